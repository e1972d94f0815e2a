namespace Runtime.Tests;

public sealed class EventPageJourneys
{
    private const string Gate = "home/world-event";

    // How the player reaches each page, and the page's name; the event pages open on the world that plays them.
    private static readonly Dictionary<string, (Func<PlayerSetup, Player> Start, string[] Taps, string Page)> Pages =
        new()
        {
            ["gate"] = (Veteran, [Gate], "world-event-gate"),
            ["rewards"] = (Veteran, [Gate, "world_event_enter", "mode-hard/info"], "world-event-rewards"),
            ["offer"] = (
                setup => StageShortcuts.StartTrading(EventId.Moon.GetWorldId(), 1, setup: setup),
                ["home/event-offer"],
                $"world-event-offer-{EventId.Moon.SnakeCase()}"
            ),
            ["merchant"] = (
                setup => HomeShortcuts.StartWithEverything(setup: setup),
                ["home/merchant"],
                "merchant-event"
            ),
            ["challenge"] = (
                setup => HomeShortcuts.StartWithEverything(setup: setup),
                ["home/challenge"],
                "challenge-event"
            ),
            ["seven-days"] = (
                setup => HomeShortcuts.StartWithEverything(setup: setup),
                ["home/seven-days"],
                "seven-days-event"
            ),
        };

    // In any shape of window, a live event's page is covered by its posters, rows and cards rather than left to bare
    // paper: across a wide window they take its width in columns and panes, not a phone's strip in the middle of it or
    // the top of a pane, and on a phone they stand as a phone shows them.
    [Theory]
    [MemberData(nameof(PageWindows.AndPortrait), MemberType = typeof(PageWindows))]
    public void An_event_page_is_covered_by_what_it_shows_in_any_window(int width, int height)
    {
        var bare = new List<string>();
        foreach (var (name, (_, _, page)) in Pages)
        {
            using var player = Open(name, width, height);
            var root = player.Find(page);
            var covered = CoveredShare(root as Page ?? root.FindBelow<Page>()!);
            if (covered < 0.7f)
            {
                bare.Add($"{name}: {covered:P0}");
            }
        }

        Assert.Empty(bare);
    }

    // A 21:9 window holds a third column of the gate's rows, and with it the whole track without scrolling.
    [Theory]
    [InlineData(1920, 1080, 2, 2)]
    [InlineData(2560, 1080, 2, 3)]
    [InlineData(3440, 1440, 2, 3)]
    [InlineData(1024, 768, 1, 1)]
    [InlineData(540, 960, 1, 1)]
    public void A_track_stands_in_columns_each_under_the_names_of_its_own_tracks(
        int width,
        int height,
        int rewardColumns,
        int gateColumns
    )
    {
        using var player = Veteran(new PlayerSetup { Aspect = (float)width / height });
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap(Gate);
        player.Wait(1);
        var gate = player.Find("world-event-gate").FindBelow<TrackColumns>()!;
        AssertColumns(gate, gateColumns, named: gateColumns > 1);
        Assert.True(gateColumns < 3 || gate.List.Range < 1, $"the track scrolls by {gate.List.Range}");
        Assert.Equal(width > height, player.Find("world-event-gate").FindBelow<WorldEventPoster>()!.IsUpright);

        player.Tap("world_event_enter");
        player.Tap("mode-hard/info");
        player.Wait(1);
        AssertColumns(player.Find("world-event-rewards").FindBelow<TrackColumns>()!, rewardColumns, named: true);
    }

    // The shared shapes, and those where a gate's two parts stand one over the other in a short window or only just
    // side by side.
    public static TheoryData<int, int> TrackWindows =>
        new(PageWindows.AndPortrait)
        {
            { 800, 600 },
            { 1092, 614 },
            { 1024, 768 },
        };

