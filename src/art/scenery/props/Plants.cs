/*
 * Builds the plant props out of simple mesh parts and registers them by name, and lends the same
 * builders to other scenery. Register pairs each prop name with a delegate that fixes colours and
 * sizes, so one builder yields several props. Palm puts a Crown on its trunk, Tree and Mangrove
 * share Foliage, and Foliage and Bush both finish with Dots. The settings name these props as
 * plain strings in their scatter lists, and AegeanSetting and CoveSetting also call Tree, Bush and
 * Crown directly, so a change of shape here shows there too.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Foliage is clusters of balls and fat leaves, lighter on top, with dots for fruit and flowers.</summary>
public sealed class Plants : IAssetPack
{
    /// <summary>
    /// Mixed into leaf colours at 0.1 to 0.3 to brighten upper or outer parts.
    /// </summary>
    private static readonly Rgb Sunlight = 0xFFF8B0;

    public void Register(AssetCatalog assets)
    {
        assets.AddProp("palm", 0.7f, 4, mesh => Palm(mesh, Palette.Leaf, height: 3.4f, lean: 0.7f));
        assets.AddProp("palm-short", 0.6f, 3, mesh => Palm(mesh, 0x7ACB45, height: 2.3f, lean: 0.35f));
        assets.AddProp("lime-tree", 1.1f, 2.9f, mesh => Tree(mesh, 0x4FB552, fruit: 0xD6F05A));
        assets.AddProp("flame-tree", 1.1f, 2.9f, mesh => Tree(mesh, 0xFF8A65, fruit: Palette.PaleGold));
        assets.AddProp("blossom-tree", 1.1f, 2.9f, mesh => Tree(mesh, Palette.Blossom, fruit: null));
        assets.AddProp("mangrove", 1.1f, 2.6f, Mangrove);
        assets.AddProp("bush", 0.6f, 0.7f, mesh => Bush(mesh, Palette.Leaf, flowers: null));
        assets.AddProp("bush-pink", 0.6f, 0.7f, mesh => Bush(mesh, Palette.Leaf, Palette.Pink));
        assets.AddProp("bush-yellow", 0.6f, 0.7f, mesh => Bush(mesh, Palette.Leaf, Palette.Yellow));
        assets.AddProp(
            "fern",
            0.5f,
            0.6f,
            mesh => Crown(mesh, 0x45B86A, Up(0.1f), length: 0.75f, rise: 0.5f, droop: 0.25f)
        );
        assets.AddProp("planter", 0.6f, 1, Planter);
        assets.AddProp("grass", 0.15f, 0.2f, mesh => Tuft(mesh, 0x62B843, 0.26f));
        assets.AddProp("dune-grass", 0.2f, 0.25f, mesh => Tuft(mesh, 0xA9CC5A, 0.42f));
        assets.AddProp("daisy", 0.15f, 0.15f, mesh => Flower(mesh, Palette.White));
        assets.AddProp("daisy-pink", 0.15f, 0.15f, mesh => Flower(mesh, Palette.Pink));
    }

    public static void Palm(MeshBuilder mesh, Rgb leaves, float height, float lean)
    {
        const int Rings = 6;
        // Squaring t in x alone makes the trunk leave the ground upright and bend more towards the
        // top. With lean 0.7 and height 3.4 the middle is at (0.175, 1.7) and the top at (0.7,
        // 3.4).
        Vector3 OnTrunk(float t) => new(lean * t * t, height * t, 0);

        mesh.BlobShadow(Up(0.05f), softness: 0.7f, alpha: 55);
        for (var ring = 0; ring < Rings; ring++)
        {
            var radius = 0.2f - ring * 0.014f;
            // The roll follows the trunk's curve by approximation: at lean 0.7 the last ring turns
            // 19.25 degrees, close to the slope there. The factor ignores height, so other
            // proportions fit less well.
            using var placed = mesh.Place(OnTrunk((float)ring / Rings), roll: -ring * lean * 5.5f);
            // Each ring flares upwards and is 0.08 taller than its share of the trunk, so it runs
            // into the next ring and the bend opens no gaps.
            mesh.Cylinder(
                Dye.Gradient(0xB9814F, 0xDDA868),
                radius - 0.025f,
                height / Rings + 0.08f,
                topRadius: radius + 0.02f
            );
        }

        Crown(mesh, leaves, OnTrunk(1), length: 1.55f, rise: 0.45f, droop: 0.85f);
        for (var nut = 0; nut < 3; nut++)
        {
            mesh.Ball(Palette.DarkWood, 0.15f, OnTrunk(1) + OnRing(0.2f, nut * 2.1f, -0.1f));
        }
    }

    /// <summary>Arching leaves all around a point, every other one standing higher.</summary>
    public static void Crown(MeshBuilder mesh, Rgb leaves, Vector3 at, float length, float rise, float droop)
    {
        // Being odd, nine leaves two lower fronds, the first and the last, side by side.
        const int Fronds = 9;
        for (var frond = 0; frond < Fronds; frond++)
        {
            var isUpper = frond % 2 == 1;
            var (reach, fall) = isUpper ? (length * 0.8f, droop * 0.25f) : (length, droop);
            using var placed = mesh.Place(at, yaw: frond * 360f / Fronds);
            // The gradient runs along Z because OnLeaf lays the frond out along local Z, from base
            // to tip.
            var dye = Dye.Gradient(
                leaves.Darker(isUpper ? 0 : 0.15f),
                leaves.MixedWith(Sunlight, isUpper ? 0.3f : 0.1f),
                Vector3.UnitZ
            );
            mesh.Cloth(dye, 3, 7, OnLeaf);

            Vector3 OnLeaf(float across, float along)
            {
                // The curve inside SinPi puts the widest point at about 0.57 of the length. The
                // floor of 0.002 keeps rounding at the tip from giving Sqrt a negative number, and
                // leaves base and tip a sliver of width.
                var halfWidth =
                    length * 0.2f * MathF.Sqrt(MathF.Max(0.002f, float.SinPi(along * along * 0.3f + along * 0.7f)));
                var side = (across - 0.5f) * 2 * halfWidth;
                // Subtracting the absolute side folds both edges below the midrib. With the palm's
                // numbers a lower frond's tip ends about 0.59 below the crown point, an upper
                // one's about 0.05 above it.
                return new(
                    side,
                    rise * float.SinPi(along * 0.8f) - fall * along * along - MathF.Abs(side) * 0.4f,
                    along * reach
                );
            }
        }
    }

    public static void Tree(MeshBuilder mesh, Rgb leaves, Rgb? fruit)
    {
        mesh.BlobShadow(Up(0.05f), softness: 0.9f, alpha: 60);
        mesh.Cylinder(Palette.DarkWood, 0.2f, 1.4f, topRadius: 0.13f);
        // The main ball reaches down to about 1.27, so the trunk's top at 1.4 is hidden inside it.
        Foliage(mesh, leaves, Up(2.05f), fruit);
    }

    public static void Bush(MeshBuilder mesh, Rgb leaves, Rgb? flowers)
    {
        using var coarse = mesh.Detailed(0.7f);
        mesh.Ball(leaves.Darker(0.06f), 0.44f, Up(0.27f));
        mesh.Ball(leaves.MixedWith(Sunlight, 0.1f), 0.31f, new(0.38f, 0.17f, 0.08f));
        mesh.Ball(leaves.MixedWith(Sunlight, 0.1f), 0.32f, new(-0.36f, 0.17f, 0.05f));
        Dots(mesh, flowers, Up(0.27f), radius: 0.45f, size: 0.075f, count: 7);
    }

    public static void Tuft(MeshBuilder mesh, Rgb color, float height)
    {
        for (var blade = -1; blade <= 1; blade++)
        {
            using var placed = mesh.Place(roll: blade * 28);
            // Blades narrow from 0.11 at the base to 0.01 at the tip, since the factor 1.1 - v
            // does not reach zero.
            mesh.Cloth(
                Dye.Gradient(color, color.Lighter(0.25f)),
                2,
                2,
                (u, v) => new((u - 0.5f) * 0.1f * (1.1f - v), v * height, v * 0.08f)
            );
        }
    }

    public static void Flower(MeshBuilder mesh, Rgb petals)
    {
        // Every third of the 15 points is pulled in to 0.06, which cuts the outline into five
        // petals.
        mesh.Patch(petals, Outline.Radial(15, point => point % 3 == 0 ? 0.06f : 0.14f), Up(0.1f));
        mesh.Patch(Palette.Yellow, Outline.Polygon(6, 0.05f), Up(0.11f));
    }

    private static void Foliage(MeshBuilder mesh, Rgb leaves, Vector3 crown, Rgb? fruit)
    {
        using var coarse = mesh.Detailed(0.7f);
        mesh.Ball(leaves.MixedWith(Sunlight, 0.14f), 0.85f, crown, scaleY: 0.92f);
        for (var clump = 0; clump < 6; clump++)
        {
            // Sizes repeat every two clumps and heights every three, so no two of the six match in
            // both.
            mesh.Ball(
                leaves,
                0.52f + clump % 2 * 0.08f,
                crown + OnRing(0.66f, clump * SixthTurn, clump % 3 * 0.1f - 0.5f)
            );
        }

        Dots(mesh, fruit, crown, radius: 0.84f, size: 0.1f, count: 9);
    }

    private static void Dots(MeshBuilder mesh, Rgb? color, Vector3 center, float radius, float size, int count)
    {
        // A null colour ends the loop before its first pass, which is how plants without fruit or
        // flowers are made.
        for (var dot = 0; color is not null && dot < count; dot++)
        {
            // Golden angle steps keep dots from lining up. The last argument climbs from 0.3 to
            // 1.1 for nine dots; callers pass a radius near that of the main ball, so the dots sit
            // half sunk in its surface.
            mesh.Ball(
                color.Value,
                size,
                center + OnDome(radius, radius * 0.95f, dot * GoldenAngle, 0.3f + 0.9f * dot / count)
            );
        }
    }

    private static void Mangrove(MeshBuilder mesh)
    {
        for (var root = 0; root < 6; root++)
        {
            var angle = root * SixthTurn;
            mesh.Tube(
                Palette.DarkWood,
                0.09f,
                Curve([Up(1.1f), OnRing(0.5f, angle, 0.6f), OnRing(0.8f, angle, -0.2f)], 2),
                endRadius: 0.06f
            );
        }

        // Opened after the roots so that they keep their shape. It scales positions too, so the
        // crown centre at 2.2 ends up at 1.76.
        using var flattened = mesh.Stretch(1.1f, 0.8f, 1.1f);
        Foliage(mesh, 0x3FA860, Up(2.2f), fruit: null);
    }

    private static void Planter(MeshBuilder mesh)
    {
        mesh.BlobShadow(Up(0.05f), softness: 0.4f, width: 0.5f, depth: 0.5f);
        mesh.Lathe(0xE58A5C, [(0, 0), (0.3f, 0), (0.42f, 0.36f), (0.47f, 0.38f), (0.47f, 0.48f), (0, 0.46f)]);
        // At this height and scale the bush's underside lies near 0.27, below the pot's filled top
        // at 0.46, so no gap shows.
        using var placed = mesh.Place(Up(0.4f), scale: 0.75f);
        Bush(mesh, Palette.Leaf, Palette.Coral);
    }
}
