/*
 * Draws the stands that serve drinks and cold food, each as a counter with equipment on the left
 * and the good on sale on the right. A method first lays the counter, either through a shared
 * MachineParts helper or from boxes of its own, then adds the equipment, and finishes with
 * ShowGood. Good supplies the paint colour as well as the item shown, so one stand can serve
 * several goods. Top is the counter height that ties these steps together; some small parts use
 * plain numbers for their height and don't follow it.
 */
using static Runtime.Art.MachineParts;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The machines that pour drinks and put cold food together.</summary>
internal static class Bars
{
    public static void Blender(MeshBuilder mesh, Good good)
    {
        mesh.Box(0xC99A4A, new(1.12f, 0.52f, 0.66f));
        for (var cane = 0; cane < 8; cane++)
        {
            // Eight canes 0.148 apart run from -0.518 to 0.518, so the offset is half of 7 *
            // 0.148. Each is 0.14 wide, and the box behind fills the narrow gaps. A new count
            // needs a new offset.
            mesh.Box(
                cane % 2 == 0 ? 0xF0CC78 : 0xE0B25C,
                new(0.14f, 0.52f, 0.78f),
                new(cane * 0.148f - 0.518f, 0, 0),
                0.06f
            );
        }
        // Boxes grow upward from their y, so starting one thickness below Top makes the upper face
        // land exactly on it.
        mesh.Box(good.Paint, new(1.28f, 0.09f, 0.86f), Up(Top - 0.09f), 0.04f);
        using (mesh.Place(new(-0.36f, Top, -0.05f)))
        {
            mesh.Cylinder(Palette.White, 0.19f, 0.15f, topRadius: 0.14f);
            // Heights inside this block count from the counter: the base ends at 0.15, where the
            // jar starts, and the jar ends at 0.45, where the lid starts. Changing one height
            // means moving the parts above it.
            mesh.Cylinder(Dye.Gradient(good.Paint, good.Paint.Lighter(0.6f)), 0.12f, 0.3f, Up(0.15f), 0.18f);
            mesh.Cylinder(Palette.Charcoal, 0.18f, 0.05f, Up(0.45f));
            // The arc from 80 to 280 degrees is centred on 180, so the handle bulges away from the
            // jar and its ends meet the glass.
            mesh.Hoop(Palette.White, 0.09f, 0.025f, new(-0.16f, 0.31f, 0), 80, 280);
        }
        mesh.Strew(Palette.Orange, 3, 0.07f, 0.1f, new(-0.08f, 0.66f, 0.28f));
        mesh.ShowGood(good, new(0.1f, Top, -0.16f), 0.4f);
        mesh.ShowGood(good, new(0.38f, Top, 0.16f), 0.45f);
    }

    public static void Espresso(MeshBuilder mesh, Good good)
    {
        mesh.WorkCabinet(Palette.DarkWood, Palette.Cream);
        using (mesh.Place(new(-0.27f, Top, 0)))
        {
            mesh.Box(Palette.Steel, new(0.62f, 0.06f, 0.6f), bevel: 0.02f);
            mesh.Box(Palette.Charcoal, new(0.6f, 0.38f, 0.3f), new(0, 0.04f, -0.12f));
            mesh.Box(good.Paint, new(0.64f, 0.16f, 0.46f), new(0, 0.34f, -0.06f), 0.07f);
            // A single long dial serves front and back. It runs from z -0.31 to 0.19, while the
            // painted head spans -0.29 to 0.17, so 0.02 shows on each side.
            mesh.Dial(Palette.White, 0.055f, 0.5f, new(0, 0.42f, -0.31f));
            foreach (var side in BothSides)
            {
                mesh.Cylinder(Palette.Steel, 0.05f, 0.08f, new(side * 0.15f, 0.27f, 0.12f));
                // The cup stands at 0.06, the height of the steel tray, and under the spout that
                // has the same x.
                mesh.Cylinder(Palette.White, 0.05f, 0.1f, new(side * 0.15f, 0.06f, 0.17f), 0.07f);
            }
        }
        mesh.ShowGood(good, new(0.36f, Top, 0.06f));
    }

    public static void Urn(MeshBuilder mesh, Good good)
    {
        mesh.WorkCabinet(good.Paint, Palette.Wood);
        using (mesh.Place(new(-0.3f, Top, -0.04f)))
        {
            mesh.Lathe(
                0xE8A050,
                [(0.18f, 0), (0.1f, 0.06f), (0.24f, 0.16f), (0.26f, 0.32f), (0.16f, 0.42f), (0, 0.46f)]
            );
            mesh.Ball(good.Paint, 0.05f, Up(0.48f));
            // Starts at z 0.2, inside the urn's wall, so the joint is hidden. The outlet ends at
            // 0.14, above the rim of the cup at 0.09.
            mesh.Tube(Palette.Steel, 0.03f, [new(0, 0.2f, 0.2f), new(0, 0.2f, 0.34f), new(0, 0.14f, 0.36f)]);
            mesh.Cylinder(Palette.White, 0.05f, 0.09f, new(0, 0, 0.35f), 0.07f);
            foreach (var side in BothSides)
            {
                mesh.Hoop(Palette.Charcoal, 0.06f, 0.02f, new(side * 0.28f, 0.3f, 0));
            }
        }
        mesh.ShowGood(good, new(0.34f, Top, 0.06f));
    }

