namespace Runtime.Shop;

/// <summary>A scrolling shelf of cards, which it sets up with itself.</summary>
public abstract class ShopSheet : BaseSheet<ShopSheet.Data>
{
    protected const float Gap = 20;

    private ScrollView _scroll = null!;

    protected ShopOpenType OpenType { get; private set; }

    protected static T Table<T>()
        where T : ConfigTable, new() => DataConfigManager.Instance.Load<T>();

    protected sealed override Widget BuildView() =>
        Kit.Column(
            0,
            Kit.Scroll(new Shelves(Gap, BuildShelves()) { FillsDown = FillsDown }).Named("shelves").As(out _scroll)
        );

    protected abstract IEnumerable<ShelfPart> BuildShelves();

    /// <summary>Whether the sheet's cards stand fewer to a line where that still shows them all (see <see cref="Shelves.FillsDown"/>).</summary>
    protected virtual bool FillsDown => false;

    /// <summary>Cards that a phone's width holds so many abreast.</summary>
    protected static IEnumerable<ShelfPart> Shelf(int columns, IEnumerable<ShopCard> cards) =>
        cards.Select(card => new ShelfPart(card, (Page.PhoneContentWidth - Gap * (columns - 1)) / columns, false));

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
