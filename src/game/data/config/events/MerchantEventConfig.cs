namespace Runtime.DataConfig;

/// <summary>What the merchant sells.</summary>
public sealed class MerchantEventConfig : SingleRowTable<MerchantEventConfigItem>;

public sealed record MerchantEventConfigItem
{
    public int UnlockWorldId { get; init; }
    public int UnlockStageId { get; init; }

    /// <summary>Re-rolls of the stock allowed in one visit.</summary>
    public int LimitResetTime { get; init; }
    public MerchantEventRewardConfigItem[] Rewards { get; init; } = [];
}

public sealed record MerchantEventRewardConfigItem
{
    public int Id { get; init; }
    public int MerchantCoinCost { get; init; }
    public ResourceData Data { get; init; }

    /// <summary>The row names a rarity instead of a costume; a piece of that rarity is drawn for it.</summary>
    public bool IsRaritySlot => Data is { ResourceType: ResourceType.Costume, Id: < 1000 };
}
