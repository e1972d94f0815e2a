/*
 * Follows the mining world event from entry to settlement: its window, its progress, the rank
 * against bots and the rewards still owed when a run ends. The constructor opens run 7 for three
 * days, and tests then move the clock, restart and call CheckAndInitEvent with the schedule of
 * that moment, mostly through StartAt. Replacing a run turns its rank and unclaimed quests into
 * debts, which the two Claim methods pay once. A leap of years is not believed at the first start
 * that sees it, only at the next, so a briefly wrong clock must leave the run as it was. Clock,
 * saves and the DataConfigManager tables are shared by all steps of a test.
 */
namespace Runtime.Tests;

public sealed class WorldEventTests : IDisposable
{
    private static readonly TimeSpan Window = TimeSpan.FromDays(3);

    private readonly RulesOnlyGame _game = new();
    private readonly DateTime _start;

    public WorldEventTests()
    {
        // Stage 5 is the lowest at which the event shows; at stage 4 IsCanShow is false unless the
        // stage condition is ignored.
        _game.Saves.PlayerWorldOperation.SetStageId(1, 5);
        _start = TimeManager.Instance.Now;
        Mining.CheckAndInitEvent(7, _start, _start + Window);
    }

    private PlayerWorldEventOperation Mining => _game.Saves.PlayerMiningWorldEventOperation;

    private static StageStallConfig[] Stages =>
        DataConfigManager
            .Instance.Load<StallsEventWorldConfig>(DataConfigKeys.GetEventWorldStalls(EventId.Mining))
            .Items;

    private static QuestConfigItem[] Quests =>
        [
            .. DataConfigManager
                .Instance.Load<RewardEventWorldConfig>(DataConfigKeys.GetEventWorldRewards(EventId.Mining))
                .GetData(EventMode.Normal)
                .Items.Select(row => row.Data),
        ];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_window_includes_its_end_and_opens_from_stage_five()
    {
        Mining.EnterEvent();
        _game.Clock.Advance(Window);
        // The clock stands exactly on the end and the event is still on; one second more closes
        // it.
        Assert.True(Mining.IsInEvent);

        _game.Saves.PlayerWorldOperation.SetStageId(1, 4);
        Assert.False(Mining.IsCanShow());
        Assert.True(Mining.IsCanShow(ignoreStageCondition: true));

        _game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(Mining.IsCanShow(ignoreStageCondition: true));
        // Tells whether the player has entered according to the saved data, so it stays true after
        // the window has closed.
        Assert.True(Mining.IsInEventData);
    }

    [Fact]
    public void The_same_schedule_keeps_the_instance_and_recounts_its_levels()
    {
        var rivals = Mining.GetCurrentBotStates().ConvertAll(bot => bot.Name);
        Mining.SetMode(EventMode.Normal);
        Mining.SetStageId(0, 2);
        // Written straight into the saved stalls, so the level total checked after the restart has
        // to be counted anew.
        Mining.Stalls[1] = new PlayerStallData { StallId = 1, Level = 12 };
        _game.Restart();

        Assert.False(Mining.CheckAndInitEvent(7, _start, _start + Window));

        // The player is on stage 2, so stage 1 counts as complete, with its stalls at the level of
        // the last star, and the 12 levels of the current stage are added.
        Assert.Equal(Stages[0].Stalls.Length * Stages[0].Stars[^1].StarLevelRequired + 12, Mining.PlayerStallLevel);
        Assert.Equal(rivals, Mining.GetCurrentBotStates().ConvertAll(bot => bot.Name));
        Assert.Distinct(rivals);
        // The same id with a later end returns true, as the schedule did change, yet the player
        // stays on stage 2.
        Assert.True(Mining.CheckAndInitEvent(7, _start, _start + 2 * Window));
        Assert.Equal(2, Mining.CurrentStageId);
    }

