/*
 * Models twelve hand tools, each by a method that adds its shapes to the mesh it is given. Most
 * start with Shaft, which makes the handle around the origin, and then build a head that overlaps
 * the top of the handle so that no gap shows. Wardrobe reads the list and turns each position into
 * an id and a rarity. Placements and finishes opened with a using declaration affect what is built
 * after them until their scope ends, so the order of steps within a method matters.
 */
using static Runtime.Art.Trimmings;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The hand tools, from the commonest up. Each stands upright and is gripped at the origin.</summary>
internal static class Tools
{
    /// <summary>
    /// Order carries meaning: Wardrobe gives the tool at index i the id 3001 + i and the rarity 1 +
    /// i / 2. The spoon and spatula are thus rarity 1, and the anchor mallet, at index 6, is 3007
    /// with rarity 4, the first that twinkles. Twelve tools fill the six rarities; a thirteenth
    /// would get rarity 7, which Twinkling leaves plain.
    /// </summary>
    public static IReadOnlyList<Action<MeshBuilder>> All { get; } =
    [
        Spoon,
        Spatula,
        Skillet,
        Ladle,
        SwordfishKnife,
        CrabTongs,
        AnchorMallet,
        Harpoon,
        LighthouseStaff,
        Whisk,
        Trident,
        Sceptre,
    ];

    /// <summary>
    /// The handle runs from just below the grip up to top, which callers choose to suit the head.
    /// Without fittings it stays a bare rod; with them a knob closes the lower end, and one ring
    /// sits above the grip and another at the top.
    /// </summary>
    private static void Shaft(MeshBuilder mesh, Rgb color, float top, Rgb? fittings = null)
    {
        mesh.Capsule(color, 0.045f, Up(-0.16f), Up(top));
        if (fittings is { } metal)
        {
            mesh.Ball(metal, 0.07f, Up(-0.19f));
            mesh.Torus(metal, 0.05f, 0.03f, Up(0.14f));
            mesh.Torus(metal, 0.05f, 0.035f, Up(top));
        }
    }

    private static void Spoon(MeshBuilder mesh)
    {
        Shaft(mesh, Palette.Wood, 0.4f);
        mesh.Ball(Palette.Wood, 0.16f, Up(0.54f), scaleY: 1.3f, scaleZ: 0.35f);
        // The hollow is a darker ball pushed forward: its front reaches 0.03 + 0.0345 = 0.0645,
        // just past the bowl's 0.056, and its back stays buried in the bowl.
        mesh.Ball(Palette.DarkWood, 0.115f, new(0, 0.55f, 0.03f), scaleY: 1.3f, scaleZ: 0.3f);
    }

    private static void Spatula(MeshBuilder mesh)
    {
        Shaft(mesh, Palette.Red, 0.16f);
        mesh.Rod(Palette.Steel, 0.028f, Up(0.16f), Up(0.42f));
        mesh.Box(Palette.Steel, new(0.32f, 0.36f, 0.04f), Up(0.38f), bevel: 0.018f);
        for (var slot = -1; slot <= 1; slot++)
        {
            // The slots are dark bars and not holes. At 0.05 they are deeper than the blade's
            // 0.04, so they show on both faces.
            mesh.Box(Palette.Road, new(0.035f, 0.22f, 0.05f), new(slot * 0.085f, 0.45f, 0), bevel: 0.012f);
        }
    }

    private static void Skillet(MeshBuilder mesh)
    {
        Shaft(mesh, Palette.Charcoal, 0.28f);
        // Turns the pan's upward side to face forward. The handle is built before this and stays
        // upright.
        using var pan = mesh.Place(new(0, 0.52f, -0.04f), pitch: 90);
        // The profile gives radius and height, out along the underside, up the rim and back in
        // along a floor 0.03 thick. The yolk tops out at 0.06 + 0.039 = 0.099, level with the rim
        // at 0.1.
        mesh.Lathe(0xE5803F, [(0, 0), (0.23f, 0), (0.29f, 0.1f), (0.26f, 0.1f), (0.21f, 0.03f), (0, 0.03f)]);
        mesh.Ball(Palette.White, 0.15f, Up(0.04f), scaleY: 0.15f);
        mesh.Ball(Palette.Yellow, 0.065f, new(0.02f, 0.06f, 0), scaleY: 0.6f);
    }

