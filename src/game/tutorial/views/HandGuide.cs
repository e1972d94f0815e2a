namespace Runtime.Tutorial;

/// <summary>
/// The one glove and the one speech bubble on screen. They go to the focus if there is one, else to the most pressing
/// <see cref="TutorialHand"/> whose target can be tapped, so the player is never pointed two ways at once.
/// </summary>
public sealed partial class HandGuide : Widget, ILateFrameListener
{
    private const float GloveSize = 140;
    private const float GloveTilt = 18;
    private const float PokeLength = 26;
    private const float PokeSeconds = 0.9f;
    private const float FingerDistance = 0.44f;
    private const float FingerReach = 28;

    // How far inside its target's edge a fingertip beside the target rests.
    private const float EdgeTouch = 4;
    private const float FootHeight = 100;
    private const float ScreenMargin = 24;
    private const float TextWidth = 560;
    private const float NarrowTextWidth = 300;

    // The longest lines of words that find no clear place at the usual length, which still leave a phone-wide window
    // its margins.
    private const float WideTextWidth = 760;
    private const float NoteHeightAboveBottom = 400;
    private const int BubbleShifts = 8;
    private const float Swell = 1.1f;
    private const int BesideShifts = 3;

    // How many steps the bubble may move away from the glove while it still reads as the glove's own words.
    private const int NearShifts = 3;
    private const float BubbleStep = 48;

    // Where the whole glove would lie over a neighbour of its target, a smaller one, down to the last of these.
    private static readonly float[] GloveFits = [1, 0.85f, 0.7f];

    private static readonly Anchor FingertipAnchor = new(0.42f, 0.05f);

    private readonly TutorialManager _tutorial;
    private readonly Image _glove;
    private readonly Widget _bubble;
    private readonly Label _text;
    private Vector2 _roomFor = new(float.NaN);
    private Vector2 _bubbleSize;
    private PositionType _roomSide;
    private Vector2 _bubbleShift;
    private FocusStyle? _mirroredFrom;
    private FocusStyle? _mirrored;
    private int _roomScene;
    private Node? _roomTarget;

    // What the places of the words and the glove are found from besides their target, as one number: the canvas's
    // size, every box that takes the pointer, the window on top and the camera's view. The same scene gives the same
    // places, and each is sought again only once the scene or what it is for changes; never because time has passed.
    private int _scene;
    private int _sceneHeld;
    private int _viewHeld;

    // Where the glove may stand about its target, as last pointed: the amounts over the stage within it are the scene's.
    private Rect _gloveRoom;
    private float? _noteShift;
    private float _gloveFit = 1;

    // The point of the target where a tap lands, and the target and resting place it was found for.
    private Node? _landedFor;
    private Vector2 _landedFrom = new(float.NaN);
    private Vector2 _landed;
    private Vector2 _rest;

    // How far, and which way, the glove pokes out from where it rests, and how long it has poked at its target.
    private Vector2 _poke;
    private double _poking;

    // Whether a tap lands where the search put the fingertip, how many models it could see past, and when it was made.
    private bool _landedLands;
    private int _landedNear;
    private int _landedScene;
    private readonly TapSight _sight = new();
    private readonly Func<Vector2, bool> _lands;

    // The target whose words take longer lines, having found no clear place with the usual ones, and the scene in which
    // they found none: a scene of another shape tries the usual lines again.
    private (Node? Target, int Scene) _widenedIn;

    // The side from which a glove with no words points, where above or below its target it would lie over another
    // control; none where it may point from its own side.
    private PositionType _fitBeside = PositionType.No;
    private Rect _fitFor = new(new Vector2(float.NaN), new Vector2(float.NaN));
    private (PositionType Side, bool MayTurn, int Scene) _fitIn;

    // The side that the glove was last asked to point from, and the canvas's size then.
    private PositionType _fitHand;
    private Vector2 _fitCanvas;

