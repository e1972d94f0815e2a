namespace Runtime.DataConfig;

/// <summary>The stages of one world: the template each is built from and the dishes it sells.</summary>
public sealed class WorldWithTemplateConfig : SingleRowTable<WorldWithTemplateConfigItem>;

public sealed record WorldWithTemplateConfigItem
{
    public int WorldId { get; init; }
    public StageWithTemplateConfigItem[] Stages { get; init; } = [];

    public StageWithTemplateConfigItem GetStage(int stageId) => Stages[stageId - 1];
}

public sealed record StageWithTemplateConfigItem
{
    public int StageId { get; init; }

    /// <summary>The stage has rows of its own in the world's stall, upgrade and info tables.</summary>
    public bool UseCustom { get; init; }

    /// <summary>The stall count times 100, plus the number of the variant.</summary>
    public int TemplateConfigId { get; init; }
    public StallWithFood[] Stalls { get; init; } = [];

    public int GetNumberOfMachine() => TemplateConfigId / 100;

    public FoodType GetFoodType(int stallId) => Stalls[stallId - 1].FoodType;
}

public readonly record struct StallWithFood(int StallId, FoodType FoodType);
