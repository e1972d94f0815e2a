/*
 * Describes a bingo card as a single row that holds both the quests and the rewards for completed
 * lines. A reward names its quests by id, and nothing here checks that those ids occur among the
 * card's quests.
 */
namespace Runtime.DataConfig;

/// <summary>A bingo card of quests.</summary>
public sealed class BingoConfig : SingleRowTable<BingoConfigItem>;

public sealed record BingoConfigItem
{
    public int UnlockWorldId { get; init; }
    public int UnlockStageId { get; init; }
    public int Duration { get; init; }
    public BingoRewardConfigItem[] Rewards { get; init; } = [];
    public QuestConfigItem[] Quests { get; init; } = [];
}

public sealed record BingoRewardConfigItem
{
    public int RewardId { get; init; }
    public ResourceData Reward { get; init; }

    /// <summary>The quests that make up the line.</summary>
    public int[] RequiredQuestIds { get; init; } = [];
}
