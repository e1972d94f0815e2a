/*
 * Lists the hats as recipes that draw on a MeshBuilder whose origin is the middle of the head. Six
 * of them open the shared frame of OnHead, which sets them on top and tips them back; the rest
 * place themselves. Frames nest, so a brim or flap placed inside a hat's frame adds its turn to
 * the hat's. The diving helmet and the anglerfish hood turn their last frame to face backwards,
 * and therefore draw whatever keeps the head's own axes before it.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Trimmings;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The hats, from the commonest up. Each is built around the middle of the head, without the hair.</summary>
internal static class Hats
{
    public static IReadOnlyList<Action<MeshBuilder>> All { get; } =
    [
        StrawHat,
        DeckhandCap,
        BucketHat,
        SouWester,
        Toque,
        CaptainHat(Palette.Navy) + SkippersBraid,
        Tricorn,
        DivingHelmet,
        Bicorne,
        AnglerfishHood,
        CoralCrown,
        KrakenCowl,
    ];

    /// <summary>
    /// Gives back an open frame, 0.22 up, 0.06 back and tipped back by 18 degrees. The caller has
    /// to hold it with using: left open, it would also move what is drawn after the hat.
    /// </summary>
    private static MeshBuilder.Scope OnHead(MeshBuilder mesh) => mesh.Place(new(0, 0.22f, -0.06f), pitch: -18);

    private static void StrawHat(MeshBuilder mesh)
    {
        Rgb straw = 0xF7D98B;
        using var hat = OnHead(mesh);
        // The profile goes out along the underside of the brim and back along its top, ending at
        // radius 0.3. The crown, whose radius is about 0.365 there, hides that edge.
        mesh.Lathe(straw, [(0, 0), (0.66f, -0.02f), (0.66f, 0.02f), (0.3f, 0.08f)], ribs: 14, ribDepth: 0.03f);
        mesh.Ball(straw, 0.37f, Up(0.03f), scaleY: 0.85f, coverage: 0.5f);
        mesh.Torus(Palette.Red, 0.355f, 0.05f, Up(0.1f));
    }

    // The hero's fringe stands high over the brow, so this cap is pulled down over it: the crown holds the tufts,
    // and the peak juts from the brow, level, where a townsman's tipped-back cap would float above the hair.
    private static void DeckhandCap(MeshBuilder mesh)
    {
        using var cap = mesh.Place(new(0, 0.1f, -0.03f), pitch: -6);
        mesh.Ball(Palette.Blue, 0.53f, scaleY: 0.88f, coverage: 0.5f);
        mesh.Torus(Palette.Blue.Darker(0.15f), 0.505f, 0.045f, Up(0.02f));
        mesh.Ball(Palette.Cream, 0.06f, Up(0.44f));
        mesh.Star(Palette.White, 0.1f, new(0, 0.27f, 0.43f));
        // Nested in the cap's frame, so the pitches add up: -6 and 14 leave the peak dipping by 8
        // degrees.
        using var peak = mesh.Place(new(0, 0.03f, 0.45f), pitch: 14);
        mesh.Ball(Palette.Cream, 0.34f, scaleY: 0.12f, scaleZ: 0.72f, coverage: 0.5f);
        mesh.Ball(Palette.Cream.Darker(0.1f), 0.34f, scaleY: 0.05f, scaleZ: 0.72f);
    }

    private static void BucketHat(MeshBuilder mesh)
    {
        using var hat = OnHead(mesh);
        mesh.Cylinder(0x6FA257, 0.56f, 0.13f, Up(-0.03f), topRadius: 0.4f);
        mesh.Cylinder(0x8FB86A, 0.4f, 0.3f, Up(0.06f), topRadius: 0.33f, bevel: 0.07f);
        mesh.Torus(Palette.Cream, 0.385f, 0.035f, Up(0.13f));
        mesh.Capsule(Palette.Orange, 0.055f, new(0.12f, 0.22f, 0.36f), new(0.27f, 0.3f, 0.26f), 0.025f);
        mesh.Capsule(Palette.Red, 0.02f, new(0.27f, 0.3f, 0.26f), new(0.38f, 0.44f, 0.18f), 0.05f);
        mesh.Ball(Palette.Blue, 0.05f, new(-0.16f, 0.24f, 0.33f));
    }

    private static void SouWester(MeshBuilder mesh)
    {
        using var hat = OnHead(mesh);
        mesh.Lathe(
            Palette.Yellow,
            [(0, 0), (0.43f, 0), (0.4f, 0.18f), (0.26f, 0.33f), (0, 0.38f)],
            ribs: 6,
            ribDepth: 0.03f
        );
        mesh.Torus(Palette.Orange, 0.415f, 0.035f, Up(0.07f));
        mesh.Ball(Palette.Orange, 0.055f, Up(0.38f));
        // Adds its tilt to the hat's, 30 degrees in all, and lies 0.1 further back and longer than
        // wide, so that the brim drops low over the neck and lifts off the brow.
        using var brim = mesh.Place(new(0, -0.01f, -0.1f), pitch: -12);
        mesh.Ball(Palette.Yellow, 0.58f, scaleY: 0.1f, scaleZ: 1.15f);
    }

    private static void Toque(MeshBuilder mesh)
    {
        using var hat = OnHead(mesh);
        mesh.Lathe(
            Palette.White,
            [(0, 0), (0.35f, 0), (0.36f, 0.45f), (0.48f, 0.58f), (0.46f, 0.74f), (0.25f, 0.84f), (0, 0.85f)],
            ribs: 10
        );
        mesh.Cylinder(Palette.Plum, 0.41f, 0.17f);
        mesh.Torus(Palette.Gold, 0.395f, 0.028f, Up(0.18f));
        mesh.Star(Palette.Gold, 0.14f, new(0, 0.2f, 0.41f));
    }

    private static void SkippersBraid(MeshBuilder mesh)
    {
        // Does not use OnHead: the braid has to lie on the hat that CaptainHat draws just before
        // it, so this place and tilt belong with that hat and must change with it.
        using var hat = mesh.Place(new(0, 0.17f, -0.05f), pitch: -20);
        mesh.Torus(Palette.Gold, 0.405f, 0.028f, Up(0.13f));
        mesh.Star(Palette.PaleGold, 0.11f, new(0, 0.25f, 0.47f));
        mesh.Mirrored(() =>
            mesh.Capsule(Palette.Gold, 0.035f, new(0.1f, 0.23f, 0.45f), new(0.26f, 0.28f, 0.4f), 0.015f)
        );
    }

    private static void Tricorn(MeshBuilder mesh)
    {
        using var hat = OnHead(mesh);
        mesh.Ball(Palette.Charcoal, 0.39f, scaleY: 0.95f, coverage: 0.5f);
        mesh.Torus(Palette.Red, 0.39f, 0.05f);
        for (var side = 0; side < 3; side++)
        {
            // OnRing counts its angle the opposite way to yaw, with a quarter turn straight ahead,
            // hence the subtraction: flap 1 lies at 90 - 120 = -30 degrees and is turned by 120,
            // so it faces outwards. Three straight edges 0.36 from the middle meet about 0.62
            // along from their centres, so the outline's 0.64 just covers the corners.
            using var flap = mesh.Place(OnRing(0.36f, MathF.PI / 2 - side * MathF.Tau / 3), yaw: side * 120, pitch: 16);
            Vector2[] edge = [new(-0.64f, 0.02f), new(0.64f, 0.02f), new(0.3f, 0.34f), new(-0.3f, 0.34f)];
            mesh.Cutout(Palette.Charcoal, edge, 0.07f, rounding: 0.08f);
            mesh.Tube(
                Palette.Gold,
                0.03f,
                Curve([new(-0.6f, 0.05f, 0), new(-0.28f, 0.32f, 0), new(0.28f, 0.32f, 0), new(0.6f, 0.05f, 0)])
            );
        }

        mesh.Ball(Palette.White, 0.085f, new(0, 0.21f, 0.47f), scaleZ: 0.5f);
        mesh.Mirrored(() =>
        {
            mesh.Capsule(Palette.White, 0.022f, new(-0.15f, 0.07f, 0.43f), new(0.15f, 0.22f, 0.46f));
            mesh.Ball(Palette.Ink, 0.022f, new(0.033f, 0.21f, 0.51f));
        });
        // The feather's radius is 0.02 at both ends and 0.12 halfway, as SinPi goes from 0 to 1
        // and back. It stays outside Mirrored to grow on one side alone.
        mesh.Tube(
            Palette.Red,
            t => 0.02f + 0.1f * float.SinPi(t),
            Curve([new(0.2f, 0.25f, 0.1f), new(0.36f, 0.6f, 0), new(0.62f, 0.66f, -0.2f)])
        );
    }

    // The face window is as wide as the face and set back to the cheeks, so that from a side the rim frames the face
    // instead of slicing across it; the side ports sit on the outside of the shell, out of sight through the window.
    private static void DivingHelmet(MeshBuilder mesh)
    {
        mesh.Torus(0xC9772B, 0.33f, 0.08f, Up(-0.5f));
        mesh.Cylinder(0xC9772B, 0.1f, 0.14f, Up(0.52f));
        mesh.Ball(Palette.Red, 0.07f, Up(0.69f));
        mesh.Mirrored(() =>
        {
            using var port = mesh.Place(new(0.6f, 0, 0.03f), yaw: -8, roll: 90);
            mesh.Torus(Palette.Gold, 0.15f, 0.05f);
            mesh.Ball(Aqua, 0.15f, scaleY: 0.25f);
        });

        // The dome is turned to face backwards, which leaves its mouth open for the face.
        using var dome = mesh.Place(pitch: -90);
        mesh.LinedShell(Brass, 0.56f, coverage: 0.64f);
        // In this frame up means backwards, so Up(-0.24) puts the rim 0.24 in front of the middle,
        // and the bolts come 0.06 further ahead.
        mesh.Torus(Palette.Gold, 0.47f, 0.065f, Up(-0.24f));
        mesh.Beads(0xC9772B, 8, 0.47f, 0.035f, Up(-0.3f));
    }

    private static void Bicorne(MeshBuilder mesh)
    {
        using var hat = OnHead(mesh);
        Vector3[] rim =
        [
            new(-0.74f, 0.02f, 0),
            new(-0.42f, 0.24f, 0),
            new(-0.22f, 0.52f, 0),
            new(0.22f, 0.52f, 0),
            new(0.42f, 0.24f, 0),
            new(0.74f, 0.02f, 0),
        ];
        mesh.Cutout(
            Palette.Navy,
            [.. rim.Select(point => new Vector2(point.X, point.Y))],
            0.5f,
            new(0, 0, 0.08f),
            0.1f,
            0.09f
        );
        // Takes the hat's own outline, drawn in by 5 percent and moved to 0.3, just behind the
        // front face at 0.08 + 0.25 = 0.33, so that the braid sits where the bevel rounds the
        // edge.
        mesh.Tube(Palette.Gold, 0.04f, Curve([.. rim.Select(point => point * 0.95f + new Vector3(0, 0.01f, 0.3f))]));
        mesh.Ball(Palette.Red, 0.16f, new(0, 0.25f, 0.33f), scaleZ: 0.3f);
        mesh.Star(Palette.PaleGold, 0.13f, new(0, 0.25f, 0.38f));
        // Plume 2 grows from X 0.16 to 0.36 and rises by 0.16, while the red one in the middle
        // goes straight up by 0.3, so the five fan out.
        for (var plume = -2; plume <= 2; plume++)
        {
            var root = new Vector3(plume * 0.08f, 0.45f, 0.05f);
            mesh.Capsule(
                plume == 0 ? Palette.Red : Palette.White,
                0.04f,
                root,
                root + new Vector3(plume * 0.1f, 0.3f - Math.Abs(plume) * 0.07f, 0),
                0.11f
            );
        }

        mesh.Mirrored(() => mesh.Cone(Palette.Gold, 0.07f, 0.2f, new(0.7f, -0.17f, 0.12f)));
    }

    // The jaws open as wide as the face, and the teeth point forward along the lips, clear of the cheeks. The eyes
    // bulge from the crown on mounds of their own, above and behind the lips, so that the lips cross neither from ahead
    // nor from either side, and the lure hangs above them.
    private static void AnglerfishHood(MeshBuilder mesh)
    {
        Rgb skin = 0x4A55C8;
        mesh.Tendril(skin, 0.055f, new(0, 0.5f, 0), new(0, 1.02f, 0.04f), new(0, 1.18f, 0.34f), new(0, 1.11f, 0.56f));
        mesh.Lamp(Palette.PaleGold, 0.12f, new(0, 1.02f, 0.59f));
        mesh.Mirrored(() =>
        {
            mesh.Ball(skin, 0.13f, new(0.27f, 0.55f, 0.02f));
            mesh.Ball(Palette.White, 0.13f, new(0.31f, 0.65f, 0.06f));
            using var fin = mesh.Place(new(0.56f, -0.05f, -0.08f), roll: -75);
            mesh.Scallop(Palette.Teal, 0.34f, default);
        });
        mesh.Eyes(new(0.32f, 0.67f, 0.17f), 0.06f);

        // The lips come forward level with the face, so that it looks out of the mouth from the side too.
        using var dome = mesh.Place(pitch: -90);
        mesh.LinedShell(skin, 0.55f, coverage: 0.67f);
        mesh.Torus(Palette.Teal, 0.5f, 0.06f, Up(-0.33f));
        for (var tooth = 0; tooth < 10; tooth++)
        {
            // The half step puts tooth 2 at 2.5 * 36 = 90 degrees, the middle of the upper lip,
            // and tooth 7 at 270, the middle of the lower. Up points backwards here, so the second
            // point, at -0.47, is the tip and lies 0.1 further forward.
            var angle = (tooth + 0.5f) * MathF.Tau / 10;
            mesh.Capsule(Palette.White, 0.05f, OnRing(0.5f, angle, -0.37f), OnRing(0.47f, angle, -0.47f), 0.01f);
        }
    }

    private static void CoralCrown(MeshBuilder mesh)
    {
        using var hat = mesh.Place(new(0, 0.28f, -0.05f), pitch: -14);
        mesh.Cylinder(Palette.Gold, 0.37f, 0.16f, topRadius: 0.4f);
        mesh.Beads(Pearl, 14, 0.39f, 0.055f, default);
        mesh.Scallop(Palette.Shallows, 0.36f, new(0, 0.08f, 0.39f));
        mesh.Lamp(Pearl, 0.085f, new(0, 0.14f, 0.46f));
        for (var branch = 0; branch < 6; branch++)
        {
            // Starting at 30 with steps of 60 leaves straight ahead, 0 degrees, free for the shell
            // and its pearl.
            using var placed = mesh.Place(yaw: 30 + branch * 60);
            var color = branch % 2 == 0 ? Palette.Coral : 0xFF5FA8;
            mesh.Capsule(color, 0.06f, new(0, 0.1f, 0.32f), new(0, 0.62f, 0.46f), 0.04f);
            mesh.Capsule(color, 0.04f, new(0, 0.3f, 0.38f), new(0.14f, 0.47f, 0.44f));
            mesh.Capsule(color, 0.04f, new(0, 0.38f, 0.4f), new(-0.12f, 0.52f, 0.45f));
            mesh.Lamp(Aqua, 0.06f, new(0, 0.68f, 0.48f));
        }
    }

    private static void KrakenCowl(MeshBuilder mesh)
    {
        Rgb skin = 0x8E45D8;
        mesh.Ball(Dye.Gradient(skin, 0xF06BD0), 0.47f, new(0, 0.5f, -0.1f), scaleY: 1.05f);
        mesh.Torus(Palette.Gold, 0.43f, 0.05f, new(0, 0.3f, -0.06f));
        mesh.Lamp(Aqua, 0.07f, new(0, 0.31f, 0.41f));
        mesh.Mirrored(() =>
        {
            mesh.Lamp(Palette.PaleGold, 0.11f, new(0.2f, 0.53f, 0.28f));
            // The pupil's centre is just behind the eye's front at 0.28 + 0.11 = 0.39, so it comes
            // through as a slit twice as high as wide.
            mesh.Ball(Palette.Ink, 0.035f, new(0.21f, 0.53f, 0.375f), scaleY: 2);
            mesh.Lamp(Aqua, 0.045f, new(0.24f, 0.83f, 0.14f));
        });
        // Leaves 136 degrees open in front for the face, from -68 to 68, and spaces the arms by 44
        // or 46 round the sides and back.
        foreach (var yaw in (int[])[68, 112, 158, -158, -112, -68])
        {
            using var arm = mesh.Place(yaw: yaw);
            mesh.Tendril(
                skin,
                0.12f,
                new(0, 0.3f, 0.34f),
                new(0, 0, 0.5f),
                new(0, -0.26f, 0.58f),
                new(0, -0.26f, 0.76f),
                new(0, -0.06f, 0.78f)
            );
            mesh.Lamp(Aqua, 0.045f, new(0, 0.03f, 0.59f));
        }
    }
}
