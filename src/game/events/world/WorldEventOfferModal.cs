namespace Runtime.Events;

/// <summary>Sells one world event's packs while it runs.</summary>
public sealed class WorldEventOfferModal(EventId eventId) : WorldEventModal
{
    // A 16:9 window gives the two packs about this much, and a wider one gives the rest to the poster: wider packs
    // would only spread their goods, and a poster up to about as wide as it is tall still stands upright, its emblem
    // drawn larger over the event's landscape.
    private const float MostPacksWidth = 2600;

    // Two packs side by side need this much for their names and countdowns in a small window, whose type keeps to a
    // least size: a 4:3 page narrows the poster for them rather than squeeze their words out of their cards.
    private const float LeastPacksWidth = 1060;

    private Button _closeButton = null!;
    private WorldEventPoster _poster = null!;
    private Grid _offers = null!;

    /// <summary>The event's packs. A product without a limit is never on offer.</summary>
    public static IAPProductId[] GetProducts(EventId eventId) =>
        [
            .. DataConfigManager
                .Instance.Load<IAPConfig>()
                .Items.Where(row => row.EventId == eventId && !row.IsBattlePass && row.Limit > 0)
                .Select(row => row.ProductId),
        ];

    private OfferLayout? _packs;

    public override void UpdateWorldEventVisual(double secondsToEnd) => _poster.ShowTime(secondsToEnd);

    protected override Widget BuildView() =>
        Kit.WidePage(
            "world_event_offers",
            Tone.Orange,
            out _closeButton,
            new SideBySide(
                24,
                new WorldEventPoster(520, Kit.Outlined("world_event_offers_hint", 38).Lines(2)).As(out _poster),
                Kit.Column(24, new FilledPane(Kit.Scroll(Kit.Grid(2, 24).As(out _offers)), mostZoom: 1.6f))
                    .Justified(0),
                LeastPacksWidth
            )
            {
                MostRestWidth = MostPacksWidth,
                LeastLeadWidth = Page.LeastPosterWidth,
            }.Grown()
        );

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        _poster.Show(eventId);
        this.FollowWorldEvent(eventId, this);
    }

    // A short window has no room for the packs upright, price under goods under picture: they stand one under another,
    // each across the pane as in the shop. A pack's card is made for the one or the other, so a resize that crosses
    // the line makes the cards again; a card holds nothing that the player did.
    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        var packs = canvas.IsShort ? OfferLayout.Wide : OfferLayout.Tall;
        if (packs == _packs)
        {
            return;
        }

        _packs = packs;
        _offers.Columns = canvas.IsShort ? 1 : 2;
        _offers.DestroyChildren();
        foreach (var product in GetProducts(eventId))
        {
            _offers.Add(new ShopOfferItemControl(product, packs)).Initialize();
        }
    }
}
