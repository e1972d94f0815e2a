namespace Runtime.Tests;

public sealed class PlacementTests : WidgetTest
{
    private static readonly Rect Room = new(0, 0, 1000, 600);

    [Theory]
    // Clear already: it stays.
    [InlineData(100, 100, 0, 0, 100, 100)]
    // On a box: flush beside it, the nearer way, here up.
    [InlineData(420, 260, 0, 0, 420, 178)]
    // Only up or down allowed, a little: down costs more, but up is out of reach, so down it goes.
    [InlineData(420, 290, 40, 400, 420, 422)]
    // Neither side within reach: not clear, left where it wished to be.
    [InlineData(420, 290, 20, 20, 420, 290)]
    public void A_box_goes_to_the_nearest_place_clear_of_what_stays_in_sight(
        float x,
        float y,
        float reachUp,
        float reachDown,
        float placedX,
        float placedY
    )
    {
        // A tag in the middle of the room, and a gap of 2 round it.
        Rect[] clear = [new(400, 300, 200, 120)];
        var reach =
            reachUp == 0 && reachDown == 0 ? new Edges(float.PositiveInfinity) : new Edges(0, reachUp, 0, reachDown);
        var rules = new PlacementRules
        {
            Gap = 2,
            Reach = reach,
            DownCost = 1.5f,
        };

        var placed = Placement.Nearest(new Rect(x, y, 120, 120), Room, clear, rules);

        Assert.Equal(new Vector2(placedX, placedY), placed.Box.Min);
        Assert.Equal(!Placement.Meets(placed.Box, clear, 2), placed.IsClear);
        Assert.Equal(new Vector2(120), placed.Box.Size);
    }

    // A box that may not move, put flush above a target on a large canvas, where the sums that put it there land a
    // rounding either side of the target's edge (here a few thousandths of a unit, and a few float steps at 3,840
    // units): it stays where it is, moved off the target by that rounding and clear, whichever side it falls, and
    // past the room's edge too; one that truly overlaps, by a fiftieth, finds no place.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0.003f, 0, true)]
    [InlineData(-0.003f, 0, true)]
    [InlineData(0, 0.003f, true)]
    [InlineData(0.02f, 0, false)]
    [InlineData(0, 0.02f, false)]
    public void A_box_flush_with_what_it_keeps_clear_of_to_a_rounding_stays_put(float overlap, float past, bool stays)
    {
        var target = new Rect(new Vector2(3549.7598f, 869.24146f), new Vector2(3931.7842f, 1338.5125f));
        var wish = new Rect(
            new Vector2(3390.832f, 739.24133f + overlap),
            new Vector2(3840 + past, 869.24133f + overlap)
        );
        Rect[] clear = [target];
        var room = new Rect(0, 0, 3840, 1600);
        var still = new PlacementRules { Reach = default };

        var placed = Placement.Nearest(wish, room, clear, still);
        var best = new SceneLayout().PlaceAfter(
            new Piece("words", Kind.Words, wish, 0, still, (PieceWay[])[new(still)], Kind.Talked),
            room,
            [new Sight(target, Kind.Talked)]
        );

        Assert.Equal(stays, placed.IsClear);
        Assert.Equal(stays ? 0 : -1, best.Way);
        if (stays)
        {
            Assert.False(Placement.Meets(placed.Box, clear));
            Assert.True(room.Contains(placed.Box));
            Assert.Equal(wish.Min, placed.Box.Min, (a, b) => Vector2.Distance(a, b) < 0.01f);
        }
    }

    [Fact]
    public void A_fingertip_lands_on_the_part_of_its_target_that_takes_a_tap()
    {
        // A button whose upper part a tag stands over.
        var crate = Canvas.Add(new Button("crate").Sized(200, 200).At(Anchor.TopLeft, 100, 100));
        Canvas.Add(new Widget("tag").Sized(300, 130).Blocking().At(Anchor.TopLeft, 50, 40));
        Game.Step();
        var wished = crate.Center + new Vector2(0, -60);

        var tip = Fingertip.Nearest(crate, wished, Canvas.Pointers);

        Assert.Equal(crate, Canvas.WidgetAt(tip));
        Assert.True(tip.Y >= 170 && tip.Y < 200, $"The fingertip went to {tip}, further than the tag's edge.");
        Assert.Equal(wished.X, tip.X, 20f);
        var open = crate.Center + new Vector2(0, 60);
        Assert.Equal(open, Fingertip.Nearest(crate, open, Canvas.Pointers));
    }

