namespace Runtime.UI;

/// <summary>
/// How the pieces move to their places: one that glides eases there from where it was drawn, straight, else across
/// first, else up or down first, else a step round what is in its way, clear of the other gliding pieces where they go
/// and are drawn and of the lighter pieces that yield as they are drawn, and leaps where every way is taken; while it
/// is on its way, that way and a gap round it is a <see cref="Kind.Trail"/> sight for the pieces that see trails. One
/// that appears and would spring up over a piece gliding out of its way waits, once each time it shows and no longer
/// than <see cref="MostWait"/>.
/// </summary>
public sealed partial class SceneLayout
{
    // The fastest a piece glides, in the heights of what it draws a second (room kept round that, as for a badge that
    // is not up, does not speed it); over its last half height it slows to a share of that.
    // Nearer than the last, in canvas units, it is where it is going.
    private const float GlideSpeed = 4;
    private const float Slowing = 0.5f;
    private const float LeastPace = 0.3f;
    private const float Arrived = 0.25f;

    // The ways round what stands in a glide's way: a step each way of the compass.
    private static readonly Vector2[] Round =
    [
        .. Enumerable
            .Range(0, 8)
            .Select(turn => new Vector2(MathF.Cos(turn * MathF.PI / 4), MathF.Sin(turn * MathF.PI / 4))),
    ];

    /// <summary>The longest a piece waits to appear for one gliding out of its way, in seconds: as long as a guest
    /// would be kept from the sight of its order.</summary>
    public const float MostWait = 0.4f;

    // Where each gliding piece was drawn, as a move from its wish, and how long each appearing one has waited.
    private Dictionary<object, Vector2> _drawn = [];
    private Dictionary<object, Vector2> _drawnNext = [];
    private Dictionary<object, float> _waited = [];
    private Dictionary<object, float> _waitedNext = [];

    // The way of a gliding piece from where it is drawn to its place and a gap round it, none where it is there.
    private void AddTrail(int index)
    {
        if (IsOnItsWay(index, out var from))
        {
            var trail = from.Union(_answers[index].Box).Inset(-_pieces[index].Rules.Sane().Gap);
            _sights.Add(new Sight(trail, Kind.Trail, 0));
            _of.Add(-1);
        }
    }

    // Where a gliding piece is drawn on its way to its place; false where it is there or has not been drawn yet.
    private bool IsOnItsWay(int index, out Rect from)
    {
        var (piece, drawn) = (_pieces[index], Vector2.Zero);
        var glides = (piece.Flags & PieceFlags.Glides) != 0 && _drawn.TryGetValue(piece.Key, out drawn);
        from = piece.Wish.Moved(drawn);
        return glides && from != _answers[index].Box;
    }

    private void Move(float seconds)
    {
        // What a piece no longer asked for waited is forgotten: it shows afresh when it comes back.
        _waitedNext.Clear();
        for (var index = 0; index < _pieces.Count; index++)
        {
            var key = _pieces[index].Key;
            if ((_pieces[index].Flags & PieceFlags.Appears) != 0)
            {
                Appear(index, seconds);
            }
            else if (_waited.TryGetValue(key, out var waited))
            {
                _waitedNext[key] = waited;
            }
        }

        (_waited, _waitedNext) = (_waitedNext, _waited);
        _drawnNext.Clear();
        for (var index = 0; index < _pieces.Count; index++)
        {
            if ((_pieces[index].Flags & PieceFlags.Glides) != 0)
            {
                var (piece, answer) = (_pieces[index], _answers[index]);
                var to = answer.Box.Min - piece.Wish.Min;
                var drawn = _drawn.TryGetValue(piece.Key, out var from) ? Glide(index, from, to, seconds) : to;
                _drawnNext[piece.Key] = drawn;
                _answers[index] = answer with { Drawn = piece.Wish.Moved(drawn) };
            }
        }

        (_drawn, _drawnNext) = (_drawnNext, _drawn);
    }

