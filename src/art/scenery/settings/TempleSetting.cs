/*
 * Supplies the look of a temple coast: light, colours, stall canopies, scatter lists, models and
 * guests. Register hands the catalog lambdas and drawing methods, which build a setting or a mesh
 * only when they are called. Larger models are put together from smaller ones, so the pagoda also
 * crowns the sea rock and the beach umbrella also flanks the stalls; a change to either shows in
 * both places. Placements and finishes on the mesh builder are scoped by using, so the order of
 * drawing decides what they affect.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>A temple shore in the golden hour: red brick, tiered roofs, rice terraces and jade water.</summary>
public sealed class TempleSetting : IAssetPack
{
    /// <summary>
    /// Shared by the pagoda and the split gate, as Thatch is by the pagoda and the shrine, so that
    /// the buildings match.
    /// </summary>
    private static readonly Rgb Brick = 0xD9694A;
    private static readonly Rgb Thatch = 0x54424E;

    private static Setting Temple =>
        new()
        {
            Lighting = Lighting.Day with { SunHeight = 44, Sun = 0x665018, SkyLight = 0xCCC2D4, Horizon = 0xFFE2A8 },
            Sand = 0xF0C478,
            WetSand = 0xCF9C5A,
            Lawn = 0x9CCB3A,
            Shallows = 0x9AE0A8,
            Sea = 0x2A9E8E,
            Planks = 0xD8B866,
            Timber = 0x8C7838,
            Tiles = (0xF2B48C, 0xDE8664),
            Paving = 0xC8C0B0,
            Accent = Palette.Plum,
            StallColors = [Palette.Yellow, Palette.Red, Palette.Plum, Palette.Teal, Palette.Orange, Palette.Indigo],
            Canopies = [Umbrellas, Canopies.Flowers, Canopies.Lanterns, Canopies.Thatch],
            Guests = ["guest_pilgrim", "guest_farmer", "guest_dancer", "guest_tourist", "guest_surfer", "guest_kid"],
            Scatters =
            [
                new(Zone.Lawn, Spacing: 7.5f, Range: 68, "pagoda", "rice-terrace", "rice-terrace", "split-gate"),
                new(Zone.Sea, Spacing: 10, Range: 60, "fishing-canoe", "fishing-canoe", "temple-rock"),
                new(Zone.Lawn, Spacing: 4, Range: 60, "bamboo", "frangipani", "palm", "bamboo"),
                new(Zone.Verge, Spacing: 1.7f, Range: 24, "shrine", "fern", "bush-yellow", "fern"),
                new(Zone.Sand, Spacing: 3.8f, Range: 44, "temple-umbrella", "frangipani", "shrine", "rocks"),
                new(Zone.Shallows, Spacing: 2.6f, Range: 30, "lotus"),
                .. Undergrowth.Tropical,
            ],
        };

    /// <summary>
    /// The second number of a prop follows the height its recipe reaches. The pagoda ends at 4.6 +
    /// 0.45 = 5.05 and is entered as 5; on the rock it ends at 1.3 + 5.05 * 0.62, about 4.43,
    /// entered as 4.5.
    /// </summary>
    public void Register(AssetCatalog assets)
    {
        assets.Add("temple", () => Temple);
        assets.AddProp("pagoda", 1.8f, 5, Pagoda, hasFront: true);
        assets.AddProp("split-gate", 2, 3.6f, SplitGate, hasFront: true);
        assets.AddProp("rice-terrace", 2.8f, 1.2f, RiceTerrace);
        assets.AddProp("temple-rock", 2, 4.5f, TempleRock, hasFront: true);
        // The model is borrowed from the lagoon and only recoloured, so edits to it there show
        // here too.
        assets.AddProp("fishing-canoe", 1.8f, 2.6f, mesh => LagoonSetting.Outrigger(mesh, Palette.Blue, Palette.Red));
        assets.AddProp("temple-umbrella", 0.8f, 2.6f, mesh => Umbrella(mesh, Palette.Yellow));
        assets.AddProp("shrine", 0.35f, 1.2f, Shrine);
        assets.AddProp("bamboo", 0.7f, 3.2f, Bamboo);
        assets.AddProp("frangipani", 1.1f, 2.9f, mesh => Plants.Tree(mesh, 0x58A848, fruit: Palette.White));
        assets.AddProp("lotus", 0.45f, 0.25f, Lotus);

        assets.AddGuest(
            "pilgrim",
            new(
                Complexions.Bronze,
                Cropped(HairColors.Black) + Beanie(Palette.White),
                Shirt(Palette.White) + Stripes(Palette.Gold)
            )
            {
                Trousers = Palette.Plum,
            }
        );
        assets.AddGuest(
            "farmer",
            new(Complexions.Tan, Cropped(HairColors.Black) + ConeHat(0xEDCB7A), Shirt(Palette.Indigo))
            {
                Trousers = Palette.DarkWood,
            }
        );
        assets.AddGuest(
            "dancer",
            new(
                Complexions.Tan,
                Bob(HairColors.Black) + Crown(Palette.Green),
                Dress(Palette.Red) + Collar(Palette.Gold) + Stripes(Palette.Gold)
            )
        );
    }

    private static void Umbrella(MeshBuilder mesh, Rgb color)
    {
        mesh.Cylinder(Palette.Red, 0.04f, 2.7f);
        // Profile points are pairs of radius and height. The cloth closes at 2.6, the fringe below
        // overlaps its lower edge by 0.01, and the gold tip from 2.56 up covers the pole's end at
        // 2.7.
        mesh.Lathe(color, [(0.7f, 2.15f), (0.7f, 2.3f), (0.7f, 2.3f), (0, 2.6f)]);
        mesh.Lathe(Palette.Cream, [(0.72f, 2), (0.71f, 2.16f)], ribs: 12, ribDepth: 0.05f);
        mesh.Cone(Palette.Gold, 0.09f, 0.26f, Up(2.56f));
    }

    /// <summary>
    /// Takes the same arguments as the other canopies so that it can stand in the setting's canopy
    /// list. A width of 3 puts the umbrellas at -1.4 and 1.4.
    /// </summary>
    private static void Umbrellas(MeshBuilder mesh, Rgb color, float width)
    {
        foreach (var side in BothSides)
        {
            // Disposed at the end of each pass, so the second umbrella is not placed relative to
            // the first.
            using var placed = mesh.Place(new(side * (width / 2 - 0.1f), 0, Canopies.Back), scale: 0.88f);
            Umbrella(mesh, color);
        }
    }

    private static void Pagoda(MeshBuilder mesh)
    {
        mesh.Box(Palette.Stone, new(2.8f, 0.4f, 2.8f));
        mesh.Box(Brick, new(1.8f, 1.3f, 1.8f), Up(0.4f));
        // The wall's front face lies at 0.9, so the door sticks out of it by half its depth, 0.05.
        mesh.Box(Palette.Gold, new(0.6f, 0.95f, 0.1f), new(0, 0.45f, 0.9f));
        for (var tier = 0; tier < 5; tier++)
        {
            // Widths run 3.1, 2.6, 2.1, 1.6, 1.1 and heights 1.65 to 4.13. A roof is 0.55 tall but
            // tiers are 0.62 apart; the gold block starts 0.2 below its roof and so closes the
            // 0.07 gap. A sixth tier would be only 0.6 wide and would swallow the tip at 4.6.
            var (width, y) = (3.1f - tier * 0.5f, 1.65f + tier * 0.62f);
            mesh.Box(Palette.Gold, new(width * 0.5f, 0.3f, width * 0.5f), Up(y - 0.2f));
            Buildings.HippedRoof(mesh, Thatch, new Vector2(width), 0.55f, Up(y));
        }

        mesh.Cone(Palette.Gold, 0.14f, 0.45f, Up(4.6f));
    }

    private static void SplitGate(MeshBuilder mesh)
    {
        foreach (var side in BothSides)
        {
            for (var step = 0; step < 6; step++)
            {
                var size = new Vector3(1.4f - step * 0.21f, 0.5f, 1.2f - step * 0.15f);
                // Adding half the width keeps the inner face at 0.5 on every step, so the passage
                // stays 1 wide and straight while the outer side steps inward. The lowest block
                // spans 0.5 to 1.9.
                var at = new Vector3(side * (0.5f + size.X / 2), step * 0.6f, 0);
                mesh.Box(Brick, size, at);
                mesh.Box(
                    Palette.Stone,
                    size with
                    {
                        X = size.X + 0.12f,
                        Y = 0.12f,
                        Z = size.Z + 0.16f,
                    },
                    at + new Vector3(side * 0.06f, 0.49f, 0),
                    bevel: 0.03f
                );
            }
        }
    }

    private static void RiceTerrace(MeshBuilder mesh)
    {
        for (var level = 0; level < 3; level++)
        {
            // Mean radii are 2.7, 1.9 and 1.1, each varied by up to a tenth. The level shifts the
            // wave, so the edges of the terraces do not run parallel.
            var outline = Outline.Radial(
                16,
                point => (2.7f - level * 0.8f) * (1 + 0.1f * MathF.Sin(point * 1.18f + level))
            );
            mesh.Slab(0x6FA83A, outline, 0.38f, Up(level * 0.36f), bevel: 0.1f);
            // The field lies 0.01 above its slab's top so that the two surfaces do not coincide,
            // and is shrunk to nine tenths to leave a rim. The middle level gets its own colour.
            mesh.Patch(
                level == 1 ? 0xA8E0C0 : 0xC4E85A,
                [.. outline.Select(point => point * 0.9f)],
                Up(level * 0.36f + 0.39f)
            );
        }
    }

    private static void TempleRock(MeshBuilder mesh)
    {
        Landforms.Crag(mesh, 0x8A7E80, Palette.Leaf, radius: 1.9f, height: 1.2f);
        // Opened after the crag, which must keep its full size. The pagoda's base shrinks to about
        // 1.74 across and fits on the rock of radius 1.9.
        using var top = mesh.Place(Up(1.3f), scale: 0.62f);
        Pagoda(mesh);
    }

    private static void Shrine(MeshBuilder mesh)
    {
        mesh.Box(Palette.Stone, new(0.36f, 0.6f, 0.36f));
        Buildings.HippedRoof(mesh, Thatch, new Vector2(0.75f), 0.35f, Up(0.86f));
        // The glow lasts to the end of the method, so the roof is drawn before the lamp although
        // it sits above it. The lamp fills the space from the post's top at 0.6 to just inside the
        // roof at 0.86.
        using var glow = mesh.With(Finish.Glow);
        mesh.Box(Palette.PaleGold, new(0.3f, 0.28f, 0.3f), Up(0.6f));
    }

    private static void Bamboo(MeshBuilder mesh)
    {
        for (var cane = 0; cane < 4; cane++)
        {
            // Canes lean outward from radius 0.2 to 0.55 and end at 3, 2.65, 2.3 and 1.95. Foot
            // and top use the same angle, so a cane leans without twisting, and the golden angle
            // keeps the canes from lining up.
            var top = OnRing(0.55f, cane * GoldenAngle, 3 - cane * 0.35f);
            mesh.Rod(0x9CCB4A, 0.07f, OnRing(0.2f, cane * GoldenAngle), top);
            Plants.Crown(mesh, 0x7CC444, top, length: 0.65f, rise: 0.2f, droop: 0.3f);
        }
    }

    private static void Lotus(MeshBuilder mesh)
    {
        // Leaving out 40 degrees cuts the notch in the leaf.
        mesh.Cylinder(Palette.Leaf, 0.42f, 0.04f, fromDegrees: 20, toDegrees: 340);
        // The profile climbs to 0.24 at the rim and returns to 0.12 in the middle, which makes the
        // flower a cup.
        mesh.Lathe(
            Dye.Gradient(Palette.White, Palette.Pink),
            [(0.04f, 0.04f), (0.16f, 0.1f), (0.2f, 0.24f), (0, 0.12f)],
            ribs: 6,
            ribDepth: 0.25f
        );
    }
}
