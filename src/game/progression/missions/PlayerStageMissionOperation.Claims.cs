using System.Diagnostics.CodeAnalysis;

namespace Runtime.Progression;

public sealed partial class PlayerStageMissionOperation
{
    private const int RewardIncomeSeconds = 2;
    private const int LeastRewardGold = 10;

    public static bool IsGoldReward(ResourceData reward) =>
        reward.ResourceId == MoneyType.Gold || reward.ResourceId == MoneyType.GoldWorldEvent;

    public static ResourceData[] GetRewardsForLevel(StageMissionTrackConfigItem track, int level) =>
        Array.Find(track.Quest.Items, item => item.QuestLevel == level)?.Rewards ?? [];

    /// <summary>Twice the home stage's gold per second, never below a floor.</summary>
    public BigInteger CalculateMissionReward() =>
        BigInteger.Max(HomeGoldPerSecond() * RewardIncomeSeconds, LeastRewardGold);

    // The stage in play knows its own income; while it is an event's, the missions' stage is priced from its records,
    // for the event's gold per second runs to many times the home stage's and would be paid out as home gold.
    private BigInteger HomeGoldPerSecond() =>
        Saves.PlayedStage is { IsInEventWorld: false } stage
            ? stage.CalculateGoldGainInSeconds()
            : HomeStage.GoldPerSecond(world.Stalls, world.Upgrades);

    /// <summary>The rewards as they would be paid now: gold follows the stage's income, not the table.</summary>
    public List<ResourceData> ApplyRewardFormula(IEnumerable<ResourceData> rewards)
    {
        var gold = long.CreateSaturating(CalculateMissionReward());
        return [.. rewards.Select(reward => IsGoldReward(reward) ? reward with { ResourceNumber = gold } : reward)];
    }

    /// <summary>The lowest level of a track that is reached and unclaimed.</summary>
    public bool TryGetClaimableLevel(
        int trackId,
        [NotNullWhen(true)] out StageMissionTrackConfigItem? track,
        out int level
    )
    {
        track = FindTrack(trackId);
        var reached = track is null ? null : FindEntry(track)?.CanClaimed;
        var savedId = reached?.Where(id => !IsClaimedQuest(id)).Min(id => (int?)id);
        level = savedId - QuestIdExtensions.GetQuestSavedId(trackId, 0) ?? 0;
        return track is not null && savedId is not null;
    }

    /// <summary>Pays one level and saves. Null when there is nothing to claim.</summary>
    public List<ResourceData>? ClaimTrack(int trackId)
    {
        if (!TryGetClaimableLevel(trackId, out var track, out var level))
        {
            return null;
        }

        var rewards = ApplyRewardFormula(GetRewardsForLevel(track, level));
        Saves.PlayerResourceOperation.AddResources(rewards, ResourceEarnSourceType.StageMissionQuest, $"{trackId}");
        Saves.Save();
        data.StageMissionClaimedRewardsWithSavedIds.TryAdd(StageKey, []);
        Ledger.Claim(GetQuestKey(track.Quest), track.Quest, level);
        return rewards;
    }

    /// <summary>Claims one level of every track that has one, and tells how many did.</summary>
    public int ClaimAll() => Tracks.Count(track => ClaimTrack(track.Quest.QuestId) is not null);
}
