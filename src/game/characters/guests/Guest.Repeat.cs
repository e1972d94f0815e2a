namespace Runtime.Characters;

// A guest who stays for more stands in for the new guest who would have walked in, and takes as long to order again.
public partial class Guest
{
    private const int BigOrderDishes = 3;
    private const float LongWalkSeconds = 5;
    private const float ShortestShareOfLongWalk = 0.8f;

    private Stay _stay;
    private float _secondsUntilNextOrder;
    private int _lastOrderQuantity = 1;
    private int _currentOrder;
    private int _maxOrder = -1;

    private enum Stay
    {
        None,
        BetweenOrders,
        AboutToLeave,
    }

    /// <summary>Asks to order once more, on the spot.</summary>
    public void OrderAgain()
    {
        _isSelectedToProcess = false;
        Gameplay.AddGuest(this);
        if (CurrentState == GuestStateType.WalkForwardWhenIdleForReceiveFood)
        {
            ChangeToState(GuestStateType.WalkToOrder);
        }
        else
        {
            OrderPoint!.Welcome([this]);
        }
    }

    /// <summary>Stays for another round or leaves: two or three rounds in all, fewer after big orders.</summary>
    public void WaitForAnotherOrder()
    {
        if (_maxOrder <= 0)
        {
            _maxOrder = _lastOrderQuantity switch
            {
                >= BigOrderDishes => 1,
                2 => 2,
                _ => RandomSource.Game.Range(2, 4),
            };
            _currentOrder = 1;
        }

        if (_currentOrder >= _maxOrder)
        {
            _stay = Stay.AboutToLeave;
            TickStay(0);
            return;
        }

        var point = OrderPoint!;
        var walkSeconds = Vector3.Distance(point.StartPoint!.Node.Position, point.Node.Position) / MoveSpeed;
        _secondsUntilNextOrder =
            walkSeconds > LongWalkSeconds
                ? RandomSource.Game.Range(ShortestShareOfLongWalk * walkSeconds, walkSeconds)
                : walkSeconds;
        _stay = Stay.BetweenOrders;
    }

    private void TickStay(float deltaTime)
    {
        switch (_stay)
        {
            case Stay.BetweenOrders when (_secondsUntilNextOrder -= deltaTime) <= 0:
                _stay = Stay.None;
                _currentOrder += _lastOrderQuantity >= BigOrderDishes ? 2 : 1;
                OrderAgain();
                break;

            // An angler lands the catch first.
            case Stay.AboutToLeave when FishingMan is not { IsCatching: true }:
                _stay = Stay.None;
                _currentOrder = 0;
                _maxOrder = -1;
                Leave(OrderPoint!.EndPoint!);
                break;
        }
    }
}
