namespace Runtime.Shop;

/// <summary>One part of a sheet: the width it has on a phone, and whether it takes a line of its own.</summary>
public readonly record struct ShelfPart(Widget Widget, float Width, bool HasOwnLine)
{
    /// <summary>A heading or a caption has a line of its own; anything else shares one at its own width.</summary>
    public static implicit operator ShelfPart(Widget widget) =>
        new(widget, widget.Width ?? Page.PhoneContentWidth, widget.Name == Kit.SectionName || widget is Label);

    /// <summary>A card that reads along one line, which a wide window draws across its whole width.</summary>
    public static ShelfPart Banner(Widget widget) => new(widget, Page.PhoneContentWidth, HasOwnLine: true);
}

/// <summary>
/// A sheet's cards in lines. On a phone's width they stand as on a phone: one under another, the small ones two or three
/// abreast. Across a wider window each section's cards share lines of the whole width, as many to a line as it holds,
/// evened out between the lines and widened a little to fill them, so that no column is left empty; a heading or a
/// banner has a line of its own, what it holds kept to the middle as wide as a line reads. A line of a few small cards that widening leaves short of the width is drawn larger,
/// and a sheet with so few cards that it ends high in its view is drawn larger as a whole, down to the view's foot.
/// </summary>
public sealed class Shelves : Widget
{
    /// <summary>How much wider than on a phone a card may grow to fill its line.</summary>
    public const float MostGrowth = 1.35f;

    /// <summary>How much wider a line of small cards, such as a phone holds two or three abreast, may grow.</summary>
    public const float MostSmallGrowth = 1.6f;

    /// <summary>How much larger than on a phone a line of small cards may be drawn, once it has grown as wide as it may.</summary>
    public const float MostSmallZoom = 1.5f;

    /// <summary>How much larger a sheet that is all in view may be drawn, to reach down its view.</summary>
    public const float MostZoom = 1.6f;

    private const float ZoomStep = 0.1f;
    private const float PhoneWidth = Page.PhoneContentWidth;

    private readonly float _spacing;
    private readonly List<ShelfPart> _parts = [];
    private readonly List<ShelfPart> _shown = [];
    private readonly List<(int Start, int Count)> _lines = [];
    private float _viewHeight;
    private float _bannersWidth;

    public Shelves(float spacing, IEnumerable<ShelfPart> parts)
    {
        _spacing = spacing;
        foreach (var part in parts)
        {
            // A card's width and size are this layout's to give, so that it can grow with the line.
            part.Widget.Width = null;
            _parts.Add(part);
            Add(part.Widget);
        }
    }

