/*
 * Steps a fight forward without keeping anything between calls: Begin rolls the first
 * ReelingState, ApplyTick makes the next one from it, and the caller tests each result with IsWin,
 * IsSnappedLine and IsFishEscaped. The fish's behavior and the player's hold pick a base speed and
 * tension rate, which the fish's force and the rod then adjust. Chance enters only through the
 * opening values and the length of each behavior.
 */
namespace Runtime.Fishing;

/// <summary>The fight with a hooked fish, which bursts, swims and tires in turn.</summary>
public static class ReelingSimulator
{
    /// <summary>Every fight opens with a burst.</summary>
    public static ReelingState Begin(FishRarityDifficultyConfigItem fish, FishingGeneralTuningConfig tuning) =>
        new(
            RandomSource.Game.Range(tuning.DistanceInitialMinMeters, tuning.DistanceInitialMaxMeters),
            RandomSource.Game.Range(fish.TensionInitialMinPct, fish.TensionInitialMaxPct),
            FishBehaviorState.Burst,
            RollDuration(FishBehaviorState.Burst, fish),
            BurstsTriggeredCount: 1,
            HasHeldOnce: false
        );

    public static ReelingState ApplyTick(
        ReelingState state,
        float seconds,
        bool isHolding,
        FishRarityDifficultyConfigItem fish,
        RodConfigItem rod,
        FishingGeneralTuningConfig tuning
    )
    {
        // At most one change of behavior happens in a tick, and time left over is dropped. With
        // 0.1 seconds remaining and a tick of 0.25, the next behavior starts with its full
        // duration, and its rates apply to the whole tick.
        var (behavior, timeLeft, bursts) =
            state.StateTimeRemaining > seconds
                ? (state.FishState, state.StateTimeRemaining - seconds, state.BurstsTriggeredCount)
                : AdvanceState(state.FishState, state.BurstsTriggeredCount, fish);
        // Holding strains the line by behavior, less the rod's resistance: a rate of 20 with a
        // resistance of 0.25 gives 15 per second. Release has one rate that neither fish nor rod
        // alters.
        var tensionRate =
            isHolding
                ? RodModifierCalculator.FinalTensionIncreasePerSecond(SelectTensionIncreaseRate(behavior, tuning), rod)
            : state.HasHeldOnce ? -tuning.TensionDecreasePerSecondOnRelease
            : 0;
        // Negative speed brings the fish in. With a force of 2 and a reeling power of 0.5, a speed
        // of -2 becomes -1 and then -1.5, while a speed of 2 becomes 4 and then 2.
        var speed = RodModifierCalculator.FinalDistanceSpeed(
            ApplyFishForceMultiplier(SelectSpeed(behavior, isHolding, tuning), fish.FishForceMultiplier),
            rod
        );
        // Clamping to the thresholds means that a finished fight rests exactly on one of them,
        // which is why the end checks include equality.
        return new ReelingState(
            Scalar.Clamp(
                state.Distance + speed * seconds,
                tuning.DistanceCaughtThresholdMeters,
                tuning.DistanceEscapedThresholdMeters
            ),
            Scalar.Clamp(state.Tension + tensionRate * seconds, 0, tuning.TensionFailThreshold),
            behavior,
            timeLeft,
            bursts,
            state.HasHeldOnce || isHolding
        );
    }

    /// <summary>
    /// Burst leads to Normal, Normal to Tired, and Tired back to Burst. The count rises only on
    /// entering a burst, so the opening 1 becomes 2 after one full round.
    /// </summary>
    public static (FishBehaviorState Behavior, float Duration, int Bursts) AdvanceState(
        FishBehaviorState current,
        int bursts,
        FishRarityDifficultyConfigItem fish
    )
    {
        var next = current switch
        {
            FishBehaviorState.Normal => FishBehaviorState.Tired,
            FishBehaviorState.Tired => FishBehaviorState.Burst,
            _ => FishBehaviorState.Normal,
        };
        return (next, RollDuration(next, fish), next == FishBehaviorState.Burst ? bursts + 1 : bursts);
    }

    public static float SelectTensionIncreaseRate(FishBehaviorState behavior, FishingGeneralTuningConfig tuning) =>
        behavior switch
        {
            FishBehaviorState.Tired => tuning.TiredTensionIncreasePerSecondOnHold,
            FishBehaviorState.Burst => tuning.BurstTensionIncreasePerSecondOnHold,
            _ => tuning.NormalTensionIncreasePerSecondOnHold,
        };

    /// <summary>
    /// Signed metres per second, before the fish's force and the rod: below zero the distance
    /// shrinks, above zero it grows.
    /// </summary>
    public static float SelectSpeed(FishBehaviorState behavior, bool isHolding, FishingGeneralTuningConfig tuning) =>
        behavior switch
        {
            FishBehaviorState.Tired => isHolding
                ? tuning.TiredHoldSpeedMetersPerSecond
                : tuning.TiredReleaseSpeedMetersPerSecond,
            FishBehaviorState.Burst => isHolding
                ? tuning.BurstHoldSpeedMetersPerSecond
                : tuning.BurstReleaseSpeedMetersPerSecond,
            _ => isHolding ? tuning.NormalHoldSpeedMetersPerSecond : tuning.NormalReleaseSpeedMetersPerSecond,
        };

    /// <summary>A strong fish pulls away faster and comes in more slowly.</summary>
    public static float ApplyFishForceMultiplier(float speed, float force) =>
        force <= 0 ? speed
        : speed >= 0 ? speed * force
        : speed / force;

    /// <summary>
    /// One tick can both land the fish and snap the line, so the order in which the caller asks
    /// decides the ending.
    /// </summary>
    public static bool IsWin(ReelingState state, FishingGeneralTuningConfig tuning) =>
        state.Distance <= tuning.DistanceCaughtThresholdMeters;

    public static bool IsSnappedLine(ReelingState state, FishingGeneralTuningConfig tuning) =>
        state.Tension >= tuning.TensionFailThreshold;

    public static bool IsFishEscaped(ReelingState state, FishingGeneralTuningConfig tuning) =>
        state.Distance >= tuning.DistanceEscapedThresholdMeters;

    /// <summary>
    /// Rolled afresh whenever a behavior begins, so two bursts of one fish can differ in length.
    /// </summary>
    private static float RollDuration(FishBehaviorState behavior, FishRarityDifficultyConfigItem fish) =>
        behavior switch
        {
            FishBehaviorState.Tired => RandomSource.Game.Range(
                fish.TiredDurationMinSeconds,
                fish.TiredDurationMaxSeconds
            ),
            FishBehaviorState.Burst => RandomSource.Game.Range(
                fish.BurstDurationMinSeconds,
                fish.BurstDurationMaxSeconds
            ),
            _ => RandomSource.Game.Range(fish.NormalDurationMinSeconds, fish.NormalDurationMaxSeconds),
        };
}
