namespace Runtime.Fishing;

/// <summary>All that a cast may know of the player's data, and do to it.</summary>
public interface IFishingSessionOperation
{
    FishingEventConfigItem Config { get; }

    FishRarityDifficultyConfigItem GetDifficulty(RarityType rarity);

    RodConfigItem GetCurrentRodConfig();

    /// <summary>
    /// Draws the rarity of one fish. A pity step that applies is spent, even if the fish is then lost.
    /// </summary>
    RarityType ResolveRarity(CastQuality quality, out PityCheckResult pity);

    int ResolveFishId(RarityType rarity);

    /// <summary>Spends the bait for a cast; false, with nothing spent, when there is too little.</summary>
    bool TryConsumeBaitForCast(int multiplier);

    /// <summary>Adds a landed fish to the total and switches to the grounds and rods that it unlocks.</summary>
    FishingCatchResult RegisterCatchResult(int fishId, float weightKg, bool notify);

    void NotifyMilestoneChanged();
}
