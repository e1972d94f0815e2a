using System.Diagnostics.CodeAnalysis;

namespace Runtime.DataConfig;

/// <summary>Stalls and stars of a world's hand-made stages.</summary>
public class WorldStallConfig() : KeyedTable<StageStallConfig>(row => row.StageId)
{
    public bool TryGetStallsMachines(int stageId, [MaybeNullWhen(false)] out StageStallConfig stage) =>
        Map.TryGetValue(stageId, out stage);
}

/// <summary>Stalls and stars of an event world's stages.</summary>
public sealed class StallsEventWorldConfig : WorldStallConfig;

public sealed record StageStallConfig
{
    public int StageId { get; init; }

    /// <summary>The stage's own two factors replace the default growth of profit and price.</summary>
    public bool CustomFactor { get; init; }
    public float CustomGoldProfitFactor { get; init; }
    public float CustomGoldUpgradeFactor { get; init; }
    public StallStarConfig[] Stars { get; init; } = [];
    public StallConfigItem[] Stalls { get; init; } = [];
}

/// <summary>A stall's numbers and the dish it makes.</summary>
public sealed record StallConfigItem : TemplateStallConfigItem
{
    public StallConfigItem() { }

    public StallConfigItem(TemplateStallConfigItem template, FoodType foodType)
        : base(template) => FoodType = foodType;

    public FoodType FoodType { get; init; }
}
