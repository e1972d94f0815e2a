using System.Runtime.InteropServices;

namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    // The glove's ways with what each lies over; the ways that the words may take, the most wanted first, with the
    // glove's way that each goes with; and the bands those of the glove taken reach.
    private readonly List<(Pose Pose, float Meets)> _poses = [];
    private readonly List<PlaceWay> _ways = [];
    private readonly List<Pose> _wayPoses = [];
    private readonly List<(Vector2, Rect)> _reach = [];
    private readonly List<(PositionType, Rect)> _tries = [];

    // The rooms that the ways reach into, each way's a run of them.
    private Rect[] _rooms = new Rect[16];
    private int _roomsTaken;

    /// <summary>
    /// The glove's ways, in order: its own side, at the largest size that lies over no control or caption; the other
    /// side, for words beyond it; and beside the target, towards the middle of the screen first, for a glove with no
    /// words whose own side is taken, or with words beyond it in a window or where it would lie over something.
    /// </summary>
    private void AddPoses(Rect bounds, Pose own, bool isStacked, bool withWords, Node window)
    {
        var (isFocused, reach) = (_tutorial.Overlay.Target is not null, GloveSize + PokeLength);
        foreach (var fit in !isFocused && IsUpright(own.Side) ? GloveFits : [])
        {
            own = own with { Fit = fit };
            if (float.IsFinite(GloveMeets(RestAt(bounds, own), own, isWhole: true)))
            {
                break;
            }
        }

        var meets = GloveMeets(RestAt(bounds, own), own, isWhole: true);
        _poses.Add((own, meets));
        var other = own with { Side = Opposite(own.Side) };
        var least = other with { Fit = GloveFits[^1] };
        if (
            isStacked
            && IsUpright(own.Side)
            && HasRoom(other.Side, bounds, reach, default)
            && (isFocused || float.IsFinite(GloveMeets(RestAt(bounds, least), least)))
        )
        {
            _poses.Add((other, GloveMeets(RestAt(bounds, other), other, isWhole: true)));
        }

        var mayTurn =
            !isFocused
            && IsUpright(own.Side)
            && (
                withWords
                    ? window != Canvas.Current.Root || GloveMeets(RestAt(bounds, own), own) > 0
                    : TextKey is null && !float.IsFinite(meets)
            );
        var towardsMiddle = bounds.Center.X < Size.X / 2 ? PositionType.Right : PositionType.Left;
        ReadOnlySpan<PositionType> besides = mayTurn ? [towardsMiddle, Opposite(towardsMiddle)] : [];
        ReadOnlySpan<float> ownFit = [own.Fit];
        foreach (var beside in besides)
        {
            foreach (var fit in withWords ? ownFit : GloveFits)
            {
                var turned = new Pose(beside, fit, Vector2.Zero);
                if (HasRoom(beside, bounds, reach * fit, default))
                {
                    _poses.Add((turned, GloveMeets(RestAt(bounds, turned), turned, isWhole: true)));
                }
            }
        }
    }

    /// <summary>
    /// How much the glove's fingers and palm, which fill the middle of its picture, would lie over of what it must
    /// leave in sight, pointing this way, as it is drawn where a tap lands, turned and lifted its highest: each
    /// weighing by its weight and by how much of it the glove covers, in squares as broad as a small button, one at
    /// least. What lies under all of a glove beside its target is the ground it stands on.
    /// </summary>
    /// <param name="isWhole">Whether the captions count, as they do for a glove with no words and for the size of one
    /// with words.</param>
    private float GloveMeets(Vector2 rest, Pose pose, bool isWhole = false)
    {
        var glove = Drawn(rest, GloveAngle(pose.Side, rest), pose.Fit, HandShare)
            .Intersect(Rect.OfSize(Size))
            .Inset(1.5f);
        var covered = 0f;
        foreach (var sight in glove.IsEmpty ? [] : CollectionsMarshal.AsSpan(_gloveSights))
        {
            covered += Covers(sight);
        }

        foreach (var sight in isWhole && !glove.IsEmpty ? CollectionsMarshal.AsSpan(_captions) : [])
        {
            covered += Covers(sight);
        }

        return covered;

        float Covers(in InSight sight)
        {
            var over = glove.Intersect(sight.Box);
            return over.IsEmpty || IsAcross(pose.Side) && over == glove
                ? 0
                : (sight.Weight + 1) * MathF.Max(1, over.Width * over.Height / (40 * 40));
        }
    }

    /// <summary>
    /// The places that the words may take for a glove pointing this way, the most wanted first, into the ways that
    /// <see cref="Placement.Best"/> ranks: beyond the glove where they stand on its side, else beside the hole, each
    /// moved as far as its reach; beside a focus in a window, round any side of the hole, its own first, and beyond
    /// the edges of its cell; with no side of their own, up or down from the note's place. Each keeps clear of its
    /// own glove as it is drawn at the top of its lift and of the point it shows. In a window they stand wholly on
    /// its panel or beside it, and across its frame only where neither leaves a place; on the stage they stay near
    /// their glove wherever that finds a place, for far from it they read as no one's.
    /// </summary>
    /// <param name="rank">1 for a glove that lies over something, whose words are taken only where no other finds a place.</param>
    private void AddWordsWays(
        Rect bounds,
        Rect hole,
        FocusStyle style,
        PositionType textSide,
        Pose pose,
        Vector2 rest,
        int rank
    )
    {
        var (side, fit) = (pose.Side, pose.Fit);
        var own = side == PositionType.No ? bounds : Covers(rest, pose);
        if (textSide == PositionType.No)
        {
            AddNoteWays(own, float.PositiveInfinity, pose, rank);
            return;
        }

        var (near, far, isFocused) = (
            NearShifts * BubbleStep,
            FarShifts * BubbleStep,
            _tutorial.Overlay.Target is not null
        );
        var (half, inWindow) = (_bubble.Size / 2, WindowOf(Target!) != Canvas.Current.Root);
        var other = Opposite(textSide);
        var tries = _tries;
        tries.Clear();

        // A glove turned to point from beside the target has its words level with it beyond it, where words, glove and
        // target read as one line, or else above or below the target.
        var isTurned = IsAcross(side) && !IsAcross(textSide);
        if (isTurned)
        {
            tries.Add((side, bounds));
            tries.Add((textSide, bounds));
            tries.Add((other, bounds));
        }
        else
        {
            tries.Add((textSide, hole));
        }

        if (!isTurned && isFocused)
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

        // In a window, wholly on its panel or beside it first; on the stage, the screen alone.
        Span<Rect> panelRooms = stackalloc Rect[5];
        var (onPanel, screen) = (inWindow ? Rooms(panelRooms[..WordsRooms(panelRooms)]) : default, Rooms([WordsRoom]));
        for (var pass = inWindow ? 0 : 1; pass < 2; pass++)
        {
            var (rooms, across) = pass == 0 ? (onPanel, 0f) : (screen, inWindow ? AcrossFrame : 0f);
            foreach (var (each, from) in tries)
            {
                var away = Away(each);
                var (center, reach) = (each == side, IsAcross(side), IsAcross(each)) switch
                {
                    // Beyond a glove above or below: away from it, or back level with it, and along the target.
                    (true, false, _) => (
                        Beyond(bounds, side, fit, style),
                        Out(
                            away,
                            near,
                            (GloveSize + PokeLength) * fit / 2 + half.Y + style.TextOffset,
                            GloveSize * fit * (1 - FingertipAnchor.Fraction.X) + half.X + 2 * BubbleStep
                        )
                    ),
                    // Beyond a glove beside: up and down along it, or further out.
                    (true, true, _) => (
                        Beyond(bounds, side, fit, style),
                        Out(away, isTurned ? float.PositiveInfinity : 3 * BubbleStep, 0, near)
                    ),
                    // Above or below a target that the glove points at from beside, moved along it.
                    (false, true, false) => (BesideHole(bounds, each, style), Out(away, near, 0, 10 * BubbleStep)),
                    // Beside a hole: further out, and along its side.
                    _ => (BesideHole(from, each, style), Out(away, 2 * BubbleStep, 0, 6 * BubbleStep)),
                };
                var (wish, rules) = (
                    Swollen(Rect.Around(center, _bubble.Size)),
                    new PlacementRules { Reach = reach, DownCost = 1.05f }
                );
                AddWay(new PlaceWay(wish, rooms, rules, across, own, Rank: rank), pose);
                if (!isFocused)
                {
                    var further = rules with { Reach = Out(away, far, 0, far) };
                    var givesUp = MathF.Max(across, inWindow ? 0 : FarFromGlove);
                    AddWay(new PlaceWay(wish, rooms, further, givesUp, own, Rank: rank), pose);
                }
            }
        }
    }

    /// <summary>
    /// The note's places up or down from its own place: near first, then further, at what that gives up; words with
    /// no side of their own go the same way, for standing nowhere beside their target they are still about it.
    /// </summary>
    private void AddNoteWays(Rect? own, float holds, Pose pose = default, int rank = 0)
    {
        var (wish, rooms) = (Swollen(BubbleRect(NotePlace)), Rooms([WordsRoom]));
        var rules = new PlacementRules
        {
            Reach = new Edges(0, NearShifts * BubbleStep, 0, NearShifts * BubbleStep),
            DownCost = 1.05f,
        };
        AddWay(new PlaceWay(wish, rooms, rules, 0, own, holds, rank), pose);
        var further = rules with { Reach = new Edges(0, FarShifts * BubbleStep, 0, FarShifts * BubbleStep) };
        AddWay(new PlaceWay(wish, rooms, further, own is null ? FarFromGlove : 0, own, holds, rank), pose);
    }

    private void AddWay(in PlaceWay way, Pose pose)
    {
        _ways.Add(way);
        _wayPoses.Add(pose);
    }

    /// <summary>Forgets the ways of the last placing, and the rooms they reach into.</summary>
    private void ClearWays()
    {
        _ways.Clear();
        _wayPoses.Clear();
        _roomsTaken = 0;
    }

    /// <summary>The rooms of a way, kept with those of the other ways of this placing.</summary>
    private ReadOnlyMemory<Rect> Rooms(ReadOnlySpan<Rect> rooms)
    {
        if (_roomsTaken + rooms.Length > _rooms.Length)
        {
            // The ways given rooms so far keep theirs in the old store.
            (_rooms, _roomsTaken) = (new Rect[Math.Max(2 * _rooms.Length, rooms.Length)], 0);
        }

        rooms.CopyTo(_rooms.AsSpan(_roomsTaken));
        _roomsTaken += rooms.Length;
        return _rooms.AsMemory(_roomsTaken - rooms.Length, rooms.Length);
    }

    /// <summary>The bands that the words' ways with the glove taken reach within their rooms, and the words' size there.</summary>
    private void CollectReach(Pose pose)
    {
        _reach.Clear();
        for (var i = 0; i < _ways.Count; i++)
        {
            var (wish, moves) = (_ways[i].Wish, _ways[i].Rules.Reach);
            var band = new Rect(wish.Min - moves.TopLeft, wish.Max + moves.BottomRight);
            foreach (var room in _wayPoses[i] == pose ? _ways[i].Rooms.Span : [])
            {
                _reach.Add((wish.Size, band.Intersect(room)));
            }
        }
    }

    /// <summary>How far words may move out from their side of the target, back towards it, and along it either way.</summary>
    private static Edges Out(Vector2 away, float outward, float back, float along) =>
        away switch
        {
            { X: < 0 } => new Edges(outward, along, back, along),
            { X: > 0 } => new Edges(back, along, outward, along),
            { Y: < 0 } => new Edges(along, outward, along, back),
            _ => new Edges(along, back, along, outward),
        };

    /// <summary>The hole reaching out to the edge of its cell on one side, as wide across as the hole itself.</summary>
    private static Rect Reach(Rect hole, Rect cell, PositionType side) =>
        IsAcross(side)
            ? new Rect(
                new(MathF.Min(hole.Min.X, cell.Min.X), hole.Min.Y),
                new(MathF.Max(hole.Max.X, cell.Max.X), hole.Max.Y)
            )
            : new Rect(
                new(hole.Min.X, MathF.Min(hole.Min.Y, cell.Min.Y)),
                new(hole.Max.X, MathF.Max(hole.Max.Y, cell.Max.Y))
            );

    /// <summary>Where words stand that have the glove between them and the target.</summary>
    private Vector2 Beyond(Rect bounds, PositionType side, float fit, FocusStyle style)
    {
        var (away, tip) = Tip(bounds, side);
        var half = _bubble.Size[IsAcross(side) ? 0 : 1] / 2;
        return tip
            + away * ((GloveSize + PokeLength) * fit + half + style.TextOffset)
            + Along(side, style.SecondAxisTextOffset);
    }

    /// <summary>Where words stand beside the hole, with no glove in between; above it for words with no side.</summary>
    private Vector2 BesideHole(Rect hole, PositionType side, FocusStyle style)
    {
        var away = IsSide(side) ? Away(side) : -Vector2.UnitY;
        var reach = hole.Size / 2 + _bubble.Size / 2 + new Vector2(style.TextOffset);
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
            var swell = _bubble.Size * (Swell - 1) / 2;
            var room = Rect.OfSize(Size).Inset((ScreenMargin - swell.X, ScreenMargin - swell.Y));
            return room.IsEmpty ? Rect.OfSize(Size) : room;
        }
    }

    /// <summary>
    /// Where words may stand about a target in a window: wholly on its panel or wholly beside it, for words across its
    /// frame read as neither the window's nor what is behind it.
    /// </summary>
    private int WordsRooms(Span<Rect> into)
    {
        var (screen, swell) = (WordsRoom, _bubble.Size * (Swell - 1) / 2);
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
        return Solid(rooms, into);
    }
}