    [Fact]
    public void A_new_instance_starts_afresh_but_still_pays_the_old_ones_rank_once()
    {
        FinishAfter(TimeSpan.FromHours(1), EventMode.Hard);
        var gems = Gems();

        Assert.True(Mining.CheckAndInitEvent(8, _start + Window, _start + 2 * Window));
        // The restart shows that the debt of run 7 is saved along with the empty run 8.
        _game.Restart();

        Assert.Equal((EventMode.None, 1, 0), (Mining.CurrentEventMode, Mining.CurrentStageId, Mining.Stalls.Count));
        Assert.True(Mining.ShouldClaimRewardsRanking());
        var (rewards, rank) = Mining.ClaimRewardsRank();
        // An hour is quicker than any bot, so the rank is 1 and the first range of the table
        // applies, in the mode of the old run, Hard, although the new run has none.
        Assert.Equal(1, rank);
        Assert.Equal(
            DataConfigManager
                .Instance.Load<RankRewardConfig>()
                .GetData(EventId.Mining)
                .Ranges[0]
                .GetMode(EventMode.Hard)
                .Rewards,
            rewards
        );
        Assert.Equal(gems + GemsIn(rewards), Gems());
        Assert.False(Mining.ShouldClaimRewardsRanking());
    }

    [Theory]
    [InlineData(1095, 100)]
    [InlineData(-1095, 3)]
    public void A_start_with_the_clock_years_off_leaves_the_run_whole_and_it_is_settled_once_at_its_true_end(
        int days,
        long seenId
    )
    {
        var (before, after) = (Quests[1], Quests[0]);
        Mining.SetMode(EventMode.Normal);
        Mining.EnterEvent();
        StageShortcuts.Furnish(Mining, stallLevel: 30, withUpgrades: true);
        Reach(before);
        Mining.ClaimedQuest(before, 0);
        var (stalls, upgrades) = (Mining.Stalls.Count, Mining.GetUpgrades().Count);
        // With no upgrades bought, comparing their number after the restarts would prove nothing.
        Assert.NotEqual(0, upgrades);

        var off = TimeSpan.FromDays(days);
        StartAt(off, seenId, _start + off);

        // The run seen under the wrong clock is ignored: the id, mode, entry, stalls and upgrades
        // are still those of run 7.
        Assert.Equal(
            (7L, EventMode.Normal, true, stalls, upgrades),
            (
                Mining.CurrentId,
                Mining.CurrentEventMode,
                Mining.IsInEvent,
                Mining.Stalls.Count,
                Mining.GetUpgrades().Count
            )
        );
        AssertNothingOwed();

        StartAt(-off, 7, _start);
        Assert.Equal((7L, true, stalls), (Mining.CurrentId, Mining.IsInEvent, Mining.Stalls.Count));
        Assert.All(Mining.Stalls.Values, stall => Assert.Equal(30, stall.Level));
        AssertNothingOwed();
        Reach(after);
        // Gathered while run 7 is still current. One counter can complete several quests, so this
        // takes whatever is open, not just the quest reached above. Only the first reward counts,
        // as no battle pass was bought.
        var owed = Quests
            .Where(quest => quest != before && Mining.GetQuests()[quest.QuestId].CanClaimed.Count > 0)
            .Select(quest => quest.Items[0].Rewards[0])
            .ToArray();
        Assert.Contains(after.Items[0].Rewards[0], owed);

        // An hour past the true end is an ordinary step in time, so run 8 takes over at once and
        // run 7 is settled.
        StartAt(Window + TimeSpan.FromHours(1), 8, _start + Window);
        // The rewards are paid merged by resource; Equivalent compares them without regard to
        // order.
        Assert.Equivalent(owed.MergeRewards(), Mining.ClaimRewardsNotClaimed(), strict: true);
        Assert.NotEmpty(Mining.ClaimRewardsRank().Rewards);
        var gems = Gems();

        StartAt(TimeSpan.FromHours(1), 8, _start + Window);
        AssertNothingOwed();
        Assert.Equal(gems, Gems());
    }

