/*
 * Finishes a stage through the map window and reads back what the local analytics log recorded.
 * The last tap is made with no wait, so the log and the play-time counter are read before the next
 * stage can add to them. Home and event stages report under different event names, and each test
 * also checks that the other's stay absent.
 */
using System.Text.Json.Nodes;

namespace Runtime.Tests;

/// <summary>What finishing a stage reports, and the play time that it hands on to the next stage.</summary>
public sealed class TravelReportJourneys
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    [Fact]
    public void A_home_stage_reports_its_world_number_and_play_time_and_starts_the_next_clock()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: int.MaxValue);
        player.SetBalance(MoneyType.Gold, Gameplay.CurrentStagesInWorldConfig[1].CompleteStageGoldRequired);
        player.Wait(12);
        var general = player.Saves.PlayerGeneralOperation;
        // Read before the taps, because finishing the stage sets the counter to zero and the
        // report must carry this number.
        var played = general.SecondsOfPlayingInLevel;
        Assert.True(played >= 10);

        player.Tap("home/next-stage");
        player.Tap("current-world/next-stage", wait: 0);

        Assert.Equal(("1", "2"), Parameters(player, "stage_complete", "world", "stage"));
        Assert.Equal(($"{played}", "1_2"), Parameters(player, "level_period", "period_sec", "level"));
        Assert.Equal(0, general.SecondsOfPlayingInLevel);
        Assert.Empty(Events(player, "stage_complete_event"));
    }

    [Fact]
    public void An_event_stage_reports_only_its_event_world()
    {
        var mining = EventId.Mining.GetWorldId();
        using var player = StageShortcuts.StartTrading(mining, 1, stallLevel: int.MaxValue);
        player.DismissPopups();

        player.Tap("home/next-stage");
        player.Tap("current-world/next-stage", wait: 0);

        Assert.Equal(($"{mining}", "1"), Parameters(player, "stage_complete_event", "world", "stage"));
        Assert.Empty(Events(player, "stage_complete"));
        Assert.Empty(Events(player, "level_period"));
    }

    private static (string?, string?) Parameters(Player player, string name, string first, string second)
    {
        // Exactly one matching event is demanded, so a duplicate report fails here. Values are
        // compared as text, and a missing one comes back as null.
        var parameters = Assert.Single(Events(player, name))["parameters"]!;
        return (parameters[first]?.ToString(), parameters[second]?.ToString());
    }

    /// <summary>
    /// Reads the log afresh on each call; an entry without a kind or name is passed over.
    /// </summary>
    private static JsonObject[] Events(Player player, string name) =>
        [
            .. player
                .Host.Get<LocalAnalytics>()
                .Log.Read()
                .Where(entry => (string?)entry["kind"] == "event" && (string?)entry["name"] == name),
        ];
}
