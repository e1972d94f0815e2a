/*
 * Works out the earnings once, on opening, and holds them until ReceiveGold pays them. The collect
 * button and the close button go through PayAndClose, the ad through OnIAACallback, and Cleanup
 * and PayIfOpen call ReceiveGold themselves. These paths overlap, so _isClaimed lets only the
 * first of them pay.
 */
namespace Runtime.UI;

/// <summary>Pays what the stage earned while the player was away, once, however it is closed. An ad doubles it.</summary>
public sealed partial class OfflineRewardModal : BaseModal<EmptyModalData>
{
    /// <summary>
    /// Kept from the opening, so the payout and the clock it resets belong to the world that earned
    /// the money.
    /// </summary>
    private MoneyType _moneyType;
    private BigInteger _goldCanReceive;
    private bool _isWatchedAds;
    private bool _isClaimed;

    private static GameplayManager Gameplay => GameplayManager.Instance;
    private static PlayerGeneralOperation General => SaveLoadManager.Instance.PlayerGeneralOperation;

    /// <summary>For quitting with the window open: the time away has been overwritten by then, and would be lost.</summary>
    public static void PayIfOpen() => UIManager.Instance.Modals.FindBelow<OfflineRewardModal>()?.ReceiveGold();

    protected override void BaseInitialize(EmptyModalData data)
    {
        var hero = Gameplay.CharacterMain;
        var profitFactor = hero.GetTotalStatValue(StatType.OfflineProfitMultiplier);
        var durationFactor = hero.GetTotalStatValue(StatType.OfflineDurationMultiplier);
        var maxHours = durationFactor * Gameplay.DefaultConfig.DefaultMaxOfflineHours;
        var maxSeconds = maxHours * TimeConstant.SecondOfHour;
        // Time beyond the hero's limit earns nothing: with a limit of 2 hours, 3 hours away count
        // as 7200 seconds and fill the bar.
        var seconds = Scalar.Clamp(General.GetOfflineTimeInSeconds(Gameplay.IsInEventWorld), 0, maxSeconds);

        // AllProfitMultiplier is a bonus on top of 1, while profitFactor is a whole multiplier. An
        // hour with a bonus of 0.5 and a factor of 2 gives 3600 * 1.5 * 2 = 10800, which then
        // multiplies the gain per second.
        var factor = seconds * (hero.GetTotalStatValue(StatType.AllProfitMultiplier) + 1) * profitFactor;
        if (SaveLoadManager.Instance.PlayerShopOperation.IsBoostAllProfit)
        {
            factor *= Constants.ShopBuffAllProfitMultiplier;
        }

        _moneyType = Gameplay.GoldType;
        _goldCanReceive = MathHelper.Multiply(Gameplay.CalculateGoldGainInSeconds(), factor);

        _goldIcon.Load(UISpriteKeys.GetSpriteMoney(_moneyType));
        _goldText.Text = _goldCanReceive.GetFormatNumber();
        _slider.Value = (float)(seconds / maxSeconds);
        _slider.Label.Localize(
            "offline_time_of_most",
            Describe(TimeSpan.FromSeconds(seconds)),
            Math.Round(maxHours, 1)
        );
        ShowBadge(_goldBadge, profitFactor);
        ShowBadge(_timeBadge, durationFactor);

        _collectButton.SetClickListener(PayAndClose);
        _confirmButton.SetClickListener(OnConfirm, RewardAdsType.OfflineAds);
    }

    protected override void Cleanup()
    {
        // Pays if nothing else has, ahead of the base cleanup because the payout reads the gold
        // icon's position.
        ReceiveGold();
        base.Cleanup();
    }

    /// <summary>
    /// 90 minutes read as 1.5 hours, 45 as minutes.
    /// </summary>
    private static string Describe(TimeSpan away) =>
        away.TotalHours >= 1
            ? LocalizationManager.Format("offline_hours", Math.Round(away.TotalHours, 1))
            : LocalizationManager.Format("offline_minutes", Math.Round(away.TotalMinutes));

    /// <summary>
    /// A factor of 1 or less changes nothing worth showing, so its badge is hidden.
    /// </summary>
    private static void ShowBadge(Tag badge, float factor) =>
        (badge.IsActive, badge.Label.Text) = (factor > 1, factor.AsMultiplier());

    private void OnConfirm()
    {
        if (_isWatchedAds || _isClaimed)
        {
            return;
        }

        // Raised before the request to block a second press while it runs, then replaced by its
        // result: false frees the button for another try.
        _isWatchedAds = true;
        _isWatchedAds = HomeAds.Request(
            RewardAdsType.MultiplyOfflineRewards,
            RewardAdsType.MultiplyOfflineRewardsInWorldEvent,
            OnIAACallback
        );
    }

    private void OnIAACallback(IAACallbackData result)
    {
        // A failed ad still pays the single sum and closes the window. If the window is already
        // gone, PayAndClose does nothing, as Cleanup has paid.
        _goldCanReceive *= result.IsSucceed ? 2 : 1;
        PayAndClose();
    }

    private void PayAndClose()
    {
        if (!IsDestroyed)
        {
            ReceiveGold();
            Close();
        }
    }

    private void ReceiveGold()
    {
        if (_isClaimed)
        {
            return;
        }

        // Must come before the payout: Close leads to Cleanup, which calls this method again.
        _isClaimed = true;
        if (_moneyType == MoneyType.GoldWorldEvent)
        {
            General.SetLastOnlineTimeWorldEvent(TimeManager.Instance.Now);
            General.UpdateCurrentOfflineTimeWorldEvent();
        }
        else
        {
            General.SetLastOnlineTime(TimeManager.Instance.Now);
            General.UpdateCurrentOfflineTime();
        }

        Payout.Give(
            _moneyType,
            _goldCanReceive,
            _goldIcon.Center,
            ResourceEarnSourceType.Offline,
            ignoreTracking: true
        );
    }
}
