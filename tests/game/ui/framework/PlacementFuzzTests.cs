namespace Runtime.Tests;

/// <summary>
/// What keeps a box on screen is driven with windows from 320x240 to 7680x4320 and with boxes that are random,
/// empty, larger than the window, or not numbers at all: it never throws, and what it answers lies in the window
/// wherever the box fits there, and clear of what must stay visible wherever a clear place exists.
/// </summary>
public sealed class PlacementFuzzTests
{
    private const int Rounds = 4000;

    [Theory]
    // Bounds crossed by a rounding, as a box exactly as tall as its room gives them, and crossed far.
    [InlineData(332f, 332f, 331.99994f, 332f)]
    [InlineData(10f, 460f, 459.99994f, 460f)]
    [InlineData(5f, 100f, -50f, 100f)]
    // Not numbers: the lower bound, or 0 where that is none either.
    [InlineData(float.NaN, 4f, 8f, 4f)]
    [InlineData(float.NaN, float.NaN, 8f, 0f)]
    [InlineData(6f, 4f, float.NaN, 6f)]
    [InlineData(float.PositiveInfinity, 4f, 8f, 8f)]
    [InlineData(float.NegativeInfinity, 4f, 8f, 4f)]
    public void A_clamp_whose_bounds_cross_keeps_the_lower_and_never_throws(
        float value,
        float min,
        float max,
        float held
    ) => Assert.Equal(held, Scalar.Clamp(value, min, max));

    [Fact]
    public void A_panel_is_settled_in_any_window_whatever_its_box_and_the_screens_parts()
    {
        var random = new Random(46);
        var (layout, panels) = (new SceneLayout(), new PanelRoom(1));
        for (var round = 0; round < Rounds; round++)
        {
            var window = new Vector2(random.Next(320, 7681), random.Next(240, 4321));
            var room = Rect.OfSize(window).Inset(new Edges(PanelRoom.Gap, PanelRoom.HeaderBand, PanelRoom.Gap, 0));
            var given = AnyBox(random, window);
            var covers = new Rect[random.Next(0, 9)];
            for (var i = 0; i < covers.Length; i++)
            {
                covers[i] = AnyBox(random, window);
            }

            var leastShare = random.Next(4) == 0 ? 1 : 0.5f + 0.5f * random.NextSingle();
            var settled = PanelRoomTests.Settle(layout, panels, given, room, covers, leastShare);

            Assert.True(IsFinite(settled) || !IsFinite(given), $"{given} in {window} settled at {settled}");
            var least = given.Size * leastShare;
            if (IsFinite(given) && room.Width >= least.X && room.Height >= least.Y)
            {
                Assert.True(Holds(room, settled), $"{given} in {window} settled at {settled}, out of {room}");
            }
        }
    }

    [Fact]
    public void A_panel_keeps_clear_of_the_screens_parts_wherever_a_clear_place_exists()
    {
        // Every part stands in the window's left half, and the panel fits the right half whole.
        var random = new Random(4646);
        var (layout, panels) = (new SceneLayout(), new PanelRoom(1));
        for (var round = 0; round < Rounds; round++)
        {
            var window = new Vector2(random.Next(640, 7681), random.Next(480, 4321));
            var room = Rect.OfSize(window).Inset(new Edges(PanelRoom.Gap, PanelRoom.HeaderBand, PanelRoom.Gap, 0));
            var half = window.X / 2;
            var covers = new Rect[random.Next(1, 9)];
            for (var i = 0; i < covers.Length; i++)
            {
                var min = new Vector2(random.NextSingle() * half, random.NextSingle() * window.Y);
                var size = new Vector2(
                    random.NextSingle() * (half - min.X - 2 * PanelRoom.Gap),
                    random.NextSingle() * window.Y
                );
                covers[i] = new Rect(min, min + Vector2.Max(size, Vector2.Zero));
            }

            var width = random.NextSingle() * (half - 4 * PanelRoom.Gap);
            var height = random.NextSingle() * (room.Height - 1);
            var at = new Vector2(random.NextSingle() * window.X, random.NextSingle() * window.Y);
            var given = new Rect(at, at + new Vector2(width, height));
            var settled = PanelRoomTests.Settle(layout, panels, given, room, covers, 1);

            Assert.True(Holds(room, settled), $"{settled} out of {room}");
            Assert.All(covers, cover => Assert.True(cover.Intersect(settled).IsEmpty, $"{settled} meets {cover}"));
        }
    }

