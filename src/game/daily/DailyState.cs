namespace Runtime.Daily;

/// <summary>The records that every daily window works on. They are asked for afresh, since a load replaces them.</summary>
internal static class DailyState
{
    public static SaveLoadManager Saves => SaveLoadManager.Instance;

    public static PlayerDailyRewardsOperation Rules => Saves.PlayerDailyRewardsOperation;

    public static PlayerResourceOperation Wallet => Saves.PlayerResourceOperation;
}
