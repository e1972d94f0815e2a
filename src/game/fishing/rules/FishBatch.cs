namespace Runtime.Fishing;

/// <summary>A cast with a multiplier hooks several fish, fights the best of them and lands all or none.</summary>
public static class FishBatch
{
    public static FishCatchRoll[] Roll(IFishingSessionOperation session, CastQuality quality, int multiplier)
    {
        var rolls = new FishCatchRoll[Math.Max(1, multiplier)];
        for (var i = 0; i < rolls.Length; i++)
        {
            var rarity = session.ResolveRarity(quality, out _);
            rolls[i] = new FishCatchRoll(rarity, session.ResolveFishId(rarity));
        }

        return rolls;
    }

    /// <summary>The rarest; among equals, the first.</summary>
    public static FishCatchRoll GetFought(IEnumerable<FishCatchRoll> rolls) => rolls.MaxBy(roll => roll.Rarity);

    /// <summary>Weighs each fish by its own rarity. Nothing is registered yet.</summary>
    public static FishBatchCatch[] Weigh(IFishingSessionOperation session, IEnumerable<FishCatchRoll> rolls) =>
        [
            .. rolls.Select(roll => new FishBatchCatch(
                roll.Rarity,
                roll.FishId,
                FishSpawnResolver.RollWeightKg(session.GetDifficulty(roll.Rarity))
            )),
        ];

    /// <summary>The rarest; among equals, the heaviest.</summary>
    public static FishBatchCatch GetBest(IEnumerable<FishBatchCatch> catches) =>
        catches.MaxBy(fish => (fish.Rarity, fish.WeightKg));
}
