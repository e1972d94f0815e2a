/*
 * Defines a desert ranch setting with its buildings, plants and guests, plus two animated horses
 * with riders. Register passes the catalogue the Ranch setting, the prop builders and the looks;
 * Ranch names them in its lists, guests with a "guest_" prefix. Two of the looks go on to
 * AddHorse, which builds a small tree of named parts. The clips in Gaits move those parts by name,
 * so the strings there and in AddHorse must agree.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>A ranch by a desert river, among mesas and cacti.</summary>
public sealed class RanchSetting : IAssetPack
{
    private static readonly Rgb Cactus = 0x5CA860;

    /// <summary>
    /// Shared by both horses. Turns set on "horse" carry the legs and rider along, because those
    /// are its children, while the legs add their own swing on top. The fore and hind pairs use 38
    /// and -38, so they swing in opposite directions.
    /// </summary>
    private static readonly Clip[] Gaits =
    [
        new Clip("Idle", 2.4f) { Loops = true }.Move("horse", t => Up(0.015f * Curves.Wave(t))),
        new Clip("Walk", 1.9f) { Loops = true }
            .Move("horse", t => Up(0.14f * Curves.Hop(t)))
            .Turn("horse", t => PersonClips.Pitch(5 * Curves.Wave(t)))
            .Turn("forelegs", t => PersonClips.Pitch(38 * Curves.Wave(t)))
            .Turn("hind-legs", t => PersonClips.Pitch(-38 * Curves.Wave(t))),
    ];

    /// <summary>
    /// Unlike a setting that spreads in a ready-made undergrowth list, this one spells out its
    /// ground cover in the last two scatters. Mesa appears twice and so holds two of the five
    /// places among the large landmarks.
    /// </summary>
    private static Setting Ranch =>
        new()
        {
            Lighting = Lighting.Day with { Sun = 0x5A4E20, SkyLight = 0xC8BCD0 },
            Sand = 0xF5B474,
            WetSand = 0xCC8450,
            Lawn = 0xE89858,
            Shallows = 0x90D8C0,
            Sea = 0x48A0B8,
            Planks = 0xD8A878,
            Timber = 0x8C5434,
            Tiles = (0xF8DCA8, 0xE8BC80),
            Paving = 0xF0D0A0,
            Road = 0xC07C4C,
            Accent = Palette.DarkWood,
            Canopies = [Canopies.Awning, Canopies.Thatch, Canopies.Bunting],
            Guests = ["guest_cowboy", "guest_sheriff", "guest_cowgirl", "guest_granny", "guest_farmer"],
            Scatters =
            [
                new(Zone.Lawn, Spacing: 8, Range: 68, "mesa", "saloon", "barn", "water-tower", "mesa"),
                new(Zone.Lawn, Spacing: 3.6f, Range: 54, "cactus", "cactus", "hay-bale", "red-rocks"),
                new(Zone.Verge, Spacing: 1.8f, Range: 24, "hay-bale", "barrel", "prickly-pear"),
                new(Zone.Sand, Spacing: 3.2f, Range: 40, "cactus", "prickly-pear", "red-rocks"),
                new(Zone.Lawn, Spacing: 1.5f, Range: 26, "dune-grass", "pebbles"),
                new(Zone.Shore, Spacing: 1.2f, Range: 26, "grass"),
            ],
        };

    public void Register(AssetCatalog assets)
    {
        assets.Add("ranch", () => Ranch);
        assets.AddProp("mesa", 3, 3.6f, mesh => Landforms.Crag(mesh, 0xD8663C, 0xF0A060, radius: 2.7f, height: 3.3f));
        assets.AddProp("red-rocks", 0.7f, 0.6f, mesh => BeachProps.Rocks(mesh, 0xD8764C));
        assets.AddProp("barn", 2.5f, 3.6f, mesh => Buildings.Cottage(mesh, 0xC8403C, 0x8C6858), hasFront: true);
        assets.AddProp("saloon", 2.4f, 3.8f, Saloon, hasFront: true);
        assets.AddProp("water-tower", 1.3f, 4.4f, WaterTower);
        assets.AddProp("cactus", 0.6f, 2.1f, Saguaro);
        assets.AddProp("prickly-pear", 0.45f, 0.7f, mesh => Plants.Bush(mesh, Cactus, Palette.Pink));
        assets.AddProp("hay-bale", 0.55f, 0.55f, HayBale);

        // Kept in locals because the same looks serve as guests and as the riders of the two
        // horses below.
        var cowboy = Rancher(Complexions.Tan, Cropped(HairColors.Brown), Palette.DarkWood, Palette.Red);
        var cowgirl = Rancher(Complexions.Fair, Bob(HairColors.Ginger), Palette.Cream, Palette.Teal);
        assets.AddGuest("cowboy", cowboy);
        assets.AddGuest("cowgirl", cowgirl);
        assets.AddGuest(
            "sheriff",
            Rancher(
                Complexions.Deep,
                Cropped(HairColors.Silver) + Moustache(HairColors.Silver),
                Palette.Charcoal,
                Palette.Gold
            )
        );
        // The colour given for the event goes to the scarf; the hat keeps its rope colour.
        assets.AddEventStaff(
            "old_west",
            (skin, color) => Rancher(skin, Cropped(HairColors.Black), Palette.Rope, color)
        );
        AddHorse(assets, "art/horse_bay", 0xB0683C, cowboy);
        AddHorse(assets, "art/horse_grey", 0xF0E8E8, cowgirl);
    }

    /// <summary>
    /// One scarf colour is used for the hat's trim and the collar, so the two match. The hair
    /// delegate runs before the hat's.
    /// </summary>
    private static Look Rancher(Rgb skin, Action<MeshBuilder> hair, Rgb hat, Rgb scarf) =>
        new(skin, hair + BrimmedHat(hat, scarf, 0.64f), Shirt(Palette.Cream) + Vest(Palette.DarkWood) + Collar(scarf))
        {
            Shoes = Palette.DarkWood,
        };

    /// <summary>
    /// The meshes are made once per call, outside the template lambda, so horses built from one
    /// address use the same two Mesh objects. The nodes, shadow, bubble and animator are created
    /// anew inside the lambda.
    /// </summary>
    private static void AddHorse(AssetCatalog assets, string address, Rgb coat, Look rider)
    {
        var body = new Mesh(mesh =>
        {
            mesh.Capsule(coat, 0.4f, new(0, 0.95f, -0.45f), new(0, 0.95f, 0.45f));
            mesh.Capsule(coat, 0.26f, new(0, 1.05f, 0.6f), new(0, 1.6f, 0.9f));
            mesh.Capsule(coat, 0.27f, new(0, 1.7f, 0.95f), new(0, 1.52f, 1.35f), endRadius: 0.2f);
            mesh.Capsule(HairColors.Brown, 0.12f, new(0, 1.3f, 0.42f), new(0, 1.92f, 0.8f));
            mesh.Capsule(HairColors.Brown, 0.1f, new(0, 1.1f, -0.85f), new(0, 0.55f, -1.05f), endRadius: 0.15f);
            mesh.Box(Palette.Red, new(0.88f, 0.4f, 0.6f), new(0, 1, -0.1f), bevel: 0.16f);
            foreach (var side in BothSides)
            {
                mesh.Ball(Palette.Ink, 0.05f, new(side * 0.23f, 1.76f, 1.08f));
                mesh.Cone(coat, 0.08f, 0.22f, new(side * 0.14f, 1.9f, 0.88f));
            }
        });
        var legs = new Mesh(mesh =>
        {
            foreach (var side in BothSides)
            {
                // The legs hang from y -0.75 up to 0, which puts the part's origin at the hip, so
                // a turn swings the feet instead of the top. Placed at 0.75, the feet touch the
                // ground and the hips are hidden in the torso, whose underside is at 0.55.
                mesh.Cylinder(Dye.Gradient(coat.Darker(0.5f), coat), 0.12f, 0.75f, new(side * 0.22f, -0.75f, 0));
            }
        });
        // The shadow and bubble are attached beside the horse part, not under it, so they do not
        // bob or pitch with the walk.
        assets.AddTemplate(
            address,
            () => new Node().With(Horse(), new BlobShadow(1), Chassis.Bubble(2.9f), new Animator(Gaits))
        );

        // One leg mesh serves as two parts, 0.5 ahead of and behind the middle. A pair is a single
        // part, so its left and right legs move together.
        Node Horse() =>
            body.AsPart("horse")
                .With(
                    legs.AsPart("forelegs", new(0, 0.75f, 0.5f)),
                    legs.AsPart("hind-legs", new(0, 0.75f, -0.5f)),
                    Chassis.Driver(rider, new(0, 1.15f, -0.12f))
                );
    }

    private static void Saloon(MeshBuilder mesh)
    {
        mesh.Box(0xC8905C, new(3.3f, 2.5f, 2.6f), bevel: 0.06f);
        // A flat false front, taller and wider than the box behind it. The points go round the
        // outline from the bottom left: the sides stop at 3.1 and the middle 1.8 steps up to 3.7.
        // Keep them in order, or the edges cross.
        mesh.Cutout(
            Palette.Teal,
            [
                new(-1.8f, 0),
                new(1.8f, 0),
                new(1.8f, 3.1f),
                new(0.9f, 3.1f),
                new(0.9f, 3.7f),
                new(-0.9f, 3.7f),
                new(-0.9f, 3.1f),
                new(-1.8f, 3.1f),
            ],
            0.2f,
            new(0, 0, 1.3f)
        );
        // The sign, door and window share z 1.42, slightly in front of the false front centred at
        // 1.3, so they show on its surface.
        mesh.Box(Palette.Cream, new(2, 0.55f, 0.1f), new(0, 2.45f, 1.42f));
        mesh.Box(Palette.DarkWood, new(0.9f, 1.3f, 0.1f), new(0.7f, 0, 1.42f));
        Buildings.Window(mesh, new(-0.8f, 0.6f, 1.42f), Palette.Red);
        // Stays open to the end of the method, so a part added after the awning would be placed
        // relative to the porch.
        using var porch = mesh.Place(new(0, 1.7f, 1.4f));
        Canopies.StripedAwning(mesh, Palette.Red, width: 3.5f, depth: 0.7f);
    }

    private static void WaterTower(MeshBuilder mesh)
    {
        for (var leg = 0; leg < 4; leg++)
        {
            // The legs lean inwards, from 1.15 out at the ground to 0.8 at height 2.3. The tank's
            // floor is at 2.2, so their tops end inside it.
            mesh.Capsule(
                Palette.DarkWood,
                0.1f,
                OnRing(1.15f, leg * MathF.PI / 2),
                OnRing(0.8f, leg * MathF.PI / 2, 2.3f)
            );
        }

        mesh.Lathe(Palette.Wood, [(0, 2.2f), (1.1f, 2.2f), (1.1f, 2.2f), (1.1f, 3.6f)], ribs: 12, ribDepth: 0.03f);
        mesh.Torus(Palette.Charcoal, 1.11f, 0.04f, Up(2.9f));
        // The roof's radius of 1.3 overhangs the tank's 1.1, and its base at 3.55 dips below the
        // tank's rim at 3.6 to cover the seam.
        mesh.Cone(Palette.Red, 1.3f, 0.8f, Up(3.55f));
    }

    private static void Saguaro(MeshBuilder mesh)
    {
        using var coarse = mesh.Detailed(0.7f);
        mesh.Capsule(Cactus, 0.25f, Vector3.Zero, Up(1.8f));
        // The trunk's rounded end reaches 1.8 + 0.25 = 2.05, so the flower rests right on its tip.
        mesh.Ball(Palette.Pink, 0.09f, Up(2.06f));
        foreach (var side in BothSides)
        {
            // Sets the two arms at different heights: a side of 1 gives 1.01 and a side of -1
            // gives 0.69. The bend and the tip are measured from y, so an arm keeps its shape when
            // it moves.
            var y = 0.85f + side * 0.16f;
            mesh.Tube(
                Cactus.Lighter(0.08f),
                0.16f,
                [Up(y), new(side * 0.45f, y, 0), new(side * 0.56f, y + 0.15f, 0), new(side * 0.56f, y + 0.55f, 0)]
            );
        }
    }

    private static void HayBale(MeshBuilder mesh)
    {
        mesh.Box(0xF5D060, new(1, 0.52f, 0.62f), bevel: 0.1f);
        foreach (var side in BothSides)
        {
            // The straps are 0.02 taller and deeper than the bale, 0.54 by 0.64 against 0.52 by
            // 0.62. That is what makes them show; resize them along with the bale.
            mesh.Box(Palette.DarkWood, new(0.05f, 0.54f, 0.64f), new(side * 0.24f, 0, 0), bevel: 0.02f);
        }
    }
}
