using static System.MathF;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Engine.Modeling;

/// <summary>Surfaces with no thickness: paving, cloth, terrain, water and patches of shade or light.</summary>
public static class Sheets
{
    private static readonly Rgb Shade = 0x55284A;

    /// <summary>A level rectangle, seen from above only.</summary>
    public static void Tile(this MeshBuilder mesh, Dye color, float width, float depth, Vector3 at = default) =>
        mesh.Surface(
            color,
            columns: 2,
            rows: 2,
            (column, row) => new(at + new Vector3((column - 0.5f) * width, 0, (row - 0.5f) * depth), Vector3.UnitY)
        );

    /// <summary>A level polygon whose outline gives X and Z, seen from above only.</summary>
    public static void Patch(this MeshBuilder mesh, Dye color, IReadOnlyList<Vector2> outline, Vector3 at = default)
    {
        var corners = Outline.Tidied(outline);
        var points = corners.Select(corner => new SurfacePoint(at + new Vector3(corner.X, 0, corner.Y), Vector3.UnitY));
        mesh.Triangles(color, [.. points], Outline.Triangulate(corners));
    }

    /// <summary>Any smooth surface, seen from both sides: sails, leaves, awnings. Both parameters run 0 to 1.</summary>
    public static void Cloth(this MeshBuilder mesh, Dye color, int columns, int rows, Func<float, float, Vector3> at)
    {
        foreach (var side in BothSides)
        {
            Smooth(mesh, color, columns, rows, at, normal => normal * side);
        }
    }

    /// <summary>Rolling ground centred on <paramref name="at"/>, with its height given for each X and Z.</summary>
    public static void Terrain(
        this MeshBuilder mesh,
        Dye color,
        float width,
        float depth,
        Func<float, float, float> heightAt,
        Vector3 at = default,
        float step = 1
    )
    {
        var (columns, rows) = ((int)Ceiling(width / step), (int)Ceiling(depth / step));
        Smooth(mesh, color, columns, rows, PositionAt, normal => normal.Y < 0 ? -normal : normal);

        Vector3 PositionAt(float across, float along)
        {
            var level = at + new Vector3((across - 0.5f) * width, 0, (along - 0.5f) * depth);
            return level + Up(heightAt(level.X, level.Z));
        }
    }

    /// <summary>Moving water centred on <paramref name="at"/>. Let it run on a little under the land.</summary>
    /// <param name="shoreAt">
    /// For each X and Z, 0 in open water rising to 1 at the land's edge, over three units or so. It blends the two
    /// colours, and waves of foam roll up it.
    /// </param>
    public static void Water(
        this MeshBuilder mesh,
        Rgb deep,
        Rgb shallow,
        float width,
        float depth,
        Vector3 at = default,
        Func<float, float, float>? shoreAt = null,
        float step = 1
    )
    {
        const int MostSteps = 96;
        var (columns, rows) = (Steps(width), Steps(depth));
        using var water = mesh.With(Finish.Water);
        mesh.Surface(Dye.By(point => deep.MixedWith(shallow, Shore(point))), columns + 1, rows + 1, PointAt);

        int Steps(float length) => shoreAt is null ? 1 : Scalar.Clamp((int)(length / step), 1, MostSteps);

        float Shore(Vector3 point) => Scalar.Clamp(shoreAt?.Invoke(point.X, point.Z) ?? 0, 0, 1);

        SurfacePoint PointAt(int column, int row)
        {
            var point = at + new Vector3(width * column / columns - width / 2, 0, depth * row / rows - depth / 2);
            return new(point, Vector3.UnitY, (byte)(byte.MaxValue * Shore(point)));
        }
    }

    /// <summary>Darkens the ground around something; with the sun's shadow alone it would seem to float.</summary>
    /// <param name="at">A few hundredths above the ground.</param>
    public static void BlobShadow(
        this MeshBuilder mesh,
        Vector3 at,
        float softness,
        float width = 0,
        float depth = 0,
        byte alpha = 80
    ) => mesh.Blob(Shade, at, softness, width, depth, alpha);

    /// <summary>A level, rounded patch of colour that fades out over <paramref name="softness"/>.</summary>
    public static void Blob(
        this MeshBuilder mesh,
        Rgb color,
        Vector3 at,
        float softness,
        float width = 0,
        float depth = 0,
        byte alpha = 80
    )
    {
        const int CornerPoints = 4;
        using var veil = mesh.With(Finish.Veil);
        mesh.Surface(color, columns: 4 * CornerPoints + 1, rows: 3, PointAt);

        SurfacePoint PointAt(int column, int row)
        {
            var (quadrant, step) = Math.DivRem(column % (4 * CornerPoints), CornerPoints);
            var corner = at + Shapes.Corner(quadrant, y: 0) * new Vector3(width / 2, 0, depth / 2);
            var fade = OnRing(softness, angle: (quadrant + step / (CornerPoints - 1f)) * PI / 2);
            return row switch
            {
                0 => new(at, Vector3.UnitY, alpha),
                1 => new(corner + fade * 0.3f, Vector3.UnitY, alpha),
                _ => new(corner + fade, Vector3.UnitY, Alpha: 0),
            };
        }
    }

    private static void Smooth(
        MeshBuilder mesh,
        Dye color,
        int columns,
        int rows,
        Func<float, float, Vector3> positionAt,
        Func<Vector3, Vector3> face
    )
    {
        const float Nudge = 0.004f;
        mesh.Surface(color, columns + 1, rows + 1, PointAt);

        SurfacePoint PointAt(int column, int row)
        {
            var (u, v) = ((float)column / columns, (float)row / rows);

            // Measured just inside the edge, where a leaf's tip or a sail's corner still has a slope.
            var (innerU, innerV) = (Scalar.Clamp(u, Nudge, 1 - Nudge), Scalar.Clamp(v, Nudge, 1 - Nudge));
            var across = positionAt(innerU + Nudge / 2, innerV) - positionAt(innerU - Nudge / 2, innerV);
            var along = positionAt(innerU, innerV + Nudge / 2) - positionAt(innerU, innerV - Nudge / 2);
            var normal = Vector3.Cross(DirectionOr(across, Vector3.UnitX), DirectionOr(along, Vector3.UnitZ));
            return new(positionAt(u, v), face(normal));
        }
    }
}
