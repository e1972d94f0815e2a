namespace Runtime.Core;

/// <summary>
/// Which cells of a coarse grid over the canvas any of a set of boxes reaches, so that a box lying only in cells that
/// none reaches is known to meet none of them without testing each. The interface's boxes stand at the picture's edges
/// and the market in its middle, so most of what the camera's searches ask about is answered here. A box that lies in
/// a cell reached is left to the exact test: the grid only ever says "none" where none is met.
/// </summary>
public readonly ref struct CoverGrid
{
    /// <summary>The grid's cells across; a row of them is one word's bits.</summary>
    public const int Across = 64;

    /// <summary>The grid's rows, each a word of <see cref="Across"/> bits.</summary>
    public const int Rows = 32;

    // The cells that a box touches are taken a little wide, so that rounding at a cell's edge never drops one.
    private const float Reach = 1;

    private readonly ReadOnlySpan<ulong> _rows;
    private readonly Vector2 _perCell;

    /// <param name="rows">The grid's words, <see cref="Rows"/> of them, filled here.</param>
    public CoverGrid(ReadOnlySpan<Rect> boxes, Vector2 canvas, Span<ulong> rows)
    {
        _perCell = new Vector2(Across, Rows) / Vector2.Max(canvas, Vector2.One);
        rows.Clear();
        foreach (var box in boxes)
        {
            // A box that is not a number may be taken to meet anything by the exact test, so it reaches every cell.
            if (!float.IsFinite(box.Min.X + box.Min.Y + box.Max.X + box.Max.Y))
            {
                rows.Fill(ulong.MaxValue);
            }
            else if (Cells(box) is var (left, right, top, bottom))
            {
                var word = Word(left, right);
                for (var row = top; row <= bottom; row++)
                {
                    rows[row] |= word;
                }
            }
        }

        _rows = rows;
    }

    /// <summary>Whether the box may meet one of the boxes: false only where it lies in cells that none reaches.</summary>
    public bool MayMeet(Rect box)
    {
        if (_rows.IsEmpty || Cells(box) is not var (left, right, top, bottom))
        {
            return true;
        }

        var word = Word(left, right);
        for (var row = top; row <= bottom; row++)
        {
            if ((_rows[row] & word) != 0)
            {
                return true;
            }
        }

        return false;
    }

    // The cells, clamped to the grid, that a box reaches; none for a box that is empty or not a number.
    private (int Left, int Right, int Top, int Bottom)? Cells(Rect box)
    {
        var (low, high) = ((box.Min - new Vector2(Reach)) * _perCell, (box.Max + new Vector2(Reach)) * _perCell);
        if (!float.IsFinite(low.X + low.Y + high.X + high.Y) || high.X < low.X || high.Y < low.Y)
        {
            return null;
        }

        return (Cell(low.X, Across), Cell(high.X, Across), Cell(low.Y, Rows), Cell(high.Y, Rows));

        static int Cell(float at, int count) => (int)Scalar.Clamp(MathF.Floor(at), 0, count - 1);
    }

    // The bits of the cells from one to another, both included.
    private static ulong Word(int from, int to) =>
        (to - from == Across - 1 ? ulong.MaxValue : ((1UL << (to - from + 1)) - 1)) << from;
}
