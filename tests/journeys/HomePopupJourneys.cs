/*
 * Plays the game through a simulated player to check which windows open over the home screen, in
 * what order, and what they pay. The offline tests begin with StartIdle, which leaves a small
 * known balance on an earning stage, then let time pass with Restart or Minimise and compare the
 * gold with the stage's rate. Others publish a message or sign in and read the queue of windows
 * from the ids that DismissPopups returns. The last two theories compare widget bounds in portrait
 * and landscape. Gameplay goes through a static instance, so a player must be started before it is
 * read.
 */
namespace Runtime.Tests;

public sealed class HomePopupJourneys
{
    /// <summary>
    /// Starting gold, tiny beside two hours of earnings, so that the expected sum is almost wholly
    /// offline pay.
    /// </summary>
    private const int Savings = 6;

    private static readonly PlayerSetup WithPopups = new() { SeesPopups = true };

    private static GameplayManager Gameplay => GameplayManager.Instance;

    [Theory]
    [InlineData("collect", 1)]
    [InlineData("close", 1)]
    [InlineData("ad watched", 2)]
    [InlineData("ad closed", 1)]
    [InlineData("escape", 1)]
    [InlineData("quit", 1)]
    public void Offline_gold_is_paid_once_however_its_window_ends(string ending, int factor)
    {
        using var player = StartIdle();
        player.Restart(after: TimeSpan.FromHours(10));
        // Ten hours away are capped at two, hence 7200 seconds. At a rate of 3 a second the sum is
        // 6 + 3 * 7200 = 21606, or 43206 when a watched ad doubles the pay.
        var due = Savings + Gameplay.CalculateGoldGainInSeconds() * 7200 * factor;
        Assert.Equal(ModalIds.OfflineRewards, player.TopModal);
        Assert.Equal("2h/2h", player.TextOf("offline-rewards/time"));
        // Nothing is credited while the window is still open; the balance must be the bare savings
        // until an ending is chosen.
        Assert.Equal(Savings, player.Gold);

        // Both ad endings start from the double button, and only what is done with the ad
        // afterwards tells them apart.
        if (ending.StartsWith("ad", StringComparison.Ordinal))
        {
            player.Tap("offline-rewards/double");
        }

        // In the fallback the ending is itself the button's name, so "close" taps
        // offline-rewards/close.
        Action end = ending switch
        {
            "ad watched" => player.WatchAd,
            "ad closed" => player.CloseAd,
            "escape" => () => player.Escape(),
            "quit" => () => player.Restart(),
            _ => () => player.Tap($"offline-rewards/{ending}"),
        };
        end();
        Assert.Null(player.TopModal);

        // The stalls go on selling meanwhile.
        player.Restart();
        Assert.Null(player.TopModal);
        // The lower bound catches lost pay. The 1% above it leaves room for sales but not for a
        // second payment: a sum of 21606 may reach 21822.
        Assert.InRange(player.Gold, due, due + due / 100);
    }

    [Fact]
    public void Time_minimised_is_paid_with_the_offline_buff_but_a_short_break_or_a_clock_set_back_is_not()
    {
        using var player = StartIdle();
        player.Minimise(TimeSpan.FromSeconds(30));
        // A negative span sets the clock back, which must not count as time away.
        player.Minimise(TimeSpan.FromHours(-5));
        Assert.Empty(player.DismissPopups());

        // With the clock set back, the saved time could lie ahead of the present. Saving the
        // present time makes the coming hour count from here.
        player.Saves.PlayerGeneralOperation.SetLastOnlineTime(TimeManager.Instance.Now);
        Gameplay.CharacterMain.TryGetStat(StatType.OfflineProfitMultiplier, out var stat);
        // A base bonus of 0.5 lifts the multiplier to the 1.5 that the badge is expected to show.
        stat!.BuffValue(0.5f, StatModifyType.BaseBonus, EntityBuffSourceType.Vault, sourceId: 99);
        var before = player.Gold;
        player.Minimise(TimeSpan.FromHours(1));
        player.Wait(Player.SettleSeconds);
        Assert.Equal(("1h/2h", "x1.5"), (player.TextOf("offline-rewards/time"), player.TextOf("gold-badge")));

        player.Tap("offline-rewards/collect", wait: 0.1f);
        // Gold gained divided by the rate gives the seconds paid for: 3600 * 1.5 = 5400. The
        // margin takes in rounding and the sales made during the waits.
        Assert.InRange((double)((player.Gold - before) / Gameplay.CalculateGoldGainInSeconds()), 5398, 5410);
        player.Wait(Player.SettleSeconds);
        // No further time has passed, so a window now would mean that the same hour was offered
        // twice.
        player.Minimise(TimeSpan.Zero);
        Assert.Empty(player.DismissPopups());
    }

