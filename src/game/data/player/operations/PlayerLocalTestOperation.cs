namespace Runtime.DataPlayer;

/// <summary>Lets a tester give the timed events schedules of their own. Every change is written at once.</summary>
public sealed class PlayerLocalTestOperation(PlayerLocalTestData data, Action write)
{
    public bool IsUsingCustomEventTime => data.IsUsingCustomEventTime;

    /// <summary>An event that was given no schedule gets one that is over.</summary>
    public EventTriggerData GetEventTime(EventId eventId)
    {
        var now = TimeManager.Instance.Now;
        return data.CustomEventIds.GetValueOrDefault(eventId, new(-1, 0, now.AddDays(-5), now.AddDays(-1)));
    }

    public void SelectEvent(int currentId, EventId eventId, int dayDuration, DateTime startTime)
    {
        data.IsUsingCustomEventTime = true;
        data.CustomEventIds[eventId] = new EventTriggerData(currentId, 0, startTime, startTime.AddDays(dayDuration));
        write();
    }

    public void TurnOffUseCustomEvent()
    {
        data.IsUsingCustomEventTime = false;
        data.CustomEventIds.Clear();
        write();
    }
}
