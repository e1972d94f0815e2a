using System.Runtime.InteropServices;

namespace Runtime.Tutorial;

/// <summary>
/// The one glove and the one speech bubble on screen. They go to the focus if there is one, else to the most pressing
/// <see cref="TutorialHand"/> whose target can be tapped, so the player is never pointed two ways at once. Where they
/// stand is found once for each scene and kept while it holds: each way the glove may point brings the places its
/// words may take, and the scene's layout (<see cref="SceneLayout.PlaceAfter"/>) ranks them all against one list of
/// what must stay in sight (<see cref="CollectSights"/>).
/// </summary>
public sealed partial class HandGuide : Widget, ILateFrameListener
{
    private const float ScreenMargin = 24;
    private const float TextWidth = 560;
    private const float NarrowTextWidth = 300;

    // The longest lines of words that find no clear place at the usual length, which still leave a phone-wide window
    // its margins.
    private const float WideTextWidth = 760;
    private const float NoteHeightAboveBottom = 400;
    private const float Swell = 1.1f;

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
    private int _underHeld;

    // Where the glove may stand about its target: the amounts over the stage within it are the scene's.
    private Rect _gloveRoom;

    // The last answer and what it was found for (the target's centre and the hole's, so that a target that pulses
    // keeps it); where the glove came to rest off where its pose puts it, since, and where it rested for the answer.
    private (Node?, Vector2, Vector2, FocusStyle?, string?, Vector2, Vector2, int) _placedFor;
    private (Pose Glove, Vector2 Words) _placed;
    private (Pose Pose, Vector2 At)? _landed;
    private Vector2? _placedAt;

    // Whether the last place found leaves the words or the glove over a control, for want of a clear one; and the
    // hand that waits for that reason, with the room about it as it was then (see WaitsFor).
    private bool _isCramped;
    private (TutorialHand? Hand, int Room) _waiting;

    public HandGuide(TutorialManager tutorial)
        : base("guide")
    {
        (_tutorial, IgnoresPointer, LiftOrder) = (tutorial, true, TutorialOverlay.LiftedOrder + 1);
        // The glove's landing looks at the stage once a frame: where it rests on a model, through the same sight.
        var sight = new TapSight();
        (_fingertip, _modelTip) = (new Fingertip(sight), new ModelTip(sight));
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

    /// <summary>Where the glove's fingertip rests on its target, where a tap lands; the glove presses it there.</summary>
    public Vector2? Points => _glove.IsActive && Target is not null ? _rest : null;

    /// <summary>
    /// Where the words may stand beside the glove as it points: for each of their ways with it, the band that the way's
    /// reach leaves in one of its rooms, and the size they take there as they spring up. Wherever one of these leaves
    /// a place off all that they keep in sight (<see cref="KeptInSight"/>) and off the glove (<see cref="Covered"/>),
    /// the words find a place off all of those.
    /// </summary>
    public IReadOnlyList<(Vector2 Size, Rect Band)> WordsReach => _reach;

    /// <summary>What the words never lie over where they find a place: the target, every control, tag and figure.</summary>
    public IEnumerable<Rect> KeptInSight =>
        from sight in _sights
        where float.IsPositiveInfinity(sight.Weight)
        select sight.Box;

    /// <summary>What the words keep off of the glove: the glove as drawn at the top of its lift, and the point it shows.</summary>
    public Rect? Covered => Points is { } rest ? Covers(rest, _placed.Glove with { Fit = _gloveFit }) : null;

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
        // A target that reaches past the window, as a row scrolled part way out of it, is pointed at where it is seen.
        var (overlay, hand) = (_tutorial.Overlay, _tutorial.Overlay.Target is null ? ChooseHand(null) : null);
        if (!PointFor(overlay, hand, mayWait: true) && hand is not null)
        {
            _waiting = (hand, RoomNow());
            PointFor(overlay, ChooseHand(hand) ?? hand, mayWait: false);
        }

        SettleRoom();
    }