    [Fact]
    public void Popups_wait_for_the_players_own_window()
    {
        using var player = StartIdle();
        player.Tap("home/upgrades");
        player.Minimise(TimeSpan.FromHours(1));

        // The order matters: the window that the player opened goes first, and the offline pay
        // shows up only behind it.
        Assert.Equal([ModalIds.Upgrades, ModalIds.OfflineRewards], player.DismissPopups());
    }

    [Fact]
    public void Waiting_popup_does_not_swallow_the_next_stages_announcement()
    {
        using var player = StartIdle();
        player.Tap("home/upgrades");
        player.Minimise(TimeSpan.FromHours(1));

        // The offline window is still waiting behind the upgrades when the stage changes. Awaiting
        // the publish lets the change finish before the open windows are counted.
        player.Await(WorldMessenger.PublishAsync(new ChangeStageMessage(1, 1, 3, false, true)));
        Assert.Equal(ModalIds.NewStage, Assert.Single(UIManager.Instance.Modals.Windows).Key);

        player.Tap("new-stage/start");
        // Guests arriving show that the new stage really runs once its announcement is answered.
        player.WaitUntil(() => Gameplay.CurrentGuests.Count > 0);
    }

    [Fact]
    public void Rank_in_an_event_that_has_ended_is_paid_once_at_the_next_start()
    {
        using var player = StageShortcuts.StartTrading(EventId.Mining.GetWorldId(), 1);
        var gems = player.Balance(MoneyType.Gem);
        Gameplay.WorldEventOperation.FinishedEvent();
        // The ended event has to be on disk, because the restart reads the rank to be paid from
        // the save.
        player.Saves.Save();

        player.Restart(after: TimeSpan.FromDays(4));
        Assert.Contains(ModalIds.ReceivedItems, player.DismissPopups());
        Assert.False(player.Saves.PlayerMiningWorldEventOperation.ShouldClaimRewardsRanking());
        Assert.True(player.Balance(MoneyType.Gem) > gems);

        player.Restart();
        Assert.Empty(player.DismissPopups());
    }

    [Fact]
    public void Signing_in_is_rewarded_once()
    {
        using var player = Player.At(1, 3);
        var gems = player.Balance(MoneyType.Gem);
        player.Await(AuthenticationManager.Instance.Auth.SignIn(new Credential("local", "ann")));

        // The first start pays and the second does not, so the balance below must have grown by 5
        // in total, not 10.
        Assert.Equal([ModalIds.ReceivedItems], StartStageAfterSigningIn());
        Assert.Empty(StartStageAfterSigningIn());
        Assert.Equal(gems + 5, player.Balance(MoneyType.Gem));

        // Raises the reward flag again before each start, so the empty second result proves that
        // the flag alone does not earn another payment.
        List<string> StartStageAfterSigningIn()
        {
            player.Saves.PlayerSettingsOperation.SetShouldReceiveLoginRewards(true);
            WorldMessenger.Publish(new StartStageMessage());
            return player.DismissPopups();
        }
    }

    [Fact]
    public void Interstitial_is_thanked_with_gems_even_if_the_window_is_escaped()
    {
        using var player = Player.At(1, 3);
        var gems = player.Balance(MoneyType.Gem);

        WorldMessenger.Publish(new DisplayedInterstitialAds());

        Assert.Equal([ModalIds.InterstitialAdsRewards], player.DismissPopups());
        // No claim button is tapped in this test, so the 3 gems must come without one.
        Assert.Equal(gems + 3, player.Balance(MoneyType.Gem));
    }

