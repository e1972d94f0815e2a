namespace Runtime.UI;

/// <summary>
/// Cells of one width under names, as a grid of vaults, dishes, fish or a box's outcomes. In a small window no name
/// shrinks below a readable size (<see cref="Canvas.LeastLabelSize"/>), so a long name there can need more than its
/// cell: the grid widens every cell alike, by what the neediest name lacks, rather than let one spill or cut.
/// </summary>
public static class NamedCells
{
    // Widths are searched to a fraction of a unit: finer than that nothing on the screen moves.
    private const float Precision = 0.5f;

    /// <summary>
    /// The least width at which a name's text breaks into no more lines than the name may take, at the least size
    /// that it may shrink to: for one line, the whole text at that size; for more, no less than its longest word.
    /// </summary>
    public static float WidthFor(Label name)
    {
        if (name.Text.Length == 0)
        {
            return 0;
        }

        // A name shrinks as far as the canvas's least size, or a fifth of its own where that is larger. Set at that
        // size with no bound on its lines, the probe breaks just as the name would there, and stands a line's height
        // a line.
        var least = Canvas.Current.LeastLabelSize;
        var size = Math.Max(least, Math.Min(name.Style.Size, Math.Max(name.Style.Size * 0.2f, least)));
        var probe = new Label(name.Style with { Size = size }, name.Text)
        {
            MaxLines = int.MaxValue,
            IsLiteral = name.IsLiteral,
        };
        var word = probe.Measure(1).X;
        var line = probe.Measure(float.PositiveInfinity);
        if (name.MaxLines <= 1)
        {
            return line.X;
        }

        var tallest = line.Y * name.MaxLines + Precision;
        var (narrow, wide) = (word, line.X);
        if (probe.Measure(narrow).Y <= tallest)
        {
            return narrow;
        }

        while (wide - narrow > Precision)
        {
            var middle = (narrow + wide) / 2;
            (narrow, wide) = probe.Measure(middle).Y <= tallest ? (narrow, middle) : (middle, wide);
        }

        return wide;
    }

    /// <summary>
    /// The width that every cell takes: <paramref name="width"/>, their own, widened by what the neediest of their
    /// parts lacks of the <paramref name="room"/> that a cell of that width gives it. A name needs what
    /// <see cref="WidthFor"/> says; any other part, such as a price in a pill, the width it stands at whole.
    /// </summary>
    public static float Width(IEnumerable<Widget> parts, float width, float room)
    {
        var most = room;
        foreach (var part in parts)
        {
            most = Math.Max(most, part is Label name ? WidthFor(name) : part.Measure(float.PositiveInfinity).X);
        }

        return width + (most - room);
    }
}
