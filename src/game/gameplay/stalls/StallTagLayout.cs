namespace Runtime.Gameplay;

/// <summary>
/// Keeps the stalls' tags, the guests' bubbles, the amounts of the tips piled on the counters and the prices over dishes
/// clear of each other on screen. A tag stands at its stall's front at a size that keeps its level readable, so where
/// the camera shows stalls close together (a far view, a short window) neighbouring tags would lie over each other's
/// stars and arrows, the bubbles of the guests queueing at a stall over its tag, a counter's tip over a tag's arrow, the
/// prices of dishes that two workers carry side by side over each other, and a dish's price under the order bubble of
/// the guest it is brought to. Every frame, every two of them that would touch are slid apart along the axis on which
/// they overlap least, until none touch: two tags or two amounts half the way each, an amount the whole way from a tag
/// or a bubble, and a tag the whole way from a bubble, which is its guest's, as far as the tag may stray from its stall.
/// Where that is not enough, or a crowd of tags leaves no room, the bubble moves a little, no further than it still
/// reads as its own guest's, or the tag goes further where it lands clear; only a bubble that none of these free rises
/// over the tag. No tag is slid under the home screen's bars, which the camera frames them clear of: two tags move apart
/// another way where they can. In a column of stalls closer together than their tags are tall, tags that part along
/// the axis of least overlap end up in their neighbours' places, so the frame is also settled a second way, in which
/// two tags part along the axis that leaves each further from reading as another stall's and a tag may go past a
/// bubble; the way that reads better wins. What still reads as someone else's then looks for a clear place outright.
/// </summary>
public sealed partial class StallTagLayout : Component, ILateFrameListener
{
    // Canvas units kept free between two tags.
    public const float Gap = 8;

    // Within the gap, a tag and a bubble that touch by less than this are apart: a tag pushed back and forth between a
    // bubble and its neighbours comes ever nearer its place without ever quite reaching it.
    private const float Settled = 0.5f;

    // Each round settles every pair that touches; a crowd pushed into its neighbours needs a few.
    private const int MostRounds = 16;

    // How far a tag may be slid off its place for a bubble, in the tag's own heights, and still be read as its stall's.
    private const float Reach = 1.25f;

    // A tag stands this much nearer its own stall's place than any other's, in canvas units, so that it reads as its own.
    private const float Apart = 4;

    // How far a tag may go from its place to find room, in its own heights, when it goes the whole way past a bubble
    // or to a clear place by its own stall.
    private const float MostAway = 3;

    // Enough to find how far a tag may go to within a unit.
    private const int Halvings = 8;

    // How far a bubble may stand above or below its place over its guest's head, in its own heights, and still be
    // read as that guest's: below, its tail reaches down over the head.
    private const float MostRise = 0.5f;
    private const float MostDip = 0.25f;

    // The stalls' tags come first among the markers, then the guests' bubbles, then the tips' amounts and the dishes'
    // prices. The tags and the bubbles hold still for the amounts.
    private Widget?[] _markers = [];
    private int _tagCount;
    private int _standingCount;
    private int _count;
    private Rect[] _places = [];
    private Vector2[] _centers = [];
    private Vector2[] _shifts = [];
    private Vector2[] _bestShifts = [];
    private int _way;
    private bool _spreadsOutward;
    private bool _isAmountsOnly;
    private Vector2[] _keptShifts = [];
    private Vector2[] _ownHeads = [];
    private Vector2[] _heads = [];
    private int _headCount;
    private float[] _acrossTries = [];
    private float[] _downTries = [];
    private bool _doTagsYield;

