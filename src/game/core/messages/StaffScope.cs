namespace Runtime.Core;

/// <summary>Staff joining the stage.</summary>
public readonly struct StaffScope;
