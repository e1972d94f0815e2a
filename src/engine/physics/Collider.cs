namespace Runtime.Engine;

/// <summary>A volume that rays and overlaps can find, on its node's layer. Nothing is simulated.</summary>
public abstract class Collider : Component
{
    /// <summary>In the node's own space.</summary>
    public Vector3 Center { get; set; }

    public Vector3 WorldCenter => Node.ToWorld(Center);

    /// <summary>The eight corners of the box around the volume, in the world.</summary>
    public IEnumerable<Vector3> Corners =>
        from x in Signs
        from y in Signs
        from z in Signs
        select Node.ToWorld(Center + HalfSize * new Vector3(x, y, z));

    protected abstract Vector3 HalfSize { get; }

    private static int[] Signs => [-1, 1];

    /// <summary>How far along the ray the volume begins; null for a miss.</summary>
    public float? DistanceAlong(Ray ray) =>
        Matrix4x4.Invert(Node.WorldMatrix, out var toLocal)
            ? Enter(Vector3.Transform(ray.Origin, toLocal) - Center, Vector3.TransformNormal(ray.Direction, toLocal))
            : null;

    /// <summary>The point of the volume nearest to <paramref name="point"/>, which is itself if it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Node.ToWorld(Center + Confine(Node.ToLocal(point) - Center));

    /// <summary>Both are relative to the centre; the direction is scaled so that the answer is in world units.</summary>
    protected abstract float? Enter(Vector3 origin, Vector3 direction);

    protected abstract Vector3 Confine(Vector3 fromCenter);
}
