/*
 * Makes the random and milestone choices behind a catch: its rarity, its species and its weight.
 * The methods keep no state, so the caller passes in the weight total and the used milestones, and
 * has to record a milestone as used itself.
 */
namespace Runtime.Fishing;

/// <summary>Decides what bites.</summary>
public static class FishSpawnResolver
{
    /// <summary>
    /// Weights are computed in this order and the drawn index is read back from it, so both uses
    /// must share this one array.
    /// </summary>
    private static readonly RarityType[] Rarities =
    [
        RarityType.Common,
        RarityType.Rare,
        RarityType.Epic,
        RarityType.Legendary,
    ];

    /// <summary>
    /// Only the first reached step not yet used counts: it waits for a cast of its quality, and later steps wait for
    /// it.
    /// </summary>
    public static PityCheckResult CheckPity(
        float totalWeightKg,
        CastQuality quality,
        IEnumerable<PityMilestoneConfigItem> steps,
        IReadOnlyCollection<int> usedIndices
    )
    {
        // Suppose step 1 needs 10 kg and a Perfect cast, step 2 needs 20 kg and a Good one, and
        // the total is 25. A Good cast gets nothing, because step 1 comes first and is still
        // waiting.
        var next = steps
            .Where(step => step.RequiredTotalWeightKg <= totalWeightKg && !usedIndices.Contains(step.PityIndex))
            .MinBy(step => step.PityIndex);
        // With no step left, null equals no quality and the result is None.
        return next?.RequiredCastQuality == quality ? new PityCheckResult(next) : PityCheckResult.None;
    }

    public static RarityType ResolveRarityByRng(
        MapSpawnWeightConfigItem map,
        CastQuality quality,
        CastQualityModifierConfigItem[] modifiers
    )
    {
        var modifier = FindModifier(modifiers, quality);
        // A map weight of 60 with a modifier of 0.5 counts as 30. Only the proportions between the
        // four products matter to the draw.
        var weights = Array.ConvertAll(Rarities, rarity => map.GetWeight(rarity) * modifier.GetModifier(rarity));
        return Rarities[
            MathHelper.RandomChoiceFollowingDistribution(
                weights,
                $"The spawn weights of fishing map {map.MapId} for a {quality} cast"
            )
        ];
    }

    public static CastQualityModifierConfigItem FindModifier(
        CastQualityModifierConfigItem[] modifiers,
        CastQuality quality
    ) => modifiers.FirstOrBlank(row => row.Quality, quality);

    /// <summary>
    /// An empty pool throws instead of returning an id that belongs to no fish.
    /// </summary>
    public static int ResolveFishId(IReadOnlyList<FishSpeciesConfigItem> pool) =>
        pool.Count > 0
            ? RandomSource.Game.Pick(pool).FishId
            : throw new InvalidOperationException(
                "The fish species pool is empty: the catalogue has no species for this map and rarity."
            );

    public static float RollWeightKg(FishRarityDifficultyConfigItem difficulty) =>
        RandomSource.Game.Range(difficulty.WeightMinKg, difficulty.WeightMaxKg);
}
