/*
 * Tracks whether one type of free shop reward can be claimed and counts down to the next claim.
 * The last known answer is kept in _canFreeClaim, so a poll can rebuild the listeners and publish
 * a message just when it changes.
 */
namespace Runtime.LiveOps;

public interface IShopDailyRewardUI
{
    void SetUpVisualShopDailyReward(bool canFreeClaim);

    void UpdateCurrentShopDailyReward(double seconds);
}

/// <summary>Counts down to when one of the shop's free rewards can be claimed again.</summary>
public sealed class ShopDailyRewardTimer(ShopDailyRewardType type) : FeatureTimer<IShopDailyRewardUI>
{
    private bool _canFreeClaim;

    private static PlayerShopOperation Shop => Saves.PlayerShopOperation;

    public override void CheckAndInitialize()
    {
        if (!Shop.IsTriggeredDailyRewards)
        {
            // Cleared before TurnOff, because SendSetup passes this flag on.
            _canFreeClaim = false;
            TurnOff();
            return;
        }

        Start();
        // Stored before polling begins, so the first poll does not mistake the starting value for
        // a change.
        _canFreeClaim = Shop.CanClaimDailyRewards(type);
        PushState();
    }

    protected override void Poll()
    {
        var flipped = Flipped(ref _canFreeClaim, Shop.CanClaimDailyRewards(type));
        PushUpdate(flipped);
        if (flipped)
        {
            WorldMessenger.Publish(new UpdatedShopDailyRewardMessage(type));
        }
    }

    protected override void SendSetup(IShopDailyRewardUI listener) =>
        listener.SetUpVisualShopDailyReward(_canFreeClaim);

    protected override void SendTime(IShopDailyRewardUI listener) =>
        listener.UpdateCurrentShopDailyReward(Shop.GetRemainTimeToTheNextDailyRewards(type));
}
