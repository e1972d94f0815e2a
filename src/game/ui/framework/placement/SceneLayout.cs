using System.Runtime.InteropServices;

namespace Runtime.UI;

/// <summary>
/// Places what is laid over a scene together, once a frame. Each client says what its things are, in
/// <see cref="Piece"/>s with their <see cref="Way"/>s, and what must stay in view, in <see cref="Sight"/>s; no client
/// searches. The contract, for every client:
/// <list type="bullet">
/// <item>One pass (<see cref="Place"/>) places the pieces asked for since <see cref="Begin"/>, the heaviest first and
/// those of one weight in the order asked, each clear of the sights and of the pieces placed before it whose kinds it
/// sees; so the same scene gets the same answer.</item>
/// <item>A piece with no ways takes where it was pushed to, else its wish, its held place or the nearest clear one. One
/// with ways takes the first that finds it a place clear of the lighter pieces that yield, or one over some of them
/// only where every one can step off within its reach; a way that pushes sends them as far as they must go.</item>
/// <item>A piece that stepped aside holds that place while it still fits and is about as near as the nearest, so it does
/// not hop between places near alike. One that must read as its owner's (<see cref="Owner"/>) takes only places
/// nearer its owner than any other of its kind.</item>
/// <item>Pieces of one weight that name one <see cref="Piece.Group"/> take their ways together, at the first one's turn:
/// the ways they took last where each finds a place so, else, a bounded number of tries changing two at a time, the
/// ways that leave the fewest without a place (as two bubbles of one spot standing aside, each the other way), so an
/// earlier one may take another way to leave a later one room, and the sides they took hold from frame to frame.</item>
/// <item>Where no place is clear, its <see cref="Fate"/> says what becomes of it; one that waits or goes is no sight for
/// the rest. One that must stay and finds no place clear takes one clear of all but the pieces placed that may be
/// given up, and those it then lies over are given up for it.</item>
/// <item>A piece's turn is remembered with all it was placed against, and taken again unchanged while none of that
/// changes (<see cref="MemoHits"/>).</item>
/// <item>After the pass, the pieces that glide ease to their places round the others and the pieces that appear wait for
/// one gliding out of their way (SceneLayout.Motion.cs).</item>
/// <item><see cref="PlaceAfter"/> places one piece lighter than the whole pass, at once, against the last pass's sights
/// and pieces: the guide's glove and words, a stall's panel. Its answer is remembered by its key.</item>
/// </list>
/// Nothing here throws: the places are found by <see cref="Placement"/>, and boxes that are not numbers find none.
/// </summary>
public sealed partial class SceneLayout
{
    // A place held is kept while it is no further than the nearest by more than the piece's gap and this, in canvas
    // units.
    private const float HoldSlack = 4;

    // A box that meets nothing.
    private static readonly Rect Nowhere = new(new Vector2(float.NaN), new Vector2(float.NaN));

    private readonly List<Piece> _pieces = [];
    private readonly List<Answer> _answers = [];
    private readonly List<Rect> _boxes = [];
    private readonly List<bool> _isPlaced = [];
    private readonly List<int> _order = [];
    private readonly List<Sight> _given = [];

    // What the pass keeps clear of as it goes: the clients' sights and the pieces placed, each with the piece it is
    // (-1: none), and where each key's stands; and the spans a turn reads them through.
    private readonly List<Sight> _sights = [];
    private readonly List<int> _of = [];
    private readonly List<Rect> _seen = [];
    private readonly List<Rect> _apart = [];
    private readonly List<Rect> _kept = [];
    private readonly List<Rect> _yielding = [];
    private readonly List<Rect> _held = [];
    private readonly List<Rect> _passing = [];
    private readonly List<Sight> _weighed = [];
    private readonly List<Sight> _standing = [];
    private Rect[] _clear = [];
    private readonly List<(int Sight, Rect Box)> _hidden = [];
    private readonly Dictionary<object, int> _at = [];
    private readonly Comparison<int> _heaviestFirst;

    // Where each piece that stepped aside last frame stood, as a move from its wish.
    private Dictionary<object, Vector2> _last = [];
    private Dictionary<object, Vector2> _next = [];

    // The way each piece of a group took last frame, and the one chosen for each this frame (-1: any of its ways); a
    // group's members, the ways tried for them, the best so far and which of them find a place.
    private Dictionary<object, int> _wayLast = [];
    private Dictionary<object, int> _wayNext = [];
    private readonly List<int> _only = [];
    private readonly List<int> _members = [];
    private int[] _trying = [];
    private int[] _chosen = [];
    private bool[] _found = [];
    private bool[] _foundTrying = [];

    // How many joint choices of ways a group tries in a frame, past the ways it took last.
    private const int GroupTries = 64;

