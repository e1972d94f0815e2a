namespace Runtime.Tutorial;

/// <summary>
/// Room that a window keeps just above one of its rows for the guide's words about what stands in that row, for when
/// the window leaves them none beside it, as it does as wide as a phone. It takes no room until the guide opens it, and
/// then only while the guide points into that row: see <see cref="HandGuide"/>.
/// </summary>
public sealed class GuideRoom : Widget
{
    // The list above that the room has cut short, and the most height that the list had of its own.
    private ScrollView? _shortened;
    private float _listMostHeight;

    public GuideRoom()
        : base("guide-room") => IsActive = false;

    /// <summary>What the room makes way for: the widget that follows it in its column, or none.</summary>
    public Widget? Below => Sibling(after: true);

    public bool IsOpen => IsActive;

    internal void Open(float height)
    {
        (Height, IsActive) = (height, true);
        EndListAtRow();
    }

    internal void Close()
    {
        IsActive = false;
        if (_shortened is { } list)
        {
            list.MaxSize = list.MaxSize with { Y = _listMostHeight };
            _shortened = null;
        }
    }

    /// <summary>
    /// Where the room leaves the list above it so little height that its view ends across a row, as across the names
    /// under a row of icons, the list ends at the last whole row instead and its window is that much shorter: a row cut
    /// in two reads as a fault in the list, and paper left bare under it as a hole in the window.
    /// </summary>
    private void EndListAtRow()
    {
        if (
            Sibling(after: false) is not ScrollView { IsHorizontal: false } list
            || list.FindAbove<Dialog>() is not { } dialog
            || float.IsPositiveInfinity(dialog.MaxSize.Y)
        )
        {
            return;
        }

        if (_shortened != list)
        {
            (_shortened, _listMostHeight) = (list, list.MaxSize.Y);
        }

        // As tall as the list would be with no end of its own: the window gives it what the window has to spare.
        var bounds = list.Bounds;
        var free = MathF.Min(_listMostHeight, bounds.Height + MathF.Max(0, dialog.MaxSize.Y - dialog.Size.Y));
        var end = bounds.Min.Y + free - list.Padding.Bottom;

        // The rows as they stand with the list at its start, however far it is scrolled: the list keeps what was across
        // its middle in sight as its height changes, so an end found among the rows where they are scrolled to would
        // move them, and they the end, back and forth for as long as the room is open.
        var scrolled = Vector2.TransformNormal(list.Content.Offset, list.ToCanvas);
        var (lastWhole, isCut) = (float.NaN, false);
        foreach (var child in list.Content.Children)
        {
            if (child is Widget { IsActive: true } cell && cell.Bounds.Moved(-scrolled) is { IsEmpty: false } row)
            {
                isCut |= row.Min.Y < end && row.Max.Y > end;
                if (row.Max.Y <= end && !(lastWhole >= row.Max.Y))
                {
                    lastWhole = row.Max.Y;
                }
            }
        }

        var most = isCut && !float.IsNaN(lastWhole) ? lastWhole + list.Padding.Bottom - bounds.Min.Y : _listMostHeight;
        if (list.MaxSize.Y != most)
        {
            list.MaxSize = list.MaxSize with { Y = most };
        }
    }

    /// <summary>The widget that follows the room in its column, or that comes before it, or none.</summary>
    private Widget? Sibling(bool after)
    {
        Widget? last = null;
        var isPast = false;
        foreach (var sibling in Parent is { } parent ? parent.Children : [])
        {
            if (sibling == this)
            {
                if (!after)
                {
                    return last;
                }

                isPast = true;
            }
            else if (sibling is Widget { IsActive: true } shown)
            {
                if (isPast)
                {
                    return shown;
                }

                last = shown;
            }
        }

        return null;
    }
}
