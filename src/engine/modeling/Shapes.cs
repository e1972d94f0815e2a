/*
 * Builds each solid as a grid of surface points. A method settles its sizes and its counts of
 * columns and rows, then hands mesh.Surface a local PointAt that turns a column and a row into a
 * position and a normal. Columns run round the vertical axis, and on a full turn the last repeats
 * the first to close the seam. Cone only calls Cylinder.
 */
using static System.MathF;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Engine.Modeling;

/// <summary>
/// The few solids every model is made of. All edges are bevelled and smooth-shaded, because the light they catch is what
/// makes things look like toys. Boxes, cylinders and cones stand on <c>at</c>; the other shapes are centred on it.
/// </summary>
public static class Shapes
{
    public static void Box(this MeshBuilder mesh, Dye color, Vector3 size, Vector3 at = default, float bevel = 0.05f)
    {
        // Half the thinnest side is the limit, or the core below would turn negative: a side of
        // 0.06 cuts a bevel of 0.05 to 0.03.
        bevel = Min(bevel, Min(size.X, Min(size.Y, size.Z)) / 2);

        // With smooth normals a single facet passes for a round edge until the bevel gets wide.
        var cornerPoints = bevel * mesh.Detail > 0.1f ? 4 : 2;
        var core = size / 2 - new Vector3(bevel);
        var center = at + Up(size.Y / 2);
        var lastRow = 2 * cornerPoints + 1;
        mesh.Surface(color, columns: 4 * cornerPoints + 1, rows: lastRow + 1, PointAt);

        // A sphere cut into eighths, each pushed out to its corner of the core.
        SurfacePoint PointAt(int column, int row)
        {
            if (row == 0 || row == lastRow)
            {
                var pole = Up(row == 0 ? 1 : -1);
                return new(center + pole * size.Y / 2, pole);
            }

            // Neighbouring quadrants share an angle but not a corner. With 2 points, columns 3 and
            // 4 both face 180 degrees, and the stretch between them is a flat side. The modulo
            // brings the extra column back to quadrant 0.
            var (quadrant, stepAround) = Math.DivRem(column % (4 * cornerPoints), cornerPoints);
            var (half, stepDown) = Math.DivRem(row - 1, cornerPoints);
            var angle = (quadrant + stepAround / (cornerPoints - 1f)) * PI / 2;
            var angleFromTop = (half + stepDown / (cornerPoints - 1f)) * PI / 2;
            var normal = OnDome(radius: 1, height: 1, angle, angleFromTop);
            return new(center + normal * bevel + core * Corner(quadrant, y: half == 0 ? 1 : -1), normal);
        }
    }

    /// <summary>An ellipsoid. A <paramref name="coverage"/> of 0.5 keeps only its upper half.</summary>
    public static void Ball(
        this MeshBuilder mesh,
        Dye color,
        float radius,
        Vector3 at = default,
        float scaleY = 1,
        float scaleZ = 1,
        float coverage = 1
    )
    {
        var baseSegments = radius switch
        {
            > 0.3f => 18,
            > 0.1f => 12,
            _ => 7,
        };
        var segments = Math.Max(5, (int)(baseSegments * mesh.Detail));
        var bands = segments / 2 + 1;
        var radii = new Vector3(radius, radius * scaleY, radius * scaleZ);
        mesh.Surface(color, columns: segments + 1, rows: bands + 1, PointAt);

        SurfacePoint PointAt(int column, int row)
        {
            var angle = column * 2 * PI / segments;
            var direction = OnDome(radius: 1, height: 1, angle, angleFromTop: row * PI / bands * coverage);
            // Positions are stretched by the radii, but normals need the opposite: on a ball
            // flattened to half its height they lean further upright. Dividing does that and
            // leaves them off unit length.
            return new(at + direction * radii, direction / radii);
        }
    }

    public static void Cylinder(
        this MeshBuilder mesh,
        Dye color,
        float radius,
        float height,
        Vector3 at = default,
        float? topRadius = null,
        float bevel = 0.03f,
        float fromDegrees = 0,
        float toDegrees = 360
    )
    {
        var top = topRadius ?? radius;
        // Keeps the two bevels from crossing each other or the axis. A cone's bevel equals its top
        // radius, so unless it is very flat its last ring shrinks to a point.
        bevel = Min(bevel, Min(height / 2, Min(radius, top)));
        var sweep = toDegrees - fromDegrees;
        var segments = Math.Max(4, (int)((radius > 0.25f ? 22 : 10) * mesh.Detail * sweep / 360));
        // Square to the slanting side, as outward and upward parts: narrowing from 1 to 0.5 over a
        // height of 1 gives (1, 0.5).
        var sideNormal = new Vector2(1, (radius - top) / height);
        (float Radius, float Y, Vector2 Normal)[] profile =
        [
            (0, 0, -Vector2.UnitY),
            (radius - bevel, 0, -Vector2.UnitY),
            (radius, bevel, sideNormal),
            (top, height - bevel, sideNormal),
            (top - bevel, height, Vector2.UnitY),
            (0, height, Vector2.UnitY),
        ];
        mesh.Surface(color, columns: segments + 1, rows: profile.Length, PointAt);

        SurfacePoint PointAt(int column, int row)
        {
            var angle = ToRadians(fromDegrees + sweep * column / segments);
            var ring = profile[row];
            return new(at + OnRing(ring.Radius, angle, ring.Y), OnRing(ring.Normal.X, angle, ring.Normal.Y));
        }
    }

    public static void Torus(
        this MeshBuilder mesh,
        Dye color,
        float radius,
        float tubeRadius,
        Vector3 at = default,
        float fromDegrees = 0,
        float toDegrees = 360
    )
    {
        var sweep = toDegrees - fromDegrees;
        var segments = Math.Max(5, (int)(20 * mesh.Detail * sweep / 360));
        var tubeSegments = Sweeps.SidesOfTube(mesh, tubeRadius);
        mesh.Surface(color, columns: segments + 1, rows: tubeSegments + 1, PointAt);

        SurfacePoint PointAt(int column, int row)
        {
            var outward = OnRing(radius: 1, ToRadians(fromDegrees + sweep * column / segments));
            var tubeAngle = row * 2 * PI / tubeSegments;
            // Row 0 lies on the outer rim, and a quarter of the way through the rows the tube is
            // at its top.
            var normal = outward * Cos(tubeAngle) + Up(Sin(tubeAngle));
            return new(at + outward * radius + normal * tubeRadius, normal);
        }
    }

    /// <summary>A cone with a rounded tip.</summary>
    public static void Cone(this MeshBuilder mesh, Dye color, float radius, float height, Vector3 at = default) =>
        mesh.Cylinder(color, radius, height, at, topRadius: radius * 0.08f, bevel: radius * 0.08f);

    /// <summary>
    /// X and Z signs run (+,+), (-,+), (-,-), (+,-). Box and Blob pair them with rising angles, so
    /// another order would push their arcs to the wrong corners.
    /// </summary>
    internal static Vector3 Corner(int quadrant, float y) => new(quadrant is 0 or 3 ? 1 : -1, y, quadrant < 2 ? 1 : -1);
}
