namespace Runtime.DataPlayer;

/// <summary>The record shared by the seven-days, challenge and merchant events and the stage missions.</summary>
public sealed class PlayerEventData : BasePlayerComponent
{
    [Saved("10")]
    public int SevenDaysStar { get; set; }

    [Saved("11")]
    public bool SevenDaysTriggered { get; set; }

    [Saved("12")]
    public DateTime SevenDaysTriggeredTime { get; set; }

    [Saved("13")]
    public Dictionary<int, List<int>> SevenDaysClaimedRewardsWithSavedIds { get; set; } = [];

    /// <summary>By day × 100 + quest id.</summary>
    [Saved("14")]
    public Dictionary<int, PlayerQuestData> SevenDaysPlayerQuests { get; set; } = [];

    [Saved("15")]
    public int SevenDaysHighestClaimedMilestone { get; set; }

    [Saved("16")]
    public int SevenDaysLoggedInTime { get; set; }

    [Saved("17")]
    public DateTime SevenDaysLastTimeRecordDay { get; set; }

    [Saved("20")]
    public long ChallengeEventId { get; set; }

    [Saved("21")]
    public DateTime ChallengeEventStartTime { get; set; }

    [Saved("23")]
    public Dictionary<int, PlayerQuestData> ChallengeEventPlayerQuests { get; set; } = [];

    [Saved("24")]
    public List<int> ChallengeEventClaimedRewardWithSavedIds { get; set; } = [];

    [Saved("27")]
    public DateTime ChallengeEventEndTime { get; set; }

    /// <summary>The run that the current one replaced, as older saves hold it; it joins the list below when read.</summary>
    [Saved("28")]
    public HeldChallengeRun? ChallengeHeldRun { get; set; }

    /// <summary>The runs that later ones replaced.</summary>
    [Saved("29")]
    public List<HeldChallengeRun> ChallengeHeldRuns { get; set; } = [];

    /// <summary>What the challenge's clock has seen of this machine's, to tell a clock set far ahead or back.</summary>
    [Saved("25", DeviceOnly = true)]
    public ClockReading ChallengeClock { get; set; } = new();

    [Saved("30")]
    public long MerchantEventId { get; set; }

    [Saved("31")]
    public DateTime MerchantEventStartTime { get; set; }

    [Saved("35")]
    public DateTime MerchantEventEndTime { get; set; }

    [Saved("36")]
    public Dictionary<int, ResourceData> MerchantFilledRewards { get; set; } = [];

    /// <summary>How often the offer was rerolled in this run.</summary>
    [Saved("37")]
    public int MerchantResetTime { get; set; }

    /// <summary>The run that the current one replaced, as older saves hold it; it joins the list below when read.</summary>
    [Saved("38")]
    public HeldMerchantRun? MerchantHeldRun { get; set; }

    /// <summary>The runs that later ones replaced.</summary>
    [Saved("39")]
    public List<HeldMerchantRun> MerchantHeldRuns { get; set; } = [];

    /// <summary>What the merchant's clock has seen of this machine's.</summary>
    [Saved("32", DeviceOnly = true)]
    public ClockReading MerchantClock { get; set; } = new();

    [Saved("40")]
    public bool BingoTriggered { get; set; }

    [Saved("41")]
    public DateTime BingoTriggeredTime { get; set; }

    [Saved("42")]
    public List<int>? BingoRewardClaimedIds { get; set; }

    [Saved("43")]
    public Dictionary<int, PlayerQuestData>? BingoPlayerQuests { get; set; }

    /// <summary>By stage key × 100 + quest id.</summary>
    [Saved("50")]
    public Dictionary<int, PlayerQuestData> StageMissionPlayerQuests { get; set; } = [];

    [Saved("51")]
    public Dictionary<int, List<int>> StageMissionClaimedRewardsWithSavedIds { get; set; } = [];
}
