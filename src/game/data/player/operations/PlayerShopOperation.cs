/*
 * Keeps three purchase counters per product, the time of its last reset and the end times of
 * profit boosts. A reset is a pair of calls: a timer asks whether one is due, then calls the reset
 * method, which clears the counts and stamps the time so that the question turns false. The ad
 * ladders share this stamp and the check behind it.
 */
namespace Runtime.DataPlayer;

/// <summary>The shop's counts, limits and timed offers. The feature timers ask when to reset; the caller saves.</summary>
public sealed partial class PlayerShopOperation
{
    private readonly PlayerShopData _data;
    private readonly PlayerWorldData _world;

    public PlayerShopOperation(PlayerShopData data, PlayerWorldData world)
    {
        (_data, _world) = (data, world);
        // Set again on each construction, whatever the loaded data held.
        data.IsTriggeredDailyRewards = true;
        // The field initialisers run before this body, so the ladder config is already loaded.
        // GetOrAdd gives each configured product an entry, on which the direct lookup in
        // GetGachaLevelUpData relies.
        foreach (var ladder in _ladders.Items)
        {
            // Taken from the config each time, so a changed ladder reaches existing data. The last
            // row must be the highest level.
            data.GachaLevelUp.GetOrAdd(ladder.ProductId).MaxLevel = ladder.Levels[^1].Level;
        }
    }

    private static DateTime Now => TimeManager.Instance.Now;

    public void AddNormalBought(NormalProductId productId, bool isFree = false, bool isFromAds = false)
    {
        // Free wins when both flags are set, and a purchase enters just one of the counters.
        var counts =
            isFree ? _data.NormalFreeBought
            : isFromAds ? _data.NormalAdsBought
            : _data.NormalBought;
        counts.Increase(productId);
        WorldMessenger.Publish(new BoughtNormalMessage(productId));
    }

    public int GetBoughtCount(NormalProductId productId) => _data.NormalBought.GetValueOrDefault(productId);

    public int GetFreeBoughtCount(NormalProductId productId) => _data.NormalFreeBought.GetValueOrDefault(productId);

    public int GetAdsBoughtCount(NormalProductId productId) => _data.NormalAdsBought.GetValueOrDefault(productId);

    public bool ShouldResetNormalShop(ShopNormalConfigItem product) =>
        IsResetDue(product.ProductId, product.ResetInterval);

    /// <summary>
    /// Depends on the interval alone and not on when this product was last reset.
    /// </summary>
    public double GetRemainTimeToResetNormalShop(ShopNormalConfigItem product) =>
        TimeManager.Instance.RemainTimeToNextInterval(product.ResetInterval);

    public void ResetNormalShop(NormalProductId productId)
    {
        _data.NormalFreeBought.Remove(productId);
        _data.NormalAdsBought.Remove(productId);
        _data.NormalBought.Remove(productId);
        StampReset(productId);
    }

    /// <summary>Adds to what is left of the boost. The event worlds have boosts of their own.</summary>
    public void StartBoostProfitBuyTime(NormalProductId productId, float duration, bool isInEvent)
    {
        var ends = GetBoostEnds(isInEvent);
        // A product without a boost starts from the default date, and ExtendedBy turns that into
        // an end time.
        ends[productId] = ends.GetValueOrDefault(productId).ExtendedBy(duration);
        WorldMessenger.Publish(new UpdatedShopBoostProfitMessage(productId));
    }

    public bool IsActiveNormalBoostProfit(NormalProductId productId, bool isInEvent) =>
        GetRemainBoostProfitTotalSeconds(productId, isInEvent) > 0;

    /// <summary>
    /// Zero for a boost that was never started.
    /// </summary>
    public double GetRemainBoostProfitTotalSeconds(NormalProductId productId, bool isInEvent) =>
        GetBoostEnds(isInEvent).TryGetValue(productId, out var end) ? end.SecondsAhead() : 0;

    private Dictionary<NormalProductId, DateTime> GetBoostEnds(bool isInEvent) =>
        isInEvent ? _data.BoostProfitEndTimeWorldEvent : _data.BoostProfitEndTime;

    /// <summary>A reset stamped while the clock was ahead counts as now's, so that the next comes within one interval.</summary>
    private bool IsResetDue(NormalProductId productId, int interval)
    {
        if (!_data.LastTimeNormalReset.TryGetValue(productId, out var reset))
        {
            // A product that was never reset is judged as if its reset lay at the earliest
            // possible date. Nothing is stored until StampReset runs.
            return default(DateTime).IsInEarlierInterval(interval);
        }

        _data.LastTimeNormalReset[productId] = reset = reset.NotAhead();
        return reset.IsInEarlierInterval(interval);
    }

    /// <summary>
    /// Call this after clearing the counts, since listeners are told at once and may read them.
    /// </summary>
    private void StampReset(NormalProductId productId)
    {
        _data.LastTimeNormalReset[productId] = Now;
        WorldMessenger.Publish(new ResetShopNormalMessage(productId));
    }
}
