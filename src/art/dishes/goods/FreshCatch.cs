/*
 * Builds seafood models by adding coloured shapes to the MeshBuilder the caller passes in; nothing
 * is returned, the class has no fields, and no method here calls another. Bodies mostly come from
 * builder calls such as WholeFish and WholeCrab, with small primitives laid over them. Where a
 * Place result is held in a using variable, later shapes are positioned in that moved and tilted
 * frame until the method ends, so statement order decides which parts tilt together.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The day's catch, as the seaport lands it.</summary>
internal static class FreshCatch
{
    public static void Oyster(MeshBuilder mesh)
    {
        mesh.Put(part => part.HalfOyster(0xF0D9C0), new(0, 0, 0.1f), 90, scale: 1.35f);
        // This frame stays open to the end of the method, so the white ball is also measured from
        // the tilted upper shell, not from the ground.
        using var hinge = mesh.Place(new(0, 0.34f, -0.32f), pitch: 65);
        mesh.Put(part => part.HalfOyster(0xE0D8F5), yaw: 90, scale: 1.25f);
        mesh.Ball(Palette.White, 0.13f, new(0, 0.38f, 0.22f));
    }

    public static void Scallop(MeshBuilder mesh)
    {
        mesh.Put(part => part.ScallopShell(Palette.Coral), new(0, 0, -0.25f));
        mesh.Put(part => part.ScallopShell(Palette.Coral), new(0, 0.08f, -0.3f), pitch: -75, scale: 1.1f);
        mesh.Cylinder(Palette.Cream, 0.17f, 0.15f, new(0, 0.13f, 0.1f), bevel: 0.05f);
    }

    public static void Squid(MeshBuilder mesh) =>
        mesh.Put(part => part.WholeSquid(Dye.Gradient(0xFFE0E0, 0xFFA8B8), 0xFF8FA8), Up(0.52f), pitch: -15, roll: -18);

    public static void BlueCrab(MeshBuilder mesh) => mesh.WholeCrab(0x3F86D9, 0x62B0F5, Palette.Coral);

    public static void KingCrab(MeshBuilder mesh)
    {
        mesh.WholeCrab(0xD9302E, 0xF0584A, Palette.Cream, legs: 0.66f);
        mesh.Lathe(Palette.Gold, [(0.1f, 0), (0.14f, 0.12f), (0, 0.08f)], new(0, 0.33f, -0.04f));
        // The lathe's rim ends at 0.33 + 0.12 = 0.45, and the cones start at 0.43, so their bases
        // are sunk 0.02 below the rim and leave no gap.
        mesh.PutAround(part => part.Cone(Palette.Gold, 0.04f, 0.1f, new(0, 0, -0.02f)), 4, 0.12f, 0.43f);
    }

    public static void Octopus(MeshBuilder mesh)
    {
        mesh.Ball(Dye.Gradient(0xC858B8, 0xF08AD8), 0.32f, Up(0.48f), 1.05f);
        // Each arm starts at height 0.24, inside the body ball, which reaches down to about 0.14,
        // so the joint is hidden.
        mesh.PutAround(
            part =>
                part.Bend(
                    0xC858B8,
                    0.1f,
                    [Up(0.24f), new(0, 0.09f, 0.18f), new(0.04f, 0.1f, 0.36f), new(0.06f, 0.26f, 0.4f)],
                    0.035f
                ),
            7,
            0.12f,
            0
        );
        foreach (var side in BothSides)
        {
            mesh.Ball(Palette.White, 0.085f, new(side * 0.13f, 0.46f, 0.25f));
            // The pupil reaches z 0.315 + 0.048 = 0.363 against 0.335 for the white, so it stays
            // visible in front.
            mesh.Ball(Palette.Ink, 0.048f, new(side * 0.13f, 0.46f, 0.315f));
        }
    }

    public static void Urchin(MeshBuilder mesh)
    {
        mesh.Ball(0x5A3A8C, 0.31f, Up(0.3f), 0.85f);
        for (var spine = 0; spine < 34; spine++)
        {
            // Equal steps in the cosine spread the spines evenly over the surface. The cosine runs
            // from 0.72 to -0.468, about 44 to 118 degrees; a loop beyond 48 spines would pass -1
            // and make Acos return NaN.
            var outward = OnDome(1, 0.9f, spine * GoldenAngle, MathF.Acos(0.72f - spine * 0.036f));
            mesh.Tube(0x7A52B8, 0.04f, [Up(0.3f) + outward * 0.27f, Up(0.3f) + outward * 0.5f], 0.008f);
        }
        mesh.PutAround(part => part.Ball(Palette.Orange, 0.065f, default, 0.7f, 1.7f), 5, 0.11f, 0.57f);
    }

    public static void Salmon(MeshBuilder mesh)
    {
        mesh.IceTray(Palette.Teal);
        mesh.Put(part => part.WholeFish(0x6F9AB0, 0xFFC8C0, 0x587F98, 0.18f), new(0.03f, 0.32f, -0.14f), pitch: -25);
        mesh.Box(0xFF7F4A, new(0.52f, 0.13f, 0.26f), new(0, 0.12f, 0.18f));
        for (var line = 0; line < 4; line++)
        {
            // Slightly taller and deeper than the fillet (0.135 and 0.265 against 0.13 and 0.26),
            // so the stripes show instead of sharing its faces. Their x runs -0.165, -0.055,
            // 0.055, 0.165, centred on it.
            mesh.Box(0xFFE0C8, new(0.025f, 0.135f, 0.265f), new(line * 0.11f - 0.165f, 0.12f, 0.18f), 0.01f);
        }
    }

    public static void Grouper(MeshBuilder mesh)
    {
        mesh.IceTray(Palette.Orange);
        // Opened after the tray, which therefore stays level, while the fish, spots and last ball
        // share the tilt.
        using var lying = mesh.Place(new(0.03f, 0.4f, 0), pitch: -25);
        mesh.WholeFish(0xA8683A, 0xF0C890, 0x7A4A30, 0.31f);
        for (var spot = 0; spot < 7; spot++)
        {
            mesh.Ball(
                Palette.Cream,
                0.032f,
                new(spot * 0.055f - 0.16f, spot % 3 * 0.08f - 0.06f, 0.15f + MathF.Min(spot, 3) * 0.012f),
                scaleZ: 0.5f
            );
        }
        mesh.Ball(0xE89A80, 0.07f, new(0.48f, -0.03f, 0), 0.7f);
    }

    public static void Tuna(MeshBuilder mesh)
    {
        mesh.IceTray(Palette.Red);
        using var lying = mesh.Place(new(0.05f, 0.4f, 0), pitch: -25, roll: 8, scale: 1.15f);
        mesh.WholeFish(0x24408F, 0xE6F0FF, Palette.Yellow, 0.23f);
        mesh.Cutout(
            Palette.Yellow,
            [new(0.16f, 0), new(-0.1f, -0.1f), new(0.12f, -0.07f)],
            0.04f,
            new(0, 0, 0.15f),
            bevel: 0.01f
        );
    }

    public static void Lobster(MeshBuilder mesh)
    {
        mesh.IceTray(Palette.Yellow);
        mesh.Put(part => part.WholeLobster(0x3F62B8), Up(0.13f), yaw: 55, scale: 0.95f);
    }

    public static void Abalone(MeshBuilder mesh)
    {
        mesh.LeafTuft(Up(0.02f), 4, 0.6f, 3);
        mesh.Put(Shellfish.HalfAbalone, Up(0.08f), pitch: 12);
    }
}
