/*
 * Answers the red-dot questions about the seven-days event, the challenge and the world event.
 * Create wraps each method in a rule, and the method reads the saves or the stage afresh each time
 * the rule is asked. Each stops at the first claimable thing it meets. The challenge and world
 * event questions also notify their operation when they find an unclaimed quest, so asking them is
 * more than a read.
 */
namespace Runtime.LiveOps;

public static partial class NotificationCheckFactory
{
    // A seven-days quest is kept under its day times this, plus its number within the day.
    private const int QuestKeysPerDay = 100;

    private static bool HasSevenDaysMilestone()
    {
        var stars = Saves.PlayerResourceOperation.GetResource(MoneyType.SevenDaysStar);
        return Tables
            .Load<SevenDaysProgressConfig>()
            .Items.Any(row =>
                stars >= row.StarMilestone && !Saves.PlayerSevenDaysEventOperation.IsClaimedProgress(row.StarMilestone)
            );
    }

    /// <summary>
    /// Integer division recovers the day from the key: 203 gives day 2, which is passed over while
    /// today is 1.
    /// </summary>
    private static bool HasSevenDaysQuest()
    {
        var sevenDays = Saves.PlayerSevenDaysEventOperation;
        if (!sevenDays.IsTriggeredSevenDays() || sevenDays.IsFinished())
        {
            return false;
        }

        var today = sevenDays.GetCurrentDay();
        return sevenDays
            .GetQuests()
            .Select(entry => (Day: entry.Key / QuestKeysPerDay, entry.Value.CanClaimed))
            .Any(quest => quest.Day <= today && quest.CanClaimed.Any(id => !sevenDays.IsClaimedQuest(quest.Day, id)));
    }

    private static bool HasChallengeQuest()
    {
        var challenge = Saves.PlayerChallengeEventOperation;
        if (!challenge.IsCanShow())
        {
            return false;
        }

        foreach (var id in challenge.GetQuests().Values.SelectMany(quest => quest.CanClaimed))
        {
            if (!challenge.IsClaimedQuest(id))
            {
                challenge.HandleOnCompleteChallengeQuest(id);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// For each id the free reward is looked at before the premium one, which counts only once the
    /// pass is unlocked. A premium find lights the dot without calling the handler.
    /// </summary>
    private static bool HasWorldEventQuest()
    {
        if (Stage.WorldEventOperation is not { } worldEvent || !worldEvent.IsCanShow())
        {
            return false;
        }

        foreach (var id in worldEvent.GetQuests().Values.SelectMany(quest => quest.CanClaimed))
        {
            if (!worldEvent.IsClaimedQuest(id))
            {
                worldEvent.HandleOnCompleteQuestWorldEvent();
                return true;
            }

            if (worldEvent.IsUnlockedBattlePass() && !worldEvent.IsClaimedPremium(id))
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasRankingToIntroduce() =>
        Stage.WorldEventOperation is { CurrentEventMode: not EventMode.None, IsIntroduceRank: false } worldEvent
        && worldEvent.IsCanShow();
}