    /// <summary>
    /// Points the glove and puts the words for the focus or a hand, else shows the note. A hand that only teaches a
    /// feature, which finds no place for its words off the controls about it, as while a stall's panel or the quick
    /// upgrade's row stands where they would go, may wait: it points nowhere, and false is the answer, so that another
    /// hand has the glove until its room changes. With no other hand to point, it points as well as it can.
    /// </summary>
    private bool PointFor(TutorialOverlay overlay, TutorialHand? hand, bool mayWait)
    {
        var hole = overlay.Target is not null ? overlay.HoleBounds : hand?.Target.Bounds ?? default;
        var pointed = overlay.Target is not null ? Rect.Around(hole.Center, overlay.TargetBounds.Size) : hole;
        var bounds = Placement.Seen(pointed, Size);

        // A scene on its way somewhere (a window or a stall's panel springing open, a bubble laid out in its first frame,
        // a list coasting) is taken once it holds for a frame: the words are placed for where things come to rest,
        // rather than once a frame on their way there, and a button that appears beneath the words is left a frame
        // later. A new shape of the window or a move of the camera, which moves the target and all about it, is taken
        // at once, and so is a change in what a stall's panel shows under the words, however long it takes to spring
        // in: words are never left over a panel the player is about to read.
        _gloveRoom = bounds.Inset(-2 * (GloveSize + PokeLength));
        var (scene, view, under) = SceneNow();
        _scene = scene == _sceneHeld || view != _viewHeld || under != _underHeld ? scene : _scene;
        (_sceneNow, _sceneHeld, _viewHeld, _underHeld) = (scene, scene, view, under);
        if ((overlay.Target ?? hand?.Target) is { } target)
        {
            PointAt(target, bounds, hole, overlay.Target is not null ? overlay.Style : hand!.Style);
            if (mayWait && hand is not null && _isCramped && hand.Rank <= HandRank.Feature)
            {
                (Target, TextKey, _glove.IsActive, _bubble.IsActive) = (null, null, false, false);
                return false;
            }
        }
        else
        {
            ShowNote();
        }

        return true;
    }

    /// <summary>
    /// What a hand's room holds, as one number, that a waiting hand is tried again once it changes: the canvas's
    /// size, the window on top and every box that takes the pointer.
    /// </summary>
    private static int RoomNow() =>
        HashCode.Combine(Canvas.Current.Size, UIManager.Instance.Modals.Top, Canvas.Current.PointerScene);

    /// <summary>Whether a hand waits for its room to change before it is tried again.</summary>
    private bool WaitsFor(TutorialHand hand) => _waiting.Hand == hand && _waiting.Room == RoomNow();

    /// <summary>
    /// The scene as the guide's places depend on it, as one number: a resize, a window opening or moving, a scroll, a
    /// tag or a button appearing, a tag moving, an amount coming or going, the camera moving, each changes it.
    /// </summary>
    private (int Scene, int View, int Under) SceneNow()
    {
        var view = HashCode.Combine(Canvas.Current.Size, Camera.Main?.ViewProjection);
        var scene = new HashCode();
        scene.Add(view);
        scene.Add(UIManager.Instance.Modals.Top);
        scene.Add(Canvas.Current.PointerScene);

        // The amounts that float up over the stage take no taps, and a glove keeps off them: one that comes or goes
        // where the glove may stand changes the scene, and one rising does not, for it rises every frame.
        // What a panel kept on the screen, as a stall's open panel, shows under the words as they stand counts apart.
        var (shown, under, words) = (0, new HashCode(), _bubble.IsActiveInScene ? _bubble.Bounds : default);
        foreach (var panel in Scene.Current.Running<WorldPanel>())
        {
            shown += panel.IsActiveInScene && !panel.Bounds.Intersect(_gloveRoom).IsEmpty ? 1 : 0;
            if (panel is { IsActiveInScene: true, StaysOnScreen: true } && !panel.Bounds.Intersect(words).IsEmpty)
            {
                foreach (var placed in _screen.Below(panel, null, this, _tutorial.Overlay))
                {
                    if (
                        placed.Widget is Image or Label { Text.Length: > 0 }
                        && placed.Bounds.Intersect(words) is { IsEmpty: false } over
                    )
                    {
                        under.Add(Whole(over));
                    }
                }
            }
        }

        scene.Add(shown);

        // The places the stalls' tags are going to, which the words keep off, and the guests' bubbles shown, each to
        // the whole unit: a place worked out again each frame from a guest's walk wobbles in its last digits, and a
        // bubble come to rest must not keep the scene from holding.
        var stalls = GameplayManager.Instance.CurrentStalls;
        for (var i = 0; i < stalls.Count; i++)
        {
            scene.Add(stalls[i].Tag is { IsActiveInScene: true } tag ? Whole(Settled(tag)) : default);
        }

        // A guest's bubble counts only where it meets the words as they stand or the glove's room: guests come and go
        // all the time, and one springing up across the stage leaves the words as good as they were.
        foreach (var bubble in CarriedPrices.Current.Bubbles)
        {
            var place = bubble.IsActiveInScene ? Whole(Settled(bubble)) : default;
            scene.Add(place.Intersect(words).IsEmpty && place.Intersect(_gloveRoom).IsEmpty ? default : place);
        }

        return (scene.ToHashCode(), view, under.ToHashCode());
    }

