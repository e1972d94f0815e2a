namespace Runtime.Core;

/// <summary>A free shop reward that comes back after an interval.</summary>
public enum ShopDailyRewardType
{
    Gacha = 1,
    Gem = 2,
}
