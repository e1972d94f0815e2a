/*
 * Lists the outfits as recipes put together with +, which joins delegates: calling an entry runs
 * its pieces from left to right on the same MeshBuilder. A piece that needs a colour is a method
 * that returns a recipe; one with fixed colours is itself the recipe and is named without a call.
 * The pieces share the body's coordinates and do not adapt to each other, so they fit only while
 * their measures agree. A piece must close the frames and finishes it opens, or the next one would
 * be drawn in them.
 */
using static Runtime.Art.Outfits;
using static Runtime.Art.Trimmings;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The main character's outfits, from the commonest up. Each is the whole body, with its shoulders.</summary>
internal static class Cloths
{
    public static IReadOnlyList<Action<MeshBuilder>> All { get; } =
    [
        Shirt(Palette.Teal) + Apron(Palette.Rope),
        Shirt(Palette.White) + Stripes(Palette.Navy, 3) + Neckerchief(Palette.Red),
        Shirt(Palette.Teal) + Hibiscus,
        Shirt(Palette.Yellow) + Vest(Palette.Red) + Whistle + SwimRing(Palette.White) + RingBands,
        Coat(Palette.Yellow, Palette.Orange) + Buttons(Palette.Navy) + Collar(Palette.Orange) + Belt(Palette.DarkWood),
        Shirt(Palette.Charcoal)
            + Stripes(Aqua, 2)
            + Collar(Palette.Pink)
            + Belt(Palette.Pink)
            + AirTanks(Palette.Yellow),
        Coat(0xC7343F, Palette.Gold)
            + Buttons(Palette.Gold)
            + Epaulettes
            + Neckerchief(Palette.White)
            + Belt(Palette.Charcoal),
        Shirt(0x9FE6E0) + Belt(Brass) + AirTanks(Brass) + Pearls,
        Coat(Palette.White, Palette.Gold) + Cape(Palette.Navy) + Epaulettes + Collar(Palette.Navy) + SashAndMedals,
        Shirt(0xC9A0FF) + Jellyfish,
        Shirt(Palette.Indigo) + TideRobe,
        Shirt(0x138C7C) + Belt(Palette.Gold) + DragonMail,
    ];

    public static Action<MeshBuilder> Neckerchief(Rgb color) =>
        Collar(color)
        + (
            mesh =>
            {
                using var knot = mesh.Place(new(0, 0.77f, 0.24f), pitch: -14);
                mesh.Cutout(
                    color,
                    [new(-0.14f, 0), new(0.14f, 0), new(0, -0.2f)],
                    0.05f,
                    rounding: 0.03f,
                    bevel: 0.015f
                );
            }
        );

    public static Action<MeshBuilder> Belt(Rgb color) =>
        mesh =>
        {
            mesh.Cylinder(color, 0.315f, 0.08f, Up(0.37f), bevel: 0.02f);
            // Centres the buckle on the band: 0.355 + 0.055 and 0.37 + 0.04 both give 0.41. Its
            // face at 0.335 stands 0.02 ahead of the band's 0.315.
            mesh.Box(Palette.PaleGold, new(0.13f, 0.11f, 0.05f), new(0, 0.355f, 0.31f), bevel: 0.02f);
        };

    public static Action<MeshBuilder> AirTanks(Rgb color) =>
        mesh =>
            mesh.Mirrored(() =>
            {
                mesh.Capsule(color, 0.12f, new(0.15f, 0.45f, -0.33f), new(0.15f, 0.78f, -0.33f));
                // The hose starts inside the tank, about 0.08 from its upper end where the radius
                // is 0.12, so that no gap shows, then passes over the shoulder and down the chest.
                mesh.Tube(
                    color,
                    0.025f,
                    Curve([
                        new(0.15f, 0.8f, -0.25f),
                        new(0.16f, 0.85f, 0.05f),
                        new(0.15f, 0.68f, 0.21f),
                        new(0.15f, 0.45f, 0.26f),
                    ])
                );
            });

    private static Action<MeshBuilder> Coat(Rgb color, Rgb hem) =>
        Shirt(color)
        + (
            mesh =>
            {
                mesh.Lathe(color, [(0, 0.17f), (0.38f, 0.17f), (0.29f, 0.42f)]);
                mesh.Torus(hem, 0.37f, 0.03f, Up(0.18f));
                // Follows the skirt's slope down the front: the skirt is about 0.376 out at height
                // 0.18 and 0.297 at 0.4. A new profile above needs new ends here.
                mesh.Rod(hem, 0.02f, new(0, 0.18f, 0.38f), new(0, 0.4f, 0.3f));
            }
        );