    [Fact]
    public void A_frames_pieces_are_placed_in_any_window_whatever_their_boxes_weights_ways_and_owners()
    {
        var random = new Random(4663);
        var layout = new SceneLayout();
        Kind[] kinds = [Kind.Tag, Kind.Bubble, Kind.Ring, Kind.Lying, Kind.Amount];
        for (var round = 0; round < Rounds / 4; round++)
        {
            var window = new Vector2(random.Next(320, 7681), random.Next(240, 4321));
            var (room, half) = (Rect.OfSize(window), window.X / 2);
            // Every cover stands in the window's left half, most of them, or anywhere at all.
            var covers = new Rect[random.Next(0, 6)];
            for (var i = 0; i < covers.Length; i++)
            {
                var box = AnyBox(random, window);
                covers[i] = random.Next(4) == 0 ? box : box.Inset(new Edges(0, 0, MathF.Max(0, box.Max.X - half), 0));
            }

            var isLeft = Array.TrueForAll(covers, box => IsFinite(box) && box.Max.X <= half);
            if (random.Next(8) == 0)
            {
                layout.Cut();
            }

            // The same keys from round to round, so that what a piece held, how it glided and what it waited for meet
            // another window. The first, heaviest, fits the right half whole and sees the covers.
            layout.Begin();
            var size = new Vector2(random.NextSingle() * (half - 40), random.NextSingle() * (window.Y - 40));
            var at = new Vector2(random.NextSingle(), random.NextSingle()) * window;
            var probe = new Rect(at, at + size);
            layout.Add(
                new Piece("probe", Kind.Tag, probe, float.MaxValue, new PlacementRules { Gap = 8 }, Sees: Kind.Bar)
            );
            var pieces = new Piece[random.Next(0, 12)];
            var heads = new Vector2[random.Next(0, 4)];
            for (var i = 0; i < heads.Length; i++)
            {
                heads[i] = new Vector2(random.NextSingle(), random.NextSingle()) * window;
            }

            for (var i = 0; i < pieces.Length; i++)
            {
                var rules = new PlacementRules
                {
                    Gap = Awkward[random.Next(Awkward.Length)] is var gap && random.Next(3) == 0 ? gap : 8,
                    Reach = new Edges(random.Next(3) == 0 ? Awkward[random.Next(Awkward.Length)] : 100),
                };
                var weight = random.Next(3) == 0 ? Awkward[random.Next(Awkward.Length)] : random.Next(3);
                // Some yield to the heavier, as far as anything, and some have ways of their own, the last pushing;
                // some ways may stand close to their like or stray from the owner.
                var yields = new Edges(
                    random.Next(3) == 0 ? Awkward[random.Next(Awkward.Length)] : random.Next(3) * 20
                );
                PieceWay[] ways =
                    random.Next(3) != 0
                        ? []
                        :
                        [
                            new(rules, Strays: random.Next(2) == 0, Straight: random.Next(2) == 0),
                            new(rules, Close: random.Next(2) == 0),
                            new(rules with { Gap = 0 }, Strays: true, Pushes: true),
                        ];
                var owner =
                    heads.Length > 0 && random.Next(2) == 0
                        ? new Owner(default, heads[random.Next(heads.Length)], heads, random.Next(3) * 4)
                        : default;
                // Some are asked for twice, some see only some kinds, some stand apart from their like, some glide
                // and some appear.
                var key = i > 0 && random.Next(4) == 0 ? random.Next(i) : i;
                var apart = random.Next(3) == 0 ? new Edges(0, Awkward[random.Next(Awkward.Length)], 0, 20) : default;
                pieces[i] = new Piece(
                    key,
                    kinds[random.Next(kinds.Length)],
                    AnyBox(random, window),
                    weight,
                    rules,
                    ways,
                    random.Next(3) == 0 ? (Kind)random.Next(0x10000) : Kind.Settled | Kind.Trail,
                    yields,
                    owner,
                    (Fate)random.Next(3),
                    apart,
                    random.Next(2) == 0 ? AnyBox(random, window) : null,
                    (PieceFlags)random.Next(8)
                );
                layout.Add(pieces[i]);
            }

            foreach (var cover in covers)
            {
                layout.See(new Sight(cover, Kind.Bar));
            }

            layout.Place(room, Awkward[random.Next(Awkward.Length)] is var dt && random.Next(3) == 0 ? dt : 1f / 60);
            // A clear place lies in the window, or where the wish stood out of it, and off every cover that the piece
            // sees; where the covers leave the right half free, the first finds a clear place; how high one may go is
            // a number, or none.
            var clearOf = covers.Where(IsFinite).ToArray();
            var first = layout[0];
            var label = $"{first} in {window} among {string.Join(", ", covers)}";
            Assert.True(!isLeft || first.IsClear, label);
            Assert.True(!first.IsClear || !Placement.Meets(first.Box.Inset(0.01f), clearOf), label);
            for (var i = 0; i < pieces.Length; i++)
            {
                var (placed, piece) = (layout[i + 1], pieces[i]);
                Assert.True(
                    !placed.IsClear
                        || Holds(room.Union(piece.Wish), placed.Box)
                            && ((piece.Sees & Kind.Bar) == 0 || !Placement.Meets(placed.Box.Inset(0.01f), clearOf)),
                    $"{placed} of {piece.Wish} in {window} among {string.Join(", ", covers)}"
                );
                Assert.False(float.IsNaN(layout.Ceiling(AnyBox(random, window), i, 2)));
                // However long the frame, what glides is drawn at a number wherever its wish and place are numbers.
                Assert.True(!IsFinite(piece.Wish) || !IsFinite(placed.Box) || IsFinite(placed.Drawn), $"{placed}");
            }

            var after = layout.PlaceAfter(
                pieces.Length > 0 ? pieces[0] : new Piece("none", Kind.Panel, probe, 0, default),
                room
            );
            Assert.True(!after.IsClear || Holds(room, after.Box), $"{after} placed after, in {window}");

            // A guide's words: ways of their own wishes in runs of the asker's rooms, some out of its list or empty,
            // giving up and holding awkward weights, against sights of their own: a clear place lies in a room of the
            // way taken and off every sight of theirs.
            var rooms = new Rect[random.Next(0, 5)];
            for (var i = 0; i < rooms.Length; i++)
            {
                rooms[i] = random.Next(3) == 0 ? AnyBox(random, window) : room.Inset(random.Next(0, 40));
            }

            var talked = new Sight[random.Next(0, 6)];
            for (var i = 0; i < talked.Length; i++)
            {
                var weight = random.Next(3) == 0 ? Awkward[random.Next(Awkward.Length)] : random.Next(4);
                talked[i] = new Sight(AnyBox(random, window), Kind.Talked, weight);
            }

            var wordsWays = new PieceWay[random.Next(0, 4)];
            for (var i = 0; i < wordsWays.Length; i++)
            {
                wordsWays[i] = new PieceWay(
                    new PlacementRules { Gap = 4, Reach = new Edges(random.Next(0, 400)) },
                    Wish: AnyBox(random, window),
                    Room: random.Next(-1, rooms.Length + 1),
                    GivesUp: random.Next(3) == 0 ? Awkward[random.Next(Awkward.Length)] : 0,
                    Own: random.Next(2) == 0 ? AnyBox(random, window) : null,
                    Rank: random.Next(-1, 3),
                    Rooms: random.Next(-1, 3),
                    Holds: random.Next(2) == 0 ? Awkward[random.Next(Awkward.Length)] : float.PositiveInfinity
                );
            }

            var words = new Piece("words", Kind.Words, probe, 0, default, wordsWays, Kind.Talked);
            var said = layout.PlaceAfter(words, room, talked, rooms);
            if (said is { IsClear: true, Way: >= 0 })
            {
                var way = wordsWays[said.Way];
                var isRun = way.Room >= 0 && way.Rooms >= 0 && way.Room <= rooms.Length - way.Rooms;
                var its = isRun ? rooms.AsSpan(way.Room, way.Rooms).ToArray() : [room];
                var what = $"{said} of {way} in {string.Join(", ", its)} among {string.Join(", ", talked)}";
                Assert.True(Array.Exists(its, each => Holds(each, said.Box)), what);
                // A sight whose weight is not a number, or no more than nothing, counts for nothing.
                var seen = talked.Where(each => each.Weight > float.NegativeInfinity).Select(each => each.Box);
                Assert.False(Placement.Meets(said.Box.Inset(0.01f), [.. seen.Where(IsFinite)]), what);
            }
        }
    }

