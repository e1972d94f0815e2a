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

    private readonly List<ShopOfferItemControl> _packs = [];

    protected override IEnumerable<ShelfPart> BuildShelves()
    {
        _packs.AddRange(Products.Select(product => new ShopOfferItemControl(product, OfferLayout.Wide)));
        return _packs.Select(pack => (ShelfPart)pack);
    }

    protected override void BaseInitialize(Data data)
    {
        base.BaseInitialize(data);
        OpenOnFirstPack();
        this.Listen<BoughtIAPMessage>(_ =>
        {
            LoadItems();
            OpenOnFirstPack();
        });
    }

    // The sheet opens on its first pack on offer, shown whole, as the other sheets open on their first card: the page
    // makes room for it by its own needs, whichever sheet the shop was opened on and at whatever size.
    private void OpenOnFirstPack() => Shelves.OpensOn = _packs.Find(pack => pack.IsActive);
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
