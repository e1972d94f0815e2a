/*
 * Runs the daily shop's free claim, ad claims and purchase counts, which CheckAndResetDailyShop
 * clears when a new interval begins. The line-up is not saved: it is the current interval's number
 * modulo the number of line-ups, so with 7 of them interval 20 shows index 6. Claim and purchase
 * methods record and publish without checking, so callers ask the Can methods first.
 */
namespace Runtime.Daily;

public sealed partial class PlayerDailyRewardsOperation
{
    private readonly DailyShopConfigItem _shop = DataConfigManager.Instance.Load<DailyShopConfig>().Data;

    public bool IsTriggeredDailyShop => data.IsTriggeredDailyShop;

    public int CurrentWatchAdsDailyShop => data.CurrentDailyShopAdsClaimed;

    public bool CheckAndResetDailyShop()
    {
        // Zero means the same interval and a negative number a clock set back; neither clears
        // purchases.
        if (IntervalsSince(data.LastTimeResetDailyShop, _shop.IntervalTimeReset) <= 0)
        {
            return false;
        }

        data.LastTimeResetDailyShop = Time.Now;
        data.CurrentDailyShopFreeClaimed = 0;
        data.CurrentDailyShopAdsClaimed = 0;
        data.BoughtTimeDailyShop.Clear();
        WorldMessenger.Publish(new UpdatedDailyShopMessage());
        return true;
    }

    /// <summary>
    /// Follows the calendar interval, not the last reset stamp.
    /// </summary>
    public double GetRemainTimeToResetDailyShop() => Time.RemainTimeToNextInterval(_shop.IntervalTimeReset);

    /// <summary>Today's line-up. It turns with the calendar, the same for every player.</summary>
    public DailyShopSlotConfigItem[] GetCurrentDailyShopItems() =>
        _shop.Items[Math.Abs(Time.NowInInterval(_shop.IntervalTimeReset) % _shop.Items.Length)].Slots;

    /// <summary>
    /// A slot without an entry counts as bought 0 times, so the first purchase stores 1.
    /// </summary>
    public int GetCurrentDailyShopBoughtTime(int slotId) => data.BoughtTimeDailyShop.GetValueOrDefault(slotId);

    public void BoughtDailyShopItem(int slotId)
    {
        data.BoughtTimeDailyShop[slotId] = GetCurrentDailyShopBoughtTime(slotId) + 1;
        WorldMessenger.Publish(new UpdatedDailyShopMessage());
    }

    public bool CanClaimFreeDailyShop() => IsTriggeredDailyShop && data.CurrentDailyShopFreeClaimed <= 0;

    public void ClaimFreeDailyShop()
    {
        data.CurrentDailyShopFreeClaimed++;
        WorldMessenger.Publish(new UpdatedDailyShopMessage());
    }

    public double GetRemainTimeToWatchAdDailyShop() =>
        _shop.IntervalFree - SecondsSince(data.LastTimeWatchAdsDailyShop);

    /// <summary>
    /// Limits both the number per interval and the wait between two ads. A reset zeroes the count
    /// but leaves the ad stamp, so a wait in progress carries over.
    /// </summary>
    public bool CanWatchAdsDailyShop() =>
        IsTriggeredDailyShop && CurrentWatchAdsDailyShop < _shop.NumberOfFree && GetRemainTimeToWatchAdDailyShop() <= 0;

    public void WatchAdsDailyShop()
    {
        // Adds to the ad count alone, leaving the free claim available.
        data.CurrentDailyShopAdsClaimed++;
        data.LastTimeWatchAdsDailyShop = Time.Now;
        WorldMessenger.Publish(new UpdatedDailyShopMessage());
    }
}