    [Fact]
    public void Pieces_placed_in_groups_stand_clear_of_each_other_whatever_their_windows_boxes_and_ways()
    {
        var random = new Random(7541);
        var layout = new SceneLayout();
        Kind[] kinds = [Kind.Bubble, Kind.Tag, Kind.Lying];
        for (var round = 0; round < Rounds / 4; round++)
        {
            var window = new Vector2(random.Next(320, 7681), random.Next(240, 4321));
            var room = Rect.OfSize(window);
            var covers = new Rect[random.Next(0, 4)];
            for (var i = 0; i < covers.Length; i++)
            {
                covers[i] = AnyBox(random, window);
            }

            if (random.Next(8) == 0)
            {
                layout.Cut();
            }

            // The same keys from round to round, so that the ways a group took last meet another scene; two groups
            // and some alone, of a few weights, crowded about one spot, each with up to four ways of its own wishes,
            // some awkward.
            layout.Begin();
            var spot = new Vector2(random.NextSingle(), random.NextSingle()) * window;
            var pieces = new Piece[random.Next(0, 10)];
            for (var i = 0; i < pieces.Length; i++)
            {
                var size = new Vector2(random.Next(1, 80), random.Next(1, 40));
                var at = spot + new Vector2(random.Next(-60, 60), random.Next(-30, 30));
                var wish = random.Next(6) == 0 ? AnyBox(random, window) : new Rect(at, at + size);
                var rules = new PlacementRules
                {
                    Gap = random.Next(4) == 0 ? Awkward[random.Next(Awkward.Length)] : 4,
                    Reach = new Edges(random.Next(3) == 0 ? Awkward[random.Next(Awkward.Length)] : random.Next(0, 40)),
                };
                var ways = new PieceWay[random.Next(0, 5)];
                for (var w = 0; w < ways.Length; w++)
                {
                    var aside = new Vector2(random.Next(-100, 100), random.Next(-40, 40));
                    var own = random.Next(6) == 0 ? AnyBox(random, window) : wish.Moved(aside);
                    ways[w] = new PieceWay(rules, Straight: random.Next(4) == 0, Close: random.Next(6) == 0, Wish: own);
                }

                var group = random.Next(4) == 0 ? null : (object)(random.Next(2) == 0 ? "one" : "other");
                var sees = random.Next(3) == 0 ? (Kind)random.Next(0x10000) : Kind.Settled;
                pieces[i] = new Piece(
                    i,
                    kinds[random.Next(kinds.Length)],
                    wish,
                    random.Next(3),
                    rules,
                    ways,
                    sees,
                    Fate: (Fate)random.Next(3),
                    Group: group
                );
                layout.Add(pieces[i]);
            }

            foreach (var cover in covers)
            {
                layout.See(new Sight(cover, Kind.Bar));
            }

            layout.Place(room, 1f / 60);
            // Each clear answer lies in the room, or where its wish or its way's stood out of it, through one of its ways, off the
            // covers it sees; of two clear ones, the one placed later keeps off the other where it sees its kind.
            var clearOf = covers.Where(IsFinite).ToArray();
            for (var i = 0; i < pieces.Length; i++)
            {
                var (placed, piece) = (layout[i], pieces[i]);
                var what = $"{placed} of {piece.Wish} in {window} among {string.Join(", ", covers)}";
                Assert.InRange(placed.Way, -1, piece.Ways.Length - 1);
                var taken = placed.Way >= 0 ? piece.Ways.Span[placed.Way].Wish ?? piece.Wish : piece.Wish;
                Assert.True(!placed.IsClear || Holds(room.Union(piece.Wish).Union(taken), placed.Box), what);
                var seesBars = (piece.Sees & Kind.Bar) != 0;
                Assert.False(placed.IsClear && seesBars && Placement.Meets(placed.Box.Inset(0.01f), clearOf), what);
                for (var j = 0; j < i; j++)
                {
                    var (other, its) = (layout[j], pieces[j]);
                    var later =
                        piece.Weight < its.Weight ? (piece, its)
                        : its.Weight < piece.Weight ? (its, piece)
                        : (piece, its);
                    var sees = (later.Item1.Sees & later.Item2.Is) != 0;
                    var both = placed.IsClear && other.IsClear && other.Fate == Fate.Stays && placed.Fate == Fate.Stays;
                    Assert.False(
                        both && sees && Placement.Meets(placed.Box.Inset(0.01f), [other.Box]),
                        $"{what} over {other}"
                    );
                }
            }
        }
    }

