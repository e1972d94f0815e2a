namespace Runtime.DataPlayer;

/// <summary>
/// One feature's quests and the list of their claimed levels: builds them for play and records claims.
/// </summary>
public readonly struct QuestLedger(QuestGroupType group, Dictionary<int, PlayerQuestData> quests, List<int> claimed)
{
    public bool HasUnclaimed
    {
        get
        {
            foreach (var entry in quests.Values)
            {
                if (GetState(entry) == QuestStateType.CanClaim)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The saved progress under the key; a quest seen for the first time starts at zero.</summary>
    public PlayerQuestData GetOrAdd(int key, QuestConfigItem quest)
    {
        if (!quests.TryGetValue(key, out var entry))
        {
            quests[key] = entry = new PlayerQuestData { Id = quest.QuestId };
        }

        return entry;
    }

    /// <summary>Makes these the group's only quests, each with all its levels.</summary>
    public void RegisterAll(IEnumerable<QuestConfigItem> configured)
    {
        QuestManager.Instance.ClearQuestsInGroup(group);
        foreach (var quest in configured)
        {
            Register(GetOrAdd(quest.QuestId, quest), quest, quest.Items);
        }

        DropUnregistered();
    }

    /// <summary>Builds an entry and has the quest manager advance it from now on.</summary>
    public void Register(PlayerQuestData entry, QuestConfigItem quest, ReadOnlySpan<QuestLevelConfigItem> levels)
    {
        Build(entry, quest, levels);
        QuestManager.Instance.AddQuest(quest.GetIdentityId(), entry);
    }

    /// <summary>Works out what is not saved of an entry.</summary>
    public void Build(PlayerQuestData entry, QuestConfigItem quest, ReadOnlySpan<QuestLevelConfigItem> levels)
    {
        entry.QuestGroupType = group;
        entry.CanClaimed.Clear();
        entry.RequireNumber.Clear();
        foreach (var level in levels)
        {
            entry.RequireNumber.TryAdd(level.QuestLevel, level.QuestRequireNumber);
            if (entry.CurrentValue >= level.QuestRequireNumber)
            {
                entry.CanClaimed.Add(quest.GetSavedId(level.QuestLevel));
            }
        }

        entry.QuestStateType = GetState(entry);
    }

    /// <summary>Forgets the saved progress of quests that the table no longer lists.</summary>
    public void DropUnregistered()
    {
        foreach (var (key, _) in quests.Where(pair => pair.Value.QuestGroupType == QuestGroupType.None).ToArray())
        {
            quests.Remove(key);
        }
    }

    /// <summary>Marks one level as claimed and announces it. The caller pays and saves.</summary>
    public void Claim(int key, QuestConfigItem quest, int level)
    {
        var savedId = quest.GetSavedId(level);
        if (!claimed.Contains(savedId))
        {
            claimed.Add(savedId);
        }

        if (quests.TryGetValue(key, out var entry))
        {
            entry.QuestStateType = GetState(entry);
        }

        Announce(quest);
    }

    public void Announce(QuestConfigItem quest) =>
        WorldMessenger.Publish(new UpdateQuestClaimStateMessage(group, quest.QuestType, quest.QuestTargetId));

    private QuestStateType GetState(PlayerQuestData entry)
    {
        foreach (var savedId in entry.CanClaimed)
        {
            if (!claimed.Contains(savedId))
            {
                return QuestStateType.CanClaim;
            }
        }

        return entry.CanClaimed.Count > 0 ? QuestStateType.Claimed : QuestStateType.InProgress;
    }
}
