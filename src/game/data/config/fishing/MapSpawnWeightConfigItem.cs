/*
 * Stores spawn weights per ground and their factors per cast quality, one field for each rarity.
 * The two lookups turn a rarity into the matching field, so a new rarity needs a field and a
 * switch arm in both records.
 */
namespace Runtime.DataConfig;

/// <summary>How often each rarity bites on one ground.</summary>
public sealed record MapSpawnWeightConfigItem
{
    public int MapId { get; init; }
    public float WeightCommon { get; init; }
    public float WeightRare { get; init; }
    public float WeightEpic { get; init; }
    public float WeightLegendary { get; init; }

    public float GetWeight(RarityType rarity) =>
        rarity switch
        {
            RarityType.Common => WeightCommon,
            RarityType.Rare => WeightRare,
            RarityType.Epic => WeightEpic,
            RarityType.Legendary => WeightLegendary,
            _ => 0f,
        };
}

/// <summary>Factors on a ground's weights for one quality of cast.</summary>
public sealed record CastQualityModifierConfigItem
{
    public CastQuality Quality { get; init; }
    public float ModCommon { get; init; }
    public float ModRare { get; init; }
    public float ModEpic { get; init; }
    public float ModLegendary { get; init; }

    /// <summary>
    /// A rarity without an arm gets factor 0, as does a factor left unset. Multiplied in, 1.5 turns
    /// a weight of 20 into 30, while 0 removes it.
    /// </summary>
    public float GetModifier(RarityType rarity) =>
        rarity switch
        {
            RarityType.Common => ModCommon,
            RarityType.Rare => ModRare,
            RarityType.Epic => ModEpic,
            RarityType.Legendary => ModLegendary,
            _ => 0f,
        };
}
