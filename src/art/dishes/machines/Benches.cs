/*
 * Draws the stands for bait, rods, boat supplies and instruments, with the good on sale placed
 * among the fittings. The methods share no state; each starts with a base, adds props, and hands
 * the good to ShowGood at a spot left free for it. RodRack differs by showing the good twice, as
 * the main content of the rack. Settings for position, detail and finish are opened in using
 * blocks, and they must close before anything that should be drawn without them.
 */
using static Runtime.Art.MachineParts;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Where bait is kept and gear is put together.</summary>
internal static class Benches
{
    public static void Tank(MeshBuilder mesh, Good good)
    {
        mesh.WorkCabinet(good.Paint, Palette.White);
        using (mesh.Place(new(-0.25f, Top, 0)))
        using (mesh.Detailed(0.55f))
        {
            mesh.Box(Dye.Gradient(Palette.Sea, Palette.Shallows), new(0.68f, 0.32f, 0.68f), bevel: 0.04f);
            foreach (var side in BothSides)
            {
                // The rails sit at 0.3 to 0.36 and the water ends at 0.32, so they cover its upper
                // edge. This pair runs along x and the next along z; together they close a frame
                // around the tank.
                mesh.Box(Palette.White, new(0.74f, 0.06f, 0.07f), new(0, 0.3f, side * 0.33f), 0.025f);
                mesh.Box(Palette.White, new(0.07f, 0.06f, 0.72f), new(side * 0.335f, 0.3f, 0), 0.025f);
                // Position and first angle both change sign with side, so the two shrimps sit at
                // opposite corners and turn opposite ways.
                mesh.Put(
                    part => part.CurledShrimp(Palette.Coral, Palette.Red),
                    new(side * 0.14f, 0.34f, side * 0.1f),
                    side * 40,
                    -70,
                    scale: 0.26f
                );
                // The water is 0.68 deep, so z 0.34 is exactly its face. The fish is half buried
                // there and looks as if it swims just behind the glass.
                mesh.Put(
                    part => part.WholeFish(Palette.Orange, Palette.Yellow, Palette.Red),
                    new(0, 0.15f, side * 0.34f),
                    scale: 0.3f
                );
            }
            mesh.Strew(Palette.Foam, 4, 0.035f, 0.24f, Up(0.33f));
            mesh.Bend(
                Palette.Steel,
                0.035f,
                [new(-0.3f, 0.3f, -0.3f), new(-0.28f, 0.48f, -0.28f), new(-0.16f, 0.45f, -0.18f)]
            );
        }
        mesh.ShowGood(good, new(0.36f, Top, 0.08f), 0.46f);
    }

    public static void TackleBench(MeshBuilder mesh, Good good)
    {
        mesh.WorkTable(good.Paint, Palette.Wood);
        mesh.Box(Palette.Red, new(0.5f, 0.2f, 0.4f), new(-0.15f, 0.18f, 0));
        mesh.Box(good.Paint, new(0.44f, 0.42f, 0.4f), new(-0.38f, Top, -0.1f));
        for (var drawer = 0; drawer < 3; drawer++)
        {
            // Drawers start at 0.64, 0.76 and 0.88. Their depth of 0.44 against the cabinet's 0.4
            // brings the fronts out by 0.02.
            mesh.Box(Palette.Cream, new(0.34f, 0.09f, 0.44f), new(-0.38f, 0.64f + drawer * 0.12f, -0.1f), 0.02f);
            // Adds half the drawer height, 0.045, to the same start value to centre the knob. Keep
            // the 0.12 step equal in both lines or the knobs drift off their drawers.
            mesh.Ball(Palette.Red, 0.025f, new(-0.38f, 0.685f + drawer * 0.12f, 0.13f));
        }
        mesh.Cylinder(Palette.Shallows, 0.08f, 0.1f, new(-0.38f, 1.02f, -0.1f));
        mesh.Strew(Palette.Red, 3, 0.045f, 0.14f, new(-0.3f, 0.64f, 0.28f));
        mesh.ShowGood(good, new(0.24f, Top, 0.05f), 0.52f, -10);
    }

