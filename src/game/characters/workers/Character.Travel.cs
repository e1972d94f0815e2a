namespace Runtime.Characters;

// Getting about: rides between a stage's areas, and the mount that some stages put under every worker.
public abstract partial class Character : ITraveller
{
    private const string BodySeat = "body-seat";
    private const string FoodSeat = "food-seat";

    private CharacterStateType _errand;
    private Node? _rider;
    private Vector3 _handRestPosition;

    public Journey Journey { get; } = new();

    /// <summary>Sets out on an errand, by whatever rides lie between the worker and the destination.</summary>
    public void WalkTo(ITarget destination, CharacterStateType errand)
    {
        var stage = Gameplay.StageContainer!;
        var area = destination is StallMachine machine ? stage.GoPathsTo(machine.Stall.StallId) : [];
        Journey.Destination = destination;
        _errand = errand;
        SetTarget(Journey.NextPathTo(area, stage)?.StartPoint ?? destination);
        ChangeToState(errand);
    }

    /// <summary>Puts the worker on a mount for the rest of the stage.</summary>
    public void StandOnRider(string address)
    {
        if (_rider is not null)
        {
            return;
        }

        _rider = PoolManager.Instance.RentUnder(address, Rig.RiderContainer);
        Rig.Body.Position = _rider.GetChild(BodySeat).Position;
        Rig.Hand.Node.Position = _rider.GetChild(FoodSeat).Position;
        RefreshAnimators();
    }

    void ITraveller.BeginRide() =>
        ChangeToState(
            _errand switch
            {
                CharacterStateType.WalkToProduceFood => CharacterStateType.IdleGoProduceFoodOnTravel,
                CharacterStateType.WalkToPlaceFood => CharacterStateType.IdleGoPlaceFoodOnTravel,
                CharacterStateType.WalkToServeFood => CharacterStateType.IdleGoServeFoodOnTravel,
                _ => CharacterStateType.IdleGoProcessOrderOnTravel,
            }
        );

    void ITraveller.EndRide() => WalkTo(Journey.Destination!, _errand);

    private void Dismount()
    {
        PoolManager.Instance.ReturnChildren(Rig.RiderContainer);
        _rider = null;
        Rig.Body.LocalPosition = Vector3.Zero;
        Rig.Hand.Node.LocalPosition = _handRestPosition;
    }
}
