namespace Runtime.UI;

/// <summary>Where the cells of a grid stand when they take less than its width.</summary>
public enum Alignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}

/// <summary>
/// One column of cells as wide as the list. Give the cell's view a fixed height. With <see cref="LeastCellWidth"/>, a
/// list broad enough for two or more such cells sets them side by side, in rows that read across, so that a wide page
/// shows more of the list rather than longer lines.
/// </summary>
public sealed class VerticalRecyclingScroller(float spacing = 16)
    : BaseRecyclingScroller(spacing, Math.Max(spacing, LeastSpacingAcross), isHorizontal: false)
{
    // Cells side by side need a wider gutter than the gap between rows, or they read as one line.
    private const float LeastSpacingAcross = 32;

    /// <summary>How narrow a cell may be before there is one fewer to a row; 0 keeps one.</summary>
    public float LeastCellWidth { get; init; }

    /// <summary>
    /// Whether a short list whose last line would be left with a gap stands fewer to a line to fill its lines, as a
    /// page of the few upgrades left does; a list whose lines are its records' own columns, as a board of quests, keeps
    /// as many to a line as fit.
    /// </summary>
    public bool EvensShortLines { get; init; }

    /// <summary>How tall every cell is made, where not as tall as the first measures; a cell's view must stretch to it.</summary>
    public float? CellHeight
    {
        get => _cellHeight;
        set => Remeasured(ref _cellHeight, value);
    }

    private float? _cellHeight;

    /// <summary>
    /// How many cells every line holds, where set, whatever <see cref="LeastCellWidth"/> would fit: a short list whose
    /// board stands its records side by side as cards, one line of them.
    /// </summary>
    public int? CellsAcross
    {
        get => _cellsAcross;
        set => Remeasured(ref _cellsAcross, value);
    }

    private int? _cellsAcross;

    // Sets a setting that shapes the cells, measuring them again only when it changes.
    private void Remeasured<T>(ref T? field, T? value)
        where T : struct
    {
        if (!Nullable.Equals(field, value))
        {
            field = value;
            Remeasure();
        }
    }

    protected override Vector2? GivenCellSize => _cellHeight is { } height ? new Vector2(0, height) : null;

    protected override int CellsPerLineIn(float lineBreadth)
    {
        if (_cellsAcross is { } across)
        {
            return Math.Max(1, across);
        }

        if (LeastCellWidth <= 0)
        {
            return 1;
        }

        var fitting = Math.Max(1, (int)((lineBreadth + SpacingAcross) / (LeastCellWidth + SpacingAcross)));
        return EvensShortLines ? Evened(RecordCount, fitting) : fitting;
    }

    /// <summary>
    /// How many cells a line of a short list holds, where as many as fit would leave its last line with a gap: fewer to
    /// a line where that fills every line and takes at most one more, as three cells that stand in one column rather
    /// than two and a gap beside the third. A list with more lines, or that fills its lines anyway, keeps as many as fit.
    /// </summary>
    private static int Evened(int count, int fitting)
    {
        if (count <= fitting || count % fitting == 0)
        {
            return Math.Max(1, Math.Min(fitting, count));
        }

        var lines = (count + fitting - 1) / fitting;
        for (var perLine = fitting - 1; perLine >= 1; perLine--)
        {
            if (count % perLine == 0 && count / perLine <= lines + 1)
            {
                return perLine;
            }
        }

        return fitting;
    }
}

/// <summary>
/// Rows of cells that keep their own size, as given or as the first cell measures. The rows hold as many cells as
/// fit the width when <see cref="MatchContentWidth"/> is set, else <see cref="CellPerRow"/>; rows broader than the
/// list can be dragged across.
/// </summary>
public sealed class GridRecyclingScroller(int cellPerRow, float spacingX, float spacingY)
    : BaseRecyclingScroller(spacingY, spacingX, isHorizontal: false)
{
    public GridRecyclingScroller(int cellPerRow, float spacing = 16)
        : this(cellPerRow, spacing, spacing) { }

    public int CellPerRow { get; } = Math.Max(1, cellPerRow);

    public bool MatchContentWidth { get; init; }

    public Alignment HorizontalAlignment { get; init; } = Alignment.Left;

    /// <summary>Null takes the size that the first cell measures.</summary>
    public Vector2? CellSize { get; init; }

    protected override bool KeepsCellBreadth => true;

    protected override Vector2? GivenCellSize => CellSize;

    protected override float AlignmentShare =>
        HorizontalAlignment switch
        {
            Alignment.Left => 0,
            Alignment.Center => 0.5f,
            Alignment.Right => 1,
            _ => throw new ArgumentOutOfRangeException(nameof(HorizontalAlignment)),
        };

    protected override int CellsPerLineIn(float lineBreadth) =>
        MatchContentWidth && CellBreadth > 0
            ? Math.Max(1, (int)((lineBreadth + SpacingAcross) / (CellBreadth + SpacingAcross)))
            : CellPerRow;
}

/// <summary>One row of cells, which starts at its right end. Give the cell's view a fixed width.</summary>
public sealed class HorizontalRecyclingScroller(float spacing = 16)
    : BaseRecyclingScroller(spacing, spacing, isHorizontal: true)
{
    protected override int CellsPerLineIn(float lineBreadth) => 1;
}
