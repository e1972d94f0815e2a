/*
 * Describes the pirate cove setting and models its fort, ship, cannon, treasure and banana plants.
 * Register adds the setting through a delegate, then the props and guests it names; palms, ferns
 * and flame trees in the scatter lists come from Plants, so those names must match that pack. Sail
 * is a stall canopy called with a colour and a width, and Tricorn is a piece of headgear added to
 * a guest's head. Flag is shared by the fort and the ship, and Banana borrows its leaves from
 * Plants.Crown.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>A buccaneers' cove: pink sand, emerald water, loud houses and an old fort.</summary>
public sealed class CoveSetting : IAssetPack
{
    /// <summary>
    /// Base tone of the fort; FortTower darkens it at the foot and lightens it for the collar, so a
    /// change here shifts the whole tower.
    /// </summary>
    private static readonly Rgb FortStone = 0xE0C3A0;

    /// <summary>
    /// Builds a new Setting whenever it is read, which happens when the delegate given to the
    /// catalog runs.
    /// </summary>
    private static Setting Cove =>
        new()
        {
            Sand = 0xFFD9C4,
            WetSand = 0xF2B5A0,
            Lawn = 0x4CC46A,
            Shallows = 0x7DF0C8,
            Sea = 0x12B8B0,
            Planks = 0xC98E62,
            Timber = 0x8A5638,
            Tiles = (0xFFE9B8, 0xF7A06E),
            Paving = 0xE8CFAE,
            Accent = Palette.Red,
            StallColors = [Palette.Yellow, Palette.Green, Palette.Red, Palette.Teal, Palette.Pink, Palette.Orange],
            Canopies = [Sail, Canopies.Thatch, Canopies.Bunting, Canopies.Awning, Canopies.Lanterns],
            Guests =
            [
                "guest_pirate",
                "guest_tourist",
                "guest_drummer",
                "guest_deckhand",
                "guest_diver",
                "guest_kid",
                "guest_captain",
            ],
            Scatters =
            [
                new(
                    Zone.Lawn,
                    Spacing: 9,
                    Range: 70,
                    "cove-house-magenta",
                    "cove-house-orange",
                    "cove-house-blue",
                    "fort-tower"
                ),
                new(Zone.Sea, Spacing: 15, Range: 70, "galleon", "rowboat", "rowboat"),
                new(Zone.Lawn, Spacing: 3.8f, Range: 62, "palm", "banana", "banana", "flame-tree"),
                new(Zone.Verge, Spacing: 1.6f, Range: 24, "barrel", "fern", "bush-yellow", "fern"),
                new(Zone.Sand, Spacing: 3.6f, Range: 44, "palm", "cannon", "treasure", "palm-short", "barrel", "rocks"),
                new(Zone.Shallows, Spacing: 4.5f, Range: 40, "rocks"),
                .. Undergrowth.Tropical,
            ],
        };

    public void Register(AssetCatalog assets)
    {
        assets.Add("cove", () => Cove);
        // The three houses share one Cottage builder and differ in two colours. Each needs its own
        // name because the scatter list picks props by string.
        assets.AddProp(
            "cove-house-magenta",
            2.5f,
            3.6f,
            mesh => Buildings.Cottage(mesh, 0xF26BAA, Palette.Yellow),
            hasFront: true
        );
        assets.AddProp(
            "cove-house-orange",
            2.5f,
            3.6f,
            mesh => Buildings.Cottage(mesh, Palette.Orange, Palette.Green),
            hasFront: true
        );
        assets.AddProp(
            "cove-house-blue",
            2.5f,
            3.6f,
            mesh => Buildings.Cottage(mesh, 0x3FC3E8, Palette.Red),
            hasFront: true
        );
        assets.AddProp("fort-tower", 1.9f, 4.4f, FortTower, hasFront: true);
        assets.AddProp("galleon", 3, 5, Galleon);
        assets.AddProp("cannon", 0.7f, 0.9f, Cannon);
        assets.AddProp("treasure", 0.55f, 0.7f, Treasure, hasFront: true);
        assets.AddProp("banana", 0.9f, 2.4f, Banana);

        // Head parts are joined with +, and Tricorn goes in as a bare method, so its signature has
        // to stay a single MeshBuilder parameter.
        assets.AddGuest(
            "pirate",
            new(
                Complexions.Tan,
                Cropped(HairColors.Black) + Beard(HairColors.Black) + Tricorn,
                Shirt(Palette.White) + Vest(Palette.Red)
            )
        );
        assets.AddGuest(
            "deckhand",
            new(
                Complexions.Peach,
                Bob(HairColors.Ginger) + Beanie(Palette.Red),
                Shirt(Palette.White) + Stripes(Palette.Red, 3)
            )
        );
        assets.AddGuest(
            "drummer",
            new(
                Complexions.Deep,
                Bob(HairColors.Black) + Beanie(Palette.Green, Palette.Yellow),
                Shirt(Palette.Yellow) + Stripes(Palette.Green, 2)
            )
        );
    }

    private static void Tricorn(MeshBuilder mesh)
    {
        // This placement tilts crown, brim and badge as one piece; a part added outside it would
        // sit level.
        using var hat = mesh.Place(new(0, 0.25f, -0.05f), pitch: -16);
        mesh.Ball(Palette.Charcoal, 0.36f, scaleY: 0.85f, coverage: 0.5f);
        mesh.Slab(Palette.Charcoal, Outline.Polygon(3, 0.72f), 0.16f, rounding: 0.2f, bevel: 0.06f);
        mesh.Ball(Palette.White, 0.07f, new(0, 0.2f, 0.3f));
    }

    private static void Sail(MeshBuilder mesh, Rgb color, float width)
    {
        // Posts of 2.7 rise past the yard at 2.55, so the yard appears slung between them.
        Canopies.Posts(mesh, Palette.DarkWood, width, 2.7f);
        mesh.Capsule(
            Palette.DarkWood,
            0.06f,
            new(-width / 2 - 0.2f, 2.55f, Canopies.Back),
            new(width / 2 + 0.2f, 2.55f, Canopies.Back)
        );
        for (var panel = 0; panel < 5; panel++)
        {
            // Dividing by 5f keeps the fraction; with integers every panel would start at the same
            // edge. At width 2.3 the panels start at -1, -0.6, -0.2, 0.2 and 0.6, and the last
            // ends at 1.
            var left = (panel / 5f - 0.5f) * (width - 0.3f);
            mesh.Cloth(
                panel % 2 == 0 ? Palette.Cream : color,
                3,
                4,
                (u, v) =>
                    new(
                        left + u * (width - 0.3f) / 5,
                        2.52f - v * (0.45f + 0.15f * float.SinPi(u)),
                        Canopies.Back + 0.4f * float.SinPi(v * 0.6f)
                    )
            );
        }
    }

    private static void FortTower(MeshBuilder mesh)
    {
        // Starting at -0.4 buries the wide foot, so uneven ground does not expose its underside.
        // The top comes to 2.6, inside the collar that begins at 2.5.
        mesh.Cylinder(
            Dye.Gradient(FortStone.Darker(0.15f), FortStone),
            1.8f,
            3,
            Up(-0.4f),
            topRadius: 1.4f,
            bevel: 0.1f
        );
        mesh.Cylinder(FortStone.Lighter(0.2f), 1.65f, 0.4f, Up(2.5f), bevel: 0.08f);
        for (var merlon = 0; merlon < 8; merlon++)
        {
            using var turned = mesh.Place(yaw: merlon * 45);
            // The blocks span z 1.24 to 1.6, within the collar's radius of 1.65, and start 0.05
            // below its top so they look built in.
            mesh.Box(FortStone, new(0.62f, 0.45f, 0.36f), new(0, 2.85f, 1.42f));
        }

        // The wall slopes inwards, so the door is nearly flush at the ground, where both reach
        // about 1.75, and stands out by about 0.18 at its top.
        mesh.Box(Palette.DarkWood, new(0.8f, 1.3f, 0.4f), new(0, 0, 1.55f), bevel: 0.2f);
        Flag(mesh, Palette.Red, Up(2.8f), 1.7f);
    }

    private static void Flag(MeshBuilder mesh, Rgb color, Vector3 foot, float height)
    {
        mesh.Cylinder(Palette.DarkWood, 0.05f, height, foot);
        // The cloth extends one unit in x from the pole and hangs 0.6 from its top. The ripple is
        // a full wave that is zero at u 0, which keeps the cloth attached to the pole.
        mesh.Cloth(color, 6, 2, (u, v) => foot + new Vector3(u, height - 0.6f * v, 0.1f * float.SinPi(2 * u)));
    }

    private static void Galleon(MeshBuilder mesh)
    {
        // The braces end the stretch before the cabin and masts, whose coordinates are final
        // heights; inside it they would be 1.9 times as high.
        using (mesh.Stretch(y: 1.9f))
        {
            HarbourProps.Hull(mesh, Palette.DarkWood, beam: 2.1f, length: 5.2f);
        }

        // The cabin at z -1.8 marks the stern, and the bowsprit below reaches forward to z 3.5, so
        // the ship faces +Z.
        mesh.Box(Palette.Red, new(1.6f, 0.7f, 1.2f), new(0, 0.75f, -1.8f), bevel: 0.1f);
        mesh.Box(Palette.Gold, new(1.75f, 0.12f, 1.35f), new(0, 1.42f, -1.8f));
        mesh.Capsule(Palette.DarkWood, 0.07f, new(0, 0.75f, 2.4f), new(0, 1.3f, 3.5f));
        // Each pair gives a mast's position and its height above a foot at 0.8. The same height is
        // used as the absolute top of the sail, so the taller mast ends at 4.8, its flag hangs
        // down to 4.2 and its sail stops at 4.
        foreach (var (z, height) in new[] { (-0.6f, 4f), (1.2f, 3.2f) })
        {
            Flag(mesh, Palette.Charcoal, new(0, 0.8f, z), height);
            mesh.Cloth(
                Palette.Cream,
                5,
                5,
                (u, v) =>
                    new(
                        (u - 0.5f) * (2.3f - 0.5f * v),
                        1.5f + v * (height - 1.5f),
                        z + 0.1f + 0.55f * float.SinPi(v) * (0.5f + float.SinPi(u) / 2)
                    )
            );
        }
    }

    private static void Cannon(MeshBuilder mesh)
    {
        mesh.Box(Palette.DarkWood, new(0.55f, 0.3f, 0.9f), Up(0.14f));
        Chassis.Wheels(mesh, 0.66f, 0.55f, 0.19f);
        // The barrel rises 0.25 over 0.8 of length, an elevation of about 17 degrees, and narrows
        // towards the muzzle.
        mesh.Capsule(Palette.Charcoal, 0.24f, new(0, 0.55f, -0.25f), new(0, 0.8f, 0.55f), endRadius: 0.17f);
        mesh.Ball(Palette.Charcoal, 0.13f, new(0.6f, 0.12f, -0.2f));
    }

    private static void Treasure(MeshBuilder mesh)
    {
        mesh.Box(Palette.DarkWood, new(0.85f, 0.42f, 0.55f));
        mesh.Box(Palette.Gold, new(0.9f, 0.08f, 0.6f), Up(0.34f), bevel: 0.02f);
        // Flattening gives a heap 0.22 deep on either side of the centre, which fits the chest's
        // 0.275, and 0.18 high, so it mounds to 0.58 above the rim at 0.42.
        mesh.Ball(Palette.PaleGold, 0.36f, Up(0.4f), scaleY: 0.5f, scaleZ: 0.62f);
        mesh.Ball(Palette.Red, 0.07f, new(0.15f, 0.56f, 0.05f));
        // The origin is the chest's upper rear edge, so the lid turns about its hinge line;
        // changing the angle does not detach it.
        using var lid = mesh.Place(new(0, 0.42f, -0.28f), pitch: -20);
        mesh.Box(Palette.DarkWood, new(0.85f, 0.5f, 0.16f), bevel: 0.07f);
    }

    private static void Banana(MeshBuilder mesh)
    {
        mesh.Cylinder(0x9CC45A, 0.17f, 1.5f, topRadius: 0.1f);
        using (mesh.Stretch(y: 1.1f))
        {
            // The stretch also lifts the attachment point, from 1.3 to 1.43, which is still below
            // the stem's top at 1.5.
            Plants.Crown(mesh, 0x5FD04A, Up(1.3f), length: 1.4f, rise: 0.9f, droop: 0.5f);
        }

        for (var finger = 0; finger < 4; finger++)
        {
            // The fruits share one upper end and spread below it; 1.6 radians is roughly a quarter
            // turn, so four go once round. They are drawn outside the stretch and keep their given
            // heights.
            mesh.Capsule(
                Palette.Yellow,
                0.06f,
                new(0.2f, 1.3f, 0),
                new Vector3(0.3f, 1, 0) + OnRing(0.12f, finger * 1.6f)
            );
        }
    }
}
