using System.Diagnostics.CodeAnalysis;

namespace Runtime.Gameplay;

/// <summary>A road for cars, and the line whose cars use it.</summary>
public sealed record StagePathContainer(BezierPath CurvePath, int ForGuestId);

/// <summary>Answers how to get about the current stage, on foot and by road.</summary>
public sealed class MapManager
{
    private readonly List<Vector3> _path = [];
    private NavGrid _grid = null!;
    private IReadOnlyList<StagePathContainer> _roads = [];
    private string _stageName = "";
    private bool _hasReportedNoRoad;

    public static MapManager Instance => GameHost.Current.GetOrCreate<MapManager>();

    public void Initialize(StageContainer stage)
    {
        _grid = NavGrid.Scan(stage.Node);
        _roads = stage.CurvePaths;
        _stageName = stage.Node.Name;
        _hasReportedNoRoad = false;
    }

    public bool IsWalkable(Vector3 point) => _grid.IsWalkable(point);

    /// <summary>The points to walk to in turn, or none when there is no way. Valid until the next request.</summary>
    public ReadOnlySpan<Vector3> FindPathToPosition(Vector3 from, Vector3 to)
    {
        _grid.TryFindPath(from, to, _path);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_path);
    }

    /// <summary>The line's own road, else the stage's first.</summary>
    /// <returns>False on a stage that has no road, which is reported once.</returns>
    public bool TryGetSuitableCurvePath(int lineId, [NotNullWhen(true)] out BezierPath? road)
    {
        road = (_roads.FirstOrDefault(each => each.ForGuestId == lineId) ?? _roads.FirstOrDefault())?.CurvePath;
        if (road is null && !_hasReportedNoRoad)
        {
            _hasReportedNoRoad = true;
            Log.Error($"{_stageName} has cars at line {lineId} but no road: they go straight to their places.");
        }

        return road is not null;
    }
}
