namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    // How far the words over the glove keep from the box of its tilted picture.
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
    /// Opens the room as tall as the glove that reaches down into it and the words over it, with room for them to
    /// spring up, and puts them above what the glove points at, kept within the room's width.
    /// </summary>
    /// <param name="bounds">What the glove points at.</param>
    /// <returns>The centre of the words.</returns>
    private Vector2 InRoom(GuideRoom room, Rect bounds)
    {
        _roomInUse = room;
        // The glove as it lifts its highest, so that the words hold still while it pokes.
        var (space, glove) = (room.Bounds, Drawn(_rest, _glove.Angle, _gloveFit));
        var (words, half, chrome) = (_bubble.Size.Y * Swell, _bubble.Size.X / 2, _bubble.Size.X - _text.Size.X);
        _text.MaxSize = new Vector2(MathF.Min(TextWidth, space.Width - chrome), float.PositiveInfinity);

        // As tall as with the target's list at its start: the rows of a list scrolled on go up under the room, and a
        // room that grew after the glove over them would push them down again and undo the scroll.
        var scrolled =
            Target?.FindAbove<ScrollView>() is { } list && list.IsWithin(room.Below!)
                ? Vector2.TransformNormal(list.Content.Offset, list.ToCanvas).Y
                : 0;
        room.Open(space.Max.Y - glove.Min.Y + scrolled + TuckGap + words);
        var middle = MathF.Max(space.Min.X + half, MathF.Min(bounds.Center.X, space.Max.X - half));
        return new Vector2(middle, room.Bounds.Min.Y + words / 2);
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
