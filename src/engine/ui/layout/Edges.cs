namespace Runtime.Engine.UI;

/// <summary>A distance for each side. A number converts to all four, and a pair to (left and right, top and bottom).</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    /// <summary>
    /// The same distance on all four sides, as the conversion from a number gives. Without it <c>new Edges(x)</c>
    /// would bind to the first side alone and leave the other three at nought.
    /// </summary>
    public Edges(float all)
        : this(all, all, all, all) { }

    public Vector2 TopLeft => new(Left, Top);
    public Vector2 BottomRight => new(Right, Bottom);
    public Vector2 Total => TopLeft + BottomRight;

    public static implicit operator Edges(float all) => new(all);

    public static implicit operator Edges((float X, float Y) pair) => new(pair.X, pair.Y, pair.X, pair.Y);
}
