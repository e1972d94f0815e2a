namespace Runtime.Gameplay;

/// <summary>
/// Sizes the guests' bubbles to the room between their heads. Guests standing close in a queue, as a small window or a
/// far view shows them, would each hold up a bubble over most of the one before, so each bubble shrinks about its tail
/// as far as it must to stand a gap from its neighbours', no smaller than keeps its food plain and its count readable.
/// Where even that is too large, as where a queue runs straight away from the camera and heads stand closer than a
/// bubble is tall, a guest's bubble waits, unseen, until its neighbours' leave it room: those shown already keep theirs,
/// then the guests who came first. A bubble shrinks at once when a neighbour steps close and grows back slowly, so that
/// a queue moving up does not make its bubbles swell and shrink at every step. What keeps clear of the bubbles sees them
/// at the size given here, and none where one waits.
/// </summary>
public sealed class BubbleRoom
{
    // Canvas units kept free between two bubbles.
    private const float Gap = 4;

    // The least share of its whole size that a bubble shrinks to, and how fast it grows back, in shares a second.
    private const float LeastShare = 0.5f;
    private const float Regrowth = 0.75f;

    private readonly List<Shown> _shown = [];
    private readonly List<int> _order = [];
    private readonly List<int> _kept = [];
    private readonly Comparison<int> _shownFirst;

    public BubbleRoom() =>
        _shownFirst = (a, b) =>
            _shown[a].WasShown != _shown[b].WasShown ? (_shown[a].WasShown ? -1 : 1) : a.CompareTo(b);

    public static BubbleRoom Current => GameHost.Current.GetOrCreate<BubbleRoom>();

    /// <summary>Whether a guest's bubble waits, unseen, for room beside its neighbours'.</summary>
    public static bool Waits(Widget bubble) => bubble.Parent is GuestUI { Scale: <= 0 };

    /// <summary>Sizes every bubble shown for this frame, from where the guests stand now.</summary>
    public void Fit(float seconds)
    {
        _shown.Clear();
        _order.Clear();
        foreach (var guest in CarriedPrices.Current.Heads)
        {
            if (guest.IsActiveInScene && guest.Bubble is { } bubble)
            {
                // Measured whole, however far it has sprung up.
                var (sized, sprung) = (guest.Scale, bubble.Scale);
                (guest.Scale, bubble.Scale) = (1, 1);
                // No smaller than keeps its count as large as the smallest type on the stage may be.
                var text = guest.LeastTextOnCanvas;
                var least = text > 0 && float.IsFinite(text) ? Canvas.Current.LeastLabelSize / text : 0;
                var foot = guest.Bounds.PointAt(guest.Pivot);
                _order.Add(_shown.Count);
                _shown.Add(
                    new Shown(guest, bubble, bubble.Bounds, foot, MathF.Min(MathF.Max(LeastShare, least), 1), sized > 0)
                );
                (guest.Scale, bubble.Scale) = (sized, sprung);
            }
        }

        // Those already shown, then those who came first, keep their bubbles where the rest leave them room at their
        // least size, if not a gap; one that waits comes back only where it has room to spare, so that a queue moving
        // up does not make it come and go.
        _order.Sort(_shownFirst);
        _kept.Clear();
        foreach (var one in _order)
        {
            var isApart = true;
            foreach (var other in _kept)
            {
                var least = MathF.Max(_shown[one].Least, _shown[other].Least);
                var gap = _shown[one].WasShown ? 0 : 2 * Gap;
                isApart &= Sharing(_shown[one], _shown[other], gap) >= least;
            }

            if (isApart)
            {
                _kept.Add(one);
            }
            else
            {
                _shown[one].Guest.Scale = 0;
            }
        }

        foreach (var one in _kept)
        {
            // Sized for the room beside those that wait too, so that one shown among them is no larger than its
            // neighbours.
            var (share, shown) = (1f, _shown[one]);
            for (var other = 0; other < _shown.Count; other++)
            {
                share = other == one ? share : MathF.Min(share, Sharing(shown, _shown[other]));
            }

            share = Scalar.Clamp(share, shown.Least, 1);
            var grown = shown.Guest.Scale + Regrowth * seconds;
            shown.Guest.Scale = float.IsFinite(grown) ? Scalar.Clamp(grown, shown.Least, share) : share;
            if (!shown.WasShown)
            {
                // Its neighbours have left it room: it springs up as any bubble does.
                shown.Bubble.PopIn();
            }
        }
    }

    private static float Sharing(in Shown a, in Shown b, float gap = Gap) =>
        Sharing(a.Whole, a.Foot, b.Whole, b.Foot, gap);

    /// <summary>
    /// The largest share of their sizes at which two boxes, each shrunk about the foot that it stands on, stand a gap
    /// apart, across or up.
    /// </summary>
    public static float Sharing(Rect a, Vector2 footA, Rect b, Vector2 footB, float gap)
    {
        var across =
            a.Center.X < b.Center.X
                ? Apart(footA.X, a.Max.X, footB.X, b.Min.X)
                : Apart(footB.X, b.Max.X, footA.X, a.Min.X);
        var up =
            a.Center.Y < b.Center.Y
                ? Apart(footA.Y, a.Max.Y, footB.Y, b.Min.Y)
                : Apart(footB.Y, b.Max.Y, footA.Y, a.Min.Y);
        var share = MathF.Max(across, up);
        return float.IsNaN(share) ? 1 : share;

        // The largest share at which the near edge of the first, from its foot, stays a gap short of the near edge of
        // the second, from its: the feet stand still and the edges close in on them.
        float Apart(float foot, float edge, float theirFoot, float theirEdge)
        {
            var closing = (edge - foot) - (theirEdge - theirFoot);
            return closing > 0 ? (theirFoot - foot - gap) / closing : float.PositiveInfinity;
        }
    }

    // A guest's bubble at its whole size, the foot of its tail, the least share it may shrink to, and whether it showed.
    private readonly record struct Shown(
        GuestUI Guest,
        Widget Bubble,
        Rect Whole,
        Vector2 Foot,
        float Least,
        bool WasShown
    );
}
