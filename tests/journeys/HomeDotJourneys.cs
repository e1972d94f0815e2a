namespace Runtime.Tests;

/// <summary>The home screen's dots against a visit to the place that each marks.</summary>
public sealed class HomeDotJourneys
{
    private static PlayerShopOperation Store => SaveLoadManager.Instance.PlayerShopOperation;

    // On the busiest home screen each of these dots marks something to take. Once the player has been there and taken
    // it, the dot is out, and it stays out while nothing new has come. The shop's shelves count a row's claims for an
    // ad as much as its free ones; the day's gem gift is a reward of its own, whose ads its own card marks, and the
    // last check shows that those are still on offer, so that only what the visit took put the dot out.
    [Theory]
    [InlineData("shop")]
    [InlineData("vip")]
    public void A_visit_puts_out_the_dot_of_the_place_it_marks(string button)
    {
        using var player = HomeShortcuts.StartWithEverything();
        player.DismissPopups();
        Assert.True(player.Sees($"home/{button}/dot"));

        player.Tap($"home/{button}");
        if (button == "shop")
        {
            TakeEveryClaim(player);
        }

        CloseEveryWindow(player);
        player.Wait(1);

        Assert.False(player.Sees($"home/{button}/dot"));
        if (button == "shop")
        {
            Assert.True(Store.CanWatchAdsDailyRewards(ShopDailyRewardType.Gem));
        }
    }

    [Fact]
    public void The_shop_s_dot_comes_back_for_the_next_day_s_gift()
    {
        using var player = HomeShortcuts.StartWithEverything();
        player.DismissPopups();
        player.Tap("home/shop");
        TakeEveryClaim(player);
        CloseEveryWindow(player);
        Assert.False(player.Sees("home/shop/dot"));

        player.Clock.Advance(TimeSpan.FromDays(1));
        player.WaitFor("home/shop/dot", timeout: 3);
    }

    // Every free claim, and every claim for an ad on the shelves' rows.
    private static void TakeEveryClaim(Player player)
    {
        foreach (var tab in new[] { "shop_tab_offers", "shop_tab_event", "shop_tab_boxes", "shop_tab_gems" })
        {
            if (!player.CanTap(tab))
            {
                continue;
            }

            player.Tap(tab);
            while (Claims(player).FirstOrDefault() is { } claim)
            {
                player.Tap(claim);
                if (claim.Name == "ad")
                {
                    player.WatchAd();
                }

                player.DismissAbove(ModalIds.Shop);
            }
        }
    }

    private static IEnumerable<Widget> Claims(Player player)
    {
        var shop = player.Find(ModalIds.Shop);
        var shelves = shop.FindAllBelow<ShopNormalItemControl>()
            .Cast<Widget>()
            .Concat(shop.FindAllBelow<ShopGachaItemControl>())
            .SelectMany(card => card.FindAllBelow<Button>().Where(button => button.Name == "ad"));
        return shop.FindAllBelow<Button>()
            .Where(button => button.Name == "free")
            .Concat(shelves)
            .Where(button => button is { IsActiveInScene: true, IsInteractable: true });
    }

    private static void CloseEveryWindow(Player player) =>
        player.WaitUntil(() =>
        {
            player.Wait(Player.SettleSeconds);
            if (player.TopModal is null)
            {
                return true;
            }

            player.Escape();
            return false;
        });
}
