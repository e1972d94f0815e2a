namespace Runtime.DataConfig;

/// <summary>Gold sold for gems.</summary>
public sealed class ShopBuyGoldConfig : ListTable<ShopBuyGoldConfigItem>
{
    public ShopBuyGoldConfigItem GetData(NormalProductId productId) =>
        Items.FirstOrBlank(row => row.ProductId, productId);
}

public sealed record ShopBuyGoldConfigItem
{
    public NormalProductId ProductId { get; init; }

    /// <summary>The bundle's size as a multiple of the investor's gold.</summary>
    public float MultiplierInvestor { get; init; }
    public ResourceData Cost { get; init; }
}
