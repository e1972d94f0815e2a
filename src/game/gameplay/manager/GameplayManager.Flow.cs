namespace Runtime.Gameplay;

public sealed partial class GameplayManager
{
    private const float EventTransitionSeconds = 0.75f;
    private const float StageTransitionSeconds = 1.5f;

    private CancellationTokenSource _stageChanges = new();
    private Task _lastChange = Task.CompletedTask;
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
        BeginVIPBacklogCatchup();

        foreach (var point in stage.ReceiveOrderPoints.GroupBy(point => point.Id).SelectMany(line => line))
        {
            if (point.IsAvailable)
            {
                await SendGuestsTo(point);
            }
        }

        foreach (var queue in stage.WaitingReceiveOrderPoints.GroupBy(place => (place.OrderId, place.RowOrderId)))
        {
            // A new guest takes the free place nearest the head, so the places are counted off in that order.
            foreach (var place in queue.OrderByDescending(place => place.Index))
            {
                if (place.IsAvailable && TryGetReceiveOrderPoint(place.OrderId, place.RowOrderId, out var point))
                {
                    await SpawnGuestPreferVIP(point);
                }
            }
        }
    }

    /// <summary>Changes run one after another: an event can expire while the player is already moving on.</summary>
    private Task ChangeStage(ChangeStageMessage change) =>
        _lastChange = ChangeStageAfter(_lastChange, change, _stageChanges.Token);

    private void AbandonStageChanges()
    {
        _stageChanges.Cancel();
        _stageChanges = new CancellationTokenSource();
    }

    private async Task ChangeStageAfter(Task previous, ChangeStageMessage change, CancellationToken token)
    {
        _pendingChanges++;
        try
        {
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
        var isEventTransition = change.VisualWorldId.IsWorldEventId() || change.CurrentWorldId.IsWorldEventId();
        if (change.ShouldApplyStartData)
        {
            RecordMove(change);
        }

        if (change.ChangeWorld && !isEventTransition)
        {
            QuestManager.Instance.UpdateQuests(QuestType.UnlockNewWorld, 0, 1);
        }

        var curtain = new ShowActivityMessage(ActivityIds.Loading, PlayAnimation: false);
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

        token.ThrowIfCancellationRequested();
        DeInitializeCurrentMap();
        Saves.Save(forceSave: true);
        await WorldMessenger.PublishAsync(new HideAllModalMessage());

        token.ThrowIfCancellationRequested();
        await PrepareStage(change.ShouldApplyStartData, isResuming: isEventTransition);
        await Wait.Seconds(StageTransitionSeconds, token);
        await WorldMessenger.PublishAsync(
            new HideActivityMessage(curtain.ResourcePath, PlayAnimation: isEventTransition)
        );
        WorldMessenger.Publish(new StartStageMessage());
    }

    private void RecordMove(ChangeStageMessage change)
    {
        var entersEvent = change.VisualWorldId.IsWorldEventId();
        IWorldOperation world = entersEvent ? WorldEventOperation : Saves.PlayerWorldOperation;
        world.SetStageId(change.VisualWorldId, change.StageId);
        WorldMessenger.Publish(new UpdateSelectFavoriteFoodMessage());
        if (!entersEvent)
        {
            QuestManager.Instance.UpdateQuests(QuestType.FinishMap, 0, 1);
            Saves.PlayerFishingEventOperation.AddBaitFromStageComplete();
        }
    }
}
