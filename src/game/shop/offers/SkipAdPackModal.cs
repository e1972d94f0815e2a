/*
 * Sets a poster above a plain offer for the ad tickets; BuildView places the offer control in the
 * frame, and SetUp marks the popup seen under its one-time type before it initialises that
 * control.
 */
namespace Runtime.Shop;

/// <summary>Offers a stack of ad tickets.</summary>
public sealed class SkipAdPackModal : OfferModal
{
    private readonly ShopOfferItemControl _offer = new(IAPProductId.SkipAdPack, OfferLayout.Plain);

    protected override Widget BuildView() =>
        Frame(
            LocalizeKeys.GetOfferTitle(IAPProductId.SkipAdPack),
            ShopKit.Poster(
                Tone.Plum,
                Kit.Icon(ShopPictures.SkipAds, 400),
                ShopKit.Words(Tone.Plum, 44, "shop_tickets_description").Lines(2)
            ),
            _offer
        );

    protected override void SetUp()
    {
        MarkSeen(OneTimeDisplayPopupType.SkipAdPack);
        _offer.Initialize();
    }
}
