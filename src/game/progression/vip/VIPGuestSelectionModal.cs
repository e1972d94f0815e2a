/*
 * Runs the window in which special orders are offered, accepted, refused and followed. RefreshView
 * picks the view from the game's state, and the clock repeats it every second during a delivery. A
 * new roll of candidates replaces the rows, which report back through OnAccept and OnReject.
 * Accepting pays the reward, stores the order and closes the window, while refusing all the rows
 * starts the cooldown and shows the countdown.
 */
namespace Runtime.Progression;

/// <summary>The special orders on offer. One is paid for at once and served later; refusing them all locks the offers.</summary>
public sealed partial class VIPGuestSelectionModal : BaseModal<EmptyModalData>, IUpdateTime
{
    private const float OnDeliveryRefreshInterval = 1;
    private const int AdsRevenueFactor = 2;

    private ViewState _viewState;
    private int _displayedCount;
    /// <summary>
    /// Refusals since the rows were last filled; compared with _displayedCount to tell when none is
    /// left.
    /// </summary>
    private int _rejectedCount;
    private bool _hasAccepted;
    private float _untilRefresh;

    private enum ViewState
    {
        Waiting = 0,
        OnDelivery = 1,
        Locked = 2,
        SelectVIP = 3,
    }

    private static GameplayManager Gameplay => GameplayManager.Instance;
    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    public void UpdateTime(float deltaTime)
    {
        if (IsDestroyed)
        {
            return;
        }

        // This just updates the text. The change from the countdown to the offers comes through
        // OnCandidatesRolled.
        if (_viewState == ViewState.Locked && Gameplay.LockCooldown.IsCounting)
        {
            // The timer runs down in the delivery view alone, since the state is tested first. It
            // starts at 0, so the first tick there refreshes at once.
            _countdown.Text = Gameplay.LockCooldown.RemainTimeText;
        }
        else if (_viewState == ViewState.OnDelivery && (_untilRefresh -= deltaTime) <= 0)
        {
            _untilRefresh = OnDeliveryRefreshInterval;
            RefreshView(animate: true);
        }
    }

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        _refreshButton.SetClickListener(
            () => RewardedAds.Watch(RewardAdsType.VIPTreatmentSkipCountdown, Gameplay.LockCooldown.FinishNow),
            RewardAdsType.VIPTreatmentSkipCountdown
        );
        // Comes before the subscription, so a roll set off within this first refresh does not also
        // reach OnCandidatesRolled and fill the list a second time.
        RefreshView(animate: false);

        var (gameplay, time) = (Gameplay, TimeManager.Instance);
        time.RegisterUpdateTime(this);
        gameplay.OnCandidatesRolled += OnCandidatesRolled;
        OnCleanup(() =>
        {
            time.UnRegisterUpdateTime(this);
            gameplay.OnCandidatesRolled -= OnCandidatesRolled;
        });
    }

    private static BigInteger RewardOf(VIPGuestOrderCandidate candidate) =>
        candidate.PaysGems ? Constants.VipGemReward : Gameplay.CalculateGoldRevenue(candidate);

    /// <summary>
    /// The order of the tests sets the priority: a stage without the feature, then a pending order,
    /// then the cooldown, and the offers last. The cycle is thus not started while an order is
    /// pending.
    /// </summary>
    private void RefreshView(bool animate)
    {
        if (!Gameplay.IsUnlockedInCurrentStage())
        {
            ShowView(ViewState.Waiting, animate);
            return;
        }

        // Shows the first pending order alone, whereas the home button adds up all of them.
        if (Saves.PlayerGeneralOperation.PendingVIPOrders is [var order, ..])
        {
            _delivery.Initialize(order);
            ShowView(ViewState.OnDelivery, animate);
            return;
        }

        Gameplay.EnsureVIPCycleStarted(skipCountdown: false);
        if (Gameplay.LockCooldown.IsCounting)
        {
            ShowLockedView(animate);
        }
        else
        {
            ShowSelectVIP(animate);
        }
    }

    private void ShowLockedView(bool animate)
    {
        _countdown.Text = Gameplay.LockCooldown.RemainTimeText;
        ShowView(ViewState.Locked, animate);
    }

    private void ShowSelectVIP(bool animate)
    {
        ShowView(ViewState.SelectVIP, animate);
        // Without candidates the list is empty. The refusal count starts again with each new set
        // of rows.
        var rows = (Gameplay.Candidates ?? [])
            .Select(candidate => new VIPGuestItemControl.Data(candidate, RewardOf(candidate), OnAccept, OnReject))
            .ToArray();
        (_displayedCount, _rejectedCount) = (rows.Length, 0);
        _scroller.Generate(ControlIds.VipGuestItem, rows);
    }

    private void OnCandidatesRolled() => ShowSelectVIP(animate: true);

    private void OnReject()
    {
        // With 3 rows, the third refusal makes 3 >= 3 and starts the cooldown. After an acceptance
        // refusals no longer count, so the closing window cannot start it.
        if (!_hasAccepted && ++_rejectedCount >= _displayedCount)
        {
            Gameplay.StartLockCooldown();
            ShowLockedView(animate: true);
        }
    }

    private void OnAccept(VIPGuestOrderCandidate candidate, Vector2 position, bool isDoubled)
    {
        // The window takes a moment to close, and its buttons stay live meanwhile.
        if (_hasAccepted)
        {
            return;
        }

        // Set before anything is paid, so a second tap or a late ad result cannot pay again.
        _hasAccepted = true;
        var money = candidate.PaysGems ? MoneyType.Gem : MoneyType.Gold;
        // Worked out by the same RewardOf that filled the row: 500 gold pays 500, or 1000 when
        // doubled.
        var amount = RewardOf(candidate) * (isDoubled ? AdsRevenueFactor : 1);
        WorldMessenger.Publish(new DisplayCurrencyParticleMessage(amount, position, money));
        Saves.PlayerResourceOperation.AddResource(
            money,
            amount,
            ResourceEarnSourceType.VIPTreatment,
            ignoreTracking: true
        );
        AudioManager.Instance.PlaySfx(
            candidate.PaysGems ? SoundIds.RewardClaim : SoundIds.ReceiveCoin,
            isGameplaySound: !candidate.PaysGems
        );

        Gameplay.ResetAutoRefreshCooldown();
        Saves.PlayerGeneralOperation.AcceptVIPOrder(candidate.Order, candidate.GuestName);
        // Saved after both the reward and the order are recorded, so that one save holds the two
        // together.
        Saves.Save();
        CloseWhenOnTop();
    }
}
