namespace Runtime.Gameplay;

/// <summary>
/// Runs the idle economy, from a guest's arrival to the gold for their last dish. It never polls: each step answers
/// a message from a point, a machine or a worker, and most end by handing out whatever work is waiting.
/// </summary>
public sealed partial class OrderProcessManager
{
    private readonly List<IDisposable> _subscriptions = [];
    private GameplayManager _gameplay = null!;
    private StageContainer _stage = null!;

    public static OrderProcessManager Instance => GameHost.Current.GetOrCreate<OrderProcessManager>();

    /// <summary>The first stall goes on sale only once a guest has asked for its dish.</summary>
    public bool IsFirstOrderProcessed { get; private set; }

    private CharacterMain Main => _gameplay.CharacterMain;

    public void Initialize(GameplayManager gameplay)
    {
        _gameplay = gameplay;
        _hasForcedTutorialTip = false;
        _subscriptions.AddRange([
            WorldMessenger.Subscribe<GuestGetToOrderWaitingPoint>(message => OnGuestsReady(message.Guests)),
            WorldMessenger.Subscribe<CarGetToReceiveFoodPoint>(_ => HandOutWork()),
            WorldMessenger.Subscribe<FinishedProcessOrderMessage>(message => OnOrderTaken(message.StaffInCharge)),
            WorldMessenger.Subscribe<CompletedOrderMessage>(message =>
                OnServed(message.GuestProducedOrder, message.Deliverer)
            ),
            WorldMessenger.Subscribe<CompletePlaceFoodMessage>(message => UpdateStaffStateAfterTask(message.Staff)),
            WorldMessenger.Subscribe<FreeStaffMessage>(message =>
                UpdateStaffStateAfterTask(message.Staff, message.ShouldFindPlaceToTakeRest)
            ),
            WorldMessenger.Subscribe<AvailableStallMachinePointMessage>(_ => ProduceGuestOrders()),
            WorldMessenger.Subscribe<AvailableReceiveOrderPointMessage>(message => OnCounterFreed(message.Point)),
            WorldMessenger.Subscribe<AvailableCarWaitingPointMessage>(message => OnCarPlaceFreed(message.Point)),
            WorldMessenger.Subscribe<AvailableWaitingReceiveOrderPointMessage>(message =>
                OnQueuePlaceFreed(message.Point)
            ),
            WorldMessenger.Subscribe<NewStaffMessage>(OnNewStaff),
        ]);
    }

    public void DeInitialize() => _subscriptions.DisposeAll();

    public void SetStageData(StageContainer stage)
    {
        _stage = stage;
        _waitingGuestsByFood.Clear();
        IsFirstOrderProcessed = false;
    }

    private void OnNewStaff(NewStaffMessage message)
    {
        _gameplay.AddCharacter(message.Staff, message.Priority);
        UpdateStaffStateAfterTask(message.Staff);
    }

    private void OnGuestsReady(IReadOnlyList<Guest> guests)
    {
        var ordersInstantly = Main.GuestOrderInstantly;
        foreach (var guest in guests)
        {
            if (ordersInstantly)
            {
                PlaceOrder(guest);
            }
            else
            {
                SendStaffToTakeOrder(guest);
            }
        }

        if (ordersInstantly)
        {
            HandOutWork();
        }
    }

    private void OnOrderTaken(Character staff)
    {
        PlaceOrder(staff.Guest!);
        UpdateStaffStateAfterTask(staff);
    }

    private void PlaceOrder(Guest guest)
    {
        AudioManager.Instance.PlaySfx(SoundIds.FinishProcessOrder, isGameplaySound: true);
        if (!IsFirstOrderProcessed)
        {
            IsFirstOrderProcessed = true;
            WorldMessenger.Publish(new FinishedProcessFirstOrderMessage());
        }

        guest.AddOrders(guest.IsVIP ? GenerateVIPGuestOrders(guest) : GenerateGuestOrders(guest));

        if (guest is CarGuest && _stage.CarLaneOf(guest.ReceiveOrderId).ForemostFree is { } place)
        {
            DriveTo(place, guest);
            guest.OrderPoint!.Clean();
        }
        else
        {
            guest.ChangeToState(GuestStateType.IdleForReceiveFood);
        }
    }

    /// <summary>Lets a worker rest, stepping aside if someone stands on the same spot, and hands out work.</summary>
    private void UpdateStaffStateAfterTask(Character staff, bool mayStepAside = true)
    {
        if (
            mayStepAside
            && _gameplay.IsHaveCharacterNearBy(staff, staff.Node.Position, Character.OwnRoom)
            && _gameplay.FindRestPoint(staff) is { } restPoint
        )
        {
            staff.SetTarget(restPoint);
            staff.ChangeToState(CharacterStateType.WalkToIdle);
        }
        else
        {
            staff.ChangeToState(CharacterStateType.Idle);
        }

        HandOutWork();
    }

    /// <summary>An order to take comes first, then a dish waiting on a counter, then cooking.</summary>
    private void HandOutWork()
    {
        if (_gameplay.FindGuestToProcessOrder() is { } guest)
        {
            SendStaffToTakeOrder(guest);
        }

        if (_stage.FindFoodToServe() is { } counter && _gameplay.FindStaffToOrderOrServe() is { } waiter)
        {
            waiter.SetTarget(counter);
            waiter.ChangeToState(CharacterStateType.WalkToReceiveFood);
        }

        ProduceGuestOrders();
    }

    private void SendStaffToTakeOrder(Guest guest)
    {
        if (
            _gameplay.FindStaffToOrderOrServe() is { } staff
            && _stage.FindOrderTakingPoint(guest.ReceiveOrderId) is { } point
        )
        {
            staff.SetGuest(guest);
            staff.WalkTo(point, CharacterStateType.WalkToProcessOrder);
        }
    }

    /// <summary>Pairs waiting orders, oldest guest first, with a free machine and someone who can work it.</summary>
    private void ProduceGuestOrders()
    {
        var guests = _gameplay.CurrentGuests;
        for (var g = 0; g < guests.Count; g++)
        {
            var orders = guests[g].Orders;
            for (var o = 0; o < orders.Count; o++)
            {
                var order = orders[o];
                if (
                    !order.IsProcessing
                    && _gameplay.FindStaffToProduce(order.Type) is { } staff
                    && order.Stall.FindFreeMachine() is { } machine
                )
                {
                    // Taken at once: the worker may have a ride ahead before the machine becomes their target.
                    machine.ForceSelected();
                    staff.SetGuestOrder(order);
                    staff.WalkTo(machine, CharacterStateType.WalkToProduceFood);
                }
            }
        }
    }
}
