/*
 * Holds one row with the vault list and the price parameters that all vaults share. Prices come
 * from the row, while a buff's strength comes from the vault's own item.
 */
namespace Runtime.DataConfig;

/// <summary>Permanent buffs bought with gems.</summary>
public sealed class VaultConfig : SingleRowTable<VaultConfigItems>;

public sealed record VaultConfigItems
{
    public long BaseUnlockPrice { get; init; }
    public long UnlockPriceStep { get; init; }
    public long UpgradePriceFactor { get; init; }
    public VaultConfigItem[] Items { get; init; } = [];

    /// <summary>
    /// Reads by position, so vault 1 must be the first item; the overload below searches by stat
    /// instead.
    /// </summary>
    public VaultConfigItem GetVaultConfigItem(int vaultId) => Items[vaultId - 1];

    public VaultConfigItem GetVaultConfigItem(StatType stat) => Items.FirstOrBlank(row => row.StatType, stat);

    /// <summary>Grows as 0, 1, 2, 4, 6, 9, 12 times the factor, from level 1.</summary>
    public long GetUpgradePrice(int level) => UpgradePriceFactor * ((long)level * level / 4);

    /// <summary>
    /// With base 100 and step 50, vault 3 costs 100 + 50 * 2 = 200. Casting before the
    /// multiplication keeps a large product from overflowing long.
    /// </summary>
    public BigInteger GetUnlockPrice(int vaultId) => BaseUnlockPrice + (BigInteger)UnlockPriceStep * (vaultId - 1);
}

public sealed record VaultConfigItem
{
    public int VaultId { get; init; }
    public StatType StatType { get; init; }
    public StatModifyType StatModifyType { get; init; }
    public int MaxLevel { get; init; }
    public float BaseBuffValue { get; init; }
    public float BuffValueStep { get; init; }
    public bool IsMultiplyStep { get; init; }
    public RarityType RarityType { get; init; }

    /// <summary>
    /// Level 1 gives the base value. With base 2 and step 3, level 3 gives 2 * 9 = 18 when
    /// multiplying and 2 + 6 = 8 when adding. MaxLevel is not applied here.
    /// </summary>
    public float GetBuffValue(int level) =>
        IsMultiplyStep
            ? BaseBuffValue * MathF.Pow(BuffValueStep, level - 1)
            : BaseBuffValue + BuffValueStep * (level - 1);
}
