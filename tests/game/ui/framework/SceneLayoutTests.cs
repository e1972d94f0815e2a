namespace Runtime.Tests;

public sealed class SceneLayoutTests
{
    private static readonly Rect Window = new(0, 0, 400, 300);
    private static readonly PlacementRules Near = new() { Gap = 4, Reach = new Edges(60) };

    // One frame's pass over the pieces and covers given.
    private static void Pass(SceneLayout layout, ReadOnlySpan<Piece> pieces, ReadOnlySpan<Rect> covers, float dt = 0)
    {
        layout.Begin();
        foreach (var piece in pieces)
        {
            layout.Add(piece);
        }

        foreach (var cover in covers)
        {
            layout.See(new Sight(cover, Kind.Bar));
        }

        layout.Place(Window, dt);
    }

    [Fact]
    public void The_heaviest_keeps_its_place_and_the_lighter_step_aside_the_same_way_every_time()
    {
        var wish = new Rect(100, 100, 40, 20);
        Rect[] Place()
        {
            var layout = new SceneLayout();
            Piece[] pieces =
            [
                new("light", Kind.Lying, wish, 1, Near),
                new("other light", Kind.Lying, wish, 1, Near),
                new("heavy", Kind.Tag, wish, float.PositiveInfinity, Near),
            ];
            Pass(layout, pieces, []);
            return [layout[0].Box, layout[1].Box, layout[2].Box];
        }

        var placed = Place();
        Assert.Equal(wish, placed[2]);
        Assert.NotEqual(wish, placed[0]);
        Assert.NotEqual(wish, placed[1]);
        for (var a = 0; a < 3; a++)
        {
            for (var b = a + 1; b < 3; b++)
            {
                Assert.False(Placement.Meets(placed[a], [placed[b]], Near.Gap - 0.01f), $"{a} meets {b}");
            }
        }

        Assert.Equal(placed, Place());
    }

    [Theory]
    // A cover over the piece's place, first leaving the nearer place on its left and then, a little narrower, on its
    // right by two units: the piece that holds keeps the side it stepped to, one that does not hops across.
    // Alike for a piece placed in its own turn and for a heavy one that tries its ways.
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_piece_that_stepped_aside_holds_its_side_while_it_still_fits(bool holds, bool hops, bool hasWays)
    {
        var wish = new Rect(180, 140, 40, 20);
        var layout = new SceneLayout();
        Rect At(float coverLeft, float coverWidth)
        {
            var across = Near with { Reach = new Edges(60, 0, 60, 0) };
            PieceWay[] ways = hasWays ? [new(across)] : [];
            var flags = holds ? PieceFlags.Holds : PieceFlags.None;
            Pass(
                layout,
                [new("tip", Kind.Lying, wish, 1, across, ways, Flags: flags)],
                [new(coverLeft, 130, coverWidth, 40)]
            );
            Assert.True(layout[0].IsClear);
            return layout[0].Box;
        }

        var first = At(185, 50);
        Assert.Equal(185 - Near.Gap, first.Max.X, 0.01f);
        var second = At(185, 28);
        Assert.Equal(hops ? 185 + 28 + Near.Gap : first.Min.X, second.Min.X, 0.01f);
        // Its own place free again, it goes back to it.
        Assert.Equal(wish, At(300, 28));
    }

    [Theory]
    // Two amounts that want one place between covers that leave room only up: alike, the later one keeps its height
    // clear above the first besides the gap, and where that is beyond its reach it finds no place rather than stand on
    // it, unless it has a way that may stand close, tried last; where either does not stand apart, it sits a gap over
    // the other. Alike for a piece placed in its own turn and for one that tries its ways.
    [InlineData(true, true, 60, false, 44)]
    [InlineData(true, true, 60, true, 44)]
    [InlineData(true, true, 30, false, float.NaN)]
    [InlineData(true, true, 30, true, 24)]
    [InlineData(true, false, 60, false, 24)]
    [InlineData(false, true, 60, true, 24)]
    public void Pieces_that_stand_apart_from_their_like_keep_their_height_clear_above_and_below_each_other(
        bool alike,
        bool otherAlike,
        float reach,
        bool hasWays,
        float above
    )
    {
        var wish = new Rect(180, 140, 40, 20);
        Edges Apart(bool apart) => apart ? new Edges(0, wish.Height, 0, wish.Height) : default;
        var rules = Near with { Reach = new Edges(0, reach, 0, 0) };
        PieceWay[] ways = hasWays ? [new(rules), new(rules, Close: true)] : [];
        var layout = new SceneLayout();
        Piece[] pieces =
        [
            new("first", Kind.Amount, wish, 2, rules, Apart: Apart(otherAlike)),
            new("later", Kind.Amount, wish, 1, rules, ways, Apart: Apart(alike)),
        ];
        Pass(layout, pieces, [new Rect(0, 100, 175, 100), new Rect(225, 100, 175, 100)]);

        Assert.Equal(wish, layout[0].Box);
        var later = layout[1];
        Assert.Equal(float.IsFinite(above) ? wish.Moved(new Vector2(0, -above)) : wish, later.Box);
        Assert.Equal(float.IsFinite(above), later.IsClear);
    }

