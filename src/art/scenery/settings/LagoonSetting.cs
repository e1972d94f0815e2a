/*
 * Describes the atoll setting and builds its huts, outrigger boat, corals and giant clam. Register
 * adds the setting through a delegate and then the props and guests its lists name as strings;
 * palms, ferns and pink bushes come from Plants. StiltHut places a scaled RoundHut on a deck, so
 * both kinds of hut change together. The guest called honeymooner is also listed by AegeanSetting,
 * which therefore depends on the name given here.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>An atoll: white sand in pale water, with huts on stilts and coral that breaks the surface.</summary>
public sealed class LagoonSetting : IAssetPack
{
    /// <summary>
    /// Each read creates a new Setting; the catalog receives a lambda, not a finished object.
    /// </summary>
    private static Setting Lagoon =>
        new()
        {
            Sand = 0xFFF6E0,
            WetSand = 0xF2E6C4,
            Lawn = 0xA8E068,
            Shallows = 0xB4FAF0,
            Sea = 0x4FD8F0,
            Planks = 0xFAE0B4,
            Timber = 0xCFA06E,
            Tiles = (0xFFF8EC, 0xF7D9A0),
            Paving = 0xFFF0DC,
            Accent = Palette.Coral,
            StallColors = [Palette.Coral, Palette.Plum, Palette.Blue, Palette.Pink, Palette.Orange, Palette.Green],
            Canopies = [Canopies.Thatch, Canopies.Flowers, Canopies.Parasols, Canopies.FishSign],
            Guests =
            [
                "guest_islander",
                "guest_diver",
                "guest_honeymooner",
                "guest_surfer",
                "guest_kid",
                "guest_paddler",
            ],
            Scatters =
            [
                new(Zone.Sea, Spacing: 8.5f, Range: 66, "stilt-hut", "stilt-hut", "outrigger", "coral-pink"),
                new(Zone.Lawn, Spacing: 11, Range: 66, "round-hut"),
                new(Zone.Lawn, Spacing: 3.6f, Range: 60, "palm", "palm", "palm-short"),
                new(Zone.Shallows, Spacing: 2.8f, Range: 34, "coral-pink", "coral-violet", "coral-gold"),
                new(Zone.Verge, Spacing: 1.8f, Range: 24, "fern", "bush-pink", "giant-clam"),
                new(Zone.Sand, Spacing: 3.6f, Range: 44, "palm", "palm-short", "deck-chair", "giant-clam"),
                .. Undergrowth.Tropical,
            ],
        };

    public void Register(AssetCatalog assets)
    {
        assets.Add("lagoon", () => Lagoon);
        assets.AddProp("round-hut", 2, 3.4f, RoundHut, hasFront: true);
        assets.AddProp("stilt-hut", 2.3f, 4.2f, StiltHut, hasFront: true);
        assets.AddProp("outrigger", 1.8f, 2.6f, mesh => Outrigger(mesh, Palette.DarkWood, Palette.Coral));
        // The corals share a shape and differ in colour alone. The pink one is scattered in both
        // the sea and the shallows.
        assets.AddProp("coral-pink", 0.6f, 0.8f, mesh => Coral(mesh, Palette.Pink));
        assets.AddProp("coral-violet", 0.6f, 0.8f, mesh => Coral(mesh, 0xB98AF0));
        assets.AddProp("coral-gold", 0.6f, 0.8f, mesh => Coral(mesh, Palette.Orange));
        assets.AddProp("giant-clam", 0.55f, 0.7f, GiantClam, hasFront: true);

        assets.AddGuest(
            "islander",
            new(
                Complexions.Bronze,
                Bob(HairColors.Black) + Wreath(Palette.Pink),
                Dress(Palette.Green) + Collar(Palette.Pink)
            )
        );
        assets.AddGuest(
            "honeymooner",
            new(
                Complexions.Fair,
                Bun(HairColors.Blond, Palette.White) + Wreath(Palette.White),
                Dress(Palette.White) + Print(Palette.Blue)
            )
        );
        assets.AddGuest(
            "paddler",
            new(
                Complexions.Bronze,
                Curls(HairColors.Black),
                Shirt(Palette.Blue) + Print(Palette.White) + Collar(Palette.Yellow)
            )
        );
    }

    public static void Outrigger(MeshBuilder mesh, Rgb hull, Rgb sail)
    {
        HarbourProps.Hull(mesh, hull, beam: 0.7f, length: 3.2f);
        // The float lies parallel to the hull on the +X side only, so the boat is deliberately
        // lopsided and wider on that side than its beam suggests.
        mesh.Capsule(Palette.Wood, 0.12f, new(1.2f, 0.05f, -1), new(1.2f, 0.05f, 1));
        foreach (var end in BothSides)
        {
            // Each arm leaves the hull at 0.45, arches to 0.5 and ends at 0.1, inside the float,
            // whose top is at 0.17, so the joint is hidden.
            mesh.Tube(
                Palette.Cream,
                0.045f,
                [new(0, 0.45f, end * 0.6f), new(0.8f, 0.5f, end * 0.6f), new(1.2f, 0.1f, end * 0.6f)]
            );
        }

        mesh.Cloth(
            Dye.Gradient(Palette.Cream, sail),
            4,
            5,
            (u, v) =>
                new(
                    0.25f * float.SinPi(u) * v,
                    0.45f + v * (2.2f - 0.7f * u - 0.3f * float.SinPi(u)),
                    0.9f - v * (0.3f + 1.9f * u)
                )
        );
    }

    private static void RoundHut(MeshBuilder mesh)
    {
        Rgb straw = 0xEDBE62;
        // The wall ends at 1.7, above the lowest eave at 1.45, so the thatch hides its open top.
        mesh.Lathe(0xE3B078, [(1.3f, 0), (1.3f, 1.7f)], ribs: 14, ribDepth: 0.04f);
        mesh.Box(Palette.DarkWood.Darker(0.3f), new(0.75f, 1.25f, 0.2f), new(0, 0, 1.25f), bevel: 0.1f);
        for (var tier = 0; tier < 3; tier++)
        {
            // Eaves have radii 2, 1.42 and 0.84 at heights 1.45, 2 and 2.55. The second one meets
            // the first tier's slope, which is 1.45 wide at height 2, so the layers rest on each
            // other.
            var (radius, y) = (2 - tier * 0.58f, 1.45f + tier * 0.55f);
            mesh.Lathe(
                Dye.Gradient(straw.Darker(0.12f), straw.Lighter(0.2f)),
                [(radius - 0.3f, y), (radius, y), (radius - 0.8f, y + 0.8f)],
                ribs: 12,
                ribDepth: 0.05f
            );
        }
    }

    private static void StiltHut(MeshBuilder mesh)
    {
        for (var stilt = 0; stilt < 6; stilt++)
        {
            // Stilts run from -0.2 to 0.9 and so end inside the deck, which spans 0.8 to 0.96.
            mesh.Cylinder(Palette.DarkWood, 0.11f, 1.1f, OnRing(1.8f, stilt * SixthTurn, -0.2f));
        }

        mesh.Cylinder(Palette.Wood, 2.1f, 0.16f, Up(0.8f));
        // The hut starts 0.01 below the deck's surface. Scaling brings its eaves to 1.8, inside
        // the deck's radius of 2.1.
        using var raised = mesh.Place(Up(0.95f), scale: 0.9f);
        RoundHut(mesh);
    }

    private static void Coral(MeshBuilder mesh, Rgb color)
    {
        using var coarse = mesh.Detailed(0.6f);
        mesh.Ball(color.Darker(0.1f), 0.34f, new(0.35f, 0, 0.2f), scaleY: 0.7f);
        for (var branch = 0; branch < 6; branch++)
        {
            // Branches share a root just below the ground. Later ones lean out further and stay
            // lower, from radius 0.16 at height 0.75 to 0.46 at 0.4, and golden angle steps keep
            // them from stacking in one direction. The tip is thicker than the base, giving blunt
            // ends.
            mesh.Capsule(
                Dye.Gradient(color, color.Lighter(0.5f)),
                0.08f,
                Up(-0.1f),
                OnRing(0.16f + branch * 0.06f, branch * GoldenAngle, 0.75f - branch * 0.07f),
                endRadius: 0.1f
            );
        }
    }

    private static void GiantClam(MeshBuilder mesh)
    {
        (float, float)[] valve = [(0, 0), (0.36f, 0.04f), (0.5f, 0.2f), (0.36f, 0.14f), (0, 0.1f)];
        // The profile goes out along the underside to 0.5 and back along the inside to the axis,
        // making a closed, shallow bowl.
        mesh.Lathe(0xE2C8F5, valve, ribs: 9, ribDepth: 0.1f);
        mesh.Ball(Palette.White, 0.15f, Up(0.25f));
        // The upper shell is the same bowl turned 10 degrees past upright. Its centre lies 0.5
        // back, at the lower shell's rear rim, and 0.6 up, so the two meet there as at a hinge and
        // open towards the front.
        using var lid = mesh.Place(new(0, 0.6f, -0.5f), pitch: 100);
        mesh.Lathe(0xF5D8EE, valve, ribs: 9, ribDepth: 0.1f);
    }
}
