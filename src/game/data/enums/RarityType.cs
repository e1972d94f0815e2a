namespace Runtime.Core;

/// <summary>How rare an item is. Values from 10 up are only display styles of special resources.</summary>
public enum RarityType : ushort
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    Ultimate = 5,
    Mythic = 6,
    Green = 10,
    Brown = 11,
    Star = 12,
    SlotMachineCoin = 13,
    EasterEggCoin = 14,
    SlotMachineMilestone = 15,
}
