using System.Reflection;
using System.Text.Json;

namespace Runtime.Events;

// An instance is settled and replaced only when the player is loaded, never under a running stage.
public sealed partial class PlayerWorldEventOperation
{
    private const int TooFewBots = 10;
    private const int MostHeldRuns = 4;

    private static readonly PropertyInfo[] RunFields =
    [
        .. typeof(PlayerWorldEventData)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => property.CanWrite),
    ];

    public int TotalLevels => data.TotalStallLevels;

    public int PlayerStallLevel => data.PlayerTotalStallLevel;

    /// <summary>
    /// Settles an instance that has ended, then takes over the schedule. True when the caller must save.
    /// </summary>
    /// <remarks>
    /// The record as it stood before the instance was settled or replaced is held whole, and comes back when the
    /// schedule names that instance as running again: a clock set ahead and then right again takes nothing from the run
    /// that the player is in, and the run is settled once, at its true end.
    /// </remarks>
    public bool CheckAndInitEvent(long eventId, DateTime startTime, DateTime endTime)
    {
        var isChanged = TryTakeBackHeldRun(eventId, endTime);
        CalculateStars();

        // The schedule's window decides whether the instance has ended, even where it has moved since the last load.
        var isMoved = eventId != 0 && eventId == CurrentId && (startTime, endTime) != (StartTime, EndTime);
        if (isMoved)
        {
            (data.EventStartTime, data.EventEndTime) = (startTime, endTime);
        }

        var isNew = IsNewInstance(eventId);
        var isSettling = IsFinished(eventId) && data.PreviousEventId != CurrentId;
        // A run held unsettled stays held as it was: the record has only lost to the clock since.
        if ((isNew || isSettling) && CurrentId != 0)
        {
            var held = ReadHeldRuns();
            if (!held.Exists(run => IsHeldUnsettled(run.Record)))
            {
                held.RemoveAll(run => run.Record.CurrentEventId == CurrentId);
                held.Add(Snapshot());
                WriteHeldRuns(held);
            }
        }

        if (isSettling)
        {
            Settle();
        }

        if (eventId == 0)
        {
            return isChanged;
        }

        if (isNew)
        {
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

    private void Settle()
    {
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

    private bool IsHeldUnsettled(PlayerWorldEventData held) =>
        held.CurrentEventId == CurrentId && held.PreviousEventId != CurrentId;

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

    /// <summary>
    /// Swaps the record with a run that it holds, when the schedule names that run while the record holds another, or
    /// holds it settled before the end that the schedule gives it.
    /// </summary>
    private bool TryTakeBackHeldRun(long eventId, DateTime endTime)
    {
        var isSettledEarly = data.PreviousEventId == CurrentId && Now <= endTime;
        if (eventId == 0 || (eventId == CurrentId && !isSettledEarly))
        {
            return false;
        }

        var held = ReadHeldRuns();
        var index = held.FindIndex(run =>
            run.Record.CurrentEventId == eventId && run.Record.PreviousEventId != eventId
        );
        if (index < 0)
        {
            return false;
        }

        var taken = held[index].Record;
        held.RemoveAt(index);
        held.RemoveAll(run => run.Record.CurrentEventId == CurrentId);
        held.Add(Snapshot());
        foreach (var field in RunFields)
        {
            field.SetValue(data, field.GetValue(taken));
        }

        WriteHeldRuns(held);
        _hasBuiltQuests = false;
        return true;
    }

    // What the settlement left stays, so that it can be paid after the new instance has begun.
    private void StartInstance(long eventId)
    {
        data.CurrentEventId = eventId;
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