    /// <summary>A box with its corners on the nearest whole units.</summary>
    private static Rect Whole(Rect box) => new(Vector2.Round(box.Min), Vector2.Round(box.Max));

    // Each side of a target, in the order of its values, as one row: which way is away from the target for a glove or a
    // text on it, the side across from it, and how the glove is turned pointing from it. Its middle and no side at all
    // look down, as from below, and have no other side.
    private static readonly (Vector2 Away, PositionType Opposite, float Angle)[] Sides =
    [
        (-Vector2.UnitY, PositionType.Bottom, 180),
        (Vector2.UnitY, PositionType.Top, 0),
        (-Vector2.UnitX, PositionType.Right, -90),
        (Vector2.UnitX, PositionType.Left, 90),
        (Vector2.UnitY, PositionType.Center, 0),
        (Vector2.UnitY, PositionType.No, 0),
    ];

    /// <summary>Which way is away from the target, for a glove or a text on this side of it.</summary>
    private static Vector2 Away(PositionType side) => Sides[(int)side].Away;

    private static bool IsAcross(PositionType side) => side is PositionType.Left or PositionType.Right;

    private static bool IsUpright(PositionType side) => side is PositionType.Top or PositionType.Bottom;

    private static bool IsSide(PositionType side) => IsAcross(side) || IsUpright(side);

    private static PositionType Opposite(PositionType side) => Sides[(int)side].Opposite;

    /// <summary>The most pressing hand that can point, but for one; a waiting hand only where no other can.</summary>
    private TutorialHand? ChooseHand(TutorialHand? but)
    {
        var (best, waiting) = ((TutorialHand?)null, (TutorialHand?)null);
        foreach (var hand in Scene.Current.Running<TutorialHand>())
        {
            if (hand == but || !hand.CanPoint)
            {
                continue;
            }

            if (WaitsFor(hand))
            {
                waiting = hand;
            }
            else if (best is null || hand.Rank > best.Rank)
            {
                best = hand;
            }
        }

        return best ?? waiting;
    }

