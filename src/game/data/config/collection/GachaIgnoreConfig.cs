namespace Runtime.DataConfig;

/// <summary>Equipment that boxes never give.</summary>
public sealed class GachaIgnoreConfig : ListTable<GachaIgnoreConfigItem>;

public sealed record GachaIgnoreConfigItem
{
    public int EquipmentId { get; init; }
}
