namespace Runtime.DataConfig;

/// <summary>How many competitors each event has and how fast they are.</summary>
public sealed class RankPaceConfig : ListTable<RankPaceConfigItem>
{
    public RankPaceConfigItem GetData(EventId eventId) => Items.FirstOrBlank(row => row.EventId, eventId);
}

public sealed record RankPaceConfigItem
{
    public EventId EventId { get; init; }
    public RankTierPaceConfigItem[] Items { get; init; } = [];
}

public sealed record RankTierPaceConfigItem
{
    public int TierId { get; init; }
    public int NumberOfUsers { get; init; }

    /// <summary>The times to finish the event that the tier's competitors draw from.</summary>
    public float[] Hours { get; init; } = [];
}
