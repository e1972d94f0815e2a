namespace Runtime.Engine.UI;

/// <summary>A distance for each side. A number converts to all four, and a pair to (left and right, top and bottom).</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 TopLeft => new(Left, Top);
    public Vector2 BottomRight => new(Right, Bottom);
    public Vector2 Total => TopLeft + BottomRight;

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static implicit operator Edges((float X, float Y) pair) => new(pair.X, pair.Y, pair.X, pair.Y);
}