    [Fact]
    public void A_clock_still_years_ahead_at_the_next_start_is_believed_and_the_run_played_then_waits_for_its_own_time()
    {
        // The hour spent here stays on the clock, so the starts below land an hour inside their
        // windows and not on an edge.
        FinishAfter(TimeSpan.FromHours(1), EventMode.Hard);
        var years = TimeSpan.FromDays(1095);
        StartAt(years, 100, _start + years);
        Assert.Equal(7L, Mining.CurrentId);

        StartAt(TimeSpan.Zero, 100, _start + years);
        Assert.Equal(100L, Mining.CurrentId);
        // Only now that run 100 has replaced run 7 is the rank of run 7 paid.
        Assert.Equal(1, Mining.ClaimRewardsRank().Rank);
        Mining.SetMode(EventMode.Normal);
        Mining.EnterEvent();
        StageShortcuts.Furnish(Mining, stallLevel: 30, withUpgrades: true);
        var stalls = Mining.Stalls.Count;

        // Set right again, the clock is in question once more for one start, and then believed.
        StartAt(-years, 7, _start);
        Assert.Equal(100L, Mining.CurrentId);
        StartAt(TimeSpan.Zero, 7, _start);
        Assert.Equal(7L, Mining.CurrentId);
        // Run 7 is current again, but its rank was already paid during run 100 and must not be
        // owed a second time.
        AssertNothingOwed();

        // More runs than are ever held come and go in their own time before it.
        for (var run = 1; run <= 6; run++)
        {
            StartAt(Window, 7 + run, _start + run * Window);
        }

        // Its own time comes as a leap of years too, so the start after believes it.
        StartAt(years - 6 * Window, 100, _start + years);
        StartAt(TimeSpan.Zero, 100, _start + years);

        Assert.Equal(
            (100L, EventMode.Normal, stalls),
            (Mining.CurrentId, Mining.CurrentEventMode, Mining.Stalls.Count)
        );
        Assert.All(Mining.Stalls.Values, stall => Assert.Equal(30, stall.Level));
    }

