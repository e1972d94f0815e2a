namespace Runtime.DataConfig;

/// <summary>One event world's quests, one row per mode from Normal up.</summary>
public sealed class RewardEventWorldConfig : ListTable<RewardEventWorldConfigItem>
{
    /// <summary>No mode reads as Normal.</summary>
    public RewardEventWorldConfigItem GetData(EventMode mode) => Items[Math.Max((int)mode - 1, 0)];
}

public sealed record RewardEventWorldConfigItem
{
    public EventId EventId { get; init; }
    public EventMode EventMode { get; init; }
    public RewardEventWorldQuestConfigItem[] Items { get; init; } = [];
}

public sealed record RewardEventWorldQuestConfigItem
{
    /// <summary>
    /// A level's rewards are the free one, the premium one and, optionally, a stand-in for a premium outfit already
    /// owned.
    /// </summary>
    public QuestConfigItem Data { get; init; } = new();

    /// <summary>The badge that claiming the quest awards.</summary>
    public EventBadge BadgeMileStone { get; init; }
}
