using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Ways to lay the parts of a dish out.</summary>
internal static class Arranging
{
    public static void Put(
        this MeshBuilder mesh,
        Action<MeshBuilder> part,
        Vector3 at = default,
        float yaw = 0,
        float pitch = 0,
        float roll = 0,
        float scale = 1
    )
    {
        using var placement = mesh.Place(at, yaw, pitch, roll, scale);
        part(mesh);
    }

    /// <summary>Repeats a part round a circle, each with its +Z pointing outwards.</summary>
    public static void PutAround(
        this MeshBuilder mesh,
        Action<MeshBuilder> part,
        int count,
        float radius,
        float y,
        float scale = 1,
        float pitch = 0
    )
    {
        for (var index = 0; index < count; index++)
        {
            using var turn = mesh.Place(yaw: 25 + index * 360f / count);
            mesh.Put(part, new(0, y, radius), pitch: pitch, scale: scale);
        }
    }

    /// <summary>Strews small beads over a disc whose middle is higher by <paramref name="rise"/>.</summary>
    public static void Strew(
        this MeshBuilder mesh,
        Dye color,
        int count,
        float size,
        float spread,
        Vector3 at,
        float rise = 0,
        float flatness = 1
    )
    {
        using var detail = mesh.Detailed(size > 0.1f ? 0.7f : 0.86f);
        for (var index = 0; index < count; index++)
        {
            var share = (index + 0.5f) / count;
            mesh.Ball(
                color,
                size,
                at + OnRing(spread * MathF.Sqrt(share), index * GoldenAngle, rise * (1 - share)),
                flatness
            );
        }
    }

    /// <summary>A smooth tube through a few points.</summary>
    public static void Bend(
        this MeshBuilder mesh,
        Dye color,
        float radius,
        Vector3[] through,
        float? endRadius = null
    ) => mesh.Tube(color, radius, Curve(through, 3), endRadius);

    /// <summary>An upright ring that faces +Z, or an arc of one counted from +X over the top.</summary>
    public static void Hoop(
        this MeshBuilder mesh,
        Dye color,
        float radius,
        float tubeRadius,
        Vector3 at,
        float from = 0,
        float to = 360
    )
    {
        using var placement = mesh.Place(at, pitch: -90);
        mesh.Torus(color, radius, tubeRadius, default, from, to);
    }

    /// <summary>An upright disc whose back is at <paramref name="at"/> and whose face is towards +Z.</summary>
    public static void Dial(this MeshBuilder mesh, Dye color, float radius, float thickness, Vector3 at)
    {
        using var placement = mesh.Place(at, pitch: 90);
        mesh.Cylinder(color, radius, thickness, bevel: 0.015f);
    }
}
