/*
 * Keeps player-wide progress as saved values and has no logic of its own, so any rule that ties
 * two of them together rests with the callers. Each value has its own key, and the base record
 * adds 90 and 91, so a new key must avoid those too. A time that was never set is
 * DateTime.MinValue, far in the past: SecondsAhead gives a negative number for it and SecondsAgo a
 * huge one.
 */
namespace Runtime.DataPlayer;

/// <summary>What belongs to the player rather than to a world: clocks, ads, the helper, tutorials and VIP orders.</summary>
public sealed class PlayerGeneralData : BasePlayerComponent
{
    [Saved("0")]
    public DateTime LastedTimeOnline { get; set; }

    /// <summary>
    /// An end, not a start. ExtendedBy with 600 seconds turns an end 100 seconds ahead into one 700
    /// ahead, and an unset or passed one into now plus 600.
    /// </summary>
    [Saved("1")]
    public DateTime EndBoostAdsTime { get; set; }

    [Saved("20")]
    public DateTime LastTimeInviteHelp { get; set; }

    [Saved("21")]
    public DateTime LastTimeExtend { get; set; }

    [Saved("22", Cloud = "HelperId")]
    public int HelperId { get; set; }

    [Saved("23")]
    public int HelperTierId { get; set; }

    [Saved("24")]
    public bool IsTriggeredHelper { get; set; }

    [Saved("25")]
    public bool IsDeclinedExtendHelper { get; set; }

    [Saved("26")]
    public int InviteHelperCount { get; set; }

    [Saved("27")]
    public bool IsGeneratedHelper { get; set; }

    /// <summary>The helper on offer, by tier.</summary>
    [Saved("28")]
    public Dictionary<int, int>? GeneratedHelpers { get; set; }

    /// <summary>
    /// Starts empty, so a new record can be searched and added to without a null check.
    /// </summary>
    [Saved("30")]
    public List<TutorialId> CompletedTutorialIds { get; set; } = [];

    [Saved("31")]
    public List<TutorialSoftId> CompletedSoftTutorialIds { get; set; } = [];

    [Saved("32")]
    public DateTime LastTimeFreeResetHelper { get; set; }

    [Saved("33")]
    public DateTime LastTimeWatchAdsResetHelper { get; set; }

    [Saved("40")]
    public int WatchedRewardedAdsTime { get; set; }

    [Saved("41")]
    public bool TriggeredInterstitialAds { get; set; }

    [Saved("42")]
    public DateTime LastTimeShowAds { get; set; }

    /// <summary>The best badge won, by badge id.</summary>
    [Saved("50")]
    public Dictionary<int, EventBadge> EventBadges { get; set; } = [];

    [Saved("51")]
    public DateTime LastedTimeOnlineWorldEvent { get; set; }

    [Saved("52")]
    public bool IsReceivedLoggedInReward { get; set; }

    [Saved("53")]
    public List<string> ReceivedGiftCodes { get; set; } = [];

    [Saved("54")]
    public float DaysOfPlaying { get; set; }

    [Saved("55")]
    public float SecondsOfPlaying { get; set; }

    [Saved("56")]
    public DateTime LastTimeRecordDaysOfPlaying { get; set; }

    [Saved("57")]
    public int UserTrackingVersionId { get; set; }

    [Saved("58")]
    public DateTime EndTimeSkipAds { get; set; }

    [Saved("59")]
    public float SecondsOfPlayingInLevel { get; set; }

    [Saved("61")]
    public double TimeSpendInEvent { get; set; }

    /// <summary>The gold earned on this stage, as nanoseconds of its income.</summary>
    [Saved("TimeCurrency", DeviceOnly = true)]
    public Dictionary<ResourceEarnSourceType, BigInteger> TimeCurrency { get; set; } = [];

    /// <summary>
    /// Null on a new record, unlike the lists above, so readers must allow for it. Each order
    /// carries its own CompletedQuantity: one for 5 with 2 served is stored with 2.
    /// </summary>
    [Saved("70")]
    public List<PendingVIPOrderData>? PendingVIPOrders { get; set; }

    [Saved("71")]
    public int VIPPityMissStreak { get; set; }

    [Saved("72")]
    public bool VIPTreatmentFirstOpen { get; set; }

    [Saved("73")]
    public DateTime VIPLockCooldownEndTime { get; set; }

    [Saved("74")]
    public DateTime VIPAutoRefreshCooldownEndTime { get; set; }
}
