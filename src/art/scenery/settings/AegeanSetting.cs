/*
 * Describes the Aegean island setting and builds the props and guests that belong to it. Register
 * adds the setting through a delegate that reads the Aegean property, then adds the props and
 * guests under the names the setting refers to. Scatter lists and guest lists hold strings, so
 * they must agree with the registered names, some of which come from other packs: the planter from
 * Plants and the honeymooner from LagoonSetting. Houses and shrubs lean on the shared Buildings
 * and Plants builders, while Pergola serves as a stall canopy and is passed as a delegate.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>A dry island in a wine-dark sea: white cubes under blue domes, windmills, olives and old columns.</summary>
public sealed class AegeanSetting : IAssetPack
{
    private static readonly Rgb Cobalt = 0x2F62E0;

    /// <summary>
    /// Being an expression-bodied property, this builds a fresh Setting on each read; Register
    /// wraps it in a lambda, so nothing is built until that lambda runs.
    /// </summary>
    private static Setting Aegean =>
        new()
        {
            Sand = 0xF2D8B8,
            WetSand = 0xD8B090,
            Lawn = 0xD4C468,
            Shallows = 0x58C0F5,
            Sea = 0x1C48C0,
            Planks = 0xB8D4F2,
            Timber = 0x4A74C8,
            Tiles = (0xFFFFFF, 0xA8C8F5),
            Paving = 0xF8F4F0,
            Accent = Cobalt,
            StallColors = [Cobalt, 0xF04FA8, Palette.Yellow, Palette.Coral, Palette.Teal, Palette.Plum],
            Canopies = [Pergola, Canopies.Awning, Canopies.Parasols, Pergola, Canopies.Lanterns],
            Guests =
            [
                "guest_poet",
                "guest_painter",
                "guest_sailor",
                "guest_honeymooner",
                "guest_granny",
                "guest_tourist",
                "guest_captain",
            ],
            Scatters =
            [
                new(Zone.Lawn, Spacing: 6, Range: 66, "white-house", "domed-house", "domed-house", "windmill"),
                new(Zone.Sea, Spacing: 10, Range: 66, "sailboat-red", "sailboat-yellow", "rowboat"),
                new(Zone.Lawn, Spacing: 4, Range: 56, "cypress", "olive", "cypress"),
                new(Zone.Verge, Spacing: 1.6f, Range: 24, "bougainvillea", "amphora", "bougainvillea", "planter"),
                new(Zone.Sand, Spacing: 3.6f, Range: 44, "columns", "sunshade-blue", "amphora", "deck-chair"),
                new(Zone.Shallows, Spacing: 5, Range: 40, "rocks"),
                new(Zone.Lawn, Spacing: 3, Range: 30, "bougainvillea", "bush"),
                new(Zone.Lawn, Spacing: 1.3f, Range: 24, "dune-grass", "daisy"),
                .. Undergrowth.Stony,
            ],
        };

    public void Register(AssetCatalog assets)
    {
        assets.Add("aegean", () => Aegean);
        assets.AddProp("white-house", 2.1f, 3.2f, mesh => WhiteHouse(mesh, hasDome: false), hasFront: true);
        assets.AddProp("domed-house", 2.1f, 3.9f, mesh => WhiteHouse(mesh, hasDome: true), hasFront: true);
        assets.AddProp("windmill", 1.8f, 4.6f, Windmill, hasFront: true);
        assets.AddProp("columns", 1, 2.2f, Columns, hasFront: true);
        // The profile runs from the axis out to a belly of 0.33, in to a neck of 0.12 and out to a
        // lip at 0.9. Ending on the axis at 0.82 closes the mouth slightly below the lip, so it
        // looks hollow.
        assets.AddProp(
            "amphora",
            0.35f,
            0.9f,
            mesh =>
                mesh.Lathe(
                    0xE0784A,
                    [(0, 0), (0.14f, 0), (0.33f, 0.42f), (0.28f, 0.62f), (0.12f, 0.76f), (0.2f, 0.9f), (0, 0.82f)]
                )
        );
        // Widest at 0.52 around height 1.5, then drawn in to a point at 3.4.
        assets.AddProp(
            "cypress",
            0.55f,
            3.4f,
            mesh =>
                mesh.Lathe(
                    Dye.Gradient(0x2E7A4A, 0x5CA858),
                    [(0.1f, 0), (0.12f, 0.3f), (0.5f, 0.7f), (0.52f, 1.5f), (0.3f, 2.7f), (0, 3.4f)],
                    ribs: 5
                )
        );
        assets.AddProp("olive", 1.1f, 2.9f, mesh => Plants.Tree(mesh, 0x92AE78, fruit: 0x5A4070));
        assets.AddProp("bougainvillea", 0.6f, 0.7f, mesh => Plants.Bush(mesh, 0xE84FA8, 0xFFB8E0));

        // Added as "poet" but listed in Guests as "guest_poet"; the two spellings have to be kept
        // in step.
        assets.AddGuest(
            "poet",
            new(
                Complexions.Tan,
                Curls(HairColors.Silver) + Beard(HairColors.Silver) + Wreath(Palette.Leaf),
                Dress(Palette.White) + Stripes(Cobalt)
            )
        );
        assets.AddGuest(
            "painter",
            new(
                Complexions.Fair,
                Bob(HairColors.Chestnut) + Beanie(Palette.Red),
                Shirt(Palette.White) + Stripes(Cobalt, 3) + Collar(Palette.Red)
            )
        );
    }

    private static void Pergola(MeshBuilder mesh, Rgb color, float width)
    {
        Canopies.Posts(mesh, Palette.White, width, 2.2f);
        mesh.Box(Palette.White, new(width + 0.3f, 0.14f, 0.2f), new(0, 2.15f, Canopies.Back));
        using var coarse = mesh.Detailed(0.6f);
        // Slats start at the left end and step by 0.42, so the right end keeps whatever is left
        // over. A width of 2 gives five, at -1, -0.58, -0.16, 0.26 and 0.68.
        for (var x = -width / 2; x <= width / 2; x += 0.42f)
        {
            mesh.Box(color, new(0.1f, 0.1f, 0.8f), new(x, 2.28f, Canopies.Back + 0.1f), bevel: 0.03f);
            // The sine turns position into a colour pattern without a counter: at width 2 the
            // blooms come out leaf, pink, leaf, pink, leaf. Size grows with distance from the
            // middle, from about 0.18 there to 0.23 at the left end.
            mesh.Ball(
                MathF.Sin(x * 9) > 0 ? 0xE84FA8 : Palette.Leaf,
                0.17f + 0.06f * MathF.Abs(x),
                new(x + 0.1f, 2.42f, Canopies.Back - 0.08f)
            );
        }
    }

    private static void WhiteHouse(MeshBuilder mesh, bool hasDome)
    {
        mesh.BlobShadow(Up(0.05f), softness: 0.6f, width: 3.2f, depth: 2.7f);
        mesh.Box(Palette.White, new(3.2f, 2, 2.7f), bevel: 0.16f);
        // The front wall is at z 1.35, so a door 0.14 deep centred at 1.34 stands out by 0.06
        // instead of sharing the wall's plane.
        mesh.Box(Cobalt, new(0.72f, 1.35f, 0.14f), new(0.8f, 0, 1.34f), bevel: 0.07f);
        Buildings.Window(mesh, new(-0.65f, 0.75f, 1.35f), Cobalt);
        if (hasDome)
        {
            // The drum starts 0.05 below the roof at height 2 and ends at 2.5, just above the
            // dome's centre, so neither joint shows a seam. The dome tops out at 3.56, inside the
            // gold ball.
            mesh.Cylinder(Palette.White, 1.15f, 0.55f, Up(1.95f), bevel: 0.06f);
            mesh.Ball(Cobalt, 1.08f, Up(2.48f), coverage: 0.5f);
            mesh.Ball(Palette.Gold, 0.13f, Up(3.64f));
            // Leaving here keeps the upper storey and terrace for the house without a dome; both
            // would collide with the drum.
            return;
        }

        // This storey's front face falls at z 0.55, which is where the next window is placed; move
        // one and the other must follow.
        mesh.Box(0xFFF0DC, new(1.8f, 1.25f, 1.8f), new(-0.6f, 1.95f, -0.35f), bevel: 0.16f);
        Buildings.Window(mesh, new(-0.6f, 2.2f, 0.55f), Palette.Coral);
        // Sets the bush on the roof at height 2. Its left edge comes to about x 0.32, just clear
        // of the upper storey's wall at 0.3.
        using var terrace = mesh.Place(new(1, 2, 0.6f));
        Plants.Bush(mesh, 0xE84FA8, 0xFFB8E0);
    }

    private static void Windmill(MeshBuilder mesh)
    {
        mesh.Cylinder(Palette.White, 1.25f, 3, topRadius: 1.05f, bevel: 0.1f);
        mesh.Cone(0xD8A858, 1.25f, 1.1f, Up(2.95f));
        mesh.Box(Cobalt, new(0.6f, 1.1f, 0.2f), new(0, 0, 1.15f), bevel: 0.08f);
        for (var sail = 0; sail < 8; sail++)
        {
            // The hub at z 1.4 stands in front of the cap, whose radius is 1.25, so the sails do
            // not cut into it. With spars 1.75 long, the tips stay above 1.15, over the door's top
            // at 1.1.
            using var turned = mesh.Place(new(0, 2.9f, 1.4f), pitch: -10, roll: sail * 45 + 10);
            mesh.Rod(Palette.DarkWood, 0.035f, Vector3.Zero, Up(1.75f));
            // The triangle lies on one side of the spar only, which gives the wheel a sense of
            // rotation.
            mesh.Cutout(Palette.Cream, [new(0, 0.5f), new(0.6f, 1.4f), new(0, 1.7f)], 0.03f, bevel: 0.005f);
        }
    }

    private static void Columns(MeshBuilder mesh)
    {
        Rgb marble = 0xFAF0E6;
        mesh.Box(marble.Darker(0.08f), new(2, 0.2f, 0.85f));
        // The profile is open at both ends: the plinth's top at 0.2 covers the lower one and the
        // capital, starting at 1.88, hides the upper.
        mesh.Lathe(marble, [(0.27f, 0.2f), (0.23f, 1.9f)], new(-0.55f, 0, 0), ribs: 9, ribDepth: 0.1f);
        mesh.Box(marble, new(0.72f, 0.22f, 0.72f), new(-0.55f, 1.88f, 0));
        // The broken column stops at half height. Its repeated point marks the edge between the
        // shaft and the shallow cone that closes the top at 1.
        mesh.Lathe(
            marble,
            [(0.27f, 0.2f), (0.25f, 0.95f), (0.25f, 0.95f), (0, 1)],
            new(0.55f, 0, 0),
            ribs: 9,
            ribDepth: 0.1f
        );
    }
}
