/*
 * Tries to unlock the fishing event from the player's world, stage and open stalls, then tells the
 * listeners whether it is showing. Start, poll and outside callers share CheckUnlockAndRefreshUI,
 * so the unlock is retried at each poll.
 */
namespace Runtime.LiveOps;

public interface IFishingEventUI
{
    void SetupFishingEventVisual();

    void UpdateFishingEventTime(double seconds);
}

/// <summary>Opens the fishing event once the player has come far enough, and counts down to its end.</summary>
public sealed class FishingEventTimer : FeatureTimer<IFishingEventUI>
{
    private static PlayerFishingEventOperation Event => Saves.PlayerFishingEventOperation;

    public override void CheckAndInitialize()
    {
        Start();
        CheckUnlockAndRefreshUI();
    }

    public void CheckUnlockAndRefreshUI()
    {
        var world = Saves.PlayerWorldOperation;
        var openStalls = 0;
        foreach (var stall in world.Stalls.Values)
        {
            // A stall counts as open from level 1: levels 3, 0 and 1 give 2.
            openStalls += stall.Level > 0 ? 1 : 0;
        }

        Event.CheckAndTriggerUnlock(world.CurrentWorldId, world.CurrentStageId, openStalls);
        // Asked after the unlock attempt, so an event unlocked by this very call is pushed at
        // once.
        if (Event.IsCanShow())
        {
            PushState();
        }
        else
        {
            PushSetup();
        }
    }

    protected override void Poll() => CheckUnlockAndRefreshUI();

    protected override void Greet(IFishingEventUI newcomer) => SendState(newcomer);

    protected override void SendSetup(IFishingEventUI listener) => listener.SetupFishingEventVisual();

    protected override void SendTime(IFishingEventUI listener) =>
        listener.UpdateFishingEventTime(Event.GetRemainTime());
}
