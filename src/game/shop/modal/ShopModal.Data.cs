/*
 * Carries the reason for opening the shop, which decides its starting tab.
 */
namespace Runtime.Shop;

public sealed partial class ShopModal
{
    public sealed record Data(ShopOpenType ShopOpenType) : IModalData;
}
