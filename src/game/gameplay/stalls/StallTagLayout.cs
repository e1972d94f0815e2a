using System.Runtime.InteropServices;

namespace Runtime.Gameplay;

/// <summary>
/// Places the stage's marks together once a frame (<see cref="SceneLayout"/>), clear of what
/// <see cref="PanelRoom.See"/> keeps in sight: the stalls' tags, from the middle of the crowd out, each in the first of
/// its tries that finds it a place (<see cref="Tries"/>), short where stalls stand too close for whole ones
/// (<see cref="Compact"/>); the guests' bubbles over their heads, which step a little up or down for a tag; the
/// workers' rings; the amounts rising (<see cref="IncomePopups"/>); and the tips on the counters and the prices over
/// dishes, which step aside for all of those.
/// </summary>
public sealed class StallTagLayout : Component, ILateFrameListener
{
    // Canvas units kept free between two markers.
    public const float Gap = 8;

    // A tag stands this much nearer its own stall's place than any other's, in canvas units, so that it reads as its own.
    private const float Apart = 4;

    // Whole tags that would meet a neighbour's at their places by less than this share of their size make way by
    // moving a little; by more, their stalls stand too close for whole tags, which take their short form.
    private const float Crowded = 0.8f;

    // A tag covers no more than this share of the box its stall is drawn in, shrinking to that while its level stays
    // readable and leaving out what it needs least beyond.
    private const float MostCover = 0.3f;

    // A tag that goes down covers its stall and the counter where what is paid rises: up or across reads better.
    private const float TagDownCost = 2;

    // Within the gap, markers nearer than it by less than this are apart; grazing, a hair's breadth apart that the
    // frame's transforms do not close.
    private const float Settled = 0.5f;
    private const float Grazing = 1.5f;

    // How far a bubble may stand above or below its place over its guest's head, in its own heights, and still be read
    // as that guest's: below, its tail reaches down over the head. Standing aside, it goes across no further than keeps
    // it off its head's own place, and it stands aside only as far as half its height.
    private const float MostRise = 0.5f;
    private const float MostDip = 0.25f;
    private const float AsideReach = 0.25f;
    private const float MostAside = 0.5f;

    // What shrinking to nothing costs a bubble, in its own heights of move: it moves within its reach before it shrinks.
    private const float BubbleShrinkCost = 2;

    // How far a tip or a price may go from its place, in its own heights, and how far it keeps above or below another
    // amount, where the two would read as a pile.
    private const float AmountReach = 3;
    private const float AmountApart = 1;

    // Where a tip or a price finds no place within its reach, as between a tag, bubbles and a worker's ring in a small
    // window, it goes this many times as far rather than lie under the ring.
    private const float FartherReach = 1.5f;

    // How far a worker's ring may stand from its place over the worker's head, in its own heights, and still be read as
    // that worker's: up above the head rather than down over the worker.
    private const float RingRise = 2;
    private const float RingAside = 0.75f;
    private const float RingDip = 0.25f;

    // A bubble matters less than the bars and the tags: a tag that finds no place clear of it moves it instead. A tip
    // or a price steps aside for the workers' rings and the amounts rising, which matter between, in that order; an
    // amount that only pops up matters least, and steps aside for the tips.
    private const float BubbleWeight = 1;
    private const float LyingWeight = 0.25f;
    private const float RingWeight = LyingWeight * 2;
    private const float RisingWeight = LyingWeight * 1.5f;
    private const float OpeningWeight = LyingWeight / 2;

    private static readonly PlacementRules AtRest = new() { Gap = Gap, ShrinkCost = float.PositiveInfinity };

