using static System.MathF;

namespace Runtime.Art;

/// <summary>
/// A band cut to the head it goes round: at every turn it lies on whatever is outermost there, the brow or the cropped
/// hair, so that from any side it hugs the head as a worn band does, rather than standing round it as a hoop.
/// </summary>
/// <param name="Placed">Where the band's middle is, and its tilt: it goes round the head level in this frame.</param>
/// <param name="Width">From its lower edge to its upper edge.</param>
/// <param name="Thickness">How far it stands out from the head.</param>
internal sealed record Headband(Matrix4x4 Placed, float Width, float Thickness)
{
    // Pressed this far in, it leaves no gap where the head's facets fall short of its round shells.
    private const float Press = 0.01f;

    // Where a brim leaves the band, from its lower edge (0) to its upper edge (1).
    private const float RootHeight = 0.75f;

    // Across the band, how many steps each rounded edge takes.
    private const int EdgeSteps = 2;

    public void Build(MeshBuilder mesh, Rgb color)
    {
        var columns = Math.Max(12, (int)(28 * mesh.Detail));
        var across = Enumerable.Range(0, columns + 1).Select(column => OnHead(column * Tau / columns)).ToArray();
        mesh.Surface(color, columns + 1, rows: 2 * (EdgeSteps + 1), PointAt);

        // Round the lower edge from the head out to the outer face, then round the upper edge back to the head. The
        // inner face lies on the head and is left open.
        SurfacePoint PointAt(int column, int row)
        {
            var (low, high, outward) = across[column];
            var up = Vector3.Normalize(high - low);
            var radius = Thickness / 2;
            var (lower, bend) = (row <= EdgeSteps, (row % (EdgeSteps + 1)) * PI / EdgeSteps);
            var normal = lower ? -outward * Cos(bend) - up * Sin(bend) : outward * Cos(bend) + up * Sin(bend);
            var middle = (lower ? low + up * radius : high - up * radius) + outward * radius;
            return new(middle + normal * radius, normal);
        }
    }

    /// <summary>
    /// A visor's brim out from the band's front: a crescent whose middle reaches furthest, turned down from the band's
    /// level. It leaves the band near its upper edge, so that it can dip out over the eyes and leave them in sight.
    /// </summary>
    /// <param name="depth">How far its middle reaches out from the band.</param>
    /// <param name="dip">How far it is turned down, in degrees.</param>
    /// <param name="spread">How far round the band it runs to either side of the middle, in degrees.</param>
    public void Brim(MeshBuilder mesh, Rgb color, float depth, float dip, float spread, float thickness = 0.035f)
    {
        var (down, end) = (Geometry.ToRadians(dip), Geometry.ToRadians(spread));
        var level = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, Placed));
        var columns = Math.Max(6, (int)(14 * mesh.Detail));
        var lipSteps = Math.Max(2, (int)(3 * mesh.Detail));
        var edges = Enumerable
            .Range(0, columns + 1)
            .Select(column => Edge(end * (2f * column / columns - 1)))
            .ToArray();
        mesh.Surface(color, columns + 1, rows: lipSteps + 3, PointAt);

        // Over the top from the band to the lip, round the lip and back underneath.
        SurfacePoint PointAt(int column, int row)
        {
            var (root, lip, up) = edges[column];
            var tangent = edges[Math.Min(column + 1, columns)].Lip - edges[Math.Max(column - 1, 0)].Lip;
            var lipOut = Vector3.Normalize(Vector3.Cross(tangent, up));
            var radius = thickness / 2;
            if (row == 0 || row == lipSteps + 2)
            {
                var side = row == 0 ? up : -up;
                return new(root + side * radius, side);
            }

            var turn = (row - 1) * PI / lipSteps;
            var normal = up * Cos(turn) + lipOut * Sin(turn);
            return new(lip + normal * radius, normal);
        }

        (Vector3 Root, Vector3 Lip, Vector3 Up) Edge(float turn)
        {
            var (low, high, outward) = OnHead(turn);
            var root = Vector3.Lerp(low, high, RootHeight) + outward * Thickness / 2;
            var flat = Vector3.Normalize(outward - level * Vector3.Dot(outward, level));
            var reach = depth * Sqrt(Max(0, 1 - turn * turn / (end * end)));
            var (forth, up) = (flat * Cos(down) - level * Sin(down), level * Cos(down) + flat * Sin(down));
            return (root, root + forth * reach, up);
        }
    }

    /// <summary>
    /// Where the band lies at a turn round the head (0 at the brow): its inner edges, and the way out from the head.
    /// </summary>
    private (Vector3 Low, Vector3 High, Vector3 Out) OnHead(float turn)
    {
        var (low, high) = Edges(turn);
        var (before, after) = (Edges(turn - 0.01f), Edges(turn + 0.01f));
        var around = after.Low + after.High - before.Low - before.High;
        return (low, high, Vector3.Normalize(Vector3.Cross(around, high - low)));

        (Vector3 Low, Vector3 High) Edges(float angle)
        {
            var way = Vector3.Normalize(Vector3.TransformNormal(new(Sin(angle), 0, Cos(angle)), Placed));
            return (OnShells(-Width / 2), OnShells(Width / 2));

            Vector3 OnShells(float height)
            {
                var from = Vector3.Transform(new(0, height, 0), Placed);
                return from + way * (HeadShell.Reach(HeadShell.UnderAnyHat, from, way) - Press);
            }
        }
    }
}
