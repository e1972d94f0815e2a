namespace Runtime.Tests;

/// <summary>The machine's clock jumps by years, while the game is closed or while it runs, and later jumps back.</summary>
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
                player.Clock.Advance(by);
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
}
