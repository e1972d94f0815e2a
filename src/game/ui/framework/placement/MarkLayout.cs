using System.Runtime.InteropServices;

namespace Runtime.UI;

/// <summary>
/// Places a frame's marks together in one request: each says what it is (<see cref="Mark"/>: where it would sit, how
/// much it matters, how far it may move in its own turn and how far it steps aside for a heavier one, where it reads
/// wrong), and one <see cref="Place"/> answers all of them against what must stay clear. The heaviest are placed first,
/// those of one weight in the order they were asked, each clear of what must stay clear and of those placed before it;
/// so the same scene gets the same answer. A heavy mark with several ways (<see cref="MarkWay"/>) takes the first that
/// finds it a place clear of the lighter marks that yield, or, where that is none, one that lies over some of them only
/// where every one of those can step off it within its reach; its last way may push them as far as they must go. A
/// lighter mark then takes its turn from where it was pushed to. A mark that stepped aside holds its place while it
/// still fits there, its own place is taken and it is about as near as the nearest, so it does not hop between places
/// near alike as the things round it shift. A mark for which no place is clear stays where it would sit, and says so.
/// Nothing here throws: the places are found by <see cref="Placement.Nearest"/> and <see cref="Placement.Clearest"/>.
/// </summary>
public sealed class MarkLayout
{
    // A place held is kept while it is no further than the nearest by more than the mark's gap and this, in canvas
    // units.
    private const float HoldSlack = 4;

    private readonly List<Mark> _marks = [];
    private readonly List<Placed> _placed = [];
    private readonly List<Rect> _boxes = [];
    private readonly List<Rect> _kept = [];
    private readonly List<Rect> _held = [];
    private readonly List<bool> _isPlaced = [];
    private readonly List<int> _order = [];
    private readonly List<Rect> _clear = [];
    private readonly List<bool> _alike = [];
    private readonly List<Rect> _apart = [];
    private readonly List<InSight> _sights = [];
    private readonly Comparison<int> _heaviestFirst;

    // Where each mark that stepped aside last frame stood, as a move from where it would sit.
    private Dictionary<object, Vector2> _last = [];
    private Dictionary<object, Vector2> _next = [];
    private readonly Dictionary<object, int> _standing = [];
    private Rect _room;

    // A box that meets nothing.
    private static readonly Rect Nowhere = new(new Vector2(float.NaN), new Vector2(float.NaN));

    public MarkLayout() =>
        _heaviestFirst = (a, b) =>
            Weight(_marks[a]) is var first && Weight(_marks[b]) is var second && first != second
                ? second.CompareTo(first)
                : a.CompareTo(b);

    /// <summary>How many marks this frame has asked for.</summary>
    public int Count => _marks.Count;

    /// <summary>Starts a frame's request afresh.</summary>
    public void Clear()
    {
        _marks.Clear();
        _placed.Clear();
        _boxes.Clear();
        _isPlaced.Clear();
    }

    /// <summary>Asks for a mark's place in this frame's request; answers its index there.</summary>
    public int Add(in Mark mark)
    {
        _marks.Add(mark);
        _placed.Add(new Placed(mark.Wish, false));
        _boxes.Add(mark.Wish);
        _isPlaced.Add(false);
        return _marks.Count - 1;
    }

    /// <summary>Where a mark stands, and whether that is clear of all it keeps off.</summary>
    public Placed PlaceOf(int index) => _placed[index];

    /// <summary>
    /// The lowest edge, a gap below it, of what a box meets among what the marks keep clear of and the places they took,
    /// but the mark's own and those given up; negative infinity where it meets none: where a mark on its way up stops
    /// short.
    /// </summary>
    public float Ceiling(Rect box, object key, float gap)
    {
        var (lowest, own) = (float.NegativeInfinity, _standing.GetValueOrDefault(key, -1));
        for (var i = 0; i < _clear.Count; i++)
        {
            var other = _clear[i].Inset(-gap);
            var meets = i != own && IsNumber(other) && !box.Intersect(other).IsEmpty;
            lowest = meets ? MathF.Max(lowest, other.Max.Y) : lowest;
        }

        return lowest;
    }

    /// <summary>Forgets the places held, as for a new picture, where every mark takes its place afresh.</summary>
    public void Forget() => _last.Clear();

