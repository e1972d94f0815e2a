namespace Runtime.Gameplay;

/// <summary>
/// The amounts that rise where gold is paid. What is paid at one spot just after another payment there adds up in the
/// amount that has only begun to rise, which pops again with the sum, rather than starting a second label over the
/// first; a payment after that rises afresh, by then clear of the one before. So a counter where many stalls pay at
/// once shows one readable amount at a time instead of a pile of them. An amount never rises over a guest's bubble,
/// which says what the guest still waits for: it rises beside the bubble or stops short under it, and it is drawn
/// behind the bubbles where neither is enough.
/// </summary>
public sealed class IncomePopups
{
    // A label takes in what is paid this soon after it rose, this near it in the world. By then it has risen about its
    // own height, so the next label, rising from the same spot, starts clear of it.
    private const double JoinSeconds = 0.45;
    private const float JoinDistance = 1.5f;

    // Canvas units kept free between an amount and a bubble.
    private const float Gap = 8;

    // How far an amount may rise beside its spot, in its own widths: still over the spot, it reads as paid there.
    private const float Reach = 0.5f;

    // How much lower than its spot an amount may open, in its own heights, to stay clear of a bubble just over it.
    private const float Drop = 1;

    // A few bubbles side by side take a step each.
    private const int MostRounds = 4;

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
    /// Keeps every rising amount off the bubbles now shown, once they have taken their places for the frame. An amount
    /// rises beside the bubbles in its way if a short step aside takes it there, only ever further to the side that it
    /// took first, so that it never swings between two. Otherwise it stops rising under them, from a little lower if
    /// it would open under one: a moment over a stall's tag, it still reads where behind a bubble it would not. Where
    /// neither keeps it clear, it rises behind them.
    /// </summary>
    public void KeepClearOf(List<Widget> bubbles)
    {
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            var (floating, side) = _shown[i];
            if (!floating.Node.IsActiveInScene)
            {
                _shown.RemoveAt(i);
                continue;
            }

            var (here, way) = (floating.Here, floating.WayUp);
            var (aside, most) = (floating.Aside, Reach * here.Width);
            var (wayAside, waySide) = (aside, side);
            if (StepAside(way, bubbles, most, ref wayAside, ref waySide))
            {
                (aside, side) = (wayAside, waySide);
            }
            else
            {
                var (hereAside, hereSide) = (aside, side);
                if (StepAside(here, bubbles, most, ref hereAside, ref hereSide))
                {
                    (aside, side) = (hereAside, hereSide);
                }

                var under = LowestIn(way.Moved(new Vector2(aside, 0)), bubbles);
                if (float.IsFinite(under) && under - here.Min.Y <= Drop * here.Height)
                {
                    floating.StopUnder(under);
                }
            }

            if (aside != floating.Aside)
            {
                floating.StandAside(aside);
            }

            _shown[i] = new Shown(floating, side);
        }
    }

    /// <summary>
    /// Moves a box across, to the given side or the nearer one, until it is off every bubble; answers whether it is,
    /// within the reach.
    /// </summary>
    private static bool StepAside(Rect box, List<Widget> bubbles, float reach, ref float aside, ref int side)
    {
        for (var round = 0; round < MostRounds; round++)
        {
            var hasMoved = false;
            foreach (var bubble in bubbles)
            {
                if (!bubble.IsActiveInScene)
                {
                    continue;
                }

                var (moved, skin) = (box.Moved(new Vector2(aside, 0)), Skin(bubble));
                if (moved.Intersect(skin).IsEmpty)
                {
                    continue;
                }

                side =
                    side != 0 ? side
                    : moved.Center.X <= skin.Center.X ? -1
                    : 1;
                aside += side < 0 ? skin.Min.X - moved.Max.X : skin.Max.X - moved.Min.X;
                hasMoved = true;
            }

            if (!hasMoved)
            {
                return MathF.Abs(aside) <= reach;
            }
        }

        return false;
    }

    /// <summary>The lowest edge on the canvas of the bubbles that a box meets.</summary>
    private static float LowestIn(Rect box, List<Widget> bubbles)
    {
        var lowest = float.NegativeInfinity;
        foreach (var bubble in bubbles)
        {
            var skin = Skin(bubble);
            if (bubble.IsActiveInScene && !box.Intersect(skin).IsEmpty)
            {
                lowest = MathF.Max(lowest, skin.Max.Y);
            }
        }

        return lowest;
    }

    // The box round what a bubble shows, without its tail, and the room kept round it.
    private static Rect Skin(Widget bubble)
    {
        var box = bubble.Children is [Widget skin, ..] ? skin.Bounds : bubble.Bounds;
        return box.Inset(-Gap);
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
