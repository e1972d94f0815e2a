/*
 * Describes the snowy fjord setting and builds its trees, ice, log piles, snowman and warmly
 * dressed guests. Register adds the setting through a delegate, then the props and guests that its
 * string lists refer to. Several props are shared builders in other colours: Cottage for the
 * cabins, Peak for mountain and iceberg, Rocks for snowdrifts. Guests go through Wrapped, which
 * gives them a common outfit, and SnowyRoof is handed to the setting as a stall canopy.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>A northern fjord: snow down to the shingle, spruces, red cabins and drifting ice.</summary>
public sealed class FjordSetting : IAssetPack
{
    /// <summary>
    /// Used for the ground as well as for roofs, peaks, trees and the snowman, so changing it keeps
    /// lying snow and snow on objects alike.
    /// </summary>
    private static readonly Rgb Snow = 0xF4FAFF;
    private static readonly Rgb Granite = 0x8C96B4;

    private static Setting Fjord =>
        new()
        {
            Lighting = Lighting.Day with
            {
                SunHeight = 44,
                Sun = 0x565038,
                SkyLight = 0xC0C8E4,
                GroundLight = 0xB0B0CC,
            },
            Sand = 0xAEB6C8,
            WetSand = 0x7E88A4,
            Lawn = Snow,
            Shallows = 0x8CD8E0,
            Sea = 0x2A7498,
            Planks = 0xC8A080,
            Timber = 0x7E5844,
            Tiles = (0xF0F4FA, 0xBCD0E8),
            Paving = 0xC8CEDC,
            Accent = Palette.Red,
            StallColors = [Palette.Red, Palette.Green, Palette.Orange, Palette.Indigo, Palette.Teal, Palette.Plum],
            Canopies = [SnowyRoof, Canopies.Lanterns, Canopies.FishSign, SnowyRoof, Canopies.Bunting],
            Guests = ["guest_logger", "guest_skier", "guest_musher", "guest_captain", "guest_snowchild"],
            Scatters =
            [
                new(Zone.Lawn, Spacing: 9.5f, Range: 70, "cabin-red", "cabin-ochre", "snow-peak"),
                new(Zone.Sea, Spacing: 8, Range: 66, "iceberg", "iceberg", "ice-floe", "rowboat"),
                new(Zone.Lawn, Spacing: 3, Range: 56, "spruce"),
                new(Zone.Verge, Spacing: 2, Range: 24, "snowdrift", "log-pile", "barrel", "snowdrift"),
                new(Zone.Sand, Spacing: 3.4f, Range: 40, "rocks", "snowdrift", "log-pile", "snowman"),
                new(Zone.Shallows, Spacing: 2.8f, Range: 40, "ice-floe"),
                new(Zone.Lawn, Spacing: 3.4f, Range: 30, "snowdrift", "rocks", "snowman"),
                .. Undergrowth.Stony,
            ],
        };

    public void Register(AssetCatalog assets)
    {
        assets.Add("fjord", () => Fjord);
        assets.AddProp("cabin-red", 2.5f, 3.6f, mesh => Buildings.Cottage(mesh, 0xC8443C, Snow), hasFront: true);
        assets.AddProp("cabin-ochre", 2.5f, 3.6f, mesh => Buildings.Cottage(mesh, 0xD8983C, Snow), hasFront: true);
        assets.AddProp("snow-peak", 3, 5.5f, mesh => Landforms.Peak(mesh, Granite, Snow, radius: 3.2f, height: 5.5f));
        assets.AddProp("iceberg", 1.7f, 2.4f, mesh => Landforms.Peak(mesh, 0xA8E4F8, Snow, radius: 1.8f, height: 2.3f));
        assets.AddProp(
            "ice-floe",
            0.8f,
            0.2f,
            mesh =>
                mesh.Slab(
                    Dye.Gradient(0xA8E4F8, Snow),
                    Outline.Radial(6, point => 0.6f + point * 7 % 4 * 0.1f),
                    0.26f,
                    Up(-0.1f),
                    rounding: 0.12f
                )
        );
        assets.AddProp("spruce", 0.95f, 3.3f, Spruce);
        // A drift is the beach rock model in snow colour, so edits to BeachProps.Rocks alter it
        // too.
        assets.AddProp("snowdrift", 0.7f, 0.5f, mesh => BeachProps.Rocks(mesh, Snow));
        assets.AddProp("log-pile", 0.6f, 0.6f, LogPile);
        assets.AddProp("snowman", 0.45f, 1.4f, Snowman, hasFront: true);

        assets.AddGuest(
            "logger",
            Wrapped(
                Complexions.Peach,
                Cropped(HairColors.Ginger) + Beard(HairColors.Ginger) + Beanie(Palette.Green),
                Palette.Red,
                Palette.Charcoal
            )
        );
        assets.AddGuest(
            "skier",
            Wrapped(
                Complexions.Deep,
                Bob(HairColors.Black) + Beanie(Palette.Pink, Palette.White),
                Palette.Teal,
                Palette.Pink
            )
        );
        assets.AddGuest(
            "musher",
            Wrapped(Complexions.Tan, Short(HairColors.Black) + Hood(Palette.Orange), Palette.Orange, Palette.Cream)
        );
        // The with expression copies the finished look and changes its scale alone, so sleeves and
        // shoes set by Wrapped carry over.
        assets.AddGuest(
            "snowchild",
            Wrapped(Complexions.Fair, Short(HairColors.Blond) + Hood(Palette.Blue), Palette.Blue, Palette.Red) with
            {
                Scale = 0.86f,
            }
        );
    }

    /// <summary>
    /// Derives the whole outfit from one coat colour: stripes are the coat darkened by 0.2 and the
    /// sleeves repeat it, so a caller chooses just coat and scarf.
    /// </summary>
    private static Look Wrapped(Rgb skin, Action<MeshBuilder> head, Rgb coat, Rgb scarf) =>
        new(skin, head, Shirt(coat) + Stripes(coat.Darker(0.2f), 2) + Collar(scarf))
        {
            Sleeves = coat,
            Shoes = Palette.DarkWood,
        };

    private static void SnowyRoof(MeshBuilder mesh, Rgb color, float width)
    {
        Canopies.Posts(mesh, Palette.DarkWood, width, 2.3f);
        // Both boxes are drawn inside this tilted placement, so the snow stays flat on the roof
        // whatever the pitch.
        using var roof = mesh.Place(new(0, 2.15f, Canopies.Back + 0.12f), pitch: 24);
        mesh.Box(color, new(width + 0.2f, 0.14f, 0.8f));
        // The snow sinks 0.04 into the board and is 0.1 narrower. Shifted back, it leaves about
        // 0.17 of the stall's colour showing along the front edge.
        mesh.Box(Snow, new(width + 0.1f, 0.2f, 0.62f), new(0, 0.1f, -0.08f), bevel: 0.1f);
    }

    private static void Spruce(MeshBuilder mesh)
    {
        using var coarse = mesh.Detailed(0.6f);
        mesh.Cylinder(Palette.DarkWood, 0.16f, 0.6f);
        for (var tier = 0; tier < 3; tier++)
        {
            // Radii run 1.05, 0.79, 0.53 and bases 0.45, 1.25, 2.05. Since a cone is 1.35 high and
            // the tiers are 0.8 apart, each one starts inside the tier below.
            var (radius, y) = (1.05f - tier * 0.26f, 0.45f + tier * 0.8f);
            mesh.Cone(0x2E8268, radius, 1.35f, Up(y));
            // At 0.47 above its base the green cone has shrunk to about 0.65 of its radius, so a
            // snow cone of 0.7 lies just outside it. It also ends 0.07 higher and covers the green
            // tip; lowering the 0.7 much would bury the snow.
            mesh.Cone(Snow, radius * 0.7f, 0.95f, Up(y + 0.47f));
        }
    }

    private static void LogPile(MeshBuilder mesh)
    {
        // Two logs lie side by side, 0.02 apart, and the third rests in the groove between them.
        foreach (var at in new Vector3[] { new(-0.19f, 0.17f, -0.5f), new(0.19f, 0.17f, -0.5f), new(0, 0.47f, -0.5f) })
        {
            // A pitch of 90 lays the upright cylinder along Z, so starting at z -0.5 centres a log
            // of length 1.
            using var log = mesh.Place(at, pitch: 90);
            mesh.Cylinder(Palette.DarkWood, 0.18f, 1);
            // The pale core is longer than the bark by 0.02 at each end, which makes it show as
            // the cut face.
            mesh.Cylinder(Palette.Rope, 0.13f, 1.04f, Up(-0.02f), bevel: 0.005f);
        }
    }

    private static void Snowman(MeshBuilder mesh)
    {
        // The balls overlap, the body reaching 0.76 and the head starting at 0.63; the scarf at
        // 0.7 covers the joint.
        mesh.Ball(Snow, 0.42f, Up(0.34f));
        mesh.Ball(Snow, 0.29f, Up(0.92f));
        mesh.Torus(Palette.Red, 0.22f, 0.07f, Up(0.7f));
        mesh.Cylinder(Palette.Navy, 0.2f, 0.24f, Up(1.14f), topRadius: 0.15f);
        mesh.Capsule(Palette.Orange, 0.05f, new(0, 0.93f, 0.26f), new(0, 0.92f, 0.5f), endRadius: 0.015f);
        foreach (var side in BothSides)
        {
            // The offset from the head's centre is about 0.29, equal to its radius, so the eyes
            // are half embedded. Moving or resizing the head means moving them as well.
            mesh.Ball(Palette.Ink, 0.035f, new(side * 0.1f, 1.03f, 0.25f));
        }
    }
}
