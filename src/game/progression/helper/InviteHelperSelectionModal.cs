/*
 * Runs the choice between three helpers, one card per tier, and the button that redraws them.
 * Opening renews the offers if needed, fills the cards and starts a loop that refreshes the reset
 * buttons every second until the modal's life ends. Reshuffle replaces the offers, saves and fills
 * the same cards again. A successful invite on a card closes the modal through the onInvited
 * callback.
 */
namespace Runtime.Progression;

/// <summary>One helper of each tier to choose from. The choice can be drawn anew: once a day for free, otherwise by an ad.</summary>
public sealed class InviteHelperSelectionModal : BaseModal<EmptyModalData>
{
    private const float RefreshSeconds = 1;

    private Button _closeButton = null!;
    private InviteHelperSelectionItem[] _cards = null!;
    private CommonButton _freeResetButton = null!;
    private CommonAdsButton _watchAdsResetButton = null!;
    private CommonButton _disableResetButton = null!;

    private static PlayerHelperOperation Helper => SaveLoadManager.Instance.PlayerHelperOperation;

    protected override Widget BuildView()
    {
        _cards =
        [
            new(HelperConstants.FreeTier, Tone.Green),
            new(HelperConstants.GemTier, Tone.Blue),
            new(HelperConstants.AdsTier, Tone.Plum),
        ];
        return Kit.Dialog(
                "helper_selection_title",
                out _closeButton,
                Kit.Body("helper_selection_hint"),
                Kit.Row(12, [.. _cards.Select(card => card.Wide(284))]),
                Kit.Divider(),
                Kit.Button("helper_reshuffle", Tone.Orange, icon: IconIds.Refresh)
                    .Named("reshuffle")
                    .OnClick(() => Reshuffle(isFree: true))
                    .As(out _freeResetButton),
                Kit.AdsButton("helper_reshuffle").Named("reshuffle-ad").As(out _watchAdsResetButton),
                Kit.Button(icon: IconIds.Refresh)
                    .Named("reshuffle-wait")
                    .Set(button => button.IsInteractable = false)
                    .As(out _disableResetButton)
            )
            .Themed(Tone.Blue, Tone.Orange);
    }

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        _watchAdsResetButton.SetClickListener(
            () => RewardedAds.Watch(RewardAdsType.ResetHelper, () => Reshuffle(isFree: false)),
            RewardAdsType.ResetHelper
        );
        TutorialSoftId.IntroduceInviteHelper.CompleteOnce();
        // Runs before UpdateVisual, so the cards show the renewed offers, and saves only if
        // something was regenerated.
        if (Helper.CheckAndRegenerateHelper())
        {
            SaveLoadManager.Instance.Save();
        }

        // A card's own guard covers that card alone. Ignoring the pointer here keeps a second
        // helper from being tapped while the modal closes.
        this.Listen<InviteHelperStartInviteMessage>(_ => IgnoresPointer = true);
        UpdateVisual();
        KeepResetButtonsCurrent(LifeToken).Forget();
    }

    protected override void Cleanup()
    {
        Array.ForEach(_cards, card => card.DeInitialize());
        base.Cleanup();
    }

    private async Task KeepResetButtonsCurrent(CancellationToken token)
    {
        // Has no exit of its own: it ends when the token cancels the wait. The first pass comes
        // before any wait, so the buttons are right from the start.
        while (true)
        {
            UpdateResetButtons();
            await Wait.Seconds(RefreshSeconds, token);
        }
    }

    private void Reshuffle(bool isFree)
    {
        Helper.ResetHelpersOptions(isFree);
        SaveLoadManager.Instance.Save();
        // An ad's callback can arrive after the modal is gone. The new offers are still drawn and
        // saved, and just the widgets are left alone.
        if (!IsDestroyed)
        {
            UpdateVisual();
            UpdateResetButtons();
        }
    }

    private void UpdateVisual()
    {
        foreach (var card in _cards)
        {
            // A tier without an offer is skipped, and its card keeps what it showed before.
            if (Helper.TryGetHelperConfigItem(card.TierId, out var helper))
            {
                card.Initialize(helper, onInvited: CloseWhenOnTop);
            }
        }
    }

    /// <summary>
    /// Exactly one button is active, with free before ad before waiting. If a free reset is open,
    /// the ad button stays hidden even when an ad would be allowed; if neither is open, the
    /// disabled button shows the countdown.
    /// </summary>
    private void UpdateResetButtons()
    {
        _freeResetButton.IsActive = Helper.CanResetFree();
        _watchAdsResetButton.IsActive = !_freeResetButton.IsActive && Helper.CanResetWatchAds();
        _disableResetButton.IsActive = !_freeResetButton.IsActive && !_watchAdsResetButton.IsActive;
        // A time that has run out can be negative until the next pass, so -3 is shown as 0.
        _disableResetButton.Label.Text = Math.Max(0, Helper.RemainTimeToWatchAdsReset()).GetFormattedTime();
    }
}
