/*
 * Maps each notification type to the condition that lights its dot and to what makes the dot look
 * again. Create builds a new check on each call and runs no condition; that waits for CheckUpdate.
 * NotificationIcon gathers the triggers and resource ids of its checks, subscribes to them while
 * active and shows the dot if one condition holds, whereas Holds asks once and subscribes to
 * nothing. Since the icon does not poll, a change that a rule names in neither place cannot wake
 * the dot. Types without a rule give null, which the icon drops and Holds turns into false.
 */
using static Runtime.LiveOps.NotificationType;
using On = Runtime.LiveOps.NotificationTrigger;

namespace Runtime.LiveOps;

/// <summary>The catalogue of red-dot rules.</summary>
public static partial class NotificationCheckFactory
{
    /// <summary>
    /// Looked up on each use, because the operations are rebuilt when a player is loaded. A
    /// condition that held on to one would go on answering for the earlier player.
    /// </summary>
    private static SaveLoadManager Saves => SaveLoadManager.Instance;
    /// <summary>
    /// Read inside the conditions and not while a check is being built, so Create itself needs no
    /// stage.
    /// </summary>
    private static GameplayManager Stage => GameplayManager.Instance;
    private static DataConfigManager Tables => DataConfigManager.Instance;
    private static PlayerShopOperation Store => Saves.PlayerShopOperation;
    private static PlayerDailyRewardsOperation Rewards => Saves.PlayerDailyRewardsOperation;
    private static PlayerFishingEventOperation FishingEvent => Saves.PlayerFishingEventOperation;
    private static PlayerMerchantEventOperation Merchant => Saves.PlayerMerchantEventOperation;

    /// <summary>Asks a rule once, without a dot. A type that has no rule never holds.</summary>
    public static bool Holds(this NotificationType type) => Create(type)?.CheckUpdate() ?? false;

    /// <returns>Null for a type that has no rule.</returns>
    public static NotificationCheck? Create(NotificationType type) =>
        type switch
        {
            CanUnlockUpgrade => new(CanAffordAnUpgrade, On.StagePrepared)
            {
                ResourceIdChecks = [MoneyType.Gold, MoneyType.GoldWorldEvent],
            },
            CanUpgradeToNextStage => new(CanFinishStage, On.StallLevel, On.StagePrepared)
            {
                ResourceIdChecks = [MoneyType.Gold],
            },
            CanClaimBattlePassReward => new(HasStarPassReward, On.StarPass)
            {
                ResourceIdChecks = [MoneyType.StarBattlePass],
            },

            HaveNewHatCostume => NewEquipment(CostumeType.Hat),
            HaveNewClothCostume => NewEquipment(CostumeType.Cloth),
            HaveNewToolCostume => NewEquipment(CostumeType.Tool),
            HaveNewStaffCostume => new(() => Saves.PlayerCostumeOperation.HaveNewStaffCostume(), On.StaffCostume),
            IntroduceStaffCostume => new(HasCostumeToIntroduce, On.StaffCostume),

            CanNormalBoughtFree => new(HasFreeShopClaim, On.ShopPurchase, On.ShopReset),
            CanWatchAdsShopGemInDay => ShopAd(ShopDailyRewardType.Gem),
            CanWatchAdsShopGachaInDay => ShopAd(ShopDailyRewardType.Gacha),
            CanClaimFreeShopGemInDay => ShopGift(ShopDailyRewardType.Gem),
            CanClaimFreeShopGachaInDay => ShopGift(ShopDailyRewardType.Gacha),

            CanClaimOnlineStreakReward => new(() => Rewards.CanClaimAnyDailyStreakReward(), On.OnlineStreak),
            CanWatchAdsLuckyDraw => new(
                () => Rewards.CanFreeSpinLuckyDraw() || Rewards.CanWatchAdsLuckyDraw(),
                On.LuckyDraw
            ),
            CanWatchAdsDailyShop => new(() => Rewards.CanWatchAdsDailyShop(), On.DailyShop),
            CanClaimFreeDailyShop => new(() => Rewards.CanClaimFreeDailyShop(), On.DailyShop),
            CanWatchAdsDailySpin => new(() => Rewards.CanWatchAdsDailySpin(), On.DailySpin),
            CanGetRewardsDailySpin => new(
                () => Rewards.CanRespinDailySpin() || Rewards.CanRevealAnyDailySpinReward(),
                On.DailySpin
            ),
            CanWatchAdsDailyBattlePass => new(() => Rewards.CanWatchAdsBattlePass(), On.DailyPass),
            CanClaimDailyBattlePassRewards => new(() => Rewards.IsCanClaimAnyRewardBattlePass(), On.DailyPass),
            CanClaimDailyBattlePassQuests => new(() => Rewards.IsCanClaimAnyDailyBattlePassQuest(), On.DailyPassQuest),
            CanClaimSubscription7DayReward => new(() => Rewards.CanClaimSubscription7DayPack(), On.Subscription),

            CanClaimSevenDaysProgress => new(HasSevenDaysMilestone, On.SevenDaysMilestone)
            {
                ResourceIdChecks = [MoneyType.SevenDaysStar],
            },
            CanClaimSevenDaysQuest => new(HasSevenDaysQuest, On.SevenDaysQuest),
            CanClaimChallengeEventQuest => new(HasChallengeQuest, On.ChallengeQuest),
            CanClaimWorldEventQuest => new(HasWorldEventQuest, On.WorldEventQuest),
            IntroduceWorldEventRankReward => new(HasRankingToIntroduce, On.WorldEvent),
            CanExchangeMerchantReward => new(() => Merchant.IsCanShow() && Merchant.HasAnyExchangeableReward())
            {
                ResourceIdChecks = [MoneyType.MerchantCoin],
            },

            CanClaimFishingBait => new(
                () => FishingEvent.IsCanShow() && FishingEvent.HasAnyClaimableBait(),
                On.StageChange
            ),
            CanClaimFishingEventReward => new(
                () => FishingEvent.IsCanShow() && FishingEvent.HasAnyClaimableMilestoneReward(),
                On.FishingMilestone
            ),
            HaveFishingBait => new(() => FishingEvent.IsCanShow() && FishingEvent.BaitCount > 0)
            {
                ResourceIdChecks = [MoneyType.FishingBait],
            },
            _ => null,
        };

