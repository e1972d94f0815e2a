namespace Runtime.DataConfig;

/// <summary>What every daily feature has: the point in the game at which it opens.</summary>
public abstract record DailyFeatureConfigItem
{
    public int UnlockWorldId { get; init; }
    public int UnlockStageId { get; init; }

    /// <summary>A stall of that stage that must reach <see cref="UnlockStallLevel"/>; 0 for none.</summary>
    public int UnlockStallId { get; init; }
    public int UnlockStallLevel { get; init; }
}

/// <summary>
/// A daily feature that resets on a period and has a currency of its own, which ads give. Times are in seconds.
/// </summary>
public abstract record DailyCurrencyConfigItem : DailyFeatureConfigItem
{
    public int IntervalTimeReset { get; init; }

    /// <summary>The wait between two ads.</summary>
    public int IntervalFree { get; init; }

    /// <summary>Currency given by one ad or free claim.</summary>
    public int FreeKey { get; init; }
}
