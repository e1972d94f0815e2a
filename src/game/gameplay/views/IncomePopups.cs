using System.Runtime.InteropServices;

namespace Runtime.Gameplay;

/// <summary>
/// The amounts that rise where gold is paid. What is paid at one spot just after another payment there adds up in the
/// amount that has only begun to rise, which pops again with the sum, rather than starting a second label over the
/// first; a payment after that rises afresh, by then clear of the one before. So a counter where many stalls pay at
/// once shows one readable amount at a time instead of a pile of them. An amount never rises over a guest's bubble,
/// which says what the guest still waits for, nor over a stall's tag, a worker's ring, a tip piled on a counter, a
/// price over a dish or another amount rising: it opens and rises beside them or stops short under them, a little
/// further off where there is no room by its spot, and it is not shown where nothing is enough; a price carried past or
/// a tip steps aside for one that already rises. Nor does it rise under the home screen's plate or buttons.
/// </summary>
public sealed class IncomePopups
{
    // A label takes in what is paid this soon after it rose, this near it in the world. By then it has risen about its
    // own height, so the next label, rising from the same spot, starts clear of it.
    private const double JoinSeconds = 0.45;
    private const float JoinDistance = 1.5f;

    // Canvas units kept free between an amount and a bubble or a tag.
    private const float Gap = 8;

    // Canvas units kept free between two amounts, which read apart closer than an amount and a bubble.
    private const float Apart = 4;

    // An amount set edge to edge against a marker stays clear of it, though the frame's transforms bring the edges back
    // a hair's breadth over each other, well within the gap.
    private const float Grazing = 0.5f;

    // How far an amount may rise beside its spot, in its own widths: still over the spot, it reads as paid there.
    private const float Reach = 0.5f;

    // How much lower or higher than its spot an amount may open, in its own heights, to stay clear of a bubble or a tag
    // over it or under it: below, it is still by its spot, and above, it still rises from it.
    private const float Drop = 2.5f;
    private const float Climb = 3;

    // Once it rises, an amount that a bubble or a ring comes down on may go on up past this much, in its own heights,
    // as it would rise past them anyway.
    private const float PastClimb = 4;

    // Once it rises, an amount that a bubble or a tag comes down on may give back this much of its rise, in its own
    // heights, rather than go.
    private const float Sink = 0.5f;

    // An amount that finds no room at its own size opens at the size of the prices on the stage, while it pops up.
    private const float Smaller = CoinLabel.Small / CoinLabel.Large;

    // An amount that finds no room by its spot may open this much further off it, in its own widths across and heights
    // up, or hurry that much further aside once it rises: still the amount nearest the spot, it reads as paid there,
    // where not showing it at all would leave the payment unseen.
    private const float FartherReach = 1;
    private const float FartherClimb = 1.5f;

    // Below its spot, an amount reads less as paid there than above it, where it rises anyway.
    private const float DropCost = 1.5f;

    // Amounts may open past the window's edges, as the stage goes on there: the room they open in is only this far
    // round them, which keeps the sums of their places finite.
    private const float Far = 10_000;

    private readonly List<Rising> _rising = [];
    private readonly List<Shown> _shown = [];

    // The boxes that the amounts keep off this frame, the room round them included.
    private readonly List<Rect> _markers = [];

    public static IncomePopups Current => GameHost.Current.GetOrCreate<IncomePopups>();

    public void Show(BigInteger amount, Vector3 position, bool isEventGold)
    {
        var now = FrameTime.Current.Elapsed;
        for (var i = _rising.Count - 1; i >= 0; i--)
        {
            var rising = _rising[i];
            if (now - rising.Since > JoinSeconds || !rising.Node.IsActive)
            {
                _rising.RemoveAt(i);
            }
            else if (rising.IsEventGold == isEventGold && Vector3.Distance(rising.At, position) <= JoinDistance)
            {
                _rising[i] = rising with { Total = rising.Total + amount };
                rising.Label.Amount = rising.Total + amount;
                rising.Node.FindBelow<FloatAway>()!.Pop();
                return;
            }
        }

        var node = PoolManager.Instance.Rent(
            isEventGold ? PrefabKeys.ReceiveCoinEvent : PrefabKeys.ReceiveCoin,
            position
        );
        var label = node.FindBelow<CoinLabel>()!;
        label.Amount = amount;
        _rising.Add(new Rising(node, label, position, now, amount, isEventGold));
        // A label back from the pool before its last rise was swept up starts afresh.
        var floating = label.Get<FloatAway>();
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            if (_shown[i].Float == floating)
            {
                _shown.RemoveAt(i);
            }
        }

