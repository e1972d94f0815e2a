/*
 * The advertising side of the player's state: the profit boost, the count of watched ads and the
 * checks before an interstitial.
 */
namespace Runtime.DataPlayer;

public sealed partial class PlayerGeneralOperation
{
    /// <summary>
    /// Only a call for this world and stage can set the interstitial flag; other calls leave it as
    /// it was.
    /// </summary>
    private const int InterstitialWorldId = 1;
    private const int InterstitialStageId = 3;

    public bool IsBoostingAds => data.EndBoostAdsTime >= Now;

    public int NumberOfAdsWatched => data.WatchedRewardedAdsTime;

    public double GetRemainBoostAdsTotalSeconds() => data.EndBoostAdsTime.SecondsAhead();

    /// <summary>Adds to what is left of the boost.</summary>
    public void SetBoostAdsTime(float seconds)
    {
        data.EndBoostAdsTime = data.EndBoostAdsTime.ExtendedBy(seconds);
        WorldMessenger.Publish(new UpdateBoostAdsMessage());
    }

    /// <summary>
    /// Either kind of ad restarts the interstitial cooldown, but only a rewarded one adds to the
    /// count.
    /// </summary>
    public void SetWatchedAds(bool isRewarded)
    {
        data.WatchedRewardedAdsTime += isRewarded ? 1 : 0;
        data.LastTimeShowAds = Now;
    }

    /// <summary>A player who has watched enough ads by choice on reaching this stage is spared interstitials for good.</summary>
    public void CheckAndTriggerInterstitialAds(int worldId, int stageId) =>
        data.TriggeredInterstitialAds |=
            (worldId, stageId) is (InterstitialWorldId, InterstitialStageId)
            && NumberOfAdsWatched < Constants.NumberAvoidInterstitialAds;

    /// <summary>
    /// Every condition must hold, and one purchase with a count above zero is enough to refuse. The
    /// last one also writes the stamp back through NotAhead, so that a stamp from a clock that ran
    /// ahead cannot hold ads off for longer than the cooldown.
    /// </summary>
    public bool ShouldDisplayInterstitialAds() =>
        RemoteConfigManager.Instance.GetEnableInterstitialAds()
        && data.CompletedTutorialIds.Contains(TutorialId.UnlockVault)
        && !shopData.IAPBought.Values.Any(count => count > 0)
        && data.TriggeredInterstitialAds
        && (data.LastTimeShowAds = data.LastTimeShowAds.NotAhead()).SecondsAgo() > Constants.InterstitialAdsCooldown;
}
