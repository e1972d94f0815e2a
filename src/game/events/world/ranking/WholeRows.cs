namespace Runtime.Events;

/// <summary>
/// A list of rows of one height that shows only whole rows: as tall as the whole rows that its room holds, at the top of
/// that room, and opened on a record with as many whole rows before it as after it where the list allows.
/// </summary>
internal sealed class WholeRows : Widget
{
    private readonly float _rowHeight;

    public WholeRows(VerticalRecyclingScroller list, float rowHeight)
    {
        (List, _rowHeight) = (Add(list), rowHeight);
        this.Fill();
    }

    public VerticalRecyclingScroller List { get; }

    private float Pitch => _rowHeight + List.Spacing;

    /// <summary>
    /// Scrolls to the line of a record, with the first line in view whole and the list's margin over it, and keeps it
    /// so through a resize until the player moves the list.
    /// </summary>
    public void Open(int index)
    {
        // A list that its view holds whole has nowhere to scroll.
        if (List.Range <= 0)
        {
            return;
        }

        float Around()
        {
            var shown = RowsIn(List.Size.Y);
            var line = index / List.CellsPerLine;
            return Scalar.Clamp(line - (shown - 1) / 2, 0, Math.Max(0, List.LineCount - shown)) * Pitch;
        }

        List.Distance = Around();
        List.HoldAt(Around);
    }

    // The rows take the room that they are given, whatever they hold.
    protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

    protected override void ArrangeContent(Rect area)
    {
        var height = List.Padding.Total.Y + RowsIn(area.Height) * Pitch - List.Spacing;
        List.PlaceIn(new Rect(area.Min.X, area.Min.Y, area.Width, Math.Min(area.Height, height)), Axes.Both);
    }

    private int RowsIn(float height) => Math.Max(1, (int)((height - List.Padding.Total.Y + List.Spacing) / Pitch));
}
