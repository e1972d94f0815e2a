namespace Runtime.Engine;

/// <summary>A rectangle on the ground, centred on its node and turned with it, that <see cref="NavGrid"/> scans.</summary>
/// <param name="size">Along the node's X and Z.</param>
public abstract class Footprint(Vector2 size) : Component
{
    public Vector2 Size => size;

    internal (Vector3 Min, Vector3 Max) Bounds(float margin)
    {
        var half = HalfSize(margin);
        var reach = Vector3.Abs(Node.Right) * half.X + Vector3.Abs(Node.Forward) * half.Y;
        return (Node.Position - reach, Node.Position + reach);
    }

    internal bool Covers(Vector3 point, float margin)
    {
        var (offset, half) = ((point - Node.Position).Flat(), HalfSize(margin));
        return MathF.Abs(Vector3.Dot(offset, Node.Right)) <= half.X
            && MathF.Abs(Vector3.Dot(offset, Node.Forward)) <= half.Y;
    }

    private Vector2 HalfSize(float margin) =>
        Vector2.Abs(size * new Vector2(Node.WorldScale.X, Node.WorldScale.Z)) / 2 + new Vector2(margin);
}

/// <summary>Ground that can be walked on. Areas that touch or overlap join up.</summary>
public sealed class WalkableArea(Vector2 size) : Footprint(size);

/// <summary>Something that walkers go round, keeping <see cref="NavGrid.Clearance"/> from it.</summary>
public sealed class Obstacle(Vector2 size) : Footprint(size);
