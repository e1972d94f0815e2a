/*
 * Defines the debug pages that move between stages, shift event times, set badges and apply quick
 * shortcuts. Some methods only change the records and save them. Others publish a message or act
 * on the running game, and those that alter events or quests end in the inherited ReloadGame,
 * which rebuilds the game on the changed records.
 */
namespace Runtime.Settings;

public sealed class DebugCheatStage : DebugBehavior
{
    public int WorldId { get; set; } = 1;
    public int StageId { get; set; } = 2;

    public void StepToStage()
    {
        // A world above the limit, or a stage without a template, is ignored silently.
        if (WorldId <= Constants.MaxWorld && AssetCatalog.Current.HasTemplate(PrefabKeys.GetStage(WorldId, StageId)))
        {
            WorldMessenger.Publish(
                new ChangeStageMessage(
                    CurrentWorldId: 1,
                    WorldId,
                    StageId,
                    ChangeWorld: WorldId != 1,
                    ShouldApplyStartData: true
                )
            );
        }
    }

    public void SetCurrentWorldId()
    {
        // Changes only the record: the running stage stays until something else loads another.
        Saves.PlayerWorldOperation.SetCurrentWorldIdForDebug(WorldId);
        Saves.Save();
    }
}

public sealed class DebugEventTime : DebugBehavior
{
    public int CurrentEventId { get; set; } = 1;
    public EventId EventId { get; set; }
    public int OffsetFromNow { get; set; }
    public int Duration { get; set; } = 3;

    public void SetEvent()
    {
        Saves.PlayerLocalTestOperation.SelectEvent(
            CurrentEventId,
            EventId,
            Duration,
            TimeManager.Instance.Now.AddDays(OffsetFromNow)
        );
        // ReloadGame forces a save before it reads the records back from the device, so the
        // selection needs no save of its own.
        ReloadGame();
    }

    public void TurnOffUsingCustomEventTime()
    {
        Saves.PlayerLocalTestOperation.TurnOffUseCustomEvent();
        ReloadGame();
    }
}

public sealed class DebugWorldEvent : DebugBehavior
{
    public EventBadge BadgeId { get; set; }
    public EventId EventId { get; set; }
    public EventMode EventMode { get; set; }

    public void AddBadge()
    {
        Saves.PlayerGeneralOperation.TrySetBadge(EventId, EventMode, BadgeId);
        Saves.Save();
    }
}

public sealed class DebugQuickCheat : DebugBehavior
{
    private const int LevelsShortOfMax = 5;

    public void AddMoney10baGold() => Give(MoneyType.Gold, "10ba".ParseToBigInteger());

    public void AddMoney10baGoldEvent() => Give(MoneyType.GoldWorldEvent, "10ba".ParseToBigInteger());

    /// <summary>For clean screenshots. Only a restart brings it back.</summary>
    public void TurnOffUI()
    {
        // Relies on at least one screen window being open. The debug overlay is hidden as well,
        // and its buttons with it.
        UIManager.Instance.Screens.Windows[0].IsActive = false;
        DebugManager.Loaded?.IsActive = false;
    }

    public void UpdateAllStallToLevelMaxMinus5()
    {
        var gameplay = GameplayManager.Instance;
        foreach (var stall in gameplay.CurrentStalls)
        {
            // A stall at level 0 is bought first, so that the count below starts from the level it
            // has afterwards.
            if (stall.PlayerData.Level == 0)
            {
                stall.UI.Buy();
            }

            // The count is worked out once, before the first purchase. With a maximum of 25 and a
            // level of 1 it is 25 - 5 - 1 = 19 purchases. A stall already at 20 or more gets none.
            for (var left = gameplay.CurrentStallMaxLevel - LevelsShortOfMax - stall.PlayerData.Level; left > 0; left--)
            {
                stall.UI.Buy();
            }
        }
    }

    public void SkipSevenDaysQuest()
    {
        Saves.PlayerSevenDaysEventOperation.SkipSevenDays();
        ReloadGame();
    }

    public void UseRussianTest() => IAPManager.Instance.SetRussian(true);
}
