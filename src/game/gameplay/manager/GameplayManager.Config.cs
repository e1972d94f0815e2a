/*
 * Turns the current world, stage and event mode into one StageSetup, which LoadStageData builds
 * and the config properties read through. Replacing that single object switches all the tables at
 * once, so they cannot mix two stages. Until LoadStageData has run, the setup is null and reading
 * any of the properties throws.
 */
namespace Runtime.Gameplay;

public sealed partial class GameplayManager
{
    private StageSetup _setup = null!;

    public IReadOnlyList<StageUpgradeConfigItem> UpgradeConfigItems => _setup.Upgrades;
    public IReadOnlyList<StallConfigItem> CurrentStallsConfig => _setup.Stalls;
    public IReadOnlyList<StallStarConfig> CurrentStarsConfig => _setup.Stars;
    public IReadOnlyList<StageInfo> CurrentStagesInWorldConfig => _setup.StagesInWorld;
    public BigInteger CurrentCompleteStageGoldRequired => _setup.CompleteGoldRequired;
    public int CurrentStallMaxLevel => _setup.StallMaxLevel;
    public bool CurrentStageIsFinal => _setup.IsFinal;

    /// <summary>A running event if there is one, else the one that starts soonest.</summary>
    private static PlayerWorldEventOperation ChooseWorldEvent()
    {
        PlayerWorldEventOperation[] candidates =
        [
            Saves.PlayerOldWestWorldEventOperation,
            Saves.PlayerMoonWorldEventOperation,
            Saves.PlayerMiningWorldEventOperation,
            Saves.PlayerSeaportWorldEventOperation,
        ];
        var now = TimeManager.Instance.Now;
        // List order settles ties: the first showable candidate wins, and of equal start times the
        // earlier entry. With nothing running or upcoming, the first entry is returned.
        return candidates.FirstOrDefault(candidate => candidate.IsCanShow(ignoreStageCondition: true))
            ?? candidates.Where(candidate => candidate.StartTime > now).MinBy(candidate => candidate.StartTime)
            ?? candidates[0];
    }

    private void LoadStageData()
    {
        if (!WorldEventOperation.IsInEvent)
        {
            CurrentWorldOperation = Saves.PlayerWorldOperation;
            // The setup being replaced is passed in as well; on the first load it is null.
            _setup = StageSetup.ForWorld(CurrentVisualWorldId, CurrentWorldId, CurrentStageId, _setup);
        }
        else
        {
            var worldEvent = WorldEventOperation;
            CurrentWorldOperation = worldEvent;
            _setup = StageSetup.ForEvent(worldEvent.EventId, worldEvent.CurrentEventMode, CurrentStageId, _setup);
            worldEvent.LogStandingEvent("enter_event");
        }

        // A fault is only logged: the setup stays in use.
        if (_setup.Fault is { } fault)
        {
            Log.Error(fault);
        }
    }
}
