namespace Runtime.Gameplay;

/// <summary>
/// Sizes the guests' bubbles to the room between their heads. Guests standing close in a queue, as a small window or a
/// far view shows them, would each hold up a bubble over most of the one before, so each bubble shrinks about its tail
/// as far as it must to stand a gap from its neighbours', no smaller than keeps its food plain and its count readable.
/// Where even that is too large, as where a queue runs straight away from the camera and heads stand closer than a
/// bubble is tall, the bubbles of such a crowd stand a little to one side of their guests' heads, each to the other side
/// from its nearest neighbour's, so that every other one stands clear across and their tails still end nearer their own
/// guests' heads than any other's. A guest keeps its side while its bubble shows, so that a queue moving up keeps its
/// pattern. Where even that leaves no room, a guest's bubble waits, unseen, until its neighbours' leave it room: those
/// shown already keep theirs, then the guests who came first. A bubble shrinks at once when a neighbour steps close and
/// grows back slowly, so that a queue moving up does not make its bubbles swell and shrink at every step. What keeps
/// clear of the bubbles sees them at the size and side given here, and none where one waits.
/// </summary>
public sealed class BubbleRoom
{
    // Canvas units kept free between two bubbles.
    private const float Gap = 4;

    // The least share of its whole size that a bubble shrinks to, and how fast it grows back, in shares a second.
    private const float LeastShare = 0.5f;
    private const float Regrowth = 0.75f;

    // The most that a bubble's size may be of a close neighbour's.
    private const float MostBeside = 1.25f;

    private readonly List<Shown> _shown = [];
    private Vector2[] _heads = [];
    private int _headCount;

    // A hair's breadth more than the room a bubble springing up wants beside another, which rounding does not close.
    private const float Settled = 0.5f;

    // How fast a bubble moves to its side, in its own heights a second.
    private const float SideSpeed = 3;

    // The side each guest's bubble stands to and the one it is on its way to while it shows, as shares of the way that
    // a bubble of its width goes aside (left below nought), and how far that is now in canvas units at its whole size.
    private readonly Dictionary<GuestUI, (float Now, float Aim, float Across)> _sides = [];
    private readonly List<int> _order = [];
    private readonly List<int> _kept = [];
    private Shrinking[] _sizes = [];
    private float[] _shares = [];
    private readonly Comparison<int> _shownFirst;

    public BubbleRoom() =>
        _shownFirst = (a, b) =>
            _shown[a].WasShown != _shown[b].WasShown ? (_shown[a].WasShown ? -1 : 1) : a.CompareTo(b);

    public static BubbleRoom Current => GameHost.Current.GetOrCreate<BubbleRoom>();

    /// <summary>Whether a guest's bubble waits, unseen, for room beside its neighbours'.</summary>
    public static bool Waits(Widget bubble) => bubble.Parent is GuestUI { Scale: <= 0 };

    /// <summary>How far across the canvas a guest's bubble stands from over its head, at the size it has now.</summary>
    public Vector2 Aside(Widget bubble) =>
        bubble.Parent is GuestUI guest && _sides.TryGetValue(guest, out var side)
            ? new Vector2(side.Across * guest.Scale, 0)
            : Vector2.Zero;

    /// <summary>
    /// The least share of its whole size that a bubble shrinks to, whose smallest count is drawn at that size on the
    /// canvas: no smaller than keeps the count as large as the smallest type on the stage may be.
    /// </summary>
    public static float LeastShareOf(float countOnCanvas)
    {
        var least =
            countOnCanvas > 0 && float.IsFinite(countOnCanvas) ? Canvas.Current.LeastLabelSize / countOnCanvas : 0;
        return MathF.Min(MathF.Max(LeastShare, least), 1);
    }

    /// <summary>The heads of the guests in sight this frame, which a bubble's tail must point at its own of.</summary>
    public ReadOnlyMemory<Vector2> Heads => _heads.AsMemory(0, _headCount);

