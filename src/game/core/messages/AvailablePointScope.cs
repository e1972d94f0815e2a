namespace Runtime.Core;

/// <summary>A point of the order flow became free.</summary>
public readonly struct AvailablePointScope;
