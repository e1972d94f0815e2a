/*
 * Gives DailyFeatureTimer the daily shop's side of its work: the trigger, the ad check, the reset
 * and the calls to listeners, with the shop's state read from Daily. ReadTimes must come before
 * SendTime, which hands out the stored reset time.
 */
namespace Runtime.LiveOps;

public interface IDailyShopUI
{
    void SetupDailyShop();

    void UpdateCurrentDailyShopToReset(double seconds);

    void UpdateCurrentDailyShopToWatchAds(double seconds);
}

/// <summary>Restocks the daily shop.</summary>
public sealed class DailyShopTimer : DailyFeatureTimer<IDailyShopUI, UpdatedDailyShopMessage>
{
    /// <summary>
    /// Holds the result of the last ReadTimes and stays 0 until the first one, whereas the ad time
    /// is asked for at each send.
    /// </summary>
    private double _toReset;

    protected override bool IsTriggered => Daily.IsTriggeredDailyShop;

    protected override bool CanWatchAds => Daily.CanWatchAdsDailyShop();

    protected override void ReadTimes() => _toReset = Daily.GetRemainTimeToResetDailyShop();

    protected override bool ResetIfDue() => Daily.CheckAndResetDailyShop();

    protected override void SendSetup(IDailyShopUI listener) => listener.SetupDailyShop();

    protected override void SendTime(IDailyShopUI listener)
    {
        listener.UpdateCurrentDailyShopToReset(_toReset);
        listener.UpdateCurrentDailyShopToWatchAds(Daily.GetRemainTimeToWatchAdDailyShop());
    }
}
