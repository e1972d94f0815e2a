namespace Runtime.Events;

internal static class WholeRows
{
    /// <summary>
    /// Scrolls a list of rows of one height so that a record's row stands as near its middle as whole rows allow: the
    /// first row in view is whole, with the list's own margin over it, as at the list's start.
    /// </summary>
    public static void ShowWhole(this BaseRecyclingScroller list, int index)
    {
        // A list that its view holds whole has nowhere to scroll.
        if (list.Range <= 0)
        {
            return;
        }

        var pitch = list.MeasuredCellSize.Y + list.Spacing;
        var view = list.Size.Y - list.Padding.Total.Y;
        var shown = Math.Max(1, (int)((view + list.Spacing) / pitch));
        var line = index / list.CellsPerLine;
        list.Distance = Math.Clamp(line - (shown - 1) / 2, 0, Math.Max(0, list.LineCount - shown)) * pitch;
    }
}