    // Each turn of the last pass, by its place in the order, and each piece placed after it, by key: what it was placed
    // against and its answer.
    private Memo[] _memo = [];
    private Memo[] _memoNext = [];
    private readonly Dictionary<object, Memo> _after = [];
    private bool _pushed;
    private Rect _room;

    public SceneLayout() =>
        _heaviestFirst = (a, b) =>
            Weight(_pieces[a]) is var first && Weight(_pieces[b]) is var second && first != second
                ? second.CompareTo(first)
                : a.CompareTo(b);

    /// <summary>The scene's layout of the running game.</summary>
    public static SceneLayout Current => GameHost.Current.GetOrCreate<SceneLayout>();

    /// <summary>How many pieces this frame has asked for.</summary>
    public int Count => _pieces.Count;

    /// <summary>The turns taken, and of them those taken again from memory, since the layout was made.</summary>
    public long Turns { get; private set; }

    public long MemoHits { get; private set; }

    /// <summary>The last pass's sights and the pieces it placed, as they stand.</summary>
    public ReadOnlySpan<Sight> Sights => CollectionsMarshal.AsSpan(_sights);

    /// <summary>A piece's answer in this frame's pass.</summary>
    public Answer this[int piece] => _answers[piece];

    /// <summary>Starts a frame's pass afresh.</summary>
    public void Begin()
    {
        _pieces.Clear();
        _answers.Clear();
        _boxes.Clear();
        _isPlaced.Clear();
        _order.Clear();
        _given.Clear();
        _only.Clear();
    }

    /// <summary>Asks for a piece's place in this frame's pass; answers its index there.</summary>
    public int Add(in Piece piece)
    {
        _pieces.Add(piece);
        _answers.Add(new Answer(piece.Wish, piece.Wish, false, piece.Fate));
        _boxes.Add(piece.Wish);
        _isPlaced.Add(false);
        _only.Add(-1);
        _order.Add(_pieces.Count - 1);
        return _pieces.Count - 1;
    }

    /// <summary>Keeps a box in view for this frame's pieces, as what it is.</summary>
    public void See(in Sight sight) => _given.Add(sight);

    /// <summary>A new picture: every piece takes its place afresh, at once, and nothing held or remembered is kept.</summary>
    public void Cut()
    {
        _last.Clear();
        _wayLast.Clear();
        _memo.AsSpan().Clear();
        _after.Clear();
        _drawn.Clear();
    }

    /// <summary>
    /// The lowest edge, a gap below it, of what a box meets among the sights and the places taken, but the piece's own
    /// and those given up; negative infinity where it meets none: where a piece on its way up stops short.
    /// </summary>
    public float Ceiling(Rect box, object key, float gap)
    {
        var (lowest, own) = (float.NegativeInfinity, _at.GetValueOrDefault(key, -1));
        for (var i = 0; i < _sights.Count; i++)
        {
            var other = _sights[i].Box.Inset(-gap);
            var meets = i != own && IsNumber(other) && !box.Intersect(other).IsEmpty;
            lowest = meets ? MathF.Max(lowest, other.Max.Y) : lowest;
        }

        return lowest;
    }

    /// <summary>
    /// Places every piece asked for, in <paramref name="room"/> (or where its wish stands beyond it), then moves those
    /// that glide or appear by <paramref name="seconds"/>.
    /// </summary>
    public void Place(Rect room, float seconds)
    {
        _order.Sort(_heaviestFirst);
        _room = room;
        _sights.Clear();
        _sights.AddRange(_given);
        _of.Clear();
        CollectionsMarshal.SetCount(_of, _given.Count);
        CollectionsMarshal.AsSpan(_of).Fill(-1);
        _next.Clear();
        _wayNext.Clear();
        _at.Clear();
        Array.Resize(ref _memoNext, Math.Max(_memoNext.Length, _pieces.Count));
        for (var turn = 0; turn < _order.Count; turn++)
        {
            var index = _order[turn];
            var piece = _pieces[index];
            if (piece.Group is not null && _only[index] < 0)
            {
                Together(turn);
            }

            var answer = Turn(turn, index);
            if (!answer.IsClear && piece.Fate == Fate.Stays && Hide())
            {
                answer = GiveWay(turn, index);
            }

            _answers[index] = answer;
            (_boxes[index], _isPlaced[index]) = (answer.Box, true);
            // One given up where it finds no place is not there for the rest to keep off.
            _at[piece.Key] = _sights.Count;
            _sights.Add(new Sight(answer.Fate == Fate.Stays ? answer.Box : Nowhere, piece.Is, Weight(piece)));
            _of.Add(index);

            if (answer.IsClear && answer.Box.Min != piece.Wish.Min)
            {
                _next[piece.Key] = answer.Box.Min - piece.Wish.Min;
            }

            AddTrail(index);
            if (piece.Group is not null)
            {
                _wayNext[piece.Key] = answer.Way;
            }
        }

        (_last, _next) = (_next, _last);
        (_wayLast, _wayNext) = (_wayNext, _wayLast);
        (_memo, _memoNext) = (_memoNext, _memo);
        Move(seconds);
    }

