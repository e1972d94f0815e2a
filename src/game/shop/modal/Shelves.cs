namespace Runtime.Shop;

/// <summary>
/// One part of a sheet: the width it has on a phone, whether it takes a line of its own, whether what follows it
/// begins a new line, whether it stands under the part before it, as wide, in the same place of their line, and
/// whether it shares out the whole of its line with the parts beside it, keeping what it holds as close as a line reads.
/// </summary>
public readonly record struct ShelfPart(
    Widget Widget,
    float Width,
    bool HasOwnLine,
    bool EndsLine = false,
    bool IsUnder = false,
    bool SharesLine = false
)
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
/// A sheet longer than its view in a window wide enough for two such widths stands in panes side by side instead, its
/// lines running down the first and on into the next as in a newspaper's columns, so that more of it is in view at
/// once and no line grows past the width that it reads at.
/// </summary>
public sealed class Shelves : Widget, IWantsRoom
{
    /// <summary>How much wider than on a phone a card may grow to fill its line.</summary>
    public const float MostGrowth = 1.35f;

    /// <summary>How much wider a line of small cards, such as a phone holds two or three abreast, may grow.</summary>
    public const float MostSmallGrowth = 1.6f;

    /// <summary>How much larger than on a phone a line of small cards may be drawn, once it has grown as wide as it may.</summary>
    public const float MostSmallZoom = 1.5f;

    /// <summary>
    /// How much larger a line of small cards may be drawn in one of several panes, where the height that it would take
    /// is better given to the lines after it.
    /// </summary>
    public const float MostSmallZoomInPanes = 1.1f;

    /// <summary>How much larger a sheet that is all in view may be drawn, to reach down its view.</summary>
    public const float MostZoom = 1.6f;

    /// <summary>How much room a sheet that fills down adds over each of its lines, at the most.</summary>
    public const float MostSpread = 80;

    private const float PhoneWidth = Page.PhoneContentWidth;

    // Between panes, wider than between cards so that each pane reads as a column of its own.
    private const float PaneSpacing = 60;

    private readonly float _spacing;
    private readonly List<ShelfPart> _full = [];
    private readonly List<ShelfPart> _compact = [];
    private readonly List<ShelfPart> _wide = [];
    private readonly List<ShelfPart> _shown = [];
    private readonly List<(int Start, int Count)> _lines = [];
    private readonly List<Line> _laid = [];
    private readonly List<int> _paneStarts = [];
    private float _viewHeight;
    private float _bannersWidth;
    private float _mostSmallZoom = MostSmallZoom;
    private int _mostPerLine = int.MaxValue;
    private bool _isCompact;
    private bool _isWide;
    private float _openingEnd;

    /// <param name="spacing">Between cards, and between lines.</param>
    /// <param name="parts">What the sheet holds, in order.</param>
    /// <param name="compact">
    /// The same parts arranged to take less height over <see cref="OpensOn"/>, which stand in their place while the
    /// view is too short for it to show whole under them.
    /// </param>
    public Shelves(float spacing, IEnumerable<ShelfPart> parts, IEnumerable<ShelfPart>? compact = null)
    {
        _spacing = spacing;
        foreach (var part in parts)
        {
            // A card's width and size are this layout's to give, so that it can grow with the line.
            part.Widget.Width = null;
            _full.Add(part);
            Add(part.Widget);
        }

        Compact = compact ?? [];
    }

    /// <summary>
    /// The parts arranged to take less height over <see cref="OpensOn"/>, which stand in their place while the view is
    /// too short for it to show whole under them; none keeps the full arrangement. It holds only the sheet's own parts.
    /// </summary>
    public IEnumerable<ShelfPart> Compact
    {
        set => Rearrange(_compact, value);
    }

    /// <summary>
    /// The parts arranged for a pane at least <see cref="LeastWideWidth"/> across, which stand in place of the full
    /// arrangement there; none keeps the full one. It holds only the sheet's own parts.
    /// </summary>
    public IEnumerable<ShelfPart> Wide
    {
        set => Rearrange(_wide, value);
    }

