namespace Runtime.DataConfig;

/// <summary>The repeating pass: its season's milestones and its daily quests.</summary>
public sealed class LoopBattlePassConfig : SingleRowTable<LoopBattlePassConfigItem>;

public sealed record LoopBattlePassConfigItem : DailyCurrencyConfigItem
{
    /// <summary>Gems that buy <see cref="GemKey"/> coins.</summary>
    public int GemCost { get; init; }
    public int GemKey { get; init; }
    public int IntervalTimeQuestReset { get; init; }
    public LoopBattlePassMilestoneConfigItem[] Milestones { get; init; } = [];
    public QuestConfigItem[] Quests { get; init; } = [];
}

public sealed record LoopBattlePassMilestoneConfigItem
{
    public int MileStoneId { get; init; }
    public int Required { get; init; }

    /// <summary>The normal, pro and elite reward, in that order.</summary>
    public ResourceData[] Rewards { get; init; } = [];
}
