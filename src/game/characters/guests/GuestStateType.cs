namespace Runtime.Characters;

public enum GuestStateType
{
    Idle = 0,
    IdleForOrder = 1,
    IdleForReceiveFood = 2,
    IdleInWaitingOrder = 3,

    /// <summary>Served, and waiting in a vehicle's seat for the others.</summary>
    IdleWaitToRemove = 4,

    WalkToWaitingOrder = 30,
    WalkToOrder = 31,
    WalkAway = 32,
    WalkForwardWhenIdleForOrder = 33,
    WalkForwardWhenIdleForReceiveFood = 34,

    IdleWaitToMoveCarNextWaitingPoint = 40,
    WalkToNextCarWaitingPoint = 41,
    WalkToReceiveFoodPoint = 42,
}
