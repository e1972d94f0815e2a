/*
 * Drives the player's records through their operations and checks that the dot for one
 * notification type lights and goes out at the right moments. Each test adds its dot with
 * RedDotIconTests.AddDot, then claims, buys, sets balances or advances the game's clock. Where a
 * change reaches the dot by message, the test reads the dot straight away. Where it does not, as
 * when time merely passes, the test calls Reshow or publishes the message the rule listens for, so
 * the presence or absence of that step is part of what is being tested.
 */
namespace Runtime.Tests;

/// <summary>The red-dot rules of the features, each lit and put out by the player's own records and messages.</summary>
public sealed class RedDotRuleTests : IDisposable
{
    private readonly RulesOnlyGame _game = new();

    public void Dispose() => _game.Dispose();

    private SaveLoadManager Saves => _game.Saves;

    private static Node AddDot(params NotificationType[] types) => RedDotIconTests.AddDot(types);

    /// <summary>
    /// Switching the parent off and on makes the icon evaluate its rules afresh, without any
    /// message.
    /// </summary>
    private static void Reshow(Node dot)
    {
        dot.Parent!.IsActive = false;
        dot.Parent.IsActive = true;
    }

    [Fact]
    public void A_seven_days_quest_lights_its_dot_only_once_its_day_has_come()
    {
        Saves.PlayerWorldOperation.SetStageId(1, 7);
        _game.Restart();
        // Fetched after the restart, so that the test works on the records of the restarted game.
        var week = Saves.PlayerSevenDaysEventOperation;
        var logins = SevenDaysLogins.Quests();
        var dot = AddDot(NotificationType.CanClaimSevenDaysQuest);
        Assert.True(dot.IsActive);

        week.ClaimQuest(1, logins[0], 0);
        Assert.False(dot.IsActive);

        // Two logins make the second day's quest claimable, but the week still stands on day 1, so
        // the dot must stay dark although a finished quest exists.
        QuestManager.Instance.UpdateQuests(QuestType.Login, 1, 2, setValue: true);
        Assert.Equal(QuestStateType.CanClaim, week.LoginState(day: 2));
        Assert.False(dot.IsActive);

        week.SetCurrentSevenDays(2);
        Reshow(dot);
        Assert.True(dot.IsActive);

        // The second day's reward has not been claimed, so it is skipping the week that puts the
        // dot out.
        week.SkipSevenDays();
        Reshow(dot);
        Assert.False(dot.IsActive);
    }

    [Fact]
    public void A_star_pass_reward_counts_from_its_exact_stars_and_its_premium_half_only_once_bought()
    {
        var world = Saves.PlayerWorldOperation;
        world.SetStageId(1, 2);
        var pass = DataConfigManager.Instance.Load<WorldBattlePassConfig>().GetData(world.CurrentWorldId);
        var first = pass.Rewards[0];
        // The second milestone has to lie higher than the first. Otherwise the stars set below
        // would reach both, and the dot would stay lit after the first was claimed.
        Assert.True(pass.Rewards[1].RequiredStar > first.RequiredStar);
        var dot = AddDot(NotificationType.CanClaimBattlePassReward);

        // One star short of the milestone keeps the dot dark and the exact number lights it, so
        // the comparison includes the boundary.
        world.SetStar(first.RequiredStar - 1);
        Assert.False(dot.IsActive);
        world.SetStar(first.RequiredStar);
        Assert.True(dot.IsActive);

        world.ClaimBattlePass(world.CurrentWorldId, first.RewardMilestoneId, isPremium: false);
        Assert.False(dot.IsActive);

        Saves.PlayerShopOperation.AddIAPProduct(pass.IapProductId);
        // The message makes the dot look again after the purchase. The free half of this milestone
        // is already claimed, so only the premium half can light it.
        WorldMessenger.Publish(new UpdateBattlePassRewardMessage(0));
        Assert.True(dot.IsActive);
        world.ClaimBattlePass(world.CurrentWorldId, first.RewardMilestoneId, isPremium: true);
        Assert.False(dot.IsActive);
    }

