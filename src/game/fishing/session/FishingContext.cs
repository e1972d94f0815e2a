/*
 * Holds what one session's states and its screen pass to each other. The controller writes the
 * player's input here, as a held flag or as one-off requests, and the screen reads the gauge, the
 * fight and the result back for display. Each request is a flag that its Consume method reads and
 * clears, so it waits until someone asks for it. ResetForNewCast brings the cast's values back to
 * their start.
 */
namespace Runtime.Fishing;

/// <summary>What the states of a session share: the player's input, and the cast under way. A request is seen once.</summary>
public sealed class FishingContext(IFishingSessionOperation operation)
{
    private bool _touchClickRequested;
    private bool _cutLineRequested;
    private bool _cutBaitRequested;
    private bool _castToFishingRequested;

    public IFishingSessionOperation Operation => operation;
    public FishingGeneralTuningConfig Tuning => operation.Config.GeneralTuning;

    public int CastMultiplier { get; set; } = 1;
    /// <summary>
    /// A lasting condition rather than a request: reading it does not clear it, and it outlives a
    /// reset because the button may still be down.
    /// </summary>
    public bool IsHolding { get; set; }

    public float ElapsedCastTime { get; set; }
    public float GaugePosition { get; set; }
    public float GaugeCenterPosition { get; set; }
    public CastQuality CastQuality { get; set; }
    public bool CastResolved { get; set; }

    public RarityType CurrentRarity { get; set; }
    public int CurrentFishId { get; set; }
    public float ElapsedHookedTime { get; set; }
    public IReadOnlyList<FishCatchRoll> PendingRolls { get; set; } = [];
    public ReelingState Reeling { get; set; }

    public FishingResultReason ResultReason { get; set; }
    /// <summary>
    /// Derived from the reason, so the two cannot disagree.
    /// </summary>
    public bool ResultSuccess => ResultReason == FishingResultReason.Win;

    /// <summary>The weight of the best fish of the cast.</summary>
    public float ResultWeightKg { get; set; }
    public FishingCatchResult? CatchResult { get; set; }
    public IReadOnlyList<FishBatchCatch> BatchCatches { get; set; } = [];

    /// <summary>From 0, a slack line, to 1, where it snaps.</summary>
    public float TensionShare => Scalar.InverseLerp(0, Tuning.TensionFailThreshold, Reeling.Tension);

    /// <summary>From 0, where the fish is landed, to 1, where it is gone.</summary>
    public float DistanceShare =>
        Scalar.InverseLerp(
            Tuning.DistanceCaughtThresholdMeters,
            Tuning.DistanceEscapedThresholdMeters,
            Reeling.Distance
        );

    /// <summary>
    /// Asking twice before the request is consumed still counts as one.
    /// </summary>
    public void RequestTouchClick() => _touchClickRequested = true;

    public void RequestCutLine() => _cutLineRequested = true;

    public void RequestCutBait() => _cutBaitRequested = true;

    public void RequestCastToFishing() => _castToFishingRequested = true;

    public bool ConsumeTouchClickRequest() => Consume(ref _touchClickRequested);

    public bool ConsumeCutLineRequest() => Consume(ref _cutLineRequested);

    public bool ConsumeCutBaitRequest() => Consume(ref _cutBaitRequested);

    public bool ConsumeCastToFishingRequest() => Consume(ref _castToFishingRequested);

    /// <summary>Forgets everything but the multiplier and whether the button is down.</summary>
    public void ResetForNewCast()
    {
        // Requests left from the last cast are dropped too, or an old click could act on the new
        // one.
        _touchClickRequested = _cutLineRequested = _cutBaitRequested = _castToFishingRequested = false;
        (ElapsedCastTime, GaugePosition, GaugeCenterPosition) = (0, 0, 0.5f);
        (CastQuality, CastResolved) = (CastQuality.Bad, false);
        (CurrentRarity, CurrentFishId, ElapsedHookedTime) = (RarityType.None, 0, 0);
        (PendingRolls, Reeling) = ([], default);
        (ResultReason, ResultWeightKg, CatchResult, BatchCatches) = (FishingResultReason.None, 0, null, []);
    }

    private static bool Consume(ref bool request)
    {
        // Read before it is cleared: the first call after a request returns true, the next one
        // false.
        var wasRequested = request;
        request = false;
        return wasRequested;
    }
}
