namespace Runtime.DataConfig;

/// <summary>From where the game asks for a rating.</summary>
public sealed class RatingTriggerConfig : SingleRowTable<RatingTriggerConfigItem>;

public sealed record RatingTriggerConfigItem
{
    public int UnlockWorldId { get; init; }
    public int UnlockStageId { get; init; }
}
