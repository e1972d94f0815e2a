namespace Runtime.DataConfig;

/// <summary>What each box holds and how likely it is.</summary>
public sealed class GachaRateConfig : ListTable<GachaRateConfigItem>
{
    public GachaRateConfigItem GetData(int gachaBoxId) => Items.FirstOrBlank(row => row.GachaBoxId, gachaBoxId);
}

public sealed record GachaRateConfigItem
{
    public int GachaBoxId { get; init; }

    /// <summary>Items per opening.</summary>
    public int ItemNumber { get; init; }
    public int GuaranteePetFood { get; init; }
    public GachaRateConfigBox[] Boxes { get; init; } = [];
}

/// <summary>One possible outcome of a box.</summary>
public sealed record GachaRateConfigBox
{
    public RarityType BoxRarityType { get; init; }
    public bool BoxIsBluePrint { get; init; }
    public bool IsPet { get; init; }
    public bool IsPetFood { get; init; }
    public int MinPetFood { get; init; }
    public int MaxPetFood { get; init; }
    public float BoxRate { get; init; }

    /// <summary>Boxes of this kind that must have been opened before the outcome can occur.</summary>
    public int NumberEnable { get; init; }

    /// <summary>Replaces <see cref="BoxRate"/> once pets are unlocked.</summary>
    public float OpenedPetBoxRate { get; init; }

    /// <summary>The only pieces that the outcome gives; empty for any piece of its rarity.</summary>
    public int[] EquipmentIds { get; init; } = [];
}
