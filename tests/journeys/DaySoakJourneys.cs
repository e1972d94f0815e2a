namespace Runtime.Tests;

/// <summary>The <c>soak --day</c> command runs a whole day; this is its first hour.</summary>
public sealed class DaySoakJourneys
{
    [Fact]
    public void A_player_who_stays_on_a_stage_buys_it_up_and_keeps_earning()
    {
        var hours = DaySoak.Run(new Place(1, 1), hours: 1, stepsPerSecond: 10, report: _ => { });

        var hour = Assert.Single(hours);
        Assert.True(hour.Served > 100, $"Only {hour.Served} dishes were served in an hour.");
        Assert.True(hour.Earned > 1000, $"Only {hour.Earned} gold was earned in an hour.");
    }
}
