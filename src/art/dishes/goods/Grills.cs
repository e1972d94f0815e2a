using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>What comes off the coals.</summary>
internal static class Grills
{
    public static void Lobster(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Navy);
        mesh.Put(part => part.WholeLobster(0xF0452F), Up(0.07f), yaw: 35, scale: 0.92f);
        mesh.FruitWheel(Garnish.Lemon, new(0.32f, 0.15f, -0.2f), -60, 0.14f);
        mesh.HerbLeaf(new(-0.2f, 0.1f, 0.08f), -70);
    }

    public static void Snapper(MeshBuilder mesh)
    {
        mesh.ServingBoard(Palette.Wood);
        mesh.HerbLeaf(new(-0.5f, 0.08f, 0), 90, 1.08f, 0);
        mesh.Put(part => part.WholeFish(0xF0553F, 0xFFC79A, 0xC9402E, 0.26f), new(0.04f, 0.24f, 0), pitch: -75);
        mesh.SearMarks(new(0.02f, 0.405f, 0.03f), 3, 0.12f, 0.2f);
        mesh.FruitWheel(Garnish.Lemon, new(-0.28f, 0.17f, 0.27f), -65, 0.13f);
    }
}
