/*
 * Draws clothes and the body under them as delegates that run only when Look builds its Body mesh.
 * Adding two outfits with + joins their delegates, and the pieces are drawn from left to right
 * into one mesh. Shirt is the only piece that draws the torso, and Dress starts from it; the
 * others expect a Shirt or Dress in the same sum. Pieces that lie on the cloth take their distance
 * from the middle from RadiusAt, which follows the taper of Shirt, so the two must change
 * together.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Clothes for the body, which runs from 0.28 to 0.84 above the ground. Add pieces together to layer them.</summary>
public static class Outfits
{
    /// <summary>The body itself, with a short sleeve over each shoulder.</summary>
    public static Action<MeshBuilder> Shirt(Rgb color) =>
        mesh =>
        {
            // Starts at 0.28 and is 0.56 tall, so it ends at 0.84, narrowing from 0.29 to 0.21.
            mesh.Cylinder(color, 0.29f, 0.56f, Up(0.28f), topRadius: 0.21f, bevel: 0.09f);
            // Holds until the delegate ends, so it covers the sleeves but not the torso drawn
            // before it.
            using var coarse = mesh.Detailed(0.7f);
            foreach (var side in BothSides)
            {
                // Sits 0.02 below the arm joint in Person. It belongs to the torso's mesh, so it
                // stays put and covers the top of the arm as that swings.
                mesh.Ball(color, 0.115f, new(side * 0.26f, 0.71f, 0));
            }
        };

    /// <summary>
    /// Profile points are radius, then height. The skirt's top, 0.25 at 0.52, is just inside the
    /// torso's 0.256 there, which hides the edge.
    /// </summary>
    public static Action<MeshBuilder> Dress(Rgb color) =>
        Shirt(color)
        + (
            mesh =>
                mesh.Lathe(
                    color.Lighter(0.15f),
                    [(0, 0.2f), (0.38f, 0.2f), (0.35f, 0.3f), (0.25f, 0.52f)],
                    ribs: 8,
                    ribDepth: 0.05f
                )
        );

    /// <summary>
    /// The stripes are centred as a group on 0.52. Three reach down to 0.355; a fourth would start
    /// at 0.29, below the heights that RadiusAt is fitted to.
    /// </summary>
    public static Action<MeshBuilder> Stripes(Rgb color, int count = 1) =>
        mesh =>
        {
            for (var stripe = 0; stripe < count; stripe++)
            {
                // Three stripes lie at 0.39, 0.52 and 0.65, and two at 0.455 and 0.585. Dividing
                // by 2f keeps the half step that an even count needs.
                var y = 0.52f + (stripe - (count - 1) / 2f) * 0.13f;
                // Each edge has its own radius, so the band leans with the taper.
                mesh.Lathe(color, [(RadiusAt(y - 0.035f), y - 0.035f), (RadiusAt(y + 0.035f), y + 0.035f)]);
            }
        };

    public static Action<MeshBuilder> Collar(Rgb color) => mesh => mesh.Torus(color, 0.18f, 0.055f, Up(0.8f));

    /// <summary>
    /// Brings a collar but no torso.
    /// </summary>
    public static Action<MeshBuilder> Apron(Rgb color) =>
        Collar(color)
        + (
            mesh =>
            {
                mesh.Box(color, new(0.4f, 0.4f, 0.22f), new(0, 0.27f, 0.18f), bevel: 0.06f);
                mesh.Box(color.Lighter(0.45f), new(0.2f, 0.11f, 0.04f), new(0, 0.36f, 0.285f), bevel: 0.015f);
            }
        );

    /// <summary>An open waistcoat or jacket.</summary>
    public static Action<MeshBuilder> Vest(Rgb color) =>
        mesh =>
            mesh.Cylinder(
                color,
                0.31f,
                0.5f,
                Up(0.3f),
                topRadius: 0.235f,
                bevel: 0.06f,
                fromDegrees: 112,
                toDegrees: 428
            );

    /// <summary>
    /// At 0.7 the cloth is about 0.236 from the middle, so 0.25 puts the tie in front of it.
    /// </summary>
    public static Action<MeshBuilder> BowTie(Rgb color) =>
        mesh =>
            mesh.Cutout(
                color,
                [
                    new(-0.13f, 0.07f),
                    new(0, 0.02f),
                    new(0.13f, 0.07f),
                    new(0.13f, -0.07f),
                    new(0, -0.02f),
                    new(-0.13f, -0.07f),
                ],
                0.06f,
                new(0, 0.7f, 0.25f),
                bevel: 0.015f
            );

    /// <summary>Dots all over: flowers on a holiday shirt.</summary>
    public static Action<MeshBuilder> Print(Rgb color) =>
        mesh =>
        {
            for (var dot = 0; dot < 9; dot++)
            {
                // Runs from 0.38 to 0.676 while the golden angle turns each dot away from the ones
                // before, so they don't line up.
                var y = 0.38f + dot * 0.037f;
                // The centre is sunk 0.03, so 0.02 of the dot's 0.05 radius stands out.
                mesh.Ball(color, 0.05f, OnRing(RadiusAt(y) - 0.03f, dot * GoldenAngle, y));
            }
        };

    public static Action<MeshBuilder> Buttons(Rgb color) =>
        mesh =>
        {
            // Gives 0.4, 0.52 and 0.64. The next, 0.76, is well past the limit, so float rounding
            // can't change the count.
            for (var y = 0.4f; y < 0.7f; y += 0.12f)
            {
                mesh.Ball(color, 0.032f, new(0, y, RadiusAt(y)));
            }
        };

    /// <summary>
    /// As v goes from 0 to 1 the cloth falls from 0.82 to 0.16 and widens from 0.24 to 0.44, across
    /// half a turn. The last term draws the hem back, away from the front at +Z.
    /// </summary>
    public static Action<MeshBuilder> Cape(Rgb color) =>
        mesh =>
            mesh.Cloth(
                color,
                7,
                3,
                (u, v) => OnRing(0.24f + 0.2f * v, MathF.PI * (1 + u), 0.82f - 0.66f * v) - Vector3.UnitZ * 0.06f * v
            );

    public static Action<MeshBuilder> SwimRing(Rgb color) => mesh => mesh.Torus(color, 0.33f, 0.1f, Up(0.36f));

    /// <summary>
    /// Gives 0.3 at a height of 0.34 and 0.222 at 0.78, slightly outside Shirt's cylinder, so that
    /// what is laid on it isn't buried.
    /// </summary>
    private static float RadiusAt(float y) => float.Lerp(0.3f, 0.222f, Scalar.InverseLerp(0.34f, 0.78f, y));
}
