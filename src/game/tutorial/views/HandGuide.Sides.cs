namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    private PositionType _turnedFrom;
    private bool _isGloveTurned;
    private Vector2 _turnFor = new(float.NaN);
    private double _turnFoundAt;

    /// <summary>Whether the room last found for a target here, on this side, may still be taken.</summary>
    private bool IsRoomKnown(Rect bounds, PositionType side, double now) =>
        side == _roomSide
        && Vector2.Distance(bounds.Center, _roomFor) <= BubbleSettled
        && _bubble.Size == _bubbleSize
        && now - _roomFoundAt < RoomSeconds;

    /// <summary>
    /// Moves a text that stands beyond a glove beside its target up and down along the glove, then further out, until
    /// it covers no button, tag or stall; where nothing is free it takes the place where it covers least. Beside a
    /// button at the screen's edge the stage lies under the text, and on a narrow screen its stalls fill it.
    /// </summary>
    private void FindRoomBeside(Node target, Rect bounds, FocusStyle style, PositionType side)
    {
        var now = FrameTime.Current.UnscaledElapsed;
        if (IsRoomKnown(bounds, side, now))
        {
            return;
        }

        (_roomFor, _roomSide, _bubbleSize, _roomFoundAt) = (bounds.Center, side, _bubble.Size, now);
        CollectSights(target, bounds, WindowOf(target));

        // Up and down along the glove, or further out, never back over it.
        var (near, far, beyond) = (NearShifts * BubbleStep, BubbleShifts * BubbleStep, BesideShifts * BubbleStep);
        var reach =
            side == PositionType.Left
                ? (new Edges(beyond, near, 0, near), (Edges?)new Edges(beyond, far, 0, far))
                : (new Edges(0, near, beyond, near), new Edges(0, far, beyond, far));
        var center = StackedBubbleCenter(bounds, side, style) - _bubbleShift;
        _bubbleShift = TryWords(GloveRectBeside(bounds, side), center, reach).Box.Center - center;
    }

    /// <summary>Where a glove beside its target lies, at the height of its poke.</summary>
    private Rect GloveRectBeside(Rect bounds, PositionType side)
    {
        var (away, tip) = Tip(bounds, side);
        var reach = tip + away * GloveReach;
        var half = GloveSize * _gloveFit / 2;
        return new Rect(
            new Vector2(MathF.Min(tip.X, reach.X), tip.Y - half),
            new Vector2(MathF.Max(tip.X, reach.X), tip.Y + half)
        );
    }

    /// <summary>
    /// The side of a focus in a window that the glove, with its text beyond it, takes: its own, unless there the glove
    /// would lie over another row, tab or button of the window and on the other side, where it has room, it lies over
    /// less. A glove over the tab above a cell would seem to point at the tab. The text finds its own place after.
    /// </summary>
    private PositionType ClearGloveSide(Rect bounds, Rect hole, PositionType side)
    {
        if (UIManager.Instance.Modals.Top is not { } window || Target?.IsWithin(window) != true)
        {
            return side;
        }

        var now = FrameTime.Current.UnscaledElapsed;
        var other = Opposite(side);
        if (
            side != _turnedFrom
            || Vector2.Distance(bounds.Center, _turnFor) > BubbleSettled
            || now - _turnFoundAt >= RoomSeconds
        )
        {
            (_turnedFrom, _turnFor, _turnFoundAt) = (side, bounds.Center, now);
            CollectContent(hole, window);
            var own = CoveredArea(GloveRect(bounds, side == PositionType.Top));
            _isGloveTurned =
                own > 0
                && WithRoom(other, bounds, GloveReach, Vector2.Zero) == other
                && CoveredArea(GloveRect(bounds, other == PositionType.Top)) < own;
        }

        return _isGloveTurned ? other : side;
    }

    /// <summary>How far apart two boxes are at their nearest.</summary>
    private static float Gap(Rect a, Rect b) =>
        Vector2.Max(Vector2.Max(a.Min - b.Max, b.Min - a.Max), Vector2.Zero).Length();
}
