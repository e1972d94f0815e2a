/*
 * Holds the stamps, counters and claim lists that PlayerDailyRewardsOperation reads and changes;
 * it has no rules of its own. Stamps are compared with the current time to decide resets and
 * waits, while the trigger flags record which features have opened. Properties are stored under
 * the string keys in their attributes, so a key that is changed or reused would no longer match
 * existing saves.
 */
namespace Runtime.Daily;

/// <summary>Saved state of the five daily features and of the seven-day pack.</summary>
public sealed class PlayerDailyRewardsData : BasePlayerComponent
{
    /// <summary>Start of the period after which one used spin is given back.</summary>
    [Saved("0")]
    public DateTime LastTimeUpdateLuckyDrawSpinTime { get; set; }

    /// <summary>Spins used and not yet given back.</summary>
    [Saved("1")]
    public int CurrentLuckyDrawTime { get; set; }

    /// <summary>
    /// Set when the player first reaches the unlock point, which keeps CheckAndTriggerFeatures from
    /// announcing the feature again.
    /// </summary>
    [Saved("2")]
    public bool IsTriggeredLuckyDraw { get; set; }

    /// <summary>
    /// Separate from the refill stamp: it times the free spin, not the return of used ones.
    /// </summary>
    [Saved("3")]
    public DateTime LastTimeFreeLuckyDrawSpin { get; set; }

    /// <summary>
    /// Moved on each day change, even when an unclaimed last day keeps the streak where it is.
    /// </summary>
    [Saved("10")]
    public DateTime LastTimeUpdateDailyStreak { get; set; }

    [Saved("11")]
    public int CurrentOnlineStreak { get; set; }

    /// <summary>
    /// Holds the required day counts of claimed rewards, not their positions in the config.
    /// </summary>
    [Saved("12")]
    public List<int> ClaimedOnlineStreakRewards { get; set; } = [];

    [Saved("13")]
    public bool IsTriggeredOnlineStreak { get; set; }

    [Saved("20")]
    public bool IsTriggeredDailyShop { get; set; }

    [Saved("21")]
    public DateTime LastTimeResetDailyShop { get; set; }

    /// <summary>Purchases by slot id since the last reset.</summary>
    [Saved("22")]
    public Dictionary<int, int> BoughtTimeDailyShop { get; set; } = [];

    /// <summary>
    /// A claim adds 1 and a reset sets 0; the free offer is open while this is 0.
    /// </summary>
    [Saved("23")]
    public int CurrentDailyShopFreeClaimed { get; set; }

    [Saved("24")]
    public int CurrentDailyShopAdsClaimed { get; set; }

    [Saved("25")]
    public DateTime LastTimeWatchAdsDailyShop { get; set; }

    [Saved("30")]
    public bool IsTriggeredDailySpin { get; set; }

    [Saved("31")]
    public DateTime LastTimeResetDailySpin { get; set; }

    [Saved("32")]
    public DateTime LastTimeWatchAdsDailySpin { get; set; }

    [Saved("33")]
    public int CurrentWatchAdsDailySpin { get; set; }

    /// <summary>
    /// Revealed slots with their rolled rewards. A claimed slot stays here until the reset, so it
    /// does not count as hidden again.
    /// </summary>
    [Saved("34")]
    public List<PlayerDailySpinSlotData> CurrentShowedSlotDailySpin { get; set; } = [];

    /// <summary>
    /// Slot ids, not reward ids.
    /// </summary>
    [Saved("35")]
    public List<int> CurrentReceivedSlotDailySpin { get; set; } = [];

    [Saved("50")]
    public List<int> DailyBattlePassClaimedRewardsWithSavedIds { get; set; } = [];

    [Saved("51")]
    public Dictionary<int, PlayerQuestData> DailyBattlePassPlayerQuests { get; set; } = [];

    /// <summary>
    /// Kept apart from the season's stamp because quests and seasons have periods of their own.
    /// </summary>
    [Saved("52")]
    public DateTime LastTimeResetDailyBattlePassQuests { get; set; }

    [Saved("53")]
    public DateTime LastTimeResetDailyBattlePassRewards { get; set; }

    [Saved("54")]
    public List<int> DailyBattlePassClaimedMilestoneNormalRewards { get; set; } = [];

    [Saved("55")]
    public List<int> DailyBattlePassClaimedMilestoneProRewards { get; set; } = [];

    [Saved("56")]
    public List<int> DailyBattlePassClaimedMilestoneEliteRewards { get; set; } = [];

    /// <summary>
    /// Tracks bought for the current season; emptied when it ends.
    /// </summary>
    [Saved("57")]
    public List<IAPProductId> DailyBattlePassPurchasedProductId { get; set; } = [];

    [Saved("58")]
    public bool IsTriggeredDailyRewardsBattlePass { get; set; }

    [Saved("59")]
    public DateTime LastTimeWatchAdsDailyBattlePass { get; set; }

    /// <summary>The pass's seasons and quest periods are counted from here.</summary>
    [Saved("60")]
    public DateTime TriggeredTimeDailyBattlePass { get; set; }

    [Saved("61")]
    public bool IsSubscription7DayPackActive { get; set; }

    /// <summary>
    /// Starts at 0 with a purchase and keeps its final count after the pack ends.
    /// </summary>
    [Saved("62")]
    public int Subscription7DayClaimedDays { get; set; }

    [Saved("63")]
    public DateTime Subscription7DayNextClaimTime { get; set; }
}
