namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    private PositionType _turnedFrom;
    private bool _isGloveTurned;
    private Rect _turnFor = new(new Vector2(float.NaN), new Vector2(float.NaN));
    private int _turnScene;
    private string? _roomText;

    /// <summary>Whether the room last found was found for this target, here, on this side, in this scene.</summary>
    private bool IsRoomKnown(Node? target, Rect bounds, PositionType side) =>
        side == _roomSide
        && target == _roomTarget
        && bounds.Center == _roomFor
        && _bubble.Size == _bubbleSize
        && TextKey == _roomText
        && _scene == _roomScene;

    private void KnowRoom(Node? target, Rect bounds, PositionType side) =>
        (_roomTarget, _roomFor, _roomSide, _bubbleSize, _roomText, _roomScene) = (
            target,
            bounds.Center,
            side,
            _bubble.Size,
            TextKey,
            _scene
        );

    /// <summary>
    /// Moves a text that stands beyond a glove beside its target up and down along the glove, then further out, until
    /// it covers no button, tag or stall; where nothing is free it takes the place where it covers least. Beside a
    /// button at the screen's edge the stage lies under the text, and on a narrow screen its stalls fill it.
    /// </summary>
    private void FindRoomBeside(Node target, Rect bounds, FocusStyle style, PositionType side)
    {
        if (IsRoomKnown(target, bounds, side))
        {
            return;
        }

        KnowRoom(target, bounds, side);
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

        var other = Opposite(side);
        if (side != _turnedFrom || bounds != _turnFor || _scene != _turnScene)
        {
            (_turnedFrom, _turnFor, _turnScene) = (side, bounds, _scene);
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
