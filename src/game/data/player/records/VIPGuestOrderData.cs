/*
 * Holds one order's food, quantity and delivery type, saved inside PendingVIPOrderData as its
 * Order.
 */
namespace Runtime.DataPlayer;

/// <summary>What a VIP guest orders.</summary>
public sealed class VIPGuestOrderData
{
    [Saved("0")]
    public FoodType FoodType { get; set; }

    [Saved("1")]
    public int Quantity { get; set; }

    [Saved("2")]
    public FoodDeliveryOrderType OrderType { get; set; }
}
