namespace Runtime.DataConfig;

/// <summary>The whole balance of the fishing event.</summary>
public sealed class FishingEventConfig : SingleRowTable<FishingEventConfigItem>;

public sealed record FishingEventConfigItem
{
    public FishingGeneralTuningConfig GeneralTuning { get; init; } = new();
    public OfflineEventScheduleConfig OfflineSchedule { get; init; } = new();
    public FishRarityDifficultyConfigItem[] FishDifficulties { get; init; } = [];
    public MapSpawnWeightConfigItem[] MapSpawnWeights { get; init; } = [];
    public CastQualityModifierConfigItem[] CastQualityModifiers { get; init; } = [];
    public RodConfigItem[] Rods { get; init; } = [];
    public PityMilestoneConfigItem[] PityMilestones { get; init; } = [];
    public FishSpeciesConfigItem[] FishSpecies { get; init; } = [];
    public ProgressionMilestoneConfigItem[] ProgressionMilestones { get; init; } = [];
    public IAPProductId EventPassProductId { get; init; }
    public FishingMilestoneRewardConfigItem[] MilestoneRewards { get; init; } = [];

    public FishRarityDifficultyConfigItem GetDifficulty(RarityType rarity) =>
        FishDifficulties.FirstOrBlank(row => row.Rarity, rarity);

    public MapSpawnWeightConfigItem GetMap(int mapId) => MapSpawnWeights.FirstOrBlank(row => row.MapId, mapId);

    public RodConfigItem GetRod(int rodId) => Rods.FirstOrBlank(row => row.RodId, rodId);

    /// <summary>Every species of the rarity. Grounds differ in their odds, not in their species.</summary>
    public List<FishSpeciesConfigItem> GetFishPool(RarityType rarity) =>
        [.. FishSpecies.Where(fish => fish.Rarity == rarity)];
}

/// <summary>
/// When an event runs that keeps its own calendar, counted from the moment the player first reaches it.
/// </summary>
public sealed record OfflineEventScheduleConfig
{
    public int RequiredWorldId { get; init; }
    public int RequiredStageId { get; init; }
    public int RequiredStallNumber { get; init; }
    public int DurationDays { get; init; }
    public int CooldownDays { get; init; }
}

/// <summary>A rod's bonuses, as fractions.</summary>
public sealed record RodConfigItem
{
    public int RodId { get; init; }
    public float TensionResistPct { get; init; }
    public float ReelingPowerPct { get; init; }
    public float PerfectZoneBuffPct { get; init; }
}
