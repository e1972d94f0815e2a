using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Coffee and tea, in cups and flasks.</summary>
internal static class HotDrinks
{
    public static void Cortadito(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Teal, 0.48f);
        mesh.Lathe(Palette.White, [(0.15f, 0.06f), (0.28f, 0.17f), (0.34f, 0.46f), (0.32f, 0.49f), (0.29f, 0.44f)]);
        mesh.Patch(0xB06F3A, Outline.Ellipse(0.61f, 0.61f), Up(0.45f));
        mesh.Patch(
            Palette.Cream,
            [
                new(0, 0.17f),
                new(0.17f, -0.02f),
                new(0.14f, -0.12f),
                new(0.06f, -0.13f),
                new(0, -0.06f),
                new(-0.06f, -0.13f),
                new(-0.14f, -0.12f),
                new(-0.17f, -0.02f),
            ],
            Up(0.46f)
        );
        mesh.Hoop(Palette.Teal, 0.11f, 0.04f, new(0.38f, 0.31f, 0));
        mesh.Box(0xE0A560, new(0.11f), new(-0.24f, 0.08f, 0.27f), 0.02f);
    }
}