    // A tag's tries, their reach in its own heights: the first that finds it a place wins. Near its stall, then
    // further, then straight across or up and down, edge to edge with its neighbours or not, as where a car's wide
    // bubble stands over it, and free to stray from its stall; last, anywhere, pushing bubbles as far as they must go.
    // Tags that their sizing stands exactly a gap apart are apart, whatever the frame's transforms round.
    private static readonly PieceWay[] Tries =
    [
        new(AtRest with { Reach = 1.25f, Gap = Gap - Settled, DownCost = TagDownCost }),
        new(AtRest with { Reach = 3, Gap = Gap - Settled, DownCost = TagDownCost }),
        new(AtRest with { Reach = 3, Gap = Grazing - Settled, DownCost = TagDownCost }, Straight: true),
        new(AtRest with { Reach = 3, Gap = Gap - Settled, DownCost = TagDownCost }, Strays: true, Straight: true),
        new(AtRest with { Gap = Gap - Settled, DownCost = TagDownCost }, Strays: true, Pushes: true),
    ];

    // A tip's or a price's ways, their reach in its own heights: near, then farther; then the same standing close to
    // another amount, which reads as a pile, but reads, where lying under a ring does not.
    private static readonly PieceWay[] LyingWays =
    [
        new(AtRest with { Reach = AmountReach }),
        new(AtRest with { Reach = FartherReach * AmountReach }),
        new(AtRest with { Reach = AmountReach }, Close: true),
        new(AtRest with { Reach = FartherReach * AmountReach }, Close: true),
    ];

    private readonly List<Slot> _slots = [];

    // The guests' bubbles asked for and their ways, so many of one array each; the heads of the guests in sight, which a
    // bubble's tail must point at its own of; the crowd each bubble stands in; and the shares their places leave them.
    private readonly List<Bubble> _bubbles = [];
    private PieceWay[] _bubbleWays = [];
    private Vector2[] _heads = [];
    private int _headCount;
    private int[] _crowds = [];
    private Shrinking[] _sizes = [];
    private float[] _shares = [];

    // The tips and prices asked for this frame, and their ways, each so many of one array.
    private readonly List<Widget> _lying = [];
    private readonly List<Widget> _rings = [];
    private PieceWay[] _lyingWays = [];

    // Where the stalls hang their tags and where the guests' heads are: a tag reads as its own stall's, and a bubble as
    // its own guest's, nearer its own than any other.
    private Vector2[] _anchors = [];
    private readonly List<float> _fits = [];
    private readonly List<int> _order = [];
    private readonly List<Widget> _parts = [];
    private readonly Comparison<int> _byDistance;
    private Vector2 _middle;

    private (int Cuts, Vector2 Size) _picture;

    // Where the bubbles and the tips and prices start among the marks asked for.
    private int _firstBubble;
    private int _firstRing;
    private int _firstAmount;

    public StallTagLayout()
    {
        _byDistance = (a, b) =>
            Vector2.DistanceSquared(_slots[a].Anchor, _middle) is var first
            && Vector2.DistanceSquared(_slots[b].Anchor, _middle) is var second
            && first != second
                ? first.CompareTo(second)
                : a.CompareTo(b);
    }

    void ILateFrameListener.OnLateFrame(float seconds)
    {
        var (stage, layout) = (Node.Get<StageContainer>(), SceneLayout.Current);
        var stalls = stage.Stalls;
        // A new window shape or a cut of the camera is a new picture: the tags stand at their new places at once, so
        // that neither they glide across it nor a bubble waits for them, and nothing holds where it stood.
        var picture = (Camera.Main?.Cuts ?? 0, Canvas.Current.Size);
        if (picture != _picture)
        {
            _picture = picture;
            layout.Cut();
        }

        Gather(stalls, seconds);
        Compact();
        Settle(layout, stage.TipPoints, CarriedPrices.Current.Shown, seconds);

        SizeBubbles(layout);
        foreach (var slot in _slots)
        {
            if (slot.Tag is not null)
            {
                var answer = layout[slot.Mark];
                (slot.Target, slot.Glide) = (answer.Box, answer.Drawn.Min - slot.Home.Min);
                Shift(slot.Tag, slot.Glide);
            }

            slot.WasShown = slot.Tag is not null;
        }

        IncomePopups.Current.Take(layout);
    }