    /// <summary>Sizes every bubble shown for this frame, from where the guests stand now.</summary>
    public void Fit(float seconds)
    {
        _shown.Clear();
        _order.Clear();
        var heads = CarriedPrices.Current.Heads;
        (_headCount, _heads) = (0, _heads.Length < heads.Count ? new Vector2[heads.Count] : _heads);
        foreach (var guest in heads)
        {
            if (guest.IsActiveInScene)
            {
                _heads[_headCount++] = guest.Head;
            }
        }

        foreach (var guest in heads)
        {
            if (guest.IsActiveInScene && guest.Bubble is { } bubble)
            {
                // Measured whole, however far it has sprung up, over its guest's head, wherever it was put aside.
                var (sized, sprung, moved) = (guest.Scale, bubble.Scale, bubble.Offset);
                (guest.Scale, bubble.Scale, bubble.Offset) = (1, 1, Vector2.Zero);
                var foot = guest.Bounds.PointAt(guest.Pivot);
                var (whole, share) = (bubble.Bounds, LeastShareOf(guest.LeastTextOnCanvas));
                var side = 0f;
                if (sized > 0 && _sides.TryGetValue(guest, out var way))
                {
                    // A step that is not a number, or less than none, as of a bubble of no size, moves it nowhere:
                    // bounds that cannot cross.
                    var step = SideSpeed * whole.Height / Aside(whole, share) * seconds;
                    step = step > 0 ? step : 0;
                    var now = way.Now + Scalar.Clamp(way.Aim - way.Now, -step, step);
                    side = (float.IsFinite(now) ? now : way.Aim) * Aside(whole, share);
                    // One whose bubble has grown too wide to stand aside, or whose tail another guest has come up to,
                    // goes back over its own guest's head at once.
                    var isAstray = MathF.Abs(side) > whole.Height / 2 || PointsAtAnother(guest, side * sized);
                    (side, _sides[guest]) = isAstray ? (0, default) : (side, (now, way.Aim, side));
                }

                _order.Add(_shown.Count);
                _shown.Add(new Shown(guest, bubble, whole.Moved(new Vector2(side, 0)), foot, share, sized > 0, side));
                (guest.Scale, bubble.Scale, bubble.Offset) = (sized, sprung, moved);
            }
        }

        // A guest whose bubble has gone, or waits, takes its side afresh when it shows again.
        foreach (var (guest, _) in _sides)
        {
            if (guest is not { IsActiveInScene: true, Bubble: not null, Scale: > 0 })
            {
                _sides.Remove(guest);
            }
        }

        // Those already shown, then those who came first, keep their bubbles where the rest leave them room at their
        // least size, if not a gap; one that waits comes back only where it has room to spare, so that a queue moving
        // up does not make it come and go.
        _order.Sort(_shownFirst);
        _kept.Clear();
        foreach (var one in _order)
        {
            var away = _shown[one].WasShown ? 0 : Away(one);
            if (away != 0 && Side(one, away) is { } side)
            {
                _shown[one] = _shown[one] with { Whole = _shown[one].Whole.Moved(new Vector2(side, 0)), Side = side };
            }

            if (IsApart(one))
            {
                _kept.Add(one);
                if (!_shown[one].WasShown)
                {
                    var way = _shown[one].Side == 0 ? 0 : away;
                    _sides[_shown[one].Guest] = (way, way, _shown[one].Side);
                }
            }
            else
            {
                _shown[one].Guest.Scale = 0;
                MakeWay(one, away);
            }
        }
        // Sized together, for the room beside those that wait too, so that one shown among them is no larger than its
        // neighbours.
        (_sizes, _shares) =
            _sizes.Length < _shown.Count ? (new Shrinking[_shown.Count], new float[_shown.Count]) : (_sizes, _shares);
        for (var one = 0; one < _shown.Count; one++)
        {
            _sizes[one] = Size(_shown[one]);
        }

        Placement.Together(_sizes.AsSpan(0, _shown.Count), Gap, _shares);
        foreach (var one in _kept)
        {
            var (share, shown) = (_shares[one], _shown[one]);
            var grown = shown.Guest.Scale + Regrowth * seconds;
            shown.Guest.Scale = float.IsFinite(grown) ? Scalar.Clamp(grown, shown.Least, share) : share;
            if (!shown.WasShown)
            {
                // Its neighbours have left it room: it springs up as any bubble does.
                shown.Bubble.PopIn();
            }
        }

        ShareScale();
    }

    // Bubbles of guests standing closer than a bubble's whole size across and up read as one crowd: none is larger than
    // a little more than its neighbours', so that the end of a queue, with room on one side, does not hold up one bubble
    // at its whole size beside the shrunk ones.
    private void ShareScale()
    {
        for (var k = 0; k < _kept.Count; k++)
        {
            (_sizes[k], _shares[k]) = (Size(_shown[_kept[k]]), _shown[_kept[k]].Guest.Scale);
        }

        Placement.Evened(_sizes.AsSpan(0, _kept.Count), _shares.AsSpan(0, _kept.Count), MostBeside);
        for (var k = 0; k < _kept.Count; k++)
        {
            _shown[_kept[k]].Guest.Scale = _shares[k];
        }
    }

