/*
 * Follows one box product through its ad cooldown and its reset, and tells listeners both
 * remaining times. Start and poll both reset first and then read whether an ad can be watched; a
 * change of that answer rebuilds the listeners and goes out on WorldMessenger.
 */
namespace Runtime.LiveOps;

public interface IShopGachaLevelUpUI
{
    void SetUpShopGachaLevelUp();

    void UpdateCurrentShopGachaLevelUpRemain(double remainTimeToWatchAds, double remainTimeToReset);
}

/// <summary>Follows the ad cooldown and the daily limit of a box that levels up with ads.</summary>
public sealed class ShopGachaLevelUpTimer(NormalProductId productId) : FeatureTimer<IShopGachaLevelUpUI>
{
    private bool _canWatchAds;

    private static PlayerShopOperation Shop => Saves.PlayerShopOperation;

    public override void CheckAndInitialize()
    {
        Start();
        ResetIfDue();
        _canWatchAds = Shop.CanWatchAdsGachaLevelUp(productId);
        PushState();
    }

    protected override void Poll()
    {
        // Must precede the read below, so that the ad check sees the state after the reset and a
        // change it causes is noticed in this same poll.
        ResetIfDue();
        var flipped = Flipped(ref _canWatchAds, Shop.CanWatchAdsGachaLevelUp(productId));
        PushUpdate(flipped);
        if (flipped)
        {
            // Published after the listeners were updated, and just on a flip; a reset that leaves
            // the ad answer unchanged publishes nothing here.
            WorldMessenger.Publish(new UpdatedDataShopNormalMessage(productId));
        }
    }

    protected override void SendSetup(IShopGachaLevelUpUI listener) => listener.SetUpShopGachaLevelUp();

    protected override void SendTime(IShopGachaLevelUpUI listener) =>
        listener.UpdateCurrentShopGachaLevelUpRemain(
            Shop.GetRemainTimeToWatchAdsGachaLevelUp(productId),
            Shop.GetRemainTimeToResetGachaLevelUp(productId)
        );

    private void ResetIfDue()
    {
        if (Shop.ShouldResetGachaLevelUp(productId))
        {
            Shop.ResetGachaLevelUp(productId);
        }
    }
}
