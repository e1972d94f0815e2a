/*
 * Total weight earns rewards on two tracks, a free one and a premium one that also needs the event
 * pass. Each track keeps its own list of claimed milestone ids, and the CanClaim methods combine
 * that list with the weight. They serve both the check for waiting rewards and the claim itself,
 * so the two cannot disagree.
 */
namespace Runtime.Fishing;

public sealed partial class PlayerFishingEventOperation
{
    public bool HasBoughtEventPass => data.HasBoughtEventPass;

    public IAPProductId EventPassProductId => Config.EventPassProductId;

    /// <summary>
    /// Also opens the premium rewards of milestones already reached: bought after three of them,
    /// the pass makes all three claimable. A new cycle clears it.
    /// </summary>
    public void BuyEventPass() => data.HasBoughtEventPass = true;

    public bool IsMilestoneReached(FishingMilestoneRewardConfigItem milestone) =>
        TotalWeightKg >= milestone.RequiredTotalWeightKg;

    /// <summary>
    /// The list holds RewardMilestoneId values, not positions in the config.
    /// </summary>
    public bool IsClaimedFreeMilestone(int milestoneId) => data.ClaimedMilestoneFreeIndices.Contains(milestoneId);

    public bool IsClaimedPremiumMilestone(int milestoneId) => data.ClaimedMilestonePremiumIndices.Contains(milestoneId);

    public bool CanClaimFreeMilestone(FishingMilestoneRewardConfigItem milestone) =>
        IsMilestoneReached(milestone) && !IsClaimedFreeMilestone(milestone.RewardMilestoneId);

    public bool CanClaimPremiumMilestone(FishingMilestoneRewardConfigItem milestone) =>
        HasBoughtEventPass && IsMilestoneReached(milestone) && !IsClaimedPremiumMilestone(milestone.RewardMilestoneId);

    public bool HasAnyClaimableMilestoneReward() =>
        Config.MilestoneRewards.Any(milestone =>
            CanClaimFreeMilestone(milestone) || CanClaimPremiumMilestone(milestone)
        );

    /// <summary>Marks everything claimable on both tracks. The caller pays and saves.</summary>
    public FishingMilestoneClaimResult ClaimAllMilestoneRewards()
    {
        // Picks come before marks, because the predicates read the lists that the marks extend.
        var free = Array.FindAll(Config.MilestoneRewards, CanClaimFreeMilestone);
        var premium = Array.FindAll(Config.MilestoneRewards, CanClaimPremiumMilestone);
        data.ClaimedMilestoneFreeIndices.AddRange(free.Select(milestone => milestone.RewardMilestoneId));
        data.ClaimedMilestonePremiumIndices.AddRange(premium.Select(milestone => milestone.RewardMilestoneId));
        // A second call finds nothing more to claim, so a caller that drops this result loses the
        // rewards.
        return new FishingMilestoneClaimResult(
            [.. free.Select(milestone => milestone.FreeReward)],
            [.. premium.Select(milestone => milestone.PremiumReward)]
        );
    }
}
