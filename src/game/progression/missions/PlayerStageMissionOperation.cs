namespace Runtime.Progression;

/// <summary>
/// The missions of the current stage of the first world. A track is one quest, and each of its levels is a milestone
/// with a reward. They follow the normal worlds' record even while an event world is played: its guests and hires count
/// and its levels are claimed there, priced by the home stage's own stalls, but its stalls and upgrades are the event's
/// own, and advance none of the home stage's tracks about its stalls and upgrades.
/// </summary>
public sealed partial class PlayerStageMissionOperation(PlayerEventData data, PlayerWorldData world)
{
    public const int SupportedWorldId = 1;

    /// <summary>The target of a track that nothing reports to.</summary>
    public const int UnwiredQuestTargetId = -1;

    private StageMissionConfig? _config;
    private (int VisualWorldId, int WorldId, int StageId) _homeKey;
    private StageSetup? _homeStage;

    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    private StageMissionTrackConfigItem[] Tracks =>
        world.CurrentWorldId == SupportedWorldId ? _config?.GetTracks(world.CurrentStageId) ?? [] : [];

    private int StageKey => GetStageKey(world.CurrentWorldId, world.CurrentStageId);

    /// <summary>The tables of the stage that the missions are about, which an event world being played is not.</summary>
    public StageSetup HomeStage
    {
        get
        {
            var key = (world.VisualWorldId, world.CurrentWorldId, world.CurrentStageId);
            if (_homeStage is null || key != _homeKey)
            {
                (_homeKey, _homeStage) = (
                    key,
                    StageSetup.ForWorld(key.VisualWorldId, key.CurrentWorldId, key.CurrentStageId)
                );
            }

            return _homeStage;
        }
    }

    private QuestLedger Ledger =>
        new(
            QuestGroupType.StageMission,
            data.StageMissionPlayerQuests,
            data.StageMissionClaimedRewardsWithSavedIds.GetValueOrDefault(StageKey) ?? []
        );

    public static int GetStageKey(int worldId, int stageId) => worldId * 100 + stageId;

    public static bool IsAggregateMaxOutTrack(StageMissionTrackConfigItem track) =>
        track.Quest.QuestType == QuestType.MaxAllStalls;

    /// <summary>Builds the current stage's tracks from their saved progress and sets them running.</summary>
    public void InitQuests()
    {
        QuestManager.Instance.ClearQuestsInGroup(QuestGroupType.StageMission);

        // An event's stalls reuse the ids by which the tracks name the home stage's stalls, so there those tracks wait.
        var isAway = Saves.PlayedStage is { IsInEventWorld: true };
        _config =
            world.CurrentWorldId == SupportedWorldId
                ? DataConfigManager.Instance.Load<StageMissionConfig>(DataConfigKeys.GetStageMission(SupportedWorldId))
                : null;
        foreach (var quest in Tracks.Select(track => track.Quest))
        {
            var entry = Ledger.GetOrAdd(GetQuestKey(quest), quest);
            if (
                quest
                    is { QuestTargetId: UnwiredQuestTargetId }
                        or { QuestType: QuestType.UnlockUpgrade or QuestType.MaxAllStalls }
                || (isAway && IsAboutAStall(quest))
            )
            {
                Ledger.Build(entry, quest, quest.Items);
            }
            else
            {
                Ledger.Register(entry, quest, quest.Items);
            }
        }

        EvaluateMaxOutAllStalls();
        EvaluateUpgradeTypeTracks();
    }

    private static bool IsAboutAStall(QuestConfigItem quest) =>
        quest.QuestType is QuestType.UnlockStall or QuestType.UpgradeStallToLevel or QuestType.SellFoodOfStall;

    public bool IsMaxOutAllStalls() =>
        Saves.PlayedStage is { IsInEventWorld: false } stage
        && stage.CurrentStallsConfig.All(config =>
            world.Stalls.TryGetValue(config.StallId, out var stall) && stall.Level >= stage.CurrentStallMaxLevel
        );

    public void EvaluateMaxOutAllStalls()
    {
        if (Array.Find(Tracks, IsAggregateMaxOutTrack) is { } track && IsMaxOutAllStalls())
        {
            Complete(track);
        }
    }

    public void EvaluateUpgradeTypeTracks()
    {
        if (Saves.PlayedStage is { IsInEventWorld: true })
        {
            return;
        }

        foreach (var track in Tracks)
        {
            if (
                track.Quest is { QuestType: QuestType.UnlockUpgrade, QuestTargetId: > 0 and var upgradeId }
                && world.Upgrades.Contains(upgradeId)
            )
            {
                Complete(track);
            }
        }
    }

    /// <summary>
    /// Raises the hiring tracks to the workers who are on the stage. One whose crate was still shut when the map went
    /// down joins the next map unreported, and no further hire could make up for them.
    /// </summary>
    public void EvaluateHiringTracks(int workersHired)
    {
        foreach (var track in Tracks.Where(track => track.Quest.QuestType == QuestType.HireStaff))
        {
            if (FindEntry(track) is { } entry && entry.CurrentValue < workersHired)
            {
                var quest = track.Quest;
                entry.CurrentValue = workersHired;
                Ledger.Build(entry, quest, quest.Items);
                Ledger.Announce(quest);
                WorldMessenger.Publish(new UpdateQuestProgressMessage(quest.QuestType, quest.QuestTargetId));
            }
        }
    }

    private int GetQuestKey(QuestConfigItem quest) => StageKey * 100 + quest.QuestId;

    private PlayerQuestData? FindEntry(StageMissionTrackConfigItem track) =>
        data.StageMissionPlayerQuests.GetValueOrDefault(GetQuestKey(track.Quest));

    // A track that is judged by the stage's state has no count: it reaches all its levels at once.
    private void Complete(StageMissionTrackConfigItem track)
    {
        if (FindEntry(track) is { QuestStateType: QuestStateType.InProgress } entry)
        {
            var quest = track.Quest;
            entry.CanClaimed.UnionWith(quest.Items.Select(level => quest.GetSavedId(level.QuestLevel)));
            entry.QuestStateType = QuestStateType.CanClaim;
            WorldMessenger.Publish(new UpdateQuestProgressMessage(quest.QuestType, quest.QuestTargetId));
        }
    }
}