        _shown.Add(new Shown(floating, Side: 0));
    }

    /// <summary>
    /// Adds where the amounts that have popped up are drawn as they rise: a price over a dish that a worker carries, or a
    /// tip, steps aside for one already rising rather than come over it and make it go.
    /// </summary>
    public void AddRisen(List<Rect> boxes)
    {
        foreach (var (floating, _) in _shown)
        {
            var shows = floating.Node.IsActiveInScene && ((Widget)floating.Node).Alpha > 0;
            if (shows && !floating.IsWithdrawn && !floating.IsPopping)
            {
                boxes.Add(floating.Here.Moved(new Vector2(floating.Aside, 0)));
            }
        }
    }

    /// <summary>
    /// Keeps every rising amount off the bubbles now shown, the workers' rings, the stalls' tags, the tips and prices
    /// where they have been put (<paramref name="lying"/>) and the amounts that rose before it, once they have taken
    /// their places for the frame. An amount that would open on one opens beside it, or a little higher or
    /// lower. It rises beside the markers in its way if a short step aside takes it there, only ever further to the
    /// side that it took first, so that it never swings between two; otherwise it stops rising under them. A bubble that pops up on it as it
    /// rises sends it on up past. Where none of these keeps it clear, it is not shown at all: a number half hidden
    /// behind a bubble, or over a tag's bar, reads as neither.
    /// </summary>
    public void KeepClearOf(
        List<Widget> bubbles,
        List<Widget> rings,
        IReadOnlyList<Stall> stalls,
        ReadOnlySpan<Rect> headings,
        ReadOnlySpan<Rect> lying
    )
    {
        _markers.Clear();
        foreach (var bubble in bubbles)
        {
            if (bubble.IsActiveInScene && !BubbleRoom.Waits(bubble))
            {
                _markers.Add(Skin(bubble));
            }
        }

        foreach (var ring in rings)
        {
            if (ring.IsActiveInScene)
            {
                // Round, it leaves its box's corners free: they are room enough. Edge to edge with an amount it still
                // stays clear of it, however the frame's transforms round the two and however near a grazing amount
                // may stand to what it keeps off.
                _markers.Add(ring.Bounds.Inset(-3 * Grazing));
            }
        }

        // By index: a list seen through its interface would be walked by an enumerator made anew each frame.
        for (var i = 0; i < stalls.Count; i++)
        {
            // A stall that is still being built has no tag yet.
            if (stalls[i].Tag is { IsActiveInScene: true } tag)
            {
                _markers.Add(tag.Footprint.Inset(-Gap));
                // A tag gliding to a new place comes over what rises there, or on its way: the amounts keep clear of
                // where it is going too.
                if (i < headings.Length && headings[i] != tag.Footprint)
                {
                    _markers.Add(headings[i].Inset(-Gap));
                }
            }
        }

        foreach (var amount in lying)
        {
            _markers.Add(amount.Inset(-Apart));
        }

        // The first to rise keeps its way, and those after it keep off it.
        for (var i = 0; i < _shown.Count; i++)
        {
            var (floating, side) = _shown[i];
            if (!floating.Node.IsActiveInScene)
            {
                _shown.RemoveAt(i--);
                continue;
            }

            if (floating.IsWithdrawn)
            {
                continue;
            }

            // One that opened further off its spot for want of room rises from there.
            var (aside, most) = (floating.Aside, MathF.Max(Reach * floating.Here.Width, MathF.Abs(floating.Aside)));
            // One paid close under what the home screen lays over the stage, by a market drawn near, opens just below
            // it: there is no rise that could stop short of it.
            var over = Lowest(floating.Here.Moved(new Vector2(aside, 0)), InputManager.Instance.Covers);
            if (floating.IsPopping && over > floating.Here.Min.Y)
            {
                floating.Lift(floating.Here.Min.Y - over);
            }

            if (Meets(floating.Here.Moved(new Vector2(aside, 0))))
            {
                // Opening, or a bubble has popped up where it rises, as a guest stepped up: it hurries out of the way.
                Open(floating, most, isRising: !floating.IsPopping, ref aside, ref side);
            }

            // Up beside the markers in its way where a short step aside clears it, else under them; and under what the
            // home screen lays over the stage, where an amount would be read as part of it, or not at all.
            var way = floating.WayUp;
            if (!StepAside(way, most, ref aside, ref side))
            {
                StepAside(floating.Here, most, ref aside, ref side);
                floating.StopUnder(Lowest(way.Moved(new Vector2(aside, 0)), CollectionsMarshal.AsSpan(_markers)));
            }

            floating.StopUnder(Lowest(floating.WayUp.Moved(new Vector2(aside, 0)), InputManager.Instance.Covers));
            if (aside != floating.Aside)
            {
                floating.StandAside(aside);
            }

            if (Meets(floating.Here.Moved(new Vector2(aside, 0))))
            {
                if (floating.IsPopping)
                {
                    // The guests may yet make room for it while it would only be popping up.
                    floating.Hold();
                }
                else
                {
                    // Once it has had to go, it stays gone: an amount that came and went would flicker.
                    floating.Withdraw();
                    Forget(floating);
                }
            }

            _shown[i] = new Shown(floating, side);
            if (!floating.IsWithdrawn && ((Widget)floating.Node).Alpha > 0)
            {
                _markers.Add(floating.Here.Moved(new Vector2(aside, 0)).Inset(-Apart));
            }
        }
    }

    /// <summary>
    /// Finds an amount that opens on a marker a place clear of them all, while it is too small for the move to be seen:
    /// beside its spot, or a little lower or higher, at the least move, and smaller where there is none at its own size,
    /// and only then a little further off. Before it rises it may open either side of its spot; once it has, only
    /// further the way it went.
    /// </summary>
    private void Open(FloatAway floating, float reach, bool isRising, ref float aside, ref int side)
    {
        var from = isRising ? aside : 0;
        // Nearest first: at its own size, then smaller while it pops up, where the change goes unseen, then a little
        // further off. Once it rises, a short hurry further aside reads better than going.
        ReadOnlySpan<(float Size, bool IsFarther)> tries = isRising
            ? [(1, false), (1, true)]
            : [(1, false), (Smaller, false), (1, true), (Smaller, true)];
        foreach (var (size, isFarther) in tries)
        {
            var here = Rect.Around(floating.Here.Center + new Vector2(from, 0), floating.Here.Size * size);
            var across = reach + (isFarther ? FartherReach * here.Width : 0);
            var (left, right) = (isRising && side > 0 ? 0 : across + from, isRising && side < 0 ? 0 : across - from);
            var down = (isRising ? Sink : Drop) * here.Height;
            var up = (isRising ? PastClimb : Climb + (isFarther ? FartherClimb : 0)) * here.Height;
            var edges = new Edges(MathF.Max(0, left), up, MathF.Max(0, right), down);
            if (Clear(here, edges) is { } moved)
            {
                aside = from + moved.X;
                side =
                    aside == 0 ? 0
                    : isRising && side != 0 ? side
                    : MathF.Sign(moved.X) is var way && way != 0 ? way
                    : MathF.Sign(aside);
                if (size < 1)
                {
                    floating.Shrink(size);
                }

                floating.Lift(-moved.Y);
                return;
            }
        }
    }

    /// <summary>
    /// Moves a box across, to the side it took or the nearer one, to the nearest place off every marker; answers
    /// whether there is one within the reach.
    /// </summary>
    private bool StepAside(Rect box, float reach, ref float aside, ref int side)
    {
        var edges = new Edges(
            side > 0 ? 0 : MathF.Max(0, reach + aside),
            0,
            side < 0 ? 0 : MathF.Max(0, reach - aside),
            0
        );
        if (
            Clear(box.Moved(new Vector2(aside, 0)).Inset(Grazing), edges) is not { } moved
            || MathF.Abs(aside + moved.X) > reach
        )
        {
            return false;
        }

        (aside, side) = (aside + moved.X, side != 0 ? side : MathF.Sign(moved.X));
        return true;
    }

    // The nearest move of a box that takes it clear of every marker within the reach, if there is one.
    private Vector2? Clear(Rect box, Edges reach)
    {
        var rules = new PlacementRules { Reach = reach, DownCost = DropCost };
        var placed = Placement.Nearest(box, box.Inset(-Far), CollectionsMarshal.AsSpan(_markers), rules);
        return placed.IsClear ? placed.Box.Min - box.Min : null;
    }

    // The lowest edge on the canvas of the boxes that a box meets; none below the top of all where it meets none.
    private static float Lowest(Rect box, ReadOnlySpan<Rect> boxes)
    {
        var lowest = float.NegativeInfinity;
        foreach (var other in boxes)
        {
            lowest = box.Inset(Grazing).Intersect(other).IsEmpty ? lowest : MathF.Max(lowest, other.Max.Y);
        }

        return lowest;
    }

    // Stepped aside, an amount stands grazing what it stepped beside, and the rounding of its move may bring it a hair
    // further over: it meets a marker only where it lies over it by more than both.
    private bool Meets(Rect box) => box.Inset(2 * Grazing).MeetsAny(CollectionsMarshal.AsSpan(_markers));

    // A later payment at this spot rises afresh, where it may find the way clear.
    private void Forget(FloatAway floating)
    {
        for (var i = _rising.Count - 1; i >= 0; i--)
        {
            if (_rising[i].Label.Get<FloatAway>() == floating)
            {
                _rising.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The box round what a bubble shows, without its tail, and the room kept round it. A bubble that is still popping
    /// up counts at its full size, which it soon has, or larger while it swells past it.
    /// </summary>
    private static Rect Skin(Widget bubble)
    {
        // As it pops up it swells past its size for a moment.
        var unit = bubble.Parent is Widget parent ? MathF.Sqrt(MathF.Abs(parent.ToCanvas.GetDeterminant())) : 1;
        unit *= MathF.Max(bubble.Scale, 1);
        var (size, fraction) = (bubble.Size * unit, bubble.Pivot.Fraction);
        var pivot = Vector2.Transform(bubble.Size * fraction, bubble.ToCanvas);
        var whole = new Rect(pivot - size * fraction, pivot + size * (Vector2.One - fraction));
        return whole.Inset(new Edges(-Gap, -Gap, -Gap, StageWidgets.TailLength * unit - Gap));
    }

    private readonly record struct Shown(FloatAway Float, int Side);

    private readonly record struct Rising(
        Node Node,
        CoinLabel Label,
        Vector3 At,
        double Since,
        BigInteger Total,
        bool IsEventGold
    );
}