    // A button far larger than the window, or reaching well past one edge of it, with a tag over the wish: the
    // fingertip goes to a part of the button that a tap reaches in the window, not to one far off it.
    [Theory]
    [InlineData(-1e30f, -1e30f, 1e30f, 1e30f)]
    [InlineData(-1e6f, 100, 600, 400)]
    [InlineData(300, -50, 1e7f, 500)]
    public void A_fingertip_on_a_target_larger_than_the_window_lands_in_the_window(
        float left,
        float top,
        float right,
        float bottom
    )
    {
        Canvas.Fit(new Vector2(1024, 576));
        var window = Rect.OfSize(Canvas.Size);
        var box = new Rect(new Vector2(left, top), new Vector2(right, bottom)).Intersect(window);
        var target = Canvas.Add(new Button("target").At(Anchor.TopLeft, left, top).Sized(right - left, bottom - top));
        Canvas.Add(
            new Widget("tag").Blocking().At(Anchor.TopLeft, box.Min.X, box.Min.Y).Sized(box.Width / 2, box.Height)
        );
        Game.Step();

        var tip = Fingertip.Nearest(target, box.Min + new Vector2(10), Canvas.Pointers);

        Assert.True(window.Contains(tip), $"{tip} for {target.Bounds} is off {window}");
        Assert.True(Fingertip.TakenBy(target, tip, Canvas.Pointers), $"{tip} misses {target.Bounds}");
    }

    // The fingertip on a button of any size, on or off the canvas, half under a tag or wholly: a point that a tap
    // gives to the button, or the wish where no part of it takes a tap.
    [Fact]
    public void A_fingertip_is_always_on_its_target_or_where_it_was_wished()
    {
        var random = new Random(50);
        Canvas.Fit(new Vector2(1024, 576));
        var target = Canvas.Add(new Button("target").At(Anchor.TopLeft));
        var tag = Canvas.Add(new Widget("tag").Blocking().At(Anchor.TopLeft));
        for (var round = 0; round < 400; round++)
        {
            target
                .Sized(random.Next(0, 300), random.Next(0, 300))
                .At(Anchor.TopLeft, Pick(random, 1100), Pick(random, 600));
            tag.Sized(random.Next(0, 400), random.Next(0, 200))
                .At(Anchor.TopLeft, Pick(random, 1000), Pick(random, 500));
            Game.Step();
            var wish = new Vector2(Pick(random, 1100), Pick(random, 600));

            var tip = Fingertip.Nearest(target, wish, Canvas.Pointers);

            Assert.True(
                tip.Equals(wish) || Fingertip.TakenBy(target, tip, Canvas.Pointers),
                $"{tip} for {target.Bounds} under {tag.Bounds}"
            );
            var anyTaken = Enumerable
                .Range(0, 49)
                .Any(i =>
                    Fingertip.TakenBy(
                        target,
                        target.Bounds.PointAt(new Anchor((i % 7 + 0.5f) / 7, (i / 7 + 0.5f) / 7)),
                        Canvas.Pointers
                    )
                );
            Assert.True(!anyTaken || Fingertip.TakenBy(target, tip, Canvas.Pointers), $"{tip} missed {target.Bounds}");
        }
    }

    // A finger is not exact: a fingertip wished onto a button's edge, or a hair from a tag over part of it, rests where
    // taps all round it, a margin off, land on the button too.
    [Theory]
    [InlineData(402, 300, 0)]
    [InlineData(500, 251, 0)]
    [InlineData(698, 348, 0)]
    [InlineData(548, 300, 148)]
    [InlineData(650, 300, 148)]
    public void A_fingertip_rests_a_fingers_spread_inside_what_takes_its_tap(float x, float y, float tagWidth)
    {
        const float Margin = 12;
        Canvas.Fit(new Vector2(1024, 576));
        var target = Canvas.Add(new Button("target").At(Anchor.TopLeft, 400, 250).Sized(300, 100));
        Canvas.Add(new Widget("tag").Blocking().At(Anchor.TopLeft, 700 - tagWidth, 250).Sized(tagWidth, 100));
        var glove = Canvas.Add(new Widget("glove"));
        Game.Step();

        var tip = new Fingertip().Land(target, new Vector2(x, y), Vector2.UnitX, 0, 0, glove, Margin);

        var astray = Enumerable
            .Range(0, 32)
            .Select(i => tip + Margin * new Vector2(float.CosPi(i / 16f), float.SinPi(i / 16f)))
            .Where(tap => !Fingertip.TakenBy(target, tap, Canvas.Pointers));
        Assert.True(Fingertip.TakenBy(target, tip, Canvas.Pointers), $"{tip} misses {target.Bounds}");
        Assert.True(!astray.Any(), $"from {tip}, a tap at {astray.FirstOrDefault()} misses {target.Bounds}");
        Assert.True(Vector2.Distance(tip, new(x, y)) < 2 * Margin + tagWidth, $"{tip} strays far from {x}, {y}");
    }