    void ILateFrameListener.OnLateFrame(float seconds)
    {
        var stage = Node.Get<StageContainer>();
        var (stalls, tips, prices, bubbles) = (
            stage.Stalls,
            stage.TipPoints,
            CarriedPrices.Current.Shown,
            CarriedPrices.Current.Bubbles
        );
        var count = _count = stalls.Count + bubbles.Count + tips.Count + prices.Count;
        _tagCount = stalls.Count;
        _standingCount = stalls.Count + bubbles.Count;
        if (_markers.Length < count)
        {
            // Dishes come and go all the time: the room only grows, so that a frame seldom allocates.
            var room = 2 * count;
            (_markers, _places, _centers, _shifts, _bestShifts) = (
                new Widget?[room],
                new Rect[room],
                new Vector2[room],
                new Vector2[room],
                new Vector2[room]
            );
            (_acrossTries, _downTries, _keptShifts, _ownHeads, _drawnBubbles) = (
                new float[2 * room + 1],
                new float[2 * room + 1],
                new Vector2[room],
                new Vector2[room],
                new Rect[room]
            );
        }

        var heads = CarriedPrices.Current.Heads;
        if (_heads.Length < heads.Count)
        {
            _heads = new Vector2[2 * heads.Count];
        }

        _headCount = 0;
        foreach (var guest in heads)
        {
            if (guest.IsActiveInScene)
            {
                _heads[_headCount++] = guest.Head;
            }
        }

        for (var i = 0; i < count; i++)
        {
            var marker =
                i < _tagCount ? stalls[i].Tag
                : i < _standingCount ? bubbles[i - _tagCount]
                : i < _standingCount + tips.Count ? tips[i - _standingCount].Label
                : prices[i - _standingCount - tips.Count];
            _markers[i] = marker is { IsActiveInScene: true } ? marker : null;
            if (_markers[i] is not { } shown)
            {
                continue;
            }

            shown.Offset = Vector2.Zero;
            _places[i] = shown is StallTag tag ? tag.Footprint : shown.Bounds;
            if (i >= _tagCount && i < _standingCount)
            {
                // A bubble springing up takes its whole room at once, so that the tags in its way set off at once.
                _drawnBubbles[i] = _places[i];
                if (shown.Scale < 1)
                {
                    var scale = shown.Scale;
                    shown.Scale = 1;
                    _places[i] = shown.Bounds;
                    shown.Scale = scale;
                }

                _ownHeads[i] = shown.FindAbove<GuestUI>() is { } guest ? guest.Head : _places[i].PointAt(Anchor.Bottom);
            }

            _centers[i] = shown.Center;
        }

        // Each way of settling the markers reads best in some crowds: the one that leaves the least astray wins, and
        // the way that won last frame keeps winning ties, so that markers do not jump between two equal layouts.
        var (best, bestScore) = (-1, float.PositiveInfinity);
        foreach (var way in (ReadOnlySpan<int>)[_way, 1 - _way])
        {
            Settle(spreadsOutward: way == 1);
            var score = Score();
            if (score < bestScore)
            {
                (best, bestScore) = (way, score);
                Array.Copy(_shifts, _bestShifts, count);
            }
        }

        _way = best;
        Array.Copy(_bestShifts, _shifts, count);
        Glide(seconds);

        for (var i = 0; i < count; i++)
        {
            if (_markers[i] is { } marker && _shifts[i] != Vector2.Zero)
            {
                marker.Center = _centers[i] + _shifts[i];
            }
        }

        IncomePopups.Current.KeepClearOf(bubbles, CarriedPrices.Current.Rings, stalls, Headings());
    }

    /// <summary>Settles every marker afresh from its place, one way.</summary>
    private void Settle(bool spreadsOutward)
    {
        _spreadsOutward = spreadsOutward;
        Array.Clear(_shifts, 0, _count);
        _doTagsYield = true;
        for (var round = 0; round < MostRounds && SeparateOnce(); round++) { }

        // Tags crowded round a bubble may have no room to give way to it together: then they keep apart from each
        // other, and the bubble moves instead.
        _doTagsYield = false;
        for (var round = 0; round < MostRounds && SeparateOnce(); round++) { }

        // A tag pushed nearer another stall than its own goes to the nearest place by its own stall that is clear,
        // wherever that is, and the amounts make way for it once more.
        var hasRelocated = false;
        for (var tag = 0; tag < _tagCount; tag++)
        {
            hasRelocated |= _markers[tag] is not null && Strays(tag, _shifts[tag]) && Relocate(tag);
        }

        // Where a crowd of tags kept pushing into a bubble that moves only a little each time, it rises over them.
        for (var round = 0; round < MostRounds && LiftOverLeftovers(); round++) { }

        // A bubble risen so far that it points at another guest stands back over its own, and the tags in its way go
        // where they are clear, if they all can.
        for (var bubble = _tagCount; bubble < _standingCount; bubble++)
        {
            hasRelocated |= _markers[bubble] is not null && PointsAtAnother(bubble, _shifts[bubble]) && Reseat(bubble);
        }

        _isAmountsOnly = hasRelocated;
        for (var round = 0; hasRelocated && round < MostRounds && SeparateOnce(); round++) { }
        _isAmountsOnly = false;
    }

