/*
 * Checks the timers that count down shops, boosts and offers, and the play time that is credited.
 * A test registers a Listener with a timer, moves time on, and compares how often the timer set it
 * up, updated it or ended it. Registering already triggers a first call, so the expected counts
 * start from one. Skip makes the long jumps, often by the seconds the listener was last told, so
 * the listener must have had an update before it is used that way.
 */
namespace Runtime.Tests;

public sealed class FeatureTimerTests
{
    private static GameManager Game => GameManager.Instance;

    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    [Fact]
    public void An_open_daily_shop_is_renewed_at_its_reset_and_when_its_ad_comes_back()
    {
        using var player = Player.At(world: 1, stage: 6);
        var daily = Saves.PlayerDailyRewardsOperation;
        daily.CheckAndTriggerFeatures(Saves.PlayerWorldOperation);
        player.Wait(2);
        // Using up both the free item and the ad starts both waits, so the test can watch the ad
        // come back first and the reset follow.
        daily.ClaimFreeDailyShop();
        daily.WatchAdsDailyShop();
        player.Wait(2);
        var window = new Listener();
        Game.DailyShopTimer.RegisterUI(window);
        var messages = 0;
        WorldMessenger.Subscribe<UpdatedDailyShopMessage>(_ => messages++);

        player.Wait(5);
        // The single setup comes from registering; five quiet seconds add about one update each
        // and no message.
        Assert.Equal((1, 0), (window.Setups, messages));
        Assert.InRange(window.Times, 5, 6);

        Skip(player, daily.GetRemainTimeToWatchAdDailyShop());
        Assert.Equal((2, 1), (window.Setups, messages));

        Skip(player, window.Seconds);
        Assert.Equal(3, window.Setups);
        // The countdown starts again at a full day of 86,400 seconds, less the few seconds Skip
        // waits after its jump.
        Assert.InRange(window.Seconds, 86_390, 86_400);
        Assert.True(daily.CanClaimFreeDailyShop());
    }

    [Fact]
    public void A_boost_is_counted_down_ends_once_and_lets_a_listener_leave_as_it_ends()
    {
        using var player = Player.Start();
        var timer = Game.ShopBoostProfitTimersMap[NormalProductId.BoostProfit1];
        var (leaving, staying) = (new Listener(), new Listener());
        timer.RegisterUI(leaving);
        timer.RegisterUI(staying);
        // Set after registering, because registering with a boost that is off calls the end at
        // once, as the next line shows; the listener would otherwise leave before the boost began.
        leaving.Ended = () => timer.UnregisterUI(leaving);
        Assert.Equal((1, false), (staying.Ends, timer.IsRunning));

        Saves.PlayerShopOperation.StartBoostProfitBuyTime(NormalProductId.BoostProfit1, 3, isInEvent: false);
        Assert.Equal((1, 3), (staying.Setups, staying.Seconds));

        player.Wait(8);
        // The second end is the boost's own, and five spare seconds bring no third. The leaving
        // listener was registered first, so removing it during the call must not make the timer
        // pass over the staying one.
        Assert.Equal((2, 2, false), (leaving.Ends, staying.Ends, timer.IsRunning));
    }

    [Fact]
    public void A_timed_offer_is_withdrawn_when_it_expires()
    {
        using var player = Player.At(world: 1, stage: 6);
        var offer = DataConfigManager.Instance.Load<IAPConfig>().GetData(IAPProductId.NormalStarterPack);
        Assert.True(Saves.PlayerShopOperation.CanShowOfferConsideringExpiry(offer));
        Assert.True(Game.TryGetIAPPackageTimer(offer.ProductId, out var timer));
        var button = new Listener();
        timer.RegisterUI(button);
        Assert.True(timer.IsRunning);

        Skip(player, button.Seconds);

        // One setup from registering and one when the offer runs out.
        Assert.Equal((2, false), (button.Setups, timer.IsRunning));
    }

    [Fact]
    public void A_timer_that_was_off_at_boot_runs_once_a_loaded_player_has_its_feature()
    {
        using var player = Player.Start();
        Assert.False(Game.DailyShopTimer.IsRunning);

        Saves.PlayerData.DailyRewards.IsTriggeredDailyShop = true;
        player.Await(GameReloader.ReloadGame(() => Task.CompletedTask));

        // The spin timer is the control: its feature was not switched on, so the reload must leave
        // it off.
        Assert.Equal((true, false), (Game.DailyShopTimer.IsRunning, Game.DailySpinTimer.IsRunning));
    }

    [Fact]
    public void Play_time_is_credited_in_steps_and_time_away_is_not()
    {
        using var player = Player.Start();
        var before = Saves.PlayerGeneralOperation.SecondOfPlaying;

        player.Minimise(TimeSpan.FromHours(1));
        player.Wait(10);
        // Exactly the ten seconds played are added, and nothing of the hour away.
        Assert.Equal(before + 10, Saves.PlayerGeneralOperation.SecondOfPlaying);
    }

    /// <summary>
    /// Jumps the clock in one go, then plays four seconds so that the timers can notice. Countdowns
    /// read afterwards are therefore a few seconds short.
    /// </summary>
    private static void Skip(Player player, double seconds)
    {
        player.Clock.Advance(TimeSpan.FromSeconds(seconds));
        player.Wait(4);
    }

    /// <summary>
    /// Stands in for three kinds of window. Their setup calls share one counter, so an instance
    /// should be registered with one timer only.
    /// </summary>
    private sealed class Listener : IDailyShopUI, IShopBoostProfitUI, IIAPPackageUI
    {
        public int Setups { get; private set; }
        public int Times { get; private set; }
        public int Ends { get; private set; }
        public double Seconds { get; private set; }
        public Action? Ended { get; set; }

        public void SetupDailyShop() => Setups++;

        public void SetUpShopBoostVisual() => Setups++;

        public void SetIAPPackageVisual() => Setups++;

        public void UpdateCurrentDailyShopToReset(double seconds) => (Seconds, Times) = (seconds, Times + 1);

        /// <summary>
        /// Left empty so that Seconds keeps the time to the shop's reset, which the test skips by;
        /// the ad's time would overwrite it.
        /// </summary>
        public void UpdateCurrentDailyShopToWatchAds(double seconds) { }

        public void UpdateCurrentShopBoostTimeRemain(double seconds) => Seconds = seconds;

        public void UpdateCurrentIAPPackageTime(double seconds) => Seconds = seconds;

        public void EndTimeShopBoost()
        {
            Ends++;
            Ended?.Invoke();
        }
    }
}
