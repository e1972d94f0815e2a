namespace Runtime.Daily;

/// <summary>
/// The star pass's rungs, or the names of its tracks over them. Where the pane holds one ladder, as on a phone or in a
/// 16:9 window, the rungs stand one under the other. The wider pane of a window wider than 2:1 stands them in as many
/// ladders side by side as keep a rung's free and premium rewards near each other, read down one ladder and on at the
/// top of the next, as a newspaper's columns are; the names stand over each ladder, the same way in every one.
/// </summary>
internal sealed class Ladders : Widget
{
    private readonly float _rowGap;

    // The names over each ladder, one copy for each ladder there may be; none for rungs.
    private readonly Widget[] _copies;

    private Ladders(float rowGap, Widget[] copies)
    {
        (_rowGap, _copies) = (rowGap, copies);
        Array.ForEach(copies, copy => Add(copy));
    }

    private bool Repeats => _copies.Length > 0;

    /// <summary>Rungs, one to a child, in as many ladders as the width holds.</summary>
    /// <param name="rowGap">The gap between two rungs of a ladder.</param>
    public static Ladders OfRungs(float rowGap) => new(rowGap, []);

    /// <summary>The names over the ladders: as many copies as there may be ladders, of which each ladder shows one.</summary>
    public static Ladders OfNames(Func<Widget> names) =>
        new(0, [.. Enumerable.Range(0, PassColumns.Most).Select(_ => names())]);

    // The rungs shown, or every copy of the names.
    private List<Widget> Parts =>
        Repeats ? [.. _copies] : [.. Children.ToArray().OfType<Widget>().Where(part => part.IsActive)];

    // As tall as the names over one ladder, or as the rungs of the first ladder, which holds the most.
    protected override Vector2 MeasureContent(float widthLimit)
    {
        var (parts, ladders) = (Parts, PassColumns.In(widthLimit));
        var width = PassColumns.WidthOf(widthLimit, ladders);
        if (Repeats)
        {
            return new Vector2(widthLimit, parts.Take(ladders).Max(part => part.Measure(width).Y));
        }

        var first = parts.Take(PerLadder(parts.Count, ladders)).ToList();
        var height = first.Sum(part => part.Measure(width).Y) + _rowGap * Math.Max(0, first.Count - 1);
        return new Vector2(widthLimit, height);
    }

    protected override void ArrangeContent(Rect area)
    {
        var (parts, ladders) = (Parts, PassColumns.In(area.Width));
        var width = PassColumns.WidthOf(area.Width, ladders);
        var perLadder = PerLadder(parts.Count, ladders);
        var y = area.Min.Y;
        for (var i = 0; i < parts.Count; i++)
        {
            var (ladder, rung) = Repeats ? (i, 0) : (i / perLadder, i % perLadder);
            var part = parts[i];
            if (Repeats)
            {
                part.IsActive = ladder < ladders;
            }

            if (ladder >= ladders)
            {
                continue;
            }

            y = rung == 0 ? area.Min.Y : y;
            var height = Repeats ? area.Height : part.Measure(width).Y;
            part.PlaceIn(new Rect(PassColumns.Left(area, ladder, width), y, width, height), Axes.X);
            y += height + _rowGap;
        }
    }

    private int PerLadder(int count, int ladders) => Repeats ? 1 : Math.Max(1, (count + ladders - 1) / ladders);
}