    /// <param name="bounds">What the glove points at.</param>
    /// <param name="hole">What the text stands beside.</param>
    private void PointAt(Node target, Rect bounds, Rect hole, FocusStyle style)
    {
        style = AsLaidOut(style);
        var textKey = style.TextKey;
        if (textKey is not null && style.WhereCramped is { } cramped && !HasRoom(style.Position, hole, 0, WordsSize))
        {
            style = cramped with { TextKey = textKey };
        }

        var isNew = target != Target;
        _tapBox = IsFocused ? _tutorial.Overlay.TargetBounds : bounds;
        _poking = isNew ? 0 : _poking + FrameTime.Current.UnscaledDelta;
        Target = target;
        Say(textKey);

        // In a window that leaves them no room beside it, the words stand in the room that it keeps above the target's
        // row, and the glove reaches down into it.
        var room = IsFocused && textKey is not null ? RoomFor(target, bounds) : null;
        // The room's height follows the glove, and the window's rows follow the room: the glove there points at the hole
        // as it stands before it draws back from the texts about the target, for a text that the frame grazes in one
        // frame and clears in the next would otherwise move the glove, the room, the target and the text again, and
        // the focus would never settle, or settle where it was left by an older shape of the window.
        if (room is not null)
        {
            _isNarrowed = false;
            var pointed = Rect.Around(_tutorial.Overlay.PointedBounds.Center, _tutorial.Overlay.TargetBounds.Size);
            bounds = Placement.Seen(pointed, Size);
        }

        // A new target or scene is placed afresh; where only the glove's rest has moved, from where it rests.
        var placedFor = (target, bounds.Center, hole.Center, style, textKey, WordsSize, Size, _scene);
        _landed = placedFor == _placedFor ? _landed : null;
        if (placedFor != _placedFor || _landed?.At != _placedAt)
        {
            (_placedFor, _placedAt) = (placedFor, _landed?.At);
            (_placed, _isCramped) = room is not null
                ? ((new Pose(PositionType.Top, 1, style.HandOffset), default), false)
                : Place(target, bounds, hole, style);
        }

        var pose = _placed.Glove;
        Fit(pose.Fit, pose.Side, isNew);
        _glove.IsActive = pose.Side != PositionType.No;
        if (_glove.IsActive)
        {
            PlaceGlove(target, bounds, pose);
        }

        // A glove with words that rests off where its pose would put it, off a cover over part of its target or at a
        // model's outline, keeps that pose and is placed from where it rests from the next frame on, so that its
        // words stand where a fresh look at the same scene puts them.
        if (room is null && _glove.IsActive && _bubble.IsActive && _rest != Rest(bounds, pose, isTapped: true))
        {
            _landed = (pose, _rest);
        }

        PlaceBubble(room is not null ? InRoom(room, bounds) : _placed.Words);
    }

