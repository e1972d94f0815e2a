/*
 * Holds one row with the streak's interval and its days, each with a required streak and rewards.
 */
namespace Runtime.DataConfig;

/// <summary>Rewards for playing on consecutive days.</summary>
public sealed class OnlineStreakRewardsConfig : SingleRowTable<OnlineStreakRewardsConfigItem>;

public sealed record OnlineStreakRewardsConfigItem : DailyFeatureConfigItem
{
    public int StreakInterval { get; init; }
    public OnlineStreakDayRewardsConfigItem[] Days { get; init; } = [];

    /// <summary>
    /// Day 1 is index 0; a day past the last row throws, so callers must keep it in range.
    /// </summary>
    public OnlineStreakDayRewardsConfigItem GetData(int day) => Days[day - 1];
}

public sealed record OnlineStreakDayRewardsConfigItem
{
    public int DayStreakRequired { get; init; }
    public ResourceData[] Rewards { get; init; } = [];
}
