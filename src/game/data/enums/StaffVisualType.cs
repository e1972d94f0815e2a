namespace Runtime.Core;

/// <summary>The look of a hired worker.</summary>
public enum StaffVisualType
{
    Cashier = 0,
    Chef = 1,
    Waiter = 2,
}
