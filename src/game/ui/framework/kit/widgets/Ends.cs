namespace Runtime.UI;

/// <summary>
/// Two parts at the two ends of a line, as a countdown at the start of a card's foot and its price at the end, where
/// both fit beside each other at their own widths. Where they would not, as with long words in a narrow card, the first
/// stands over the second, which keeps to the end, so that neither is squeezed under what its words need.
/// </summary>
public sealed class Ends : Widget
{
    private readonly float _spacing;

    public Ends(float spacing, Widget start, Widget end)
    {
        _spacing = spacing;
        (Start, End) = (Add(start), Add(end));
    }

    public Widget Start { get; }
    public Widget End { get; }

    private bool FitsBeside(float width) =>
        Start.Measure(float.PositiveInfinity).X + _spacing + End.Measure(float.PositiveInfinity).X <= width + 0.01f;

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var (start, end) = (Start.Measure(widthLimit), End.Measure(widthLimit));
        return FitsBeside(widthLimit)
            ? new Vector2(start.X + _spacing + end.X, Math.Max(start.Y, end.Y))
            : new Vector2(Math.Max(start.X, end.X), start.Y + _spacing + end.Y);
    }

    protected override void ArrangeContent(Rect area)
    {
        var (start, end) = (Start.Measure(area.Width), End.Measure(area.Width));
        if (FitsBeside(area.Width))
        {
            Start.PlaceIn(new Rect(area.Min.X, area.Min.Y, start.X, area.Height));
            End.PlaceIn(new Rect(area.Max.X - end.X, area.Min.Y, end.X, area.Height));
            return;
        }

        Start.PlaceIn(new Rect(area.Min.X, area.Min.Y, Math.Min(start.X, area.Width), start.Y));
        var below = area.Min.Y + start.Y + _spacing;
        End.PlaceIn(new Rect(Math.Max(area.Min.X, area.Max.X - end.X), below, Math.Min(end.X, area.Width), end.Y));
    }
}