    /// <summary>
    /// One piece placed after the pass, lighter than all of it, in <paramref name="room"/> (or a way's own, of its
    /// asker's <paramref name="rooms"/>), clear of the last pass's sights and pieces and of its asker's
    /// <paramref name="own"/> of the kinds it sees: with no ways, as <see cref="Placement.Nearest"/> places it; with
    /// ways, the best of them (see <see cref="Best"/>), or its wish kept in the room where none finds a place.
    /// </summary>
    public Answer PlaceAfter(
        in Piece piece,
        Rect room,
        ReadOnlySpan<Sight> own = default,
        ReadOnlySpan<Rect> rooms = default
    )
    {
        _weighed.Clear();
        _passing.Clear();
        var hash = Hash.Start.With(piece).With(room).With(rooms);
        hash = Weigh(CollectionsMarshal.AsSpan(_sights), piece.Sees, hash);
        hash = Weigh(own, piece.Sees, hash);
        Turns++;
        var memo = _after.GetValueOrDefault(piece.Key);
        if (Recalls(memo, hash, piece, out var recalled))
        {
            _after[piece.Key] = recalled;
            return recalled.Answer;
        }

        // With no ways, the nearest place clear of every sight that it sees, whatever its weight.
        var clear = BoxesOf(CollectionsMarshal.AsSpan(_weighed), _seen);
        var (chosen, placed) = piece.Ways.IsEmpty
            ? (-1, Placement.Nearest(piece.Wish, room, clear, piece.Rules, piece.Owner))
            : Best(piece, room, rooms);
        var fate = placed.IsClear ? Fate.Stays : piece.Fate;
        var answer = new Answer(placed.Box, placed.Box, placed.IsClear, fate, chosen, placed.GaveUp);
        _after[piece.Key] = new Memo(hash, answer, piece.Key);
        return answer;
    }

    // The sights of the kinds seen, for a piece placed after the pass, with their weights, into the digest of its
    // scene: those passing by their presence alone. A box with no area shows nothing to keep in sight.
    private Hash Weigh(ReadOnlySpan<Sight> sights, Kind sees, Hash hash)
    {
        foreach (var sight in sights)
        {
            if ((sight.Kind & sees) != 0 && IsNumber(sight.Box) && !sight.Box.IsEmpty)
            {
                _weighed.Add(sight);
                hash = IsPassing(sight) ? hash.With((int)sight.Kind) : hash.With(sight.Box).With(sight.Weight);
                AddPassing(sight, sight.Box);
            }
        }

        return hash;
    }

    // A passing sight seen, which a remembered answer must still be clear of.
    private void AddPassing(in Sight sight, Rect box)
    {
        if (IsPassing(sight) && IsNumber(box))
        {
            _passing.Add(box);
        }
    }

    /// <summary>
    /// Whether a piece takes its remembered answer again, and the memory it keeps: where its scene is as it was and
    /// what passes by has not come over the answer; or, for a piece that settles, where its scene has changed only this
    /// frame, until the change has held a frame.
    /// </summary>
    private bool Recalls(Memo memo, Hash hash, in Piece piece, out Memo kept)
    {
        kept = memo;
        if (memo.Of is null || !Equals(memo.Of, piece.Key) || !memo.Reusable)
        {
            return false;
        }

        var gap = piece.Rules.Sane().Gap;
        if (memo.Key == hash && !Placement.Meets(memo.Answer.Box, CollectionsMarshal.AsSpan(_passing), gap))
        {
            MemoHits++;
            return true;
        }

        kept = memo with { Pending = hash };
        return (piece.Flags & PieceFlags.Settles) != 0 && memo.Key != hash && memo.Pending != hash;
    }

    // The boxes of the sights, or of those of the kinds given, as they stand, into a list kept for them.
    private static ReadOnlySpan<Rect> BoxesOf(ReadOnlySpan<Sight> sights, List<Rect> into, Kind? of = null)
    {
        into.Clear();
        foreach (var sight in sights)
        {
            if (of is not { } kinds || (sight.Kind & kinds) != 0)
            {
                into.Add(sight.Box);
            }
        }

        return CollectionsMarshal.AsSpan(into);
    }

