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
            mesh.Box(
                cane % 2 == 0 ? 0xF0CC78 : 0xE0B25C,
                new(0.14f, 0.52f, 0.78f),
                new(cane * 0.148f - 0.518f, 0, 0),
                0.06f
            );
        }
        mesh.Box(good.Paint, new(1.28f, 0.09f, 0.86f), Up(Top - 0.09f), 0.04f);
        using (mesh.Place(new(-0.36f, Top, -0.05f)))
        {
            mesh.Cylinder(Palette.White, 0.19f, 0.15f, topRadius: 0.14f);
            mesh.Cylinder(Dye.Gradient(good.Paint, good.Paint.Lighter(0.6f)), 0.12f, 0.3f, Up(0.15f), 0.18f);
            mesh.Cylinder(Palette.Charcoal, 0.18f, 0.05f, Up(0.45f));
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
            mesh.Box(good.Paint, new(0.6f, 0.38f, 0.3f), new(0, 0.04f, -0.12f));
            mesh.Box(good.Paint, new(0.64f, 0.16f, 0.54f), new(0, 0.3f, -0.02f), 0.07f);
            mesh.Dial(Palette.White, 0.055f, 0.58f, new(0, 0.38f, -0.31f));
            foreach (var side in BothSides)
            {
                mesh.Cylinder(Palette.Steel, 0.05f, 0.08f, new(side * 0.15f, 0.23f, 0.15f));
                mesh.Cylinder(Palette.White, 0.05f, 0.1f, new(side * 0.15f, 0.06f, 0.17f), 0.07f);
                mesh.Cylinder(Palette.White, 0.07f, 0.07f, new(side * 0.15f, 0.46f, -0.04f), 0.05f);
            }
        }
        mesh.ShowGood(good, new(0.36f, Top, 0.06f));
    }
}
