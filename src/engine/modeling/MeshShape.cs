namespace Runtime.Engine.Modeling;

/// <summary>
/// The opaque triangles of a model, without their colours: what a ray through the screen meets first is what the
/// player sees there. Glass, veils and water let the eye through.
/// </summary>
public sealed class MeshShape
{
    private readonly (Extent Box, Vector3[] Points, ushort[] Indices)[] _chunks;

    public MeshShape(MeshData data)
    {
        _chunks =
        [
            .. data
                .Chunks.Where(chunk => chunk.Finish is Finish.Solid or Finish.Glow && chunk.Indices.Length > 0)
                .Select(chunk =>
                    (chunk.Extent, chunk.Vertices.Select(vertex => vertex.Position).ToArray(), chunk.Indices)
                ),
        ];
    }

    /// <summary>
    /// How far along a ray in the model's own space it first meets a triangle, in lengths of the direction, if it does
    /// so sooner than <paramref name="before"/>.
    /// </summary>
    public float? Enter(Vector3 origin, Vector3 direction, float before = float.PositiveInfinity)
    {
        var nearest = before;
        foreach (var (box, points, indices) in _chunks)
        {
            if (!(Extents.Enter(box, origin, direction) < nearest))
            {
                continue;
            }

            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                if (
                    Triangle(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]], origin, direction)
                        is { } at
                    && at < nearest
                )
                {
                    nearest = at;
                }
            }
        }

        return nearest < before ? nearest : null;
    }

    // Where the ray crosses the triangle from either face, by its barycentric coordinates.
    private static float? Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 origin, Vector3 direction)
    {
        const float Parallel = 1e-9f;
        var (ab, ac) = (b - a, c - a);
        var across = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < Parallel)
        {
            return null;
        }

        var inverse = 1 / determinant;
        var fromA = origin - a;
        var u = Vector3.Dot(fromA, across) * inverse;
        if (u is < 0 or > 1)
        {
            return null;
        }

        var up = Vector3.Cross(fromA, ab);
        var v = Vector3.Dot(direction, up) * inverse;
        if (v < 0 || u + v > 1)
        {
            return null;
        }

        var at = Vector3.Dot(ac, up) * inverse;
        return at > 0 ? at : null;
    }
}

/// <summary>Rays against boxes.</summary>
public static class Extents
{
    /// <summary>How far along a ray it enters the box, zero where it starts inside; null where it misses it.</summary>
    public static float? Enter(Extent box, Vector3 origin, Vector3 direction)
    {
        var (toLow, toHigh) = ((box.Min - origin) / direction, (box.Max - origin) / direction);
        var (near, far) = (Vector3.Min(toLow, toHigh), Vector3.Max(toLow, toHigh));
        var entry = MathF.Max(0, MathF.Max(near.X, MathF.Max(near.Y, near.Z)));
        return entry <= MathF.Min(far.X, MathF.Min(far.Y, far.Z)) ? entry : null;
    }
}