    [Theory]
    // A tag drawn lower last frame on its way back up to its place: its way and a gap round it keep off an amount that
    // sees trails, which steps below it, and stop one rising under it; a tag at its place leaves only itself, and a
    // given-up piece over its way stops nothing.
    [InlineData(160, true, 188, 184 + 2)]
    [InlineData(160, false, 170, 184 + 2)]
    [InlineData(100, true, 170, 120 + 2)]
    public void A_gliding_piece_stands_over_its_way_for_those_that_see_trails(
        float drawnY,
        bool seesTrails,
        float amountY,
        float ceiling
    )
    {
        var (tag, amount) = (new Rect(100, 100, 40, 20), new Rect(110, 170, 20, 10));
        var layout = new SceneLayout();
        var sees = seesTrails ? Kind.Settled | Kind.Trail : Kind.Settled;
        Piece[] Pieces() =>
            [
                new("tag", Kind.Tag, tag, float.PositiveInfinity, Near, Flags: PieceFlags.Glides),
                new("amount", Kind.Amount, amount, 0.5f, Near with { Reach = new Edges(100) }, Sees: sees),
                new("boxed", Kind.Lying, new Rect(0, 0, 400, 300), 0.25f, Near, Sees: sees, Fate: Fate.Goes),
            ];

        // Drawn lower last frame: a cover sends it down, and then it goes back up to its wish.
        Pass(layout, Pieces(), [new Rect(0, 0, 400, drawnY - Near.Gap)]);
        Assert.Equal(drawnY, layout[0].Drawn.Min.Y);
        Pass(layout, Pieces(), [], 1f / 60);

        Assert.Equal(tag, layout[0].Box);
        Assert.Equal(amountY, layout[1].Box.Min.Y);
        Assert.Equal(Fate.Goes, layout[2].Fate);
        var wayUp = new Rect(110, 30, 20, 210);
        Assert.Equal(ceiling, layout.Ceiling(wayUp, "amount", 2));
    }

    [Theory]
    // Boxed in, further than it may step from a cover over a corner of its place: a piece stays where it would sit and
    // says so, and the lighter one that would lie over the rest of it steps aside; one that goes or waits leaves its
    // place to the lighter one and tells its fate.
    [InlineData(Fate.Stays)]
    [InlineData(Fate.Waits)]
    [InlineData(Fate.Goes)]
    public void A_piece_with_no_clear_place_meets_its_fate_and_one_given_up_leaves_its_place_to_the_lighter(Fate fate)
    {
        var (wish, lighter) = (new Rect(180, 140, 40, 20), new Rect(200, 150, 40, 20));
        var boxedIn = Near with { Reach = new Edges(5) };
        var layout = new SceneLayout();
        foreach (
            PieceWay[] ways in (PieceWay[][])
                [
                    [],
                    [new(boxedIn)],
                ]
        )
        {
            Piece[] pieces =
            [
                new("amount", Kind.Amount, wish, 2, boxedIn, ways, Fate: fate),
                new("tip", Kind.Lying, lighter, 1, Near),
            ];
            Pass(layout, pieces, [new Rect(150, 130, 40, 15)]);

            Assert.Equal((wish, false, fate), (layout[0].Box, layout[0].IsClear, layout[0].Fate));
            Assert.True(layout[1].IsClear);
            Assert.Equal(fate != Fate.Stays, layout[1].Box == lighter);
        }
    }

    [Theory]
    // A tip that must stay, in a band walled off but for an amount's place: where the amount may be given up, the tip
    // takes its own place over it and the amount meets its fate; one that stays keeps its place and the tip has none;
    // with room beside, the tip steps aside and the amount keeps its place.
    [InlineData(Fate.Goes, false, true, false)]
    [InlineData(Fate.Waits, false, true, false)]
    [InlineData(Fate.Stays, false, false, true)]
    [InlineData(Fate.Goes, true, true, true)]
    public void A_piece_that_must_stay_takes_a_place_over_one_that_may_be_given_up_only_where_it_has_no_other(
        Fate fate,
        bool roomy,
        bool tipClear,
        bool amountKept
    )
    {
        var (amount, tip) = (new Rect(180, 140, 40, 20), new Rect(190, 140, 40, 20));
        var layout = new SceneLayout();
        Piece[] pieces =
        [
            new("amount", Kind.Amount, amount, 2, Near with { Reach = default }, Fate: fate),
            new("tip", Kind.Lying, tip, 1, Near with { Reach = new Edges(40) }),
        ];
        Rect[] walls =
        [
            new(0, 0, 400, 130),
            new(0, 170, 400, 130),
            new(0, 130, 150, 40),
            new(roomy ? 270 : 250, 130, 150, 40),
        ];
        Pass(layout, pieces, walls);

        var (placedAmount, placedTip) = (layout[0], layout[1]);
        Assert.Equal((tipClear, amountKept), (placedTip.IsClear, placedAmount.IsClear));
        Assert.Equal(amountKept ? Fate.Stays : fate, placedAmount.Fate);
        Assert.Equal(amount, placedAmount.Box);
        Assert.Equal(roomy, placedTip.Box != tip);
        Assert.False(amountKept && tipClear && Placement.Meets(placedTip.Box, [amount], Near.Gap - 0.01f));
    }

