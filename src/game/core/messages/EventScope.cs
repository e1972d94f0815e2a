/*
 * Announces changes in the live events as messages of EventScope. They carry no data apart from
 * the fishing milestone, which names its level, map and rod, so a receiver of the others must look
 * up the new state elsewhere.
 */
namespace Runtime.Core;

/// <summary>Live events.</summary>
public readonly struct EventScope;

public readonly record struct TriggeredSevenDaysEventMessage : IMessage<EventScope>;

public readonly record struct NewDaySevenDaysEventMessage : IMessage<EventScope>;

public readonly record struct UpdateSevenDaysMileStoneMessage : IMessage<EventScope>;

public readonly record struct UpdatedCurrentWorldEventMessage : IMessage<EventScope>;

public readonly record struct TriggeredBingoEventMessage : IMessage<EventScope>;

public readonly record struct UpdatedFishingEventMilestoneMessage(int MilestoneLevel, int MapId, int RodId)
    : IMessage<EventScope>;
