namespace Runtime.Daily;

/// <summary>
/// Content at its own size where its room is tall enough, and drawn a little smaller, whole, where a short window
/// leaves less, so that it never runs out of its room and under what follows it.
/// </summary>
public sealed class YieldingHeight : Widget
{
    private readonly Widget _content;
    private readonly float _leastScale;

    /// <param name="content">Laid out across the whole room, at the size that it is drawn smaller from.</param>
    /// <param name="leastScale">Smaller, its text would no longer read.</param>
    public YieldingHeight(Widget content, float leastScale)
    {
        (_content, _leastScale) = (Add(content), leastScale);
    }

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var own = _content.Measure(widthLimit);
        return own with { Y = own.Y * _leastScale };
    }

    protected override void ArrangeContent(Rect area)
    {
        var own = _content.Measure(area.Width);
        var scale = own.Y > 0 ? Math.Clamp(area.Height / own.Y, _leastScale, 1) : 1;

        // Laid out in the room grown by the scale, then drawn from the corner it starts at: it fills the room exactly.
        (_content.Pivot, _content.Scale) = (IsMirrored ? Anchor.TopRight : Anchor.TopLeft, scale);
        _content.PlaceIn(new Rect(area.Min, area.Size / scale), Axes.Both);
    }
}
