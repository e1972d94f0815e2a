/*
 * Runs one round of fishing as five states that hand over through the state manager: Lobby,
 * Casting, Hooked, Reeling and Result, which leads back to Lobby. They share one FishingContext
 * and pass their findings on through it: the cast quality found in Casting feeds the rolls made in
 * Hooked, and the rarity of the fought fish picks the difficulty for Reeling. Cutting the bait in
 * Hooked skips Reeling and goes straight to Result. EnterState prepares what UpdateState then
 * reads, so it has to run first.
 */
namespace Runtime.Fishing;

/// <summary>Waits for a cast that the player can pay for.</summary>
public sealed class LobbyState(FishingContext context, FishingStateManager states) : IFishingState
{
    public FishingSessionState StateKey => FishingSessionState.Lobby;

    public void UpdateState(float seconds)
    {
        if (!context.ConsumeCastToFishingRequest())
        {
            return;
        }

        // Bait is paid before the transition, so Casting is entered from here only once the cast
        // has been paid for. When payment fails the state stays Lobby, and a later request tries
        // again.
        if (context.Operation.TryConsumeBaitForCast(context.CastMultiplier))
        {
            states.TransitionTo(FishingSessionState.Casting);
        }
        else
        {
            WorldMessenger.Publish(new ShowModalMessage(ModalIds.FishingEventGetBait));
        }
    }
}

/// <summary>Sweeps the gauge until the player stops it, then lets the line fly.</summary>
public sealed class CastingState(FishingContext context, FishingStateManager states) : IFishingState
{
    private float _revealElapsed;

    public FishingSessionState StateKey => FishingSessionState.Casting;

    public void EnterState()
    {
        // The reset runs before the new centre is drawn, so nothing it clears can undo that value.
        context.ResetForNewCast();
        _revealElapsed = 0;
        context.GaugeCenterPosition = RandomSource.Game.Range(
            context.Tuning.GaugeCenterMinPct,
            context.Tuning.GaugeCenterMaxPct
        );
    }

    public void UpdateState(float seconds)
    {
        // A cast has two phases. Until CastResolved is set every tick goes to Sweep; the tick that
        // resolves it still returns here, so the reveal starts counting with the next one.
        if (!context.CastResolved)
        {
            Sweep(seconds);
            return;
        }

        _revealElapsed += seconds;
        if (_revealElapsed >= context.Tuning.CastRevealDurationSeconds)
        {
            states.TransitionTo(FishingSessionState.Hooked);
        }
    }

    private void Sweep(float seconds)
    {
        context.ElapsedCastTime += seconds;
        // The position comes from the total elapsed time, not from the last one, and is updated
        // before the click is read, so the quality is judged at this tick's position.
        context.GaugePosition = CastGaugeResolver.GetGaugePosition(
            context.ElapsedCastTime,
            context.Tuning.GaugePingPongSpeed
        );
        if (context.ConsumeTouchClickRequest())
        {
            context.CastResolved = true;
            context.CastQuality = CastGaugeResolver.ResolveCastQuality(
                context.GaugePosition,
                context.GaugeCenterPosition,
                context.Tuning,
                context.Operation.GetCurrentRodConfig()
            );
        }
    }
}

/// <summary>Decides what has bitten, and gives the player a moment before the fight.</summary>
public sealed class HookedState(FishingContext context, FishingStateManager states) : IFishingState
{
    public FishingSessionState StateKey => FishingSessionState.Hooked;

    public void EnterState()
    {
        context.ElapsedHookedTime = 0;
        // The order matters: the rolls need the resolved cast quality, the fought fish is picked
        // from the rolls, and its rarity sets the difficulty that the fight begins with. The rolls
        // stay in the context until Result weighs them.
        context.PendingRolls = FishBatch.Roll(context.Operation, context.CastQuality, context.CastMultiplier);
        (context.CurrentRarity, context.CurrentFishId) = FishBatch.GetFought(context.PendingRolls);
        context.Reeling = ReelingSimulator.Begin(
            context.Operation.GetDifficulty(context.CurrentRarity),
            context.Tuning
        );
    }

