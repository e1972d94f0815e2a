/*
 * Maps the names used in code to the address texts of small interface pieces. The constants are
 * complete addresses, while GetFlyIcon builds one from an enumeration member. An address is
 * matched as text, so a misspelt one compiles and fails only when it is looked up.
 */
namespace Runtime.Core;

/// <summary>Addresses of list cells and other small controls.</summary>
public static class ControlIds
{
    public const string VaultItem = "ui-control-vault-item";
    public const string VaultSimpleItem = "ui-control-vault-simple-item";
    /// <summary>
    /// The bare name is the item itself, and the upgrade control beside it has an address of its
    /// own, as the pet and its merge control do.
    /// </summary>
    public const string Equipment = "ui-control-equipment";
    public const string EquipmentUpgrade = "ui-control-equipment-upgrade";
    public const string Pet = "ui-control-pet";
    public const string PetMerge = "ui-control-pet-merge";
    public const string StaffCostume = "ui-control-staff-costume";
    public const string UpgradeItem = "ui-control-upgrade-item";
    public const string SelectFavoriteFood = "ui-control-select-favorite-food";
    public const string FishingResultItem = "ui-control-fishing-result-item";
    public const string ShopResourceItem = "ui-control-shop-resource-item";
    /// <summary>
    /// A separate control from ShopResourceItem, not a setting of it: its address only adds a
    /// suffix.
    /// </summary>
    public const string ShopResourceItemOutline = "ui-control-shop-resource-item-outline";
    public const string LanguageItem = "ui-control-language-item";
    public const string CurrentWorldStageItem = "ui-control-current-world-stage-item";
    public const string CurrentWorldStageFoodItem = "ui-control-current-world-stage-food-item";
    public const string Toast = "ui-control-toast";
    public const string SevenDaysQuestItem = "ui-control-seven-days-quest-item";
    public const string ChallengeEventQuestItem = "ui-control-challenge-event-quest-item";
    public const string WorldEventReward = "ui-control-world-event-reward";
    public const string WorldEventBadge = "ui-control-world-event-badge";
    public const string FishingEventRewardItem = "ui-control-fishing-event-reward-item";
    public const string WorldBattlePassReward = "ui-control-world-battle-pass-reward";
    public const string WorldBattlePassLock = "ui-control-world-battle-pass-lock";
    /// <summary>
    /// One fixed control, whereas GetFlyIcon gives a different address for each type of icon.
    /// </summary>
    public const string FlyResource = "ui-control-fly-resource";
    /// <summary>
    /// Boat breaker, Easter egg and slot machine each have a quest item, a milestone reward and a
    /// ranking item. A change to one of these kinds usually has to be looked at in all three.
    /// </summary>
    public const string BoatBreakerQuestItem = "ui-control-boat-breaker-quest-item";
    public const string EasterEggQuestItem = "ui-control-easter-egg-quest-item";
    public const string SlotMachineQuestItem = "ui-control-slot-machine-quest-item";
    public const string SlotMachineLevelUpItem = "ui-control-slot-machine-level-up-item";
    public const string DailyRewardBattlePassItem = "ui-control-daily-reward-battle-pass-item";
    public const string DailyRewardBattlePassQuestItem = "ui-control-daily-reward-battle-pass-quest-item";
    public const string VipGuestItem = "ui-control-vip-guest-item";
    /// <summary>
    /// The address has no "reward" in it, so it cannot be worked out from the constant's name.
    /// </summary>
    public const string MerchantEventRewardItem = "ui-control-merchant-event-item";
    /// <summary>
    /// Leader boards are called "ranking" in their addresses, here and in the three mini-games
    /// below. Searching the assets for "leader-board" finds none of these.
    /// </summary>
    public const string WorldEventLeaderBoardItem = "ui-control-world-event-ranking-item";
    public const string WorldEventLeaderBoardRewardItem = "ui-control-world-event-ranking-reward-item";
    /// <summary>
    /// The reward items of the three mini-games end in "milestone-reward", unlike the constants'
    /// names.
    /// </summary>
    public const string BoatBreakerRewardItem = "ui-control-boat-breaker-milestone-reward";
    public const string BoatBreakerLeaderBoardItem = "ui-control-boat-breaker-ranking-item";
    public const string EasterEggRewardItem = "ui-control-easter-egg-milestone-reward";
    public const string EasterEggLeaderBoardItem = "ui-control-easter-egg-ranking-item";
    /// <summary>
    /// Only the Easter egg has this second reward item, apart from its milestone reward.
    /// </summary>
    public const string EasterEggHiddenRewardItem = "ui-control-easter-egg-hidden-reward";
    public const string SlotMachineRewardItem = "ui-control-slot-machine-milestone-reward";
    public const string SlotMachineLeaderBoardItem = "ui-control-slot-machine-ranking-item";
    /// <summary>
    /// Addresses a reward of the spin; the page that holds the spin is SheetIds.DailySpin.
    /// </summary>
    public const string DailySpin = "ui-control-daily-spin-reward";
    /// <summary>
    /// "stagemission" is one word in these three addresses, without the hyphen that the constants'
    /// capitals suggest.
    /// </summary>
    public const string StageMissionMilestoneBar = "ui-control-stagemission-milestone-bar";
    public const string StageMissionBoxInfo = "ui-control-stagemission-box-info";
    public const string StageMissionOverviewItem = "ui-control-stagemission-overview-item";

    /// <summary>
    /// The member's words are joined by underscores though the rest has hyphens: a member OldWest
    /// would end in old_west. Renaming a member changes the address, and a value without a member
    /// is written as its number.
    /// </summary>
    public static string GetFlyIcon(FlyIconType type) => $"ui-control-fly-icon-{type.SnakeCase()}";
}
