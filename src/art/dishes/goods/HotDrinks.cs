/*
 * Builds cups and flasks on the caller's MeshBuilder, mainly from Lathe profiles, which are lists
 * of radius and height pairs spun around the vertical axis. Liquids are flat patches set just
 * below the rim, and handles are full or partial hoops whose ends are buried in the wall. The
 * methods share no state, but parts within one rely on matching radii and heights, so a changed
 * profile usually means moving its patch, band and handle too.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Coffee and tea, in cups and flasks.</summary>
internal static class HotDrinks
{
    public static void Cortadito(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Teal, 0.48f);
        // The profile climbs the outside to 0.49 and turns back down inside to 0.44, which gives
        // the rim its thickness.
        mesh.Lathe(Palette.White, [(0.15f, 0.06f), (0.28f, 0.17f), (0.34f, 0.46f), (0.32f, 0.49f), (0.29f, 0.44f)]);
        // The ellipse takes full widths, so its radius is 0.305. That is slightly more than the
        // inner wall at this height, which closes the edge without showing outside.
        mesh.Patch(0xB06F3A, Outline.Ellipse(0.61f, 0.61f), Up(0.45f));
        mesh.Patch(
            Palette.Cream,
            [
                new(0, 0.17f),
                new(0.17f, -0.02f),
                new(0.14f, -0.12f),
                new(0.06f, -0.13f),
                new(0, -0.06f),
                new(-0.06f, -0.13f),
                new(-0.14f, -0.12f),
                new(-0.17f, -0.02f),
            ],
            Up(0.46f)
        );
        mesh.Hoop(Palette.Teal, 0.11f, 0.04f, new(0.38f, 0.31f, 0));
        mesh.Box(0xE0A560, new(0.11f), new(-0.24f, 0.08f, 0.27f), 0.02f);
    }

    public static void Thermos(MeshBuilder mesh)
    {
        mesh.Cylinder(0x2F8F62, 0.24f, 0.76f, new(-0.14f, 0, 0), bevel: 0.05f);
        mesh.Cylinder(Palette.Steel, 0.25f, 0.08f, new(-0.14f, 0.04f, 0));
        mesh.Cylinder(Palette.Steel, 0.245f, 0.28f, new(-0.14f, 0.74f, 0), 0.18f, 0.05f);
        // Only the half from 90 to 270 degrees is drawn, bulging towards negative x. Its ends at x
        // -0.37 fall just inside the body, whose edge is at -0.38.
        mesh.Hoop(Palette.Charcoal, 0.18f, 0.04f, new(-0.37f, 0.44f, 0), 90, 270);
        mesh.Ball(Palette.Cream, 0.13f, new(-0.14f, 0.44f, 0.22f), scaleZ: 0.3f);
        mesh.Ball(Garnish.Sear, 0.07f, new(-0.14f, 0.44f, 0.25f), 1.3f, 0.4f);
        using var cup = mesh.Place(new(0.3f, 0, 0.15f));
        mesh.PaperCup(Palette.Steel, Palette.Steel, Garnish.Sear, 0.17f, 0.28f);
    }

    public static void TeaFlask(MeshBuilder mesh)
    {
        mesh.Lathe(Palette.Red, [(0.3f, 0), (0.35f, 0.08f), (0.33f, 0.45f), (0.2f, 0.72f)]);
        mesh.Lathe(Palette.Cream, [(0.35f, 0.2f), (0.345f, 0.38f)]);
        mesh.Cylinder(Palette.Cream, 0.21f, 0.12f, Up(0.7f), 0.16f);
        mesh.Ball(Palette.Gold, 0.07f, Up(0.86f));
        mesh.Capsule(Palette.Red, 0.09f, new(0.22f, 0.5f, 0), new(0.44f, 0.74f, 0), 0.05f);
        // The arc starts at 65 degrees because the flask narrows upwards: that end reaches x -0.2
        // at height 0.65, inside the wall, while a start at 90 degrees would stop short of it.
        mesh.Hoop(Palette.Cream, 0.21f, 0.045f, new(-0.29f, 0.46f, 0), 65, 265);
        // The string ends at height 0.5, inside the tag, whose top is 0.35 + 0.17 = 0.52.
        mesh.Rod(Palette.White, 0.012f, new(0, 0.73f, 0.21f), new(0.04f, 0.5f, 0.34f));
        mesh.Box(Palette.Green, new(0.15f, 0.17f, 0.04f), new(0.04f, 0.35f, 0.35f), 0.015f);
    }

    public static void Mug(MeshBuilder mesh)
    {
        mesh.Lathe(Palette.Indigo, [(0.3f, 0), (0.34f, 0.05f), (0.34f, 0.58f)]);
        // Starts at 0.57, just below the body's top at 0.58, so the two colours overlap without a
        // seam.
        mesh.Lathe(Palette.White, [(0.34f, 0.57f), (0.32f, 0.62f), (0.28f, 0.54f)]);
        mesh.Patch(0x5A3020, Outline.Ellipse(0.6f, 0.6f), Up(0.55f));
        mesh.Hoop(Palette.Indigo, 0.17f, 0.055f, new(-0.36f, 0.31f, 0));
        mesh.Cutout(Palette.White, Outline.Star(6, 0.16f, 0.07f), 0.05f, new(0, 0.29f, 0.33f), bevel: 0.01f);
        mesh.SteamCurls(Up(0.64f));
    }
}
