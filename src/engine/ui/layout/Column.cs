namespace Runtime.Engine.UI;

/// <summary>
/// Children from top to bottom, each as wide as the column unless it says otherwise. Those that grow share the height
/// left over; when there is too little, scroll views give way.
/// </summary>
public class Column(float spacing = 0) : SpacedLayout(spacing)
{
    protected override Vector2 MeasureContent(float widthLimit) => MeasureStacked(widthLimit);

    protected override void ArrangeContent(Rect area)
    {
        var spare = area.Height - MeasureContent(area.Width).Y;
        float ShareOf(Widget child) =>
            spare >= 0 ? child.Grow
            : child.CanShrink ? child.Measure(area.Width).Y
            : 0;

        var totalShare = 0f;
        foreach (var child in FlowChildren)
        {
            totalShare += ShareOf(child);
        }

        var y = area.Min.Y + (totalShare > 0 ? 0 : spare * Justify);
        foreach (var child in FlowChildren)
        {
            var extra = totalShare > 0 ? spare * ShareOf(child) / totalShare : 0;
            var height = Math.Max(0, child.Measure(area.Width).Y + extra);
            child.PlaceIn(new Rect(area.Min.X, y, area.Width, height), child.Hugs ? Axes.Y : Axes.Both);
            y += height + Spacing;
        }
    }
}
