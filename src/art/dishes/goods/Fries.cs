/*
 * Builds fried snacks on the caller's MeshBuilder, usually laying down a basket, plate or box
 * first and then the food, dips and flecks at heights chosen to rest on it. The class keeps no
 * state and its methods are independent of one another. Loops derive position, size and angle from
 * the index, so changing a count also shifts the balance of the arrangement. Heights are absolute
 * unless a Place frame or a Skewer callback is in force.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>What comes out of the fryer.</summary>
internal static class Fries
{
    public static void CoconutShrimp(MeshBuilder mesh)
    {
        mesh.SnackBasket(Palette.Teal, Palette.White);
        foreach (var side in BothSides)
        {
            mesh.Put(
                part => part.CurledShrimp(Garnish.Batter, Palette.Red),
                new(side * 0.22f, 0.46f, -0.04f),
                pitch: -40,
                roll: side * 10 - 75,
                scale: 0.66f
            );
        }
        mesh.DipPot(Palette.Coral, new(0, 0.22f, 0.32f));
    }

    public static void AlligatorTail(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Green);
        // The cone loop below reads this curve at indices 0, 2 and so on up to 10, so it must
        // yield at least 11 points. Check that when changing the control points or the 3.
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
            // The tube thins from 0.2 to 0.04, so the lift falls with it, from 0.17 to 0.03, and
            // the cone radius from 0.075 to 0.045. A constant lift would leave the later cones
            // floating.
            mesh.Cone(0x6FA83A, 0.075f - index * 0.006f, 0.15f, spine[index * 2] + Up(0.17f - index * 0.028f));
        }
        mesh.DipPot(Palette.Red, new(0.02f, 0.06f, 0.28f));
    }

    public static void ConchFritters(MeshBuilder mesh)
    {
        mesh.SnackBasket(Palette.Red, Palette.Cream);
        mesh.Strew(Garnish.Batter, 6, 0.15f, 0.28f, Up(0.34f), 0.18f);
        mesh.Strew(Palette.Green, 5, 0.028f, 0.24f, Up(0.49f), 0.2f);
        mesh.FruitWheel(Garnish.Lime, new(0.32f, 0.36f, 0.26f), -30, 0.14f);
    }

    public static void PlantainChips(MeshBuilder mesh)
    {
        mesh.Box(Palette.Green, new(0.66f, 0.6f, 0.34f), bevel: 0.07f);
        mesh.Box(Palette.Cream, new(0.7f, 0.08f, 0.38f), Up(0.54f), 0.03f);
        // The radius follows half a sine wave: 0.02 at either end and 0.07 at the middle. The path
        // keeps z at 0.17, half the box's 0.34 depth, which puts it on the front face.
        mesh.Tube(
            Palette.Yellow,
            along => 0.02f + 0.05f * MathF.Sin(along * MathF.PI),
            Curve([new(-0.2f, 0.38f, 0.17f), new(-0.04f, 0.2f, 0.17f), new(0.22f, 0.24f, 0.17f)])
        );
        for (var chip = 0; chip < 5; chip++)
        {
            // Odd chips stand 0.16 higher and further back, making two rows. The extra 0.01 per
            // chip keeps neighbours in a row off the same plane: the even ones sit at z 0.1, 0.08
            // and 0.06. The roll fans from 30 to -30.
            using var placement = mesh.Place(
                new(chip * 0.12f - 0.24f, 0.7f + chip % 2 * 0.16f, 0.1f - chip % 2 * 0.14f - chip * 0.01f),
                roll: 30 - chip * 15
            );
            mesh.Cutout(
                Dye.Gradient(Palette.Orange, Palette.PaleGold),
                Outline.Ellipse(0.24f, 0.34f, 10),
                0.04f,
                bevel: 0.015f
            );
            mesh.Ball(0xD9822B, 0.035f, new(0, 0.03f, 0.02f), scaleZ: 0.4f);
        }
    }

    public static void SquidStick(MeshBuilder mesh) =>
        mesh.Skewer(
            1,
            (part, _) =>
            {
                part.WholeSquid(Garnish.Batter, 0xE8A040, hasEyes: false);
                for (var fleck = 0; fleck < 5; fleck++)
                {
                    part.Ball(
                        fleck % 2 == 0 ? Palette.Red : Palette.Green,
                        0.028f,
                        new(fleck % 2 * 0.12f - 0.06f, fleck * 0.06f, 0.125f)
                    );
                }
            },
            lean: 20
        );

    public static void HalibutBites(MeshBuilder mesh)
    {
        mesh.Box(Palette.Blue, new(1, 0.2f, 0.68f));
        mesh.Box(Palette.White, new(0.92f, 0.05f, 0.6f), Up(0.17f), 0.02f);
        mesh.Diced(Garnish.Batter, 5, 0.24f, 0.26f, new(0.1f, 0.18f, 0), 0.16f);
        mesh.DipPot(0xF3F5C8, new(-0.34f, 0.2f, 0.16f));
        mesh.Rod(Palette.Cream, 0.014f, new(0.14f, 0.5f, 0), new(0.14f, 0.86f, 0));
        // The flag's straight edge lies on the rod at x 0.14, from height 0.7 to 0.87, and its tip
        // points towards negative x.
        mesh.Cutout(
            Palette.Red,
            [default, new(-0.26f, 0.08f), new(0, 0.17f)],
            0.03f,
            new(0.14f, 0.7f, 0),
            bevel: 0.01f
        );
    }

    public static void ScallionPancake(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Red);
        for (var layer = 0; layer < 3; layer++)
        {
            // Layers are 0.09 thick but rise by 0.08, so each sinks 0.01 into the one below and no
            // gap opens. The top face ends at 0.06 + 0.16 + 0.09 = 0.31.
            mesh.Cylinder(
                Dye.Gradient(0xD9923A, 0xFFD98A),
                0.39f,
                0.09f,
                new(layer % 2 * 0.04f, 0.06f + layer * 0.08f, 0),
                bevel: 0.04f
            );
        }
        // Centred just under the 0.31 top face, so only the upper part of each ring shows, as a
        // raised line.
        mesh.Torus(0xD9923A, 0.24f, 0.02f, Up(0.305f));
        mesh.Torus(0xD9923A, 0.11f, 0.02f, Up(0.305f));
        mesh.Strew(0x3EA83E, 10, 0.042f, 0.33f, Up(0.32f), flatness: 0.5f);
    }
}
