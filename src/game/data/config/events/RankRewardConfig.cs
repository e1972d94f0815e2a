namespace Runtime.DataConfig;

/// <summary>What a final place in an event's ranking pays.</summary>
public sealed class RankRewardConfig : ListTable<RankRewardConfigItem>
{
    public RankRewardConfigItem GetData(EventId eventId) => Items.FirstOrBlank(row => row.EventId, eventId);
}

public sealed record RankRewardConfigItem
{
    public EventId EventId { get; init; }
    public RankRewardRangeConfigItem[] Ranges { get; init; } = [];
}

public sealed record RankRewardRangeConfigItem
{
    public int Id { get; init; }

    /// <summary>The band's best place: the smaller number.</summary>
    public int MaxRank { get; init; }

    /// <summary>The band's worst place: the larger number.</summary>
    public int MinRank { get; init; }
    public RankRewardModeConfigItem[] Modes { get; init; } = [];

    public bool Covers(int rank) => MaxRank <= rank && rank <= MinRank;

    public RankRewardModeConfigItem GetMode(EventMode mode) => Modes.FirstOrBlank(row => row.EventMode, mode);
}

public sealed record RankRewardModeConfigItem
{
    public EventMode EventMode { get; init; }
    public ResourceData[] Rewards { get; init; } = [];
}
