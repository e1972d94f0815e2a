/*
 * Drives the home button that leads to the special orders. Initialize subscribes to the clock and
 * to new rolls of candidates, and the clock's UpdateTime redraws the countdown on each call and
 * runs the full UpdateUI once a second. UpdateUI also changes state: it records the first opening
 * and starts the order cycle when no order is pending. A roll just sets a flag, which the next
 * UpdateUI turns into a dot and a click clears.
 */
namespace Runtime.Progression;

/// <summary>The way to the special orders. It shows the delivery in progress, or the time until the next offers.</summary>
public sealed class VIPButtonControl() : HomeButtonItem("vip", VipArt.Helicopter), IUpdateTime
{
    private const float RefreshInterval = 1;

    private bool _hasUnseenNewList;
    private bool _showsCountdown;
    private float _untilRefresh;

    public override void Initialize()
    {
        var (gameplay, time) = (Gameplay, TimeManager.Instance);
        time.RegisterUpdateTime(this);
        gameplay.OnCandidatesRolled += OnCandidatesRolled;
        // Both subscriptions are on shared managers that would otherwise go on calling this button
        // after it is gone.
        OnCleanup(() =>
        {
            time.UnRegisterUpdateTime(this);
            gameplay.OnCandidatesRolled -= OnCandidatesRolled;
        });
        IsActive = false;
        UpdateUI();
    }

    public void UpdateTime(float deltaTime)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (_showsCountdown && Gameplay.LockCooldown.IsCounting)
        {
            Button.Timer.Text = Gameplay.LockCooldown.RemainTimeText;
        }

        _untilRefresh -= deltaTime;
        if (_untilRefresh <= 0)
        {
            _untilRefresh = RefreshInterval;
            UpdateUI();
        }
    }

    public override void UpdateUI()
    {
        if (!Saves.PlayerWorldOperation.HasReached(Constants.VipUnlockWorldId, Constants.VipUnlockStageLevel))
        {
            IsActive = false;
            return;
        }

        // While the stage changes, the button keeps its last look and the cycle is left alone.
        if (Gameplay.IsChangingStage)
        {
            return;
        }

        var general = Saves.PlayerGeneralOperation;
        var isWorking = Gameplay.IsUnlockedInCurrentStage();
        // This is read before the mark below is set, so it is true for a single refresh, and that
        // refresh starts the cycle without a countdown.
        var isFirstTime = isWorking && !general.VIPTreatmentFirstOpen;
        if (isFirstTime)
        {
            general.MarkVIPTreatmentFirstOpen();
            Saves.Save();
        }

        // Once opened for the first time, the button also shows in a stage that has a helicopter
        // point but where the orders are not unlocked yet.
        IsActive = Gameplay.HasVIPHelicopterPointInStage() && general.VIPTreatmentFirstOpen;
        _showsCountdown = false;
        string? status = null;
        if (!isWorking)
        {
            Gameplay.MarkVIPLockedThisTick();
        }
        else if (general.PendingVIPOrders is [_, ..] orders)
        {
            // Totals run over all pending orders: 2 of 5 and 1 of 3 read as "3/8".
            status = $"{orders.Sum(order => order.CompletedQuantity)}/{orders.Sum(order => order.Order.Quantity)}";
        }
        else
        {
            Gameplay.EnsureVIPCycleStarted(skipCountdown: isFirstTime);
            _showsCountdown = Gameplay.LockCooldown.IsCounting;
            status = _showsCountdown ? Gameplay.LockCooldown.RemainTimeText : null;
        }

        ShowStatus(status);
        // A delivery or countdown hides the dot but keeps the flag, so the dot appears once the
        // status is gone.
        Button.Dot.IsActive = isWorking && _hasUnseenNewList && status is null;
    }

    protected override void OnClick()
    {
        _hasUnseenNewList = Button.Dot.IsActive = false;
        Open(ModalIds.VipTreatmentSelection);
    }

    private void OnCandidatesRolled() => _hasUnseenNewList = true;
}
