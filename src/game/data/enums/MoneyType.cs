/*
 * Numbers the currencies; each number becomes the low 16 bits of a ResourceId, so Gold is stored
 * as 1 << 16 | 1 = 65537.
 */
namespace Runtime.Core;

/// <summary>A currency.</summary>
public enum MoneyType : ushort
{
    None = 0,
    Gold = 1,
    Gem = 2,
    SevenDaysStar = 3,
    MerchantCoin = 4,
    GoldWorldEvent = 5,
    PetFood = 6,
    DailySpin = 7,
    DailyShop = 8,
    BattlePassCoin = 9,
    AdsTicket = 10,
    BoatBreakerCoin = 100,
    SlotMachineSpin = 200,
    SlotMachineMilestoneCoin = 201,
    EasterEggSpin = 300,
    EasterEggMilestoneCoin = 301,
    FishingBait = 400,
    StarBattlePass = 1000,
}
