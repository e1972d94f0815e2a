namespace Runtime.DataPlayer;

/// <summary>The event schedules that a tester chose in the debug panel.</summary>
public sealed class PlayerLocalTestData
{
    [Saved("0")]
    public bool IsUsingCustomEventTime { get; set; }

    [Saved("1")]
    public Dictionary<EventId, EventTriggerData> CustomEventIds { get; set; } = [];
}