    /// <summary>Whether the shelves are wide enough to lay out across, rather than as on a phone.</summary>
    private bool IsAcross(float width) => width >= 2 * PhoneWidth + _spacing;

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var zoom = ZoomFor(widthLimit);
        return new(widthLimit, Lay(widthLimit / zoom, zoom, area: null) * zoom);
    }

    protected override void ArrangeContent(Rect area)
    {
        // The view's height reaches the measure through the next layout: the view is sized before its content.
        var viewHeight = Parent is ScrollView view ? view.Size.Y - view.Padding.Total.Y : 0;
        if (Math.Abs(viewHeight - _viewHeight) > 0.5f)
        {
            _viewHeight = viewHeight;
            InvalidateLayout();
        }

        var zoom = ZoomFor(area.Width);
        Lay(area.Width / zoom, zoom, area);

        // A banner's inset reaches its measure through the next layout too, once for each width of the shelves.
        if (Math.Abs(area.Width - _bannersWidth) > 0.5f)
        {
            _bannersWidth = area.Width;
            var room = area.Width / zoom;
            var inset = IsAcross(room) ? Math.Max(0, (room - Page.MostLineWidth) / 2) : 0;
            foreach (var part in _parts.Where(part => part.HasOwnLine))
            {
                (part.Widget as ShopCard)?.ReadAlong(inset);
            }
        }
    }

    // The largest zoom at which the whole sheet stands in its view, if it does at its own size.
    private float ZoomFor(float width)
    {
        if (!IsAcross(width) || _viewHeight <= 0)
        {
            return 1;
        }

        for (var zoom = MostZoom; zoom > 1; zoom -= ZoomStep)
        {
            if (IsAcross(width / zoom) && Lay(width / zoom, zoom, area: null) * zoom <= _viewHeight)
            {
                return zoom;
            }
        }

        return 1;
    }

    /// <summary>
    /// Measures the parts at the given width, and places them when there is an area, drawn larger by the zoom; returns
    /// the height at that width, before the zoom.
    /// </summary>
    private float Lay(float width, float zoom, Rect? area)
    {
        var across = IsAcross(width);
        var room = across ? width : Math.Min(width, PhoneWidth);
        _shown.Clear();
        _shown.AddRange(_parts.Where(part => part.Widget.IsActive));

        var y = 0f;
        var i = 0;
        while (i < _shown.Count)
        {
            var end = i;
            while (end < _shown.Count && !_shown[end].HasOwnLine)
            {
                end++;
            }

            if (end == i)
            {
                y += i == 0 ? 0 : _spacing * (_shown[i].Widget.Name == Kit.SectionName ? 2 : 1);
                y += Place(i, 1, room, width, y, zoom, area, grows: false);
                i++;
                continue;
            }

            Break(i, end, room, balanced: across);
            foreach (var (start, count) in _lines)
            {
                y += start == 0 ? 0 : _spacing;
                y += Place(start, count, room, width, y, zoom, area, grows: across);
            }

            i = end;
        }

        return y;
    }

    // A line's cards keep their proportions and its height; the line stands in the middle of the width. Positions are
    // at the layout's own size, and the zoom draws the cards larger in place.
    private float Place(int start, int count, float room, float width, float y, float zoom, Rect? area, bool grows)
    {
        var (basis, gaps, small) = (0f, _spacing * (count - 1), true);
        for (var k = start; k < start + count; k++)
        {
            var part = _shown[k];
            basis += part.HasOwnLine ? room : part.Width;
            small &= !part.HasOwnLine && part.Width <= PhoneWidth / 2;
        }

        var fill = (room - gaps) / basis;
        var scale = Math.Min(fill, grows ? (small ? MostSmallGrowth : MostGrowth) : 1);
        var larger = grows && small ? Math.Clamp(fill / scale, 1, MostSmallZoom) : 1;
        var height = 0f;
        for (var k = start; k < start + count; k++)
        {
            height = Math.Max(height, _shown[k].Widget.Measure(WidthOf(_shown[k])).Y);
        }

        var x = (width - (basis * scale * larger + gaps)) / 2;
        for (var k = start; k < start + count && area is { } placed; k++)
        {
            var (card, partWidth) = (_shown[k].Widget, WidthOf(_shown[k]));
            (card.Scale, card.Pivot) = (zoom * larger, IsMirrored ? Anchor.TopRight : Anchor.TopLeft);
            card.PlaceIn(new Rect(placed.Min.X + x * zoom, placed.Min.Y + y * zoom, partWidth, height), Axes.Both);
            x += partWidth * larger + _spacing;
        }

        return height * larger;

        float WidthOf(ShelfPart part) => (part.HasOwnLine ? room : part.Width) * scale;
    }

    // Even lines: as few as the width allows, each no fuller than it needs to be for that many.
    private void Break(int start, int end, float room, bool balanced)
    {
        Fill(start, end, room);
        if (!balanced || _lines.Count < 2)
        {
            return;
        }

        var (count, low, high) = (_lines.Count, 0f, room);
        for (var step = 0; step < 24; step++)
        {
            var middle = (low + high) / 2;
            Fill(start, end, middle);
            (low, high) = _lines.Count > count ? (middle, high) : (low, middle);
        }

        Fill(start, end, high);
    }

    private void Fill(int start, int end, float limit)
    {
        _lines.Clear();
        var used = float.NegativeInfinity;
        for (var k = start; k < end; k++)
        {
            var width = _shown[k].Width;
            if (_lines.Count == 0 || used + _spacing + width > limit + 0.01f)
            {
                _lines.Add((k, 1));
                used = width;
                continue;
            }

            _lines[^1] = (_lines[^1].Start, _lines[^1].Count + 1);
            used += _spacing + width;
        }
    }
}