    /// <summary>The least width of a pane at which <see cref="Wide"/> stands.</summary>
    public float LeastWideWidth
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = float.PositiveInfinity;

    private void Rearrange(List<ShelfPart> arrangement, IEnumerable<ShelfPart> parts)
    {
        List<ShelfPart> given = [.. parts];
        if (given.Any(part => !_full.Exists(other => other.Widget == part.Widget)))
        {
            throw new ArgumentException("an arrangement holds only the sheet's own parts", nameof(parts));
        }

        arrangement.Clear();
        arrangement.AddRange(given);
        _bannersWidth = -1;
        InvalidateLayout();
    }

    /// <summary>The card that the sheet's first view should show whole, with the line that it stands in.</summary>
    public Widget? OpensOn
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>How far past the view's foot <see cref="OpensOn"/> ends in the arrangement that stands.</summary>
    public float? Shortfall { get; private set; }

    /// <summary>Whether the compact arrangement may stand, where it would: it reads well only with all its parts shown.</summary>
    public bool MayCompact
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = true;

    /// <summary>Whether the compact arrangement stands, as last laid out.</summary>
    public bool IsCompact => _isCompact;

    private List<ShelfPart> Parts =>
        _isCompact ? _compact
        : _isWide ? _wide
        : _full;

    /// <summary>
    /// Whether a sheet that stands whole in one pane with room under it takes fewer cards to a line, and so more lines,
    /// as long as it still stands whole: wider cards down the view rather than a band of them across its top. They
    /// then grow as wide as a line of small cards may, and what the lines still leave of the view's height goes evenly
    /// over and between them, up to <see cref="MostSpread"/> each, rather than to a band under the last.
    /// </summary>
    public bool FillsDown { get; init; }

    /// <summary>How many panes the lines stand in side by side, as last laid out.</summary>
    public int Panes { get; private set; } = 1;

    /// <summary>The least width of one of several panes: two cards of a phone's width.</summary>
    private float LeastAcrossWidth => 2 * PhoneWidth + _spacing;

    /// <summary>
    /// Whether the shelves are wide enough to lay out across, rather than as on a phone: as wide as a line reads, as a
    /// 4:3 window's page is, where a phone's width would leave bare paper on either side of every line.
    /// </summary>
    private bool IsAcross(float width) => width >= Page.MostLineWidth;

    private float PaneWidth(float width, int panes) => (width - PaneSpacing * (panes - 1)) / panes;

    protected override Vector2 MeasureContent(float widthLimit)
    {
        _mostPerLine = MostPerLineFor(widthLimit);
        var panes = PanesFor(widthLimit);
        var zoom = ZoomFor(widthLimit, panes);
        return new(widthLimit, Lay(widthLimit / zoom, zoom, panes, area: null) * zoom);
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

        Arrange(area.Width);

        _mostPerLine = MostPerLineFor(area.Width);
        var panes = PanesFor(area.Width);
        var zoom = ZoomFor(area.Width, panes);
        Lay(area.Width / zoom, zoom, panes, area);
        Panes = panes;

        // A banner's inset reaches its measure through the next layout too, once for each width of the shelves.
        var room = PaneWidth(area.Width / zoom, panes);
        if (Math.Abs(room - _bannersWidth) > 0.5f)
        {
            _bannersWidth = room;
            var inset = IsAcross(room) ? Math.Max(0, (room - Page.MostLineWidth) / 2) : 0;
            foreach (var part in Parts.Where(part => part.HasOwnLine || _compact.Count > 0 || _wide.Count > 0))
            {
                (part.Widget as ShopCard)?.ReadAlong(part.HasOwnLine ? inset : 0);
            }

            // A part that shares out its line, or fills one alone, keeps what it holds to a line's width of its
            // share; one that keeps its own width holds it edge to edge.
            foreach (var line in _laid)
            {
                var share = (room - _spacing * (Places(line) - 1)) / Places(line);
                var reads = IsLone(line, room) || line.EndsAlone;
                for (var k = line.Start; k < line.Start + line.Count; k++)
                {
                    if (!_shown[k].HasOwnLine)
                    {
                        var read = reads || _shown[k].SharesLine ? Math.Max(0, (share - Page.MostLineWidth) / 2) : 0;
                        (_shown[k].Widget as ShopCard)?.ReadAlong(read);
                    }
                }
            }
        }
    }

