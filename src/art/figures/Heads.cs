using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>
/// Heads are oversized, and each style changes the silhouette, so people differ even when tiny. Everything is built
/// around the middle of the head, whose radius is 0.43.
/// </summary>
public static class Heads
{
    public static void Face(MeshBuilder mesh, Rgb skin)
    {
        HeadShell.Skull.Build(mesh, skin);
        foreach (var side in BothSides)
        {
            mesh.Ball(skin, 0.08f, new(side * 0.42f, -0.04f, 0));
            mesh.Ball(0x2E2233, 0.054f, new(side * 0.155f, -0.01f, 0.365f), scaleY: 1.4f, scaleZ: 0.6f);

            // The glint is not mirrored: both eyes reflect the same sun.
            mesh.Ball(Palette.White, 0.019f, new(side * 0.155f + 0.015f, 0.025f, 0.392f));
            using var cheek = mesh.Place(new(side * 0.26f, -0.115f, 0.295f), yaw: side * 38);
            mesh.Ball(skin.MixedWith(0xFF5F6D, 0.45f), 0.07f, scaleY: 0.65f, scaleZ: 0.3f);
        }

        using var mouth = mesh.Place(new(0, -0.095f, 0.385f), pitch: 100);
        mesh.Torus(0x9A3B36, 0.065f, 0.016f, fromDegrees: 15, toDegrees: 165);
    }

    /// <summary>The hair that shows under any hat.</summary>
    public static Action<MeshBuilder> Cropped(Rgb hair) => mesh => HeadShell.CroppedHair.Build(mesh, hair);

    public static Action<MeshBuilder> Short(Rgb hair) =>
        Cropped(hair)
        + (
            mesh =>
            {
                for (var tuft = -1; tuft <= 1; tuft++)
                {
                    using var placed = mesh.Place(
                        new(tuft * 0.18f, 0.29f - tuft * tuft * 0.025f, 0.275f - tuft * tuft * 0.03f),
                        pitch: 25,
                        roll: 18
                    );
                    mesh.Ball(hair, 0.16f, scaleY: 0.66f, scaleZ: 0.8f);
                }
            }
        );

    public static Action<MeshBuilder> Pigtails(Rgb hair, Rgb bobble) =>
        Short(hair)
        + (
            mesh =>
            {
                foreach (var side in BothSides)
                {
                    mesh.Ball(hair, 0.18f, new(side * 0.4f, 0.3f, -0.1f));
                    mesh.Ball(bobble, 0.07f, new(side * 0.33f, 0.3f, 0.06f));
                }
            }
        );

    /// <param name="fringe">Without it, the fringe is tucked under whatever is worn over the brow.</param>
    public static Action<MeshBuilder> Bun(Rgb hair, Rgb band, bool fringe = true) =>
        (fringe ? Short(hair) : Cropped(hair))
        + (
            mesh =>
            {
                mesh.Ball(hair, 0.19f, new(0, 0.47f, -0.14f));
                mesh.Torus(band, 0.14f, 0.045f, new(0, 0.39f, -0.12f));
            }
        );

    /// <param name="fringe">Without it, the fringe is tucked under whatever is worn over the brow.</param>
    public static Action<MeshBuilder> Bob(Rgb hair, bool fringe = true) =>
        (fringe ? Short(hair) : Cropped(hair))
        + (
            mesh =>
            {
                foreach (var side in BothSides)
                {
                    mesh.Ball(hair, 0.2f, new(side * 0.34f, -0.1f, -0.1f), scaleY: 1.4f, scaleZ: 1.3f);
                }
            }
        );

    /// <param name="fringe">Without it, the curls are gathered up inside whatever band goes round the head.</param>
    public static Action<MeshBuilder> Curls(Rgb hair, bool fringe = true) =>
        (fringe ? Short(hair) : Cropped(hair))
        + (
            mesh =>
            {
                using var coarse = mesh.Detailed(0.65f);
                var spread = fringe ? 0.105f : 0.08f;
                for (var curl = 0; curl < 14; curl++)
                {
                    var distance = spread * MathF.Sqrt(curl + 0.5f);
                    mesh.Ball(
                        hair,
                        0.17f,
                        new Vector3(0, 0.42f, -0.1f) + OnRing(distance, curl * GoldenAngle, -distance * distance * 1.5f)
                    );
                }
            }
        );

    public static Action<MeshBuilder> Cap(Rgb color) =>
        mesh =>
        {
            using var cap = mesh.Place(new(0, 0.12f, -0.02f), pitch: -8);
            mesh.Ball(color, 0.47f, scaleY: 0.8f, scaleZ: 0.97f, coverage: 0.5f);
            mesh.Ball(Palette.Cream, 0.05f, Up(0.37f));
            Peak(mesh, Palette.Cream, new(0, 0.03f, 0.4f), pitch: 16);
        };

