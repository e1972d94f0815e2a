/*
 * Tracks where the player stands and what was built on the current stage. SetStageId is the
 * turning point: it moves the position, discards the stage's stalls and upgrades, and then tells
 * the helper and ad operations. Two world numbers are kept, one for the look, which wraps around,
 * and one for progress, which keeps growing. Upgrades and stars also feed quests, the piggy bank
 * and the resource messages.
 */
using System.Diagnostics.CodeAnalysis;

namespace Runtime.DataPlayer;

/// <summary>Progress through the normal worlds, with their stars and star passes. The caller saves.</summary>
public sealed class PlayerWorldOperation : IWorldOperation
{
    private readonly PlayerWorldData _data;
    private readonly PlayerResourceInventoryData _resources;

    public PlayerWorldOperation(PlayerWorldData data, PlayerResourceInventoryData resources)
    {
        (_data, _resources) = (data, resources);

        // A save from before the worlds repeated has only the look.
        if (data.CurrentWorldId == 0)
        {
            data.CurrentWorldId = data.VisualWorldId;
        }
    }

    public int VisualWorldId => _data.VisualWorldId;
    public int CurrentWorldId => _data.CurrentWorldId;
    public int CurrentStageId => _data.CurrentStageId;
    public Dictionary<int, PlayerStallData> Stalls => _data.Stalls;
    public DateTime TimeStartSelectedFavoriteFood => _data.TimeStartSelectedFavoriteFood;
    public FoodType SelectedFavoriteFoodType => _data.SelectedFavoriteFoodType;
    public int TotalStar => _data.TotalStar;

    /// <summary>No stage has been entered yet.</summary>
    public bool IsNew => CurrentStageId == 0 || VisualWorldId == 0;

    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    /// <param name="worldId">The world's look. Past the last one, every first stage counts as a further world.</param>
    public void SetStageId(int worldId, int stageId)
    {
        _data.VisualWorldId = worldId;
        // If the last world were 10, a player on world 10 who enters look 1, stage 1 moves on to
        // world 11, and stage 2 of that look leaves it at 11. Below the last world the look and
        // the number are the same.
        _data.CurrentWorldId = CurrentWorldId < Constants.MaxWorld ? worldId : CurrentWorldId + (stageId == 1 ? 1 : 0);
        _data.CurrentStageId = stageId;
        // Fresh collections replace the old ones, so a reference to Stalls taken before this call
        // no longer shows the current stage.
        _data.Stalls = [];
        _data.Upgrades = [];
        _data.TimeStartSelectedFavoriteFood = default;
        // The calls from here on need the new position, so they must stay below the assignments.
        FirebaseManager.Instance.LogEvent("start_level", ("level", $"{CurrentWorldId}_{stageId}"));
        Saves.PlayerHelperOperation.CheckAndTriggerInviteHelper(CurrentWorldId, stageId, fromSetStage: true);
        Saves.PlayerGeneralOperation.CheckAndTriggerInterstitialAds(CurrentWorldId, stageId);
    }

    /// <summary>
    /// Wraps to 1 after the last look and changes nothing itself.
    /// </summary>
    public int CalculateNextVisualWorldId() => VisualWorldId < Constants.MaxWorld ? VisualWorldId + 1 : 1;

    public void SetCurrentWorldIdForDebug(int worldId) => _data.CurrentWorldId = worldId;

    /// <summary>Whether the player is past a stage, or on it with the given stall, if any, at the given level.</summary>
    public bool HasReached(int worldId, int stageId, int stallId = 0, int stallLevel = 0) =>
        _data.HasReached(worldId, stageId, stallId, stallLevel);

    public void StartSelectFavoriteFood(FoodType foodType)
    {
        _data.SelectedFavoriteFoodType = foodType;
        _data.TimeStartSelectedFavoriteFood = TimeManager.Instance.Now;
    }

    /// <summary>
    /// Ends the choice by moving its start back one full duration: with a duration of 60 it seems
    /// to have begun 60 seconds ago and so has just run out. The chosen food type is kept.
    /// </summary>
    public void StopSelectFavoriteFood() =>
        _data.TimeStartSelectedFavoriteFood = TimeManager.Instance.Now.AddSeconds(
            -DataConfigManager.Instance.GetDefaultConfig().Data.FavoriteFoodDuration
        );

    public IReadOnlyList<int> GetUpgrades() => _data.Upgrades;

    public bool TryGetStallData(int stallId, [MaybeNullWhen(false)] out PlayerStallData stall) =>
        Stalls.TryGetValue(stallId, out stall);

    /// <summary>
    /// An id of 0 or less stands for no upgrade needed and counts as done.
    /// </summary>
    public bool IsCompletedUpgrade(int upgradeId) => upgradeId <= 0 || _data.Upgrades.Contains(upgradeId);

    public bool CompleteUpgrade(int upgradeId)
    {
        // A repeat stops here, so an upgrade adds to the quest and the piggy bank only once per
        // stage.
        if (_data.Upgrades.Contains(upgradeId))
        {
            return false;
        }

        _data.Upgrades.Add(upgradeId);
        QuestManager.Instance.UpdateQuests(QuestType.UnlockUpgrade, 0, 1);
        Saves.PlayerShopOperation.AddPiggyBankGemAfterUpgrade(upgradeId);
        return true;
    }

    /// <summary>
    /// With no stalls at all the first test is true, so the gold alone decides. A single stall at
    /// exactly level 1 makes the answer false.
    /// </summary>
    public bool ShouldApplyStartData(long startGold) =>
        Stalls.Values.All(stall => stall.Level != 1) && _resources.GetResource(MoneyType.Gold) < startGold;

    public void SetStar(int total) => ChangeStars(total, isAdded: false);

    public void AddStar(int stars) => ChangeStars(TotalStar + stars, isAdded: true);

    public bool IsClaimedBattlePass(int currentWorldId, int rewardId, bool isPremium) =>
        _data.ClaimedBattlePassRewards.TryGetValue(currentWorldId, out var claimed)
        && claimed.Contains(GetClaimId(rewardId, isPremium));

    /// <summary>
    /// Does not look for an earlier claim, so ask IsClaimedBattlePass first.
    /// </summary>
    public void ClaimBattlePass(int currentWorldId, int rewardId, bool isPremium)
    {
        _data.ClaimedBattlePassRewards.GetOrAdd(currentWorldId).Add(GetClaimId(rewardId, isPremium));
        WorldMessenger.Publish(new UpdateBattlePassRewardMessage(rewardId));
    }

    /// <summary>
    /// Free and premium claims share one list per world: reward 3 is stored as 103 when free and
    /// 203 when premium. Reward ids from 0 to 99 keep the two ranges apart.
    /// </summary>
    private static int GetClaimId(int rewardId, bool isPremium) => (isPremium ? 200 : 100) + rewardId;

    /// <summary>
    /// Takes the new total and not a difference. The flag tells listeners whether stars were earned
    /// or simply set.
    /// </summary>
    private void ChangeStars(int total, bool isAdded)
    {
        _data.TotalStar = total;
        WorldMessenger.Publish(new UpdatedResourceMessage(MoneyType.StarBattlePass, total, isAdded, IsRemoved: false));
    }
}
