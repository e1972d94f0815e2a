namespace Runtime.Shop;

/// <summary>A scrolling shelf of cards, which it sets up with itself.</summary>
public abstract class ShopSheet : BaseSheet<ShopSheet.Data>
{
    protected const float Gap = 20;

    private ScrollView _scroll = null!;
    private Shelves _shelves = null!;

    protected ShopOpenType OpenType { get; private set; }

    protected Shelves Shelves => _shelves;

    protected static T Table<T>()
        where T : ConfigTable, new() => DataConfigManager.Instance.Load<T>();

    protected sealed override Widget BuildView() =>
        Kit.Column(
            0,
            Kit.Scroll(
                    new Shelves(Gap, BuildShelves(), BuildCompactShelves())
                    {
                        FillsDown = FillsDown,
                        OpensOn = OpensOn,
                    }.As(out _shelves)
                )
                .Named("shelves")
                .As(out _scroll)
        );

    protected abstract IEnumerable<ShelfPart> BuildShelves();

    /// <summary>
    /// The same parts arranged to take less height over <see cref="OpensOn"/>, for a view too short to show it whole
    /// under the full arrangement; none keeps the full one.
    /// </summary>
    protected virtual IEnumerable<ShelfPart>? BuildCompactShelves() => null;

    /// <summary>The card that the sheet's first view should show whole; the page gives it room where it must.</summary>
    protected virtual Widget? OpensOn => null;

    /// <summary>Whether the sheet's cards stand fewer to a line where that still shows them all (see <see cref="Shelves.FillsDown"/>).</summary>
    protected virtual bool FillsDown => false;

    /// <summary>Cards that a phone's width holds so many abreast.</summary>
    protected static IEnumerable<ShelfPart> Shelf(int columns, IEnumerable<ShopCard> cards) =>
        cards.Select(card => new ShelfPart(card, ShelfWidth(columns), false));

    /// <summary>The width of a card of which a phone's width holds so many abreast.</summary>
    protected static float ShelfWidth(int columns) => (Page.PhoneContentWidth - Gap * (columns - 1)) / columns;

    protected override void BaseInitialize(Data data)
    {
        OpenType = data.OpenType;
        LoadItems();
    }

    protected void LoadItems()
    {
        foreach (var card in FindAllBelow<ShopCard>(includeInactive: true).ToList())
        {
            card.Initialize();
        }
    }

    protected void ScrollToEnd(bool isBottom) => _scroll.NormalizedPosition = isBottom ? 0 : 1;

    public sealed record Data(ShopOpenType OpenType) : ISheetData;
}
