using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Runtime.Events;

/// <summary>
/// One world event's saved state: the instance last seen, its stage progress, quests and competitors, and what is still
/// owed from the instance before it.
/// </summary>
public abstract class PlayerWorldEventData(EventId eventType) : BasePlayerComponent
{
    private const string PlayerIdKey = "90";
    private const string MilestoneKey = "92";

    public EventId EventType => eventType;

    public int CurrentWorldId => eventType.GetWorldId();

    /// <summary>Every stall level that the event world offers. Counted from the table at each load.</summary>
    public int TotalStallLevels { get; set; }

    /// <summary>0 until an instance has been seen.</summary>
    [Saved("50")]
    public long CurrentEventId { get; set; }

    [Saved("51")]
    public int CurrentStageId { get; set; }

    [Saved("52")]
    public Dictionary<int, PlayerStallData> Stalls { get; set; } = [];

    [Saved("53")]
    public List<int> Upgrades { get; set; } = [];

    [Saved("54")]
    public DateTime TimeStartSelectedFavoriteFood { get; set; }

    [Saved("55")]
    public FoodType SelectedFavoriteFoodType { get; set; }

    /// <summary>Start of the timed run.</summary>
    [Saved("56")]
    public DateTime TimeStartEnterEvent { get; set; }

    [Saved("57")]
    public int PlayerTotalStallLevel { get; set; }

    [Saved("TimeSpendInEvent", DeviceOnly = true)]
    public double TimeSpendInEvent { get; set; }

    /// <summary>Seconds that the run took; -1 while it is not finished.</summary>
    [Saved("59")]
    public long TimeSpendToFinished { get; set; }

    [Saved("60")]
    public byte VisualId { get; set; }

    [Saved("61")]
    public bool IsInEvent { get; set; }

    [Saved("62")]
    public DateTime EventStartTime { get; set; }

    [Saved("66")]
    public List<int> EventClaimedRewardWithSavedIds { get; set; } = [];

    [Saved("67")]
    public Dictionary<int, PlayerQuestData> EventPlayerQuests { get; set; } = [];

    [Saved("68")]
    public DateTime EventEndTime { get; set; }

    [Saved("69")]
    public EventMode SelectedEventMode { get; set; }

    [Saved("70")]
    public List<int> PremiumEventClaimedRewardWithSavedIds { get; set; } = [];

    [Saved("71")]
    public List<IAPProductId> BoughtPackageIds { get; set; } = [];

    [Saved("72", CloudArray = true)]
    public List<int> EventNotClaimedRewardWithSavedIds { get; set; } = [];

    [Saved("73", CloudArray = true)]
    public List<int> PremiumEventNotClaimedRewardWithSavedIds { get; set; } = [];

    /// <summary>The last instance that was settled.</summary>
    [Saved("74")]
    public long PreviousEventId { get; set; }

    [Saved("75")]
    public bool FinishedClaimedAll { get; set; }

    [Saved("76")]
    public bool IsClaimedRankingReward { get; set; }

    /// <summary>Final place in the settled instance; 0 for none or already paid.</summary>
    [Saved("77")]
    public int RankOrder { get; set; }

    [Saved("78")]
    public string RankingServerName { get; set; } = "";

    [Saved("79")]
    public List<PlayerWorldEventBotData> Bots { get; set; } = [];

    [Saved("80")]
    public EventMode PreviousEventMode { get; set; }

    [Saved("81", DeviceOnly = true)]
    public bool IntroduceRank { get; set; }

    /// <summary>
    /// The instance has been settled. It is not settled again when it comes back to be played on, as it does once a
    /// clock that was set ahead is set right.
    /// </summary>
    [Saved("94")]
    public bool IsSettled { get; set; }

    /// <summary>
    /// The device's texts of the records as they stood before later instances replaced them, one a line; empty for none.
    /// Each comes back when the schedule names its instance again, as it does once a clock that was set ahead is set
    /// right, or once the time of a run first seen while the clock was ahead truly comes.
    /// </summary>
    [Saved("93")]
    public string HeldRun { get; set; } = "";

    /// <summary>What the event's clock has seen of this machine's, to tell a clock set far ahead or back.</summary>
    [Saved("95", DeviceOnly = true)]
    public ClockReading Clock { get; set; } = new();

    /// <summary>Highest quest milestone reported to analytics.</summary>
    [Saved(MilestoneKey, Cloud = PlayerIdKey)]
    public int CurrentRewardMilestone { get; set; }

    /// <summary>
    /// The device once kept the milestone under the key that every record keeps its player's id under, and lost the id.
    /// A number there is such a milestone; the milestone's own key, read after it, holds in a newer save.
    /// </summary>
    [Saved(PlayerIdKey, Cloud = nameof(PlayerId))]
    [JsonInclude]
    private JsonNode? StoredPlayerId
    {
        get => PlayerId is null ? null : JsonValue.Create(PlayerId);
        set
        {
            if (value is JsonValue stored && stored.TryGetValue<int>(out var milestone))
            {
                CurrentRewardMilestone = milestone;
            }
            else if (value is JsonValue id && id.TryGetValue<string>(out var text))
            {
                PlayerId = text;
            }
        }
    }
}

public sealed class PlayerMiningWorldEventData() : PlayerWorldEventData(EventId.Mining);

public sealed class PlayerSeaportWorldEventData() : PlayerWorldEventData(EventId.Seaport);

public sealed class PlayerMoonWorldEventData() : PlayerWorldEventData(EventId.Moon);

public sealed class PlayerOldWestWorldEventData() : PlayerWorldEventData(EventId.OldWest);
