namespace Runtime.Events;

/// <summary>
/// An event page's head (its poster, and what stands beside it), its tabs if it has any, and its quests, one under the
/// other. Across a wide page a few quests are drawn as large as the board allows and may still leave room below them:
/// the head and the tabs are then drawn larger by that room, so that the page is filled rather than its top. On a
/// phone, or with more quests than fit, they keep their size and the quests scroll.
/// </summary>
internal sealed class QuestPageLayout : Widget
{
    private const float Spacing = 24;

    // Larger, a head's words would outweigh the quests under them.
    private const float MostZoom = 1.6f;

    // The head grows in steps, so that a day with a quest more or less keeps its size where it can.
    private const float ZoomStep = 0.05f;

    private readonly Widget _head;
    private readonly Widget? _tabs;
    private readonly Widget _quests;

    public QuestPageLayout(Widget head, Widget? tabs, Widget quests)
    {
        (_head, _tabs, _quests) = (Add(head), tabs is null ? null : Add(tabs), Add(quests));
        this.Grown();
    }

    /// <summary>How much larger than their own size the head and the tabs are drawn.</summary>
    public float HeadZoom => _head.Scale;

    // The layout takes the room that it is given, whatever it holds.
    protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

    protected override void ArrangeContent(Rect area)
    {
        Place(area, zoom: 1);
        if (!Page.IsWide || _quests.FindBelow<QuestBoard>() is not { } board)
        {
            return;
        }

        // Laid out once at its own size, the board tells what its rows leave over. A little is kept back, so that
        // the rows still fit at the same zoom in the room that is left to them.
        var spare = board.Size.Y - board.RowsHeight - 2;
        var natural = _head.Size.Y + (_tabs?.Size.Y ?? 0);
        var most = Math.Min(MostZoom, area.Width / LeastHeadWidth);
        var zoom =
            natural <= 0 ? 1 : Math.Clamp(MathF.Floor((natural + spare) / natural / ZoomStep) * ZoomStep, 1, most);
        if (zoom > 1)
        {
            Place(area, zoom);
        }
    }

    // Narrower, a head of two parts would no longer stand side by side.
    private float LeastHeadWidth => _head is SideBySide parts ? parts.LeastWideWidth : Page.PhoneContentWidth;

    private void Place(Rect area, float zoom)
    {
        var y = PlaceZoomed(_head, area, area.Min.Y, zoom, Axes.Both);
        if (_tabs is not null)
        {
            y = PlaceZoomed(_tabs, area, y, zoom, _tabs.Hugs ? Axes.Y : Axes.Both);
        }

        _quests.PlaceIn(new Rect(area.Min.X, y, area.Width, Math.Max(0, area.Max.Y - y)), Axes.Both);
    }

    // Laid out in the middle of the width, in as much less room as it is drawn larger, and grown from the middle of
    // its top; answers where the next part begins.
    private float PlaceZoomed(Widget part, Rect area, float top, float zoom, Axes stretch)
    {
        var width = area.Width / zoom;
        var height = part.Measure(width).Y;
        (part.Pivot, part.Scale) = (Anchor.Top, zoom);
        part.PlaceIn(new Rect(area.Center.X - width / 2, top, width, height), stretch);
        return top + height * zoom + Spacing;
    }
}
