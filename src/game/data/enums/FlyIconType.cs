namespace Runtime.Core;

/// <summary>The icon that flies to a home-screen button.</summary>
public enum FlyIconType
{
    PiggyBank = 0,
    PiggyBankGem = 1,
    StarterPack = 2,
    SevenDays = 3,
    Bingo = 4,
}