    /// <summary>
    /// The shop button's rule for its shelves: a box or a ticket that can still be had without paying, free or for an
    /// ad, as in <see cref="CanNormalBoughtFree"/>, but over the rows that a shelf shows. The table also holds the day's
    /// gems, which the gem gift hands out rather than a row, so that a dot for that row could never be put out.
    /// </summary>
    public static NotificationCheck ShelfClaimLeft() =>
        new(
            () => Tables.Load<ShopNormalConfig>().Items.Any(row => IsOnShelf(row) && HasClaimLeft(row)),
            On.ShopPurchase,
            On.ShopReset
        );

    /// <summary>
    /// Keeps ShelfClaimLeft narrower than HasFreeShopClaim. A gem row with a free limit of 1 and
    /// nothing taken has a claim left but is not on a shelf, so it lights CanNormalBoughtFree and
    /// not the shelf's dot.
    /// </summary>
    private static bool IsOnShelf(ShopNormalConfigItem row) =>
        row.Reward.ResourceType == ResourceType.GachaBox || row.Reward.ResourceId == MoneyType.AdsTicket;

    /// <summary>
    /// Either way of getting the row is enough. With a free limit of 1 and an ads limit of 2, one
    /// of each taken still leaves a claim, as 1 &lt; 1 fails but 1 &lt; 2 holds. A limit of 0
    /// closes that way.
    /// </summary>
    private static bool HasClaimLeft(ShopNormalConfigItem row) =>
        Store.GetFreeBoughtCount(row.ProductId) < row.FreeLimit
        || Store.GetAdsBoughtCount(row.ProductId) < row.AdsLimit;

    /// <summary>
    /// The type is captured by the condition, so the hat, cloth and tool rules wake on the same two
    /// messages and each answers for its own type.
    /// </summary>
    private static NotificationCheck NewEquipment(CostumeType type) =>
        new(() => Saves.PlayerCostumeOperation.HaveNewCostume(type), On.Equipment, On.EquipmentCount);

    /// <summary>
    /// Shares its trigger with ShopGift, so one reward message has the ad and gift rules of both
    /// types asked again.
    /// </summary>
    private static NotificationCheck ShopAd(ShopDailyRewardType type) =>
        new(() => Store.CanWatchAdsDailyRewards(type), On.ShopReward);

    private static NotificationCheck ShopGift(ShopDailyRewardType type) =>
        new(() => Store.CanClaimDailyRewards(type), On.ShopReward);

    /// <summary>
    /// Goes over the whole table, shelf or not, and is false for an empty one.
    /// </summary>
    private static bool HasFreeShopClaim() => Tables.Load<ShopNormalConfig>().Items.Any(HasClaimLeft);

    /// <summary>
    /// Holds until every row in the table has been seen, so a newly added costume row lights the
    /// dot again.
    /// </summary>
    private static bool HasCostumeToIntroduce() =>
        Tables
            .Load<StaffCostumeConfig>()
            .Items.Any(row => !Saves.PlayerCostumeOperation.IsSeenIntroduce(row.StaffCostumeId, row));
}
