/*
 * Builds the meshes for tackle-shop goods, writing each into the MeshBuilder passed in. Two pieces
 * are shared: Card lays down the backing for the carded goods, and Hook is both a good of its own
 * and a part that other methods place at smaller scales. Changes to either therefore show up in
 * several goods. Placements last until disposed, so loops open a fresh one on each pass and parts
 * drawn after a using block are back in the good's own coordinates.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Hooks, lures, line and the boxes they come in.</summary>
internal static class Tackle
{
    /// <summary>
    /// Passed by name to Put elsewhere in this class, so it must keep its single MeshBuilder
    /// parameter. Its origin lies inside the hook, with the path running from y -0.3 to 0.3, and
    /// callers choose their offsets and scales around that point.
    /// </summary>
    public static void Hook(MeshBuilder mesh)
    {
        mesh.Bend(
            Palette.Steel,
            0.05f,
            [
                new(0.1f, 0.3f, 0),
                new(0.1f, -0.12f, 0),
                new(-0.04f, -0.3f, 0),
                new(-0.2f, -0.18f, 0),
                new(-0.2f, -0.02f, 0),
            ]
        );
        // The base sits at -0.04, just below the wire's end at -0.02, so the point swallows the
        // wire's tip and no gap shows.
        mesh.Cone(Palette.Steel, 0.09f, 0.16f, new(-0.2f, -0.04f, 0));
        mesh.Ball(Palette.Gold, 0.09f, new(0.1f, 0.32f, 0));
    }

    public static void SoftLures(MeshBuilder mesh)
    {
        Card(mesh, Palette.Yellow, Palette.Red);
        Rgb[] colors = [Palette.Pink, Palette.Green, Palette.Plum];
        for (var index = 0; index < 3; index++)
        {
            // Gives x values of -0.24, 0 and 0.24, centred on the card. It is disposed at the end
            // of each pass, so the offsets don't add up. The loop count must match the number of
            // colours.
            using var placement = mesh.Place(new(index * 0.24f - 0.24f, 0, 0.08f));
            mesh.Bend(
                colors[index].Darker(0.08f),
                0.08f,
                [Up(0.62f), new(0.03f, 0.45f, 0), new(-0.04f, 0.28f, 0), new(0.05f, 0.12f, 0)],
                0.035f
            );
            mesh.Ball(Palette.White, 0.035f, new(0, 0.63f, 0.07f));
        }
    }

    public static void Hooks(MeshBuilder mesh)
    {
        Card(mesh, Palette.Navy, Palette.Orange);
        // With scale 0.8 the eye's top reaches 0.4 + 0.41 * 0.8 = 0.728, just under the card
        // header that starts at 0.76. A larger scale or offset would run into it.
        mesh.Put(Hook, new(-0.14f, 0.4f, 0.08f), scale: 0.8f);
        mesh.Put(Hook, new(0.25f, 0.54f, 0.08f), scale: 0.42f);
        mesh.Put(Hook, new(0.25f, 0.22f, 0.08f), scale: 0.36f);
    }

    public static void DeepLures(MeshBuilder mesh)
    {
        mesh.Box(Palette.Indigo, new(1, 0.14f, 0.5f));
        foreach (var side in BothSides)
        {
            // A side of 1 gives a lure low and forward at y 0.36, z 0.12; a side of -1 gives one
            // high and behind at y 0.76, z -0.12. The height step keeps the rear lure visible over
            // the front one.
            var at = new Vector3(side * 0.06f, 0.56f - side * 0.2f, side * 0.12f);
            // The with expression copies the point and changes only Y, so the rod stands upright.
            // It starts at 0.1, inside the 0.14 high base.
            mesh.Rod(Palette.Steel, 0.02f, at with { Y = 0.1f }, at);
            using var placement = mesh.Place(at, roll: -12, scale: 0.82f);
            mesh.WholeFish(
                side > 0 ? Palette.Red : Palette.Teal,
                side > 0 ? Palette.White : Palette.Yellow,
                Palette.Orange,
                0.16f
            );
            mesh.Box(Palette.Glass, new(0.2f, 0.04f, 0.16f), new(0.5f, -0.1f, 0));
            // Drawn inside the lure's placement, so the scales multiply: 0.3 * 0.82 is about 0.25
            // of a full hook.
            mesh.Put(Hook, new(-0.2f, -0.2f, 0.08f), scale: 0.3f);
        }
    }

    public static void SmallKit(MeshBuilder mesh)
    {
        mesh.Box(Palette.Green, new(0.92f, 0.36f, 0.58f));
        mesh.Box(Palette.Cream, new(0.82f, 0.04f, 0.48f), Up(0.34f));
        mesh.Box(Palette.Gold, new(0.16f, 0.14f, 0.05f), new(0, 0.19f, 0.29f));
        // Put turns the lid about its own bottom edge, which is set near the back of the box. The
        // hook below repeats the pitch of -15 to lie along the lid, so the two angles must change
        // together.
        mesh.Put(
            part => part.Box(Palette.Green.Lighter(0.2f), new(0.92f, 0.48f, 0.1f)),
            new(0, 0.34f, -0.27f),
            pitch: -15
        );
        mesh.Put(Hook, new(0, 0.62f, -0.26f), pitch: -15, scale: 0.42f);
        mesh.Ball(Palette.White, 0.11f, new(-0.26f, 0.44f, 0.06f));
        // Shares the white ball's centre but is 0.006 larger, so the half that is covered lies
        // clearly over the white instead of flickering against it.
        mesh.Ball(Palette.Red, 0.116f, new(-0.26f, 0.44f, 0.06f), coverage: 0.5f);
        mesh.Put(
            part => part.WholeFish(Palette.Orange, Palette.Yellow, Palette.Red),
            new(0.16f, 0.47f, 0.08f),
            scale: 0.45f
        );
    }

    public static void LineSpool(MeshBuilder mesh)
    {
        using (mesh.Place(new(0, 0.42f, 0), yaw: 55))
        {
            foreach (var side in BothSides)
            {
                // A dial grows forward from its z, so half the thickness, 0.035, is taken off to
                // centre each flange on plus or minus 0.26.
                mesh.Dial(Palette.Orange, 0.42f, 0.07f, new(0, 0, side * 0.26f - 0.035f));
            }
            // Eleven profile points step from -0.25 to 0.25 while the radius alternates between
            // 0.31 and 0.34, which makes the ridges of wound line. The pitch lays this upright
            // shape along z, and the flanges hide its open ends.
            mesh.Put(
                part =>
                    part.Lathe(
                        Palette.Shallows,
                        [.. Enumerable.Range(0, 11).Select(turn => (0.31f + turn % 2 * 0.03f, turn * 0.05f - 0.25f))]
                    ),
                pitch: 90
            );
            mesh.Dial(Palette.Charcoal, 0.12f, 0.62f, new(0, 0, -0.31f));
        }
        // Drawn after the block closes, so the loose end keeps plain coordinates and does not turn
        // with the spool.
        mesh.Bend(
            Palette.Shallows,
            0.022f,
            [new(-0.15f, 0.4f, 0.3f), new(-0.25f, 0.1f, 0.42f), new(0, 0.03f, 0.52f), new(0.3f, 0.03f, 0.48f)]
        );
    }

    public static void ElectricReel(MeshBuilder mesh)
    {
        mesh.Box(Palette.Steel, new(0.7f, 0.08f, 0.24f));
        mesh.Put(part => part.Cylinder(Palette.Yellow, 0.24f, 0.6f), new(0.3f, 0.38f, 0), roll: 90);
        foreach (var side in BothSides)
        {
            // Rolled by 90, a cylinder grows towards negative x from its start. The extra 0.07,
            // half the thickness, centres each end cap on plus or minus 0.28.
            mesh.Put(
                part => part.Cylinder(Palette.Navy, 0.34f, 0.14f, bevel: 0.05f),
                new(side * 0.28f + 0.07f, 0.38f, 0),
                roll: 90
            );
        }
        mesh.Tube(Palette.Steel, 0.035f, [new(0.34f, 0.38f, 0), new(0.44f, 0.38f, 0), new(0.46f, 0.66f, 0.1f)]);
        mesh.Ball(Palette.Red, 0.1f, new(0.52f, 0.7f, 0.1f));
        using var lean = mesh.Place(new(0, 0.58f, 0.1f), pitch: -30);
        mesh.Box(Palette.Charcoal, new(0.5f, 0.3f, 0.16f));
        mesh.Box(0x6CF0B0, new(0.38f, 0.2f, 0.18f), Up(0.05f), 0.02f);
        // The case, screen and mark are 0.16, 0.18 and 0.2 deep, so each layer stands 0.01 in
        // front of the last. Keep that order of depths or a layer disappears.
        mesh.Cutout(
            Palette.Navy,
            [
                new(-0.14f, -0.04f),
                new(0.01f, 0.07f),
                new(0.01f, 0.01f),
                new(0.14f, 0.04f),
                new(-0.01f, -0.07f),
                new(-0.01f, -0.01f),
            ],
            0.2f,
            Up(0.15f),
            bevel: 0.005f
        );
    }

    /// <summary>
    /// Stands on y 0 and is centred on x and z, which callers rely on when they put goods in front
    /// of it. The header spans 0.76 to 0.96, so goods need to stay below 0.76.
    /// </summary>
    private static void Card(MeshBuilder mesh, Rgb color, Rgb header)
    {
        mesh.Box(color, new(0.82f, 0.92f, 0.08f), bevel: 0.04f);
        mesh.Box(header, new(0.84f, 0.2f, 0.11f), Up(0.76f), 0.04f);
        // Runs from z -0.065 to 0.065 through a header only 0.11 deep, so the peg hole shows on
        // both faces.
        mesh.Dial(Palette.White, 0.05f, 0.13f, new(0, 0.86f, -0.065f));
    }
}
