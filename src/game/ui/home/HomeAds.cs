namespace Runtime.UI;

/// <summary>The home screen's ads, each of which has a placement of its own in the event worlds.</summary>
internal static class HomeAds
{
    /// <inheritdoc cref="RewardedAds.Request"/>
    public static bool Request(RewardAdsType placement, RewardAdsType inEvent, Action<IAACallbackData> onEnded) =>
        RewardedAds.Request(GameplayManager.Instance.IsInEventWorld ? inEvent : placement, onEnded);

    /// <inheritdoc cref="RewardedAds.Watch"/>
    public static void Watch(RewardAdsType placement, RewardAdsType inEvent, Action onRewarded) =>
        RewardedAds.Watch(GameplayManager.Instance.IsInEventWorld ? inEvent : placement, onRewarded);
}
