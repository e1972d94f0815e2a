using System.Diagnostics.CodeAnalysis;

namespace Runtime.Events;

public sealed partial class PlayerWorldEventOperation
{
    private bool _hasBuiltQuests;

    public QuestGroupType QuestGroupType =>
        EventId switch
        {
            EventId.Mining => QuestGroupType.WorldEventMining,
            EventId.Seaport => QuestGroupType.WorldEventSeaport,
            EventId.Moon => QuestGroupType.WorldEventMoon,
            EventId.OldWest => QuestGroupType.WorldEventOldWest,
            _ => QuestGroupType.None,
        };

    public int PlayerRewardMilestone => data.CurrentRewardMilestone;

    private QuestLedger Ledger => new(QuestGroupType, data.EventPlayerQuests, data.EventClaimedRewardWithSavedIds);

    private bool HasLeftOvers =>
        data.EventNotClaimedRewardWithSavedIds.Count > 0 || data.PremiumEventNotClaimedRewardWithSavedIds.Count > 0;

    // Thresholds and left-over rewards are those of Normal, whatever the mode played.
    private IEnumerable<QuestConfigItem> NormalQuests =>
        DataConfigManager
            .Instance.Load<RewardEventWorldConfig>(DataConfigKeys.GetEventWorldRewards(EventId))
            .GetData(EventMode.Normal)
            .Items.Select(item => item.Data);

    /// <summary>A level's premium reward, or its stand-in when the player already owns that outfit.</summary>
    public static ResourceData GetPremiumReward(QuestLevelConfigItem level) =>
        level.Rewards.Length > 2 && !Saves.PlayerResourceOperation.CanAddMoreResourceId(level.Rewards[1].ResourceId)
            ? level.Rewards[2]
            : level.Rewards[1];

    /// <summary>Builds the quests once, and only while the event is open.</summary>
    public void InitQuests()
    {
        if (_hasBuiltQuests || !IsCanShow())
        {
            return;
        }

        _hasBuiltQuests = true;
        Ledger.RegisterAll(NormalQuests);
    }

    public IReadOnlyDictionary<int, PlayerQuestData> GetQuests() => data.EventPlayerQuests;

    public bool TryGetPlayerQuestData(int questId, [MaybeNullWhen(false)] out PlayerQuestData quest) =>
        data.EventPlayerQuests.TryGetValue(questId, out quest);

    public bool IsClaimedQuest(int savedId) => data.EventClaimedRewardWithSavedIds.Contains(savedId);

    public bool IsClaimedPremium(int savedId) => data.PremiumEventClaimedRewardWithSavedIds.Contains(savedId);

    public bool IsClaimedPremium(QuestConfigItem item, int level) => IsClaimedPremium(item.GetSavedId(level));

    /// <summary>Records the claim of a free reward. The caller pays and saves.</summary>
    public void ClaimedQuest(QuestConfigItem item, int level) => Ledger.Claim(item.QuestId, item, level);

    /// <summary>Records the claim of a premium reward. The caller pays and saves.</summary>
    public void ClaimedQuestPremium(QuestConfigItem item, int level)
    {
        if (!IsClaimedPremium(item, level))
        {
            data.PremiumEventClaimedRewardWithSavedIds.Add(item.GetSavedId(level));
        }

        Ledger.Announce(item);
    }

    public void HandleOnCompleteQuestWorldEvent() =>
        SetQuestMilestone(data.EventPlayerQuests.Values.Count(quest => quest.CanClaimed.Count > 0));

    /// <summary>Reports a milestone to analytics if it is the highest so far.</summary>
    public void SetQuestMilestone(int milestone)
    {
        if (milestone <= data.CurrentRewardMilestone)
        {
            return;
        }

        data.CurrentRewardMilestone = milestone;
        LogStandingEvent("milestone_event");
    }

    public bool ShouldClaimRewardsNotClaimed() => !data.FinishedClaimedAll && HasLeftOvers;

    /// <summary>
    /// Pays what was reached but not claimed when the last instance ended, saves, and returns it merged.
    /// </summary>
    public ResourceData[] ClaimRewardsNotClaimed()
    {
        List<ResourceData> paid = [];
        foreach (var quest in NormalQuests)
        {
            foreach (var level in quest.Items)
            {
                var savedId = quest.GetSavedId(level.QuestLevel);
                if (data.EventNotClaimedRewardWithSavedIds.Contains(savedId))
                {
                    Pay(quest, level.Rewards[0], ResourceEarnSourceType.WorldEventReward);
                }

                if (data.PremiumEventNotClaimedRewardWithSavedIds.Contains(savedId))
                {
                    Pay(quest, GetPremiumReward(level), ResourceEarnSourceType.WorldEventRewardPremium);
                }
            }
        }

        data.FinishedClaimedAll = true;
        data.EventNotClaimedRewardWithSavedIds.Clear();
        data.PremiumEventNotClaimedRewardWithSavedIds.Clear();
        Saves.Save();
        return paid.MergeRewards();

        void Pay(QuestConfigItem quest, ResourceData reward, ResourceEarnSourceType source)
        {
            Saves.PlayerResourceOperation.AddResource(reward, source, $"{quest.QuestId + (int)EventId * 1000}");
            paid.Add(reward);
        }
    }

    private void CollectLeftOvers()
    {
        data.FinishedClaimedAll = false;
        int[] reached =
        [
            .. from quest in NormalQuests
            where data.EventPlayerQuests.ContainsKey(quest.QuestId)
            from level in quest.Items
            where data.EventPlayerQuests[quest.QuestId].CurrentValue >= level.QuestRequireNumber
            select quest.GetSavedId(level.QuestLevel),
        ];
        // The settlement owes them from now on, so they count as claimed in the run, should it come back to be
        // played on.
        Owe(data.EventNotClaimedRewardWithSavedIds, data.EventClaimedRewardWithSavedIds);
        if (IsUnlockedBattlePass())
        {
            Owe(data.PremiumEventNotClaimedRewardWithSavedIds, data.PremiumEventClaimedRewardWithSavedIds);
        }

        foreach (var quest in data.EventPlayerQuests.Values)
        {
            quest.CanClaimed.Clear();
        }

        void Owe(List<int> owed, List<int> claimed)
        {
            int[] unclaimed = [.. reached.Except(claimed)];
            owed.AddRange(unclaimed);
            claimed.AddRange(unclaimed);
        }
    }
}