    /// <summary>Moves every two markers that touch apart; answers whether any did.</summary>
    private bool SeparateOnce()
    {
        var hasMoved = false;
        for (var i = 0; i < _count; i++)
        {
            for (var j = i + 1; j < _count && _markers[i] is not null; j++)
            {
                // Two bubbles are left where their guests stand, over each other as a queue's heads are.
                if (
                    _markers[j] is null
                    || (i >= _tagCount && j < _standingCount)
                    || (_isAmountsOnly && j < _standingCount)
                )
                {
                    continue;
                }

                var (first, second) = (_places[i].Moved(_shifts[i]), _places[j].Moved(_shifts[j]));
                var across = MathF.Min(first.Max.X, second.Max.X) - MathF.Max(first.Min.X, second.Min.X) + Gap;
                var down = MathF.Min(first.Max.Y, second.Max.Y) - MathF.Max(first.Min.Y, second.Min.Y) + Gap;
                if (across <= 0 || down <= 0)
                {
                    continue;
                }

                var sideways = new Vector2(first.Center.X <= second.Center.X ? across : -across, 0) / 2;
                var upright = new Vector2(0, first.Center.Y <= second.Center.Y ? down : -down) / 2;
                var half = across <= down ? sideways : upright;
                // An amount gives way to a tag, which keeps its place clear of the home screen's bars, and to a bubble.
                var isBubble = j >= _tagCount && j < _standingCount;
                if (i < _standingCount && j >= _standingCount)
                {
                    _shifts[j] += 2 * half;
                }
                else if (isBubble)
                {
                    if (!MakeWay(tag: i, bubble: j))
                    {
                        continue;
                    }
                }
                else if (j < _tagCount)
                {
                    var other = across <= down ? upright : sideways;
                    if (_spreadsOutward && Room(i, j, other) > Room(i, j, half))
                    {
                        (half, other) = (other, half);
                    }

                    SpreadTags(i, j, half, other);
                }
                else
                {
                    _shifts[i] -= half;
                    _shifts[j] += half;
                }

                hasMoved = true;
            }
        }

        return hasMoved;
    }

    /// <summary>Raises every bubble that still lies over a tag clear over it; answers whether any rose.</summary>
    private bool LiftOverLeftovers()
    {
        var hasMoved = false;
        for (var bubble = _tagCount; bubble < _standingCount; bubble++)
        {
            for (var tag = 0; tag < _tagCount && _markers[bubble] is not null; tag++)
            {
                if (
                    _markers[tag] is not null
                    && !_places[tag].Moved(_shifts[tag]).Intersect(_places[bubble].Moved(_shifts[bubble])).IsEmpty
                )
                {
                    hasMoved |= Lift(bubble, over: tag);
                }
            }
        }

        return hasMoved;
    }

