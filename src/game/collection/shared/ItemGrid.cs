namespace Runtime.Collection;

/// <summary>
/// A scrolling shelf of tiles, which says so when it is empty. Across a wide page a shelf with few tiles shows them
/// larger, and the rest of the shelf as the empty places that later finds will take, so that a short collection reads
/// as one with room to grow rather than as a tile or two in a bare field.
/// </summary>
public sealed class ItemGrid : Widget
{
    private const float Spacing = 12;
    private const float Inset = 20;
    private const float LeastInset = 6;
    private const float MostZoom = 2.25f;

    // A smaller zoom is taken only when its grid of places covers this much more of the shelf than a larger one's.
    private const float BetterCover = 1.08f;

    // How far down the shelf tiles reach that need no places under them, and how far a grid of places reaches.
    private const float FullShelf = 0.75f;
    private const float FullAcross = 0.8f;
    private const float FullDown = 0.85f;

    private readonly string _cellKey;
    private readonly Widget _emptyNote;
    private readonly GridRecyclingScroller _scroller;
    private readonly EmptyPlaces _places;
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
                new EmptyPlaces().Named("places").Padded(Inset).As(out _places),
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

    /// <summary>
    /// Whether the shelf holds every tile that it ever can, locked ones among them, so that nothing found later would
    /// take a place: a shelf with all its tiles in view stands them in even rows, in the middle of the shelf, and has
    /// empty places only to end its last row.
    /// </summary>
    public bool IsComplete { get; init; }

    /// <summary>How many tiles stand in a row, as last laid out.</summary>
    public int PerRow => _scroller.CellsPerLine;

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
        var shelf = area.Size - new Vector2(Widening(area.Width), 0);
        var zoom =
            !grows ? 1
            : IsComplete ? CompleteZoomFor(shelf, cell)
            : ZoomFor(shelf, cell);
        _scroller.Padding = Margins(area.Size / zoom, cell);

        var grid = Grid(area.Size / zoom, cell);
        var inView = grows && grid.Rows * grid.PerRow >= _count;
        var even = inView && IsComplete ? EvenPerRow(grid.PerRow, int.MaxValue) : 0;
        var rows = even > 0 && even < grid.PerRow ? Rows(area, zoom, cell, even) : area;
        _scroller.PlaceZoomed(rows, IsMirrored, zoom, _ => true);

