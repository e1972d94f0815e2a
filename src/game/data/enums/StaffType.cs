namespace Runtime.Core;

/// <summary>The jobs a worker may take.</summary>
public enum StaffType
{
    None = 0,
    CanDoBoth_Cashier = 1,
    CanOrderAndProduceSome_Waiter = 2,
    CanProduceAllOrSome_Chef = 3,
}
