namespace Runtime.UI;

/// <summary>
/// Currency counters side by side, each as wide as its amount needs, with the row's spacing and each counter's own gap
/// between one pill's end and the next one's icon. A counter never gives way to its neighbours: where the room is
/// narrower than the row, the whole row is drawn smaller to fit it, as far as its amounts still read, and beyond that
/// reaches past the room as its justification says (past the end from the start, or both ways from the middle)
/// rather than lay one pill over another.
/// </summary>
public sealed class MoneyRow(float spacing) : Row(spacing)
{
    // How much wider than its room a row may measure before it is drawn smaller: a width measured and handed back
    // comes out a hair narrower.
    private const float Rounding = 0.5f;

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
        // Drawn smaller about its middle, it lays its counters out in the room that fills its box at that scale.
        var wanted = MeasureContent(area.Width).X;
        Scale =
            wanted > area.Width + Rounding && area.Width > 0
                ? Math.Min(1, Math.Max(area.Width / wanted, Canvas.Current.LeastScaleOf(this)))
                : 1;
        var room = area.Size / Scale;
        area = new Rect(area.Center.X - room.X / 2, area.Center.Y - room.Y / 2, room.X, room.Y);
        var x = area.Min.X + (area.Width - wanted) * Justify;
        foreach (var child in FlowChildren)
        {
            var width = child.Measure(float.PositiveInfinity).X;
            child.PlaceIn(new Rect(x, area.Min.Y, width, area.Height));
            x += width + Spacing;
        }
    }
}