    /// <summary>
    /// Places every mark asked for, in <paramref name="room"/> (or where its own place stands beyond it) and clear of
    /// <paramref name="keepClear"/> and of the heavier marks.
    /// </summary>
    public void Place(Rect room, ReadOnlySpan<Rect> keepClear)
    {
        _order.Clear();
        for (var i = 0; i < _marks.Count; i++)
        {
            _order.Add(i);
        }

        _order.Sort(_heaviestFirst);
        _room = room;
        _clear.Clear();
        _clear.AddRange(keepClear);
        _alike.Clear();
        CollectionsMarshal.SetCount(_alike, keepClear.Length);
        CollectionsMarshal.AsSpan(_alike).Clear();
        _next.Clear();
        _standing.Clear();
        foreach (var index in CollectionsMarshal.AsSpan(_order))
        {
            // A mark asked for a second time, as one that stands for the lighter ones before its own turn, keeps clear
            // of all but where it stood, and takes that place among what the rest keep off.
            var mark = _marks[index];
            if (mark.Trails >= 0)
            {
                // One that stands for the way of another from where it is drawn to its place; none where it is there.
                var (from, to) = (mark.Wish, _boxes[mark.Trails]);
                var way = from == to ? Nowhere : from.Union(to).Inset(-mark.Rules.Sane().Gap);
                (_marks[index], _boxes[index]) = (mark = mark with { Wish = way }, way);
            }

            var stood = _standing.TryGetValue(mark.Key, out var at) ? at : -1;
            if (stood >= 0)
            {
                _clear[stood] = Nowhere;
            }

            // One whose box is not a number finds no place.
            var placed =
                !IsNumber(mark.Wish) ? new Placed(mark.Wish, false)
                : mark.Ways.IsEmpty ? Settle(index)
                : Choose(index);
            (_placed[index], _boxes[index], _isPlaced[index]) = (placed, placed.Box, true);
            // One given up where it finds no place is not there for the rest to keep off.
            var box = placed.IsClear || !mark.GivesUp ? placed.Box : Nowhere;
            if (stood >= 0)
            {
                _clear[stood] = box;
            }
            else
            {
                _standing[mark.Key] = _clear.Count;
                _clear.Add(box);
                _alike.Add(mark.Apart != default);
            }
            if (placed.IsClear && placed.Box.Min != mark.Wish.Min)
            {
                _next[mark.Key] = placed.Box.Min - mark.Wish.Min;
            }
        }

        (_last, _next) = (_next, _last);
    }

    // What a mark keeps clear of: what all keep off and the marks placed before it, those that stand apart as it does
    // by as much more as it keeps from them.
    private ReadOnlySpan<Rect> ClearOf(in Mark mark)
    {
        if (mark.Apart == default)
        {
            return CollectionsMarshal.AsSpan(_clear);
        }

        var apart = new Edges(-mark.Apart.Left, -mark.Apart.Top, -mark.Apart.Right, -mark.Apart.Bottom);
        _apart.Clear();
        for (var i = 0; i < _clear.Count; i++)
        {
            _apart.Add(_alike[i] ? _clear[i].Inset(apart) : _clear[i]);
        }

        return CollectionsMarshal.AsSpan(_apart);
    }

    // A mark's turn: where it was pushed to, or its own place, where that is clear; else the one it held where that is
    // still clear and about as near as the nearest; else the nearest clear one; where there is none, its own place.
    private Placed Settle(int index)
    {
        var (mark, room) = (_marks[index], _room.Union(_marks[index].Wish));
        var rules = mark.Rules.Sane();
        var clear = ClearOf(mark);

        foreach (var box in (ReadOnlySpan<Rect>)[_boxes[index], mark.Wish])
        {
            if (room.Contains(box) && !Placement.Meets(box, clear, rules.Gap) && mark.Owner.Allows(box))
            {
                return new Placed(box, true, (box.Min - mark.Wish.Min).Length(), 0);
            }
        }

        var placed = Placement.Nearest(mark.Wish, room, clear, rules, mark.Owner);
        return Held(index, placed, clear, rules.Gap, rules.Reach) ?? (placed.IsClear ? placed : new(mark.Wish, false));
    }