    /// <summary>
    /// Where a tag stands once it has glided to its place, which what keeps clear of the tags keys to rather than to
    /// where it is drawn on its way: after a resize it reaches the place that a fresh open gives it some frames later.
    /// A tag that is not laid out yet stands where it is drawn.
    /// </summary>
    public Rect PlaceOf(StallTag tag)
    {
        foreach (var slot in _slots)
        {
            if (slot is { WasShown: true } && slot.Tag == tag)
            {
                return tag.Bounds.Moved(slot.Target.Min - slot.Home.Min - slot.Glide);
            }
        }

        return tag.Bounds;
    }

    /// <summary>
    /// Where a guest's bubble stands once it has sprung up, at the size its place leaves it, which what keeps clear of
    /// the bubbles keys to rather than to its size as it springs; one that waits, or is not laid out yet, stands where
    /// it is drawn.
    /// </summary>
    public Rect PlaceOf(Widget bubble)
    {
        foreach (var one in CollectionsMarshal.AsSpan(_bubbles))
        {
            if (one.Widget == bubble && one.Guest.Scale > 0)
            {
                return one.Placed;
            }
        }

        return bubble.Bounds;
    }

    // Asks for every mark's place, heaviest first as the weights above give them, and moves the tips and prices to
    // theirs.
    private void Settle(SceneLayout layout, IReadOnlyList<TipPoint> tips, List<Widget> prices, float seconds)
    {
        layout.Begin();
        var anchors = _anchors.AsMemory(0, _order.Count);
        foreach (var tag in CollectionsMarshal.AsSpan(_order))
        {
            var slot = _slots[tag];
            var home = slot.Home;
            Scaled(Tries, home.Height, slot.Ways);
            var owner = new Owner(slot.Center - home.Min, slot.Anchor, anchors, Apart);
            var flags = PieceFlags.Holds | PieceFlags.Glides;
            var piece = new Piece(slot.Tag!, Kind.Tag, home, float.PositiveInfinity, AtRest, slot.Ways, Owner: owner);
            slot.Mark = layout.Add(piece with { Drawn = Drawn(slot.Tag!), Flags = flags });
        }

        _firstBubble = layout.Count;
        AskBubbles(layout);

        // A worker's ring is drawn over what lies under it: the amounts, the tips and the prices keep off it. It keeps
        // off the tags in turn, and out from under the home screen's bars, over its worker's head, rising first, and
        // waits unseen where none leaves it room.
        _firstRing = layout.Count;
        _rings.Clear();
        foreach (var ring in CarriedPrices.Current.Rings)
        {
            if (ring.IsActiveInScene)
            {
                (ring.Offset, ring.Scale) = (Vector2.Zero, 1);
                var (box, height) = (ring.Bounds, ring.Bounds.Height);
                var reach = new Edges(RingAside * height, RingRise * height, RingAside * height, RingDip * height);
                var rules = AtRest with { Reach = reach };
                var piece = new Piece(
                    ring,
                    Kind.Ring,
                    box,
                    RingWeight,
                    rules,
                    Sees: Kind.Tag | Kind.Bar,
                    Fate: Fate.Waits
                );
                layout.Add(piece);
                _rings.Add(ring);
            }
        }

        IncomePopups.Current.Ask(layout, RisingWeight, OpeningWeight);

        _firstAmount = layout.Count;
        _lying.Clear();
        for (var i = 0; i < tips.Count + prices.Count; i++)
        {
            if ((i < tips.Count ? tips[i].Label : prices[i - tips.Count]) is { IsActiveInScene: true } amount)
            {
                amount.Offset = Vector2.Zero;
                Array.Resize(ref _lyingWays, Math.Max(_lyingWays.Length, LyingWays.Length * (_lying.Count + 1)));
                var ways = _lyingWays.AsMemory(LyingWays.Length * _lying.Count, LyingWays.Length);
                Scaled(LyingWays, amount.Bounds.Height, ways.Span);
                var apart = new Edges(0, AmountApart * amount.Bounds.Height, 0, AmountApart * amount.Bounds.Height);
                var rules = ways.Span[0].Rules;
                layout.Add(new Piece(amount, Kind.Lying, amount.Bounds, LyingWeight, rules, ways, Apart: apart));
                _lying.Add(amount);
            }
        }

        PanelRoom.See(layout);
        layout.Place(Rect.OfSize(Canvas.Current.Size), seconds);
        for (var i = 0; i < _rings.Count; i++)
        {
            var answer = layout[_firstRing + i];
            Shift(_rings[i], answer.Box.Min - _rings[i].Bounds.Min);
            // A ring over a tag on its way to its place waits unseen until the tag has gone by.
            _rings[i].Scale = answer.Fate == Fate.Waits || layout.IsGlidingUnder(answer.Box) ? 0 : 1;
        }

        for (var i = 0; i < _lying.Count; i++)
        {
            Shift(_lying[i], layout[_firstAmount + i].Box.Min - _lying[i].Bounds.Min);
        }
    }

