/*
 * Holds one row with the world and stage that unlock the event and the quests it offers.
 */
namespace Runtime.DataConfig;

/// <summary>The challenge event's quests.</summary>
public sealed class ChallengeEventConfig : SingleRowTable<ChallengeEventConfigItem>;

public sealed record ChallengeEventConfigItem
{
    public int UnlockWorldId { get; init; }
    public int UnlockStageId { get; init; }
    public QuestConfigItem[] Quests { get; init; } = [];
}
