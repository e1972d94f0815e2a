namespace Runtime.Collection;

/// <summary>
/// A scrolling shelf of tiles, which says so when it is empty. Across a wide page a shelf with few tiles shows them
/// larger, as large as still lets them all be seen at once, so that a short collection does not sit in a bare field.
/// </summary>
public sealed class ItemGrid : Widget
{
    private const float Spacing = 12;
    private const float Inset = 20;
    private const float MostZoom = 2.25f;

    // Tiles grow in steps, so that a shelf that gains or loses a tile keeps its size until it must change.
    private const float ZoomStep = 0.125f;

    private readonly string _cellKey;
    private readonly Widget _emptyNote;
    private readonly GridRecyclingScroller _scroller;
    private int _count;

    /// <summary>As many tiles as fit go in a row, and the rows stand in the middle of the shelf.</summary>
    public ItemGrid(string cellKey, string emptyKey, string emptyIcon)
    {
        (_cellKey, _scroller) = (
            cellKey,
            new GridRecyclingScroller(1, Spacing) { MatchContentWidth = true, HorizontalAlignment = Alignment.Center }
        );
        this.On(Skin.Well(UiColors.Sand))
            .Grown()
            .With(
                _scroller.Named("items").Padded(Inset).Stretched(),
                Kit.Column(12, Kit.Icon(emptyIcon, 150).Faded(0.7f), Kit.Body(emptyKey))
                    .Padded((90, 20))
                    .Fill()
                    .Hidden()
                    .As(out _emptyNote)
            );
    }

    /// <summary>How much larger than their own size the tiles are drawn.</summary>
    public float Zoom => _scroller.Scale;

    public void Generate(IReadOnlyList<ICellData> records)
    {
        _emptyNote.IsActive = records.Count == 0;
        _count = records.Count;
        _scroller.Generate(_cellKey, records);
        InvalidateLayout();
    }

    public void ScrollTo(int index) => _scroller.JumpTo(index, JumpMode.OnScreen);

    /// <summary>Redraws the cells in view. The others redraw themselves as they scroll in.</summary>
    public void Refresh()
    {
        foreach (var cell in _scroller.CurrentCells)
        {
            ((ICell)cell.Control).OnBecomeVisible(ScrollerSide.NoSide);
        }
    }

    // The shelf takes the room that it is given, whatever it holds.
    protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

    protected override void ArrangeContent(Rect area)
    {
        var cell = _scroller.MeasuredCellSize;
        var grows = Page.IsWide && _count > 0 && cell.X > 0;
        _scroller.PlaceZoomed(area, IsMirrored, grows ? MostZoom : 1, ZoomStep, room => ShowsAll(room, cell));
    }

    private bool ShowsAll(Vector2 room, Vector2 cell)
    {
        var inner = room - new Vector2(2 * Inset);
        var perRow = Math.Max(1, (int)((inner.X + Spacing) / (cell.X + Spacing)));
        var rows = (_count + perRow - 1) / perRow;
        return rows * (cell.Y + Spacing) - Spacing <= inner.Y;
    }
}
