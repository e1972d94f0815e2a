namespace Runtime.DataConfig;

public static class QuestIdExtensions
{
    /// <summary>Quest targets stay below this, so that no two kinds of quest share an identity.</summary>
    public const int TargetLimit = 1_000_000;

    /// <summary>The id under which one level of a quest is stored in a claim list.</summary>
    public static int GetQuestSavedId(int questId, int level) => questId * 100 + level;

    /// <summary>The key under which progress is reported. Targets of one type are consecutive. Never stored.</summary>
    public static int GetQuestIdentityId(this QuestType type, int targetId) => (int)type * TargetLimit + targetId;
}