    [Fact]
    public void Bait_dots_show_only_while_the_event_runs_and_time_bait_waits_for_a_stage_change()
    {
        var fishing = Saves.PlayerFishingEventOperation;
        var claimable = AddDot(NotificationType.CanClaimFishingBait);
        var held = AddDot(NotificationType.HaveFishingBait);
        // Five baits are in hand but the event has not been unlocked, so holding them is not
        // enough.
        Saves.PlayerResourceOperation.SetResource(MoneyType.FishingBait, 5);
        Assert.False(held.IsActive);

        Assert.True(fishing.CheckAndTriggerUnlock(9, 1, 0));
        Reshow(claimable);
        Reshow(held);
        Assert.Equal((false, true), (claimable.IsActive, held.IsActive));

        // One full interval makes bait claimable, yet the balance change that follows does not
        // wake the claimable dot. It looks again on the stage change, which is why that message is
        // published by hand.
        _game.Clock.Advance(TimeSpan.FromSeconds(fishing.Config.GeneralTuning.BaitAccrueIntervalSeconds));
        Saves.PlayerResourceOperation.SetResource(MoneyType.FishingBait, 4);
        Assert.False(claimable.IsActive);
        WorldMessenger.Publish(new ChangeStageMessage(1, 1, 2, ChangeWorld: false, ShouldApplyStartData: false));
        Assert.True(claimable.IsActive);

        Saves.PlayerResourceOperation.SetResource(MoneyType.FishingBait, 0);
        Assert.False(held.IsActive);
    }

    [Fact]
    public void The_merchant_dot_follows_the_coins_while_the_merchant_is_in()
    {
        var start = TimeManager.Instance.Now;
        // The cheapest reward sets the threshold: with fewer coins than this nothing can be
        // exchanged.
        var cheapest = DataConfigManager
            .Instance.Load<MerchantEventConfig>()
            .Data.Rewards.Min(reward => reward.MerchantCoinCost);
        var dot = AddDot(NotificationType.CanExchangeMerchantReward);
        // There are coins enough here but no merchant yet, so the dot stays dark.
        Saves.PlayerResourceOperation.SetResource(MoneyType.MerchantCoin, cheapest);
        Assert.False(dot.IsActive);

        Saves.PlayerWorldOperation.SetStageId(1, 7);
        Saves.PlayerMerchantEventOperation.CheckAndInitMerchantEvent(5, start, start + TimeSpan.FromDays(1));
        Saves.PlayerResourceOperation.SetResource(MoneyType.MerchantCoin, cheapest - 1);
        Assert.False(dot.IsActive);
        Saves.PlayerResourceOperation.SetResource(MoneyType.MerchantCoin, cheapest);
        Assert.True(dot.IsActive);

        // The end of the event sends the dot nothing, so it stays lit until it is shown again and
        // finds the merchant gone.
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(dot.IsActive);
        Reshow(dot);
        Assert.False(dot.IsActive);
    }

    [Fact]
    public void The_free_box_dot_goes_out_with_the_last_free_or_ad_claim_and_returns_with_a_reset()
    {
        var shop = Saves.PlayerShopOperation;
        var products = DataConfigManager.Instance.Load<ShopNormalConfig>().Items;
        // Kept for the end of the test, where resetting this one product must be enough to light
        // the dot again.
        var limited = products.First(product => product.AdsLimit > 0);
        var dot = AddDot(NotificationType.CanNormalBoughtFree);
        Assert.True(dot.IsActive);

        foreach (var product in products)
        {
            for (var claim = 0; claim < product.FreeLimit; claim++)
            {
                shop.AddNormalBought(product.ProductId, isFree: true);
            }

            // The check comes before each claim, since the one about to be taken is still left.
            // With a limit of 3 it runs ahead of the first, second and third, and the last claim
            // of the last product puts the dot out.
            for (var claim = 0; claim < product.AdsLimit; claim++)
            {
                Assert.True(dot.IsActive);
                shop.AddNormalBought(product.ProductId, isFromAds: true);
            }
        }

        Assert.False(dot.IsActive);
        shop.ResetNormalShop(limited.ProductId);
        Assert.True(dot.IsActive);
    }

