/*
 * Lists the returning shop gifts, found by position.
 */
namespace Runtime.DataConfig;

/// <summary>The shop's gifts that return after a wait.</summary>
public sealed class ShopIntervalRewardsConfig : ListTable<ShopIntervalRewardsConfigItem>
{
    /// <summary>
    /// Type value 1 reads the first row, so rows must follow the enum's order; value 0 gives index
    /// -1.
    /// </summary>
    public ShopIntervalRewardsConfigItem GetData(ShopDailyRewardType id) => Items[(int)id - 1];
}

public sealed record ShopIntervalRewardsConfigItem
{
    public ShopDailyRewardType Id { get; init; }
    public int IntervalTime { get; init; }
    public int WatchAds { get; init; }
    public ResourceData Reward { get; init; }
}
