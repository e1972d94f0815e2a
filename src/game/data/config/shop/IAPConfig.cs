namespace Runtime.DataConfig;

/// <summary>The products of the store.</summary>
public sealed class IAPConfig : ListTable<IAPConfigItem>
{
    public IAPConfigItem GetData(IAPProductId productId) => Items.FirstOrBlank(row => row.ProductId, productId);
}

public sealed record IAPConfigItem
{
    private readonly bool _shouldCountTime;

    public IAPProductId ProductId { get; init; }
    public int UnlockWorldId { get; init; }
    public int UnlockStageId { get; init; }
    public int RequireStallId { get; init; }
    public int RequireStallLevel { get; init; }
    public int RequireUpgradeId { get; init; }

    /// <summary>How often it can be bought; 0 for no limit.</summary>
    public int Limit { get; init; }

    /// <summary>The last world in which it is offered; 0 for no bound.</summary>
    public int WorldIdDuration { get; init; }

    /// <summary>Length of the offer's window, in seconds.</summary>
    public long Duration { get; init; }

    /// <summary>The offer ends after <see cref="Duration"/>. An offer without a duration never does.</summary>
    public bool ShouldCountTime
    {
        get => _shouldCountTime && Duration > 0;
        init => _shouldCountTime = value;
    }

    public float Cost { get; init; }

    /// <summary>The discount shown, as a fraction.</summary>
    public float Sale { get; init; }

    /// <summary>Multiplies the rewards of the first purchase.</summary>
    public float FirstTimeProfitMultiplier { get; init; }
    public ResourceData[] Rewards { get; init; } = [];
    public string AndroidBundleId { get; init; } = "";
    public string IosBundleId { get; init; } = "";
    public EventId EventId { get; init; }
    public bool IsBattlePass { get; init; }

    public string GetBundle() => AndroidBundleId;
}
