namespace Runtime.Gameplay;

/// <summary>What a stall's level and the upgrades bought make of its dish.</summary>
/// <param name="BonusProfit">The factor on the dish's gold.</param>
/// <param name="ProduceTime">Seconds a machine takes over one dish.</param>
public readonly record struct StallRate(int Star, int Machines, float BonusProfit, float ProduceTime);

public sealed partial record StageSetup
{
    /// <summary>The gold of one dish at a level: the base gold grown level by level, each step rounded up on its own.</summary>
    public BigInteger GoldAt(StallConfigItem stall, int level)
    {
        var gain = stall.BaseGoldProfit;
        for (var step = 1; step < level; step++)
        {
            gain = MathHelper.MultiplyCeil(gain, ProfitFactor);
        }

        return gain;
    }

    public BigInteger PriceOfNextLevel(StallConfigItem stall, int level) =>
        MathHelper.MultiplyCeil(stall.BaseGoldUpgradeRequired, Math.Pow(UpgradeFactor, level - 1));

    /// <param name="boughtUpgrades">The ids of the upgrades bought on this stage.</param>
    public StallRate RateOf(StallConfigItem stall, int level, IReadOnlyList<int> boughtUpgrades)
    {
        var step = WorldStars.StepAt(Stars, level);
        var star = step?.Star ?? 0;
        var bonus = MathF.Pow(Defaults.BonusProfitScaleMachineStar, star);
        var time = stall.OrderProduceTime;
        foreach (var upgrade in Upgrades)
        {
            if (!boughtUpgrades.Contains(upgrade.UpgradeId))
            {
                continue;
            }

            var isTarget = upgrade.Target == stall.StallId;
            switch (upgrade.UpgradeType)
            {
                case UpgradeType.DecreaseProduceTime when isTarget:
                case UpgradeType.DecreaseProduceTimeAll:
                    time *= upgrade.BuffValue;
                    break;
                case UpgradeType.BonusProfit when isTarget:
                case UpgradeType.BonusProfitAll:
                    bonus *= upgrade.BuffValue;
                    break;
            }
        }

        return new StallRate(star, step?.StarMachineNumber ?? 0, bonus, time);
    }

    /// <summary>
    /// The stage's gold per second before boosts, from the levels of its stalls and the upgrades bought alone. It needs
    /// no map, so it prices a stage that is not the one in play.
    /// </summary>
    public BigInteger GoldPerSecond(IReadOnlyDictionary<int, PlayerStallData> stalls, IReadOnlyList<int> boughtUpgrades)
    {
        var total = BigInteger.Zero;
        foreach (var config in Stalls)
        {
            if (stalls.GetValueOrDefault(config.StallId) is { IsUnlocked: true, Level: > 0 and var level })
            {
                var rate = RateOf(config, level, boughtUpgrades);
                var worked = new PlayerStallData
                {
                    StallId = config.StallId,
                    Level = level,
                    IsUnlocked = true,
                    CurrentGoldGain = GoldAt(config, level),
                    BonusProfit = rate.BonusProfit,
                    ProduceTime = rate.ProduceTime,
                };
                total += worked.GetGoldPerSecond();
            }
        }

        return total;
    }
}
