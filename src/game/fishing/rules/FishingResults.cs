namespace Runtime.Fishing;

/// <summary>A fish on the hook.</summary>
public readonly record struct FishCatchRoll(RarityType Rarity, int FishId);

/// <summary>A fish that has been landed and weighed.</summary>
public readonly record struct FishBatchCatch(RarityType Rarity, int FishId, float WeightKg);

/// <summary>
/// The rewards listed for a caught species, which are reported but not paid, and the milestones it reached.
/// </summary>
public readonly record struct FishingCatchResult(
    ResourceData[] Rewards,
    List<ProgressionMilestoneConfigItem> NewlyUnlockedMilestones
);

/// <summary>Pass rewards that have been marked as claimed and are for the caller to pay.</summary>
public readonly record struct FishingMilestoneClaimResult(ResourceData[] FreeRewards, ResourceData[] PremiumRewards);

/// <summary>The pity step that decided a fish's rarity, if one did.</summary>
public readonly record struct PityCheckResult(PityMilestoneConfigItem? Milestone)
{
    public static PityCheckResult None => default;

    public bool IsTriggered => Milestone is not null;
}

/// <summary>How a fight ended.</summary>
public enum FishingResultReason : byte
{
    None = 0,
    Win = 1,
    SnappedLine = 2,
    FishEscaped = 3,
    CutBait = 4,
}