    public HandGuide(TutorialManager tutorial)
        : base("guide")
    {
        (_tutorial, IgnoresPointer, LiftOrder) = (tutorial, true, TutorialOverlay.LiftedOrder + 1);
        _lands = _sight.Lands;
        this.Fill()
            .With(
                Kit.Row(
                        14,
                        Kit.Icon(HomeIcons.Chef, 116).Margined(new Edges(-8, -22, 0, -6)),
                        Kit.Body().Colored(UiColors.Ink).FontSize(40).AlignedStart().AtMost(TextWidth).As(out _text)
                    )
                    .Named("text")
                    .On(Skin.Bubble)
                    .Padded(new Edges(24, 20, 34, 22))
                    .At(Anchor.TopLeft)
                    .Set(bubble => bubble.KeepsPlace = true)
                    .Hidden()
                    .As<Widget>(out _bubble),
                Kit.Icon(IconIds.Hand, GloveSize)
                    .Named("glove")
                    .Set(glove => (glove.Pivot, glove.KeepsPlace) = (FingertipAnchor, true))
                    .At(Anchor.TopLeft)
                    .Hidden()
                    .As(out _glove)
            );
    }

    /// <summary>What the glove points at.</summary>
    public Node? Target { get; private set; }

    /// <summary>The key of what the bubble says.</summary>
    public string? TextKey { get; private set; }

    /// <summary>Where the glove's fingertip rests on its target, where a tap lands; it pokes away from there and back.</summary>
    public Vector2? Points => _glove.IsActive && Target is not null ? _rest : null;

    /// <summary>Where the glove's fingertip is, which pokes away from where it rests and back.</summary>
    public Vector2 Fingertip => _glove.Offset + GloveSize * FingertipAnchor.Fraction;

    /// <summary>The box of the glove's picture where it rests, whenever in its poke it is asked for.</summary>
    private Rect? GloveBox =>
        _glove.IsActive
            ? Rect.Around(_rest - GloveSize * FingertipAnchor.Fraction + new Vector2(GloveSize / 2), new(GloveSize))
            : null;

    private Vector2 NotePlace => new(Size.X / 2, Size.Y - NoteHeightAboveBottom);

    void ILateFrameListener.OnLateFrame(float seconds)
    {
        // A scene on its way somewhere (a window or a stall's panel springing open, a bubble laid out in its first frame,
        // a list coasting) is taken once it holds for a frame: the words are placed for where things come to rest,
        // rather than once a frame on their way there. A new shape of the window or a move of the camera, which moves
        // the target and all about it, is taken at once.
        var (scene, view) = SceneNow();
        _scene = scene == _sceneHeld || view != _viewHeld ? scene : _scene;
        (_sceneHeld, _viewHeld) = (scene, view);
        var overlay = _tutorial.Overlay;
        if (overlay.Target is { } focused)
        {
            var hole = overlay.HoleBounds;
            PointAt(focused, Rect.Around(hole.Center, overlay.TargetBounds.Size), hole, overlay.Style);
        }
        else if (ChooseHand() is { } hand)
        {
            PointAt(hand.Target, hand.Target.Bounds, hand.Target.Bounds, hand.Style);
        }
        else
        {
            ShowNote();
        }

        SettleRoom();
    }

    /// <summary>
    /// The scene as the guide's places depend on it, as one number: a resize, a window opening or moving, a scroll, a
    /// tag or a button appearing, a tag moving, an amount coming or going, the camera moving, each changes it.
    /// </summary>
    private (int Scene, int View) SceneNow()
    {
        var view = HashCode.Combine(Canvas.Current.Size, Camera.Main?.ViewProjection);
        var scene = new HashCode();
        scene.Add(view);
        scene.Add(UIManager.Instance.Modals.Top);
        var taken = Canvas.Current.Pointers.Taken;
        for (var i = 0; i < taken.Count; i++)
        {
            scene.Add(taken[i].Bounds);
        }

        // The amounts that float up over the stage take no taps, and a glove keeps off them: one that comes or goes
        // where the glove may stand changes the scene, and one rising does not, for it rises every frame.
        var shown = 0;
        foreach (var panel in Scene.Current.Running<WorldPanel>())
        {
            shown += panel.IsActiveInScene && !panel.Bounds.Intersect(_gloveRoom).IsEmpty ? 1 : 0;
        }

        scene.Add(shown);

        // The places the stalls' tags are going to, which the words keep off, and the guests' bubbles shown.
        var stalls = GameplayManager.Instance.CurrentStalls;
        for (var i = 0; i < stalls.Count; i++)
        {
            scene.Add(stalls[i].Tag is { IsActiveInScene: true } tag ? TagPlace(tag) : default);
        }

        foreach (var bubble in CarriedPrices.Current.Bubbles)
        {
            scene.Add(bubble.IsActiveInScene ? BubblePlace(bubble) : default);
        }

        return (scene.ToHashCode(), view);
    }