    /// <summary>
    /// Where the glove and the words stand for this target and scene, from one ranked list of ways. The glove's ways
    /// are its poses; a glove alone takes the first that lies over nothing it must leave in sight, round a focus the
    /// one that lies over the lightest. Words bring their places beside each pose they may go with, at each length
    /// of line they may take, and the best of all those gives the glove its pose: those beside a glove that lies
    /// over something, or at longer lines, are taken only where no other is as clear.
    /// </summary>
    private ((Pose Glove, Vector2 Words), bool IsCramped) Place(Node target, Rect bounds, Rect hole, FocusStyle style)
    {
        _reach.Clear();
        var (window, hasWords) = (WindowOf(target), TextKey is not null);
        var (textSide, handSide, reach) = (style.Position, style.Hand, GloveSize + PokeLength);
        var isStacked = hasWords && textSide == handSide && IsSide(handSide);
        if (hasWords)
        {
            textSide = WithRoom(textSide, isStacked ? bounds : hole, isStacked ? reach : 0, WordsSize);
        }

        handSide = isStacked ? textSide : WithRoom(handSide, bounds, reach, Vector2.Zero);
        CollectSights(target, bounds, hole, window, IsFocused ? style.About : null);
        var withWords = isStacked && !IsFocused;
        _poses.Clear();
        if (_landed is { Pose: var rests })
        {
            _poses.Add(rests);
        }
        else
        {
            AddPoses(bounds, new Pose(handSide, 1, style.HandOffset), isStacked, withWords);
        }

        var pose = withWords ? _poses[0] : Lightest(bounds);
        if (!hasWords)
        {
            return ((pose, default), false);
        }

        // Lines as long as the room beside a window, where that is less than their full length, let the words rest
        // wholly beside it; in a window, longer lines, and so fewer, where no place is clear for the usual ones, for
        // a longer language's line more may be what leaves them no room between two rows. On the stage, shorter lines
        // where the usual ones find no clear place near the glove, as beside a stall's open panel in a tall window,
        // where the room beyond a glove turned to its side is narrower than the words' usual lines.
        var inWindow = IsInWindow;
        var usual =
            IsAcross(style.Position) ? NarrowTextWidth
            : inWindow ? LineWidthBeside(window)
            : TextWidth;
        ReadOnlySpan<float> widths =
            !withWords ? [usual]
            : inWindow ? [usual, WideTextWidth]
            : [usual, NarrowTextWidth];
        _words.Clear();
        var measured = 0;
        for (var i = 0; i < widths.Length; i++, measured++)
        {
            var size = Measured(widths[i]);
            if (i > 0 && (widths[i] > usual ? size.Y >= _size.Y : size.X >= _size.X))
            {
                break;
            }

            (_size, _sizes[i]) = (size, size);
            AddWidth(bounds, hole, style, textSide, pose, withWords, i);
        }

        var placed = PlaceWords();
        var chosen = placed.Way;
        var way =
            chosen >= 0
                ? (Pose: _poses[_words[chosen].Tag / 2], Width: _words[chosen].Tag % 2)
                : (Pose: withWords ? Lightest(bounds) : pose, Width: 0);
        (pose, _size, _isNarrowed) = (way.Pose, _sizes[way.Width], !inWindow && way.Width > 0);
        _text.MaxSize = new Vector2(widths[way.Width], float.PositiveInfinity);
        _words.Bands(TagOf(way.Pose, way.Width), _reach);

        // Where no way finds a place, as in a window too small for the places tried beside the target, the glove takes
        // its lightest pose and the words the nearest place on the screen off the glove, the point it shows and every
        // control; where none is clear of the controls, the nearest off the glove alone.
        if (chosen >= 0)
        {
            return ((pose, placed.Box.Center), !placed.IsClear && placed.GaveUp >= StageWeight);
        }

        Rect? cover = pose.Side == PositionType.No ? null : Covers(bounds, pose);
        _words.Clear();
        for (var i = 0; i < measured; i++)
        {
            var at = Swollen(BubbleRect(BesideHole(hole, textSide, style), _sizes[i]));
            _words.Add(at, _words.Rooms([WordsRoom]), new PlacementRules(), tag: i, own: cover, rank: i);
        }

        if (PlaceWords() is { Way: >= 0 and var taken } clear)
        {
            var i = _words[taken].Tag;
            (_size, _text.MaxSize) = (_sizes[i], new Vector2(widths[i], float.PositiveInfinity));
            _isNarrowed = !inWindow && i > 0;
            return ((pose, clear.Box.Center), true);
        }

        var wish = BubbleRect(BesideHole(hole, textSide, style), _size);
        var off = PlaceOff(wish, cover);
        return ((pose, off.IsClear ? off.Box.Center : wish.Center), true);
    }

    /// <summary>
    /// The glove's pose that lies over nothing it must leave in sight, the first of them, else the first that lies over
    /// ground only, never a control; round a focus, where it lies over dimmed things only, the one whose heaviest is
    /// the lightest; else its own.
    /// </summary>
    private Pose Lightest(Rect bounds) =>
        Pick(bounds, CollectionsMarshal.AsSpan(_poses), inTiers: !IsFocused, _poses[0]);

    /// <summary>
    /// How long the lines of the words may be beside a window: as long as the room beside it, where that leaves less
    /// room than their full length, as a dialog does on a short laptop screen, and no shorter than a narrow column.
    /// </summary>
    private float LineWidthBeside(Node window)
    {
        var panel = PanelOf(window);
        var beside = MathF.Max(panel.Min.X, Size.X - panel.Max.X) - FrameGap - ScreenMargin - 1;
        var lines = beside - (Measured(TextWidth).X - _text.Measure(TextWidth).X);
        return lines is < TextWidth and >= NarrowTextWidth ? lines : TextWidth;
    }