    [Theory]
    // A tag that may not move takes its place over a bubble that can rise off it by 14 within its reach of 30.
    [InlineData(30, false, false, -14)]
    // A bubble that may rise only 5 cannot: the tag takes its second way, beside the bubble, which stays.
    [InlineData(5, true, false, 0)]
    // A last way that pushes sends the bubble up as far as it must, past its reach.
    [InlineData(5, false, true, -14)]
    public void A_heavy_piece_takes_a_place_over_a_lighter_one_only_where_that_one_can_step_off(
        float rise,
        bool tagMoves,
        bool pushes,
        float bubbleMoves
    )
    {
        var (bubble, tag) = (new Rect(100, 100, 40, 20), new Rect(100, 110, 40, 20));
        var still = Near with { Reach = new Edges(0) };
        var layout = new SceneLayout();
        PieceWay[] ways = [new(still), pushes ? new(still, Pushes: true) : new(Near)];
        Piece[] pieces =
        [
            new("bubble", Kind.Bubble, bubble, 1, Near with { Gap = 0 }, Yield: new Edges(0, rise, 0, 0)),
            new("tag", Kind.Tag, tag, float.PositiveInfinity, Near, ways),
        ];
        Pass(layout, pieces, []);

        var (placedBubble, placedTag) = (layout[0], layout[1]);
        Assert.True(placedBubble.IsClear && placedTag.IsClear);
        Assert.Equal(tagMoves, placedTag.Box != tag);
        Assert.Equal(bubble.Min.Y + bubbleMoves, placedBubble.Box.Min.Y, 0.01f);
        Assert.False(Placement.Meets(placedBubble.Box, [placedTag.Box], Near.Gap - 0.01f));
    }

    [Theory]
    // A cover over the piece's place leaves the nearest room on its left, where a rival owner stands nearer than its
    // own, and room a little further on its right: it takes the right, alike in its own turn and in a way, unless its
    // way may stray, or it has no rival.
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void A_piece_takes_only_places_that_read_as_its_owners(bool strays, bool hasRival, bool goesLeft)
    {
        var wish = new Rect(180, 140, 40, 20);
        var (own, rival) = (new Vector2(200, 150), new Vector2(140, 150));
        var owner = new Owner(wish.Size / 2, own, hasRival ? new[] { own, rival } : [], 0);
        var rules = Near with { Reach = new Edges(100) };
        var layout = new SceneLayout();
        PieceWay[][] tries = strays
            ?
            [
                [new(rules, Strays: true)],
            ]
            :
            [
                [new(rules)],
                [],
            ];
        foreach (var ways in tries)
        {
            Pass(layout, [new("tag", Kind.Tag, wish, 1, rules, ways, Owner: owner)], [new(175, 0, 60, 300)]);

            var placed = layout[0];
            Assert.True(placed.IsClear);
            Assert.Equal(goesLeft, placed.Box.Max.X <= 175);
            Assert.True(strays || owner.Allows(placed.Box), $"{placed.Box} reads as the rival's");
        }
    }

