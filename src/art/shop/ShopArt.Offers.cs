/*
 * Draws the models for special offers, takings, gifts and boosts, which Register in the other part
 * of the class turns into sprites. Colours, fullness and strength come in as arguments, so one
 * method can serve several pictures. Parts that differ only by side are drawn once through
 * Mirrored or in a loop over both sides. Scopes for placement close before the next part, because
 * whatever is drawn inside them is moved, turned or scaled as well.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

public sealed partial class ShopArt
{
    private static void Piggy(MeshBuilder mesh, bool isFull)
    {
        Rgb skin = 0xFFA9C4;
        Rgb rosy = 0xFF7FA8;
        mesh.Ball(skin, 0.72f, Up(0.8f), scaleY: 0.92f, scaleZ: 1.12f);
        // Pitching by 90 degrees turns the upright cylinder to face forward as the snout, from
        // 0.72 to 0.94. The nostrils at 0.93 are placed outside this scope and depend on that
        // depth.
        using (mesh.Place(new(0, 0.72f, 0.72f), pitch: 90))
        {
            mesh.Cylinder(rosy, 0.25f, 0.22f, bevel: 0.07f);
        }

        mesh.Eyes(new(0.27f, 1.03f, 0.69f), 0.075f);
        // Describes one side only; the front and the back leg here become four.
        mesh.Mirrored(() =>
        {
            mesh.Ball(0xB8426E, 0.05f, new(0.09f, 0.72f, 0.93f), scaleY: 1.4f, scaleZ: 0.5f);
            mesh.Ball(rosy, 0.13f, new(0.44f, 0.76f, 0.55f));
            mesh.Capsule(skin, 0.17f, new(0.36f, 0.16f, 0.36f), new(0.34f, 0.5f, 0.34f));
            mesh.Capsule(skin, 0.17f, new(0.36f, 0.16f, -0.36f), new(0.34f, 0.5f, -0.34f));
            mesh.Capsule(rosy, 0.19f, new(0.36f, 1.24f, 0.3f), new(0.54f, 1.52f, 0.42f), endRadius: 0.06f);
        });
        mesh.Tendril(
            rosy,
            0.05f,
            new(0, 0.9f, -0.75f),
            new(0.1f, 1, -1),
            new(0, 1.18f, -0.98f),
            new(-0.1f, 1.06f, -0.92f),
            new(0, 1.05f, -1.15f)
        );
        // The slot is sunk into the back: its top is at 1.47, and the body's highest point is 0.8
        // + 0.72 * 0.92, about 1.46. Change the body's size and the slot may vanish inside.
        mesh.Box(0x8E2F55, new(0.14f, 0.08f, 0.46f), new(0, 1.39f, -0.08f), bevel: 0.03f);
        if (!isFull)
        {
            // The bank that isn't full shows a single gem above the slot and stops here, without
            // the heaps.
            mesh.Gem(0.26f, new(0, 1.8f, -0.1f), roll: 12);
            return;
        }

        mesh.GemHeap(9, 0.36f, new(0, 1.5f, -0.12f), 0.2f);
        foreach (var side in BothSides)
        {
            mesh.GemHeap(4, 0.24f, new(side * 0.78f, 0.1f, 0.35f), 0.17f);
        }
    }

    private static void Takings(MeshBuilder mesh, Rgb metal)
    {
        // The scope enlarges the sack with its filling and sets it back, which leaves room in
        // front for the stacks at their normal size.
        using (mesh.Place(new(0, 0, -0.3f), scale: 1.2f))
        {
            Sack(mesh, 0xE0A868);
            // Flattened to 0.19 high, the ball fills the sack's mouth like a mound, and the coin
            // stands above it.
            mesh.Ball(metal, 0.42f, Up(0.98f), scaleY: 0.45f);
            mesh.Coin(metal, 0.24f, Up(1.24f), yaw: 10);
        }

        mesh.CoinStack(metal, 7, new(0.72f, 0, 0.35f));
        mesh.CoinStack(metal, 4, new(-0.7f, 0, 0.45f));
        mesh.CoinStack(metal, 2, new(0.45f, 0, 0.85f));
        mesh.Coin(metal, 0.36f, new(-0.12f, 0.38f, 0.75f));
    }

    private static void Gift(MeshBuilder mesh, Rgb paper, Rgb ribbon)
    {
        mesh.Box(paper, new(1.1f, 0.85f, 1.1f));
        mesh.Box(paper.Lighter(0.15f), new(1.24f, 0.26f, 1.24f), Up(0.78f));
        // Two passes a quarter turn apart make the ribbon's cross. Each is 0.04 longer than the
        // box or lid beneath, so it lies 0.02 proud on either side. The turn is undone after each
        // pass; otherwise bow and knot would be turned too.
        foreach (var yaw in new[] { 0, 90 })
        {
            using var turn = mesh.Place(yaw: yaw);
            mesh.Box(ribbon, new(0.24f, 0.8f, 1.14f), bevel: 0.02f);
            mesh.Box(ribbon, new(0.24f, 0.3f, 1.28f), Up(0.76f), bevel: 0.03f);
        }

        mesh.Ball(ribbon, 0.15f, Up(1.14f));
        // The loop leaves the knot and comes back to it, and mirroring gives the other half of the
        // bow.
        mesh.Mirrored(() =>
            mesh.Tendril(
                ribbon,
                0.085f,
                Up(1.12f),
                new(0.25f, 1.45f, 0),
                new(0.52f, 1.4f, 0),
                new(0.42f, 1.16f, 0),
                Up(1.1f)
            )
        );
    }

    private static void GrandGift(MeshBuilder mesh)
    {
        Gift(mesh, Palette.Teal, Palette.Gold);
        mesh.GemHeap(6, 0.3f, new(0.62f, 0.1f, 0.75f), 0.19f);
        mesh.CoinStack(Palette.Gold, 5, new(-0.82f, 0, 0.5f));
        // Centre height equals the radius, so the standing coin touches the ground.
        mesh.Coin(Palette.Gold, 0.24f, new(-0.35f, 0.24f, 0.85f));
    }

    private static void GoldenAnchor(MeshBuilder mesh)
    {
        mesh.Capsule(Palette.Gold, 0.14f, Up(0.3f), Up(1.75f));
        mesh.Capsule(Palette.PaleGold, 0.11f, new(-0.45f, 1.5f, 0), new(0.45f, 1.5f, 0));
        // A torus lies flat by default, so it is pitched to stand upright as the ring.
        using (mesh.Place(Up(2), pitch: 90))
        {
            mesh.Torus(Palette.Gold, 0.22f, 0.09f);
        }

        mesh.Mirrored(() =>
        {
            mesh.Tendril(Palette.Gold, 0.14f, Up(0.25f), new(0.4f, 0.32f, 0), new(0.72f, 0.6f, 0), new(0.8f, 0.85f, 0));
            // Ends with the lambda, so the mirrored half starts from an unmoved mesh. The fluke
            // starts at 0.78, a little below the arm's end at 0.85, and so covers it.
            using var fluke = mesh.Place(new(0.8f, 0.78f, 0));
            mesh.Cone(Palette.PaleGold, 0.27f, 0.45f);
        });
        // The rope's points swap between front and back in depth, so it winds around the shank.
        mesh.Tendril(
            Palette.Red,
            0.055f,
            new(0.15f, 1.85f, 0.1f),
            new(-0.22f, 1.3f, 0.2f),
            new(0.2f, 0.98f, 0.2f),
            new(0.15f, 0.8f, -0.18f),
            new(-0.2f, 0.62f, 0.05f),
            new(0.1f, 0.45f, 0.24f)
        );
        mesh.CoinStack(Palette.Gold, 4, new(0.85f, -0.05f, 0.45f));
        mesh.CoinStack(Palette.Gold, 2, new(0.4f, -0.05f, 0.7f));
        mesh.Coin(Palette.Gold, 0.28f, new(-0.72f, 0.22f, 0.55f), yaw: 15);
    }

    /// <summary>A flask that is stouter the stronger its boost.</summary>
    private static void Tonic(MeshBuilder mesh, Rgb brew, int strength)
    {
        // Register passes 0 to 2, which gives a radius of 0.46, 0.55 or 0.64.
        var belly = 0.46f + strength * 0.09f;
        // Dividing by the radius keeps the half height at 0.58 for each strength: the flask grows
        // stouter but not taller, so neck, ring and cork can stay at fixed heights.
        mesh.Ball(Dye.Gradient(brew.Darker(0.1f), brew.Lighter(0.45f)), belly, Up(0.55f), scaleY: 0.58f / belly);
        mesh.Cylinder(Palette.Foam, 0.18f, 0.32f, Up(1.02f));
        mesh.Torus(strength > 0 ? Palette.Gold : Palette.Glass, 0.2f, 0.06f, Up(1.32f));
        mesh.Cylinder(Palette.Wood, 0.14f, 0.22f, Up(1.32f), topRadius: 0.18f);
        Vector2[] bolt =
        [
            new(-0.12f, 0.34f),
            new(0.2f, -0.05f),
            new(0.03f, -0.05f),
            new(0.12f, -0.34f),
            new(-0.2f, 0.07f),
            new(-0.03f, 0.07f),
        ];
        mesh.Cutout(
            strength == 1 ? Palette.White : Palette.PaleGold,
            bolt,
            0.2f,
            new(0, 0.55f, belly - 0.04f),
            bevel: 0.015f
        );
        // Only the strongest flask has handles; the gold ring starts at strength 1.
        if (strength == 2)
        {
            mesh.Mirrored(() =>
                mesh.Tendril(
                    Palette.Gold,
                    0.055f,
                    new(0.18f, 1.2f, 0),
                    new(0.55f, 1.28f, 0),
                    new(0.72f, 1.02f, 0),
                    new(0.58f, 0.75f, 0)
                )
            );
        }
    }
}
