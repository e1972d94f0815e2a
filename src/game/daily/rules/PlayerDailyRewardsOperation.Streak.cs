namespace Runtime.Daily;

public sealed partial class PlayerDailyRewardsOperation
{
    private readonly OnlineStreakRewardsConfigItem _streak = DataConfigManager
        .Instance.Load<OnlineStreakRewardsConfig>()
        .Data;

    public bool IsTriggeredOnlineStreak => data.IsTriggeredOnlineStreak;

    public int CurrentDailyStreak => data.CurrentOnlineStreak;

    /// <summary>
    /// Moves the streak on if the day has changed: up by one, or back to 1 after a missed day or a claimed last day. An
    /// unclaimed last day waits however long it takes.
    /// </summary>
    public bool CheckOnlineStreak()
    {
        var daysPassed = IntervalsSince(data.LastTimeUpdateDailyStreak, _streak.StreakInterval);
        if (daysPassed == 0)
        {
            return false;
        }

        var top = _streak.Days[^1].DayStreakRequired;
        if (CurrentDailyStreak < top && daysPassed == 1)
        {
            data.CurrentOnlineStreak++;
        }
        else if (!CanClaimDailyStreakReward(top))
        {
            data.CurrentOnlineStreak = 1;
            data.ClaimedOnlineStreakRewards.Clear();
        }

        data.LastTimeUpdateDailyStreak = Time.Now;
        WorldMessenger.Publish(new UpdatedOnlineStreakMessage());
        return true;
    }

    public double GetRemainTimeToNextStreak() => Time.RemainTimeToNextInterval(_streak.StreakInterval);

    public bool CanClaimDailyStreakReward(int streak) =>
        CurrentDailyStreak >= streak && !data.ClaimedOnlineStreakRewards.Contains(streak);

    public bool CanClaimAnyDailyStreakReward() =>
        _streak.Days.Any(day => CanClaimDailyStreakReward(day.DayStreakRequired));

    public void ClaimDailyStreakReward(int streak)
    {
        data.ClaimedOnlineStreakRewards.Add(streak);
        WorldMessenger.Publish(new UpdatedOnlineStreakMessage());
    }
}
