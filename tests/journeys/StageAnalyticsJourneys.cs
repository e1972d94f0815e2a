/*
 * Finishes stages by tapping through the home and world screens, then compares the analytics log
 * with the expected text. Each journey opens a trading stage, taps two buttons to leave it, and
 * reads the log through Reports, which drops entries of other events and flattens the rest to a
 * name followed by key=value pairs. Parameters keep their logged order, so a reordered parameter
 * fails a comparison as well.
 */
namespace Runtime.Tests;

/// <summary>What finishing a stage reports, as the analytics log holds it.</summary>
public sealed class StageAnalyticsJourneys
{
    /// <summary>
    /// The filter that Reports applies. A stage report missing from this list would go unseen by
    /// the exact comparisons below.
    /// </summary>
    private static readonly string[] StageEvents = ["stage_complete", "level_period", "stage_complete_event"];

    [Fact]
    public void Finishing_a_stage_reports_it_and_the_time_played_on_it_which_then_starts_again()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: int.MaxValue);
        player.Saves.PlayerGeneralOperation.AddTimePlayingEventInLevel(40);
        player.Wait(30);
        // Read just before leaving, because the report must repeat this exact number of seconds.
        var played = player.Saves.PlayerGeneralOperation.SecondsOfPlayingInLevel;
        Assert.InRange(played, 25, 60);

        player.SetBalance(
            MoneyType.Gold,
            GameplayManager.Instance.CurrentStagesInWorldConfig[1].CompleteStageGoldRequired
        );
        player.Tap("home/next-stage");
        player.Tap("current-world/next-stage");

        Assert.Equal(
            ["stage_complete world=1 stage=2", $"level_period period_sec={played} event_sec=40 level=1_2"],
            Reports(player)
        );
        player.WaitUntil(() => GameplayManager.Instance.CurrentStageId == 3);
        // The new stage's own time may already be counting, so zero is not demanded. An old count,
        // at least 25 above, cannot pass for a fresh one of at most 20.
        Assert.InRange(player.Saves.PlayerGeneralOperation.SecondsOfPlayingInLevel, 0, 20);
    }

    [Fact]
    public void Cruising_on_from_a_world_reports_its_last_stage()
    {
        using var player = StageShortcuts.StartTrading(1, 7, stallLevel: int.MaxValue);
        player.Tap("home/next-stage");
        player.Tap("current-world/next-world");

        var reports = Reports(player);
        // The seconds were not read beforehand here, so the second report is checked by its start
        // and end alone.
        Assert.Equal(2, reports.Count);
        Assert.Equal("stage_complete world=1 stage=7", reports[0]);
        Assert.StartsWith("level_period period_sec=", reports[1]);
        Assert.EndsWith("level=1_7", reports[1]);
    }

    [Fact]
    public void A_stage_of_an_event_reports_the_event_world_and_nothing_of_the_time_played()
    {
        var mine = EventId.Mining.GetWorldId();
        using var player = StageShortcuts.StartTrading(mine, 1, stallLevel: int.MaxValue);
        var played = player.Saves.PlayerGeneralOperation.SecondsOfPlayingInLevel;
        player.Tap("home/next-stage");
        player.Tap("current-world/next-stage");

        Assert.Equal([$"stage_complete_event world={mine} stage=1"], Reports(player));
        // Time may run on during the taps, hence no equality; a reset on leaving the event stage
        // would make the counter drop below the earlier reading.
        Assert.True(player.Saves.PlayerGeneralOperation.SecondsOfPlayingInLevel >= played);
    }

    /// <summary>The stage reports so far, each as its name and its parameters in order.</summary>
    private static List<string> Reports(Player player) =>
        [
            .. from entry in player.Host.Get<LocalAnalytics>().Log.Read()
            let name = (string?)entry["name"]
            where StageEvents.Contains(name)
            let values = entry["parameters"]!.AsObject().Select(value => $"{value.Key}={value.Value}")
            select string.Join(' ', [name, .. values]),
        ];
}
