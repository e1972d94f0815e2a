/*
 * Builds farm goods on the caller's MeshBuilder, mostly as a Lathe profile or a ring of
 * overlapping shapes, finished with leaves or a stem. Surface details such as seeds, bumps and
 * yarn are placed by formulas that approximate the body's shape, so they drift off the surface if
 * the body changes alone. Pear and Apple share the Stalk helper, and the methods otherwise stand
 * apart and keep no state. Loops commonly use 1.57 radians as a quarter turn.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>What the farm grows.</summary>
internal static class Produce
{
    public static void Radish(MeshBuilder mesh)
    {
        using var lean = mesh.Place(Up(0.02f), roll: -15);
        mesh.Lathe(
            Dye.By(at => at.Y < 0.2f ? Palette.White : 0xE8386A),
            [(0, 0), (0.04f, 0.12f), (0.16f, 0.19f), (0.29f, 0.33f), (0.3f, 0.48f), (0.2f, 0.63f), (0, 0.67f)]
        );
        mesh.LeafTuft(Up(0.62f), 4, 0.5f, 58);
    }

    public static void Cucumber(MeshBuilder mesh)
    {
        mesh.Bend(
            Dye.Gradient(0x2A7F3A, 0x58B84A),
            0.17f,
            [new(-0.36f, 0.17f, 0), new(0, 0.26f, -0.1f), new(0.36f, 0.48f, -0.1f)]
        );
        for (var bump = 0; bump < 5; bump++)
        {
            // The bumps climb 0.065 and move back 0.018 per step to follow the bend, which rises
            // and recedes towards positive x.
            mesh.Ball(Palette.Grass, 0.025f, new(bump * 0.15f - 0.32f, 0.27f + bump * 0.065f, 0.11f - bump * 0.018f));
        }
        foreach (var side in BothSides)
        {
            mesh.FruitWheel(0x3E9E3E, new(0.16f + side * 0.13f, 0.15f, 0.26f + side * 0.03f), -35);
        }
    }

    public static void BellPepper(MeshBuilder mesh)
    {
        for (var lobe = 0; lobe < 4; lobe++)
        {
            // Four lobes a quarter turn apart, widening from 0.16 to 0.22. The lower centre is as
            // high as its radius, so the lobes just touch the ground. They meet on the axis at
            // about 0.66, which the green cap at 0.68 covers.
            mesh.Capsule(
                Dye.Gradient(0xF0A01A, 0xFFD22E),
                0.16f,
                OnRing(0.12f, lobe * 1.57f + 0.5f, 0.16f),
                OnRing(0.17f, lobe * 1.57f + 0.5f, 0.52f),
                0.22f
            );
        }
        mesh.Cylinder(0x3E9E3E, 0.13f, 0.06f, Up(0.68f));
        mesh.Bend(0x3E9E3E, 0.055f, [Up(0.7f), new(0.02f, 0.85f, 0), new(0.12f, 0.93f, 0)]);
    }

    public static void Lettuce(MeshBuilder mesh)
    {
        mesh.Ball(0xCDEF90, 0.24f, Up(0.42f));
        for (var leaf = 0; leaf < 10; leaf++)
        {
            // Leaves 0 to 3 form the raised inner ring, 90 degrees apart and 82 wide. Leaves 4 to
            // 9 form the outer ring, 60 degrees apart and 54 wide. Both rings close a full turn
            // with small gaps, so the counts, steps and widths depend on each other.
            var isOuter = leaf >= 4;
            using var turn = mesh.Place(Up(isOuter ? 0 : 0.1f), yaw: isOuter ? leaf * 60 : leaf * 90);
            var reach = isOuter ? 0.5f : 0.28f;
            var top = isOuter ? 0.4f : 0.56f;
            mesh.Lathe(
                Dye.Gradient(0x3E9E3E, isOuter ? 0x7FD048 : 0xB0E86A),
                [(0.1f, 0), (0.3f, 0.1f), (0.35f, 0.32f), (reach, top), (reach - 0.06f, top - 0.02f), (0.26f, 0.25f)],
                toDegrees: isOuter ? 54 : 82,
                ribs: 18,
                ribDepth: 0.12f
            );
        }
    }

    public static void Pumpkin(MeshBuilder mesh)
    {
        // Balls of radius 0.24 on a ring of 0.23 overlap at the centre, leaving no hole. Their
        // half-height of 0.24 * 1.35 = 0.324 nearly equals the 0.32 lift, so they rest on the
        // ground.
        mesh.PutAround(
            part => part.Ball(Dye.Gradient(0xE8701A, 0xFFA22E), 0.24f, default, 1.35f, 1.1f),
            7,
            0.23f,
            0.32f
        );
        mesh.Bend(0x6B7F2A, 0.075f, [Up(0.55f), new(0.01f, 0.72f, 0), new(0.1f, 0.82f, 0)], 0.05f);
        mesh.HerbLeaf(Up(0.64f), -60, 0.34f, 10);
    }

    public static void Eggs(MeshBuilder mesh)
    {
        mesh.Lathe(
            Palette.Wood,
            [(0.3f, 0), (0.45f, 0.28f), (0.47f, 0.33f), (0.4f, 0.32f), (0, 0.26f)],
            ribs: 10,
            ribDepth: 0.05f
        );
        mesh.Hoop(Palette.DarkWood, 0.44f, 0.035f, Up(0.32f), 0, 180);
        for (var egg = 0; egg < 4; egg++)
        {
            // An egg reaches 0.15 * 1.3 = 0.195 below its centre, to 0.225, so it is slightly sunk
            // into the basket's filling.
            mesh.Ball(egg % 2 == 0 ? Palette.White : 0xF5CFA0, 0.15f, OnRing(0.2f, egg * 1.57f + 0.9f, 0.42f), 1.3f);
        }
    }

    public static void Wool(MeshBuilder mesh)
    {
        mesh.Ball(0xF5C8E0, 0.38f, Up(0.4f));
        for (var strand = 0; strand < 3; strand++)
        {
            var offset = strand * 0.12f - 0.12f;
            // Gives the radius of the ball's slice at this offset: about 0.374 in the middle and
            // 0.354 at 0.12 either way. Offsets past about 0.374 would put a negative number under
            // the root and yield NaN.
            var radius = MathF.Sqrt(0.14f - offset * offset);
            mesh.Put(part => part.Torus(0xFFE6F2, radius, 0.045f, Up(offset)), Up(0.4f), roll: 35);
            // Rolled 90 degrees from the first set and 0.03 wider, so these strands cross over the
            // others instead of cutting through them.
            mesh.Put(part => part.Torus(0xF0A8CC, radius + 0.03f, 0.045f, Up(offset)), Up(0.4f), roll: -55);
        }
        mesh.Bend(0xF0A8CC, 0.04f, [new(0.2f, 0.1f, 0.2f), new(0.42f, 0.04f, 0.3f), new(0.56f, 0.04f, 0.1f)]);
        foreach (var side in BothSides)
        {
            mesh.Capsule(Palette.Wood, 0.02f, Up(0.4f), new(side * 0.32f, 1, -0.1f), 0.035f);
        }
    }

    public static void Strawberry(MeshBuilder mesh)
    {
        mesh.Lathe(
            Dye.Gradient(0xE02440, 0xFF4D55),
            [(0, 0), (0.12f, 0.05f), (0.3f, 0.3f), (0.39f, 0.55f), (0.32f, 0.73f), (0, 0.78f)]
        );
        for (var seed = 0; seed < 20; seed++)
        {
            var y = 0.16f + seed * 0.024f;
            mesh.Ball(
                Palette.PaleGold,
                0.024f,
                OnRing(
                    MathF.Min(0.2f + (y - 0.16f) * 0.7f, 0.3f + (y - 0.3f) * 0.36f) - MathF.Max(0, y - 0.55f) * 0.7f,
                    seed * GoldenAngle,
                    y
                ),
                1.5f
            );
        }
        mesh.LeafTuft(Up(0.79f), 5, 0.36f, -4);
        mesh.Capsule(Palette.Green, 0.035f, Up(0.78f), new(0.04f, 0.94f, 0));
    }

    public static void Pear(MeshBuilder mesh)
    {
        mesh.Lathe(
            Dye.Gradient(0xA8CC3A, 0xE6E85C),
            [
                (0, 0.02f),
                (0.2f, 0),
                (0.35f, 0.14f),
                (0.37f, 0.32f),
                (0.27f, 0.52f),
                (0.18f, 0.68f),
                (0.14f, 0.82f),
                (0, 0.87f),
            ]
        );
        Stalk(mesh, Up(0.85f));
    }

    public static void Apple(MeshBuilder mesh)
    {
        mesh.Lathe(
            Dye.Gradient(0xC9202E, 0xFF5A45),
            [(0, 0.05f), (0.18f, 0), (0.35f, 0.16f), (0.43f, 0.42f), (0.37f, 0.64f), (0.2f, 0.73f), (0, 0.63f)]
        );
        Stalk(mesh, Up(0.68f));
    }

    public static void Cherries(MeshBuilder mesh)
    {
        foreach (var side in BothSides)
        {
            // A side of 1 gives a cherry at height 0.28 and slightly forward, and a side of -1
            // gives 0.24 and slightly back.
            var at = new Vector3(side * 0.24f, 0.26f + side * 0.02f, side * 0.05f);
            mesh.Ball(Dye.Gradient(0x8F1238, 0xE0244A), 0.24f, at);
            // The offset is not mirrored, so both highlights appear lit from the same direction.
            // It is about 0.23 long, just inside the 0.24 radius, so only part of the highlight
            // shows.
            mesh.Ball(0xFFB0B8, 0.04f, at + new Vector3(0.08f, 0.13f, 0.17f), scaleZ: 0.5f);
            mesh.Bend(0x5A9A30, 0.028f, [at, new(side * 0.18f, 0.66f, 0), new(0, 0.95f, 0)]);
        }
        mesh.Put(part => part.HerbLeaf(default, 90, 0.42f, 5), Up(0.93f), pitch: 50);
    }

    /// <summary>
    /// Adds a stem and leaf where at is the point the stem leaves the fruit. The stem begins 0.05
    /// lower to hide its end: for the apple that is 0.68 - 0.05 = 0.63, the bottom of the dimple in
    /// its profile.
    /// </summary>
    private static void Stalk(MeshBuilder mesh, Vector3 at)
    {
        mesh.Capsule(Palette.DarkWood, 0.035f, at - Up(0.05f), at + new Vector3(-0.05f, 0.2f, 0));
        mesh.Put(part => part.HerbLeaf(default, 90, 0.36f, 15), at + Up(0.1f), pitch: 50);
    }
}
