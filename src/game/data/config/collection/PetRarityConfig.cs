namespace Runtime.DataConfig;

/// <summary>Levels and merging of pets, one row per rarity from Common up.</summary>
public sealed class PetRarityConfig : ListTable<PetRarityConfigItem>
{
    public PetRarityConfigItem GetData(RarityType rarity) => Items[(int)rarity - 1];
}

public sealed record PetRarityConfigItem : RarityLevelConfigItem
{
    /// <summary>Pets of the rarity below, the main one included, that merge into this rarity.</summary>
    public int PetRequired { get; init; }
    public int EggRequired { get; init; }

    /// <summary>Experience that hatches an egg.</summary>
    public int ExpRequiredUnlock { get; init; }

    public override int GetRequiredExpUpgradeToNext(int level) =>
        level <= 0 ? ExpRequiredUnlock : base.GetRequiredExpUpgradeToNext(level);
}
