namespace Runtime.Gameplay;

/// <summary>A road for cars, and the line whose cars use it.</summary>
public sealed record StagePathContainer(BezierPath CurvePath, int ForGuestId);

/// <summary>Answers how to get about the current stage, on foot and by road.</summary>
public sealed class MapManager
{
    private readonly List<Vector3> _path = [];
    private NavGrid _grid = null!;
    private IReadOnlyList<StagePathContainer> _roads = [];

    public static MapManager Instance => GameHost.Current.GetOrCreate<MapManager>();

    public void Initialize(StageContainer stage)
    {
        _grid = NavGrid.Scan(stage.Node);
        _roads = stage.CurvePaths;
    }

    public bool IsWalkable(Vector3 point) => _grid.IsWalkable(point);

    /// <summary>The points to walk to in turn, or none when there is no way. Valid until the next request.</summary>
    public ReadOnlySpan<Vector3> FindPathToPosition(Vector3 from, Vector3 to)
    {
        _grid.TryFindPath(from, to, _path);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_path);
    }

    /// <summary>The line's own road, else the stage's first.</summary>
    public BezierPath GetSuitableCurvePath(int lineId) =>
        (_roads.FirstOrDefault(road => road.ForGuestId == lineId) ?? _roads[0]).CurvePath;
}
