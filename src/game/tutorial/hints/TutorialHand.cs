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

    /// <summary>
    /// What the hand teaches, shared by the hands that lead from one to the next: after a tap where one of them points,
    /// the next of them that comes up goes before any other (<see cref="HandLead"/>). A hand of none is a lesson alone.
    /// </summary>
    internal string? Lesson { get; set; }

    public Widget Target => (Widget)Parent!;

    /// <summary>
    /// The hand may have the glove: its target can be tapped, and the player is not in the middle of following
    /// another hand.
    /// </summary>
    public bool CanPoint => IsPointable && TutorialManager.Instance.Lead.Lets(this);

    // How much smaller than it was drawn at its fullest a target may be drawn as it changes size, as a pulse or a
    // spring's overshoot settling; one that shrinks further is on its way out.
    private const float LeastShare = 0.75f;

    // The target's size as drawn in the last frame looked at, and at its fullest since it last grew or held its size,
    // on a canvas of the size it was then.
    private (long Frame, Vector2 Size, Vector2 Fullest, Vector2 Canvas) _drawn;

    /// <summary>
    /// A hand never points at what a tap would not reach, nor at what is too small for a finger, nor at what shrinks
    /// away, as a card that is used or whose time is up: its button is still there for a few frames, but a tap on it
    /// does nothing.
    /// </summary>
    internal bool IsPointable =>
        Target is not Button { IsInteractable: false }
        && MathF.Min(Target.Bounds.Width, Target.Bounds.Height) > 2 * HandGuide.TapMargin
        && !IsShrinkingAway()
        && When?.Invoke() != false
        && Rect.OfSize(Canvas.Current.Size).Contains(Target.Center)
        && IsAt(Target.Center);

    internal bool IsOfLesson(TutorialHand other) => Lesson is null ? other == this : Lesson == other.Lesson;

    // A button tells of a press and a tap on it itself; what stands on the stage is tapped through the stage's input.
    protected override void OnActivated()
    {
        if (Target is Button button)
        {
            button.Pressed += OnPressed;
            button.Released += OnReleased;
        }
        else
        {
            var stage = GameHost.Current.Input.Stage;
            stage.Pressed += OnStagePressed;
            stage.Tapped += OnStageTapped;
        }
    }

    protected override void OnDeactivated()
    {
        if (Target is Button button)
        {
            button.Pressed -= OnPressed;
            button.Released -= OnReleased;
        }
        else
        {
            var stage = GameHost.Current.Input.Stage;
            stage.Pressed -= OnStagePressed;
            stage.Tapped -= OnStageTapped;
        }
    }

    private static HandLead Lead => TutorialManager.Instance.Lead;

    /// <summary>
    /// Whether the target is drawn well smaller than at its fullest since it last grew or held its size: a card
    /// springing in grows, a pulse comes back to its size, and one on its way out shrinks on until it is gone.
    /// </summary>
    private bool IsShrinkingAway()
    {
        var (frame, size, canvas) = (FrameTime.Current.FrameNumber, Target.Bounds.Size, Canvas.Current.Size);
        if (frame != _drawn.Frame)
        {
            // A target not looked at in the frame before, as one just shown, is taken as it is drawn now, and so is
            // one on a canvas of a new size: a window made smaller draws its target smaller, and it stays.
            var isGrowing =
                frame != _drawn.Frame + 1
                || canvas != _drawn.Canvas
                || size.X >= _drawn.Size.X && size.Y >= _drawn.Size.Y;
            var fullest = isGrowing ? size : Vector2.Max(size, _drawn.Fullest);
            _drawn = (frame, size, fullest, canvas);
        }

        return size.X < LeastShare * _drawn.Fullest.X || size.Y < LeastShare * _drawn.Fullest.Y;
    }

    private bool IsAt(Vector2 point) => Canvas.Current.WidgetAt(point)?.IsWithin(Target) == true;

    private void OnPressed() => Lead.Pressed(this);

    // A press that a drag took over, or one let go off the button, is no tap.
    private void OnReleased()
    {
        var input = GameHost.Current.Input;
        if (!input.IsPressed && IsAt(input.Position))
        {
            Lead.Tapped(this);
        }
    }

    private void OnStagePressed(Vector2 point)
    {
        if (IsAt(point))
        {
            Lead.Pressed(this);
        }
    }

    private void OnStageTapped(StageTap tap)
    {
        if (tap.Widget?.IsWithin(Target) == true)
        {
            Lead.Tapped(this);
        }
    }
}
