/*
 * Keeps one level per vault id, where a missing entry reads as level 0 and means locked.
 */
namespace Runtime.DataPlayer;

/// <summary>The vaults' levels. The caller takes the price, minds the top level and saves.</summary>
public sealed class PlayerVaultOperation(PlayerWorldData data)
{
    public bool IsUnlockedVault(int vaultId) => GetVaultLevel(vaultId) > 0;

    public int GetVaultLevel(int vaultId) => data.Vaults.GetValueOrDefault(vaultId);

    public IReadOnlyDictionary<int, int> GetVaultData() => data.Vaults;

    /// <summary>
    /// Gives 0 when no vault is held, where Max alone would throw.
    /// </summary>
    public int GetHighestUnlockedVault() => data.Vaults.Keys.DefaultIfEmpty().Max();

    public void UnlockVault(VaultConfigItem vault)
    {
        // Unlocking again never lowers a level: 3 stays 3.
        data.Vaults[vault.VaultId] = Math.Max(GetVaultLevel(vault.VaultId), 1);
        WorldMessenger.Publish(new UpdatedVaultItemMessage(vault));
    }

    public void IncreaseVaultLevel(VaultConfigItem vault)
    {
        // A locked vault is skipped without a message, so unlock it first.
        if (data.Vaults.ContainsKey(vault.VaultId))
        {
            data.Vaults[vault.VaultId]++;
            WorldMessenger.Publish(new UpdatedVaultItemMessage(vault));
        }
    }
}
