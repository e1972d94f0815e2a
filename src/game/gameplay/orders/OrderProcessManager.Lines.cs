/*
 * Refills a place in a line when it becomes free. A counter draws on the row behind, then on the
 * head of its queue, then on new guests; a queue place draws on the one behind or a new spawn; a
 * car place draws on the one behind or, at the lane's tail, on the order window. Cleaning the
 * place just left sets off the next step.
 */
namespace Runtime.Gameplay;

// Keeps the lines moving. Freeing a place is announced at once, so one call can move a whole line up.
public sealed partial class OrderProcessManager
{
    /// <summary>
    /// Does not free the place the car leaves: the caller must clean it afterwards, or nobody
    /// behind moves up.
    /// </summary>
    private static void DriveTo(CarWaitingPoint place, Guest car)
    {
        car.SetTarget(place);
        car.ChangeToState(
            place.IsFinal ? GuestStateType.WalkToReceiveFoodPoint : GuestStateType.WalkToNextCarWaitingPoint
        );
    }

    /// <summary>
    /// The walking state remembers whether the guest waits to order or for food. Null means that
    /// they cannot step forward now.
    /// </summary>
    private static GuestStateType? StateForSteppingForward(GuestStateType state) =>
        state switch
        {
            GuestStateType.IdleForOrder or GuestStateType.WalkForwardWhenIdleForOrder =>
                GuestStateType.WalkForwardWhenIdleForOrder,
            GuestStateType.IdleForReceiveFood or GuestStateType.WalkForwardWhenIdleForReceiveFood =>
                GuestStateType.WalkForwardWhenIdleForReceiveFood,
            GuestStateType.WalkToOrder => GuestStateType.WalkToOrder,
            _ => null,
        };

    private static void MoveUp(Guest guest, GuestPlace from, GuestPlace to, GuestStateType state)
    {
        guest.SetTarget(to);
        guest.ChangeToState(state);
        // Comes last, because the announcement may move the next guest before this returns, and
        // this one must already be aimed at the new place.
        from.Clean();
    }

    private void OnCounterFreed(ReceiveOrderPoint point)
    {
        if (!point.IsAvailable)
        {
            return;
        }

        // If row 0 is freed while a guest in row 1 waits for food, they walk to row 0, and freeing
        // row 1 then makes row 2 the next to check.
        var rowBehind = point.ShouldNotCausePreviousMove
            ? null
            : _stage.FindReceiveOrderPoint(point.Id, point.RowId + 1);
        if (rowBehind is { SelectedGuest: { } next })
        {
            // When there is no such state, the queue and new guests are not tried either.
            if (StateForSteppingForward(next.CurrentState) is { } state)
            {
                MoveUp(next, rowBehind, point, state);
            }
        }
        else if (_stage.QueueOf(point.Id, point.RowId).Final is { SelectedGuest: { } first } head)
        {
            MoveUp(first, head, point, GuestStateType.WalkToOrder);
        }
        else
        {
            _gameplay.SendGuestsTo(point).Forget();
        }
    }

    private void OnQueuePlaceFreed(WaitingReceiveOrderPoint place)
    {
        if (!place.IsAvailable)
        {
            return;
        }

        if (_stage.QueueOf(place.OrderId, place.RowOrderId).Behind(place) is { SelectedGuest: { } guest } behind)
        {
            MoveUp(guest, behind, place, GuestStateType.WalkToWaitingOrder);
        }
        // Nobody behind: this is the tail, or the guest for the place behind is still on the way in.
        else if (_stage.FindReceiveOrderPoint(place.OrderId, place.RowOrderId) is { } point)
        {
            _gameplay.SpawnGuestPreferVIP(point).Forget();
        }
    }

    private void OnCarPlaceFreed(CarWaitingPoint place)
    {
        if (!place.IsAvailable)
        {
            return;
        }

        // An empty place behind ends the search; the order window is asked only when the lane has
        // no place behind.
        if (_stage.CarLaneOf(place.OrderId).Behind(place) is { } behind)
        {
            if (behind.SelectedGuest is { } car)
            {
                DriveTo(place, car);
                behind.Clean();
            }

            return;
        }

        if (_stage.FindReceiveOrderPoint(place.OrderId, 0) is not { } orderPoint)
        {
            return;
        }

        // Only a car that has ordered drives on. A guest on foot is served where they stand.
        if (orderPoint.SelectedGuest is CarGuest { CurrentState: GuestStateType.IdleForReceiveFood } waiting)
        {
            DriveTo(place, waiting);
            orderPoint.Clean();
        }
        else if (orderPoint.IsAvailable)
        {
            orderPoint.Clean();
        }
    }
}
