/*
 * Lists the pictures of the daily rewards window and its tabs, the lucky draw and the star pass.
 * Each shot pairs a start, which builds a player from a setup, with a play step that brings the
 * wanted window up. All but one reach it by tapping from the home screen, and most begin from the
 * same prepared player, so a change to that player shows in many pictures at once. Where a shot
 * needs another start or delay, a with expression replaces just that.
 */
namespace Runtime.Playtest;

public sealed class DailyGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
        [
            Tapping(ModalIds.DailyRewards, "home/daily"),
            Tapping(SheetIds.DailySpin, "home/daily", "daily_tab_spin"),
            Tapping($"{SheetIds.DailySpin}-revealed", "home/daily", "daily_tab_spin", "reveal_all"),
            Tapping(ModalIds.DailySpinRewards, "home/daily", "daily_tab_spin", "daily-spin/info"),
            Tapping(ModalIds.GetMoreDailySpin, "home/daily", "daily_tab_spin", "daily-spin/plus"),
            Tapping(SheetIds.DailyShop, "home/daily", "daily_tab_shop", "slot-2/buy", "ok", "slot-2/buy", "ok"),
            Tapping(ModalIds.GetMoreDailyShop, "home/daily", "daily_tab_shop", "daily-shop/plus"),
            Tapping(SheetIds.DailyQuests, "home/daily", "daily_tab_pass"),
            Tapping(ModalIds.DailyQuests, "home/daily", "daily_tab_pass", "battle-pass/quests"),
            Tapping(ModalIds.GetMoreDailyBattlePass, "home/daily", "daily_tab_pass", "get-more"),
            Tapping($"{SheetIds.DailyQuests}-locked", "home/daily", "daily_tab_pass") with
            {
                Start = setup => Player.At(1, 5, setup: setup),
            },
            // Opened on another tab before the streak has been seen: the hand leads to the streak's tab.
            new Shot(
                $"{ModalIds.DailyRewards}-streak-hand",
                player =>
                    WorldMessenger.Publish(
                        new ShowModalMessage(
                            ModalIds.DailyRewards,
                            new DailyRewardsModal.Data(DailyRewardsModal.SpinSheetIndex)
                        )
                    )
            )
            {
                // This shot does not go through Tapping, so it has none of the streak, passes or
                // balances that Regular sets up. Taking the id out of the completed ones is what
                // makes the streak count as not yet introduced.
                Start = setup =>
                    Player.At(
                        1,
                        7,
                        setup: setup,
                        edit: saves =>
                            saves.PlayerData.General.CompletedSoftTutorialIds.Remove(
                                TutorialSoftId.IntroduceOnlineStreak
                            )
                    ),
            },
            Tapping(ModalIds.LuckyDraw, "home/lucky-draw"),
            Tapping($"{ModalIds.LuckyDraw}-won", "home/lucky-draw", "free_spin") with
            {
                Delay = 4.4f,
            },
            Tapping(ModalIds.WorldBattlePass, "home/star-pass"),
        ];

    /// <summary>
    /// Taps the paths in the order given, since a later path may exist only in what an earlier tap
    /// opened. A path may recur: the shop shot taps the buy button and then "ok" twice over.
    /// Regular is only the first value of Start, so a with expression on the result can replace it.
    /// </summary>
    private static Shot Tapping(string name, params string[] paths) =>
        new(name, player => Array.ForEach(paths, path => player.Tap(path))) { Start = Regular };

    /// <summary>A player on the third day of a streak, a few steps into both passes.</summary>
    private static Player Regular(PlayerSetup setup)
    {
        var player = Player.At(1, 7, "40K", setup);
        player.Saves.PlayerWorldOperation.SetStar(17);
        // The streak stands at 3 while only days 1 and 2 are claimed, which leaves the third day's
        // reward still to collect.
        player.Data.DailyRewards.CurrentOnlineStreak = 3;
        player.Data.DailyRewards.ClaimedOnlineStreakRewards = [1, 2];
        player.Saves.PlayerDailyRewardsOperation.BoughtIAPDailyBattlePass(IAPProductId.LoopBattlePassPro);
        player.Saves.PlayerDailyRewardsOperation.ClaimBattlePassNormal(1);
        player.Saves.PlayerWorldOperation.ClaimBattlePass(1, 3, isPremium: false);
        player.SetBalance(MoneyType.Gem, 240);
        player.SetBalance(MoneyType.DailyShop, 190);
        player.SetBalance(MoneyType.BattlePassCoin, 75);
        // Quests are reached through a static instance and not through the player, so these calls
        // belong after Player.At has built the game they change.
        QuestManager.Instance.UpdateQuests(QuestType.HireStaff, 0, 3);
        QuestManager.Instance.UpdateQuests(QuestType.WatchAds, 0, 1);
        return player;
    }
}
