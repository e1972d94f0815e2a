namespace Runtime.Core;

/// <summary>The difficulty of a world event.</summary>
public enum EventMode : byte
{
    None = 0,
    Normal = 1,
    Hard = 2,
    Hell = 3,
    Impossible = 4,
}
