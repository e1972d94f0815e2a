namespace Runtime.UI;

/// <summary>One column of cells as wide as the list. Give the cell's view a fixed height.</summary>
public sealed class VerticalRecyclingScroller(float spacing = 16) : BaseRecyclingScroller(spacing, isHorizontal: false)
{
    protected override int CellsPerLine => 1;
}

/// <summary>Rows of cells that share the list's width. Give the cell's view a fixed height.</summary>
public sealed class GridRecyclingScroller(int cellPerRow, float spacing = 16)
    : BaseRecyclingScroller(spacing, isHorizontal: false)
{
    public int CellPerRow { get; } = Math.Max(1, cellPerRow);

    protected override int CellsPerLine => CellPerRow;
}

/// <summary>One row of cells, which starts at its right end. Give the cell's view a fixed width.</summary>
public sealed class HorizontalRecyclingScroller(float spacing = 16) : BaseRecyclingScroller(spacing, isHorizontal: true)
{
    protected override int CellsPerLine => 1;
}
