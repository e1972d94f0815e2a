namespace Runtime.Core;

/// <summary>Event worlds share the id space of the normal worlds, above <see cref="Constants.WorldEventId"/>.</summary>
public static class EventIdExtensions
{
    public static int GetWorldId(this EventId eventId) => Constants.WorldEventId + (int)eventId;

    public static bool IsWorldEventId(this int worldId) => worldId > Constants.WorldEventId;

    public static EventId GetEventId(this int worldId) =>
        worldId.IsWorldEventId() ? (EventId)(byte)(worldId - Constants.WorldEventId) : EventId.None;

    /// <summary>The key under which the badge of this event and mode is saved.</summary>
    public static int GetBadgeId(this EventId eventId, EventMode mode) => (int)eventId * 10 + (int)mode;

    public static bool IsWorldEventHaveManyStages(this EventId eventId) => eventId == EventId.Mining;
}
