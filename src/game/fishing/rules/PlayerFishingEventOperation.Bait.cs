/*
 * Bait earned by waiting or by finishing stages gathers in two pending counters and reaches the
 * player's resources, where casts spend it, once it is claimed. Time bait has no running timer:
 * CheckAndAccrueBaitByTime works out on demand what has come due since LastBaitAccrueTime. Both
 * claims empty their counter and then pay through Grant.
 */
namespace Runtime.Fishing;

public sealed partial class PlayerFishingEventOperation
{
    public static ResourceId BaitResourceId => MoneyType.FishingBait;

    public BigInteger BaitCount => resources.GetResource(BaitResourceId);

    public int PendingTimeBait => data.PendingTimeBait;

    public int PendingStageBait => data.PendingStageBait;

    private FishingGeneralTuningConfig Tuning => Config.GeneralTuning;

    public bool TryConsumeBaitForCast(int multiplier)
    {
        var cost = multiplier * Tuning.BaitCostPerCast;
        if (!resources.IsEnoughResource(BaitResourceId, cost))
        {
            return false;
        }

        resources.RemoveResource(BaitResourceId, cost, ResourceSpendSourceType.FishingEventCast);
        return true;
    }

    /// <summary>Turns whole intervals into pending bait. Intervals spent at the cap earn nothing later.</summary>
    public void CheckAndAccrueBaitByTime()
    {
        var interval = Tuning.BaitAccrueIntervalSeconds;
        data.LastBaitAccrueTime = data.LastBaitAccrueTime.NotAhead();
        var passed =
            interval > 0 ? TimeManager.Instance.NowInIntervalWithStartPoint(interval, data.LastBaitAccrueTime) : 0;
        if (passed <= 0)
        {
            return;
        }

        // The cap is applied before the cast to int. With 3 pending, 2 per interval, 4 intervals
        // passed and a cap of 10, the sum of 11 becomes 10.
        data.PendingTimeBait = (int)
            Math.Min(PendingTimeBait + Tuning.TimeBaitNumber * passed, Tuning.MaxPendingTimeBait);
        // Moves on by whole intervals, not to the present, so that a part interval still counts:
        // after 1500 seconds at 600 each, the stamp moves by 1200 and 300 carry over.
        data.LastBaitAccrueTime += TimeSpan.FromSeconds(passed * interval);
    }

    /// <summary>-1 when no more is coming.</summary>
    public double GetRemainSecondsToNextTimeBait() =>
        Tuning.BaitAccrueIntervalSeconds > 0 && PendingTimeBait < Tuning.MaxPendingTimeBait
            ? TimeManager.Instance.RemainTimeToNextIntervalWithStartPoint(
                Tuning.BaitAccrueIntervalSeconds,
                data.LastBaitAccrueTime = data.LastBaitAccrueTime.NotAhead()
            )
            : -1;

    /// <summary>
    /// Earns only while a cycle is open. Unlike time bait, this counter has no cap.
    /// </summary>
    public void AddBaitFromStageComplete()
    {
        if (IsCanShow())
        {
            data.PendingStageBait += Tuning.BaitPerStageComplete;
        }
    }

    /// <summary>
    /// More than a query: it first accrues time bait, which can change the pending count and the
    /// stamp.
    /// </summary>
    public bool HasAnyClaimableBait()
    {
        CheckAndAccrueBaitByTime();
        return PendingTimeBait > 0 || PendingStageBait > 0;
    }

    /// <summary>Returns the bait granted.</summary>
    public int TryClaimTimeBait()
    {
        // Accrues first, so that intervals completed since the last check are part of the claim.
        CheckAndAccrueBaitByTime();
        var bait = PendingTimeBait;
        data.PendingTimeBait = 0;
        return Grant(bait, ResourceEarnSourceType.FishingEventTimeAccrue);
    }

    /// <summary>Returns the bait granted.</summary>
    public int TryClaimStageBait()
    {
        var bait = PendingStageBait;
        data.PendingStageBait = 0;
        return Grant(bait, ResourceEarnSourceType.FishingEventStageComplete);
    }

    // The pending amount is cleared before this, so that a red dot woken by the grant goes out.
    private int Grant(int bait, ResourceEarnSourceType source)
    {
        if (bait <= 0)
        {
            return 0;
        }

        resources.AddResource(BaitResourceId, bait, source);
        return bait;
    }
}
