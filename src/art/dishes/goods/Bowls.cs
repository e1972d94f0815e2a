/*
 * Builds the bowl dishes, one static method to a dish. Each starts with FilledBowl, which gives
 * the vessel and its contents, then lays toppings around the surface at heights of roughly 0.33 to
 * 0.76. Nothing is computed from the bowl, so the topping heights are tied to it by hand and must
 * be checked if its shape changes. The methods hold no state and can run in any order.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Soups, salads and rice.</summary>
internal static class Bowls
{
    private static readonly Rgb Salmon = 0xFF8A5C;

    public static void SeaweedSalad(MeshBuilder mesh)
    {
        mesh.FilledBowl(Palette.White, Palette.Navy, 0x1F7A48);
        for (var strand = 0; strand < 8; strand++)
        {
            // A step of 47 rather than 45 keeps opposite strands from lying along one line: strand
            // 4 is turned by 188, not 180, from strand 0. The turn is undone after each pass, so
            // angles do not add up.
            using var turn = mesh.Place(yaw: strand * 47);
            // The ends stay at 0.4 while the middle rises 0.012 per strand, so strands that cross
            // near the centre lie over one another. The last one peaks at 0.624, just under the
            // sprinkles at 0.64.
            mesh.Bend(
                strand % 2 == 0 ? 0x2FA858 : 0x6CCB4A,
                0.05f,
                [
                    new(-0.36f, 0.4f, 0.1f),
                    new(-0.14f, 0.52f + strand * 0.012f, 0.16f),
                    new(0.12f, 0.54f + strand * 0.012f, 0),
                    new(0.36f, 0.4f, 0.12f),
                ]
            );
        }
        mesh.Strew(Palette.Cream, 5, 0.025f, 0.18f, Up(0.64f), 0.04f);
        mesh.Chopsticks(Palette.Red);
    }

    public static void Curry(MeshBuilder mesh)
    {
        mesh.FilledBowl(0x7A4A30, Palette.White, 0xF5A81F);
        // Half a ball, flattened to 0.8, makes a mound whose top is at 0.38 + 0.24 * 0.8 = 0.572.
        // The leaves below start at 0.56 over the same x and z, so they are rooted in the rice.
        mesh.Ball(Palette.White, 0.24f, new(-0.15f, 0.38f, -0.12f), 0.8f, coverage: 0.5f);
        mesh.Diced(0xE8602A, 4, 0.12f, 0.17f, new(0.14f, 0.33f, 0.14f));
        mesh.LeafTuft(new(-0.15f, 0.56f, -0.12f), 2, 0.2f, 20);
        mesh.Bend(
            Palette.Red,
            0.045f,
            [new(0.32f, 0.43f, -0.06f), new(0.24f, 0.45f, -0.2f), new(0.1f, 0.44f, -0.3f)],
            0.015f
        );
    }

    public static void Poke(MeshBuilder mesh)
    {
        mesh.FilledBowl(Palette.Teal, Palette.Teal.Lighter(0.3f), Palette.White);
        mesh.Diced(0xF0485A, 5, 0.18f, 0.17f, new(0.17f, 0.37f, 0.14f), 0.05f);
        mesh.Diced(Palette.Orange, 4, 0.16f, 0.14f, new(0.12f, 0.38f, -0.22f));
        mesh.Strew(Palette.Grass, 5, 0.07f, 0.12f, new(-0.18f, 0.42f, 0.22f));
        // Slices are 0.09 apart with a radius of 0.13, so they overlap in a row from z -0.2 to
        // -0.02.
        for (var slice = 0; slice < 3; slice++)
        {
            mesh.FruitWheel(Palette.Green, new(-0.22f, 0.47f, -0.2f + slice * 0.09f), -35, 0.13f);
        }
    }

    public static void PorkRice(MeshBuilder mesh)
    {
        mesh.FilledBowl(Palette.Indigo, Palette.White, Palette.White);
        mesh.Ball(Palette.White, 0.42f, Up(0.38f), 0.4f, coverage: 0.5f);
        mesh.Diced(Dye.Gradient(0x6B3420, 0xB8683A), 7, 0.19f, 0.26f, new(0.08f, 0.45f, 0), 0.08f);
        mesh.Ball(0xF0D0A0, 0.14f, new(-0.24f, 0.5f, 0.2f), 0.5f);
        // The yolk tops out at 0.5875 and the white at 0.57, so only a thin cap of yolk shows.
        mesh.Ball(Palette.Orange, 0.075f, new(-0.24f, 0.55f, 0.21f), 0.5f);
        mesh.HerbLeaf(new(0.15f, 0.5f, 0.2f), 50, 0.28f, 5);
        mesh.Chopsticks(Palette.DarkWood);
    }

    public static void SeafoodSalad(MeshBuilder mesh)
    {
        mesh.FilledBowl(Palette.Wood, Palette.Rope, Palette.Leaf);
        mesh.LeafTuft(Up(0.38f), 7, 0.58f, 22);
        // The shrimp take one diagonal of the bowl and the red balls the other, because z follows
        // side for the first and -side for the second.
        foreach (var side in BothSides)
        {
            mesh.Put(
                part => part.CurledShrimp(Dye.Gradient(Palette.Cream, Salmon), Palette.Red),
                new(side * 0.15f, 0.64f, side * 0.1f),
                pitch: -30,
                scale: 0.45f
            );
            mesh.Ball(Palette.Red, 0.08f, new(side * 0.26f, 0.56f, side * -0.18f));
        }
    }

    public static void AbaloneSoup(MeshBuilder mesh)
    {
        mesh.FilledBowl(Palette.White, Palette.Red, 0xB8702E);
        // HalfAbalone already takes a single MeshBuilder, so it is passed by name without a
        // lambda.
        mesh.Put(Shellfish.HalfAbalone, new(0.03f, 0.33f, 0.03f), 20, 12, scale: 0.74f);
        mesh.Strew(Palette.Green, 6, 0.035f, 0.42f, Up(0.39f));
        mesh.SoupSpoon(Palette.White);
    }

    public static void CrabSoup(MeshBuilder mesh)
    {
        mesh.FilledBowl(Palette.Charcoal, Palette.Steel, 0xFF8A3C);
        foreach (var side in BothSides)
        {
            mesh.Torus(Palette.Steel, 0.1f, 0.03f, new(side * 0.54f, 0.36f, 0));
            // Each leg starts inside the bowl, bends at about 0.76 and comes down outside the rim.
            // The pale ball that follows marks the joint and must move with the two middle points.
            mesh.Tube(
                Palette.Red,
                0.065f,
                [
                    new(side * 0.1f, 0.36f, -0.1f),
                    new(side * 0.2f, 0.72f, -0.18f),
                    new(side * 0.26f, 0.76f, -0.18f),
                    new(side * 0.48f, 0.64f, -0.2f),
                ],
                0.035f
            );
            mesh.Ball(Palette.Cream, 0.07f, new(side * 0.22f, 0.74f, -0.18f));
        }
        mesh.Diced(Palette.Cream, 3, 0.12f, 0.2f, new(0, 0.33f, 0.14f));
        mesh.LeafTuft(new(0, 0.45f, 0.1f), 2, 0.16f, 20);
    }
}
