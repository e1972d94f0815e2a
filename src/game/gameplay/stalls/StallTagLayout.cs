using System.Runtime.InteropServices;

namespace Runtime.Gameplay;

/// <summary>
/// Keeps the stalls' tags, the guests' bubbles, the tips piled on the counters and the prices over dishes clear of each
/// other and of the home screen's bars. A bubble is its guest's and stands over its head; a tag stands at its stall's
/// front. Where they would meet, as where the camera shows stalls close together, each tag in turn, from the middle of
/// the crowd out, asks <see cref="Placement"/> for the nearest place clear of the bars, the bubbles and the tags placed
/// before it, no further than it still stands nearer its own stall's place than any other's. Where there is none, the
/// bubbles in its way move a little up or down, no further than they still read as their guests'; then the tag may go
/// further, though it reads less as its stall's; only then does a bubble rise as far as it must. Where some tags still
/// read as another stall's, the crowd is placed again in other orders and the one that leaves fewest astray wins; and
/// where still some do, the stalls stand too close for whole tags, and each tag shrinks to the room between its stall
/// and its neighbours, no smaller than keeps it readable, for a few seconds at least. The tips and prices then find
/// places clear of all of those. The places depend only on the scene and the tags' sizes, never on the frame before; a
/// tag glides to its place rather than leap, and a bubble about to spring up over a tag on its way waits a moment.
/// </summary>
public sealed class StallTagLayout : Component, ILateFrameListener
{
    // Canvas units kept free between two markers.
    public const float Gap = 8;

    // A tag stands this much nearer its own stall's place than any other's, in canvas units, so that it reads as its own.
    private const float Apart = 4;

    // The least share of its whole size that a tag shrinks to where its neighbours stand close.
    private const float LeastFit = 0.7f;

    // How long tags sized to their room stay so once whole ones would find room again, in seconds.
    private const float FittedSeconds = 3;

    // A tag that goes down covers its stall and the counter where what is paid rises: up or across reads better.
    private const float TagDownCost = 2;

    // Within the gap, markers nearer than it by less than this are apart.
    private const float Settled = 0.5f;

    // Edge to edge, a hair's breadth apart, that the frame's transforms do not close.
    private const float Grazing = 1.5f;

    // How many orders the tags are placed in at most, while some stray.
    private const int Ways = 5;

    // How far a tag may go from its place to find room, in its own heights, and still stand by its stall.
    private const float MostAway = 3;

    // How far a bubble may stand above or below its place over its guest's head, in its own heights, and still be read
    // as that guest's: below, its tail reaches down over the head.
    private const float MostRise = 0.5f;
    private const float MostDip = 0.25f;

    // How far a tip or a price may go from its place, in its own heights.
    private const float AmountReach = 3;

    // The fastest a tag glides, in its own heights a second; over its last half height it slows to a share of that.
    private const float GlideSpeed = 4;
    private const float Slowing = 0.5f;
    private const float LeastPace = 0.3f;

    // Nearer than this, in canvas units, a tag is where it is going.
    private const float Arrived = 0.25f;

    // The longest a bubble waits to spring up for a tag gliding out of its way, in seconds.
    private const float MostHeld = 0.4f;

    private static readonly PlacementRules AtRest = new() { Gap = Gap, ShrinkCost = float.PositiveInfinity };

