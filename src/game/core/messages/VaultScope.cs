namespace Runtime.Core;

/// <summary>Vaults.</summary>
public readonly struct VaultScope;