    [Theory]
    // Feet 50 apart: both shrink by the same share until they stand a gap apart, not the later one alone.
    [InlineData(new float[] { 0, 50 }, 0.25f, new[] { 0.46f, 0.46f })]
    // In a row: the middle one is held by its nearer neighbour, and one far from both keeps its whole size.
    [InlineData(new float[] { 0, 60, 200 }, 0.25f, new[] { 0.56f, 0.56f, 1 })]
    [InlineData(new float[] { 0, 60, 100 }, 0.25f, new[] { 0.56f, 0.36f, 0.36f })]
    // On one foot they never part: each keeps its least size.
    [InlineData(new float[] { 0, 0 }, 0.5f, new[] { 0.5f, 0.5f })]
    // Alone, or with a least share that is no number: whole.
    [InlineData(new float[] { 0 }, float.NaN, new[] { 1f })]
    public void Boxes_that_shrink_together_each_give_way_to_a_gap_apart(float[] feet, float least, float[] expected)
    {
        // Boxes 100 square standing on their feet, which lie along one line.
        var boxes = feet.Select(x => new Shrinking(Rect.Around(new(x, 50), new(100)), new(x, 100), least)).ToArray();
        var shares = new float[boxes.Length];

        Placement.Together(boxes, 4, shares);

        Assert.Equal(expected, shares, (a, b) => MathF.Abs(a - b) < 0.005f);
        for (var one = 0; one < boxes.Length; one++)
        {
            for (var other = one + 1; other < boxes.Length; other++)
            {
                // Each pair, shrunk about its feet to the shares given, stands a gap apart where its least allows.
                var apart = MathF.Abs(feet[other] - feet[one]) - 50 * (shares[one] + shares[other]);
                Assert.True(apart >= 4 - 0.01f || shares[one] <= least || shares[other] <= least, $"{one}, {other}");
            }
        }
    }

    [Theory]
    // The end of a queue, with room on one side, shrinks to a little more than its neighbour.
    [InlineData(new float[] { 0, 50, 100 }, new[] { 0.5f, 0.5f, 1 }, 0, new[] { 0.5f, 0.5f, 0.625f })]
    // Along a crowd a shrunk one holds down the next, and that the one after, though it stands clear of the first.
    [InlineData(new float[] { 0, 50, 100 }, new[] { 1, 1, 0.5f }, 0, new[] { 0.78125f, 0.625f, 0.5f })]
    // One standing a whole size off is no neighbour; none shrinks below its least share for a neighbour.
    [InlineData(new float[] { 0, 100 }, new[] { 1, 0.5f }, 0, new[] { 1, 0.5f })]
    [InlineData(new float[] { 0, 50 }, new[] { 1, 0.5f }, 0.9f, new[] { 0.9f, 0.5f })]
    public void Boxes_that_shrink_together_in_a_crowd_stay_near_each_others_size(
        float[] feet,
        float[] shares,
        float least,
        float[] expected
    )
    {
        var boxes = feet.Select(x => new Shrinking(Rect.Around(new(x, 50), new(100)), new(x, 100), least)).ToArray();

        Placement.Evened(boxes, shares, 1.25f);

        Assert.Equal(expected, shares, (a, b) => MathF.Abs(a - b) < 0.0005f);
    }

    [Fact]
    public void Boxes_that_shrink_together_take_a_share_whatever_their_sizes()
    {
        var random = new Random(7);
        var shares = new float[6];
        for (var round = 0; round < 2000; round++)
        {
            var boxes = new Shrinking[random.Next(shares.Length + 1)];
            for (var i = 0; i < boxes.Length; i++)
            {
                var box = Rect.Around(
                    new(Pick(random, 1000), Pick(random, 600)),
                    new(Pick(random, 200), Pick(random, 200))
                );
                boxes[i] = new Shrinking(box, new(Pick(random, 1000), Pick(random, 600)), Pick(random, 1));
            }

            Placement.Together(boxes, Pick(random, 8), shares);
            Placement.Evened(boxes, shares.AsSpan(0, boxes.Length), Pick(random, 1.25f));

            for (var i = 0; i < boxes.Length; i++)
            {
                Assert.InRange(shares[i], 0, 1);
            }
        }
    }

    private static float Pick(Random random, float usual) =>
        random.Next(4) == 0
            ? PlacementFuzzTests.Awkward[random.Next(PlacementFuzzTests.Awkward.Length)]
            : (random.NextSingle() * 1.2f - 0.1f) * usual;
}
