namespace Runtime.Tests;

/// <summary>
/// The machine's clock jumps by years, while the game is closed or while it runs, and later jumps back. The game reads the
/// clock at its start and at each return, and counts the time gone by between.
/// </summary>
public sealed class ClockJourneys
{
    private static readonly TimeSpan Years = TimeSpan.FromDays(3652);

    [Theory]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    [InlineData(-1, true)]
    public void A_clock_moved_years_either_way_and_back_loses_nothing_and_play_goes_on(int direction, bool isRunning)
    {
        using var player = StageShortcuts.StartTrading(1, 3, stallLevel: 5, setup: new() { SeesPopups = true });
        player.DismissPopups();
        var upgrades = player.World.Upgrades.Count;

        Jump(direction * Years);
        AssertPlaysOn("after the jump");
        Jump(-direction * Years);
        AssertPlaysOn("after the jump back");

        void Jump(TimeSpan by)
        {
            if (isRunning)
            {
                player.Minimise(by);
                player.Wait(2);
            }
            else
            {
                player.Restart(after: by);
            }

            player.DismissPopups();
        }

        // Money comes in and stays through a restart, and nothing bought is gone.
        void AssertPlaysOn(string when)
        {
            Assert.False(player.Sees("processing") || player.Sees(ActivityIds.Loading), when);
            var gold = player.Gold;
            player.Wait(30);
            Assert.True(player.Gold > gold, $"No money came in {when}.");

            gold = player.Gold;
            player.Restart();
            player.DismissPopups();
            Assert.True(player.Gold >= gold, $"Money was lost {when}: {player.Gold} of {gold}.");
            Assert.Equal((3, upgrades), (player.World.CurrentStageId, player.World.Upgrades.Count));
            player.Tap("home/settings");
            player.Escape();
        }
    }

    [Fact]
    public void An_event_run_is_played_on_through_a_start_three_years_ahead_and_one_with_the_clock_right()
    {
        // A calendar on which the run that the player is in lasts most of the year, and the next one starts a year on.
        const string Calendar = """
            { "mining_world_event": { "first_start": "2026-01-05T00:00:00Z", "every_days": 365, "lasts_days": 360 } }
            """;
        using var player = StageShortcuts.StartTrading(
            EventId.Mining.GetWorldId(),
            1,
            setup: new() { PrepareFolder = folder => File.WriteAllText(Path.Combine(folder, "remote.json"), Calendar) }
        );
        var run = player.Data.MiningWorldEvent;
        var (id, stalls, upgrades) = (run.CurrentEventId, run.Stalls.Count, run.Upgrades.Count);
        Assert.NotEqual(0, upgrades);

        foreach (var days in new[] { 1095, -1095 })
        {
            player.Restart(after: TimeSpan.FromDays(days));
            run = player.Data.MiningWorldEvent;
            Assert.True(GameplayManager.Instance.IsInEventWorld);
            Assert.Equal((id, stalls, upgrades), (run.CurrentEventId, run.Stalls.Count, run.Upgrades.Count));
            Assert.All(run.Stalls.Values, stall => Assert.Equal(30, stall.Level));
            Assert.False(player.Saves.PlayerMiningWorldEventOperation.ShouldClaimRewardsRanking());
        }
    }

    [Fact]
    public void A_clock_set_years_ahead_while_playing_ends_no_timed_offer_or_event_before_the_player_comes_back()
    {
        using var player = HomeShortcuts.StartWithEverything();
        player.DismissPopups();
        AssertRunning("at the start");
        var sevenDays = player.Saves.PlayerSevenDaysEventOperation.GetRemainTime();

        player.Clock.Now += Years;
        player.Wait(5);
        AssertRunning("with the clock ahead");
        Assert.InRange(player.Saves.PlayerSevenDaysEventOperation.GetRemainTime(), sevenDays - 10, sevenDays - 5);

        player.Clock.Now -= Years;
        player.Minimise(TimeSpan.FromMinutes(10));
        player.DismissPopups();
        AssertRunning("once the clock was set right");

        // Read at the return, a clock still ahead is as good as years gone by.
        player.Clock.Now += Years;
        player.Minimise(TimeSpan.FromMinutes(10));
        player.DismissPopups();
        Assert.True(player.Saves.PlayerSevenDaysEventOperation.IsFinished());

        void AssertRunning(string when)
        {
            Assert.True(player.Sees("home/seven-days"), when);
            player.Tap("home/shop");
            player.Tap("shop/shop_tab_offers");
            Assert.True(player.Sees("shop/premium-starter-pack"), when);
            player.Escape();
        }
    }
}
