namespace Runtime.Tests;

/// <summary>How much of a page its cards, rows or tiles use: the yardsticks that the pages' fill tests share.</summary>
internal static class PageFill
{
    /// <summary>The least share of the width that a line of boxes, or a page on average, covers.</summary>
    public const float LeastAcross = 0.7f;

    /// <summary>The least share of the height that boxes all in view reach down.</summary>
    public const float LeastDown = 0.8f;

    /// <summary>How much of a line across the room the boxes cover, each stretch counted once.</summary>
    public static float Covered(IEnumerable<Rect> boxes, float y)
    {
        var (covered, end) = (0f, float.NegativeInfinity);
        foreach (var box in boxes.Where(box => box.Min.Y <= y && y < box.Max.Y).OrderBy(box => box.Min.X))
        {
            covered += Math.Max(0, box.Max.X - Math.Max(box.Min.X, end));
            end = Math.Max(end, box.Max.X);
        }

        return covered;
    }

    /// <summary>The share of a room this wide that the boxes cover, on average over the lines between the first and the last.</summary>
    public static float CoveredShare(IReadOnlyList<Rect> boxes, float width)
    {
        var (sum, lines) = (0f, 0);
        for (var y = boxes.Min(box => box.Min.Y); y < boxes.Max(box => box.Max.Y); y += 10, lines++)
        {
            sum += Covered(boxes, y) / width;
        }

        return sum / lines;
    }

    /// <summary>
    /// What is bare of a room whose boxes stand in lines: each line that leaves the most of the width to paper and,
    /// when every box is in view, boxes that end short of the most of the room's height.
    /// </summary>
    public static IEnumerable<string> Bare(IReadOnlyList<Rect> boxes, Rect room, bool allInView)
    {
        foreach (var line in boxes.Select(box => box.Center.Y).Distinct())
        {
            var across = Covered(boxes, line) / room.Width;
            if (across < LeastAcross)
            {
                yield return $"a line at {line - room.Min.Y:F0} fills {across:P0} across";
            }
        }

        var down = (boxes.Max(box => box.Max.Y) - room.Min.Y) / room.Height;
        if (allInView && down < LeastDown)
        {
            yield return $"{boxes.Count} end {down:P0} down";
        }
    }
}
