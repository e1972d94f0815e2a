/*
 * Checks what the home screen shows as time passes: notification dots, an offer's countdown, the
 * boost readout, the favourite-food button and the end of an event. A test starts a simulated
 * player, changes balances or saved state directly, then moves the player's clock. Advancing the
 * clock plays no frames, so a wait follows before the assertions, giving the game time to react.
 * Tests that cross the end of an event wait for both the event flag and the stage change to clear
 * before reading the home state.
 */
namespace Runtime.Tests;

public sealed class TimerJourneys
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    [Fact]
    public void Upgrades_dot_lights_when_one_can_be_paid_and_clears_on_buying_it()
    {
        using var player = StageShortcuts.StartTrading(1, 3, stallLevel: 1, withUpgrades: false);
        // The cheapest upgrade sets the threshold: with one gold less than its price, nothing on
        // the list can be paid for.
        var upgrade = Gameplay.UpgradeConfigItems.MinBy(row => row.GoldRequired)!;
        player.SetBalance(MoneyType.Gold, upgrade.GoldRequired - 1);
        Assert.False(player.Sees("home/upgrades/dot"));

        // No balance is set here, so the one missing gold has to come from the stall's own trade.
        player.WaitFor("home/upgrades/dot");
        player.Tap("home/upgrades");
        player.Tap($"upgrades/{upgrade.UpgradeId}/buy");

        Assert.False(player.Sees("home/upgrades/dot"));
    }

    [Fact]
    public void Shop_dot_returns_unprompted_when_the_free_rewards_do()
    {
        using var player = Player.At(1, 3);
        var shop = player.Saves.PlayerShopOperation;
        Assert.True(player.Sees("home/shop/dot"));

        var rewards = DataConfigManager.Instance.Load<ShopIntervalRewardsConfig>().Items;
        foreach (var product in DataConfigManager.Instance.Load<ShopNormalConfig>().Items)
        {
            // Runs to the larger limit so that both kinds of claim are used up. With a free limit
            // of 1 and an ad limit of 3 it records three of each.
            for (var claim = 0; claim < Math.Max(product.FreeLimit, product.AdsLimit); claim++)
            {
                shop.AddNormalBought(product.ProductId, isFree: true);
                shop.AddNormalBought(product.ProductId, isFromAds: true);
            }
        }

        foreach (var reward in rewards)
        {
            shop.ClaimDailyRewards(reward.Id);
            // The loop ends only when the operation itself refuses another ad, so nothing
            // claimable is left to keep the dot lit.
            while (shop.CanWatchAdsDailyRewards(reward.Id))
            {
                shop.WatchAdsDailyReward(reward.Id);
            }
        }

        player.Wait(2);
        Assert.False(player.Sees("home/shop/dot"));

        // The shortest interval is enough, as one reward coming due must light the dot. Nothing is
        // tapped in between.
        player.Clock.Advance(TimeSpan.FromSeconds(rewards.Min(reward => reward.IntervalTime)));
        player.WaitFor("home/shop/dot", timeout: 3);
    }

    [Fact]
    public void Timed_offer_counts_down_on_its_button_and_takes_it_along_when_it_expires()
    {
        using var player = Player.At(1, 4);
        var offer = DataConfigManager.Instance.Load<IAPConfig>().GetData(IAPProductId.PremiumStarterPack);

        // Stops 40 seconds before expiry; two more seconds of play leave about 38, and "0m 3"
        // matches any reading from 30 to 39.
        player.Clock.Advance(TimeSpan.FromSeconds(offer.Duration - 40));
        player.Wait(2);
        Assert.Contains("0m 3", player.TextOf("home/starter-pack"));

        player.Clock.Advance(TimeSpan.FromSeconds(40));
        player.Wait(2);
        Assert.False(player.Sees("home/starter-pack"));
    }

    [Fact]
    public void Player_who_outstays_an_event_is_brought_back_to_the_stage_they_left_where_their_boost_counts_again()
    {
        using var player = StageShortcuts.StartTrading(EventId.Seaport.GetWorldId(), 1);
        var (left, worldEvent) = (player.Saves.PlayerWorldOperation, Gameplay.WorldEventOperation);
        player.SetBalance(MoneyType.Gold, 777);
        // Ends ten minutes after the event does, so the boost is still running when the player is
        // back home.
        player.Saves.PlayerShopOperation.StartBoostProfitBuyTime(
            NormalProductId.BoostProfit2,
            (float)worldEvent.GetRemainTime() + 600,
            isInEvent: false
        );
        player.Wait(2);
        Assert.Equal("x1", player.TextOf("home/boost-info"));

        player.Clock.Advance(TimeSpan.FromSeconds(worldEvent.GetRemainTime()));
        player.WaitUntil(() => !Gameplay.IsInEventWorld && !Gameplay.IsChangingStage);

        // The gold is compared exactly, so whatever the event's trade earned must not have reached
        // the home balance.
        Assert.Equal((1, 7, 777), (left.CurrentWorldId, left.CurrentStageId, (int)player.Gold));
        Assert.Equal("x5", player.TextOf("home/boost-info"));
        Assert.True(player.Sees("home/header/gold"));
        Assert.False(player.Sees("home/event-offer"));
    }

    [Fact]
    public void Event_that_ends_during_a_change_of_stage_lets_the_change_finish_first()
    {
        var mine = EventId.Mining.GetWorldId();
        using var player = StageShortcuts.StartTrading(mine, 1);
        var worldEvent = Gameplay.WorldEventOperation;

        // Kept as a running task instead of being awaited, so that the event can end while the
        // change is under way.
        var change = WorldMessenger.PublishAsync(new ChangeStageMessage(mine, mine, 2, false, true));
        player.Clock.Advance(TimeSpan.FromSeconds(worldEvent.GetRemainTime() + 1));
        player.Wait(1.5f);
        Assert.False(change.IsCompleted);
        Assert.True(worldEvent.IsInEventData);

        player.WaitUntil(() => !Gameplay.IsInEventWorld && !Gameplay.IsChangingStage);
        Assert.Equal((1, 7), (Gameplay.CurrentWorldId, Gameplay.CurrentStageId));
    }

    [Fact]
    public void Favourite_food_that_runs_at_home_shows_again_on_the_return_from_an_event()
    {
        using var player = StageShortcuts.StartTrading(EventId.Seaport.GetWorldId(), 1);
        var (button, food) = (player.Find<HudButton>("home/skill"), Gameplay.CurrentStalls[0].FoodType);
        player.Clock.Advance(TimeSpan.FromSeconds(Gameplay.WorldEventOperation.GetRemainTime() - 3));
        player.Wait(1);
        // Started on the home world's save rather than through Gameplay, so the event's button
        // must go on showing the heart.
        player.Saves.PlayerWorldOperation.StartSelectFavoriteFood(food);
        Assert.Same(Sprite.Load(IconIds.Heart), button.Icon.Sprite);

        player.WaitUntil(() => !Gameplay.IsInEventWorld && !Gameplay.IsChangingStage);
        Assert.Same(Sprite.Load(UISpriteKeys.GetSpriteFood(food)), button.Icon.Sprite);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void A_clock_set_back_does_not_start_a_favourite_food_that_was_never_chosen(int minutesBack)
    {
        using var player = StageShortcuts.StartInEvent(EventId.Mining.GetWorldId(), stage: 1);

        player.Restart(TimeSpan.FromMinutes(-minutesBack));

        // Without this, a restart that landed in the home world would let the next check pass for
        // the wrong reason.
        Assert.True(GameplayManager.Instance.IsInEventWorld);
        Assert.False(GameplayManager.Instance.IsActivateFavoriteFood());
    }

    [Fact]
    public void Favourite_food_button_runs_cools_down_and_is_ready_again()
    {
        using var player = StageShortcuts.StartTrading(1, 4);
        var (button, food) = (player.Find<HudButton>("home/skill"), Gameplay.CurrentStalls[1].FoodType);

        Gameplay.StartSelectFavoriteFood(food);
        AssertShows(UISpriteKeys.GetSpriteFood(food), after: 0);
        AssertShows(IconIds.Hourglass, after: Gameplay.DefaultConfig.FavoriteFoodDuration);
        AssertShows(IconIds.Heart, after: Gameplay.DefaultConfig.FavoriteFoodDelay);

        // Each delay counts from the previous check, and each check adds a second of play. The
        // hourglass is therefore looked for about two seconds after the food's duration has run
        // out.
        void AssertShows(string icon, int after)
        {
            player.Clock.Advance(TimeSpan.FromSeconds(after));
            player.Wait(1);
            Assert.Same(Sprite.Load(icon), button.Icon.Sprite);
        }
    }
}
