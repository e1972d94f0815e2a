namespace Runtime.Events;

/// <summary>
/// An event page's head (its poster, and what stands beside it), its tabs if it has any, and its quests, one under the
/// other. Across a wide page a few quests are drawn as large as the board allows and may still leave room below them:
/// the head and the tabs are then drawn larger by that room, so that the page is filled rather than its top. On a
/// phone, or with more quests than fit, they keep their size and the quests scroll. A page that stands apart, in a
/// window wide enough to keep a 16:9 page's width beside a phone's, gives its poster a pane of its own at the start,
/// as tall as the page, and lays the rest out beside it as a 16:9 window would.
/// </summary>
public sealed class QuestPageLayout : Widget
{
    private const float Spacing = 24;

    // Larger, a head's words would outweigh the quests under them.
    private const float MostZoom = 1.6f;

    // Narrower, the poster and what stands beside it would squeeze each other: one stands over the other.
    private const float LeastBesideWidth = 780;

    // Beside a poster that stands apart, wider than this a day's quests would stand three to a line at their largest,
    // and their head, tabs and rows far apart down a pane that they no longer fill: the poster takes the rest.
    private const float MostApartRestWidth = 3480;

    private readonly Widget _poster;
    private readonly Widget? _beside;
    private readonly Widget? _tabs;
    private readonly Widget _quests;
    private readonly bool _standsApart;

    /// <param name="poster">The head's banner; upright where it stands apart.</param>
    /// <param name="beside">What the head holds beside the poster.</param>
    /// <param name="standsApart">
    /// Whether a window wide enough gives the poster a pane of its own, for a page whose quests fill a 16:9 page's
    /// width down to its foot once the poster is out of their way.
    /// </param>
    public QuestPageLayout(Widget poster, Widget? beside, Widget? tabs, Widget quests, bool standsApart)
    {
        (_poster, _beside) = (Add(poster), beside is null ? null : Add(beside));
        (_tabs, _quests, _standsApart) = (tabs is null ? null : Add(tabs), Add(quests), standsApart);
        this.Grown();
    }

    /// <summary>The head's banner, beside the rest or over it.</summary>
    public Widget Poster => _poster;

    /// <summary>How much larger than their own size the head and the tabs are drawn.</summary>
    public float HeadZoom { get; private set; } = 1;

    /// <summary>Whether the poster stands in a pane of its own, as last laid out.</summary>
    public bool IsApart { get; private set; }

    // The layout takes the room that it is given, whatever it holds.
    protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

    protected override void ArrangeContent(Rect area)
    {
        IsApart = _standsApart && Page.IsWide && area.Width >= Page.PhoneContentWidth + Spacing + Page.MostContentWidth;
        if (IsApart)
        {
            var poster = Math.Max(Page.PhoneContentWidth, area.Width - Spacing - MostApartRestWidth);
            _poster.Scale = 1;
            _poster.PlaceIn(new Rect(area.Min.X, area.Min.Y, poster, area.Height), Axes.Both);
            var left = area.Min.X + poster + Spacing;
            area = new Rect(left, area.Min.Y, area.Max.X - left, area.Height);
        }

        Place(area, zoom: 1);
        if (!Page.IsWide || _quests.FindBelow<QuestBoard>() is not { } board)
        {
            return;
        }

        // Laid out once at its own size, the board tells what its rows leave over. A little is kept back, so that
        // the rows still fit at the same zoom in the room that is left to them.
        var spare = board.Size.Y - board.RowsHeight - 2;
        var natural = HeadHeight(area.Width) + (_tabs is null ? 0 : _tabs.Measure(area.Width).Y);
        var most = Math.Min(MostZoom, area.Width / LeastHeadWidth);
        var zoom =
            natural <= 0
                ? 1
                : Scalar.Clamp(MathF.Floor((natural + spare) / natural / Filling.Step) * Filling.Step, 1, most);
        if (zoom > 1)
        {
            Place(area, zoom);
        }

        // Beside a poster as tall as the page, the head, the tabs and the quests reach down to its foot: what the
        // rows leave at their largest goes evenly between them. A lone poster over the quests that is drawn as large
        // as it may be stands taller instead, its words in its middle, so that the quests still end at the page's foot.
        var over = board.Size.Y - board.RowsHeight - 2;
        if (IsApart && over > 0)
        {
            Place(area, zoom, gap: over / (_tabs is null ? 1 : 2));
        }
        else if (!IsApart && _beside is null && _tabs is null && zoom >= most && over > 0)
        {
            Place(area, zoom, taller: over);
        }
    }

