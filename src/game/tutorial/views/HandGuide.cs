using System.Runtime.InteropServices;

namespace Runtime.Tutorial;

/// <summary>
/// The one glove and the one speech bubble on screen. They go to the focus if there is one, else to the most pressing
/// <see cref="TutorialHand"/> whose target can be tapped, so the player is never pointed two ways at once. Where they
/// stand is found once for each scene and kept while it holds: each way the glove may point brings the places its
/// words may take, and <see cref="Placement.Best"/> ranks them all against one list of what must stay in sight
/// (<see cref="CollectSights"/>).
/// </summary>
public sealed partial class HandGuide : Widget, ILateFrameListener
{
    private const float GloveSize = 140;
    private const float GloveTilt = 18;

    // How much further the glove reaches out from its target as it lifts off it between presses, growing about its
    // fingertip, and how long one press takes.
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
    private const float Swell = 1.1f;

    // Where the whole glove would lie over a neighbour of its target, a smaller one, down to the last of these.
    private static readonly float[] GloveFits = [1, 0.85f, 0.7f];

    private static readonly Anchor FingertipAnchor = new(0.42f, 0.05f);

    private readonly TutorialManager _tutorial;
    private readonly Image _glove;
    private readonly Widget _bubble;
    private readonly Label _text;
    private FocusStyle? _mirroredFrom;
    private FocusStyle? _mirrored;

    // What the places of the words and the glove are found from besides their target, as one number: the canvas's
    // size, every box that takes the pointer, the window on top and the camera's view. The same scene gives the same
    // places, and each is sought again only once the scene or what it is for changes; never because time has passed.
    private int _scene;
    private int _sceneNow;
    private int _sceneHeld;
    private int _viewHeld;

    // Where the glove may stand about its target, as last pointed: the amounts over the stage within it are the scene's.
    private Rect _gloveRoom;

    // The last answer and what it was found for (the target's centre and the hole's, so that a target that pulses
    // keeps it); and where the words stand for the glove as it rests off where its side puts it.
    private (Node?, Vector2, Vector2, FocusStyle?, string?, Vector2, Vector2, int) _placedFor;
    private (Pose Glove, Vector2 Words) _placed;
    private (int Placing, Vector2 At) _movedFor;
    private int _placings;
    private Vector2 _moved;

    // The glove's size as it grows in or to a new fit, pressed at its target, and how long it has poked.
    private float _gloveFit = 1;
    private float _gloveScale;
    private PositionType _fitHand;
    private Vector2 _fitCanvas;
    private double _poking;

    // The target whose words take longer lines, having found no clear place with the usual ones, and the scene in which
    // they found none: a scene of another shape tries the usual lines again.
    private (Node? Target, int Scene) _widenedIn;