    // Whether a bubble stands apart from those kept so far at its least size, or theirs, by the room it wants.
    private bool IsApart(int one)
    {
        foreach (var other in _kept)
        {
            if (Meets(one, other, Spare(_shown[one])))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Which way a bubble about to spring up stands aside, where over its guest's head it would not stand apart from
    /// some other guest's at its least size: to the other side from the one that the nearest of those stands to, else
    /// away from it where it stands beside it; none where it stands apart where it is.
    /// </summary>
    private float Away(int one)
    {
        var (shown, nearest, away) = (_shown[one], float.PositiveInfinity, 0f);
        for (var other = 0; other < _shown.Count; other++)
        {
            var apart = Vector2.DistanceSquared(shown.Foot, _shown[other].Foot);
            if (other != one && apart < nearest && Meets(one, other))
            {
                // To the other side from the one it stands to, else away from it where it stands beside it.
                var (across, theirs) = (shown.Foot.X - _shown[other].Foot.X, Aim(other));
                away =
                    theirs != 0 ? -MathF.Sign(theirs)
                    : MathF.Abs(across) > Gap ? MathF.Sign(across)
                    : 1;
                nearest = apart;
            }
        }

        return away;
    }

    /// <summary>
    /// Where a bubble stands aside that way (<see cref="Aside(Rect, float)"/>), so that two neighbours standing aside
    /// each their way stand apart, no further than its tail still ends within half its height of its guest's head and
    /// nearer it than any other guest's. None where it would be further or nearer.
    /// </summary>
    private float? Side(int one, float away)
    {
        var shown = _shown[one];
        var side = away * Aside(shown.Whole, shown.Least);
        for (var other = 0; other < _shown.Count; other++)
        {
            // Far enough from each that it would meet over its guest's head and that stands aside the other way,
            // wherever that stands, to be apart from it at their least size by a gap.
            var (theirs, least) = (_shown[other], MathF.Max(shown.Least, _shown[other].Least));
            if (other != one && Aim(other) == -away && Meets(one, other))
            {
                var across = away * (shown.Foot.X - theirs.Foot.X);
                var apart =
                    (Gap + Settled - across) / least
                    + away * theirs.Side
                    + (shown.Whole.Width + theirs.Whole.Width) / 2;
                side = away * MathF.Max(MathF.Abs(side), apart);
            }
        }
        if (MathF.Abs(side) > shown.Whole.Height / 2)
        {
            return null;
        }

        // Its tail ends nearer its own guest's head than any other guest's at its whole size, where it stands furthest
        // from it; smaller, it stands nearer its own by more.
        return PointsAtAnother(shown.Guest, side) ? null : side;
    }

    /// <summary>
    /// Sends each bubble shown over its guest's head that keeps one about to spring up beside it from doing so, where
    /// the other stands aside <paramref name="away"/>, the other way: the two then stand apart once it has got there.
    /// </summary>
    private void MakeWay(int one, float away)
    {
        for (var k = 0; away != 0 && k < _kept.Count; k++)
        {
            var other = _kept[k];
            if (_shown[other].WasShown && Aim(other) == 0 && Meets(one, other) && Side(other, -away) is not null)
            {
                _sides[_shown[other].Guest] = (0, -away, 0);
            }
        }
    }

    // Whether a guest's bubble standing so far aside of its head would be read as another guest's, or nearly: its tail
    // must stay nearer its own guest's head than any other's by a gap, as the scene's layout reads a bubble's owner.
    private bool PointsAtAnother(GuestUI guest, float side) =>
        !new Owner(Vector2.Zero, guest.Head, Heads, Gap).Allows(
            Rect.Around(guest.Head + new Vector2(side, 0), default)
        );

    // The room a bubble wants from its neighbours' at their least size: one already shown as much as touches; one that
    // would spring up over its guest's head room to spare, so that it does not come and go as a queue moves up; and one
    // that would spring up aside a gap, as its side was chosen to keep from theirs.
    private static float Spare(in Shown shown) =>
        shown.WasShown ? 0
        : shown.Side == 0 ? 2 * Gap
        : Gap;

    // Whether two guests' bubbles, over their heads or where they stand aside, would not stand apart at their least size
    // by a gap, twice the usual one unless given.
    private bool Meets(int one, int other, float gap = 2 * Gap) =>
        Placement.Together(Size(_shown[one]), Size(_shown[other]), gap)
        < MathF.Max(_shown[one].Least, _shown[other].Least);

    // The side a guest's bubble is on its way to.
    private float Aim(int one) =>
        _sides.TryGetValue(_shown[one].Guest, out var side) ? side.Aim : MathF.Sign(_shown[one].Side);

    // How far a bubble goes aside, in canvas units at its whole size: by half its width and half the gap between two at
    // their least size.
    private static float Aside(Rect whole, float least) => (whole.Width + 2 * Gap / least) / 2;

    private static Shrinking Size(in Shown shown) => new(shown.Whole, shown.Foot, shown.Least);

    // A guest's bubble at its whole size and its side, the foot that it shrinks about, the least share it may shrink to,
    // whether it showed, and how far across it stands from over its guest's head.
    private readonly record struct Shown(
        GuestUI Guest,
        Widget Bubble,
        Rect Whole,
        Vector2 Foot,
        float Least,
        bool WasShown,
        float Side
    );
}
