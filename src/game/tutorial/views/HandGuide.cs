namespace Runtime.Tutorial;

/// <summary>
/// The one glove and the one speech bubble on screen. They go to the focus if there is one, else to the most pressing
/// <see cref="TutorialHand"/> whose target can be tapped, so the player is never pointed two ways at once.
/// </summary>
public sealed class HandGuide : Widget, ILateFrameListener
{
    private const float GloveSize = 140;
    private const float GloveTilt = 18;
    private const float PokeLength = 26;
    private const float PokeSeconds = 0.9f;
    private const float FingerDistance = 0.44f;
    private const float ScreenMargin = 24;
    private const float NoteHeightAboveBottom = 400;

    private static readonly Anchor Fingertip = new(0.42f, 0.05f);

    private readonly TutorialManager _tutorial;
    private readonly Image _glove;
    private readonly Widget _bubble;
    private readonly Label _text;

    public HandGuide(TutorialManager tutorial)
        : base("guide")
    {
        (_tutorial, IgnoresPointer, LiftOrder) = (tutorial, true, TutorialOverlay.LiftedOrder + 1);
        this.Fill()
            .With(
                Kit.Row(
                        14,
                        Kit.Icon(HomeIcons.Chef, 116).Margined(new Edges(-8, -22, 0, -6)),
                        Kit.Body().Colored(UiColors.Ink).FontSize(40).AlignedStart().AtMost(560).As(out _text)
                    )
                    .Named("text")
                    .On(Skin.Bubble)
                    .Padded(new Edges(24, 20, 34, 22))
                    .At(Anchor.TopLeft)
                    .Hidden()
                    .As<Widget>(out _bubble),
                Kit.Icon(IconIds.Hand, GloveSize)
                    .Named("glove")
                    .Set(glove => glove.Pivot = Fingertip)
                    .At(Anchor.TopLeft)
                    .Hidden()
                    .As(out _glove)
            );
    }

    /// <summary>What the glove points at.</summary>
    public Node? Target { get; private set; }

    /// <summary>The key of what the bubble says.</summary>
    public string? TextKey { get; private set; }

    void ILateFrameListener.OnLateFrame(float seconds)
    {
        var overlay = _tutorial.Overlay;
        if (overlay.Target is { } focused)
        {
            PointAt(focused, overlay.TargetBounds, overlay.Style.TextKey, overlay.Style.Position);
        }
        else if (ChooseHand() is { } hand)
        {
            PointAt(hand.Target, hand.Target.Bounds, hand.TextKey, hand.Side);
        }
        else
        {
            ShowNote();
        }
    }

    private static TutorialHand? ChooseHand()
    {
        TutorialHand? best = null;
        foreach (var hand in Scene.Current.Running<TutorialHand>())
        {
            if ((best is null || hand.Rank > best.Rank) && hand.CanPoint)
            {
                best = hand;
            }
        }

        return best;
    }

    private void PointAt(Node target, Rect bounds, string? textKey, PositionType side)
    {
        if (target != Target)
        {
            _glove.KillTweens();
            _glove.PopIn();
        }

        (Target, _glove.IsActive) = (target, true);
        Say(textKey);

        var needed = GloveSize + ScreenMargin + (textKey is null ? 0 : _bubble.Size.Y);
        var isAbove = side == PositionType.Top ? bounds.Min.Y > needed : Size.Y - bounds.Max.Y < needed;
        var away = isAbove ? -1 : 1;
        var tip = bounds.Center + new Vector2(0, away * bounds.Height * FingerDistance);
        var poke = 0.5f + 0.5f * float.CosPi(2 * (float)(FrameTime.Current.UnscaledElapsed / PokeSeconds % 1));

        // The wrist leans towards the middle of the screen, where there is always room for it.
        _glove.Angle = (isAbove ? 180 : 0) + away * (tip.X > Size.X * 0.7f ? -GloveTilt : GloveTilt);
        _glove.Offset = tip + new Vector2(0, away * poke * PokeLength) - GloveSize * Fingertip.Fraction;
        PlaceBubble(tip + new Vector2(0, away * (GloveSize + PokeLength + _bubble.Size.Y / 2)));
    }

    /// <summary>Says what the running step is waiting for, while the stage is in plain view.</summary>
    private void ShowNote()
    {
        (Target, _glove.IsActive) = (null, false);
        var note = _tutorial.RunningStep?.CurrentSubStep?.WaitingText;
        var place = new Vector2(Size.X / 2, Size.Y - NoteHeightAboveBottom);
        Say(note is not null && Canvas.Current.WidgetAt(place) is null ? note : null);
        PlaceBubble(place);
    }

    private void Say(string? textKey)
    {
        if (textKey == TextKey)
        {
            return;
        }

        (TextKey, _bubble.IsActive) = (textKey, textKey is not null);
        if (textKey is not null)
        {
            _text.Localize(textKey);
            _bubble.KillTweens();
            _bubble.PopIn(seconds: 0.25f);
        }
    }

    private void PlaceBubble(Vector2 center)
    {
        if (_bubble.IsActive)
        {
            var (size, margin) = (_bubble.Size, new Vector2(ScreenMargin));
            _bubble.Offset = Vector2.Max(margin, Vector2.Min(center - size / 2, Size - size - margin));
        }
    }
}