    /// <summary>
    /// Settles a tag and a bubble that touch as they read best. The tag steps away as far as it may leave its stall and
    /// still stand nearer its own stall's place than any other's; past that the bubble moves a little, up off a tag
    /// below it or down off one above it, and still stands over its own guest; past that too the tag goes the whole
    /// way from the bubble, across or up and down, where it lands clear of the other tags and by its own stall, or by
    /// its own stall at least. Only where none of these can, the bubble rises clear over the tag, and where it cannot
    /// either, or would rise far off its guest, the tag goes the whole way after all. Nothing moves under the home
    /// screen's bars, which the camera has framed the markers clear of. Answers whether anything moved.
    /// </summary>
    private bool MakeWay(int tag, int bubble)
    {
        var (place, box) = (_places[tag].Moved(_shifts[tag]), _places[bubble].Moved(_shifts[bubble]));
        var across = MathF.Min(place.Max.X, box.Max.X) - MathF.Max(place.Min.X, box.Min.X) + Gap;
        var down = MathF.Min(place.Max.Y, box.Max.Y) - MathF.Max(place.Min.Y, box.Min.Y) + Gap;
        var sideways = _shifts[tag] + new Vector2(place.Center.X <= box.Center.X ? -across : across, 0);
        var upOrDown = _shifts[tag] + new Vector2(0, place.Center.Y <= box.Center.Y ? -down : down);
        var (wanted, otherWay) = across <= down ? (sideways, upOrDown) : (upOrDown, sideways);
        // Past the bubble on its far side, where its near side leads into the other tags or under the bars.
        var pastAcross =
            _shifts[tag]
            + new Vector2(
                place.Center.X <= box.Center.X ? box.Max.X + Gap - place.Min.X : box.Min.X - Gap - place.Max.X,
                0
            );
        var pastUpOrDown =
            _shifts[tag]
            + new Vector2(
                0,
                place.Center.Y <= box.Center.Y ? box.Max.Y + Gap - place.Min.Y : box.Min.Y - Gap - place.Max.Y
            );
        var (past, otherPast) =
            (pastAcross - _shifts[tag]).Length() <= (pastUpOrDown - _shifts[tag]).Length()
                ? (pastAcross, pastUpOrDown)
                : (pastUpOrDown, pastAcross);
        if (MathF.Min(across, down) < Settled)
        {
            return false;
        }

        var hasMoved = false;
        if (_doTagsYield)
        {
            var most = MathF.Max(Reach * _places[tag].Height, _shifts[tag].Length());
            var shift = OwnMost(tag, wanted.Length() <= most ? wanted : wanted * (most / wanted.Length()));
            if (shift != _shifts[tag] && !IsCovered(tag, shift))
            {
                (_shifts[tag], hasMoved) = (shift, true);
                if (shift == wanted)
                {
                    return true;
                }
            }
        }

        if (Nudge(bubble, off: tag))
        {
            return true;
        }

        // Among tags that have no room to make way together, one that went the whole way into the others would only
        // push them back onto the bubble; while tags still make way, they settle that among themselves, and each keeps
        // by its own stall.
        Span<Vector2> ways = stackalloc Vector2[4];
        var wayCount = 0;
        foreach (var way in (ReadOnlySpan<Vector2>)[wanted, otherWay, past, otherPast])
        {
            if (wayCount < 2 || (_spreadsOutward && IsNear(tag, way)))
            {
                ways[wayCount++] = way;
            }
        }

        ways = ways[..wayCount];
        foreach (var whole in ways)
        {
            if (!IsCovered(tag, whole) && IsClearOfTags(tag, whole) && (!_doTagsYield || !Strays(tag, whole)))
            {
                _shifts[tag] = whole;
                return true;
            }
        }

        // Or, while tags make way, it goes where it keeps by its own stall though other tags are there, which then make
        // way in turn.
        foreach (var whole in ways)
        {
            if (_doTagsYield && !IsCovered(tag, whole) && !Strays(tag, whole))
            {
                _shifts[tag] = whole;
                return true;
            }
        }

        // Where that is all, the tag goes the whole way, though it then stands nearer another stall's place, rather than
        // leave the bubble nothing but to rise over a whole crowd of tags. Once tags have stopped making way, it does so
        // only where the bubble would otherwise rise far off its guest.
        var isFar = RiseOver(bubble, tag) - _shifts[bubble].Y > MostRise * _places[bubble].Height;
        if ((_doTagsYield || isFar) && !IsCovered(tag, wanted))
        {
            _shifts[tag] = wanted;
            return true;
        }

        return Lift(bubble, over: tag) || hasMoved;
    }

    // How much further a bubble would have to rise to stand clear over a tag.
    private float RiseOver(int bubble, int tag) =>
        _places[bubble].Max.Y + _shifts[bubble].Y - (_places[tag].Min.Y + _shifts[tag].Y) + Gap;

