/*
 * Checks the rules of the daily features: online streak, lucky draw, daily spin, shop, battle pass
 * and seven-day pack. The tests set up a stage, move time with Clock.Advance or Away, call the
 * feature's check method where it has one, and then read the player's daily record. Most limits
 * are read from the game's own config, so the tests follow a change to those numbers. Restart
 * loads the game again, which opens features the stage has reached and shows what was saved.
 */
namespace Runtime.Tests;

public sealed class DailyRewardsTests : IDisposable
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private readonly RulesOnlyGame _game = new();

    /// <summary>
    /// Looked up at each use, so a test that restarts the game reads the record in force
    /// afterwards.
    /// </summary>
    private PlayerDailyRewardsOperation Daily => _game.Saves.PlayerDailyRewardsOperation;

    private PlayerResourceOperation Resources => _game.Saves.PlayerResourceOperation;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Features_open_in_play_by_stall_level_stage_start_and_load()
    {
        var streak = DataConfigManager.Instance.Load<OnlineStreakRewardsConfig>().Data;
        var world = _game.Saves.PlayerWorldOperation;
        world.SetStageId(streak.UnlockWorldId, streak.UnlockStageId);
        // One level short with the stage already reached: the stage alone must not open the
        // streak.
        LevelTo(streak.UnlockStallLevel - 1);
        Assert.False(Daily.IsTriggeredOnlineStreak);
        LevelTo(streak.UnlockStallLevel);
        Assert.True(Daily.IsTriggeredOnlineStreak);

        var spin = DataConfigManager.Instance.Load<DailySpinConfig>().Data;
        world.SetStageId(spin.UnlockWorldId, spin.UnlockStageId);
        WorldMessenger.Publish(new StartStageMessage());
        Assert.True(Daily.IsTriggeredDailySpin);

        OpenAll();
        Assert.True(
            Daily is { IsTriggeredLuckyDraw: true, IsTriggeredDailyShop: true, IsTriggeredDailyBattlePass: true }
        );
        // Read after the spin opened in play and the game then restarted, so anything granted a
        // second time on load would push the balance past 8.
        Assert.Equal(8, Resources.GetResource(MoneyType.DailySpin));

        void LevelTo(int level)
        {
            // The record and the message carry the same level, so the result does not depend on
            // which of them a listener reads.
            world.Stalls[streak.UnlockStallId] = new PlayerStallData { StallId = streak.UnlockStallId, Level = level };
            WorldMessenger.Publish(new UpdatedStallLevelMessage(streak.UnlockStallId, level));
        }
    }

    [Fact]
    public void The_streak_grows_daily_waits_at_its_top_and_restarts_after_a_gap()
    {
        // Select is lazy: each absence happens as the comparison reaches it, and they add up. The
        // same day keeps the streak at 1, one day makes it 2, two days' gap restarts it, one day
        // makes it 2 again, and a clock set a day back restarts it too.
        Assert.Equal([1, 1, 2, 1, 2, 1], new[] { 0, 0, 1, 2, 1, -1 }.Select(StreakAfter));
        Daily.ClaimDailyStreakReward(1);
        Assert.False(Daily.CanClaimAnyDailyStreakReward());

        // Six days take the streak from 1 to 7. With the top reward unclaimed it then waits there,
        // through the seventh day and even a gap of nine.
        Assert.Equal([2, 3, 4, 5, 6, 7, 7, 7], new[] { 1, 1, 1, 1, 1, 1, 1, 9 }.Select(StreakAfter));
        Assert.False(Daily.CanClaimDailyStreakReward(1));
        // Claiming the top reward ends the run, so the next day starts at 1 with its reward open
        // again.
        Daily.ClaimDailyStreakReward(7);

        Assert.Equal(1, StreakAfter(1));
        Assert.True(Daily.CanClaimDailyStreakReward(1));

        int StreakAfter(int days)
        {
            _game.Away(days * Day);
            Daily.CheckOnlineStreak();
            return Daily.CurrentDailyStreak;
        }
    }

    [Fact]
    public void Used_spins_come_back_one_per_period_counted_from_the_first()
    {
        var period = TimeSpan.FromSeconds(DataConfigManager.Instance.Load<LuckyDrawConfig>().Data.IntervalTime);
        Daily.FreeSpinLuckyDraw();
        Assert.Equal(1, UsedAfter(0.5));
        Daily.WatchAdsSpinLuckyDraw();
        Daily.WatchAdsSpinLuckyDraw();

        // Three spins are used, the first of them half a period ago. At 1.25 periods from the
        // first, one has come back, leaving 2; at 2.0, another, leaving 1. Setting the clock back
        // one period takes nothing away, and three more periods clear the rest. Counted from the
        // latest spin, the first step would still give 3.
        Assert.Equal([2, 1, 1, 0], new[] { 0.75, 0.75, -1, 3 }.Select(UsedAfter));
        // The free spin has a limit of its own: all used spins are back, yet it waits for the next
        // day.
        Assert.False(Daily.CanFreeSpinLuckyDraw());
        _game.Clock.Advance(Day);
        Assert.True(Daily.CanFreeSpinLuckyDraw());

        int UsedAfter(double periods)
        {
            _game.Away(periods * period);
            Daily.CheckAndUpdateSpinTimeLuckyDraw();
            return Daily.CurrentLuckyDrawTime;
        }
    }

    [Fact]
    public void Slots_are_revealed_once_a_day_and_a_respin_spares_the_claimed()
    {
        OpenAll();
        Daily.CheckAndResetDailySpin();
        var revealed = Daily.OpenAllRemainDailySpin();
        Daily.ClaimRewardDailySpin(revealed[0]);
        _game.Restart();

        // The claim must outlive the restart: the respin returns the same slots in the same order,
        // less the claimed one.
        Assert.Equal(revealed[1..], Daily.RespinAllDailySpin());
        Assert.Empty(Daily.OpenAllRemainDailySpin());
        _game.Saves.PlayerWorldOperation.SetStageId(2, 1);
        // Reaching world 2 adds exactly one slot that is not yet revealed, though the day has not
        // changed.
        Assert.Single(Daily.OpenAllRemainDailySpin());

        _game.Away(-Day);
        Assert.False(Daily.CheckAndResetDailySpin());
        // One day back and two forward make one day past the last reset, so the slots renew.
        _game.Clock.Advance(2 * Day);
        Assert.True(Daily.CheckAndResetDailySpin());
        Assert.True(Daily.CanRevealAnyDailySpinReward());
        Assert.False(Daily.IsClaimedDailySpin(revealed[0]));
    }

    [Fact]
    public void The_shop_spaces_and_limits_its_ads_and_turns_over_each_day()
    {
        var shop = DataConfigManager.Instance.Load<DailyShopConfig>().Data;
        OpenAll();
        Daily.CheckAndResetDailyShop();
        var lineUp = Daily.GetCurrentDailyShopItems();
        Daily.ClaimFreeDailyShop();
        Daily.BoughtDailyShopItem(1);
        for (var ad = 0; ad < shop.NumberOfFree; ad++)
        {
            Assert.True(Daily.CanWatchAdsDailyShop());
            Daily.WatchAdsDailyShop();
            Assert.False(Daily.CanWatchAdsDailyShop());
            // The wait also passes after the last ad, so the refusal below comes from the daily
            // limit and not from the spacing.
            _game.Clock.Advance(TimeSpan.FromSeconds(shop.IntervalFree));
        }

        Assert.Equal((false, false, 1), State());
        _game.Clock.Advance(Day);
        Assert.True(Daily.CheckAndResetDailyShop());
        Assert.Equal((true, true, 0), State());
        Assert.NotSame(lineUp, Daily.GetCurrentDailyShopItems());

        (bool, bool, int) State() =>
            (Daily.CanWatchAdsDailyShop(), Daily.CanClaimFreeDailyShop(), Daily.GetCurrentDailyShopBoughtTime(1));
    }

    [Fact]
    public void Pass_quests_renew_from_the_unlock_hour_and_a_season_end_spares_them()
    {
        var pass = DataConfigManager.Instance.Load<LoopBattlePassConfig>().Data;
        var quest = pass.Quests[0];
        OpenAll();
        Daily.CheckAndResetDailyBattlePassQuests();
        Daily.CheckAndResetDailyBattlePassRewards();
        // One coin short of the second milestone, so only the first can pay. Its normal reward is
        // claimed next, and buying the pro pass then opens a further one.
        Resources.AddResource(MoneyType.BattlePassCoin, pass.Milestones[1].Required - 1, ResourceEarnSourceType.None);
        Daily.ClaimBattlePassNormal(1);
        Assert.False(Daily.IsCanClaimAnyRewardBattlePass());
        Daily.BoughtIAPDailyBattlePass(IAPProductId.LoopBattlePassPro);
        Assert.True(Daily.IsCanClaimAnyRewardBattlePass());
        Finish();
        Daily.ClaimedDailyBattlePassQuest(quest, 0);
        Assert.False(Daily.IsCanClaimAnyDailyBattlePassQuest());

        // The quests renew a full 24 hours after they were opened, tested a second before and on
        // the very second.
        _game.Clock.Advance(Day - TimeSpan.FromSeconds(1));
        Assert.False(Daily.CheckAndResetDailyBattlePassQuests());
        _game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Daily.CheckAndResetDailyBattlePassQuests());
        Assert.False(Daily.IsCanClaimAnyDailyBattlePassQuest());
        // The daily renewal clears quest progress but leaves the coins, still between the first
        // two milestones.
        Assert.Equal((pass.Milestones[0], pass.Milestones[1]), Daily.GetCurrentMileStoneId());
        Finish();

        _game.Clock.Advance(TimeSpan.FromSeconds(pass.IntervalTimeReset));
        // Only the rewards are checked here, so the finished quest still being claimable shows
        // that the season's reset does not touch quests.
        Assert.True(Daily.CheckAndResetDailyBattlePassRewards());
        Assert.Equal(0, Resources.GetResource(MoneyType.BattlePassCoin));
        Assert.False(
            Daily.IsBoughtDailyBattlePass(IAPProductId.LoopBattlePassPro) || Daily.IsClaimedBattlePassNormal(1)
        );
        Assert.True(Daily.IsCanClaimAnyDailyBattlePassQuest());

        void Finish() => QuestManager.Instance.UpdateQuests(quest.QuestType, 0, quest.Items[0].QuestRequireNumber);
    }

    [Fact]
    public void The_seven_day_pack_pays_seven_times_however_late_each_claim_is()
    {
        Daily.PurchaseSubscription7DayPack();
        for (var day = 0; day < 7; day++)
        {
            Assert.True(Daily.CanClaimSubscription7DayPack());
            Daily.ClaimSubscription7DayPack();
            Assert.False(Daily.CanClaimSubscription7DayPack());
            // Two days go by after each claim, so the seven payments spread over a fortnight and
            // none is lost. After the last, the refusal can only mean that the pack is used up.
            _game.Clock.Advance(2 * Day);
        }

        Assert.False(Daily.CanClaimSubscription7DayPack());
        Assert.True(Daily.CanBuySubscription7DayPack);
    }

    private void OpenAll()
    {
        // The stage must be set before the restart, as it is the load that opens the features.
        _game.Saves.PlayerWorldOperation.SetStageId(1, 7);
        _game.Restart();
    }
}
