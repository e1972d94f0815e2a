namespace Runtime.LiveOps;

public interface IIAPPackageUI
{
    void SetIAPPackageVisual();

    void UpdateCurrentIAPPackageTime(double seconds);
}

/// <summary>Counts down a time-limited offer until it expires or is sold out.</summary>
/// <param name="offer">A row that counts time.</param>
public sealed class IAPPackageTimer(IAPConfigItem offer) : FeatureTimer<IIAPPackageUI>
{
    public override void CheckAndInitialize()
    {
        Start();
        Refresh(rebuild: true);
    }

    protected override void Poll() => Refresh(rebuild: false);

    protected override void SendSetup(IIAPPackageUI listener) => listener.SetIAPPackageVisual();

    protected override void SendTime(IIAPPackageUI listener) =>
        listener.UpdateCurrentIAPPackageTime(Saves.PlayerShopOperation.GetRemainTimeToStopTheIAPPackage(offer));

    private void Refresh(bool rebuild)
    {
        // The first time this holds it also starts the offer's clock.
        if (Saves.PlayerShopOperation.CanShowOfferConsideringExpiry(offer))
        {
            PushUpdate(rebuild);
        }
        else
        {
            TurnOff();
        }
    }
}
