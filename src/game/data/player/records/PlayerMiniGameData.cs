/*
 * Carries the saved state of three mini-games side by side, with no methods and no links between
 * them. The keys fall into blocks: 1 to 20 for BoatBreaker, 101 to 122 for SlotMachine and 201 to
 * 225 for EasterEgg. Within a block the last two digits name the same kind of value, so 4, 104 and
 * 204 are all claimed milestones. The base record's keys 90 and 91 lie between the first two
 * blocks and must stay free.
 */
namespace Runtime.DataPlayer;

/// <summary>Progress in three timed mini-games. No feature changes it; it is carried so that stored copies survive.</summary>
public sealed class PlayerMiniGameData : BasePlayerComponent
{
    /// <summary>
    /// A long here, while the other two games hold their event id in an int.
    /// </summary>
    [Saved("1")]
    public long BoatBreakerEventId { get; set; }

    [Saved("2")]
    public DateTime BoatBreakerEventStartTime { get; set; }

    [Saved("3")]
    public DateTime BoatBreakerEventEndTime { get; set; }

    /// <summary>
    /// Null until something is stored, as with the other collections of this record, so null and an
    /// empty list are different states.
    /// </summary>
    [Saved("4")]
    public List<int>? BoatBreakerClaimedMilestoneIds { get; set; }

    [Saved("5")]
    public int BoatBreakerCurrentFoundBoatNumber { get; set; }

    [Saved("6")]
    public Dictionary<int, List<int>>? BoatBreakerBoatPositions { get; set; }

    [Saved("7")]
    public List<int>? BoatBreakerCurrentSlotRevealedIndices { get; set; }

    [Saved("8")]
    public bool BoatBreakerShouldReceiveCompleteBoardRewards { get; set; }

    [Saved("9")]
    public string? BoatBreakerRankingServerName { get; set; }

    [Saved("10")]
    public List<PlayerWorldEventBotData>? BoatBreakerBots { get; set; }

    [Saved("11")]
    public DateTime BoatBreakerLastTimeClaimDailyRewards { get; set; }

    [Saved("12")]
    public bool BoatBreakerClaimedStartRewards { get; set; }

    [Saved("13")]
    public Dictionary<int, bool>? BoatBreakerClaimedFoundBoatRewards { get; set; }

    /// <summary>
    /// Only the saved members of each quest are kept. CanClaimed and RequireNumber have no key, so
    /// a quest that has just been read comes back with both empty.
    /// </summary>
    [Saved("14")]
    public Dictionary<int, PlayerQuestData>? BoatBreakerPlayerQuests { get; set; }

    [Saved("15")]
    public List<int>? BoatBreakerClaimedQuestRewardWithSavedIds { get; set; }

    [Saved("16")]
    public int BoatBreakerCurrentWatchAds { get; set; }

    [Saved("17")]
    public int BoatBreakerCurrentBuyGem { get; set; }

    [Saved("18")]
    public int BoatBreakerMilestoneType { get; set; }

    [Saved("19")]
    public bool BoatBreakerInited { get; set; }

    /// <summary>
    /// Whole numbers in a list, not a DateTime, in spite of the name.
    /// </summary>
    [Saved("20")]
    public List<int>? BoatBreakerIAPBoughtTime { get; set; }

    /// <summary>
    /// Opens the second block, where each key is 100 more than its BoatBreaker counterpart. Keys
    /// 105 to 108 and 113 are left out, as their counterparts 5 to 8 and 13 hold the boats and the
    /// board.
    /// </summary>
    [Saved("101")]
    public int SlotMachineEventId { get; set; }

    [Saved("102")]
    public DateTime SlotMachineEventStartTime { get; set; }

    [Saved("103")]
    public DateTime SlotMachineEventEndTime { get; set; }

    [Saved("104")]
    public List<int>? SlotMachineClaimedMilestoneIds { get; set; }

    [Saved("109")]
    public string? SlotMachineRankingServerName { get; set; }

    [Saved("110")]
    public List<PlayerWorldEventBotData>? SlotMachineBots { get; set; }

    [Saved("111")]
    public DateTime SlotMachineLastTimeClaimDailyRewards { get; set; }

    [Saved("112")]
    public bool SlotMachineClaimedStartRewards { get; set; }

    [Saved("114")]
    public Dictionary<int, PlayerQuestData>? SlotMachinePlayerQuests { get; set; }

    [Saved("115")]
    public List<int>? SlotMachineClaimedQuestRewardWithSavedIds { get; set; }

    [Saved("116")]
    public int SlotMachineCurrentWatchAds { get; set; }

    [Saved("117")]
    public int SlotMachineCurrentBuyGem { get; set; }

    [Saved("118")]
    public int SlotMachineMilestoneType { get; set; }

    [Saved("119")]
    public bool SlotMachineInited { get; set; }

    [Saved("120")]
    public List<int>? SlotMachineIAPBoughtTime { get; set; }

    /// <summary>
    /// Offsets 21 and 22 hold the sets, which BoatBreaker lacks. They match 221 and 222 in the next
    /// block.
    /// </summary>
    [Saved("121")]
    public Dictionary<int, int>? SlotMachineSets { get; set; }

    [Saved("122")]
    public List<int>? SlotMachineSetClaimedRewards { get; set; }

    /// <summary>
    /// Opens the third block, 100 above the second, with the same offsets left out.
    /// </summary>
    [Saved("201")]
    public int EasterEggEventId { get; set; }

    [Saved("202")]
    public DateTime EasterEggEventStartTime { get; set; }

    [Saved("203")]
    public DateTime EasterEggEventEndTime { get; set; }

    [Saved("204")]
    public List<int>? EasterEggClaimedMilestoneIds { get; set; }

    [Saved("209")]
    public string? EasterEggRankingServerName { get; set; }

    [Saved("210")]
    public List<PlayerWorldEventBotData>? EasterEggBots { get; set; }

    [Saved("211")]
    public DateTime EasterEggLastTimeClaimDailyRewards { get; set; }

    [Saved("212")]
    public bool EasterEggClaimedStartRewards { get; set; }

    [Saved("214")]
    public Dictionary<int, PlayerQuestData>? EasterEggPlayerQuests { get; set; }

    [Saved("215")]
    public List<int>? EasterEggClaimedQuestRewardWithSavedIds { get; set; }

    [Saved("216")]
    public int EasterEggCurrentWatchAds { get; set; }

    [Saved("217")]
    public int EasterEggCurrentBuyGem { get; set; }

    [Saved("218")]
    public int EasterEggMilestoneType { get; set; }

    [Saved("219")]
    public bool EasterEggInited { get; set; }

    [Saved("220")]
    public List<int>? EasterEggIAPBoughtTime { get; set; }

    [Saved("221")]
    public Dictionary<int, int>? EasterEggSets { get; set; }

    [Saved("222")]
    public List<int>? EasterEggSetClaimedRewards { get; set; }

    /// <summary>
    /// Keys from 223 on have no counterpart in the other two blocks.
    /// </summary>
    [Saved("223")]
    public int EasterEggRollId { get; set; }

    [Saved("224")]
    public Dictionary<int, bool>? EasterEggSlotStates { get; set; }

    [Saved("225")]
    public int EasterEggCurrentSlotId { get; set; }
}
