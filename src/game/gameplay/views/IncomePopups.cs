namespace Runtime.Gameplay;

/// <summary>
/// The amounts that rise where gold is paid. What is paid at one spot just after another payment there adds up in the
/// amount that has only begun to rise, which pops again with the sum, rather than starting a second label over the
/// first; a payment after that rises afresh, by then clear of the one before. So a counter where many stalls pay at
/// once shows one readable amount at a time instead of a pile of them. An amount never rises over a guest's bubble,
/// which says what the guest still waits for, nor over a stall's tag, a worker's ring, a tip piled on a counter, a
/// price over a dish or another amount rising: it opens beside them or stops short under them, a little
/// further off where there is no room by its spot, and it is not shown where nothing is enough; a price carried past or
/// a tip steps aside for one that already rises. Nor does it rise under the home screen's plate or buttons.
/// </summary>
public sealed class IncomePopups
{
    // A label takes in what is paid this soon after it rose, this near it in the world. By then it has risen about its
    // own height, so the next label, rising from the same spot, starts clear of it.
    private const double JoinSeconds = 0.45;
    private const float JoinDistance = 1.5f;

    // Canvas units kept free between an amount and what it keeps off: an amount rising between a guest's bubble and
    // the tail of the one over it stands in a narrow gap, which it fills edge to edge rather than go unseen.
    private const float Gap = 2;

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

    // How far an amount keeps above or below another, in its own heights: closer, the two read as a pile.
    private const float Apart = 0.5f;

    private static readonly PlacementRules Fixed = new()
    {
        Gap = Gap,
        DownCost = DropCost,
        Reach = default,
    };

    // The last of a risen amount's ways, across its spot to the side it did not take.
    private const int Across = 3;

