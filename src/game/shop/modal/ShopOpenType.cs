namespace Runtime.Shop;

/// <summary>What the player came to the shop for, which decides the page that it opens on.</summary>
public enum ShopOpenType
{
    None = -1,
    GachaEquipment = 0,
    GachaPet = 1,
    BuyGem = 2,
    BuyGold = 3,
    OpenBoostProfit = 4,
}
