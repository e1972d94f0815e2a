namespace Runtime.Events;

// An instance is settled and replaced only when the player is loaded, never under a running stage.
public sealed partial class PlayerWorldEventOperation
{
    private const int TooFewBots = 10;

    public int TotalLevels => data.TotalStallLevels;

    public int PlayerStallLevel => data.PlayerTotalStallLevel;

    /// <summary>
    /// Settles an instance that has ended, then takes over the schedule. True when the caller must save.
    /// </summary>
    public bool CheckAndInitEvent(long eventId, DateTime startTime, DateTime endTime)
    {
        CalculateStars();
        if (IsFinished(eventId) && data.PreviousEventId != CurrentId)
        {
            Settle();
        }

        if (eventId == 0)
        {
            return false;
        }

        var isChanged = eventId != CurrentId || startTime != StartTime || endTime != EndTime;
        if (eventId != CurrentId)
        {
            StartInstance(eventId);
        }
        else if (data.Bots.Count <= TooFewBots)
        {
            data.Bots = GenerateBots();
        }

        data.EventStartTime = startTime;
        data.EventEndTime = endTime;
        return isChanged;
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