    [Theory]
    // A bubble 40 tall whose tail's point ends on its owner's head, (200, 200), over a bar. Another bar over its top
    // quarter: it shrinks about its tail, which still ends on the head, however near it must read. A bar over all of
    // it: it must go 50 off, which reads as its owner's only where it may stand that far from the head; else it waits.
    [InlineData(100, 70, 0.5f, true, 30)]
    [InlineData(100, 70, float.PositiveInfinity, true, 30)]
    [InlineData(150, 60, 0.5f, false, 0)]
    [InlineData(150, 60, float.PositiveInfinity, true, 40)]
    public void A_shrinking_piece_reads_as_its_owners_by_its_tail_at_every_size_and_within_its_reach_of_them(
        float barTop,
        float barHeight,
        float within,
        bool isClear,
        float height
    )
    {
        var (wish, head) = (new Rect(180, 160, 40, 40), new Vector2(200, 200));
        var owner = new Owner(default, head, new[] { head, new Vector2(900, 900) }, 0, Anchor.Bottom, within);
        var rules = Near with { Gap = 0, LeastShare = 0.5f, Anchor = Anchor.Bottom, ShrinkCost = 40 };
        var layout = new SceneLayout();
        PieceWay[] ways = [new(rules)];
        var bubble = new Piece("bubble", Kind.Bubble, wish, 1, rules, ways, Owner: owner, Fate: Fate.Waits);

        Pass(layout, [bubble], [new(170, barTop, 60, barHeight), new(170, 200, 60, 60)]);

        var placed = layout[0];
        Assert.Equal(isClear, placed.IsClear);
        Assert.Equal(isClear ? Fate.Stays : Fate.Waits, placed.Fate);
        if (isClear)
        {
            Assert.Equal(height, placed.Box.Height, 0.01f);
            Assert.True(owner.Allows(placed.Box), $"{placed.Box} stands too far from {head}");
            Assert.Equal(height < 40, Vector2.Distance(placed.Box.PointAt(Anchor.Bottom), head) < 0.01f);
        }
    }

    // Ways of a piece 40 wide: where it would sit, or that far aside to its left or its right, and no further.
    private static PieceWay[] OverOrAside(Rect wish, float aside)
    {
        var still = Near with { Reach = new Edges(0) };
        return
        [
            new(still),
            new(still, Wish: wish.Moved(new Vector2(-aside, 0))),
            new(still, Wish: wish.Moved(new Vector2(aside, 0))),
        ];
    }

    [Theory]
    // Two at one spot standing aside by less than a whole width clear only where both move, each the other way; one
    // of them alone, not grouped, cannot move the other and finds no place. Three standing aside by a whole width
    // clear where one stays and the others stand each its way; two apart keep where they would sit.
    [InlineData(new float[] { 180, 180 }, 24, true, 2, 2)]
    [InlineData(new float[] { 180, 180 }, 24, false, 1, 0)]
    [InlineData(new float[] { 180, 180, 180 }, 46, true, 3, 2)]
    [InlineData(new float[] { 60, 300 }, 24, true, 2, 0)]
    public void Pieces_of_one_group_take_their_ways_together_so_that_each_finds_a_place(
        float[] spots,
        float aside,
        bool grouped,
        int clear,
        int moved
    )
    {
        var pieces = new Piece[spots.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            var wish = new Rect(spots[i], 140, 40, 20);
            var ways = OverOrAside(wish, aside);
            pieces[i] = new($"bubble {i}", Kind.Bubble, wish, 1, Near, ways, Group: grouped ? "queue" : null);
        }

        var layout = new SceneLayout();
        Pass(layout, pieces, []);
        var answers = Enumerable.Range(0, spots.Length).Select(i => layout[i]).ToArray();
        var said = string.Join(", ", answers);
        Assert.Equal(clear, answers.Count(answer => answer.IsClear));
        Assert.Equal(moved, answers.Count(answer => answer is { IsClear: true, Way: > 0 }));
        var sides = answers.Where(answer => answer is { IsClear: true, Way: > 0 }).Select(answer => answer.Way);
        Assert.True(sides.Distinct().Count() == sides.Count(), $"two stand aside the same way: {said}");
        for (var a = 0; a < answers.Length; a++)
        {
            for (var b = a + 1; b < answers.Length; b++)
            {
                var both = answers[a].IsClear && answers[b].IsClear;
                Assert.False(both && Placement.Meets(answers[a].Box, [answers[b].Box], Near.Gap - 0.01f), said);
            }
        }

        // The same scene gets the same answer, afresh and from the frame before.
        var fresh = new SceneLayout();
        Pass(fresh, pieces, []);
        Pass(layout, pieces, []);
        Assert.Equal(answers, Enumerable.Range(0, spots.Length).Select(i => fresh[i]));
        Assert.Equal(answers, Enumerable.Range(0, spots.Length).Select(i => layout[i]));
    }

    [Fact]
    public void A_group_keeps_the_sides_it_took_while_they_still_fit()
    {
        // Two at one spot that must both stand aside. At first a bar keeps the first, which sees bars, off its left,
        // so it stands right and the other left; with the bar gone, and the two moving a little each frame, they keep
        // those sides rather than swap to the ones a fresh search takes first.
        var layout = new SceneLayout();
        for (var frame = 0; frame < 10; frame++)
        {
            var wish = new Rect(180 + frame / 2f, 140, 40, 20);
            Piece[] pieces =
            [
                new("first", Kind.Bubble, wish, 1, Near, OverOrAside(wish, 24), Group: "queue"),
                new("second", Kind.Bubble, wish, 1, Near, OverOrAside(wish, 24), Kind.Bubble, Group: "queue"),
            ];
            Pass(layout, pieces, frame == 0 ? [new(140, 130, 30, 40)] : []);
            Assert.True(layout[0] is { IsClear: true, Way: 2 } && layout[1] is { IsClear: true, Way: 1 }, $"{frame}");
            if (frame == 9)
            {
                var fresh = new SceneLayout();
                Pass(fresh, pieces, []);
                Assert.True(fresh[0] is { IsClear: true, Way: 1 } && fresh[1] is { IsClear: true, Way: 2 });
            }
        }
    }

