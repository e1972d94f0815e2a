/*
 * Builds the meshes for seven sweet dishes out of simple shapes, one public method to a dish. A
 * method writes into the MeshBuilder it is given and returns nothing, and the class holds no
 * state, so the methods don't depend on one another. Where Place is used, it moves and turns the
 * shapes that follow until its result is disposed, so the order of statements decides what gets
 * tilted. Base shapes such as plates and cups come first, in plain dish coordinates. Neighbouring
 * shapes are sized to overlap a little, which hides the joins.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Pies, ices and other treats.</summary>
internal static class Sweets
{
    public static void LimePie(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Pink);
        // The plate is already drawn, so the yaw turns only what follows. The using declaration
        // keeps it active to the end of the method.
        using var turn = mesh.Place(yaw: 50);
        Vector2[] wedge = [new(0, 0.46f), new(-0.32f, -0.24f), new(0, -0.33f), new(0.32f, -0.24f)];
        mesh.Slab(0xD49046, wedge, 0.1f, Up(0.06f));
        // Starts at 0.14 while the layer below ends at 0.06 + 0.1 = 0.16. The 0.02 overlap leaves
        // no gap between the two; the top lands at 0.36, which is why the trimmings sit near 0.34
        // and 0.35.
        mesh.Slab(Dye.Gradient(0xE4F59A, 0xBFE86A), wedge, 0.22f, Up(0.14f));
        mesh.Bend(0xD49046, 0.075f, [new(-0.3f, 0.34f, -0.25f), new(0, 0.34f, -0.33f), new(0.3f, 0.34f, -0.25f)]);
        mesh.Lathe(
            Palette.White,
            [(0.13f, 0), (0.15f, 0.06f), (0.08f, 0.14f), (0, 0.22f)],
            new(0, 0.35f, 0.02f),
            ribs: 5,
            ribDepth: 0.2f
        );
        // Opens inside the earlier yaw of 50, so the two combine and the fruit wheel faces about 5
        // degrees off the plate's front. Both scopes close at the end of the method, this one
        // first.
        using var slice = mesh.Place(new(0, 0.48f, -0.14f), yaw: -45);
        mesh.FruitWheel(Garnish.Lime.Darker(0.15f), default, -15);
    }

    public static void ShaveIce(MeshBuilder mesh)
    {
        // Profile pairs are radius then height, swept around the vertical axis. The last pair has
        // radius 0, which closes the shape at 0.5.
        mesh.Lathe(
            Dye.Gradient(Palette.Glass, Palette.White),
            [(0.16f, 0), (0.1f, 0.08f), (0.34f, 0.46f), (0.44f, 0.5f), (0, 0.5f)],
            ribs: 8
        );
        Rgb[] syrups = [0xFF4D6A, Palette.Yellow, 0x3FB8F5];
        for (var index = 0; index < 6; index++)
        {
            // Six slices of 60 degrees run from -20 to 340 and so close the circle. With three
            // syrups and index % 3, slices 0 and 3 share a colour and lie opposite each other. A
            // different slice count needs a matching angle step.
            var from = index * 60 - 20;
            mesh.Lathe(
                Dye.Gradient(syrups[index % 3], syrups[index % 3].Lighter(0.3f)),
                [(0.34f, 0.48f), (0.38f, 0.62f), (0.33f, 0.8f), (0.19f, 0.93f), (0, 0.97f)],
                fromDegrees: from,
                toDegrees: from + 60
            );
        }
        mesh.Capsule(Palette.Pink, 0.03f, new(-0.15f, 0.8f, -0.1f), new(-0.34f, 1.1f, -0.1f), 0.05f);
    }

    public static void ProteinBar(MeshBuilder mesh)
    {
        // The pivot is the middle of the bar, not its foot. Boxes grow upward from their y, so
        // each one below starts at minus half its height, for example -0.15 for a height of 0.3,
        // to stay centred on the lean.
        using var lean = mesh.Place(Up(0.41f), pitch: -25, roll: 24);
        mesh.Box(0x7A4028, new(0.5f, 0.3f, 0.16f), new(0.3f, -0.15f, 0));
        mesh.Box(Palette.Orange, new(0.66f, 0.36f, 0.2f), new(-0.14f, -0.18f, 0));
        mesh.Box(Palette.Steel, new(0.08f, 0.42f, 0.22f), new(0.19f, -0.21f, 0), 0.02f);
        mesh.Cutout(
            Palette.Red,
            [
                new(-0.44f, 0.18f),
                new(-0.6f, 0.22f),
                new(-0.55f, 0.1f),
                new(-0.6f, 0),
                new(-0.55f, -0.1f),
                new(-0.6f, -0.22f),
                new(-0.44f, -0.18f),
            ],
            0.06f,
            bevel: 0.01f
        );
        // Its depth of 0.22 passes right through the 0.2 deep wrapper and stands out 0.01 on
        // either face, so one shape marks both front and back.
        mesh.Cutout(
            Palette.White,
            [
                new(-0.38f, -0.08f),
                new(-0.14f, 0.12f),
                new(-0.14f, 0.02f),
                new(0.08f, 0.08f),
                new(-0.16f, -0.12f),
                new(-0.16f, -0.02f),
            ],
            0.22f,
            bevel: 0.01f
        );
        for (var nut = 0; nut < 4; nut++)
        {
            // The x values run 0.3, 0.36, 0.42, 0.48 along the bare end of the bar, while y
            // switches between -0.07 and 0.07. At z 0.08, half the bar's depth, the balls are half
            // sunk into its face.
            mesh.Ball(Palette.Sand, 0.035f, new(0.3f + nut * 0.06f, nut % 2 * 0.14f - 0.07f, 0.08f));
        }
    }

    public static void LavaCake(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Gold);
        mesh.Lathe(0x6B3824, [(0.32f, 0.06f), (0.28f, 0.42f), (0.22f, 0.47f), (0, 0.45f)], new(0, 0, -0.06f), ribs: 10);
        // Runs from near the cake's top down to z 0.27, where the flat pool is centred. Both use
        // the same colour so that they read as one flow; change them together.
        mesh.Bend(0x40201A, 0.09f, [new(0, 0.4f, 0.12f), new(0, 0.26f, 0.2f), new(0, 0.12f, 0.27f)], 0.1f);
        mesh.Ball(0x40201A, 0.22f, new(0, 0.07f, 0.27f), 0.25f, 0.7f);
        mesh.Ball(Palette.Cream, 0.15f, new(0, 0.54f, -0.08f));
        mesh.GlazedCherry(new(0, 0.72f, -0.06f));
        mesh.HerbLeaf(new(0.08f, 0.5f, 0), 70, 0.22f);
    }

    public static void FruitPlatter(MeshBuilder mesh)
    {
        mesh.RoundPlate(Palette.Orange);
        foreach (var side in BothSides)
        {
            mesh.MelonWedge(new(side * 0.19f, 0.1f, -0.2f), 1.1f);
        }
        // The radius follows half a sine wave: 0.03 at along 0 and 1, and 0.09 at 0.5, which gives
        // thin ends and a thick middle.
        mesh.Tube(
            Palette.Yellow,
            along => 0.03f + 0.06f * MathF.Sin(along * MathF.PI),
            Curve([new(-0.36f, 0.24f, 0.1f), new(-0.12f, 0.14f, 0.34f), new(0.26f, 0.17f, 0.33f)])
        );
        mesh.FruitWheel(Garnish.Lime, new(-0.08f, 0.22f, 0.06f), -35, 0.15f);
        mesh.Strew(Palette.Plum, 6, 0.07f, 0.12f, new(0.24f, 0.14f, 0.06f), 0.12f);
    }

    public static void FruitSkewer(MeshBuilder mesh)
    {
        // Skewer calls back with a builder and an index for the pieces. Draw through part rather
        // than the outer mesh, or the piece misses the position Skewer gives it.
        mesh.Skewer(
            4,
            (part, index) =>
            {
                switch (index)
                {
                    case 0:
                        part.Box(Palette.Yellow, new(0.3f, 0.17f, 0.26f), Up(-0.11f));
                        break;
                    case 1:
                        part.FruitWheel(Garnish.Lime, Up(-0.01f), radius: 0.15f);
                        break;
                    case 2:
                        part.Box(Palette.Orange, new(0.26f, 0.15f, 0.24f), Up(-0.05f));
                        break;
                    // Handles index 3. If the count passed to Skewer is raised without new cases,
                    // the extra pieces become melon wedges too.
                    default:
                        part.MelonWedge(Up(-0.05f), 0.8f);
                        break;
                }
            }
        );
    }

    public static void FruitCup(MeshBuilder mesh)
    {
        mesh.PaperCup(0x4FA83A, Palette.Gold, Palette.Cream, 0.4f, 0.42f);
        mesh.Diced(Palette.Orange, 4, 0.17f, 0.3f, Up(0.39f), 0.06f);
        mesh.Put(
            part => part.Cutout(Palette.Yellow, Outline.Star(5, 0.24f, 0.12f), 0.08f),
            new(0.2f, 0.7f, -0.12f),
            roll: 15
        );
        using var slice = mesh.Place(new(-0.18f, 0.68f, -0.04f), pitch: -15);
        mesh.Dial(0xF0348C, 0.23f, 0.08f, default);
        // Starts at the same z as the wider disc but is 0.1 thick against 0.08, so it stands 0.02
        // proud instead of sharing a surface.
        mesh.Dial(Palette.White, 0.18f, 0.1f, default);
        for (var seed = 0; seed < 6; seed++)
        {
            // The loop index is used directly as an angle in radians. Six seeds at 0 to 5 radians
            // are about 57 degrees apart, with a last gap of about 74, so the ring closes nearly
            // evenly without dividing the circle.
            mesh.Ball(Palette.Ink, 0.018f, new(0.11f * MathF.Cos(seed), 0.11f * MathF.Sin(seed), 0.1f));
        }
    }
}
