/*
 * Builds three fishing nets on the caller's MeshBuilder, with netting made of thin tubes laid over
 * or between rings. Cords and rings are separate shapes that only appear joined because they
 * repeat the same radii and heights, so both have to change together. Lattice is the one helper,
 * used by Hand to string a flat hoop; the other two nets place cords around a circle with OnRing.
 * No state is kept between calls.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Nets, with and without a handle.</summary>
internal static class Nets
{
    public static void Hand(MeshBuilder mesh)
    {
        // Puts the origin at the hoop's centre, so handle, bag, cords and fish are measured from
        // there and lean as one.
        using var lean = mesh.Place(Up(0.62f), roll: -30);
        mesh.Capsule(Palette.Wood, 0.06f, Up(-0.3f), Up(-0.66f));
        mesh.Hoop(Palette.Green, 0.33f, 0.05f, default);
        // A lathe spins around the vertical axis but the hoop stands upright, so the bag is
        // pitched by -90 degrees to open through the hoop.
        mesh.Put(
            part =>
                part.Lathe(
                    Dye.Gradient(Palette.Sea, Palette.Glass),
                    [(0, 0.3f), (0.2f, 0.24f), (0.33f, 0), (0.3f, 0.01f), (0, 0.16f)]
                ),
            pitch: -90
        );
        Lattice(mesh, Palette.White, 0.32f, 3);
        mesh.Put(
            part => part.WholeFish(Palette.Red, Palette.Yellow, Palette.Orange),
            new(0, 0, 0.02f),
            roll: 45,
            scale: 0.45f
        );
    }

    public static void Landing(MeshBuilder mesh)
    {
        mesh.Capsule(Palette.Steel, 0.04f, new(-0.1f, 0.64f, 0), new(-0.6f, 0.86f, -0.05f));
        mesh.Capsule(Palette.Red, 0.06f, new(-0.46f, 0.8f, -0.04f), new(-0.68f, 0.9f, -0.06f));
        // Opened after the handle, whose points are in plain mesh coordinates. Moving the net here
        // therefore leaves the handle behind.
        using var placement = mesh.Place(new(0.2f, 0.6f, 0));
        mesh.Torus(Palette.Blue, 0.34f, 0.045f);
        mesh.Torus(Palette.Cream, 0.29f, 0.018f, Up(-0.2f));
        mesh.Torus(Palette.Cream, 0.2f, 0.018f, Up(-0.4f));
        for (var cord = 0; cord < 8; cord++)
        {
            // A step of 0.785 is about an eighth of a turn. The cord passes the three rings at or
            // near their own radii and depths, and all eight meet at the bottom point.
            mesh.Tube(
                Palette.Cream,
                0.018f,
                [
                    OnRing(0.33f, cord * 0.785f),
                    OnRing(0.29f, cord * 0.785f, -0.2f),
                    OnRing(0.2f, cord * 0.785f, -0.4f),
                    Up(-0.57f),
                ]
            );
        }
        mesh.Put(
            part => part.WholeFish(Palette.Orange, Palette.Yellow, Palette.Red),
            Up(-0.06f),
            roll: 75,
            scale: 0.7f
        );
    }

    public static void Cast(MeshBuilder mesh)
    {
        mesh.Lathe(0x1F8F8A, [(0.46f, 0.04f), (0.3f, 0.34f), (0.04f, 0.72f)]);
        for (var cord = 0; cord < 9; cord++)
        {
            var angle = cord * MathF.Tau / 9;
            // The points repeat the net's profile 0.01 to 0.02 further out, so the cords lie on
            // the surface instead of inside it.
            mesh.Tube(
                Palette.Cream,
                0.018f,
                [OnRing(0.48f, angle, 0.04f), OnRing(0.32f, angle, 0.34f), OnRing(0.05f, angle, 0.73f)]
            );
            mesh.Ball(cord % 2 == 0 ? Palette.Orange : Palette.White, 0.08f, OnRing(0.49f, angle, 0.08f));
        }
        // The net is about 0.37 wide in radius at this height, so 0.385 keeps the ring just
        // outside; the next ring follows the same rule.
        mesh.Torus(Palette.Cream, 0.385f, 0.018f, Up(0.21f));
        mesh.Torus(Palette.Cream, 0.245f, 0.018f, Up(0.44f));
        mesh.Hoop(Palette.Rope, 0.11f, 0.04f, Up(0.82f));
    }

    /// <summary>
    /// Strings evenly spaced cords both ways across a circle in the x-y plane, sagging 0.12 towards
    /// negative z at the middle. A count of zero draws nothing.
    /// </summary>
    private static void Lattice(MeshBuilder mesh, Rgb color, float radius, int cords)
    {
        for (var cord = 0; cord < cords; cord++)
        {
            // Offsets fall strictly between -radius and radius, which keeps the root below
            // positive. With radius 0.32 and 3 cords they are -0.16, 0 and 0.16, and the outer
            // half-length is about 0.277, ending on the rim. The 2f forces float division; whole
            // numbers would truncate.
            var offset = radius * ((cord + 1) * 2f / (cords + 1) - 1);
            var half = MathF.Sqrt(radius * radius - offset * offset);
            mesh.Tube(color, 0.02f, [new(offset, -half, 0), new(offset, 0, -0.12f), new(offset, half, 0)]);
            mesh.Tube(color, 0.02f, [new(-half, offset, 0), new(0, offset, -0.12f), new(half, offset, 0)]);
        }
    }
}