    // A heavy mark's turn: the first of its ways that finds a place clear of the lighter marks that yield, or one that
    // lies over some only where they all step off it; its own held place where that is about as near.
    private Placed Choose(int index)
    {
        var mark = _marks[index];
        _sights.Clear();
        foreach (var box in ClearOf(mark))
        {
            _sights.Add(new InSight(box));
        }

        var fixedOnes = _sights.Count;
        var lightest = float.PositiveInfinity;
        for (var other = 0; other < _marks.Count; other++)
        {
            if (Yields(index, other))
            {
                _sights.Add(new InSight(_boxes[other], Weight(_marks[other])));
                lightest = MathF.Min(lightest, Weight(_marks[other]));
            }
        }

        var close = false;
        foreach (var way in mark.Ways.Span)
        {
            // From a way that may stand close to its like on, it keeps from them only its gap.
            for (var i = 0; way.Close && !close && i < fixedOnes; i++)
            {
                _sights[i] = new InSight(_clear[i]);
            }

            close |= way.Close;
            // The last way keeps clear of what never yields alone, and pushes the rest as far as they must go.
            var sights = CollectionsMarshal.AsSpan(_sights)[..(way.Pushes ? fixedOnes : _sights.Count)];
            // A way straight across or up and down from the wish looks in the bands that run through it.
            var (room, wish) = (_room.Union(mark.Wish), mark.Wish);
            ReadOnlySpan<Rect> rooms = way.Straight
                ?
                [
                    new(room.Min.X, wish.Min.Y, room.Width, wish.Height),
                    new(wish.Min.X, room.Min.Y, wish.Width, room.Height),
                ]
                : [room];
            var placed = Placement.Clearest(wish, rooms, sights, way.Rules, way.Owned ? mark.Owner : default);
            var overLighter = placed.IsClear || float.IsFinite(placed.GaveUp) && placed.GaveUp <= lightest;
            if (!overLighter && !way.Pushes)
            {
                continue;
            }

            // Where it held a place clear of the lighter ones too, it keeps it and pushes none.
            _held.Clear();
            foreach (var sight in CollectionsMarshal.AsSpan(_sights))
            {
                _held.Add(sight.Box);
            }

            if (Held(index, placed, CollectionsMarshal.AsSpan(_held), way.Rules.Sane().Gap) is { } kept)
            {
                return kept;
            }

            // Clear once those it lies over have stepped off it.
            if (placed.IsClear && !way.Pushes || Push(index, placed.Box, way.Pushes))
            {
                return placed with { IsClear = overLighter };
            }
        }

        return new Placed(mark.Wish, false);
    }

    // Where a mark stepped aside to last frame, where it still fits, within its reach, and is about as near as the
    // nearest place found now.
    private Placed? Held(int index, Placed nearest, ReadOnlySpan<Rect> clear, float gap, Edges? reach = null)
    {
        var mark = _marks[index];
        var (room, moved) = (_room.Union(mark.Wish), nearest.Box.Min - mark.Wish.Min);
        if (!mark.Holds || !_last.TryGetValue(mark.Key, out var kept) || kept == moved)
        {
            return null;
        }

        var (held, most) = (mark.Wish.Moved(kept), nearest.IsClear ? moved.Length() : float.PositiveInfinity);
        var within =
            reach is not { } edges
            || -kept.X <= edges.Left && kept.X <= edges.Right && -kept.Y <= edges.Top && kept.Y <= edges.Bottom;
        var fits = within && room.Contains(held) && !Placement.Meets(held, clear, gap);
        return fits && kept.Length() <= most + gap + HoldSlack && mark.Owner.Allows(held)
            ? new Placed(held, true, kept.Length(), 0)
            : null;
    }

    /// <summary>
    /// Steps every lighter mark that yields off a heavy one placed there, and off what stays clear: each to the nearest
    /// place within its reach where it still reads right, or, when <paramref name="far"/>, as far up as it must. Where
    /// one cannot, every one stays where it was. Answers whether they all could.
    /// </summary>
    private bool Push(int index, Rect box, bool far)
    {
        _kept.Clear();
        _kept.AddRange(_boxes);
        var gap = _marks[index].Rules.Sane().Gap;
        _clear.Add(box);
        _alike.Add(false);
        var clear = CollectionsMarshal.AsSpan(_clear);
        var all = true;
        for (var other = 0; all && other < _marks.Count; other++)
        {
            var (yielding, room) = (_marks[other], _room.Union(_marks[other].Wish));
            if (!Yields(index, other) || !Placement.Meets(_boxes[other], clear, gap))
            {
                continue;
            }

            var reach = yielding.Yield with { Top = far ? float.PositiveInfinity : yielding.Yield.Top };
            var rules = yielding.Rules with { Gap = gap, Reach = reach, LeastShare = 1 };
            var placed = Placement.Nearest(yielding.Wish, room, clear, rules, far ? default : yielding.Owner);
            _boxes[other] = placed.IsClear ? placed.Box : _boxes[other];
            all = placed.IsClear || far;
        }

        _clear.RemoveAt(_clear.Count - 1);
        _alike.RemoveAt(_alike.Count - 1);
        if (!all)
        {
            CollectionsMarshal.AsSpan(_kept).CopyTo(CollectionsMarshal.AsSpan(_boxes));
        }

        return all;
    }

