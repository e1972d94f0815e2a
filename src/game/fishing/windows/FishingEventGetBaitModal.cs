/*
 * Runs the dialog for getting bait: it wires the buttons and keeps the pending amounts current.
 * Refresh accrues timed bait and redraws the counts; it runs on opening, about once a second from
 * OnFrame, and after a successful claim. The time, stage and ad rewards all end in Celebrate,
 * which saves the grant and shows it.
 */
using static Runtime.Fishing.FishingRecords;

namespace Runtime.Fishing;

/// <summary>The four ways to more bait: waiting, finishing stages, an ad and a pack.</summary>
public sealed partial class FishingEventGetBaitModal : BaseModal<EmptyModalData>, IFrameListener
{
    private float _baitAccrueTickTimer;

    void IFrameListener.OnFrame(float seconds)
    {
        _baitAccrueTickTimer += seconds;
        // The timer restarts from zero and drops the excess: with frames of 0.4 seconds, Refresh
        // runs at 1.2 seconds and the count begins again.
        if (_baitAccrueTickTimer >= 1)
        {
            _baitAccrueTickTimer = 0;
            Refresh();
        }
    }

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        _claimTimeBaitButton.SetClickListener(() =>
            Celebrate(Operation.TryClaimTimeBait(), _claimTimeBaitButton.Center)
        );
        _claimStageBaitButton.SetClickListener(() =>
            Celebrate(Operation.TryClaimStageBait(), _claimStageBaitButton.Center)
        );
        _adsButton.SetClickListener(OnClickAds, RewardAdsType.FishingEventGetBait);
        _iapButton.Sell(IAPProductId.FishingBaitPack.Row(), () => { });
        _stageCompleteRewardText.Localize("fishing_bait_per_stage", $"+{Tuning.BaitPerStageComplete}");
        _adsRewardText.Text = $"+{Tuning.BaitPerAdsWatch}";
        _iapBaitText.Text = $"+{Tuning.BaitPerIAP}";
        Refresh();
    }

    private void Refresh()
    {
        // Accrual comes first, so that the count and the countdown below include bait that has
        // just fallen due.
        Operation.CheckAndAccrueBaitByTime();
        var remaining = Operation.GetRemainSecondsToNextTimeBait();
        _pendingBaitText.Text = $"{Operation.PendingTimeBait}/{Tuning.MaxPendingTimeBait}";
        // A negative remainder means that no countdown is running and shows MaxText; zero or more
        // shows the time left and the bait it brings.
        _remainTimeText.Text =
            remaining < 0
                ? MaxText
                : $"{LocalizationManager.Format(LocalizeKeys.NextInWithNumber, remaining.GetFormattedTime())} +{Tuning.TimeBaitNumber}";
        _claimTimeBaitButton.IsInteractable = _notiTimeBait.IsActive = Operation.PendingTimeBait > 0;

        _pendingStageBaitText.Text = $"{Operation.PendingStageBait}";
        _claimStageBaitButton.IsInteractable = _notiStageBait.IsActive = Operation.PendingStageBait > 0;
    }

    private void OnClickAds()
    {
        // Read before the ad is shown, so that the callback starts the reward from where the
        // button stood at the click.
        var origin = _adsButton.Center;
        IAAManager.Instance.ShowAdsRewards(
            RewardAdsType.FishingEventGetBait,
            ad =>
            {
                if (ad.IsSucceed)
                {
                    Saves.PlayerResourceOperation.AddResource(
                        MoneyType.FishingBait,
                        Tuning.BaitPerAdsWatch,
                        ResourceEarnSourceType.FishingEventAds
                    );
                    Celebrate(Tuning.BaitPerAdsWatch, origin);
                }
            }
        );
    }

    private void Celebrate(int grantedBait, Vector2 origin)
    {
        // A claim that granted nothing ends here, without sound, save or redraw.
        if (grantedBait <= 0)
        {
            return;
        }

        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
        // Callers have already made the grant, so this save includes it. The Refresh at the end
        // then updates the claim buttons to what is still pending.
        Saves.Save();
        DataUtils.DisplayRewards([new ResourceData(MoneyType.FishingBait, grantedBait)], origin);
        Refresh();
    }
}
