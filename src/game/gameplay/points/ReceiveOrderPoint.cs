namespace Runtime.Gameplay;

/// <summary>Where a guest orders and is served. The points of one line share an id and stand in rows.</summary>
public sealed class ReceiveOrderPoint : GuestPlace
{
    public required int Id { get; init; }

    /// <summary>0 is the front row.</summary>
    public int RowId { get; init; }

    /// <summary>Where its guests appear. A point with a vehicle needs none.</summary>
    public GuestMoveStartPoint? StartPoint { get; init; }

    /// <summary>Where its guests leave. A point with a vehicle needs none.</summary>
    public GuestMoveEndPoint? EndPoint { get; init; }

    public GuestVehicle? Vehicle { get; init; }

    /// <summary>Guests drive up to a booth here, and each orders several dishes.</summary>
    public bool IsDrive { get; init; }

    /// <summary>A guest on foot stays for good, ordering again and again.</summary>
    public bool NotReleaseGuest { get; init; }

    /// <summary>A guest on foot stays for a few rounds.</summary>
    public bool OrderMultipleTimeGuest { get; init; } = true;

    public bool IsFishingPoint { get; init; } = true;

    /// <summary>When this point is freed, the guest in the row behind stays put.</summary>
    public bool ShouldNotCausePreviousMove { get; init; }

    public override bool IsAvailable =>
        Vehicle is null ? base.IsAvailable : IsUnlocked && Vehicle.State == GroupGuestTravelState.None;

    public override void SetSelected(Actor actor)
    {
        base.SetSelected(actor);
        SelectedGuest!.OrderPoint = this;
    }

    public override void Announce() => WorldMessenger.Publish(new AvailableReceiveOrderPointMessage(this));

    public override void ProcessWhenReach(BaseCharacter character)
    {
        switch (SelectedGuest?.CurrentState)
        {
            case GuestStateType.WalkToOrder:
                Welcome([SelectedGuest]);
                break;
            case GuestStateType.WalkForwardWhenIdleForOrder:
                SelectedGuest.ChangeToState(GuestStateType.IdleForOrder);
                break;
            case GuestStateType.WalkForwardWhenIdleForReceiveFood:
                SelectedGuest.ChangeToState(GuestStateType.IdleForReceiveFood);
                break;
        }
    }

    /// <summary>Has the guests call for service.</summary>
    public void Welcome(IReadOnlyList<Guest> guests)
    {
        foreach (var guest in guests)
        {
            guest.ChangeToState(GuestStateType.IdleForOrder);
        }

        WorldMessenger.Publish(new GuestGetToOrderWaitingPoint(this, guests));
    }
}