    // However the window is shaped, the rows scroll under a track's headings (its names, the missions' count and bar)
    // and never over them; and a row's badge stands on its own card, clear of the quest's words and of its bar.
    [Theory]
    [MemberData(nameof(TrackWindows))]
    public void A_tracks_rows_keep_clear_of_its_headings_and_a_badge_of_its_rows_words(int width, int height)
    {
        using var player = Veteran(new PlayerSetup { Aspect = (float)width / height });
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap(Gate);
        player.Wait(1);
        var gate = player.Find("world-event-gate");
        var missions = gate.FindAllBelow<Label>().Single(label => label.Name == "missions");
        AssertClear(player, gate.FindBelow<TrackColumns>()!, [(Widget)missions.Parent!.Parent!]);

        player.Tap("world_event_enter");
        player.Tap("mode-hard/info");
        player.Wait(1);
        AssertClear(player, player.Find("world-event-rewards").FindBelow<TrackColumns>()!, []);
    }

    private static void AssertClear(Player player, TrackColumns track, Widget[] headings)
    {
        var list = track.List;
        var heads = headings
            .Concat(track.Children.ToArray().OfType<Row>().Where(head => head.IsActiveInScene))
            .Select(head => head.Bounds)
            .ToList();
        // At the top of the list and at its end, where the track's last badges are.
        foreach (var distance in (float[])[0, list.Range])
        {
            list.Distance = distance;
            player.Wait(0.2f);
            var rows = list.CurrentCells.Where(cell => cell.Control.IsActiveInScene).ToList();
            Assert.NotEmpty(rows);
            foreach (var cell in rows)
            {
                var shown = cell.Control.Bounds.Intersect(list.Bounds);
                Assert.All(
                    heads,
                    head => Assert.True(shown.IsEmpty || head.Intersect(shown).IsEmpty, $"{shown} over {head}")
                );
            }
        }

        var badged = list.CurrentCells.Where(cell =>
            cell.Control.FindBelow<BadgeEmblem>() is { IsActiveInScene: true }
        );
        Assert.NotEmpty(badged);
        foreach (var cell in badged)
        {
            var badge = cell.Control.FindBelow<BadgeEmblem>()!.Bounds;
            var words = cell.Control.FindAllBelow<Label>().Single(label => label.Name == "description");
            var bar = cell.Control.FindBelow<ProgressBar>();
            Assert.True(badge.Intersect(words.Bounds).IsEmpty, $"badge {badge} over {words.Text}");
            Assert.True(
                bar is not { IsActiveInScene: true } || badge.Intersect(bar.Bounds).IsEmpty,
                $"badge over the bar"
            );
            var card = (Widget)words.Parent!.Parent!;
            Assert.True(card.Bounds.Inset(-1).Contains(badge), $"badge {badge} off its card {card.Bounds}");
        }
    }