    // The ways a tag tries in turn, the first that finds a clear place winning: clear of the bubbles, or of the tags
    // alone while the bubbles in its way move off it; how far it may go, in its own heights; the gap it keeps; and
    // what it must still read as. Near first, then further, then edge to edge with its neighbours, near and then
    // straight across or up and down as far as it may still read as its own, past one bubble at most, as where a car's
    // wide bubble stands over it and the side buttons below; then, rather than push a bubble off its guest, standing
    // straight across or up from its place, though nearer another stall's.
    private static readonly Try[] Tries =
    [
        new(OfBubbles: true, Reach: 1.25f, Gap, Keeps.Own),
        new(OfBubbles: false, Reach: 1.25f, Gap, Keeps.Own),
        new(OfBubbles: true, Reach: MostAway, Gap, Keeps.Own),
        new(OfBubbles: false, Reach: MostAway, Gap, Keeps.Own),
        new(OfBubbles: true, Reach: 1.25f, Grazing, Keeps.Own),
        new(OfBubbles: false, Reach: 1.25f, Grazing, Keeps.Own),
        new(OfBubbles: true, Reach: MostAway, Grazing, Keeps.OwnStraight),
        new(OfBubbles: true, Reach: MostAway, Gap, Keeps.Straight),
        new(OfBubbles: false, Reach: MostAway, Gap, Keeps.Straight),
        new(OfBubbles: false, Reach: float.PositiveInfinity, Gap, Keeps.Nothing),
    ];

    private readonly List<StallTag?> _tags = [];
    private readonly List<Rect> _homes = [];

    // Where each tag's middle stands at its place, and the point on the canvas that its stall hangs it from.
    private readonly List<Vector2> _centers = [];
    private readonly List<Vector2> _anchors = [];
    private readonly List<Rect> _targets = [];
    private readonly List<Vector2> _glides = [];
    private readonly List<bool> _wasShown = [];
    private readonly List<Widget> _bubbles = [];
    private readonly List<Rect> _bubbleHomes = [];
    private readonly List<Rect> _wholeBubbles = [];
    private readonly List<Vector2> _bubbleShifts = [];
    private readonly List<Vector2> _keptShifts = [];
    private readonly List<Vector2> _ownHeads = [];
    private readonly List<Vector2> _heads = [];
    private readonly List<Rect> _clear = [];
    private readonly List<Rect> _amounts = [];
    private readonly List<(Widget Bubble, float Waited)> _held = [];
    private readonly List<bool> _isPlaced = [];
    private readonly List<int> _order = [];
    private readonly Comparison<int> _byDistance;
    private readonly Comparison<int> _strayingFirst;
    private readonly List<bool> _isAstray = [];
    private readonly List<Rect> _keptTargets = [];
    private readonly List<Vector2> _keptBubbles = [];
    private Vector2 _middle;
    private readonly List<float> _fits = [];

    // How long the tags stay sized to their room once whole ones had none, in seconds.
    private float _fittedFor;

    // The tag being placed, which _readsAsOwn asks about.
    private int _placing;
    private readonly Func<Rect, bool> _readsAsOwn;
    private readonly Func<Rect, bool> _isStraight;
    private readonly Func<Rect, bool> _isOwnStraight;

    public StallTagLayout()
    {
        _readsAsOwn = box => !Strays(_placing, box.Min - _homes[_placing].Min);
        _isStraight = box =>
            box.Min - _homes[_placing].Min is var moved
            && (MathF.Abs(moved.X) < Grazing || MathF.Abs(moved.Y) < Grazing)
            && BubblesPassed(_homes[_placing].Union(box)) <= 1;
        _isOwnStraight = box => _readsAsOwn(box) && _isStraight(box);
        _byDistance = (a, b) =>
            Vector2.DistanceSquared(_anchors[a], _middle) is var first
            && Vector2.DistanceSquared(_anchors[b], _middle) is var second
            && first != second
                ? first.CompareTo(second)
                : a.CompareTo(b);
        _strayingFirst = (a, b) => _isAstray[a] != _isAstray[b] ? (_isAstray[a] ? -1 : 1) : _byDistance(a, b);
    }

    private enum Keeps
    {
        // Nearer its own stall's place than any other's.
        Own,

        // Straight across or up and down from its place.
        Straight,

        // Both: straight from its place, and nearer its own stall's than any other's.
        OwnStraight,

        // Anywhere, as a last resort that always finds a place.
        Nothing,
    }

    private readonly record struct Try(bool OfBubbles, float Reach, float Gap, Keeps Keeps);

