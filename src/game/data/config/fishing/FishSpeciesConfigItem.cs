/*
 * Defines the fish species and, separately, the fight settings that species of one rarity share.
 * The two meet through Rarity: FishingEventConfigItem filters species by it and finds the
 * difficulty row by it.
 */
namespace Runtime.DataConfig;

public sealed record FishSpeciesConfigItem
{
    public int FishId { get; init; }
    public RarityType Rarity { get; init; }
    public ResourceData[] RewardResources { get; init; } = [];
}

/// <summary>How heavy the fish of one rarity are and how they fight.</summary>
public sealed record FishRarityDifficultyConfigItem
{
    public RarityType Rarity { get; init; }
    /// <summary>
    /// Minimum and maximum are independent values that nothing here compares, so an edit must keep
    /// each pair in order.
    /// </summary>
    public float WeightMinKg { get; init; }
    public float WeightMaxKg { get; init; }
    public float TensionInitialMinPct { get; init; }
    public float TensionInitialMaxPct { get; init; }
    public float FishForceMultiplier { get; init; }
    public float BurstDurationMinSeconds { get; init; }
    public float BurstDurationMaxSeconds { get; init; }
    public float NormalDurationMinSeconds { get; init; }
    public float NormalDurationMaxSeconds { get; init; }
    public float TiredDurationMinSeconds { get; init; }
    public float TiredDurationMaxSeconds { get; init; }
}
