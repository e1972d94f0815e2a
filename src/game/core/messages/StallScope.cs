namespace Runtime.Core;

/// <summary>Stall taps and new-machine boxes.</summary>
public readonly struct StallScope;
