namespace Runtime.Core;

/// <summary>Quest progress.</summary>
public readonly struct QuestScope;

public readonly record struct UpdateQuestProgressMessage(QuestType QuestType, int QuestTargetId) : IMessage<QuestScope>;

/// <summary>Travels in the scope of its own group, so each feature hears only about its own quests.</summary>
public readonly record struct UpdateQuestClaimStateMessage(
    QuestGroupType GroupType,
    QuestType QuestType,
    int QuestTargetId
);
