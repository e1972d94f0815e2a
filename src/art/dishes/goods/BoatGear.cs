/*
 * Builds the models of boating goods, one static method to a good, by adding coloured primitives
 * to the MeshBuilder passed in. The methods keep no state and do not call each other, so they can
 * run in any order. Models stand on y = 0, and a box's position is the middle of its underside, so
 * a box at Up(0.54f) begins at that height. Details are laid over larger shapes by making them a
 * few hundredths deeper, so resizing a body means resizing what sits on it. Placements opened with
 * using var last until their block ends.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>What an angler takes aboard.</summary>
internal static class BoatGear
{
    public static void SafetyKit(MeshBuilder mesh)
    {
        mesh.Box(Palette.Red, new(0.92f, 0.66f, 0.36f), bevel: 0.1f);
        mesh.Hoop(Palette.White, 0.17f, 0.045f, Up(0.65f), 0, 180);
        // The disc runs from z -0.2 to 0.2 and the case only from -0.18 to 0.18, so one dial shows
        // on both the front and the back.
        mesh.Dial(Palette.White, 0.24f, 0.4f, new(0, 0.33f, -0.2f));
        // The two bars of the cross share the disc's centre at height 0.33: this one spans 0.275
        // to 0.385 and the next 0.17 to 0.49. Their depth of 0.43 reaches z 0.215, just beyond the
        // disc.
        mesh.Box(Palette.Green, new(0.32f, 0.11f, 0.43f), Up(0.275f), 0.02f);
        mesh.Box(Palette.Green, new(0.11f, 0.32f, 0.43f), Up(0.17f), 0.02f);
        foreach (var side in BothSides)
        {
            mesh.Box(Palette.Steel, new(0.1f, 0.08f, 0.38f), new(side * 0.32f, 0.6f, 0), 0.02f);
        }
    }

    public static void Gloves(MeshBuilder mesh)
    {
        foreach (var side in BothSides)
        {
            // Both scopes close at the end of each pass, in reverse order, so the second glove
            // starts from the caller's frame and not from the first glove's.
            using var placement = mesh.Place(new(side * 0.2f, 0.03f, side * 0.07f), roll: side * -14);
            // The glove is modelled once with its thumb towards negative x. Side -1 gives a
            // stretch of 1 and leaves it alone; side 1 gives -1 and mirrors it, so both thumbs
            // point outwards.
            using var mirror = mesh.Stretch(x: -side);
            mesh.Box(Palette.Navy, new(0.32f, 0.17f, 0.2f));
            mesh.Box(Palette.Orange, new(0.4f, 0.38f, 0.18f), Up(0.14f), 0.08f);
            mesh.Box(Palette.Yellow, new(0.22f, 0.18f, 0.21f), Up(0.23f));
            // Finger roots are 0.1 apart and tips 0.115, which fans the hand slightly. Tip height
            // drops with distance from 1.7, so finger 2 is longest at 0.731 and finger 0 shortest
            // at 0.689.
            for (var finger = 0; finger < 4; finger++)
            {
                mesh.Capsule(
                    Palette.Orange,
                    0.056f,
                    new(finger * 0.1f - 0.15f, 0.48f, 0),
                    new(finger * 0.115f - 0.17f, 0.74f - 0.03f * MathF.Abs(finger - 1.7f), 0)
                );
            }
            mesh.Capsule(Palette.Orange, 0.062f, new(-0.16f, 0.27f, 0), new(-0.31f, 0.42f, 0.02f));
        }
    }

    public static void Sonar(MeshBuilder mesh)
    {
        mesh.Box(Palette.Steel, new(0.6f, 0.1f, 0.4f));
        // Starts on top of the 0.1 high foot and stays open to the end of the method, so the case,
        // screen, knobs and aerial all tilt together. The foot is drawn first to stay level.
        using var lean = mesh.Place(Up(0.1f), pitch: -12);
        mesh.Box(Palette.Charcoal, new(0.95f, 0.72f, 0.24f), bevel: 0.08f);
        // The case front is at z 0.12 and this screen ends at 0.14. The rings at 0.145 and the
        // sweep and blip at 0.15 are stepped forward in turn, or the screen would cover them.
        mesh.Dial(0x1E8C6A, 0.29f, 0.03f, new(-0.11f, 0.36f, 0.11f));
        mesh.Ball(Palette.Red, 0.06f, new(0.33f, 0.52f, 0.12f));
        mesh.Ball(Palette.Yellow, 0.06f, new(0.33f, 0.34f, 0.12f));
        mesh.Rod(Palette.Steel, 0.025f, new(0.32f, 0.7f, 0), new(0.32f, 0.92f, 0));
        mesh.Ball(Palette.Red, 0.05f, new(0.32f, 0.92f, 0));
        mesh.Hoop(0x8CFFB8, 0.27f, 0.016f, new(-0.11f, 0.36f, 0.145f));
        mesh.Hoop(0x8CFFB8, 0.14f, 0.014f, new(-0.11f, 0.36f, 0.145f));
        mesh.Cutout(
            0x8CFFB8,
            [default, new(0.25f, 0.08f), new(0.14f, 0.22f)],
            0.02f,
            new(-0.11f, 0.36f, 0.15f),
            bevel: 0.005f
        );
        mesh.Ball(Palette.Yellow, 0.04f, new(-0.26f, 0.26f, 0.15f));
    }

    public static void LargeCooler(MeshBuilder mesh)
    {
        // Raised by 0.06 so that the wheels, whose radius equals their centre height of 0.11,
        // touch the ground below the body.
        mesh.Box(Palette.Blue, new(1.05f, 0.52f, 0.6f), Up(0.06f), 0.08f);
        mesh.Box(Palette.White, new(1.1f, 0.16f, 0.65f), Up(0.54f), 0.06f);
        foreach (var side in BothSides)
        {
            mesh.Box(Palette.Charcoal, new(0.1f, 0.2f, 0.68f), new(side * 0.3f, 0.44f, 0), 0.02f);
            mesh.Hoop(Palette.White, 0.1f, 0.035f, new(side * 0.54f, 0.4f, 0));
            // One dial 0.66 long passes right through the 0.6 deep body and serves as both the
            // front and the back wheel on this side.
            mesh.Dial(Palette.Charcoal, 0.11f, 0.66f, new(side * 0.36f, 0.11f, -0.33f));
        }
        // The star is 0.62 deep and centred on the body, so it stands 0.01 proud of the front and
        // back faces.
        mesh.Cutout(Palette.White, Outline.Star(6, 0.15f, 0.06f), 0.62f, Up(0.3f), bevel: 0.01f);
    }

    public static void SmallCooler(MeshBuilder mesh)
    {
        mesh.Box(Palette.Red, new(0.66f, 0.44f, 0.5f), bevel: 0.08f);
        mesh.Box(Palette.White, new(0.7f, 0.08f, 0.54f), Up(0.4f), 0.03f);
        mesh.Hoop(Palette.White, 0.36f, 0.04f, new(0, 0.46f, -0.08f), 0, 180);
        mesh.Diced(0xBFEAFA, 3, 0.15f, 0.18f, new(-0.06f, 0.44f, 0.02f));
        // Put is used so that the bottle can be tilted as a whole about its base, which sits below
        // the lid's top at 0.48 and so looks stuck in the ice.
        mesh.Put(part => part.Cylinder(Palette.Green, 0.09f, 0.26f), new(0.15f, 0.44f, 0.1f), roll: -15);
        mesh.Box(Palette.White, new(0.26f, 0.1f, 0.52f), Up(0.18f), 0.02f);
    }

    public static void LifeJacket(MeshBuilder mesh)
    {
        mesh.Box(0xD9601F, new(0.66f, 0.8f, 0.14f), new(0, 0, -0.12f), 0.06f);
        mesh.Hoop(0xFF8A24, 0.2f, 0.11f, new(0, 0.78f, -0.02f), -10, 190);
        foreach (var side in BothSides)
        {
            mesh.Box(0xFF8A24, new(0.37f, 0.52f, 0.26f), new(side * 0.21f, 0, 0.04f), 0.1f);
            mesh.Box(0xFF8A24, new(0.24f, 0.42f, 0.24f), new(side * 0.21f, 0.4f, 0.03f), 0.1f);
            mesh.Box(Palette.White, new(0.17f, 0.08f, 0.26f), new(side * 0.21f, 0.58f, 0.03f), 0.02f);
            // Here side picks the upper or lower strap, not left or right: the straps start at
            // heights 0.17 and 0.35. The buckles start 0.02 lower but are 0.04 taller, so strap
            // and buckle share a centre.
            mesh.Box(Palette.Navy, new(0.82f, 0.06f, 0.38f), new(0, 0.26f + side * 0.09f, 0), 0.025f);
            mesh.Box(Palette.Yellow, new(0.12f, 0.1f, 0.06f), new(0, 0.24f + side * 0.09f, 0.18f), 0.02f);
        }
    }

    public static void FightingChair(MeshBuilder mesh)
    {
        // Profile pairs are radius, then height. The post ends at 0.36, inside the seat that
        // starts at 0.34, so no gap shows.
        mesh.Lathe(Palette.Steel, [(0.3f, 0), (0.26f, 0.06f), (0.07f, 0.1f), (0.07f, 0.36f)]);
        mesh.Box(Palette.White, new(0.64f, 0.14f, 0.56f), Up(0.34f), 0.06f);
        foreach (var side in BothSides)
        {
            mesh.Box(Palette.DarkWood, new(0.08f, 0.6f, 0.08f), new(side * 0.28f, 0.42f, -0.26f), 0.03f);
            mesh.Box(Palette.DarkWood, new(0.12f, 0.06f, 0.52f), new(side * 0.35f, 0.62f, 0), 0.03f);
            // The strut runs from the armrest down to the footrest added after the loop; its lower
            // end at height 0.14 and z 0.46 must stay inside that box.
            mesh.Rod(Palette.Steel, 0.025f, new(side * 0.35f, 0.63f, 0.2f), new(side * 0.18f, 0.14f, 0.46f));
        }
        mesh.Box(Palette.Blue, new(0.56f, 0.42f, 0.12f), new(0, 0.58f, -0.22f));
        mesh.Box(Palette.DarkWood, new(0.5f, 0.06f, 0.18f), new(0, 0.1f, 0.48f), 0.03f);
    }

    public static void FuelCan(MeshBuilder mesh)
    {
        mesh.Box(Palette.Red, new(0.72f, 0.74f, 0.36f), bevel: 0.1f);
        mesh.Hoop(Palette.Red, 0.16f, 0.05f, new(-0.12f, 0.74f, 0), 0, 180);
        mesh.Cylinder(Palette.Charcoal, 0.1f, 0.1f, new(0.22f, 0.71f, 0));
        // The spout begins at 0.78, inside the collar that reaches 0.81, and narrows from 0.06 to
        // 0.04.
        mesh.Tube(Palette.Yellow, 0.06f, [new(0.22f, 0.78f, 0), new(0.27f, 0.92f, 0), new(0.48f, 1, 0)], 0.04f);
        // The drop is 0.39 deep against a can of 0.36, so it shows on both faces.
        mesh.Cutout(
            Palette.Yellow,
            [new(0, 0.26f), new(-0.17f, -0.04f), new(-0.1f, -0.16f), new(0.1f, -0.16f), new(0.17f, -0.04f)],
            0.39f,
            Up(0.34f),
            0.06f,
            0.01f
        );
    }

    public static void Gps(MeshBuilder mesh)
    {
        using var lean = mesh.Place(pitch: -10, roll: -8);
        mesh.Box(Palette.Yellow, new(0.6f, 0.88f, 0.22f), bevel: 0.1f);
        mesh.Capsule(Palette.Charcoal, 0.06f, new(0.18f, 0.85f, 0), new(0.18f, 1.06f, 0));
        mesh.Box(Palette.Glass, new(0.44f, 0.48f, 0.04f), new(0, 0.3f, 0.1f), 0.02f);
        mesh.Cutout(
            Palette.Grass,
            [new(-0.21f, 0), new(0.21f, 0), new(0.21f, 0.1f), new(0, 0.14f), new(-0.21f, 0.26f)],
            0.03f,
            new(0, 0.31f, 0.12f),
            bevel: 0.005f
        );
        mesh.Ball(Palette.Red, 0.09f, new(0, 0.64f, 0.13f), scaleZ: 0.5f);
        // The point of the map pin: its tip is at 0.61 - 0.16 = 0.45, which is where the land's
        // top edge lies at x = 0 (0.31 + 0.14). Move the land and the pin together.
        mesh.Cutout(
            Palette.Red,
            [new(-0.08f, 0), new(0, -0.16f), new(0.08f, 0)],
            0.05f,
            new(0, 0.61f, 0.14f),
            bevel: 0.01f
        );
        for (var key = 0; key < 3; key++)
        {
            mesh.Ball(Palette.Charcoal, 0.05f, new(key * 0.15f - 0.15f, 0.17f, 0.1f));
        }
    }
}
