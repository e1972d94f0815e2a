namespace Runtime.Core;

/// <summary>The badge earned in a world event.</summary>
public enum EventBadge : byte
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
}
