namespace Runtime.Tests;

public sealed class WorldEventTests : IDisposable
{
    private static readonly TimeSpan Window = TimeSpan.FromDays(3);

    private readonly RulesOnlyGame _game = new();
    private readonly DateTime _start;

    public WorldEventTests()
    {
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
        Assert.True(Mining.IsInEvent);

        _game.Saves.PlayerWorldOperation.SetStageId(1, 4);
        Assert.False(Mining.IsCanShow());
        Assert.True(Mining.IsCanShow(ignoreStageCondition: true));

        _game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(Mining.IsCanShow(ignoreStageCondition: true));
        Assert.True(Mining.IsInEventData);
    }

    [Fact]
    public void The_same_schedule_keeps_the_instance_and_recounts_its_levels()
    {
        var rivals = Mining.GetCurrentBotStates().ConvertAll(bot => bot.Name);
        Mining.SetMode(EventMode.Normal);
        Mining.SetStageId(0, 2);
        Mining.Stalls[1] = new PlayerStallData { StallId = 1, Level = 12 };
        _game.Restart();

        Assert.False(Mining.CheckAndInitEvent(7, _start, _start + Window));

        Assert.Equal(Stages[0].Stalls.Length * Stages[0].Stars[^1].StarLevelRequired + 12, Mining.PlayerStallLevel);
        Assert.Equal(rivals, Mining.GetCurrentBotStates().ConvertAll(bot => bot.Name));
        Assert.Distinct(rivals);
        Assert.True(Mining.CheckAndInitEvent(7, _start, _start + 2 * Window));
        Assert.Equal(2, Mining.CurrentStageId);
    }