    /// <summary>Which way is away from the target, for a glove or a text on this side of it.</summary>
    private static Vector2 Away(PositionType side) =>
        side switch
        {
            PositionType.Top => -Vector2.UnitY,
            PositionType.Left => -Vector2.UnitX,
            PositionType.Right => Vector2.UnitX,
            _ => Vector2.UnitY,
        };

    private static bool IsAcross(PositionType side) => side is PositionType.Left or PositionType.Right;

    private static PositionType Opposite(PositionType side) =>
        side switch
        {
            PositionType.Top => PositionType.Bottom,
            PositionType.Bottom => PositionType.Top,
            PositionType.Left => PositionType.Right,
            PositionType.Right => PositionType.Left,
            _ => side,
        };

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

    /// <param name="bounds">What the glove points at.</param>
    /// <param name="hole">What the text stands beside.</param>
    private void PointAt(Node target, Rect bounds, Rect hole, FocusStyle style)
    {
        // A target that reaches past the window, as a row scrolled part way out of it, is pointed at where it is seen.
        if (bounds.Intersect(Rect.OfSize(Size)) is { Width: > 0, Height: > 0 } seen)
        {
            bounds = seen;
        }

        _gloveRoom = bounds.Inset(-2 * (GloveSize + PokeLength));
        style = AsLaidOut(style);
        var textKey = style.TextKey;
        if (
            textKey is not null
            && style.WhereCramped is { } cramped
            && WithRoom(style.Position, hole, 0, _bubble.Size) != style.Position
        )
        {
            style = cramped with { TextKey = textKey };
        }

        var fit = _tutorial.Overlay.Target is null ? GloveFit(target, bounds, style.Hand, textKey is null) : 1;
        _poking = target == Target ? _poking + FrameTime.Current.UnscaledDelta : 0;
        if (target != Target)
        {
            _glove.KillTweens();
            _glove.Scale = 0;
            _glove.TweenScale(fit, 0.3f).Eased(Ease.OutBack);
        }
        else if (fit != _gloveFit)
        {
            // One that keeps its place shrinks or grows there; one that goes over to another side of its target, or
            // whose window took another shape, is drawn at its new size at once, as it is drawn at its new place.
            _glove.KillTweens();
            if (style.Hand == _fitHand && Size == _fitCanvas)
            {
                _glove.TweenScale(fit, 0.2f);
            }
            else
            {
                _glove.Scale = fit;
            }
        }

        (_fitHand, _fitCanvas) = (style.Hand, Size);

        (Target, _gloveFit) = (target, fit);
        Say(textKey);
        _bubble.IsActive = textKey is not null;

        // A text on the glove's side stands beyond it, and both go over to the other side where there is no room.
        var (textSide, handSide) = (style.Position, style.Hand);

        // In a window that leaves them no room beside it, the words stand in the room that it keeps above the target's
        // row, and the glove reaches down into it; their lines are as long as the room beside the glove.
        var room = _tutorial.Overlay.Target is not null && textKey is not null ? RoomFor(target, bounds) : null;

        // Beside the target, the text goes in a narrow column, for a screen is much taller than it is wide.
        if (room is null)
        {
            var width =
                IsAcross(textSide) ? NarrowTextWidth
                : _widenedIn == (target, _scene) ? WideTextWidth
                : LineWidthBeside(target);
            _text.MaxSize = new Vector2(width, float.PositiveInfinity);
        }

        var isStacked =
            textKey is not null && textSide == handSide && handSide is not (PositionType.Center or PositionType.No);
        if (textKey is not null)
        {
            textSide = WithRoom(textSide, isStacked ? bounds : hole, isStacked ? GloveReach : 0, _bubble.Size);
        }

        handSide = isStacked ? textSide : WithRoom(handSide, bounds, GloveReach, Vector2.Zero);
        var isFocused = _tutorial.Overlay.Target is not null;
        if (room is not null)
        {
            (textSide, handSide, isStacked) = (PositionType.Top, PositionType.Top, true);
        }
        else if (isStacked && isFocused && !IsAcross(textSide))
        {
            textSide = handSide = ClearGloveSide(bounds, hole, textSide);
        }

        if (isStacked && !isFocused && IsAcross(textSide))
        {
            FindRoomBeside(target, bounds, style, textSide);
        }
        else if (isStacked && !isFocused)
        {
            (textSide, handSide) = FindRoom(target, bounds, style, textSide == PositionType.Top);
        }
        else
        {
            _bubbleShift = Vector2.Zero;
        }

        // A glove with no words that would lie over a neighbour above or below points from beside its target.
        var isTurnedByFit = !isStacked && !isFocused && !IsAcross(handSide) && _fitBeside != PositionType.No;
        if (isTurnedByFit)
        {
            handSide = _fitBeside;
        }

        _glove.IsActive = handSide != PositionType.No;
        if (_glove.IsActive)
        {
            // A glove turned to point from beside its target rests at the target's edge, off its icon and caption.
            var isTurned = isTurnedByFit || isStacked && !isFocused && IsAcross(handSide) && !IsAcross(textSide);
            PlaceGlove(target, bounds, handSide, isTurned ? Vector2.Zero : style.HandOffset);
        }

        if (room is not null)
        {
            PlaceBubble(InRoom(room, target, bounds));
            return;
        }

        var center =
            textSide == PositionType.No ? NoteClearOf(hole)
            : isStacked && handSide != textSide ? BubbleCenter(bounds, textSide, style) + _bubbleShift
            : isStacked ? StackedBubbleCenter(bounds, textSide, style)
            : BubbleCenter(hole, textSide, style);

        // Round a focus the rest of the screen is only dimmed, and what the text talks about is usually beside it.
        PlaceBubble(
            isFocused && textKey is not null && textSide != PositionType.No
                ? ClearOfContent(center, hole, textSide, style)
                : center
        );
    }

