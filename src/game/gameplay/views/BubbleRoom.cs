namespace Runtime.Gameplay;

/// <summary>
/// What a guest's bubble may give up to stand clear of its neighbours', which the stage's one pass
/// (<see cref="StallTagLayout"/>) weighs with everything else it places: it may shrink about its tail, no smaller than
/// keeps its food plain and its count readable (<see cref="LeastShareOf"/>), stand a little aside of its guest's head
/// while its tail still ends nearer that head than any other's (<see cref="Aside"/>), or wait, unseen, until there is
/// room (<see cref="Waits"/>). Once placed, it shrinks at once and grows back slowly (<see cref="Regrowth"/>), and the
/// bubbles of one crowd keep about one size (<see cref="MostBeside"/>).
/// </summary>
public static class BubbleRoom
{
    /// <summary>Canvas units kept free between two bubbles; a bubble coming back from waiting wants twice as much.</summary>
    public const float Gap = 4;

    /// <summary>How fast a bubble grows back once there is room, in shares of its whole size a second.</summary>
    public const float Regrowth = 0.75f;

    /// <summary>The most that a bubble's size may be of a close neighbour's.</summary>
    public const float MostBeside = 1.25f;

    // The least share of its whole size that a bubble shrinks to.
    private const float LeastShare = 0.5f;

    /// <summary>Whether a guest's bubble waits, unseen, for room beside its neighbours'.</summary>
    public static bool Waits(Widget bubble) => bubble.Parent is GuestUI { Scale: <= 0 };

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

    /// <summary>
    /// How far across a bubble of this size stands aside of its guest's head, in canvas units: by half its width and half
    /// the gap between two at their least size, so that two neighbours standing aside each their way stand apart.
    /// </summary>
    public static float Aside(Rect whole, float least) => (whole.Width + 2 * Gap / least) / 2;
}