    /// <summary>
    /// The best of the ways of a piece placed after the pass, the most wanted first, each in its own rooms and clear of
    /// the sights as <see cref="Placement.Clearest"/>
    /// finds it, but those it stands on (<see cref="PieceWay.Ground"/>), weighing what taking it gives up of itself
    /// (<see cref="PieceWay.GivesUp"/>) on the sights' own scale. The first way of the first rank that is clear of
    /// every sight and gives up nothing of its own is taken at once; else the one that gives up least: of the lowest
    /// <see cref="PieceWay.Rank"/>, then the heaviest of its own and of the sights it lies over, then, between ways
    /// ranked <see cref="PieceWay.ByCover"/>, the share of it those sights cover, then those sights, then its move, an
    /// earlier way on a tie. Where none finds a place, its wish kept in the room.
    /// </summary>
    private (int Way, Placed Placed) Best(in Piece piece, Rect room, ReadOnlySpan<Rect> given)
    {
        var ways = piece.Ways.Span;
        Array.Resize(ref _clear, Math.Max(_clear.Length, _weighed.Count + 1));
        var (chosen, best, bestGives, bestCover) = (-1, new Placed(default, false), float.PositiveInfinity, 0f);
        for (var i = 0; i < ways.Length; i++)
        {
            // A run of the asker's rooms, where the way names one (none: it finds no place); else the piece's own room.
            var way = ways[i];
            var isGiven = way.Room >= 0 && way.Rooms >= 0 && way.Room <= given.Length - way.Rooms;
            var rooms = isGiven ? given.Slice(way.Room, way.Rooms) : new ReadOnlySpan<Rect>(in room);
            var (wish, own) = (way.Wish ?? piece.Wish, way.Own ?? Nowhere);
            var sights = Underfoot(wish, way.Ground);
            var placed = Placement.Clearest(wish, rooms, sights, way.Rules, own, way.Holds, _clear);
            if (!float.IsFinite(placed.Cost))
            {
                continue;
            }

            var givesUp = way.GivesUp > 0 ? way.GivesUp : 0;
            var gives = MathF.Max(givesUp, placed.GaveUp);
            var cover = way.ByCover && !placed.IsClear ? Under(placed.Box, sights).Cover : 0;
            var rank = chosen < 0 ? -1 : way.Rank.CompareTo(ways[chosen].Rank);
            var byCover = way.ByCover && ways[Math.Max(chosen, 0)].ByCover && cover != bestCover;
            var better = placed.GaveUp < best.GaveUp || placed.GaveUp == best.GaveUp && placed.Cost < best.Cost;
            var tied = gives == bestGives && (byCover ? cover < bestCover : better);
            if (rank < 0 || rank == 0 && (gives < bestGives || tied))
            {
                (chosen, best, bestGives, bestCover) = (i, placed, gives, cover);
            }

            if (placed.IsClear && givesUp == 0 && way.Rank <= 0)
            {
                break;
            }
        }

        return chosen >= 0 ? (chosen, best) : (-1, new Placed(Placement.Kept(piece.Wish, room), false));
    }

    // The sights weighed but those that a way stands on, which hold the whole of its box and its ground point.
    private ReadOnlySpan<Sight> Underfoot(Rect box, Vector2? ground)
    {
        var sights = CollectionsMarshal.AsSpan(_weighed);
        if (ground is not { } point)
        {
            return sights;
        }

        _standing.Clear();
        foreach (var sight in sights)
        {
            if (!Stands(box, point, sight.Box))
            {
                _standing.Add(sight);
            }
        }

        return CollectionsMarshal.AsSpan(_standing);
    }

    /// <summary>
    /// What a box lies over of the sights: the heaviest weight (negative infinity where it lies over none) and the
    /// share of the box they cover, summed over each. One with no area or whose weight is not a number counts for
    /// nothing, and one that holds the whole box and its <paramref name="ground"/> point is what it stands on.
    /// </summary>
    public static (float Heaviest, float Cover) Under(Rect box, ReadOnlySpan<Sight> sights, Vector2? ground = null)
    {
        var (area, heaviest, cover) = (box.Width * box.Height, float.NegativeInfinity, 0f);
        foreach (var sight in box.IsEmpty ? [] : sights)
        {
            var over = box.Intersect(sight.Box);
            if (!over.IsEmpty && !Stands(box, ground, sight.Box) && !float.IsNaN(sight.Weight))
            {
                (heaviest, cover) = (MathF.Max(heaviest, sight.Weight), cover + over.Width * over.Height / area);
            }
        }

        return (heaviest, cover);
    }

    // Whether a box and its ground point stand on a sight, which holds the whole of both.
    private static bool Stands(Rect box, Vector2? ground, Rect on) =>
        ground is { } point && on.Contains(point) && on.Contains(box);

    // Hides what may be given up among the pieces placed, as for one that must stay: answers whether there is any.
    private bool Hide()
    {
        _hidden.Clear();
        for (var i = 0; i < _sights.Count; i++)
        {
            if (_of[i] >= 0 && _pieces[_of[i]].Fate != Fate.Stays && IsNumber(_sights[i].Box))
            {
                _hidden.Add((i, _sights[i].Box));
                _sights[i] = _sights[i] with { Box = Nowhere };
            }
        }

        return _hidden.Count > 0;
    }

