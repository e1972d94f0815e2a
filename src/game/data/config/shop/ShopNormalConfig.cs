namespace Runtime.DataConfig;

/// <summary>Shop items paid with gems or ads, or given free.</summary>
public sealed class ShopNormalConfig : ListTable<ShopNormalConfigItem>
{
    public ShopNormalConfigItem GetData(NormalProductId productId) =>
        Items.FirstOrBlank(row => row.ProductId, productId);
}

public sealed record ShopNormalConfigItem
{
    public NormalProductId ProductId { get; init; }
    public EventId EventId { get; init; }
    public int UnlockWorldId { get; init; }
    public float DiscountBuyTen { get; init; }

    /// <summary>Seconds after which the three limits start again.</summary>
    public int ResetInterval { get; init; }
    public int Limit { get; init; }
    public int FreeLimit { get; init; }
    public int AdsLimit { get; init; }
    public ResourceData Cost { get; init; }
    public ResourceData Reward { get; init; }
}
