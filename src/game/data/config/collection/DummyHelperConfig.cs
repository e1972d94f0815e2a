/*
 * Groups helpers by tier, each helper with a name, a required world and the equipment it wears
 * with its levels. A lookup picks the tier by position, then the helper by its id.
 */
namespace Runtime.DataConfig;

/// <summary>The helpers that can be invited, one row per tier from 1 up.</summary>
public sealed class DummyHelperConfig : ListTable<DummyHelperTierConfigItem>
{
    /// <summary>
    /// Tier 1 reads index 0, so rows must stand in tier order without gaps; TierId is not checked,
    /// and tier 0 throws.
    /// </summary>
    public DummyHelperConfigItem[] GetItems(int tierId) => Items[tierId - 1].Items;

    public DummyHelperConfigItem GetDataItem(int tierId, int helperId) =>
        GetItems(tierId).FirstOrBlank(row => row.Id, helperId);
}

public sealed record DummyHelperTierConfigItem
{
    public int TierId { get; init; }
    public DummyHelperConfigItem[] Items { get; init; } = [];
}

public sealed record DummyHelperConfigItem
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public int RequireWorldId { get; init; }
    public DummyHelperEquipmentItem[] Equipments { get; init; } = [];
}

public sealed record DummyHelperEquipmentItem
{
    public int EquippedEquipmentId { get; init; }
    public int EquippedEquipmentLevel { get; init; }
}
