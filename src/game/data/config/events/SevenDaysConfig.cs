/*
 * Holds one row with the unlock conditions, the durations and the days, each day with its own
 * quests. Each quest wraps a shared QuestConfigItem and adds the stars it is worth.
 */
namespace Runtime.DataConfig;

/// <summary>The newcomer's week of quests.</summary>
public sealed class SevenDaysConfig : SingleRowTable<SevenDaysConfigItem>;

public sealed record SevenDaysConfigItem
{
    public int UnlockWorldId { get; init; }
    public int UnlockStageId { get; init; }
    public int UnlockStallId { get; init; }
    public int RequiredStallLevel { get; init; }
    public float Duration { get; init; }
    public long DayDuration { get; init; }
    public SevenDaysDayConfigItem[] Days { get; init; } = [];

    /// <summary>
    /// Days are read by position, so they must be stored in order from day 1; day 0 throws.
    /// </summary>
    public SevenDaysDayConfigItem GetData(int dayId) => Days[dayId - 1];
}

public sealed record SevenDaysDayConfigItem
{
    public int DayId { get; init; }
    public SevenDaysQuestConfigItem[] Quests { get; init; } = [];
}

public sealed record SevenDaysQuestConfigItem
{
    public int StarBonus { get; init; }
    public QuestConfigItem Data { get; init; } = new();
}
