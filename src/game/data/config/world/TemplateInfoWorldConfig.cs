namespace Runtime.DataConfig;

/// <summary>
/// What all template stages share: start gold, chests, completion costs and how prices rise from world to world.
/// </summary>
public sealed class TemplateInfoWorldConfig : SingleRowTable<TemplateInfoWorldConfigItem>;

public sealed record TemplateInfoWorldConfigItem
{
    /// <summary>Replaces the chest of a world's last stage.</summary>
    public int LastStageRewardChest { get; init; }
    public TemplateStageFactor[] StageFactors { get; init; } = [];
    public TemplateInfoStageConfigItem[] Stages { get; init; } = [];
    public TemplateCompleteStageCostConfigItem[] Stations { get; init; } = [];

    public TemplateInfoStageConfigItem GetStage(int stageId) => Stages[stageId - 1];

    public TemplateCompleteStageCostConfigItem GetCompleteCost(int machineCount) =>
        Stations.FirstOrBlank(row => row.NumberStation, machineCount);

    /// <summary>
    /// The factor on a template's prices in the given world, counting every world entered; 0 when no row covers it.
    /// </summary>
    public float GetWorldFactor(int worldId) =>
        StageFactors.LastOrDefault(row => row.WorldMinApply <= worldId) is { } factor
            ? factor.StageFactor * (worldId - 1) + factor.StageMultiply
            : 0f;
}

public sealed record TemplateStageFactor
{
    public float StageFactor { get; init; }
    public float StageMultiply { get; init; }
    public int WorldMinApply { get; init; }
}

public sealed record TemplateInfoStageConfigItem
{
    public int StageId { get; init; }
    public long StartGold { get; init; }

    /// <summary>How many boxes finishing the stage gives.</summary>
    public int Chest { get; init; }
}

public sealed record TemplateCompleteStageCostConfigItem
{
    public int NumberStation { get; init; }
    public BigInteger CompleteStageGoldRequired { get; init; }
}
