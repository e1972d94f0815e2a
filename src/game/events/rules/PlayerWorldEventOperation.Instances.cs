using System.Reflection;
using System.Text.Json;

namespace Runtime.Events;

// An instance is settled and replaced only when the player is loaded, never under a running stage.
public sealed partial class PlayerWorldEventOperation
{
    private const int TooFewBots = 10;
    private const int MostHeldRuns = 4;

    // What the settlements owe and have paid, and what the clock has seen. A run that comes back takes none of it
    // back: what was paid stays paid.
    private static readonly HashSet<string> SettlementFields =
    [
        nameof(PlayerWorldEventData.Clock),
        nameof(PlayerWorldEventData.PreviousEventId),
        nameof(PlayerWorldEventData.PreviousEventMode),
        nameof(PlayerWorldEventData.RankOrder),
        nameof(PlayerWorldEventData.IsClaimedRankingReward),
        nameof(PlayerWorldEventData.FinishedClaimedAll),
        nameof(PlayerWorldEventData.EventNotClaimedRewardWithSavedIds),
        nameof(PlayerWorldEventData.PremiumEventNotClaimedRewardWithSavedIds),
        nameof(PlayerWorldEventData.HeldRun),
    ];

    private static readonly PropertyInfo[] RunFields =
    [
        .. typeof(PlayerWorldEventData)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => property.CanWrite && !SettlementFields.Contains(property.Name)),
    ];

    public int TotalLevels => data.TotalStallLevels;

    public int PlayerStallLevel => data.PlayerTotalStallLevel;

    /// <summary>
    /// Settles an instance that has ended, then takes over the schedule. True when the caller must save.
    /// </summary>
    /// <remarks>
    /// A schedule reckoned by a clock that this start does not believe is not followed: the run that the player is in
    /// goes on, and is settled only when its own window is over by the event's time. The record that a new instance
    /// replaces is held whole, and comes back when the schedule names that instance again. An instance is settled once,
    /// the first time that it is seen over, and what that paid is not paid again when it comes back.
    /// </remarks>
    public bool CheckAndInitEvent(long eventId, DateTime startTime, DateTime endTime)
    {
        _clock.Judge(data.SnapshotTime);
        if (_clock.IsInQuestion)
        {
            eventId = 0;
        }

        var isChanged = TryTakeBackHeldRun(eventId);
        CalculateStars();

        // The schedule's window decides whether the instance has ended, even where it has moved since the last load.
        var isMoved = eventId != 0 && eventId == CurrentId && (startTime, endTime) != (StartTime, EndTime);
        if (isMoved)
        {
            (data.EventStartTime, data.EventEndTime) = (startTime, endTime);
        }

        var isNew = IsNewInstance(eventId);
        if (IsFinished(eventId) && !IsSettled)
        {
            Settle();
        }

        if (eventId == 0)
        {
            return isChanged;
        }

        if (isNew)
        {
            HoldCurrentRun();
            StartInstance(eventId);
        }
        else if (data.Bots.Count <= TooFewBots)
        {
            data.Bots = GenerateBots();
        }

        data.EventStartTime = startTime;
        data.EventEndTime = endTime;
        return isChanged || isMoved || isNew;
    }

    /// <summary>Recounts the stall levels that the event world offers and those that the player has gained.</summary>
    public void CalculateStars()
    {
        var stages = DataConfigManager
            .Instance.Load<StallsEventWorldConfig>(DataConfigKeys.GetEventWorldStalls(EventId))
            .Map.Values;
        data.TotalStallLevels = stages.Sum(LevelsOf);
        data.PlayerTotalStallLevel =
            CurrentEventMode == EventMode.None
                ? 0
                : stages.Where(stage => stage.StageId < CurrentStageId).Sum(LevelsOf)
                    + Stalls.Values.Sum(stall => stall.Level);

        static int LevelsOf(StageStallConfig stage) => stage.Stars[^1].StarLevelRequired * stage.Stalls.Length;
    }

    public void IncreaseTotalLevelStall(int value) => data.PlayerTotalStallLevel += value;

    // Older saves mark a settled instance only by the settlement's own id.
    private bool IsSettled => data.IsSettled || data.PreviousEventId == CurrentId;

    private void Settle()
    {
        data.IsSettled = true;
        data.PreviousEventId = CurrentId;
        data.PreviousEventMode = CurrentEventMode;
        if (!HasLeftOvers)
        {
            CollectLeftOvers();
        }

        if (data.RankOrder < 1 && CurrentEventMode != EventMode.None)
        {
            SettleRank();
        }

        LogEvent(
            "event_leader_board_result",
            ("event_board_order", PlayerRanking),
            ("event_last_milestone", PlayerRewardMilestone)
        );
        LogEvent("end_event", ("event_period", TimeSpendInEventReal), ("event_last_milestone", PlayerRewardMilestone));
        Saves.Save();
    }

    /// <summary>The record as it stands, without the run that it holds in turn.</summary>
    private static string Held(PlayerWorldEventData record)
    {
        var earlier = record.HeldRun;
        record.HeldRun = "";
        var text = JsonService.Serialize(record);
        record.HeldRun = earlier;
        return text;
    }

    private (PlayerWorldEventData Record, string Text) Snapshot()
    {
        var text = Held(data);
        return ((PlayerWorldEventData)JsonService.DeserializeRecord(text, data.GetType()), text);
    }

    /// <summary>
    /// The runs held aside, one a line. More than one can wait: a run seen ahead of its time while the clock was set
    /// ahead waits for its own time however many runs come between, so that its claims are not paid again then.
    /// </summary>
    private List<(PlayerWorldEventData Record, string Text)> ReadHeldRuns()
    {
        var runs = new List<(PlayerWorldEventData, string)>();
        foreach (var line in data.HeldRun.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                runs.Add(((PlayerWorldEventData)JsonService.DeserializeRecord(line, data.GetType()), line));
            }
            catch (JsonException failure)
            {
                Log.Warning($"[EVENT] A {EventId} run held aside cannot be read, so it is dropped: {failure.Message}");
            }
        }

        return runs;
    }

    /// <summary>Keeps the few held runs that end last, which the schedule can still name; the rest are long over.</summary>
    private void WriteHeldRuns(IEnumerable<(PlayerWorldEventData Record, string Text)> runs) =>
        data.HeldRun = string.Join(
            '\n',
            runs.OrderByDescending(run => run.Record.EventEndTime).Take(MostHeldRuns).Select(run => run.Text)
        );

    private void HoldCurrentRun()
    {
        if (CurrentId == 0)
        {
            return;
        }

        var held = ReadHeldRuns();
        held.RemoveAll(run => run.Record.CurrentEventId == CurrentId);
        held.Add(Snapshot());
        WriteHeldRuns(held);
    }

    /// <summary>
    /// Swaps the run in the record with one that it holds, when the schedule names that one. The settlements stay as
    /// they stand.
    /// </summary>
    private bool TryTakeBackHeldRun(long eventId)
    {
        if (eventId == 0 || eventId == CurrentId)
        {
            return false;
        }

        var held = ReadHeldRuns();
        var index = held.FindIndex(run => run.Record.CurrentEventId == eventId);
        if (index < 0)
        {
            return false;
        }

        var taken = held[index].Record;
        held.RemoveAt(index);
        WriteHeldRuns(held);
        HoldCurrentRun();
        foreach (var field in RunFields)
        {
            field.SetValue(data, field.GetValue(taken));
        }

        _hasBuiltQuests = false;
        return true;
    }

    // What the settlement left stays, so that it can be paid after the new instance has begun.
    private void StartInstance(long eventId)
    {
        data.CurrentEventId = eventId;
        data.IsSettled = false;
        data.SelectedEventMode = EventMode.None;
        data.IsInEvent = false;
        data.CurrentStageId = 1;
        data.Stalls = [];
        data.Upgrades = [];
        data.PlayerTotalStallLevel = 0;
        data.TimeStartSelectedFavoriteFood = DateTime.MinValue;
        data.TimeStartEnterEvent = DateTime.MinValue;
        data.TimeSpendInEvent = 0;
        data.TimeSpendToFinished = -1;
        data.EventPlayerQuests = [];
        data.EventClaimedRewardWithSavedIds = [];
        data.PremiumEventClaimedRewardWithSavedIds = [];
        data.CurrentRewardMilestone = -1;
        data.BoughtPackageIds = [];
        data.IntroduceRank = false;
        data.RankingServerName = GenerateRankServerName();
        data.Bots = GenerateBots();
        _hasBuiltQuests = false;
    }
}