    /// <summary>A box of any kind: on screen or off it, empty, inside out, far larger than the window, or NaN.</summary>
    private static Rect AnyBox(Random random, Vector2 window)
    {
        var at = new Vector2(random.NextSingle() * window.X, random.NextSingle() * window.Y);
        return random.Next(8) switch
        {
            0 => new Rect(at, at),
            1 => new Rect(at, at - new Vector2(40, 30)),
            2 => new Rect(-window, 3 * window),
            3 => new Rect(at, new Vector2(float.NaN, at.Y + 50)),
            4 => new Rect(new Vector2(float.NaN), new Vector2(float.NaN)),
            5 => new Rect(at, at + window with { Y = 1 } + new Vector2(0, 0.00006f)),
            _ => new Rect(at, at + new Vector2(random.NextSingle() * window.X, random.NextSingle() * window.Y) / 2),
        };
    }

    private static bool IsFinite(Rect box) =>
        float.IsFinite(box.Min.X)
        && float.IsFinite(box.Min.Y)
        && float.IsFinite(box.Max.X)
        && float.IsFinite(box.Max.Y);

    // Inside, allowing for the rounding of a box shrunk about its foot.
    private static bool Holds(Rect room, Rect box) =>
        box.Min.X >= room.Min.X - 0.01f
        && box.Min.Y >= room.Min.Y - 0.01f
        && box.Max.X <= room.Max.X + 0.01f
        && box.Max.Y <= room.Max.Y + 0.01f;