    // Narrower, a head of two parts would no longer stand side by side.
    private float LeastHeadWidth =>
        _beside is not null && !IsApart ? Page.PhoneContentWidth + LeastBesideWidth : Page.PhoneContentWidth;

    private bool IsSideBySide(float width) => _beside is not null && !IsApart && width >= LeastHeadWidth;

    // The head's own height at a width: the poster and what stands beside it, side by side or one over the other.
    private float HeadHeight(float width)
    {
        if (IsApart)
        {
            return _beside?.Measure(width).Y ?? 0;
        }

        if (_beside is null)
        {
            return _poster.Measure(width).Y;
        }

        return IsSideBySide(width)
            ? Math.Max(_poster.Measure(Page.PhoneContentWidth).Y, _beside.Measure(BesideWidth(width)).Y)
            : _poster.Measure(width).Y + Spacing + _beside.Measure(width).Y;
    }

    private static float BesideWidth(float width) => width - Page.PhoneContentWidth - Spacing;

    private void Place(Rect area, float zoom, float gap = 0, float taller = 0)
    {
        HeadZoom = zoom;
        var y = PlaceHead(area, zoom, taller) + gap;
        if (_tabs is not null)
        {
            y = PlaceCentred(_tabs, area, y, zoom, _tabs.Hugs ? Axes.Y : Axes.Both) + gap;
        }

        _quests.PlaceIn(new Rect(area.Min.X, y, area.Width, Math.Max(0, area.Max.Y - y)), Axes.Both);
    }

    // Lays the head out in as much less room as it is drawn larger, grown from the middle of its top; answers where
    // the next part begins.
    private float PlaceHead(Rect area, float zoom, float taller)
    {
        if (IsApart || _beside is null)
        {
            var head = IsApart ? _beside : _poster;
            return head is null ? area.Min.Y : PlaceCentred(head, area, area.Min.Y, zoom, Axes.Both, taller);
        }

        var width = area.Width / zoom;
        var height = HeadHeight(width);
        if (IsSideBySide(width))
        {
            PlaceInHead(_poster, area, zoom, new Rect(0, 0, Page.PhoneContentWidth, height));
            var besideLeft = Page.PhoneContentWidth + Spacing;
            PlaceInHead(_beside!, area, zoom, new Rect(besideLeft, 0, BesideWidth(width), height));
        }
        else
        {
            var poster = _poster.Measure(width).Y;
            PlaceInHead(_poster, area, zoom, new Rect(0, 0, width, poster));
            PlaceInHead(_beside!, area, zoom, new Rect(0, poster + Spacing, width, height - poster - Spacing));
        }

        return area.Min.Y + height * zoom + Spacing;
    }

    // Laid out in the middle of the width, in as much less room as it is drawn larger, and grown from the middle of
    // its top, taller than its own height by as much as asked; answers where the next part begins.
    private float PlaceCentred(Widget part, Rect area, float top, float zoom, Axes stretch, float taller = 0)
    {
        var width = area.Width / zoom;
        var height = part.Measure(width).Y + taller / zoom;
        (part.Pivot, part.Scale) = (Anchor.Top, zoom);
        part.PlaceIn(new Rect(area.Center.X - width / 2, top, width, height), stretch);
        return top + height * zoom + Spacing;
    }

    // One of the head's parts, at a spot of the head as laid out unzoomed, where the head drawn larger from its top
    // puts it.
    private void PlaceInHead(Widget part, Rect area, float zoom, Rect spot)
    {
        (part.Pivot, part.Scale) = (IsMirrored ? Anchor.TopRight : Anchor.TopLeft, zoom);
        var at = new Vector2(area.Min.X + spot.Min.X * zoom, area.Min.Y + spot.Min.Y * zoom);
        part.PlaceIn(new Rect(at.X, at.Y, spot.Width, spot.Height), Axes.Both);
    }
}
