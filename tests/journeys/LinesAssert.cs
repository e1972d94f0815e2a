namespace Runtime.Tests;

/// <summary>Checks on cards and rows that stand in lines across a page.</summary>
internal static class LinesAssert
{
    /// <summary>Every line of the boxes, a short last one too, reaches as far to each side as the widest.</summary>
    public static void EachReachesBothEnds(IReadOnlyList<Rect> boxes)
    {
        var (left, right) = (boxes.Min(box => box.Min.X), boxes.Max(box => box.Max.X));
        foreach (var line in boxes.GroupBy(box => MathF.Round(box.Min.Y)))
        {
            var (from, to) = (line.Min(box => box.Min.X), line.Max(box => box.Max.X));
            Assert.True(
                Math.Abs(from - left) < 2 && Math.Abs(to - right) < 2,
                $"the line at {line.Key} of {line.Count()} runs {from:F0} to {to:F0}, not {left:F0} to {right:F0}"
            );
        }
    }

    /// <summary>
    /// The lines of boxes reach down to the foot: no more room is left under the last than stands between two lines,
    /// so that no band of bare room is left under them.
    /// </summary>
    public static void LeaveNoBandUnder(IReadOnlyList<Rect> boxes, float foot)
    {
        var lines = boxes
            .GroupBy(box => MathF.Round(box.Min.Y))
            .Select(line => (Top: line.Min(box => box.Min.Y), Bottom: line.Max(box => box.Max.Y)))
            .OrderBy(line => line.Top)
            .ToList();
        var between = lines.Zip(lines.Skip(1), (over, under) => under.Top - over.Bottom).DefaultIfEmpty(0).Max();
        var under = foot - lines[^1].Bottom;
        Assert.True(under <= between + 2, $"{under:F0} bare under the last line, {between:F0} between lines");
    }

    /// <summary>
    /// At least so many of the boxes are in the view, down to where it leaves the rest of its length bare, and every one
    /// of those is whole there, cut neither at its top nor at its foot.
    /// </summary>
    public static void ShowsWhole(ScrollView view, IEnumerable<Rect> boxes, int atLeast)
    {
        var zoom = view.Bounds.Height / view.Size.Y;
        var foot = view.Bounds.Max.Y - (view.Padding.Bottom + view.Bare) * zoom;
        var shown = boxes.Where(box => box.Min.Y < foot && box.Max.Y > view.Bounds.Min.Y).ToList();
        Assert.True(shown.Count >= atLeast, $"{shown.Count} in view");
        Assert.All(
            shown,
            box => Assert.True(box.Min.Y >= view.Bounds.Min.Y - 1 && box.Max.Y <= foot + 1, $"{box} is cut at {foot}")
        );
    }

    /// <summary>The same of the rows a recycling list shows.</summary>
    public static void ShowsWhole(VerticalRecyclingScroller list, int atLeast) =>
        ShowsWhole(
            list,
            list.CurrentCells.Select(cell => (Widget)cell.Control)
                .Where(row => row.IsActiveInScene)
                .Select(row => row.Bounds),
            atLeast
        );
}
