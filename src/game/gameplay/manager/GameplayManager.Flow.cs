/*
 * Starts play on a prepared stage and moves the player from one stage to the next. ChangeStage
 * chains each change onto the task of the one before, so they never overlap. A change records the
 * move, raises a curtain, tears down the old map, saves, prepares the next stage behind the
 * curtain and then lifts it. StartGameplay fills the free order points and then their queues with
 * the first guests.
 */
namespace Runtime.Gameplay;

public sealed partial class GameplayManager
{
    private const float EventTransitionSeconds = 0.75f;
    private const float StageTransitionSeconds = 1.5f;

    private CancellationTokenSource _stageChanges = new();
    private Task _lastChange = Task.CompletedTask;
    /// <summary>
    /// A count and not a flag, since changes can queue up: with two pending, the first to finish
    /// leaves 1 and IsChangingStage stays true.
    /// </summary>
    private int _pendingChanges;

    public bool IsChangingStage => _pendingChanges > 0;

    /// <summary>Starts the stage's background music.</summary>
    public void PlayMusic()
    {
        var track = !IsInEventWorld
            ? RandomSource.Game.Range(0, 2) == 0
                ? MusicIds.BackgroundRd1
                : MusicIds.BackgroundRd2
            : CurrentVisualWorldId.GetEventId() switch
            {
                EventId.Mining => MusicIds.BackgroundMining,
                EventId.Seaport => MusicIds.BackgroundSeaport,
                EventId.Moon => MusicIds.BackgroundMoon,
                EventId.OldWest => MusicIds.BackgroundOldWest,
                _ => null,
            };
        // An event with no track of its own starts nothing here.
        if (track is not null)
        {
            AudioManager.Instance.PlayMusic(track);
        }
    }

    private async Task StartGameplay()
    {
        if (StageContainer is not { IsReady: true } stage)
        {
            return;
        }

        PlayMusic();
        SetupTutorial();
        BeginVIPBacklogCatchup();
        if (!IsInEventWorld)
        {
            Saves.PlayerStageMissionOperation.EvaluateHiringTracks(_characters.Count(worker => worker is Staff));
        }

        // Grouping brings points with the same id together, in order of first appearance: ids 1,
        // 2, 1 are served as 1, 1, 2.
        foreach (var point in stage.ReceiveOrderPoints.GroupBy(point => point.Id).SelectMany(line => line))
        {
            if (point.IsAvailable)
            {
                await SendGuestsTo(point);
            }
        }

        foreach (var listed in stage.WaitingReceiveOrderPoints.GroupBy(place => (place.OrderId, place.RowOrderId)))
        {
            var (orderId, rowId) = listed.Key;
            // A queue whose order point cannot be found gets no guests.
            if (!TryGetReceiveOrderPoint(orderId, rowId, out var point))
            {
                continue;
            }

            // Gone through in the order the stage lists the places, and counted before anyone is sent, so that the
            // first guests moving up the line do not change how many come.
            for (var guests = stage.QueueOf(orderId, rowId).CountGuestsSentFor(listed); guests > 0; guests--)
            {
                await SpawnGuestPreferVIP(point);
            }
        }
    }

    /// <summary>Changes run one after another: an event can expire while the player is already moving on.</summary>
    private Task ChangeStage(ChangeStageMessage change) =>
        _lastChange = ChangeStageAfter(_lastChange, change, _stageChanges.Token);

    private void AbandonStageChanges()
    {
        // The running change and those queued behind it share this token, so all are cancelled.
        // The new source lets later changes run, though they still wait for the cancelled ones to
        // end.
        _stageChanges.Cancel();
        _stageChanges = new CancellationTokenSource();
    }

    private async Task ChangeStageAfter(Task previous, ChangeStageMessage change, CancellationToken token)
    {
        // Runs before the first await, so IsChangingStage is already true when ChangeStage
        // returns.
        _pendingChanges++;
        try
        {
            // Polls for completion instead of awaiting the task, so a previous change that failed
            // or was cancelled does not throw here and block this one.
            await Wait.Until(() => previous.IsCompleted, token);
            await RunStageChange(change, token);
        }
        finally
        {
            _pendingChanges--;
        }
    }

