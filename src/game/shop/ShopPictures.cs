namespace Runtime.Shop;

/// <summary>The addresses of the pictures of what the shop sells.</summary>
public static class ShopPictures
{
    public const string PiggyBank = "shop-piggy-bank";
    public const string FullPiggyBank = "shop-piggy-bank-full";
    public const string Gold = "shop-gold";
    public const string EventGold = "shop-gold-event";
    public const string Gift = "shop-gift";
    public const string GrandGift = "shop-gift-grand";
    public const string GoldenAnchor = "shop-golden-anchor";
    public const string SkipAds = "shop-skip-ads";

    /// <param name="size">From 1 to 6.</param>
    public static string Gems(int size) => $"shop-gems-{size}";

    /// <param name="size">From 1 to 3.</param>
    public static string Tickets(int size) => $"shop-tickets-{size}";

    public static string Boost(NormalProductId product) =>
        UISpriteKeys.GetSpriteResource(new ResourceId(ResourceType.BoostProfit, (int)product));
}
