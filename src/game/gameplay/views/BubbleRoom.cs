namespace Runtime.Gameplay;

/// <summary>
/// Sizes the guests' bubbles to the room between their heads. Guests standing close in a queue, as a small window or a
/// far view shows them, would each hold up a bubble over most of the one before, so each bubble shrinks about its tail
/// as far as it must to stand a gap from its neighbours', no smaller than keeps its food plain and its count readable.
/// It shrinks at once when a neighbour steps close and grows back slowly, so that a queue moving up does not make its
/// bubbles swell and shrink at every step. What keeps clear of the bubbles sees them at the size given here.
/// </summary>
public sealed class BubbleRoom
{
    // Canvas units kept free between two bubbles.
    private const float Gap = 4;

    // The least share of its whole size that a bubble shrinks to, and how fast it grows back, in shares a second.
    private const float LeastShare = 0.5f;
    private const float Regrowth = 0.75f;

    private readonly List<(GuestUI Guest, Rect Whole, Vector2 Foot, float Least)> _shown = [];

    public static BubbleRoom Current => GameHost.Current.GetOrCreate<BubbleRoom>();

    /// <summary>Sizes every bubble shown for this frame, from where the guests stand now.</summary>
    public void Fit(float seconds)
    {
        _shown.Clear();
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
                _shown.Add((guest, bubble.Bounds, guest.Bounds.PointAt(guest.Pivot), least));
                (guest.Scale, bubble.Scale) = (sized, sprung);
            }
        }

        foreach (var (guest, whole, foot, least) in _shown)
        {
            var share = 1f;
            foreach (var (other, theirs, their, _) in _shown)
            {
                share = other == guest ? share : MathF.Min(share, Sharing(whole, foot, theirs, their));
            }

            share = Scalar.Clamp(share, MathF.Min(MathF.Max(LeastShare, least), 1), 1);
            var grown = guest.Scale + Regrowth * seconds;
            guest.Scale = float.IsFinite(grown) ? MathF.Min(share, grown) : share;
        }
    }

    /// <summary>
    /// The largest share of their sizes at which two bubbles, each shrunk about the foot that it stands on, stand a gap
    /// apart, across or up.
    /// </summary>
    private static float Sharing(Rect a, Vector2 footA, Rect b, Vector2 footB)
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
        static float Apart(float foot, float edge, float theirFoot, float theirEdge)
        {
            var closing = (edge - foot) - (theirEdge - theirFoot);
            return closing > 0 ? (theirFoot - foot - Gap) / closing : float.PositiveInfinity;
        }
    }
}
