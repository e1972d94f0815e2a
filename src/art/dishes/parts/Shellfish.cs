/*
 * Models sea creatures from tubes, balls and flat outlines, in coordinates of their own that the
 * caller places and scales. The methods keep no state, but the order of steps inside them matters,
 * since a Stretch shapes whatever is drawn until its using ends. Crab and lobster have their limbs
 * described for +X and drawn twice, once mirrored, and share Pincer for their claws. LiveShrimp
 * builds on CurledShrimp, and HalfAbalone borrows SearMarks from Garnish.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The sea's creatures as they are sold, each about one unit across.</summary>
internal static class Shellfish
{
    /// <summary>A curled shrimp, upright and centred, with its thick end above its tail.</summary>
    public static void CurledShrimp(this MeshBuilder mesh, Dye body, Rgb tail)
    {
        var spine = Curve(
            [
                new(-0.2f, 0.2f, 0),
                new(0.1f, 0.28f, 0),
                new(0.3f, 0.04f, 0),
                new(0.18f, -0.22f, 0),
                new(-0.06f, -0.26f, 0),
            ],
            2
        );
        mesh.Tube(body, along => 0.18f - 0.11f * along, spine);
        mesh.Cutout(
            tail,
            [new(-0.04f, -0.2f), new(-0.34f, -0.08f), new(-0.26f, -0.26f), new(-0.34f, -0.44f), new(-0.04f, -0.32f)],
            0.08f,
            bevel: 0.02f
        );
        // The joints index the finished curve, which must have at least eight points, as joint + 1
        // reaches 7.
        for (var joint = 2; joint < 7; joint += 2)
        {
            var along = Vector3.Normalize(spine[joint + 1] - spine[joint - 1]) * 0.016f;
            // The body thins by 0.11 over the curve's eight steps, about 0.0138 each, so a band
            // stays about 0.008 outside it: at joint 4, 0.133 against 0.125. Change the taper and
            // this together.
            mesh.Rod(tail.Lighter(0.75f), 0.188f - 0.0138f * joint, spine[joint] - along, spine[joint] + along);
        }
    }

    public static void LiveShrimp(this MeshBuilder mesh)
    {
        mesh.CurledShrimp(Dye.Gradient(0xFF9A80, 0xFF6F58), Palette.Red);
        mesh.Capsule(0xFF7560, 0.16f, new(-0.2f, 0.2f, 0), new(-0.46f, 0.16f, 0), 0.04f);
        mesh.Ball(Palette.White, 0.075f, new(-0.27f, 0.26f, 0.12f));
        mesh.Ball(Palette.Ink, 0.042f, new(-0.28f, 0.26f, 0.18f));
        foreach (var side in BothSides)
        {
            mesh.Tube(
                Palette.Red,
                0.018f,
                [new(-0.42f, 0.2f, 0), new(-0.46f + side * 0.06f, 0.46f, 0), new(-0.22f, 0.58f + side * 0.06f, 0)]
            );
        }
    }

    /// <summary>A plump fish, upright and centred, with its head towards +X.</summary>
    public static void WholeFish(this MeshBuilder mesh, Rgb back, Rgb belly, Rgb fins, float girth = 0.22f)
    {
        // The block ends before the fins and eyes, which would otherwise be flattened with the
        // body.
        using (mesh.Stretch(z: 0.62f))
        {
            // The radius runs from 0.22 of the girth at the tail to the full girth about 0.64 of
            // the way along, then down to about 0.52 at the snout. The power of 1.25 pushes the
            // thickest part towards the head.
            mesh.Tube(
                Dye.Gradient(belly, back),
                along => girth * (0.22f + 0.78f * MathF.Sin(MathF.Pow(along, 1.25f) * 2.75f)),
                Curve([new(-0.36f, 0, 0), default, new(0.4f, 0, 0)], 4)
            );
        }
        mesh.Cutout(fins, [new(-0.3f, 0), new(-0.58f, 0.24f), new(-0.5f, 0), new(-0.58f, -0.24f)], 0.05f, bevel: 0.02f);
        mesh.Cutout(
            fins,
            [new(0.2f, girth * 0.8f), new(0.04f, girth + 0.12f), new(-0.2f, girth * 0.5f)],
            0.04f,
            bevel: 0.015f
        );
        foreach (var side in BothSides)
        {
            mesh.Ball(Palette.White, 0.058f, new(0.3f, 0.04f, side * girth * 0.42f), scaleZ: 0.6f);
            mesh.Ball(Palette.Ink, 0.033f, new(0.305f, 0.04f, side * (girth * 0.42f + 0.025f)), scaleZ: 0.6f);
        }
    }

    /// <summary>Stands on the origin and faces +Z with its claws up.</summary>
    public static void WholeCrab(this MeshBuilder mesh, Rgb shell, Rgb claws, Rgb tips, float legs = 0.5f)
    {
        mesh.Ball(Dye.Gradient(Palette.Cream, shell), 0.28f, Up(0.17f), 0.4f, 0.75f);
        // A half ball a little wider than the pale one, so it covers that one's upper part and
        // leaves the belly pale.
        mesh.Ball(shell, 0.29f, Up(0.17f), 0.6f, 0.78f, 0.5f);
        foreach (var side in BothSides)
        {
            // With side at -1 this mirrors the rest of the pass, so the parts below are given for
            // the +X side.
            using var mirror = mesh.Stretch(x: side);
            for (var leg = 0; leg < 3; leg++)
            {
                // Gives 0.06, -0.05 and -0.16; the factors 2 and 2.6 below then fan the feet out
                // to 0.156, -0.13 and -0.416.
                var z = 0.06f - leg * 0.11f;
                mesh.Tube(
                    claws,
                    0.04f,
                    [new(0.2f, 0.16f, z), new(legs * 0.8f, 0.22f, z * 2), new(legs, 0.02f, z * 2.6f)],
                    0.022f
                );
            }
            mesh.Tube(claws, 0.045f, [new(0.18f, 0.18f, 0.1f), new(0.36f, 0.24f, 0.2f), new(0.34f, 0.36f, 0.24f)]);
            mesh.Put(part => part.Pincer(claws, tips), new(0.34f, 0.44f, 0.22f), pitch: -88, scale: 1.3f);
            mesh.Ball(Palette.White, 0.06f, new(0.09f, 0.35f, 0.14f));
            mesh.Ball(Palette.Ink, 0.033f, new(0.09f, 0.36f, 0.185f));
        }
    }

    /// <summary>Lies on the origin with its claws towards +Z.</summary>
    public static void WholeLobster(this MeshBuilder mesh, Rgb shell)
    {
        var dye = Dye.Gradient(shell.Darker(0.15f), shell.Lighter(0.12f));
        mesh.Capsule(dye, 0.14f, new(0, 0.13f, -0.02f), new(0, 0.13f, 0.17f), 0.11f);
        // The cosine passes through about four waves, as 25 / 2π is nearly 4, and these make the
        // tail's rings. The radius starts at 0.141, close to the 0.14 of the body it leaves.
        mesh.Tube(
            dye,
            along => 0.125f - 0.05f * along + 0.016f * MathF.Cos(along * 25),
            Curve([new(0, 0.13f, -0.1f), new(0, 0.14f, -0.26f), new(0, 0.08f, -0.42f)], 4)
        );
        mesh.Slab(
            shell,
            [new(0.06f, -0.4f), new(0.19f, -0.58f), new(0, -0.63f), new(-0.19f, -0.58f), new(-0.06f, -0.4f)],
            0.06f,
            Up(0.03f),
            bevel: 0.02f
        );
        foreach (var side in BothSides)
        {
            using var mirror = mesh.Stretch(x: side);
            mesh.Tube(shell, 0.04f, [new(0.1f, 0.1f, 0.12f), new(0.27f, 0.1f, 0.16f), new(0.28f, 0.1f, 0.3f)]);
            mesh.Put(part => part.Pincer(shell, shell.Lighter(0.2f)), new(0.28f, 0.12f, 0.36f), yaw: -8, scale: 1.15f);
            mesh.Ball(Palette.Ink, 0.03f, new(0.055f, 0.22f, 0.22f));
            mesh.Rod(shell.Lighter(0.2f), 0.012f, new(0.02f, 0.18f, 0.25f), new(0.1f, 0.3f, 0.55f));
            for (var leg = 0; leg < 3; leg++)
            {
                mesh.Rod(shell, 0.022f, new(0.1f, 0.1f, 0.04f - leg * 0.07f), new(0.28f, 0.03f, 0.02f - leg * 0.11f));
            }
        }
    }

    /// <summary>Upright and centred, with its arms hanging down.</summary>
    public static void WholeSquid(this MeshBuilder mesh, Dye body, Rgb arms, bool hasEyes = true)
    {
        using (mesh.Stretch(z: 0.7f))
        {
            mesh.Lathe(
                body,
                [(0, -0.2f), (0.15f, -0.17f), (0.17f, -0.08f), (0.15f, -0.03f), (0.2f, 0), (0.18f, 0.22f), (0, 0.52f)]
            );
        }
        mesh.Cutout(arms, [new(0, 0.56f), new(-0.32f, 0.28f), new(0, 0.2f), new(0.32f, 0.28f)], 0.06f, bevel: 0.025f);
        for (var arm = 0; arm < 5; arm++)
        {
            // Runs from -0.12 to 0.12, and the growing factors below splay the arms: the outermost
            // ends at 0.336 while the middle one hangs straight.
            var x = arm * 0.06f - 0.12f;
            mesh.Tube(
                arms,
                0.048f,
                [
                    new(x, -0.15f, 0),
                    new(x * 1.4f, -0.33f, 0.03f),
                    new(x * 2, -0.46f, 0.03f),
                    new(x * 2.8f, -0.47f + MathF.Abs(x) * 0.4f, 0),
                ],
                0.025f
            );
        }
        // The eyes come last so that this return skips nothing else; a part for every squid
        // belongs above it.
        if (!hasEyes)
        {
            return;
        }
        foreach (var side in BothSides)
        {
            mesh.Ball(Palette.White, 0.06f, new(side * 0.085f, -0.08f, 0.1f));
            mesh.Ball(Palette.Ink, 0.034f, new(side * 0.085f, -0.08f, 0.145f));
        }
    }

    /// <summary>A ribbed fan that lies on its hinge and opens towards +Z.</summary>
    public static void ScallopShell(this MeshBuilder mesh, Rgb color)
    {
        mesh.Box(color.Darker(0.1f), new(0.36f, 0.06f, 0.14f), bevel: 0.03f);
        for (var rib = 0; rib < 7; rib++)
        {
            // The angles run from 0.67 to 2.47 and centre on 1.57, a quarter turn, which is +Z.
            // Another rib count needs another start to stay centred.
            mesh.Capsule(
                Dye.Gradient(color.Darker(0.08f), color.Lighter(0.4f), Vector3.UnitZ),
                0.03f,
                new(0, 0.04f, 0.04f),
                OnRing(0.52f, 0.67f + rib * 0.3f, 0.07f),
                0.095f
            );
        }
    }

    /// <summary>Half a shell with its meat, lying along Z.</summary>
    public static void HalfOyster(this MeshBuilder mesh, Rgb meat)
    {
        // Odd points stand out for a ragged edge, and the cosine swells twice in 14 points, since
        // 14 * 0.9 is about 4π, which makes the shell oval.
        mesh.Slab(
            0x8C86A3,
            Outline.Radial(14, point => (0.3f + point % 2 * 0.035f) * (1 + 0.22f * MathF.Cos(point * 0.9f))),
            0.1f
        );
        mesh.Patch(0xF3EEFF, Outline.Ellipse(0.4f, 0.58f, 10), Up(0.105f));
        mesh.Ball(meat, 0.15f, Up(0.1f), 0.55f, 1.4f, 0.5f);
    }

    /// <summary>An oval shell with a row of holes and a scored foot.</summary>
    public static void HalfAbalone(this MeshBuilder mesh)
    {
        // Lasts to the end of the method, so the foot and its marks are squeezed with the shell.
        using var oval = mesh.Stretch(z: 0.72f);
        mesh.Lathe(
            Dye.Gradient(0x3F7F86, 0x7FE0D0),
            [(0, 0), (0.36f, 0.04f), (0.5f, 0.2f), (0.46f, 0.23f), (0.36f, 0.18f)]
        );
        mesh.Ball(Dye.Gradient(0xC98F55, 0xFFE0A8), 0.37f, Up(0.17f), 0.45f, coverage: 0.5f);
        mesh.SearMarks(Up(0.33f), 3, 0.13f, 0.34f);
    }

    /// <summary>
    /// Drawn along +Z with the thicker finger on +X, so callers turn it, and their mirror puts that
    /// finger on the outside of both claws.
    /// </summary>
    private static void Pincer(this MeshBuilder mesh, Rgb color, Rgb tips)
    {
        mesh.Ball(color, 0.1f, default, 0.8f, 1.15f);
        mesh.Capsule(tips, 0.055f, new(0.045f, 0, 0.06f), new(0.04f, 0, 0.21f), 0.018f);
        mesh.Capsule(tips, 0.04f, new(-0.05f, 0, 0.06f), new(-0.07f, 0, 0.17f), 0.016f);
    }
}