    void ILateFrameListener.OnLateFrame(float seconds)
    {
        var stage = Node.Get<StageContainer>();
        var stalls = stage.Stalls;
        Gather(stalls);

        // Where some tag finds no place by its own stall, the stalls stand too close for whole tags as the camera
        // shows them: the crowd is placed again with each tag sized to the room it has, and stays so sized a while
        // after, so that tags do not swell and shrink as guests come and go.
        var strays = SettleBest();
        _fittedFor = strays > 0 ? FittedSeconds : MathF.Max(0, _fittedFor - seconds);
        if (_fittedFor > 0 && FitToRoom())
        {
            // Tags so sized that more of them stray are not worth it: they stay whole.
            _order.Sort(_byDistance);
            if (SettleBest() > strays)
            {
                Gather(stalls);
                SettleBest();
            }
        }

        for (var bubble = 0; bubble < _bubbles.Count; bubble++)
        {
            Shift(_bubbles[bubble], _bubbleShifts[bubble]);
        }

        HoldBubbles(seconds);
        for (var tag = 0; tag < _tags.Count; tag++)
        {
            var shown = _tags[tag];
            if (shown is not null)
            {
                _glides[tag] = _wasShown[tag] ? Glide(tag, seconds) : _targets[tag].Min - _homes[tag].Min;
                Shift(shown, _glides[tag]);
            }

            _wasShown[tag] = shown is not null;
        }

        PlaceAmounts(stage.TipPoints, CarriedPrices.Current.Shown);
        IncomePopups.Current.KeepClearOf(
            CarriedPrices.Current.Bubbles,
            CarriedPrices.Current.Rings,
            stalls,
            CollectionsMarshal.AsSpan(_targets)
        );
    }

    /// <summary>
    /// Where a tag stands once it has glided to its place, which what keeps clear of the tags keys to rather than to
    /// where it is drawn on its way: after a resize it reaches the place that a fresh open gives it some frames later.
    /// A tag that is not laid out yet stands where it is drawn.
    /// </summary>
    public Rect PlaceOf(StallTag tag)
    {
        var index = _tags.IndexOf(tag);
        return index < 0 || !_wasShown[index]
            ? tag.Bounds
            : tag.Bounds.Moved(_targets[index].Min - _homes[index].Min - _glides[index]);
    }

    /// <summary>
    /// Where a guest's bubble stands once it has sprung up, at its whole size, which what keeps clear of the bubbles
    /// keys to rather than to its size as it springs; one that is not laid out yet stands where it is drawn.
    /// </summary>
    public Rect PlaceOf(Widget bubble)
    {
        var index = _bubbles.IndexOf(bubble);
        return index < 0 ? bubble.Bounds : _wholeBubbles[index].Moved(_bubbleShifts[index]);
    }

    /// <summary>
    /// Places the crowd in one order and, while some stray, in others: those that had to stray first, then from its
    /// edges in. The way that leaves fewest astray wins, the first of equals; answers how many stray.
    /// </summary>
    private int SettleBest()
    {
        var strays = Settle();
        for (var way = 1; way < Ways && strays > 0; way++)
        {
            _keptTargets.Clear();
            _keptBubbles.Clear();
            _keptTargets.AddRange(_targets);
            _keptBubbles.AddRange(_bubbleShifts);
            if (way < Ways - 1)
            {
                _order.Sort(_strayingFirst);
            }
            else
            {
                _order.Sort(_byDistance);
                _order.Reverse();
            }

            var those = Settle();
            if (those < strays)
            {
                strays = those;
            }
            else
            {
                CollectionsMarshal.AsSpan(_keptTargets).CopyTo(CollectionsMarshal.AsSpan(_targets));
                CollectionsMarshal.AsSpan(_keptBubbles).CopyTo(CollectionsMarshal.AsSpan(_bubbleShifts));
            }
        }

        return strays;
    }