    public void UpdateState(float seconds)
    {
        // Checked before the timer, so a cut on the very tick that would end the reveal still wins
        // over Reeling.
        if (context.ConsumeCutBaitRequest())
        {
            context.ResultReason = FishingResultReason.CutBait;
            states.TransitionTo(FishingSessionState.Result);
            return;
        }

        context.ElapsedHookedTime += seconds;
        if (context.ElapsedHookedTime >= context.Tuning.HookRevealDurationSeconds)
        {
            states.TransitionTo(FishingSessionState.Reeling);
        }
    }
}

/// <summary>Runs the fight until the fish is landed or lost.</summary>
public sealed class FishingReelingState(FishingContext context, FishingStateManager states) : IFishingState
{
    private FishRarityDifficultyConfigItem _fish = null!;
    private RodConfigItem _rod = null!;

    public FishingSessionState StateKey => FishingSessionState.Reeling;

    public void EnterState()
    {
        Log.Info("EnterState Reeling");
        // Looked up once per fight, by the same rarity that Hooked used to begin the simulation,
        // so that every tick runs against one fish and one rod.
        _fish = context.Operation.GetDifficulty(context.CurrentRarity);
        _rod = context.Operation.GetCurrentRodConfig();
    }

    public void UpdateState(float seconds)
    {
        var tuning = context.Tuning;
        var fight = ReelingSimulator.ApplyTick(context.Reeling, seconds, context.IsHolding, _fish, _rod, tuning);
        context.Reeling = fight;
        // The first match wins: a tick that both lands the fish and meets the escape test counts
        // as a win. A cut line is reported as a snapped one, and its request is read only on a
        // tick that is not a win. None keeps the fight going.
        context.ResultReason =
            ReelingSimulator.IsWin(fight, tuning) ? FishingResultReason.Win
            : context.ConsumeCutLineRequest() || ReelingSimulator.IsSnappedLine(fight, tuning)
                ? FishingResultReason.SnappedLine
            : ReelingSimulator.IsFishEscaped(fight, tuning) ? FishingResultReason.FishEscaped
            : FishingResultReason.None;
        if (context.ResultReason != FishingResultReason.None)
        {
            states.TransitionTo(FishingSessionState.Result);
        }
    }
}

/// <summary>Weighs and registers what was landed, and waits for the player to go on.</summary>
public sealed class ResultState(FishingContext context, FishingStateManager states) : IFishingState
{
    public FishingSessionState StateKey => FishingSessionState.Result;

    public void EnterState()
    {
        // A lost fish or cut bait has nothing to weigh or register.
        if (!context.ResultSuccess)
        {
            return;
        }

        // Each fish is registered with its notice held back, and the rewards and milestones are
        // then joined into one result. Three fish that unlock 1, 0 and 2 milestones give a total
        // of 3 and a single notice.
        var catches = FishBatch.Weigh(context.Operation, context.PendingRolls);
        var results = Array.ConvertAll(
            catches,
            fish => context.Operation.RegisterCatchResult(fish.FishId, fish.WeightKg, notify: false)
        );
        var total = new FishingCatchResult(
            [.. results.SelectMany(result => result.Rewards)],
            [.. results.SelectMany(result => result.NewlyUnlockedMilestones)]
        );
        (context.BatchCatches, context.CatchResult) = (catches, total);
        context.ResultWeightKg = FishBatch.GetBest(catches).WeightKg;
        if (total.NewlyUnlockedMilestones.Count > 0)
        {
            // Sent after the context holds the totals, so that whatever reacts to it can find them
            // there.
            context.Operation.NotifyMilestoneChanged();
        }
    }

    public void UpdateState(float seconds)
    {
        // The same kind of request that starts a cast in Lobby dismisses the result here.
        if (context.ConsumeCastToFishingRequest())
        {
            states.TransitionTo(FishingSessionState.Lobby);
        }
    }
}
