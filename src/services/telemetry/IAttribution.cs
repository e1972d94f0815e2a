namespace Runtime.Services;

/// <summary>Collects the revenue that an installation brings in.</summary>
public interface IAttribution
{
    void TrackPurchase(string productId, string transactionId, double revenue, string currency);

    void TrackAdRevenue(string network, string adUnit, string placement, double revenue, string currency);
}
