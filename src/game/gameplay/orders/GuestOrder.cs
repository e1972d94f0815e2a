namespace Runtime.Gameplay;

/// <summary>One dish owed to a guest.</summary>
public sealed class GuestOrder(Guest guest, Stall stall, bool isGolden)
{
    public Guest Guest => guest;
    public Stall Stall => stall;
    public FoodType Type => stall.FoodType;
    public bool IsGolden => isGolden;

    /// <summary>The worker who has taken on making it.</summary>
    public Character? InCharge { get; set; }

    public bool IsProcessing => InCharge is not null;
}

/// <summary>A finished dish, with the gold it pays before boosts.</summary>
public sealed class GuestProducedOrder(GuestOrder guestOrder, BigInteger price, bool perfect, bool divine)
{
    public GuestOrder GuestOrder => guestOrder;
    public BigInteger Price => price;
    public bool Perfect => perfect;
    public bool Divine => divine;
}
