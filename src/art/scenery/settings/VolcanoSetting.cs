/*
 * Supplies the look of a volcanic coast: colours, stall canopies, scatter lists, models and
 * guests. Register hands the catalog recipes that do their work only when invoked, each drawing
 * into the mesh builder it receives. The torch is drawn by one method for both the standing prop
 * and the stall canopy, with the height as the difference. Glowing parts come last in their
 * methods, because the glow finish stays on until its scope ends.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>A young island: black sand, deep surf, torches, and craters that still glow.</summary>
public sealed class VolcanoSetting : IAssetPack
{
    /// <summary>
    /// Shared by the crater, the sea stack and the lava rocks, so that all rock matches. Lava
    /// likewise ties the torch flames to the crater's flows.
    /// </summary>
    private static readonly Rgb Basalt = 0x5E5070;
    private static readonly Rgb Lava = 0xFF7A2E;

    /// <summary>
    /// Builds a new Setting on each read. Torches is this class's own canopy; the others come from
    /// the shared set.
    /// </summary>
    private static Setting Volcano =>
        new()
        {
            Sand = 0x756884,
            WetSand = 0x4E4462,
            Lawn = 0x3DB048,
            Shallows = 0x48C8F0,
            Sea = 0x1F66D6,
            Planks = 0xE09A5E,
            Timber = 0x9A5232,
            Tiles = (0xF7DFA0, 0xE3B866),
            Paving = 0xB8A8B8,
            Road = 0x5A5878,
            Accent = Palette.Orange,
            StallColors = [Palette.Pink, Palette.Yellow, Palette.Teal, Palette.Red, Palette.Blue, Palette.Plum],
            Canopies = [Torches, Canopies.Flowers, Canopies.Thatch, Canopies.Awning],
            Guests = ["guest_hula", "guest_surfer", "guest_aloha", "guest_lifeguard", "guest_granny", "guest_islander"],
            Scatters =
            [
                new(Zone.Lawn, Spacing: 13, Range: 70, "crater", "surf-shack", "surf-shack"),
                new(Zone.Sea, Spacing: 13, Range: 60, "outrigger", "sea-stack", "sea-stack"),
                new(Zone.Lawn, Spacing: 3.8f, Range: 62, "palm", "palm", "banana", "flame-tree"),
                new(Zone.Verge, Spacing: 1.6f, Range: 24, "hibiscus", "torch", "fern", "hibiscus"),
                new(Zone.Sand, Spacing: 3.4f, Range: 44, "surfboards", "totem", "lava-rocks", "sunshade-red", "palm"),
                new(Zone.Shallows, Spacing: 4, Range: 40, "lava-rocks"),
                new(Zone.Lawn, Spacing: 3, Range: 30, "hibiscus"),
                .. Undergrowth.Tropical,
            ],
        };

    public void Register(AssetCatalog assets)
    {
        assets.Add("volcano", () => Volcano);
        assets.AddProp("crater", 3, 3.4f, Crater);
        // The crag recipe also makes the temple's rock; here it is narrower and taller, in basalt.
        assets.AddProp(
            "sea-stack",
            1.5f,
            2.4f,
            mesh => Landforms.Crag(mesh, Basalt, Palette.Leaf, radius: 1.3f, height: 2.2f)
        );
        assets.AddProp("surf-shack", 2.5f, 3.6f, mesh => Buildings.Cottage(mesh, 0x5CCBB8, 0xE8B45A), hasFront: true);
        assets.AddProp("totem", 0.5f, 2, Totem, hasFront: true);
        assets.AddProp("torch", 0.2f, 1.45f, mesh => Torch(mesh, 1.2f));
        assets.AddProp("hibiscus", 0.6f, 0.7f, mesh => Plants.Bush(mesh, 0x2F9E50, Palette.Red));
        assets.AddProp("lava-rocks", 0.7f, 0.6f, mesh => BeachProps.Rocks(mesh, Basalt));

        assets.AddGuest(
            "hula",
            new(Complexions.Tan, Bob(HairColors.Brown) + Wreath(Palette.Yellow), Dress(0x9CD04A) + Collar(Palette.Red))
        );
        assets.AddGuest(
            "aloha",
            new(
                Complexions.Peach,
                Short(HairColors.Silver) + Glasses(Palette.Red, Palette.Charcoal),
                Shirt(Palette.Red) + Print(Palette.Yellow) + Collar(Palette.Pink)
            )
            {
                Trousers = Palette.Cream,
            }
        );
    }

    private static void Torch(MeshBuilder mesh, float height)
    {
        mesh.Cylinder(Palette.Rope, 0.05f, height);
        // The bowl widens upward from just below the pole's end and reaches height + 0.14. The
        // flame starts at height + 0.1, so its pointed foot is hidden inside.
        mesh.Cylinder(Palette.DarkWood, 0.07f, 0.24f, Up(height - 0.1f), topRadius: 0.15f);
        // Opened after pole and bowl, which must not glow, and undone on return, so that what a
        // caller draws next has its former finish.
        using var glow = mesh.With(Finish.Glow);
        mesh.Lathe(
            Dye.Gradient(Palette.PaleGold, Lava),
            [(0, 0), (0.15f, 0.12f), (0.1f, 0.28f), (0, 0.46f)],
            Up(height + 0.1f)
        );
    }

    private static void Torches(MeshBuilder mesh, Rgb color, float width)
    {
        foreach (var side in BothSides)
        {
            // Each torch gets its own placement, ended before the next, so the offsets do not add
            // up. A width of 3 gives -1.5 and 1.5.
            using var placed = mesh.Place(new(side * width / 2, 0, Canopies.Back));
            Torch(mesh, 2.1f);
        }

        // Opened after the loop so that the tilt affects the board alone and the torches stay
        // upright.
        using var board = mesh.Place(new(0, 1.95f, Canopies.Back + 0.08f), pitch: -25);
        mesh.Cutout(color, Outline.Ellipse(width + 0.2f, 0.62f), 0.1f);
        // Thicker than the coloured board, 0.13 against 0.1, so that it shows on the surface. The
        // width must be above 0.2, or this ellipse has no extent.
        mesh.Cutout(Palette.White, Outline.Ellipse(width - 0.2f, 0.14f), 0.13f, bevel: 0.01f);
    }

    private static void Crater(MeshBuilder mesh)
    {
        // The profile starts below the ground at -0.3, climbs to the rim at 3 and turns down
        // inside to 2.7, which leaves a bowl for the lava.
        mesh.Lathe(
            Dye.Gradient(0x4C8E4C, Basalt),
            [(3.1f, -0.3f), (2.1f, 0.9f), (1.4f, 2.2f), (1.05f, 3), (0.85f, 3), (0.7f, 2.7f)],
            ribs: 8,
            ribDepth: 0.08f
        );
        using var glow = mesh.With(Finish.Glow);
        // Slightly wider than the bowl at this height, where the inner wall is at about 0.74 to
        // 0.79, so the disc's edge is buried in the rim and no gap shows.
        mesh.Cylinder(Palette.Yellow, 0.86f, 0.1f, Up(2.78f));
        for (var flow = 0; flow < 3; flow++)
        {
            // In radians: 2.1 is about a third of a turn, so the three flows spread evenly.
            var angle = flow * 2.1f;
            mesh.Tube(
                Lava,
                0.2f,
                [
                    OnRing(0.85f, angle, 2.95f),
                    OnRing(1.35f, angle + 0.1f, 2.2f),
                    OnRing(1.85f + flow * 0.1f, angle - 0.05f, 1.3f - flow * 0.2f),
                ],
                endRadius: 0.1f
            );
        }
    }

    private static void Totem(MeshBuilder mesh)
    {
        mesh.Cylinder(0xB8703E, 0.38f, 1.5f, topRadius: 0.42f, bevel: 0.1f);
        mesh.Box(Palette.White, new(0.5f, 0.24f, 0.2f), new(0, 0.42f, 0.32f), bevel: 0.08f);
        mesh.Box(Palette.DarkWood, new(0.16f, 0.36f, 0.2f), new(0, 0.72f, 0.38f));
        foreach (var side in BothSides)
        {
            mesh.Ball(Palette.Teal, 0.14f, new(side * 0.2f, 1.12f, 0.33f), scaleZ: 0.5f);
            // The flattened pupil reaches 0.39 + 0.03 = 0.42 and the eye 0.33 + 0.07 = 0.40, so
            // the pupil shows by 0.02.
            mesh.Ball(Palette.Ink, 0.06f, new(side * 0.2f, 1.12f, 0.39f), scaleZ: 0.5f);
        }

        Plants.Crown(mesh, Palette.Leaf, Up(1.5f), length: 0.6f, rise: 0.5f, droop: 0.1f);
    }
}