    internal static readonly float[] Awkward =
    [
        float.NaN,
        float.PositiveInfinity,
        float.NegativeInfinity,
        float.MaxValue,
        -float.MaxValue,
        1e30f,
        0,
        -0f,
        331.99994f,
        1e-30f,
    ];

    // Windows from 320x240 to 7680x4320 and boxes at whole units, so that a place flush beside a box is exact and a
    // free place, where there is one, can be found by trying every place that is flush with a box or an edge: a box
    // that fits anywhere slides left and then up until it meets something, onto one of those.
    [Fact]
    public void Every_answer_lies_in_the_room_and_is_clear_wherever_a_free_place_exists()
    {
        var random = new Random(46);
        var (layout, panels) = (new SceneLayout(), new PanelRoom(1));
        for (var round = 0; round < 3000; round++)
        {
            var window = new Vector2(random.Next(320, 7681), random.Next(240, 4321));
            var room = new Rect(
                random.Next(0, 40),
                random.Next(0, 140),
                window.X - random.Next(0, 80),
                window.Y - random.Next(0, 180)
            );
            room = new Rect(room.Min, Vector2.Min(room.Max, window));
            var clear = new Rect[random.Next(0, 24)];
            for (var i = 0; i < clear.Length; i++)
            {
                clear[i] = Whole(random, window, window / 4);
            }

            var wish = Whole(random, window, window / (random.Next(2) == 0 ? 3 : 12));
            var rules = new PlacementRules { Gap = random.Next(0, 13), Anchor = new Anchor(0.5f, 1) };

            var placed = Placement.Nearest(wish, room, clear, rules);

            var fits = wish.Width <= room.Width && wish.Height <= room.Height;
            Assert.True(!fits || room.Contains(placed.Box), $"{placed.Box} left {room} in round {round}");
            Assert.Equal(wish.Size, placed.Box.Size);
            Assert.False(placed.IsClear && Placement.Meets(placed.Box, clear, rules.Gap - 0.01f), $"round {round}");
            Assert.True(
                HasFreePlace(wish.Size, room, clear, rules.Gap) == placed.IsClear,
                $"{wish} in {room} among {string.Join(", ", clear)} gap {rules.Gap}: {placed}"
            );
            Assert.Equal(placed, Placement.Nearest(wish, room, clear, rules));
        }
    }

