/*
 * Tracks whether one world event is shown, waiting for its next run, or neither, and passes that
 * to the listeners. ReadPhase refreshes both flags and reports a change, on which the poll
 * rebuilds the listeners. While the event is hidden, the poll also tries to take the player out of
 * its world.
 */
namespace Runtime.LiveOps;

public interface IWorldEventUI
{
    void SetupWorldEventVisual(bool isShow, bool isWaiting);

    void UpdateWorldEventVisual(double secondsToEnd);

    void UpdateWorldEventVisualWaitingNextEvent(double secondsToStart);
}

/// <summary>Follows one themed world event, and brings home a player who is still inside when it ends.</summary>
public sealed class WorldEventTimer(PlayerWorldEventOperation operation) : FeatureTimer<IWorldEventUI>
{
    private bool _isShown;
    private bool _isWaiting;

    public override void CheckAndInitialize()
    {
        Start();
        ReadPhase();
        PushState();
    }

    protected override void Poll()
    {
        var changed = ReadPhase();
        if (changed && _isShown)
        {
            // Needs both a change and a shown event, so quests are set up as the event opens
            // during polling, not when CheckAndInitialize finds it already open.
            operation.InitQuests();
        }

        PushUpdate(changed);
        if (!_isShown)
        {
            // Tried at each poll while the event is hidden, not just at the flip, so a postponed
            // exit gets another chance.
            LeaveEventWorld(GameplayManager.Instance);
        }
    }

    protected override void Greet(IWorldEventUI newcomer)
    {
        // A newcomer is answered from the operation, not from the cached flags, and gets both
        // countdowns whatever the phase. If the timer is not running, the event is reported as not
        // shown.
        newcomer.SetupWorldEventVisual(IsRunning && operation.IsCanShow(), operation.IsWaitingNextEvent());
        newcomer.UpdateWorldEventVisual(operation.GetRemainTime());
        newcomer.UpdateWorldEventVisualWaitingNextEvent(operation.GetRemainTimeToStart());
    }

    protected override void SendSetup(IWorldEventUI listener) => listener.SetupWorldEventVisual(_isShown, _isWaiting);

    protected override void SendTime(IWorldEventUI listener)
    {
        if (_isShown)
        {
            listener.UpdateWorldEventVisual(operation.GetRemainTime());
        }
        else if (_isWaiting)
        {
            listener.UpdateWorldEventVisualWaitingNextEvent(operation.GetRemainTimeToStart());
        }
    }

    /// <summary>
    /// The single | makes both flags update; || would skip the second after a flip of the first.
    /// The left side must run first because waiting depends on the new _isShown: when a shown event
    /// closes and waits, _isShown turns false, then _isWaiting true.
    /// </summary>
    private bool ReadPhase() =>
        Flipped(ref _isShown, operation.IsCanShow())
        | Flipped(ref _isWaiting, !_isShown && operation.IsWaitingNextEvent());

    private void LeaveEventWorld(GameplayManager gameplay)
    {
        // A change of stage that is under way, or a fishing trip, leaves the exit to a later poll.
        if (
            gameplay
                is not {
                    IsInEventWorld: true,
                    IsChangingStage: false,
                    StageContainer: not null,
                    WorldEventOperation: { IsInEventData: true } played
                }
            || played.EventId != operation.EventId
        )
        {
            return;
        }

        WorldEventTravel.Exit();
    }
}
