namespace Runtime.Shop;

/// <summary>What every button for a rewarded ad does.</summary>
public static class RewardedAds
{
    /// <summary>False, with a toast, when there is no ad to show.</summary>
    public static bool Request(RewardAdsType placement, Action<IAACallbackData> onEnded)
    {
        var isShown = IAAManager.Instance.ShowAdsRewards(placement, onEnded);
        if (!isShown)
        {
            UIManager.Instance.ShowNoAdsToast();
        }

        return isShown;
    }

    /// <summary>Calls back only if the reward was earned.</summary>
    public static void Watch(RewardAdsType placement, Action onRewarded) =>
        Request(
            placement,
            result =>
            {
                if (result.IsSucceed)
                {
                    onRewarded();
                }
            }
        );
}
