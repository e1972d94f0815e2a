/*
 * Plays a player's fishing event through its saved operation: unlocking, bait, catches,
 * milestones, the pass and pity. Time moves only when a test advances the game's clock, and a
 * restart shows what the save keeps. CheckAndTriggerUnlock has to succeed before the other calls,
 * since it opens the cycle they work in. Most expected amounts are read from the game's own
 * configuration, so they move with its tuning.
 */
namespace Runtime.Tests;

public sealed class FishingOperationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// no case sees another's bait or weight.
    /// </summary>
    private readonly RulesOnlyGame _game = new();

    /// <summary>
    /// Looked up at each use, not kept, so that calls after a restart reach the operation the game
    /// then holds.
    /// </summary>
    private PlayerFishingEventOperation Fishing => _game.Saves.PlayerFishingEventOperation;

    private FishingGeneralTuningConfig Tuning => Fishing.Config.GeneralTuning;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Cycles_run_from_the_unlock_and_each_starts_from_nothing()
    {
        var schedule = Fishing.Config.OfflineSchedule;
        // One stall short in the required world and stage is refused, while a later world is
        // enough by itself, even at its first stage with no stalls.
        Assert.False(
            Fishing.CheckAndTriggerUnlock(
                schedule.RequiredWorldId,
                schedule.RequiredStageId,
                schedule.RequiredStallNumber - 1
            )
        );
        Assert.True(Fishing.CheckAndTriggerUnlock(schedule.RequiredWorldId + 1, 1, 0));
        Assert.True(Fishing.TryConsumeBaitForCast(1));
        Fishing.BuyEventPass();
        Fishing.RegisterCatchResult(1, 5000, notify: false);

        // Once the duration has run out the event is hidden, stage bait is no longer gathered and
        // a new unlock is refused, but the old weight stays in the save.
        _game.Clock.Advance(TimeSpan.FromDays(schedule.DurationDays));
        _game.Restart();
        Fishing.AddBaitFromStageComplete();
        Assert.False(Fishing.CheckAndTriggerUnlock(1, 1, 0));
        Assert.Equal((false, 5000f, 0), (Fishing.IsCanShow(), Fishing.TotalWeightKg, Fishing.PendingStageBait));

        _game.Clock.Advance(TimeSpan.FromDays(schedule.CooldownDays));
        // The same arguments failed before the cooldown, so only the time has made the difference.
        // The new cycle, not the end of the old one, clears the weight, rod, pass and bait.
        Assert.True(Fishing.CheckAndTriggerUnlock(1, 1, 0));
        Assert.Equal(
            (true, 0f, 1, false),
            (Fishing.IsCanShow(), Fishing.TotalWeightKg, Fishing.CurrentRodId, Fishing.HasBoughtEventPass)
        );
        Assert.Equal(Tuning.DefaultBaitCount, Fishing.BaitCount);
    }

    [Fact]
    public void Bait_gathers_by_whole_intervals_up_to_its_cap_and_a_cast_cannot_overdraw_it()
    {
        var interval = TimeSpan.FromSeconds(Tuning.BaitAccrueIntervalSeconds);
        Fishing.CheckAndTriggerUnlock(9, 1, 0);

        // Two whole intervals pay out and the half left over is kept, so the next bait is only
        // half an interval away.
        _game.Clock.Advance(2.5 * interval);
        Assert.Equal(2 * Tuning.TimeBaitNumber, Fishing.TryClaimTimeBait());
        Assert.Equal(interval.TotalSeconds / 2, Fishing.GetRemainSecondsToNextTimeBait());

        _game.Clock.Advance(100 * interval);
        Assert.True(Fishing.HasAnyClaimableBait());
        // With the pending bait at its cap there is nothing to count down to, which is told by -1.
        Assert.Equal(-1, Fishing.GetRemainSecondsToNextTimeBait());
        Assert.Equal(Tuning.MaxPendingTimeBait, Fishing.TryClaimTimeBait());
        Assert.Equal(0, Fishing.TryClaimTimeBait());

        var bait = Tuning.DefaultBaitCount + 2 * Tuning.TimeBaitNumber + Tuning.MaxPendingTimeBait;
        // A cast that asks for one bait too many is refused as a whole and spends nothing.
        Assert.False(Fishing.TryConsumeBaitForCast(bait + 1));
        Assert.Equal(bait, Fishing.BaitCount);
    }

    [Fact]
    public void One_catch_can_pass_several_milestones_and_a_late_pass_pays_them_all()
    {
        var second = Fishing.Config.ProgressionMilestones[1];
        List<UpdatedFishingEventMilestoneMessage> heard = [];
        using var subscription = WorldMessenger.Subscribe<UpdatedFishingEventMilestoneMessage>(heard.Add);
        Fishing.CheckAndTriggerUnlock(9, 1, 0);

        // A weight equal to the second milestone's requirement reaches it, and the first along
        // with it.
        Assert.Equal(
            2,
            Fishing.RegisterCatchResult(1, second.RequiredTotalWeightKg, notify: true).NewlyUnlockedMilestones.Count
        );
        Assert.Empty(Fishing.RegisterCatchResult(1, 0.1f, notify: true).NewlyUnlockedMilestones);
        // Two milestones passed at once make one message that carries the final state; the 0.1 kg
        // catch also asked to notify but unlocked nothing, so it adds none.
        Assert.Equal([new(MilestoneLevel: 3, MapId: 2, RodId: 2)], heard);

        var reached = Fishing.Config.MilestoneRewards.Where(Fishing.IsMilestoneReached).ToArray();
        Assert.Equal(reached.Select(row => row.FreeReward), Fishing.ClaimAllMilestoneRewards().FreeRewards);
        Assert.False(Fishing.HasAnyClaimableMilestoneReward());
        // The free rewards were claimed before the pass was bought, so the second claim pays just
        // the premium side of the same rows.
        Fishing.BuyEventPass();
        var late = Fishing.ClaimAllMilestoneRewards();
        Assert.Empty(late.FreeRewards);
        Assert.Equal(reached.Select(row => row.PremiumReward), late.PremiumRewards);
    }

    [Fact]
    public void A_batch_spends_the_pity_steps_one_per_fish()
    {
        var steps = Fishing.Config.PityMilestones;
        Fishing.CheckAndTriggerUnlock(9, 1, 0);
        // Enough weight for two steps. A perfect cast meets their quality, so the first two of
        // five fish take the scripted rarities in order and the other three are rolled without a
        // step.
        Fishing.RegisterCatchResult(1, steps[1].RequiredTotalWeightKg, notify: false);

        var rolls = FishBatch.Roll(Fishing, CastQuality.Perfect, 5);

        Assert.Equal(steps[..2].Select(step => step.ScriptedRarity), rolls[..2].Select(roll => roll.Rarity));
        Assert.Equal([1, 2], Fishing.Data.ClaimedPityIndices);
        Assert.All(rolls, roll => Assert.Equal(roll.Rarity, Fishing.FindFishSpecies(roll.FishId)!.Rarity));
    }
}
