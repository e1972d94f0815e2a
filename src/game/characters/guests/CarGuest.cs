/*
 * Maps a drive-through guest's states onto just two shared behaviours: one idle object serves the
 * five waiting states and one drive object the five moving ones, so a new state needs an entry
 * here.
 */
namespace Runtime.Characters;

/// <summary>A customer who keeps to the road, orders several foods and collects them further down the lane.</summary>
public sealed class CarGuest(Node visual, GuestUI ui) : Guest(visual, ui)
{
    protected override StateManager<GuestStateType> CreateStates()
    {
        var idle = new IdleState(this);
        // The road is looked up through a callback, with the ReceiveOrderId of the moment it runs;
        // null means no suitable road was found.
        var drive = new GoByPath(
            this,
            () => MapManager.Instance.TryGetSuitableCurvePath(ReceiveOrderId, out var road) ? road : null
        );
        return new()
        {
            [GuestStateType.Idle] = idle,
            [GuestStateType.IdleForOrder] = idle,
            [GuestStateType.IdleForReceiveFood] = idle,
            [GuestStateType.IdleInWaitingOrder] = idle,
            [GuestStateType.IdleWaitToMoveCarNextWaitingPoint] = idle,
            [GuestStateType.WalkToWaitingOrder] = drive,
            [GuestStateType.WalkToOrder] = drive,
            [GuestStateType.WalkToNextCarWaitingPoint] = drive,
            [GuestStateType.WalkToReceiveFoodPoint] = drive,
            [GuestStateType.WalkAway] = drive,
        };
    }
}