    // A piece that must stay takes its turn again clear of all but what may be given up; those it then lies over give
    // way to it, as an amount rising under a tip that has nowhere else to lie. Where it finds no place even so, it
    // stays where it would sit, and they keep their places.
    private Answer GiveWay(int turn, int index)
    {
        var answer = Turn(turn, index);
        var (piece, gap) = (_pieces[index], _pieces[index].Rules.Sane().Gap);
        foreach (var (sight, box) in CollectionsMarshal.AsSpan(_hidden))
        {
            if (answer.IsClear && Placement.Meets(answer.Box, [Apart(piece, box, _of[sight])], gap))
            {
                _answers[_of[sight]] = _answers[_of[sight]] with { IsClear = false, Fate = _pieces[_of[sight]].Fate };
            }
            else
            {
                _sights[sight] = _sights[sight] with { Box = box };
            }
        }

        return answer;
    }

    // A piece's turn, from memory where all it is placed against is as it was.
    private Answer Turn(int turn, int index)
    {
        var piece = _pieces[index];
        var held =
            (piece.Flags & PieceFlags.Holds) != 0 && _last.TryGetValue(piece.Key, out var kept)
                ? kept
                : default(Vector2?);
        var hash = Hash
            .Start.With(index)
            .With(piece)
            .With(_boxes[index])
            .With(held ?? new Vector2(float.NaN))
            .With(_room)
            .With(_only[index]);
        _passing.Clear();
        for (var i = 0; i < _sights.Count; i++)
        {
            var sight = _sights[i];
            hash = (IsPassing(sight) ? hash : hash.With(sight.Box)).With((int)sight.Kind).With(_of[i]);
            if ((sight.Kind & piece.Sees) != 0)
            {
                AddPassing(sight, Apart(piece, sight.Box, _of[i]));
            }
        }

        for (var other = 0; !piece.Ways.IsEmpty && other < _pieces.Count; other++)
        {
            hash = Yields(index, other) ? hash.With(other).With(_pieces[other]).With(_boxes[other]) : hash;
        }

        Turns++;
        var memo = turn < _memo.Length ? _memo[turn] : default;
        if (Recalls(memo, hash, piece, out var recalled))
        {
            _memoNext[turn] = recalled;
            return recalled.Answer;
        }

        _pushed = false;
        var (way, placed) =
            !IsNumber(piece.Wish) ? (-1, new Placed(piece.Wish, false))
            : piece.Ways.IsEmpty ? (-1, Settle(index))
            : Choose(index);
        var fate = placed.IsClear ? Fate.Stays : piece.Fate;
        var answer = new Answer(placed.Box, placed.Box, placed.IsClear, fate, way, placed.IsClear ? 0 : placed.GaveUp);
        _memoNext[turn] = new Memo(hash, answer, piece.Key, !_pushed);
        return answer;
    }

    // What a piece keeps clear of: the sights and the pieces placed before it of the kinds it sees, those that stand
    // apart as it does by as much more as it keeps from them; the same, not kept apart, are left in the seen ones.
    private ReadOnlySpan<Rect> ClearOf(in Piece piece)
    {
        _apart.Clear();
        for (var i = 0; i < _sights.Count; i++)
        {
            if ((_sights[i].Kind & piece.Sees) != 0)
            {
                _apart.Add(Apart(piece, _sights[i].Box, _of[i]));
            }
        }

        BoxesOf(Sights, _seen, piece.Sees);
        return CollectionsMarshal.AsSpan(_apart);
    }

    // The box of a sight, or of the piece placed that it is (-1: none), as a piece keeps off it: grown by as much more
    // as the piece keeps from its like, where both stand apart from their like.
    private Rect Apart(in Piece piece, Rect box, int of) =>
        piece.Apart != default && of >= 0 && _pieces[of].Apart != default
            ? box.Inset(new Edges(-piece.Apart.Left, -piece.Apart.Top, -piece.Apart.Right, -piece.Apart.Bottom))
            : box;

    // A piece's own turn: where it was pushed to, or its wish, where that is clear; else the place it held where that is
    // still clear and about as near as the nearest; else the nearest clear one; where there is none, its wish.
    private Placed Settle(int index)
    {
        var (piece, room) = (_pieces[index], _room.Union(_pieces[index].Wish));
        var rules = piece.Rules.Sane();
        var clear = ClearOf(piece);
        foreach (var box in (ReadOnlySpan<Rect>)[_boxes[index], piece.Wish])
        {
            if (Fits(piece, box, clear, rules.Gap))
            {
                return new Placed(box, true, (box.Min - piece.Wish.Min).Length(), 0);
            }
        }

        var placed = Placement.Nearest(piece.Wish, room, clear, rules, piece.Owner);
        return Held(index, placed, clear, rules.Gap, rules.Reach) ?? (placed.IsClear ? placed : new(piece.Wish, false));
    }

