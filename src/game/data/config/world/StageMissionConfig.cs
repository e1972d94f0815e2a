namespace Runtime.DataConfig;

/// <summary>The missions of one world, stage by stage.</summary>
public sealed class StageMissionConfig : ListTable<StageStageMissionConfigItem>
{
    public StageMissionTrackConfigItem[] GetTracks(int stageId) =>
        Items.FirstOrBlank(row => row.StageId, stageId).Tracks;
}

public sealed record StageStageMissionConfigItem
{
    public int StageId { get; init; }
    public StageMissionTrackConfigItem[] Tracks { get; init; } = [];
}

public sealed record StageMissionTrackConfigItem
{
    public QuestConfigItem Quest { get; init; } = new();

    /// <summary>The track that must be fully claimed before this one is offered; 0 for none.</summary>
    public int DependsOnQuestId { get; init; }
}