    // The compact arrangement stands where the full one would cut the card that the sheet opens on; a change reaches
    // the measure, and the banners' insets, through the next layout.
    private void Arrange(float width)
    {
        if (OpensOn is null || _viewHeight <= 0)
        {
            return;
        }

        var wasCompact = _isCompact;
        _isCompact = false;
        _isCompact = _compact.Count > 0 && MayCompact && OpeningEnd(width) > _viewHeight + 0.5f;
        Shortfall = OpeningEnd(width) - _viewHeight;
        if (_isCompact != wasCompact)
        {
            _bannersWidth = -1;
            InvalidateLayout();
        }
    }

    // How far down the view the line that holds the opening card ends, at the zoom that the sheet would be drawn at.
    private float OpeningEnd(float width)
    {
        _mostPerLine = MostPerLineFor(width);
        var panes = PanesFor(width);
        var zoom = ZoomFor(width, panes);
        Lay(width / zoom, zoom, panes, area: null);
        return _openingEnd * zoom;
    }

    // One pane while the sheet stands whole in its view across the width; else the fewest panes that the width holds
    // at which it does, or as many as it holds.
    private int PanesFor(float width)
    {
        var most = Math.Max(1, (int)((width + PaneSpacing) / (LeastAcrossWidth + PaneSpacing)));
        for (var panes = 1; panes < most; panes++)
        {
            if (_viewHeight <= 0 || Lay(width, 1, panes, area: null) <= _viewHeight)
            {
                return panes;
            }
        }

        return most;
    }

    // The fewest cards to a line at which a sheet that fills down still stands whole in one pane, if it does at all.
    private int MostPerLineFor(float width)
    {
        _mostPerLine = int.MaxValue;
        if (!FillsDown || !IsAcross(width) || _viewHeight <= 0 || PanesFor(width) > 1)
        {
            return _mostPerLine;
        }

        if (Lay(width, 1, 1, area: null) > _viewHeight)
        {
            return _mostPerLine;
        }

        var (best, most) = (int.MaxValue, _laid.Max(line => line.Count));
        for (var perLine = most - 1; perLine >= 1; perLine--)
        {
            _mostPerLine = perLine;
            if (Lay(width, 1, 1, area: null) > _viewHeight)
            {
                break;
            }

            best = perLine;
        }

        return _mostPerLine = best;
    }

    // The largest zoom at which the whole sheet stands in its view, if it does at its own size, by the kit's coarse
    // steps.
    private float ZoomFor(float width, int panes) =>
        !IsAcross(width) || _viewHeight <= 0
            ? 1
            : Filling.Largest(
                MostZoom,
                zoom =>
                    IsAcross(PaneWidth(width / zoom, panes))
                    && Lay(width / zoom, zoom, panes, area: null) * zoom <= _viewHeight,
                Filling.CoarseStep
            );