    // A heavy piece's turn: the first of its ways that finds a place clear of the lighter pieces that yield, or one that
    // lies over some only where they all step off it; its own held place where that is about as near.
    private (int Way, Placed Placed) Choose(int index)
    {
        var piece = _pieces[index];
        _weighed.Clear();
        foreach (var box in ClearOf(piece))
        {
            _weighed.Add(new Sight(box, default));
        }

        var fixedOnes = _weighed.Count;
        var lightest = float.PositiveInfinity;
        for (var other = 0; other < _pieces.Count; other++)
        {
            if (Yields(index, other))
            {
                _weighed.Add(new Sight(_boxes[other], _pieces[other].Is, Weight(_pieces[other])));
                lightest = MathF.Min(lightest, Weight(_pieces[other]));
            }
        }

        Array.Resize(ref _clear, Math.Max(_clear.Length, _weighed.Count + 1));
        var close = false;
        var ways = piece.Ways.Span;
        var only = _only[index];
        for (var w = Math.Max(only, 0); w < (only >= 0 ? only + 1 : ways.Length); w++)
        {
            var way = ways[w];
            // From a way that may stand close to its like on, it keeps from them only its gap.
            for (var i = 0; way.Close && !close && i < fixedOnes; i++)
            {
                _weighed[i] = new Sight(_seen[i], default);
            }

            close |= way.Close;
            // A way that pushes keeps clear of what never yields alone, and pushes the rest as far as they must go.
            var sights = CollectionsMarshal.AsSpan(_weighed)[..(way.Pushes ? fixedOnes : _weighed.Count)];
            var placed = Try(piece, way, sights);
            var overLighter = placed.IsClear || float.IsFinite(placed.GaveUp) && placed.GaveUp <= lightest;
            if (!overLighter && !way.Pushes)
            {
                continue;
            }

            // Where it held a place clear of the lighter ones too, it keeps it and pushes none; one of a group only through
            // the way it took then, for the rest of the group were placed against the way chosen for it.
            var holds = only < 0 || _wayLast.GetValueOrDefault(piece.Key, -1) == only;
            if (
                holds
                && Held(index, placed, BoxesOf(CollectionsMarshal.AsSpan(_weighed), _held), way.Rules.Sane().Gap)
                    is { } kept
            )
            {
                return (w, kept);
            }

            // Clear once those it lies over have stepped off it.
            if (placed.IsClear && !way.Pushes || Push(index, placed.Box, way.Pushes))
            {
                return (w, placed with { IsClear = overLighter });
            }
        }

        return (-1, new Placed(piece.Wish, false));
    }

    // A way's place for a piece in the pass, clear of the sights, from the way's own wish or the piece's, in the room or
    // where either wish stands beyond it; a way straight across or up and down from the wish looks in the bands that
    // run through it.
    private Placed Try(in Piece piece, in PieceWay way, ReadOnlySpan<Sight> sights)
    {
        var wish = way.Wish ?? piece.Wish;
        var room = _room.Union(piece.Wish).Union(wish);
        ReadOnlySpan<Rect> rooms = way.Straight
            ?
            [
                new(room.Min.X, wish.Min.Y, room.Width, wish.Height),
                new(wish.Min.X, room.Min.Y, wish.Width, room.Height),
            ]
            : [room];
        var owner = way.Strays ? default : piece.Owner;
        Array.Resize(ref _clear, Math.Max(_clear.Length, sights.Length + 1));
        return Placement.Clearest(wish, rooms, sights, way.Rules, Nowhere, float.PositiveInfinity, _clear, owner);
    }

