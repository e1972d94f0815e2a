namespace Runtime.Gameplay;

/// <summary>A machine has become free.</summary>
public readonly record struct AvailableStallMachinePointMessage(StallMachine Machine) : IMessage<AvailablePointScope>;

/// <summary>A place at a counter has become free.</summary>
public readonly record struct AvailableReceiveOrderPointMessage(ReceiveOrderPoint Point)
    : IMessage<AvailablePointScope>;

/// <summary>A place in a drive-through lane has become free.</summary>
public readonly record struct AvailableCarWaitingPointMessage(CarWaitingPoint Point) : IMessage<AvailablePointScope>;

/// <summary>A place in a queue has become free.</summary>
public readonly record struct AvailableWaitingReceiveOrderPointMessage(WaitingReceiveOrderPoint Point)
    : IMessage<AvailablePointScope>;

/// <summary>Guests stand at a counter, ready to order.</summary>
public readonly record struct GuestGetToOrderWaitingPoint(ReceiveOrderPoint Point, IReadOnlyList<Guest> Guests)
    : IMessage<GetToPointScope>;

/// <summary>A car has reached the window where it gets its food.</summary>
public readonly record struct CarGetToReceiveFoodPoint(CarWaitingPoint WaitingPoint, Guest Guest)
    : IMessage<GetToPointScope>;

/// <summary>A worker has finished taking an order.</summary>
public readonly record struct FinishedProcessOrderMessage(Character StaffInCharge) : IMessage<FinishedProcessScope>;

/// <summary>A worker is free again without carrying the dish, which a pet has taken over.</summary>
public readonly record struct FreeStaffMessage(Character Staff, bool ShouldFindPlaceToTakeRest)
    : IMessage<FinishedProcessScope>;

/// <summary>A worker or a pet has handed a dish to its guest.</summary>
public readonly record struct CompletedOrderMessage(GuestProducedOrder GuestProducedOrder, Actor Deliverer)
    : IMessage<FinishedProcessScope>;

/// <summary>A chef has put a dish down for a waiter.</summary>
public readonly record struct CompletePlaceFoodMessage(Character Staff) : IMessage<FinishedProcessScope>;

/// <summary>A worker joins the running stage; with priority, they are offered work first.</summary>
public readonly record struct NewStaffMessage(Character Staff, bool Priority) : IMessage<StaffScope>;

/// <summary>A stall has been tapped.</summary>
public readonly record struct StallClickMessage(Stall Stall) : IMessage<StallScope>;

/// <summary>A crate has appeared.</summary>
public readonly record struct InitializedNewBoxMessage(NewBox NewBox) : IMessage<StallScope>;

/// <summary>A tip has appeared on a counter.</summary>
public readonly record struct GenerateTipMessage(TipPoint TipPoint) : IMessage<GameplayScope>;
