/*
 * Puts a coin counter on the merchant's button and follows the event's timer, which drives both
 * the countdown and the check of whether to show. A click is logged, then opens the modal.
 */
using static Runtime.LiveOps.NotificationType;

namespace Runtime.UI;

/// <summary>Counts the merchant's coins and the time left to spend them.</summary>
public sealed class HomeMerchantEventControl()
    : HomeButtonItem("merchant", HomeIcons.Merchant, null, CanExchangeMerchantReward),
        IMerchantEventUI
{
    public override void Initialize()
    {
        // Takes the place of the button's label; the time left goes through ShowTime instead.
        new HudCounter(MoneyType.MerchantCoin).Replace(Button.Label);
        this.Follow(GameManager.Instance.MerchantEventTimer, this);
    }

    public override void UpdateUI() => SetShown(Saves.PlayerMerchantEventOperation.IsCanShow(), "merchant");

    public void SetupMerchantEventVisual() => UpdateUI();

    public void UpdateMerchantEventTime(double seconds) => ShowTime(seconds);

    protected override void OnClick()
    {
        FirebaseManager.Instance.LogButtonClickEvent(ButtonType.HomeMerchantEvent);
        Open(ModalIds.MerchantEvent);
    }
}
