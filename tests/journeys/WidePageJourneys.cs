namespace Runtime.Tests;

/// <summary>Pages of the collection and of the events in a window wider than 2:1.</summary>
public sealed class WidePageJourneys
{
    // Fifteen milestones: one list that scrolls in a 16:9 window, three columns of five, all in view, in a 21:9 one,
    // read down each column from the first milestone to the last, and on from the poster's side, which is the right
    // in Arabic.
    [Theory]
    [InlineData(1920, 1080, 1, "en")]
    [InlineData(2560, 1080, 3, "en")]
    [InlineData(3440, 1440, 3, "en")]
    [InlineData(2560, 1080, 3, "ar")]
    [InlineData(540, 960, 1, "en")]
    public void The_fishing_pass_stands_in_columns_read_down_each(int width, int height, int columns, string culture)
    {
        var setup = new PlayerSetup { Aspect = (float)width / height, Culture = culture };
        using var player = FishingShortcuts.StartFishing(62, setup);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("rewards");
        player.Wait(1);

        var track = player.Find("fishing-event-reward").FindBelow<MilestoneColumns>()!;
        Assert.Equal(columns, track.Columns);
        var lists = track.Lists.ToList();
        Assert.Equal(columns, lists.Count);
        var poster = player.Find("fishing-event-reward").FindBelow<SideBySide>()!.Lead.Bounds.Center.X;
        Assert.Equal(lists.OrderBy(list => Math.Abs(list.Bounds.Center.X - poster)), lists);

        // Each column's milestones, as its rails number them, in the order that they stand down it.
        var numbers = lists
            .Select(list =>
                list.CurrentCells.Where(cell => cell.Control.IsActiveInScene)
                    .OrderBy(cell => cell.Control.Bounds.Min.Y)
                    .Select(cell => int.Parse(cell.Control.FindBelow<PassRail>()!.FindBelow<Label>()!.Text))
                    .ToList()
            )
            .ToList();
        var read = numbers.SelectMany(column => column).ToList();
        Assert.Equal(Enumerable.Range(read[0], read.Count), read);
        if (columns > 1)
        {
            // Every milestone in view, five to a column.
            Assert.Equal(Enumerable.Range(1, 15), read);
            Assert.All(numbers, column => Assert.Equal(5, column.Count));
            Assert.All(lists, list => Assert.True(list.Range < 1, $"a column scrolls by {list.Range}"));
        }
    }

    // A window wider than 2:1 gives a shelf more tiles to a row, not larger tiles: they keep the size that a 16:9
    // window of the same height draws them at, on the wardrobe, the upgrade and the merge alike, and the shelf takes
    // the width that the window adds.
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    public void A_shelf_stands_more_tiles_to_a_row_in_a_window_wider_than_2_to_1(int width, int height)
    {
        var pages = new Dictionary<string, string[]>
        {
            ["character"] = ["home/character"],
            ["equipment-upgrade"] = ["home/character", "worn_hat", "equipment-info/upgrade"],
            ["pet-merge"] = ["home/character", "tab_pets", "merge"],
        };
        foreach (var (page, taps) in pages)
        {
            var (zoom, shelf) = ShelfAt(1920, 1080, page, taps);
            var (wideZoom, wideShelf) = ShelfAt(width, height, page, taps);
            Assert.Equal(zoom, wideZoom, 3);
            Assert.True(
                wideShelf.Width >= shelf.Width + 1000,
                $"{page}: a shelf {wideShelf.Width} wide against {shelf.Width}"
            );
        }
    }

