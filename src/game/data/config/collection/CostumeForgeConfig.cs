/*
 * Stores rows keyed by CostumeId, each listing pairs of a costume id and a number, so a lookup by
 * id leads to all that one forging needs.
 */
namespace Runtime.DataConfig;

/// <summary>What forging each blueprint uses up.</summary>
public sealed class CostumeForgeConfig() : KeyedTable<CostumeForgeConfigItem>(row => row.CostumeId)
{
    public CostumeForgeConfigItem GetData(int costumeId) => Map[costumeId];
}

public sealed record CostumeForgeConfigItem
{
    public int CostumeId { get; init; }
    public CostumeForgeRequiredConfigItem[] RequiredItems { get; init; } = [];
}

public sealed record CostumeForgeRequiredConfigItem
{
    public int RequiredCostumeId { get; init; }
    public int RequiredNumber { get; init; }
}
