namespace Runtime.Core;

/// <summary>Which characters an upgrade reaches.</summary>
public static class UpgradeTypeExtensions
{
    public static bool ShouldUpdateTravelSpeed(this UpgradeType type) =>
        type is UpgradeType.IncreaseTravelSpeed or UpgradeType.IncreaseCarSpeed;

    /// <summary>Whether staff who join after the purchase get the upgrade too.</summary>
    public static bool ShouldUpdateForNewCharacters(this UpgradeType type) =>
        type is UpgradeType.IncreaseCashierSpeed or UpgradeType.IncreaseChefSpeed or UpgradeType.IncreaseWaiterSpeed;
}
