/*
 * Groups the numbers for bait supply, the cast gauge and the fight with a fish in one record whose
 * values are set only at initialization. It calculates and checks nothing, so limits that belong
 * together, such as a minimum and its maximum, have to agree in the data itself. A number that is
 * not supplied stays 0.
 */
namespace Runtime.DataConfig;

/// <summary>Bait, the casting gauge and the fight. A negative speed brings the fish closer.</summary>
public sealed record FishingGeneralTuningConfig
{
    public int DefaultBaitCount { get; init; }
    public int BaitCostPerCast { get; init; }
    /// <summary>
    /// Starts as an empty array, so a row without options can be looped over without a null check.
    /// </summary>
    public int[] CastMultiplierOptions { get; init; } = [];
    public int BaitAccrueIntervalSeconds { get; init; }
    public int TimeBaitNumber { get; init; }
    public int MaxPendingTimeBait { get; init; }
    public int BaitPerStageComplete { get; init; }
    public int BaitPerAdsWatch { get; init; }
    public int BaitPerIAP { get; init; }

    public float CastRevealDurationSeconds { get; init; }
    public float HookRevealDurationSeconds { get; init; }
    public float GaugePingPongSpeed { get; init; }
    public float ZonePerfectWidthPct { get; init; }
    public float ZoneGoodWidthPct { get; init; }
    public float GaugeCenterMinPct { get; init; }
    public float GaugeCenterMaxPct { get; init; }

    public float TensionFailThreshold { get; init; }
    public float JuicinessWarningTensionPct { get; init; }
    public float JuicinessDangerTensionPct { get; init; }
    public float BurstTensionIncreasePerSecondOnHold { get; init; }
    public float NormalTensionIncreasePerSecondOnHold { get; init; }
    public float TiredTensionIncreasePerSecondOnHold { get; init; }
    public float TensionDecreasePerSecondOnRelease { get; init; }

    public float DistanceInitialMinMeters { get; init; }
    public float DistanceInitialMaxMeters { get; init; }
    public float DistanceCaughtThresholdMeters { get; init; }
    public float DistanceEscapedThresholdMeters { get; init; }
    /// <summary>
    /// The sign carries the direction for all six speeds: at -2 for 3 seconds a fish at 20 m comes
    /// to 14 m, at +2 it gets to 26 m.
    /// </summary>
    public float NormalReleaseSpeedMetersPerSecond { get; init; }
    public float NormalHoldSpeedMetersPerSecond { get; init; }
    public float TiredReleaseSpeedMetersPerSecond { get; init; }
    public float TiredHoldSpeedMetersPerSecond { get; init; }
    public float BurstReleaseSpeedMetersPerSecond { get; init; }
    public float BurstHoldSpeedMetersPerSecond { get; init; }
}
