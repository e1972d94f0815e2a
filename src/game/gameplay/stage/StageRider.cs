namespace Runtime.Gameplay;

/// <summary>A mount that every worker of a stage gets.</summary>
/// <param name="PrefabName">The mount's address.</param>
/// <param name="UpgradeIds">The upgrades that bring it; with none it is there from the start.</param>
/// <param name="RequiresAll">Whether it takes all of them, rather than any one.</param>
public sealed record StageRider(string PrefabName, IReadOnlyList<int> UpgradeIds, bool RequiresAll)
{
    public bool IsEarned(Func<int, bool> isBought) =>
        RequiresAll || UpgradeIds.Count == 0 ? UpgradeIds.All(isBought) : UpgradeIds.Any(isBought);
}
