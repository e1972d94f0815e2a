namespace Runtime.Engine.UI;

/// <summary>A widget that puts its children next to each other.</summary>
public abstract class SpacedLayout(float spacing) : Widget
{
    public float Spacing
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = spacing;

    /// <summary>Where the children gather when they leave room: 0 is the start, 1 the end.</summary>
    public float Justify
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = 0.5f;

    protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    /// <summary>The room that the children want one under another, each at most so wide.</summary>
    protected Vector2 MeasureStacked(float widthLimit)
    {
        var size = new Vector2(0, Gaps(FlowChildren.Count()));
        foreach (var child in FlowChildren)
        {
            var wanted = child.Measure(widthLimit);
            size = new Vector2(Math.Max(size.X, wanted.X), size.Y + wanted.Y);
        }

        return size;
    }
}
