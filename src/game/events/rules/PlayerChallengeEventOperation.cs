using System.Diagnostics.CodeAnalysis;

namespace Runtime.Events;

/// <summary>The challenge event: a list of quests to finish within its window.</summary>
public sealed class PlayerChallengeEventOperation(PlayerEventData data, PlayerWorldData worldData)
    : ScheduledEventOperation
{
    private const int FirstWorldWithHardestLevel = 3;

    private readonly ChallengeEventConfigItem _config = DataConfigManager.Instance.Load<ChallengeEventConfig>().Data;
    private bool _hasBuiltQuests;

    protected override bool IsUnlocked => worldData.HasReached(_config.UnlockWorldId, _config.UnlockStageId);

    protected override (DateTime Start, DateTime End) Window
    {
        get => (data.ChallengeEventStartTime, data.ChallengeEventEndTime);
        set => (data.ChallengeEventStartTime, data.ChallengeEventEndTime) = value;
    }

    protected override ClockReading Reading => data.ChallengeClock;

    private QuestLedger Ledger =>
        new(
            QuestGroupType.ChallengeEvent,
            data.ChallengeEventPlayerQuests,
            data.ChallengeEventClaimedRewardWithSavedIds
        );

    /// <summary>Takes over the schedule; a new id starts the quests afresh. True when the caller must save.</summary>
    /// <remarks>
    /// A start whose clock is in question keeps the run as it stands. The run that a new one replaces is held, and
    /// comes back with its quests and claims when the schedule names it again.
    /// </remarks>
    public bool CheckAndInitChallengeEvent(long challengeEventId, DateTime startTime, DateTime endTime)
    {
        if (!BelievesClock(data.SnapshotTime) || challengeEventId == 0)
        {
            return false;
        }

        var end = Window.End;
        var isMoved = MoveWindow(startTime, endTime);
        if (challengeEventId == data.ChallengeEventId)
        {
            return isMoved;
        }

        var runs = data.ChallengeHeldRuns;
        if (data.ChallengeHeldRun is { } older)
        {
            HeldRuns.Hold(runs, older);
            data.ChallengeHeldRun = null;
        }

        var held = HeldRuns.Take(runs, challengeEventId) ?? new HeldChallengeRun();
        HeldRuns.Hold(
            runs,
            new HeldChallengeRun
            {
                Id = data.ChallengeEventId,
                Quests = data.ChallengeEventPlayerQuests,
                Claims = data.ChallengeEventClaimedRewardWithSavedIds,
                End = end,
            }
        );
        data.ChallengeEventId = challengeEventId;
        data.ChallengeEventPlayerQuests = held.Quests;
        data.ChallengeEventClaimedRewardWithSavedIds = held.Claims;
        _hasBuiltQuests = false;
        return true;
    }

    /// <summary>Builds the quests once, and only while the event is open.</summary>
    public void InitQuests()
    {
        if (_hasBuiltQuests || !IsCanShow())
        {
            return;
        }

        _hasBuiltQuests = true;
        QuestManager.Instance.ClearQuestsInGroup(QuestGroupType.ChallengeEvent);
        foreach (var quest in _config.Quests)
        {
            var entry = Ledger.GetOrAdd(quest.QuestId, quest);
            Ledger.Register(entry, quest, quest.IsRandomQuestLevel ? [DrawLevel(entry, quest)] : quest.Items);
        }

        Ledger.DropUnregistered();
    }

    public IReadOnlyDictionary<int, PlayerQuestData> GetQuests() => data.ChallengeEventPlayerQuests;

    public bool TryGetPlayerQuestData(int questId, [MaybeNullWhen(false)] out PlayerQuestData quest) =>
        data.ChallengeEventPlayerQuests.TryGetValue(questId, out quest);

    public bool IsClaimedQuest(int savedId) => data.ChallengeEventClaimedRewardWithSavedIds.Contains(savedId);

    /// <summary>Records a claim. The caller pays and saves.</summary>
    public void ClaimedQuest(QuestConfigItem item, int level) => Ledger.Claim(item.QuestId, item, level);

    public void HandleOnCompleteChallengeQuest(int savedId)
    {
        var analytics = FirebaseManager.Instance;
        (string, EventValue) season = ("event_season", data.ChallengeEventId);
        (string, EventValue) name = ("event_name", nameof(EventId.Challenge));
        analytics.LogEvent(
            "complete_challenge_event",
            season,
            name,
            ("mission_id", $"{savedId}"),
            ("event_time_in", GetRemainTimeToStart()),
            ("event_time_out", GetRemainTime())
        );
        if (data.ChallengeEventClaimedRewardWithSavedIds.Count >= _config.Quests.Length)
        {
            analytics.LogEvent("complete_full_challenge_event", season, name);
        }
    }

    private QuestLevelConfigItem DrawLevel(PlayerQuestData entry, QuestConfigItem quest)
    {
        if (!entry.IsInitRandomLevel)
        {
            var spared = worldData.CurrentWorldId < FirstWorldWithHardestLevel ? 1 : 0;
            entry.IsInitRandomLevel = true;
            entry.RandomQuestLevelIndex = RandomSource.Game.Range(0, quest.Items.Length - spared);
        }

        // The table may have lost a level since the draw was saved.
        entry.RandomQuestLevelIndex = Math.Min(entry.RandomQuestLevelIndex, quest.Items.Length - 1);
        return quest.Items[entry.RandomQuestLevelIndex];
    }
}