    [Fact]
    public void A_turn_over_an_unchanged_scene_is_taken_from_memory_and_one_over_a_changed_scene_afresh()
    {
        var wish = new Rect(180, 140, 40, 20);
        Piece[] pieces =
        [
            new(
                "tag",
                Kind.Tag,
                wish,
                float.PositiveInfinity,
                Near,
                new PieceWay[] { new(Near) },
                Flags: PieceFlags.None
            ),
            new("tip", Kind.Lying, wish, 1, Near, Flags: PieceFlags.None),
            new("far", Kind.Lying, new Rect(20, 20, 20, 10), 1, Near, Flags: PieceFlags.None),
        ];
        var layout = new SceneLayout();
        Answer[] Answers(SceneLayout of) => [of[0], of[1], of[2]];

        Pass(layout, pieces, [new(170, 130, 30, 40)]);
        var (first, hits) = (Answers(layout), layout.MemoHits);
        Pass(layout, pieces, [new(170, 130, 30, 40)]);
        Assert.Equal(first, Answers(layout));
        Assert.Equal(hits + 3, layout.MemoHits);

        // The cover moves across the tag's place: the tag and the tip behind it take new places, as a fresh layout
        // finds them, while the far one, whose turn sees the tag's new place among the rest, is taken afresh too.
        Pass(layout, pieces, [new(200, 130, 30, 40)]);
        var fresh = new SceneLayout();
        Pass(fresh, pieces, [new(200, 130, 30, 40)]);
        Assert.Equal(Answers(fresh), Answers(layout));
        Assert.NotEqual(first[0].Box, layout[0].Box);
        Assert.Equal(hits + 3, layout.MemoHits);
    }

    [Theory]
    // A tag gliding down and to the right from its last place: straight, unless a bubble as drawn lies in that way;
    // then across first, or up or down first where across is taken too; at once where every way is.
    [InlineData(false, false, 2.83f, 2.83f)]
    [InlineData(true, false, 4, 0)]
    [InlineData(false, true, 0, 4)]
    [InlineData(true, true, 100, 100)]
    public void A_gliding_piece_goes_round_what_lies_in_its_way_and_leaps_only_where_every_way_is_taken(
        bool below,
        bool beside,
        float acrossMoved,
        float downMoved
    )
    {
        List<Piece> others = [];
        if (below)
        {
            others.Add(StillBubble("below", new Rect(110, 121, 40, 20)));
        }

        if (beside)
        {
            others.Add(StillBubble("beside", new Rect(141, 100, 20, 10)));
        }

        // Both ways down and across are walled off up to the place below and to the right.
        Rect[] walls = [new(0, 0, 400, 200 - Near.Gap), new(0, 0, 200 - Near.Gap, 300)];
        var moved = FirstGlide(new Vector2(100), walls, [.. others]);

        Assert.Equal(acrossMoved, moved.X, 0.01f);
        Assert.Equal(downMoved, moved.Y, 0.01f);
    }

    [Theory]
    // A tag whose place is straight across glides there at a pace measured on what it draws, not on the room it keeps
    // round that; a bubble under its lower edge on the way takes that way, and up or down is none, so it steps up and
    // across, clear of the bubble, rather than leap the whole way at once.
    [InlineData(false, 20, 4, 0)]
    [InlineData(false, 10, 2, 0)]
    [InlineData(true, 20, 2.83f, -2.83f)]
    public void A_gliding_piece_keeps_its_pace_and_steps_round_what_boxes_it_in_rather_than_leap(
        bool boxedIn,
        float drawnHeight,
        float acrossMoved,
        float downMoved
    )
    {
        var bubble = new Rect(141, 118, 20, 20);
        var drawn = GlidingTag with { Max = new Vector2(GlidingTag.Max.X, GlidingTag.Min.Y + drawnHeight) };
        Piece[] others = boxedIn ? [StillBubble("bubble", bubble)] : [];

        var moved = FirstGlide(new Vector2(100, 0), [new(0, 0, 200 - Near.Gap, 300)], others, drawn);

        Assert.Equal(acrossMoved, moved.X, 0.01f);
        Assert.Equal(downMoved, moved.Y, 0.01f);
        Assert.True(!boxedIn || GlidingTag.Moved(moved).Intersect(bubble).IsEmpty);
    }