    [Fact]
    public void A_new_instance_starts_afresh_but_still_pays_the_old_ones_rank_once()
    {
        FinishAfter(TimeSpan.FromHours(1), EventMode.Hard);
        var gems = Gems();

        Assert.True(Mining.CheckAndInitEvent(8, _start + Window, _start + 2 * Window));
        _game.Restart();

        Assert.Equal((EventMode.None, 1, 0), (Mining.CurrentEventMode, Mining.CurrentStageId, Mining.Stalls.Count));
        Assert.True(Mining.ShouldClaimRewardsRanking());
        var (rewards, rank) = Mining.ClaimRewardsRank();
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

    [Fact]
    public void A_run_played_while_the_clock_was_years_ahead_keeps_its_progress_until_its_own_time()
    {
        var years = TimeSpan.FromDays(1095);
        _game.Clock.Advance(years);
        _game.Restart();
        Mining.CheckAndInitEvent(100, _start + years, _start + years + Window);
        Mining.SetMode(EventMode.Normal);
        Mining.EnterEvent();
        StageShortcuts.Furnish(Mining, stallLevel: 30, withUpgrades: true);
        var stalls = Mining.Stalls.Count;

        _game.Clock.Advance(-years);
        _game.Restart();
        Mining.CheckAndInitEvent(7, _start, _start + Window);
        // More runs than are ever held come and go in their own time before it.
        for (var run = 1; run <= 6; run++)
        {
            _game.Clock.Advance(Window);
            _game.Restart();
            Mining.CheckAndInitEvent(7 + run, _start + run * Window, _start + (run + 1) * Window);
        }

        _game.Clock.Advance(years - 6 * Window);
        _game.Restart();
        Mining.CheckAndInitEvent(100, _start + years, _start + years + Window);

        Assert.Equal(
            (100L, EventMode.Normal, stalls),
            (Mining.CurrentId, Mining.CurrentEventMode, Mining.Stalls.Count)
        );
        Assert.All(Mining.Stalls.Values, stall => Assert.Equal(30, stall.Level));
    }

    [Fact]
    public void A_run_settled_while_the_clock_was_years_ahead_comes_back_whole_and_pays_nothing_twice()
    {
        var quest = Quests[0];
        Mining.SetMode(EventMode.Normal);
        Mining.EnterEvent();
        StageShortcuts.Furnish(Mining, stallLevel: 30, withUpgrades: true);
        Reach(quest);
        var (stalls, upgrades) = (Mining.Stalls.Count, Mining.GetUpgrades().Count);
        Assert.NotEqual(0, upgrades);

        AheadAndBack(whileAhead: () =>
        {
            Assert.Equal((100, EventMode.None, 0), (Mining.CurrentId, Mining.CurrentEventMode, Mining.Stalls.Count));
            Assert.True(Mining.ShouldClaimRewardsRanking());
            Assert.NotEmpty(Mining.ClaimRewardsRank().Rewards);
            Assert.True(Mining.ShouldClaimRewardsNotClaimed());
            Assert.NotEmpty(Mining.ClaimRewardsNotClaimed());
        });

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
        Assert.All(Mining.Stalls.Values, stall => Assert.Equal(30, stall.Level));
        Assert.True(Mining.IsClaimedQuest(quest.GetSavedId(quest.Items[0].QuestLevel)));
        AssertNothingOwed();

        // Its window moved on with the schedule: the stored end is past, and the run is played on to the new one.
        _game.Clock.Advance(Window + TimeSpan.FromHours(1));
        _game.Restart();
        Assert.False(Mining.CheckAndInitEvent(7, _start, _start + 2 * Window));
        Assert.True(Mining.IsCanShow());
        _game.Clock.Advance(Window);
        _game.Restart();
        Assert.True(Mining.CheckAndInitEvent(9, _start + 3 * Window, _start + 4 * Window));
        AssertNothingOwed();
    }

    [Fact]
    public void A_rank_of_the_run_before_paid_while_the_clock_was_years_ahead_is_not_owed_again()
    {
        FinishAfter(TimeSpan.FromHours(1), EventMode.Hard);
        Mining.CheckAndInitEvent(8, _start, _start + Window);
        Mining.SetMode(EventMode.Normal);
        StageShortcuts.Furnish(Mining, stallLevel: 30, withUpgrades: false);
        var stalls = Mining.Stalls.Count;

        AheadAndBack(whileAhead: () => Assert.Equal(1, Mining.ClaimRewardsRank().Rank), run: 8);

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
        var ahead = Mining
            .GetCurrentBotStates()
            .Count(bot => wasTimed ? bot.TimeToFinishedInSecond < taken.TotalSeconds : bot.CurrentPercent >= 1);

        Mining.CheckAndInitEvent(0, default, default);

        Assert.NotEqual(0, ahead);
        Assert.Equal(ahead + 1, Mining.PlayerRanking);
    }

    [Fact]
    public void A_player_who_enters_and_then_idles_comes_last()
    {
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
        _game.Saves.PlayerShopOperation.BoughtBattlePassWorldEvent(EventId.Mining, 7);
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
        Assert.False(Mining.IsUnlockedBattlePass());
    }

    /// <summary>
    /// The run is on. One start with the clock three years ahead finds run 100 on; the next, with the clock set right,
    /// finds the run on again, with a window that the schedule has moved on by three days.
    /// </summary>
    private void AheadAndBack(Action whileAhead, long run = 7)
    {
        var years = TimeSpan.FromDays(1095);
        _game.Clock.Advance(years);
        _game.Restart();
        Assert.True(Mining.CheckAndInitEvent(100, _start + years, _start + years + Window));
        whileAhead();

        _game.Clock.Advance(-years);
        _game.Restart();
        Assert.True(Mining.CheckAndInitEvent(run, _start, _start + 2 * Window));
        _game.Restart();
        Assert.False(Mining.CheckAndInitEvent(run, _start, _start + 2 * Window));
        Mining.InitQuests();
    }

    private void AssertNothingOwed() =>
        Assert.Equal((false, false), (Mining.ShouldClaimRewardsRanking(), Mining.ShouldClaimRewardsNotClaimed()));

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
