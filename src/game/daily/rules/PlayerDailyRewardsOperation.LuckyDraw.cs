/*
 * Limits lucky draw spins with a counter of used ones that goes down as time passes. A free or an
 * ad spin raises the counter through UseSpin, and CheckAndUpdateSpinTimeLuckyDraw must be called
 * from time to time to lower it. Both work from one refill stamp, while the free spin has its own.
 */
namespace Runtime.Daily;

public sealed partial class PlayerDailyRewardsOperation
{
    private readonly LuckyDrawConfigItem _luckyDraw = DataConfigManager.Instance.Load<LuckyDrawConfig>().Data;

    public bool IsTriggeredLuckyDraw => data.IsTriggeredLuckyDraw;

    /// <summary>Spins used and not yet given back.</summary>
    public int CurrentLuckyDrawTime => data.CurrentLuckyDrawTime;

    /// <summary>
    /// Needs both an empty counter and a full wait, so a spin not yet given back blocks the free
    /// one.
    /// </summary>
    public bool CanFreeSpinLuckyDraw() =>
        CurrentLuckyDrawTime == 0 && SecondsSince(data.LastTimeFreeLuckyDrawSpin) >= _luckyDraw.IntervalTimeFree;

    public bool CanWatchAdsLuckyDraw() => CurrentLuckyDrawTime < _luckyDraw.Limit;

    public void FreeSpinLuckyDraw()
    {
        data.LastTimeFreeLuckyDrawSpin = Time.Now;
        UseSpin(restartsRefill: true);
    }

    /// <summary>
    /// The refill clock restarts just for the first used spin; a later one must not delay the
    /// refill already running.
    /// </summary>
    public void WatchAdsSpinLuckyDraw() => UseSpin(restartsRefill: CurrentLuckyDrawTime == 0);

    /// <summary>
    /// Gives back one used spin for each whole period that has passed; the rest counts towards the next.
    /// </summary>
    public bool CheckAndUpdateSpinTimeLuckyDraw()
    {
        // With a period of 100 seconds, 250 passed and 3 spins used, periods is 2: one used spin
        // remains and the stamp moves on by 200, leaving 50 towards the next.
        var periods = Math.Floor(SecondsSince(data.LastTimeUpdateLuckyDrawSpinTime) / _luckyDraw.IntervalTime);
        // A period of 0 makes the division infinite or NaN, which the last test stops before the
        // cast and the time span.
        if (CurrentLuckyDrawTime == 0 || periods < 1 || !double.IsFinite(periods))
        {
            return false;
        }

        data.CurrentLuckyDrawTime = (int)Math.Max(0, CurrentLuckyDrawTime - periods);
        data.LastTimeUpdateLuckyDrawSpinTime += TimeSpan.FromSeconds(periods * _luckyDraw.IntervalTime);
        WorldMessenger.Publish(new UpdatedLuckyDrawSpinTimeMessage());
        return true;
    }

    /// <summary>
    /// Drops to zero or below until the update moves the stamp. With no spins used the stamp stands
    /// still, so the result then has no meaning.
    /// </summary>
    public double GetRemainTimeToBonusSpinTimeLuckyDraw() =>
        _luckyDraw.IntervalTime - SecondsSince(data.LastTimeUpdateLuckyDrawSpinTime);

    private void UseSpin(bool restartsRefill)
    {
        if (restartsRefill)
        {
            data.LastTimeUpdateLuckyDrawSpinTime = Time.Now;
        }

        data.CurrentLuckyDrawTime++;
        WorldMessenger.Publish(new UpdatedLuckyDrawSpinTimeMessage());
    }
}