    // However short the window, an event's deals open on every pack whole, its price and buy button in view.
    [Theory]
    [InlineData(1092, 614)]
    [InlineData(1024, 600)]
    [InlineData(1366, 749)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_deals_open_on_whole_packs_in_any_laptop_window(int width, int height)
    {
        using var player = Open("offer", width, height);
        var packs = Shown<WorldEventOfferModal, ShopOfferItemControl>(player);
        Assert.Equal(2, packs.Count);
        var view = packs[0].FindAbove<ScrollView>()!.Bounds;
        Assert.All(
            packs,
            pack => Assert.True(view.Inset(-1).Contains(pack.Bounds), $"{pack.Name} at {pack.Bounds} cut by {view}")
        );
    }

    // In the smallest windows type keeps to a least size, so a 4:3 page narrows its poster for what stands beside it
    // rather than squeeze words out of their cards there, the deals' names and countdowns and the trader's offer of
    // other gear, in the longest languages either way round.
    [Theory]
    [InlineData("offer", 640, 480, "de")]
    [InlineData("offer", 640, 480, "ar")]
    [InlineData("offer", 800, 600, "ru")]
    [InlineData("merchant", 640, 480, "de")]
    [InlineData("merchant", 640, 480, "ja")]
    [InlineData("merchant", 800, 600, "ru")]
    public void An_event_pages_words_stay_in_their_cards_in_the_smallest_windows(
        string name,
        int width,
        int height,
        string culture
    )
    {
        using var player = Open(name, width, height, culture);
        var spilt = player
            .Find(Pages[name].Page)
            .FindAllBelow<Label>()
            .Where(label => label.IsActiveInScene && label.IsOverflowing)
            .Select(label => label.Text);
        Assert.Empty(spilt);
    }

    // A week's quests that are more than a short window holds open on whole lines of them, the rest a scroll away.
    [Theory]
    [InlineData(1092, 614)]
    [InlineData(1024, 600)]
    [InlineData(1366, 749)]
    public void The_weeks_quests_open_on_whole_lines_in_a_short_window(int width, int height)
    {
        using var player = Open("seven-days", width, height);
        var list = player
            .Host.Canvas.Root.FindBelow<SevenDaysEventModal>()!
            .FindAllBelow<VerticalRecyclingScroller>()
            .Single(list => list.IsActiveInScene);
        Assert.True(list.Range > 0 || width > 1092, "the quests are all in view");
        LinesAssert.ShowsWhole(list, atLeast: 2);
    }

    // In a window too short for all of them, the week's whole lines of quests are drawn as large as leaves room under
    // them for a good part of the next, which shows there down to the list's foot: neither a band of bare room nor a
    // last line flush with the foot hides that there are more.
    [Theory]
    [InlineData(819, 480)]
    [InlineData(854, 480)]
    [InlineData(1024, 576)]
    public void The_weeks_quests_reach_the_foot_of_a_short_window_and_show_that_more_follow(int width, int height)
    {
        using var player = Open("seven-days", width, height);
        var list = player
            .Host.Canvas.Root.FindBelow<SevenDaysEventModal>()!
            .FindAllBelow<VerticalRecyclingScroller>()
            .Single(list => list.IsActiveInScene);
        var foot = list.Bounds.Max.Y;
        var rows = list
            .CurrentCells.Select(cell => ((Widget)cell.Control).Bounds)
            .Where(row => row.Min.Y < foot)
            .ToList();
        Assert.True(list.Range > 0, "the quests are all in view");
        LinesAssert.ShowsWhole(list, atLeast: 2);
        var next = rows.Where(row => row.Max.Y > foot + 1).ToList();
        Assert.NotEmpty(next);
        Assert.True(list.ShowsNextLine);
        Assert.All(next, row => Assert.InRange(foot - row.Min.Y, 0.2f * row.Height, 0.6f * row.Height));
        LinesAssert.LeaveNoBandUnder(rows, foot);
    }

    // So does the trader's stock on whole lines of goods, prices and all.
    [Theory]
    [InlineData(1092, 614)]
    [InlineData(1024, 600)]
    [InlineData(1366, 749)]
    public void The_traders_stock_opens_on_whole_lines_in_a_short_window(int width, int height)
    {
        using var player = Open("merchant", width, height);
        var goods = Shown<MerchantEventModal, MerchantEventRewardItemControl>(player);
        LinesAssert.ShowsWhole(goods[0].FindAbove<ScrollView>()!, goods.Select(good => good.Bounds), atLeast: 5);
    }

    // The gate's track and a mode's, which open on the rows that the player has reached, show them on whole lines in
    // a short window, the rest a scroll away; a 4:3 one's page, which would stack the event's poster over them, stands
    // it beside them instead.
    [Theory]
    [InlineData("gate", 1092, 614)]
    [InlineData("gate", 1366, 749)]
    [InlineData("gate", 640, 480)]
    [InlineData("gate", 800, 600)]
    [InlineData("gate", 1024, 768)]
    [InlineData("rewards", 1092, 614)]
    [InlineData("rewards", 1366, 749)]
    [InlineData("rewards", 640, 480)]
    [InlineData("rewards", 800, 600)]
    [InlineData("rewards", 1024, 768)]
    public void A_track_opens_on_whole_rows_in_a_short_window(string name, int width, int height)
    {
        using var player = Open(name, width, height);

        // A mode's rewards open over the gate: the track on top is the last.
        var list = player.Host.Canvas.Root.FindAllBelow<TrackColumns>().Last(track => track.IsActiveInScene).List;
        LinesAssert.ShowsWhole(list, atLeast: 3);
    }

    // A quest's picture follows its row's width: as large as it was made in a roomy row, as the gate's own column has,
    // and smaller where rows stand beside others, beside the event's poster or on a phone, so that
    // the quest's words keep their size on their lines there.
    [Theory]
    [InlineData("gate", 1366, 768, "gate", 640, 480)]
    [InlineData("gate", 1366, 768, "gate", 1920, 1080)]
    [InlineData("gate", 1366, 768, "rewards", 1092, 614)]
    [InlineData("gate", 1366, 768, "gate", 540, 960)]
    public void A_quests_picture_follows_its_rows_width(
        string roomy,
        int roomyWidth,
        int roomyHeight,
        string narrow,
        int narrowWidth,
        int narrowHeight
    )
    {
        var (large, rowsLarge) = Pictures(roomy, roomyWidth, roomyHeight);
        var (small, rowsSmall) = Pictures(narrow, narrowWidth, narrowHeight);
        Assert.True(rowsLarge > 1.3f * rowsSmall, $"rows {rowsLarge:F1} and {rowsSmall:F1} of their height wide");
        Assert.True(large >= 1.25f * small, $"a quest's picture is {large:F2} of its row's height, and {small:F2}");

        // Each picture as a share of its row's height, which is the same at every size, with the rows' width.
        static (float Picture, float Row) Pictures(string name, int width, int height)
        {
            using var player = Open(name, width, height);
            var list = player.Host.Canvas.Root.FindAllBelow<TrackColumns>().Last(track => track.IsActiveInScene).List;
            var rows = list
                .CurrentCells.Select(cell => (Widget)cell.Control)
                .Where(row => row.IsActiveInScene)
                .ToList();
            Assert.NotEmpty(rows);
            var words = rows.Select(row => row.FindAllBelow<Label>().Single(label => label.Name == "description"));
            Assert.All(words, label => Assert.Equal(label.Style.Size, label.DrawnSize, 0.01f));
            var pictures = rows.Select(row => row.FindAllBelow<Image>().Single(image => image.Name == "quest"));
            return (
                pictures.Min(picture => picture.Bounds.Width) / rows[0].Bounds.Height,
                rows[0].Bounds.Width / rows[0].Bounds.Height
            );
        }
    }

    // The ranking opens on whole rows with the player's own among them, and the player's place on the board's poster.
    [Theory]
    [MemberData(nameof(PageWindows.AndPortrait), MemberType = typeof(PageWindows))]
    public void The_ranking_opens_on_whole_rows_with_the_players_among_them(int width, int height)
    {
        var setup = new PlayerSetup { Aspect = (float)width / height };
        using var player = StageShortcuts.StartTrading(EventId.Seaport.GetWorldId(), 1, stallLevel: 40, setup: setup);
        player.Restart(after: TimeSpan.FromHours(36));
        player.DismissPopups();
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap(Gate);
        player.Tap("world_event_ranking", wait: 1.5f);

        var list = player.Find("world-event-ranking").FindBelow<VerticalRecyclingScroller>()!;
        var rows = list
            .CurrentCells.Select(cell => (Widget)cell.Control)
            .Where(row => row.IsActiveInScene && !row.Bounds.Intersect(list.Bounds).IsEmpty)
            .ToList();
        Assert.All(
            rows,
            row => Assert.True(list.Bounds.Inset(-0.5f).Contains(row.Bounds), $"{row.Bounds} cut by {list.Bounds}")
        );
        Assert.Contains(rows, row => row.FindAllBelow<Widget>().Any(part => part.Name == "player"));
        Assert.Equal(player.TextOf("list/player/rank"), player.TextOf("standing/rank"));

        // However many columns the rows stand in, every name is drawn whole at its own size, and the bars beside
        // them stand level down a column.
        var names = rows.Select(row => row.FindAllBelow<Label>().Single(label => label.Name == "name")).ToList();
        Assert.All(names, name => Assert.Equal(name.Style.Size, name.DrawnSize, 0.01f));
        var bars = rows.Select(row => MathF.Round(row.FindBelow<ProgressBar>()!.Bounds.Width)).Distinct().ToList();
        Assert.Single(bars);
    }

    // The controls of a kind that a page shows, in their order.
    private static List<T> Shown<TPage, T>(Player player)
        where TPage : Widget
        where T : Widget =>
        player.Host.Canvas.Root.FindBelow<TPage>()!.FindAllBelow<T>().Where(part => part.IsActiveInScene).ToList();

    // A game in a window of that size with one of the event pages open.
    private static Player Open(string name, int width, int height, string culture = "en")
    {
        var (start, taps, _) = Pages[name];
        var player = start(new PlayerSetup { Aspect = (float)width / height, Culture = culture });
        player.Host.Canvas.Fit(new Vector2(width, height));
        Array.ForEach(taps, path => player.Tap(path));
        player.Wait(1);
        return player;
    }

    // Every column of rows has the names of its tracks over it, and its rows' free and premium prizes under them.
    private static void AssertColumns(TrackColumns track, int columns, bool named)
    {
        Assert.Equal(columns, track.List.CellsPerLine);
        var heads = track
            .Children.ToArray()
            .OfType<Row>()
            .Where(head => head.IsActiveInScene)
            .Select(head => head.Bounds)
            .ToList();
        Assert.Equal(named ? columns : 0, heads.Count);
        foreach (var cell in track.List.CurrentCells.Where(cell => cell.Control.IsActiveInScene))
        {
            var row = cell.Control.Bounds;
            Assert.True(row.Width >= WorldEventRewardItemControl.LeastWidth - 1, $"a row {row.Width} wide");
            Assert.True(!named || heads.Any(head => Math.Abs(head.Min.X - row.Min.X) < 1 && head.Max.Y <= row.Min.Y));
        }
    }

    // The share of the page's room for content that lies under something drawn on its paper, sampled on a grid; what
    // a list has scrolled out of its view does not count.
    private static float CoveredShare(Page page)
    {
        var column = (Widget)page.Children[0];
        var room = column.Bounds.Inset(column.Padding);
        var parts = page.FindAllBelow<Widget>()
            .Where(part => part != page && part.Background is not null && part.IsActiveInScene)
            .Select(part => ScrollerOf(part) is { } view ? part.Bounds.Intersect(view.Bounds) : part.Bounds)
            .Select(part => part.Intersect(room))
            .Where(part => !part.IsEmpty)
            .ToList();
        var (covered, all) = (0, 0);
        for (var y = room.Min.Y + 10; y < room.Max.Y; y += 20)
        {
            for (var x = room.Min.X + 10; x < room.Max.X; x += 20, all++)
            {
                var point = new Vector2(x, y);
                covered += parts.Any(part => part.Contains(point)) ? 1 : 0;
            }
        }

        return (float)covered / all;
    }

    private static ScrollView? ScrollerOf(Widget part)
    {
        for (var node = part.Parent; node is not null; node = node.Parent)
        {
            if (node is ScrollView view)
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>Holds gold in every mode of the running event but the hardest, and has not entered it yet.</summary>
    private static Player Veteran(PlayerSetup setup)
    {
        var player = Player.At(1, 7, setup: setup);
        var eventId = GameplayManager.Instance.WorldEventOperation.EventId;
        foreach (var mode in (EventMode[])[EventMode.Normal, EventMode.Hard, EventMode.Hell])
        {
            player.Saves.PlayerGeneralOperation.TrySetBadge(eventId, mode, EventBadge.Gold);
        }

        return player;
    }
}
