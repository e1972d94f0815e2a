namespace Runtime.DataConfig;

/// <summary>One event world's start gold, products and difficulty scales.</summary>
public sealed class EventModeConfig : SingleRowTable<EventModeConfigItem>;

public sealed record EventModeConfigItem
{
    public EventId EventId { get; init; }
    public long StartGold { get; init; }

    /// <summary>Shown as a taste of what the event gives; never paid from here.</summary>
    public ResourceData[] PossibleRewards { get; init; } = [];
    public IAPProductId BattlePassProductId { get; init; }
    public BoostProfitEventWorldConfigItem[] BoostProfits { get; init; } = [];
    public EventModeScaleConfigItem[] Modes { get; init; } = [];

    public EventModeScaleConfigItem GetMode(EventMode mode) => Modes.FirstOrBlank(row => row.Mode, mode);
}

public sealed record BoostProfitEventWorldConfigItem
{
    public NormalProductId BoostProfitId { get; init; }
    public IAPProductId BoostProfitIapId { get; init; }
}

public sealed record EventModeScaleConfigItem
{
    public EventMode Mode { get; init; }

    /// <summary>Multiplies the start gold and every price, but not the profit.</summary>
    public float ScaleBalance { get; init; }
}
