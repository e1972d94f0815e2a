namespace Runtime.DataConfig;

/// <summary>A rarity that is promised once a total weight is caught and a cast has the right quality.</summary>
public sealed record PityMilestoneConfigItem
{
    public int PityIndex { get; init; }
    public float RequiredTotalWeightKg { get; init; }
    public RarityType ScriptedRarity { get; init; }
    public CastQuality RequiredCastQuality { get; init; }
}

/// <summary>A ground or a rod that a total weight unlocks.</summary>
public sealed record ProgressionMilestoneConfigItem
{
    public int Level { get; init; }
    public float RequiredTotalWeightKg { get; init; }
    public ProgressionUnlockType UnlockType { get; init; }
    public int UnlockId { get; init; }
}

public enum ProgressionUnlockType
{
    Map = 0,
    Rod = 1,
}

/// <summary>One step of the fishing pass.</summary>
public sealed record FishingMilestoneRewardConfigItem
{
    public int RewardMilestoneId { get; init; }
    public float RequiredTotalWeightKg { get; init; }
    public ResourceData FreeReward { get; init; }
    public ResourceData PremiumReward { get; init; }
}
