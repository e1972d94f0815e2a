/*
 * Tracks time played, time away and income over the player's general record, which the other parts
 * of the class share. Time away is measured at construction and again only when an update method
 * is called; the getters return that snapshot. Income is tallied per source while a stage is
 * played, then reported and cleared when the stage ends.
 */
namespace Runtime.DataPlayer;

/// <summary>The player's clocks, ads, badges, gift codes and VIP orders. The caller saves.</summary>
public sealed partial class PlayerGeneralOperation(PlayerGeneralData data, PlayerShopData shopData)
{
    /// <summary>
    /// Tallies are whole numbers, so counting in nanoseconds keeps the fractions of a second.
    /// </summary>
    private const long NanosecondsPerSecond = 1_000_000_000;

    // Taken at set moments only: the time away must not grow while the player looks at what it earned.
    private double _offlineSeconds = data.LastedTimeOnline.SecondsAgo();
    private double _offlineSecondsWorldEvent = data.LastedTimeOnlineWorldEvent.SecondsAgo();

    public int DaysOfPlaying => (int)data.DaysOfPlaying;
    public int SecondOfPlaying => (int)data.SecondsOfPlaying;
    public int SecondsOfPlayingInLevel => (int)data.SecondsOfPlayingInLevel;
    public int SecondsOfPlayingEventInLevel => (int)data.TimeSpendInEvent;

    private static DateTime Now => TimeManager.Instance.Now;

    /// <summary>
    /// Call it before SetLastOnlineTime moves the stamp, or the time away is measured from the new
    /// stamp.
    /// </summary>
    public void UpdateCurrentOfflineTime() => _offlineSeconds = data.LastedTimeOnline.SecondsAgo();

    public void UpdateCurrentOfflineTimeWorldEvent() =>
        _offlineSecondsWorldEvent = data.LastedTimeOnlineWorldEvent.SecondsAgo();

    /// <summary>Negative when the clock was set back.</summary>
    public double GetOfflineTimeInSeconds(bool isInEvent) => isInEvent ? _offlineSecondsWorldEvent : _offlineSeconds;

    /// <summary>
    /// The setting is in minutes and the time away in seconds, hence the conversion.
    /// </summary>
    public bool IsEnoughTimeToShowOffline(bool isInWorldEvent) =>
        GetOfflineTimeInSeconds(isInWorldEvent)
        >= DataConfigManager.Instance.GetDefaultConfig().Data.MinOfflineMinutes * TimeConstant.SecondOfMinute;

    public void SetLastOnlineTime(DateTime time) => data.LastedTimeOnline = time;

    public void SetLastOnlineTimeWorldEvent(DateTime time) => data.LastedTimeOnlineWorldEvent = time;

    public void AddSecondsOfPlaying(float seconds)
    {
        data.SecondsOfPlaying += seconds;
        // Without this, a stamp from a clock that ran ahead would stop the day count until the
        // clock caught up.
        data.LastTimeRecordDaysOfPlaying = data.LastTimeRecordDaysOfPlaying.NotAhead();
        if (data.LastTimeRecordDaysOfPlaying.IsInEarlierInterval(TimeConstant.SecondOfDay))
        {
            // Counts days with play, not days elapsed: one call adds one day, however long the
            // player was away.
            data.DaysOfPlaying++;
            data.LastTimeRecordDaysOfPlaying = Now;
            FirebaseManager.Instance.LogEvent("daily_playing");
        }
    }

    public void AddTimePlayingInLevel(float seconds) => data.SecondsOfPlayingInLevel += seconds;

    public void AddTimePlayingEventInLevel(float seconds) => data.TimeSpendInEvent += seconds;

    /// <summary>Tallies gold as the time the stage would need to earn it, which compares across stages.</summary>
    public void TrackGoldEarn(BigInteger gold, ResourceEarnSourceType source)
    {
        // Gold from any other source is left out of the tally.
        var isIncome =
            source
            is ResourceEarnSourceType.Offline
                or ResourceEarnSourceType.BuyGoldShop
                or ResourceEarnSourceType.CompleteOrder
                or ResourceEarnSourceType.GetTip
                or ResourceEarnSourceType.Investor;
        // With no stage in play there is no rate, and a zero rate is skipped because it would
        // divide by zero.
        if (isIncome && SaveLoadManager.Instance.PlayedStage?.CalculateGoldGainInSeconds() is { IsZero: false } rate)
        {
            // Multiplying first keeps precision: 500 gold at 200 a second is 2,500,000,000
            // nanoseconds, or 2.5 seconds.
            data.TimeCurrency[source] =
                data.TimeCurrency.GetValueOrDefault(source) + gold * NanosecondsPerSecond / rate;
        }
    }

    /// <summary>Reports the tally of a finished stage and starts the next one's.</summary>
    public void ResetSecondOfPlayingInLevel(int world, int stage)
    {
        // Both level timers restart, whether the stage was a normal one or an event's.
        data.SecondsOfPlayingInLevel = 0;
        data.TimeSpendInEvent = 0;
        foreach (var (source, nanoseconds) in data.TimeCurrency)
        {
            // World and stage label the report, so pass those of the finished stage, not the next.
            FirebaseManager.Instance.LogEvent(
                "earn_time_currency",
                ("level", $"{world}.{stage}"),
                ("value", (double)nanoseconds / NanosecondsPerSecond),
                ("source", source.ToString())
            );
        }

        // Cleared only after the loop, since the reports read from it.
        data.TimeCurrency.Clear();
    }
}
