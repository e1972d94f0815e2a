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

        // A word wider than the probe's width stands out past it; with no bound on its lines it breaks as the name
        // would.
        var (size, probeSize) = Sizes(name);
        var scale = size / probeSize;
        var probe = Probe(name, name.Text, probeSize);
        var line = probe.Measure(float.PositiveInfinity);
        if (name.MaxLines <= 1)
        {
            return line.X * scale;
        }

        var tallest = HeightFor(name) / scale + Precision;
        var (narrow, wide) = (0f, line.X);
        while (wide - narrow > Precision / scale)
        {
            var middle = (narrow + wide) / 2;
            var measured = probe.Measure(middle);
            (narrow, wide) =
                measured.X <= middle + Precision && measured.Y <= tallest ? (narrow, middle) : (middle, wide);
        }

        return wide * scale;
    }

    /// <summary>
    /// How tall a name stands in as many lines as it may take, at the least size that it may shrink to: a room of a
    /// fixed height for it holds no less, for a script's lines may stand further apart than another's.
    /// </summary>
    public static float HeightFor(Label name)
    {
        var (size, probeSize) = Sizes(name);
        var lines = string.Join('\n', Enumerable.Repeat(name.Text.Length > 0 ? name.Text : " ", name.MaxLines));
        return Probe(name, lines, probeSize).Measure(float.PositiveInfinity).Y * size / probeSize;
    }

    // The size at which a name still reads as fitting: its own, or the canvas's least size where that is larger, shrunk
    // no further than its least share of that or the least size. The probe stands at the least size, where it cannot
    // shrink, and text is as wide and tall as its size, so what it measures scales to the name's.
    private static (float Size, float ProbeSize) Sizes(Label name)
    {
        var least = Canvas.Current.LeastLabelSize;
        var largest = Math.Max(name.Style.Size, least);
        var size = Math.Min(largest, Math.Max(largest * name.MinScale, least));
        return (size, least > 0 ? least : size);
    }

    private static Label Probe(Label name, string text, float size) =>
        new(name.Style with { Size = size }, text) { MaxLines = int.MaxValue, IsLiteral = name.IsLiteral };

    /// <summary>
    /// The width that every cell takes: <paramref name="width"/>, their own, widened by what the neediest of their
    /// parts lacks of the <paramref name="room"/> that a cell of that width gives it. A name needs what
    /// <see cref="WidthFor"/> says; any other part, such as a price in a pill, its width with its text at that width.
    /// </summary>
    public static float Width(IEnumerable<Widget> parts, float width, float room)
    {
        var most = room;
        foreach (var part in parts)
        {
            most = Math.Max(most, Needs(part));
        }

        return width + (most - room);
    }

    /// <summary>
    /// The width a part needs with its text at the least size that it may shrink to: a name's, or any other part's
    /// whole width with each of its texts at that width.
    /// </summary>
    public static float Needs(Widget part)
    {
        if (part is Label name)
        {
            return WidthFor(name);
        }

        var whole = part.Measure(float.PositiveInfinity).X;
        foreach (var text in part.FindAllBelow<Label>())
        {
            whole += WidthFor(text) - text.Measure(float.PositiveInfinity).X;
        }

        return whole;
    }
}
