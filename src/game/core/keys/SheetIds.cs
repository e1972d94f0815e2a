/*
 * Fixes the addresses by which tabbed modals find their pages, grouped by the feature in the
 * middle of each address.
 */
namespace Runtime.Core;

/// <summary>Addresses of the pages inside tabbed modals.</summary>
public static class SheetIds
{
    public const string Equipment = "ui-sheet-equipment";
    public const string Pet = "ui-sheet-pet";
    public const string SevenDays = "ui-sheet-seven-days";
    public const string ShopPermanentOffer = "ui-sheet-shop-permanent-offer";
    public const string ShopEventOffer = "ui-sheet-shop-event-offer";
    public const string ShopGacha = "ui-sheet-shop-gacha";
    public const string ShopCashBoostProfit = "ui-sheet-shop-cash-boost-profit";
    /// <summary>
    /// Each of the three mini-games has a page for its play area and one for its quests.
    /// </summary>
    public const string BoatBreakerArea = "ui-sheet-boat-breaker-area";
    public const string BoatBreakerQuests = "ui-sheet-boat-breaker-quests";
    public const string SlotMachineArea = "ui-sheet-slot-machine-area";
    public const string SlotMachineQuests = "ui-sheet-slot-machine-quests";
    public const string EasterEggArea = "ui-sheet-easter-egg-area";
    public const string EasterEggQuests = "ui-sheet-easter-egg-quests";
    /// <summary>
    /// The address says "online-streak", which the constant's name leaves out.
    /// </summary>
    public const string DailyStreak = "ui-sheet-daily-rewards-online-streak";
    public const string DailySpin = "ui-sheet-daily-rewards-daily-spin";
    public const string DailyShop = "ui-sheet-daily-rewards-daily-shop";
    /// <summary>
    /// The quests are on the page addressed as the battle pass, as in ControlIds, where their cells
    /// are daily-reward-battle-pass items.
    /// </summary>
    public const string DailyQuests = "ui-sheet-daily-rewards-battle-pass";
    /// <summary>
    /// These two pages belong to the slot machine alone.
    /// </summary>
    public const string SlotMachineDishMatches = "ui-sheet-slot-machine-dish-matches";
    public const string SlotMachineGemPayouts = "ui-sheet-slot-machine-gem-payouts";
}
