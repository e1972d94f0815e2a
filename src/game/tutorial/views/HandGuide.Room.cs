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
    /// that reaches down into it, on the side with more room, their lines as short as that side needs. Where beside the
    /// glove they would stand over another control of the row, as over the button beside the one asked for, where they
    /// would read as that control's, the room is taller and they stand over the glove, above what it points at.
    /// </summary>
    /// <param name="bounds">What the glove points at.</param>
    /// <returns>The centre of the words.</returns>
    private Vector2 InRoom(GuideRoom room, Node target, Rect bounds)
    {
        _roomInUse = room;
        // The glove as it lifts its highest, so that the words hold still while it pokes.
        var (space, glove) = (room.Bounds, Drawn(_rest, _glove.Angle, _gloveFit));
        var (left, right) = (glove.Min.X - TuckGap - space.Min.X, space.Max.X - glove.Max.X - TuckGap);
        var chrome = _bubble.Size.X - _text.Size.X;

        // Judged by the most that the words may span beside the glove, so that the choice holds however they wrap.
        var beside = MathF.Min(TextWidth, MathF.Max(left, right) - chrome);
        var (from, to) =
            left >= right
                ? (glove.Min.X - TuckGap - beside - chrome, glove.Min.X - TuckGap)
                : (glove.Max.X + TuckGap, glove.Max.X + TuckGap + beside + chrome);
        var half = _bubble.Size.X / 2;
        _text.MaxSize = new Vector2(beside, float.PositiveInfinity);
        if (!IsOverNeighbour(room, from, to, target, bounds))
        {
            room.Open(_bubble.Size.Y * Swell);
            var x = left >= right ? glove.Min.X - TuckGap - half : glove.Max.X + TuckGap + half;
            return new Vector2(x, room.Bounds.Center.Y);
        }

        var words = _bubble.Size.Y * Swell;
        room.Open(space.Max.Y - glove.Min.Y + TuckGap + words);
        var middle = MathF.Max(space.Min.X + half, MathF.Min(bounds.Center.X, space.Max.X - half));
        return new Vector2(middle, room.Bounds.Min.Y + words / 2);
    }

    /// <summary>Whether words across this span would stand over a control level with the target, other than it.</summary>
    private static bool IsOverNeighbour(GuideRoom room, float from, float to, Node target, Rect row)
    {
        foreach (var button in room.Below!.FindAllBelow<Button>())
        {
            var bounds = button.Bounds;
            var isNeighbour =
                button.IsActiveInScene
                && !button.IsWithin(target)
                && !target.IsWithin(button)
                && MathF.Min(row.Max.Y, bounds.Max.Y) > MathF.Max(row.Min.Y, bounds.Min.Y);
            if (isNeighbour && MathF.Min(to, bounds.Max.X) > MathF.Max(from, bounds.Min.X))
            {
                return true;
            }
        }

        return false;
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
