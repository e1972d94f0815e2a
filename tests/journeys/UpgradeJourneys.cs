namespace Runtime.Tests;

public sealed class UpgradeJourneys
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    [Fact]
    public void Upgrades_are_bought_with_gold_then_an_ad_then_gems_and_are_there_next_day()
    {
        using var player = StartWithOneSmallStall(stage: 4);
        var upgrades = Gameplay.UpgradeConfigItems;
        player.SetBalance(MoneyType.Gem, 100);
        player.Tap("home/upgrades");
        Assert.False(player.CanTap("upgrades/upgrade-1/buy"));

        player.SetBalance(MoneyType.Gold, upgrades[0].GoldRequired + 1);
        Assert.False(player.Sees("upgrades/fast"));
        player.Tap("upgrades/upgrade-1/buy");
        Assert.Equal(1, player.Gold);

        player.Tap("fast/ad");
        player.CloseAd();
        Assert.Equal([1], player.World.Upgrades);
        player.Tap("fast/ad");
        player.WatchAd();

        var price = BigInteger.Parse(player.TextOf("fast/gems"));
        player.Tap("fast/gems");
        Assert.Equal(100 - price, player.Balance(MoneyType.Gem));
        Assert.False(player.Sees("upgrades/upgrade-3"));
        Assert.Contains(player.OnStage<NewBox>(), crate => crate.Type == NewBoxType.NewStaff);

        player.Restart(after: TimeSpan.FromDays(1));
        Assert.Equal([1, 2, 3], player.World.Upgrades);
    }

    [Fact]
    public void A_bought_row_shows_its_tick_before_the_next_one_moves_under_the_finger()
    {
        using var player = StartWithOneSmallStall(stage: 4);
        var upgrades = Gameplay.UpgradeConfigItems;
        player.SetBalance(MoneyType.Gold, upgrades[0].GoldRequired + upgrades[1].GoldRequired);
        player.Tap("home/upgrades");
        var spot = player.Find("upgrades/upgrade-1/buy").Center;

        player.TapAt(spot, wait: 0.1f);
        player.TapAt(spot, wait: 0.1f);
        Assert.True(player.Sees("upgrades/upgrade-1/bought"));
        Assert.False(player.Sees("upgrades/upgrade-1/buy"));
        Assert.Equal([1], player.World.Upgrades);

        player.Wait(0.5f);
        Assert.False(player.Sees("upgrades/upgrade-1"));
        Assert.True(player.CanTap("upgrades/upgrade-2/buy"));
    }

    [Theory]
    [InlineData(1, 2), InlineData(1, 3), InlineData(2, 1), InlineData(8, 7)]
    public void The_profit_upgrades_of_one_stall_have_names_of_their_own(int world, int stage)
    {
        using var player = Player.At(world, stage);
        var byStall = Gameplay
            .UpgradeConfigItems.Where(upgrade => upgrade.UpgradeType == UpgradeType.BonusProfit)
            .GroupBy(upgrade => upgrade.Target)
            .Where(stall => stall.Count() > 1)
            .ToArray();

        Assert.NotEmpty(byStall);
        Assert.All(byStall, stall => Assert.Distinct(stall.Select(upgrade => upgrade.GetTitle())));
    }

    // An upgrade says by how much it helps, in every language: its text changes with its figure.
    [Fact]
    public void Every_kind_of_upgrade_says_its_figure_in_every_language()
    {
        var languages = Enum.GetValues<SystemLanguage>().DistinctBy(language => language.GetCode());
        var silent = new List<string>();
        foreach (var language in languages)
        {
            using var game = LanguageFormatTests.InLanguage(language.ToString());
            foreach (var type in Enum.GetValues<UpgradeType>())
            {
                var key = LocalizeKeys.GetUpgradeDescription(type);
                if (
                    LocalizationManager.Format(key, "x", new Share(2))
                        == LocalizationManager.Format(key, "x", new Share(3))
                    && LocalizationManager.Format(key, new Share(2)) == LocalizationManager.Format(key, new Share(3))
                )
                {
                    silent.Add($"{language.GetCode()}: {LocalizationManager.GetLocalize(key)}");
                }
            }
        }

        Assert.Empty(silent);
    }

    [Fact]
    public void Nothing_but_gold_buys_an_upgrade_in_the_first_three_stages()
    {
        using var player = StartWithOneSmallStall(stage: 3);
        player.Tap("home/upgrades");
        Assert.False(player.Sees("upgrades/fast"));
    }

    [Fact]
    public void An_event_sells_its_upgrades_for_its_own_gold()
    {
        using var player = StageShortcuts.StartTrading(
            EventId.Seaport.GetWorldId(),
            1,
            stallLevel: 1,
            withUpgrades: false
        );
        player.SetBalance(MoneyType.GoldWorldEvent, Gameplay.UpgradeConfigItems[0].GoldRequired);
        var gold = player.Gold;
        player.Tap("home/upgrades");
        player.Tap("upgrades/upgrade-1/buy");

        Assert.True(Gameplay.IsCompletedUpgrade(1));
        Assert.Equal((gold, 0), (player.Gold, player.Balance(MoneyType.GoldWorldEvent)));
        Assert.False(player.Sees("upgrades/fast"));
    }

    [Theory]
    [InlineData(1000, 10, 6)]
    [InlineData(650, 10, 3)]
    [InlineData(20, 30, 3)]
    [InlineData(1_000_000, 1, 1000)]
    public void Gem_price_follows_the_wait_that_is_saved(long gold, long income, long gems)
    {
        var config = new DefaultConfigItem { FastUpgradeInterval = 60, FastUpgradeIntervalPrice = 3 };
        Assert.Equal(gems, FastUpgradeItemControl.CalculateGemPrice(gold, income, config));
    }

    // Whatever the window's shape, the rows cover the width that a page gives its content, wherever the list is
    // scrolled, and a wide window's page reaches its edges rather than standing as a strip over the stage.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    [InlineData(1366, 768)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(540, 960)]
    public void The_rows_fill_the_width_that_the_window_has_wherever_the_list_is_scrolled(int width, int height)
    {
        using var player = StageShortcuts.StartTrading(1, 6, withUpgrades: false);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/upgrades");
        var canvas = player.Host.Canvas.Size;
        var list = player.Find("upgrades").FindBelow<VerticalRecyclingScroller>()!;
        var room = Math.Min(canvas.X, Page.MostContentWidth);
        var bare = new List<string>();
        foreach (var position in (float[])[1, 0.5f, 0])
        {
            list.NormalizedPosition = position;
            player.Step();
            var rows = list.FindAllBelow<UpgradeItemControl>()
                .Where(row => row.IsActiveInScene)
                .Select(row => row.Bounds.Intersect(list.Bounds))
                .Where(row => !row.IsEmpty)
                .ToList();
            var filled = PageFill.CoveredShare(rows, room);
            if (filled < PageFill.LeastAcross)
            {
                bare.Add($"at {position}: {filled:P0} of {room}");
            }
        }

        var paper = list.Parent as Widget;
        while (paper is { Background: null })
        {
            paper = paper.Parent as Widget;
        }

        if (Page.IsWide && paper!.Bounds != new Rect(Vector2.Zero, canvas))
        {
            bare.Add($"the rows stand on {paper.Bounds} of a window of {canvas}");
        }

        Assert.Empty(bare);
    }

    // A laptop's window is short for a list of upgrades: there the page's name moves to the awning's start and the
    // gold to its end, as on the other pages, and the rows grow a little shorter, so that four whole lines of them are
    // in view, not three. A taller window, with four lines in view at their own height, keeps its name in the middle.
    [Theory]
    [InlineData(1092, 614, true)]
    [InlineData(1024, 600, true)]
    [InlineData(1366, 768, false)]
    [InlineData(1920, 1080, false)]
    public void A_short_window_shows_four_whole_lines_of_upgrades_under_the_name_at_the_start(
        int width,
        int height,
        bool isShort
    )
    {
        using var player = StageShortcuts.StartTrading(1, 6, withUpgrades: false);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/upgrades");
        var page = player.Find("upgrades").FindBelow<Page>()!;
        var list = page.FindBelow<VerticalRecyclingScroller>()!;
        var foot = list.Bounds.Max.Y;
        var lines = list.FindAllBelow<UpgradeItemControl>()
            .Where(row => row.IsActiveInScene && row.Bounds.Min.Y >= list.Bounds.Min.Y && row.Bounds.Max.Y <= foot + 1)
            .Select(row => MathF.Round(row.Bounds.Min.Y))
            .Distinct()
            .Count();
        Assert.True(lines >= 4, $"{lines} whole lines of rows in view");

        var (title, balance) = (page.Sign!, Named(page, "balance"));
        var canvas = player.Host.Canvas.Size;
        Assert.Equal(isShort, title.Bounds.Max.X < canvas.X / 2);
        Assert.Equal(isShort, balance.Bounds.Min.Y < title.Bounds.Max.Y);
    }

    // Once all is bought, the trophy's words stand whole over or beside the rows that were bought, not under them.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(405, 720)]
    [InlineData(1092, 614)]
    [InlineData(1366, 768)]
    [InlineData(2560, 1080)]
    public void All_bought_the_trophys_words_stand_clear_of_the_bought_rows(int width, int height)
    {
        using var player = StageShortcuts.StartTrading(1, 2);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/upgrades");
        var upgrades = player.Find("upgrades");
        var trophy = Named(upgrades, "trophy");
        var rows = upgrades.FindAllBelow<VerticalRecyclingScroller>().Single(list => list.Name == "bought").Bounds;

        var words = trophy.FindAllBelow<Label>().Where(label => label.IsActiveInScene).ToList();
        Assert.NotEmpty(words);
        Assert.All(
            words,
            label => Assert.True(trophy.Bounds.Contains(label.Bounds), $"{label.Bounds} in {trophy.Bounds}")
        );
        Assert.All(words, label => Assert.True(label.Bounds.Intersect(rows).IsEmpty, $"{label.Bounds} over {rows}"));
    }

    // A first stage's few upgrades are drawn larger to fill the page, and show all their rows at any zoom: the
    // counters' line stays under the awning where they fit below it, whether the window opened at that shape or was
    // resized to it.
    [Fact]
    public void A_short_list_resized_to_a_wide_short_window_is_laid_out_as_one_opened_there()
    {
        var shot = Discovery
            .All<IGallery>()
            .SelectMany(gallery => gallery.Shots)
            .Single(shot => shot.Name == $"{ModalIds.Upgrades}-first-stage");
        var take = new ResizeCheck.Take(
            shot,
            new Runtime.Desktop.WindowSize(540, 960),
            [new(2000, 800)],
            new PlayerSetup()
        );

        Assert.Empty(ResizeCheck.Run(take));
    }

    // A list of upgrades longer than its view ends at its last whole row, for sale or bought, so that the page opens
    // on no row cut across by the view's foot.
    [Theory]
    [InlineData(1092, 614, false)]
    [InlineData(1092, 614, true)]
    [InlineData(1024, 600, true)]
    [InlineData(1366, 749, true)]
    [InlineData(1366, 768, false)]
    [InlineData(1366, 768, true)]
    [InlineData(1280, 720, true)]
    public void A_list_of_upgrades_opens_on_whole_rows(int width, int height, bool allBought)
    {
        using var player = OpenLongList(width, height, allBought, out var list);
        var rows = list.FindAllBelow<UpgradeItemControl>().Where(row => row.IsActiveInScene);
        LinesAssert.ShowsWhole(list, rows.Select(row => row.Bounds), atLeast: 4);
    }

    // Nor does its last whole row end flush with the foot of a short window as if it were the last: the start of the
    // next shows under it, a good part of a row, where the rows can grow short enough for it beside the four lines
    // that a laptop's window keeps whole; there, the list's thumb stands beside rows that end at its foot.
    [Theory]
    [InlineData(640, 480, false)]
    [InlineData(720, 540, false)]
    [InlineData(819, 480, false)]
    [InlineData(854, 480, false)]
    [InlineData(1024, 600, false)]
    [InlineData(1092, 614, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1366, 768, true)]
    [InlineData(1440, 900, true)]
    [InlineData(1600, 900, true)]
    [InlineData(1920, 1080, true)]
    public void A_list_of_upgrades_that_goes_on_shows_that_more_follow(int width, int height, bool showsNext)
    {
        using var player = StageShortcuts.StartTrading(1, 6, withUpgrades: false);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/upgrades");
        var list = player.Find("upgrades").FindBelow<VerticalRecyclingScroller>()!;
        var foot = list.Bounds.Max.Y;
        var rows = list.FindAllBelow<UpgradeItemControl>().Where(row => row.IsActiveInScene).ToList();
        Assert.True(list.Range > 0, "the list is all in view");
        LinesAssert.ShowsWhole(list, rows.Select(row => row.Bounds), atLeast: 3);
        Assert.Equal(showsNext, list.ShowsNextLine);
        var next = rows.Select(row => row.Bounds).Where(row => row.Min.Y < foot && row.Max.Y > foot + 1).ToList();
        if (showsNext)
        {
            Assert.NotEmpty(next);
            Assert.All(next, row => Assert.InRange(foot - row.Min.Y, 0.2f * row.Height, row.Height - 1));
        }
        else
        {
            Assert.NotNull(list.Thumb);
            var last = rows.Where(row => row.Bounds.Max.Y <= foot + 1).Max(row => row.Bounds.Max.Y);
            Assert.True(
                foot - last < 0.2f * rows[0].Bounds.Height,
                $"the last whole row ends {foot - last} over the foot"
            );
        }
    }

    // The thumb of a list longer than its view stands on the paper beside its rows, never over their rims, whether for
    // sale or bought, on a phone's sheet or a page of any shape; and the rows keep the width of the offers over them,
    // the list standing out into the page's margin for its thumb rather than narrowing them.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(640, 480, false)]
    [InlineData(800, 600, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1092, 614, false)]
    [InlineData(1366, 768, false)]
    [InlineData(1092, 614, true)]
    [InlineData(1280, 720, true)]
    public void A_list_that_scrolls_has_its_thumb_beside_its_rows(int width, int height, bool allBought)
    {
        using var player = OpenLongList(width, height, allBought, out var list);
        var page = player.Find("upgrades");
        Assert.NotNull(list.Thumb);
        var rows = list.FindAllBelow<UpgradeItemControl>().Where(row => row.IsActiveInScene).ToList();

        // The thumb is drawn 8 wide, 2 in from the list's edge: the rows end short of it, the window's edge past it.
        var thumb = list.Bounds.Max.X - 10 * list.Bounds.Width / list.Size.X;
        var edge = rows.Max(row => row.Bounds.Max.X);
        Assert.True(edge < thumb, $"the rows reach {edge:F1}, the thumb starts at {thumb:F1}");
        Assert.True(list.Bounds.Max.X <= player.Host.Canvas.Size.X, "the thumb is off the window");

        var offers = page.FindAllBelow<Widget>()
            .Where(offer => offer is PiggyBankUpgradeItemControl or FastUpgradeItemControl && offer.IsActiveInScene)
            .Select(offer => offer.Bounds)
            .ToList();
        if (offers.Count > 0)
        {
            var (left, right) = (offers.Min(card => card.Min.X), offers.Max(card => card.Max.X));
            Assert.InRange(rows.Min(row => row.Bounds.Min.X), left - 1, left + 1);
            Assert.InRange(edge, right - 1, right + 1);
        }
    }

    // A first stage has few upgrades. Across a wide window a list that is all in view still reaches down most of the
    // room it has, and no line of rows, however few, leaves the most of the width to paper; wider than 2:1 too, where
    // as many to a line as the width holds would leave the page's foot bare. Its last three, too, which two to a line
    // would leave beside a gap over a bare foot.
    [Theory]
    [InlineData(1, 0, 1920, 1080)]
    [InlineData(1, 0, 1366, 768)]
    [InlineData(1, 0, 2560, 1080)]
    [InlineData(1, 0, 3440, 1440)]
    [InlineData(1, 3, 1536, 864)]
    [InlineData(1, 3, 1092, 614)]
    [InlineData(1, 3, 2560, 1080)]
    [InlineData(6, 0, 1920, 1080)]
    [InlineData(6, 0, 1366, 768)]
    public void A_short_list_of_upgrades_still_uses_the_page_across_and_down(int stage, int left, int width, int height)
    {
        using var player =
            stage > 1 ? StageShortcuts.StartTrading(1, stage, withUpgrades: false)
            : left > 0 ? Player.At(1, 1, edit: saves => BuyAllBut(saves.PlayerWorldOperation, left))
            : Player.At(1, 1);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/upgrades");
        var list = player.Find("upgrades").FindBelow<VerticalRecyclingScroller>()!;
        var view = ((Widget)list.Parent!).Bounds;
        var rows = list.FindAllBelow<UpgradeItemControl>()
            .Where(row => row.IsActiveInScene)
            .Select(row => row.Bounds.Intersect(view))
            .Where(row => !row.IsEmpty)
            .ToList();
        Assert.True(stage > 1 || rows.Count <= 8, $"a first stage lists {rows.Count} upgrades");

        var bare = new List<string>();
        bare.AddRange(PageFill.Bare(rows, view, allInView: list.Range < 1));

        Assert.True(bare.Count == 0, string.Join("; ", bare));
    }

    // The last few upgrades across a wide page stand side by side as upright cards, each with its price under its own
    // words and inside its own card, the price a tap away, in a language whose words break into more lines too; a
    // first stage's longer list, and a phone's sheet, keep rows whose price stands beside their words.
    [Theory]
    [InlineData("en", 3, 2560, 1080, true)]
    [InlineData("en", 3, 3440, 1440, true)]
    [InlineData("en", 3, 1920, 1080, true)]
    [InlineData("en", 3, 1092, 614, true)]
    [InlineData("en", 4, 1920, 1080, true)]
    [InlineData("ar", 3, 1366, 768, true)]
    [InlineData("ar", 3, 1092, 614, true)]
    [InlineData("en", 3, 540, 960, false)]
    [InlineData("en", 0, 1920, 1080, false)]
    public void The_last_few_upgrades_on_a_wide_page_stand_as_cards(
        string culture,
        int left,
        int width,
        int height,
        bool cards
    )
    {
        using var player = Player.At(
            1,
            1,
            gold: "1K",
            setup: new PlayerSetup { Culture = culture },
            edit: saves =>
            {
                if (left > 0)
                {
                    BuyAllBut(saves.PlayerWorldOperation, left);
                }
            }
        );
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/upgrades");
        var shown = player
            .Find("upgrades")
            .FindAllBelow<UpgradeItemControl>()
            .Where(row => row.IsActiveInScene)
            .ToList();
        Assert.True(left == 0 || shown.Count == left, $"{shown.Count} upgrades listed");

        foreach (var cell in shown)
        {
            var id = cell.Upgrade.UpgradeId;
            var (box, title, price) = (
                cell.Bounds,
                player.Find($"upgrades/upgrade-{id}/title").Bounds,
                player.Find($"upgrades/upgrade-{id}/buy").Bounds
            );
            Assert.True(box.Contains(price), $"{id}'s price {price} is out of {box}");
            if (cards)
            {
                Assert.True(price.Min.Y >= title.Max.Y, $"{id}'s price {price} is not under its title {title}");
                Assert.True(
                    MathF.Abs(price.Center.X - title.Center.X) < box.Width / 20,
                    $"{id}'s price {price} is off its title {title}"
                );
            }
            else
            {
                Assert.True(price.Min.X >= title.Max.X, $"{id}'s price {price} is not beside its title {title}");
            }
        }

        var lines = shown.Select(cell => MathF.Round(cell.Bounds.Min.Y)).Distinct().Count();
        Assert.True(!cards || lines == 1, $"the cards stand in {lines} lines");
        if (cards)
        {
            var last = shown[^1].Upgrade;
            player.Tap($"upgrades/upgrade-{last.UpgradeId}/buy", wait: 1);
            Assert.Contains(last.UpgradeId, player.World.Upgrades);
        }
    }

    // Buying the stage's last upgrade leaves the trophy over every upgrade bought here, ticked and no longer for sale;
    // across a wide page the trophy's poster and the rows use the page rather than standing on bare paper (a last,
    // shorter line of rows counts in the page's average).
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1366, 768)]
    [InlineData(540, 960)]
    public void The_last_upgrade_bought_leaves_the_trophy_over_all_that_was_bought(int width, int height)
    {
        using var player = StageShortcuts.StartTrading(1, 2);
        player.Host.Canvas.Fit(new Vector2(width, height));
        var last = Gameplay.UpgradeConfigItems[^1];
        player.World.Upgrades.Remove(last.UpgradeId);
        player.SetBalance(MoneyType.Gold, last.GoldRequired);
        player.Tap("home/upgrades");
        Assert.False(player.Sees("upgrades/empty"));

        player.Tap($"upgrades/upgrade-{last.UpgradeId}/buy", wait: 1);
        var bought = player
            .Find("upgrades/bought")
            .FindAllBelow<UpgradeItemControl>()
            .Where(row => row.IsActiveInScene);
        var ids = bought.Select(row => row.Upgrade.UpgradeId).ToList();
        Assert.Equal(Gameplay.UpgradeConfigItems.Select(upgrade => upgrade.UpgradeId).Take(ids.Count), ids);
        Assert.All(ids, id => Assert.True(player.Sees($"upgrades/bought/upgrade-{id}/bought")));
        Assert.All(ids, id => Assert.False(player.Sees($"upgrades/bought/upgrade-{id}/buy")));
        Assert.True(player.Sees("upgrades/empty/trophy"));
        if (!Page.IsWide)
        {
            return;
        }

        var room = player.Find("upgrades/empty").Bounds;
        var boxes = bought.Select(row => row.Bounds.Intersect(room)).Where(row => !row.IsEmpty).ToList();
        boxes.Add(player.Find("upgrades/empty/trophy").Bounds);
        var across = PageFill.CoveredShare(boxes, room.Width);
        var down = (boxes.Max(box => box.Max.Y) - room.Min.Y) / room.Height;
        Assert.True(
            across >= PageFill.LeastAcross && down >= PageFill.LeastDown,
            $"{boxes.Count} boxes cover {across:P0} across and reach {down:P0} down"
        );
    }

    // A window wider than 2:1 gives the upgrades for sale more columns, and those bought beside the trophy a wider
    // trophy, never larger rows: a row keeps the height that a 16:9 window of the same height gives it.
    [Fact]
    public void A_window_wider_than_2_to_1_gives_upgrades_more_columns_not_larger_rows()
    {
        var (forSale, bought) = (Rows(1920, 1080, allBought: false), Rows(1920, 1080, allBought: true));
        var (wideForSale, wideBought) = (Rows(2560, 1080, allBought: false), Rows(2560, 1080, allBought: true));
        Assert.True(wideForSale.Columns > forSale.Columns, $"{wideForSale.Columns} columns for sale");
        Assert.Equal(forSale.Height, wideForSale.Height, 0.5f);
        Assert.Equal((bought.Columns, bought.Height), (wideBought.Columns, wideBought.Height));

        static (int Columns, float Height) Rows(int width, int height, bool allBought)
        {
            using var player = StageShortcuts.StartTrading(1, 6, withUpgrades: allBought);
            player.Host.Canvas.Fit(new Vector2(width, height));
            player.Tap("home/upgrades");
            var rows = player
                .Find(allBought ? "upgrades/bought" : "upgrades")
                .FindAllBelow<UpgradeItemControl>()
                .Where(row => row.IsActiveInScene)
                .Select(row => row.Bounds)
                .ToList();
            return (rows.Select(row => MathF.Round(row.Min.X)).Distinct().Count(), MathF.Round(rows[0].Height));
        }
    }

    private static Widget Named(Widget parent, string name) =>
        parent.FindAllBelow<Widget>().Single(widget => widget.Name == name && widget.IsActiveInScene);

    private static Player StartWithOneSmallStall(int stage) =>
        Player.At(
            1,
            stage,
            gold: "0",
            edit: saves =>
                saves.PlayerWorldOperation.Stalls[1] = new()
                {
                    StallId = 1,
                    IsUnlocked = true,
                    Level = 1,
                }
        );

    // The upgrades of a stage with more of them than the window shows, for sale or, on a stage that has sold them all,
    // bought, and their list, which goes on past its view.
    private static void BuyAllBut(IWorldOperation world, int left)
    {
        var stage = StageSetup.ForWorld(world.VisualWorldId, world.CurrentWorldId, world.CurrentStageId);
        foreach (var upgrade in stage.Upgrades.SkipLast(left))
        {
            world.CompleteUpgrade(upgrade.UpgradeId);
        }
    }

    private static Player OpenLongList(int width, int height, bool allBought, out VerticalRecyclingScroller list)
    {
        var player = StageShortcuts.StartTrading(1, allBought ? 2 : 6, withUpgrades: allBought);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/upgrades");
        list = player
            .Find("upgrades")
            .FindAllBelow<VerticalRecyclingScroller>()
            .Single(list => list.IsActiveInScene && list.Name == (allBought ? "bought" : list.Name));
        if (list.Range <= 0)
        {
            player.Dispose();
            Assert.Fail("the list is all in view");
        }

        return player;
    }
}
