namespace Runtime.Characters;

public enum GroupGuestTravelState
{
    /// <summary>Ready for a trip.</summary>
    None = 0,
    MoveToTarget = 1,
    IdleWaitingGuest = 2,
    BackToStart = 3,
}

/// <summary>
/// Brings several guests at once along a road, waits until the last has been served and takes them away again.
/// It serves the order points that name it as their vehicle.
/// </summary>
public abstract class GuestVehicle : Component, IStagePart, IUpdateTime
{
    private readonly List<Guest> _guests = [];
    private readonly RoadRide _ride = new();
    private int _templateIndex;

    /// <summary>The body, which holds the seats and is turned along the road.</summary>
    public required Node Visual { get; init; }

    /// <summary>One guest comes in each.</summary>
    public required IReadOnlyList<Node> Seats { get; init; }

    public required IReadOnlyList<string> GuestPrefabNames { get; init; }
    public required BezierPath GoPath { get; init; }
    public required BezierPath BackPath { get; init; }

    /// <summary>Where each trip begins.</summary>
    public required Node StartPoint { get; init; }

    /// <summary>Where the way back ends, if not at the start.</summary>
    public Node? FinishPoint { get; init; }

    public float MoveSpeed { get; init; } = 4;

    public GroupGuestTravelState State { get; private set; }
    public IReadOnlyList<Guest> Guests => _guests;

    protected IReadOnlyList<ReceiveOrderPoint> OrderPoints { get; private set; } = [];

    /// <summary>Where the vehicle stops for its guests to be served.</summary>
    protected abstract Vector3 Stop { get; }

    /// <summary>
    /// Adds where its guests may sit while they are served: the stop, and as far from it as the farthest seat, ahead,
    /// behind and to each side, since the body turns along the road. None until it knows the places that it serves.
    /// </summary>
    public void CollectSeatsAtStop(List<Vector3> seats)
    {
        if (Seats.Count == 0 || OrderPoints.Count == 0)
        {
            return;
        }

        var (reach, height) = (0f, float.NegativeInfinity);
        for (var i = 0; i < Seats.Count; i++)
        {
            var offset = Seats[i].Position - Node.Position;
            (reach, height) = (MathF.Max(reach, (offset with { Y = 0 }).Length()), MathF.Max(height, offset.Y));
        }

        foreach (
            var side in (ReadOnlySpan<Vector3>)
                [Vector3.Zero, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ]
        )
        {
            seats.Add(Stop + side * reach + Vector3.UnitY * height);
        }
    }

    public virtual void Initialize()
    {
        OrderPoints =
        [
            .. GameplayManager.Instance.StageContainer!.ReceiveOrderPoints.Where(point => point.Vehicle == this),
        ];
        Node.Position = StartPoint.Position;
        TimeManager.Instance.RegisterUpdateTime(this);
    }

    public void DeInitialize()
    {
        State = GroupGuestTravelState.None;
        TimeManager.Instance.UnRegisterUpdateTime(this);
    }

    /// <summary>Starts a trip, unless one is under way.</summary>
    public void StartMove()
    {
        if (State != GroupGuestTravelState.None)
        {
            return;
        }

        Node.Position = StartPoint.Position;
        _ride.Begin(GoPath, Node.Position, Stop);
        foreach (var seat in Seats)
        {
            _templateIndex = (_templateIndex + 1) % GuestPrefabNames.Count;
            var guest = GameplayManager.Instance.CreateGuest(GuestPrefabNames[_templateIndex], seat.Position, this);
            _guests.Add(guest);
            Seat(guest, seat);
        }

        State = GroupGuestTravelState.MoveToTarget;
        OnDeparted();
    }

    /// <summary>One of this vehicle's guests has had their last dish.</summary>
    public abstract void OnGuestServed(Guest guest);

    public void UpdateTime(float deltaTime)
    {
        if (State is not (GroupGuestTravelState.MoveToTarget or GroupGuestTravelState.BackToStart))
        {
            return;
        }

        if (_ride.Advance(Node, MoveSpeed * deltaTime))
        {
            Steer(_ride.Facing, deltaTime);
        }
        else if (State == GroupGuestTravelState.BackToStart)
        {
            EndTrip();
        }
        else if (Park(deltaTime))
        {
            State = GroupGuestTravelState.IdleWaitingGuest;
            OnArrived();
        }
    }

    protected virtual void OnDeparted() { }

    protected virtual void Steer(Quaternion alongRoad, float deltaTime) => Visual.Rotation = alongRoad;

    /// <returns>Whether the vehicle stands as it should for its guests.</returns>
    protected virtual bool Park(float deltaTime) => true;

    protected abstract void OnArrived();

    /// <summary>A seated guest turns with the vehicle.</summary>
    protected virtual void Seat(Guest guest, Node seat)
    {
        guest.Node.SetParent(seat);
        guest.Node.ResetPose();
        guest.Visual.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The guest is done and seated. The vehicle leaves with the last one.</summary>
    protected void MarkReadyToLeave(Guest guest)
    {
        guest.ChangeToState(GuestStateType.IdleWaitToRemove);
        if (_guests.TrueForAll(static other => other.CurrentState == GuestStateType.IdleWaitToRemove))
        {
            State = GroupGuestTravelState.BackToStart;
            _ride.Begin(BackPath, Node.Position, (FinishPoint ?? StartPoint).Position);
            OnDeparted();
        }
    }

    private void EndTrip()
    {
        State = GroupGuestTravelState.None;
        _guests.ForEach(guest => guest.Despawn());
        _guests.Clear();
        foreach (var point in OrderPoints)
        {
            point.Clean();
        }
    }
}
