/*
 * Carries bought upgrades over to the stalls, the workers and the stage's rider. While a map is
 * built, ApplyDataFromUpgrades replays them on the workers already spawned; after that, each
 * purchase message reaches OnUpgradeBought, and a worker who joins late catches up through
 * ApplyUpgradesTo. CompleteUpgrade only records the purchase.
 */
namespace Runtime.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>
    /// Whether this map's workers have been put on the rider; late arrivals read it to join them.
    /// </summary>
    private bool _isTriggeredRider;

    /// <summary>The factor by which the bought upgrades speed up the workers' and pets' vehicles.</summary>
    public float TravelSpeedFactor =>
        1
        + BoughtUpgrades
            .Where(upgrade => upgrade.UpgradeType.ShouldUpdateTravelSpeed())
            .Sum(upgrade => upgrade.BuffValue);

    private IEnumerable<StageUpgradeConfigItem> BoughtUpgrades =>
        _setup.Upgrades.Where(upgrade => CurrentWorldOperation.GetUpgrades().Contains(upgrade.UpgradeId));

    public bool IsCompletedUpgrade(int upgradeId) => CurrentWorldOperation.IsCompletedUpgrade(upgradeId);

    /// <summary>Records an upgrade as bought. False when it already was.</summary>
    public bool CompleteUpgrade(int upgradeId) => CurrentWorldOperation.CompleteUpgrade(upgradeId);

    private void OnUpgradeBought(StageUpgradeConfigItem upgrade)
    {
        // Recomputing is cheap and changes nothing for a stall that the upgrade does not touch.
        foreach (var config in _setup.Stalls)
        {
            // Reads the upgrades from the world's record, so the purchase must be recorded before
            // this runs.
            Calculate(config);
        }

        foreach (var character in _characters)
        {
            ApplySpeedUpgrade(character, upgrade);
        }

        UpdateStageRider();
    }

    private void ApplyDataFromUpgrades()
    {
        // Must come first: a flag left set by the previous map would make UpdateStageRider return
        // early on this one.
        _isTriggeredRider = false;
        _characters.ForEach(ApplyUpgradesTo);
        UpdateStageRider();
    }

    private void ApplyUpgradesTo(Character character)
    {
        foreach (var upgrade in BoughtUpgrades)
        {
            ApplySpeedUpgrade(character, upgrade);
        }

        if (_isTriggeredRider && Stage.Rider is { } rider)
        {
            character.StandOnRider(rider.PrefabName);
        }
    }

    private static void ApplySpeedUpgrade(Character character, StageUpgradeConfigItem upgrade)
    {
        StaffType? role = upgrade.UpgradeType switch
        {
            UpgradeType.IncreaseCashierSpeed => StaffType.CanDoBoth_Cashier,
            UpgradeType.IncreaseWaiterSpeed => StaffType.CanOrderAndProduceSome_Waiter,
            UpgradeType.IncreaseChefSpeed => StaffType.CanProduceAllOrSome_Chef,
            _ => null,
        };
        // For other upgrade types the role is null, which equals no worker's role, so nobody is
        // buffed.
        if (character.StaffType == role)
        {
            character.BuffStat(
                StatType.MoveSpeed,
                upgrade.BuffValue,
                StatModifyType.BaseMultiply,
                EntityBuffSourceType.Upgrades,
                upgrade.UpgradeId
            );
        }
    }

    private void UpdateStageRider()
    {
        // Runs after each purchase, but gets past here at most once per map, when the completed
        // upgrades first satisfy the rider.
        if (_isTriggeredRider || StageContainer?.Rider is not { } rider || !rider.IsEarned(IsCompletedUpgrade))
        {
            return;
        }

        _isTriggeredRider = true;
        foreach (var character in _characters)
        {
            character.StandOnRider(rider.PrefabName);
        }
    }
}
