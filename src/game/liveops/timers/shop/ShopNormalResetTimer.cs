namespace Runtime.LiveOps;

public interface IShopNormalResetUI
{
    void SetUpShopNormalReset();

    void UpdateCurrentShopNormalRemain(double seconds);
}

/// <summary>Renews the free and ad claims of one shop product.</summary>
public sealed class ShopNormalResetTimer(ShopNormalConfigItem product) : FeatureTimer<IShopNormalResetUI>
{
    private static PlayerShopOperation Shop => Saves.PlayerShopOperation;

    public override void CheckAndInitialize()
    {
        Start();
        ResetIfDue();
        PushState();
    }

    protected override void Poll()
    {
        // A reset announces itself on the bus, which restarts this timer and so pushes the new state.
        if (!ResetIfDue())
        {
            PushTime();
        }
    }

    protected override void SendSetup(IShopNormalResetUI listener) => listener.SetUpShopNormalReset();

    protected override void SendTime(IShopNormalResetUI listener) =>
        listener.UpdateCurrentShopNormalRemain(Shop.GetRemainTimeToResetNormalShop(product));

    private bool ResetIfDue()
    {
        var isDue = Shop.ShouldResetNormalShop(product);
        if (isDue)
        {
            Shop.ResetNormalShop(product.ProductId);
        }

        return isDue;
    }
}