    private readonly List<Rising> _rising = [];
    private readonly List<Shown> _shown = [];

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
        _shown.RemoveAll(shown => shown.Float == floating);
        _shown.Add(new Shown(floating, 0, new PieceWay[Across + 1], -1));
    }

    /// <summary>
    /// Asks for every rising amount's place at <paramref name="rising"/>, above the tips and prices, or, while it still
    /// pops up and a move goes unseen, at <paramref name="opening"/>, below them; clear of every mark and of the ways of
    /// those gliding, and half its height off the amounts above and below. It opens a little aside, higher or lower
    /// (smaller while it pops up), then a little further off; once it rises, only further to the side it took first,
    /// so that it never swings between two, then smaller there, and last across its spot to the other side, once.
    /// Where none keeps it clear, it is given up: a number half hidden behind a bubble, or over a tag's bar, reads as
    /// neither.
    /// </summary>
    public void Ask(SceneLayout layout, float rising, float opening)
    {
        _shown.RemoveAll(static shown => !shown.Float.Node.IsActiveInScene);
        for (var i = 0; i < _shown.Count; i++)
        {
            var (floating, side, ways, _, crossed) = _shown[i];
            if (floating.IsWithdrawn)
            {
                _shown[i] = _shown[i] with { Mark = -1 };
                continue;
            }

            // Before it rises it may open either side of its spot; once it has, it goes only further the way it went.
            // One that opened further off its spot for want of room rises from there.
            var (box, aside, popping) = (Drawn(floating), floating.Aside, floating.IsPopping);
            var most = MathF.Max(Reach * floating.Here.Width, MathF.Abs(aside));
            var (left, right) = (popping || side <= 0 ? 1 : 0, popping || side >= 0 ? 1 : 0);
            var across = new Edges(left * MathF.Max(0, most + aside), 0, right * MathF.Max(0, most - aside), 0);
            var (up, down) = popping ? (Climb, Drop) : (PastClimb, Sink);
            var reach = across with { Top = up * box.Height, Bottom = down * box.Height };
            var (further, higher) = (FartherReach * box.Width, popping ? FartherClimb * box.Height : 0);
            var farther = reach with { Left = reach.Left + left * further, Right = reach.Right + right * further };
            var least = MathF.Min(1, Smaller / floating.Size);
            var near = Fixed with { Reach = reach, LeastShare = popping ? least : 1 };
            ways[0] = new PieceWay(near);
            ways[1] = new PieceWay(near with { Reach = farther with { Top = farther.Top + higher } });
            // Once it rises and a bubble or a tag comes down on it, smaller, down to the prices' size, then across its
            // spot to the other side, once: it reads on where it would otherwise go before its rise is done.
            ways[2] = new PieceWay(ways[1].Rules with { LeastShare = least });
            var back = new Edges(
                side > 0 ? most + aside + further : 0,
                farther.Top,
                side < 0 ? most - aside + further : 0,
                farther.Bottom
            );
            ways[Across] = new PieceWay(ways[2].Rules with { Reach = back });
            var apart = new Edges(0, Apart * box.Height, 0, Apart * box.Height);
            var fate = popping ? Fate.Waits : Fate.Goes;
            var weight = popping ? opening : rising;
            var count =
                popping ? 2
                : side == 0 || crossed ? Across
                : Across + 1;
            var tried = ways.AsMemory(0, count);
            var piece = new Piece(floating, Kind.Amount, box, weight, near, tried, Kind.Settled | Kind.Trail);
            var mark = layout.Add(piece with { Fate = fate, Apart = apart, Flags = PieceFlags.None });
            _shown[i] = _shown[i] with { Mark = mark };
        }
    }

    /// <summary>
    /// Moves every rising amount to the place that the request gave it, and stops it short under what stands in its
    /// way up there among what the request kept it clear of (<see cref="SceneLayout.Ceiling"/>). One given up goes;
    /// while it only pops up, the guests may yet make room for it, and it is only not drawn this frame.
    /// </summary>
    public void Take(SceneLayout layout)
    {
        for (var i = 0; i < _shown.Count; i++)
        {
            var (floating, side, _, mark, crossed) = _shown[i];
            if (mark < 0)
            {
                continue;
            }

            var placed = layout[mark];
            if (placed.Fate == Fate.Waits)
            {
                floating.Hold();
                continue;
            }

            if (placed.Fate == Fate.Goes)
            {
                // Once it has had to go, it stays gone: an amount that came and went would flicker.
                floating.Withdraw();
                Forget(floating);
                continue;
            }

            var (wish, popping) = (Drawn(floating), floating.IsPopping);
            var moved = placed.Box.Center - wish.Center;
            var aside = floating.Aside + moved.X;
            side =
                aside == 0 ? 0
                : !popping && side != 0 && placed.Way != Across ? side
                : MathF.Sign(moved.X) is var way && way != 0 ? way
                : MathF.Sign(aside);
            var shrunk = placed.Box.Width < wish.Width ? placed.Box.Width / wish.Width : 1;
            floating.Place(moved, floating.Size * shrunk);
            floating.StopUnder(
                layout.Ceiling(floating.WayUp.Moved(new Vector2(aside, 0)).Inset(Grazing), floating, Gap)
            );
            _shown[i] = _shown[i] with { Side = side, Crossed = crossed || placed.Way == Across };
        }
    }

    // Where an amount is drawn now, at its whole size and swollen by its pop.
    private static Rect Drawn(FloatAway floating) => floating.Here.Moved(new Vector2(floating.Aside, 0));

    // A later payment at this spot rises afresh, where it may find the way clear.
    private void Forget(FloatAway floating) => _rising.RemoveAll(rising => rising.Label.Get<FloatAway>() == floating);

    // An amount shown, the side it took, its ways this frame, its place among the marks asked for and whether it has
    // crossed its spot to the other side.
    private readonly record struct Shown(FloatAway Float, int Side, PieceWay[] Ways, int Mark, bool Crossed = false);

    private readonly record struct Rising(
        Node Node,
        CoinLabel Label,
        Vector3 At,
        double Since,
        BigInteger Total,
        bool IsEventGold
    );
}
