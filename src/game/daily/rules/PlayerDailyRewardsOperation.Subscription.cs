/*
 * Runs a pack that pays out a fixed number of claims, at least one interval apart. A purchase
 * makes the first claim due, each claim sets the time of the next, and the last one ends the pack
 * so that it can be bought again.
 */
namespace Runtime.Daily;

public sealed partial class PlayerDailyRewardsOperation
{
    private readonly Subscription7DayPackConfigItem _subscription = DataConfigManager
        .Instance.Load<Subscription7DayPackConfig>()
        .Data;

    public bool IsSubscription7DayPackActive => data.IsSubscription7DayPackActive;

    public bool CanBuySubscription7DayPack => !IsSubscription7DayPackActive;

    public int Subscription7DayClaimedDays => data.Subscription7DayClaimedDays;

    /// <summary>The first daily claim is due at once.</summary>
    public void PurchaseSubscription7DayPack()
    {
        data.IsSubscription7DayPackActive = true;
        data.Subscription7DayClaimedDays = 0;
        data.Subscription7DayNextClaimTime = Time.Now;
        WorldMessenger.Publish(new UpdatedSubscription7DayPackMessage());
    }

    /// <summary>
    /// The sign is turned because the stamp lies ahead: 60 means a minute to wait, and zero or less
    /// that the claim is due.
    /// </summary>
    public double GetSubscription7DayRemainTime() => -SecondsSince(data.Subscription7DayNextClaimTime);

    public bool CanClaimSubscription7DayPack() => IsSubscription7DayPackActive && GetSubscription7DayRemainTime() <= 0;

    /// <summary>The next claim is counted from this one, so a missed day is never lost.</summary>
    public void ClaimSubscription7DayPack()
    {
        // Counts first, then compares. With TotalDays at 7, claims 1 to 6 set a new time, and the
        // seventh fails 7 < 7 and ends the pack.
        if (++data.Subscription7DayClaimedDays < _subscription.TotalDays)
        {
            data.Subscription7DayNextClaimTime = Time.Now.AddSeconds(_subscription.ClaimIntervalSeconds);
        }
        else
        {
            data.IsSubscription7DayPackActive = false;
        }

        WorldMessenger.Publish(new UpdatedSubscription7DayPackMessage());
    }
}
