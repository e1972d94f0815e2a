using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>Takes the player into the running event's world and home again. The stage change closes every window.</summary>
public static class WorldEventTravel
{
    /// <param name="mode">Starts the run in this mode; none goes on with the run that has begun.</param>
    public static void Enter(EventMode mode = EventMode.None)
    {
        // A window may have stayed open past the end.
        if (!WorldEvent.IsCanShow())
        {
            Toast.Error("event_has_ended");
            return;
        }

        var isFirstEntry = mode != EventMode.None;
        if (isFirstEntry)
        {
            WorldEvent.SetMode(mode);
        }

        WorldEvent.EnterEvent();
        FirebaseManager.Instance.LogEvent(
            "enter_world_event",
            ("world", WorldEvent.VisualWorldId),
            ("stage", WorldEvent.CurrentStageId)
        );
        GoTo(WorldEvent, isFirstEntry);
        Saves.Save();
    }

    public static void Exit()
    {
        WorldEvent.ExitEvent();
        Saves.Save();
        GoTo(Saves.PlayerWorldOperation, shouldApplyStartData: false);
    }

    private static void GoTo(IWorldOperation world, bool shouldApplyStartData) =>
        WorldMessenger.Publish(
            new ChangeStageMessage(
                GameplayManager.Instance.CurrentWorldOperation.VisualWorldId,
                world.VisualWorldId,
                world.CurrentStageId,
                ChangeWorld: false,
                shouldApplyStartData
            )
        );
}
