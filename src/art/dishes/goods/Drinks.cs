/*
 * Builds the drinks, one static method to a good, mostly from Lathe profiles: lists of radius and
 * height pairs turned about the vertical axis. A profile that ends at radius 0 closes its own top,
 * and one that does not needs a lid, rim or further layer over it. Vessels come first and ice,
 * fruit, straws and parasols are then set at heights chosen to sit in the surface. The methods
 * share no state, and each leaves its result in the MeshBuilder it was given.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Cold drinks.</summary>
internal static class Drinks
{
    public static void LayeredCocktail(MeshBuilder mesh)
    {
        mesh.Lathe(Palette.Foam, [(0.24f, 0), (0.22f, 0.04f), (0.05f, 0.08f), (0.05f, 0.2f), (0.12f, 0.25f)]);
        mesh.Lathe(0xFF4D6A, [(0.06f, 0.21f), (0.24f, 0.3f), (0.29f, 0.44f), (0.25f, 0.58f)]);
        // Begins at radius 0.25 and height 0.58, exactly where the red layer ends. Change both
        // points together or a step opens between the layers.
        mesh.Lathe(0xFFF0C8, [(0.25f, 0.58f), (0.22f, 0.7f), (0.28f, 0.88f), (0.24f, 0.9f), (0.14f, 0.98f), (0, 1)]);
        mesh.GlazedCherry(new(0, 1.02f, 0.08f));
        mesh.CocktailParasol(Palette.Teal, new(-0.12f, 0.85f, -0.04f));
        mesh.FruitWheel(Palette.Yellow, new(0.28f, 0.88f, 0.05f));
    }

    public static void LimeCooler(MeshBuilder mesh)
    {
        mesh.PaperCup(0xB9EE6A, 0xE9FBC0, 0x9FE04E, 0.3f, 0.82f);
        // A single number in the vector gives a cube of edge 0.15. Three are spread on a ring of
        // radius 0.12, starting at 0.75, so they break through the rim of the 0.82 high cup.
        mesh.PutAround(part => part.Box(Palette.Foam, new(0.15f)), 3, 0.12f, 0.75f, pitch: 20);
        mesh.FruitWheel(Garnish.Lime.Darker(0.15f), new(-0.28f, 0.84f, 0.1f), radius: 0.21f);
        mesh.DrinkingStraw(Palette.Pink, new(0.06f, 0.78f, -0.06f));
        mesh.HerbLeaf(new(0.05f, 0.86f, 0.05f), 60);
    }

    public static void RumPunch(MeshBuilder mesh)
    {
        mesh.Lathe(Palette.Foam, [(0.25f, 0), (0.22f, 0.04f), (0.07f, 0.08f), (0.08f, 0.18f)]);
        // The last pair goes to radius 0 at 0.68, which makes the flat drink surface. The rim ring
        // added next uses the same 0.37 radius, and the ice starts at 0.63 so that it looks half
        // sunk.
        mesh.Lathe(
            Dye.Gradient(0xE8304A, 0xFFB02E),
            [(0.06f, 0.15f), (0.32f, 0.24f), (0.43f, 0.45f), (0.37f, 0.68f), (0, 0.68f)]
        );
        mesh.Torus(Palette.Foam, 0.37f, 0.03f, Up(0.69f));
        mesh.Diced(Palette.Foam, 3, 0.14f, 0.2f, Up(0.63f));
        mesh.FruitWheel(Palette.Orange, new(0.34f, 0.74f, 0.12f), radius: 0.2f);
        mesh.CocktailParasol(Palette.Plum, new(-0.14f, 0.66f, -0.08f));
    }

    public static void CoconutJuice(MeshBuilder mesh)
    {
        mesh.Lathe(
            Dye.Gradient(0x4FA83A, 0x9AD84E),
            [(0, 0), (0.26f, 0.03f), (0.42f, 0.22f), (0.43f, 0.44f), (0.3f, 0.68f)]
        );
        // Picks up the husk's last pair, then rises to 0.76 and dips to a closed floor at 0.72,
        // which forms a lip around the opening. The straw starts below that floor, so its end is
        // hidden.
        mesh.Lathe(Palette.Cream, [(0.3f, 0.68f), (0.2f, 0.76f), (0.15f, 0.72f), (0, 0.72f)]);
        mesh.DrinkingStraw(Palette.Red, Up(0.68f));
        mesh.Put(
            part => part.Cutout(Palette.Pink, Outline.Star(5, 0.21f, 0.11f), 0.06f, rounding: 0.06f),
            new(-0.25f, 0.62f, 0.3f),
            pitch: -25
        );
        mesh.Ball(Palette.Yellow, 0.05f, new(-0.25f, 0.64f, 0.34f));
    }

    public static void ColdCoconut(MeshBuilder mesh)
    {
        mesh.Lathe(
            Dye.Gradient(0x6B4230, 0x9C6038),
            [(0, 0), (0.24f, 0.03f), (0.43f, 0.2f), (0.48f, 0.46f)],
            ribs: 11,
            ribDepth: 0.04f
        );
        // Goes over the shell's edge and back down inside to radius 0.35, leaving the middle open.
        mesh.Lathe(Palette.White, [(0.47f, 0.45f), (0.44f, 0.5f), (0.37f, 0.49f), (0.35f, 0.43f)]);
        // Fills that opening. The ellipse is 0.74 across, so its radius of 0.37 runs slightly into
        // the lip and leaves no gap.
        mesh.Patch(0xD8F3F7, Outline.Ellipse(0.74f, 0.74f), Up(0.44f));
        mesh.Diced(0xA8E4FA, 3, 0.17f, 0.2f, Up(0.4f));
        mesh.DrinkingStraw(Palette.Teal, new(0.15f, 0.42f, -0.12f));
        mesh.CocktailParasol(Palette.Orange, new(-0.2f, 0.45f, -0.1f));
    }

    public static void IcedCoffee(MeshBuilder mesh)
    {
        mesh.Lathe(Dye.Gradient(0xF2D6B0, 0x7A4028), [(0.22f, 0), (0.31f, 0.72f), (0, 0.72f)]);
        mesh.Torus(Palette.Foam, 0.31f, 0.03f, Up(0.72f));
        mesh.Lathe(
            Palette.White,
            [(0.26f, 0), (0.27f, 0.08f), (0.17f, 0.14f), (0.16f, 0.2f), (0, 0.32f)],
            Up(0.71f),
            ribs: 6,
            ribDepth: 0.15f
        );
        mesh.DrinkingStraw(Palette.Blue, new(0.15f, 0.75f, -0.05f));
        // The coffee is a solid shape, so cubes inside it would not be seen. These reach z 0.205 +
        // 0.075 = 0.28, while the wall near the lower one has a radius of about 0.26, so they show
        // through the side at heights 0.31 and 0.49.
        foreach (var side in BothSides)
        {
            mesh.Put(
                part => part.Box(0xE6F4FA, new(0.15f), bevel: 0.03f),
                new(side * 0.1f, 0.4f + side * 0.09f, 0.205f),
                side * 22,
                roll: side * 20
            );
        }
    }

    public static void SoyTea(MeshBuilder mesh)
    {
        mesh.Lathe(0xF5E2C0, [(0.24f, 0), (0.32f, 0.76f)]);
        // The cup profile ends open at 0.76; this lid spans 0.74 to 0.81 and is wider than the
        // cup, so it closes it. The straw starts at 0.78, inside the lid.
        mesh.Cylinder(Palette.Pink, 0.35f, 0.07f, Up(0.74f));
        mesh.Cylinder(Palette.Plum, 0.055f, 0.42f, new(0.05f, 0.78f, 0), bevel: 0.01f);
        mesh.Put(part => part.HerbLeaf(default, 0, 0.3f, 75), new(0, 0.38f, 0.26f));
        for (var pearl = 0; pearl < 9; pearl++)
        {
            // Angles are in radians: nine pearls at steps of 0.4 cover 0 to 3.2, about half the
            // cup. Even pearls sit at height 0.08 and odd ones at 0.2, and the ring lies close to
            // the wall radius so that they bulge through it.
            mesh.Ball(0x4A2C28, 0.055f, OnRing(0.24f, pearl * 0.4f, 0.08f + pearl % 2 * 0.12f));
        }
    }

    public static void PineappleHoney(MeshBuilder mesh)
    {
        mesh.Lathe(
            Dye.Gradient(0xF09A1F, 0xFFD040),
            [(0, 0), (0.22f, 0.02f), (0.35f, 0.18f), (0.36f, 0.44f), (0.24f, 0.66f), (0, 0.7f)]
        );
        for (var row = 0; row < 3; row++)
        {
            for (var eye = 0; eye < 4; eye++)
            {
                // Odd rows are shifted by 0.31, half the 0.62 step, which gives the staggered
                // pattern. Ring radius 0.335 plus ball radius 0.04 reaches 0.375, just past the
                // fruit's widest 0.36.
                mesh.Ball(0xD9821F, 0.04f, OnRing(0.335f, 0.45f + eye * 0.62f + row % 2 * 0.31f, 0.18f + row * 0.13f));
            }
        }
        mesh.LeafTuft(Up(0.66f), 5, 0.42f, 58);
        mesh.Cylinder(Palette.Gold, 0.17f, 0.24f, new(-0.38f, 0, 0.26f), bevel: 0.06f);
        mesh.Cylinder(Palette.Cream, 0.14f, 0.06f, new(-0.38f, 0.23f, 0.26f));
        mesh.DrinkingStraw(Palette.Pink, new(0.22f, 0.5f, 0.1f));
    }

    public static void WhiteWine(MeshBuilder mesh)
    {
        mesh.Lathe(0x8FC05A, [(0.19f, 0), (0.2f, 0.56f), (0.08f, 0.74f), (0.07f, 0.96f)], new(-0.2f, 0, -0.05f));
        // The label must keep the bottle's offset and stay wider than the glass, which is about
        // 0.193 to 0.198 in radius over this stretch.
        mesh.Lathe(Palette.Cream, [(0.205f, 0.16f), (0.21f, 0.46f)], new(-0.2f, 0, -0.05f));
        // Covers the neck from 0.84 to 1.06 and so hides the bottle's open end at 0.96.
        mesh.Cylinder(Palette.Gold, 0.085f, 0.22f, new(-0.2f, 0.84f, -0.05f));
        mesh.Ball(Palette.Gold, 0.07f, new(-0.2f, 0.31f, 0.15f), scaleZ: 0.3f);
        mesh.Lathe(Palette.Foam, [(0.16f, 0), (0.03f, 0.05f), (0.03f, 0.28f)], new(0.24f, 0, 0.12f));
        // The profile climbs to the rim at 0.66, then turns inwards and down to 0.6, so the wine
        // lies below the edge of the glass.
        mesh.Lathe(
            Dye.Gradient(0xF7D95C, 0xFFF6C8),
            [(0.02f, 0.26f), (0.16f, 0.33f), (0.2f, 0.46f), (0.16f, 0.66f), (0.14f, 0.6f), (0, 0.6f)],
            new(0.24f, 0, 0.12f)
        );
    }

    public static void Milk(MeshBuilder mesh)
    {
        mesh.Lathe(Palette.White, [(0.26f, 0), (0.3f, 0.05f), (0.3f, 0.56f), (0.16f, 0.78f), (0.16f, 0.9f)]);
        // The band is only 0.008 wider than the bottle's 0.3 radius; at the same radius the two
        // surfaces would coincide.
        mesh.Lathe(Palette.Blue, [(0.308f, 0.16f), (0.308f, 0.46f)]);
        mesh.Cylinder(Palette.Red, 0.19f, 0.1f, Up(0.88f));
        mesh.Ball(Palette.White, 0.1f, new(0, 0.29f, 0.3f), scaleZ: 0.3f);
        // Forms the point of the drop. Its tip at 0.45 rises above the ball's top at 0.39, and
        // both stay within the blue band, which ends at 0.46.
        mesh.Cutout(
            Palette.White,
            [new(-0.08f, 0), new(0.08f, 0), new(0, 0.13f)],
            0.04f,
            new(0, 0.32f, 0.305f),
            bevel: 0.01f
        );
    }
}
