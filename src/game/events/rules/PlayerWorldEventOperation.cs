using System.Globalization;

namespace Runtime.Events;

/// <summary>
/// The rules of one themed world event. It also stands in for the normal world while the event is played, so that the
/// stage treats both alike.
/// </summary>
public sealed partial class PlayerWorldEventOperation(
    PlayerWorldEventData data,
    PlayerShopData shopData,
    PlayerWorldData worldData,
    PlayerGeneralData generalData,
    PlayerResourceInventoryData resourceData
) : IWorldOperation
{
    private const int UnlockWorldId = 1;
    private const int UnlockStageId = 5;

    private readonly TrustedClock _clock = new(() => data.Clock);

    public EventId EventId => data.EventType;

    public long CurrentId => data.CurrentEventId;

    public EventMode CurrentEventMode => data.SelectedEventMode;

    public DateTime StartTime => data.EventStartTime;

    public DateTime EndTime => data.EventEndTime;

    public double PlayerTimeToFinishedEvent => data.TimeSpendToFinished;

    public double TimeSpendInEventReal => data.TimeSpendInEvent;

    /// <summary>The player is inside this event's world and its window is still open.</summary>
    public bool IsInEvent => data.IsInEvent && IsCanShow();

    /// <summary>The player entered and has not left, even if the window has closed since.</summary>
    public bool IsInEventData => data.IsInEvent;

    private DateTime Now => _clock.Now;

    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    private bool IsUnlocked => worldData.HasReached(UnlockWorldId, UnlockStageId);

    /// <summary>The window includes both its ends.</summary>
    public bool IsCanShow(bool ignoreStageCondition = false) =>
        (ignoreStageCondition || IsUnlocked) && StartTime <= Now && Now <= EndTime;

    public bool IsWaitingNextEvent() => IsUnlocked && GetRemainTimeToStart() > 0;

    /// <summary>The stored instance is over, or the scheduled one is another. An id of 0 is no schedule.</summary>
    public bool IsFinished(long scheduledId) => IsNewInstance(scheduledId) || EndTime < Now;

    public double GetRemainTime() => (EndTime - Now).TotalSeconds;

    public double GetRemainTimeToStart() => (StartTime - Now).TotalSeconds;

    /// <summary>Chooses the difficulty, which starts the timed run.</summary>
    public void SetMode(EventMode mode)
    {
        data.SelectedEventMode = mode;
        data.TimeStartEnterEvent = Now;
        data.TimeSpendInEvent = 0;
        generalData.LastedTimeOnlineWorldEvent = TimeManager.Instance.Now;
        Saves.PlayerGeneralOperation.UpdateCurrentOfflineTimeWorldEvent();
        FirebaseManager.Instance.LogEvent(
            "select_mode_event",
            ("mode", mode.ToString()),
            ("event_type", EventId.ToString()),
            ("event_id", CurrentId)
        );
        WorldMessenger.Publish(new UpdatedCurrentWorldEventMessage());
    }

    public void EnterEvent()
    {
        Saves.PlayerGeneralOperation.UpdateCurrentOfflineTimeWorldEvent();
        data.IsInEvent = true;
    }

    public void ExitEvent()
    {
        Saves.PlayerGeneralOperation.UpdateCurrentOfflineTime();
        data.IsInEvent = false;
    }

    /// <summary>Seconds since the run began. A run that has not begun begins now.</summary>
    public double GetTimeLastInEvent()
    {
        if (data.TimeStartEnterEvent == DateTime.MinValue)
        {
            data.TimeStartEnterEvent = Now;
            Saves.Save();
        }

        // A start stamped while the clock was ahead counts from now, by the event's own time.
        if (data.TimeStartEnterEvent > Now)
        {
            data.TimeStartEnterEvent = Now;
        }

        return (Now - data.TimeStartEnterEvent).TotalSeconds;
    }

    public void FinishedEvent() => data.TimeSpendToFinished = (long)GetTimeLastInEvent();

    public void AddTimeSpendInEvent(float seconds) => data.TimeSpendInEvent += seconds;

    /// <summary>Logs an analytics event with the five parameters that describe this instance after its own.</summary>
    public void LogEvent(string name, params ReadOnlySpan<(string Name, EventValue Value)> parameters) =>
        FirebaseManager.Instance.LogEvent(name, [.. parameters, .. Describe()]);

    /// <summary>
    /// Logs an analytics event of something done while this instance runs: the player's place and milestone, the
    /// five parameters that describe the instance, and then its own.
    /// </summary>
    public void LogStandingEvent(string name, params ReadOnlySpan<(string Name, EventValue Value)> parameters) =>
        FirebaseManager.Instance.LogEvent(
            name,
            [
                ("event_board_order", PlayerRanking),
                ("event_milestone", $"{PlayerRewardMilestone}"),
                .. Describe(),
                .. parameters,
            ]
        );

    private (string Name, EventValue Value)[] Describe()
    {
        const string DateFormat = "yyyy-MM-dd HH:mm:ss";
        return
        [
            ("event_name", EventId.ToString()),
            ("event_season", CurrentId),
            ("event_tier", GetTier()),
            ("start_event_date", StartTime.ToString(DateFormat, CultureInfo.InvariantCulture)),
            ("end_event_date", EndTime.ToString(DateFormat, CultureInfo.InvariantCulture)),
        ];
    }

    private bool IsNewInstance(long scheduledId) => scheduledId != 0 && scheduledId != CurrentId;
}
