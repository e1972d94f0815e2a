/*
 * Defines a crystal cave setting together with the models and characters made for it. Register
 * passes the catalogue the Mine setting, mesh builders for the props, and looks for guests and
 * event staff. Mine refers to them by name, and a guest added as "miner" is listed as
 * "guest_miner", so the two spellings must change together. The builders draw into the MeshBuilder
 * they receive, and finishes and placements last until their using scope closes, so the order of
 * drawing calls decides which parts glow.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>A cavern around a shining lake, propped with timber and lit by crystals.</summary>
public sealed class MineSetting : IAssetPack
{
    /// <summary>
    /// Shared by the cave pillar, the stalagmite and the adit, so that they look cut from the same
    /// stone.
    /// </summary>
    private static readonly Rgb Rock = 0x7A6490;

    /// <summary>
    /// PitProps goes in as a method group beside Canopies.Lanterns, so its parameters must keep the
    /// same shape: mesh, colour, width.
    /// </summary>
    private static Setting Mine =>
        new()
        {
            Lighting = Lighting.Night with { Sun = 0x5C4A2E, SkyLight = 0xAEA2D0, Stars = 0 },
            Sand = 0x9A7C88,
            WetSand = 0x6A5878,
            Lawn = 0x5E4C7C,
            Shallows = 0x70FFE8,
            Sea = 0x1890B8,
            Planks = 0xD8A070,
            Timber = 0x805038,
            Tiles = (0xD8C0C0, 0xB498B0),
            Paving = 0xC0A8A8,
            Accent = Palette.Orange,
            Canopies = [PitProps, Canopies.Lanterns],
            Guests = ["guest_miner", "guest_geologist", "guest_logger", "guest_driller"],
            Scatters =
            [
                new(Zone.Lawn, Spacing: 6, Range: 66, "cave-pillar", "stalagmite", "stalagmite", "mine-adit"),
                new(Zone.Sea, Spacing: 7, Range: 56, "stalagmite", "crystal-teal"),
                new(Zone.Verge, Spacing: 1.8f, Range: 24, "crystal-pink", "barrel", "crystal-teal", "ore-cart"),
                new(
                    Zone.Lawn,
                    Spacing: 2.8f,
                    Range: 40,
                    "crystal-pink",
                    "crystal-teal",
                    "crystal-gold",
                    "glowcap",
                    "lava-rocks"
                ),
                new(Zone.Sand, Spacing: 2.8f, Range: 36, "glowcap", "ore-cart", "lava-rocks", "crystal-gold"),
                .. Undergrowth.Stony,
            ],
        };

    public void Register(AssetCatalog assets)
    {
        assets.Add("mine", () => Mine);
        assets.AddProp(
            "cave-pillar",
            2.2f,
            4,
            mesh => Landforms.Crag(mesh, Rock, Rock.Lighter(0.2f), radius: 2, height: 3.8f)
        );
        // The two numbers follow the model, a peak of radius 1.2 and height 3; resize them
        // together.
        assets.AddProp(
            "stalagmite",
            1.2f,
            3,
            mesh => Landforms.Peak(mesh, Rock, Rock.Lighter(0.3f), radius: 1.2f, height: 3)
        );
        assets.AddProp("mine-adit", 2.4f, 3.2f, Adit, hasFront: true);
        assets.AddProp("crystal-pink", 0.55f, 1.2f, mesh => Crystals(mesh, 0xFF7AD8));
        assets.AddProp("crystal-teal", 0.55f, 1.2f, mesh => Crystals(mesh, 0x58F0F0));
        assets.AddProp("crystal-gold", 0.55f, 1.2f, mesh => Crystals(mesh, Palette.Yellow));
        assets.AddProp("glowcap", 0.45f, 0.8f, Glowcap);
        assets.AddProp("ore-cart", 0.7f, 1, OreCart);

        assets.AddGuest(
            "miner",
            Digger(
                Complexions.Peach,
                Cropped(HairColors.Brown) + Beard(HairColors.Brown),
                Palette.Yellow,
                Palette.Indigo
            )
        );
        assets.AddGuest(
            "geologist",
            Digger(Complexions.Deep, Bob(HairColors.Black) + Glasses(Palette.Gold), Palette.White, Palette.Green)
        );
        assets.AddGuest(
            "driller",
            Digger(Complexions.Tan, Cropped(HairColors.Black) + Moustache(HairColors.Black), Palette.Red, Palette.Rope)
        );
        // Skin and helmet colour come from the caller, while hair and overalls are fixed.
        assets.AddEventStaff(
            "mining",
            (skin, color) => Digger(skin, Cropped(HairColors.Chestnut), color, Palette.Orange)
        );
    }

    /// <summary>
    /// The overalls colour goes to both apron and trousers so they read as one garment. The plus
    /// signs combine delegates, which run left to right: hair is drawn before the helmet.
    /// </summary>
    private static Look Digger(Rgb skin, Action<MeshBuilder> hair, Rgb helmet, Rgb overalls) =>
        new(skin, hair + HardHat(helmet), Shirt(Palette.Cream) + Apron(overalls))
        {
            Trousers = overalls,
            Shoes = Palette.DarkWood,
        };

    /// <summary>
    /// Only the lamp takes the stall colour; the timber keeps its own. The lamp's half-height is
    /// 0.19 * 1.2 = 0.23, so its top at 2.18 just enters the beam, whose underside is at 2.15.
    /// </summary>
    private static void PitProps(MeshBuilder mesh, Rgb color, float width)
    {
        Frame(mesh, width, new(0, 0, Canopies.Back));
        using var glow = mesh.With(Finish.Glow);
        mesh.Ball(color.Lighter(0.5f), 0.19f, new(0, 1.95f, Canopies.Back + 0.1f), scaleY: 1.2f);
    }

    /// <summary>
    /// The beam overhangs the posts: a width of 2 puts post centres 0.9 from the middle and beam
    /// ends at 1.15. Posts are 2.2 tall and the beam starts at 2.15, so they overlap and leave no
    /// gap.
    /// </summary>
    private static void Frame(MeshBuilder mesh, float width, Vector3 at)
    {
        mesh.Box(Palette.Wood, new(width + 0.3f, 0.28f, 0.3f), at + Up(2.15f));
        foreach (var side in BothSides)
        {
            mesh.Box(Palette.DarkWood, new(0.24f, 2.2f, 0.24f), at + Vector3.UnitX * side * (width / 2 - 0.1f));
        }
    }

    private static void Adit(MeshBuilder mesh)
    {
        Landforms.Crag(mesh, Rock, Rock.Lighter(0.2f), radius: 2.2f, height: 3);
        // The dark block stands for the tunnel mouth. Its front face lies at z 1.8 + 0.5 = 2.3,
        // the depth where the frame is centred, so the posts cover its side edges.
        mesh.Box(0x231A38, new(1.7f, 2.2f, 1), new(0, 0, 1.8f), bevel: 0.1f);
        Frame(mesh, 2, new(0, 0, 2.3f));
    }

    private static void Crystals(MeshBuilder mesh, Rgb color)
    {
        // Drawn before the glow scope opens, so the soft patch on the ground keeps the normal
        // finish.
        mesh.Blob(color, Up(0.06f), softness: 1.2f, alpha: 80);
        using var glow = mesh.With(Finish.Glow, 0.55f);
        using var faceted = mesh.Detailed(0.3f);
        for (var shard = 0; shard < 4; shard++)
        {
            // Shard 0 stands nearly upright at full size. Shards 1 to 3 turn to 120, 240 and 360
            // degrees, lean by 34 and shrink to 0.62. The placement is disposed on each pass, so
            // turns do not add up.
            using var leaning = mesh.Place(yaw: shard * 120, pitch: shard == 0 ? 4 : 34, scale: shard == 0 ? 1 : 0.62f);
            mesh.Lathe(
                Dye.Gradient(color.Darker(0.25f), color.Lighter(0.5f)),
                [(0.14f, 0), (0.25f, 0.85f), (0.25f, 0.85f), (0, 1.25f)]
            );
        }
    }

    /// <summary>
    /// The stem is drawn before the glow starts and stays plain. It is 0.5 tall and the cap begins
    /// at 0.46, which hides its top.
    /// </summary>
    private static void Glowcap(MeshBuilder mesh)
    {
        mesh.Cylinder(Palette.Cream, 0.1f, 0.5f);
        using var glow = mesh.With(Finish.Glow, 0.7f);
        mesh.Ball(0x8CA0FF, 0.38f, Up(0.46f), scaleY: 0.75f, coverage: 0.5f);
        mesh.Ball(0xB8FFB0, 0.18f, new(0.4f, 0.08f, 0.15f), coverage: 0.5f);
    }

    private static void OreCart(MeshBuilder mesh)
    {
        mesh.Box(0x8890B0, new(0.8f, 0.5f, 1.1f), Up(0.2f), bevel: 0.08f);
        Chassis.Wheels(mesh, 0.82f, 0.6f, 0.18f);
        for (var nugget = 0; nugget < 5; nugget++)
        {
            // The golden angle spreads the nuggets in a spiral that drops as it widens: the first
            // is centred at height 0.84, the last 0.32 out at 0.72. The box top is at 0.7, so they
            // form a heap sunk into the load.
            mesh.Ball(Palette.Gold, 0.17f, OnRing(0.08f * nugget, nugget * GoldenAngle, 0.84f - nugget * 0.03f));
        }
    }
}
