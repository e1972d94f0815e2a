using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class HomeJourneys
{
    private static readonly string[] Gated =
    [
        "upgrades",
        "next-stage",
        "boost-ads",
        "boost-info",
        "header/gem",
        "shop",
        "character",
        "vault",
        "skill",
        "star-pass",
        "boost-all",
        "world-event",
    ];

    private static GameplayManager Gameplay => GameplayManager.Instance;

    [Theory]
    [InlineData(1, 0, "")]
    [InlineData(1, 14, "")]
    [InlineData(1, 15, "next-stage")]
    [InlineData(1, 20, "next-stage boost-ads")]
    [InlineData(2, 0, "next-stage boost-ads boost-info header/gem shop")]
    [InlineData(2, 1, "upgrades next-stage boost-ads boost-info header/gem shop")]
    [InlineData(3, 0, "next-stage boost-ads boost-info header/gem shop character star-pass")]
    [InlineData(3, 4, "upgrades next-stage boost-ads boost-info header/gem shop character vault skill star-pass")]
    [InlineData(4, 4, "upgrades next-stage boost-ads boost-info header/gem shop character vault skill star-pass")]
    [InlineData(
        4,
        5,
        "upgrades next-stage boost-ads boost-info header/gem shop character vault skill star-pass boost-all"
    )]
    [InlineData(
        5,
        0,
        "next-stage boost-ads boost-info header/gem shop character vault skill star-pass boost-all world-event"
    )]
    public void Buttons_come_in_one_by_one_over_the_first_stages(int stage, int stallLevel, string shown)
    {
        using var player = Player.At(
            1,
            stage,
            edit: saves =>
            {
                saves.PlayerData.General.CompletedTutorialIds.Clear();
                saves.PlayerData.General.CompletedSoftTutorialIds.Remove(TutorialSoftId.IntroduceBoostAds);
                if (stallLevel > 0)
                {
                    StageShortcuts.Furnish(saves.PlayerWorldOperation, stallLevel, withUpgrades: false);
                }
            }
        );

        Assert.Equal(shown, string.Join(' ', Gated.Where(path => player.Sees($"home/{path}"))));
    }

    [Fact]
    public void Levelling_the_first_stall_brings_the_buttons_and_lights_the_way_on()
    {
        using var player = StageShortcuts.StartTrading(1, 1, stallLevel: 14, withUpgrades: false);
        var stall = Gameplay.CurrentStalls[0];
        player.SetBalance(MoneyType.Gold, 1_000_000_000);
        player.Tap(stall.Node);
        Assert.False(player.Sees("home/next-stage"));

        player.Tap("stall-1/buy");
        var travel = player.Find<HudButton>("home/next-stage");
        Assert.Equal(Tone.Blue, travel.Tone);
        Assert.False(player.Sees("home/boost-ads"));

        while (!stall.IsMaxed)
        {
            player.Tap("stall-1/buy", wait: 0.1f);
        }

        Assert.True(player.Sees("home/boost-ads"));
        Assert.True(player.Find("home/next-stage").GetChild("hand").IsActive);
        Assert.Equal(Tone.Green, travel.Tone);
        Assert.Equal(1, player.Find<ProgressBar>("home/stage/progress").Value);

        player.SetBalance(MoneyType.Gold, Gameplay.CurrentCompleteStageGoldRequired - 1);
        Assert.Equal(Tone.Blue, travel.Tone);
        player.Tap("home/next-stage");
        Assert.Equal(ModalIds.CurrentWorld, player.TopModal);
    }

    [Theory]
    [InlineData(9f / 16, 3)]
    [InlineData(16f / 9, 6)]
    [InlineData(21f / 9, 6)]
    public void A_page_fills_the_window_and_sets_its_shelves_side_by_side_where_it_is_wide(float aspect, int abreast)
    {
        using var player = Player.At(1, 2, setup: new PlayerSetup { Aspect = aspect });
        player.Tap("home/shop");
        player.Tap("shop/shop_tab_gems");
        player.Wait(1);

        var canvas = player.Host.Canvas;
        var page = (Widget)UIManager.Instance.Modals.Top!.Children[0];
        Assert.Equal(Rect.OfSize(canvas.Size), page.Bounds);
        Assert.Equal(Rect.OfSize(canvas.Size), player.Find("backdrop").Bounds);

        var packs = page.FindAllBelow<Widget>()
            .Where(pack => pack.IsActiveInScene && pack.Name.StartsWith("store-buy-gem", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(abreast, packs.Count(pack => MathF.Abs(pack.Bounds.Min.Y - packs[0].Bounds.Min.Y) < 0.5f));

        // Under the middle of their heading: the page's middle, or in a 21:9 window the middle of the pane they
        // stand in beside another.
        var (left, right) = (packs.Min(pack => pack.Bounds.Min.X), packs.Max(pack => pack.Bounds.Max.X));
        var heading = page.FindAllBelow<Widget>()
            .Where(part => part.IsActiveInScene && part.Name == Kit.SectionName)
            .Where(part => part.Bounds.Max.Y <= packs[0].Bounds.Min.Y && part.Bounds.Center.X > left)
            .Where(part => part.Bounds.Center.X < right)
            .MaxBy(part => part.Bounds.Max.Y)!;
        Assert.Equal(heading.Bounds.Center.X, (left + right) / 2, 1f);
        Assert.Equal(aspect > 2 ? 2 : 1, page.FindBelow<Shelves>()!.Panes);
        Assert.True(aspect > 2 || MathF.Abs(heading.Bounds.Center.X - canvas.Size.X / 2) < 1);
    }

    // Short laptop windows give the canvas less height, so the side rails must fit above the dock's bar; in Arabic
    // the rails change sides and the widest pills grow towards the actions over the dock.
    [Theory]
    [InlineData(540, 960, "en")]
    [InlineData(1080, 2520, "en")]
    [InlineData(1080, 1920, "en")]
    [InlineData(1920, 1080, "en")]
    [InlineData(2560, 1080, "en")]
    [InlineData(1366, 768, "en")]
    [InlineData(1366, 768, "ar")]
    [InlineData(1280, 720, "en")]
    [InlineData(800, 600, "ar")]
    public void With_everything_unlocked_no_button_covers_another_or_a_stall_or_leaves_the_screen(
        int width,
        int height,
        string culture
    )
    {
        using var player = HomeShortcuts.StartWithEverything(setup: new PlayerSetup { Culture = culture });
        player.Host.Canvas.Fit(new Vector2(width, height));
        StageShortcuts.InviteHelper();
        player.Wait(1);

        var home = player.Find("home");
        var buttons = home.FindAllBelow<Button>();
        Widget[] pieces =
        [
            .. buttons,
            .. buttons.OfType<HudButton>().Select(button => button.Timer).Where(timer => timer.IsActive),
        ];
        Assert.True(player.Sees("home/merchant") && player.Sees("home/challenge") && player.Sees("home/fishing"));
        Assert.All(buttons, button => Assert.Null(player.Host.Canvas.Reach(button).Obstacle));
        Assert.Empty(
            from piece in pieces
            where piece.IsActiveInScene && !Rect.OfSize(player.Host.Canvas.Size).Contains(piece.Bounds)
            select $"{piece.Path} leaves the screen at {piece.Bounds}"
        );
        Assert.Empty(
            from a in pieces
            from b in pieces
            where !a.IsWithin(b) && !b.IsWithin(a) && Overlap(a.Bounds, b.Bounds)
            select $"{a.Path} on {b.Path}"
        );
        Assert.Empty(
            from stall in Gameplay.CurrentStalls
            from piece in pieces
            where Overlap(stall.Tag.Bounds, piece.Bounds)
            select $"{piece.Path} on {stall.Tag.Name}"
        );
        foreach (var stall in Gameplay.CurrentStalls)
        {
            Assert.InRange(stall.Tag.Bounds.Min.X, 0, player.Host.Canvas.Size.X - stall.Tag.Bounds.Width);
            Assert.False(
                player.Host.Canvas.WidgetAt(player.Host.Canvas.FromWorld(stall.Node.Position))?.IsWithin(home) ?? false
            );
        }

        player.Tap("home/fold");
        Assert.False(player.Sees("home/starter-pack"));
        player.Tap("home/unfold");
        Assert.True(player.CanTap("home/starter-pack"));

        static bool Overlap(Rect a, Rect b) =>
            a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
    }

    // Every side button showing its red dot, in a language that reads from the right and one with long words: a dot
    // stays on its own button, clear of the caption and the pill of the one above, and no caption touches its pill.
    [Theory]
    [InlineData(1366, 768, "ar")]
    [InlineData(1280, 720, "ar")]
    [InlineData(1920, 1080, "ar")]
    [InlineData(540, 960, "ar")]
    [InlineData(1366, 768, "de")]
    [InlineData(540, 960, "de")]
    public void Each_side_button_keeps_its_dot_and_its_words_to_itself(int width, int height, string culture)
    {
        using var player = HomeShortcuts.StartWithEverything(setup: new PlayerSetup { Culture = culture });
        player.Host.Canvas.Fit(new Vector2(width, height));
        var buttons = (
            from rail in (string[])["offers", "features"]
            from button in player.Find($"home/{rail}").FindAllBelow<HudButton>()
            where button.IsActiveInScene
            select button
        ).ToList();
        buttons.ForEach(button => button.Dot.IsActive = true);
        player.Wait(1);

        Assert.True(buttons.Count(button => button.Timer.IsActive) >= 4);
        Assert.Empty(
            from button in buttons
            from other in buttons
            where other != button
            from words in (Widget[])[other.Label, other.Timer]
            where words.IsActiveInScene && Apart(button.Dot.Bounds, Ink(words)) < 0
            select $"the dot of {button.Path} lies on the words of {other.Path}"
        );
        Assert.Empty(
            from button in buttons
            where button.Timer.IsActiveInScene && Apart(Ink(button.Label), button.Timer.Bounds) < Gap
            select $"the caption of {button.Path} touches its pill"
        );

        static Rect Ink(Widget words) => words is Label label ? label.TextBounds : words.Bounds;
    }

    // On a phone's width the piggy bank's countdown, under the first offer, stands beside the stage's milestones: it
    // keeps its full size there in the languages whose words for a day and an hour run longest, as the countdowns
    // further down the rail do, rather than shrink to the least size to stay clear of the beads.
    [Theory]
    [InlineData("th", 540, 960)]
    [InlineData("th", 954, 1696)]
    [InlineData("ru", 540, 960)]
    [InlineData("de", 720, 1600)]
    public void The_piggy_banks_countdown_beside_the_milestones_keeps_its_size(string culture, int width, int height)
    {
        var setup = new PlayerSetup { Culture = culture, Aspect = (float)width / height };
        using var player = HomeShortcuts.StartWithEverything(setup: setup);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Wait(1);

        var pill = ((HudButton)player.Find("home/piggy-bank")).Timer;
        var beads = player.Find("home/milestones").Bounds;
        Assert.True(pill.IsActiveInScene, "the piggy bank shows its countdown");
        Assert.True(pill.Bounds.Max.Y > beads.Min.Y && pill.Bounds.Min.Y < beads.Max.Y, "the pill is beside the beads");
        Assert.True(pill.Bounds.Max.X < beads.Min.X, $"{pill.Bounds} runs into {beads}");
        Assert.Equal(pill.Label.Style.Size, pill.Label.DrawnSize, tolerance: 0.01f);
    }

    // Where a short window makes a rail of side buttons stand in two columns on a late stage, both hang from the top of
    // the rail, or the inner one from under the stage's plate where it would reach across it: none steps down from the
    // other.
    [Theory]
    [InlineData(1024, 576, 2)]
    [InlineData(819, 480, 2)]
    [InlineData(960, 540, 2)]
    [InlineData(1092, 614, 1)]
    [InlineData(640, 480, 2)]
    [InlineData(2560, 1080, 1)]
    public void The_columns_of_side_buttons_each_hang_from_the_top(int width, int height, int offerColumns)
    {
        using var player = StageShortcuts.StartTrading(8, 7);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Wait(1);
        var plates = (
            from name in (string[])["home/stage", "home/milestones", "home/mission"]
            where player.Sees(name)
            select player.Find(name).Bounds
        ).ToList();
        var steps = new List<string>();
        foreach (var rail in (string[])["offers", "features"])
        {
            var columns = Columns(player, rail).Select(column => column[0].Min.Y).ToList();
            var railTop = columns.Min();
            steps.AddRange(
                from top in columns
                where MathF.Abs(top - railTop) > 2 && !plates.Any(plate => plate.Max.Y <= top && top - plate.Max.Y < 20)
                select $"a column of {rail} starts at {top}, its first at {railTop}, under {string.Join(' ', plates)}"
            );
            Assert.InRange(columns.Count, 1, 2);
            Assert.True(rail != "offers" || columns.Count == offerColumns, $"the offers stand in {columns.Count}");
        }

        Assert.Empty(steps);
    }

    // The stage's plate and its milestones hold still as the stage's mission comes and goes: the card takes a place of
    // its own, which never moves them. On a wide canvas the plate stands at the top, level with the counters beside it
    // (the counter's icon stands 9 units above its pill), and the milestones beside it or right under it, rather than
    // as steps down from the counters; on a phone's canvas they stand one over the other under the counters. At the
    // sizes players open, a sweep between them, and in a long language and one that reads from the right.
    [Theory]
    [InlineData(
        "en",
        "819x480 1092x614 1024x576 1920x1080 540x960 800x600 960x540 1280x720 1366x768 2560x1080 1180x820"
    )]
    [InlineData("de", "819x480 1092x614 1600x900")]
    [InlineData("ar", "1092x614 1366x768 540x960")]
    public void The_plate_and_the_milestones_hold_still_and_stand_level_with_the_counters(string culture, string sizes)
    {
        using var player = Player.At(1, 6, setup: new PlayerSetup { Culture = culture });
        // Amounts whose counters come to no round width.
        player.SetBalance(MoneyType.Gold, 2_143_717);
        player.SetBalance(MoneyType.Gem, 1_234_567);
        var card = player.Find("home").FindAllBelow<StageMissionBoxInfoControl>(includeInactive: true).Single();
        var faults = new List<string>();
        foreach (var size in sizes.Split(' '))
        {
            var (width, height) = (int.Parse(size.Split('x')[0]), int.Parse(size.Split('x')[1]));
            player.Host.Canvas.Fit(new Vector2(width, height));
            player.Wait(1);
            Assert.True(player.Sees("home/mission"), $"no mission at {size}");
            var shown = Boxes();
            var mission = player.Find("home/mission").Bounds;
            card.IsActive = false;
            player.Wait(1);
            var gone = Boxes();
            card.IsActive = true;
            player.Wait(1);
            var back = Boxes();
            faults.AddRange(
                from pair in new[] { ("gone", gone), ("back", back) }
                from index in Enumerable.Range(0, shown.Count)
                where Shift(shown[index], pair.Item2[index]) > 0.5f
                select $"{size}: with the card {pair.Item1}, part {index} moves from {shown[index]} to {pair.Item2[index]}"
            );
            faults.AddRange(
                from part in shown
                where Apart(part, mission) < 0
                select $"{size}: the mission at {mission} covers {part}"
            );

            var counter = player
                .Find("home/header")
                .FindAllBelow<MoneyDisplayControl>()
                .Single(pill => pill.IsActiveInScene && pill.MoneyType == MoneyType.Gold);
            var counterTop = ((Widget)counter.TargetTransform.Parent!)
                .Bounds.Union(counter.TargetTransform.Bounds)
                .Min.Y;
            var header = player.Find("home/header").Bounds;
            // The milestones stand level with the plate, or right under it, centred in its column.
            var (plate, milestones) = (shown[0], shown[1]);
            var isWide = player.Host.Canvas.Size.X > Canvas.Width;
            if (
                isWide && (MathF.Abs(plate.Min.Y - counterTop) > 2 || Apart(plate, header) < 0)
                || !isWide && plate.Min.Y < header.Max.Y
            )
            {
                faults.Add($"{size}: the plate {plate} beside or under the counters {header}, from {counterTop}");
            }

            if (
                MathF.Abs(milestones.Min.Y - plate.Min.Y) > 2
                && (
                    MathF.Abs(milestones.Center.X - plate.Center.X) > 0.5f
                    || milestones.Min.Y - plate.Max.Y is < 0 or > 12
                )
            )
            {
                faults.Add($"{size}: the milestones {milestones} step away from the plate {plate}");
            }
        }

        Assert.Empty(faults);

        List<Rect> Boxes() => [player.Find("home/stage").Bounds, player.Find("home/milestones").Bounds];

        static float Shift(Rect a, Rect b) =>
            MathF.Max(Vector2.Abs(a.Min - b.Min).Length(), Vector2.Abs(a.Max - b.Max).Length());
    }

    // Where a rail stands in two columns, they end within a button of each other, whichever is the longer: two columns
    // of about one length, rather than a full one with a button or two beside its top. The offers that fold away break
    // between the columns as the rest do, and keep their order, the fold last.
    [Theory]
    [InlineData(1024, 576, "offers features")]
    [InlineData(819, 480, "offers features")]
    [InlineData(960, 540, "offers features")]
    [InlineData(640, 480, "offers")]
    public void The_two_columns_of_a_rail_of_side_buttons_end_about_level(int width, int height, string split)
    {
        using var player = StageShortcuts.StartTrading(8, 7);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Wait(1);
        foreach (var rail in split.Split(' '))
        {
            var columns = Columns(player, rail);
            Assert.True(columns.Count == 2, $"{rail} stand in {columns.Count} columns");
            var (outer, inner) = (columns[0], columns[1]);
            static float Length(List<Rect> column) => column[^1].Max.Y - column[0].Min.Y;
            static float Step(List<Rect> column) =>
                column.Count > 1 ? column[^1].Min.Y - column[^2].Min.Y : column[^1].Height;
            var longer = Length(outer) >= Length(inner) ? outer : inner;
            Assert.True(
                MathF.Abs(Length(outer) - Length(inner)) <= Step(longer) + 1,
                $"{rail}: the outer column of {outer.Count} runs {Length(outer)}, the inner of {inner.Count} {Length(inner)}"
            );
        }

        // Read down the outer column, then down the inner one, the offers come in the order they are listed, the arrow
        // that folds them away last.
        var offers = RailButtons(player, "offers").ToList();
        var read = offers
            .OrderBy(button => MathF.Round(button.Bounds.Center.X / 8))
            .ThenBy(button => button.Bounds.Min.Y)
            .Select(button => button.Path);
        Assert.Equal(offers.Select(button => button.Path), read);
        Assert.Equal("fold", offers[^1].Name);

        // The arrow folds them all away from whichever column it stands in, and unfolds them into the same place.
        var shown = Columns(player, "offers");
        player.Tap("home/fold");
        Assert.False(player.Sees("home/starter-pack"));
        player.Tap("home/unfold");
        Assert.True(player.CanTap("home/starter-pack"));
        player.Wait(1);
        Assert.Equal(shown.SelectMany(column => column), Columns(player, "offers").SelectMany(column => column));
    }

    // A side button's countdown hangs in a pill under it, over the stage: the camera is told of the pill as of the
    // button, and frames the stage so that the guests' orders keep clear of it. On a late stage in a short window the
    // right rail's pills, told of no more than the buttons they hang from, stood on a bubble in most frames.
    [Theory]
    [InlineData(1024, 576)]
    [InlineData(900, 506)]
    [InlineData(819, 480)]
    public void The_guests_orders_keep_clear_of_the_side_buttons_countdowns(int width, int height)
    {
        using var player = StageShortcuts.StartTrading(4, 6);
        player.FitWindow(new WindowSize(width, height));
        player.DismissPopups();
        player.Wait(3);
        var pills = (
            from rail in (string[])["offers", "features"]
            from button in player.Find($"home/{rail}").FindAllBelow<HudButton>()
            where button.Timer.IsActiveInScene
            select button.Timer
        ).ToList();
        Assert.True(pills.Count >= 4, $"{pills.Count} countdowns shown");
        // The camera keeps a box that has since moved or widened a little, as a countdown's pill does, as it was told.
        Assert.All(
            pills,
            pill =>
                Assert.Contains(InputManager.Instance.Covers.ToArray(), cover => cover.Inset(-24).Contains(pill.Bounds))
        );

        var covered = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            player.Wait(0.1f);
            covered.AddRange(
                from pill in pills
                from bubble in CarriedPrices.Current.Bubbles
                where bubble.IsActiveInScene && bubble.Scale > 0 && !BubbleRoom.Waits(bubble)
                where !bubble.Bounds.Intersect(pill.Bounds).IsEmpty
                select $"frame {frame}: a bubble at {bubble.Bounds} under {pill.Parent!.Name}'s countdown"
            );
        }

        // A bubble that springs up while the camera glides to make room may meet a pill for a moment.
        Assert.True(covered.Count <= 2, string.Join("\n", covered));
    }

    // The boxes of the buttons of a rail shown, the arrow that folds its offers away or back included, column by column
    // from the one nearer the rail's own edge, each from the top.
    private static List<List<Rect>> Columns(Player player, string rail) =>
        [
            .. RailButtons(player, rail)
                .GroupBy(button => MathF.Round(button.Bounds.Center.X / 8))
                .OrderBy(column => rail == "offers" ? column.Key : -column.Key)
                .Select(column => column.Select(button => button.Bounds).OrderBy(box => box.Min.Y).ToList()),
        ];

    private static IEnumerable<Button> RailButtons(Player player, string rail) =>
        player
            .Find($"home/{rail}")
            .FindAllBelow<Button>()
            .Where(button => button.IsActiveInScene && (button is HudButton || button.Name is "fold" or "unfold"));

    // Canvas units kept between a caption and its pill.
    private const float Gap = 4;

    /// <summary>How far apart two boxes are, the larger of the gaps across and down; below zero they overlap.</summary>
    private static float Apart(Rect a, Rect b) =>
        MathF.Max(MathF.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X), MathF.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));

    [Theory]
    [InlineData(1, 6), InlineData(1, 7), InlineData(3, 5), InlineData(5, 6), InlineData(8, 3), InlineData(8, 7)]
    public void The_longest_stages_start_with_orders_and_stalls_between_the_strips(int world, int stage)
    {
        var bubbleTop = new Vector3(0, 3.4f, 0);
        using var player = StageShortcuts.StartTrading(world, stage);
        player.Wait(1);
        var top = player.Find(world == 1 ? "home/mission" : "home/stage").Bounds.Max.Y;
        var bottom = player.Find("home/skill").Bounds.Min.Y;

        Assert.All(
            Gameplay.StageContainer!.ReceiveOrderPoints,
            point => Assert.True(player.Host.Canvas.FromWorld(point.Node.Position + bubbleTop).Y > top)
        );
        Assert.All(Gameplay.CurrentStalls, stall => Assert.InRange(stall.Tag.Bounds.Max.Y, top, bottom));
    }

    [Fact]
    public void Header_is_lent_to_each_modal_that_asks_and_comes_back_as_they_close()
    {
        using var player = StageShortcuts.StartTrading(1, 3);
        var header = player.Find("home/header");
        var below = OpenBorrower(ModalIds.Upgrades);
        var above = OpenBorrower(ModalIds.CurrentWorld);
        Assert.True(header.IsWithin(above));

        player.Escape();
        Assert.True(header.IsWithin(below));
        Assert.False(player.Sees("home/settings"));

        player.Escape();
        Assert.True(player.CanTap("home/header/gem/plus") && player.CanTap("home/settings"));

        Window OpenBorrower(string key)
        {
            player.Await(WorldMessenger.PublishAsync(new ShowModalMessage(key)));
            var modal = UIManager.Instance.Modals.Top!;
            WorldMessenger.Publish(new ShowHeaderMessage(modal.Add(new Widget().Fill())));
            return modal;
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Quick_card_sells_the_first_upgrade_only_on_the_second_stage(int stage, bool isOffered)
    {
        using var player = StageShortcuts.StartTrading(1, stage, stallLevel: 1, withUpgrades: false);
        var (first, second) = (Gameplay.UpgradeConfigItems[0], Gameplay.UpgradeConfigItems[1]);
        player.SetBalance(MoneyType.Gold, first.GoldRequired + second.GoldRequired);
        player.Wait(Player.SettleSeconds);
        Assert.Equal(isOffered, player.Sees("home/quick"));
        if (!isOffered)
        {
            return;
        }

        player.Tap("home/quick/buy");
        player.Tap("home/quick/buy");
        Assert.Equal([first.UpgradeId, second.UpgradeId], player.Saves.PlayerWorldOperation.GetUpgrades());
        Assert.False(player.Sees("home/quick"));
    }

    [Fact]
    public void Finishing_an_events_last_stage_records_the_finish()
    {
        using var player = StageShortcuts.StartTrading(EventId.Seaport.GetWorldId(), 1, stallLevel: int.MaxValue);
        var stall = Gameplay.CurrentStalls[0];
        Assert.True(player.Sees("home/header/gold_world_event"));
        Assert.False(player.Sees("home/header/gold") || player.Sees("home/star-pass"));
        Assert.True(Gameplay.WorldEventOperation.PlayerTimeToFinishedEvent < 0);

        player.Wait(2);
        WorldMessenger.Publish(new UpdatedStallLevelMessage(stall.StallId, stall.PlayerData.Level));

        Assert.True(Gameplay.WorldEventOperation.PlayerTimeToFinishedEvent > 0);
        Assert.Equal(Tone.Blue, player.Find<HudButton>("home/next-stage").Tone);
    }

    // The first window on a 1366x768 laptop is 614 px tall, as short as a wide canvas follows a window with half a pixel
    // to a unit; a netbook's 1024x600 has the shortest canvas, where a unit is less. The busiest home screen (every
    // feature and offer on the rails, their timers, the mission) and the first stages' (the quick upgrade) keep all of
    // the screen's own type readable in both, rails and bars included. In the smallest windows type keeps to the
    // canvas's least size and can shrink no further, so the longest words need room of their own: a caption or a
    // countdown too long for its button is given what it needs, a rail of side buttons shrinks no further than keeps
    // its shrunken captions at 10 px, the plate and the mission stand where they should in a language that reads from
    // the right, and the second column of a rail stands under a mission that came to take two lines.
    [Theory]
    [InlineData("ui-screen-home", 1092, 614, "en", 12)]
    [InlineData("ui-screen-home-early", 1092, 614, "en", 12)]
    [InlineData("ui-screen-home-in-event", 1092, 614, "en", 12)]
    [InlineData("ui-screen-home", 1024, 600, "en", 12)]
    [InlineData("ui-screen-home-early", 1024, 600, "en", 12)]
    [InlineData("ui-screen-home-in-event", 1024, 600, "en", 12)]
    [InlineData("ui-screen-home", 700, 500, "ru", 10)]
    [InlineData("ui-screen-home", 640, 480, "ru", 10)]
    [InlineData("ui-screen-home-in-event", 640, 480, "ru", 10)]
    [InlineData("ui-screen-home-in-event", 640, 480, "de", 10)]
    [InlineData("ui-screen-home", 640, 480, "ar", 10)]
    [InlineData("ui-screen-home", 700, 500, "ar", 10)]
    public void The_home_screen_s_type_reads_in_a_laptop_s_first_window_and_in_the_smallest(
        string screen,
        int width,
        int height,
        string culture,
        float smallest
    )
    {
        var shot = new HomeGallery().Shots.Single(shot => shot.Name == screen);
        var take = new ShotCheck.Take(shot, new WindowSize(width, height), new PlayerSetup { Culture = culture });

        var findings = ShotCheck.Run(take, smallest);

        Assert.DoesNotContain(findings.Problems, found => found.Contains($"Screens/{ScreenIds.Home}/"));
        Assert.NotNull(findings.Smallest);
    }
}
