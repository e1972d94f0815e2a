/*
 * Joins the quests configured for one event mode with the player's records into steps, and pays
 * the steps that are due. GetSteps builds a new list from GetQuests on each call; ClaimAll walks
 * such a list for the current event and mode, passes badges to Award and saves once after the
 * loop. The class holds no state of its own, as claims are recorded through WorldEvent.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>A mode's quests joined with the player's progress in the running event, and their payment.</summary>
public static class WorldEventTrack
{
    public static RewardEventWorldQuestConfigItem[] GetQuests(EventId eventId, EventMode mode) =>
        DataConfigManager
            .Instance.Load<RewardEventWorldConfig>(DataConfigKeys.GetEventWorldRewards(eventId))
            .GetData(mode)
            .Items;

    /// <summary>A quest that the player has no record of is left out.</summary>
    public static List<Step> GetSteps(EventId eventId, EventMode mode)
    {
        List<Step> steps = [];
        foreach (var quest in GetQuests(eventId, mode))
        {
            // A quest left out here still counts in GetQuests, so a total taken from there can
            // exceed the number of steps.
            if (WorldEvent.TryGetPlayerQuestData(quest.Data.QuestId, out var record))
            {
                steps.Add(new Step(quest.Data, quest.BadgeMileStone, record));
            }
        }

        return steps;
    }

    /// <summary>Pays everything that is due on both tracks, saves, and returns what was granted.</summary>
    public static List<ResourceData> ClaimAll()
    {
        List<ResourceData> granted = [];
        var hasPass = WorldEvent.IsUnlockedBattlePass();
        foreach (var step in GetSteps(WorldEvent.EventId, WorldEvent.CurrentEventMode))
        {
            // Event 3 and quest 12 give "3012", which is sure to differ between events only while
            // quest ids stay below 1000. Both tracks share the id and are told apart by their
            // source type.
            var sourceId = $"{(int)WorldEvent.EventId * 1000 + step.Quest.QuestId}";
            if (step.Record.QuestStateType == QuestStateType.CanClaim)
            {
                granted.AddRange(
                    Wallet.AddResource(step.FreeReward, ResourceEarnSourceType.WorldEventReward, sourceId)
                );
                WorldEvent.ClaimedQuest(step.Quest, level: 0);
                Award(step.Badge);
                FirebaseManager.Instance.LogEvent(
                    "claim_quest_world_event",
                    ("mission_id", step.Quest.QuestId),
                    ("event_name", WorldEvent.EventId.ToString()),
                    ("event_season", WorldEvent.CurrentId)
                );
            }

            // Tested apart from the free claim, because a pass bought later must still pay steps
            // whose free reward is already taken. IsReached holds for CanClaim and Claimed alike.
            if (hasPass && step.IsReached && !WorldEvent.IsClaimedPremium(step.Quest, level: 0))
            {
                granted.AddRange(
                    Wallet.AddResource(step.PremiumReward, ResourceEarnSourceType.WorldEventRewardPremium, sourceId)
                );
                WorldEvent.ClaimedQuestPremium(step.Quest, level: 0);
            }
        }

        Saves.Save();
        return granted;
    }

    private static void Award(EventBadge badge)
    {
        // Runs for every free claim, so the toast depends on TrySetBadge accepting the badge.
        if (Saves.PlayerGeneralOperation.TrySetBadge(WorldEvent.EventId, WorldEvent.CurrentEventMode, badge))
        {
            Toast.Success(LocalizeKeys.GetUnlockBadge(badge));
        }
    }

    /// <summary>One quest of the track. World events use only a quest's first level.</summary>
    public sealed record Step(QuestConfigItem Quest, EventBadge Badge, PlayerQuestData Record)
    {
        /// <summary>
        /// Matches the level: 0 that ClaimAll passes when it records a claim; a quest with no
        /// levels throws here.
        /// </summary>
        public QuestLevelConfigItem Level => Quest.Items[0];

        public ResourceData FreeReward => Level.Rewards[0];

        public ResourceData PremiumReward => PlayerWorldEventOperation.GetPremiumReward(Level);

        public bool IsReached => Record.QuestStateType is QuestStateType.CanClaim or QuestStateType.Claimed;
    }
}