    public static void RodRack(MeshBuilder mesh, Good good)
    {
        mesh.Box(Palette.Wood, new(1.26f, 0.16f, 0.84f));
        // Each tier starts 0.02 below the top of the one beneath: 0.14 under 0.16, then 0.34 under
        // 0.36. The overlap keeps the joins closed.
        mesh.Box(good.Paint, new(1.14f, 0.22f, 0.7f), Up(0.14f));
        mesh.Box(good.Paint.Lighter(0.45f), new(1.2f, 0.05f, 0.76f), Up(0.34f), 0.02f);
        foreach (var side in BothSides)
        {
            mesh.Box(Palette.Wood, new(0.1f, 0.72f, 0.1f), new(side * 0.56f, 0.16f, -0.26f), 0.03f);
            mesh.Ball(good.Paint, 0.08f, new(side * 0.56f, 0.92f, -0.26f));

            // The camera looks down on a stage, so upright rods would shrink to dots.
            using var lean = mesh.Place(new(side * 0.14f, 0.38f, 0.2f + side * 0.12f), pitch: -32);
            // The position is default because the surrounding placement already holds it. With
            // side at 1 and -1 the rods stand at z 0.32 and 0.08, one in front of the other. The
            // placement ends with each pass, so the next post is upright.
            mesh.ShowGood(good, default, 0.74f);
        }
        // Joins the two posts at x -0.56 and 0.56, and must keep their z of -0.26.
        mesh.Capsule(Palette.DarkWood, 0.035f, new(-0.56f, 0.74f, -0.26f), new(0.56f, 0.74f, -0.26f));
    }

    public static void Chandlery(MeshBuilder mesh, Good good)
    {
        mesh.Box(good.Paint, new(1.2f, 0.52f, 0.72f), bevel: 0.06f);
        mesh.Box(Palette.White, new(1.22f, 0.12f, 0.74f), Up(0.2f), 0.03f);
        mesh.Box(Palette.Wood, new(1.28f, 0.09f, 0.84f), Up(Top - 0.09f), 0.04f);
        foreach (var side in BothSides)
        {
            for (var arc = 0; arc < 4; arc++)
            {
                // Four arcs of 90 degrees make a full ring: 45 to 135, 135 to 225, 225 to 315 and
                // 315 to 405. The last passes 360 on purpose of the sum, and even arcs are red, so
                // the colours alternate. At z 0.39 the ring is sunk slightly into the 0.36 deep
                // front.
                mesh.Hoop(
                    arc % 2 == 0 ? Palette.Red : Palette.White,
                    0.15f,
                    0.055f,
                    new(0, 0.27f, side * 0.39f),
                    arc * 90 + 45,
                    arc * 90 + 135
                );
            }
        }
        mesh.Box(Palette.Rope, new(0.4f, 0.24f, 0.42f), new(-0.38f, Top, -0.08f), 0.03f);
        // The strap is 0.01 taller and 0.01 deeper than the parcel, so it shows on the top, front
        // and back without sharing a surface.
        mesh.Box(good.Paint, new(0.08f, 0.25f, 0.43f), new(-0.38f, Top, -0.08f), 0.01f);
        mesh.Put(part => part.Box(Palette.Sand, new(0.28f, 0.18f, 0.3f), bevel: 0.03f), new(-0.38f, 0.84f, -0.08f), 20);
        mesh.ShowGood(good, new(0.24f, Top, 0.06f), 0.55f);
    }

    public static void Electronics(MeshBuilder mesh, Good good)
    {
        mesh.WorkCabinet(good.Paint, Palette.Steel);
        mesh.Box(Palette.White, new(0.46f, 0.26f, 0.44f), new(-0.34f, Top, 0));
        // The glow lasts for the screen alone; the case before it and the dish after it keep the
        // normal finish.
        using (mesh.With(Finish.Glow, 0.7f))
        {
            mesh.Box(0x6CF0B0, new(0.32f, 0.14f, 0.46f), new(-0.34f, 0.66f, 0), 0.02f);
        }
        using (mesh.Place(new(-0.34f, 0.92f, 0), 30, 35))
        {
            // The profile runs outward along the underside to radius 0.22, then back along the
            // inside to the centre. This gives the dish a real thickness and a hollow face.
            mesh.Lathe(Palette.White, [(0, -0.05f), (0.14f, 0), (0.22f, 0.09f), (0.19f, 0.09f), (0, 0.02f)]);
            // Uses the dish's tilted coordinates, so the rod stays on its axis and passes through
            // the centre. The ball shares the rod's end at 0.18.
            mesh.Rod(Palette.Steel, 0.015f, Up(-0.1f), Up(0.18f));
            mesh.Ball(Palette.Red, 0.04f, Up(0.18f));
        }
        mesh.ShowGood(good, new(0.28f, Top, 0.05f), 0.55f);
    }
}
