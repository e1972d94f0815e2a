/*
 * Follows VIP offers from the dialog to the served order: rejecting, accepting, watching an ad for
 * double pay, and the helicopter that brings the guests. Most journeys begin in OpenOffers, which
 * leaves the offers on screen. Results are read from the saved pending orders, the gem balance and
 * the currency messages.
 */
namespace Runtime.Tests;

public sealed class VipJourneys
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    [Fact]
    public void Rejecting_all_locks_the_offers_until_an_ad_and_an_accepted_order_is_flown_in_and_served()
    {
        using var player = OpenOffers();
        player.Tap("offers/reject");
        player.Tap("offers/reject");
        Assert.False(Gameplay.LockCooldown.IsCounting);
        player.Tap("offers/reject");
        // The first two rejections start no countdown and the third does. The range allows for the
        // moment that the tap itself takes.
        Assert.InRange(Gameplay.LockCooldown.RemainSeconds, 178, 180);

        player.Tap("locked/skip");
        player.WatchAd();
        player.Tap("offers/accept");
        var order = Assert.Single(player.Saves.PlayerGeneralOperation.PendingVIPOrders!);
        player.WaitUntil(() => Gameplay.IsHelicopterBusy, timeout: 120);
        player.WaitUntil(() => order.CompletedQuantity > 0, timeout: 300);
        // Gives the button on the home screen time to show the new count before it is read.
        player.Wait(1.1f);
        Assert.Matches($@"[1-9]/{order.Order.Quantity}", player.TextOf("home/vip"));

        player.Tap("home/vip");
        Assert.True(player.Sees("delivery"));
        player.WaitFor("vip-treatment-selection/locked", timeout: 900);
    }

    [Fact]
    public void A_guest_who_could_not_be_flown_in_leaves_the_helicopter_free_for_the_next()
    {
        var shipped = GameLauncher.CreateAssets(ContentFolder.BesideExecutable);
        // A second set of assets, because the replacement below still needs the real guest from an
        // untouched one.
        var assets = GameLauncher.CreateAssets(ContentFolder.BesideExecutable);
        var failures = 1;
        assets.ReplaceTemplate(
            PrefabKeys.VipGuest,
            () => failures-- > 0 ? throw new InvalidOperationException("no guest") : shipped.Create(PrefabKeys.VipGuest)
        );
        using var player = StageShortcuts.StartTrading(1, 5, setup: new PlayerSetup { Assets = assets });
        player.AcceptVIPOrder(quantity: 2);

        player.WaitUntil(() => failures < 0 && !Gameplay.IsHelicopterBusy, timeout: 300);
        Assert.Contains(player.TakeErrors(), error => error.Contains("no guest"));
        player.WaitUntil(() => Gameplay.CurrentGuests.Any(guest => guest.IsVIP), timeout: 300);
        player.TakeErrors();
    }

    [Theory]
    [InlineData("accept", 1)]
    [InlineData("ad", 2)]
    public void A_double_click_pays_once_and_an_ad_pays_double(string button, int factor)
    {
        using var player = OpenOffers();
        // Takes an offer paid in gold, since the revenue is worked out in gold. With none among
        // them the index would be -1 and the next line would throw.
        var index = Gameplay.Candidates!.ToList().FindIndex(offer => !offer.PaysGems);
        var revenue = Gameplay.CalculateGoldRevenue(Gameplay.Candidates![index]);
        // Kept before the first tap, so that the second lands on the same spot even if the button
        // has gone by then.
        var point = player.Find($"vip-guest-item.{index}/{button}").Center;
        BigInteger paid = 0;
        // Adds up each payment shown on the interface, leaving out those in the world. A revenue
        // of 500 must come to 500 by accepting and 1000 by the ad; a second payment would raise
        // the sum.
        WorldMessenger.Subscribe<DisplayCurrencyParticleMessage>(message =>
            paid += message.WorldSpace ? 0 : message.Number
        );

        player.Host.Input.Tap(point);
        player.TapAt(point, wait: HouseAd.Seconds + 1);

        Assert.Equal(revenue * factor, paid);
        Assert.Single(player.Saves.PlayerGeneralOperation.PendingVIPOrders!);
        Assert.Null(player.TopModal);
    }

    [Fact]
    public void An_ad_pays_for_the_offer_it_was_watched_for_though_new_ones_came_meanwhile()
    {
        using var player = OpenOffers();
        while (!Gameplay.Candidates!.Any(offer => offer.PaysGems))
        {
            Gameplay.RollNewCandidates();
        }

        var (index, promised) = Gameplay.Candidates!.Index().First(offer => offer.Item.PaysGems);
        var gems = player.Balance(MoneyType.Gem);
        player.Tap($"vip-guest-item.{index}/ad");
        // Rolls at least once, until no offer pays gems. Whatever now stands at the tapped index
        // pays gold, so a reward looked up by place after the ad would fail the checks below.
        do
        {
            Gameplay.RollNewCandidates();
        } while (Gameplay.Candidates!.Any(offer => offer.PaysGems));
        player.WatchAd();

        Assert.Equal(gems + 10, player.Balance(MoneyType.Gem));
        Assert.Equal(
            promised.GuestName,
            Assert.Single(player.Saves.PlayerGeneralOperation.PendingVIPOrders!).GuestName
        );
    }

    /// <summary>
    /// The caller owns the player returned and must dispose of it.
    /// </summary>
    private static Player OpenOffers()
    {
        var player = StageShortcuts.StartTrading(1, 4);
        player.Tap("home/vip");
        return player;
    }
}