    /// <summary>Takes each tag and bubble shown back to its own place, at its whole size.</summary>
    private void Gather(IReadOnlyList<Stall> stalls, float seconds)
    {
        while (_slots.Count < stalls.Count)
        {
            _slots.Add(new Slot());
        }

        _order.Clear();
        var middle = Vector2.Zero;
        for (var i = 0; i < stalls.Count; i++)
        {
            var (slot, tag) = (_slots[i], stalls[i].Tag is { IsActiveInScene: true } shown ? shown : null);
            slot.Tag = tag;
            if (tag is not null)
            {
                (tag.Offset, tag.Scale) = (Vector2.Zero, 1);
                // Not drawn, and nothing keeps off it, where its stall is too small for even its level to read over
                // it, which its panel shows. A plot for sale keeps its offer, which is how it is bought.
                if (!SizeToStall(tag, stalls[i].BoxOnCanvas(Canvas.Current)) && stalls[i].IsUnlocked)
                {
                    (tag.Scale, slot.Tag) = (0, null);
                    continue;
                }

                (slot.Home, slot.Center) = (tag.Footprint, tag.Center);
                slot.Anchor = Canvas.Current.FromWorld(tag.FindAbove<WorldPanel>()!.Position);
                Array.Resize(ref _anchors, Math.Max(_anchors.Length, _order.Count + 1));
                _anchors[_order.Count] = slot.Anchor;
                _order.Add(i);
                middle += slot.Anchor;
            }
        }

        // From the middle of the crowd out, so that those at its edges, which have room beyond them, make way.
        _middle = middle / Math.Max(1, _order.Count);
        _order.Sort(_byDistance);
        GatherBubbles(seconds);
    }

    /// <summary>
    /// Sizes a tag for the room its stall has on the canvas, by one rule at every size and view: it covers no more than
    /// <see cref="MostCover"/> of its stall's box, shrinking to that no further than its level reads at the stage's least
    /// marker text, and beyond that it leaves out what it needs least (<see cref="StallTag.Form"/>), down to its level
    /// alone at that least size. So a market drawn small keeps its machines in sight, and one drawn large its tags whole.
    /// Where even that covers more, as over a stall drawn a few dozen pixels across, it answers false.
    /// </summary>
    private static bool SizeToStall(StallTag tag, Rect stall)
    {
        var room = MostCover * stall.Width * stall.Height;
        var isRoom = room > 0 && float.IsFinite(room);
        for (var form = TagForm.Whole; ; form++)
        {
            tag.Form = form;
            var (area, text) = (tag.CoveredArea, tag.LeastTextOnCanvas);
            var fit = isRoom && area > 0 ? MathF.Min(1, MathF.Sqrt(room / area)) : 1;
            var least = text > 0 ? MathF.Min(1, Canvas.Current.LeastTextSize / text) : 1;
            if (fit >= least || form == TagForm.Figure)
            {
                tag.Scale = MathF.Max(fit, least);
                return fit >= least || !isRoom;
            }
        }
    }

