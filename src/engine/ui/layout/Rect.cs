/*
 * Keeps two corners and derives from them the measures, tests and new rectangles that layout
 * needs. Nothing puts the corners in order, so a size can be negative: Intersect returns crossed
 * corners for rectangles that lie apart, and IsEmpty is how callers such as MeetsAny notice that.
 */
namespace Runtime.Engine.UI;

/// <summary>An upright rectangle. Y grows downwards.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(x + width, y + height)) { }

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect OfSize(Vector2 size) => new(Vector2.Zero, size);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>
    /// The left and top edges belong to the rectangle and the right and bottom do not, so a point
    /// on the line between two neighbours is in just one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>
    /// Intersect picks edges without arithmetic, so exact equality works here; shared edges count
    /// as inside.
    /// </summary>
    public bool Contains(Rect other) => Intersect(other) == other;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>Whether it overlaps any of the rectangles.</summary>
    public bool MeetsAny(ReadOnlySpan<Rect> others)
    {
        foreach (var other in others)
        {
            // Rectangles that only touch intersect with a width or height of 0, which is no
            // overlap.
            if (!Intersect(other).IsEmpty)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The least rectangle that holds both.</summary>
    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Negative edges enlarge the rectangle.</summary>
    public Rect Inset(Edges edges) => new(Min + edges.TopLeft, Max - edges.BottomRight);

    public Rect Moved(Vector2 offset) => new(Min + offset, Max + offset);

    public Vector2 PointAt(Anchor anchor) => Min + Size * anchor.Fraction;

    /// <summary>The upright rectangle around the transformed corners.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // Each side spreads by its length times the absolute matrix row. A 10 by 4 box turned by
        // 90 degrees gives (0, 10) + (4, 0), so 4 by 10.
        var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width;
        var down = Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height;
        return Around(Vector2.Transform(Center, matrix), across + down);
    }
}
