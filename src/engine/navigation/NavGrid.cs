/*
 * Turns rectangles of ground and obstacles into an array of cells, stored row by row, and answers
 * questions from it. The constructor sizes the grid, paints the areas, paints the obstacles over
 * them and then numbers the regions left, in that order. Queries turn points into cells and
 * compare region numbers. Path searches share one set of visits, so a grid can run only one at a
 * time.
 */
namespace Runtime.Engine;

/// <summary>Where one can walk on a level stage, as a grid of small cells. It is fixed at the moment of its scan.</summary>
public sealed partial class NavGrid
{
    public const float CellSize = 0.25f;
    public const float Clearance = 0.3f;

    /// <summary>How far an end of a path may lie from open ground, as a place at a counter does.</summary>
    public const float Reach = 1;

    /// <summary>
    /// Must be 0, since a new array then starts out entirely blocked.
    /// </summary>
    private const int Blocked = 0;
    private const int Unnumbered = -1;

    private readonly Vector3 _origin;
    private readonly int _columns;
    private readonly int _rows;

    // Joined cells share a number, so an impossible request is refused without a search.
    private readonly int[] _regions;

    private NavGrid(List<WalkableArea> areas, List<Obstacle> obstacles)
    {
        // With no areas, DefaultIfEmpty supplies one empty box, so Aggregate has something to fold
        // and the grid becomes 5 by 5 blocked cells.
        var bounds = areas.Select(area => area.Bounds(margin: 0)).DefaultIfEmpty().ToList();

        // The rim stays blocked, which spares every neighbour look-up a range check.
        var rim = new Vector3(2 * CellSize);
        // An area from -5 to 5 starts the grid at -5.5 and spans 11, which makes 45 columns.
        _origin = (bounds.Select(box => box.Min).Aggregate(Vector3.Min) - rim).Flat();
        var size = bounds.Select(box => box.Max).Aggregate(Vector3.Max) + rim - _origin;
        (_columns, _rows) = ((int)(size.X / CellSize) + 1, (int)(size.Z / CellSize) + 1);
        _regions = new int[_columns * _rows];
        _visits = new Visit[_regions.Length];

        // The small margin keeps cell centres that lie right on an edge from being lost to
        // rounding.
        areas.ForEach(area => Paint(area, margin: 0.01f, Unnumbered));
        obstacles.ForEach(obstacle => Paint(obstacle, Clearance, Blocked));
        NumberRegions();
    }

    /// <summary>Reads the walkable areas and obstacles below a node, inactive ones included.</summary>
    public static NavGrid Scan(Node root) =>
        new(root.FindAllBelow<WalkableArea>(includeInactive: true), root.FindAllBelow<Obstacle>(includeInactive: true));

    /// <summary>
    /// A point off the grid is clamped to the rim, which is blocked, so the answer is false.
    /// </summary>
    public bool IsWalkable(Vector3 point) => _regions[CellAt(point)] != Blocked;

    public bool AreJoined(Vector3 from, Vector3 to) => TryFindEnds(from, to, out _, out _);

    private int CellAt(Vector3 point)
    {
        var (column, row) = ColumnAndRow(point);
        return row * _columns + column;
    }

    private (int Column, int Row) ColumnAndRow(Vector3 point)
    {
        var cells = (point - _origin) / CellSize;
        return (Scalar.Clamp((int)cells.X, 0, _columns - 1), Scalar.Clamp((int)cells.Z, 0, _rows - 1));
    }

    private Vector3 CenterOf(int cell) =>
        _origin + new Vector3(cell % _columns + 0.5f, 0, cell / _columns + 0.5f) * CellSize;

    private void Paint(Footprint footprint, float margin, int value)
    {
        var (min, max) = footprint.Bounds(margin);
        var (first, last) = (ColumnAndRow(min), ColumnAndRow(max));
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var cell = row * _columns + first.Column; cell <= row * _columns + last.Column; cell++)
            {
                // The bounds follow the grid's axes, so a turned footprint leaves their corners
                // uncovered.
                if (footprint.Covers(CenterOf(cell), margin))
                {
                    _regions[cell] = value;
                }
            }
        }
    }

    private void NumberRegions()
    {
        var region = 0;
        var flood = new Stack<int>();
        for (var seed = 0; seed < _regions.Length; seed++)
        {
            if (_regions[seed] != Unnumbered)
            {
                continue;
            }

            // Counts from 1, as 0 means blocked. Marking a cell before it is pushed keeps it from
            // being pushed twice.
            _regions[seed] = ++region;
            flood.Push(seed);
            while (flood.TryPop(out var cell))
            {
                // Only sides join cells, to match Expand, which allows no diagonal step past a
                // blocked cell. Search relies on this: it follows a trail back from the goal, so
                // the goal must be reachable.
                foreach (var next in (ReadOnlySpan<int>)[cell - 1, cell + 1, cell - _columns, cell + _columns])
                {
                    if (_regions[next] == Unnumbered)
                    {
                        _regions[next] = region;
                        flood.Push(next);
                    }
                }
            }
        }
    }

    private bool TryFindEnds(Vector3 from, Vector3 to, out int start, out int goal)
    {
        (start, goal) = (NearestOpenCell(from), NearestOpenCell(to));
        return start >= 0 && goal >= 0 && _regions[start] == _regions[goal];
    }

    private int NearestOpenCell(Vector3 point)
    {
        if (IsWalkable(point))
        {
            return CellAt(point);
        }

        // Starting at Reach refuses a cell centre exactly that far away, and -1 comes back when
        // none is nearer.
        var (nearest, nearestGap) = (-1, Reach);
        var (first, last) = (ColumnAndRow(point - new Vector3(Reach)), ColumnAndRow(point + new Vector3(Reach)));
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var cell = row * _columns + first.Column; cell <= row * _columns + last.Column; cell++)
            {
                var gap = Vector3.Distance(CenterOf(cell), point.Flat());
                if (_regions[cell] != Blocked && gap < nearestGap)
                {
                    (nearest, nearestGap) = (cell, gap);
                }
            }
        }

        return nearest;
    }
}
