namespace Runtime.DataPlayer;

/// <summary>The popups that show at most once a day.</summary>
public enum DailyDisplayPopupType
{
    StarterPack = 0,
    LunarNewYear = 1,
    SpartaCostume = 2,
    ChallengeEvent = 3,
    MerchantEvent = 4,
    WorldEvent = 5,
    WorldCostume = 6,
    Rating = 7,
    BoatBreaker = 8,
    SlotMachine = 9,
    EasterEgg = 10,
    BoostAllProfitOffer = 11,
    Subscription7DayPack = 12,
}

/// <summary>The popups that show once on a device.</summary>
public enum OneTimeDisplayPopupType
{
    Subscription7DayPack = 0,
    SkipAdPack = 1,
}

public static class DailyDisplayPopupTypeExtensions
{
    /// <summary>The key of a store product's own offer popup.</summary>
    public static DailyDisplayPopupType GetDailyDisplayPopupType(this IAPProductId productId) =>
        (DailyDisplayPopupType)(10_000 + (int)productId);
}