    /// <summary>A stage that earns, early enough to have no offers.</summary>
    // Across a landscape window the till's poster and the boosts' total stand beside what the player does with them,
    // so that the window is not a phone's strip over a bare sea; a phone keeps them one over another.
    [Theory]
    [InlineData(9f / 16)]
    [InlineData(16f / 9)]
    [InlineData(21f / 9)]
    public void The_welcome_back_and_the_boosts_stand_side_by_side_across_a_landscape_window(float aspect)
    {
        using var player = StageShortcuts.StartTrading(
            1,
            2,
            stallLevel: 10,
            setup: WithPopups with
            {
                Aspect = aspect,
            }
        );
        player.Restart(after: TimeSpan.FromHours(1));
        Assert.Equal(ModalIds.OfflineRewards, player.TopModal);
        var middle = player.Host.Canvas.Size.X / 2;
        var isWide = aspect > 1;
        var amount = player.Find("offline-rewards/amount").Bounds;
        // Comparing with isWide tests both shapes: in landscape the amount must start right of the
        // middle, and in portrait it must not.
        Assert.Equal(isWide, amount.Min.X > middle);
        Assert.All(["collect", "double", "close"], name => Assert.True(player.CanTap($"offline-rewards/{name}")));

        player.Tap("offline-rewards/collect");
        // Clears whatever else was queued, which would otherwise cover the home button tapped
        // next.
        player.DismissPopups();
        player.Tap("home/boost-info");
        var (total, watch) = (player.Find("boost-info/total").Bounds, player.Find("boost-info/watch").Bounds);
        Assert.Equal(isWide, total.Max.X < middle && watch.Min.X > middle);
        // Y grows downwards, so a foot smaller than the other's top means that the total stands
        // above the watch button.
        Assert.Equal(!isWide, total.Max.Y < watch.Min.Y);
        Assert.All(["watch", "forever", "close"], name => Assert.True(player.CanTap($"boost-info/{name}")));
    }

    // The small popups read as a phone's dialog in a landscape window unless they use its width as Welcome back does:
    // what the player answers with stands beside the poster, right of the middle; a phone keeps it under the poster.
    [Theory]
    [InlineData(9f / 16)]
    [InlineData(16f / 9)]
    [InlineData(21f / 9)]
    public void The_small_popups_stand_their_answer_beside_the_poster_across_a_landscape_window(float aspect)
    {
        (string Answer, Action Open)[] popups =
        [
            ("interstitial-ads-rewards/claim", () => WorldMessenger.Publish(new DisplayedInterstitialAds())),
            ("new-pet-feature/shop", () => WorldMessenger.Publish(new ShowModalMessage(ModalIds.NewPetFeature))),
            (
                "ui-modal-investor/claim",
                () =>
                    WorldMessenger.Publish(
                        new ShowModalMessage(ModalIds.Investor, new InvestorModal.Data(128_400, IsGem: false))
                    )
            ),
            (
                "payment/buy",
                () =>
                    IAPManager.Instance.Purchase(
                        DataConfigManager.Instance.Load<IAPConfig>().GetData(IAPProductId.BuyGem1),
                        null,
                        null
                    )
            ),
        ];
        foreach (var (answer, open) in popups)
        {
            // A new player for each popup keeps one window from lying over or queueing behind
            // another.
            using var player = Player.At(1, 3, setup: new PlayerSetup { Aspect = aspect });
            open();
            player.Wait(1);
            // The part before the slash names the window, so "payment/buy" leads to
            // "payment/poster".
            var poster = player.Find($"{answer.Split('/')[0]}/poster").Bounds;
            var (button, middle) = (player.Find(answer).Bounds, player.Host.Canvas.Size.X / 2);
            Assert.True(player.CanTap(answer), answer);
            Assert.True(
                aspect > 1 ? poster.Max.X < button.Min.X && button.Min.X > middle : poster.Max.Y < button.Min.Y,
                $"{answer} at {button}, its poster at {poster}, the middle at {middle:F0}"
            );
        }
    }

    /// <summary>
    /// Starts a stage that earns without upgrades, then overwrites the gold, so that sums can be
    /// foretold from Savings and the rate alone.
    /// </summary>
    private static Player StartIdle()
    {
        var player = StageShortcuts.StartTrading(1, 2, stallLevel: 10, withUpgrades: false, WithPopups);
        player.SetBalance(MoneyType.Gold, Savings);
        return player;
    }
}