    /// <summary>
    /// Chooses a way for each piece of the group whose turn this is, of its weight and with ways: the ways they took
    /// last frame where every one finds a place so; else, from those, changing two at a time, one that finds none and
    /// each before it, through every pair of their ways, the choice that leaves the fewest without a place and then
    /// moves them least, an earlier try on a tie, for at most <see cref="GroupTries"/> tries. Each then takes its turn
    /// through its chosen way alone.
    /// </summary>
    private void Together(int turn)
    {
        var (group, weight) = (_pieces[_order[turn]].Group, Weight(_pieces[_order[turn]]));
        _members.Clear();
        for (var t = turn; t < _order.Count && Weight(_pieces[_order[t]]) == weight; t++)
        {
            var piece = _pieces[_order[t]];
            if (Equals(piece.Group, group) && !piece.Ways.IsEmpty && IsNumber(piece.Wish))
            {
                _members.Add(_order[t]);
            }
        }

        var count = _members.Count;
        if (count < 2)
        {
            return;
        }

        if (_trying.Length < count)
        {
            (_trying, _chosen, _found, _foundTrying) = (
                new int[count],
                new int[count],
                new bool[count],
                new bool[count]
            );
        }
        for (var k = 0; k < count; k++)
        {
            var piece = _pieces[_members[k]];
            _chosen[k] = _wayLast.TryGetValue(piece.Key, out var way) && way > 0 && way < piece.Ways.Length ? way : 0;
        }

        var (best, tries) = (Jointly(_chosen, _found), 0);
        for (var improved = true; improved && best.Missed > 0; )
        {
            improved = false;
            for (var later = 1; later < count && best.Missed > 0 && tries < GroupTries; later++)
            {
                var second = _pieces[_members[later]].Ways.Length;
                for (var earlier = 0; !_found[later] && earlier < later && tries < GroupTries; earlier++)
                {
                    var first = _pieces[_members[earlier]].Ways.Length;
                    for (var pair = 0; !_found[later] && pair < first * second && tries < GroupTries; pair++, tries++)
                    {
                        _chosen.AsSpan(0, count).CopyTo(_trying);
                        (_trying[earlier], _trying[later]) = (pair / second, pair % second);
                        var tried = Jointly(_trying, _foundTrying);
                        if (tried.Missed < best.Missed || tried.Missed == best.Missed && tried.Cost < best.Cost)
                        {
                            (best, improved) = (tried, true);
                            _trying.AsSpan(0, count).CopyTo(_chosen);
                            _foundTrying.AsSpan(0, count).CopyTo(_found);
                        }
                    }
                }
            }
        }

        for (var k = 0; k < count; k++)
        {
            _only[_members[k]] = _chosen[k];
        }
    }

    // How many of a group find no place, each through the way given it in turn, clear of the sights, the pieces placed
    // and those of the group before it, and how far those that find one move; which find one, into found.
    private (int Missed, float Cost) Jointly(ReadOnlySpan<int> ways, Span<bool> found)
    {
        var (start, missed, cost) = (_sights.Count, 0, 0f);
        for (var k = 0; k < _members.Count; k++)
        {
            var (index, piece) = (_members[k], _pieces[_members[k]]);
            var way = piece.Ways.Span[ways[k]];
            var clear = ClearOf(piece);
            _weighed.Clear();
            foreach (var box in way.Close ? CollectionsMarshal.AsSpan(_seen) : clear)
            {
                _weighed.Add(new Sight(box, default));
            }

            var placed = Try(piece, way, CollectionsMarshal.AsSpan(_weighed));
            found[k] = placed.IsClear;
            (missed, cost) = placed.IsClear ? (missed, cost + placed.Cost) : (missed + 1, cost);
            _sights.Add(new Sight(placed.IsClear ? placed.Box : Nowhere, piece.Is, Weight(piece)));
            _of.Add(index);
        }

        _sights.RemoveRange(start, _sights.Count - start);
        _of.RemoveRange(start, _of.Count - start);
        return (missed, cost);
    }

    // Where a piece stepped aside to last frame, where it still fits, within its reach, and is about as near as the
    // nearest place found now.
    private Placed? Held(int index, Placed nearest, ReadOnlySpan<Rect> clear, float gap, Edges? reach = null)
    {
        var (piece, moved) = (_pieces[index], nearest.Box.Min - _pieces[index].Wish.Min);
        if ((piece.Flags & PieceFlags.Holds) == 0 || !_last.TryGetValue(piece.Key, out var kept) || kept == moved)
        {
            return null;
        }

        var (held, most) = (piece.Wish.Moved(kept), nearest.IsClear ? moved.Length() : float.PositiveInfinity);
        var within =
            reach is not { } edges
            || -kept.X <= edges.Left && kept.X <= edges.Right && -kept.Y <= edges.Top && kept.Y <= edges.Bottom;
        return within && kept.Length() <= most + gap + HoldSlack && Fits(piece, held, clear, gap)
            ? new Placed(held, true, kept.Length(), 0)
            : null;
    }

    // Whether a box lies in the pass's room, or where its piece's wish stands beyond it, clear of what it keeps off by
    // its gap, and reads as its owner's.
    private bool Fits(in Piece piece, Rect box, ReadOnlySpan<Rect> clear, float gap) =>
        _room.Union(piece.Wish).Contains(box) && !Placement.Meets(box, clear, gap) && piece.Owner.Allows(box);