    private static void Ladle(MeshBuilder mesh)
    {
        Shaft(mesh, Palette.Blue, 0.38f, Palette.Steel);
        mesh.Scallop(Palette.Pink, 0.42f, Up(0.38f));
        mesh.Ball(Pearl, 0.06f, new(0, 0.52f, 0.07f));
    }

    private static void SwordfishKnife(MeshBuilder mesh)
    {
        mesh.Cutout(
            Palette.Indigo,
            [new(0, 0), new(0.15f, -0.22f), new(0, -0.14f), new(-0.15f, -0.22f)],
            0.05f,
            bevel: 0.015f
        );
        // This body serves as the handle, so there is no Shaft. Its radius swells from 0.04 at
        // both ends to 0.115 in the middle, since SinPi(t) is 0 at t = 0 and 1, and 1 at t = 0.5.
        mesh.Tube(
            Dye.Gradient(Palette.Foam, Palette.Indigo, Vector3.UnitX),
            t => 0.04f + 0.075f * float.SinPi(t),
            Curve([Up(-0.06f), Up(0.2f), Up(0.46f)])
        );
        mesh.Cutout(
            Palette.Plum,
            [new(0.05f, 0.05f), new(0.22f, 0.1f), new(0.26f, 0.3f), new(0.06f, 0.34f)],
            0.035f,
            bevel: 0.012f
        );
        mesh.Cutout(
            Palette.Steel,
            [new(-0.07f, 0.4f), new(0.07f, 0.4f), new(0.05f, 0.8f), new(-0.03f, 1)],
            0.04f,
            bevel: 0.015f
        );
        mesh.Ball(Palette.White, 0.04f, new(0, 0.33f, 0.075f));
        mesh.Ball(Palette.Ink, 0.022f, new(0, 0.33f, 0.105f));
    }

    private static void CrabTongs(MeshBuilder mesh)
    {
        Shaft(mesh, Palette.Plum, 0.26f, Palette.Gold);
        mesh.Ball(Palette.Red, 0.14f, Up(0.38f), scaleZ: 0.75f);
        mesh.Mirrored(() =>
        {
            // The claw thins from 0.11 to about 0.037. Its tip is 0.07 from the middle, so the
            // mirrored pair stays slightly open.
            mesh.Tendril(
                Dye.Gradient(Palette.Red, Palette.Coral),
                0.11f,
                new(0.06f, 0.42f, 0),
                new(0.2f, 0.6f, 0),
                new(0.18f, 0.78f, 0),
                new(0.07f, 0.9f, 0)
            );
            mesh.Capsule(Palette.Cream, 0.035f, new(0.14f, 0.64f, 0), new(0.06f, 0.66f, 0), 0.01f);
        });
    }

    private static void AnchorMallet(MeshBuilder mesh)
    {
        Shaft(mesh, Palette.Navy, 0.62f, Palette.Gold);
        mesh.Capsule(Palette.Gold, 0.04f, new(-0.17f, 0.24f, 0), new(0.17f, 0.24f, 0));
        mesh.Mirrored(() =>
        {
            // The arm starts on the middle line, so that it meets its mirror image there.
            mesh.Tube(Palette.Navy, 0.065f, Curve([Up(0.7f), new(0.15f, 0.66f, 0), new(0.22f, 0.48f, 0)]));
            mesh.Cutout(Palette.Gold, [new(0.11f, 0.48f), new(0.27f, 0.3f), new(0.31f, 0.56f)], 0.12f);
        });
        mesh.Star(Palette.PaleGold, 0.13f, new(0, 0.69f, 0.08f));
    }

    private static void Harpoon(MeshBuilder mesh)
    {
        Shaft(mesh, Palette.Gold, 0.68f, Palette.Red);
        mesh.Cutout(
            Palette.PaleGold,
            [new(0, 1.15f), new(-0.22f, 0.7f), new(-0.05f, 0.78f), new(0, 0.66f), new(0.05f, 0.78f), new(0.22f, 0.7f)],
            0.08f
        );
        mesh.Lamp(Palette.Red, 0.055f, new(0, 0.87f, 0.02f));
        mesh.Tendril(Palette.Red, 0.045f, Up(0.64f), new(0.14f, 0.54f, 0), new(0.12f, 0.4f, 0), new(0.24f, 0.28f, 0));
    }

