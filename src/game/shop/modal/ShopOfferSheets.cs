namespace Runtime.Shop;

/// <summary>Packs, one under the other. Any purchase may change which of them are on offer.</summary>
public abstract class ShopOfferSheet : ShopSheet
{
    protected abstract IEnumerable<IAPProductId> Products { get; }

    protected static IEnumerable<IAPProductId> EventOffers =>
        Table<IAPConfig>()
            .Items.Where(row => row is { EventId: not EventId.None, IsBattlePass: false, Limit: > 0 })
            .Select(row => row.ProductId);

    // Packs are long cards, and a wide window holds four of them to a line: in three lines rather than two, they reach
    // down the sheet rather than leaving its lower half bare.
    protected override bool FillsDown => true;

    protected override IEnumerable<ShelfPart> BuildShelves() =>
        Products.Select(product => (ShelfPart)new ShopOfferItemControl(product, OfferLayout.Wide));

    protected override void BaseInitialize(Data data)
    {
        base.BaseInitialize(data);
        this.Listen<BoughtIAPMessage>(_ => LoadItems());
    }
}

public sealed class ShopPermanentOfferSheet : ShopOfferSheet
{
    protected override IEnumerable<IAPProductId> Products =>
        [
            IAPProductId.PremiumStarterPack,
            IAPProductId.NormalStarterPack,
            .. EventOffers,
            IAPProductId.IncreaseAllProfit,
            IAPProductId.BoxOffer1,
            IAPProductId.BoxOffer2,
            IAPProductId.BoxPetOffer1,
        ];
}

public sealed class ShopEventOfferSheet : ShopOfferSheet
{
    protected override IEnumerable<IAPProductId> Products => EventOffers;
}
