namespace Runtime.DataConfig;

/// <summary>One buff that a piece of equipment or a pet gives.</summary>
public sealed record StatBuffItem
{
    public StatType StatType { get; init; }
    public StatModifyType StatModifyType { get; init; }
    public float StatBuffValue { get; init; }
}
