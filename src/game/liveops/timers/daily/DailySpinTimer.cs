/*
 * Connects the daily spin to DailyFeatureTimer by answering its hooks from Daily and turning its
 * sends into IDailySpinUI calls. The reset countdown passes through a field between ReadTimes and
 * SendTime, so the read has to happen first.
 */
namespace Runtime.LiveOps;

public interface IDailySpinUI
{
    void SetupDailySpin();

    void UpdateCurrentDailySpinToReset(double seconds);

    void UpdateCurrentDailySpinToWatchAds(double seconds);
}

/// <summary>Renews the daily spin.</summary>
public sealed class DailySpinTimer : DailyFeatureTimer<IDailySpinUI, UpdatedDailySpinMessage>
{
    private double _toReset;

    protected override bool IsTriggered => Daily.IsTriggeredDailySpin;

    protected override bool CanWatchAds => Daily.CanWatchAdsDailySpin();

    protected override void ReadTimes() => _toReset = Daily.GetRemainTimeToResetDailySpin();

    protected override bool ResetIfDue() => Daily.CheckAndResetDailySpin();

    protected override void SendSetup(IDailySpinUI listener) => listener.SetupDailySpin();

    protected override void SendTime(IDailySpinUI listener)
    {
        // The two countdowns differ in age: the reset time dates from the last ReadTimes, the ad
        // time is fetched now.
        listener.UpdateCurrentDailySpinToReset(_toReset);
        listener.UpdateCurrentDailySpinToWatchAds(Daily.GetRemainTimeToWatchAdsDailySpin());
    }
}
