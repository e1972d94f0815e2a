namespace Runtime.Gameplay;

/// <summary>A counter where chefs, who do not serve, put dishes down for the waiters.</summary>
/// <param name="placeFood">Where the oldest dish is shown.</param>
public sealed class ReceiveFoodPoint(Node placeFood) : StagePoint
{
    private readonly DishHolder _display = placeFood.Add(new DishHolder());

    // A dish is expected from the moment its chef heads here, and claimed from the moment a waiter does.
    private readonly List<GuestProducedOrder> _unclaimed = [];
    private readonly Queue<GuestProducedOrder> _claimed = [];
    private readonly List<GuestProducedOrder> _placed = [];

    /// <summary>Dishes that are here or on their way here.</summary>
    public int FoodPlaceNumber => _unclaimed.Count + _claimed.Count;

    /// <summary>Every expected dish has arrived, and one of them has a guest ready for it.</summary>
    public bool CanSelectedToServeFood => _placed.Count >= FoodPlaceNumber && _unclaimed.Exists(IsAwaited);

    public override void SetSelected(Actor actor)
    {
        if (actor is not Character staff)
        {
            return;
        }

        if (staff.ProducedOrder is { } dish)
        {
            _unclaimed.Add(dish);
        }
        else if (_unclaimed.Find(IsAwaited) is { } awaited)
        {
            _unclaimed.Remove(awaited);
            _claimed.Enqueue(awaited);
        }
    }

    public override void ProcessWhenReach(BaseCharacter character)
    {
        var staff = (Character)character;
        if (staff.CurrentState == CharacterStateType.WalkToPlaceFood)
        {
            PutDown(staff);
        }
        else
        {
            PickUp(staff);
        }
    }

    private static bool IsAwaited(GuestProducedOrder dish) => dish.GuestOrder.Guest.WaitingForServeFood;

    private void PutDown(Character chef)
    {
        _placed.Add(chef.ProducedOrder!);
        chef.Clean();
        _display.Show(_placed[0]);
        WorldMessenger.Publish(new CompletePlaceFoodMessage(chef));
    }

    private void PickUp(Character waiter)
    {
        if (!_claimed.TryDequeue(out var dish))
        {
            waiter.ChangeToState(CharacterStateType.Idle);
            return;
        }

        _placed.Remove(dish);
        _display.Show(_placed.FirstOrDefault());
        var stage = GameplayManager.Instance.StageContainer!;
        var line = dish.GuestOrder.Guest.ReceiveOrderId;
        if (stage.FindServingPoint(line) is not { } point)
        {
            stage.ReportContentFault(stage.NoServingPointFault(line));
            waiter.ChangeToState(CharacterStateType.Idle);
            return;
        }

        waiter.SetGuestProduced(dish);
        waiter.WalkTo(point, CharacterStateType.WalkToServeFood);
    }
}
