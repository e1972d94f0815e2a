using static System.MathF;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Engine.Modeling;

/// <summary>Solids made by turning a profile or by pulling a circle along a path.</summary>
public static class Sweeps
{
    /// <summary>
    /// Turns a profile of (radius, height) points around the Y axis: bowls, bottles, bells. List it from the bottom, up
    /// the outside and, for a vessel, down the inside. Shading is smooth; repeat a point to crease it there.
    /// </summary>
    /// <param name="ribs">How many lobes or flutes run around it, as on a pumpkin or a cupcake case.</param>
    /// <param name="ribDepth">Their depth, as a fraction of the radius.</param>
    public static void Lathe(
        this MeshBuilder mesh,
        Dye color,
        IReadOnlyList<(float Radius, float Y)> profile,
        Vector3 at = default,
        float fromDegrees = 0,
        float toDegrees = 360,
        int ribs = 0,
        float ribDepth = 0.08f
    )
    {
        var sweep = toDegrees - fromDegrees;
        var fullTurn = ribs > 0 ? ribs * 4 : (profile.Max(point => point.Radius) > 0.2f ? 20 : 10) * mesh.Detail;
        var segments = Math.Max(4, (int)(fullTurn * Abs(sweep) / 360));
        var depth = ribs > 0 ? ribDepth / 2 : 0;
        mesh.Surface(color, columns: segments + 1, rows: profile.Count, PointAt);

        SurfacePoint PointAt(int column, int row)
        {
            var angle = ToRadians(fromDegrees + sweep * column / segments);
            var along = Heading(row - 1) + Heading(row);
            var radius = profile[row].Radius * (1 + depth * (Cos(ribs * angle) - 1));
            var lean = OnRing(along.Y * depth * ribs * Sin(ribs * angle), angle + PI / 2);
            return new(at + OnRing(radius, angle, profile[row].Y), OnRing(along.Y, angle, -along.X) + lean);
        }

        Vector3 Heading(int from)
        {
            if (from < 0 || from + 1 >= profile.Count)
            {
                return Vector3.Zero;
            }

            var (start, end) = (profile[from], profile[from + 1]);
            return DirectionOr(new(end.Radius - start.Radius, end.Y - start.Y, 0), Vector3.Zero);
        }
    }

    /// <summary>A tube with round ends along a path: tails, noodles, handles, ropes. See <see cref="Curve"/>.</summary>
    /// <param name="endRadius">Tapers it towards the last point.</param>
    public static void Tube(
        this MeshBuilder mesh,
        Dye color,
        float radius,
        IReadOnlyList<Vector3> path,
        float? endRadius = null
    ) => mesh.Tube(color, along => float.Lerp(radius, endRadius ?? radius, along), path);

    /// <summary>A tube whose radius is a function of how far along it is, from 0 to 1: fish, bananas, horns.</summary>
    public static void Tube(this MeshBuilder mesh, Dye color, Func<float, float> radiusAt, IReadOnlyList<Vector3> path)
    {
        var last = path.Count - 1;
        var radii = path.Select((_, index) => radiusAt((float)index / last)).ToArray();
        var sides = SidesOfTube(mesh, radii.Max());
        var capRows = sides > 8 ? 3 : 2;

        // Each ring's frame is carried over from the one before, so the tube never twists.
        var frames = new (Vector3 Along, Vector3 Across, float Flare)[path.Count];
        var across = Vector3.Zero;
        for (var index = 0; index <= last; index++)
        {
            var (before, after) = (Math.Max(index - 1, 0), Math.Min(index + 1, last));
            var span = path[after] - path[before];
            var along = DirectionOr(span, Vector3.UnitY);
            across = DirectionOr(across - along * Vector3.Dot(across, along), Perpendicular(along));
            frames[index] = (along, across, (radii[before] - radii[after]) / Max(span.Length(), 1e-5f));
        }

        mesh.Surface(color, columns: sides + 1, rows: path.Count + 2 * capRows, PointAt);

        SurfacePoint PointAt(int column, int row)
        {
            var index = Scalar.Clamp(row - capRows, 0, last);
            var frame = frames[index];
            var (sine, cosine) = SinCos(column * Tau / sides);
            var outward = frame.Across * cosine + Vector3.Cross(frame.Along, frame.Across) * sine;
            var overEnd = (row - capRows - index) * PI / 2 / capRows;
            var offset = outward * Cos(overEnd) + frame.Along * Sin(overEnd);
            return new(path[index] + offset * radii[index], overEnd == 0 ? offset + frame.Along * frame.Flare : offset);
        }
    }

    /// <summary>A straight tube with round ends: limbs, sausages, logs.</summary>
    public static void Capsule(
        this MeshBuilder mesh,
        Dye color,
        float radius,
        Vector3 from,
        Vector3 to,
        float? endRadius = null
    ) => mesh.Tube(color, radius, [from, to], endRadius);

    /// <summary>A thin, open-ended tube between two points; the cheapest solid there is.</summary>
    public static void Rod(this MeshBuilder mesh, Dye color, float radius, Vector3 from, Vector3 to)
    {
        var along = DirectionOr(to - from, Vector3.UnitY);
        var across = Perpendicular(along);
        var upward = Vector3.Cross(along, across);
        mesh.Surface(color, columns: 7, rows: 2, PointAt);

        SurfacePoint PointAt(int column, int row)
        {
            var normal = across * Cos(column * SixthTurn) + upward * Sin(column * SixthTurn);
            return new((row == 0 ? from : to) + normal * radius, normal);
        }
    }

    internal static int SidesOfTube(MeshBuilder mesh, float radius)
    {
        var sides = radius switch
        {
            > 0.18f => 12,
            > 0.06f => 8,
            _ => 5,
        };
        return Math.Max(4, (int)(sides * mesh.Detail));
    }

    private static Vector3 Perpendicular(Vector3 direction) =>
        Vector3.Normalize(Vector3.Cross(direction, Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
}
