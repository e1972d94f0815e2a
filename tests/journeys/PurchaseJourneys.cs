/*
 * Plays purchases and advertisements from the tap to the granted goods, including the points where
 * a payment, a write or a server fails. Purchases start through IAPManager or the shop window, the
 * player then pays or escapes, and the tests compare the callbacks, the bought count and the
 * store's unconfirmed orders. Calling the store directly, without IAPManager, produces orders that
 * are paid but not granted. Tests of the regional route replace the order service with a loopback
 * HTTP server, and the advertisement tests record what the reward callback reports.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Runtime.Tests;

public sealed class PurchaseJourneys
{
    private const IAPProductId Gems = IAPProductId.BuyGem1;
    private const string Accepted = """{ "data": { "paymentUrl": "page" } }""";

    /// <summary>
    /// Success and failure callbacks both append here, so the list shows which outcomes came and in
    /// what order. The test framework creates a new instance for each test case, so it starts
    /// empty.
    /// </summary>
    private readonly List<string> _outcomes = [];

    private static GameplayManager Gameplay => GameplayManager.Instance;

    private static IAPConfigItem Row => DataConfigManager.Instance.Load<IAPConfig>().GetData(Gems);
    /// <summary>
    /// Looked up again at each read, so the same expression can be compared before and after a
    /// restart.
    /// </summary>
    private static int Bought => SaveLoadManager.Instance.PlayerShopOperation.GetBoughtCount(Gems);

    [Fact]
    public void Escape_cancels_the_checkout_and_nothing_below_it_and_a_retry_is_granted()
    {
        using var player = Player.At(1, 2);
        player.Tap("home/settings");

        StartPurchase(player);
        player.Escape();
        StartPurchase(player);
        player.Pay();

        // The first attempt ends as cancelled and the second as bought, with one entry each.
        // Settings is still on top, so Escape closed the checkout and not the window under it.
        Assert.Equal(["The purchase was cancelled.", "BuyGem1"], _outcomes);
        Assert.Equal((1, ModalIds.Settings, false), (Bought, player.TopModal, player.Sees("processing")));
    }

    [Fact]
    public void An_order_that_was_paid_but_never_reached_the_game_is_granted_at_the_next_start_only()
    {
        using var player = Player.At(1, 2);
        // Buying from the store directly leaves out the step that grants, which gives the same
        // state as a game that died just after the payment: the order is complete and nothing has
        // been bought.
        var order = player.Host.Get<IStore>().Purchase(IAPManager.Instance.GetProduct(Gems)!);
        player.Wait(0.5f);
        player.Pay();
        Assert.Equal((true, 0), (order.IsCompletedSuccessfully, Bought));

        player.Restart();
        Assert.Equal(1, Bought);
        // The second restart proves that the grant at the first one also settled the order, which
        // would otherwise pay again at each start.
        player.Restart();
        Assert.Equal(1, Bought);
    }

    [Fact]
    public void An_order_that_was_granted_but_not_confirmed_is_not_granted_again()
    {
        using var player = Player.At(1, 2);
        // One store step is let through before the fault takes effect, so the payment succeeds and
        // the confirmation does not. The restart then has to confirm the order without raising the
        // count past 1.
        player.Host.Get<LocalStore>().Faults.Set(Fault.Fail, afterSteps: 1);
        StartPurchase(player);
        player.Pay();
        Assert.Single(player.Host.Get<IStore>().UnconfirmedOrders);

        player.Restart();

        Assert.Equal(1, Bought);
        Assert.Empty(player.Host.Get<IStore>().UnconfirmedOrders);
    }

    /// <summary>
    /// Each round places a new order and lets one more device write succeed than the round before:
    /// the fault comes after 2 steps, then 3, then 4. The loop ends with the first round in which
    /// the order is confirmed before the restart, so by then the game has died at each earlier
    /// write. After n rounds exactly n purchases must be counted.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whichever_write_is_the_last_before_the_game_dies_a_paid_order_is_granted_exactly_once(bool isSignedIn)
    {
        const int StepsToPay = 2;
        using var player = Player.At(1, 2);
        if (isSignedIn)
        {
            player.SignIn();
            player.Wait(3);
            player.DismissPopups();
        }

        for (var (orders, isConfirmed) = (0, false); !isConfirmed; orders++)
        {
            StartPurchase(player);
            // Forcing a save first gets pending changes out of the way, so that the steps counted
            // below belong to the purchase.
            player.Saves.Save(forceSave: true);
            player.Host.Get<LocalDeviceStore>().Faults.Set(Fault.Fail, afterSteps: StepsToPay + orders);
            player.Tap("payment/buy", wait: 0);
            // This has to be read before the restart, because starting again settles open orders
            // and would hide how far the purchase got.
            isConfirmed = player.Host.Get<IStore>().UnconfirmedOrders.Count == 0;
            player.Restart();

            player.TakeErrors();
            Assert.Equal(orders + 1, Bought);
        }
    }

    [Fact]
    public void A_product_without_a_row_fails_as_unavailable_and_its_order_stays_unconfirmed()
    {
        using var player = Player.At(1, 2);
        // No configuration row matches this product, so a restart cannot grant it. The order must
        // stay unconfirmed, and no revenue may be reported for it.
        player.Host.Get<IStore>().Purchase(new StoreProduct("Retired", 1, "USD", "$1.00")).Forget();
        player.Wait(0.5f);
        player.Pay();
        player.Restart();

        // The copied row keeps its other values and gets an id that the store does not offer, so
        // the purchase fails through the callback.
        IAPManager.Instance.Purchase(Row with { ProductId = (IAPProductId)9999 }, _outcomes.Add, _outcomes.Add);

        Assert.Equal(["This product is not available."], _outcomes);
        Assert.Equal("Retired", Assert.Single(player.Host.Get<IStore>().UnconfirmedOrders).ProductId);
        Assert.False(File.Exists(Path.Combine(player.DataFolder, "logs", "attribution.jsonl")));
    }

    [Fact]
    public void The_regional_route_orders_over_http_grants_and_reports_its_revenue_once()
    {
        using var server = new LoopbackServer(200, Accepted);
        using var player = InRegion(server);

        player.Tap("home/header/gem/plus");
        var shown = player.TextOf("store-buy-gem1/buy");
        // The tap does not wait, because the order now travels over a real socket. LetNetworkRun
        // keeps things going until the checkout shows up.
        player.Tap("store-buy-gem1/buy", wait: 0);
        LoopbackServer.LetNetworkRun(player, until: () => player.Sees("payment"));
        player.Wait(0.5f);
        Assert.Equal(player.TextOf("payment/price"), shown);
        player.Pay();
        player.Wait(1);

        // A blank line separates the headers of an HTTP request from its body, so the second piece
        // is the JSON order.
        var order = JsonNode.Parse(server.Request!.Split("\r\n\r\n")[1])!;
        Assert.Contains("Authorization: Api-Key secret", server.Request);
        // The expected amount is the row's cost times 77.12, rounded to two decimals. A cost of
        // 0.99 gives 76.3488 and so "76.35". The invariant culture keeps the decimal point
        // whatever the machine's language is.
        var amount = Math.Round(77.12 * Row.Cost, 2).ToString("0.00", CultureInfo.InvariantCulture);
        Assert.Contains(amount, shown);
        // Comparing the raw JSON text also checks the form: the amount must be a number without
        // quotes, and a trailing zero must be kept.
        Assert.Equal(
            [amount, amount],
            new[] { order["cart"]!["total"]!["amount"]!, order["cart"]!["items"]![0]!["total"]! }.Select(number =>
                number.ToJsonString()
            )
        );
        Assert.Equal((1, false), (Bought, player.Sees("store-buy-gem1/bonus")));
        Assert.Single(
            File.ReadAllLines(Path.Combine(player.DataFolder, "logs", "attribution.jsonl")),
            line => line.Contains("yandex")
        );
    }

    /// <summary>
    /// A null status stands for a server that takes the request and does not answer. The other rows
    /// give an error status, a body that is not JSON, and JSON without a payment page.
    /// </summary>
    [Theory]
    [InlineData(500, Accepted)]
    [InlineData(200, "<html>")]
    [InlineData(200, "{}")]
    [InlineData(null, "")]
    public void A_bad_or_silent_order_desk_fails_the_purchase_and_frees_the_screen(int? status, string reply)
    {
        using var server = new LoopbackServer(status, reply);
        using var player = InRegion(server);

        TapGemPack(player);
        // With a silent server the overlay cannot go away during this step, so it ends as soon as
        // the request has arrived. The wait below then lets the game's own timeout run out, within
        // 16 seconds.
        LoopbackServer.LetNetworkRun(
            player,
            until: () => server.Request is not null && (status is null || !player.Sees("processing"))
        );
        player.WaitUntil(() => !player.Sees("processing"), timeout: 16);

        Assert.Equal("Purchases are not available right now.", player.ToastText);
        Assert.Equal((0, false), (Bought, player.Sees("processing")));
    }

    [Fact]
    public void A_ticket_pays_at_once_and_after_that_only_a_finished_ad_does()
    {
        using var player = Player.At(1, 2);
        player.SetBalance(MoneyType.AdsTicket, 1);
        List<bool> paid = [];
        // The callback records whether the advertisement was finished, while the returned value
        // tells whether the request was accepted at all.
        bool Ask() => IAAManager.Instance.ShowAdsRewards(RewardAdsType.ShopAds, ad => paid.Add(ad.IsSucceed));

        Ask();
        Ask();
        player.Wait(4);
        player.CloseAd();
        Ask();
        player.WatchAd();
        player.Host.Get<LocalAdService>().Faults.Set(Fault.Fail);
        Ask();
        Assert.False(Ask());
        player.Host.Get<LocalAdService>().Faults.Clear();
        player.Wait(2.5f);

        // Five requests leave four entries: the ticket pays, the closed advertisement does not,
        // the watched one does, and the two made under the fault add a single failure. Paying by
        // ticket does not count as watching, so the counter stands at 1.
        Assert.Equal([true, false, true, false], paid);
        Assert.Equal(1, player.Saves.PlayerGeneralOperation.NumberOfAdsWatched);
        Assert.True(IAAManager.Instance.IsRewardedAdsReady());
    }

    [Fact]
    public void An_interstitial_is_followed_by_its_reward_window()
    {
        using var player = Player.At(1, 3);

        IAAManager.Instance.ShowInterstitial(InterstitialAdsType.UnlockNewStall);
        player.WatchAd();
        player.Wait(1);

        Assert.Equal(ModalIds.InterstitialAdsRewards, player.TopModal);
    }

    [Fact]
    public void Buying_a_stall_brings_an_interstitial_at_most_once_a_minute_and_its_window_thanks_with_gems()
    {
        using var player = Player.At(1, 3, gold: "1M");
        var gems = player.Balance(MoneyType.Gem);
        BuyStall(1);
        player.WatchAd();
        player.Wait(1);
        Assert.Equal(ModalIds.InterstitialAdsRewards, player.TopModal);
        player.Escape();
        Assert.Equal(gems + 3, player.Balance(MoneyType.Gem));

        // The second stall is bought within a minute of the first advertisement, so none is shown.
        // Waiting 61 seconds passes the limit before the third.
        BuyStall(2);
        Assert.False(player.Sees("house-ad"));
        player.Wait(61);
        BuyStall(3);
        Assert.True(player.Sees("house-ad"));

        void BuyStall(int index)
        {
            // The index counts from 1, so BuyStall(1) takes element 0. The tag is waited for
            // because a stall cannot be bought before it is on offer.
            var stall = Gameplay.CurrentStalls[index - 1];
            player.WaitFor($"stall-{stall.StallId}-tag");
            player.Tap(stall.Node);
            player.Tap($"stall-{stall.StallId}/buy");
        }
    }

    [Fact]
    public void An_event_ad_calls_back_with_its_event_in_its_placement_and_reports_it_in_snake_case()
    {
        using var player = StageShortcuts.StartTrading(EventId.Moon.GetWorldId(), 1);
        // The ticket makes the callback run during the call itself, so the placement can be
        // checked without playing an advertisement.
        player.SetBalance(MoneyType.AdsTicket, 1);
        string? placement = null;

        IAAManager.Instance.ShowAdsRewards(RewardAdsType.BoostAdsInWorldEvent, ad => placement = ad.PlacementId);

        Assert.Equal("BoostAdsInWorldEvent_Moon", placement);
        var reported = player
            .Host.Get<LocalAnalytics>()
            .Log.Read()
            .Last(entry => (string?)entry["name"] == "ads_click_ads_ticket");
        Assert.Equal("boost_ads_in_world_event_moon", (string?)reported["parameters"]!["ad_placement"]);
    }

    [Fact]
    public void An_event_pack_is_also_reported_as_an_event_purchase_and_a_gem_pack_is_not()
    {
        using var player = StageShortcuts.StartTrading(EventId.Moon.GetWorldId(), 1);
        var pack = WorldEventOfferModal.GetProducts(EventId.Moon).First();
        player.BuyEventPack(pack);
        TapGemPack(player);
        player.Pay();

        // The suffix matches both "purchase" and "event_purchase". An entry without a name
        // compares null with true, which is false, and is left out.
        var reports = player
            .Host.Get<LocalAnalytics>()
            .Log.Read()
            .Where(entry => entry["name"]?.GetValue<string>().EndsWith("purchase") == true)
            .Select(entry => (Name: entry["name"]!.GetValue<string>(), Values: entry["parameters"]!))
            .ToList();
        Assert.Equal(["purchase", "event_purchase", "purchase"], reports.Select(report => report.Name));
        Assert.Equal(
            [$"{pack}", $"{Gems}"],
            reports.Where(r => r.Name == "purchase").Select(r => $"{r.Values["product_id"]}")
        );
        var (purchase, eventPurchase) = (reports[0].Values, reports[1].Values);
        // The shared transaction id ties the event report to the ordinary one for the same order,
        // so the two can be recognised as a single sale.
        Assert.Equal($"{purchase["transaction_id"]}", $"{eventPurchase["transaction_id"]}");
        Assert.Equal(
            ($"{EventId.Moon}", $"{GameplayManager.Instance.WorldEventOperation.CurrentId}"),
            ($"{eventPurchase["event_name"]}", $"{eventPurchase["event_season"]}")
        );
    }

    /// <summary>
    /// Starts a player whose settings point the payment endpoint at the given server. The server
    /// must therefore exist first and outlive the player, which the order of the using declarations
    /// in the callers ensures.
    /// </summary>
    private static Player InRegion(LoopbackServer server) =>
        Player.At(
            1,
            2,
            setup: SettingsJourneys.WithSettings(
                new
                {
                    storePlatform = "Android",
                    storeCurrency = "RUB",
                    paymentEndpoint = server.Url,
                    paymentMerchantId = "us",
                    paymentApiKey = "secret",
                }
            )
        );

    private static void TapGemPack(Player player)
    {
        player.Tap("home/header/gem/plus");
        player.Tap("store-buy-gem1/buy", wait: 0);
    }

    /// <summary>
    /// Starts the purchase without the shop window and waits half a second for the checkout to
    /// open, so that the caller can pay or escape at once.
    /// </summary>
    private void StartPurchase(Player player)
    {
        IAPManager.Instance.Purchase(Row, _outcomes.Add, _outcomes.Add);
        player.Wait(0.5f);
    }
}
