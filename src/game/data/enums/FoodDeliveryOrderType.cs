namespace Runtime.Core;

/// <summary>The kind of an offer in the VIP selection.</summary>
public enum FoodDeliveryOrderType
{
    Normal = 0,
    VIP = 1,
}
