/*
 * Reports the time left of one product's profit boost through CountdownTimer, which takes its end
 * from IsOver.
 */
namespace Runtime.LiveOps;

public interface IShopBoostProfitUI
{
    void SetUpShopBoostVisual();

    void UpdateCurrentShopBoostTimeRemain(double seconds);

    void EndTimeShopBoost();
}

/// <summary>Counts down a bought profit boost. Normal and event worlds each have their own.</summary>
public sealed class ShopBoostProfitTimer(NormalProductId productId) : CountdownTimer<IShopBoostProfitUI>
{
    protected override bool IsOver => Remaining <= 0;

    /// <summary>
    /// Read anew at each use, so it follows the player between normal and event worlds. With no
    /// PlayedStage the pattern is false and the normal boost is read.
    /// </summary>
    private double Remaining =>
        Saves.PlayerShopOperation.GetRemainBoostProfitTotalSeconds(
            productId,
            Saves.PlayedStage is { IsInEventWorld: true }
        );

    protected override void SendSetup(IShopBoostProfitUI listener) => listener.SetUpShopBoostVisual();

    protected override void SendTime(IShopBoostProfitUI listener) =>
        listener.UpdateCurrentShopBoostTimeRemain(Remaining);

    protected override void SendEnd(IShopBoostProfitUI listener) => listener.EndTimeShopBoost();
}