    public static void Cask(MeshBuilder mesh, Good good)
    {
        mesh.WorkTable(Palette.DarkWood, good.Paint);
        // The pitch lays the cask on its side, so heights inside the block run along its length.
        // That is why the bands are spaced with Up.
        using (mesh.Place(new(-0.3f, 0.85f, 0), pitch: 90))
        {
            // The rim reaches 0.32 while the flat end stays at 0.3, which leaves each end sunk by
            // 0.02. Starting and ending at radius 0 closes both ends.
            mesh.Lathe(
                Palette.Wood,
                [
                    (0, -0.3f),
                    (0.2f, -0.3f),
                    (0.2f, -0.32f),
                    (0.27f, -0.1f),
                    (0.27f, 0.1f),
                    (0.2f, 0.32f),
                    (0.2f, 0.3f),
                    (0, 0.3f),
                ]
            );
            foreach (var side in BothSides)
            {
                mesh.Torus(Palette.Charcoal, 0.25f, 0.02f, Up(side * 0.17f));
            }
        }
        // Drawn outside the pitched block, so y is height again. It begins at z 0.3, on the cask's
        // flat end.
        mesh.Tube(Palette.Gold, 0.03f, [new(-0.3f, 0.8f, 0.3f), new(-0.3f, 0.8f, 0.39f), new(-0.3f, 0.73f, 0.4f)]);
        mesh.ShowGood(good, new(0.32f, Top, 0.06f));
    }

    public static void IceCart(MeshBuilder mesh, Good good)
    {
        mesh.Box(Palette.White, new(1.2f, 0.46f, 0.76f), Up(0.12f), 0.1f);
        for (var stripe = 0; stripe < 3; stripe++)
        {
            // Stripes sit at -0.36, 0 and 0.36. They are 0.78 deep against the body's 0.76, so
            // 0.01 shows at front and back.
            mesh.Box(good.Paint, new(0.18f, 0.4f, 0.78f), new(stripe * 0.36f - 0.36f, 0.15f, 0), 0.02f);
        }
        mesh.Box(good.Paint, new(1.28f, 0.07f, 0.84f), Up(Top - 0.07f), 0.03f);
        mesh.CartWheels(Palette.Navy);
        mesh.Box(Dye.Gradient(Palette.Glass, Palette.Foam), new(0.32f, 0.26f, 0.32f), new(-0.32f, Top, 0));
        // The 230 degree arc from -25 to 205 is centred on the top and leaves the opening at the
        // bottom, where the block of ice stands.
        mesh.Hoop(Palette.Red, 0.26f, 0.04f, new(-0.32f, 0.7f, 0), -25, 205);
        mesh.Rod(Palette.Steel, 0.025f, new(-0.32f, 0.85f, 0), new(-0.32f, 1.06f, 0));
        mesh.Torus(Palette.Red, 0.13f, 0.025f, new(-0.32f, 1.06f, 0));
        mesh.ShowGood(good, new(0.32f, Top, 0.06f));
    }

    public static void PrepCart(MeshBuilder mesh, Good good)
    {
        mesh.Box(good.Paint, new(1.18f, 0.4f, 0.74f), Up(0.14f));
        mesh.Box(Palette.Cream, new(1.28f, 0.08f, 0.86f), Up(Top - 0.08f), 0.04f);
        mesh.CartWheels(Palette.DarkWood);
        // Put scales the whole crate at once. The two heaps of fruit after it are drawn at full
        // scale, so their positions must be adjusted by hand if this scale changes.
        mesh.Put(part => part.MarketCrate(Palette.Wood, Palette.Leaf), new(-0.32f, Top, -0.18f), scale: 0.55f);
        mesh.Strew(Palette.Orange, 3, 0.085f, 0.13f, new(-0.42f, 0.78f, -0.18f));
        mesh.Strew(Palette.Grass, 3, 0.08f, 0.11f, new(-0.2f, 0.78f, -0.18f));
        mesh.Box(Palette.Wood, new(0.48f, 0.04f, 0.28f), new(-0.32f, Top, 0.24f), 0.02f);
        // The blade and its handle use fixed heights just above the board. Move them along with
        // the board if Top changes.
        mesh.Cutout(Palette.Steel, Outline.Rectangle(0.2f, 0.12f), 0.025f, new(-0.3f, 0.69f, 0.24f), bevel: 0.01f);
        mesh.Capsule(Palette.Ink, 0.022f, new(-0.4f, 0.73f, 0.24f), new(-0.52f, 0.75f, 0.24f));
        mesh.ShowGood(good, new(0.33f, Top, 0.06f), 0.54f);
    }
}
