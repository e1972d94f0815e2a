using System.Numerics;

namespace Runtime.Tests.Art;

/// <summary>The views that worn pieces are seen from, and the points that measure a model's surface.</summary>
internal static class WornViews
{
    // The wardrobe's preview faces the figure; the stage's camera looks down on it from either side.
    public static readonly (string Name, float Yaw, float Pitch)[] All =
    [
        ("front", 0, 6),
        ("3/4", 38, 24),
        ("-3/4", -38, 24),
    ];

    /// <summary>Points over a triangle no further apart than <paramref name="step"/>, corners and edges included.</summary>
    public static IEnumerable<Vector3> Spread(Vector3 a, Vector3 b, Vector3 c, float step)
    {
        var longest = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
        var steps = Math.Max(1, (int)MathF.Ceiling(longest / step));
        for (var i = 0; i <= steps; i++)
        {
            for (var j = 0; i + j <= steps; j++)
            {
                yield return a + (b - a) * i / steps + (c - a) * j / steps;
            }
        }
    }
}
