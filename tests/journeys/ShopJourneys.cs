using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class ShopJourneys
{
    [Fact]
    public void Gem_counter_leads_to_packs_whose_bonus_is_paid_once_and_kept()
    {
        using var player = Shopper(gems: 0);
        player.Tap("home/header/gem/plus");
        Assert.True(player.CanTap("shop/store-buy-gem6/buy"));
        Assert.Equal("+100 bonus", player.TextOf("store-buy-gem1/bonus"));

        foreach (var expected in new[] { 200, 300 })
        {
            player.Tap("store-buy-gem1/buy");
            player.Pay();
            Assert.Equal(expected, player.Balance(MoneyType.Gem));
            Assert.False(player.Sees("store-buy-gem1/bonus"));
        }

        player.Restart();
        Assert.Equal(300, player.Balance(MoneyType.Gem));
    }

    [Fact]
    public void Header_moves_into_the_shop_switches_its_tab_and_comes_back()
    {
        using var player = Shopper(gems: 0);
        player.Tap("home/shop");
        Assert.True(player.Sees("shop/gift-gacha"));
        Assert.False(player.Sees("shop/shop_tab_offers") || player.Sees("shop/shop_tab_event"));
        Assert.False(player.Sees("shop/gacha-box-pet") || player.Sees("shop/gacha-level-up-pet"));

        player.Tap("shop/header/gem/plus");
        Assert.True(player.CanTap("shop/store-buy-gem6/buy"));

        Assert.False(player.Sees("home/settings"));
        player.Escape();
        Assert.True(player.CanTap("home/header/gem/plus") && player.CanTap("home/settings"));
    }

    [Fact]
    public void Gift_is_free_then_takes_a_ticket_or_a_whole_ad_and_returns_after_the_wait()
    {
        using var player = Shopper(gems: 0);
        player.SetBalance(MoneyType.AdsTicket, 1);
        player.Tap("home/header/gold/plus");
        player.Tap("gift-gem/free");
        Assert.Equal(5, player.Balance(MoneyType.Gem));

        player.Tap("gift-gem/ad");
        Assert.Equal((10, 0), (player.Balance(MoneyType.Gem), player.Balance(MoneyType.AdsTicket)));

        player.Tap("gift-gem/ad");
        player.CloseAd();
        Assert.Equal(10, player.Balance(MoneyType.Gem));

        player.Tap("gift-gem/ad");
        player.WatchAd();
        Assert.Equal(15, player.Balance(MoneyType.Gem));
        Assert.False(player.Sees("gift-gem/ad") || player.CanTap("gift-gem/free"));
        Assert.False(player.Sees("shop_tab_gems/dot"));

        player.Clock.Advance(TimeSpan.FromHours(6));
        player.WaitUntil(() => player.CanTap("gift-gem/free"), timeout: 3);
        player.WaitFor("shop_tab_gems/dot", timeout: 3);
    }

    [Fact]
    public void Ten_boxes_cost_what_the_button_says_and_are_opened()
    {
        using var player = Shopper(gems: 730);
        player.Tap("home/shop");
        Assert.Contains("720", player.TextOf("gacha-box2/buy-ten"));

        player.Tap("gacha-box2/buy-ten");

        Assert.Equal(ModalIds.GachaPresenting, player.TopModal);
        Assert.Equal(10, player.Balance(MoneyType.Gem));
        Assert.False(player.Find<Button>("gacha-box2/buy").IsInteractable);
    }

    [Theory]
    [InlineData("gacha-box9", "free", 1)]
    [InlineData("gacha-box1", "ad", 3)]
    public void Claims_of_a_box_run_out_and_return_the_next_day(string box, string claim, int allowed)
    {
        using var player = Shopper(gems: 0);
        player.SetBalance(MoneyType.AdsTicket, 5);
        player.Tap("home/shop");
        for (var i = 0; i < allowed; i++)
        {
            Assert.False(player.Sees($"{box}/buy-ten"));
            player.Tap($"{box}/{claim}");
            Assert.Equal(ModalIds.GachaPresenting, player.TopModal);
            player.DismissAbove(ModalIds.Shop);
        }

        Assert.True(player.Sees($"{box}/buy-ten") && !player.Sees($"{box}/{claim}"));

        player.Clock.Advance(TimeSpan.FromDays(1));
        player.WaitFor($"{box}/{claim}", timeout: 3);
    }

    [Fact]
    public void Level_up_box_paid_for_during_a_transition_is_still_opened()
    {
        using var player = Player.At(1, 6);
        player.Tap("home/shop");
        player.Tap("gacha-level-up/ad");
        player.WatchAd();
        Assert.Equal(ModalIds.GachaPresenting, player.TopModal);
        player.DismissAbove(ModalIds.Shop);
        Assert.False(player.CanTap("gacha-level-up/ad"));

        player.Clock.Advance(TimeSpan.FromHours(1));
        player.Wait(2);
        player.SetBalance(MoneyType.AdsTicket, 1);
        using (
            WorldMessenger.Subscribe<UpdatedResourceMessage>(_ =>
                WorldMessenger.Publish(new ShowModalMessage(ModalIds.PiggyBankGuide))
            )
        )
        {
            player.Tap("gacha-level-up/ad", wait: 0.05f);
        }

        Assert.Equal(ModalIds.PiggyBankGuide, player.TopModal);
        player.Wait(2);

        Assert.Equal(ModalIds.GachaPresenting, player.TopModal);
        Assert.Equal(
            2,
            player.Saves.PlayerShopOperation.GetGachaLevelUpData(NormalProductId.GachaLevelUp).CurrentWatchedAds
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gold_and_boosts_are_priced_and_paid_for_the_world_the_player_is_in(bool isInEvent)
    {
        using var player = StageShortcuts.StartTrading(isInEvent ? EventId.Moon.GetWorldId() : 1, isInEvent ? 1 : 3);
        var gameplay = GameplayManager.Instance;
        var scale = isInEvent ? DataConfigManager.Instance.GetDefaultConfig().Data.EventMultiplyShopPrice : 1;
        player.SetBalance(MoneyType.Gem, 0);
        player.Tap($"home/header/{gameplay.GoldType.SnakeCase()}/plus");
        Assert.False(player.Find<Button>("buy-gold-by-gem/buy").IsInteractable);

        player.SetBalance(MoneyType.Gem, 500);
        var owed = player.Balance(gameplay.GoldType) + gameplay.CalculateInvestorGoldGain(getMax: true) * 10;
        player.Tap("buy-gold-by-gem/buy");
        Assert.True(player.Balance(gameplay.GoldType) >= owed);

        player.Tap("boost-profit1/buy");
        player.Tap("boost-profit1/buy");
        var shop = player.Saves.PlayerShopOperation;
        Assert.Equal(500 - (int)(20 * scale) - 2 * (int)(15 * scale), player.Balance(MoneyType.Gem));
        Assert.InRange(shop.GetRemainBoostProfitTotalSeconds(NormalProductId.BoostProfit1, isInEvent), 1790, 1800);
        Assert.False(shop.IsActiveNormalBoostProfit(NormalProductId.BoostProfit1, !isInEvent));
        Assert.True(player.Sees("boost-profit1/active"));
    }

    [Fact]
    public void Gold_is_not_sold_while_the_stage_would_yield_none()
    {
        using var player = Shopper(gems: 500);
        player.Tap("home/header/gold/plus");

        Assert.Equal("0", player.TextOf("buy-gold-by-gem/amount"));
        Assert.False(player.Find<Button>("buy-gold-by-gem/buy").IsInteractable);
    }

    [Fact]
    public void Goods_with_a_limit_stop_selling_at_it()
    {
        using var player = Shopper(gems: 500);
        var row = DataConfigManager.Instance.Load<ShopNormalConfig>().GetData(NormalProductId.AdsTicket1) with
        {
            Limit = 2,
        };
        WindowLayerLauncher
            .Instance.Overlays.Add(
                new ShopNormalItemControl(row, ShopPictures.Tickets(1), Tone.Blue).Aligned(Anchor.Center)
            )
            .Initialize();
        player.Step();

        player.Tap("ads-ticket1/buy");
        player.Tap("ads-ticket1/buy");

        Assert.Equal((440, 6), (player.Balance(MoneyType.Gem), player.Balance(MoneyType.AdsTicket)));
        Assert.True(player.Sees("ads-ticket1/countdown") && !player.Sees("ads-ticket1/buy"));
    }

    [Fact]
    public void A_ten_box_price_with_a_fraction_is_shown_as_it_is_charged()
    {
        using var player = Shopper(gems: 337);
        var row = DataConfigManager.Instance.Load<ShopNormalConfig>().GetData(NormalProductId.GachaBox2) with
        {
            Cost = new ResourceData(MoneyType.Gem, 45),
            DiscountBuyTen = 0.25f,
        };
        WindowLayerLauncher.Instance.Overlays.Add(new ShopGachaItemControl(row).Aligned(Anchor.Center)).Initialize();
        player.Step();
        Assert.Equal("337", player.Find<PriceButton>("gacha-box2/buy-ten").Label.Text);

        player.Tap("gacha-box2/buy-ten");

        Assert.Equal(0, player.Balance(MoneyType.Gem));
    }

    // Whatever the window's shape, a sheet's cards fill the width they have wherever it is scrolled: no column of a
    // wide window is left to paper alone, and a short card at the head of a sheet leaves no bare side under it.
    [Theory]
    [MemberData(nameof(PageWindows.AndPortraitAndSquarer), MemberType = typeof(PageWindows))]
    public void Every_sheet_fills_the_width_it_has_wherever_it_is_scrolled(int width, int height)
    {
        // An event world's boxes sheet holds one box more than a world's.
        (string Where, Func<Player> Start, string Tab)[] sheets =
        [
            ("2-2", () => Player.At(2, 2), "shop_tab_offers"),
            ("1-3", () => Player.At(1, 3), "shop_tab_boxes"),
            ("2-2", () => Player.At(2, 2), "shop_tab_boxes"),
            ("the moon", () => StageShortcuts.StartInEvent(EventId.Moon.GetWorldId(), 1), "shop_tab_boxes"),
            ("2-2", () => Player.At(2, 2), "shop_tab_gems"),
        ];
        var bare = new List<string>();
        foreach (var (where, start, tab) in sheets)
        {
            using var player = AtSheet(start(), tab, width, height, out var scroll);
            foreach (var position in (float[])[1, 0.5f, 0])
            {
                scroll.NormalizedPosition = position;
                player.Step();
                var filled = FilledShare(scroll);
                if (filled < PageFill.LeastAcross)
                {
                    bare.Add($"{tab} in {where} at {position}: {filled:P0}");
                }
            }
        }

        Assert.Empty(bare);
    }

    // A 4:3 window's page is narrower than two cards of a phone's width but wider than a line reads: the boxes' sheet
    // stands across it, its banners and boxes filling the width as on a wider page, not at a phone's width in the
    // middle of bare paper.
    [Theory]
    [InlineData(640, 480)]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    public void A_squarer_window_stands_the_boxes_across_its_page(int width, int height)
    {
        using var player = AtSheet(2, 2, "shop_tab_boxes", width, height, out var scroll);
        scroll.NormalizedPosition = 1;
        player.Step();
        Assert.InRange(FilledShare(scroll), PageFill.LeastAcross, 1);
        var banners = scroll
            .Content.FindAllBelow<ShopCard>()
            .Where(card => card.IsActiveInScene && card.Bounds.Max.Y <= scroll.Bounds.Max.Y)
            .Select(card => card.Bounds)
            .ToList();
        Assert.NotEmpty(banners);
        var (left, right) = (banners.Min(card => card.Min.X), banners.Max(card => card.Max.X));
        Assert.True(
            right - left >= 0.9f * scroll.Bounds.Width,
            $"the cards span {right - left} of {scroll.Bounds.Width}"
        );
    }

    // An event world's boxes sheet holds five boxes: on a phone's width, two to a line, the fifth is left alone at the
    // foot. It stands across its line as a banner does, rather than at half the width in the middle of bare paper; a
    // squarer window's page, three to a line, ends on two that fill it.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1024, 768)]
    public void A_box_left_alone_at_the_foot_of_the_sheet_stands_across_its_line(int width, int height)
    {
        var start = StageShortcuts.StartInEvent(EventId.Moon.GetWorldId(), 1);
        using var player = AtSheet(start, "shop_tab_boxes", width, height, out var scroll);
        scroll.NormalizedPosition = 0;
        player.Step();
        var boxes = scroll
            .Content.FindAllBelow<ShopCard>()
            .Where(card => card.IsActiveInScene && ((Widget)card.Parent!).FindAbove<ShopCard>() is null)
            .Select(card => card.Bounds)
            .ToList();
        var foot = boxes.Max(box => box.Min.Y);
        var last = boxes.Where(box => box.Min.Y > foot - 1).ToList();
        var over = boxes.Where(box => box.Max.Y <= foot).ToList();
        var (left, right) = (over.Min(box => box.Min.X), over.Max(box => box.Max.X));
        var (from, to) = (last.Min(box => box.Min.X), last.Max(box => box.Max.X));

        Assert.True(
            from <= left + 1 && to >= right - 1,
            $"the last line of {last.Count} spans {from:0}-{to:0}, the lines over it {left:0}-{right:0}"
        );
    }

    // The permanent boost is a row that reads along a line on a phone. Across a wider page it shares the timed boosts'
    // line, at their height, and there it stands upright as they do, its words and price under its picture, rather
    // than a thin row in the middle of a tall bare card.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1450, 815, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1000, 625, true)]
    public void The_permanent_boost_stands_upright_beside_the_timed_ones(int width, int height, bool isUpright)
    {
        using var player = AtSheet(2, 2, "shop_tab_gems", width, height, out var scroll);
        scroll.NormalizedPosition = 1;
        player.Step();
        var card = player.Find("boost-forever");
        var picture = card.FindAllBelow<Image>().First(image => image.IsActiveInScene).Bounds;
        var price = card.FindAllBelow<PriceButton>().Single(button => button.IsActiveInScene).Bounds;

        Assert.Equal(isUpright, price.Min.Y >= picture.Max.Y);
        var filled = (price.Max.Y - picture.Min.Y) / card.Bounds.Height;
        Assert.True(!isUpright || filled > 0.6f, $"its picture and price span {filled:P0} of its height");

        // Upright among the boosts' posters it is a poster too, its name in their type, not a bare white card; in a
        // row it is a list's card, its name dark on it.
        var boostName = player.Host.Canvas.Root.FindBelow<ShopBoostProfitItemControl>()!.FindBelow<Label>()!;
        var name = card.FindBelow<Label>()!;
        Assert.Equal(isUpright, !Skin.Card().Equals(card.Background));
        Assert.Equal(isUpright, name.Style.Color == boostName.Style.Color && name.Style.Outline is not null);
    }

    // A first visit has few cards. Across a wide window a sheet that is all in view still reaches down most of the
    // page, and no line of cards, however few, leaves the most of the width to paper; so too the packs, which a 21:9
    // window would otherwise hold in two lines across the top of the page.
    [Theory]
    [MemberData(nameof(PageWindows.Landscape), MemberType = typeof(PageWindows))]
    public void A_sheet_with_few_cards_still_uses_the_page_across_and_down(int width, int height)
    {
        (int World, int Stage, string Tab)[] sheets =
        [
            (2, 2, "shop_tab_offers"),
            (1, 3, "shop_tab_boxes"),
            (1, 3, "shop_tab_gems"),
            (2, 2, "shop_tab_boxes"),
            (2, 2, "shop_tab_gems"),
        ];
        var bare = new List<string>();
        foreach (var (world, stage, tab) in sheets)
        {
            using var player = AtSheet(world, stage, tab, width, height, out var scroll);
            var cards = Parts(scroll).Where(part => part.Card).Select(part => part.Box).ToList();
            foreach (var (pane, index) in Panes(scroll).Select((pane, index) => (pane, index)))
            {
                bare.AddRange(
                    PageFill
                        .Bare([.. cards.Where(card => pane.Contains(card.Center))], pane, allInView: scroll.Range < 1)
                        .Select(fault => $"{tab} in {world}-{stage}, pane {index + 1}: {fault}")
                );
            }
        }

        Assert.True(bare.Count == 0, string.Join("; ", bare));
    }

    // A 21:9 window holds a long sheet in two panes side by side, its lines running on from the first into the
    // second, so that what a 16:9 window scrolls to stands in view at once; its cards are no taller than there.
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    public void A_wide_window_shows_a_long_sheet_whole_in_panes_of_cards_no_taller(int width, int height)
    {
        foreach (var tab in (string[])["shop_tab_gems", "shop_tab_boxes"])
        {
            float tallest;
            using (var monitor = AtSheet(2, 2, tab, 1920, 1080, out var narrow))
            {
                Assert.True(narrow.Range > 0, $"{tab} is all in view at 1920x1080 already");
                tallest = TallestCard(narrow);
            }

            using var player = AtSheet(2, 2, tab, width, height, out var scroll);
            Assert.Equal(2, ((Shelves)scroll.Content).Panes);
            Assert.True(scroll.Range < 1, $"{tab} still scrolls by {scroll.Range:F0}");
            Assert.True(
                TallestCard(scroll) <= tallest * 1.1f,
                $"{tab}: {TallestCard(scroll):F0} tall, past {tallest:F0}"
            );
        }

        static float TallestCard(ScrollView scroll) =>
            scroll.Content.FindAllBelow<ShopCard>().Where(card => card.IsActiveInScene).Max(card => card.Bounds.Height);
    }

    // The packs are long cards, four of which a 21:9 window holds to a line: it stands them three to a line as a 16:9
    // window does, so that they reach down the sheet rather than leaving its lower half bare, and no taller than there.
    // A last line short of a pack still reaches from end to end of the lines over it, and what the lines leave of the
    // sheet's height stands between them, not in a band under the last.
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    [InlineData(1920, 1080)]
    public void A_wide_window_stands_the_packs_down_the_sheet_in_cards_no_taller(int width, int height)
    {
        float tallest;
        using (var monitor = AtSheet(2, 2, "shop_tab_offers", 1920, 1080, out var narrow))
        {
            tallest = Cards(narrow).Max(card => card.Height);
        }

        using var player = AtSheet(2, 2, "shop_tab_offers", width, height, out var scroll);
        var cards = Cards(scroll);
        Assert.True(scroll.Range < 1, $"the packs scroll by {scroll.Range:F0}");
        Assert.True(
            cards.Max(card => card.Height) <= tallest * 1.01f,
            $"packs {cards.Max(card => card.Height):F0} tall"
        );
        var down = (cards.Max(card => card.Max.Y) - scroll.Bounds.Min.Y) / scroll.Bounds.Height;
        Assert.True(down >= PageFill.LeastDown, $"the packs end {down:P0} down the sheet");
        Assert.Equal(3, cards.Max(card => cards.Count(other => Math.Abs(other.Min.Y - card.Min.Y) < 1)));
        LinesAssert.LeaveNoBandUnder(cards, scroll.Bounds.Max.Y);
        if (width > 2 * height)
        {
            LinesAssert.EachReachesBothEnds(cards);
        }

        static List<Rect> Cards(ScrollView scroll) =>
            [
                .. scroll
                    .Content.FindAllBelow<ShopCard>()
                    .Where(card => card.IsActiveInScene)
                    .Select(card => card.Bounds),
            ];
    }

    // A laptop's window opens the boxes' sheet on its boxes, not on a sliver of them under the day's free box and the
    // ladder: the first line of boxes is whole, buttons too, and so is the free box. It follows the height that the
    // sheet's view has, not the canvas's: a maximised laptop window's canvas is just taller than a short one's, and
    // the full arrangement cut its boxes there too. So it is early in the first world, before the ladder is shown,
    // where the free box would stand over the boxes alone.
    public static TheoryData<int, int, int, int> LaptopBoxes =>
        new(
            from save in new[] { (2, 2), (1, 3), (1, 2) }
            from size in new[]
            {
                (1092, 614),
                (1024, 600),
                (1366, 749),
                (1366, 768),
                (1280, 800),
                (1280, 720),
                (1440, 900),
            }
            select (save.Item1, save.Item2, size.Item1, size.Item2)
        );

    [Theory]
    [MemberData(nameof(LaptopBoxes))]
    public void A_laptop_window_opens_the_boxes_sheet_on_whole_boxes(int world, int stage, int width, int height)
    {
        using var player = AtSheet(world, stage, "shop_tab_boxes", width, height, out var scroll);
        OpensOnWhole<ShopGachaItemControl>(scroll);
    }

    // So does the supplies' sheet on its boosts, with their prices.
    [Theory]
    [MemberData(nameof(LaptopBoxes))]
    public void A_laptop_window_opens_the_supplies_on_whole_boosts(int world, int stage, int width, int height)
    {
        using var player = AtSheet(world, stage, "shop_tab_gems", width, height, out var scroll);
        OpensOnWhole<ShopBoostProfitItemControl>(scroll);
    }

    // The packs' sheet places the counters by what its own first pack needs: opened afresh, after the boxes' sheet that
    // the shop opens on has lifted them for its boxes, or resized to that size from a phone's, the counters stand in
    // the same place and the first pack is whole in view, price and all.
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 600)]
    [InlineData(1366, 768)]
    public void The_packs_place_the_counters_by_their_own_first_pack_however_the_window_came_to_its_size(
        int width,
        int height
    )
    {
        using var fresh = AtSheet(2, 2, "shop_tab_offers", width, height, out var freshScroll);
        using var resized = AtSheet(2, 2, "shop_tab_offers", 540, 960, out var resizedScroll);
        GameRenderer.Fit(resized.Host, new Viewport(width, height));
        resized.Wait(0.25f);

        Assert.Equal(IsLifted(fresh), IsLifted(resized));
        Assert.Equal(freshScroll.Bounds, resizedScroll.Bounds);
        var foot = freshScroll.Bounds.Max.Y - freshScroll.Padding.Bottom;
        var first = freshScroll.Content.FindAllBelow<ShopOfferItemControl>().First(pack => pack.IsActiveInScene);
        Assert.True(first.Bounds.Max.Y <= foot + 1, $"the first pack ends at {first.Bounds.Max.Y:F0}, past {foot:F0}");

        static bool IsLifted(Player player) => player.Find("shop").FindBelow<Page>()!.IsHeaderLifted;
    }

    // The first line of the cards, at least two of them, and the day's free gift over or beside them are whole in the
    // sheet's view, buttons too.
    private static void OpensOnWhole<TCard>(ScrollView scroll)
        where TCard : ShopCard
    {
        var foot = scroll.Bounds.Max.Y - scroll.Padding.Bottom;
        var cards = scroll.Content.FindAllBelow<TCard>().Where(card => card.IsActiveInScene).ToList();
        var top = cards.Min(card => card.Bounds.Min.Y);
        var firstLine = cards.Where(card => card.Bounds.Min.Y < top + 1).ToList();
        Assert.True(firstLine.Count >= 2, $"only {firstLine.Count} cards in the first line");
        Assert.All(
            firstLine,
            card => Assert.True(card.Bounds.Max.Y <= foot + 1, $"{card.Name} ends at {card.Bounds.Max.Y}, past {foot}")
        );
        Assert.All(
            firstLine.SelectMany(card => card.FindAllBelow<CommonButton>().Where(button => button.IsActiveInScene)),
            button => Assert.True(button.Bounds.Max.Y <= foot + 1, $"{button.Path} is cut at {foot}")
        );
        var gift = scroll.Content.FindBelow<ShopDailyRewardItemControl>()!;
        Assert.True(gift.Bounds.Min.Y >= scroll.Bounds.Min.Y && gift.Bounds.Max.Y <= foot + 1, "the free gift is cut");
    }

    // A card that has a line to itself across a wide page keeps its words, bar and button as close as a line reads,
    // rather than a bar as long as the page or a button at the far end of it from its words. A laptop's boxes sheet
    // has none: there the cards over the boxes stand beside them (see above).
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void A_card_alone_across_the_page_keeps_its_parts_together(int width, int height)
    {
        using var player = AtSheet(2, 2, "shop_tab_boxes", width, height, out var scroll);
        var view = Panes(scroll)[0].Width;
        var banners = scroll
            .Content.FindAllBelow<ShopCard>()
            .Where(card => card.IsActiveInScene && card.Bounds.Width > 0.9f * view)
            .ToList();
        Assert.True(banners.Count >= 2, $"only {banners.Count} cards have a line of their own");
        foreach (var card in banners)
        {
            var parts = card.FindAllBelow<Widget>()
                .Where(part => part.IsActiveInScene && part is Label or CommonButton or ProgressBar)
                .Select(part => part.Bounds)
                .ToList();
            var (spread, line) = (
                parts.Max(part => part.Max.X) - parts.Min(part => part.Min.X),
                card.Bounds.Width / card.Size.X * Page.MostLineWidth
            );
            Assert.True(
                spread <= line,
                $"{card.GetType().Name}'s parts spread {spread / view:P0} of the page, past a line's {line / view:P0}"
            );
        }
    }

    // Across a 21:9 window a sheet in one pane has room for more than one card that reads along a line: none runs the
    // whole width with what it holds in its middle, leaving its sides bare. The free box stands beside the ladder.
    [Theory]
    [InlineData(2240, 1080, 1, 6)]
    [InlineData(2560, 1080, 1, 6)]
    [InlineData(3440, 1440, 1, 6)]
    public void A_wide_boxes_sheet_has_no_card_bare_at_its_sides(int width, int height, int world, int stage)
    {
        using var player = AtSheet(world, stage, "shop_tab_boxes", width, height, out var scroll);
        Assert.Equal(1, ((Shelves)scroll.Content).Panes);
        var cards = scroll.Content.FindAllBelow<ShopCard>().Where(card => card.IsActiveInScene).ToList();
        Assert.Contains(cards, card => card is ShopDailyRewardItemControl);
        foreach (var card in cards)
        {
            var parts = card.FindAllBelow<Widget>()
                .Where(part => part.IsActiveInScene && part is Label or CommonButton or ProgressBar)
                .Select(part => part.Bounds)
                .ToList();
            var spread = (parts.Max(part => part.Max.X) - parts.Min(part => part.Min.X)) / card.Bounds.Width;
            Assert.True(spread >= 0.6f, $"{card.GetType().Name} holds its parts in {spread:P0} of its width");
        }
    }

    [Fact]
    public void A_box_shows_its_times_off_its_picture()
    {
        using var player = StageShortcuts.StartInEvent(EventId.Moon.GetWorldId(), 1);
        player.Host.Canvas.Fit(new Vector2(1920, 1080));
        player.Tap("home/shop");
        var timed = 0;
        foreach (var box in player.Find("shop").FindAllBelow<ShopGachaItemControl>())
        {
            // The largest picture that takes room is the box; its glow floats behind it.
            var picture = box.FindAllBelow<Image>()
                .Where(image => !image.IsFloating)
                .MaxBy(image => image.Size.X * image.Size.Y)!
                .Bounds;
            foreach (var pill in box.FindAllBelow<Pill>().Where(pill => pill.IsActiveInScene))
            {
                var overlap = pill.Bounds.Intersect(picture).Size;
                Assert.True(overlap.X <= 0 || overlap.Y <= 0, $"{pill.Path} lies on the picture {picture}");
                timed++;
            }
        }

        Assert.True(timed > 0, "no box of the event shows its time");
    }

    // The share of the view's width that the cards and headings cover, on average over the lines of the view that lie
    // between the first and the last of them.
    private static float FilledShare(ScrollView scroll) =>
        PageFill.CoveredShare([.. Parts(scroll).Select(part => part.Box)], scroll.Bounds.Width);

    /// <summary>The parts of a sheet's view that its panes stand in, side by side.</summary>
    private static Rect[] Panes(ScrollView scroll)
    {
        var (view, panes) = (scroll.Bounds, ((Shelves)scroll.Content).Panes);
        var width = view.Width / panes;
        return
        [
            .. Enumerable.Range(0, panes).Select(i => new Rect(view.Min.X + i * width, view.Min.Y, width, view.Height)),
        ];
    }

    /// <summary>The cards and headings of a sheet as far as they lie in its view.</summary>
    private static IEnumerable<(Rect Box, bool Card)> Parts(ScrollView scroll) =>
        scroll
            .Content.FindAllBelow<Widget>()
            .Where(part => part is ShopCard || part.Name == Kit.SectionName)
            .Where(part => part.IsActiveInScene)
            .Select(part => (Box: part.Bounds.Intersect(scroll.Bounds), Card: part is ShopCard))
            .Where(part => !part.Box.IsEmpty);

    private static Player Shopper(int gems)
    {
        var player = Player.At(1, 3);
        player.SetBalance(MoneyType.Gem, gems);
        return player;
    }

    // A game on a stage with the shop open at one sheet in a window of the given size, and the sheet's scroller.
    private static Player AtSheet(int world, int stage, string tab, int width, int height, out ScrollView scroll) =>
        AtSheet(Player.At(world, stage), tab, width, height, out scroll);

    private static Player AtSheet(Player player, string tab, int width, int height, out ScrollView scroll)
    {
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.TapThrough("home/shop", $"shop/{tab}");
        scroll = player.Find("shop").FindAllBelow<ScrollView>().Single(view => view.IsActiveInScene);
        return player;
    }
}
