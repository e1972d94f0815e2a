/*
 * Adds small toppings and side pieces to a mesh, along with a few colours that dishes can share.
 * Each method works in the mesh's current placement, and those that open a placement of their own
 * close it again through using, so the next part isn't moved. LeafTuft is a ring of HerbLeaf
 * calls, and SearMarks paints with Sear.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Leaves, slices and crumbs that many dishes share.</summary>
internal static class Garnish
{
    public static readonly Rgb Lime = 0x7CCB3A;
    public static readonly Rgb Lemon = 0xFFD92E;
    public static readonly Rgb Sear = 0x7A4028;
    public static readonly Dye Batter = Dye.Gradient(0xD9822B, 0xFFC55C);

    /// <summary>A wheel of citrus or cucumber, standing on its edge unless pitched.</summary>
    public static void FruitWheel(this MeshBuilder mesh, Rgb peel, Vector3 at, float pitch = 0, float radius = 0.17f)
    {
        using var placement = mesh.Place(at, pitch: pitch);
        mesh.Cutout(peel, Outline.Ellipse(2 * radius, 2 * radius, 12), 0.05f, bevel: 0.01f);
        // Thicker than the peel, 0.065 against 0.05, so the flesh stands out from its faces
        // instead of sharing their plane.
        mesh.Cutout(peel.Lighter(0.6f), Outline.Star(6, radius * 0.82f, radius * 0.62f), 0.065f, bevel: 0.005f);
    }

    /// <summary>A pointed leaf that grows from <paramref name="at"/> towards +Z before it is turned.</summary>
    public static void HerbLeaf(this MeshBuilder mesh, Vector3 at, float yaw = 0, float length = 0.3f, float lift = 20)
    {
        // The leaf is drawn one unit long and then scaled, so length also sets its width and
        // thickness: 0.3 gives 0.15 and 0.024. Lift is negated because a positive pitch would tip
        // +Z downwards.
        using var placement = mesh.Place(at, yaw, -lift, scale: length);
        mesh.Slab(
            Dye.Gradient(0x3E9E3E, 0x7FD653, Vector3.UnitZ),
            [new(0, 0), new(0.24f, 0.25f), new(0.25f, 0.6f), new(0, 1), new(-0.25f, 0.6f), new(-0.24f, 0.25f)],
            0.08f,
            bevel: 0.03f
        );
    }

    public static void GlazedCherry(this MeshBuilder mesh, Vector3 at, float radius = 0.08f)
    {
        mesh.Ball(0xE02440, radius, at);
        mesh.Rod(Palette.Green, radius * 0.14f, at, at + new Vector3(0.6f, 2.2f, 0) * radius);
    }

    /// <summary>Dark bars across something that lies along X.</summary>
    public static void SearMarks(this MeshBuilder mesh, Vector3 at, int count, float step, float length)
    {
        for (var index = 0; index < count; index++)
        {
            // Centres the row on the given point: 3 bars at a step of 0.13 fall at -0.13, 0 and
            // 0.13. The 2f keeps the halves that an even count needs.
            var middle = at + Vector3.UnitX * step * (index - (count - 1) / 2f);
            mesh.Tube(
                Sear,
                0.018f,
                [
                    middle + new Vector3(-0.04f, -0.03f, -length / 2),
                    middle,
                    middle + new Vector3(0.04f, -0.03f, length / 2),
                ]
            );
        }
    }

    public static void DipPot(this MeshBuilder mesh, Rgb sauce, Vector3 at)
    {
        mesh.Cylinder(Palette.White, 0.12f, 0.15f, at, topRadius: 0.16f, bevel: 0.02f);
        mesh.Ball(sauce, 0.13f, at + Up(0.145f), 0.3f, coverage: 0.5f);
    }

    /// <summary>Strews cubes as <see cref="Arranging.Strew"/> does beads.</summary>
    public static void Diced(
        this MeshBuilder mesh,
        Dye color,
        int count,
        float size,
        float spread,
        Vector3 at,
        float rise = 0
    )
    {
        for (var index = 0; index < count; index++)
        {
            // The square root spreads the cubes evenly by area, where a plain share would crowd
            // the middle. With 4 cubes and a spread of 0.16 the radii are about 0.057, 0.098,
            // 0.126 and 0.15. A count of zero never gets here, so nothing is divided by it.
            var share = (index + 0.5f) / count;
            using var placement = mesh.Place(
                at + OnRing(spread * MathF.Sqrt(share), index * GoldenAngle, rise * (1 - share)),
                index * 50,
                index % 3 * 12
            );
            mesh.Box(color, new(size), bevel: size * 0.2f);
        }
    }

    public static void MelonWedge(this MeshBuilder mesh, Vector3 at, float scale = 1)
    {
        using var placement = mesh.Place(at, scale: scale);
        mesh.Cutout(
            0xFF5566,
            [new(0, 0.46f), new(-0.22f, 0.08f), new(0, 0.04f), new(0.22f, 0.08f)],
            0.12f,
            bevel: 0.02f
        );
        mesh.Cutout(
            0x3FA84A,
            [new(-0.23f, 0.1f), new(-0.26f, 0.03f), new(0, -0.03f), new(0.26f, 0.03f), new(0.23f, 0.1f), new(0, 0.05f)],
            0.14f,
            bevel: 0.02f
        );
        foreach (var side in BothSides)
        {
            mesh.Ball(Palette.Ink, 0.022f, new(side * 0.06f, 0.2f, 0.06f), 1.5f);
        }
    }

    /// <summary>A crown of leaves.</summary>
    public static void LeafTuft(this MeshBuilder mesh, Vector3 at, int count, float length, float lift)
    {
        for (var leaf = 0; leaf < count; leaf++)
        {
            mesh.HerbLeaf(at, 20 + leaf * 360f / count, length, lift);
        }
    }

    /// <summary>
    /// The ends are fixed, so a caller moves the spoon with a placement. In a FilledBowl, filled to
    /// 0.38, the lower end at 0.36 dips under the surface.
    /// </summary>
    public static void SoupSpoon(this MeshBuilder mesh, Rgb color) =>
        mesh.Capsule(color, 0.04f, new(-0.2f, 0.36f, -0.15f), new(-0.5f, 0.72f, -0.25f), 0.06f);

    public static void Chopsticks(this MeshBuilder mesh, Rgb color)
    {
        foreach (var side in BothSides)
        {
            // Both sticks start at one point and part by 0.1 across and 0.1 in height at the far
            // end.
            mesh.Capsule(
                color,
                0.018f,
                new(-0.1f, 0.4f, -0.2f),
                new(-0.55f + side * 0.05f, 0.82f + side * 0.05f, -0.3f),
                0.028f
            );
        }
    }
}