    private static readonly Rect GlidingTag = new(100, 100, 40, 20);

    // The tag laid out where it wishes among the others, then a twentieth of a second on walled off from there up to
    // its place that far away: how far from its wish it is drawn on its way.
    private static Vector2 FirstGlide(Vector2 place, Rect[] walls, Piece[] others, Rect? drawn = null)
    {
        var layout = new SceneLayout();
        var anywhere = Near with { Reach = new Edges(float.PositiveInfinity) };
        var tag = new Piece("tag", Kind.Tag, GlidingTag, float.PositiveInfinity, anywhere, Drawn: drawn);
        Piece[] pieces = [tag with { Flags = PieceFlags.Glides }, .. others];
        Pass(layout, pieces, []);
        Pass(layout, pieces, walls, 1f / 20);

        Assert.Equal(GlidingTag.Moved(place), layout[0].Box);
        return layout[0].Drawn.Min - GlidingTag.Min;
    }

    // A bubble that sees nothing stays where it is drawn, in the tag's way but off where it starts.
    private static Piece StillBubble(string key, Rect at) =>
        new(key, Kind.Bubble, at, 1, Near, Sees: 0, Yield: new Edges(10), Drawn: at);

    [Fact]
    public void A_piece_appearing_over_one_gliding_out_of_its_way_waits_at_most_its_while_once_each_time_it_shows()
    {
        var tag = new Rect(100, 100, 40, 20);
        var bubble = new Piece(
            "bubble",
            Kind.Bubble,
            new Rect(100, 90, 60, 60),
            1,
            Near,
            Sees: 0,
            Flags: PieceFlags.Appears
        );
        var layout = new SceneLayout();
        var covers = new Rect[] { new(0, 0, 400, 200 - Near.Gap), new(0, 0, 200 - Near.Gap, 300) };
        var anywhere = Near with { Reach = new Edges(float.PositiveInfinity) };
        var gliding = new Piece("tag", Kind.Tag, tag, float.PositiveInfinity, anywhere, Flags: PieceFlags.Glides);
        Pass(layout, [gliding], []);
        for (var showing = 0; showing < 2; showing++)
        {
            var waited = 0f;
            do
            {
                Pass(layout, [gliding, bubble], covers, 0.1f);
                waited += layout[1].Fate == Fate.Waits ? 0.1f : 0;
            } while (layout[1].Fate == Fate.Waits);

            // It waited four frames of a tenth, and then appears, and stays, though the tag still glides under it.
            Assert.Equal(0.4f, waited, 0.01f);
            Assert.True(layout[1].Appears);
            Pass(layout, [gliding, bubble], covers, 0.1f);
            Assert.Equal((Fate.Stays, false), (layout[1].Fate, layout[1].Appears));
            Assert.NotEqual(layout[0].Box, layout[0].Drawn);
            // Gone for a frame, it shows afresh, over the tag setting off again from its wish.
            Pass(layout, [gliding], covers, 0.1f);
            layout.Cut();
            Pass(layout, [gliding], [], 0);
        }
    }

    [Fact]
    public void A_rising_amount_changes_the_scene_of_the_turns_after_it_by_its_presence_and_by_coming_over_them()
    {
        var tipAt = new Rect(180, 140, 40, 20);
        var layout = new SceneLayout();
        Piece Amount(float y) => new("amount", Kind.Amount, new Rect(100, y, 30, 12), 2, Near, Flags: PieceFlags.None);
        var tip = new Piece("tip", Kind.Lying, tipAt, 1, Near, Flags: PieceFlags.None);
        Answer Tip(params Piece[] amounts)
        {
            Pass(layout, [.. amounts, tip], []);
            return layout[amounts.Length];
        }

        Tip(Amount(200));
        Tip(Amount(200));
        // Rising clear of the tip, it leaves the tip's turn to its memory; come over the tip's place, the tip steps
        // off it as a fresh layout steps it; gone, the tip's scene has changed again.
        var hits = layout.MemoHits;
        Assert.Equal(tipAt, Tip(Amount(180)).Box);
        Assert.Equal(hits + 1, layout.MemoHits);
        var over = Amount(145) with { Wish = new Rect(185, 145, 30, 12) };
        var stepped = Tip(over);
        var fresh = new SceneLayout();
        Pass(fresh, [over, tip], []);
        Assert.Equal(fresh[1], stepped);
        Assert.NotEqual(tipAt, stepped.Box);
        Assert.Equal(hits + 1, layout.MemoHits);
        Assert.Equal(tipAt, Tip().Box);
        Assert.Equal(hits + 1, layout.MemoHits);
    }

