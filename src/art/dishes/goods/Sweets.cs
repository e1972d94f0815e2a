using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Pies, ices and other treats.</summary>
internal static class Sweets
{
    public static void LimePie(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Pink);
        using var turn = mesh.Place(yaw: 50);
        Vector2[] wedge = [new(0, 0.46f), new(-0.32f, -0.24f), new(0, -0.33f), new(0.32f, -0.24f)];
        mesh.Slab(0xD49046, wedge, 0.1f, Up(0.06f));
        mesh.Slab(Dye.Gradient(0xE4F59A, 0xBFE86A), wedge, 0.22f, Up(0.14f));
        mesh.Bend(0xD49046, 0.075f, [new(-0.3f, 0.34f, -0.25f), new(0, 0.34f, -0.33f), new(0.3f, 0.34f, -0.25f)]);
        mesh.Lathe(
            Palette.White,
            [(0.13f, 0), (0.15f, 0.06f), (0.08f, 0.14f), (0, 0.22f)],
            new(0, 0.35f, 0.02f),
            ribs: 5,
            ribDepth: 0.2f
        );
        using var slice = mesh.Place(new(0, 0.48f, -0.14f), yaw: -45);
        mesh.FruitWheel(Garnish.Lime.Darker(0.15f), default, -15);
    }
}
