/*
 * Builds bait containers on the caller's MeshBuilder: a pail, cup, box, tank or jar first, then
 * the animals at heights that leave them poking out or resting on top. The methods are independent
 * and keep no state. Animals come from shared builder calls and are scaled down and rolled to fit,
 * so the container's size and the animal's height, scale and angle have to be tuned together.
 * Loops spread repeated animals by index or mirror them by side.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Bait by the bucket, cup and box.</summary>
internal static class LiveBait
{
    public static void ShrimpBucket(MeshBuilder mesh)
    {
        mesh.BaitPail(Palette.Blue);
        mesh.Put(Shellfish.LiveShrimp, new(0, 0.8f, 0.08f), pitch: -20, roll: -10, scale: 0.82f);
    }

    public static void StoneCrabBucket(MeshBuilder mesh)
    {
        mesh.BaitPail(Palette.Yellow);
        mesh.Put(part => part.WholeCrab(0xE8703F, 0xF59560, Palette.Charcoal), Up(0.48f), pitch: -8);
    }

    public static void ShrimpCup(MeshBuilder mesh)
    {
        mesh.PaperCup(Palette.White, Palette.Teal, Palette.Glass, 0.36f, 0.5f);
        foreach (var side in BothSides)
        {
            // A side of 1 rolls to -90 and a side of -1 to -140. The z offset also changes sign,
            // so one shrimp stands in front of the other.
            mesh.Put(
                part => part.CurledShrimp(Dye.Gradient(0xFFB8A0, 0xFF8A70), Palette.Red),
                new(side * 0.2f, 0.7f, side * 0.1f),
                pitch: -20,
                roll: side * 25 - 115,
                scale: 0.6f
            );
        }
    }

    public static void CrabBucket(MeshBuilder mesh)
    {
        mesh.BaitPail(Palette.Red);
        mesh.Put(
            part => part.WholeCrab(0x7FB84A, 0x9CCB5E, Palette.Orange),
            new(0, 0.48f, 0.08f),
            roll: 10,
            scale: 0.92f
        );
    }

    public static void MinnowBucket(MeshBuilder mesh)
    {
        mesh.BaitPail(Palette.Green);
        for (var index = 0; index < 3; index++)
        {
            // The rolls are 120, 90 and 60, so the middle fish is upright and the outer two lean
            // opposite ways. The middle one is also 0.08 higher.
            mesh.Put(
                part => part.WholeFish(Palette.Indigo, Palette.White, Palette.Glass, 0.18f),
                new(index * 0.2f - 0.2f, 0.66f + index % 2 * 0.08f, 0.1f),
                roll: 120 - index * 30,
                scale: 0.56f
            );
        }
    }

    public static void SquidTank(MeshBuilder mesh)
    {
        mesh.Box(Palette.Navy, new(0.95f, 0.1f, 0.56f));
        // The water block covers z -0.24 to 0.02, leaving the front of the 0.56 deep frame empty.
        // The bubbles at 0.06 and the squid at 0.12 are placed there, because inside the block
        // they would be covered.
        mesh.Box(Dye.Gradient(Palette.Sea, Palette.Shallows), new(0.88f, 0.66f, 0.26f), new(0, 0.08f, -0.11f), 0.03f);
        mesh.Box(Palette.Navy, new(0.95f, 0.08f, 0.56f), Up(0.74f), 0.03f);
        foreach (var side in BothSides)
        {
            // The posts run from the base's top at 0.1 to just inside the lid, which starts at
            // 0.74.
            mesh.Rod(Palette.Foam, 0.025f, new(side * 0.43f, 0.1f, 0.24f), new(side * 0.43f, 0.75f, 0.24f));
            mesh.Ball(Palette.Foam, 0.04f, new(side * 0.28f, 0.42f - side * 0.17f, 0.06f));
        }
        mesh.Put(part => part.WholeSquid(0xFFB3C7, Palette.Pink), new(0, 0.4f, 0.12f), roll: -50, scale: 0.72f);
    }

    public static void SquidCup(MeshBuilder mesh)
    {
        mesh.PaperCup(Palette.Plum, Palette.White, Palette.Cream, 0.38f, 0.5f);
        mesh.Hoop(Palette.Cream, 0.15f, 0.06f, new(-0.16f, 0.62f, 0.08f));
        mesh.Hoop(0xFFD9DD, 0.13f, 0.055f, new(0.17f, 0.57f, 0.16f));
        foreach (var side in BothSides)
        {
            // The arms start at 0.45, below the cup's 0.5 height, so their lower ends are hidden.
            mesh.Bend(
                Palette.Pink,
                0.08f,
                [
                    new(side * 0.1f, 0.45f, -0.12f),
                    new(side * 0.12f, 0.78f, -0.14f),
                    new(side * 0.26f, 0.92f, -0.12f),
                    new(side * 0.34f, 0.8f, -0.1f),
                ],
                0.03f
            );
        }
    }

    public static void SquidStrips(MeshBuilder mesh)
    {
        mesh.Box(Palette.Blue, new(1, 0.12f, 0.8f));
        mesh.Box(Palette.Navy, new(0.88f, 0.03f, 0.68f), Up(0.1f), 0.01f);
        for (var strip = 0; strip < 4; strip++)
        {
            using var placement = mesh.Place(new(strip * 0.21f - 0.315f, 0.17f, 0));
            // Opened inside the placement, so it flattens the strip's shape but not its 0.17 lift.
            // In the opposite order the lift would shrink to about 0.1 and the strips would sink
            // into the tray.
            using var flat = mesh.Stretch(y: 0.6f);
            // The gradient is given the z axis because the strips run along z, from -0.24 to 0.36.
            mesh.Bend(
                Dye.Gradient(Palette.White, Palette.Pink, Vector3.UnitZ),
                0.095f,
                [new(0, 0, -0.24f), new(0.03f, 0.1f, -0.05f), new(-0.03f, 0.04f, 0.15f), new(0.02f, 0, 0.36f)],
                0.035f
            );
        }
    }

    public static void WormBox(MeshBuilder mesh)
    {
        mesh.Box(Palette.Wood, new(0.86f, 0.36f, 0.6f));
        mesh.Box(Palette.Cream, new(0.44f, 0.18f, 0.62f), Up(0.09f), 0.02f);
        mesh.Box(0x6B4230, new(0.76f, 0.08f, 0.5f), Up(0.32f), 0.04f);
        mesh.Bend(
            0xFF8FA0,
            0.085f,
            [new(0.14f, 0.35f, 0), new(0.22f, 0.55f, 0), new(0.1f, 0.7f, 0), new(0.16f, 0.86f, 0.06f)],
            0.1f
        );
        foreach (var side in BothSides)
        {
            // The worm's last point is (0.16, 0.86, 0.06) with radius 0.1, and these eyes lie
            // about 0.103 from it, right on the skin. Move them together with that point.
            mesh.Ball(Palette.Ink, 0.025f, new(0.16f + side * 0.045f, 0.88f, 0.15f));
        }
        // Only the upper half is drawn, and its ends meet the soil's top at 0.32 + 0.08 = 0.4.
        mesh.Hoop(0xF57A90, 0.13f, 0.065f, new(-0.2f, 0.4f, 0.08f), 0, 180);
    }

    public static void RoeJar(MeshBuilder mesh)
    {
        mesh.Cylinder(0xE8502A, 0.34f, 0.62f, bevel: 0.08f);
        for (var row = 0; row < 3; row++)
        {
            for (var egg = 0; egg < 5; egg++)
            {
                // Eggs are 0.58 radians apart, and the middle row shifts by half of that, 0.29, to
                // sit between its neighbours. Angles run from 0.3 to 2.91, under half a turn, so
                // only one side of the jar is covered. At ring radius 0.3 an egg of 0.095 stands
                // 0.055 out of the 0.34 wall.
                mesh.Ball(
                    Dye.Gradient(0xFF6A2A, 0xFFB05A),
                    0.095f,
                    OnRing(0.3f, 0.3f + egg * 0.58f + row % 2 * 0.29f, 0.13f + row * 0.17f)
                );
            }
        }
        mesh.Cylinder(Palette.Teal, 0.37f, 0.15f, Up(0.58f));
        // The lid ends at 0.58 + 0.15 = 0.73, so the white fish laid flat at 0.74 shows as an
        // emblem on it.
        mesh.Put(
            part => part.WholeFish(Palette.White, Palette.White, Palette.White),
            Up(0.74f),
            pitch: -90,
            scale: 0.48f
        );
    }
}
