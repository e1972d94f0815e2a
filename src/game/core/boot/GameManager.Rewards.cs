namespace Runtime.Core;

public sealed partial class GameManager
{
    // A request for a window is dropped during a transition, and the player must not lose the reward to one.
    private static async Task DisplayRewardsAsync(DisplayedInterstitialAds _)
    {
        await UIManager.Instance.WaitUntilIdle();
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.InterstitialAdsRewards));
    }
}
