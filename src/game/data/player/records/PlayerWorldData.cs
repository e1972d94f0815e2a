namespace Runtime.DataPlayer;

/// <summary>Where the player is in the normal worlds, and what was built there.</summary>
public sealed class PlayerWorldData : BasePlayerComponent
{
    [Saved("0")]
    public int CurrentStageId { get; set; }

    /// <summary>Which of the eight looks is played.</summary>
    [Saved("1")]
    public int VisualWorldId { get; set; }

    [Saved("2")]
    public Dictionary<int, PlayerStallData> Stalls { get; set; } = [];

    [Saved("3")]
    public List<int> Upgrades { get; set; } = [];

    [Saved("4")]
    public DateTime TimeStartSelectedFavoriteFood { get; set; }

    [Saved("5")]
    public FoodType SelectedFavoriteFoodType { get; set; }

    /// <summary>By world: 100 + reward id on the free track, 200 + reward id on the premium one.</summary>
    [Saved("7")]
    public Dictionary<int, List<int>> ClaimedBattlePassRewards { get; set; } = [];

    /// <summary>Counts every world entered, and goes on when the looks repeat.</summary>
    [Saved("8")]
    public int CurrentWorldId { get; set; }

    /// <summary>Levels by vault id.</summary>
    [Saved("10")]
    public Dictionary<int, int> Vaults { get; set; } = [];

    public int TotalStar { get; set; }

    /// <summary>Whether the player is past a stage, or on it with the given stall, if any, at the given level.</summary>
    public bool HasReached(int worldId, int stageId, int stallId = 0, int stallLevel = 0) =>
        IsAt(worldId, stageId)
            ? stallId == 0 || (Stalls.TryGetValue(stallId, out var stall) && stall.Level >= stallLevel)
            : CurrentWorldId > worldId || (CurrentWorldId == worldId && CurrentStageId > stageId);

    public bool IsAt(int worldId, int stageId) => CurrentWorldId == worldId && CurrentStageId == stageId;
}
