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
}
