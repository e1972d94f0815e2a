namespace Runtime.Tests;

/// <summary>The home screen's dots against a visit to the place that each marks.</summary>
public sealed class HomeDotJourneys
{
    private static PlayerShopOperation Store => SaveLoadManager.Instance.PlayerShopOperation;

    // On the busiest home screen each of these dots marks something new. Once the player has been there and taken
    // it, the dot is out, and it stays out while nothing new has come: what the place offers for an ad all day long
    // is not news. The last check shows that such ads are still on offer, so that only the visit put the dot out.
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
            TakeEveryFreeGift(player);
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
        TakeEveryFreeGift(player);
        CloseEveryWindow(player);
        Assert.False(player.Sees("home/shop/dot"));

        player.Clock.Advance(TimeSpan.FromDays(1));
        player.WaitFor("home/shop/dot", timeout: 3);
    }

    private static void TakeEveryFreeGift(Player player)
    {
        foreach (var tab in new[] { "shop_tab_offers", "shop_tab_event", "shop_tab_boxes", "shop_tab_gems" })
        {
            if (!player.CanTap(tab))
            {
                continue;
            }

            player.Tap(tab);
            while (FreeButtons(player).FirstOrDefault() is { } free)
            {
                player.Tap(free);
                player.DismissAbove(ModalIds.Shop);
            }
        }
    }

    private static IEnumerable<Widget> FreeButtons(Player player) =>
        player
            .Find(ModalIds.Shop)
            .FindAllBelow<Button>()
            .Where(button => button is { Name: "free", IsActiveInScene: true, IsInteractable: true });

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
