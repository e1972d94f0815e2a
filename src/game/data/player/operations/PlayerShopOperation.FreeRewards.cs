namespace Runtime.DataPlayer;

// What the shop gives away: the ladders of boxes opened with ads, and the rewards that come back after a wait.
public sealed partial class PlayerShopOperation
{
    private readonly ShopGachaLevelUpConfig _ladders = DataConfigManager.Instance.Load<ShopGachaLevelUpConfig>();
    private readonly ShopIntervalRewardsConfig _intervals =
        DataConfigManager.Instance.Load<ShopIntervalRewardsConfig>();

    public bool IsTriggeredDailyRewards => _data.IsTriggeredDailyRewards;

    public PlayerShopGachaLevelUpData GetGachaLevelUpData(NormalProductId productId) => _data.GachaLevelUp[productId];

    /// <summary>True when this ad raised the ladder's level.</summary>
    public bool WatchAdsGachaLevelUp(NormalProductId productId)
    {
        var ladder = GetGachaLevelUpData(productId);
        ladder.CurrentExp++;
        ladder.CurrentWatchedAds++;
        ladder.LastTimeWatchedAds = Now;
        var isLevelUp =
            ladder.CurrentLevel < ladder.MaxLevel
            && ladder.CurrentExp >= _ladders.GetData(productId).GetLevelConfig(ladder.CurrentLevel).AdsRequiredToNext;
        if (isLevelUp)
        {
            ladder.CurrentLevel++;
            ladder.CurrentExp = 0;
        }

        WorldMessenger.Publish(new BoughtNormalMessage(productId));
        return isLevelUp;
    }

    public bool CanWatchAdsGachaLevelUp(NormalProductId productId) =>
        GetRemainTimeToWatchAdsGachaLevelUp(productId) <= 0 && !IsMaxTimeWatchAdsDailyGachaLevelUp(productId);

    /// <summary>An ad watched while the clock was ahead counts from now, so that it holds the next back one wait at most.</summary>
    public double GetRemainTimeToWatchAdsGachaLevelUp(NormalProductId productId)
    {
        var ladder = GetGachaLevelUpData(productId);
        ladder.LastTimeWatchedAds = ladder.LastTimeWatchedAds.NotAhead();
        return _ladders.GetData(productId).WaitingTimeInterval - ladder.LastTimeWatchedAds.SecondsAgo();
    }

    public bool IsMaxTimeWatchAdsDailyGachaLevelUp(NormalProductId productId) =>
        GetGachaLevelUpData(productId).CurrentWatchedAds >= _ladders.GetData(productId).DailyLimit;

    public bool ShouldResetGachaLevelUp(NormalProductId productId) =>
        IsResetDue(productId, _ladders.GetData(productId).ResetInterval);

    public double GetRemainTimeToResetGachaLevelUp(NormalProductId productId) =>
        TimeManager.Instance.RemainTimeToNextInterval(_ladders.GetData(productId).ResetInterval);

    /// <summary>Renews the allowance of ads. The level stays.</summary>
    public void ResetGachaLevelUp(NormalProductId productId)
    {
        var ladder = GetGachaLevelUpData(productId);
        ladder.CurrentWatchedAds = 0;
        ladder.LastTimeWatchedAds = default;
        StampReset(productId);
    }

    /// <summary>A claim made while the clock was ahead makes the next wait no longer than one interval.</summary>
    public double GetRemainTimeToTheNextDailyRewards(ShopDailyRewardType id)
    {
        if (!_data.NextTimeClaimShopDailyRewards.TryGetValue(id, out var next))
        {
            return 0;
        }

        _data.NextTimeClaimShopDailyRewards[id] = next = next.AtMostAhead(_intervals.GetData(id).IntervalTime);
        return next.SecondsAhead();
    }

    public bool CanClaimDailyRewards(ShopDailyRewardType id) => GetRemainTimeToTheNextDailyRewards(id) <= 0;

    /// <summary>Ads are offered only during the wait.</summary>
    public bool CanWatchAdsDailyRewards(ShopDailyRewardType id) =>
        !CanClaimDailyRewards(id)
        && _data.CurrentWatchAdsDailyRewards.GetValueOrDefault(id) < _intervals.GetData(id).WatchAds;

    public void ClaimDailyRewards(ShopDailyRewardType id)
    {
        _data.NextTimeClaimShopDailyRewards[id] = Now.AddSeconds(_intervals.GetData(id).IntervalTime);
        _data.CurrentWatchAdsDailyRewards[id] = 0;
        WorldMessenger.Publish(new UpdatedShopDailyRewardMessage(id));
    }

    public void WatchAdsDailyReward(ShopDailyRewardType id)
    {
        _data.CurrentWatchAdsDailyRewards.Increase(id);
        WorldMessenger.Publish(new UpdatedShopDailyRewardMessage(id));
    }
}
