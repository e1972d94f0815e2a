using System.Diagnostics.CodeAnalysis;

namespace Runtime.DataConfig;

/// <summary>Stalls and stars of the template stages with one stall count.</summary>
public sealed class TemplateStallsWorldConfig() : KeyedTable<TemplateStageStallConfig>(row => row.NumberStation)
{
    public bool TryGetStallsMachines(int machineCount, [MaybeNullWhen(false)] out TemplateStageStallConfig stage) =>
        Map.TryGetValue(machineCount, out stage);
}

public sealed record TemplateStageStallConfig
{
    public int NumberStation { get; init; }
    public StallStarConfig[] Stars { get; init; } = [];
    public TemplateStallConfigItem[] Stalls { get; init; } = [];
}

/// <summary>A stall's numbers, without the dish it makes.</summary>
public record TemplateStallConfigItem
{
    public int StallId { get; init; }

    /// <summary>The stall that must be open before this one can be bought; 0 for none.</summary>
    public int UnlockConditionStallId { get; init; }

    /// <summary>Seconds to make one dish.</summary>
    public float OrderProduceTime { get; init; }

    /// <summary>Gold per dish at level 1.</summary>
    public BigInteger BaseGoldProfit { get; init; }
    public BigInteger UnlockGoldRequired { get; init; }

    /// <summary>Price of the first level-up.</summary>
    public BigInteger BaseGoldUpgradeRequired { get; init; }
}

/// <summary>One star step. The last step's level is the highest a stall can reach.</summary>
public sealed record StallStarConfig
{
    public int Star { get; init; }
    public int StarLevelRequired { get; init; }

    /// <summary>Machines the stall has from this star on.</summary>
    public int StarMachineNumber { get; init; }
}
