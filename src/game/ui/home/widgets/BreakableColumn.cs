namespace Runtime.UI;

/// <summary>
/// A column of side buttons that keeps together as one part of a rail (it folds away or shows as one), but that a rail
/// standing in two columns may break between them as it breaks its other buttons, in reading order: those from the
/// break on stand moved to the second column. A run inside a run breaks with it.
/// </summary>
public class BreakableColumn(float spacing = 0) : Column(spacing)
{
    /// <summary>How many buttons the rail counts in it: a run's own, and one for each other part.</summary>
    public int Pieces
    {
        get
        {
            var count = 0;
            foreach (var child in FlowChildren)
            {
                count += child is BreakableColumn run ? run.Pieces : 1;
            }

            return count;
        }
    }

    /// <summary>
    /// Writes the heights that its buttons take at this width, in order: the run's own insets and gaps go to the
    /// buttons beside them, so that they add up to the run's height.
    /// </summary>
    public void PieceHeights(float width, Span<float> heights)
    {
        var inner = Math.Max(0, (Width ?? Math.Min(width - Margin.Total.X, MaxSize.X)) - Padding.Total.X);
        var index = 0;
        foreach (var child in FlowChildren)
        {
            if (child is not BreakableColumn run)
            {
                heights[index++] = child.Measure(inner).Y;
            }
            else if (run.Pieces is > 0 and var count)
            {
                run.PieceHeights(inner, heights.Slice(index, count));
                index += count;
            }

            if (index > 0 && index < heights.Length)
            {
                heights[index - 1] += Spacing;
            }
        }

        if (index > 0)
        {
            heights[0] += Margin.Top + Padding.Top;
            heights[index - 1] += Margin.Bottom + Padding.Bottom;
        }
    }

    /// <summary>
    /// Stands its buttons from the <paramref name="at"/>th on moved by <paramref name="shift"/>, and those before it where
    /// the column stacks them; at or past <see cref="Pieces"/>, all where it stacks them. Called after the run has been
    /// placed, in each layout, so that none keeps a break from an earlier one.
    /// </summary>
    public void Break(int at, Vector2 shift)
    {
        var area = LocalBounds.Inset(Padding);
        var (y, index) = (area.Min.Y, 0);
        foreach (var child in FlowChildren)
        {
            var height = child.Measure(area.Width).Y;
            var run = child as BreakableColumn;
            var count = run?.Pieces ?? 1;
            var room = new Rect(area.Min.X, y, area.Width, height);
            child.PlaceIn(index >= at ? room.Moved(shift) : room, child.Hugs ? Axes.Y : Axes.Both);
            run?.Break(index < at && at < index + count ? at - index : int.MaxValue, shift);

            y += height + Spacing;
            index += count;
        }
    }
}
