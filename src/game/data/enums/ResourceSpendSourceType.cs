/*
 * Labels the ways resources are spent, for analytics. Since the name is what gets reported,
 * renaming a member starts a new series there, while its number matters only where the value
 * itself is kept.
 */
namespace Runtime.Core;

/// <summary>What a resource was spent on. Analytics receives the member name.</summary>
public enum ResourceSpendSourceType : byte
{
    None = 0,
    UnlockVault = 1,
    LevelUpVault = 2,
    ShopBoostProfit = 3,
    Gacha = 4,
    ForgeEquipment = 5,
    LevelUpEquipment = 6,
    InviteHelper = 7,
    Shop = 8,
    FastUpgrade = 9,
    MerchantEvent = 10,
    GachaAll = 11,
    AddExpToPet = 12,
    BoatBreakerDig = 13,
    BoatBreakerBuyCoin = 14,
    DailyShop = 15,
    GetMoreDailyBattlePass = 16,
    DailySpinReset = 17,
    SlotMachineBuyCoin = 18,
    EasterEggBuyCoin = 19,
    SlotMachineRoll = 20,
    EasterEggRoll = 21,
    FishingEventCast = 22,
    AdsTicketSpend = 23,
}
