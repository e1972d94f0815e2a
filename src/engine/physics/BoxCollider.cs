/*
 * Tests a ray and finds nearest points in the node's own space for Collider, treating the box as
 * three pairs of parallel planes.
 */
namespace Runtime.Engine;

public sealed class BoxCollider(Vector3 size) : Collider
{
    public Vector3 Size { get; set; } = size;

    protected override Vector3 HalfSize => Size / 2;

    /// <summary>A box whose base is centred on the node.</summary>
    public static BoxCollider Standing(Vector3 size) => new(size) { Center = new Vector3(0, size.Y / 2, 0) };

    protected override float? Enter(Vector3 origin, Vector3 direction)
    {
        // A box of size 2 met from z = -5 along +Z has near 4 and far 6, giving 4. From inside,
        // entry is 0.
        var (toLow, toHigh) = ((-HalfSize - origin) / direction, (HalfSize - origin) / direction);
        var (near, far) = (Vector3.Min(toLow, toHigh), Vector3.Max(toLow, toHigh));
        var entry = MathF.Max(0, MathF.Max(near.X, MathF.Max(near.Y, near.Z)));
        return entry <= MathF.Min(far.X, MathF.Min(far.Y, far.Z)) ? entry : null;
    }

    protected override Vector3 Confine(Vector3 fromCenter) => Vector3.Clamp(fromCenter, -HalfSize, HalfSize);
}