    private static void LighthouseStaff(MeshBuilder mesh)
    {
        Shaft(mesh, Palette.Navy, 0.3f, Palette.Gold);
        for (var band = 0; band < 4; band++)
        {
            // Each band's top radius is the next one's bottom radius, 0.147 after the first, so
            // the tower tapers without steps. Bands are 0.125 high but 0.12 apart, which overlaps
            // the seams by 0.005.
            mesh.Cylinder(
                band % 2 == 0 ? Palette.Red : Palette.White,
                0.16f - band * 0.013f,
                0.125f,
                Up(0.32f + band * 0.12f),
                0.147f - band * 0.013f,
                0.008f
            );
        }

        mesh.Cylinder(Palette.Gold, 0.19f, 0.05f, Up(0.8f), bevel: 0.015f);
        mesh.Lamp(Palette.PaleGold, 0.13f, Up(0.94f));
        mesh.Cone(Palette.Red, 0.19f, 0.2f, Up(1.02f));
        mesh.Ball(Palette.Gold, 0.04f, Up(1.22f));
    }

    private static void Whisk(MeshBuilder mesh)
    {
        Shaft(mesh, Palette.Glass, 0.24f, Palette.Gold);
        for (var wire = 0; wire < 6; wire++)
        {
            // Released at the end of each pass, so the turns do not add up: the wires stand at 0,
            // 60 and so on to 300 degrees.
            using var turned = mesh.Place(yaw: wire * 60);
            mesh.Tube(
                Palette.PaleGold,
                0.02f,
                Curve([new(0.03f, 0.24f, 0), new(0.19f, 0.52f, 0), new(0.19f, 0.7f, 0), new(0.04f, 0.8f, 0)])
            );
        }

        mesh.Lamp(Aqua, 0.11f, Up(0.57f));
        // Tusk builds from the origin, so the origin is moved up to where the horn stands.
        using var tip = mesh.Place(Up(0.77f));
        mesh.Tusk(Palette.Plum, 0.085f, 0.45f);
    }

    private static void Trident(MeshBuilder mesh)
    {
        Shaft(mesh, Palette.Teal, 0.62f, Palette.Gold);
        mesh.Rod(Palette.Gold, 0.045f, Up(0.6f), Up(1.1f));
        mesh.Mirrored(() =>
            mesh.Tube(
                Palette.Gold,
                0.045f,
                Curve([Up(0.66f), new(0.22f, 0.72f, 0), new(0.25f, 0.88f, 0), new(0.27f, 1, 0)])
            )
        );
        mesh.Scallop(Palette.Pink, 0.22f, new(0, 0.62f, 0.05f));
        mesh.Lamp(Pearl, 0.06f, new(0, 0.66f, 0.09f));
        // Opened after the metal is done, because it makes everything built from here on glow. The
        // outer points, 0.27 from the middle, cap the ends of the side prongs.
        using var glow = mesh.With(Finish.Glow, 0.7f);
        for (var prong = -1; prong <= 1; prong++)
        {
            mesh.Cone(Aqua, 0.1f, 0.28f, new(prong * 0.27f, prong == 0 ? 1.06f : 0.95f, 0));
        }
    }

    private static void Sceptre(MeshBuilder mesh)
    {
        Shaft(mesh, Palette.Plum, 0.6f, Palette.Gold);
        mesh.Lamp(0xF3D9FF, 0.17f, Up(0.92f));
        // The crescent is thickest, 0.085, at its lowest point, where it joins the shaft, and
        // thins to 0.015 at the horns.
        mesh.Tube(
            Palette.Gold,
            t => 0.015f + 0.07f * float.SinPi(t),
            Curve([new(-0.16f, 1.18f, 0), new(-0.29f, 0.92f, 0), Up(0.66f), new(0.29f, 0.92f, 0), new(0.16f, 1.18f, 0)])
        );
        mesh.Lamp(Aqua, 0.06f, new(0, 0.66f, 0.07f));
        using var glow = mesh.With(Finish.Glow, 0.7f);
        mesh.Star(Palette.PaleGold, 0.1f, Up(1.24f));
    }
}
