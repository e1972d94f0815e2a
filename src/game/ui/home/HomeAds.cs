namespace Runtime.UI;

/// <summary>The home screen's ads, each of which has a placement of its own in the event worlds.</summary>
internal static class HomeAds
{
    /// <summary>False, with a toast, when there is no ad to show.</summary>
    public static bool Request(RewardAdsType placement, RewardAdsType inEvent, Action<IAACallbackData> onEnded)
    {
        var isShown = IAAManager.Instance.ShowAdsRewards(
            GameplayManager.Instance.IsInEventWorld ? inEvent : placement,
            onEnded
        );
        if (!isShown)
        {
            UIManager.Instance.ShowNoAdsToast();
        }

        return isShown;
    }

    /// <summary>Calls back only if the reward was earned.</summary>
    public static void Watch(RewardAdsType placement, RewardAdsType inEvent, Action onRewarded) =>
        Request(
            placement,
            inEvent,
            result =>
            {
                if (result.IsSucceed)
                {
                    onRewarded();
                }
            }
        );
}