    public static Action<MeshBuilder> Visor(Rgb color) =>
        mesh =>
        {
            // Across the brow, above the ears and low round the back under a bun; the brim dips out over the eyes.
            var band = new Headband(Transform(new(0, 0.13f, -0.02f), pitch: -10), Width: 0.1f, Thickness: 0.045f);
            band.Build(mesh, color);
            band.Brim(mesh, color, depth: 0.21f, dip: 42, spread: 62);
        };

    public static Action<MeshBuilder> ChefHat(Rgb band) =>
        mesh =>
        {
            // The band goes round the hair at the brow, where the hat is pulled down over it.
            using var hat = mesh.Place(new(0, 0.19f, -0.05f), pitch: -14);
            mesh.Cylinder(Palette.White, 0.38f, 0.3f, topRadius: 0.35f);
            mesh.Cylinder(band, 0.41f, 0.1f, topRadius: 0.4f);
            using var coarse = mesh.Detailed(0.75f);
            mesh.Ball(Palette.White, 0.24f, Up(0.45f));
            for (var puff = 0; puff < 6; puff++)
            {
                mesh.Ball(Palette.White, 0.2f, OnRing(0.24f, puff * SixthTurn, 0.37f));
            }
        };

    /// <summary>A round crown over a brim, from a bucket hat at 0.48 to a sun hat at 0.6.</summary>
    public static Action<MeshBuilder> BrimmedHat(Rgb color, Rgb band, float brim = 0.58f) =>
        mesh =>
        {
            using var hat = mesh.Place(new(0, 0.22f, -0.04f), pitch: -10);
            mesh.Cylinder(color, brim, 0.05f, topRadius: brim - 0.04f);
            mesh.Ball(color, 0.36f, Up(0.02f), scaleY: 0.85f, coverage: 0.5f);
            mesh.Torus(band, 0.35f, 0.045f, Up(0.07f));
        };

    public static Action<MeshBuilder> SailorHat(Rgb band) =>
        mesh =>
        {
            // Worn low over the hair, the crown down to the brow and the brim turned up in front of the fringe.
            using var hat = mesh.Place(new(0, 0.17f, -0.02f), pitch: -8);
            mesh.Ball(Palette.White, 0.49f, scaleY: 0.74f, coverage: 0.5f);
            mesh.Torus(band, 0.46f, 0.03f, Up(0.12f));
            mesh.Cylinder(Palette.White, 0.5f, 0.13f, Up(-0.03f), topRadius: 0.53f, bevel: 0.04f);
            mesh.Ball(Palette.Red, 0.08f, Up(0.33f));
        };

    public static Action<MeshBuilder> CaptainHat(Rgb band) =>
        mesh =>
        {
            using var hat = mesh.Place(new(0, 0.17f, -0.05f), pitch: -20);
            mesh.Cylinder(band, 0.4f, 0.16f, Up(0.03f));
            mesh.Cylinder(Palette.White, 0.4f, 0.16f, Up(0.17f), topRadius: 0.49f, bevel: 0.07f);
            mesh.Ball(Palette.Gold, 0.08f, new(0, 0.18f, 0.41f), scaleZ: 0.4f);
            Peak(mesh, band, new(0, -0.02f, 0.4f), pitch: 32);
        };

    public static Action<MeshBuilder> TopHat(Rgb color, Rgb band) =>
        mesh =>
        {
            using var hat = mesh.Place(new(0, 0.26f, -0.07f), pitch: -16, roll: 7);
            mesh.Cylinder(color, 0.47f, 0.05f);
            mesh.Cylinder(color, 0.28f, 0.48f, topRadius: 0.32f, bevel: 0.05f);
            mesh.Cylinder(band, 0.3f, 0.12f, Up(0.05f));
        };

    public static Action<MeshBuilder> Beanie(Rgb color, Rgb? band = null) =>
        mesh =>
        {
            using var hat = mesh.Place(new(0, 0.17f, -0.05f), pitch: -22);
            mesh.Ball(color, 0.45f, scaleY: 0.85f, coverage: 0.5f);
            mesh.Torus(band ?? color.Darker(0.12f), 0.42f, 0.065f, Up(0.03f));
            mesh.Ball(band ?? color, 0.1f, Up(0.42f));
        };

    public static Action<MeshBuilder> HardHat(Rgb color) =>
        BrimmedHat(color, color.Darker(0.12f), brim: 0.48f)
        + (
            mesh =>
            {
                using var glow = mesh.With(Finish.Glow);
                mesh.Ball(0xFFF6C8, 0.1f, new(0, 0.47f, 0.2f));
            }
        );

    public static Action<MeshBuilder> ConeHat(Rgb straw) =>
        mesh =>
        {
            using var hat = mesh.Place(new(0, 0.25f, -0.08f), pitch: -22);
            mesh.Cone(straw, 0.62f, 0.36f);
        };

