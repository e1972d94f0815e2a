namespace Runtime.DataConfig;

/// <summary>Every hat, cloth and tool.</summary>
public sealed class CostumeConfig() : KeyedTable<CostumeConfigItem>(row => row.CostumeId)
{
    public CostumeConfigItem GetData(int costumeId) => Map[costumeId];

    /// <summary>The piece that took a retired piece's place.</summary>
    public bool TryGetReplacement(int retiredId, out int costumeId)
    {
        costumeId = Items.FirstOrDefault(row => row.Replaces.Contains(retiredId))?.CostumeId ?? 0;
        return costumeId != 0;
    }
}

public sealed record CostumeConfigItem
{
    /// <summary>The thousands are the <see cref="CostumeType"/>.</summary>
    public int CostumeId { get; init; }
    public RarityType RarityType { get; init; }
    public bool IsStarter { get; init; }
    public StatBuffItem[] Buffs { get; init; } = [];

    /// <summary>Retired ids that old saves may still hold for this piece.</summary>
    public int[] Replaces { get; init; } = [];
}

public static class CostumeConfigExtensions
{
    public static CostumeType GetCostumeType(this int costumeId) => (CostumeType)(costumeId / 1000);

    public static CostumeType GetCostumeType(this ResourceId resourceId) => GetCostumeType((int)resourceId.Id);
}
