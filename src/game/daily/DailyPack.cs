/*
 * Binds the ids of the daily windows, sheets and controls to the view classes that show them, so
 * that a view can be asked for by its id without a reference to its class.
 */
namespace Runtime.Daily;

public sealed class DailyPack : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddView<DailyRewardsModal>(ModalIds.DailyRewards);
        assets.AddView<DailySpinRewardsModal>(ModalIds.DailySpinRewards);
        // The quests have two entries: this id opens the modal, while the id of the same name in
        // SheetIds stands for the pass sheet registered below.
        assets.AddView<DailyRewardsBattlePassQuestModal>(ModalIds.DailyQuests);
        assets.AddView<GetMoreDailySpinModal>(ModalIds.GetMoreDailySpin);
        assets.AddView<GetMoreDailyShopModal>(ModalIds.GetMoreDailyShop);
        assets.AddView<GetMoreDailyBattlePassModal>(ModalIds.GetMoreDailyBattlePass);
        assets.AddView<LuckyDrawModal>(ModalIds.LuckyDraw);
        assets.AddView<WorldBattlePassModal>(ModalIds.WorldBattlePass);

        // Ids and class names differ here, as with DailyShop and the merchant sheet, so look a
        // view up by this table and not by its name.
        assets.AddView<DailyRewardsOnlineStreakSheet>(SheetIds.DailyStreak);
        assets.AddView<DailyRewardsDailySlotsSheet>(SheetIds.DailySpin);
        assets.AddView<DailyRewardsMerchantSheet>(SheetIds.DailyShop);
        assets.AddView<DailyRewardsBattlePassSheet>(SheetIds.DailyQuests);

        assets.AddView<DailySpinRewardItemControl>(ControlIds.DailySpin);
        assets.AddView<DailyRewardsBattlePassItemControl>(ControlIds.DailyRewardBattlePassItem);
        assets.AddView<DailyRewardsBattlePassQuestItemControl>(ControlIds.DailyRewardBattlePassQuestItem);
        assets.AddView<WorldBattlePassRewardItemControl>(ControlIds.WorldBattlePassReward);
        assets.AddView<WorldBattlePassLockItemControl>(ControlIds.WorldBattlePassLock);
    }
}
