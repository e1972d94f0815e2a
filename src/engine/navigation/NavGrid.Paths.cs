namespace Runtime.Engine;

// A* over the cells, then pulled taut so that walkers go straight wherever they can.
public sealed partial class NavGrid
{
    private const float Diagonal = 1.4142135f;

    private readonly Visit[] _visits;
    private readonly PriorityQueue<int, float> _frontier = new();
    private readonly List<int> _cellsFromGoal = [];
    private int _search;

    /// <summary>
    /// Replaces <paramref name="path"/> with the points to walk to in turn: the corners, then exactly
    /// <paramref name="to"/>. When no way joins the two, the path is left empty and the answer is false.
    /// </summary>
    public bool TryFindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        if (!TryFindEnds(from, to, out var start, out var goal))
        {
            return false;
        }

        if (!IsClear(start, goal))
        {
            Search(start, goal);
            AddCorners(path, height: to.Y);
        }

        path.Add(to);
        return true;
    }

    private void Search(int start, int goal)
    {
        _search++;
        _frontier.Clear();
        _visits[start] = new Visit(_search, Cost: 0, From: start, IsClosed: false);
        _frontier.Enqueue(start, 0);
        while (_frontier.TryDequeue(out var cell, out _) && cell != goal)
        {
            if (!_visits[cell].IsClosed)
            {
                _visits[cell].IsClosed = true;
                Expand(cell, goal);
            }
        }

        _cellsFromGoal.Clear();
        for (var cell = goal; cell != start; cell = _visits[cell].From)
        {
            _cellsFromGoal.Add(cell);
        }

        _cellsFromGoal.Add(start);
    }

    private void Expand(int cell, int goal)
    {
        for (var down = -_columns; down <= _columns; down += _columns)
        {
            for (var across = -1; across <= 1; across++)
            {
                // A diagonal step needs both cells beside it, or it would clip a corner.
                var next = cell + down + across;
                if (_regions[next] == Blocked || _regions[cell + down] == Blocked || _regions[cell + across] == Blocked)
                {
                    continue;
                }

                var cost = _visits[cell].Cost + (down != 0 && across != 0 ? Diagonal : 1);
                ref var visit = ref _visits[next];
                if (visit.Search != _search || (!visit.IsClosed && cost < visit.Cost))
                {
                    visit = new Visit(_search, cost, From: cell, IsClosed: false);
                    _frontier.Enqueue(next, cost + Estimate(next, goal));
                }
            }
        }
    }

    private float Estimate(int cell, int goal)
    {
        // A touch too high, so that of many equally short ways only one is explored.
        const float TieBreak = 1.01f;
        var across = Math.Abs(cell % _columns - goal % _columns);
        var down = Math.Abs(cell / _columns - goal / _columns);
        return (Math.Max(across, down) + (Diagonal - 1) * Math.Min(across, down)) * TieBreak;
    }

    private void AddCorners(List<Vector3> path, float height)
    {
        var corner = _cellsFromGoal[^1];
        for (var i = _cellsFromGoal.Count - 3; i >= 0; i--)
        {
            if (!IsClear(corner, _cellsFromGoal[i]))
            {
                corner = _cellsFromGoal[i + 1];
                path.Add(CenterOf(corner) with { Y = height });
            }
        }
    }

    /// <summary>Walks every cell that the straight line between two cells' centres passes through.</summary>
    private bool IsClear(int from, int to)
    {
        var (across, down) = (to % _columns - from % _columns, to / _columns - from / _columns);
        var (stepAcross, stepDown) = (Math.Sign(across), Math.Sign(down) * _columns);
        (across, down) = (Math.Abs(across), Math.Abs(down));
        var error = across - down;
        for (var cell = from; cell != to; )
        {
            cell += error > 0 ? stepAcross : stepDown;
            error += error > 0 ? -2 * down : 2 * across;
            if (_regions[cell] == Blocked)
            {
                return false;
            }
        }

        return true;
    }

    private record struct Visit(int Search, float Cost, int From, bool IsClosed);
}
