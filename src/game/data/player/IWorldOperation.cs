using System.Diagnostics.CodeAnalysis;

namespace Runtime.DataPlayer;

/// <summary>The saved state of a world that can be played: one of the normal worlds, or an event's.</summary>
public interface IWorldOperation
{
    /// <summary>The look being played, which also picks the tables.</summary>
    int VisualWorldId { get; }

    int CurrentWorldId { get; }

    int CurrentStageId { get; }

    Dictionary<int, PlayerStallData> Stalls { get; }

    DateTime TimeStartSelectedFavoriteFood { get; }

    FoodType SelectedFavoriteFoodType { get; }

    /// <summary>Moves to a stage and starts it with no stalls and no upgrades.</summary>
    void SetStageId(int worldId, int stageId);

    void StartSelectFavoriteFood(FoodType foodType);

    void StopSelectFavoriteFood();

    IReadOnlyList<int> GetUpgrades();

    bool TryGetStallData(int stallId, [MaybeNullWhen(false)] out PlayerStallData stall);

    /// <summary>An id of 0 or below stands for no requirement, and is always completed.</summary>
    bool IsCompletedUpgrade(int upgradeId);

    /// <summary>True when it had not been completed before.</summary>
    bool CompleteUpgrade(int upgradeId);

    /// <summary>Whether a stage that was already entered still needs its start gold.</summary>
    bool ShouldApplyStartData(long startGold);
}