    [Theory]
    // A tag comes over a panel's place: the panel that settles keeps its place for the frame that the tag comes in,
    // and takes the new scene once that has held; one that does not moves at once, and a new picture moves either.
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void A_piece_that_settles_takes_a_changed_scene_only_once_it_has_held_a_frame(
        bool settles,
        bool cut,
        int framesLate
    )
    {
        var wish = new Rect(180, 140, 40, 20);
        var layout = new SceneLayout();
        var flags = settles ? PieceFlags.Settles : PieceFlags.None;
        var panel = new Piece("panel", Kind.Panel, wish, 0, Near, Sees: Kind.Tag, Flags: flags);
        Answer Frame(Rect tag)
        {
            Pass(layout, [new("tag", Kind.Tag, tag, float.PositiveInfinity, Near, Flags: PieceFlags.None)], []);
            return layout.PlaceAfter(panel, Window);
        }

        var far = new Rect(20, 20, 40, 20);
        Assert.Equal(wish, Frame(far).Box);
        Assert.Equal(wish, Frame(far).Box);
        if (cut)
        {
            layout.Cut();
        }

        var answers = new[] { Frame(wish), Frame(wish), Frame(wish) };
        var moved = Array.FindIndex(answers, answer => answer.Box != wish);
        Assert.Equal(framesLate, moved);
        Assert.False(Placement.Meets(answers[2].Box, [wish], Near.Gap - 0.01f));
        // Settled, the same scene is answered from memory.
        Assert.Equal(answers[2], Frame(wish));
    }

    [Theory]
    // One piece placed after the pass keeps off the pieces it placed and its asker's own sights, of the kinds it sees,
    // and is remembered by its key while the scene stays; one that sees none of them stays at its wish.
    [InlineData(Kind.Tag, false, true)]
    [InlineData(Kind.Bar, false, false)]
    [InlineData(Kind.Talked, true, true)]
    [InlineData(Kind.Bar, true, false)]
    public void A_piece_placed_after_the_pass_keeps_off_what_it_sees_of_the_pass_and_its_own(
        Kind sees,
        bool hasOwn,
        bool moves
    )
    {
        var wish = new Rect(180, 140, 40, 20);
        var layout = new SceneLayout();
        Pass(layout, [new("tag", Kind.Tag, wish, float.PositiveInfinity, Near)], []);
        var panel = new Piece("panel", Kind.Panel, wish, 0, Near, Sees: sees);
        Sight[] own = hasOwn ? [new(wish.Moved(new Vector2(0, 120)), Kind.Talked)] : [];
        panel = panel with { Wish = hasOwn ? own[0].Box : wish };

        var placed = layout.PlaceAfter(panel, Window, own);
        Assert.True(placed.IsClear);
        Assert.Equal(moves, placed.Box != panel.Wish);
        Assert.False(moves && Placement.Meets(placed.Box, [panel.Wish], Near.Gap - 0.01f));
        var hits = layout.MemoHits;
        Assert.Equal(placed, layout.PlaceAfter(panel, Window, own));
        Assert.Equal(hits + 1, layout.MemoHits);
    }

    // A piece placed after the pass is remembered by what its ways hold, not by where they are kept: ways written
    // afresh into the same store are placed afresh, and the same ways in a new store are answered from memory.
    [Fact]
    public void A_piece_placed_after_the_pass_is_remembered_by_what_its_ways_hold()
    {
        var layout = new SceneLayout();
        Pass(layout, [], []);
        var (left, right) = (new Rect(20, 140, 40, 20), new Rect(340, 140, 40, 20));
        var ways = new[] { new PieceWay(Near, Wish: left) };
        var words = new Piece("words", Kind.Words, left, 0, Near, ways, Sees: Kind.Talked);
        Assert.Equal(left, layout.PlaceAfter(words, Window).Box);

        ways[0] = new PieceWay(Near, Wish: right);
        var hits = layout.MemoHits;
        Assert.Equal(right, layout.PlaceAfter(words, Window).Box);
        Assert.Equal(hits, layout.MemoHits);

        var copied = words with { Ways = (PieceWay[])[new PieceWay(Near, Wish: right)] };
        Assert.Equal(right, layout.PlaceAfter(copied, Window).Box);
        Assert.Equal(hits + 1, layout.MemoHits);
    }