    private async Task RunStageChange(ChangeStageMessage change, CancellationToken token)
    {
        // True both on entering an event and on leaving one.
        var isEventTransition = change.VisualWorldId.IsWorldEventId() || change.CurrentWorldId.IsWorldEventId();
        if (change.ShouldApplyStartData)
        {
            // Comes before the save below, which therefore holds the new stage. Cancelling later
            // does not undo it.
            RecordMove(change);
        }

        // True only when ChooseCurtain picks the next-world window, the one that receives
        // onContinue; otherwise the wait below would never end. Set before the window shows, so an
        // early press counts.
        var isAwaitingPlayer = change.ChangeWorld && !isEventTransition;
        var curtain = ChooseCurtain(change, isEventTransition, onContinue: () => isAwaitingPlayer = false);
        await WorldMessenger.PublishAsync(curtain);
        if (isEventTransition)
        {
            await Wait.Seconds(EventTransitionSeconds, token);
        }
        else
        {
            Saves.PlayerGeneralOperation.ClearPendingVIPOrders();
            FinishVIPCooldowns();
        }

        // Showing the curtain takes no token, so cancellation is checked here, before the old map
        // is lost.
        token.ThrowIfCancellationRequested();
        DeInitializeCurrentMap();
        Saves.Save(forceSave: true);
        await UIManager.Instance.WaitUntilIdle(token);
        await WorldMessenger.PublishAsync(new HideAllModalMessage());

        token.ThrowIfCancellationRequested();
        var isNewStage = await PrepareStage(change.ShouldApplyStartData, isResuming: isEventTransition);
        // The player may have continued while the stage was being prepared, and then this ends at
        // once, as it does for an event transition between worlds.
        await (
            change.ChangeWorld
                ? Wait.Until(() => !isAwaitingPlayer, token)
                : Wait.Seconds(StageTransitionSeconds, token)
        );
        StageLeftovers.Collect();
        await WorldMessenger.PublishAsync(
            new HideActivityMessage(curtain.ResourcePath, PlayAnimation: isEventTransition)
        );

        if (!isNewStage)
        {
            WorldMessenger.Publish(new StartStageMessage());
        }
    }

    private void RecordMove(ChangeStageMessage change)
    {
        var entersEvent = change.VisualWorldId.IsWorldEventId();
        IWorldOperation world = entersEvent ? WorldEventOperation : Saves.PlayerWorldOperation;
        world.SetStageId(change.VisualWorldId, change.StageId);
        WorldMessenger.Publish(new UpdateSelectFavoriteFoodMessage());
        if (!entersEvent)
        {
            // Only moves to a stage outside events count towards this quest and earn bait.
            QuestManager.Instance.UpdateQuests(QuestType.FinishMap, 0, 1);
            Saves.PlayerFishingEventOperation.AddBaitFromStageComplete();
        }
    }

    /// <summary>The window that covers the change.</summary>
    private static ShowActivityMessage ChooseCurtain(
        ChangeStageMessage change,
        bool isEventTransition,
        Action onContinue
    )
    {
        if (isEventTransition)
        {
            // On leaving an event the destination is an ordinary world, so the event's id comes
            // from the world being left.
            var eventWorldId = change.VisualWorldId.IsWorldEventId() ? change.VisualWorldId : change.CurrentWorldId;
            return new(ActivityIds.TransitionToEvent, false, new TransitionToEventActivity.Data(eventWorldId));
        }

        if (!change.ChangeWorld)
        {
            return new(ActivityIds.NextStage, false);
        }

        // Choosing this curtain also advances the quest, so call the method once per change.
        QuestManager.Instance.UpdateQuests(QuestType.UnlockNewWorld, 0, 1);
        return new(ActivityIds.NextWorld, false, new NextWorldActivity.Data(change.VisualWorldId, onContinue));
    }
}