    // Whether a mark not yet placed yields to a heavier one: steps round it, and aside where that one must have its
    // place.
    private bool Yields(int heavy, int other) =>
        !_isPlaced[other]
        && other != heavy
        && _marks[other].Yield != default
        && Weight(_marks[other]) < Weight(_marks[heavy]);

    private static bool IsNumber(Rect box) => float.IsFinite(box.Min.X + box.Min.Y + box.Max.X + box.Max.Y);

    private static float Weight(in Mark mark) => float.IsNaN(mark.Weight) ? 0 : mark.Weight;
}

/// <summary>
/// One thing for <see cref="MarkLayout"/> to place: what it is known by from frame to frame, the box where it would
/// sit, how much it matters beside the others (one of infinite weight is never given up), how it may move in its own
/// turn (<see cref="PlacementRules"/>), how far it steps aside each way where a heavier one takes its place (none: the
/// heavier ones do not see it), whether it holds a place it stepped aside to while that still fits, whose it must read
/// as (<see cref="Owner"/>: a bubble's tail by its own guest's head rather than another's), its ways to try in turn,
/// and whether it is given up where none finds it a place (not drawn, and nothing keeps off it) rather than stay where
/// it would sit. Asked for twice, a mark stands where it is for those between its two weights and then
/// takes its own turn, clear of all but itself, as an amount rising that the tips step aside for. Marks that stand
/// apart from their like keep from one another as much more as the one placed later asks (<see cref="Apart"/>), as
/// amounts do up and down, where one standing on another reads as a pile. A mark that trails a heavier one stands over
/// that one's way, from where it would sit to where that one is placed and a gap round it, as a tag gliding to a new
/// place that the amounts keep off.
/// </summary>
public readonly record struct Mark(
    object Key,
    Rect Wish,
    float Weight,
    PlacementRules Rules,
    Edges Yield = default,
    bool Holds = true,
    Owner Owner = default,
    ReadOnlyMemory<MarkWay> Ways = default,
    bool GivesUp = false,
    Edges Apart = default,
    int Trails = -1
);

/// <summary>
/// One way a mark may take: its rules, whether it keeps to what reads as the mark's owner's (<see cref="Mark.Owner"/>),
/// whether it goes only straight across or up and down from where the mark would sit, whether it pushes the lighter
/// marks in its way as far as they must go rather than only within their reach, and whether it may stand close to the
/// marks that stand apart as it does (<see cref="Mark.Apart"/>), as a tip rather than lie under a worker's ring: such
/// ways come last.
/// </summary>
public readonly record struct MarkWay(
    PlacementRules Rules,
    bool Owned = false,
    bool Straight = false,
    bool Pushes = false,
    bool Close = false
);

/// <summary>
/// Where a thing reads as its owner's: the point of its box at <see cref="Point"/> from the box's corner stands nearer
/// its owner's point, <see cref="At"/>, than any other of its kind (<see cref="Others"/>, among which the owner's own
/// does not count) by <see cref="Margin"/>, as a tag by its own stall or a bubble's tail by its own guest's head. One
/// with no others allows every place.
/// </summary>
public readonly record struct Owner(Vector2 Point, Vector2 At, ReadOnlyMemory<Vector2> Others, float Margin)
{
    public bool IsNone => Others.IsEmpty;

    /// <summary>Whether a box placed there reads as the owner's.</summary>
    public bool Allows(Rect box)
    {
        var point = box.Min + Point;
        var own = Vector2.Distance(point, At) + Margin;
        foreach (var other in Others.Span)
        {
            if (other != At && Vector2.Distance(point, other) < own)
            {
                return false;
            }
        }

        return true;
    }
}
