namespace Runtime.Fishing;

/// <summary>
/// Saved state of the fishing event. All but the anchor starts afresh with each cycle; the bait is in the inventory.
/// </summary>
public sealed class PlayerFishingEventData : BasePlayerComponent
{
    /// <summary>The cycle's number from 1; 0 until the event has first opened.</summary>
    [Saved("1")]
    public long CurrentEventId { get; set; }

    [Saved("2")]
    public DateTime EventStartTime { get; set; }

    [Saved("3")]
    public DateTime EventEndTime { get; set; }

    [Saved("5")]
    public float TotalWeightKg { get; set; }

    [Saved("6")]
    public int CurrentMapId { get; set; }

    [Saved("7")]
    public int CurrentRodId { get; set; }

    [Saved("8")]
    public List<int> UnlockedMapIds { get; set; } = [];

    [Saved("9")]
    public List<int> UnlockedRodIds { get; set; } = [];

    [Saved("10")]
    public List<int> ClaimedPityIndices { get; set; } = [];

    [Saved("11")]
    public int CurrentLevel { get; set; }

    [Saved("12")]
    public List<int> ClaimedMilestoneFreeIndices { get; set; } = [];

    [Saved("13")]
    public List<int> ClaimedMilestonePremiumIndices { get; set; } = [];

    [Saved("14")]
    public bool HasBoughtEventPass { get; set; }

    [Saved("15")]
    public int PendingTimeBait { get; set; }

    [Saved("16")]
    public DateTime LastBaitAccrueTime { get; set; }

    [Saved("17")]
    public int PendingStageBait { get; set; }

    /// <summary>The moment the player first reached the event; every cycle is counted from it.</summary>
    [Saved("18")]
    public DateTime OfflineScheduleAnchorTime { get; set; }
}
