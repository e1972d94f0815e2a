/*
 * Keeps the season state of the daily pass: coins reach milestones, and each reached milestone can
 * be claimed on the normal track and on the bought ones. Claims and purchases are lists in the
 * saved data, changed through AddToPass, which also tells listeners.
 * CheckAndResetDailyBattlePassRewards has to be called for a season to end, since the other
 * methods do not look at the period. HasPassPeriodEnded serves the quests' shorter or longer
 * period as well.
 */
namespace Runtime.Daily;

// The pass's seasons, milestones and purchases. Its periods run from the moment it opened, not from midnight.
public sealed partial class PlayerDailyRewardsOperation
{
    private readonly LoopBattlePassConfigItem _pass = DataConfigManager.Instance.Load<LoopBattlePassConfig>().Data;

    public bool IsTriggeredDailyBattlePass => data.IsTriggeredDailyRewardsBattlePass;

    /// <summary>
    /// Stops at the first milestone the coins do not cover, so the config must list them by rising
    /// requirement. It is evaluated anew on each use and follows the current coins.
    /// </summary>
    private IEnumerable<LoopBattlePassMilestoneConfigItem> ReachedMilestones =>
        _pass.Milestones.TakeWhile(milestone =>
            Resources.IsEnoughResource(MoneyType.BattlePassCoin, milestone.Required)
        );

    /// <summary>Ends the season if it is over: coins, claims and bought tracks go, the day's quests stay.</summary>
    public bool CheckAndResetDailyBattlePassRewards()
    {
        // A player away for several seasons gets one reset, as the new stamp falls in the current
        // period.
        if (!HasPassPeriodEnded(data.LastTimeResetDailyBattlePassRewards, _pass.IntervalTimeReset))
        {
            return false;
        }

        data.LastTimeResetDailyBattlePassRewards = Time.Now;
        data.DailyBattlePassClaimedMilestoneNormalRewards.Clear();
        data.DailyBattlePassClaimedMilestoneProRewards.Clear();
        data.DailyBattlePassClaimedMilestoneEliteRewards.Clear();
        data.DailyBattlePassPurchasedProductId.Clear();
        // Comes after the claim lists are emptied, so listeners to the coin event do not see last
        // season's claims.
        Resources.SetResource(MoneyType.BattlePassCoin, 0, fireEvent: true);
        // The saved quest progress is not cleared here; the quests are registered again over it.
        RebuildPassQuests();
        return true;
    }

    /// <summary>
    /// Counted from the opening time, not from the last reset, so a late reset does not push the
    /// next one back.
    /// </summary>
    public double GetRemainTimeToResetDailyBattlePassRewards() =>
        Time.RemainTimeToNextIntervalWithStartPoint(_pass.IntervalTimeReset, data.TriggeredTimeDailyBattlePass);

    /// <summary>
    /// The milestone being worked towards (the last, once all are reached) and the one before it, which may be blank.
    /// </summary>
    public (
        LoopBattlePassMilestoneConfigItem Previous,
        LoopBattlePassMilestoneConfigItem Current
    ) GetCurrentMileStoneId()
    {
        // With 5 milestones and 2 reached, index is 2: the third is current and the second
        // previous. With none reached, index - 1 is -1 and previous is blank. With 5 reached, the
        // index is held at 4, the last. An empty config gives -1 and two blanks.
        var index = Math.Min(ReachedMilestones.Count(), _pass.Milestones.Length - 1);
        return (
            _pass.Milestones.ElementAtOrDefault(index - 1) ?? new(),
            _pass.Milestones.ElementAtOrDefault(index) ?? new()
        );
    }

    /// <summary>
    /// A reached milestone counts if its normal reward is unclaimed, or if a bought track's is.
    /// Tracks not bought are left out, so their rewards raise no notification.
    /// </summary>
    public bool IsCanClaimAnyRewardBattlePass() =>
        IsTriggeredDailyBattlePass
        && ReachedMilestones.Any(milestone =>
            !IsClaimedBattlePassNormal(milestone.MileStoneId)
            || (
                IsBoughtDailyBattlePass(IAPProductId.LoopBattlePassPro)
                && !IsClaimedBattlePassPro(milestone.MileStoneId)
            )
            || (
                IsBoughtDailyBattlePass(IAPProductId.LoopBattlePassElite)
                && !IsClaimedBattlePassElite(milestone.MileStoneId)
            )
        );

    public bool IsClaimedBattlePassNormal(int milestoneId) =>
        data.DailyBattlePassClaimedMilestoneNormalRewards.Contains(milestoneId);

    public bool IsClaimedBattlePassPro(int milestoneId) =>
        data.DailyBattlePassClaimedMilestoneProRewards.Contains(milestoneId);

    public bool IsClaimedBattlePassElite(int milestoneId) =>
        data.DailyBattlePassClaimedMilestoneEliteRewards.Contains(milestoneId);

    /// <summary>
    /// Checks neither coins nor earlier claims, and a second call would add the id twice.
    /// </summary>
    public void ClaimBattlePassNormal(int milestoneId) =>
        AddToPass(data.DailyBattlePassClaimedMilestoneNormalRewards, milestoneId);

    public void ClaimBattlePassPro(int milestoneId) =>
        AddToPass(data.DailyBattlePassClaimedMilestoneProRewards, milestoneId);

    public void ClaimBattlePassElite(int milestoneId) =>
        AddToPass(data.DailyBattlePassClaimedMilestoneEliteRewards, milestoneId);

    public bool IsBoughtDailyBattlePass(IAPProductId productId) =>
        data.DailyBattlePassPurchasedProductId.Contains(productId);

    public void BoughtIAPDailyBattlePass(IAPProductId productId) =>
        AddToPass(data.DailyBattlePassPurchasedProductId, productId);

    /// <summary>
    /// Zero or less means the wait is over; callers that display it must handle negatives.
    /// </summary>
    public double GetRemainTimeToWatchAdsDailyBattlePass() =>
        _pass.IntervalFree - SecondsSince(data.LastTimeWatchAdsDailyBattlePass);

    public bool CanWatchAdsBattlePass() => IsTriggeredDailyBattlePass && GetRemainTimeToWatchAdsDailyBattlePass() <= 0;

    public void WatchAdsBattlePass()
    {
        data.LastTimeWatchAdsDailyBattlePass = Time.Now;
        WorldMessenger.Publish(new UpdatedDailyBattlePassMessage());
    }

    /// <summary>
    /// The item is added before the message goes out, so listeners read the new state.
    /// </summary>
    private static void AddToPass<T>(List<T> list, T item)
    {
        list.Add(item);
        WorldMessenger.Publish(new UpdatedDailyBattlePassMessage());
    }

    /// <summary>
    /// Compares period numbers, not elapsed time. If the pass opened at 10:00 with a one-day
    /// period, a reset stamped 09:00 the next day is out of date an hour later. A clock set back
    /// gives a smaller current number and ends nothing.
    /// </summary>
    private bool HasPassPeriodEnded(DateTime lastReset, int period) =>
        Time.GetTimeInIntervalWithStartPoint(lastReset, period, data.TriggeredTimeDailyBattlePass)
        < Time.NowInIntervalWithStartPoint(period, data.TriggeredTimeDailyBattlePass);
}
