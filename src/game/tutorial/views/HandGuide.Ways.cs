using System.Runtime.InteropServices;

namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    // How far a bubble beside a window keeps from its frame.
    private const float FrameGap = 12;

    // How much of the glove's box its fingers and palm fill, about its middle, as it points from beside.
    private const float HandShare = 0.7f;

    // How far the words may move from where they would stand, in steps: near, where they still read as the glove's
    // own, and far, only where that leaves more in sight.
    private const float BubbleStep = 48;
    private const int NearShifts = 3;
    private const int FarShifts = 8;

    // What the words give up of themselves, on one scale with what they lie over, whose weights are tiers of a few
    // units. Words across a window's frame read as neither the window's nor what is behind it, and far from their
    // glove on the stage as no one's: either gives up more than anything that words may lie over. Longer lines give
    // up less than any sight they would lie over at the usual length.
    private const float FarFromGlove = 1000;
    private const float AcrossFrame = 1000;
    private const float LongerLines = 0.01f;

    // How far along its side of the target a glove that lies over something may rest instead, as shares of the way
    // from the middle to the end: halfway first, either way, then to the end.
    private static readonly float[] AlongShares = [0.5f, -0.5f, 1, -1];

    // The glove's poses with the heaviest that each lies over; the ways that the words may take, the most wanted first,
    // with the glove's pose and the length of line that each goes with, and the words' size at each length; and the
    // bands that the ways of the pose taken reach.
    private readonly List<Pose> _poses = [];
    private readonly WayList _words = new();
    private readonly Vector2[] _sizes = new Vector2[2];

    /// <summary>Whether the words on the stage took their shorter lines this frame.</summary>
    private bool _isNarrowed;

    /// <summary>
    /// The words' size at their usual lines, which decides which side has room for them and which controls are ground
    /// that they may stand on: words that took shorter lines to stand beside their glove are no smaller for that, or
    /// the next frame would find room, and ground, that only the shorter lines have.
    /// </summary>
    private Vector2 WordsSize => _isNarrowed ? _sizes[0] : _bubble.Size;

    /// <summary>Whether the target is held in a focus, where the rest of the screen is only dimmed.</summary>
    private bool IsFocused => _tutorial.Overlay.Target is not null;

    /// <summary>Whether the target is in a window, not on the home screen or the stage.</summary>
    private bool IsInWindow => WindowOf(Target!) != Canvas.Current.Root;

    private readonly List<(Vector2, Rect)> _reach = [];
    private readonly List<(PositionType, Rect)> _tries = [];
    private Vector2 _size;

    /// <summary>
    /// The glove's poses, in order: its own side, at the largest size that lies over no control or caption; the other
    /// side, for words beyond it; and beside the target, towards the middle of the screen first, for a glove with no
    /// words whose own side is taken, or with words beyond it in a window or where it would lie over something.
    /// </summary>
    private void AddPoses(Rect bounds, Pose own, bool isStacked, bool withWords)
    {
        var reach = GloveSize + PokeLength;

        // The least size is for a glove alone: beside its target, words stand level with a larger one.
        var fits = TextKey is null ? GloveFits : GloveFits.AsSpan(0, GloveFits.Length - 1);
        own = Fitted(bounds, own, atLargest: true);
        var rank = Rank(bounds, own, withCaptions: true);
        _poses.Add(own);

        // The other side, for words beyond it, where a glove of the least size there lies over no control.
        var other = own with
        {
            Side = Opposite(own.Side),
            Along = 0,
        };
        var least = other with { Fit = fits[^1] };
        if (
            isStacked
            && IsUpright(own.Side)
            && HasRoom(other.Side, bounds, reach, default)
            && (IsFocused || Rank(bounds, least) < 3)
        )
        {
            _poses.Add(Fitted(bounds, other));
        }

        var mayTurn =
            !IsFocused
            && IsSide(own.Side)
            && (withWords ? IsInWindow || Rank(bounds, own) > 0 : TextKey is null && rank >= 2);
        var (axis, across) = IsUpright(own.Side) ? (0, PositionType.Right) : (1, PositionType.Bottom);
        var towardsMiddle = bounds.Center[axis] < Size[axis] / 2 ? across : Opposite(across);
        ReadOnlySpan<PositionType> besides = mayTurn ? [towardsMiddle, Opposite(towardsMiddle)] : [];
        ReadOnlySpan<float> ownFit = [MathF.Max(own.Fit, fits[^1])];
        foreach (var beside in besides)
        {
            foreach (var fit in withWords ? ownFit : GloveFits)
            {
                var turned = new Pose(beside, fit, Vector2.Zero);
                if (HasRoom(beside, bounds, reach * fit, default))
                {
                    _poses.Add(Fitted(bounds, turned));
                }
            }
        }
    }

    /// <summary>
    /// The pose at its size and place along its side: <paramref name="atLargest"/> and upright beside a target out of a
    /// focus, at the largest size that lies over no control, caption or ground, else at the least; then, where it lies over anything, captions
    /// included, the nearest along its side, the fingertip still on the target, that lies over the least. Round a
    /// focus, where what it lies over is only dimmed, and on the stage, where the fingertip rests where the model
    /// shows, it points from the middle of its side.
    /// </summary>
    private Pose Fitted(Rect bounds, Pose pose, bool atLargest = false)
    {
        Span<Pose> poses = stackalloc Pose[Math.Max(GloveFits.Length, AlongShares.Length + 1)];
        if (atLargest && !IsFocused && IsUpright(pose.Side))
        {
            for (var i = 0; i < GloveFits.Length; i++)
            {
                poses[i] = pose with { Fit = GloveFits[i] };
            }

            pose = Pick(bounds, poses[..GloveFits.Length], inTiers: true, poses[GloveFits.Length - 1], clearOnly: true);
        }

        var reach = (IsAcross(pose.Side) ? bounds.Height : bounds.Width) / 2 - 2 * EdgeTouch;
        if (IsFocused || IsInWindow || IsOnStage(Target!) || !(reach > 0))
        {
            return pose;
        }

        poses[0] = pose;
        for (var i = 0; i < AlongShares.Length; i++)
        {
            poses[i + 1] = pose with { Along = AlongShares[i] * reach };
        }

        return Pick(bounds, poses[..(AlongShares.Length + 1)], inTiers: false, pose);
    }

    /// <summary>
    /// How much the glove's fingers and palm pointing this way lie over, as it counts against the words beside it:
    /// nothing where they are clear, one over what a window shows, two over a ground that takes the pointer and three
    /// over a control.
    /// </summary>
    private int Rank(Rect bounds, Pose pose, bool withCaptions = false)
    {
        var (glove, ground) = Hand(bounds, pose);
        var heaviest = SceneLayout.Under(glove, GloveSights(inTiers: false, withCaptions), ground).Heaviest;
        return (heaviest > float.NegativeInfinity ? 1 : 0)
            + (heaviest >= GroundWeight - 1 ? 1 : 0)
            + (float.IsPositiveInfinity(heaviest) ? 1 : 0);
    }

    /// <summary>
    /// The words' ways at one length of line: round a focus on the screen, where the rest is only dimmed, where the
    /// style puts them wherever that lies over no control; then beside each of the glove's poses that they may go with,
    /// those of a pose that lies over something only where no other finds a place, and one that would lie over a
    /// control, or from beside over anything, only as the first, and over a control only where no other pose lies
    /// over none.
    /// </summary>
    private void AddWidth(
        Rect bounds,
        Rect hole,
        FocusStyle style,
        PositionType textSide,
        Pose pose,
        bool withWords,
        int width
    )
    {
        var isStill = false;
        if (IsFocused && !IsInWindow && textSide != PositionType.No)
        {
            var at = textSide == pose.Side ? Beyond(bounds, pose, style) : BesideHole(hole, textSide, style);
            var (still, screen) = (new PlacementRules { Reach = default }, Rect.OfSize(Size).Inset(ScreenMargin));
            Rect? glove = pose.Side == PositionType.No ? null : Covers(bounds, pose);
            _words.Add(BubbleRect(at, _size), _words.Rooms([screen]), still, TagOf(pose, width), 0, glove);
            isStill = true;
        }

        // A glove over a control hides what the player may tap, which the words' room beside it never makes up for:
        // its own side over one goes with words only where no other pose lies over none.
        Span<int> ranks = stackalloc int[_poses.Count];
        var hasLighter = false;
        for (var i = 0; i < _poses.Count; i++)
        {
            ranks[i] = withWords ? Rank(bounds, _poses[i]) : 0;
            hasLighter |= i > 0 && ranks[i] < 3 && !(IsAcross(_poses[i].Side) && ranks[i] > 0);
        }

        for (var i = 0; i < _poses.Count; i++)
        {
            var (each, rank) = (_poses[i], ranks[i]);
            var isOwn = i == 0 && !(rank >= 3 && hasLighter);
            if (withWords ? isOwn || i > 0 && rank < 3 && !(IsAcross(each.Side) && rank > 0) : each == pose)
            {
                var side = withWords && !IsAcross(each.Side) ? each.Side : textSide;
                AddWordsWays(bounds, hole, style, side, each, rank + (isStill ? 1 : 0), width);
            }
        }
    }

    /// <summary>
    /// The places that the words may take for a glove pointing this way, the most wanted first, by two rules of reach:
    /// beyond the glove where they stand on its side, out from it, back level with it and along it; else beside the
    /// hole, out from it and along its side. A glove turned to point from beside the target has its words level with
    /// it beyond it first, where words, glove and target read as one line, or else above or below the target. Beside
    /// a focus in a window they go round any side of the hole, its own first, and beyond the edges of its cell; with
    /// no side of their own, up or down from the note's place. Each keeps clear of its own glove as it is drawn at the
    /// top of its lift and of the point it shows. In a window they stand wholly on its panel or beside it, and across
    /// its frame only where neither leaves a place; on the stage they stay near their glove wherever that finds a
    /// place, for far from it they read as no one's.
    /// </summary>
    /// <param name="rank">1 for a glove that lies over something, whose words are taken only where no other finds a
    /// place, 2 for one that lies over a ground that takes the pointer, and 3 for one that lies over a control.</param>
    private void AddWordsWays(
        Rect bounds,
        Rect hole,
        FocusStyle style,
        PositionType textSide,
        Pose pose,
        int rank,
        int width
    )
    {
        var (side, fit) = (pose.Side, pose.Fit);
        var own = side == PositionType.No ? bounds : Covers(bounds, pose);
        if (textSide == PositionType.No)
        {
            AddNoteWays(own, float.PositiveInfinity, pose, rank, width);
            return;
        }

        var (near, far) = (NearShifts * BubbleStep, FarShifts * BubbleStep);
        var (half, inWindow) = (_size / 2, IsInWindow);
        var other = Opposite(textSide);
        var (tries, isTurned) = (_tries, IsAcross(side) && !IsAcross(textSide));
        tries.Clear();
        tries.Add(isTurned ? (side, bounds) : (textSide, hole));
        if (isTurned)
        {
            tries.Add((textSide, bounds));
            tries.Add((other, bounds));
        }
        else if (IsFocused)
        {
            ReadOnlySpan<PositionType> around = [other, PositionType.Right, PositionType.Left, PositionType.Bottom];
            ReadOnlySpan<PositionType> beyond = [textSide, other, PositionType.Top, PositionType.Bottom];
            for (var i = 0; i < around.Length; i++)
            {
                if (around[i] != textSide && !around[..i].Contains(around[i]))
                {
                    tries.Add((around[i], hole));
                }
            }

            for (var i = 0; _ownCell is { } cell && i < beyond.Length; i++)
            {
                if (!beyond[..i].Contains(beyond[i]))
                {
                    tries.Add((beyond[i], Reach(hole, cell, beyond[i])));
                }
            }
        }

        // In a window, wholly on its panel or beside it first; on the stage, the screen alone. At longer lines, what
        // those give up.
        var (onPanel, screen) = (
            inWindow ? _words.Rooms(WordsRooms(stackalloc Rect[5])) : default,
            _words.Rooms([WordsRoom])
        );
        var (longer, tag) = (width > 0 ? LongerLines : 0, TagOf(pose, width));

        // Beside the hole they move out from it and along its side, further along towards and past a glove turned
        // beside it.
        var beside = IsAcross(side)
            ? (Out: near, Along: 10 * BubbleStep)
            : (Out: 2 * BubbleStep, Along: 6 * BubbleStep);
        for (var pass = inWindow ? 0 : 1; pass < 2; pass++)
        {
            var (rooms, across) =
                pass == 0 ? (onPanel, longer) : (screen, MathF.Max(longer, inWindow ? AcrossFrame : 0));
            foreach (var (each, from) in tries)
            {
                var away = Away(each);
                var (center, reach) =
                    each == side
                        ? (
                            Beyond(bounds, pose, style),
                            WayList.Out(
                                away,
                                isTurned ? float.PositiveInfinity : near,
                                IsAcross(side) ? 0 : (GloveSize + PokeLength) * fit / 2 + half.Y + style.TextOffset,
                                IsAcross(side)
                                    ? near
                                    : GloveSize * fit * (1 - FingertipAnchor.Fraction.X) + half.X + 2 * BubbleStep
                            )
                        )
                        : (
                            BesideHole(from, each, style),
                            Past(WayList.Out(away, beside.Out, 0, beside.Along), side, each)
                        );
                var (wish, rules) = (
                    Swollen(Rect.Around(center, _size)),
                    new PlacementRules { Reach = reach, DownCost = 1.05f }
                );
                _words.Add(wish, rooms, rules, tag, across, own, rank: rank);
                if (!IsFocused)
                {
                    var further = rules with { Reach = WayList.Out(away, far, 0, far) };
                    var givesUp = MathF.Max(across, inWindow ? 0 : FarFromGlove);
                    _words.Add(wish, rooms, further, tag, givesUp, own, rank: rank);
                }
            }
        }
    }

    /// <summary>
    /// The note's places up or down from its own place: near first, then further, at what that gives up; words with
    /// no side of their own go the same way, for standing nowhere beside their target they are still about it.
    /// </summary>
    private void AddNoteWays(Rect? own, float holds, Pose pose = default, int rank = 0, int width = 0)
    {
        var (wish, rooms) = (Swollen(BubbleRect(NotePlace, _size)), _words.Rooms([WordsRoom]));
        var rules = new PlacementRules
        {
            Reach = new Edges(0, NearShifts * BubbleStep, 0, NearShifts * BubbleStep),
            DownCost = 1.05f,
        };
        var (longer, tag) = (width > 0 ? LongerLines : 0, TagOf(pose, width));
        _words.Add(wish, rooms, rules, tag, longer, own, holds, rank);
        var further = rules with { Reach = new Edges(0, FarShifts * BubbleStep, 0, FarShifts * BubbleStep) };
        _words.Add(wish, rooms, further, tag, own is null ? FarFromGlove : longer, own, holds, rank);
    }

    /// <summary>What a way of the words means to the guide: the glove's pose it goes with and its length of line.</summary>
    private int TagOf(Pose pose, int width) => 2 * _poses.IndexOf(pose) + width;

    /// <summary>
    /// The best of the words' ways, the most wanted first, as the scene's layout places a piece after its pass: against
    /// all that they keep in sight, weighed, which holds what they keep off of the pass's own, the tags and bubbles.
    /// </summary>
    private Answer PlaceWords() =>
        _words.Place(SceneLayout.Current, _bubble, Kind.Words, Rect.OfSize(Size), CollectionsMarshal.AsSpan(_sights));

    /// <summary>The nearest place for the words on the screen, off the glove as it is drawn and the point it shows.</summary>
    private Answer PlaceOff(Rect wish, Rect? glove)
    {
        var rules = new PlacementRules { Gap = EdgeTouch };
        var words = new Piece(_glove, Kind.Words, wish, 0, rules, Sees: Kind.Glove, Flags: PieceFlags.None);
        ReadOnlySpan<Sight> off = glove is { } box ? [new Sight(box, Kind.Glove)] : [];
        return SceneLayout.Current.PlaceAfter(words, Rect.OfSize(Size).Inset(ScreenMargin), off);
    }

    /// <summary>
    /// How far words above or below the hole go along it beside a glove turned to point from its side: no further away
    /// from the glove than beside one upright, for there they read as no one's.
    /// </summary>
    private static Edges Past(Edges reach, PositionType glove, PositionType side) =>
        !IsAcross(glove) || !IsUpright(side) ? reach
        : glove == PositionType.Right ? reach with { Left = MathF.Min(reach.Left, 6 * BubbleStep) }
        : reach with { Right = MathF.Min(reach.Right, 6 * BubbleStep) };

    /// <summary>The hole reaching out to the edge of its cell on one side, as wide across as the hole itself.</summary>
    private static Rect Reach(Rect hole, Rect cell, PositionType side)
    {
        var both = hole.Union(cell);
        return IsAcross(side)
            ? new Rect(both.Min with { Y = hole.Min.Y }, both.Max with { Y = hole.Max.Y })
            : new Rect(hole.Min with { Y = both.Min.Y }, hole.Max with { Y = both.Max.Y });
    }

    /// <summary>Where words stand that have the glove between them and the target.</summary>
    private Vector2 Beyond(Rect bounds, Pose pose, FocusStyle style)
    {
        var (away, tip) = Tip(bounds, pose);
        var half = _size[IsAcross(pose.Side) ? 0 : 1] / 2;
        return tip
            + away * ((GloveSize + PokeLength) * pose.Fit + half + style.TextOffset)
            + Along(pose.Side, style.SecondAxisTextOffset);
    }

    /// <summary>Where words stand beside the hole, with no glove in between; above it for words with no side.</summary>
    private Vector2 BesideHole(Rect hole, PositionType side, FocusStyle style)
    {
        var away = IsSide(side) ? Away(side) : -Vector2.UnitY;
        var reach = hole.Size / 2 + _size / 2 + new Vector2(style.TextOffset);
        return hole.Center + away * reach + Along(side, style.SecondAxisTextOffset);
    }

    // A shift along the side, a quarter turn from the way away from it: rightwards above the target, up on its right.
    private static Vector2 Along(PositionType side, float shift) =>
        IsSide(side) ? -shift * new Vector2(Away(side).Y, Away(side).X) : Vector2.Zero;

    /// <summary>The screen less its margins, where the words stay as they spring up.</summary>
    private Rect WordsRoom
    {
        get
        {
            var swell = _size * (Swell - 1) / 2;
            var room = Rect.OfSize(Size).Inset((ScreenMargin - swell.X, ScreenMargin - swell.Y));
            return room.IsEmpty ? Rect.OfSize(Size) : room;
        }
    }

    /// <summary>
    /// Where words may stand about a target in a window: wholly on its panel or wholly beside it, for words across its
    /// frame read as neither the window's nor what is behind it. A room with no space left, as beside a panel as wide
    /// as the screen, finds the words no place.
    /// </summary>
    private ReadOnlySpan<Rect> WordsRooms(Span<Rect> into)
    {
        var (screen, swell) = (WordsRoom, _size * (Swell - 1) / 2);
        var outer = PanelOf(WindowOf(Target!)).Inset(new Edges(-swell.X, -swell.Y, -swell.X, -swell.Y));
        var inset = 2 * swell - new Vector2(FrameGap);
        var panel = outer.Inset(new Edges(inset.X, inset.Y, inset.X, inset.Y));
        ReadOnlySpan<Rect> rooms =
        [
            outer.Intersect(screen),
            new(screen.Min, new Vector2(panel.Min.X, screen.Max.Y)),
            new(new Vector2(panel.Max.X, screen.Min.Y), screen.Max),
            new(screen.Min, new Vector2(screen.Max.X, panel.Min.Y)),
            new(new Vector2(screen.Min.X, panel.Max.Y), screen.Max),
        ];
        rooms.CopyTo(into);
        return into[..rooms.Length];
    }
}