    public HandGuide(TutorialManager tutorial)
        : base("guide")
    {
        (_tutorial, IgnoresPointer, LiftOrder) = (tutorial, true, TutorialOverlay.LiftedOrder + 1);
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

    /// <summary>
    /// One way for the glove to point: the side it points from, its size, and how far its fingertip is moved from where
    /// that side puts it.
    /// </summary>
    private readonly record struct Pose(PositionType Side, float Fit, Vector2 Offset);

    /// <summary>What the glove points at.</summary>
    public Node? Target { get; private set; }

    /// <summary>The key of what the bubble says.</summary>
    public string? TextKey { get; private set; }

    /// <summary>Where the glove's fingertip rests on its target, where a tap lands; the glove presses it there.</summary>
    public Vector2? Points => _glove.IsActive && Target is not null ? _rest : null;

    /// <summary>
    /// Where the words may stand beside the glove as it points: for each of their ways with it, the band that the way's
    /// reach leaves in one of its rooms, and the size they take there as they spring up. Wherever one of these leaves
    /// a place off all that they keep in sight (<see cref="KeptInSight"/>) and off the glove (<see cref="Covered"/>),
    /// the words find a place off all of those.
    /// </summary>
    public IReadOnlyList<(Vector2 Size, Rect Band)> WordsReach => _reach;

    /// <summary>What the words never lie over where they find a place: the target, every control and figure.</summary>
    public IEnumerable<Rect> KeptInSight =>
        from sight in _sights
        where float.IsPositiveInfinity(sight.Weight)
        select sight.Box;

    /// <summary>What the words keep off of the glove: the glove as drawn at the top of its lift, and the point it shows.</summary>
    public Rect? Covered => Points is { } rest ? Covers(rest, _placed.Glove with { Fit = _gloveFit }) : null;

    /// <summary>
    /// Where the glove's fingertip is drawn: where it rests, all through the poke, as the glove grows about it to lift
    /// and shrinks back to press, so that a player who taps where the finger is seen taps where the tap lands.
    /// </summary>
    public Vector2 Fingertip => _glove.Offset + GloveSize * FingertipAnchor.Fraction;

    private Vector2 NotePlace => new(Size.X / 2, Size.Y - NoteHeightAboveBottom);

    /// <summary>
    /// Has the scene keep the sets that the guide walks each frame, its models and its panels over the stage, from the
    /// start: asked for first in a frame, each would be gathered by a walk of the whole scene.
    /// </summary>
    protected override void OnFirstFrame()
    {
        TapSight.Prepare(Scene.Current);
        Scene.Current.Running<WorldPanel>();
    }

    void ILateFrameListener.OnLateFrame(float seconds)
    {
        // A scene on its way somewhere (a window or a stall's panel springing open, a bubble laid out in its first frame,
        // a list coasting) is taken once it holds for a frame: the words are placed for where things come to rest,
        // rather than once a frame on their way there. A new shape of the window or a move of the camera, which moves
        // the target and all about it, is taken at once, and so is one with a control come to lie under the words, as
        // a button that appears beneath them: the words make way for it rather than hide it for a frame.
        var roomHashed = _gloveRoom;
        var (scene, view) = SceneNow();
        _scene = scene == _sceneHeld || view != _viewHeld || scene != _scene && WordsOverControl() ? scene : _scene;
        _sceneNow = scene;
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

        // The scene was counted within the glove's room as it stood before this frame's placing: when the placing
        // moved the room, as a new shape of the window does, it is counted again within the new one, or a panel that
        // lay only in the new room would never be seen to go.
        if (_gloveRoom != roomHashed)
        {
            var again = SceneNow().Scene;
            _scene = _scene == scene ? again : _scene;
            (_sceneNow, _sceneHeld) = (again, again);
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
        scene.Add(Canvas.Current.PointerScene);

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
            scene.Add(stalls[i].Tag is { IsActiveInScene: true } tag ? Settled(tag) : default);
        }

        foreach (var bubble in CarriedPrices.Current.Bubbles)
        {
            scene.Add(bubble.IsActiveInScene ? Settled(bubble) : default);
        }

        return (scene.ToHashCode(), view);
    }

    /// <summary>
    /// Whether the words lie over a control that takes the pointer, other than the target and what is as wide and as
    /// tall as the words, which is the ground they stand on. Only one drawn at its own size counts: one that springs
    /// in, or a panel that springs open about it, is on its way, and the words wait for where it comes to rest.
    /// </summary>
    private bool WordsOverControl()
    {
        var (words, pointers) = (_bubble.Bounds, Canvas.Current.Pointers.Taken);
        for (var i = 0; _bubble.IsActive && i < pointers.Count; i++)
        {
            var (taken, whole) = (pointers[i], pointers[i].Whole);
            if (
                !taken.Bounds.Intersect(words).IsEmpty
                && (whole.Width < words.Width || whole.Height < words.Height)
                && Vector2.DistanceSquared(whole.Size, taken.Widget.Size) < 1
                && (Target is null || !taken.Widget.IsWithin(Target))
            )
            {
                return true;
            }
        }

        return false;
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

    private static bool IsUpright(PositionType side) => side is PositionType.Top or PositionType.Bottom;

    private static bool IsSide(PositionType side) => IsAcross(side) || IsUpright(side);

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
        if (textKey is not null && style.WhereCramped is { } cramped && !HasRoom(style.Position, hole, 0, _bubble.Size))
        {
            style = cramped with { TextKey = textKey };
        }

        var isNew = target != Target;
        _poking = isNew ? 0 : _poking + FrameTime.Current.UnscaledDelta;
        Target = target;
        Say(textKey);

        // In a window that leaves them no room beside it, the words stand in the room that it keeps above the target's
        // row, and the glove reaches down into it; their lines are as long as the room beside the glove.
        var room = _tutorial.Overlay.Target is not null && textKey is not null ? RoomFor(target, bounds) : null;
        if (room is null)
        {
            var width =
                IsAcross(style.Position) ? NarrowTextWidth
                : _widenedIn == (target, _scene) ? WideTextWidth
                : LineWidthBeside(target);
            _text.MaxSize = new Vector2(width, float.PositiveInfinity);
        }

        var placedFor = (target, bounds.Center, hole.Center, style, textKey, _bubble.Size, Size, _scene);
        if (placedFor != _placedFor || room is not null && _placed.Glove.Side != PositionType.Top)
        {
            (_placedFor, _placings) = (placedFor, _placings + 1);
            _placed = room is not null
                ? (new Pose(PositionType.Top, 1, style.HandOffset), default)
                : Place(target, bounds, hole, style, null);
        }

        var pose = _placed.Glove;
        Fit(pose.Fit, pose.Side, isNew);
        _glove.IsActive = pose.Side != PositionType.No;
        if (_glove.IsActive)
        {
            PlaceGlove(target, bounds, pose);
        }

        // Where the glove rests off where its side would put it, off a cover over part of its target or at a model's
        // outline, words placed for that which lie over it take the best of their places beside it as it rests,
        // found again only once it rests elsewhere.
        var words = _placed.Words;
        if (room is null && _glove.IsActive && _bubble.IsActive)
        {
            if (Placement.Meets(BubbleRect(words), [Covers(_rest, pose with { Fit = _gloveFit })]))
            {
                if (_movedFor != (_placings, _rest))
                {
                    _movedFor = (_placings, _rest);
                    _moved = Place(target, bounds, hole, style, (pose, _rest)).Words;
                }

                words = _moved;
            }
        }

        PlaceBubble(room is not null ? InRoom(room, target, bounds) : words);
    }

    /// <summary>
    /// Grows a new glove in to its size, and one that keeps its place to its new size; one that goes over to another
    /// side of its target, or whose window took another shape, is drawn at its new size at once, as at its new place.
    /// </summary>
    private void Fit(float fit, PositionType side, bool isNew)
    {
        if (isNew)
        {
            _glove.KillTweens();
            _gloveScale = 0;
            Tween.Between(0, fit, 0.3f, GrowTo).Eased(Ease.OutBack).OwnedBy(_glove);
        }
        else if (fit != _gloveFit)
        {
            _glove.KillTweens();
            if (side == _fitHand && Size == _fitCanvas)
            {
                Tween.Between(_gloveScale, fit, 0.2f, GrowTo).OwnedBy(_glove);
            }
            else
            {
                _gloveScale = fit;
            }
        }

        (_fitHand, _fitCanvas, _gloveFit) = (side, Size, fit);
    }

    private void GrowTo(float scale) => _gloveScale = scale;

    /// <summary>
    /// Where the glove and the words stand for this target and scene. The glove's ways are its own side, at the largest
    /// size that lies over nothing it must leave in sight; the other side, for words beyond it; and beside the target,
    /// towards the middle of the screen first, where its own side is taken or in a window. A glove alone, or round a
    /// focus, takes the first of them that lies over nothing, else the one that lies over least, and its words the
    /// best of their places beside it; a glove with words beyond it on the stage or in a window is taken with the best
    /// of all its ways' words, those of a glove over something only where no other finds a place.
    /// </summary>
    /// <param name="rests">The glove as taken and where it rests, where the words are placed again for it there.</param>
    private (Pose Glove, Vector2 Words) Place(
        Node target,
        Rect bounds,
        Rect hole,
        FocusStyle style,
        (Pose Pose, Vector2 At)? rests
    )
    {
        _reach.Clear();
        var isFocused = _tutorial.Overlay.Target is not null;
        var (window, hasWords) = (WindowOf(target), TextKey is not null);
        var (textSide, handSide, reach) = (style.Position, style.Hand, GloveSize + PokeLength);
        var isStacked = hasWords && textSide == handSide && IsSide(handSide);
        if (hasWords)
        {
            textSide = WithRoom(textSide, isStacked ? bounds : hole, isStacked ? reach : 0, _bubble.Size);
        }

        handSide = isStacked ? textSide : WithRoom(handSide, bounds, reach, Vector2.Zero);
        CollectSights(target, bounds, hole, window, isFocused ? style.About : null);
        var withWords = isStacked && !isFocused;

        // The glove's ways, each with how much it lies over, most wanted first; words placed again for the glove as
        // it rests keep to its way.
        _poses.Clear();
        if (rests is { } resting)
        {
            _poses.Add((resting.Pose, GloveMeets(resting.At, resting.Pose, isWhole: true)));
        }
        else
        {
            AddPoses(bounds, new Pose(handSide, 1, style.HandOffset), isStacked, withWords, window);
        }

        // A glove alone takes the first way that lies over no control or caption, round a focus the one that lies
        // over least; a glove with words beyond it is taken with its words.
        var (pose, least) = _poses[0];
        foreach (var (each, meets) in withWords ? [] : CollectionsMarshal.AsSpan(_poses))
        {
            var isBetter = isFocused ? meets < least : !float.IsFinite(least) && float.IsFinite(meets);
            (pose, least) = isBetter ? (each, meets) : (pose, least);
        }

        if (!hasWords)
        {
            return (pose, default);
        }

        // Round a focus on the screen the rest is only dimmed, and the words stand where the style puts them.
        var at = rests?.At ?? RestAt(bounds, pose);
        if (isFocused && window == Canvas.Current.Root && textSide != PositionType.No)
        {
            var words =
                textSide == pose.Side ? Beyond(bounds, pose.Side, pose.Fit, style) : BesideHole(hole, textSide, style);
            return (pose, OffGlove(words, pose, at));
        }

        // Each way of the glove brings its words' places, those of a glove over something taken only where no other
        // finds one; one that would lie over a control, or from beside over anything, is tried only as the first.
        ClearWays();
        for (var i = 0; i < _poses.Count; i++)
        {
            var each = _poses[i].Pose;
            var rest = rests?.At ?? RestAt(bounds, each);
            var meets = withWords ? GloveMeets(rest, each) : 0;
            if (withWords ? i == 0 || float.IsFinite(meets) && !(IsAcross(each.Side) && meets > 0) : each == pose)
            {
                var side = withWords && !IsAcross(each.Side) ? each.Side : textSide;
                AddWordsWays(bounds, hole, style, side, each, rest, meets > 0 ? 1 : 0);
            }
        }

        var (chosen, placed) = Placement.Best(CollectionsMarshal.AsSpan(_ways), CollectionsMarshal.AsSpan(_sights));
        pose =
            chosen >= 0 ? _wayPoses[chosen]
            : withWords ? _poses[0].Pose
            : pose;
        CollectReach(pose);

        // In a window, words of more than two lines that find no clear place take longer lines, and so fewer, while
        // the scene holds: a longer language's line more may be what leaves them no room between two rows.
        if (withWords && window != Canvas.Current.Root && !placed.IsClear && _text.LineCount > 2)
        {
            _widenedIn = (target, _scene);
        }

        // Where no way finds a place, as in a window too small for the places tried beside the target, the words take
        // the nearest place on the screen off the glove and the point it shows.
        return (pose, chosen >= 0 ? placed.Box.Center : OffGlove(BesideHole(hole, textSide, style), pose, at));
    }

    /// <summary>The nearest place on the screen for words that lies off the glove and the point it shows.</summary>
    private Vector2 OffGlove(Vector2 words, Pose pose, Vector2 rest)
    {
        ReadOnlySpan<Rect> glove = pose.Side == PositionType.No ? [] : [Covers(rest, pose)];
        var screen = Rect.OfSize(Size).Inset(ScreenMargin);
        var placed = Placement.Nearest(BubbleRect(words), screen, glove, new PlacementRules { Gap = EdgeTouch });
        return placed.IsClear ? placed.Box.Center : words;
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
        if (Canvas.Current.IsRightToLeft && !ReferenceEquals(style, _mirroredFrom))
        {
            (_mirroredFrom, _mirrored) = (style, Mirror(style));
        }

        return Canvas.Current.IsRightToLeft ? _mirrored! : style;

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
    private PositionType WithRoom(PositionType side, Rect near, float glove, Vector2 bubble) =>
        HasRoom(side, near, glove, bubble) ? side : Opposite(side);

    private bool HasRoom(PositionType side, Rect near, float glove, Vector2 bubble)
    {
        var axis = IsAcross(side) ? 0 : 1;
        var room = Away(side)[axis] < 0 ? near.Min[axis] : Size[axis] - near.Max[axis];
        return !IsSide(side) || room >= glove + ScreenMargin + bubble[axis];
    }

    private void PlaceGlove(Node target, Rect bounds, Pose pose)
    {
        var (away, tip) = Tip(bounds, pose.Side);
        tip = _rest = Landing(target, tip, away) + pose.Offset;
        var poke = 0.5f + 0.5f * float.CosPi(2 * (float)(_poking / PokeSeconds % 1));

        // It lifts and presses about its fingertip, the glove's pivot, which stays where it rests on the target: a tap
        // where the finger is drawn lands there in every frame.
        _glove.Angle = GloveAngle(pose.Side, tip);
        _glove.Scale = _gloveScale * (1 + poke * Lift);
        _glove.Offset = tip - GloveSize * FingertipAnchor.Fraction;
    }

    /// <summary>Where the fingertip rests pointing this way, as its side puts it.</summary>
    private Vector2 RestAt(Rect bounds, Pose pose) => Tip(bounds, pose.Side).Tip + pose.Offset;

    /// <summary>
    /// What the glove covers resting at a point, that words keep off: the glove as it is drawn there, turned and lifted
    /// its highest, and the point it shows.
    /// </summary>
    private Rect Covers(Vector2 rest, Pose pose) =>
        Drawn(rest, GloveAngle(pose.Side, rest), pose.Fit).Union(Rect.Around(rest, new Vector2(2 * EdgeTouch + 16)));

    /// <summary>
    /// How the glove is turned, pointing from a side with its fingertip at a point: from above or below, the wrist
    /// leans towards the middle of the screen, where there is always room for it.
    /// </summary>
    private float GloveAngle(PositionType side, Vector2 tip)
    {
        var lean = IsUpright(side) ? Away(side).Y * (tip.X > Size.X * 0.7f ? -GloveTilt : GloveTilt) : 0;
        return side switch
            {
                PositionType.Top => 180,
                PositionType.Left => -90,
                PositionType.Right => 90,
                _ => 0,
            } + lean;
    }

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

    /// <summary>Says what the running step is waiting for, while the stage is in plain view.</summary>
    private void ShowNote()
    {
        (Target, _glove.IsActive) = (null, false);
        _text.MaxSize = new Vector2(TextWidth, float.PositiveInfinity);

        // A window over the stage, such as the greeting on a return, is read first; the note waits behind it.
        var isStageInView = UIManager.Instance.Modals.Top is null && Scene.Current.Running<IHoldsBackKey>().Count == 0;
        var note = isStageInView ? _tutorial.RunningStep?.CurrentSubStep?.WaitingText : null;
        Say(note);
        if (note is null)
        {
            return;
        }

        // Up or down from its usual place to the nearest that covers no button or tag and no stall, which is what it
        // talks about; with no place clear of the stalls, one clear of the most weighty of them; none where every
        // place lies over a button, and then it keeps quiet.
        if (_placedFor != (null, default, default, null, note, _bubble.Size, Size, _scene))
        {
            _placedFor = (null, default, default, null, note, _bubble.Size, Size, _scene);
            CollectSights(null, Rect.Around(NotePlace, Vector2.Zero), default, Canvas.Current.Root, null);
            ClearWays();
            AddNoteWays(null, StageWeight);
            var (_, placed) = Placement.Best(CollectionsMarshal.AsSpan(_ways), CollectionsMarshal.AsSpan(_sights));
            var words = float.IsFinite(placed.Cost) ? placed.Box.Center : new(float.NaN);
            _placed = (new Pose(PositionType.No, 1, default), words);
        }

        _bubble.IsActive = !float.IsNaN(_placed.Words.X);
        PlaceBubble(_placed.Words);
    }

    private void Say(string? textKey)
    {
        if (textKey != TextKey && textKey is not null)
        {
            _text.Localize(textKey);
            _bubble.KillTweens();
            _bubble.PopIn(seconds: 0.25f);
        }

        (TextKey, _bubble.IsActive) = (textKey, textKey is not null);
    }

    private void PlaceBubble(Vector2 center)
    {
        if (_bubble.IsActive)
        {
            _bubble.Offset = BubbleRect(center).Min;
        }
    }

    /// <summary>
    /// Where the glove is drawn resting at a point, turned about its fingertip, at a size, lifted its highest: the most
    /// it covers, as it grows about the fingertip, so that words kept off it hold still while it pokes and grows in.
    /// </summary>
    /// <param name="share">How much of its picture counts, about its middle: its fingers and palm fill 0.7 of it.</param>
    private static Rect Drawn(Vector2 rest, float angle, float fit, float share = 1)
    {
        var pivot = new Vector2(GloveSize) * FingertipAnchor.Fraction;
        var lifted = fit * (1 + Lift);
        var pose =
            Matrix3x2.CreateScale(lifted, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(-angle), pivot);
        pose.Translation += rest - pivot;
        return Rect.Around(new Vector2(GloveSize / 2), new Vector2(GloveSize * share)).Transformed(pose);
    }

    /// <summary>
    /// How much the glove grows as it lifts: enough that its far end reaches out by the poke's length, from the fingertip
    /// that stays put.
    /// </summary>
    private static float Lift => PokeLength / (GloveSize * (1 - FingertipAnchor.Fraction.Y));

    /// <summary>The most that a bubble covers as it springs up, a little past its size.</summary>
    private static Rect Swollen(Rect bubble) => Rect.Around(bubble.Center, bubble.Size * Swell);

    /// <summary>Where the bubble goes around a centre, kept on the screen.</summary>
    private Rect BubbleRect(Vector2 center)
    {
        var (size, margin) = (_bubble.Size, new Vector2(ScreenMargin));
        var min = Vector2.Max(margin, Vector2.Min(center - size / 2, Size - size - margin));
        return new Rect(min, min + size);
    }
}
