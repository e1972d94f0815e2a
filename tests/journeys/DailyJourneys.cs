/*
 * Plays the daily rewards page through a simulated player, covering the login streak, the ticket
 * spin, the token shop and the battle pass, and then measures the page's layout at many window
 * sizes. Each test builds its own player, taps widgets by path, and compares balances, texts and
 * saved data with figures read from the config, so most expectations follow the data. Config and
 * rules come from global instances, which the tests read only once a player has started. The
 * layout tests fit the canvas to a window before they open the page, then compare the bounds of
 * the widgets found there.
 */
namespace Runtime.Tests;

public sealed class DailyJourneys
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>
    /// Looked up afresh on each use, because the instance behind it belongs to the running game: a
    /// reference kept in a field could outlast the player or the restart it was taken from.
    /// </summary>
    private static PlayerDailyRewardsOperation Rules => SaveLoadManager.Instance.PlayerDailyRewardsOperation;

    /// <summary>
    /// The whole life of the streak's first three days: hidden, unlocked by a purchase, claimed
    /// once, then claimed late for two days together.
    /// </summary>
    [Fact]
    public void The_streak_opens_with_a_stall_level_and_one_tap_claims_every_day_that_is_due()
    {
        // The stall starts one purchase short of the unlock: the home button is absent here, and a
        // single tap on buy further down is enough to bring it up.
        using var player = StageShortcuts.StartTrading(1, 3, stallLevel: 9);
        var streak = DataConfigManager.Instance.Load<OnlineStreakRewardsConfig>().Data;
        Assert.False(player.Sees("home/daily"));
        player.SetBalance(MoneyType.Gold, "1M".ParseToBigInteger());
        player.Tap(player.OnStage<Stall>().Single(stall => stall.StallId == streak.UnlockStallId).Node);
        player.Tap($"stall-{streak.UnlockStallId}/buy");
        player.DismissPopups();

        // Read after the purchase and just before the claim, so that the difference is the day's
        // reward alone.
        var gems = player.Balance(MoneyType.Gem);
        player.Tap("home/daily");
        Assert.False(player.CanTap("day-2/claim"));
        player.Tap("day-1/claim");
        player.Tap("ok");
        Assert.Equal(gems + streak.GetData(1).Rewards[0].ResourceNumber, player.Balance(MoneyType.Gem));
        Assert.False(player.CanTap("day-1/claim"));

        // The shop tab has a lock of its own: a player at stage 3 of world 1 has the streak but
        // sees only the notice for stage 5, with no slots beneath it.
        player.Tap("daily_tab_shop");
        Assert.Equal("Unlocks at stage 5 of world 1", player.TextOf("daily-shop/locked"));
        Assert.False(player.Sees("slot-1"));

        // Two visits a day apart, with nothing claimed on the first, leave days 2 and 3 both due.
        // The single tap on day 2 must then pay both: a second item appears among those received,
        // and the saved list grows from 1 to 1, 2, 3.
        player.Restart(after: Day);
        player.Restart(after: Day);
        player.Tap("home/daily");
        player.Tap("day-2/claim");
        Assert.True(player.Sees("received-items/item.1"));
        player.Tap("ok");
        Assert.Equal([1, 2, 3], player.Data.DailyRewards.ClaimedOnlineStreakRewards);
        Assert.True(player.Sees("day-3/done"));
    }

    [Fact]
    public void Spin_slots_are_revealed_for_free_and_respun_for_a_ticket_each()
    {
        // Slot 4 stays closed to a player in world 1 and only answers with a toast, which leaves
        // three slots in play for the counts below.
        using var player = Open("daily_tab_spin");
        player.Tap("slot-4/closed");
        Assert.Contains("world 2", player.TextOf("toast"));
        Assert.False(player.Sees("respin"));

        // Revealing costs nothing, so the 8 tickets are the untouched balance. The respin price is
        // one ticket for each open slot not yet claimed: three now, two once slot 1 is claimed.
        player.Tap("reveal_all");
        Assert.Equal(8, player.Balance(MoneyType.DailySpin));
        Assert.Equal("x3 Respin", player.TextOf("respin"));
        Claim(player, "slot-1/claim");
        var kept = player.TextOf("slot-1");

        // With slot 1 claimed the respin takes 2 tickets, 8 - 2 = 6, and must leave the claimed
        // slot's text as it was, with no second claim on it.
        player.Tap("respin");
        Assert.Equal(6, player.Balance(MoneyType.DailySpin));
        Assert.Equal(kept, player.TextOf("slot-1"));
        Assert.False(player.Sees("slot-1/claim"));

        // One ticket is short of the two that the remaining slots cost, so the button is dead
        // until the watched ad adds to the balance. Escape closes the ticket window to reach the
        // button again.
        player.SetBalance(MoneyType.DailySpin, 1);
        Assert.False(player.CanTap("respin"));
        player.Tap("daily-spin/plus");
        player.Tap("get-more-daily-spin/free");
        player.WatchAd();
        player.Escape();
        Assert.True(player.CanTap("respin"));

        // The day turns while the game is in the background and the page is still open, so the
        // slots have to reset in place, without a restart or a fresh opening of the page.
        player.Minimise(Day);
        player.WaitFor("reveal_all", timeout: 3);
        Assert.Equal("Ready", player.TextOf("slot-1"));
    }

    [Fact]
    public void The_shop_gives_tokens_sells_out_and_is_restocked_next_day()
    {
        // The first slot's cost and limit are taken from today's stock before the restock at the
        // end of the test can replace them.
        using var player = Open("daily_tab_shop");
        var (shop, slot) = (
            DataConfigManager.Instance.Load<DailyShopConfig>().Data,
            Rules.GetCurrentDailyShopItems()[0]
        );
        // No tokens are held yet: the balance checked after the free gift is exactly one FreeKey.
        Assert.False(player.CanTap("slot-1/buy"));
        player.Tap("daily-shop/free");
        Assert.False(player.Sees("daily-shop/free"));

        // An ad closed early pays nothing, so the balance still equals the free gift. Watching one
        // through adds another FreeKey and starts a wait of IntervalFree seconds, during which the
        // button is dead.
        player.Tap("daily-shop/plus");
        player.Tap("get-more-daily-shop/free");
        player.CloseAd();
        Assert.Equal(shop.FreeKey, player.Balance(MoneyType.DailyShop));
        player.Tap("get-more-daily-shop/free");
        player.WatchAd();
        Assert.Equal(2 * shop.FreeKey, player.Balance(MoneyType.DailyShop));
        Assert.EndsWith("2/3", player.TextOf("get-more-daily-shop/limit"));
        Assert.False(player.CanTap("get-more-daily-shop/free"));
        player.Minimise(TimeSpan.FromSeconds(shop.IntervalFree));
        player.WaitUntil(() => player.CanTap("get-more-daily-shop/free"), timeout: 3);
        player.Escape();

        // A round balance makes the spending easy to check, and it has to cover Limit times Cost
        // or the loop's last purchases could not be made. Each purchase shows a popup, which Claim
        // clears before the next tap.
        player.SetBalance(MoneyType.DailyShop, 1000);
        for (var bought = 0; bought < slot.Limit; bought++)
        {
            Claim(player, "slot-1/buy");
        }

        Assert.Equal(1000 - slot.Limit * slot.Cost, player.Balance(MoneyType.DailyShop));
        Assert.False(player.CanTap("slot-1/buy"));

        // The clock stops three seconds short of the reset, so that it falls while the shop is
        // open and the page must restock itself within the six seconds allowed. The changed price
        // on slot 6 shows that new goods were drawn, beyond slot 1's limit being lifted.
        var lastPrice = player.TextOf("slot-6/buy");
        player.Clock.Advance(TimeSpan.FromSeconds(Rules.GetRemainTimeToResetDailyShop() - 3));
        player.WaitFor("daily-shop/free", timeout: 6);
        Assert.True(player.CanTap("slot-1/buy"));
        Assert.NotEqual(lastPrice, player.TextOf("slot-6/buy"));
    }

    /// <summary>
    /// Every round empties the tab that the home button opened, so the next round can only succeed
    /// if the button moves on to the following tab by itself.
    /// </summary>
    [Fact]
    public void The_home_button_opens_the_first_tab_with_something_to_take()
    {
        // Thirty coins reach the first milestone of the pass, which gives the fourth tab something
        // to claim.
        using var player = Player.At(1, 7);
        player.SetBalance(MoneyType.BattlePassCoin, 30);
        string[][] tapsByTab =
        [
            ["day-1/claim"],
            ["reveal_all", "slot-1/claim", "slot-2/claim", "slot-3/claim"],
            ["daily-shop/free"],
            ["item.0/free/claim"],
        ];

        // No tab is tapped here: a page that opened on the wrong tab would lack the paths of that
        // round, and the tap would fail. The order of the rows is therefore the order of the tabs.
        foreach (var taps in tapsByTab)
        {
            player.Tap("home/daily");
            Array.ForEach(taps, path => Claim(player, path));
            player.Tap("daily-rewards/close");
        }

        // With nothing left to take anywhere, the button falls back to the streak tab, where day 1
        // is shown as done.
        player.Tap("home/daily");
        Assert.True(player.Sees("day-1/done"));
    }

    // However narrow a day's card, down to a 4:3 laptop's, a claimed day's tick stands clear of the day's name.
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void A_claimed_day_keeps_its_tick_off_its_name(int width, int height)
    {
        using var player = Player.At(1, 7);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/daily");
        Claim(player, "day-1/claim");

        // The first Tag below the card is the one that holds the day's name, so a Tag placed ahead
        // of it would change what is measured.
        var name = player.Find("day-1").FindAllBelow<Tag>()[0].Bounds;
        var tick = player.Find("day-1/done").Bounds;
        // Two boxes cover each other only if their intersection has both width and height. One
        // axis at zero or less is enough to pass, so edges that merely touch are accepted.
        var overlap = name.Intersect(tick).Size;
        Assert.True(overlap.X <= 0 || overlap.Y <= 0, $"the tick {tick} lies over the name {name}");
    }

    // The one action of a tile reads as a button at every window players have, and lies clear of the reward it
    // collects and of the reward's count: on a laptop's short screen the tiles are short and wide, on a phone narrow.
    [Theory]
    [InlineData(1920, 1080, 16, "en")]
    [InlineData(2560, 1080, 16, "en")]
    [InlineData(1366, 768, 16, "en")]
    [InlineData(1280, 720, 16, "en")]
    [InlineData(1092, 614, 12, "en")]
    [InlineData(800, 600, 10, "en")]
    [InlineData(640, 480, 10, "en")]
    [InlineData(640, 480, 10, "ru")]
    [InlineData(640, 480, 10, "ja")]
    [InlineData(540, 960, 12, "en")]
    public void A_claim_button_reads_at_every_size_and_keeps_off_its_reward(
        int width,
        int height,
        float leastText,
        string culture
    )
    {
        // The pass is bought and 30 coins are set before the page opens, so that the first
        // milestone has a reward ready to claim when the pass tab is checked.
        using var player = Player.At(1, 7, setup: new PlayerSetup { Culture = culture });
        player.Saves.PlayerDailyRewardsOperation.BoughtIAPDailyBattlePass(IAPProductId.LoopBattlePassPro);
        player.SetBalance(MoneyType.BattlePassCoin, 30);
        player.Host.Canvas.Fit(new Vector2(width, height));
        // Bounds are in canvas units while the limits are in window pixels. A canvas 1280 units
        // wide in a 640 pixel window, for example, gives 0.5 pixels per unit.
        var pixelsPerUnit = width / player.Host.Canvas.Size.X;
        player.Tap("home/daily");
        Check("day-1");
        player.Tap("daily_tab_pass");
        Check("daily-rewards");
        // A spin slot's button, in a slot a third of the board wide, under the prize it claims.
        player.Tap("daily_tab_spin");
        player.Tap("reveal_all");
        Check("daily-rewards");

        // Checks each active claim button below the given path for text size, height and distance
        // from the reward cards of its own tile. It serves three tabs, so it must be called while
        // the tab in question is showing.
        void Check(string path)
        {
            var buttons = player
                .Find(path)
                .FindAllBelow<Widget>()
                .Where(w => w is { Name: "ready", IsActiveInScene: true });
            // Without this a renamed or missing button would leave the loop empty and the test
            // would pass having measured nothing.
            Assert.NotEmpty(buttons);
            foreach (var button in buttons)
            {
                var text = button.FindAllBelow<Label>().Single();
                // The square root of the determinant is the scale the label is drawn at: halved on
                // both axes the determinant is 0.25 and the scale 0.5, so a 40 unit font at 0.8
                // pixels per unit reads at 16 pixels.
                var textPixels = text.DrawnSize * MathF.Sqrt(MathF.Abs(text.ToCanvas.GetDeterminant())) * pixelsPerUnit;
                Assert.True(textPixels >= leastText, $"{button.Path} reads at {textPixels:0.#} px");
                // The height limit follows the text limit: 16 pixel text asks for a button of at
                // least 32 pixels, 10 pixel text for 20.
                Assert.True(
                    button.Bounds.Height * pixelsPerUnit >= 2 * leastText,
                    $"{button.Path} is {button.Bounds.Height * pixelsPerUnit:0.#} px tall"
                );

                // The button's tile is one of three types, depending on the tab, and the first one
                // found above it is used. A new kind of tile has to be added here, or the search
                // ends in null and the next line throws.
                var tile =
                    button.FindAbove<DailyRewardsOnlineStreakItemControl>()
                    ?? button.FindAbove<DailyRewardsDailySlotItemControl>()
                    ?? (Widget)button.FindAbove<PassReward>()!;
                foreach (var card in tile.FindAllBelow<ResourceItemControl>())
                {
                    var overlap = card.Bounds.Intersect(button.Bounds).Size;
                    Assert.True(
                        overlap.X <= 0 || overlap.Y <= 0,
                        $"{button.Path} {button.Bounds} lies over {card.Bounds}"
                    );
                }
            }
        }
    }

    // The day that can be claimed draws its reward as large as the days beside it draw theirs: its button stands
    // beside the reward where the card is wide enough for both, under it where the card is narrow, so that the reward
    // the player is about to take reads no smaller than the ones still ahead. The button keeps clear of the card's
    // sides, whichever way the page reads.
    [Theory]
    [InlineData(640, 480, "en")]
    [InlineData(640, 480, "ar")]
    [InlineData(640, 480, "de")]
    [InlineData(800, 600, "en")]
    [InlineData(1024, 768, "en")]
    [InlineData(819, 480, "en")]
    [InlineData(700, 500, "ru")]
    [InlineData(1092, 614, "en")]
    [InlineData(1366, 768, "en")]
    [InlineData(1920, 1080, "en")]
    [InlineData(540, 960, "en")]
    [InlineData(540, 960, "ar")]
    [InlineData(720, 1600, "en")]
    public void The_day_to_claim_draws_its_reward_as_large_as_the_days_beside_it(int width, int height, string culture)
    {
        // The culture is part of the setup because it affects the text's length and, for Arabic,
        // the direction in which the card is laid out.
        using var player = Player.At(1, 7, setup: new PlayerSetup { Culture = culture });
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/daily");
        // Day 1 must really be the claimable one, or the comparison would be between three cards
        // of the same kind.
        Assert.True(player.CanTap("day-1/claim"));
        var sizes = Enumerable
            .Range(1, 3)
            .Select(day => player.Find($"day-{day}").FindAllBelow<ResourceItemControl>().Single().Bounds.Width)
            .ToArray();
        // Day 1 is held against the smaller of days 2 and 3, with three percent to spare: if those
        // are 100 and 98 wide, day 1 needs about 95.
        Assert.True(
            sizes[0] >= 0.97f * sizes[1..].Min(),
            $"day 1's reward is {sizes[0]:F0} wide, the others' {string.Join(", ", sizes[1..].Select(size => $"{size:F0}"))}"
        );

        var card = player.Find("day-1").Bounds;
        var button = player
            .Find("day-1")
            .FindAllBelow<Widget>()
            .Single(w => w is { Name: "ready", IsActiveInScene: true });
        // The smaller of the two side gaps is taken, so the check holds whether the button stands
        // at the left or the right of the card. A button that sticks out gives a negative gap and
        // fails.
        var margin = Math.Min(button.Bounds.Min.X - card.Min.X, card.Max.X - button.Bounds.Max.X);
        Assert.True(margin >= 12, $"the button {button.Bounds} stands {margin:F0} from the side of its card {card}");
    }

    [Fact]
    public void The_spin_prizes_list_every_reward_under_its_rarity_and_close_back_to_the_tab()
    {
        using var player = Open("daily_tab_spin");
        player.Tap("info");
        Assert.Equal(ModalIds.DailySpinRewards, player.TopModal);

        // The expected number of cells is the sum over the rarities in the config: groups of 3, 4
        // and 5 rewards, say, would need 12 cells. A reward left out or listed twice breaks the
        // equality.
        var rates = DataConfigManager.Instance.Load<DailySpinConfig>().Data.Rates;
        var cells = player.Find(ModalIds.DailySpinRewards).FindAllBelow<DailySpinRewardItemControl>();
        Assert.Equal(rates.Sum(rate => rate.Rewards.Length), cells.Count);
        foreach (var rate in rates)
        {
            Assert.Contains(
                LocalizationManager.GetLocalize(LocalizeKeys.GetRarity(rate.RarityType)),
                player.TextOf(ModalIds.DailySpinRewards)
            );
        }

        // One Escape closes only the prize list. The spin tab must still be there beneath it with
        // its slots unrevealed, since looking at the prizes spends nothing.
        player.Escape();
        Assert.Equal(ModalIds.DailyRewards, player.TopModal);
        Assert.True(player.CanTap("reveal_all"));
    }

    [Fact]
    public void Two_ads_watched_for_daily_tickets_meet_the_pass_quest_for_ads_which_then_pays_its_coins()
    {
        using var player = Open("daily_tab_spin");
        var quest = DataConfigManager
            .Instance.Load<LoopBattlePassConfig>()
            .Data.Quests.Single(row => row.QuestType == QuestType.WatchAds);
        // Guards the test's own premise: the taps below watch exactly two ads to the end, one for
        // tickets and one for tokens, so a different requirement in the config should fail here
        // and not further down.
        Assert.Equal(2, quest.Items[0].QuestRequireNumber);
        player.Tap("daily-spin/plus");
        player.Tap("get-more-daily-spin/free");
        player.WatchAd();
        player.Escape();
        player.Tap("daily_tab_shop");
        player.Tap("daily-shop/plus");
        player.Tap("get-more-daily-shop/free");
        player.CloseAd();
        player.Tap("get-more-daily-shop/free");
        player.WatchAd();
        player.Escape();

        player.Tap("daily_tab_pass");
        // Read after both ads and before the claim, so the later difference is the quest's reward
        // alone.
        var coins = player.Balance(MoneyType.BattlePassCoin);
        player.Tap("battle-pass/quests");
        Assert.Contains("2/2", player.TextOf("quest-item.0"));
        Assert.False(player.Sees("quest-item.1/claim"));
        player.Tap("quest-item.0/claim");
        Assert.Equal(coins + quest.Items[0].Rewards[0].ResourceNumber, player.Balance(MoneyType.BattlePassCoin));
    }

    [Fact]
    public void A_closed_page_no_longer_listens_to_money()
    {
        using var player = Player.At(1, 7);
        // The count is taken with the player already running, because other parts of the game may
        // listen as well; only a return to this same number matters.
        var listeners = WorldMessenger.CountSubscribers<UpdatedResourceMessage>();

        player.Tap("home/daily");
        // Each tab is visited so that whatever it subscribes when shown is in place before the
        // page closes. A subscription left behind would raise the final count above the first.
        Array.ForEach(["daily_tab_spin", "daily_tab_shop", "daily_tab_pass"], tab => player.Tap(tab));
        player.Escape();

        Assert.Equal(listeners, WorldMessenger.CountSubscribers<UpdatedResourceMessage>());
    }

    [Fact]
    public void Pass_coins_come_from_quests_and_gems_and_the_season_end_clears_the_tracks()
    {
        using var player = Open("daily_tab_pass");
        var pass = DataConfigManager.Instance.Load<LoopBattlePassConfig>().Data;
        var quest = pass.Quests[^1];
        player.Tap("battle-pass/quests");
        // Progress goes five past the requirement, 8 where 3 are needed, yet the row reads 3/3:
        // the surplus is not shown. The list is reopened before it is read, and the finished quest
        // is found in the first row although it is the last in the config.
        QuestManager.Instance.UpdateQuests(quest.QuestType, 0, quest.Items[0].QuestRequireNumber + 5);
        player.Escape();
        player.Tap("battle-pass/quests");
        Assert.Contains("3/3", player.TextOf("quest-item.0"));
        player.Tap("quest-item.0/claim");
        Assert.False(player.Sees("battle-pass-quests/claim"));
        player.Escape();

        // The gems cover exactly one purchase. The first tap spends them, and the second finds
        // none left and leads to the shop instead, so the coins below include GemKey only once.
        player.SetBalance(MoneyType.Gem, pass.GemCost);
        player.Tap("get-more");
        player.Tap("get-more-daily-battle-pass/buy");
        player.Tap("get-more-daily-battle-pass/buy");
        Assert.Equal(ModalIds.Shop, player.TopModal);
        player.DismissAbove(ModalIds.DailyRewards);
        Assert.Equal(quest.Items[0].Rewards[0].ResourceNumber + pass.GemKey, player.Balance(MoneyType.BattlePassCoin));
        // The first level takes 30 coins, as the 0/30 at the end of the test shows, so level 2
        // with 5/40 stands for 35 coins in all.
        Assert.Equal(("2", "5/40"), (player.TextOf("battle-pass/level"), player.TextOf("battle-pass/progress")));

        // The pro track offers no claim until it has been paid for, even though its milestone is
        // already reached.
        Assert.False(player.Sees("item.0/pro/claim"));
        player.Tap("track-pro/buy");
        player.Pay();
        // The first two rewards of the milestone are the free one and the pro one, both in gems,
        // so the two claims together must raise this balance by their sum.
        var gems = player.Balance(MoneyType.Gem);
        Claim(player, "item.0/free/claim");
        Claim(player, "item.0/pro/claim");
        Assert.Equal(
            gems + pass.Milestones[0].Rewards[..2].Sum(gem => gem.ResourceNumber),
            player.Balance(MoneyType.Gem)
        );
        Assert.False(player.Sees("item.0/claim"));

        // Rows that were out of view when the coins came, and when they went, show how things stand now.
        var lastRow = $"item.{pass.Milestones.Length - 1}";
        player.SetBalance(MoneyType.BattlePassCoin, pass.Milestones[^1].Required);
        ScrollTo(player, lastRow);
        Assert.True(player.CanTap($"{lastRow}/pro/claim"));
        // A whole season passes in the background. The return of the pro track's buy button shows
        // that the purchase ended with the season, and the coins start again from nothing.
        player.Minimise(TimeSpan.FromSeconds(pass.IntervalTimeReset));
        player.WaitFor("track-pro/buy", timeout: 3);
        ScrollTo(player, lastRow);
        Assert.False(player.Sees($"{lastRow}/claim"));
        Assert.Equal("0/30", player.TextOf("battle-pass/progress"));
    }

    [Fact]
    public void Over_a_fortnight_with_gaps_each_day_pays_once()
    {
        using var player = Player.At(1, 7);
        var shop = DataConfigManager.Instance.Load<DailyShopConfig>().Data;

        // The last visit falls in the pass's second season.
        (int DaysAway, int Streak, int PassCoins)[] visits =
        [
            (0, 1, 15),
            (1, 2, 30),
            (3, 1, 45),
            (1, 2, 60),
            (1, 3, 75),
            (7, 1, 90),
            (1, 2, 15),
        ];
        // The days away add up to 14, with visits on days 0, 1, 4, 5, 6, 13 and 14. An absence of
        // one day carries the streak on, a longer one puts it back to 1. Each visit earns 15 pass
        // coins, up to 90 on day 13, and day 14 starts the new season at 15.
        foreach (var (daysAway, streak, passCoins) in visits)
        {
            player.Restart(after: daysAway * Day);
            player.Tap("home/daily");
            Assert.Equal($"Day {streak}", player.TextOf("online-streak/streak"));
            Claim(player, $"day-{streak}/claim");
            player.Tap("daily_tab_spin");
            player.Tap("reveal_all");
            Claim(player, "slot-2/claim");
            player.Tap("daily_tab_shop");
            // Tokens carry over from visit to visit, so the free gift is measured against the
            // balance just before it.
            var tokens = player.Balance(MoneyType.DailyShop);
            player.Tap("daily-shop/free");
            QuestManager.Instance.UpdateQuests(QuestType.HireStaff, 0, 3);
            player.Tap("daily_tab_pass");
            player.Tap("battle-pass/quests");
            player.Tap("quest-item.0/claim");

            // A restart ten minutes later is the same day still, so nothing may be paid again: the
            // repeated quest progress earns no new claim, and the free gift and the streak stay
            // taken. Three slots were revealed and one claimed, which leaves 2.
            player.Restart(after: TimeSpan.FromMinutes(10));
            QuestManager.Instance.UpdateQuests(QuestType.HireStaff, 0, 3);
            Assert.False(Rules.IsCanClaimAnyDailyBattlePassQuest());
            Assert.Equal(passCoins, player.Balance(MoneyType.BattlePassCoin));
            Assert.Equal(tokens + shop.FreeKey, player.Balance(MoneyType.DailyShop));
            Assert.False(Rules.CanClaimAnyDailyStreakReward());
            Assert.False(Rules.CanRevealAnyDailySpinReward());
            Assert.Equal(2, Rules.GetNumberCanClaimDailySpinReward());
            Assert.False(Rules.CanClaimFreeDailyShop());
        }
    }

    /// <summary>
    /// Starts a player far enough along for the tabs to be unlocked and opens the page on the given
    /// tab. The caller owns the player and has to dispose of it.
    /// </summary>
    private static Player Open(string tab)
    {
        var player = Player.At(1, 7);
        player.Tap("home/daily");
        player.Tap(tab);
        return player;
    }

    /// <summary>
    /// Taps the path and clears whatever popups the reward raised, down to the daily page, so that
    /// the next tap is not blocked by them.
    /// </summary>
    private static void Claim(Player player, string path)
    {
        player.Tap(path);
        player.DismissAbove(ModalIds.DailyRewards);
    }

    /// <summary>
    /// Turns the wheel far enough to reach the end of the milestones, waits for the row to exist,
    /// then gives the list one more second to settle before its buttons are read.
    /// </summary>
    private static void ScrollTo(Player player, string lastRow)
    {
        player.Wheel(-60, over: "milestones");
        player.WaitFor(lastRow, timeout: 3);
        player.Wait(1);
    }

    // A 21:9 window gives the tab's poster the width that would stand its cards sparse: every tab's cards keep the
    // size that a 16:9 window gives them, and the poster grows.
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    public void A_wide_window_widens_the_poster_rather_than_the_cards(int width, int height)
    {
        // Both lists hold the same tabs in the same order, which is what lets Zip pair them. A
        // card may differ by five percent either way, while a poster 400 wide on the monitor must
        // exceed 600 on the wide window.
        var (monitor, wide) = (Sizes(1920, 1080), Sizes(width, height));
        foreach (var ((tab, card, poster), (_, wideCard, widePoster)) in monitor.Zip(wide))
        {
            Assert.InRange(wideCard, card * 0.95f, card * 1.05f);
            Assert.True(widePoster > poster * 1.5f, $"{tab}: a poster {widePoster:F0} wide beside {poster:F0}");
        }

        // Runs a separate player for each window and disposes of it before the next one starts.
        // One card, the fourth, stands for all the cards of its tab.
        static List<(string Tab, float Card, float Poster)> Sizes(int width, int height)
        {
            using var player = Player.At(1, 7);
            player.Host.Canvas.Fit(new Vector2(width, height));
            player.Tap("home/daily");
            var sizes = new List<(string, float, float)>();
            foreach (
                var (tab, card) in (ReadOnlySpan<(string, string)>)
                    [("daily_tab_streak", "day-4"), ("daily_tab_shop", "slot-4")]
            )
            {
                player.Tap(tab);
                // Filtering on the active sheet picks the tab that is showing; Single would throw
                // if two sheets were active at once.
                var sheet = player.Find("daily-rewards").FindAllBelow<DailySheet>().Single(s => s.IsActiveInScene);
                var poster = sheet.FindBelow<DailyPoster>()!.Bounds.Width;
                sizes.Add((tab, player.Find(card).Bounds.Width, poster));
            }

            return sizes;
        }
    }

    // Across a wide window the shop's cards stretch: what they sell grows with them, rather than stand small in a
    // broad tile.
    [Theory]
    [MemberData(nameof(PageWindows.Landscape), MemberType = typeof(PageWindows))]
    public void The_daily_shops_goods_fill_their_cards_across_a_wide_window(int width, int height)
    {
        using var player = Player.At(1, 7);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.TapThrough("home/daily", "daily_tab_shop");

        // Slots that fall short are gathered and reported together, so one run names each of them
        // and not just the first.
        var small = new List<string>();
        foreach (var slot in Enumerable.Range(1, 6))
        {
            var picture = player.Find($"slot-{slot}").FindAllBelow<GrowingPicture>().Single();
            var (goods, tile) = (
                picture.FindBelow<ResourceItemControl>()!.Bounds,
                picture.Parent is Widget { } card ? card.Bounds : default
            );
            // The goods must fill at least 60 percent of the card's height: in a card 200 high,
            // 120 or more.
            if (goods.Height < 0.6f * tile.Height)
            {
                small.Add($"slot-{slot}: {goods.Height:F0} of {tile.Height:F0}");
            }
        }

        Assert.True(small.Count == 0, string.Join("; ", small));
    }

    // Each tab's content, the grand prize's chest among it, ends above the tab bar and the badges that stand up from
    // it, from a 4:3 laptop's short window to a wide monitor and a phone.
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1092, 614)]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(540, 960)]
    public void Every_tab_keeps_clear_of_the_tab_bar_and_its_badges(int width, int height)
    {
        using var player = Player.At(1, 7);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/daily");
        var tabs = player.Find("daily-rewards").FindAllBelow<TabBar>().Single();
        var badges = tabs.FindAllBelow<RedDot>().Where(dot => dot.IsActiveInScene).ToList();
        // The red dots stand higher than the bar, so with none showing the limit would be only the
        // bar's edge and the test would be weaker than it claims.
        Assert.NotEmpty(badges);
        // Y grows downwards, so the smallest top edge among the bar and its dots is the highest
        // point that content may reach. Nothing is claimed later on, so one measurement serves all
        // the tabs.
        var floor = badges.Select(dot => dot.Bounds.Min.Y).Append(tabs.Bounds.Min.Y).Min();

        var faults = new List<string>();
        foreach (var tab in new[] { "daily_tab_streak", "daily_tab_spin", "daily_tab_shop", "daily_tab_pass" })
        {
            player.Tap(tab);
            var sheet = player.Find("daily-rewards").FindAllBelow<DailySheet>().Single(s => s.IsActiveInScene);
            // Half a unit is allowed for rounding: with the limit at 900, a box ending at 900.4
            // passes and one at 901 is a fault.
            faults.AddRange(
                Boxes(sheet)
                    .Where(box => box.Bounds.Max.Y > floor + 0.5f)
                    .Select(box => $"{tab}: {box.Path} ends at {box.Bounds.Max.Y:0}, under {floor:0}")
            );
        }

        // The grand prize's chest, taller than the cards beside it, and the cards across the banner keep off its frame.
        player.Tap("daily_tab_streak");
        var prize = player.Find("day-7").Bounds;
        // The banner's contents must stay 8 units inside its frame. Boxes with exactly the
        // banner's bounds are left out, since Boxes returns the banner itself first and it could
        // not fit within its own inset.
        var inside = prize.Inset(new Edges(8, 8, 8, 8));
        faults.AddRange(
            Boxes(player.Find("day-7"))
                .Where(box => box.Bounds != prize && !inside.Contains(box.Bounds))
                .Select(box =>
                    $"{box.Path} at {box.Bounds.Min}-{box.Bounds.Max} leaves the grand prize's banner {prize.Min}-{prize.Max}"
                )
        );

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(8)));

        // What a clipping box holds may run on past it, out of sight: the box itself is what must end in time.
        static IEnumerable<Widget> Boxes(Widget widget)
        {
            // Yields a widget before its children and goes down only through active ones, so a
            // hidden branch is skipped whole. A clipping widget is yielded but not entered.
            yield return widget;
            if (widget.Clips)
            {
                yield break;
            }

            foreach (var child in widget.Children.ToArray().OfType<Widget>().Where(child => child.IsActiveInScene))
            {
                foreach (var box in Boxes(child))
                {
                    yield return box;
                }
            }
        }
    }
}
