using System.Diagnostics.CodeAnalysis;

namespace Runtime.Gameplay;

/// <summary>What new levels or a new upgrade changed about a stall.</summary>
/// <param name="ProfitRatio">The new profit bonus over the old one.</param>
/// <param name="NewMachines">How many machines were added.</param>
/// <param name="NewStars">How many stars were gained.</param>
public readonly record struct StallGrowth(float ProfitRatio, int NewMachines, int NewStars);

public sealed partial class GameplayManager
{
    public bool TryGetStallData(int stallId, [NotNullWhen(true)] out PlayerStallData? data) =>
        CurrentWorldOperation.TryGetStallData(stallId, out data);

    public StallConfigItem? GetStallConfig(int stallId) =>
        _setup.Stalls.FirstOrDefault(config => config.StallId == stallId);

    /// <summary>Raises a stall and unlocks those that waited for it. The caller pays, saves and announces.</summary>
    public StallGrowth AddLevelToStall(StallConfigItem config, int levels)
    {
        if (!TryGetStallData(config.StallId, out var stall))
        {
            return new StallGrowth(1, 0, 0);
        }

        stall.Level += levels;
        if (IsInEventWorld)
        {
            WorldEventOperation.IncreaseTotalLevelStall(levels);
        }

        stall.CurrentGoldGain = _setup.GoldAt(config, stall.Level);
        stall.CurrentGoldUpgrade = _setup.PriceOfNextLevel(config, stall.Level);

        var growth = Calculate(config);
        CheckAndAddStalls();
        if (growth.NewStars != 0)
        {
            FirebaseManager.Instance.LogEvent(
                "unlock_upgrade_machine",
                ("machine_id", stall.StallId),
                ("machine_name", $"{config.FoodType}"),
                ("star", stall.Star),
                ("level", stall.Level),
                ("location", IsInEventWorld ? $"{WorldEventOperation.CurrentId}" : "main")
            );
        }

        return growth;
    }

    /// <summary>Works out a stall's star, machines, profit bonus and production time afresh.</summary>
    public StallGrowth Calculate(StallConfigItem config)
    {
        if (!TryGetStallData(config.StallId, out var stall))
        {
            return default;
        }

        var rate = _setup.RateOf(config, stall.Level, CurrentWorldOperation.GetUpgrades());
        var growth = new StallGrowth(
            rate.BonusProfit / stall.BonusProfit,
            rate.Machines - stall.MachineNumber,
            rate.Star - stall.Star
        );
        (stall.Star, stall.MachineNumber, stall.BonusProfit, stall.ProduceTime) = rate;
        return growth;
    }

    private void CalculateProfitAndUpgradeGoldRequired(StallConfigItem config)
    {
        if (TryGetStallData(config.StallId, out var stall))
        {
            stall.CurrentGoldGain = _setup.GoldAt(config, stall.Level);
            stall.CurrentGoldUpgrade = _setup.PriceOfNextLevel(config, stall.Level);
        }
    }

    /// <summary>Gives every stall of the stage a record, and unlocks those whose forerunner has been bought.</summary>
    private void CheckAndAddStalls()
    {
        var records = CurrentWorldOperation.Stalls;
        foreach (var config in _setup.Stalls)
        {
            if (!records.TryGetValue(config.StallId, out var stall))
            {
                records[config.StallId] = stall = new PlayerStallData { StallId = config.StallId };
            }

            var isDue =
                config.UnlockConditionStallId <= 0
                || records.GetValueOrDefault(config.UnlockConditionStallId) is { Level: > 0 };
            if (isDue && !stall.IsUnlocked)
            {
                stall.IsUnlocked = true;
                WorldMessenger.Publish(new AddedStallMessage(stall));
            }
        }
    }
}
