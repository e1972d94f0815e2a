using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>What comes out of the fryer.</summary>
internal static class Fries
{
    public static void CoconutShrimp(MeshBuilder mesh)
    {
        mesh.SnackBasket(Palette.Teal, Palette.White);
        for (var index = 0; index < 3; index++)
        {
            mesh.Put(
                part => part.CurledShrimp(Garnish.Batter, Palette.Red),
                new(-0.14f + index * 0.08f, 0.47f - index * 0.02f, -0.22f + index * 0.22f),
                pitch: -25,
                scale: 0.62f
            );
        }
        mesh.DipPot(Palette.Coral, new(0.33f, 0.24f, -0.16f));
        mesh.Strew(Palette.White, 6, 0.025f, 0.2f, new(-0.1f, 0.64f, -0.14f));
    }

    public static void AlligatorTail(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Green);
        var spine = Curve(
            [
                new(-0.26f, 0.24f, 0.1f),
                new(-0.05f, 0.22f, -0.12f),
                new(0.24f, 0.18f, -0.1f),
                new(0.38f, 0.18f, 0.14f),
                new(0.26f, 0.24f, 0.34f),
            ],
            3
        );
        mesh.Tube(Garnish.Batter, 0.2f, spine, 0.04f);
        for (var index = 0; index < 6; index++)
        {
            mesh.Cone(0x6FA83A, 0.075f - index * 0.006f, 0.15f, spine[index * 2] + Up(0.17f - index * 0.028f));
        }
        mesh.DipPot(Palette.Red, new(0.02f, 0.06f, 0.28f));
    }
}