    /// <summary>
    /// Shortens each tag to the room between its stall and its neighbours, where at its whole size it would meet one of
    /// theirs standing at its own place by much (<see cref="Crowded"/>), as on a narrow pier whose stalls stand close:
    /// there every tag would have to go far from its stall to find room, and would read as another's. Such a tag drops
    /// its dish and shortens its bar, which keeps it to its own stall whatever the guests do, so that it never swells and
    /// shrinks as they come and go. Each is measured against the others at their whole size.
    /// </summary>
    private void Compact()
    {
        // How far each tag may grow, as a share of its size, before it meets a neighbour's at its place.
        _fits.Clear();
        foreach (var tag in CollectionsMarshal.AsSpan(_order))
        {
            var (home, fit) = (_slots[tag].Home, 1f);
            foreach (var other in CollectionsMarshal.AsSpan(_order))
            {
                fit = other == tag ? fit : MathF.Min(fit, Sharing(home, _slots[other].Home));
            }

            _fits.Add(fit);
        }

        for (var i = 0; i < _order.Count; i++)
        {
            if (_fits[i] < Crowded && _slots[_order[i]] is var slot && slot.Tag!.Form == TagForm.Whole)
            {
                slot.Tag.Form = TagForm.Short;
                (slot.Home, slot.Center) = (slot.Tag.Footprint, slot.Tag.Center);
            }
        }

        // The largest share of their sizes at which two tags, each at its place, stand a gap apart across or up.
        static float Sharing(Rect a, Rect b) => Placement.Together(new(a, a.Center), new(b, b.Center), Gap);
    }

    // A table of ways, their reach in a piece's own heights, for a piece that high.
    private static void Scaled(ReadOnlySpan<PieceWay> ways, float height, Span<PieceWay> into)
    {
        for (var i = 0; i < ways.Length; i++)
        {
            into[i] = ways[i] with { Rules = ways[i].Rules with { Reach = ways[i].Rules.Reach.Left * height } };
        }
    }

    /// <summary>
    /// Takes each guest's bubble back over its guest's head, at the size it grows back to from the size it had, no more
    /// than a little more than a close neighbour's had, so that a crowd's bubbles keep about one size, and swollen by as
    /// much as it has sprung past its size: those shown first, then those that wait, which would show at their least size,
    /// each in the order its guest came, so that the pass keeps those shown where it can and lets those who came first
    /// show next.
    /// </summary>
    private void GatherBubbles(float seconds)
    {
        _bubbles.Clear();
        var heads = CarriedPrices.Current.Heads;
        (_headCount, _heads) = (0, _heads.Length < heads.Count ? new Vector2[heads.Count] : _heads);
        foreach (var guest in heads)
        {
            if (guest.IsActiveInScene)
            {
                _heads[_headCount++] = guest.Head;
            }
        }

        foreach (var shown in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var bubble in CarriedPrices.Current.Bubbles)
            {
                // A guest calling while its orders show holds up its orders' bubble.
                if (bubble is not { IsActiveInScene: true, Parent: GuestUI guest } || guest.Scale > 0 != shown)
                {
                    continue;
                }

                if (guest.Bubble != bubble)
                {
                    (bubble.Offset, bubble.Scale) = (Vector2.Zero, 0);
                    continue;
                }

                var (sized, scale) = (guest.Scale, bubble.Scale);
                (guest.Scale, bubble.Offset, bubble.Scale) = (1, Vector2.Zero, MathF.Max(scale, 1));
                var (whole, least) = (bubble.Bounds, BubbleRoom.LeastShareOf(guest.LeastTextOnCanvas));
                (guest.Scale, bubble.Scale) = (sized, scale);
                var grown = sized > 0 ? sized + BubbleRoom.Regrowth * seconds : least;
                var share = float.IsFinite(grown) ? Scalar.Clamp(grown, least, 1) : 1;
                _bubbles.Add(new Bubble(bubble, guest, whole, scale / MathF.Max(scale, 1), least, shown, share));
            }
        }

