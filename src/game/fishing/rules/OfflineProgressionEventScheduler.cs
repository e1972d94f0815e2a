namespace Runtime.Fishing;

/// <summary>
/// The calendar of an event that needs no server: open days and closed days in turn, from the player's own anchor.
/// </summary>
public static class OfflineProgressionEventScheduler
{
    /// <summary>The stall count matters only on the very stage that the schedule names.</summary>
    public static bool IsUnlockConditionMet(
        int worldId,
        int stageId,
        int unlockedStallCount,
        OfflineEventScheduleConfig schedule
    ) =>
        (worldId, stageId, unlockedStallCount).CompareTo(
            (schedule.RequiredWorldId, schedule.RequiredStageId, schedule.RequiredStallNumber)
        ) >= 0;

    /// <summary>The cycle that holds the moment, open or not. A moment before the anchor is in the first.</summary>
    public static EventTriggerData ComputeCurrentTrigger(
        DateTime anchor,
        OfflineEventScheduleConfig schedule,
        DateTime now
    )
    {
        var cycleDays = Math.Max(1, schedule.DurationDays + schedule.CooldownDays);
        var cycle = Math.Max(0, (now - anchor).Days / cycleDays);
        var start = anchor.AddDays(cycle * cycleDays);
        return new EventTriggerData
        {
            Id = cycle + 1,
            StartTime = start,
            EndTime = start.AddDays(schedule.DurationDays),
        };
    }
}
