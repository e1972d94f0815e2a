namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    // How far the words that tuck in beside the glove keep from the box of its tilted picture, whose corners are empty.
    private const float TuckGap = 4;

    private GuideRoom? _room;
    private GuideRoom? _roomInUse;

    /// <summary>
    /// The room that the target's window keeps above the row that the target heads, where the window leaves no room
    /// beside its panel for the words: there they would lie over its title or over the dimmed screens behind it.
    /// </summary>
    private GuideRoom? RoomFor(Node target, Rect bounds)
    {
        if (
            UIManager.Instance.Modals.Top is not { } window
            || !target.IsWithin(window)
            || window.FindBelow<GuideRoom>(includeInactive: true) is not { } room
            || room.Below is not { } below
            || !target.IsWithin(below)
            || bounds.Min.Y - below.Bounds.Min.Y > bounds.Height
        )
        {
            return null;
        }

        var panel = PanelOf(window);
        return MathF.Max(panel.Min.X, Size.X - panel.Max.X) < TextWidth ? room : null;
    }

    /// <summary>
    /// Opens the room as tall as the words, with room for them to spring up, and puts them in it beside the glove
    /// that reaches down into it, on the side with more room, their lines as short as that side needs.
    /// </summary>
    /// <returns>The centre of the words.</returns>
    private Vector2 InRoom(GuideRoom room)
    {
        _roomInUse = room;
        var (space, glove) = (room.Bounds, _glove.Bounds);
        var (left, right) = (glove.Min.X - TuckGap - space.Min.X, space.Max.X - glove.Max.X - TuckGap);
        var chrome = _bubble.Size.X - _text.Size.X;
        _text.MaxSize = new Vector2(MathF.Min(TextWidth, MathF.Max(left, right) - chrome), float.PositiveInfinity);
        var height = _bubble.Size.Y * Swell;
        room.Open(height + RowCut(room, height));
        var half = _bubble.Size.X / 2;
        var x = left >= right ? glove.Min.X - TuckGap - half : glove.Max.X + TuckGap + half;
        // Where the room grows past the words, they keep to its foot, by the glove and the row that they name.
        return new Vector2(x, room.Bounds.Max.Y - height / 2);
    }

    /// <summary>
    /// How much more room to take so that a list that gives way to it ends between two of its rows, not across one:
    /// a row cut in half by the words reads as a fault in the list. It is measured on the room as it stands open, so
    /// the first frame of a room takes only the words' height.
    /// </summary>
    private static float RowCut(GuideRoom room, float height)
    {
        if (!room.IsOpen || room.Above is not ScrollView { IsHorizontal: false } list)
        {
            return 0;
        }

        var end = list.Bounds.Max.Y + room.Bounds.Height - height;
        var (cut, above) = (float.NaN, list.Bounds.Min.Y);
        foreach (var child in list.Content.Children)
        {
            if (child is not Widget { IsActive: true } row)
            {
                continue;
            }

            var bounds = row.Bounds;
            if (bounds.Min.Y < end && bounds.Max.Y > end)
            {
                cut = float.IsNaN(cut) ? bounds.Min.Y : MathF.Min(cut, bounds.Min.Y);
            }
        }

        if (float.IsNaN(cut))
        {
            return 0;
        }

        foreach (var child in list.Content.Children)
        {
            if (child is Widget { IsActive: true } row && row.Bounds.Max.Y <= cut)
            {
                above = MathF.Max(above, row.Bounds.Max.Y);
            }
        }

        return MathF.Max(0, end - (above + cut) / 2);
    }

    /// <summary>
    /// Closes the room that the words have left, unless its window is on its way out: it goes with the window, rather
    /// than drawing the rows back together as they leave.
    /// </summary>
    private void SettleRoom()
    {
        if (_room != _roomInUse && !UIManager.Instance.IsTransitioning)
        {
            _room?.Close();
            _room = null;
        }

        _room = _roomInUse ?? _room;
        _roomInUse = null;
    }
}
