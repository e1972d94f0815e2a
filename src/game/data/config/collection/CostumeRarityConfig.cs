namespace Runtime.DataConfig;

/// <summary>Levels of equipment, one row per rarity from Common up.</summary>
public sealed class CostumeRarityConfig : ListTable<CostumeRarityConfigItem>
{
    public CostumeRarityConfigItem GetData(RarityType rarity) => Items[(int)rarity - 1];
}

public sealed record CostumeRarityConfigItem : RarityLevelConfigItem
{
    /// <summary>Experience that a piece gives when it is used up in an upgrade.</summary>
    public int BaseUsedUpgradeExp { get; init; }
    public int BlueprintUsedUpgradeExp { get; init; }

    /// <summary>What salvaging a piece gives: the base amount and half of its own experience.</summary>
    public int GetSalvageExp(int currentExp) => BaseUsedUpgradeExp + currentExp / 2;
}
