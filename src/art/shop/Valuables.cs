/*
 * Builds gems and coins from mesh primitives, drawing into the caller's MeshBuilder and keeping no
 * state. GemHeap only chooses where and how tilted each gem lies and leaves the drawing to Gem.
 * Gem and Coin work at unit size inside a placement scaled by the radius, held by a using
 * declaration until the method returns.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Gems and coins, singly and in heaps.</summary>
internal static class Valuables
{
    private const int Facets = 6;

    /// <summary>
    /// Indexed by facet, so it needs at least as many shades as Facets.
    /// </summary>
    private static readonly Rgb[] GemShades = [0xE39BFF, 0xB04BF0, 0xD585FF, 0x9A3FE0, 0xC870FA, 0xA844EA];

    /// <summary>A cut gem, centred on its girdle.</summary>
    public static void Gem(this MeshBuilder mesh, float radius, Vector3 at, float roll = 0, float pitch = 0)
    {
        using var place = mesh.Place(at, pitch: pitch, roll: roll, scale: radius);
        for (var i = 0; i < Facets; i++)
        {
            var (from, to) = (i * SixthTurn, (i + 1) * SixthTurn);
            var (tableFrom, tableTo) = (OnRing(0.58f, from, 0.5f), OnRing(0.58f, to, 0.5f));
            Facet(0xF6D6FF, Up(0.5f), tableFrom, tableTo);
            Facet(GemShades[i].Lighter(0.2f), OnRing(1, from), OnRing(1, to), tableTo);
            Facet(GemShades[i].Lighter(0.2f), OnRing(1, from), tableTo, tableFrom);
            // Taking the next shade sets a lower facet off from the one above it; facet 5 wraps
            // round to shade 0.
            Facet(GemShades[(i + 1) % Facets], OnRing(1, from), OnRing(1, to), Up(-1.1f));
        }

        void Facet(Rgb color, Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // Turns the normal away from the local origin, whichever way round the corners were
            // given. It relies on the gem being convex about that point.
            normal *= MathF.Sign(Vector3.Dot(normal, a));
            mesh.Triangles(color, [new(a, normal), new(b, normal), new(c, normal)], [0, 1, 2]);
        }
    }

    /// <summary>A mound of gems with the largest on top.</summary>
    public static void GemHeap(this MeshBuilder mesh, int count, float radius, Vector3 at, float gemRadius = 0.22f)
    {
        for (var i = 0; i < count; i++)
        {
            // The square root spreads the gems evenly over the area: a count of 4 gives 0, 0.5,
            // 0.71 and 0.87 of the radius. Gem 0 is thus central and highest, and its sines of
            // zero leave it untilted.
            var outward = MathF.Sqrt((float)i / count);
            var spot =
                at + OnRing(radius * outward, i * GoldenAngle, radius * 0.75f * (1 - outward) + gemRadius * 0.3f);
            mesh.Gem(
                i == 0 ? gemRadius * 1.4f : gemRadius,
                spot,
                roll: MathF.Sin(i * 2.3f) * 40,
                pitch: MathF.Sin(i * 1.7f) * 25
            );
        }
    }

    /// <summary>A coin standing on its edge.</summary>
    public static void Coin(this MeshBuilder mesh, Rgb color, float radius, Vector3 at, float yaw = 0)
    {
        using var place = mesh.Place(at, yaw, scale: radius);
        mesh.Star(color.Lighter(0.55f), 0.6f, new(0, 0, 0.12f));
        // Turns only what follows, so the star above must be drawn first.
        using var upright = mesh.Place(pitch: 90);
        mesh.Cylinder(color, 0.95f, 0.24f, Up(-0.12f));
        mesh.Torus(color.Lighter(0.25f), 0.9f, 0.16f);
    }

    public static void CoinStack(this MeshBuilder mesh, Rgb color, int count, Vector3 at)
    {
        for (var i = 0; i < count; i++)
        {
            // The rise per coin equals the 0.1 thickness, so coin 3 rests 0.3 above the base.
            mesh.Cylinder(
                i % 2 == 0 ? color : color.Lighter(0.3f),
                0.26f,
                0.1f,
                at + OnRing(0.025f, i * GoldenAngle, i * 0.1f)
            );
        }
    }
}
