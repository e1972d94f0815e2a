namespace Runtime.Tests;

/// <summary>The login quest of each of the seven days, as the table gives them, and where each stands.</summary>
internal static class SevenDaysLogins
{
    /// <summary>Day 1 first.</summary>
    public static QuestConfigItem[] Quests() =>
        DataConfigManager
            .Instance.Load<SevenDaysConfig>()
            .Data.Days.Select(day => day.Quests.Single(row => row.Data.QuestType == QuestType.Login).Data)
            .ToArray();

    public static QuestStateType LoginState(this PlayerSevenDaysEventOperation week, int day) =>
        week.GetQuests()[PlayerSevenDaysEventOperation.GetKeyDailyQuest(day, Quests()[day - 1].QuestId)].QuestStateType;
}
