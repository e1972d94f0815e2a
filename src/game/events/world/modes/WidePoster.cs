namespace Runtime.Events;

/// <summary>
/// A page's heading, with its event's poster under it where there is room for one. On a phone it is the heading
/// alone, as the page's list needs the height; across a wide page, as a pane of its own beside the list, the poster
/// takes the pane's height under the heading.
/// </summary>
internal sealed class WidePoster : Widget
{
    private const float Spacing = 24;

    private readonly Widget _heading;
    private readonly Widget _poster;

    public WidePoster(Widget heading, Widget poster) => (_heading, _poster) = (Add(heading), Add(poster));

    private static bool HasPoster => Page.IsWide;

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var heading = _heading.Measure(widthLimit);
        return HasPoster ? new Vector2(widthLimit, heading.Y + Spacing + _poster.Measure(widthLimit).Y) : heading;
    }

    protected override void ArrangeContent(Rect area)
    {
        _poster.IsActive = HasPoster;
        var heading = _heading.Measure(area.Width).Y;
        _heading.PlaceIn(new Rect(area.Min.X, area.Min.Y, area.Width, heading));
        var top = area.Min.Y + heading + Spacing;
        _poster.PlaceIn(new Rect(area.Min.X, top, area.Width, Math.Max(0, area.Max.Y - top)), Axes.Both);
    }
}
