namespace Runtime.Tutorial;

/// <summary>Which of several hands gets the glove: later ones win.</summary>
public enum HandRank
{
    /// <summary>Something to do when nothing else is.</summary>
    Routine,

    /// <summary>A feature that the player has yet to try.</summary>
    Feature,

    /// <summary>What gets the stage trading.</summary>
    Stage,

    /// <summary>What the running step is waiting for.</summary>
    Step,
}

/// <summary>While it is active, asks the <see cref="HandGuide"/> to point at the widget that it is a child of.</summary>
/// <param name="textKey">What to say, if anything.</param>
public sealed class TutorialHand(HandRank rank, string? textKey = null) : Node("hand")
{
    public HandRank Rank => rank;
    public string? TextKey => textKey;
    public PositionType Side { get; init; } = PositionType.Top;

    /// <summary>The hand and its text on its side of the target, which it is drawn around.</summary>
    internal FocusStyle Style => field ??= new FocusStyle(TextKey, Side) { Border = Vector2.Zero };

    /// <summary>A further condition, tested every frame.</summary>
    public Func<bool>? When { get; init; }

    public Widget Target => (Widget)Parent!;

    /// <summary>
    /// A hand never points at what a tap would not reach, nor at what is too small for a finger, as a card that shrinks
    /// away once it is used.
    /// </summary>
    public bool CanPoint =>
        Target is not Button { IsInteractable: false }
        && MathF.Min(Target.Bounds.Width, Target.Bounds.Height) > 2 * HandGuide.TapMargin
        && When?.Invoke() != false
        && Rect.OfSize(Canvas.Current.Size).Contains(Target.Center)
        && Canvas.Current.WidgetAt(Target.Center)?.IsWithin(Target) == true;
}
