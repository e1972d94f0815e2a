namespace Runtime.Events;

// The pass, the boosts and the offers all belong to one instance.
public sealed partial class PlayerWorldEventOperation
{
    public bool IsUnlockedBattlePass() =>
        shopData.WorldEventBattlePassBought.TryGetValue(EventId, out var instances) && instances.Contains(CurrentId);

    public string GetTier() => IsUnlockedBattlePass() ? "Premium" : "Free";

    public bool IsEnableBoostProfit(NormalProductId productId) =>
        shopData.WorldEventBoostProfitBought.TryGetValue(EventId, out var boosts)
        && boosts.TryGetValue(productId, out var instances)
        && instances.Contains(CurrentId);

    public void BoughtIAPPackage(IAPProductId productId)
    {
        data.BoughtPackageIds.Add(productId);
        WorldMessenger.Publish(new BoughtWorldEventIAPMessage(productId));
    }

    /// <summary>How often the pack was bought in this instance.</summary>
    public int IsBoughtIAPPackage(IAPProductId productId) => data.BoughtPackageIds.Count(bought => bought == productId);
}
