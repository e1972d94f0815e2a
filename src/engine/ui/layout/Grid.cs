/*
 * Lays children out in rows of a fixed number of columns, each row as tall as its tallest child.
 * NextRow gathers a row for both measuring and arranging. Arranging uses one walk to learn a row's
 * height and a second to place its children.
 */
namespace Runtime.Engine.UI;

/// <summary>Children in rows of equally wide cells, which they fill. A short last row follows <see cref="SpacedLayout.Justify"/>.</summary>
public class Grid : SpacedLayout
{
    public Grid(int columns, float spacing = 0)
        : base(spacing) => (Columns, Justify) = (columns, 0);

    public int Columns
    {
        get;
        // With no columns, CellWidth would divide by zero and NextRow would never take a child.
        set => SetAndInvalidate(ref field, Math.Max(1, value));
    }

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var cellWidth = CellWidth(widthLimit);
        var (widest, height) = (0f, -Spacing);
        var children = FlowChildren;
        while (NextRow(ref children, cellWidth) is { Count: > 0 } row)
        {
            (widest, height) = (Math.Max(widest, row.Cell.X), height + row.Cell.Y + Spacing);
        }

        // The width counts every column at the widest child's size, even when there are fewer
        // children than columns.
        return new Vector2(widest * Columns + Gaps(Columns), Math.Max(0, height));
    }

    protected override void ArrangeContent(Rect area)
    {
        var cellWidth = CellWidth(area.Width);
        var y = area.Min.Y;
        var ahead = FlowChildren;
        var children = FlowChildren;
        while (NextRow(ref ahead, cellWidth) is { Count: > 0 } row)
        {
            // The empty cells of a short row are shared out by Justify: two missing cells of 50
            // with spacing 10 at 0.5 shift the row by 60.
            var x = area.Min.X + (Columns - row.Count) * (cellWidth + Spacing) * Justify;
            for (var i = 0; i < row.Count && children.MoveNext(); i++)
            {
                children.Current.PlaceIn(new Rect(x + i * (cellWidth + Spacing), y, cellWidth, row.Cell.Y), Axes.Both);
            }

            y += row.Cell.Y + Spacing;
        }
    }

    private float CellWidth(float width) => (width - Gaps(Columns)) / Columns;

    /// <summary>
    /// Moves the caller's walk on by up to one row. A count of 0 means that no children are left,
    /// which ends the loops above.
    /// </summary>
    private (int Count, Vector2 Cell) NextRow(ref FlowChildren children, float cellWidth)
    {
        var (count, cell) = (0, Vector2.Zero);
        while (count < Columns && children.MoveNext())
        {
            (count, cell) = (count + 1, Vector2.Max(cell, children.Current.Measure(cellWidth)));
        }

        return (count, cell);
    }
}
