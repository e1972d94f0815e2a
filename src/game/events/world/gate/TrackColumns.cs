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

    protected override void ArrangeContent(Rect area)
    {
        var across = List.SpacingAcross;
        Columns = Math.Clamp((int)((area.Width + across) / (List.LeastCellWidth + across)), 1, MostColumns);
        var width = Columns == 1 ? Math.Min(area.Width, Page.MostLineWidth) : area.Width;
        var left = area.Center.X - width / 2;
        var breadth = (width - (Columns - 1) * across) / Columns;
        var named = Columns > 1 || _namesOneColumn ? Columns : 0;
        var headHeight = 0f;
        for (var i = 0; i < _heads.Length; i++)
        {
            _heads[i].IsActive = i < named;
            headHeight = i < named ? Math.Max(headHeight, _heads[i].Measure(breadth).Y) : headHeight;
        }

        for (var i = 0; i < named; i++)
        {
            _heads[i].PlaceIn(new Rect(left + i * (breadth + across), area.Min.Y, breadth, headHeight), Axes.X);
        }

        var top = area.Min.Y + (named > 0 ? headHeight + Spacing : 0);
        List.PlaceIn(new Rect(left, top, width, Math.Max(0, area.Max.Y - top)), Axes.Both);
    }
}
