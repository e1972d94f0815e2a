namespace Runtime.Core;

/// <summary>A live event. The four themed ones each have a world of their own.</summary>
public enum EventId : byte
{
    None = 0,
    Challenge = 1,
    Merchant = 2,
    Mining = 3,
    Seaport = 4,
    Moon = 5,
    OldWest = 6,
    Fishing = 7,
}
