namespace Runtime.Gameplay;

public sealed partial class GameplayManager
{
    private int _guestId;

    /// <summary>Brings the next customers to a free point: by its vehicle if it has one, else one guest.</summary>
    public Task SendGuestsTo(ReceiveOrderPoint point)
    {
        // Nobody comes to a stage whose tables gave it nothing to sell.
        if (CurrentStalls.Count == 0)
        {
            return Task.CompletedTask;
        }

        if (point.Vehicle is not { } vehicle)
        {
            return SpawnGuestPreferVIP(point);
        }

        vehicle.StartMove();
        return Task.CompletedTask;
    }

    /// <summary>Sends a guest to a point or its queue: a VIP when an accepted order is waiting, else anyone.</summary>
    public async Task SpawnGuestPreferVIP(ReceiveOrderPoint point)
    {
        if (!TryReserveNextVIPOrder(out var order))
        {
            TrackVIPCatchupProgress(await SpawnGuest(point));
            return;
        }

        try
        {
            TrackVIPCatchupProgress(await SpawnVIPGuestWithHelicopter(point, order));
        }
        finally
        {
            _reservingVIPOrderIds.Remove(order.Id);
        }
    }

    /// <summary>Makes a guest from a template and puts them on the stage's list.</summary>
    public Guest CreateGuest(string template, Vector3 position, GuestVehicle? vehicle = null)
    {
        var guest = PoolManager.Instance.Rent<Guest>(template);
        var id = ++_guestId;
        guest.Node.Name = $"{template}.{id}";
        guest.Node.Position = position;
        guest.Initialize(new GuestData(id, CharacterMain, DefaultConfig.GetSpeed(guest.CharacterSpeedType), vehicle));
        _guests.Add(guest);
        return guest;
    }

    /// <returns>The guest, or none when neither the point nor its queue has room.</returns>
    private async Task<Guest?> SpawnGuest(
        ReceiveOrderPoint point,
        Vector3? position = null,
        PendingVIPOrderData? vipOrder = null
    )
    {
        if (FindPlaceForNewGuest(point) is not { } place || point.StartPoint is not { } entrance)
        {
            return null;
        }

        // Reserved before the wait, so that nobody else is sent there meanwhile.
        place.ForceSelected();
        await entrance.WaitForTurn(StageToken);

        var template = vipOrder is null ? entrance.NextTemplate() : PrefabKeys.VipGuest;
        var guest = CreateGuest(template, position ?? entrance.Node.Position);
        guest.Visual.Rotation = entrance.Node.Rotation;
        guest.VIPOrderId = vipOrder?.Id;
        guest.SetTarget(place);
        guest.ChangeToState(place == point ? GuestStateType.WalkToOrder : GuestStateType.WalkToWaitingOrder);
        return guest;
    }

    private GuestPlace? FindPlaceForNewGuest(ReceiveOrderPoint point)
    {
        if (!point.IsAvailable)
        {
            return Stage.QueueOf(point.Id, point.RowId).ForemostFree;
        }

        var carLane = Stage.CarLaneOf(point.Id);
        return carLane.IsEmpty || carLane.ForemostFree is not null ? point : null;
    }
}
