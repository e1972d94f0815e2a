namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    // How far the words over the glove keep from the box of its tilted picture.
    private const float TuckGap = 4;

    private GuideRoom? _room;
    private GuideRoom? _roomInUse;

    // What the room was last opened for.
    private Node? _roomTarget;

    /// <summary>
    /// The room that the target's window keeps above the row that the target heads, where the window leaves no room
    /// beside its panel for the words: there they would lie over its title or over the dimmed screens behind it.
    /// </summary>
    private GuideRoom? RoomFor(Node target, Rect bounds)
    {
        // A row that its list has scrolled out of view keeps the room that it had, as it had it, until it comes back.
        if (!IsInView(target))
        {
            return _room is { IsOpen: true } held && held.Parent is { } column && target.IsWithin(column) ? held : null;
        }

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
        (_roomInUse, _roomTarget) = (room, Target);

        // Out of view, a row stands where its list left it, and a room sized from there would grow with the scroll,
        // the list shrink under it, and the end it is held at run away: the room holds still, and the glove and the
        // words wait for the row to be scrolled back into sight.
        if (!IsInView(Target!))
        {
            (_glove.IsActive, _bubble.IsActive) = (false, false);
            return room.Bounds.Center;
        }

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
        // The glove's reach is taken from the row as it stands now: the box that it was placed for may still be where
        // the row stood as its list parked it, and a room sized from there would be as much too tall.
        var top = Target is Widget row
            ? row.Bounds.Min.Y - _tutorial.Overlay.TargetBounds.Min.Y + glove.Min.Y
            : glove.Min.Y;
        room.Open(space.Max.Y - top + scrolled + TuckGap + words);
        var middle = Scalar.Clamp(bounds.Center.X, space.Min.X + half, space.Max.X - half);
        return new Vector2(middle, room.Bounds.Min.Y + words / 2);
    }

    /// <summary>
    /// Whether the target is in its list's view: a list parks the rows that it scrolls out of its view, and cuts away
    /// those about to be.
    /// </summary>
    private static bool IsInView(Node target) =>
        target.IsActiveInScene
        && (
            target is not Widget row
            || row.FindAbove<ScrollView>() is not { } list
            || !row.Bounds.Intersect(list.Bounds).IsEmpty
        );

    /// <summary>
    /// Closes the room that the words have left, unless its window is on its way out: it goes with the window, rather
    /// than drawing the rows back together as they leave.
    /// </summary>
    private void SettleRoom()
    {
        // A row that its list scrolls out of view hides its focus until it is scrolled back, and its room waits for it
        // as it stands: closed, it would give the list back its height, bring the row into view and open again, and
        // the list would jump with every frame that the player holds it at its end.
        if (
            _roomInUse is null
            && _room is { IsOpen: true } waiting
            && _roomTarget is { } target
            && !IsInView(target)
            && UIManager.Instance.Modals.Top is { } window
            && target.IsWithin(window)
            && waiting.IsWithin(window)
        )
        {
            _roomInUse = waiting;
        }

        if (_room != _roomInUse && !UIManager.Instance.IsTransitioning)
        {
            _room?.Close();
            _room = null;
        }

        _room = _roomInUse ?? _room;
        _roomInUse = null;
    }
}
