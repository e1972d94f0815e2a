namespace Runtime.UI;

// What the game brings up by itself waits its turn: one popup at a time, and none over a window that the player opened.
public sealed partial class HomeScreen : IFocusListener
{
    private Queue<Action> _displayQueue = [];
    private CancellationTokenSource? _cancelPopupSource;
    private bool _isPresentingPopups;
    private bool _shouldRecheckPopups;
    private bool _lostFocus;

    public void OnFocusChanged(bool hasFocus)
    {
        // A gain with nothing before it is the system greeting the game, and only arms the next one.
        if (!hasFocus || !_lostFocus)
        {
            _lostFocus = true;
            return;
        }

        _lostFocus = false;
        MeasureTimeAway();
        CheckPopupsAndDisplay(fromApplicationFocus: true).Forget();
    }

    private static void MeasureTimeAway()
    {
        if (Gameplay.IsInEventWorld)
        {
            Saves.PlayerGeneralOperation.UpdateCurrentOfflineTimeWorldEvent();
        }
        else
        {
            Saves.PlayerGeneralOperation.UpdateCurrentOfflineTime();
        }
    }

    private bool IsFreeForPopup() =>
        IsActiveInScene
        && UIManager.Instance is { IsOpenedAModal: false, IsTransitioning: false }
        && !Gameplay.IsChangingStage;

    /// <summary>Queues whatever is due now and shows it in turn. Requests during a run add up to one more run after it.</summary>
    private async Task CheckPopupsAndDisplay(
        bool fromInit = false,
        bool fromApplicationFocus = false,
        int stallId = 0,
        int stallLevel = 0,
        bool turnOffTut = false
    )
    {
        if (_isPresentingPopups)
        {
            _shouldRecheckPopups |= !fromInit && !fromApplicationFocus;
            return;
        }

        // A stage start takes the queue over from a run that is still waiting.
        _cancelPopupSource?.Cancel();
        using var run = _cancelPopupSource = CancellationTokenSource.CreateLinkedTokenSource(LifeToken);
        _isPresentingPopups = true;
        _displayQueue = [];
        try
        {
            if (fromInit || fromApplicationFocus)
            {
                CheckOfflineRewards();
            }

            if (!fromApplicationFocus && !turnOffTut)
            {
                CheckOffersAndRewards(fromInit, stallId, stallLevel);
            }

            await ShowInTurn(_displayQueue, run.Token);
        }
        finally
        {
            if (_cancelPopupSource == run)
            {
                (_cancelPopupSource, _isPresentingPopups) = (null, false);
            }
        }

        if (_shouldRecheckPopups)
        {
            _shouldRecheckPopups = false;
            CheckPopupsAndDisplay().Forget();
        }
    }

    private async Task ShowInTurn(Queue<Action> popups, CancellationToken token)
    {
        await Wait.Until(IsFreeForPopup, token);
        while (popups.TryDequeue(out var show))
        {
            show();
            await Wait.Until(IsFreeForPopup, token);
        }
    }

    private void Enqueue(string modal, IModalData? data = null, Action? onShown = null)
    {
        _displayQueue.Enqueue(() =>
        {
            WorldMessenger.Publish(new ShowModalMessage(modal, data));
            onShown?.Invoke();
        });
    }
}
