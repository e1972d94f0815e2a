/*
 * Presents the permanent profit boost as a poster with a buy button. BuildView creates the button,
 * and the base class calls SetUp after wiring the close button.
 */
namespace Runtime.Shop;

/// <summary>Sells the boost that never ends.</summary>
public sealed class BoostAllProfitOfferModal : OfferModal
{
    private PriceButton _buyButton = null!;

    protected override Widget BuildView() =>
        Frame(
            LocalizeKeys.GetOfferTitle(IAPProductId.IncreaseAllProfit),
            ShopKit.Poster(
                Tone.Navy,
                Kit.Icon(ShopPictures.GoldenAnchor, 480),
                ShopKit.Words(Tone.Navy, 56, LocalizeKeys.ShopBoostAllProfitForever).Lines(2)
            ),
            Kit.Body("boost_all_profit_pitch"),
            ShopKit.StoreButton(ButtonSize.Large).Shining().As(out _buyButton)
        );

    protected override void SetUp()
    {
        _buyButton.Sell(IAPProductId.IncreaseAllProfit.Row(), Close);
        // A player who already has the boost still sees the poster, but no buy button.
        _buyButton.IsActive = !Saves.PlayerShopOperation.IsBoostAllProfit;
    }
}
