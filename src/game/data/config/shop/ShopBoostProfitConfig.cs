/*
 * Lists profit boosts by shop product, each with its multiplier, duration and cost. The lookup
 * takes the first row with the product, so a product should appear once.
 */
namespace Runtime.DataConfig;

/// <summary>Timed profit boosts.</summary>
public sealed class ShopBoostProfitConfig : ListTable<ShopBoostProfitConfigItem>
{
    public ShopBoostProfitConfigItem GetData(NormalProductId productId) =>
        Items.FirstOrBlank(row => row.ProductId, productId);
}

public sealed record ShopBoostProfitConfigItem
{
    public NormalProductId ProductId { get; init; }
    public float ProfitMultiplier { get; init; }
    public float Duration { get; init; }
    public ResourceData Cost { get; init; }
}
