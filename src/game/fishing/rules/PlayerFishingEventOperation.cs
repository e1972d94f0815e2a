namespace Runtime.Fishing;

/// <summary>The rules of the fishing event: its calendar, bait, catches and pass. It never saves by itself.</summary>
public sealed partial class PlayerFishingEventOperation(PlayerFishingEventData data, PlayerResourceOperation resources)
    : IFishingSessionOperation
{
    private const int FirstMapId = 1;
    private const int FirstRodId = 1;

    public FishingEventConfigItem Config { get; } = DataConfigManager.Instance.Load<FishingEventConfig>().Data;

    public PlayerFishingEventData Data => data;

    private static DateTime Now => TimeManager.Instance.Now;

    /// <summary>
    /// Anchors the calendar when the player first reaches the event, then follows it. True when the record changed.
    /// </summary>
    public bool CheckAndTriggerUnlock(int worldId, int stageId, int unlockedStallCount)
    {
        var isAnchoring = data.OfflineScheduleAnchorTime == DateTime.MinValue;
        if (isAnchoring)
        {
            if (
                !OfflineProgressionEventScheduler.IsUnlockConditionMet(
                    worldId,
                    stageId,
                    unlockedStallCount,
                    Config.OfflineSchedule
                )
            )
            {
                return false;
            }

            data.OfflineScheduleAnchorTime = Now;
        }

        // Anchored while the clock was ahead, the calendar would hold its runs back for as long.
        data.OfflineScheduleAnchorTime = data.OfflineScheduleAnchorTime.NotAhead();

        var cycle = OfflineProgressionEventScheduler.ComputeCurrentTrigger(
            data.OfflineScheduleAnchorTime,
            Config.OfflineSchedule,
            Now
        );
        return CheckAndInitFishingEvent(cycle.Id, cycle.StartTime, cycle.EndTime) || isAnchoring;
    }

    /// <summary>
    /// Takes over a window. Any other id than the stored one wipes progress, bait and pass. True when the record
    /// changed.
    /// </summary>
    public bool CheckAndInitFishingEvent(long eventId, DateTime startTime, DateTime endTime)
    {
        var isChanged = (eventId, startTime, endTime) != (data.CurrentEventId, data.EventStartTime, data.EventEndTime);
        data.EventStartTime = startTime;
        data.EventEndTime = endTime;
        if (eventId != data.CurrentEventId)
        {
            StartCycle(eventId);
        }

        return isChanged;
    }

    public bool IsCanShow() => data.CurrentEventId != 0 && data.EventStartTime <= Now && Now < data.EventEndTime;

    public double GetRemainTime() => (data.EventEndTime - Now).TotalSeconds;

    /// <summary>Wipes the progress of the running cycle, as if it had just begun.</summary>
    public void RestartCycle() => StartCycle(data.CurrentEventId);

    private void StartCycle(long eventId)
    {
        data.CurrentEventId = eventId;
        data.CurrentLevel = 1;
        data.TotalWeightKg = 0;
        data.CurrentMapId = FirstMapId;
        data.CurrentRodId = FirstRodId;
        data.UnlockedMapIds = [FirstMapId];
        data.UnlockedRodIds = [FirstRodId];
        data.ClaimedPityIndices = [];
        data.ClaimedMilestoneFreeIndices = [];
        data.ClaimedMilestonePremiumIndices = [];
        data.HasBoughtEventPass = false;
        data.PendingTimeBait = 0;
        data.PendingStageBait = 0;
        data.LastBaitAccrueTime = Now;

        // Last, because it is announced: listeners must find the whole new cycle.
        resources.SetResource(BaitResourceId, Tuning.DefaultBaitCount, fireEvent: true);
    }
}
