/*
 * Fills the dialog with one helper and keeps its footer in step with the invite timer.
 * BaseInitialize loads the helper, then follows the timer, whose calls through IInviteHelperUI
 * choose the footer and write the time left. Data decides whether the helper is the current one or
 * a tier's offer. Closing has an effect of its own: Cleanup declines the extension if the helper
 * is still asking.
 */
namespace Runtime.Progression;

/// <summary>One helper in full: the one who is invited, with their time and their offer to stay, or one on offer.</summary>
public sealed partial class InviteHelperModal : BaseModal<InviteHelperModal.Data>, IInviteHelperUI
{
    private Data _data = null!;

    private static PlayerHelperOperation Helper => SaveLoadManager.Instance.PlayerHelperOperation;

    void IInviteHelperUI.EnableInviteHelper() { }

    void IInviteHelperUI.DisableInviteHelper() { }

    /// <summary>
    /// Free to invite means there is no current helper to show, so that view closes, while a
    /// preview offers its invite buttons.
    /// </summary>
    void IInviteHelperUI.SetupInviteHelperWhenAvailableToInvite()
    {
        if (_data.IsSelectingSpecificHelper)
        {
            ShowFooter(_inviteButtons);
        }
        else
        {
            CloseWhenOnTop();
        }
    }

    void IInviteHelperUI.SetupInviteHelperWhenInInviteDuration() => ShowFooter(_remainTimeContainer);

    void IInviteHelperUI.SetupInviteHelperWhenInExtendDuration() => ShowFooter(_remainTimeContainer);

    void IInviteHelperUI.SetupInviteHelperWhenInAskForExtendDuration() => ShowFooter(_askGroup);

    void IInviteHelperUI.SetupInviteHelperWhenWaitingToAvailable() => ShowFooter(null);

    void IInviteHelperUI.UpdateCurrentInviteHelperTimeRemain(
        double remainTotalSeconds,
        bool waitingAvailable,
        bool inInviteDuration,
        bool inExtendDuration,
        bool isAskExtendDuration
    )
    {
        // The footer that asks for more time has no countdown, so neither pill is written then.
        if (!isAskExtendDuration)
        {
            (waitingAvailable ? _remainTimeToAvailable : _remainDurationTime).Text =
                remainTotalSeconds.GetFormattedTime();
        }
    }

    protected override void BaseInitialize(Data data)
    {
        _data = data;
        _closeButton.SetClickListener(Close);
        _askButton.SetClickListener(OnAskExtend, RewardAdsType.InviteHelperExtend);
        _inviteButtons.Initialize(
            new(data.TierHelperId, SpendSourceId: null, () => CloseAll().Forget(), CloseWhenOnTop)
        );
        // A tier without an offer gives null, which LoadUI shows as an empty name, empty slots and
        // no abilities.
        LoadUI(
            !data.IsSelectingSpecificHelper ? Helper.GetCurrentHelperConfigItem()
            : Helper.TryGetHelperConfigItem(data.TierHelperId, out var offer) ? offer
            : null
        );
        // Comes last, so that the timer's calls find _data set and the helper loaded.
        this.Follow(GameplayManager.Instance.InviteHelperTimer, this);
    }

    /// <summary>Leaving in any way while the helper asks to stay is a no.</summary>
    protected override void Cleanup()
    {
        Helper.DelayRemoveHelperWhenWatchingAdsExtend = false;
        _figure.Undress();
        base.Cleanup();
        if (Helper.IsInWaitingAskExtendDuration())
        {
            Helper.DeclineExtend();
            SaveLoadManager.Instance.Save();
        }
    }

    /// <summary>
    /// Waits for the UI to settle and then hides all modals, so the selection under a preview goes
    /// too.
    /// </summary>
    private async Task CloseAll()
    {
        await UIManager.Instance.WaitUntilIdle(LifeToken);
        WorldMessenger.Publish(new HideAllModalMessage(PlayAnimation: true));
    }

    private void LoadUI(DummyHelperConfigItem? helper)
    {
        var loadout = new HelperLoadout(helper);
        _nameText.Text = helper?.Name ?? "";
        _figure.Initialize(loadout);
        _totalProfitText.Text = loadout.TotalProfitText;
        foreach (var slot in FindAllBelow<InviteEquipmentHolderControl>(includeInactive: true))
        {
            slot.Initialize(loadout);
        }

        _extraAbilities.IsActive = loadout.ExtraAbilities.Any();
        foreach (var (stat, percent) in loadout.ExtraAbilities)
        {
            _statRows.Add(
                StatRow(
                    LocalizeKeys.GetStatDescription(stat),
                    $"<color=black>{$"{percent}".ToPercentText("+")}</color>"
                )
            );
        }
    }

    /// <param name="footer">What goes under the helper; null while nobody is here.</param>
    private void ShowFooter(Widget? footer)
    {
        // Null hides the helper's body and matches none of the footers. With _askGroup, for
        // example, the helper's body and that group are active and the other two footers are not.
        _activeView.IsActive = footer is not null;
        _inactiveView.IsActive = footer is null;
        _inviteButtons.IsActive = footer == _inviteButtons;
        _remainTimeContainer.IsActive = footer == _remainTimeContainer;
        _askGroup.IsActive = footer == _askGroup;
    }

    private void OnAskExtend()
    {
        // Stays up from the request until its result, good or bad. Cleanup lowers it too, in case
        // the modal goes first.
        Helper.DelayRemoveHelperWhenWatchingAdsExtend = true;
        RewardedAds.Request(
            RewardAdsType.InviteHelperExtend,
            result =>
            {
                Helper.DelayRemoveHelperWhenWatchingAdsExtend = false;
                if (result.IsSucceed)
                {
                    Helper.StartExtend();
                    SaveLoadManager.Instance.Save();
                }

                // Runs after StartExtend, so Cleanup checks the state that the extension left.
                // After a failed ad the modal closes as well, and Cleanup declines if the helper
                // is still asking.
                CloseWhenOnTop();
            }
        );
    }
}
