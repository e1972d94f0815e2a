/*
 * Shows the daily rewards button once the online streak has been triggered, checking at the start
 * and on each TriggeredFeatureMessage. The tab is picked at the click, so it reflects what can be
 * claimed at that moment.
 */
using static Runtime.LiveOps.NotificationType;

namespace Runtime.UI;

/// <summary>Opens the daily rewards on the first tab that has something to take.</summary>
public sealed class HomeDailyRewardsItemControl()
    : HomeButtonItem(
        "daily",
        IconIds.Gift,
        null,
        CanClaimOnlineStreakReward,
        CanGetRewardsDailySpin,
        CanClaimFreeDailyShop,
        CanClaimDailyBattlePassQuests,
        CanClaimDailyBattlePassRewards
    )
{
    private static PlayerDailyRewardsOperation Daily => Saves.PlayerDailyRewardsOperation;

    /// <summary>
    /// The first match wins, in the order streak, spin, shop, pass. With a spin and a free shop
    /// item both waiting, the spin tab opens; with nothing waiting, it is the streak tab.
    /// </summary>
    private static int FirstTabWithReward =>
        Daily.CanClaimAnyDailyStreakReward() ? DailyRewardsModal.StreakSheetIndex
        : Daily.CanRevealAnyDailySpinReward() || Daily.CanRespinDailySpin() ? DailyRewardsModal.SpinSheetIndex
        : Daily.CanClaimFreeDailyShop() ? DailyRewardsModal.ShopSheetIndex
        : Daily.IsCanClaimAnyDailyBattlePassQuest() || Daily.IsCanClaimAnyRewardBattlePass()
            ? DailyRewardsModal.PassSheetIndex
        : DailyRewardsModal.StreakSheetIndex;

    public override void Initialize()
    {
        Button.Introducing(TutorialSoftId.IntroduceOnlineStreak);
        this.Listen<TriggeredFeatureMessage>(_ => UpdateUI());
        UpdateUI();
    }

    public override void UpdateUI() => SetShown(Daily.IsTriggeredOnlineStreak);

    protected override void OnClick() => Open(ModalIds.DailyRewards, new DailyRewardsModal.Data(FirstTabWithReward));
}
