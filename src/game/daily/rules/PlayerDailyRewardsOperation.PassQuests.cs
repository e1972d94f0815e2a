/*
 * Runs the daily pass's quests on a ledger laid over the saved progress and claimed ids.
 * InitDailyBattlePassQuests registers the configured quests once the pass is open, and both the
 * quest reset and the season reset go through RebuildPassQuests to register them again. The reset
 * check acts when called, not on a timer.
 */
using System.Diagnostics.CodeAnalysis;

namespace Runtime.Daily;

public sealed partial class PlayerDailyRewardsOperation
{
    /// <summary>
    /// Not saved, so a newly created object registers the quests again over the saved progress.
    /// </summary>
    private bool _hasBuiltQuests;

    /// <summary>
    /// Made anew on each read; what must last is in the two saved collections passed in.
    /// </summary>
    private QuestLedger Ledger =>
        new(
            QuestGroupType.DailyBattlePass,
            data.DailyBattlePassPlayerQuests,
            data.DailyBattlePassClaimedRewardsWithSavedIds
        );

    /// <summary>Builds the quests once, when the pass is open.</summary>
    public void InitDailyBattlePassQuests()
    {
        // Returning before the flag is set lets a later call succeed once the pass has opened.
        if (_hasBuiltQuests || !IsTriggeredDailyBattlePass)
        {
            return;
        }

        _hasBuiltQuests = true;
        Ledger.RegisterAll(_pass.Quests);
    }

    /// <summary>Starts the quests again from zero if their period is over.</summary>
    public bool CheckAndResetDailyBattlePassQuests()
    {
        if (!HasPassPeriodEnded(data.LastTimeResetDailyBattlePassQuests, _pass.IntervalTimeQuestReset))
        {
            return false;
        }

        data.LastTimeResetDailyBattlePassQuests = Time.Now;
        // Progress and claimed ids go together: ids left behind would mark the new period's quests
        // as claimed.
        data.DailyBattlePassPlayerQuests.Clear();
        data.DailyBattlePassClaimedRewardsWithSavedIds.Clear();
        RebuildPassQuests();
        return true;
    }

    public double GetRemainTimeToResetDailyBattlePassQuests() =>
        Time.RemainTimeToNextIntervalWithStartPoint(_pass.IntervalTimeQuestReset, data.TriggeredTimeDailyBattlePass);

    public IReadOnlyDictionary<int, PlayerQuestData> GetDailyBattlePassQuests() => data.DailyBattlePassPlayerQuests;

    public bool TryGetPlayerBattlePassQuestData(int questId, [MaybeNullWhen(false)] out PlayerQuestData quest) =>
        data.DailyBattlePassPlayerQuests.TryGetValue(questId, out quest);

    public bool IsCanClaimAnyDailyBattlePassQuest() => IsTriggeredDailyBattlePass && Ledger.HasUnclaimed;

    public bool IsClaimedDailyBattlePassQuest(int savedId) =>
        data.DailyBattlePassClaimedRewardsWithSavedIds.Contains(savedId);

    public void ClaimedDailyBattlePassQuest(QuestConfigItem quest, int level)
    {
        Ledger.Claim(quest.QuestId, quest, level);
        // Counted after the claim, because the ledger is given this same list.
        if (data.DailyBattlePassClaimedRewardsWithSavedIds.Count >= _pass.Quests.Length)
        {
            FirebaseManager.Instance.LogEvent("completed_all_quest_daily_battle_pass");
        }
    }

    private void RebuildPassQuests()
    {
        // Without this, InitDailyBattlePassQuests would return early and register nothing.
        _hasBuiltQuests = false;
        InitDailyBattlePassQuests();
        // Sent even if the pass is closed and nothing was registered.
        WorldMessenger.Publish(new UpdateQuestClaimStateMessage(QuestGroupType.DailyBattlePass, default, 0));
    }
}