    [Fact]
    public void The_outfit_dot_asks_to_introduce_each_outfit_that_ads_can_earn()
    {
        var costumes = Saves.PlayerCostumeOperation;
        var outfits = DataConfigManager.Instance.Load<StaffCostumeConfig>().Items;
        var dot = AddDot(NotificationType.IntroduceStaffCostume);
        // At least one outfit must be out of reach of ads. The loop leaves it unseen, so the dark
        // dot at the end shows that such outfits do not count.
        Assert.Contains(outfits, outfit => !outfit.CanReceivedByAds);

        foreach (var outfit in outfits.Where(outfit => outfit.CanReceivedByAds))
        {
            Assert.True(dot.IsActive);
            costumes.SeenIntroduce(outfit.StaffCostumeId);
        }

        Assert.False(dot.IsActive);
    }

    [Theory]
    [InlineData(ShopDailyRewardType.Gem, NotificationType.CanWatchAdsShopGemInDay)]
    [InlineData(ShopDailyRewardType.Gacha, NotificationType.CanWatchAdsShopGachaInDay)]
    public void A_free_shop_reward_offers_its_ads_only_while_it_waits_and_only_up_to_the_limit(
        ShopDailyRewardType reward,
        NotificationType adsDot
    )
    {
        var shop = Saves.PlayerShopOperation;
        var ads = DataConfigManager.Instance.Load<ShopIntervalRewardsConfig>().GetData(reward).WatchAds;
        // With a limit of zero the loop below would check nothing.
        Assert.True(ads > 0);
        var dot = AddDot(adsDot);
        // The free reward can still be claimed, so there is no wait for an ad to shorten and the
        // ads dot is dark.
        Assert.False(dot.IsActive);

        shop.ClaimDailyRewards(reward);
        for (var ad = 0; ad < ads; ad++)
        {
            Assert.True(dot.IsActive);
            shop.WatchAdsDailyReward(reward);
        }

        Assert.False(dot.IsActive);
    }

    [Fact]
    public void The_subscription_dot_lights_on_each_day_that_is_due_and_not_after_the_last()
    {
        var daily = Saves.PlayerDailyRewardsOperation;
        var pack = DataConfigManager.Instance.Load<Subscription7DayPackConfig>().Data;
        var dot = AddDot(NotificationType.CanClaimSubscription7DayReward);
        Assert.False(dot.IsActive);

        daily.PurchaseSubscription7DayPack();
        // Each round claims the day that is due, then advances one interval and shows the dot
        // again. The last round does so too, so the check after the loop looks at a moment when
        // another day would be due if the pack had one.
        for (var day = 0; day < pack.TotalDays; day++)
        {
            Assert.True(dot.IsActive);
            daily.ClaimSubscription7DayPack();
            Assert.False(dot.IsActive);
            _game.Clock.Advance(TimeSpan.FromSeconds(pack.ClaimIntervalSeconds));
            Reshow(dot);
        }

        Assert.False(dot.IsActive);
    }

    [Fact]
    public void The_fishing_milestone_dot_counts_the_premium_track_only_once_the_pass_is_bought()
    {
        var fishing = Saves.PlayerFishingEventOperation;
        // The lowest milestone is chosen by weight, not by its place in the table, so that a catch
        // of exactly that weight is enough to reach it.
        var first = fishing.Config.MilestoneRewards.MinBy(milestone => milestone.RequiredTotalWeightKg)!;
        var dot = AddDot(NotificationType.CanClaimFishingEventReward);
        Assert.True(fishing.CheckAndTriggerUnlock(9, 1, 0));

        // With notify off the catch is recorded silently, so the dot stays dark until
        // NotifyMilestoneChanged is called.
        fishing.RegisterCatchResult(1, first.RequiredTotalWeightKg, notify: false);
        Assert.False(dot.IsActive);
        fishing.NotifyMilestoneChanged();
        Assert.True(dot.IsActive);

        // Without the pass this takes the free rewards alone. The premium reward of the same
        // milestone is left over, and it lights the dot once the pass is bought.
        fishing.ClaimAllMilestoneRewards();
        fishing.NotifyMilestoneChanged();
        Assert.False(dot.IsActive);
        fishing.BuyEventPass();
        fishing.NotifyMilestoneChanged();
        Assert.True(dot.IsActive);
    }
}