    /// <summary>
    /// Measures the parts at the given width, in so many panes, and places them when there is an area, drawn larger by
    /// the zoom; returns the height at that width, before the zoom.
    /// </summary>
    private float Lay(float width, float zoom, int panes, Rect? area)
    {
        var room = PaneWidth(width, panes);
        var across = IsAcross(room);
        room = across ? room : Math.Min(room, PhoneWidth);
        // Drawn larger, the pane holds what it would at its own size.
        _isWide = _wide.Count > 0 && PaneWidth(width, panes) * zoom >= LeastWideWidth;
        _shown.Clear();
        _shown.AddRange(Parts.Where(part => part.Widget.IsActive));
        _mostSmallZoom = panes > 1 ? MostSmallZoomInPanes : MostSmallZoom;
        LineUp(room, across);
        Split(panes);

        var (height, paneWidth) = (0f, PaneWidth(width, panes));
        var spread = FillsDown && across && _paneStarts.Count == 1 ? SpreadIn(_viewHeight / zoom) : 0;
        _openingEnd = 0;
        for (var pane = 0; pane < _paneStarts.Count; pane++)
        {
            var (first, end) = (_paneStarts[pane], pane + 1 < _paneStarts.Count ? _paneStarts[pane + 1] : _laid.Count);
            var (left, y) = (pane * (paneWidth + PaneSpacing), 0f);
            for (var k = first; k < end; k++)
            {
                var line = _laid[k];
                y += (k == first ? 0 : line.Gap) + spread;
                if (area is { } placed)
                {
                    Place(line, room, left, paneWidth, y, zoom, placed);
                }

                y += line.Height;
                if (_openingEnd == 0 && Holds(line, OpensOn))
                {
                    _openingEnd = y;
                }
            }

            height = Math.Max(height, y);
        }

        return height;
    }

    // What the laid lines leave of a view's height, shared over each of them and under the last; none where they
    // reach past it.
    private float SpreadIn(float viewHeight)
    {
        if (viewHeight <= 0 || _laid.Count == 0)
        {
            return 0;
        }

        var height = 0f;
        for (var k = 0; k < _laid.Count; k++)
        {
            height += (k == 0 ? 0 : _laid[k].Gap) + _laid[k].Height;
        }

        return Scalar.Clamp((viewHeight - height) / (_laid.Count + 1), 0, MostSpread);
    }

    // The lines of the shown parts at a pane's width, with their heights and the room over each.
    private void LineUp(float room, bool across)
    {
        _laid.Clear();
        var i = 0;
        while (i < _shown.Count)
        {
            var end = i;
            while (end < _shown.Count && !_shown[end].HasOwnLine)
            {
                end++;
                if (_shown[end - 1].EndsLine)
                {
                    break;
                }
            }

            if (end == i)
            {
                var gap = _spacing * (_shown[i].Widget.Name == Kit.SectionName ? 2 : 1);
                _laid.Add(Measure(new Line(i, 1, Grows: false, gap, 0, FillsWidth: false), room));
                i++;
                continue;
            }

            Break(i, end, room, balanced: across);
            foreach (var (start, count) in _lines)
            {
                // Fewer to a line than the width holds, a last line short of the others fills its width all the same,
                // and so does a card alone in its line because no two of its width fit across. A card left alone at
                // the end, under a line of more, fills its line too, on a phone's width as across a wider one: it
                // stands as a banner does rather than at half the width in the middle of bare paper.
                var endsAlone =
                    count == 1
                    && _lines.Count > 1
                    && start == _lines[^1].Start
                    && _lines[^2].Count > 1
                    && !_shown[start].HasOwnLine;
                var line = new Line(start, count, across, _spacing, 0, FillsWidth: false, endsAlone);
                var fills =
                    endsAlone
                    || across && (_mostPerLine < int.MaxValue && count < _lines[0].Count || IsLone(line, room));
                _laid.Add(Measure(line with { FillsWidth = fills }, room));
            }

            i = end;
        }
    }