        // Places are shown only on a shelf that has all its tiles in view: a longer one scrolls, and is full. A
        // complete shelf has no more to come, and only ends its last row with them.
        var (places, perRow) =
            even > 0 ? ((even - _count % even) % even, even)
            : inView ? (grid.Rows * grid.PerRow - _count, grid.PerRow)
            : (0, grid.PerRow);
        _places.Show(_count, places, perRow, cell);
        (_places.Pivot, _places.Scale) = (_scroller.Pivot, _scroller.Scale);
        _places.PlaceIn(new Rect(area.Min, area.Min + area.Size / zoom), Axes.Both);
    }

    // The width of so many tiles to a row, in the middle of the shelf, for the scroller to stand that many in.
    private static Rect Rows(Rect area, float zoom, Vector2 cell, int perRow)
    {
        var width = zoom * (2 * Inset + perRow * (cell.X + Spacing) - Spacing / 2);
        return width >= area.Width ? area : new Rect(area.Center.X - width / 2, area.Min.Y, width, area.Height);
    }

    // The largest zoom at which every tile of a complete shelf is in view in even rows.
    private float CompleteZoomFor(Vector2 shelf, Vector2 cell) =>
        Filling.Largest(
            MostZoom,
            zoom =>
            {
                var grid = Grid(shelf / zoom, cell);
                return EvenPerRow(grid.PerRow, grid.Rows) > 0;
            }
        );

    // The most tiles to a row, up to so many, whose last row is full or one short: seven where six fit stand four and
    // three, not six and one. None when every such count takes more rows than there are.
    private int EvenPerRow(int fit, int rows)
    {
        for (var perRow = Math.Min(fit, _count); perRow >= 1; perRow--)
        {
            if ((_count + perRow - 1) / perRow > rows)
            {
                return 0;
            }

            if (_count % perRow == 0 || _count % perRow >= perRow - 1)
            {
                return perRow;
            }
        }

        return 0;
    }

    // A page wider than 2:1 gives the shelf the width it adds for more tiles to a row: the tiles keep the size that the
    // shelf would draw them at without it. Where the page gives that width to the pane beside the shelf, it has none.
    private float Widening(float width) =>
        this.FindAbove<SideBySide>() is { LeadTakesWidening: true }
            ? 0
            : Scalar.Clamp(this.FindAbove<Page>()?.Widening ?? 0, 0, width / 2);

    // The largest zoom at which every tile is in view, where the tiles then reach down most of the shelf. Short of it,
    // the largest zoom at which the tiles still take as many rows and their grid of places reaches across and down
    // most of the shelf: a strip of bare shelf under the last row gives way to rows of places that reach down it, and
    // a lone tile keeps a size of its own among them. Failing that, the zoom whose grid covers the most.
    private float ZoomFor(Vector2 shelf, Vector2 cell)
    {
        var (best, bestCover, tileRows) = (1f, 0f, 0);
        foreach (var zoom in Filling.Zooms(MostZoom))
        {
            var grid = Grid(shelf / zoom, cell);
            var rows = (_count + grid.PerRow - 1) / grid.PerRow;
            if (rows > grid.Rows || (tileRows > 0 && rows != tileRows))
            {
                continue;
            }

            var reach =
                zoom * (new Vector2(Inset) + new Vector2(grid.PerRow, grid.Rows) * (cell + new Vector2(Spacing)));
            var (across, down) = ((reach.X + zoom * Inset) / shelf.X, reach.Y / shelf.Y);
            var tilesDown = zoom * (Inset + rows * (cell.Y + Spacing)) / shelf.Y;
            if ((tileRows == 0 && tilesDown >= FullShelf) || (across >= FullAcross && down >= FullDown))
            {
                return zoom;
            }

            tileRows = rows;
            if (across * down > bestCover * BetterCover)
            {
                (best, bestCover) = (zoom, across * down);
            }
        }

        return best;
    }

    /// <summary>How many tiles a row holds in the room, and how many whole rows it has, at least one.</summary>
    private static (int PerRow, int Rows) Grid(Vector2 room, Vector2 cell)
    {
        var inner = room - new Vector2(2 * Inset);
        var perRow = Math.Max(1, (int)((inner.X + Spacing) / (cell.X + Spacing)));
        var rows = Math.Max(1, (int)((inner.Y + Spacing) / (cell.Y + Spacing)));
        return (perRow, rows);
    }

    // In a short window a shelf that scrolls shows whole rows of tiles, not a row cut across by its foot: its margins
    // over and under the rows give way, down to a thin rim, to take one more, and what the last whole row leaves of
    // its height goes half over the tiles and half under them. A taller window's shelf keeps its margins.
    private Edges Margins(Vector2 shelf, Vector2 cell)
    {
        var grid = Grid(shelf, cell);
        if (!Canvas.Current.IsShort || cell.Y <= 0 || _count <= grid.Rows * grid.PerRow)
        {
            return new Edges(Inset);
        }

        var pitch = cell.Y + Spacing;
        var rows = Math.Max(1, (int)((shelf.Y - 2 * LeastInset + Spacing) / pitch));
        var down = Math.Max(LeastInset, (shelf.Y - rows * pitch + Spacing) / 2);
        return new Edges(Inset, down, Inset, down);
    }

    /// <summary>
    /// The places of the grid after its last tile, as a sunken frame each, where the scroller would put the next
    /// tiles: rows as wide as the scroller's, in the middle of the same width.
    /// </summary>
    private sealed class EmptyPlaces : Widget
    {
        // A hollow a shade deeper than the shelf, rounded as a tile is.
        private static readonly Sprite Place = Skin.Well(
            UiColors.Sand.MixedWith(UiColors.Ink, 0.07f),
            radius: ItemTile.GridSize * 0.2f
        );

        private readonly List<Widget> _frames = [];
        private (int First, int Count, int PerRow, Vector2 Cell) _grid;

        public void Show(int first, int count, int perRow, Vector2 cell)
        {
            SetAndInvalidate(ref _grid, (first, count, perRow, cell));
            while (_frames.Count < count)
            {
                _frames.Add(Add(new Widget().On(Place).Named("place")));
            }

            for (var k = 0; k < _frames.Count; k++)
            {
                _frames[k].IsActive = k < count;
            }
        }

        protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

        protected override void ArrangeContent(Rect area)
        {
            var (first, count, perRow, cell) = _grid;
            var step = cell + new Vector2(Spacing);
            var left = area.Min.X + (area.Width - (perRow * step.X - Spacing)) / 2;
            for (var k = 0; k < count; k++)
            {
                var (row, column) = Math.DivRem(first + k, perRow);
                _frames[k]
                    .PlaceIn(new Rect(left + column * step.X, area.Min.Y + row * step.Y, cell.X, cell.Y), Axes.Both);
            }
        }
    }
}
