/*
 * Fits GetMoreModal to the daily spin, leaving the ad, the payment and the save to the base and
 * supplying the spin's own config and ad rules. It passes itself to DailySpinTimer as an
 * IDailySpinUI, through which the button and both countdowns are refreshed.
 */
using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>More spin tickets, for a few ads a day.</summary>
public sealed class GetMoreDailySpinModal()
    : GetMoreModal(MoneyType.DailySpin, RewardAdsType.GetMoreDailySpinKey, ResourceEarnSourceType.DailySpinAds),
        IDailySpinUI
{
    protected override DailySpinConfigItem Config => DataConfigManager.Instance.Load<DailySpinConfig>().Data;

    protected override bool CanWatchAds => Rules.CanWatchAdsDailySpin();

    protected override (int Watched, int Allowed)? AdsToday => (Rules.CurrentWatchAdsDailySpin, Config.NumberOfFree);

    public void SetupDailySpin() => UpdateAdsButton();

    public void UpdateCurrentDailySpinToReset(double seconds) => ShowTimeToReset(seconds);

    public void UpdateCurrentDailySpinToWatchAds(double seconds) => ShowTimeToAd(seconds);

    protected override Widget BuildView() => Layout(Tone.Plum, DailyArt.PrizeMachine, "get_more_daily_spin");

    protected override void BaseInitialize(EmptyModalData data)
    {
        base.BaseInitialize(data);
        this.Follow(GameManager.Instance.DailySpinTimer, this);
    }

    /// <summary>
    /// The base calls this only after an ad has succeeded, and before it pays, so a failed ad does
    /// not use up the day's allowance.
    /// </summary>
    protected override void RecordAd() => Rules.WatchAdsDailySpin();
}
