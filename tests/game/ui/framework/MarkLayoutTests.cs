namespace Runtime.Tests;

public sealed class MarkLayoutTests
{
    private static readonly Rect Window = new(0, 0, 400, 300);
    private static readonly PlacementRules Near = new() { Gap = 4, Reach = new Edges(60) };

    [Fact]
    public void The_heaviest_keeps_its_place_and_the_lighter_step_aside_the_same_way_every_time()
    {
        var wish = new Rect(100, 100, 40, 20);
        Rect[] Place()
        {
            var layout = new MarkLayout();
            layout.Add(new Mark("light", wish, 1, Near));
            layout.Add(new Mark("other light", wish, 1, Near));
            layout.Add(new Mark("heavy", wish, float.PositiveInfinity, Near));
            layout.Place(Window, []);
            return [layout.PlaceOf(0).Box, layout.PlaceOf(1).Box, layout.PlaceOf(2).Box];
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
    // A cover over the mark's place, first leaving the nearer place on its left and then, a little narrower, on its
    // right by two units: the mark that holds keeps the side it stepped to, one that does not hops across.
    // Alike for a mark placed in its own turn and for a heavy one that tries its ways.
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_mark_that_stepped_aside_holds_its_side_while_it_still_fits(bool holds, bool hops, bool hasWays)
    {
        var wish = new Rect(180, 140, 40, 20);
        var layout = new MarkLayout();
        Rect At(float coverLeft, float coverWidth)
        {
            layout.Clear();
            var across = Near with { Reach = new Edges(60, 0, 60, 0) };
            MarkWay[] ways = hasWays ? [new(across)] : [];
            layout.Add(new Mark("tip", wish, 1, across, Holds: holds, Ways: ways));
            layout.Place(Window, [new Rect(coverLeft, 130, coverWidth, 40)]);
            Assert.True(layout.PlaceOf(0).IsClear);
            return layout.PlaceOf(0).Box;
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
    // the other. Alike for a mark placed in its own turn and for one that tries its ways.
    [InlineData(true, true, 60, false, 44)]
    [InlineData(true, true, 60, true, 44)]
    [InlineData(true, true, 30, false, float.NaN)]
    [InlineData(true, true, 30, true, 24)]
    [InlineData(true, false, 60, false, 24)]
    [InlineData(false, true, 60, true, 24)]
    public void Marks_that_stand_apart_from_their_like_keep_their_height_clear_above_and_below_each_other(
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
        MarkWay[] ways = hasWays ? [new(rules), new(rules, Close: true)] : [];
        var layout = new MarkLayout();
        layout.Add(new Mark("first", wish, 2, rules, Apart: Apart(otherAlike)));
        layout.Add(new Mark("later", wish, 1, rules, Ways: ways, Apart: Apart(alike)));
        layout.Place(Window, [new Rect(0, 100, 175, 100), new Rect(225, 100, 175, 100)]);

        Assert.Equal(wish, layout.PlaceOf(0).Box);
        var later = layout.PlaceOf(1);
        Assert.Equal(float.IsFinite(above) ? wish.Moved(new Vector2(0, -above)) : wish, later.Box);
        Assert.Equal(float.IsFinite(above), later.IsClear);
    }

    [Theory]
    // A tag drawn lower on its way to its place: its way and a gap round it stop an amount rising under it; a tag at its
    // place leaves only itself, and the amount's own place and a given-up mark over its way stop nothing.
    [InlineData(160, 184 + 2)]
    [InlineData(100, 120 + 2)]
    public void A_mark_trailing_another_stands_over_its_way_and_stops_one_rising_under_it(float drawnY, float ceiling)
    {
        var (tag, amount) = (new Rect(100, 100, 40, 20), new Rect(110, 230, 20, 10));
        var layout = new MarkLayout();
        layout.Add(new Mark("tag", tag, float.PositiveInfinity, Near));
        layout.Add(
            new Mark("way", tag.Moved(new Vector2(0, drawnY - tag.Min.Y)), 1, Near with { Reach = default }, Trails: 0)
        );
        layout.Add(new Mark("amount", amount, 0.5f, Near with { Reach = default }));
        layout.Add(new Mark("boxed", new Rect(0, 0, 400, 300), 0.25f, Near, GivesUp: true));
        layout.Place(Window, []);

        Assert.False(layout.PlaceOf(3).IsClear);
        var wayUp = amount.Union(amount.Moved(new Vector2(0, -200)));
        Assert.Equal(ceiling, layout.Ceiling(wayUp, "amount", 2));
    }

    [Fact]
    public void A_mark_with_no_clear_place_within_its_reach_stays_where_it_would_sit_and_says_so()
    {
        var wish = new Rect(180, 140, 40, 20);
        var layout = new MarkLayout();
        layout.Add(new Mark("tip", wish, 1, Near with { Reach = new Edges(10) }));
        layout.Place(Window, [new Rect(120, 100, 160, 100)]);
        Assert.Equal(new Placed(wish, false), layout.PlaceOf(0));
    }

    [Theory]
    // Boxed in, a mark that may be given up leaves its place to a lighter one that wants it; one that stays where it
    // would sit sends the lighter one aside.
    [InlineData(true)]
    [InlineData(false)]
    public void A_mark_given_up_leaves_its_place_to_the_lighter_ones(bool givesUp)
    {
        // A cover over a corner of the first mark's place, further than it may step; the lighter one would lie over
        // the rest of it.
        var (wish, lighter) = (new Rect(180, 140, 40, 20), new Rect(200, 150, 40, 20));
        var boxedIn = Near with { Reach = new Edges(5) };
        var layout = new MarkLayout();
        layout.Add(new Mark("amount", wish, 2, boxedIn, Ways: new MarkWay[] { new(boxedIn) }, GivesUp: givesUp));
        layout.Add(new Mark("tip", lighter, 1, Near));
        layout.Place(Window, [new Rect(150, 130, 40, 15)]);

        Assert.False(layout.PlaceOf(0).IsClear);
        Assert.True(layout.PlaceOf(1).IsClear);
        Assert.Equal(givesUp, layout.PlaceOf(1).Box == lighter);
    }

    [Fact]
    public void A_mark_asked_for_twice_stands_for_the_marks_between_and_then_keeps_its_place_clear_of_itself()
    {
        // An amount rising where a tip would lie: the tip steps aside for where the amount stands, and the amount, in
        // its own later turn, keeps clear of the tip but not of where it stood.
        var wish = new Rect(180, 140, 40, 20);
        var layout = new MarkLayout();
        layout.Add(new Mark("amount", wish, 3, Near with { Reach = default }, Holds: false));
        layout.Add(new Mark("tip", new Rect(190, 140, 40, 20), 2, Near, Holds: false));
        layout.Add(new Mark("amount", wish, 1, Near, Holds: false, Ways: new MarkWay[] { new(Near) }, GivesUp: true));
        layout.Place(Window, []);

        var (tip, amount) = (layout.PlaceOf(1), layout.PlaceOf(2));
        Assert.True(tip.IsClear && amount.IsClear);
        Assert.Equal(wish, amount.Box);
        Assert.False(Placement.Meets(tip.Box, [amount.Box], Near.Gap - 0.01f), $"{tip.Box} meets {amount.Box}");
    }

    [Theory]
    // A tag that may not move takes its place over a bubble that can rise off it by 14 within its reach of 30.
    [InlineData(30, false, false, -14)]
    // A bubble that may rise only 5 cannot: the tag takes its second way, beside the bubble, which stays.
    [InlineData(5, true, false, 0)]
    // A last way that pushes sends the bubble up as far as it must, past its reach.
    [InlineData(5, false, true, -14)]
    public void A_heavy_mark_takes_a_place_over_a_lighter_one_only_where_that_one_can_step_off(
        float rise,
        bool tagMoves,
        bool pushes,
        float bubbleMoves
    )
    {
        var (bubble, tag) = (new Rect(100, 100, 40, 20), new Rect(100, 110, 40, 20));
        var still = Near with { Reach = new Edges(0) };
        var layout = new MarkLayout();
        MarkWay[] ways = [new(still), pushes ? new(still, Pushes: true) : new(Near)];
        layout.Add(new Mark("bubble", bubble, 1, Near with { Gap = 0 }, Yield: new Edges(0, rise, 0, 0)));
        layout.Add(new Mark("tag", tag, float.PositiveInfinity, Near, Ways: ways));
        layout.Place(Window, []);

        var (placedBubble, placedTag) = (layout.PlaceOf(0), layout.PlaceOf(1));
        Assert.True(placedBubble.IsClear && placedTag.IsClear);
        Assert.Equal(tagMoves, placedTag.Box != tag);
        Assert.Equal(bubble.Min.Y + bubbleMoves, placedBubble.Box.Min.Y, 0.01f);
        Assert.False(Placement.Meets(placedBubble.Box, [placedTag.Box], Near.Gap - 0.01f));
    }
}