    /// <summary>
    /// How long the lines of the words may be: their full length, unless the target is in a window that leaves less
    /// room than that beside it, as a dialog does on a short laptop screen. There lines as long as that room, and no
    /// shorter than a narrow column, let the words rest wholly beside the window rather than across its frame.
    /// </summary>
    private float LineWidthBeside(Node target)
    {
        var window = WindowOf(target);
        if (window == Canvas.Current.Root || !_bubble.IsActive)
        {
            return TextWidth;
        }

        var panel = PanelOf(window);
        var beside = MathF.Max(panel.Min.X, Size.X - panel.Max.X) - FrameGap - ScreenMargin - 1;
        var lines = beside - (_bubble.Size.X - _text.Size.X);
        return lines is < TextWidth and >= NarrowTextWidth ? lines : TextWidth;
    }

    /// <summary>
    /// The style with its sides across the target swapped where the layout is mirrored, as the target is: the text
    /// that stands right of a button that rows put on the right stands left of it when they put it on the left.
    /// </summary>
    private FocusStyle AsLaidOut(FocusStyle style)
    {
        if (!Canvas.Current.IsRightToLeft)
        {
            return style;
        }

        if (!ReferenceEquals(style, _mirroredFrom))
        {
            (_mirroredFrom, _mirrored) = (style, Mirror(style));
        }

        return _mirrored!;

        static FocusStyle Mirror(FocusStyle style) =>
            style with
            {
                Position = Across(style.Position),
                HandPosition = style.HandPosition is { } hand ? Across(hand) : null,
                HandOffset = style.HandOffset with { X = -style.HandOffset.X },
                WhereCramped = style.WhereCramped is { } cramped ? Mirror(cramped) : null,
            };

        static PositionType Across(PositionType side) => IsAcross(side) ? Opposite(side) : side;
    }

