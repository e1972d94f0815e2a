namespace Runtime.Daily;

/// <summary>
/// A picture at its own size on a phone. Across a wide page it is drawn larger, as large as its room holds up to a
/// limit, so that a card that stretches across the page is filled by what it offers rather than by its background.
/// </summary>
public sealed class GrowingPicture : Widget
{
    // The share of the room's shorter side that a grown picture takes, leaving its frame a margin.
    private const float Fill = 0.78f;

    private readonly Widget _picture;
    private readonly float _mostGrowth;

    /// <param name="picture">Drawn in the middle of the room, grown from its own middle.</param>
    /// <param name="mostGrowth">Larger, it would be out of keeping with the words and buttons beside it.</param>
    public GrowingPicture(Widget picture, float mostGrowth)
    {
        (_picture, _mostGrowth) = (Add(picture), mostGrowth);
        this.Stretched();
    }

    /// <summary>How much larger than its own size the picture is drawn.</summary>
    public float Growth => _picture.Scale;

    protected override Vector2 MeasureContent(float widthLimit) => _picture.Measure(widthLimit);

    protected override void ArrangeContent(Rect area)
    {
        var own = _picture.Measure(area.Width);
        var room = Math.Min(area.Width / own.X, area.Height / own.Y);
        var growth = Page.IsWide ? Scalar.Clamp(room * Fill, 1, _mostGrowth) : 1;
        (_picture.Pivot, _picture.Scale) = (Anchor.Center, growth);
        _picture.PlaceIn(Rect.Around(area.Center, own));
    }
}
