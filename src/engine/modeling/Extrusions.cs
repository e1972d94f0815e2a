namespace Runtime.Engine.Modeling;

/// <summary>Bevelled solids cut from a flat outline, which may be concave. See <see cref="Outline"/>.</summary>
public static class Extrusions
{
    /// <summary>Stands on <paramref name="at"/>; the outline gives X and Z: decks, islands, slices of cake.</summary>
    /// <param name="rounding">The radius of the outline's corners.</param>
    public static void Slab(
        this MeshBuilder mesh,
        Dye color,
        IReadOnlyList<Vector2> outline,
        float height,
        Vector3 at = default,
        float rounding = 0,
        float bevel = 0.03f
    ) => Extrude(mesh, color, outline, height, rounding, bevel, at, point => new(point.X, point.Z, point.Y));

    /// <summary>Upright and centred on <paramref name="at"/>; the outline gives X and Y: signs, fins, gables.</summary>
    /// <param name="rounding">The radius of the outline's corners.</param>
    public static void Cutout(
        this MeshBuilder mesh,
        Dye color,
        IReadOnlyList<Vector2> outline,
        float thickness,
        Vector3 at = default,
        float rounding = 0,
        float bevel = 0.03f
    ) => Extrude(mesh, color, outline, thickness, rounding, bevel, at - Vector3.UnitZ * thickness / 2, point => point);

    private static void Extrude(
        MeshBuilder mesh,
        Dye color,
        IReadOnlyList<Vector2> outline,
        float depth,
        float rounding,
        float bevel,
        Vector3 at,
        Func<Vector3, Vector3> orient
    )
    {
        bevel = Math.Min(bevel, depth / 2);
        var corners = Outline.Tidied(outline);
        if (rounding > 0)
        {
            corners = Outline.Rounded(corners, rounding, steps: Math.Max(2, (int)(3 * mesh.Detail)));
        }

        var rim = Rim(corners, bevel);
        var count = rim.Count;
        (float Z, float Facing)[] rings = [(0, -1), (bevel, 0), (depth - bevel, 0), (depth, 1)];
        var points = rings
            .SelectMany(ring =>
                rim.Select(edge => new SurfacePoint(
                    at + orient(new Vector3(ring.Facing == 0 ? edge.Outer : edge.Inner, ring.Z)),
                    orient(ring.Facing == 0 ? new Vector3(edge.Normal, 0) : Vector3.UnitZ * ring.Facing)
                ))
            )
            .ToList();

        var indices = new List<int>();
        for (var corner = 0; corner < 3 * count; corner++)
        {
            var next = corner - corner % count + (corner + 1) % count;
            indices.AddRange(corner, next, corner + count, next, next + count, corner + count);
        }

        var face = Outline.Triangulate(corners).ConvertAll(corner => rim.FindIndex(edge => edge.Corner == corner));
        indices.AddRange(face);
        indices.AddRange(face.Select(index => index + 3 * count));
        mesh.Triangles(color, points, indices);
    }

    /// <summary>The outline with its normals; a sharp corner appears twice, once for each side.</summary>
    private static List<(int Corner, Vector2 Outer, Vector2 Inner, Vector2 Normal)> Rim(Vector2[] corners, float bevel)
    {
        const float SmoothCosine = 0.6f;
        var rim = new List<(int, Vector2, Vector2, Vector2)>();
        for (var index = 0; index < corners.Length; index++)
        {
            var corner = corners[index];
            var toHere = corner - corners[(index + corners.Length - 1) % corners.Length];
            var onward = corners[(index + 1) % corners.Length] - corner;
            var (before, after) = (Outward(toHere), Outward(onward));
            var cosine = Vector2.Dot(before, after);
            var inner = corner - (before + after) * bevel / Math.Max(1 + cosine, 0.5f);
            if (cosine > SmoothCosine)
            {
                // The longer side decides, so that a flat wall stays flat up to its rounded corner.
                rim.Add((index, corner, inner, Outward(toHere + onward)));
                continue;
            }

            rim.AddRange((index, corner, inner, before), (index, corner, inner, after));
        }

        return rim;

        static Vector2 Outward(Vector2 side) => Vector2.Normalize(new(side.Y, -side.X));
    }
}
