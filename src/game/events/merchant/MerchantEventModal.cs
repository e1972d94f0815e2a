/*
 * Shows the merchant's goods and lets the player redraw them by watching a rewarded ad. Opening
 * wires the buttons, then UpdateUI fills the shelves with one card per configured reward and sets
 * both reset buttons from the saved operation. A reset runs from OnClickReset through the ad to
 * OnIAACallback, which changes and saves the stock before UpdateUI rebuilds the cards. Buying is
 * left to the cards themselves.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>The visiting merchant's stock, sold for the coins that stall stars earn.</summary>
public sealed partial class MerchantEventModal : BaseModal<EmptyModalData>, IMerchantEventUI
{
    private ControlContainer _container = null!;

    private static PlayerMerchantEventOperation Merchant => Saves.PlayerMerchantEventOperation;

    public void SetupMerchantEventVisual() { }

    public void UpdateMerchantEventTime(double seconds) => _timer.ShowEventEnd(seconds);

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        _adsButton.SetClickListener(OnClickReset, RewardAdsType.ResetMerchant);
        _paneAdsButton.SetClickListener(OnClickReset, RewardAdsType.ResetMerchant);
        _container = new ControlContainer(_shelves);
        OnCleanup(_container.Cleanup);
        EventViews.MarkSeenToday(DailyDisplayPopupType.MerchantEvent);
        this.Follow(GameManager.Instance.MerchantEventTimer, this);
        UpdateUI();
    }

    private static void ClickInfo() =>
        WorldMessenger.Publish(
            new ShowModalMessage(
                ModalIds.ConfirmAction,
                new ConfirmActionModal.Data(
                    LocalizationManager.GetLocalize(LocalizeKeys.MerchantEventExplanationTitle),
                    LocalizationManager.GetLocalize(LocalizeKeys.MerchantEventExplanation)
                )
            )
        );

    private void UpdateUI()
    {
        // UpdateUI runs again after a reset, so the old cards go first; otherwise the new ones
        // would be added after them.
        _container.Cleanup();
        foreach (var reward in DataConfigManager.Instance.Load<MerchantEventConfig>().Data.Rewards)
        {
            _container.Show(ControlIds.MerchantEventRewardItem, reward);
        }

        // Measures the first card, so it has to wait until the shelves are filled.
        KeepWholeLines();
        foreach (var (button, resets) in new[] { (_adsButton, _resetsText), (_paneAdsButton, _paneResetsText) })
        {
            // ResetsLeft stops at 0: with a limit of 3 and 3 resets used, both buttons go dead and
            // the texts get 0.
            button.SetInteractable(Merchant.CanReset());
            resets.Localize("merchant_event_resets_left", Merchant.ResetsLeft);
        }
    }

    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        KeepWholeLines();
    }

    // The goods are lines of one height: a wide page's stock, longer than it shows, ends at its last whole line; a
    // phone's scrolls freely.
    private void KeepWholeLines() =>
        (_stock.LinePitch, _stock.LineGap) =
            Page.IsWide && _shelves.Children is [Widget good, ..]
                ? (good.Measure(Canvas.Width).Y + _shelves.Spacing, _shelves.Spacing)
                : (0, 0);

    private void OnClickReset()
    {
        if (!IAAManager.Instance.ShowAdsRewards(RewardAdsType.ResetMerchant, OnIAACallback))
        {
            UIManager.Instance.ShowNoAdsToast();
        }
    }

    private void OnIAACallback(IAACallbackData result)
    {
        if (!result.IsSucceed)
        {
            return;
        }

        Merchant.ResetRewards();
        Saves.Save();
        // The ad can outlast the modal: the reset is still counted and saved, and only the redraw
        // is skipped.
        if (IsActiveInScene)
        {
            UpdateUI();
        }
    }
}
