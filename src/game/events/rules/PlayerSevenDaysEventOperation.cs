using System.Diagnostics.CodeAnalysis;

namespace Runtime.Events;

/// <summary>
/// The newcomer's event. It runs once, and each day on which the game is opened adds a day of quests.
/// </summary>
public sealed class PlayerSevenDaysEventOperation(PlayerEventData data)
{
    private const int LoginTarget = 1;

    private readonly SevenDaysConfigItem _config = DataConfigManager.Instance.Load<SevenDaysConfig>().Data;

    private static DateTime Now => TimeManager.Instance.Now;

    public static int GetKeyDailyQuest(int dayId, int questId) => questId + dayId * 100;

    /// <summary>
    /// Starts the event if the player has come far enough. True when it did, and the caller must save.
    /// </summary>
    public bool CheckAndTrigger(PlayerWorldOperation world)
    {
        if (
            data.SevenDaysTriggered
            || !world.HasReached(
                _config.UnlockWorldId,
                _config.UnlockStageId,
                _config.UnlockStallId,
                _config.RequiredStallLevel
            )
        )
        {
            return false;
        }

        data.SevenDaysTriggered = true;
        data.SevenDaysTriggeredTime = Now;
        BeginDay(1);
        WorldMessenger.Publish(new TriggeredSevenDaysEventMessage());
        return true;
    }

    public bool IsTriggeredSevenDays() => data.SevenDaysTriggered;

    /// <summary>An event started while the clock was ahead counts from now, so that it runs at most its own time.</summary>
    public double GetRemainTime() =>
        _config.Duration - (Now - (data.SevenDaysTriggeredTime = data.SevenDaysTriggeredTime.NotAhead())).TotalSeconds;

    public bool IsFinished() => GetRemainTime() <= 0;

    public int GetCurrentDay() => data.SevenDaysTriggered ? data.SevenDaysLoggedInTime : 0;

    public void SetCurrentSevenDays(int currentDay) => data.SevenDaysLoggedInTime = currentDay;

    public void SkipSevenDays() => data.SevenDaysTriggeredTime = Now.AddSeconds(-_config.Duration);

    /// <summary>Counts one day if a day boundary has passed since the last, however many have.</summary>
    public bool CheckAndUpdateDay()
    {
        var time = TimeManager.Instance;
        data.SevenDaysLastTimeRecordDay = data.SevenDaysLastTimeRecordDay.NotAhead();
        if (
            time.GetTimeInInterval(data.SevenDaysLastTimeRecordDay, _config.DayDuration)
            >= time.NowInInterval(_config.DayDuration)
        )
        {
            return false;
        }

        BeginDay(data.SevenDaysLoggedInTime + 1);
        QuestManager.Instance.UpdateQuests(QuestType.Login, LoginTarget, data.SevenDaysLoggedInTime, setValue: true);
        SaveLoadManager.Instance.Save();
        WorldMessenger.Publish(new NewDaySevenDaysEventMessage());
        return true;
    }

    /// <summary>
    /// Builds the quests of all days while the event runs: a later day's quests count from the start.
    /// </summary>
    public bool CheckAndInitQuestData()
    {
        if (!data.SevenDaysTriggered || IsFinished())
        {
            return false;
        }

        QuestManager.Instance.ClearQuestsInGroup(QuestGroupType.SevenDays);
        foreach (var day in _config.Days)
        {
            var ledger = GetLedger(day.DayId);
            foreach (var quest in day.Quests.Select(row => row.Data))
            {
                var entry = ledger.GetOrAdd(GetKeyDailyQuest(day.DayId, quest.QuestId), quest);
                if (quest.QuestType == QuestType.Login)
                {
                    entry.CurrentValue = data.SevenDaysLoggedInTime;
                }

                ledger.Register(entry, quest, quest.Items);
            }
        }

        GetLedger(dayId: 1).DropUnregistered();
        return true;
    }

    /// <summary>The quests of all days, under <see cref="GetKeyDailyQuest"/>.</summary>
    public IReadOnlyDictionary<int, PlayerQuestData> GetQuests() => data.SevenDaysPlayerQuests;

    public bool TryGetPlayerQuestData(int dayId, int questId, [MaybeNullWhen(false)] out PlayerQuestData quest) =>
        data.SevenDaysPlayerQuests.TryGetValue(GetKeyDailyQuest(dayId, questId), out quest);

    public bool IsClaimedQuest(int dayId, int savedId) =>
        data.SevenDaysClaimedRewardsWithSavedIds.TryGetValue(dayId, out var claimed) && claimed.Contains(savedId);

    public bool IsClaimedQuest(int dayId, QuestConfigItem item, int level) =>
        IsClaimedQuest(dayId, item.GetSavedId(level));

    /// <summary>Records a claim. The caller pays and saves.</summary>
    public void ClaimQuest(int dayId, QuestConfigItem item, int level)
    {
        data.SevenDaysClaimedRewardsWithSavedIds.TryAdd(dayId, []);
        GetLedger(dayId).Claim(GetKeyDailyQuest(dayId, item.QuestId), item, level);
    }

    public bool IsClaimedProgress(int milestone) => data.SevenDaysHighestClaimedMilestone >= milestone;

    /// <summary>Marks every star milestone reached as claimed. The caller pays and saves.</summary>
    public void ClaimedProgress(BigInteger currentStar)
    {
        foreach (var row in DataConfigManager.Instance.Load<SevenDaysProgressConfig>().Items)
        {
            if (row.StarMilestone <= currentStar && !IsClaimedProgress(row.StarMilestone))
            {
                data.SevenDaysHighestClaimedMilestone = row.StarMilestone;
            }
        }

        WorldMessenger.Publish(new UpdateSevenDaysMileStoneMessage());
    }

    private void BeginDay(int day)
    {
        data.SevenDaysLastTimeRecordDay = Now;
        data.SevenDaysLoggedInTime = day;
        FirebaseManager.Instance.LogEvent("seven_days_login", ("day", day));
    }

    private QuestLedger GetLedger(int dayId) =>
        new(
            QuestGroupType.SevenDays,
            data.SevenDaysPlayerQuests,
            data.SevenDaysClaimedRewardsWithSavedIds.GetValueOrDefault(dayId) ?? []
        );
}