    // An appearing piece over one still gliding to its place waits, until that one has gone or it has waited its most.
    private void Appear(int index, float seconds)
    {
        var (key, box) = (_pieces[index].Key, _answers[index].Box);
        var isWaiting = _waited.TryGetValue(key, out var waited);
        if (isWaiting)
        {
            _waitedNext[key] = MathF.Max(waited, MostWait);
        }

        if ((isWaiting ? waited + seconds : 0) is var longer && longer < MostWait && IsGlidingUnder(box))
        {
            _waitedNext[key] = longer;
            _answers[index] = _answers[index] with { Fate = Fate.Waits };
        }
        else if (isWaiting && waited < MostWait)
        {
            // Its wait is over for as long as it shows.
            _answers[index] = _answers[index] with
            {
                Appears = true,
            };
        }
    }

    /// <summary>Whether a piece drawn on its way to its place, as the last pass moved it, lies under the box.</summary>
    public bool IsGlidingUnder(Rect box)
    {
        for (var index = 0; index < _pieces.Count; index++)
        {
            if (IsOnItsWay(index, out var from) && !from.Intersect(box).IsEmpty)
            {
                return true;
            }
        }

        return false;
    }

    // One frame's glide of a piece from where it is drawn towards its place, as moves from its wish: eased out, no
    // faster than it may go, straight there or round what it would pass over, else the step round that leaves it
    // nearest, where one does not take it back; at once where every way would pass over something.
    private Vector2 Glide(int index, Vector2 from, Vector2 to, float seconds)
    {
        var (wish, height) = (_pieces[index].Wish, (_pieces[index].Drawn ?? _pieces[index].Wish).Height);
        var distance = (to - from).Length();
        var step = GlideSpeed * height * seconds * Scalar.Clamp(distance / (Slowing * height), LeastPace, 1);
        // A frame's time that is not a number, or runs back, moves it there at once.
        if (!(distance > Arrived) || !(step > 0 && step < distance - Arrived))
        {
            return to;
        }

        var way = to - from;
        var across = new Vector2(MathF.Sign(way.X) * MathF.Min(step, MathF.Abs(way.X)), 0);
        var upOrDown = new Vector2(0, MathF.Sign(way.Y) * MathF.Min(step, MathF.Abs(way.Y)));
        foreach (var move in (ReadOnlySpan<Vector2>)[way * (step / distance), across, upOrDown])
        {
            if (move != Vector2.Zero && IsClearOnTheWay(index, wish.Moved(from + move)))
            {
                return from + move;
            }
        }

        // A step aside, square to its way, goes along what is in the way; none goes back.
        var (round, nearest) = (to, MathF.Sqrt(distance * distance + step * step) + Arrived);
        foreach (var turn in Round)
        {
            var move = from + step * turn;
            if (Vector2.Distance(move, to) is var left && left < nearest && IsClearOnTheWay(index, wish.Moved(move)))
            {
                (round, nearest) = (move, left);
            }
        }

        return round;
    }

    // Whether a gliding piece drawn there lies off every lighter piece that yields as it is drawn, and every other
    // gliding piece where it is going or drawn.
    private bool IsClearOnTheWay(int index, Rect box)
    {
        for (var other = 0; other < _pieces.Count; other++)
        {
            var (piece, answer) = (_pieces[other], _answers[other]);
            var meets = false;
            if (other != index && (piece.Flags & PieceFlags.Glides) != 0)
            {
                var drawn = _drawnNext.TryGetValue(piece.Key, out var at) || _drawn.TryGetValue(piece.Key, out at);
                meets = Meets(box, answer.Box) || drawn && Meets(box, piece.Wish.Moved(at));
            }
            else if (piece.Yield != default && Weight(piece) < Weight(_pieces[index]) && answer.Fate != Fate.Waits)
            {
                meets = Meets(box, (piece.Drawn ?? piece.Wish).Moved(answer.Box.Min - piece.Wish.Min));
            }

            if (meets)
            {
                return false;
            }
        }

        return true;

        static bool Meets(Rect a, Rect b) => !a.Intersect(b).IsEmpty;
    }
}
