using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>What an angler takes aboard.</summary>
internal static class BoatGear
{
    public static void SafetyKit(MeshBuilder mesh)
    {
        mesh.Box(Palette.Red, new(0.92f, 0.66f, 0.36f), bevel: 0.1f);
        mesh.Hoop(Palette.White, 0.17f, 0.045f, Up(0.65f), 0, 180);
        mesh.Dial(Palette.White, 0.24f, 0.4f, new(0, 0.33f, -0.2f));
        mesh.Box(Palette.Green, new(0.32f, 0.11f, 0.43f), Up(0.275f), 0.02f);
        mesh.Box(Palette.Green, new(0.11f, 0.32f, 0.43f), Up(0.17f), 0.02f);
        foreach (var side in BothSides)
        {
            mesh.Box(Palette.Steel, new(0.1f, 0.08f, 0.38f), new(side * 0.32f, 0.6f, 0), 0.02f);
        }
    }

    public static void Gloves(MeshBuilder mesh)
    {
        foreach (var side in BothSides)
        {
            using var placement = mesh.Place(new(side * 0.2f, 0.03f, side * 0.07f), roll: side * -14);
            using var mirror = mesh.Stretch(x: -side);
            mesh.Box(Palette.Navy, new(0.32f, 0.17f, 0.2f));
            mesh.Box(Palette.Orange, new(0.4f, 0.38f, 0.18f), Up(0.14f), 0.08f);
            mesh.Box(Palette.Yellow, new(0.22f, 0.18f, 0.21f), Up(0.23f));
            for (var finger = 0; finger < 4; finger++)
            {
                mesh.Capsule(
                    Palette.Orange,
                    0.056f,
                    new(finger * 0.1f - 0.15f, 0.48f, 0),
                    new(finger * 0.115f - 0.17f, 0.74f - 0.03f * MathF.Abs(finger - 1.7f), 0)
                );
            }
            mesh.Capsule(Palette.Orange, 0.062f, new(-0.16f, 0.27f, 0), new(-0.31f, 0.42f, 0.02f));
        }
    }

    public static void Sonar(MeshBuilder mesh)
    {
        mesh.Box(Palette.Steel, new(0.6f, 0.1f, 0.4f));
        using var lean = mesh.Place(Up(0.1f), pitch: -12);
        mesh.Box(Palette.Charcoal, new(0.95f, 0.72f, 0.24f), bevel: 0.08f);
        mesh.Dial(0x1E8C6A, 0.29f, 0.03f, new(-0.11f, 0.36f, 0.11f));
        mesh.Ball(Palette.Red, 0.06f, new(0.33f, 0.52f, 0.12f));
        mesh.Ball(Palette.Yellow, 0.06f, new(0.33f, 0.34f, 0.12f));
        mesh.Rod(Palette.Steel, 0.025f, new(0.32f, 0.7f, 0), new(0.32f, 0.92f, 0));
        mesh.Ball(Palette.Red, 0.05f, new(0.32f, 0.92f, 0));
        mesh.Hoop(0x8CFFB8, 0.27f, 0.016f, new(-0.11f, 0.36f, 0.145f));
        mesh.Hoop(0x8CFFB8, 0.14f, 0.014f, new(-0.11f, 0.36f, 0.145f));
        mesh.Cutout(
            0x8CFFB8,
            [default, new(0.25f, 0.08f), new(0.14f, 0.22f)],
            0.02f,
            new(-0.11f, 0.36f, 0.15f),
            bevel: 0.005f
        );
        mesh.Ball(Palette.Yellow, 0.04f, new(-0.26f, 0.26f, 0.15f));
    }
}