    [Fact]
    public void A_rank_of_the_run_before_is_paid_once_whatever_the_clock_does()
    {
        FinishAfter(TimeSpan.FromHours(1), EventMode.Hard);
        // Run 8 replaces run 7 at once, which leaves the rank of run 7 owed while run 8 is played.
        Mining.CheckAndInitEvent(8, _start, _start + Window);
        Mining.SetMode(EventMode.Normal);
        StageShortcuts.Furnish(Mining, stallLevel: 30, withUpgrades: false);
        var stalls = Mining.Stalls.Count;

        var years = TimeSpan.FromDays(1095);
        StartAt(years, 100, _start + years);
        // Claimed while the clock is wrong. Setting it right must bring back neither the debt nor
        // an older state of run 8.
        Assert.Equal(1, Mining.ClaimRewardsRank().Rank);
        StartAt(-years, 8, _start);

        Assert.Equal((8L, stalls), (Mining.CurrentId, Mining.Stalls.Count));
        AssertNothingOwed();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finisher_ranks_behind_everyone_who_finished_sooner(bool wasTimed)
    {
        var taken = TimeSpan.FromHours(30.5);
        FinishAfter(taken, EventMode.Normal, wasTimed);
        _game.Clock.Advance(Window);
        // A timed finisher is behind the bots with a shorter time. Without a recorded time the
        // player is behind every bot that completed the event. The count is taken after the window
        // has passed, when the bots are done.
        var ahead = Mining
            .GetCurrentBotStates()
            .Count(bot => wasTimed ? bot.TimeToFinishedInSecond < taken.TotalSeconds : bot.CurrentPercent >= 1);

        // Id 0 with default dates names no real window; the call settles the run that has ended.
        Mining.CheckAndInitEvent(0, default, default);

        // Keeps the test honest: with no bot ahead, it would only show that a lone finisher is
        // first.
        Assert.NotEqual(0, ahead);
        Assert.Equal(ahead + 1, Mining.PlayerRanking);
    }

    [Fact]
    public void A_player_who_enters_and_then_idles_comes_last()
    {
        // Choosing a mode is what makes the player count in the ranking; with no progress the
        // place is one after the last bot.
        Mining.SetMode(EventMode.Normal);
        _game.Clock.Advance(2 * Window);

        Mining.CheckAndInitEvent(0, default, default);

        Assert.Equal(Mining.GetCurrentBotStates().Count + 1, Mining.PlayerRanking);
    }

    [Fact]
    public void A_player_who_never_chose_a_mode_is_not_ranked()
    {
        _game.Clock.Advance(2 * Window);

        Mining.CheckAndInitEvent(0, default, default);

        Assert.False(Mining.ShouldClaimRewardsRanking());
    }

    [Fact]
    public void Rewards_left_unclaimed_are_paid_once_with_a_stand_in_for_an_owned_outfit()
    {
        var (first, last) = (Quests[0], Quests[^1]);
        Mining.InitQuests();
        foreach (var quest in new[] { first, last })
        {
            QuestManager.Instance.UpdateQuests(
                quest.QuestType,
                quest.QuestTargetId,
                quest.Items[0].QuestRequireNumber,
                setValue: true
            );
        }

        Mining.ClaimedQuest(first, 0);
        // Bought after the first quest's free reward was claimed, so that quest still has its pass
        // reward open and stays among those reached.
        _game.Saves.PlayerShopOperation.BoughtBattlePassWorldEvent(EventId.Mining, 7);
        // The player now owns the outfit that the last quest would pay as its second reward.
        _game.Saves.PlayerResourceOperation.AddResource(last.Items[0].Rewards[1], ResourceEarnSourceType.None);
        var reached = Quests.Where(quest => Mining.GetQuests()[quest.QuestId].CanClaimed.Count > 0).ToArray();
        Mining.CheckAndInitEvent(8, _start, _start + Window);
        var gems = Gems();

        Assert.True(Mining.ShouldClaimRewardsNotClaimed());
        var paid = Mining.ClaimRewardsNotClaimed();

        var owed = reached
            .Skip(1)
            .Select(quest => quest.Items[0].Rewards[0])
            .Concat(reached.Select(quest => quest.Items[0].Rewards[^1]));
        Assert.Equivalent(owed.MergeRewards(), paid, strict: true);
        Assert.Equal(gems + GemsIn(paid), Gems());
        Assert.False(Mining.ShouldClaimRewardsNotClaimed());
        // The pass was bought for run 7 and does not carry over to run 8.
        Assert.False(Mining.IsUnlockedBattlePass());
    }

    /// <summary>The clock moves by so much, and a start finds the schedule naming a run of three days.</summary>
    private void StartAt(TimeSpan by, long run, DateTime start)
    {
        _game.Clock.Advance(by);
        // The restart comes after the clock has moved, so the game loads at the new time before it
        // sees the schedule.
        _game.Restart();
        Mining.CheckAndInitEvent(run, start, start + Window);
    }

    private void AssertNothingOwed() =>
        Assert.Equal((false, false), (Mining.ShouldClaimRewardsRanking(), Mining.ShouldClaimRewardsNotClaimed()));

    /// <summary>
    /// Quests are set up first so that there is a counter to write to; the counter is then put at
    /// exactly the first requirement.
    /// </summary>
    private void Reach(QuestConfigItem quest)
    {
        Mining.InitQuests();
        QuestManager.Instance.UpdateQuests(
            quest.QuestType,
            quest.QuestTargetId,
            quest.Items[0].QuestRequireNumber,
            setValue: true
        );
    }

    private static long GemsIn(ResourceData[] rewards) =>
        rewards.Where(reward => reward.ResourceId == MoneyType.Gem).Sum(reward => reward.ResourceNumber);

    private BigInteger Gems() => _game.Saves.PlayerResourceOperation.GetResource(MoneyType.Gem);

    /// <summary>
    /// Brings the player to the last stage with its stalls at the level of the last star, then lets
    /// the time pass. With isTimed false, FinishedEvent is never called: the stage is complete but
    /// no finishing time is recorded. The time stays on the clock for the rest of the test.
    /// </summary>
    private void FinishAfter(TimeSpan time, EventMode mode, bool isTimed = true)
    {
        var last = Stages[^1];
        Mining.SetMode(mode);
        Mining.SetStageId(0, last.StageId);
        foreach (var stall in last.Stalls)
        {
            Mining.Stalls[stall.StallId] = new PlayerStallData
            {
                StallId = stall.StallId,
                Level = last.Stars[^1].StarLevelRequired,
            };
        }

        _game.Clock.Advance(time);
        if (isTimed)
        {
            Mining.FinishedEvent();
        }
    }
}
