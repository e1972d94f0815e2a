namespace Runtime.Events;

/// <summary>
/// A pane of a few cards that scroll on a phone. Across a wide page the cards are drawn larger, as large as still shows
/// every one of them at once in the pane, so that they fill it rather than its top; on a phone, or with more cards than
/// fit, they keep their size and scroll.
/// </summary>
public sealed class FilledPane : Widget
{
    private readonly Widget _zoomed;
    private readonly float _mostZoom;

    /// <param name="cards">What scrolls on a phone.</param>
    /// <param name="mostZoom">Larger, a card's words would be out of keeping with the page around it.</param>
    public FilledPane(ScrollView cards, float mostZoom)
    {
        _zoomed = Add(Kit.Stack(cards.Stretched()));
        _mostZoom = mostZoom;
        this.Grown();
    }

    /// <summary>How much larger than their own size the cards are drawn.</summary>
    public float Zoom => _zoomed.Scale;

    // The pane takes the room that it is given, whatever it holds.
    protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

    /// <summary>How much larger than their own size the cards would be drawn in a pane of that size.</summary>
    public float ZoomIn(Vector2 size)
    {
        return Filling.Largest(Page.IsWide ? _mostZoom : 1, zoom => _zoomed.Measure(size.X / zoom).Y <= size.Y / zoom);
    }

    protected override void ArrangeContent(Rect area)
    {
        // Laid out in as much less room as it is drawn larger, and grown from the middle of its top.
        var zoom = ZoomIn(area.Size);
        var size = area.Size / zoom;
        (_zoomed.Pivot, _zoomed.Scale) = (Anchor.Top, zoom);
        _zoomed.PlaceIn(new Rect(area.Center.X - size.X / 2, area.Min.Y, size.X, size.Y), Axes.Both);
    }
}
