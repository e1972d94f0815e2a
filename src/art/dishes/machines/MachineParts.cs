using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>What the machines share. A machine is at most 1.3 wide and 0.9 deep, and looks whole from every side.</summary>
internal static class MachineParts
{
    /// <summary>The height of a worktop.</summary>
    public const float Top = 0.6f;

    /// <summary>A panelled cabinet under a worktop.</summary>
    public static void WorkCabinet(this MeshBuilder mesh, Rgb paint, Rgb worktop)
    {
        mesh.Box(Dye.Gradient(paint.Darker(0.12f), paint), new(1.18f, 0.54f, 0.74f));
        for (var panel = 0; panel < 3; panel++)
        {
            mesh.Box(paint.Lighter(0.35f), new(0.26f, 0.32f, 0.78f), new(panel * 0.35f - 0.35f, 0.1f, 0), 0.02f);
        }
        mesh.Box(worktop, new(1.28f, 0.08f, 0.86f), Up(Top - 0.08f), 0.04f);
    }

    /// <summary>A table on four legs, with a shelf under it.</summary>
    public static void WorkTable(this MeshBuilder mesh, Rgb legs, Rgb worktop)
    {
        foreach (var side in BothSides)
        {
            mesh.Box(legs, new(0.11f, 0.54f, 0.11f), new(side * 0.53f, 0, 0.31f), 0.03f);
            mesh.Box(legs, new(0.11f, 0.54f, 0.11f), new(side * 0.53f, 0, -0.31f), 0.03f);
        }
        mesh.Box(legs, new(1.1f, 0.06f, 0.66f), Up(0.12f), 0.02f);
        mesh.Box(worktop, new(1.28f, 0.1f, 0.86f), Up(Top - 0.1f), 0.04f);
    }

    public static void CartWheels(this MeshBuilder mesh, Rgb color)
    {
        foreach (var side in BothSides)
        {
            mesh.Dial(color, 0.18f, 0.88f, new(side * 0.38f, 0.18f, -0.44f));
            mesh.Dial(Palette.Cream, 0.08f, 0.9f, new(side * 0.38f, 0.18f, -0.45f));
        }
    }

    public static void ControlKnobs(this MeshBuilder mesh, float y, float z)
    {
        for (var knob = 0; knob < 3; knob++)
        {
            mesh.Ball(knob == 0 ? Palette.Red : Palette.Cream, 0.045f, new(knob * 0.16f - 0.16f, y, z));
        }
    }

    public static void ShowGood(this MeshBuilder mesh, Good good, Vector3 at, float scale = 0.5f, float yaw = 0)
    {
        using var detail = mesh.Detailed(0.6f);
        mesh.Put(good.Model, at, yaw, scale: scale);
    }
}
