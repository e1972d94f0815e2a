namespace Runtime.Characters;

/// <summary>The way points of a walk. The last one stays current once it has been passed.</summary>
public sealed class Route
{
    private readonly List<Vector3> _points = [];
    private int _next;

    public Vector3 Current { get; private set; }

    /// <summary>Finds the way over the stage. Where there is none, the route stays as it was.</summary>
    public bool TryPlan(Vector3 from, Vector3 to)
    {
        var path = MapManager.Instance.FindPathToPosition(from, to);
        if (path.IsEmpty)
        {
            return false;
        }

        _points.Clear();
        _points.AddRange(path);
        _next = 0;
        Advance();
        return true;
    }

    /// <summary>Makes one position the whole route.</summary>
    public void GoStraightTo(Vector3 position)
    {
        _points.Clear();
        _next = 0;
        Current = position;
    }

    public void Advance()
    {
        if (_next < _points.Count)
        {
            Current = _points[_next++];
        }
    }
}
