namespace Runtime.DataConfig;

/// <summary>Start gold, chests and completion gold of a world's hand-made stages.</summary>
public sealed class WorldInfoConfig : ListTable<StageConfigItem>
{
    public StageConfigItem GetInfo(int stageId) => Items.FirstOrBlank(row => row.StageId, stageId);
}

public sealed record StageConfigItem
{
    public int WorldId { get; init; }
    public int StageId { get; init; }
    public long StartGold { get; init; }

    /// <summary>How many boxes finishing the stage gives.</summary>
    public int Chest { get; init; }
    public BigInteger CompleteStageGoldRequired { get; init; }
}
