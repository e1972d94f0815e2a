/*
 * Writes the player's progress, balances and world event into user properties, which LogEvent
 * refreshes through SetUserProperties before it sends. The platform is written at any time, the
 * rest only once a player is loaded. LogStanding takes another path: it hands the event to the
 * stage's world event operation, and does nothing when there is no stage or no world event.
 */
using System.Globalization;

namespace Runtime.Core;

// What the events say about the player and about the world event of this run.
public sealed partial class FirebaseManager
{
    /// <summary>
    /// Looked up at each use, so a change of stage shows in the next event. Readers must cope with
    /// null.
    /// </summary>
    private static IPlayedStage? Stage => SaveLoadManager.Instance.PlayedStage;

    /// <summary>Logs an event that also tells how the player stands in the world event.</summary>
    private static void LogStanding(string name, params ReadOnlySpan<(string Name, EventValue Value)> parameters) =>
        Stage?.WorldEventOperation?.LogStandingEvent(name, parameters);

    private void SetUserProperties()
    {
        SetUserProperty("platform", GameHost.Current.Get<AppInfo>().Platform);
        if (SaveLoadManager.Instance is { IsPlayerLoaded: true } saves)
        {
            SetPlayerProperties(saves);
            // A world event that cannot be shown counts as none, just like a missing one.
            SetEventProperties(
                Stage?.WorldEventOperation is { } worldEvent && worldEvent.IsCanShow() ? worldEvent : null
            );
        }
    }

    private void SetPlayerProperties(SaveLoadManager saves)
    {
        var world = saves.PlayerWorldOperation;
        var general = saves.PlayerGeneralOperation;
        var resources = saves.PlayerResourceOperation;
        // A missing id becomes empty text, because SetUserProperty lowercases its value and would
        // throw on null.
        SetUserProperty("player_id", saves.PlayerData.Auth.PlayerId ?? "");
        SetUserProperty("user_id", saves.PlayerData.Auth.DeviceId ?? "");
        // World 2 and stage 5 give "2_5".
        SetUserProperty("level", $"{world.CurrentWorldId}_{world.CurrentStageId}");
        SetUserProperty("iaa_count", $"{general.NumberOfAdsWatched}");
        SetUserProperty("iap_count", $"{saves.PlayerShopOperation.GetTotalIAPCount()}");
        SetUserProperty("ad_ticket_remain", "0");
        SetUserProperty("playtime_length", $"{general.SecondOfPlaying}");
        SetUserProperty("total_gem", $"{resources.GetTotalGemEarned()}");
        SetUserProperty("current_gem", $"{resources.GetResource(MoneyType.Gem)}");
        SetUserProperty("current_stage_id", $"{world.CurrentStageId}");
        SetUserProperty("current_world_id", $"{world.CurrentWorldId}");
        SetUserProperty("days_of_playing", $"{general.DaysOfPlaying}");
    }

    private void SetEventProperties(PlayerWorldEventOperation? shown)
    {
        Set("event_name", worldEvent => $"{worldEvent.EventId}");
        Set("level_event", worldEvent => $"{worldEvent.CurrentWorldId}.{worldEvent.PlayerRewardMilestone}");
        Set("event_tier", worldEvent => worldEvent.GetTier());
        Set("event_season", worldEvent => $"{worldEvent.CurrentId}");
        Set("start_event_date", worldEvent => FormatDate(worldEvent.StartTime));
        Set("end_event_date", worldEvent => FormatDate(worldEvent.EndTime));

        // Without a shown event each property is overwritten with "none", so the values of an
        // ended event do not linger; the reader is then not called, so it may rely on a non-null
        // operation.
        void Set(string name, Func<PlayerWorldEventOperation, string> read) =>
            SetUserProperty(name, shown is null ? "none" : read(shown));
    }

    /// <summary>
    /// The invariant culture keeps separators, digits and calendar the same whatever the player's
    /// regional settings.
    /// </summary>
    private static string FormatDate(DateTime date) =>
        date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
