/*
 * Names the player actions that quests count, such as the helper invitations that
 * PlayerHelperOperation reports through QuestManager.
 */
namespace Runtime.Core;

/// <summary>What a quest asks of the player.</summary>
public enum QuestType : byte
{
    /// <summary>
    /// Zero is a real quest type here, so an unset value reads as HireStaff.
    /// </summary>
    HireStaff = 0,
    SellFood = 1,
    ServeCustomer = 2,
    WatchAds = 3,
    CollectTips = 4,
    UnlockCustomerTable = 5,
    FinishMap = 6,
    UnlockNewWorld = 7,
    OpenGacha = 8,
    SalvageItem = 9,
    UpgradeItemToLevel = 10,
    OpenCrates = 11,
    SpendGem = 12,
    Login = 13,
    UnlockUpgrade = 14,
    OpenCostume = 15,
    InviteHelper = 16,
    ExtendInviteHelper = 17,
    UpgradeVault = 18,
    UnlockStall = 19,
    UpgradeStallToLevel = 20,
    Purchase = 21,
    SellFoodOfStall = 22,
    MaxAllStalls = 23,
}