    /// <summary>Places every tag in turn from the bubbles at their guests; answers how many stray.</summary>
    private int Settle()
    {
        CollectionsMarshal.AsSpan(_isPlaced).Clear();
        CollectionsMarshal.AsSpan(_bubbleShifts).Clear();
        KeepBubblesOffCovers();
        var strays = 0;
        foreach (var tag in CollectionsMarshal.AsSpan(_order))
        {
            _targets[tag] = Place(tag);
            _isPlaced[tag] = true;
            _isAstray[tag] = Strays(tag, _targets[tag].Min - _homes[tag].Min);
            strays += _isAstray[tag] ? 1 : 0;
        }

        return strays;
    }

    /// <summary>Takes each tag and bubble shown back to its own place, at its whole size.</summary>
    private void Gather(IReadOnlyList<Stall> stalls)
    {
        while (_tags.Count < stalls.Count)
        {
            _tags.Add(null);
            _isAstray.Add(false);
            _isPlaced.Add(false);
            _homes.Add(default);
            _centers.Add(default);
            _anchors.Add(default);
            _targets.Add(default);
            _glides.Add(default);
            _wasShown.Add(false);
        }

        _order.Clear();
        var middle = Vector2.Zero;
        for (var i = 0; i < stalls.Count; i++)
        {
            var tag = stalls[i].Tag is { IsActiveInScene: true } shown ? shown : null;
            _tags[i] = tag;
            _isPlaced[i] = false;
            if (tag is not null)
            {
                (tag.Offset, tag.Scale) = (Vector2.Zero, 1);
                _homes[i] = tag.Footprint;
                _centers[i] = tag.Center;
                _anchors[i] = Canvas.Current.FromWorld(tag.FindAbove<WorldPanel>()!.Position);
                _order.Add(i);
                middle += _anchors[i];
            }
        }

        // From the middle of the crowd out, so that those at its edges, which have room beyond them, make way.
        _middle = middle / Math.Max(1, _order.Count);
        _order.Sort(_byDistance);

        _bubbles.Clear();
        _bubbleHomes.Clear();
        _wholeBubbles.Clear();
        _bubbleShifts.Clear();
        _ownHeads.Clear();
        _heads.Clear();
        foreach (var bubble in CarriedPrices.Current.Bubbles)
        {
            if (!bubble.IsActiveInScene)
            {
                continue;
            }

            // A bubble springing up takes its whole room at once, so that the tags in its way set off at once, and one
            // swelling past its size as it springs takes the room it has swollen to.
            var scale = bubble.Scale;
            (bubble.Offset, bubble.Scale) = (Vector2.Zero, 1);
            var whole = bubble.Bounds;
            bubble.Scale = MathF.Max(scale, 1);
            var home = scale > 1 ? bubble.Bounds : whole;
            bubble.Scale = scale;
            _bubbles.Add(bubble);
            _bubbleHomes.Add(home);
            _wholeBubbles.Add(whole);
            _bubbleShifts.Add(Vector2.Zero);
            _ownHeads.Add(bubble.FindAbove<GuestUI>() is { } guest ? guest.Head : home.PointAt(Anchor.Bottom));
        }

        foreach (var guest in CarriedPrices.Current.Heads)
        {
            if (guest.IsActiveInScene)
            {
                _heads.Add(guest.Head);
            }
        }
    }

