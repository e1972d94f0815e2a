/*
 * Fits GetMoreModal to the daily shop: the base shows the ad, pays and saves, while this class
 * supplies the config, the limit and the record of each ad. It passes itself to DailyShopTimer as
 * an IDailyShopUI, whose methods refresh the button and both countdowns.
 */
using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>More market tokens, for a few ads a day.</summary>
public sealed class GetMoreDailyShopModal()
    : GetMoreModal(MoneyType.DailyShop, RewardAdsType.GetMoreDailyShopKey, ResourceEarnSourceType.DailyShopAds),
        IDailyShopUI
{
    protected override DailyShopConfigItem Config => DataConfigManager.Instance.Load<DailyShopConfig>().Data;

    protected override bool CanWatchAds => Rules.CanWatchAdsDailyShop();

    /// <summary>
    /// The limit line shows Allowed less Watched, so with 1 ad watched out of 3 it reads 2/3.
    /// </summary>
    protected override (int Watched, int Allowed)? AdsToday => (Rules.CurrentWatchAdsDailyShop, Config.NumberOfFree);

    public void SetupDailyShop() => UpdateAdsButton();

    public void UpdateCurrentDailyShopToReset(double seconds) => ShowTimeToReset(seconds);

    public void UpdateCurrentDailyShopToWatchAds(double seconds) => ShowTimeToAd(seconds);

    protected override Widget BuildView() => Layout(Tone.Teal, DailyArt.Barrow, "get_more_daily_shop");

    protected override void BaseInitialize(EmptyModalData data)
    {
        base.BaseInitialize(data);
        this.Follow(GameManager.Instance.DailyShopTimer, this);
    }

    protected override void RecordAd() => Rules.WatchAdsDailyShop();
}