    // The lines split among the panes, each pane as short as it can be, so that the longest of them is; a heading
    // never ends a pane, apart from the lines that it heads.
    private void Split(int panes)
    {
        _paneStarts.Clear();
        _paneStarts.Add(0);
        if (panes < 2 || _laid.Count < 2)
        {
            return;
        }

        var (low, high) = (0f, Enumerable.Range(0, _laid.Count).Sum(k => _laid[k].Height + _laid[k].Gap));
        for (var step = 0; step < 24; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = FillPanes(middle) > panes ? (middle, high) : (low, middle);
        }

        FillPanes(high);

        // Greedy: as many lines to a pane as keep it within the limit; answers how many panes that takes.
        int FillPanes(float limit)
        {
            _paneStarts.Clear();
            _paneStarts.Add(0);
            var used = 0f;
            for (var k = 0; k < _laid.Count; k++)
            {
                var line = _laid[k];
                var isFirst = _paneStarts[^1] == k;
                if (!isFirst && used + line.Gap + line.Height > limit + 0.01f)
                {
                    // A heading goes over with the lines that it heads.
                    var start = k > 0 && IsHeading(_laid[k - 1]) && _paneStarts[^1] < k - 1 ? k - 1 : k;
                    _paneStarts.Add(start);
                    used = 0;
                    for (var j = start; j <= k; j++)
                    {
                        used += (j == start ? 0 : _laid[j].Gap) + _laid[j].Height;
                    }

                    continue;
                }

                used += (isFirst ? 0 : line.Gap) + line.Height;
            }

            return _paneStarts.Count;
        }
    }

    private bool Holds(Line line, Widget? card)
    {
        for (var k = line.Start; k < line.Start + line.Count; k++)
        {
            if (_shown[k].Widget == card)
            {
                return true;
            }
        }

        return false;
    }

    // A card of its own width alone in a line of the whole width because two of them do not fit across it, as on a
    // 4:3 window's page: left at its own width, it would stand in the middle of bare paper.
    private bool IsLone(Line line, float room) =>
        line.Grows
        && line.Count == 1
        && !_shown[line.Start].HasOwnLine
        && 2 * _shown[line.Start].Width + _spacing > room;

    private bool IsHeading(Line line) => line.Count == 1 && _shown[line.Start].Widget.Name == Kit.SectionName;

    // A line's cards keep their proportions and its height; the line stands in the middle of its pane. Positions are
    // at the layout's own size, and the zoom draws the cards larger in place.
    private Line Measure(Line line, float room)
    {
        var (scale, larger, _) = Growth(line, room);
        var (height, stack) = (0f, 0f);
        for (var k = line.Start; k < line.Start + line.Count; k++)
        {
            var part = _shown[k].Widget.Measure(WidthOf(_shown[k], room, scale)).Y;
            stack = _shown[k].IsUnder ? stack + _spacing + part : part;
            height = Math.Max(height, stack);
        }

        return line with
        {
            Height = height * larger,
        };
    }

    private void Place(Line line, float room, float left, float paneWidth, float y, float zoom, Rect placed)
    {
        var (scale, larger, basis) = Growth(line, room);
        var gaps = _spacing * (Places(line) - 1);
        var height = line.Height / larger;
        var x = left + (paneWidth - (basis * scale * larger + gaps)) / 2;
        var down = 0f;
        for (var k = line.Start; k < line.Start + line.Count; k++)
        {
            var (card, partWidth) = (_shown[k].Widget, WidthOf(_shown[k], room, scale));
            down = _shown[k].IsUnder ? down : 0;

            // Of parts one under another, the last takes what the line's height leaves.
            var isOver = k + 1 < line.Start + line.Count && _shown[k + 1].IsUnder;
            var partHeight = isOver ? card.Measure(partWidth).Y : height - down;
            (card.Scale, card.Pivot) = (zoom * larger, IsMirrored ? Anchor.TopRight : Anchor.TopLeft);
            card.PlaceIn(
                new Rect(placed.Min.X + x * zoom, placed.Min.Y + (y + down * larger) * zoom, partWidth, partHeight),
                Axes.Both
            );
            down += partHeight + _spacing;
            x += isOver ? 0 : partWidth * larger + _spacing;
        }
    }

    // How many places across the line has: parts one under another share one.
    private int Places(Line line)
    {
        var places = 0;
        for (var k = line.Start; k < line.Start + line.Count; k++)
        {
            places += _shown[k].IsUnder ? 0 : 1;
        }

        return places;
    }

