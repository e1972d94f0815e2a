/*
 * Holds the player's progress in the event's current stage: its stalls, upgrades and favorite
 * food, all kept in the event record. SetStageId must start each new stage, since the stalls and
 * upgrades belong to one stage only.
 */
using System.Diagnostics.CodeAnalysis;

namespace Runtime.Events;

public sealed partial class PlayerWorldEventOperation
{
    public int VisualWorldId => data.CurrentWorldId;

    public int CurrentWorldId => data.CurrentWorldId;

    public int CurrentStageId => data.CurrentStageId;

    public Dictionary<int, PlayerStallData> Stalls => data.Stalls;

    public DateTime TimeStartSelectedFavoriteFood => data.TimeStartSelectedFavoriteFood;

    public FoodType SelectedFavoriteFoodType => data.SelectedFavoriteFoodType;

    public void SetStageId(int worldId, int stageId)
    {
        data.CurrentStageId = stageId;
        data.Upgrades.Clear();
        // CalculateStars counts stages below the current one in full, so stalls left here would be
        // counted twice.
        data.Stalls.Clear();
        StopSelectFavoriteFood();
    }

    public void StartSelectFavoriteFood(FoodType foodType)
    {
        data.SelectedFavoriteFoodType = foodType;
        data.TimeStartSelectedFavoriteFood = TimeManager.Instance.Now;
    }

    /// <summary>
    /// Backdates the start by the whole duration, so the boost's time has already run out. The
    /// chosen food type stays stored.
    /// </summary>
    public void StopSelectFavoriteFood() =>
        data.TimeStartSelectedFavoriteFood = TimeManager.Instance.Now.AddSeconds(
            -DataConfigManager.Instance.GetDefaultConfig().Data.FavoriteFoodDuration
        );

    public IReadOnlyList<int> GetUpgrades() => data.Upgrades;

    public bool TryGetStallData(int stallId, [MaybeNullWhen(false)] out PlayerStallData stall) =>
        data.Stalls.TryGetValue(stallId, out stall);

    /// <summary>
    /// Ids of 0 or below count as completed without being in the list.
    /// </summary>
    public bool IsCompletedUpgrade(int upgradeId) => upgradeId <= 0 || data.Upgrades.Contains(upgradeId);

    public bool CompleteUpgrade(int upgradeId)
    {
        // A repeated call stops here, so the quest and piggy bank advance once per upgrade.
        if (data.Upgrades.Contains(upgradeId))
        {
            return false;
        }

        data.Upgrades.Add(upgradeId);
        QuestManager.Instance.UpdateQuests(QuestType.UnlockUpgrade, 0, 1);
        Saves.PlayerShopOperation.AddPiggyBankGemAfterUpgrade(upgradeId);
        return true;
    }

    public bool ShouldApplyStartData(long startGold) =>
        !data.Stalls.Values.Any(stall => stall.Level == 1)
        && resourceData.GetResource(MoneyType.GoldWorldEvent) < startGold;
}