    /// <summary>The bubble's size with lines at most so long.</summary>
    private Vector2 Measured(float width)
    {
        _text.MaxSize = new Vector2(width, float.PositiveInfinity);
        return _bubble.Measure(Size.X);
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

    /// <summary>Says what the running step is waiting for, while the stage is in plain view.</summary>
    private void ShowNote()
    {
        (Target, _glove.IsActive, _isNarrowed) = (null, false, false);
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
            (_placedFor, _size) = ((null, default, default, null, note, _bubble.Size, Size, _scene), _bubble.Size);
            CollectSights(null, Rect.Around(NotePlace, Vector2.Zero), default, Canvas.Current.Root, null);
            _words.Clear();
            AddNoteWays(null, StageWeight);
            var placed = PlaceWords();
            var words = placed.Way >= 0 ? placed.Box.Center : new(float.NaN);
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
            _bubble.Offset = BubbleRect(center, _bubble.Size).Min;
        }
    }

    /// <summary>The most that a bubble covers as it springs up, a little past its size.</summary>
    private static Rect Swollen(Rect bubble) => Rect.Around(bubble.Center, bubble.Size * Swell);

    /// <summary>Where the bubble goes around a centre, kept on the screen.</summary>
    private Rect BubbleRect(Vector2 center, Vector2 size) =>
        Placement.Kept(Rect.Around(center, size), Rect.OfSize(Size).Inset(ScreenMargin));

    private readonly WayList _gloveWays = new();
    private readonly List<Sight> _poseSights = [];

    /// <summary>
    /// The scene layout's answer for the glove among these poses, the first most wanted: each a way that may not move,
    /// its wish the fingers and palm as drawn where a tap lands, turned and lifted its highest, against what the glove
    /// leaves in sight (<see cref="GloveSights"/>). Of two poses over as heavy, outside tiers, the one covering less of
    /// the glove is taken. A glove beside its target stands on what holds the whole of it and its fingertip, as the
    /// card that holds the target; a neighbour it lies wholly over counts. Where none finds a place, or, where only a
    /// clear one will do, none is clear, the fallback.
    /// </summary>
    private Pose Pick(Rect bounds, ReadOnlySpan<Pose> poses, bool inTiers, Pose fallback, bool clearOnly = false)
    {
        _gloveWays.Clear();
        var still = new PlacementRules { Reach = default };
        foreach (var pose in poses)
        {
            var (glove, ground) = Hand(bounds, pose);
            _gloveWays.Add(new PieceWay(still, Wish: glove, ByCover: !inTiers, Ground: ground));
        }

        var sights = GloveSights(inTiers, withCaptions: true);
        var placed = _gloveWays.Place(SceneLayout.Current, _glove, Kind.Glove, Rect.OfSize(Size), sights, still);
        return placed.Way >= 0 && (placed.IsClear || !clearOnly) ? poses[placed.Way] : fallback;
    }

    /// <summary>
    /// What the glove leaves in sight, and the captions where they count: in tiers, ground weighing 1, a control never
    /// given up and lighter ones left out; else each at its own weight.
    /// </summary>
    private ReadOnlySpan<Sight> GloveSights(bool inTiers, bool withCaptions)
    {
        _poseSights.Clear();
        for (var list = 0; list < (withCaptions ? 2 : 1); list++)
        {
            foreach (var sight in CollectionsMarshal.AsSpan(list == 0 ? _gloveSights : _captions))
            {
                if (!inTiers)
                {
                    _poseSights.Add(sight);
                }
                else if (sight.Weight >= GroundWeight - 1)
                {
                    _poseSights.Add(sight with { Weight = float.IsFinite(sight.Weight) ? 1 : float.PositiveInfinity });
                }
            }
        }

        return CollectionsMarshal.AsSpan(_poseSights);
    }

    /// <summary>
    /// The glove's fingers and palm pointing this way, as drawn where a tap lands, turned and lifted its highest, and
    /// for a glove beside its target, the fingertip, which stands on what holds the whole of it.
    /// </summary>
    private (Rect Glove, Vector2? Ground) Hand(Rect bounds, Pose pose)
    {
        var rest = Rest(bounds, pose);
        var glove = Drawn(rest, GloveAngle(pose.Side, rest), pose.Fit, HandShare)
            .Intersect(Rect.OfSize(Size))
            .Inset(1.5f);
        return (glove, IsAcross(pose.Side) ? rest : null);
    }
}
