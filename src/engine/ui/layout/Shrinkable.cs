namespace Runtime.Engine.UI;

/// <summary>
/// Holds a part of a column, such as a picture, at its own size where there is room for it. Where the column is too
/// short for all that it holds, the part gives way as a scroll view does and is drawn smaller, keeping its shape and its
/// width, so that what follows it stays in the room: the picture shrinks before the button under it leaves the screen.
/// It shrinks no further than its text still reads (<see cref="Canvas.LeastScaleOf"/>).
/// </summary>
public sealed class Shrinkable : Widget, IScaledToFit
{
    public Shrinkable(Widget content) => Add(content);

    internal override bool CanShrink => Height is null;

    protected override void ArrangeContent(Rect area)
    {
        var wanted = MeasureContent(area.Width).Y;
        Scale =
            wanted > area.Height && area.Height > 0
                ? Math.Max(area.Height / wanted, Canvas.Current.LeastScaleOf(this))
                : 1;
        var room = area.Size / Scale;
        var drawn = new Rect(area.Center.X - room.X / 2, area.Center.Y - room.Y / 2, room.X, room.Y);
        foreach (var child in FlowChildren)
        {
            child.PlaceIn(drawn, child.Hugs ? Axes.Y : Axes.Both);
        }
    }
}
