namespace Runtime.Events;

/// <summary>
/// A pass's quest rows under the names of its two tracks. On a phone the rows stand in one column; across a wide page
/// they stand in as many columns as keep near a phone's width each, every column under the names of its own tracks, so
/// that the free and the premium side still read down each of them. A single column keeps to a width that reads as
/// one line.
/// </summary>
public sealed class TrackColumns : Widget
{
    private const float Spacing = 24;

    // More than this many of a phone's width side by side, a row's prizes would lie too far apart to compare.
    private const int MostColumns = 4;

    // Larger, a row's words would be out of keeping with the poster beside them.
    private const float MostZoom = 1.3f;

    private readonly Widget[] _heads;
    private readonly bool _namesOneColumn;

    /// <param name="names">Makes the names over one column.</param>
    /// <param name="list">The rows, of at least <see cref="WorldEventRewardItemControl.LeastWidth"/> each.</param>
    /// <param name="namesOneColumn">Whether a single column has the names over it, or its page names the tracks elsewhere.</param>
    public TrackColumns(Func<Widget> names, VerticalRecyclingScroller list, bool namesOneColumn = true)
    {
        _heads = [.. Enumerable.Range(0, MostColumns).Select(_ => Add(names()))];
        _namesOneColumn = namesOneColumn;
        List = Add(list);
        this.Grown();
    }

    public VerticalRecyclingScroller List { get; }

    /// <summary>How many columns the rows stand in, as last laid out.</summary>
    public int Columns { get; private set; } = 1;

    // The columns take the room that they are given, whatever they hold.
    protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

    /// <summary>How much larger than their own size the rows and the names over them are drawn.</summary>
    public float Zoom { get; private set; } = 1;

    protected override void ArrangeContent(Rect area)
    {
        // Across a wide page the rows are drawn as large as still shows as many of them whole at once: rows that all
        // stand in view with room below fill their pane rather than its top, and rows that scroll end their last
        // whole line at the pane's foot rather than over a gap the height of most of a row.
        var shown = Lay(area, 1, place: false);
        Zoom = shown > 0 ? Filling.Largest(Page.IsWide ? MostZoom : 1, zoom => Lay(area, zoom, false) >= shown) : 1;
        Lay(area, Zoom, place: true);
    }

    // Lays the names and the rows out in as much less room as they are drawn larger, and answers how many rows stand
    // whole in view, counted by whole lines of the columns.
    private int Lay(Rect area, float zoom, bool place)
    {
        var room = area.Size / zoom;
        var across = List.SpacingAcross;
        Columns = Scalar.Clamp((int)((room.X + across) / (List.LeastCellWidth + across)), 1, MostColumns);
        var width = Columns == 1 ? Math.Min(room.X, Page.MostLineWidth) : room.X;
        var left = (room.X - width) / 2;
        var breadth = (width - (Columns - 1) * across) / Columns;
        var named = Columns > 1 || _namesOneColumn ? Columns : 0;
        var headHeight = 0f;
        for (var i = 0; i < _heads.Length; i++)
        {
            headHeight = i < named ? Math.Max(headHeight, _heads[i].Measure(breadth).Y) : headHeight;
        }

        var top = named > 0 ? headHeight + Spacing : 0;
        var rows = List.MeasuredCellSize.Y;
        var lines = List.LinesIn(width);
        // Drawn larger, a row is laid out narrower; never narrower than its words need.
        var view = room.Y - top - List.Padding.Total.Y + List.Spacing;
        var wholeLines = zoom > 1 && breadth < List.LeastCellWidth ? 0 : (int)(view / (rows + List.Spacing));
        var shown = rows > 0 ? Math.Min(lines, Math.Max(0, wholeLines)) * Columns : 0;
        if (!place)
        {
            return shown;
        }

        var pivot = IsMirrored ? Anchor.TopRight : Anchor.TopLeft;
        for (var i = 0; i < _heads.Length; i++)
        {
            _heads[i].IsActive = i < named;
            if (i < named)
            {
                (_heads[i].Pivot, _heads[i].Scale) = (pivot, zoom);
                _heads[i].PlaceIn(At(left + i * (breadth + across), 0, breadth, headHeight), Axes.X);
            }
        }

        (List.Pivot, List.Scale) = (pivot, zoom);
        List.PlaceIn(At(left, top, width, Math.Max(0, room.Y - top)), Axes.Both);
        return shown;

        // A place in the unzoomed room, where it stands once drawn larger from its corner.
        Rect At(float x, float y, float w, float h) => new(area.Min.X + x * zoom, area.Min.Y + y * zoom, w, h);
    }
}
