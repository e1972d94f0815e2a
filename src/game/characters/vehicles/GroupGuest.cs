namespace Runtime.Characters;

/// <summary>A vehicle that pulls up at one order point, where all its guests are served in their seats.</summary>
public sealed class GroupGuest : GuestVehicle
{
    protected override Vector3 Stop => OrderPoints[0].Node.Position;

    public override void OnGuestServed(Guest guest) => MarkReadyToLeave(guest);

    protected override void OnArrived() => OrderPoints[0].Welcome(Guests);

    protected override void Seat(Guest guest, Node seat)
    {
        base.Seat(guest, seat);
        guest.OrderPoint = OrderPoints[0];
    }
}
