/*
 * Builds four small scenes, each with one kind of good on show. Each method adds its base first,
 * then its props, and ends by passing the good to ShowGood at a height that matches the surface
 * beneath it. A change to a base therefore means changing the hard-coded heights above it too.
 * Nothing is kept between calls; the caller's mesh takes the result.
 */
using static Runtime.Art.MachineParts;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Where the catch and the harvest are laid out as they come.</summary>
internal static class Stands
{
    public static void IceTable(MeshBuilder mesh, Good good)
    {
        mesh.WorkTable(Palette.Steel, good.Paint);
        mesh.Box(0xDDF5FF, new(1.14f, 0.07f, 0.72f), Up(0.57f), 0.03f);
        // The table's shelf starts at 0.12 and is 0.06 thick, so the crate stands on it at 0.18.
        mesh.Put(part => part.MarketCrate(good.Paint, Palette.Foam), Up(0.18f), scale: 0.7f);
        mesh.Diced(Palette.Foam, 4, 0.1f, 0.16f, new(-0.05f, 0.62f, -0.18f));
        mesh.Rod(Palette.Wood, 0.018f, new(-0.48f, 0.6f, -0.3f), new(-0.48f, 0.95f, -0.3f));
        mesh.Box(Palette.Yellow, new(0.28f, 0.18f, 0.04f), new(-0.48f, 0.9f, -0.3f), 0.02f);
        foreach (var side in BothSides)
        {
            // The ice ends at 0.57 + 0.07 = 0.64, so 0.63 sinks the goods by 0.01 and leaves no
            // gap.
            mesh.ShowGood(good, new(side * 0.3f, 0.63f, 0.06f), 0.49f, side * 12);
        }
    }

    public static void Planter(MeshBuilder mesh, Good good)
    {
        mesh.Box(Palette.Wood, new(1.22f, 0.4f, 0.8f));
        mesh.Box(good.Paint, new(1.24f, 0.1f, 0.82f), Up(0.16f), 0.02f);
        mesh.Box(0x6B4230, new(1.08f, 0.1f, 0.66f), Up(0.35f));
        for (var picket = 0; picket < 5; picket++)
        {
            mesh.Box(Palette.Cream, new(0.12f, 0.4f, 0.05f), new(picket * 0.26f - 0.52f, 0.38f, -0.38f), 0.025f);
        }
        mesh.Box(Palette.Cream, new(1.2f, 0.06f, 0.04f), new(0, 0.6f, -0.4f), 0.015f);
        mesh.LeafTuft(new(0, 0.45f, 0.12f), 4, 0.22f, 35);
        foreach (var side in BothSides)
        {
            mesh.ShowGood(good, new(side * 0.32f, 0.43f, 0.04f), 0.5f, side * 20);
        }
    }

    public static void FruitTree(MeshBuilder mesh, Good good)
    {
        mesh.Box(Palette.Grass, new(1.26f, 0.12f, 0.86f), bevel: 0.06f);
        mesh.Cylinder(Palette.DarkWood, 0.1f, 0.5f, new(-0.26f, 0.1f, -0.04f), 0.07f);
        mesh.Ball(Dye.Gradient(0x3E9E3E, 0x8FD850), 0.38f, new(-0.26f, 0.8f, -0.04f), 0.85f);
        for (var fruit = 0; fruit < 8; fruit++)
        {
            // The dome's radii, 0.36 and 0.31, stay just inside the crown's 0.38 and 0.38 * 0.85 =
            // 0.323, so each fruit sits about half sunk in the leaves.
            mesh.Ball(
                good.Paint,
                0.07f,
                new Vector3(-0.26f, 0.8f, -0.04f) + OnDome(0.36f, 0.31f, fruit * GoldenAngle, 0.6f + fruit * 0.15f)
            );
        }
        mesh.Put(part => part.MarketCrate(Palette.Wood, Palette.Sand), new(0.34f, 0.12f, 0.1f), scale: 0.56f);
        mesh.ShowGood(good, new(0.34f, 0.25f, 0.1f), 0.55f);
    }

    public static void Barn(MeshBuilder mesh, Good good)
    {
        mesh.Box(Palette.Sand, new(1.28f, 0.08f, 0.88f), bevel: 0.04f);
        mesh.Cutout(
            good.Paint,
            [new(-0.28f, 0), new(0.28f, 0), new(0.28f, 0.62f), new(0, 0.88f), new(-0.28f, 0.62f)],
            0.7f,
            new(-0.3f, 0.06f, 0)
        );
        foreach (var side in BothSides)
        {
            // The gable climbs 0.26 over 0.28, about 43 degrees, so this roll lays each board
            // along its slope.
            mesh.Put(
                part => part.Box(Palette.Cream, new(0.46f, 0.06f, 0.8f), bevel: 0.025f),
                new(-0.3f + side * 0.15f, 0.78f, 0),
                roll: side * -43
            );
            // Up(-0.22) centres the 0.44 plank on its pivot, so the two rolls cross in an X; at
            // 0.72 deep it shows 0.01 beyond both gables.
            mesh.Put(
                part => part.Box(Palette.White, new(0.05f, 0.44f, 0.72f), Up(-0.22f), 0.015f),
                new(-0.3f, 0.32f, 0),
                roll: side * 40
            );
        }
        mesh.Dial(Palette.Ink, 0.07f, 0.72f, new(-0.3f, 0.68f, -0.36f));
        mesh.Box(0xF5CF5C, new(0.56f, 0.38f, 0.62f), new(0.33f, 0.06f, 0), 0.08f);
        foreach (var side in BothSides)
        {
            mesh.Box(Palette.DarkWood, new(0.03f, 0.39f, 0.63f), new(0.33f + side * 0.14f, 0.06f, 0), 0.01f);
        }
        mesh.ShowGood(good, new(0.33f, 0.44f, 0), 0.55f);
    }
}
