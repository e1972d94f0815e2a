/*
 * Passes on a vault's config item when that vault is updated.
 */
namespace Runtime.Core;

/// <summary>Vaults.</summary>
public readonly struct VaultScope;

public readonly record struct UpdatedVaultItemMessage(VaultConfigItem Item) : IMessage<VaultScope>;
