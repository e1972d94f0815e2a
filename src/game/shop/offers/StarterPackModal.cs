/*
 * Lays a normal and a premium offer in two columns under one shared pitch. SetUp marks a single
 * popup type for the pair, ties the flight of the icon to the first-visit flag, and then
 * initialises each offer by itself.
 */
namespace Runtime.Shop;

/// <summary>The two starter packs side by side. Buying either ends both.</summary>
public sealed class StarterPackModal : OfferModal
{
    private readonly ShopOfferItemControl _normalOffer = new(IAPProductId.NormalStarterPack, OfferLayout.Tall);
    private readonly ShopOfferItemControl _premiumOffer = new(IAPProductId.PremiumStarterPack, OfferLayout.Tall);

    protected override Widget BuildView() =>
        Frame("starter_pack_title", Kit.Body("starter_pack_pitch"), Kit.Grid(2, 20, _normalOffer, _premiumOffer));

    protected override void SetUp()
    {
        MarkSeen(DailyDisplayPopupType.StarterPack);
        FlyHomeAfterFirstVisit(TutorialSoftId.OpenedStarterPack, FlyIconType.StarterPack);
        _normalOffer.Initialize();
        _premiumOffer.Initialize();
    }
}
