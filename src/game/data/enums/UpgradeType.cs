/*
 * Numbers the effects of upgrades. The speed upgrades are 4 and 40 to 43, so UpgradeTypeExtensions
 * tests them by name, not by range.
 */
namespace Runtime.Core;

/// <summary>What a stage upgrade does.</summary>
public enum UpgradeType
{
    DecreaseProduceTime = 0,
    BonusCashier = 1,
    BonusProfit = 2,
    BonusCustomer = 3,
    IncreaseCashierSpeed = 4,
    DecreaseProduceTimeAll = 5,
    BonusProfitAll = 6,
    BonusArea = 7,
    BonusRoyalCustomer = 8,
    BonusChef = 10,
    BonusWaiter = 11,
    BonusCar = 30,
    IncreaseChefSpeed = 40,
    IncreaseWaiterSpeed = 41,
    IncreaseTravelSpeed = 42,
    IncreaseCarSpeed = 43,
}