    // How much wider the line's cards are drawn to fill it, how much larger a line of small ones is drawn on top of
    // that, and the width of its cards as on a phone.
    private (float Scale, float Larger, float Basis) Growth(Line line, float room)
    {
        var (basis, small) = (0f, true);
        for (var k = line.Start; k < line.Start + line.Count; k++)
        {
            var part = _shown[k];
            if (part.IsUnder)
            {
                continue;
            }

            basis += part.HasOwnLine ? room : part.Width;
            small &= !part.HasOwnLine && part.Width <= PhoneWidth / 2;
        }

        var fill = (room - _spacing * (Places(line) - 1)) / basis;
        // Fewer to a line than the width holds, the long cards of a sheet that fills down grow as far as small ones.
        var most = small || _mostPerLine < int.MaxValue ? MostSmallGrowth : MostGrowth;
        var scale = line.FillsWidth || SharesOut(line) ? fill : Math.Min(fill, line.Grows ? most : 1);
        var larger = line.Grows && small ? Scalar.Clamp(fill / scale, 1, _mostSmallZoom) : 1;
        return (scale, larger, basis);
    }

    private bool SharesOut(Line line)
    {
        for (var k = line.Start; k < line.Start + line.Count; k++)
        {
            if (_shown[k].SharesLine)
            {
                return true;
            }
        }

        return false;
    }

    private static float WidthOf(ShelfPart part, float room, float scale) =>
        (part.HasOwnLine ? room : part.Width) * scale;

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
        EvenTheTail(high);
    }

    // A last line that the lines before it leave with two or more fewer cards than the one over it, as where a wide
    // first card holds that line to fewer, takes cards from the line over it while they fit, so that the sheet ends
    // on two short lines that fill their width rather than one small card on bare paper.
    private void EvenTheTail(float limit)
    {
        while (_lines.Count >= 2)
        {
            var (over, last) = (_lines[^2], _lines[^1]);
            var moved = over.Start + over.Count - 1;
            if (
                over.Count - last.Count < 2
                || _shown[moved].IsUnder
                || _shown[moved].EndsLine
                || _shown[moved].Width != _shown[last.Start].Width
                || LineWidth(last) + _spacing + _shown[moved].Width > limit + 0.01f
            )
            {
                return;
            }

            (_lines[^2], _lines[^1]) = ((over.Start, over.Count - 1), (moved, last.Count + 1));
        }

        float LineWidth((int Start, int Count) line)
        {
            var width = -_spacing;
            for (var k = line.Start; k < line.Start + line.Count; k++)
            {
                width += _shown[k].IsUnder ? 0 : _spacing + _shown[k].Width;
            }

            return width;
        }
    }

    private void Fill(int start, int end, float limit)
    {
        _lines.Clear();
        var used = float.NegativeInfinity;
        for (var k = start; k < end; k++)
        {
            var width = _shown[k].Width;
            if (_shown[k].IsUnder && _lines.Count > 0)
            {
                _lines[^1] = (_lines[^1].Start, _lines[^1].Count + 1);
                continue;
            }

            if (_lines.Count == 0 || _lines[^1].Count >= _mostPerLine || used + _spacing + width > limit + 0.01f)
            {
                _lines.Add((k, 1));
                used = width;
                continue;
            }

            _lines[^1] = (_lines[^1].Start, _lines[^1].Count + 1);
            used += _spacing + width;
        }
    }

    /// <summary>
    /// A line of parts: where it starts among the shown parts, how many it holds, the room over it, whether its
    /// parts grow as wide as fills it, and whether it is one card left alone at the end of lines of more.
    /// </summary>
    private readonly record struct Line(
        int Start,
        int Count,
        bool Grows,
        float Gap,
        float Height,
        bool FillsWidth,
        bool EndsAlone = false
    );
}
