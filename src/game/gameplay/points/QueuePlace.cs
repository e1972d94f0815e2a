namespace Runtime.Gameplay;

/// <summary>A numbered place in a line.</summary>
public abstract class QueuePlace : GuestPlace
{
    /// <summary>The id of the order point that the line belongs to.</summary>
    public required int OrderId { get; init; }

    /// <summary>Consecutive, growing towards the head of the line.</summary>
    public required int Index { get; init; }

    /// <summary>The head of the line.</summary>
    public bool IsFinal { get; init; }
}

/// <summary>A place in the queue for an order point.</summary>
public sealed class WaitingReceiveOrderPoint : QueuePlace
{
    /// <summary>The row of the order point that the queue leads to.</summary>
    public int RowOrderId { get; init; }

    public override void Announce() => WorldMessenger.Publish(new AvailableWaitingReceiveOrderPointMessage(this));

    public override void ProcessWhenReach(BaseCharacter character)
    {
        if (SelectedGuest is { CurrentState: GuestStateType.WalkToWaitingOrder } guest)
        {
            guest.ChangeToState(GuestStateType.IdleInWaitingOrder);
        }
    }
}

/// <summary>A place in the lane that cars drive down after ordering. The food is handed out at its head.</summary>
public sealed class CarWaitingPoint : QueuePlace
{
    public override void Announce() => WorldMessenger.Publish(new AvailableCarWaitingPointMessage(this));

    public override void ProcessWhenReach(BaseCharacter character)
    {
        switch (SelectedGuest?.CurrentState)
        {
            case GuestStateType.WalkToReceiveFoodPoint:
                SelectedGuest.ChangeToState(GuestStateType.IdleForReceiveFood);
                WorldMessenger.Publish(new CarGetToReceiveFoodPoint(this, SelectedGuest));
                break;
            case GuestStateType.WalkToNextCarWaitingPoint:
                SelectedGuest.ChangeToState(GuestStateType.IdleWaitToMoveCarNextWaitingPoint);
                break;
        }
    }
}
