using System.Runtime.InteropServices;

namespace Runtime.UI;

/// <summary>
/// Places a frame's marks together: each says what it is (<see cref="Mark"/>: where it would sit, how much it matters,
/// how far it may move, where it reads wrong), and one <see cref="Place"/> answers all of them against what must stay
/// clear. The heaviest are placed first, each keeping clear of those placed before it, those of one weight in the
/// order they were added; so the same scene gets the same answer. A mark that stepped aside holds its place while it
/// still fits there and its own is still taken, rather than hop to whichever free place is nearest as the things round
/// it shift. A mark for which no place is clear
/// stays where it would sit, and says so. Nothing here throws: the places are found by <see cref="Placement.Nearest"/>.
/// </summary>
public sealed class MarkLayout
{
    // A place held is kept while it is no further than the nearest by more than the mark's gap and this, in canvas
    // units.
    private const float HoldSlack = 4;

    private readonly List<Mark> _marks = [];
    private readonly List<Placed> _placed = [];
    private readonly List<int> _order = [];
    private readonly List<Rect> _clear = [];
    private readonly Comparison<int> _heaviestFirst;

    // Where each mark that stepped aside last frame stood, as a move from where it would sit.
    private Dictionary<object, Vector2> _last = [];
    private Dictionary<object, Vector2> _next = [];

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
    }

    /// <summary>Asks for a mark's place in this frame's request; answers its index there.</summary>
    public int Add(in Mark mark)
    {
        _marks.Add(mark);
        _placed.Add(new Placed(mark.Wish, false));
        return _marks.Count - 1;
    }

    /// <summary>Where a mark stands once it has got there, and whether that is clear of all it keeps off.</summary>
    public Placed PlaceOf(int index) => _placed[index];

    /// <summary>
    /// Places every mark asked for, in <paramref name="room"/> and clear of <paramref name="keepClear"/> and of the
    /// heavier marks.
    /// </summary>
    public void Place(Rect room, ReadOnlySpan<Rect> keepClear)
    {
        _order.Clear();
        for (var i = 0; i < _marks.Count; i++)
        {
            _order.Add(i);
        }

        _order.Sort(_heaviestFirst);
        _clear.Clear();
        _clear.AddRange(keepClear);
        _next.Clear();
        foreach (var index in CollectionsMarshal.AsSpan(_order))
        {
            var mark = _marks[index];
            var placed = Settle(mark, room.Union(mark.Wish), CollectionsMarshal.AsSpan(_clear));
            _placed[index] = placed;
            _clear.Add(placed.Box);
            if (placed.IsClear && placed.Box.Min != mark.Wish.Min)
            {
                _next[mark.Key] = placed.Box.Min - mark.Wish.Min;
            }
        }

        (_last, _next) = (_next, _last);
    }

    // A mark's own place where it is clear, else the one it held where that is still clear and within its reach, else
    // the nearest clear one; where there is none, its own place.
    private Placed Settle(in Mark mark, Rect room, ReadOnlySpan<Rect> clear)
    {
        var rules = mark.Rules.Sane();
        if (!float.IsFinite(mark.Wish.Min.X + mark.Wish.Min.Y + mark.Wish.Max.X + mark.Wish.Max.Y))
        {
            return new Placed(mark.Wish, false);
        }

        if (Fits(mark, mark.Wish, room, clear, rules))
        {
            return new Placed(mark.Wish, true, 0, 0);
        }

        // The place it held, where it still fits and is about as near as the nearest: so it does not hop between two
        // places near alike as the things round it shift, yet goes nearer where a place opens much nearer.
        var placed = Placement.Nearest(mark.Wish, room, clear, rules, mark.Allows);
        if (mark.Holds && _last.TryGetValue(mark.Key, out var moved) && moved != placed.Box.Min - mark.Wish.Min)
        {
            var (held, reach) = (mark.Wish.Moved(moved), rules.Reach);
            var within =
                -moved.X <= reach.Left && moved.X <= reach.Right && -moved.Y <= reach.Top && moved.Y <= reach.Bottom;
            var nearest = placed.IsClear ? (placed.Box.Min - mark.Wish.Min).Length() : float.PositiveInfinity;
            if (within && moved.Length() <= nearest + rules.Gap + HoldSlack && Fits(mark, held, room, clear, rules))
            {
                return new Placed(held, true, moved.Length(), 0);
            }
        }

        return placed.IsClear ? placed : new Placed(mark.Wish, false);
    }

    private static bool Fits(in Mark mark, Rect box, Rect room, ReadOnlySpan<Rect> clear, in PlacementRules rules) =>
        room.Contains(box) && !Placement.Meets(box, clear, rules.Gap) && mark.Allows?.Invoke(box) != false;

    private static float Weight(in Mark mark) => float.IsNaN(mark.Weight) ? 0 : mark.Weight;
}

/// <summary>
/// One thing for <see cref="MarkLayout"/> to place: what it is known by from frame to frame, the box where it would
/// sit, how much it matters beside the others, how it may move (<see cref="PlacementRules"/>), whether it holds a place
/// it stepped aside to while that still fits, and, where it has its own idea of where it reads wrong (a bubble whose
/// tail would point at another guest), the places it allows.
/// </summary>
public readonly record struct Mark(
    object Key,
    Rect Wish,
    float Weight,
    PlacementRules Rules,
    bool Holds = true,
    Func<Rect, bool>? Allows = null
);