    /// <summary>The side itself where there is room on it, else the opposite one.</summary>
    /// <param name="near">What the glove, or else the text, stands beside.</param>
    private PositionType WithRoom(PositionType side, Rect near, float glove, Vector2 bubble)
    {
        if (side is PositionType.Center or PositionType.No)
        {
            return side;
        }

        var axis = IsAcross(side) ? 0 : 1;
        var room = Away(side)[axis] < 0 ? near.Min[axis] : Size[axis] - near.Max[axis];
        return room >= glove + ScreenMargin + bubble[axis] ? side : Opposite(side);
    }

    private void PlaceGlove(Node target, Rect bounds, PositionType side, Vector2 offset)
    {
        var (away, tip) = Tip(bounds, side);
        tip = _rest = Landing(target, tip, away) + offset;
        var poke = 0.5f + 0.5f * float.CosPi(2 * (float)(_poking / PokeSeconds % 1));

        // From above or below, the wrist leans towards the middle of the screen, where there is always room for it.
        var lean =
            IsAcross(side) || side == PositionType.Center
                ? 0
                : away.Y * (tip.X > Size.X * 0.7f ? -GloveTilt : GloveTilt);
        _glove.Angle =
            side switch
            {
                PositionType.Top => 180,
                PositionType.Left => -90,
                PositionType.Right => 90,
                _ => 0,
            } + lean;
        _poke = away * PokeLength * _gloveFit;
        _glove.Offset = tip + poke * _poke - GloveSize * FingertipAnchor.Fraction;
    }

    /// <summary>
    /// Where a tap at the fingertip lands on the target: the point it would rest at where a tap lands there and the
    /// target is seen there, else the nearest such point, off a tag or an awning that stands over part of it. What was
    /// found holds while that is still so, as one look a frame tells. On a model, such as a crate, whose outline is no
    /// box, the fingertip rests at its outermost point towards the glove, so that the hand lies off all of it. There is
    /// no search on a model not drawn yet, and a search that found no such point is made again only once the target
    /// moves, a model near it is drawn, or the scene around it changes.
    /// </summary>
    private Vector2 Landing(Node target, Vector2 tip, Vector2 away)
    {
        if (target is not Widget widget)
        {
            return tip;
        }

        _sight.Aim(widget, except: _glove);
        if (target == _landedFor && tip == _landedFrom)
        {
            // A point found off a cover holds while it lands, and gives way to the fingertip's own once that lands
            // again, as it does when what covered it was laid out for the window's old shape.
            if (_sight.Lands(_landed))
            {
                if (_landed == tip || _sight.IsModel || !_sight.Lands(tip))
                {
                    return _landed;
                }
            }
            else if (!_landedLands && IsSameSight())
            {
                return _landed;
            }
        }

        (_landedFor, _landedFrom, _landedScene, _landedNear) = (target, tip, _scene, _sight.ModelsNear);
        _landed =
            !_sight.MayLand ? tip
            : _sight.IsModel && _sight.Outermost(away, tip) is { } edge ? edge
            : Placement.Fingertip(widget, tip, Canvas.Current.Pointers, _lands);
        _landedLands = _sight.Lands(_landed);
        return _landed;
    }

    private bool IsSameSight() => _sight.ModelsNear == _landedNear && _scene == _landedScene;

    /// <summary>Where the fingertip rests, and which way is away from the target.</summary>
    private (Vector2 Away, Vector2 Tip) Tip(Rect bounds, PositionType side)
    {
        var away = Away(side);
        if (side == PositionType.Center)
        {
            return (away, bounds.Center);
        }

        // Beside the target the fingertip touches its edge, and the hand lies off its icon and caption.
        if (IsAcross(side))
        {
            return (away, bounds.Center + away * MathF.Max(0, bounds.Width / 2 - EdgeTouch));
        }

        // On the dock the finger rests well inside the button, which keeps the glove off the row above it.
        var reach = bounds.Height * FingerDistance;
        var depth = bounds.Max.Y > Size.Y - FootHeight ? MathF.Min(reach, FingerReach) : reach;
        return (away, bounds.Center + away * depth);
    }

