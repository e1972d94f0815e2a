namespace Runtime.DataConfig;

/// <summary>The lucky wheel.</summary>
public sealed class LuckyDrawConfig : SingleRowTable<LuckyDrawConfigItem>;

public sealed record LuckyDrawConfigItem : DailyFeatureConfigItem
{
    /// <summary>Seconds between free spins.</summary>
    public int IntervalTimeFree { get; init; }

    /// <summary>Seconds after which one used spin is given back.</summary>
    public int IntervalTime { get; init; }
    public int Limit { get; init; }
    public LuckyDrawSlotConfigItem[] Slots { get; init; } = [];
}

public sealed record LuckyDrawSlotConfigItem
{
    public int Id { get; init; }
    public float Rate { get; init; }
    public ResourceData Reward { get; init; }
}