    /// <summary>
    /// Moves a bubble off a tag by a little, up or down, so that it still reads as its guest's: its tail stays nearer its
    /// own guest's head than any other's, which in a tight queue is a short way. A bubble that has moved one way only
    /// goes further that way, never back, so it never swings between two tags. Answers whether it could.
    /// </summary>
    private bool Nudge(int bubble, int off)
    {
        var (box, tag) = (_places[bubble].Moved(_shifts[bubble]), _places[off].Moved(_shifts[off]));
        var isBelowTag = tag.Center.Y < box.Center.Y;
        var move = isBelowTag ? tag.Max.Y + Gap - box.Min.Y : tag.Min.Y - Gap - box.Max.Y;
        var shift = _shifts[bubble] + new Vector2(0, move);
        var most = (isBelowTag ? MostDip : MostRise) * _places[bubble].Height;
        if (
            MathF.Abs(shift.Y) > most
            || move * _shifts[bubble].Y < 0
            || IsCovered(bubble, shift)
            || PointsAtAnother(bubble, shift)
        )
        {
            return false;
        }

        _shifts[bubble] = shift;
        return true;
    }

    /// <summary>
    /// Slides two tags apart, half the way each, along the axis on which they overlap least or else along the other, so
    /// that a crowd in a column parts across before it runs out of room down. Where both ways take one under the home
    /// screen's bars, which the camera has framed them clear of, the other goes the whole way by itself. Only where
    /// every way leads under the bars do they share it as they would.
    /// </summary>
    private void SpreadTags(int first, int second, Vector2 half, Vector2 otherHalf)
    {
        if (TryShift(first, -half, second, half) || TryShift(first, -otherHalf, second, otherHalf))
        {
            return;
        }

        foreach (var step in (ReadOnlySpan<Vector2>)[half, otherHalf])
        {
            if (TryShift(first, Vector2.Zero, second, 2 * step) || TryShift(first, -2 * step, second, Vector2.Zero))
            {
                return;
            }
        }

        _shifts[first] -= half;
        _shifts[second] += half;
    }

    /// <summary>
    /// Moves two markers by so much each unless that takes either under the home screen's bars, or a tag nearer another
    /// stall's place than its own.
    /// </summary>
    private bool TryShift(int first, Vector2 byFirst, int second, Vector2 bySecond)
    {
        if (
            GoesUnder(first, byFirst)
            || GoesUnder(second, bySecond)
            || GoesAstray(first, byFirst)
            || GoesAstray(second, bySecond)
        )
        {
            return false;
        }

        _shifts[first] += byFirst;
        _shifts[second] += bySecond;
        return true;
    }

    // A tag that stands nearer another stall's place already is not held back by that, nor one in a crowd that has
    // had its turn to keep by the stalls: the tags must part at last.
    private bool GoesAstray(int tag, Vector2 by) =>
        _doTagsYield && by != Vector2.Zero && Strays(tag, _shifts[tag] + by) && !Strays(tag, _shifts[tag]);

    // A marker that the bars cover already, where the camera could not frame it clear, is not held back by them.
    private bool GoesUnder(int marker, Vector2 by) =>
        by != Vector2.Zero
        && InputManager.Instance.IsCovered(_places[marker].Moved(_shifts[marker] + by))
        && !InputManager.Instance.IsCovered(_places[marker].Moved(_shifts[marker]));

    /// <summary>
    /// Raises a bubble clear over a tag, as a guest's bubble stands higher over its head: only ever up, so that a
    /// bubble among several tags never swings between them, and never under the home screen's bars. Answers whether
    /// it could.
    /// </summary>
    private bool Lift(int bubble, int over)
    {
        var raised = _shifts[bubble] - new Vector2(0, MathF.Max(RiseOver(bubble, over), 0));
        if (IsCovered(bubble, raised))
        {
            return false;
        }

        _shifts[bubble] = raised;
        return true;
    }

    private bool IsCovered(int marker, Vector2 shift) => InputManager.Instance.IsCovered(_places[marker].Moved(shift));

    private bool IsClearOfTags(int tag, Vector2 shift)
    {
        var place = _places[tag].Moved(shift);
        for (var other = 0; other < _tagCount; other++)
        {
            if (other == tag || _markers[other] is null)
            {
                continue;
            }

            var box = _places[other].Moved(_shifts[other]);
            if (
                MathF.Min(place.Max.X, box.Max.X) - MathF.Max(place.Min.X, box.Min.X) + Gap > 0
                && MathF.Min(place.Max.Y, box.Max.Y) - MathF.Max(place.Min.Y, box.Min.Y) + Gap > 0
            )
            {
                return false;
            }
        }

        return true;
    }
}
