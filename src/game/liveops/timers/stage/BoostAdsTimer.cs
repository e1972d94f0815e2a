/*
 * Feeds CountdownTimer with the time left of the ad boost and turns its setup, time and end hooks
 * into IBoostAdsUI calls. Remaining is read afresh at each use; zero or less means over.
 */
namespace Runtime.LiveOps;

public interface IBoostAdsUI
{
    void SetupBoostAds();

    void UpdateTimeBoostAds(double seconds);

    void EndTimeBoostAds();
}

/// <summary>Counts down the profit boost earned by watching ads.</summary>
public sealed class BoostAdsTimer : CountdownTimer<IBoostAdsUI>
{
    private static double Remaining => Saves.PlayerGeneralOperation.GetRemainBoostAdsTotalSeconds();

    protected override bool IsOver => Remaining <= 0;

    protected override void SendSetup(IBoostAdsUI listener) => listener.SetupBoostAds();

    protected override void SendTime(IBoostAdsUI listener) => listener.UpdateTimeBoostAds(Remaining);

    protected override void SendEnd(IBoostAdsUI listener) => listener.EndTimeBoostAds();
}
