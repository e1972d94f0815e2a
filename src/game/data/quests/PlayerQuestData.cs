namespace Runtime.DataPlayer;

/// <summary>Progress in one quest. Its owner works out the members that are not saved when it registers the quest.</summary>
public sealed class PlayerQuestData
{
    [Saved("0")]
    public int Id { get; set; }

    [Saved("1")]
    public long CurrentValue { get; set; }

    [Saved("IsInitRandomLevel")]
    public bool IsInitRandomLevel { get; set; }

    [Saved("RandomQuestLevelIndex")]
    public int RandomQuestLevelIndex { get; set; }

    /// <summary>The saved ids of the levels reached, claimed or not.</summary>
    public HashSet<int> CanClaimed { get; } = [];

    /// <summary>The progress that each active level needs.</summary>
    public Dictionary<int, int> RequireNumber { get; } = [];

    public QuestGroupType QuestGroupType { get; set; }

    public QuestStateType QuestStateType { get; set; }
}
