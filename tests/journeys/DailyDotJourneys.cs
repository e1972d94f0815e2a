/*
 * Checks when the dots of the daily rewards go out and when they light again. One test claims what
 * the tabs offer, tab by tab, then lets a day pass with the game minimised. The other watches an
 * ad and moves the clock on while the rewards stay open.
 */
namespace Runtime.Tests;

public sealed class DailyDotJourneys
{
    /// <summary>
    /// Claims and expected dots are matched to these by position, so a tab moved here needs its
    /// claims moved too.
    /// </summary>
    private static readonly string[] Tabs = ["daily_tab_streak", "daily_tab_spin", "daily_tab_shop", "daily_tab_pass"];

    [Fact]
    public void Each_tab_dot_goes_out_with_its_last_reward_and_the_next_day_lights_the_home_button_again()
    {
        using var player = Player.At(1, 7);
        // The coins give the pass a reward to claim, so its tab starts lit like the rest.
        player.SetBalance(MoneyType.BattlePassCoin, 30);
        Assert.True(player.Sees("home/daily/dot"));
        player.Tap("home/daily");
        Assert.Equal([true, true, true, true], Dots(player));

        string[][] claimsByTab =
        [
            ["day-1/claim"],
            ["reveal_all", "slot-1/claim", "slot-2/claim", "slot-3/claim"],
            ["daily-shop/free"],
            ["item.0/free/claim"],
        ];
        for (var tab = 0; tab < Tabs.Length; tab++)
        {
            player.Tap(Tabs[tab]);
            foreach (var claim in claimsByTab[tab])
            {
                player.Tap(claim);
                player.DismissAbove(ModalIds.DailyRewards);
            }

            // Only tabs after this one stay lit: with tab at 1, that is false, false, true, true.
            Assert.Equal([.. Enumerable.Range(0, Tabs.Length).Select(other => other > tab)], Dots(player));
        }

        player.Escape();
        Assert.False(player.Sees("home/daily/dot"));
        player.Minimise(TimeSpan.FromDays(1));
        player.WaitFor("home/daily/dot", timeout: 3);
    }

    /// <summary>
    /// On the pass the dot sits on the get-more button itself, so both paths are the same.
    /// </summary>
    [Theory]
    [InlineData("daily_tab_shop", "daily-shop", "daily-shop/plus", "get-more-daily-shop/free")]
    [InlineData("daily_tab_spin", "daily-spin", "daily-spin/plus", "get-more-daily-spin/free")]
    [InlineData("daily_tab_pass", "get-more", "get-more", "get-more-daily-battle-pass/free")]
    public void The_ad_dot_goes_out_for_the_cool_down_and_comes_back_by_itself(
        string tab,
        string tokens,
        string getMore,
        string ad
    )
    {
        using var player = Player.At(1, 7);
        player.Tap("home/daily");
        player.Tap(tab);
        Assert.True(player.Sees($"{tokens}/dot"));

        player.Tap(getMore);
        player.Tap(ad);
        player.WatchAd();
        player.Escape();
        Assert.False(player.Sees($"{tokens}/dot"));

        // No tap or return follows, so the dot has to light on the open tab.
        player.Clock.Advance(TimeSpan.FromHours(2));
        player.WaitFor($"{tokens}/dot", timeout: 3);
    }

    private static bool[] Dots(Player player) => [.. Tabs.Select(tab => player.Sees($"{tab}/dot"))];
}
