namespace Runtime.UI;

/// <summary>
/// Currency counters side by side, each as wide as its amount needs, with the row's spacing and each counter's own gap
/// between one pill's end and the next one's icon. A counter never gives way to its neighbours: where the room is
/// narrower than the row, the row reaches beyond it as its justification says (past the end from the start, or both
/// ways from the middle) rather than lay one pill over another.
/// </summary>
public sealed class MoneyRow(float spacing) : Row(spacing)
{
    protected override Vector2 MeasureContent(float widthLimit)
    {
        var (width, height) = (Gaps(FlowChildren.Count()), 0f);
        foreach (var child in FlowChildren)
        {
            var size = child.Measure(float.PositiveInfinity);
            (width, height) = (width + size.X, Math.Max(height, size.Y));
        }

        return new Vector2(width, height);
    }

    protected override void ArrangeContent(Rect area)
    {
        var x = area.Min.X + (area.Width - MeasureContent(area.Width).X) * Justify;
        foreach (var child in FlowChildren)
        {
            var width = child.Measure(float.PositiveInfinity).X;
            child.PlaceIn(new Rect(x, area.Min.Y, width, area.Height));
            x += width + Spacing;
        }
    }
}
