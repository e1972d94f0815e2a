namespace Runtime.Characters;

/// <summary>A vehicle that lets its guests off: each walks to the order point of their seat's number, and back.</summary>
public sealed class ContainerGuest : GuestVehicle
{
    private const string MovingClip = "Start";
    private const string ParkedClip = "Finished";
    private const float ParkingTolerance = 0.5f;

    private ContainerGuestSpawnPoint[] _doors = [];

    /// <summary>Where the vehicle stops, and which way it faces if it turns there.</summary>
    public required Node EndPoint { get; init; }

    /// <summary>Whether the body turns with the road at all.</summary>
    public bool RotateVisual { get; init; } = true;

    /// <summary>Whether it turns to face as the end point does before anyone gets off.</summary>
    public bool RotateByTargetAtFinished { get; init; }

    /// <summary>Degrees per second, for that turn and for the whole way back.</summary>
    public float RotateSpeed { get; init; } = 10;

    public bool HideGuestWhenOnContainer { get; init; }

    protected override Vector3 Stop => EndPoint.Position;

    private bool TurnsToPark => RotateVisual && RotateByTargetAtFinished;

    public override void Initialize()
    {
        base.Initialize();
        _doors = [.. Seats.Select(AddDoor)];
    }

    public override void OnGuestServed(Guest guest) =>
        guest.Leave(_doors[Guests.Index().First(seat => seat.Item == guest).Index]);

    protected override void OnDeparted() => Play(MovingClip);

    protected override void Steer(Quaternion alongRoad, float deltaTime)
    {
        if (RotateVisual)
        {
            Visual.Rotation =
                State == GroupGuestTravelState.BackToStart
                    ? Visual.Rotation.TurnTowards(alongRoad, RotateSpeed * deltaTime)
                    : alongRoad;
        }
    }

    protected override bool Park(float deltaTime)
    {
        if (!TurnsToPark || EndPoint.Forward.AngleTo(Visual.Forward) <= ParkingTolerance)
        {
            return true;
        }

        Visual.Rotation = Visual.Rotation.TurnTowards(Rotations.Facing(EndPoint.Forward), RotateSpeed * deltaTime);
        return false;
    }

    protected override void OnArrived()
    {
        if (TurnsToPark)
        {
            Play(ParkedClip);
        }

        foreach (var (guest, point) in Guests.Zip(OrderPoints))
        {
            var seat = guest.Node.Parent!;
            guest.Node.SetParent(null);
            guest.Node.ResetPose();
            guest.Node.Position = seat.Position.Flat();
            guest.Visual.Rotation = seat.Rotation;
            guest.SetTarget(point);
            guest.ChangeToState(GuestStateType.WalkToOrder);
        }
    }

    protected override void Seat(Guest guest, Node seat)
    {
        base.Seat(guest, seat);
        guest.Node.LocalScale = HideGuestWhenOnContainer ? Vector3.Zero : Vector3.One;
    }

    private ContainerGuestSpawnPoint AddDoor(Node seat)
    {
        var door = Visual.Add(new Node("door") { LocalPosition = Visual.ToLocal(seat.Position.Flat()) });
        door.Rotation = seat.Rotation;
        return door.Add(new ContainerGuestSpawnPoint(this, seat));
    }

    private void Play(string clip) => Visual.FindBelow<Animator>()?.PlayIfKnown(clip, 1);

    /// <summary>The ground below a seat, which a served guest walks back to.</summary>
    private sealed class ContainerGuestSpawnPoint(ContainerGuest vehicle, Node seat) : StagePoint
    {
        public override void ProcessWhenReach(BaseCharacter character)
        {
            var guest = (Guest)character;
            vehicle.Seat(guest, seat);
            vehicle.MarkReadyToLeave(guest);
        }
    }
}