    // The guide's words: several rooms, as a window's panel and the strips beside it, and boxes to keep in sight of
    // every weight, the controls' never given up. The answer lies in a room wherever the wish fits the first, clear of
    // all the boxes wherever a free place exists, clear of the weightiest wherever one exists among them alone, and
    // the same for the same scene.
    [Fact]
    public void The_clearest_place_gives_up_only_the_lighter_boxes_and_only_where_it_must()
    {
        var random = new Random(4648);
        float[] weights = [float.PositiveInfinity, 1, 2, 5, float.NaN];
        for (var round = 0; round < 2000; round++)
        {
            var window = new Vector2(random.Next(320, 7681), random.Next(240, 4321));
            var panel = new Rect(
                random.Next(0, (int)window.X / 2),
                random.Next(0, (int)window.Y / 2),
                random.Next(1, (int)window.X / 2),
                random.Next(1, (int)window.Y / 2)
            );
            Rect[] rooms =
            [
                panel,
                new(Vector2.Zero, new Vector2(panel.Min.X, window.Y)),
                new(new Vector2(panel.Max.X, 0), window),
            ];
            var sights = new Sight[random.Next(0, 24)];
            for (var i = 0; i < sights.Length; i++)
            {
                sights[i] = new Sight(
                    Whole(random, window, window / 4),
                    Kind.Talked,
                    weights[random.Next(weights.Length)]
                );
            }

            var wish = Whole(random, window, window / (random.Next(2) == 0 ? 4 : 12));
            var rules = new PlacementRules { Reach = new Edges(float.PositiveInfinity) };

            var placed = Clearest(wish, rooms, sights, rules);

            var all = sights.Where(sight => !float.IsNaN(sight.Weight)).Select(sight => sight.Box).ToArray();
            var heaviest = sights.Where(sight => sight.Weight == float.PositiveInfinity).Select(s => s.Box).ToArray();
            var label = $"{wish} in {string.Join(", ", rooms)} among {string.Join(", ", sights)}: {placed}";
            Assert.Equal(wish.Size, placed.Box.Size);
            var fits = wish.Width <= panel.Width && wish.Height <= panel.Height;
            Assert.True(!fits || rooms.Any(room => room.Contains(placed.Box)), $"{label} leaves the rooms");
            Assert.Equal(rooms.Any(room => HasFreePlace(wish.Size, room, all, 0)), placed.IsClear);
            Assert.False(placed.IsClear && Placement.Meets(placed.Box, all, -0.01f), label);
            if (rooms.Any(room => HasFreePlace(wish.Size, room, heaviest, 0)))
            {
                Assert.True(placed.Way >= 0, $"{label} found no place clear of the weightiest");
                Assert.False(Placement.Meets(placed.Box, heaviest, -0.01f), $"{label} lies over the weightiest");
            }

            Assert.Equal(placed, Clearest(wish, rooms, sights, rules));
        }
    }

    // A box that may go only so far, as the guide's words beside their glove, among many boxes most of which lie well
    // beyond that: it goes where a search over every box would put it (one with an owner that has no rival), at
    // the same cost, as clear, and clear of every box where it is clear, whatever its gap, anchor, share and costs.
    [Fact]
    public void A_box_that_may_go_only_so_far_goes_where_a_search_over_every_box_puts_it()
    {
        var random = new Random(4649);
        for (var round = 0; round < 3000; round++)
        {
            var window = new Vector2(random.Next(320, 7681), random.Next(240, 4321));
            var room = Rect.OfSize(window);
            var wish = Whole(random, window, window / (random.Next(2) == 0 ? 5 : 14));
            var rules = new PlacementRules
            {
                Gap = random.Next(0, 13),
                LeastShare = random.Next(3) == 0 ? 0.5f + 0.5f * random.NextSingle() : 1,
                Anchor = new Anchor(random.NextSingle(), random.NextSingle()),
                Reach = new Edges(Reach(), Reach(), Reach(), Reach()),
                UpCost = 1 + random.NextSingle(),
                DownCost = 1 + random.NextSingle() / 10,
            };

            // Half of them crowd the wish out to about its reach, so that it often goes to the end of it.
            var clear = new Rect[random.Next(0, 90)];
            for (var i = 0; i < clear.Length; i++)
            {
                var crowd = Whole(random, 1.3f * wish.Size + new Vector2(60), wish.Size / 2);
                var (reach, gap) = (rules.Reach, new Vector2(rules.Gap));
                var around = new Vector2(MathF.Min(reach.Left, reach.Right), MathF.Min(reach.Top, reach.Bottom));
                clear[i] =
                    random.Next(12) == 0 ? AnyBox(random, window)
                    : i % 2 == 1 || !float.IsFinite(around.X + around.Y) ? Whole(random, window, window / 6)
                    : crowd.Moved(
                        wish.Min - 0.15f * wish.Size - new Vector2(30) + (around + gap) * (2 * random.NextSingle() - 1)
                    );
            }

            var placed = Placement.Nearest(wish, room, clear, rules);
            var overAll = Placement.Nearest(
                wish,
                room,
                clear,
                rules,
                new Owner(default, default, new[] { default(Vector2) }, 0)
            );

            var label = $"{wish} reaching {rules.Reach} gap {rules.Gap} in round {round}: {placed}, not {overAll}";
            Assert.True(placed.IsClear == overAll.IsClear && placed.Cost == overAll.Cost, label);
            var numbers = clear.Where(IsFinite).ToArray();
            Assert.False(placed.IsClear && Placement.Meets(placed.Box, numbers, rules.Gap - 0.01f), label);
        }

        float Reach() =>
            random.Next(5) switch
            {
                0 => float.PositiveInfinity,
                1 => 0,
                _ => random.Next(1, 600),
            };
    }

