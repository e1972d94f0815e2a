namespace Runtime.Core;

/// <summary>A guest or a car reached a point.</summary>
public readonly struct GetToPointScope;