    // Ways to place, after the pass, a 100 x 50 box that may not move ("x y g": at x, y, giving up g of itself), one that may go
    // anywhere but keeps clear of a box of its own (g -1) and one that never gives up the caption (g -2); among a
    // button, never given up, and a caption of weight 1, which may be. Which way is taken, where, and whether it leaves
    // all in sight.
    [Theory]
    // Pinned on the button, the first finds no place: the second, clear, is taken.
    [InlineData("450 320 0, 700 100 0", 1, 700, 100, true)]
    // The first is clear but gives up something of its own: a later one, clear and giving up nothing, beats it.
    [InlineData("150 400 5, 700 100 0", 1, 700, 100, true)]
    // Giving up the caption weighs less than a way that gives up more of itself.
    [InlineData("150 120 0, 700 100 5", 0, 150, 120, false)]
    // But more than one that gives up less: the heavier of the two is what counts.
    [InlineData("150 120 0, 700 100 0.5", 1, 700, 100, true)]
    // A way of a lower rank (the fourth figure) is taken over one of a higher that is clear, wherever it finds a place.
    [InlineData("150 120 0 0, 700 100 0 1", 0, 150, 120, false)]
    // A box of its own is kept clear of like a button: the way moves the least way off it, here up.
    [InlineData("700 100 -1", 0, 700, 30, true)]
    // A way that holds the caption finds no place over it.
    [InlineData("150 120 -2", -1, 0, 0, false)]
    public void The_best_way_is_the_first_clear_one_else_the_one_that_gives_up_least(
        string ways,
        int taken,
        float x,
        float y,
        bool isClear
    )
    {
        var room = new Rect(0, 0, 1000, 600);
        Sight[] sights =
        [
            new(new Rect(400, 300, 200, 120), Kind.Talked),
            new(new Rect(100, 100, 200, 100), Kind.Talked, 1),
        ];
        var asked = ways.Split(", ")
            .Select(way => way.Split(' ').Select(float.Parse).ToArray())
            .Select(way =>
                way[2] == -1
                    ? new PieceWay(new(), Wish: new Rect(way[0], way[1], 100, 50), Own: new(650, 80, 300, 100))
                    : new PieceWay(
                        new() { Reach = new(0) },
                        Wish: new Rect(way[0], way[1], 100, 50),
                        GivesUp: MathF.Max(0, way[2]),
                        Holds: way[2] == -2 ? 1 : float.PositiveInfinity,
                        Rank: way.Length > 3 ? (int)way[3] : 0
                    )
            )
            .ToArray();

        var words = new Piece("words", Kind.Words, asked[0].Wish!.Value, 0, new(), asked, Kind.Talked);
        var placed = new SceneLayout().PlaceAfter(words, room, sights);

        Assert.Equal(taken, placed.Way);
        if (taken >= 0)
        {
            Assert.Equal(new Vector2(x, y), placed.Box.Min);
            Assert.Equal(isClear, placed.IsClear);
            Assert.Equal(!isClear, Placement.Meets(placed.Box, [.. sights.Select(sight => sight.Box)]));
        }
    }

    // Still 100 x 50 ways placed after the pass ("x y", "+" standing on a point inside the card under it, "!" on a point
    // off it) among a card and a caption of one weight and a control with no area: which is taken, and whether clear.
    [Theory]
    // Of two over as heavy, the one less covered, where they are ranked by cover; else the earlier.
    [InlineData("600 100, 650 100", true, 1, false)]
    [InlineData("600 100, 650 100", false, 0, false)]
    // A card that holds the whole way and its point is what it stands on, not something it lies over.
    [InlineData("150 150 +, 650 100", true, 0, true)]
    [InlineData("150 150, 650 100", true, 1, false)]
    [InlineData("150 150 !, 650 100", true, 1, false)]
    // One reaching past the card's edge lies over it: here over less of itself than the other.
    [InlineData("370 150 +, 650 100", true, 0, false)]
    // A box with no area hides nothing, though nothing may lie over it.
    [InlineData("800 400", false, 0, true)]
    public void Ways_over_as_much_go_by_cover_and_what_a_way_stands_on_is_not_counted_against_it(
        string ways,
        bool byCover,
        int taken,
        bool isClear
    )
    {
        Sight[] sights =
        [
            new(new Rect(100, 100, 300, 200), Kind.Talked, 2),
            new(new Rect(600, 100, 100, 100), Kind.Talked, 2),
            new(new Rect(850, 420, 0, 0), Kind.Talked),
        ];
        var asked = ways.Split(", ")
            .Select(way => way.Split(' '))
            .Select(way =>
            {
                var at = new Vector2(float.Parse(way[0]), float.Parse(way[1]));
                var ground =
                    way.Length < 3 ? default(Vector2?)
                    : way[2] == "+" ? at + new Vector2(10)
                    : new Vector2(50);
                var wish = new Rect(at.X, at.Y, 100, 50);
                return new PieceWay(new() { Reach = new(0) }, Wish: wish, ByCover: byCover, Ground: ground);
            })
            .ToArray();

        var glove = new Piece("glove", Kind.Glove, asked[0].Wish!.Value, 0, new(), asked, Kind.Talked);
        var placed = new SceneLayout().PlaceAfter(glove, new Rect(0, 0, 1000, 600), sights);

        Assert.Equal((taken, isClear), (placed.Way, placed.IsClear));
        Assert.Equal(asked[taken].Wish!.Value.Min, placed.Box.Min);
    }
}
