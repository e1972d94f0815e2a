namespace Runtime.Gameplay;

public enum FoodDeliveryTagType
{
    None = 0,
    BestDeal = 1,
    VIP = 2,
}

/// <summary>One of the special orders on offer.</summary>
/// <param name="Order">The dishes asked for.</param>
/// <param name="BaseMultiplier">How much more than their usual gold they pay; 0 for an offer that pays gems.</param>
/// <param name="TagType">The ribbon on the offer.</param>
/// <param name="GuestName">Who is asking.</param>
public sealed record VIPGuestOrderCandidate(
    VIPGuestOrderData Order,
    float BaseMultiplier,
    FoodDeliveryTagType TagType,
    string GuestName
)
{
    public bool PaysGems => Order.OrderType == FoodDeliveryOrderType.VIP;
}