    // The trader's stock and an event's two packs keep the size a 16:9 window gives their cards; a 21:9 one gives the
    // width it adds to a pane of its own: the offer of other gear beside the stock, whose button is the one to tap,
    // and the event's poster beside the packs, still upright.
    [Theory]
    [InlineData(2560, 1080, "en")]
    [InlineData(3440, 1440, "en")]
    [InlineData(2560, 1080, "ar")]
    public void An_event_page_gives_a_wider_window_to_a_pane_not_to_larger_cards(int width, int height, string culture)
    {
        var pages = new (string Page, Func<PlayerSetup, Player> Start, string Open)[]
        {
            ("merchant-event", setup => HomeShortcuts.StartWithEverything(setup: setup), "home/merchant"),
            (
                $"world-event-offer-{EventId.Moon.SnakeCase()}",
                setup => StageShortcuts.StartTrading(EventId.Moon.GetWorldId(), 1, setup: setup),
                "home/event-offer"
            ),
        };
        foreach (var (page, start, open) in pages)
        {
            float zoom;
            using (var monitor = Opened(1920, 1080))
            {
                zoom = monitor.Find(page).FindBelow<FilledPane>()!.Zoom;
            }

            using var player = Opened(width, height);
            var window = player.Find(page);
            Assert.Equal(zoom, window.FindBelow<FilledPane>()!.Zoom, 3);
            if (window.FindBelow<StockAndReroll>() is { } stock)
            {
                Assert.True(stock.IsBeside, "the offer of other gear stands under the stock");
                // Beyond the stock, on its side away from the poster.
                var poster = window.FindBelow<SideBySide>()!.Lead.Bounds.Center.X;
                var (button, cards) = (
                    player.Find($"{page}/merchant_event_reset").Bounds.Center.X,
                    window.FindBelow<FilledPane>()!.Bounds
                );
                Assert.True(
                    Math.Abs(button - poster) > Math.Abs(cards.Center.X - poster) + cards.Width / 2,
                    $"the re-roll at {button} is not beyond the stock at {cards}"
                );
            }
            else
            {
                Assert.True(window.FindBelow<WorldEventPoster>()!.IsUpright, "the event's poster lies on its side");
            }

            Player Opened(int w, int h)
            {
                var opened = start(new PlayerSetup { Aspect = (float)w / h, Culture = culture });
                opened.Host.Canvas.Fit(new Vector2(w, h));
                opened.Tap(open);
                opened.Wait(1);
                return opened;
            }
        }
    }

    // Just over 2:1 the width a window adds is narrower than the re-roll's pane at 21:9, but the pane still fits it:
    // the re-roll stands beside the stock, whose cards keep their 16:9 size, from the first shape wider than 2:1 on;
    // at 2:1 itself the page is a 16:9 one with paper at its sides, and the re-roll a line under the stock.
    [Theory]
    [InlineData(2240, 1080, "en", true)]
    [InlineData(2180, 1080, "de", true)]
    [InlineData(2240, 1080, "ar", true)]
    [InlineData(2160, 1080, "en", false)]
    public void The_re_roll_stands_beside_the_trader_s_stock_just_over_2_to_1(
        int width,
        int height,
        string culture,
        bool beside
    )
    {
        var zoom = TraderAt(1920, 1080, culture, (_, stock) => stock.FindBelow<FilledPane>()!.Zoom);
        var (isBeside, wideZoom, inView) = TraderAt(
            width,
            height,
            culture,
            (player, stock) =>
                (
                    stock.IsBeside,
                    stock.FindBelow<FilledPane>()!.Zoom,
                    Rect.OfSize(player.Host.Canvas.Size)
                        .Contains(player.Find("merchant-event/merchant_event_reset").Bounds)
                )
        );
        Assert.Equal(beside, isBeside);
        Assert.Equal(zoom, wideZoom, 3);
        Assert.True(inView, "the re-roll is off the window");
    }

    private static T TraderAt<T>(int width, int height, string culture, Func<Player, StockAndReroll, T> look)
    {
        var setup = new PlayerSetup { Aspect = (float)width / height, Culture = culture };
        using var player = HomeShortcuts.StartWithEverything(setup: setup);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/merchant");
        player.Wait(1);
        return look(player, player.Find("merchant-event").FindBelow<StockAndReroll>()!);
    }