    // A box that must read as its owner's, as a tag by its own stall, here with its owner right of the window and a
    // rival as far left, so that it must keep to the window's right half: a place nearer the rival is never the
    // answer, and a place nearer the owner is found wherever the boxes to keep clear of, all in the left half, leave one.
    [Fact]
    public void A_place_that_would_read_as_anothers_is_never_the_answer()
    {
        var random = new Random(4647);
        for (var round = 0; round < 3000; round++)
        {
            var window = new Vector2(random.Next(320, 7681), random.Next(240, 4321));
            var (room, half) = (Rect.OfSize(window), window.X / 2);
            var clear = new Rect[random.Next(0, 24)];
            for (var i = 0; i < clear.Length; i++)
            {
                var box = Whole(random, window, window / 4);
                clear[i] = random.Next(3) == 0 ? box : box.Moved(new Vector2(MathF.Min(0, half - box.Max.X), 0));
            }

            var wish = Whole(random, window, window / 5);
            var rules = new PlacementRules { Gap = random.Next(0, 13) };
            var isRightFree = Array.TrueForAll(clear, box => box.Max.X + rules.Gap <= half);

            var (owner, rival) = (new Vector2(half + window.X, 0), new Vector2(half - window.X, 0));
            var owned = new Owner(default, owner, new[] { rival, owner }, 0);
            var placed = Placement.Nearest(wish, room, clear, rules, owned);

            var label = $"{placed.Box} is left of {half}, round {round}";
            Assert.True(!placed.IsClear || owned.Allows(placed.Box) && placed.Box.Min.X >= half - 0.01f, label);
            Assert.True(!isRightFree || placed.IsClear, $"{wish} found no place right of {half}, round {round}");
        }
    }

    // Not numbers, infinities, the largest floats, bounds that cross by a rounding, boxes empty and inside out, in
    // every part of the wish, the rooms, the boxes and their weights: no throw, and a box that is a number wherever
    // the room is.
    [Fact]
    public void No_size_nor_rounding_makes_it_throw()
    {
        var random = new Random(86753);
        for (var round = 0; round < 20000; round++)
        {
            var room = Awful(random, 7680);
            var clear = new Rect[random.Next(0, 80)];
            for (var i = 0; i < clear.Length; i++)
            {
                clear[i] = Awful(random, 7680);
            }

            var wish = Awful(random, 2000);
            var rules = new PlacementRules
            {
                Gap = Pick(random, 12),
                LeastShare = random.Next(3) == 0 ? Pick(random, 1) : 1,
                Anchor = new Anchor(random.NextSingle(), random.NextSingle()),
                Reach = random.Next(2) == 0 ? new Edges(float.PositiveInfinity) : new Edges(Pick(random, 300)),
                DownCost = Pick(random, 3),
            };

            var placed = Placement.Nearest(wish, room, clear, rules);
            var kept = Placement.Kept(wish, room);
            var sights = Array.ConvertAll(clear, box => new Sight(box, Kind.Talked, Pick(random, 4)));
            var other = Awful(random, 7680);
            var clearest = Clearest(wish, [room, other], sights, rules);
            _ = Placement.Meets(wish, clear, rules.Gap);

            // Below the largest floats, where a box moved or grown is still one.
            if (IsModest(room) && IsModest(wish) && room.Width >= 0 && room.Height >= 0)
            {
                Assert.True(IsFinite(placed.Box), $"{placed.Box} for {wish} in {room}, round {round}");
                Assert.True(IsFinite(kept), $"{kept} for {wish} in {room}, round {round}");
                Assert.True(
                    IsFinite(clearest.Box) || !IsModest(other),
                    $"{clearest.Box} for {wish} in {room} or {other}, round {round}"
                );
            }
        }
    }

