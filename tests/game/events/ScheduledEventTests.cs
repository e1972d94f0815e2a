/*
 * Plays the timed events (challenge, merchant and seven days) through restarts and clock changes,
 * checking what a run keeps and when a new one begins. A test opens a run with the event's
 * CheckAndInit method, changes its state, restarts the game to force a save and load, and calls
 * the same method again: false means that the run was kept, true that a new one started. All tests
 * share the fake clock and saves of one RulesOnlyGame, and run windows are measured from the
 * moment it was set up. After a restart, challenge quests must be set up with InitQuests before
 * they are read.
 */
namespace Runtime.Tests;

public sealed class ScheduledEventTests : IDisposable
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private readonly RulesOnlyGame _game = new();
    private readonly DateTime _start;

    public ScheduledEventTests()
    {
        _game.Saves.PlayerWorldOperation.SetStageId(1, 7);
        // Read from the game's own clock, not the system's, so advancing that clock moves the
        // tests through their windows exactly.
        _start = TimeManager.Instance.Now;
    }

    private PlayerChallengeEventOperation Challenge => _game.Saves.PlayerChallengeEventOperation;

    private PlayerMerchantEventOperation Merchant => _game.Saves.PlayerMerchantEventOperation;

    private PlayerSevenDaysEventOperation Week => _game.Saves.PlayerSevenDaysEventOperation;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_challenge_keeps_its_drawn_levels_and_claims_until_the_next_instance()
    {
        var quests = DataConfigManager.Instance.Load<ChallengeEventConfig>().Data.Quests;
        Challenge.CheckAndInitChallengeEvent(5, _start, _start + Day);
        Challenge.InitQuests();
        var drawn = DrawnLevels();
        // The amount is far above what a drawn level is expected to need, so the claim works
        // whichever level came up.
        QuestManager.Instance.UpdateQuests(quests[0].QuestType, 0, 1_000_000);
        Challenge.ClaimedQuest(quests[0], drawn[0]);

        _game.Restart();
        Assert.False(Challenge.CheckAndInitChallengeEvent(5, _start, _start + Day));
        Challenge.InitQuests();

        Assert.Equal(drawn, DrawnLevels());
        // The last item of the first quest is never a valid draw.
        Assert.DoesNotContain(quests[0].Items.Length - 1, drawn);
        Assert.Equal(QuestStateType.Claimed, Challenge.GetQuests()[quests[0].QuestId].QuestStateType);

        _game.Clock.Advance(Day);
        Assert.False(Challenge.IsCanShow());
        // A new id with a new window starts over: the quest claimed in run 5 is in progress again.
        Assert.True(Challenge.CheckAndInitChallengeEvent(6, _start + Day, _start + 2 * Day));
        Challenge.InitQuests();
        Assert.Equal(QuestStateType.InProgress, Challenge.GetQuests()[quests[0].QuestId].QuestStateType);

        // Relies on a quest holding exactly one drawn level; Single throws if there are none or
        // several.
        int[] DrawnLevels() =>
            [.. quests.Select(quest => Challenge.GetQuests()[quest.QuestId].RequireNumber.Keys.Single())];
    }

    [Fact]
    public void The_merchants_rerolled_stock_survives_a_load_even_beside_a_fixed_costume()
    {
        var table = DataConfigManager.Instance.Load<MerchantEventConfig>().Data;
        // Guards the test itself: without a fixed costume in the table, the clash between it and
        // the rerolled slots would not be tried at all.
        Assert.Contains(table.Rewards, row => row is { IsRaritySlot: false, Data.ResourceType: ResourceType.Costume });
        Merchant.CheckAndInitMerchantEvent(5, _start, _start + Day);
        // Spends all the rerolls, checking after each that no two slots hold the same piece.
        while (Merchant.CanReset())
        {
            Merchant.ResetRewards();
            Assert.Distinct(Stock());
        }

        var stock = Stock();
        // Gives the player something to spend, without which nothing could be exchanged after the
        // load.
        _game.Saves.PlayerResourceOperation.AddResource(MoneyType.MerchantCoin, 500, ResourceEarnSourceType.None);
        _game.Restart();

        Assert.False(Merchant.CheckAndInitMerchantEvent(5, _start, _start + Day));
        Assert.Equal(stock, Stock());
        Assert.True(Merchant.HasAnyExchangeableReward());

        // The dates are unchanged, so the id alone makes this a new run: the 500 coins no longer
        // buy anything and the rerolls are back.
        Assert.True(Merchant.CheckAndInitMerchantEvent(6, _start, _start + Day));
        Assert.False(Merchant.HasAnyExchangeableReward());
        Assert.True(Merchant.CanReset());

        // An unfilled slot yields the default value, so two empty slots also count as duplicates
        // and fail Assert.Distinct.
        ResourceData[] Stock() =>
            [
                .. table
                    .Rewards.Where(row => row.IsRaritySlot)
                    .Select(row => Merchant.TryGetFilledReward(row.Id, out var piece) ? piece : default),
            ];
    }

    [Theory]
    [InlineData(1095)]
    [InlineData(-1095)]
    public void A_merchant_run_keeps_its_coins_and_stock_through_a_start_with_the_clock_years_off(int days)
    {
        Merchant.CheckAndInitMerchantEvent(5, _start, _start + Day);
        Merchant.ResetRewards();
        // Copied to an array, so the later comparison is with the stock as it was now and not with
        // whatever the save holds by then.
        var stock = _game.Saves.PlayerData.Event.MerchantFilledRewards.ToArray();
        _game.Saves.PlayerResourceOperation.AddResource(MoneyType.MerchantCoin, 500, ResourceEarnSourceType.None);

        OffAndBack(
            TimeSpan.FromDays(days),
            (id, start) => Merchant.CheckAndInitMerchantEvent(id, start, start + Day),
            whileOff: () => Assert.Equal((true, 500), (Merchant.IsCanShow(), Coins()))
        );

        Assert.Equal((true, 500), (Merchant.IsCanShow(), Coins()));
        Assert.Equal(stock, _game.Saves.PlayerData.Event.MerchantFilledRewards);
        // One reroll was spent before the clock moved; a run started afresh would show the full
        // limit, and a second stocking would show less.
        Assert.Equal(
            DataConfigManager.Instance.Load<MerchantEventConfig>().Data.LimitResetTime - 1,
            Merchant.ResetsLeft
        );

        BigInteger Coins() => _game.Saves.PlayerResourceOperation.GetResource(MoneyType.MerchantCoin);
    }

    [Theory]
    [InlineData(1095)]
    [InlineData(-1095)]
    public void A_challenge_run_keeps_its_levels_and_claims_through_a_start_with_the_clock_years_off(int days)
    {
        var quest = DataConfigManager.Instance.Load<ChallengeEventConfig>().Data.Quests[0];
        Challenge.CheckAndInitChallengeEvent(5, _start, _start + Day);
        Challenge.InitQuests();
        QuestManager.Instance.UpdateQuests(quest.QuestType, 0, 1_000_000);
        var level = Challenge.GetQuests()[quest.QuestId].RequireNumber.Keys.Single();
        // Claimed before the clock moves, so both the claim and the drawn level have to outlast
        // two restarts.
        Challenge.ClaimedQuest(quest, level);

        OffAndBack(
            TimeSpan.FromDays(days),
            (id, start) => Challenge.CheckAndInitChallengeEvent(id, start, start + Day),
            whileOff: () =>
            {
                Challenge.InitQuests();
                Assert.Equal(QuestStateType.Claimed, Challenge.GetQuests()[quest.QuestId].QuestStateType);
            }
        );
        // Needed again because OffAndBack ends with a restart.
        Challenge.InitQuests();

        Assert.Equal(QuestStateType.Claimed, Challenge.GetQuests()[quest.QuestId].QuestStateType);
        Assert.Equal([level], Challenge.GetQuests()[quest.QuestId].RequireNumber.Keys);
    }

    [Fact]
    public void Claims_and_coins_of_runs_played_while_the_clock_stayed_years_ahead_wait_for_their_own_time()
    {
        var quest = DataConfigManager.Instance.Load<ChallengeEventConfig>().Data.Quests[0];
        var years = TimeSpan.FromDays(1095);
        Schedule(5, _start);

        // A leap of years is believed at the second start that finds it.
        StartAt(years, 100, _start + years);
        // No time passes here; only the second start in a row that sees the leap makes run 100 the
        // current one.
        StartAt(TimeSpan.Zero, 100, _start + years);
        Challenge.InitQuests();
        QuestManager.Instance.UpdateQuests(quest.QuestType, 0, 1_000_000);
        Challenge.ClaimedQuest(quest, Challenge.GetQuests()[quest.QuestId].RequireNumber.Keys.Single());
        _game.Saves.PlayerResourceOperation.AddResource(MoneyType.MerchantCoin, 500, ResourceEarnSourceType.None);

        StartAt(-years, 5, _start);
        StartAt(TimeSpan.Zero, 5, _start);
        // Run 5 never earned coins, so the 500 from run 100 must not show up in it.
        Assert.Equal(0, Coins());
        // More runs than are ever held come and go in their own time before it.
        for (var run = 1; run <= 6; run++)
        {
            StartAt(Day, 5 + run, _start + run * Day);
        }

        // The loop has already moved the clock on by six days, so this lands exactly on the start
        // of run 100.
        StartAt(years - 6 * Day, 100, _start + years);
        StartAt(TimeSpan.Zero, 100, _start + years);
        Challenge.InitQuests();

        Assert.Equal(QuestStateType.Claimed, Challenge.GetQuests()[quest.QuestId].QuestStateType);
        Assert.Equal(500, Coins());

        // The order matters: the clock moves first, so that the restart loads at the new time, and
        // only then is the schedule applied.
        void StartAt(TimeSpan by, long id, DateTime start)
        {
            _game.Clock.Advance(by);
            _game.Restart();
            Schedule(id, start);
        }

        void Schedule(long id, DateTime start)
        {
            Challenge.CheckAndInitChallengeEvent(id, start, start + Day);
            Merchant.CheckAndInitMerchantEvent(id, start, start + Day);
        }

        BigInteger Coins() => _game.Saves.PlayerResourceOperation.GetResource(MoneyType.MerchantCoin);
    }

    /// <summary>
    /// Run 5 is on. One start with the clock years off finds another run on, and changes nothing; the next, with the
    /// clock set right, finds run 5 again, and changes nothing either.
    /// </summary>
    private void OffAndBack(TimeSpan off, Func<long, DateTime, bool> schedule, Action whileOff)
    {
        _game.Clock.Advance(off);
        _game.Restart();
        // Ids rise with time, so a clock that is ahead meets run 6 and one that is behind meets
        // run 4. False shows that the run was not replaced.
        Assert.False(schedule(off > TimeSpan.Zero ? 6 : 4, _start + off));
        whileOff();

        _game.Clock.Advance(-off);
        _game.Restart();
        Assert.False(schedule(5, _start));
    }

    [Fact]
    public void The_seven_days_count_only_the_days_played_and_keep_claims_apart_by_day()
    {
        var logins = SevenDaysLogins.Quests();
        _game.Restart();
        Assert.Equal(1, Week.GetCurrentDay());
        Week.ClaimQuest(1, logins[0], 0);

        // Three days pass without play, but the count moves from day 1 to day 2 only. The second
        // check on the same day changes nothing.
        _game.Clock.Advance(3 * Day);
        Assert.True(Week.CheckAndUpdateDay());
        Assert.False(Week.CheckAndUpdateDay());
        _game.Restart();

        Assert.Equal(2, Week.GetCurrentDay());
        // Day 1 keeps its claim, day 2 is reached and open, and day 3 waits, which shows that the
        // login quests do not share one state.
        Assert.Equal(
            [QuestStateType.Claimed, QuestStateType.CanClaim, QuestStateType.InProgress],
            Enumerable.Range(1, 3).Select(Week.LoginState)
        );

        // Skipping ends the event for good: neither setting up quests nor the trigger brings it
        // back.
        Week.SkipSevenDays();
        Assert.False(Week.CheckAndInitQuestData());
        Assert.False(Week.CheckAndTrigger(_game.Saves.PlayerWorldOperation));
    }

    [Fact]
    public void One_claim_takes_every_star_milestone_reached()
    {
        var stars = DataConfigManager
            .Instance.Load<SevenDaysProgressConfig>()
            .Items.Select(row => row.StarMilestone)
            .ToArray();

        // The argument is a star count, not a milestone. One star short of the third milestone
        // marks the first two as claimed, provided the table lists milestones in rising order.
        Week.ClaimedProgress(stars[2] - 1);

        Assert.Equal([true, true, false], stars[..3].Select(Week.IsClaimedProgress));
    }
}