    /// <summary>Where a text stands that has the glove between it and the target.</summary>
    private Vector2 StackedBubbleCenter(Rect bounds, PositionType side, FocusStyle style)
    {
        var (away, tip) = Tip(bounds, side);
        var half = _bubble.Size[IsAcross(side) ? 0 : 1] / 2;
        return tip
            + away * (GloveReach + half + style.TextOffset)
            + Along(side, style.SecondAxisTextOffset)
            + _bubbleShift;
    }

    /// <summary>Where a text stands beside the hole, with no glove in between.</summary>
    private Vector2 BubbleCenter(Rect hole, PositionType side, FocusStyle style)
    {
        var (half, t) = (_bubble.Size / 2, style.TextOffset);
        return side switch
            {
                PositionType.Left => new Vector2(hole.Min.X - half.X - t, hole.Center.Y),
                PositionType.Right => new Vector2(hole.Max.X + half.X + t, hole.Center.Y),
                PositionType.Bottom => new Vector2(hole.Center.X, hole.Max.Y + half.Y + t),
                _ => new Vector2(hole.Center.X, hole.Min.Y - half.Y - t),
            } + Along(side, style.SecondAxisTextOffset);
    }

    private static Vector2 Along(PositionType side, float shift) =>
        side switch
        {
            PositionType.Top => new Vector2(shift, 0),
            PositionType.Bottom => new Vector2(-shift, 0),
            PositionType.Left => new Vector2(0, shift),
            PositionType.Right => new Vector2(0, -shift),
            _ => Vector2.Zero,
        };

    /// <summary>Where the glove lies, at the height of its poke.</summary>
    private Rect GloveRect(Rect bounds, bool isAbove, float? fit = null)
    {
        var scale = fit ?? _gloveFit;
        var (away, tip) = Tip(bounds, isAbove ? PositionType.Top : PositionType.Bottom);
        var reach = tip + away * (GloveSize + PokeLength) * scale;
        return new Rect(
            new Vector2(tip.X - GloveSize * scale / 2, MathF.Min(tip.Y, reach.Y)),
            new Vector2(tip.X + GloveSize * scale / 2, MathF.Max(tip.Y, reach.Y))
        );
    }

    /// <summary>How far the glove reaches out from the fingertip at the height of its poke.</summary>
    private float GloveReach => (GloveSize + PokeLength) * _gloveFit;

    /// <summary>
    /// The glove's scale over a hand's target: whole, unless above or below the target it would lie over another
    /// control, as a button just over one on the dock; then the largest that lies over none, or else the smallest.
    /// A glove with no words that lies over another control at every scale turns to point from beside the target
    /// where it lies over nothing there, and is whole: see <see cref="_fitBeside"/>. It hangs on the layout alone,
    /// never on the text, so it holds still while the text changes.
    /// </summary>
    /// <param name="mayTurn">Whether the glove may point from beside, as it may where it has no words beyond it.</param>
    private float GloveFit(Node target, Rect bounds, PositionType side, bool mayTurn)
    {
        if (side is not (PositionType.Top or PositionType.Bottom))
        {
            _fitBeside = PositionType.No;
            return 1;
        }

        if (target == Target && bounds == _fitFor && _fitIn == (side, mayTurn, _scene))
        {
            return _gloveFit;
        }

        (_fitFor, _fitIn, _fitBeside) = (bounds, (side, mayTurn, _scene), PositionType.No);
        var screen = Rect.OfSize(Size);
        foreach (var fit in GloveFits)
        {
            var glove = GloveRect(bounds, side == PositionType.Top, fit).Intersect(screen);
            if (glove.IsEmpty || IsFree(glove, ground: screen, except: target) && !ShowsCaption(glove))
            {
                return fit;
            }
        }

        // Towards the middle of the screen first, where there is usually room; smaller where a neighbour is near, as
        // between the buttons of a rail that stand in a grid.
        var towardsMiddle = bounds.Center.X < Size.X / 2 ? PositionType.Right : PositionType.Left;
        foreach (var fit in mayTurn ? GloveFits : [])
        {
            foreach (var beside in (ReadOnlySpan<PositionType>)[towardsMiddle, Opposite(towardsMiddle)])
            {
                var (away, tip) = Tip(bounds, beside);
                var reach = (GloveSize + PokeLength) * fit;
                var glove = Rect.Around(tip + away * reach / 2, new Vector2(reach, GloveSize * fit * HandShare))
                    .Intersect(screen);
                if (
                    WithRoom(beside, bounds, reach, Vector2.Zero) == beside
                    && IsFree(glove, ground: screen, except: target)
                    && !ShowsCaption(glove)
                )
                {
                    _fitBeside = beside;
                    return fit;
                }
            }
        }

        return GloveFits[^1];
    }

