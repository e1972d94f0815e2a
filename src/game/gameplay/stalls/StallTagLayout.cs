namespace Runtime.Gameplay;

/// <summary>
/// Keeps the stalls' tags, the guests' bubbles, the amounts of the tips piled on the counters and the prices over dishes
/// clear of each other on screen. A tag stands at its stall's front at a size that keeps its level readable, so where
/// the camera shows stalls close together (a far view, a short window) neighbouring tags would lie over each other's
/// stars and arrows, the bubbles of the guests queueing at a stall over its tag, a counter's tip over a tag's arrow, the
/// prices of dishes that two workers carry side by side over each other, and a dish's price under the order bubble of
/// the guest it is brought to. Every frame, every two of them that would touch are slid apart along the axis on which
/// they overlap least, until none touch: two tags or two amounts half the way each, an amount the whole way from a tag
/// or a bubble, and a tag the whole way from a bubble, which is its guest's, as far as the tag may stray from its stall;
/// only where that is not enough, or a crowd of tags leaves no room, the bubble rises over the tag.
/// </summary>
public sealed class StallTagLayout : Component, ILateFrameListener
{
    // Canvas units kept free between two tags.
    public const float Gap = 8;

    // Each round settles every pair that touches; a crowd pushed into its neighbours needs a few.
    private const int MostRounds = 16;

    // How far a tag may be slid off its place for a bubble, in the tag's own heights, and still be read as its stall's.
    private const float Reach = 1.25f;

    // The stalls' tags come first among the markers, then the guests' bubbles, then the tips' amounts and the dishes'
    // prices. The tags and the bubbles hold still for the amounts.
    private Widget?[] _markers = [];
    private int _tagCount;
    private int _standingCount;
    private int _count;
    private Rect[] _places = [];
    private Vector2[] _centers = [];
    private Vector2[] _shifts = [];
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
            (_markers, _places, _centers, _shifts) = (
                new Widget?[room],
                new Rect[room],
                new Vector2[room],
                new Vector2[room]
            );
        }

        for (var i = 0; i < count; i++)
        {
            var marker =
                i < _tagCount ? stalls[i].Tag
                : i < _standingCount ? bubbles[i - _tagCount]
                : i < _standingCount + tips.Count ? tips[i - _standingCount].Label
                : prices[i - _standingCount - tips.Count];
            _markers[i] = marker is { IsActiveInScene: true } ? marker : null;
            _shifts[i] = Vector2.Zero;
            if (_markers[i] is not { } shown)
            {
                continue;
            }

            shown.Offset = Vector2.Zero;
            _places[i] = shown is StallTag tag ? tag.Footprint : shown.Bounds;
            _centers[i] = shown.Center;
        }

        _doTagsYield = true;
        for (var round = 0; round < MostRounds && SeparateOnce(); round++) { }

        // Tags crowded round a bubble may have no room to give way to it together: then they keep apart from each
        // other, and the bubble rises over them instead.
        _doTagsYield = false;
        for (var round = 0; round < MostRounds && SeparateOnce(); round++) { }

        for (var i = 0; i < count; i++)
        {
            if (_markers[i] is { } marker && _shifts[i] != Vector2.Zero)
            {
                marker.Center = _centers[i] + _shifts[i];
            }
        }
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
                if (_markers[j] is null || (i >= _tagCount && j < _standingCount))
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

                var half =
                    across <= down
                        ? new Vector2(first.Center.X <= second.Center.X ? across : -across, 0) / 2
                        : new Vector2(0, first.Center.Y <= second.Center.Y ? down : -down) / 2;
                // An amount gives way to a tag, which keeps its place clear of the home screen's bars, and to a bubble.
                var isBubble = j >= _tagCount && j < _standingCount;
                if (i < _standingCount && j >= _standingCount)
                {
                    _shifts[j] += 2 * half;
                }
                else if (isBubble && _doTagsYield)
                {
                    // A tag gives way to a bubble as far as it may leave its stall, or its neighbours have pushed it
                    // already; past that, the bubble rises over it.
                    // It never gives way under the home screen's bars, which the camera has framed it clear of.
                    var wanted = _shifts[i] - 2 * half;
                    var most = MathF.Max(Reach * _places[i].Height, _shifts[i].Length());
                    var shift = wanted.Length() <= most ? wanted : wanted * (most / wanted.Length());
                    var isFree = !InputManager.Instance.IsCovered(_places[i].Moved(shift));
                    if (isFree)
                    {
                        _shifts[i] = shift;
                    }

                    // Where the bubble cannot rise clear of the bars either, the tag goes the whole way from it.
                    if (
                        (!isFree || wanted.Length() > most)
                        && !Lift(j, over: i)
                        && !InputManager.Instance.IsCovered(_places[i].Moved(wanted))
                    )
                    {
                        _shifts[i] = wanted;
                    }
                }
                else if (isBubble)
                {
                    // Under the bars the bubble keeps its place over the tag's edge, as the guest's.
                    if (!Lift(j, over: i))
                    {
                        continue;
                    }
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

    /// <summary>
    /// Raises a bubble clear over a tag, as a guest's bubble stands higher over its head: only ever up, so that a
    /// bubble among several tags never swings between them, and never under the home screen's bars. Answers whether
    /// it could.
    /// </summary>
    private bool Lift(int bubble, int over)
    {
        var rise = _places[bubble].Max.Y + _shifts[bubble].Y - (_places[over].Min.Y + _shifts[over].Y) + Gap;
        var raised = _shifts[bubble] - new Vector2(0, MathF.Max(rise, 0));
        if (InputManager.Instance.IsCovered(_places[bubble].Moved(raised)))
        {
            return false;
        }

        _shifts[bubble] = raised;
        return true;
    }
}
