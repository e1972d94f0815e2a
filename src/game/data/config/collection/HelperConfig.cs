namespace Runtime.DataConfig;

/// <summary>When a helper can be invited and how long one stays. Times are in seconds.</summary>
public sealed class HelperConfig : SingleRowTable<HelperConfigItem>;

public sealed record HelperConfigItem
{
    public float HelperDuration { get; init; }
    public float HelperWaitingInterval { get; init; }
    public float HelperAskExtendDuration { get; init; }

    /// <summary>The price of inviting a helper of the gem tier.</summary>
    public int HelperAskGemCost { get; init; }
    public int OpenedWorldId { get; init; }
    public int OpenedStageId { get; init; }
    public int OpenedStallNumber { get; init; }

    /// <summary>Time between free reshuffles of the choice.</summary>
    public int IntervalToReset { get; init; }

    /// <summary>Time between reshuffles paid with an ad.</summary>
    public int TimeIntervalToDelay { get; init; }
}