    /// <summary>
    /// Whether a caption shows in the rectangle: a hit test passes through captions, and one under a button reaches
    /// past the button's bounds.
    /// </summary>
    private bool ShowsCaption(Rect rect)
    {
        Canvas.Current.Root.CollectBelow(_widgets);
        var shows = false;
        foreach (var widget in _widgets)
        {
            if (
                widget is Label { Text.Length: > 0 } label
                && label.IsActiveInScene
                && !label.IsWithin(this)
                && !label.TextBounds.Intersect(rect).IsEmpty
            )
            {
                shows = true;
                break;
            }
        }

        _widgets.Clear();
        return shows;
    }

    /// <summary>Whether nothing but what spreads over all of the ground is seen through the rectangle.</summary>
    private bool IsFree(Rect rect, Rect? ground = null, Node? except = null) => Covered(rect, ground, except) == 0;

    // What takes the pointer in front of the rectangle's ground and hides what lies behind it there.
    private readonly List<Rect> _hiding = [];

    /// <summary>
    /// How much of the rectangle something other than the ground takes the pointer over, as the hit test sees it,
    /// in squares as broad as a small button: any control that reaches in at all counts for one at least. What stands
    /// behind the ground, or behind a control, is hidden by it; <paramref name="except"/> takes the pointer and counts
    /// for nothing. It asks the frame's boxes once each, front to back, however large the rectangle is.
    /// </summary>
    private int Covered(Rect rect, Rect? ground = null, Node? except = null)
    {
        const float Square = 40 * 40;
        var (seen, underAll, covered) = (rect.Inset(1.5f), ground ?? rect, 0);
        if (seen.IsEmpty)
        {
            return 0;
        }

        _hiding.Clear();
        foreach (var taken in Canvas.Current.Pointers.Taken)
        {
            var over = taken.Bounds.Intersect(seen);
            if (over.IsEmpty || IsHidden(over))
            {
                continue;
            }

            // By default the ground is the rectangle itself: a window or a backdrop under all of it may be covered.
            if (!taken.Whole.Contains(underAll) && (except is null || !taken.Widget.IsWithin(except)))
            {
                covered += Math.Max(1, (int)MathF.Ceiling(over.Width * over.Height / Square));
            }

            if (over == seen)
            {
                break;
            }

            _hiding.Add(over);
        }

        return covered;

        bool IsHidden(Rect over)
        {
            foreach (var front in _hiding)
            {
                if (front.Contains(over))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Says what the running step is waiting for, while the stage is in plain view.</summary>
    private void ShowNote()
    {
        (Target, _glove.IsActive) = (null, false);
        _text.MaxSize = new Vector2(TextWidth, float.PositiveInfinity);
        // A window over the stage, such as the greeting on a return, is read first; the note waits behind it.
        var isStageInView = UIManager.Instance.Modals.Top is null && Scene.Current.Running<IHoldsBackKey>().Count == 0;
        var note = isStageInView ? _tutorial.RunningStep?.CurrentSubStep?.WaitingText : null;
        Say(note);
        if (note is not null)
        {
            // Up from its usual place to the first that covers nothing; with none free it keeps quiet.
            var place = NotePlace;
            if (!IsRoomKnown(null, Rect.Around(place, Vector2.Zero), PositionType.No))
            {
                KnowRoom(null, Rect.Around(place, Vector2.Zero), PositionType.No);
                _noteShift = NoteShift(place);
            }

            _bubble.IsActive = _noteShift is not null;
            PlaceBubble(place + new Vector2(0, _noteShift ?? 0));
        }
    }

    /// <summary>
    /// The note's move up or down from its usual place to the nearest where it covers no button or tag and no stall,
    /// which is what it talks about; with no place clear of the stalls, one clear of the most weighty of them; none
    /// where every place lies over a button.
    /// </summary>
    private float? NoteShift(Vector2 place)
    {
        _content.Clear();
        _tags.Clear();
        _cells.Clear();
        var wish = Swollen(BubbleRect(place));
        CollectStalls(wish);
        _sights.Clear();
        AddControls(Rect.OfSize(Size), except: null);
        AddContent();
        var placed = PlaceWords(
            wish,
            Along(Vector2.UnitY, NearShifts),
            Along(Vector2.UnitY, BubbleShifts),
            [WordsRoom]
        );
        return float.IsFinite(placed.Cost) ? placed.Box.Center.Y - wish.Center.Y : null;
    }

    /// <summary>
    /// The note's usual place, or the nearest to it up or down where it leaves the hole and the glove in sight: words
    /// that stand nowhere beside their target are still about it.
    /// </summary>
    private Vector2 NoteClearOf(Rect hole)
    {
        _sights.Clear();
        _sights.Add(new InSight(hole));
        if (GloveBox is { } glove)
        {
            _sights.Add(new InSight(glove));
        }

        var wish = Swollen(BubbleRect(NotePlace));
        var placed = PlaceWords(
            wish,
            Along(Vector2.UnitY, NearShifts),
            Along(Vector2.UnitY, BubbleShifts),
            [WordsRoom]
        );
        return placed.IsClear ? NotePlace + placed.Box.Center - wish.Center : NotePlace;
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
            _bubble.Offset = OffGlove(BubbleRect(center)).Min;
        }
    }

    /// <summary>
    /// The words where they were put, unless they lie over the glove or the point it shows, as in a window too small
    /// for the places tried beside them: then the nearest place on the screen off both, where there is one. The glove
    /// counts with the whole reach of its poke, so that the words hold still while it pokes.
    /// </summary>
    private Rect OffGlove(Rect words)
    {
        if (!_glove.IsActive || Target is null)
        {
            return words;
        }

        // Where the glove is drawn, turned about its fingertip, at its size for this target and taken back from its
        // poke to where it rests: the words hold still while it pokes and while it grows in.
        var pivot = new Vector2(GloveSize) * FingertipAnchor.Fraction;
        var pose =
            Matrix3x2.CreateScale(_gloveFit, pivot)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(-_glove.Angle), pivot);
        pose.Translation += _rest - pivot;
        var resting = Rect.OfSize(new Vector2(GloveSize)).Transformed(pose);
        Span<Rect> kept = [resting.Union(resting.Moved(_poke)), Rect.Around(_rest, new Vector2(2 * EdgeTouch + 16))];
        if (!Placement.Meets(words, kept))
        {
            return words;
        }

        var screen = Rect.OfSize(Size).Inset(ScreenMargin);
        var placed = Placement.Nearest(words, screen, kept, new PlacementRules { Gap = EdgeTouch });
        return placed.IsClear ? placed.Box : words;
    }

    /// <summary>The most that a bubble covers as it springs up, a little past its size.</summary>
    private static Rect Swollen(Rect bubble) => Rect.Around(bubble.Center, bubble.Size * Swell);

    /// <summary>How far past each edge a bubble reaches as it springs up.</summary>
    private Vector2 SwellReach => _bubble.Size * (Swell - 1) / 2;

    /// <summary>Where the bubble goes around a centre, kept on the screen.</summary>
    private Rect BubbleRect(Vector2 center)
    {
        var (size, margin) = (_bubble.Size, new Vector2(ScreenMargin));
        var min = Vector2.Max(margin, Vector2.Min(center - size / 2, Size - size - margin));
        return new Rect(min, min + size);
    }
}
