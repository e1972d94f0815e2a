namespace Runtime.Tests;

/// <summary>The shop button's dot for its shelves, over each kind of row of the shop's table.</summary>
public sealed class ShopDotTests : IDisposable
{
    private readonly RulesOnlyGame _game = new();

    public void Dispose() => _game.Dispose();

    // Every other row has had all its claims taken, so that the dot answers for this row alone: a box free once a day,
    // a box for an ad three times a day, a box for gems only, and the day's gems, which the gem gift hands out rather
    // than a shelf, and whose claims no visit could take.
    [Theory]
    [InlineData(NormalProductId.GachaBox9, 0, 0, true)]
    [InlineData(NormalProductId.GachaBox9, 1, 0, false)]
    [InlineData(NormalProductId.GachaBox1, 0, 0, true)]
    [InlineData(NormalProductId.GachaBox1, 0, 2, true)]
    [InlineData(NormalProductId.GachaBox1, 0, 3, false)]
    [InlineData(NormalProductId.GachaBox2, 0, 0, false)]
    [InlineData(NormalProductId.GetGem, 0, 0, false)]
    public void The_shop_lights_while_a_shelf_row_has_a_free_or_an_ad_claim_left(
        NormalProductId product,
        int freeTaken,
        int adsTaken,
        bool isLit
    )
    {
        var shop = _game.Saves.PlayerShopOperation;
        var rows = DataConfigManager.Instance.Load<ShopNormalConfig>().Items;
        foreach (var row in rows.Where(row => row.ProductId != product))
        {
            Take(row.ProductId, row.FreeLimit, row.AdsLimit);
        }

        Take(product, freeTaken, adsTaken);

        Assert.Equal(isLit, NotificationCheckFactory.ShelfClaimLeft().CheckUpdate());

        void Take(NormalProductId id, int free, int ads)
        {
            for (var claim = 0; claim < free + ads; claim++)
            {
                shop.AddNormalBought(id, isFree: claim < free, isFromAds: claim >= free);
            }
        }
    }
}
