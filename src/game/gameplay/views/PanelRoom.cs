namespace Runtime.Gameplay;

/// <summary>
/// Finds a panel over the stage its place on screen: as near the one its point gives it as can be, with the whole of it
/// clear of the home screen (the header's band along the top, and every part that takes the pointer: the stage's plate
/// and missions, the rails, the actions and the dock), clear of every crate standing on the stage, so that a crate
/// that an upgrade brings can be tapped at once, and inside the window's edges. Where no place holds it whole, as
/// in a short laptop window, it shrinks a little rather than go far from its stall, never so far that its least type
/// falls under what the canvas keeps readable.
/// </summary>
public sealed class PanelRoom(float leastText)
{
    /// <summary>How far a panel keeps from the parts of the home screen and from the window's edges.</summary>
    public const float Gap = 12;

    /// <summary>The header's counters, which take no pointer but are read, stand in this band along the top.</summary>
    public const float HeaderBand = 140;

    // A panel shrunk to nothing costs as much as one moved this far: it gives up a hundredth of its size before it goes
    // twenty units further from its stall.
    private const float ShrinkCost = 2000;

    /// <summary>
    /// Keeps in sight over the stage the home screen's bars and every crate standing on the stage, by the part of it
    /// that takes a tap as it is drawn, so that nothing laid over the stage hides one that a tap would open.
    /// </summary>
    public static void See(SceneLayout layout)
    {
        foreach (var cover in InputManager.Instance.Covers)
        {
            layout.See(new Sight(cover, Kind.Bar));
        }

        var crates = NewBox.Standing;
        for (var i = 0; i < crates.Count; i++)
        {
            if (crates[i].DrawnBox is { IsEmpty: false } box)
            {
                layout.See(new Sight(box, Kind.Crate));
            }
        }
    }

    /// <summary>
    /// The box to draw a panel in that its point would put in <paramref name="given"/>, placed after the stage's marks
    /// clear of the bars and the crates that they keep clear of.
    /// </summary>
    public Rect Settle(Rect given)
    {
        var canvas = Canvas.Current;
        var room = Rect.OfSize(canvas.Size).Inset(new Edges(Gap, HeaderBand, Gap, Gap));
        return Settle(SceneLayout.Current, given, room, Math.Min(1, canvas.LeastTextSize / leastText));
    }

    /// <summary>
    /// The box nearest <paramref name="given"/>, shrunk about its bottom middle to no less than
    /// <paramref name="leastShare"/> of its size, that lies in <paramref name="room"/> and keeps <see cref="Gap"/> from
    /// the bars and crates of the last pass of <paramref name="layout"/>. Where none does, the given box at its least
    /// share, kept in the room.
    /// </summary>
    public Rect Settle(SceneLayout layout, Rect given, Rect room, float leastShare)
    {
        var rules = new PlacementRules
        {
            Gap = Gap,
            LeastShare = leastShare,
            Anchor = Anchor.Bottom,
            ShrinkCost = ShrinkCost,
        };
        return layout.PlaceAfter(new Piece(this, Kind.Panel, given, 0, rules, Sees: Kind.Bar | Kind.Crate), room).Box;
    }
}
