namespace Runtime.UI;

/// <summary>
/// The button for a rewarded ad. It shows a ticket in place of the screen while the player has one to spend; paying,
/// either way, is up to its click handler.
/// </summary>
public sealed class CommonAdsButton(ButtonSize size)
    : CommonButton(Tone.Plum, ButtonMetrics.Of(size)),
        ILateFrameListener
{
    private RewardAdsType _placement;
    private bool _hasJustAppeared;
    private IDisposable? _resourceSubscription;

    public void SetClickListener(Action action, RewardAdsType placement)
    {
        _placement = placement;
        this.SetClickListener(action);
    }

    // A window is on screen before it binds its buttons, so the appearance is reported only when the frame is done.
    void ILateFrameListener.OnLateFrame(float seconds)
    {
        if (_hasJustAppeared && IsInteractable && _placement != RewardAdsType.None)
        {
            FirebaseManager.Instance.LogEvent("ads_appear", ("ad_placement", _placement.ToString()));
        }

        _hasJustAppeared = false;
    }

    protected override void OnActivated()
    {
        _hasJustAppeared = true;
        ShowWayToPay();
        _resourceSubscription = WorldMessenger.Subscribe<UpdatedResourceMessage>(message =>
        {
            if (message.ResourceId == MoneyType.AdsTicket)
            {
                ShowWayToPay();
            }
        });
    }

    protected override void OnDeactivated() => _resourceSubscription?.Dispose();

    private void ShowWayToPay()
    {
        var hasTicket = SaveLoadManager.Instance.PlayerResourceOperation.GetResource(MoneyType.AdsTicket) > 0;
        SetIcon(hasTicket ? UISpriteKeys.GetSpriteMoney(MoneyType.AdsTicket) : IconIds.Ad);
    }
}