    [Fact]
    public void What_a_window_shows_of_a_box_and_a_point_kept_inside_it_stay_inside_whatever_the_sizes()
    {
        var random = new Random(4321);
        for (var round = 0; round < 20000; round++)
        {
            var window = new Vector2(random.Next(320, 7681), random.Next(240, 4321));
            var (box, margin) = (Awful(random, 7680), Pick(random, 40));
            var point = new Vector2(Pick(random, 9000), Pick(random, 9000));
            var (seen, inside) = (Placement.Seen(box, window), Fingertip.Inside(point, box, margin));
            var label = $"{box} in {window}, margin {margin}, point {point}, round {round}";
            if (!IsModest(box) || !IsFinite(box) || box.Width < 0 || box.Height < 0)
            {
                continue;
            }

            // The part in the window where it shows any of it, else the whole box: never a box crossed inside out.
            var shows = box.Intersect(Rect.OfSize(window)) is { Width: > 0, Height: > 0 };
            Assert.True(shows ? Rect.OfSize(window).Contains(seen) && box.Contains(seen) : seen == box, label);

            // On the box, at the margin from its edges on an axis where it is more than twice as large; measured
            // where a float still holds a hundredth of a unit.
            var isSmall = MathF.Max(MathF.Abs(box.Min.X), MathF.Abs(box.Max.X)) < 1e5f;
            if (
                isSmall
                && MathF.Max(MathF.Abs(box.Min.Y), MathF.Abs(box.Max.Y)) < 1e5f
                && float.IsFinite(point.X + point.Y)
            )
            {
                var (least, most) = (box.Min - new Vector2(0.01f), box.Max + new Vector2(0.01f));
                Assert.True(inside.X >= least.X && inside.Y >= least.Y, label);
                Assert.True(inside.X <= most.X && inside.Y <= most.Y, label);
                var edge = float.IsFinite(margin) && margin > 0 && box.Width > 2 * margin ? margin : 0;
                Assert.True(inside.X >= box.Min.X + edge - 0.01f && inside.X <= box.Max.X - edge + 0.01f, label);
            }
        }
    }

    private static Rect Whole(Random random, Vector2 window, Vector2 largest) =>
        new(
            random.Next(-20, (int)window.X),
            random.Next(-20, (int)window.Y),
            random.Next(0, (int)largest.X + 1),
            random.Next(0, (int)largest.Y + 1)
        );

    // A free place for a box of this size exists where one does among the places flush with an edge or a box.
    // The place a fresh scene layout gives a piece with one way into these rooms among these sights.
    private static Answer Clearest(Rect wish, Rect[] rooms, Sight[] sights, PlacementRules rules)
    {
        var way = new PieceWay(rules, Room: 0, Rooms: rooms.Length);
        var piece = new Piece("words", Kind.Words, wish, 0, rules, (PieceWay[])[way], Kind.Talked);
        return new SceneLayout().PlaceAfter(piece, rooms[0], sights, rooms);
    }

    private static bool HasFreePlace(Vector2 size, Rect room, Rect[] clear, float gap)
    {
        var (xs, ys) = (new List<float> { room.Min.X }, new List<float> { room.Min.Y });
        foreach (var box in clear)
        {
            xs.Add(box.Max.X + gap);
            ys.Add(box.Max.Y + gap);
        }

        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                var place = new Rect(new Vector2(x, y), new Vector2(x, y) + size);
                if (room.Contains(place) && !Placement.Meets(place, clear, gap - 0.01f))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static float Pick(Random random, float usual) =>
        random.Next(4) == 0 ? Awkward[random.Next(Awkward.Length)] : (random.NextSingle() * 1.2f - 0.1f) * usual;

    private static Rect Awful(Random random, float usual) =>
        random.Next(3) == 0
            ? new Rect(
                new Vector2(Pick(random, usual), Pick(random, usual)),
                new Vector2(Pick(random, usual), Pick(random, usual))
            )
            : new Rect(Pick(random, usual), Pick(random, usual), Pick(random, usual / 4), Pick(random, usual / 4));

    private static bool IsModest(Rect box) =>
        MathF.Max(
            MathF.Max(MathF.Abs(box.Min.X), MathF.Abs(box.Min.Y)),
            MathF.Max(MathF.Abs(box.Max.X), MathF.Abs(box.Max.Y))
        ) <= 1e30f;
}
