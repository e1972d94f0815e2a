namespace Runtime.DataConfig;

/// <summary>The pack that pays on purchase and then once a day.</summary>
public sealed class Subscription7DayPackConfig : SingleRowTable<Subscription7DayPackConfigItem>;

public sealed record Subscription7DayPackConfigItem
{
    public IAPProductId ProductId { get; init; }
    public int TotalDays { get; init; }
    public long ClaimIntervalSeconds { get; init; }
    public ResourceData[] ImmediateRewards { get; init; } = [];
    public ResourceData[] DailyRewards { get; init; } = [];
}