        for (var i = 0; i < _bubbles.Count; i++)
        {
            var (one, share) = (_bubbles[i], _bubbles[i].Share);
            foreach (var other in CollectionsMarshal.AsSpan(_bubbles))
            {
                var apart = Vector2.Abs(other.Guest.Head - one.Guest.Head);
                var size = Vector2.Max(one.Whole.Size, other.Whole.Size);
                if (other.Guest != one.Guest && other.Guest.Scale > 0 && apart.X < size.X && apart.Y < size.Y)
                {
                    share = MathF.Min(share, BubbleRoom.MostBeside * other.Guest.Scale);
                }
            }

            _bubbles[i] = one with { Share = MathF.Max(share, one.Least) };
        }
    }

    /// <summary>
    /// Asks for each guest's bubble in the pass with its ways: over its guest's head, shrinking about its tail as far as
    /// the room above and below leaves it; a little aside either way, where it is narrow enough that its tail still
    /// ends near its guest's head; and over the head at its least size. The bubbles of one crowd, whose places within
    /// their reach may meet, choose their ways together, so that neighbours stand aside each the other way and one
    /// shown gives way to one that would wait. One that finds no place waits unseen, and one coming back from waiting
    /// wants room to spare, so that a queue moving up does not make it come and go.
    /// </summary>
    private void AskBubbles(SceneLayout layout)
    {
        Crowds();
        var heads = _heads.AsMemory(0, _headCount);
        Array.Resize(ref _bubbleWays, Math.Max(_bubbleWays.Length, 5 * _bubbles.Count));
        (_sizes, _shares) =
            _sizes.Length < _bubbles.Count
                ? (new Shrinking[_bubbles.Count], new float[_bubbles.Count])
                : (_sizes, _shares);
        for (var i = 0; i < _bubbles.Count; i++)
        {
            var home = _bubbles[i].Home;
            _sizes[i] = new Shrinking(
                home,
                home.PointAt(Anchor.Bottom),
                MathF.Min(1, _bubbles[i].Least / _bubbles[i].Share)
            );
        }

        // The share of its size at which each would stand a gap from its neighbours' over their heads, were they all
        // to shrink together about their tails, and no more than a little more than a neighbour's.
        var shares = _shares.AsSpan(0, _bubbles.Count);
        Placement.Together(_sizes.AsSpan(0, _bubbles.Count), BubbleRoom.Gap, shares);
        Placement.Evened(_sizes.AsSpan(0, _bubbles.Count), shares, BubbleRoom.MostBeside);
        for (var i = 0; i < _bubbles.Count; i++)
        {
            var (one, home) = (_bubbles[i], _bubbles[i].Home);
            var (height, least) = (home.Height, MathF.Min(1, one.Least / one.Share));
            var reach = new Edges(MostRise * height, MostRise * height, MostRise * height, MostDip * height);
            var rules = AtRest with
            {
                Gap = one.WasShown ? Settled : 2 * BubbleRoom.Gap,
                Reach = reach,
                Anchor = Anchor.Bottom,
                LeastShare = least,
                ShrinkCost = BubbleShrinkCost * height,
            };
            // Aside by as much of its size as it has at its whole size.
            var (ways, aside) = (_bubbleWays.AsMemory(5 * i, 5), BubbleRoom.Aside(one.Whole, one.Least) * one.Share);
            var across = rules with { Reach = reach with { Left = AsideReach * height, Right = AsideReach * height } };
            // Over its guest's head, shrinking as far as the room above and below leaves it; aside either way; shrunk
            // about its tail as its crowd's would be together, else at its least; and at its least.
            var (count, together) = (0, Scalar.Clamp(shares[i], least, 1));
            ways.Span[count++] = new PieceWay(rules);
            if (aside <= MostAside * height)
            {
                ways.Span[count++] = new PieceWay(across, Wish: home.Moved(new Vector2(-aside, 0)));
                ways.Span[count++] = new PieceWay(across, Wish: home.Moved(new Vector2(aside, 0)));
            }

            together = together < 1 ? together : least;
            ways.Span[count++] = new PieceWay(
                rules with
                {
                    LeastShare = least / together,
                },
                Wish: Shrunk(home, together)
            );
            if (together > least)
            {
                ways.Span[count++] = new PieceWay(rules with { LeastShare = 1 }, Wish: Shrunk(home, least));
            }

            ways = ways[..count];

            var owner = new Owner(default, one.Guest.Head, heads, 0, Anchor.Bottom, MostRise);
            var yields = one.WasShown ? new Edges(0, MostRise * height, 0, MostDip * height) : default;
            var flags = one.Widget.Scale < 1 || !one.WasShown ? PieceFlags.Appears : PieceFlags.None;
            var group = _bubbles[_crowds[i]].Widget;
            var piece = new Piece(one.Widget, Kind.Bubble, home, BubbleWeight, rules, ways, Yield: yields);
            layout.Add(
                piece with
                {
                    Owner = owner,
                    Fate = Fate.Waits,
                    Drawn = Shrunk(home, one.Sprung),
                    Flags = flags,
                    Group = group,
                }
            );
        }
    }

    // The crowd each bubble stands in, by the first of it: bubbles whose places within their reach, aside or not, may
    // meet, and so on along a queue.
    private void Crowds()
    {
        Array.Resize(ref _crowds, Math.Max(_crowds.Length, _bubbles.Count));
        for (var i = 0; i < _bubbles.Count; i++)
        {
            _crowds[i] = i;
            for (var other = 0; other < i; other++)
            {
                if (!Reached(i).Intersect(Reached(other)).IsEmpty && _crowds[other] != _crowds[i])
                {
                    var (from, to) = (Math.Max(_crowds[i], _crowds[other]), Math.Min(_crowds[i], _crowds[other]));
                    for (var k = 0; k <= i; k++)
                    {
                        _crowds[k] = _crowds[k] == from ? to : _crowds[k];
                    }
                }
            }
        }

        Rect Reached(int one)
        {
            var (home, height) = (_bubbles[one].Home, _bubbles[one].Home.Height);
            var across = BubbleRoom.Aside(_bubbles[one].Whole, _bubbles[one].Least) + MostRise * height;
            return home.Inset(new Edges(-across, -MostRise * height, -across, -MostDip * height));
        }
    }

    /// <summary>
    /// Sizes and stands each guest's bubble where the pass placed it, at the share of its whole size that its place
    /// leaves it, and no more than a little more than a close neighbour's, shrinking about its tail within its place.
    /// One that found no place waits unseen, and one whose place a tag is gliding out of waits to spring up.
    /// </summary>
    private void SizeBubbles(SceneLayout layout)
    {
        var count = 0;
        for (var i = 0; i < _bubbles.Count; i++)
        {
            var (one, answer) = (_bubbles[i], layout[_firstBubble + i]);
            if (answer.IsClear && one.Whole.Height > 0)
            {
                (_sizes[count], _shares[count]) = (
                    new Shrinking(one.Whole, one.Guest.Head, one.Least),
                    Scalar.Clamp(answer.Box.Height / one.Whole.Height, one.Least, 1)
                );
                _crowds[count++] = i;
            }
            else
            {
                one.Guest.Scale = 0;
                _bubbles[i] = one with { Placed = one.Widget.Bounds };
            }
        }

        Placement.Evened(_sizes.AsSpan(0, count), _shares.AsSpan(0, count), BubbleRoom.MostBeside);
        for (var k = 0; k < count; k++)
        {
            var (one, answer) = (_bubbles[_crowds[k]], layout[_firstBubble + _crowds[k]]);
            var (bubble, spring) = (one.Widget, one.Widget.Scale);
            var (share, tail) = Within(answer.Box, one.Guest.Head, _shares[k] * one.Whole.Height / answer.Box.Height);
            (one.Guest.Scale, bubble.Offset, bubble.Scale) = (share * answer.Box.Height / one.Whole.Height, default, 1);
            Shift(bubble, tail - bubble.Bounds.PointAt(Anchor.Bottom));
            (_bubbles[_crowds[k]], bubble.Scale) = (one with { Placed = bubble.Bounds }, spring);
            if (answer.Fate == Fate.Waits)
            {
                bubble.KillTweens();
                bubble.Scale = 0;
            }
            else if (!one.WasShown || answer.Appears)
            {
                // Its neighbours have left it room: it springs up as any bubble does.
                bubble.PopIn();
            }
        }
    }

    /// <summary>
    /// The least share of a bubble's place, no less than the one asked, that it shrinks to about the point of its place
    /// nearest its guest's head, so that it stays in its place and its tail ends within half its height of the head;
    /// and where its tail then ends.
    /// </summary>
    private static (float Share, Vector2 Tail) Within(Rect place, Vector2 head, float asked)
    {
        var (tail, about) = (place.PointAt(Anchor.Bottom), Scalar.Clamp(head, place.Min, place.Max));
        var (low, high) = (float.IsFinite(asked) ? Scalar.Clamp(asked, 0, 1) : 1, 1f);
        high = Reads(low) ? low : high;
        for (var step = 0; step < 8 && low < high; step++)
        {
            var share = (low + high) / 2;
            (low, high) = Reads(share) ? (low, share) : (share, high);
        }

        return (high, about + (tail - about) * high);

        bool Reads(float share) =>
            Vector2.Distance(about + (tail - about) * share, head) <= MostRise * share * place.Height;
    }

    // A bubble shrunk about its tail.
    private static Rect Shrunk(Rect box, float share) => Placement.Shrunk(box, share, Anchor.Bottom);

    // What a tag draws, without the room it keeps for its arrow while the arrow is down: it glides at a pace that reads
    // against that.
    private Rect Drawn(StallTag tag)
    {
        var drawn = default(Rect);
        _parts.Clear();
        tag.CollectBelow(_parts);
        foreach (var part in _parts)
        {
            if (part.PaintsItself && part.PaintedBounds is var box && !box.IsEmpty)
            {
                drawn = drawn.IsEmpty ? box : drawn.Union(box);
            }
        }

        return drawn.IsEmpty ? tag.Footprint : drawn;
    }

    // Moves a widget whose offset is nought by so much on the canvas.
    private static void Shift(Widget widget, Vector2 by)
    {
        if (by != Vector2.Zero)
        {
            widget.Center += by;
        }
    }

    // A stall's tag as it is laid out this frame: where it stands at its place, its middle there, the point on the canvas
    // that its stall hangs it from, where it goes and how far it has glided.
    private sealed class Slot
    {
        public StallTag? Tag;
        public Rect Home;
        public Rect Target;
        public Vector2 Center;
        public Vector2 Anchor;
        public Vector2 Glide;
        public bool WasShown;

        // Its tries this frame and its place among the marks asked for.
        public readonly PieceWay[] Ways = new PieceWay[Tries.Length];
        public int Mark;
    }

    // A guest's bubble as it is laid out this frame: its guest, its box over the head at its whole size or the size it
    // has swollen to, how far it has sprung up of that, the least share it may shrink to, whether it showed, the share
    // of its whole size it would take, and where it stands once it has sprung up.
    private readonly record struct Bubble(
        Widget Widget,
        GuestUI Guest,
        Rect Whole,
        float Sprung,
        float Least,
        bool WasShown,
        float Share,
        Rect Placed = default
    )
    {
        // Its place over its guest's head at the size it would take.
        public Rect Home => Shrunk(Whole, Share);
    }
}