    /// <summary>
    /// Shrinks each tag to the room between its stall and its neighbours, where at its whole size it would meet one of
    /// theirs standing at its own place, as on a narrow pier whose stalls stand close: there every tag would have to
    /// go far from its stall to find room, and would read as another's. A tag shrinks no further than
    /// <see cref="LeastFit"/>, nor than keeps its smallest type readable, and shrinks about its middle, so that it
    /// still stands where its stall hangs it.
    /// </summary>
    private bool FitToRoom()
    {
        var (canvas, isFitted) = (Canvas.Current, false);
        _fits.Clear();
        foreach (var tag in CollectionsMarshal.AsSpan(_order))
        {
            var (home, fit) = (_homes[tag], 1f);
            foreach (var other in CollectionsMarshal.AsSpan(_order))
            {
                if (other != tag)
                {
                    fit = MathF.Min(fit, Sharing(home, _homes[other]));
                }
            }

            var text = _tags[tag]!.LeastTextOnCanvas;
            var least = text is > 0 and < float.PositiveInfinity ? canvas.LeastLabelSize / text : 1;
            _fits.Add(Scalar.Clamp(fit, MathF.Min(MathF.Max(LeastFit, least), 1), 1));
        }

        // Each measured at its whole size before any shrinks, so that the order they are taken in does not matter.
        for (var i = 0; i < _order.Count; i++)
        {
            var (tag, fit) = (_order[i], _fits[i]);
            if (fit < 1)
            {
                var shown = _tags[tag]!;
                shown.Scale = fit;
                (_homes[tag], _centers[tag], isFitted) = (shown.Footprint, shown.Center, true);
            }
        }

        return isFitted;

        // The largest share of their sizes at which two tags, each at its place, stand a gap apart across or up.
        static float Sharing(Rect a, Rect b)
        {
            var (distance, reach) = (Vector2.Abs(a.Center - b.Center) - new Vector2(Gap), (a.Size + b.Size) / 2);
            var across = reach.X > 0 ? distance.X / reach.X : float.PositiveInfinity;
            var up = reach.Y > 0 ? distance.Y / reach.Y : float.PositiveInfinity;
            return float.IsNaN(across) || float.IsNaN(up) ? 1 : MathF.Max(across, up);
        }
    }

    /// <summary>Where a tag stands: the first of its tries that finds it a clear place, moving bubbles as it asks.</summary>
    private Rect Place(int tag)
    {
        var home = _homes[tag];
        var room = Rect.OfSize(Canvas.Current.Size).Union(home);
        _placing = tag;
        for (var i = 0; i < Tries.Length; i++)
        {
            var (ofBubbles, reach, gap, keeps) = Tries[i];
            var isLast = i == Tries.Length - 1;
            // Tags that their sizing stands exactly a gap apart are apart, whatever the frame's transforms round.
            var rules = AtRest with
            {
                Reach = new Edges(reach * home.Height),
                Gap = gap - Settled,
                DownCost = TagDownCost,
            };
            var allows = keeps switch
            {
                Keeps.Own => _readsAsOwn,
                Keeps.Straight => _isStraight,
                Keeps.OwnStraight => _isOwnStraight,
                _ => null,
            };
            var placed = Placement.Nearest(home, room, Obstacles(tag, ofBubbles), rules, allows);
            if ((placed.IsClear || isLast) && (ofBubbles || MoveBubblesOff(tag, placed.Box, far: isLast)))
            {
                return placed.Box;
            }
        }

        return home;
    }

    /// <summary>The bars, the tags placed so far but one, and the bubbles where they stand if asked.</summary>
    private ReadOnlySpan<Rect> Obstacles(int except, bool ofBubbles)
    {
        _clear.Clear();
        _clear.AddRange(InputManager.Instance.Covers);
        for (var tag = 0; tag < _tags.Count; tag++)
        {
            if (_isPlaced[tag] && tag != except)
            {
                _clear.Add(_targets[tag]);
            }
        }

        for (var bubble = 0; ofBubbles && bubble < _bubbles.Count; bubble++)
        {
            _clear.Add(_bubbleHomes[bubble].Moved(_bubbleShifts[bubble]));
        }

        return CollectionsMarshal.AsSpan(_clear);
    }

