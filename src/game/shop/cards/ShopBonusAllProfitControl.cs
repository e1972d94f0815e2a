namespace Runtime.Shop;

/// <summary>The permanent boost among the timed ones: for sale once it is on offer, and marked as active once owned.</summary>
public sealed class ShopBonusAllProfitControl : ShopCard
{
    private PriceButton _buyButton = null!;
    private Tag _activeContainer = null!;

    public override void Initialize()
    {
        var row = IAPProductId.IncreaseAllProfit.Row();
        IsActive = Shop.IsBoostAllProfit || Shop.CanShowOfferBasedOnBuyTimeAndUnlockCondition(row);
        _buyButton.Sell(row, UpdateUI);
        UpdateUI();
    }

    protected override Widget BuildView() =>
        Kit.ListRow(
                Kit.IconTile(ShopPictures.GoldenAnchor, tone: Tone.Blue),
                Kit.Column(
                    4,
                    Kit.Heading(LocalizeKeys.GetOfferTitle(IAPProductId.IncreaseAllProfit)).AlignedStart(),
                    Kit.Caption(LocalizeKeys.ShopBoostAllProfitForever).AlignedStart()
                ),
                ShopKit.StoreButton().As(out _buyButton),
                Kit.Tag(Tone.Green, "active").Named("active").As(out _activeContainer)
            )
            .Named("boost-forever");

    private void UpdateUI() =>
        (_activeContainer.IsActive, _buyButton.IsActive) = (Shop.IsBoostAllProfit, !Shop.IsBoostAllProfit);
}
