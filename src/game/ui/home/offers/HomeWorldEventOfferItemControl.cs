/*
 * Offers the packs of the current world event while it runs and at least one is left to buy.
 * Initialize looks up the event's products first, since later checks go through them; purchases,
 * stage starts and the timer then refresh the visibility.
 */
namespace Runtime.UI;

/// <summary>Offers the running world event's packs until each has been bought.</summary>
public sealed class HomeWorldEventOfferItemControl()
    : HomeButtonItem("event-offer", icon: null, Tone.Teal),
        IWorldEventUI
{
    /// <summary>
    /// Empty until Initialize, and with no products IsAnyLeft is false.
    /// </summary>
    private IAPProductId[] _productIds = [];

    private static PlayerWorldEventOperation Event => Gameplay.WorldEventOperation;

    // A pack's limit counts the purchases of earlier runs too.
    private bool IsAnyLeft =>
        _productIds.Any(product =>
            Event.IsBoughtIAPPackage(product) == 0
            && SaveLoadManager.Instance.PlayerShopOperation.CanShowOfferBasedOnBuyTimeAndUnlockCondition(product.Row())
        );

    public override void Initialize()
    {
        _productIds = WorldEventOfferModal.GetProducts(Event.EventId);
        Button.Icon.Load(UISpriteKeys.GetWorldEventOfferIcon(Event.EventId));
        this.Listen<StartStageMessage>(_ => UpdateUI());
        this.Listen<BoughtWorldEventIAPMessage>(_ => UpdateUI());
        if (Gameplay.TryGetWorldEventTimer(Event.EventId, out var timer))
        {
            this.Follow(timer, this);
        }
    }

    public override void UpdateUI() => SetShown(Event.IsCanShow() && IsAnyLeft);

    /// <summary>
    /// Uses the flag handed over by the timer, where UpdateUI asks the event itself.
    /// </summary>
    public void SetupWorldEventVisual(bool isShow, bool isWaiting) => SetShown(isShow && IsAnyLeft);

    public void UpdateWorldEventVisual(double secondsToEnd) => ShowTime(secondsToEnd);

    /// <summary>
    /// Left empty because the button is not shown for an event that has yet to start.
    /// </summary>
    public void UpdateWorldEventVisualWaitingNextEvent(double secondsToStart) { }

    protected override void OnClick()
    {
        FirebaseManager.Instance.LogIAPScreenPack(
            $"{Event.EventId}_pack",
            "user_click",
            string.Join("__", _productIds)
        );
        Open(ModalIds.GetWorldEventOffer(Event.EventId));
    }
}
