namespace Runtime.Art;

/// <summary>Answers what lies at a point of a plan: how far inland it is, how green, and how near to anything built.</summary>
public sealed class Terrain(GroundPlan plan)
{
    public const float WaterLevel = -0.55f;

    /// <summary>A little below the floors, which are at 0.</summary>
    public const float GroundLevel = -0.1f;

    /// <summary>How far the scenery reaches: beyond what the camera sees at its lowest and farthest.</summary>
    public const int Reach = 80;

    private const float SlopeWidth = 1.8f;

    private readonly Vector2[][] _coasts =
    [
        .. plan.Land.Select(outline => Outline.Rounded(outline, radius: 5, steps: 4)),
    ];

    private readonly (Vector2[] Line, float HalfWidth)[] _ways =
    [
        .. plan.Ways.Select(way => (way.ToRoad().Points.Select(point => point.OnPlan()).ToArray(), way.Width / 2)),
    ];

    /// <summary>The distance from the water's edge; negative at sea.</summary>
    public float Inland(Vector2 point)
    {
        var inland = -(float)Reach;
        foreach (var coast in _coasts)
        {
            var distance = MathF.Min(DistanceTo(coast, point), DistanceTo([coast[^1], coast[0]], point));
            inland = MathF.Max(inland, Encloses(coast, point) ? distance : -distance);
        }

        return inland + 1.6f * Wobble(point, 0.17f);
    }

    /// <summary>The distance into the greenery; negative on sand.</summary>
    public float Greenery(Vector2 point, float inland) =>
        inland - plan.Beach + 2.4f * Wobble(point + Vector2.One * 40, 0.23f);

    /// <summary>The distance to the nearest floor or way.</summary>
    public float Clearance(Vector2 point)
    {
        var clearance = FloorClearance(point);
        foreach (var (line, halfWidth) in _ways)
        {
            clearance = MathF.Min(clearance, DistanceTo(line, point) - halfWidth);
        }

        return clearance;
    }

    public float FloorClearance(Vector2 point)
    {
        var clearance = (float)Reach;
        foreach (var floor in plan.Floors)
        {
            clearance = MathF.Min(clearance, floor.DistanceTo(point));
        }

        return clearance;
    }

    /// <summary>The height of the sand, which slopes down to the water and on beneath it.</summary>
    public static float HeightAt(float inland) =>
        inland < 0
            ? WaterLevel + inland * 0.4f
            : float.Lerp(WaterLevel, GroundLevel, Ease.OutQuad.At(inland / SlopeWidth));

    /// <summary>Where something comes to rest: on a floor, on the ground or afloat.</summary>
    public Vector3 Rest(Vector2 point) =>
        point.OnGround(
            plan.Floors.Any(floor => floor.Kind != FloorKind.Bare && floor.DistanceTo(point) < 0)
                ? 0
                : MathF.Max(WaterLevel, HeightAt(Inland(point)))
        );

    /// <summary>Smooth noise around 0.</summary>
    internal static float Wobble(Vector2 point, float frequency) =>
        Noise.Gradient(point.X * frequency + 0.3f, point.Y * frequency + 0.7f) - 0.5f;

    private static float DistanceTo(ReadOnlySpan<Vector2> line, Vector2 point)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < line.Length; i++)
        {
            var (stretch, offset) = (line[i] - line[i - 1], point - line[i - 1]);
            var along = Scalar.InverseLerp(0, stretch.LengthSquared(), Vector2.Dot(offset, stretch));
            nearest = MathF.Min(nearest, (offset - stretch * along).LengthSquared());
        }

        return MathF.Sqrt(nearest);
    }

    private static bool Encloses(Vector2[] outline, Vector2 point)
    {
        var isInside = false;
        var previous = outline[^1];
        foreach (var corner in outline)
        {
            if (corner.Y > point.Y != previous.Y > point.Y)
            {
                var crossing = float.Lerp(corner.X, previous.X, (point.Y - corner.Y) / (previous.Y - corner.Y));
                isInside ^= point.X < crossing;
            }

            previous = corner;
        }

        return isInside;
    }
}