    /// <summary>
    /// Steps every lighter piece that yields off a heavy one placed there, and off what it keeps clear of: each to the
    /// nearest place within its reach where it still reads right, or, when <paramref name="far"/>, as far up as it must.
    /// Where one cannot, every one stays where it was. Answers whether they all could.
    /// </summary>
    private bool Push(int index, Rect box, bool far)
    {
        _pushed = true;
        _kept.Clear();
        _kept.AddRange(_boxes);
        var gap = _pieces[index].Rules.Sane().Gap;
        _sights.Add(new Sight(box, _pieces[index].Is));
        _of.Add(-1);
        var all = true;
        for (var other = 0; all && other < _pieces.Count; other++)
        {
            var (yielding, room) = (_pieces[other], _room.Union(_pieces[other].Wish));
            if (
                !Yields(index, other) || !Placement.Meets(_boxes[other], BoxesOf(Sights, _yielding, yielding.Sees), gap)
            )
            {
                continue;
            }

            var reach = yielding.Yield with { Top = far ? float.PositiveInfinity : yielding.Yield.Top };
            var rules = yielding.Rules with { Gap = gap, Reach = reach, LeastShare = 1 };
            var owner = far ? default : yielding.Owner;
            var placed = Placement.Nearest(yielding.Wish, room, CollectionsMarshal.AsSpan(_yielding), rules, owner);
            _boxes[other] = placed.IsClear ? placed.Box : _boxes[other];
            all = placed.IsClear || far;
        }

        _sights.RemoveAt(_sights.Count - 1);
        _of.RemoveAt(_of.Count - 1);
        if (!all)
        {
            CollectionsMarshal.AsSpan(_kept).CopyTo(CollectionsMarshal.AsSpan(_boxes));
        }

        return all;
    }

    // Whether a piece not yet placed yields to a heavier one that sees its kind: steps round it, and aside where that
    // one must have its place.
    private bool Yields(int heavy, int other) =>
        !_isPlaced[other]
        && other != heavy
        && _pieces[other].Yield != default
        && (_pieces[other].Is & _pieces[heavy].Sees) != 0
        && Weight(_pieces[other]) < Weight(_pieces[heavy]);

    private static bool IsNumber(Rect box) => float.IsFinite(box.Min.X + box.Min.Y + box.Max.X + box.Max.Y);

    private static float Weight(in Piece piece) => float.IsNaN(piece.Weight) ? 0 : piece.Weight;

    // Rising amounts move every frame: a turn is keyed by whether each is there, and its answer taken again only while
    // none has come over it.
    private static bool IsPassing(in Sight sight) => sight.Kind == Kind.Amount;

    // A turn's answer, what it was placed against and whose it is; one whose turn pushed others is taken afresh, for
    // what it pushed is not kept. A piece that settles keeps it while a scene it has not yet seen hold is pending.
    private readonly record struct Memo(
        Hash Key,
        Answer Answer,
        object? Of,
        bool Reusable = true,
        Hash Pending = default
    );

    // A digest of all a turn is placed against, which tells one scene from another as surely as the boxes themselves.
    private readonly record struct Hash(ulong Value)
    {
        private const ulong Prime = 0x100000001B3;

        public static readonly Hash Start = new(0xCBF29CE484222325);

        // Every number of a value whose fields are all four-byte numbers, as a rule, a box or a list of points.
        public Hash With<T>(in T value)
            where T : unmanaged => With(new ReadOnlySpan<T>(in value));

        public Hash With<T>(ReadOnlySpan<T> values)
            where T : unmanaged
        {
            var hash = this;
            foreach (var word in MemoryMarshal.Cast<T, int>(values))
            {
                hash = hash.With(word);
            }

            return hash;
        }

        public Hash With(in Piece piece)
        {
            var hash = With(piece.Key.GetHashCode()).With((int)piece.Is | (int)piece.Sees << 16).With(piece.Wish);
            hash = hash.With(piece.Weight).With(piece.Rules).With(piece.Yield).With(piece.Apart);
            hash = hash.With((int)piece.Fate | (int)piece.Flags << 8).With(piece.Owner.Point).With(piece.Owner.At);
            hash = hash.With(piece.Owner.Margin).With(piece.Owner.Others.Span).With(piece.Group?.GetHashCode() ?? 0);
            hash = hash.With(piece.Owner.Of?.Fraction ?? new Vector2(float.NaN)).With(piece.Owner.Within);
            foreach (var way in piece.Ways.Span)
            {
                var flags = (way.Strays ? 1 : 0) | (way.Straight ? 2 : 0) | (way.Pushes ? 4 : 0) | (way.Close ? 8 : 0);
                hash = hash.With(way.Rules).With(flags).With(way.Wish ?? Nowhere).With(way.Room).With(way.GivesUp);
                hash = hash.With(way.Own ?? Nowhere).With(way.Rank).With(way.Tag).With(way.Rooms).With(way.Holds);
                hash = hash.With(way.ByCover ? 1 : 0).With(way.Ground ?? new Vector2(float.NaN));
            }

            return hash;
        }

        private Hash With(int value) =>
            new(System.Numerics.BitOperations.RotateLeft((Value ^ (uint)value) * Prime, 29));
    }
}