    // A contest's eight quests stand three to a line across a wide page: the last two take the whole of their line, at
    // the height that a 16:9 window draws a quest, rather than two and a gap, and the lines reach down to the page's
    // foot rather than over a band of bare paper.
    [Theory]
    [InlineData(2560, 1080, "en")]
    [InlineData(3440, 1440, "en")]
    [InlineData(2560, 1080, "ar")]
    [InlineData(1366, 768, "en")]
    public void A_contest_s_last_line_of_quests_reaches_across_the_page(int width, int height, string culture)
    {
        var tallest = QuestsAt(1920, 1080, culture).Rows.Max(row => row.Height);
        var (rows, foot) = QuestsAt(width, height, culture);
        Assert.Equal(8, rows.Count);
        Assert.True(rows.Max(row => row.Height) <= tallest * 1.01f, $"quests {rows.Max(row => row.Height):F0} tall");
        LinesAssert.EachReachesBothEnds(rows);
        LinesAssert.LeaveNoBandUnder(rows, foot);

        static (List<Rect> Rows, float Foot) QuestsAt(int width, int height, string culture)
        {
            var setup = new PlayerSetup { Aspect = (float)width / height, Culture = culture };
            using var player = HomeShortcuts.StartWithEverything(setup: setup);
            player.Host.Canvas.Fit(new Vector2(width, height));
            player.Tap("home/challenge");
            player.Wait(1);
            var list = player.Find("challenge-event").FindBelow<VerticalRecyclingScroller>()!;
            return ([.. list.CurrentCells.Select(cell => cell.Control.Bounds)], list.Bounds.Max.Y);
        }
    }

    // Every staff costume is on the staff shelf, so a wider window gives it no places for later finds: its seven
    // costumes stand four and three at the size a 16:9 window draws them, not six and a lone one, and the shelf is no
    // wider than they need: what a 21:9 window adds goes to the costume on show beside it.
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    [InlineData(1920, 1080)]
    [InlineData(1092, 614)]
    public void The_staff_shelf_stands_its_costumes_in_even_rows(int width, int height)
    {
        var (zoom, _, _) = StaffAt(1920, 1080);
        var (wideZoom, tiles, shelf) = StaffAt(width, height);
        Assert.Equal(7, tiles.Count);
        var rows = tiles.GroupBy(tile => MathF.Round(tile.Min.Y)).Select(row => row.Count()).ToList();
        Assert.True(rows.Max() - rows.Min() <= 1, $"rows of {string.Join(", ", rows)}");
        Assert.True(wideZoom <= zoom + 0.001f, $"tiles drawn {wideZoom} against {zoom}");
        var across = (tiles.Max(tile => tile.Max.X) - tiles.Min(tile => tile.Min.X)) / shelf.Width;
        Assert.True(across >= PageFill.LeastAcross, $"the costumes take {across:P0} of their shelf's width");

        static (float Zoom, List<Rect> Tiles, Rect Shelf) StaffAt(int width, int height)
        {
            using var player = Player.At(2, 1, setup: new PlayerSetup { Aspect = (float)width / height });
            player.Host.Canvas.Fit(new Vector2(width, height));
            player.TapThrough("home/character", "tab_staff");
            player.Wait(1);
            var grid = player.Find("character").FindAllBelow<ItemGrid>().Single(grid => grid.IsActiveInScene);
            var view = grid.Bounds;
            var tiles = grid.FindAllBelow<StaffCostumeItemControl>()
                .Where(tile => tile.IsActiveInScene && view.Contains(tile.Bounds))
                .Select(tile => tile.Bounds);
            return (grid.Zoom, [.. tiles], view);
        }
    }

    private static (float Zoom, Rect Shelf) ShelfAt(int width, int height, string page, string[] taps)
    {
        using var player = Player.At(2, 1, setup: new PlayerSetup { Aspect = (float)width / height }, edit: Collect);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.TapThrough(taps);
        player.Wait(1);
        var grid = player.Find(page).FindAllBelow<ItemGrid>().Single(grid => grid.IsActiveInScene);
        return (grid.Zoom, grid.Bounds);
    }

    // A hat worn and a dozen pieces beside it, and ten pets and eggs.
    private static void Collect(SaveLoadManager saves)
    {
        var (costumes, pets) = (saves.PlayerCostumeOperation, saves.PlayerPetOperation);
        costumes.Equip(costumes.AddEquipment(1007, level: 4).CostumeUid);
        Array.ForEach([1012, 1011, 1006, 1005, 1004, 1003, 1003, 1002, 1001, 1001], id => costumes.AddEquipment(id));
        pets.Equip(pets.AddPet(12).PetUid);
        Array.ForEach([15, 9, 6, 5, 4, 3, 1], id => pets.AddPet(id));
        Array.ForEach([RarityType.Epic, RarityType.Common], rarity => pets.AddEgg(rarity));
    }
}
