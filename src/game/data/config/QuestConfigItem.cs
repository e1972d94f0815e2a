namespace Runtime.DataConfig;

/// <summary>A task with one or more levels, as the missions, the daily pass and the events define them.</summary>
public sealed record QuestConfigItem
{
    public int QuestId { get; init; }
    public QuestType QuestType { get; init; }

    /// <summary>The stall, box, level or rarity that counts; 0 counts them all.</summary>
    public int QuestTargetId { get; init; }

    /// <summary>Only one of the levels, drawn by the quest's owner, is active.</summary>
    public bool IsRandomQuestLevel { get; init; }

    /// <summary>The levels, from the lowest requirement to the highest.</summary>
    public QuestLevelConfigItem[] Items { get; init; } = [];

    public int GetSavedId(int level) => QuestIdExtensions.GetQuestSavedId(QuestId, level);

    public int GetIdentityId() => QuestIdExtensions.GetQuestIdentityId(QuestType, QuestTargetId);
}

public sealed record QuestLevelConfigItem
{
    public int QuestLevel { get; init; }

    /// <summary>The total progress at which the level is reached.</summary>
    public int QuestRequireNumber { get; init; }

    /// <summary>Place on a stage's mission bar; ties keep the table's order.</summary>
    public int MilestoneOrder { get; init; }
    public ResourceData[] Rewards { get; init; } = [];
}
