/*
 * Tells listeners whether today's claim of the seven-day pack is open and how long remains. Both
 * start and poll call BringBackTimes before reading the claim state, and a poll rebuilds the
 * listeners when that state flips.
 */
namespace Runtime.LiveOps;

public interface ISubscription7DayPackUI
{
    void SetUpVisualSubscription7Day(bool canClaim);

    void UpdateSubscription7DayPackTime(double seconds);
}

/// <summary>Counts down to the next daily claim of the seven-day subscription.</summary>
public sealed class Subscription7DayPackTimer : FeatureTimer<ISubscription7DayPackUI>
{
    private bool _canClaim;

    private static PlayerDailyRewardsOperation Daily => Saves.PlayerDailyRewardsOperation;

    public override void CheckAndInitialize()
    {
        Daily.BringBackTimes();
        var isActive = Daily.IsSubscription7DayPackActive;
        // An inactive pack leaves the flag false without asking for the claim, so SendSetup cannot
        // offer one.
        _canClaim = isActive && Daily.CanClaimSubscription7DayPack();
        if (isActive)
        {
            Start();
        }
        else
        {
            DeInitialize();
        }

        // Runs for an inactive pack too, after DeInitialize, with _canClaim false.
        PushState();
    }

    protected override void Poll()
    {
        Daily.BringBackTimes();
        PushUpdate(Flipped(ref _canClaim, Daily.CanClaimSubscription7DayPack()));
    }

    protected override void SendSetup(ISubscription7DayPackUI listener) =>
        listener.SetUpVisualSubscription7Day(_canClaim);

    protected override void SendTime(ISubscription7DayPackUI listener) =>
        listener.UpdateSubscription7DayPackTime(Daily.GetSubscription7DayRemainTime());
}