    /// <summary>Closes round the face: a parka's hood or, with a rim of another colour, a helmet.</summary>
    public static Action<MeshBuilder> Hood(Rgb color, Rgb? rim = null) =>
        mesh =>
        {
            using var hood = mesh.Place(new(0, 0.03f, 0.02f), pitch: -90);
            mesh.LinedShell(color, 0.53f, coverage: 0.6f);
            mesh.Torus(rim ?? Palette.Cream, 0.48f, 0.08f, Up(-0.17f));
        };

    public static Action<MeshBuilder> Wreath(Rgb flowers) =>
        mesh =>
        {
            using var wreath = mesh.Place(new(0, 0.3f, -0.04f), pitch: -20);
            for (var bloom = 0; bloom < 12; bloom++)
            {
                mesh.Ball(
                    bloom % 2 == 0 ? flowers : Palette.Leaf,
                    bloom % 2 == 0 ? 0.1f : 0.07f,
                    OnRing(0.38f, bloom * SixthTurn / 2, 0.04f)
                );
            }
        };

    public static Action<MeshBuilder> Crown(Rgb jewel) =>
        mesh =>
        {
            using var crown = mesh.Place(new(0, 0.36f, -0.06f), pitch: -14);
            mesh.Cylinder(Palette.Gold, 0.26f, 0.16f, topRadius: 0.29f);
            mesh.Ball(jewel, 0.065f, new(0, 0.08f, 0.27f));
            for (var point = 0; point < 5; point++)
            {
                mesh.Cone(Palette.PaleGold, 0.09f, 0.2f, OnRing(0.21f, point * FifthTurn + 0.31f, 0.13f));
            }
        };

    /// <param name="lenses">Clear, if not given.</param>
    public static Action<MeshBuilder> Glasses(Rgb frame, Rgb? lenses = null) =>
        mesh =>
        {
            mesh.Rod(frame, 0.016f, new(-0.06f, 0.02f, 0.42f), new(0.06f, 0.02f, 0.42f));
            foreach (var side in BothSides)
            {
                using var eye = mesh.Place(new(side * 0.165f, 0, 0.395f), yaw: side * 14, pitch: 90);
                mesh.Torus(frame, 0.115f, 0.02f);
                if (lenses is { } tint)
                {
                    // Tinted rather than blacked out: the eyes, where a player looks first, show through.
                    using var glass = mesh.With(Finish.Glass, 0.45f);
                    mesh.Ball(tint, 0.115f, scaleY: 0.25f);
                }
            }
        };

    public static Action<MeshBuilder> Moustache(Rgb hair) =>
        mesh =>
        {
            foreach (var side in BothSides)
            {
                mesh.Capsule(
                    hair,
                    0.045f,
                    new(side * 0.04f, -0.1f, 0.4f),
                    new(side * 0.17f, -0.13f, 0.36f),
                    endRadius: 0.025f
                );
            }
        };

    public static Action<MeshBuilder> Beard(Rgb hair) =>
        Moustache(hair) + (mesh => mesh.Ball(hair, 0.25f, new(0, -0.29f, 0.2f), scaleY: 0.62f, scaleZ: 0.75f));

    public static Action<MeshBuilder> Snorkel(Rgb color) =>
        mesh =>
        {
            // The tube runs from the mouth along the cheek and up past the ear, then stands clear of the head.
            mesh.Tube(
                color,
                0.04f,
                [new(0.32f, -0.22f, 0.27f), new(0.42f, -0.06f, 0.15f), new(0.43f, 0.2f, 0.05f), new(0.44f, 0.62f, 0)]
            );
            using var mask = mesh.Place(new(0, 0.24f, 0.35f), pitch: -32);
            mesh.Box(color, new(0.5f, 0.22f, 0.16f), Up(-0.06f), bevel: 0.07f);
            mesh.Box(Palette.Glass, new(0.4f, 0.14f, 0.08f), new(0, -0.02f, 0.06f), bevel: 0.035f);
        };

    /// <summary>
    /// A ball open at the bottom and lined inside, for a helmet or a hood turned to open round the face: without the
    /// lining, the far side of the head and whatever is fixed outside the shell would show through the opening.
    /// </summary>
    public static void LinedShell(this MeshBuilder mesh, Rgb color, float radius, float coverage)
    {
        mesh.Ball(color, radius, coverage: coverage);
        var segments = Math.Max(5, (int)(18 * mesh.Detail));
        var bands = segments / 2 + 1;
        mesh.Surface(
            color.Darker(0.3f),
            columns: segments + 1,
            rows: bands + 1,
            (column, row) =>
            {
                var direction = OnDome(1, 1, column * MathF.Tau / segments, row * MathF.PI / bands * coverage);
                return new(direction * radius * 0.95f, -direction);
            }
        );
    }

    /// <summary>A peak out over the brow, from where it leaves the crown, dipping forward by the pitch.</summary>
    private static void Peak(MeshBuilder mesh, Rgb color, Vector3 at, float pitch)
    {
        using var peak = mesh.Place(at, pitch: pitch);
        mesh.Ball(color, 0.3f, scaleY: 0.13f, scaleZ: 0.8f);
    }
}