    private static void Hibiscus(MeshBuilder mesh)
    {
        mesh.Beads(Palette.Pink, 10, 0.2f, 0.065f, Up(0.8f));
        // Nine turns of 40 degrees close the circle. Odd flowers sit high and even ones low, four
        // and five of them, so flowers 8 and 0, which are neighbours, are both low.
        for (var flower = 0; flower < 9; flower++)
        {
            var isHigh = flower % 2 == 1;
            using var turned = mesh.Place(yaw: flower * 40);
            var at = isHigh ? new Vector3(0, 0.61f, 0.245f) : new Vector3(0, 0.43f, 0.275f);
            mesh.Cutout(isHigh ? Palette.White : Palette.Coral, Outline.Star(5, 0.11f, 0.06f), 0.03f, at, 0.04f, 0.01f);
            mesh.Ball(Palette.Yellow, 0.028f, at + Vector3.UnitZ * 0.015f);
        }
    }

    private static void Whistle(MeshBuilder mesh)
    {
        mesh.Mirrored(() => mesh.Rod(Palette.White, 0.014f, new(0.12f, 0.8f, 0.19f), new(0, 0.62f, 0.27f)));
        mesh.Ball(Palette.Steel, 0.05f, new(0, 0.59f, 0.28f));
    }

    private static void RingBands(MeshBuilder mesh)
    {
        // Bands begin at 25, 115, 205 and 295 degrees and cover 40 each. They lie on the ring that
        // SwimRing draws, so they have to follow its size and height.
        for (var band = 25; band < 360; band += 90)
        {
            mesh.Torus(Palette.Red, 0.33f, 0.106f, Up(0.36f), band, band + 40);
        }
    }

    private static void Epaulettes(MeshBuilder mesh) =>
        mesh.Mirrored(() =>
        {
            using var shoulder = mesh.Place(new(0.29f, 0.79f, 0), roll: -20);
            mesh.Ball(Palette.Gold, 0.14f, scaleY: 0.4f);
            mesh.Beads(Palette.PaleGold, 8, 0.125f, 0.04f, Up(-0.04f));
        });

    private static void Pearls(MeshBuilder mesh)
    {
        mesh.Torus(Brass, 0.2f, 0.06f, Up(0.8f));
        mesh.Beads(Pearl, 14, 0.27f, 0.05f, Up(0.72f));
        mesh.Scallop(Palette.Pink, 0.22f, new(0, 0.47f, 0.29f));
        mesh.Lamp(Pearl, 0.05f, new(0, 0.51f, 0.33f));
        mesh.Mirrored(() =>
        {
            using var shoulder = mesh.Place(new(0.31f, 0.68f, 0), roll: -78);
            mesh.Scallop(Palette.Pink, 0.25f, default);
        });
    }

    private static void SashAndMedals(MeshBuilder mesh)
    {
        mesh.Star(Palette.Gold, 0.09f, new(-0.11f, 0.66f, 0.25f));
        mesh.Lamp(Palette.Glass, 0.03f, new(-0.11f, 0.66f, 0.275f));
        // Opened only after the medals, which would otherwise be tilted too. The stretch is the
        // inner scope, so it works along the ring's own axes before the tilt: the ring widens to
        // 0.293 at the sides, and its cord of 0.035 becomes a band reaching 0.056 up and down.
        using var sash = mesh.Place(Up(0.55f), roll: 34);
        using var fitted = mesh.Stretch(x: 1.15f, y: 1.6f);
        mesh.Torus(Palette.Red, 0.255f, 0.035f);
    }