    /// <summary>
    /// Whether a tag moved so far stands nearer another stall's place for its tag than its own, where it would be read
    /// as that stall's.
    /// </summary>
    private bool Strays(int tag, Vector2 shift)
    {
        var at = _centers[tag] + shift;
        var own = Vector2.Distance(at, _anchors[tag]);
        for (var other = 0; other < _tags.Count; other++)
        {
            if (other != tag && _tags[other] is not null && Vector2.Distance(at, _anchors[other]) < own + Apart)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves every bubble that a tag placed there would meet up or down off it and off the tags placed before, no
    /// further than it still reads as its guest's, or, when <paramref name="far"/>, as far as it must. Where one
    /// cannot, every bubble stays where it was. Answers whether they all could.
    /// </summary>
    private bool MoveBubblesOff(int tag, Rect box, bool far)
    {
        _keptShifts.Clear();
        _keptShifts.AddRange(_bubbleShifts);
        Obstacles(tag, ofBubbles: false);
        _clear.Add(box);
        var obstacles = CollectionsMarshal.AsSpan(_clear);
        for (var bubble = 0; bubble < _bubbles.Count; bubble++)
        {
            var (home, shift) = (_bubbleHomes[bubble], _bubbleShifts[bubble]);
            if (!Placement.Meets(home.Moved(shift), obstacles, Gap))
            {
                continue;
            }

            var height = home.Height;
            var rules = AtRest with
            {
                Reach = new Edges(0, far ? float.PositiveInfinity : MostRise * height, 0, MostDip * height),
                Anchor = Anchor.Bottom,
            };
            var placed = Placement.Nearest(home, Rect.OfSize(Canvas.Current.Size).Union(home), obstacles, rules);
            var moved = placed.Box.Min - home.Min;
            if (!placed.IsClear || (!far && PointsAtAnother(bubble, moved)))
            {
                if (far)
                {
                    continue;
                }

                CollectionsMarshal.AsSpan(_keptShifts).CopyTo(CollectionsMarshal.AsSpan(_bubbleShifts));
                return false;
            }

            _bubbleShifts[bubble] = moved;
        }

        return true;
    }

    /// <summary>
    /// Moves each bubble that the home screen's bars would hide, wholly or in part, to the nearest place off them that
    /// still reads as its guest's: its tail no further from its guest's head than half its height, and nearer it than
    /// any other guest's. A guest whose bubble finds no such place keeps it where it is.
    /// </summary>
    private void KeepBubblesOffCovers()
    {
        var covers = InputManager.Instance.Covers;
        for (var bubble = 0; bubble < _bubbles.Count; bubble++)
        {
            var home = _bubbleHomes[bubble];
            if (!Placement.Meets(home, covers))
            {
                continue;
            }

            var height = home.Height;
            var rules = AtRest with
            {
                Gap = 0,
                Reach = new Edges(MostRise * height, MostRise * height, MostRise * height, MostDip * height),
                Anchor = Anchor.Bottom,
            };
            var placed = Placement.Nearest(home, Rect.OfSize(Canvas.Current.Size).Union(home), covers, rules);
            var moved = placed.Box.Min - home.Min;
            if (placed.IsClear && moved.Length() <= MostRise * height && !PointsAtAnother(bubble, moved))
            {
                _bubbleShifts[bubble] = moved;
            }
        }
    }

    // How many bubbles a tag passes over on its way straight from its place to a box.
    private int BubblesPassed(Rect way)
    {
        var passed = 0;
        for (var bubble = 0; bubble < _bubbles.Count; bubble++)
        {
            passed += way.Intersect(_bubbleHomes[bubble].Moved(_bubbleShifts[bubble])).IsEmpty ? 0 : 1;
        }

        return passed;
    }

    /// <summary>Whether a bubble moved so far would end its tail nearer another guest's head than its own.</summary>
    private bool PointsAtAnother(int bubble, Vector2 shift)
    {
        var at = _bubbleHomes[bubble].PointAt(Anchor.Bottom) + shift;
        var (head, own) = (_ownHeads[bubble], Vector2.Distance(at, _ownHeads[bubble]));
        foreach (var other in _heads)
        {
            if (other != head && Vector2.Distance(at, other) < own)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The tips and prices, each in turn, as near their places as they lie clear of the markers before them.</summary>
    private void PlaceAmounts(IReadOnlyList<TipPoint> tips, List<Widget> prices)
    {
        _amounts.Clear();
        var room = Rect.OfSize(Canvas.Current.Size);
        for (var i = 0; i < tips.Count + prices.Count; i++)
        {
            var amount = i < tips.Count ? tips[i].Label : prices[i - tips.Count];
            if (amount is not { IsActiveInScene: true })
            {
                continue;
            }

            amount.Offset = Vector2.Zero;
            var home = amount.Bounds;
            Obstacles(except: -1, ofBubbles: true);
            _clear.AddRange(_amounts);
            var rules = AtRest with { Reach = new Edges(AmountReach * home.Height) };
            var placed = Placement.Nearest(home, room.Union(home), CollectionsMarshal.AsSpan(_clear), rules);
            var shift = placed.IsClear ? placed.Box.Min - home.Min : Vector2.Zero;
            Shift(amount, shift);
            _amounts.Add(home.Moved(shift));
        }
    }

    // Moves a widget whose offset is nought by so much on the canvas.
    private static void Shift(Widget widget, Vector2 by)
    {
        if (by != Vector2.Zero)
        {
            widget.Center += by;
        }
    }

    /// <summary>
    /// One frame's glide of a tag towards its place: eased out, no faster than a tag may go, and at once where the way
    /// would take it over a bubble as drawn or another tag.
    /// </summary>
    private Vector2 Glide(int tag, float seconds)
    {
        var (from, to, height) = (_glides[tag], _targets[tag].Min - _homes[tag].Min, _homes[tag].Height);
        var left = to - from;
        var distance = left.Length();
        if (distance <= Arrived)
        {
            return to;
        }

        var step = GlideSpeed * height * seconds * Scalar.Clamp(distance / (Slowing * height), LeastPace, 1);
        var at = step >= distance - Arrived ? to : from + left * (step / distance);
        return IsInWay(tag, _homes[tag].Moved(at)) ? to : at;
    }

    // Whether a tag drawn there lies over a bubble as drawn or over another tag where it is going or drawn.
    private bool IsInWay(int tag, Rect box)
    {
        foreach (var bubble in _bubbles)
        {
            if (bubble.Scale > 0 && !box.Intersect(bubble.Bounds).IsEmpty)
            {
                return true;
            }
        }

        for (var other = 0; other < _tags.Count; other++)
        {
            if (
                other != tag
                && _tags[other] is not null
                && (
                    !box.Intersect(_targets[other]).IsEmpty
                    || _wasShown[other] && !box.Intersect(_homes[other].Moved(_glides[other])).IsEmpty
                )
            )
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Keeps a bubble that is about to spring up over a tag still gliding out of its way from doing so until the tag
    /// has gone, once each time it shows and no longer than a guest would be kept waiting for the sight of its order.
    /// </summary>
    private void HoldBubbles(float seconds)
    {
        _held.RemoveAll(entry => !entry.Bubble.IsActiveInScene);
        for (var bubble = 0; bubble < _bubbles.Count; bubble++)
        {
            var shown = _bubbles[bubble];
            if (shown.Scale >= 1)
            {
                continue;
            }

            var held = HeldIndex(shown);
            var waited = held >= 0 ? _held[held].Waited + seconds : 0;
            if (waited < MostHeld && IsGlidingUnder(_bubbleHomes[bubble].Moved(_bubbleShifts[bubble])))
            {
                shown.KillTweens();
                shown.Scale = 0;
                if (held >= 0)
                {
                    _held[held] = (shown, waited);
                }
                else
                {
                    _held.Add((shown, 0));
                }
            }
            else if (held >= 0 && _held[held].Waited < MostHeld)
            {
                // Its wait is over for as long as it shows.
                _held[held] = (shown, MostHeld);
                shown.PopIn();
            }
        }
    }

    private int HeldIndex(Widget bubble)
    {
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Bubble == bubble)
            {
                return i;
            }
        }

        return -1;
    }

    // Whether a tag that has not yet reached its place lies under the box where it is drawn.
    private bool IsGlidingUnder(Rect box)
    {
        for (var tag = 0; tag < _tags.Count; tag++)
        {
            var drawn = _homes[tag].Moved(_glides[tag]);
            if (_tags[tag] is not null && _wasShown[tag] && drawn != _targets[tag] && !drawn.Intersect(box).IsEmpty)
            {
                return true;
            }
        }

        return false;
    }
}
