/*
 * Turns casts into fish, and landed fish into weight and unlocks. A cast draws a rarity, scripted
 * by a pity step or else by chance on the current map, and then a fish from that rarity's pool.
 * RegisterCatchResult adds the weight and applies the milestones it reaches, which changes the map
 * and rod that later casts use.
 */
namespace Runtime.Fishing;

public sealed partial class PlayerFishingEventOperation
{
    public float TotalWeightKg => data.TotalWeightKg;

    public int CurrentLevel => data.CurrentLevel;

    public int CurrentMapId => data.CurrentMapId;

    public int CurrentRodId => data.CurrentRodId;

    public IReadOnlyList<int> UnlockedMapIds => data.UnlockedMapIds;

    public IReadOnlyList<int> UnlockedRodIds => data.UnlockedRodIds;

    public FishRarityDifficultyConfigItem GetDifficulty(RarityType rarity) => Config.GetDifficulty(rarity);

    public RodConfigItem GetCurrentRodConfig() => Config.GetRod(CurrentRodId);

    public FishSpeciesConfigItem? FindFishSpecies(int fishId) =>
        Config.FishSpecies.FirstOrDefault(fish => fish.FishId == fishId);

    public ProgressionMilestoneConfigItem? GetProgressionMilestone(int level) =>
        Config.ProgressionMilestones.FirstOrDefault(milestone => milestone.Level == level);

    public RarityType ResolveRarity(CastQuality quality, out PityCheckResult pity)
    {
        pity = FishSpawnResolver.CheckPity(TotalWeightKg, quality, Config.PityMilestones, data.ClaimedPityIndices);
        if (pity.Milestone is not { } step)
        {
            return FishSpawnResolver.ResolveRarityByRng(
                Config.GetMap(CurrentMapId),
                quality,
                Config.CastQualityModifiers
            );
        }

        // CheckPity gets this list again at the next draw. Only the start of a cycle empties it.
        data.ClaimedPityIndices.Add(step.PityIndex);
        return step.ScriptedRarity;
    }

    public int ResolveFishId(RarityType rarity) => FishSpawnResolver.ResolveFishId(Config.GetFishPool(rarity));

    public FishingCatchResult RegisterCatchResult(int fishId, float weightKg, bool notify)
    {
        // Must come before the resolver, which compares the milestones with the new total.
        data.TotalWeightKg += weightKg;
        var unlocked = ProgressionResolver.ResolveNewlyUnlocked(
            TotalWeightKg,
            Config.ProgressionMilestones,
            UnlockedMapIds,
            UnlockedRodIds
        );
        // Rising level matters, as the last unlock of a kind stays current. If one catch reaches
        // level 2 with map 2 and level 3 with rod 2, the player ends at level 3 with both in use.
        unlocked.ForEach(Unlock);
        // Without notify, announcing the unlocks is left to the caller, through
        // NotifyMilestoneChanged.
        if (notify && unlocked.Count > 0)
        {
            NotifyMilestoneChanged();
        }

        // An unknown fish id yields an empty reward list, though its weight has counted.
        return new FishingCatchResult(FindFishSpecies(fishId)?.RewardResources ?? [], unlocked);
    }

    public void NotifyMilestoneChanged() =>
        WorldMessenger.Publish(new UpdatedFishingEventMilestoneMessage(CurrentLevel, CurrentMapId, CurrentRodId));

    /// <summary>
    /// Like ProgressionResolver, this treats any type but Rod as a map. The two must agree, or a
    /// milestone would be recorded in one list, looked up in the other and unlocked again with each
    /// catch.
    /// </summary>
    private void Unlock(ProgressionMilestoneConfigItem milestone)
    {
        data.CurrentLevel = milestone.Level;
        if (milestone.UnlockType == ProgressionUnlockType.Rod)
        {
            data.UnlockedRodIds.Add(milestone.UnlockId);
            data.CurrentRodId = milestone.UnlockId;
        }
        else
        {
            data.UnlockedMapIds.Add(milestone.UnlockId);
            data.CurrentMapId = milestone.UnlockId;
        }
    }
}