    private static void Jellyfish(MeshBuilder mesh)
    {
        mesh.Lathe(
            Dye.Gradient(0xFF8FD8, 0xB58CFF),
            [(0, 0.42f), (0.44f, 0.42f), (0.42f, 0.58f), (0.3f, 0.76f), (0.15f, 0.84f)],
            ribs: 10,
            ribDepth: 0.05f
        );
        mesh.Beads(Pearl, 16, 0.43f, 0.06f, Up(0.42f));
        // From here to the end of the method the finish glows, for the spots and the arms; the
        // bell and its pearls are drawn before it and stay without the glow.
        using var glow = mesh.With(Finish.Glow, 0.6f);
        mesh.Beads(Aqua, 8, 0.38f, 0.04f, Up(0.64f));
        for (var arm = 0; arm < 10; arm++)
        {
            using var turned = mesh.Place(yaw: arm * 36);
            mesh.Tendril(
                arm % 2 == 0 ? Aqua : Palette.Pink,
                0.045f,
                new(0, 0.4f, 0.38f),
                new(0.04f, 0.3f, 0.42f),
                new(-0.03f, 0.2f, 0.39f),
                new(0.03f, 0.08f, 0.45f)
            );
        }
    }

    private static void TideRobe(MeshBuilder mesh)
    {
        mesh.Lathe(
            Dye.Gradient(Aqua, Palette.Indigo),
            [(0, 0.1f), (0.45f, 0.1f), (0.34f, 0.32f), (0.27f, 0.55f)],
            ribs: 9,
            ribDepth: 0.06f
        );
        mesh.Beads(Palette.Foam, 16, 0.44f, 0.075f, Up(0.11f));
        mesh.Torus(Palette.Gold, 0.28f, 0.035f, Up(0.5f));
        mesh.Torus(Palette.Gold, 0.2f, 0.055f, Up(0.8f));
        mesh.Star(Palette.Gold, 0.13f, new(0, 0.62f, 0.26f));
        mesh.Lamp(Aqua, 0.055f, new(0, 0.62f, 0.29f));
        // A train of water from clasps on the shoulders, down the back to the hem.
        mesh.Mirrored(() =>
        {
            mesh.Tendril(
                Dye.Gradient(Palette.Foam, Palette.Sea),
                0.09f,
                new(0.16f, 0.76f, -0.12f),
                new(0.26f, 0.58f, -0.22f),
                new(0.3f, 0.36f, -0.27f),
                new(0.38f, 0.14f, -0.3f)
            );
            mesh.Lamp(Aqua, 0.055f, new(0.17f, 0.77f, 0.08f));
        });
    }

    private static void DragonMail(MeshBuilder mesh)
    {
        for (var row = 0; row < 5; row++)
        {
            // Twelve scales leave 30 degrees between them, so a turn of 15 per row sets each row
            // over the gaps of the last. Rows rise by 0.12, less than a scale's 0.14, so they
            // overlap, and narrow from 0.3 to 0.188 on the way up.
            using var staggered = mesh.Place(yaw: row * 15);
            mesh.Beads(
                row % 2 == 0 ? Palette.Teal : Palette.Shallows,
                12,
                0.3f - row * 0.028f,
                0.07f,
                Up(0.26f + row * 0.12f)
            );
        }

        mesh.Ball(Palette.Gold, 0.1f, new(0, 0.63f, 0.29f), scaleZ: 0.5f);
        mesh.Lamp(Palette.Red, 0.06f, new(0, 0.63f, 0.32f));
        // The tail is drawn once, outside Mirrored, because its tip bends to one side and a mirror
        // image would fork it.
        mesh.Tendril(Palette.Teal, 0.11f, new(0, 0.35f, -0.2f), new(0, 0.16f, -0.5f), new(0.12f, 0.3f, -0.75f));
        mesh.Mirrored(() =>
        {
            mesh.Ball(Palette.Gold, 0.15f, new(0.29f, 0.75f, 0), scaleY: 0.75f);
            mesh.Tendril(Pearl, 0.05f, new(0.34f, 0.8f, 0), new(0.47f, 0.86f, 0), new(0.53f, 0.98f, 0));
            // The outline runs from the root at zero out to X 0.82. The yaw sweeps it back, by
            // about 0.25 at the tip, and Mirrored makes the other wing.
            using var wing = mesh.Place(new(0.1f, 0.6f, -0.27f), yaw: 18);
            mesh.Cutout(
                Dye.Gradient(Palette.Plum, Aqua),
                [
                    new(0, 0),
                    new(0.3f, -0.2f),
                    new(0.4f, 0),
                    new(0.6f, -0.06f),
                    new(0.6f, 0.18f),
                    new(0.82f, 0.24f),
                    new(0.5f, 0.52f),
                ],
                0.04f,
                bevel: 0.012f
            );
        });
    }
}
