namespace Runtime.Art;

/// <summary>The lie of the land under a stage. Every point is an X and a Z.</summary>
public sealed record GroundPlan
{
    /// <summary>Outlines of the dry land, whose corners are worn round. Everything else is sea.</summary>
    public Vector2[][] Land { get; init; } = [];

    /// <summary>How far from the water the greenery begins.</summary>
    public float Beach { get; init; } = 5;

    /// <summary>Later ones lie on top.</summary>
    public Floor[] Floors { get; init; } = [];

    public Way[] Ways { get; init; } = [];

    /// <summary>What is placed by hand. The setting fills in the rest.</summary>
    public PlacedProp[] Props { get; init; } = [];
}

public enum FloorKind
{
    /// <summary>A deck on land, a pier over water.</summary>
    Planks,
    Tiles,
    Stone,

    /// <summary>The ground as it is, kept clear.</summary>
    Bare,
}

/// <summary>A rectangle that can be walked on.</summary>
public sealed record Floor
{
    public FloorKind Kind { get; init; }
    public required Vector2 At { get; init; }
    public required Vector2 Size { get; init; }

    /// <summary>The fenced sides, out of "nesw". North is +Z, away from the camera; east is +X.</summary>
    public string Fence { get; init; } = "";

    public IEnumerable<(Vector2 From, Vector2 To)> FencedSides() => Fence.Select(Side);

    /// <summary>How far a point lies outside; negative within.</summary>
    public float DistanceTo(Vector2 point)
    {
        var beyond = Vector2.Abs(point - At) - Size / 2;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0);
    }

    internal (Vector2 From, Vector2 To) Side(char compass)
    {
        var (low, high) = (At - Size / 2, At + Size / 2);
        return compass switch
        {
            'n' => (low with { Y = high.Y }, high),
            'e' => (low with { X = high.X }, high),
            's' => (low, low with { X = high.X }),
            'w' => (low, low with { Y = high.Y }),
            _ => throw new InvalidDataException($"A fence has no side '{compass}'."),
        };
    }
}

public enum WayKind
{
    Boardwalk,
    Path,

    /// <summary>For wheels only.</summary>
    Road,

    /// <summary>Unmarked, on land or water, and only kept clear.</summary>
    Lane,
}

/// <summary>A strip that runs through its points and rounds their corners.</summary>
public sealed record Way
{
    public WayKind Kind { get; init; }
    public required Vector2[] Points { get; init; }
    public float Width { get; init; } = 2.4f;

    public bool IsWalkable => Kind is WayKind.Boardwalk or WayKind.Path;

    public BezierPath ToRoad() => Points.ToRoad();
}

/// <param name="Yaw">180 faces the camera.</param>
public sealed record PlacedProp(string Name, Vector2 At, float Yaw = 180, float Scale = 1);

public static class GroundPoints
{
    public static Vector3 OnGround(this Vector2 point, float height = 0) => new(point.X, height, point.Y);

    public static Vector2 OnPlan(this Vector3 point) => new(point.X, point.Z);

    public static BezierPath ToRoad(this IEnumerable<Vector2> points) =>
        new([.. points.Select(point => point.OnGround())], bend: 3);
}
