namespace Runtime.DataPlayer;

/// <summary>Advances the quests that the features have registered. Claims and rewards are the features' own business.</summary>
public sealed class QuestManager
{
    private readonly Dictionary<int, List<PlayerQuestData>> _playerQuests = [];
    private readonly List<IDisposable> _subscriptions = [];

    public static QuestManager Instance => GameHost.Current.GetOrCreate<QuestManager>();

    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    /// <summary>Forgets every quest and has the features register theirs. It runs again for each player loaded.</summary>
    public void Initialize()
    {
        DeInitialize();
        _playerQuests.Clear();
        On<TriggeredSevenDaysEventMessage>(_ => Saves.PlayerSevenDaysEventOperation.CheckAndInitQuestData());
        On<FinishedPrepareStageMessage>(_ => InitStageQuests());
        On<UpdatedStallLevelMessage>(_ => Saves.PlayerStageMissionOperation.EvaluateMaxOutAllStalls());
        On<UpdatedUpgradeMessage>(_ => Saves.PlayerStageMissionOperation.EvaluateUpgradeTypeTracks());
        On<TriggeredFeatureMessage>(OnFeatureTriggered);

        Saves.PlayerSevenDaysEventOperation.CheckAndInitQuestData();
        InitStageQuests();
        Saves.PlayerDailyRewardsOperation.InitDailyBattlePassQuests();

        void On<T>(Action<T> handler)
            where T : struct, IMessage => WorldMessenger.Subscribe(handler).AddTo(_subscriptions);
    }

    public void DeInitialize() => _subscriptions.DisposeAll();

    public void AddQuest(int identityId, PlayerQuestData quest)
    {
        if (!_playerQuests.TryGetValue(identityId, out var quests))
        {
            _playerQuests[identityId] = quests = [];
        }

        if (!quests.Contains(quest))
        {
            quests.Add(quest);
        }
    }

    public void ClearQuestsInGroup(QuestGroupType group)
    {
        foreach (var quests in _playerQuests.Values)
        {
            quests.RemoveAll(quest => quest.QuestGroupType == group);
        }
    }

    /// <summary>Reports something that happened. It reaches only the quests with exactly this target.</summary>
    /// <param name="setValue">Raises the progress to the value instead of adding it.</param>
    /// <param name="previousValueTargetId">An upgraded item's old level: every level it passed is reached.</param>
    public void UpdateQuests(
        QuestType type,
        int targetId,
        long value,
        bool setValue = false,
        int previousValueTargetId = 0
    )
    {
        var first = type == QuestType.UpgradeItemToLevel ? previousValueTargetId + 1 : targetId;
        for (var target = first; target <= targetId; target++)
        {
            if (!_playerQuests.TryGetValue(type.GetQuestIdentityId(target), out var quests))
            {
                continue;
            }

            // One bit per group. Listeners may rebuild their quests, so they hear only once the list has been walked.
            var groupsToTell = 0u;
            foreach (var quest in quests)
            {
                quest.CurrentValue = setValue ? Math.Max(quest.CurrentValue, value) : quest.CurrentValue + value;
                groupsToTell |= MarkReachedLevels(quest) ? 1u << (int)quest.QuestGroupType : 0;
            }

            Saves.Save();
            for (; groupsToTell != 0; groupsToTell &= groupsToTell - 1)
            {
                var group = (QuestGroupType)BitOperations.TrailingZeroCount(groupsToTell);
                WorldMessenger.Publish(new UpdateQuestClaimStateMessage(group, type, targetId));
            }

            WorldMessenger.Publish(new UpdateQuestProgressMessage(type, targetId));
        }
    }

    private static bool MarkReachedLevels(PlayerQuestData quest)
    {
        var isAnyNew = false;
        foreach (var (level, required) in quest.RequireNumber)
        {
            if (
                quest.CurrentValue >= required
                && quest.CanClaimed.Add(QuestIdExtensions.GetQuestSavedId(quest.Id, level))
            )
            {
                quest.QuestStateType = QuestStateType.CanClaim;
                isAnyNew = true;
            }
        }

        return isAnyNew;
    }

    private static void InitStageQuests()
    {
        Saves.PlayerChallengeEventOperation.InitQuests();
        foreach (var worldEvent in Saves.WorldEventOperations)
        {
            worldEvent.InitQuests();
        }

        Saves.PlayerStageMissionOperation.InitQuests();
    }

    private static void OnFeatureTriggered(TriggeredFeatureMessage message)
    {
        if (message.FeatureType == BonusFeatureType.DailyBattlePass)
        {
            Saves.PlayerDailyRewardsOperation.InitDailyBattlePassQuests();
        }
    }
}
