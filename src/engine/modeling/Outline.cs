namespace Runtime.Engine.Modeling;

/// <summary>Closed, flat outlines for <see cref="Extrusions"/>.</summary>
public static class Outline
{
    public static Vector2[] Rectangle(float width, float height) =>
        [
            new(-width / 2, -height / 2),
            new(width / 2, -height / 2),
            new(width / 2, height / 2),
            new(-width / 2, height / 2),
        ];

    /// <summary>A regular polygon with a corner at the top.</summary>
    public static Vector2[] Polygon(int sides, float radius) => Radial(sides, _ => radius);

    public static Vector2[] Ellipse(float width, float height, int points = 20) =>
        [.. Polygon(points, radius: 0.5f).Select(point => point * new Vector2(width, height))];

    public static Vector2[] Star(int tips, float radius, float innerRadius) =>
        Radial(2 * tips, index => index % 2 == 0 ? radius : innerRadius);

    /// <summary>Points at even turns around the origin, each as far out as <paramref name="radiusOf"/> says.</summary>
    public static Vector2[] Radial(int points, Func<int, float> radiusOf) =>
        [
            .. Enumerable
                .Range(0, points)
                .Select(index =>
                {
                    var (sine, cosine) = MathF.SinCos(index * MathF.Tau / points);
                    return new Vector2(-sine, cosine) * radiusOf(index);
                }),
        ];

    /// <summary>Replaces each corner by a curve that starts up to <paramref name="radius"/> before it.</summary>
    public static Vector2[] Rounded(IReadOnlyList<Vector2> corners, float radius, int steps = 3)
    {
        var points = new List<Vector2>();
        for (var index = 0; index < corners.Count; index++)
        {
            var corner = corners[index];
            var start = Towards(corner, corners[(index + corners.Count - 1) % corners.Count]);
            var end = Towards(corner, corners[(index + 1) % corners.Count]);
            for (var step = 0; step <= steps; step++)
            {
                var t = (float)step / steps;
                points.Add(Vector2.Lerp(Vector2.Lerp(start, corner, t), Vector2.Lerp(corner, end, t), t));
            }
        }

        return [.. points];

        Vector2 Towards(Vector2 from, Vector2 to) =>
            Vector2.Lerp(from, to, Math.Min(0.48f, radius / Vector2.Distance(from, to)));
    }

    /// <summary>The same outline running counter-clockwise, with no point repeated.</summary>
    internal static Vector2[] Tidied(IReadOnlyList<Vector2> outline)
    {
        var points = outline
            .Where((point, index) => Vector2.DistanceSquared(point, outline[(index + 1) % outline.Count]) > 1e-10f)
            .ToArray();
        var area = points.Select((point, index) => Cross(point, points[(index + 1) % points.Length])).Sum();
        if (area < 0)
        {
            Array.Reverse(points);
        }

        return points;
    }

    /// <summary>Cuts a counter-clockwise outline, convex or not, into triangles by clipping its ears.</summary>
    internal static List<int> Triangulate(Vector2[] points)
    {
        var triangles = new List<int>();
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count >= 3)
        {
            // An outline that crosses itself runs out of ears; any corner will do then.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            triangles.AddRange(Corner(ear - 1), Corner(ear), Corner(ear + 1));
            left.RemoveAt(ear);
        }

        return triangles;

        int Corner(int index) => left[(index + left.Count) % left.Count];

        bool IsEar(int index)
        {
            var (a, b, c) = (points[Corner(index - 1)], points[Corner(index)], points[Corner(index + 1)]);
            return Cross(b - a, c - b) > 0 && !left.Exists(other => Covers(points[other]));

            bool Covers(Vector2 point) =>
                point != a
                && point != b
                && point != c
                && Cross(b - a, point - a) >= 0
                && Cross(c - b, point - b) >= 0
                && Cross(a - c, point - c) >= 0;
        }
    }

    private static float Cross(Vector2 first, Vector2 second) => first.X * second.Y - first.Y * second.X;
}
