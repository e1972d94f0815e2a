/*
 * Flies the guests of pending orders in and out by helicopter and chooses which order gets its
 * guest next. TryReserveNextVIPOrder picks an order and notes its id; SpawnVIPGuestWithHelicopter
 * then lands a helicopter, spawns the guest at the pad and lets the flight out run on by itself. A
 * pick-up awaits both flights instead. Both paths keep their helicopter in _helicopters from
 * RentHelicopter to Release, and while that list holds one, no further order is reserved.
 */
using System.Diagnostics.CodeAnalysis;

namespace Runtime.Gameplay;

// Flying in the guests of accepted orders, and flying them out again.
public sealed partial class GameplayManager
{
    /// <summary>
    /// Covers the time between reserving an order and its guest appearing in _guests, so the same
    /// order is not picked twice.
    /// </summary>
    private readonly HashSet<long> _reservingVIPOrderIds = [];
    private readonly List<HelicopterController> _helicopters = [];
    private bool _isCatchingUpVIPBacklog;
    private int _normalGuestsSinceLastVIP;

    /// <summary>An arrival and a pick-up can overlap; no new arrival starts while any flight runs.</summary>
    public bool IsHelicopterBusy => _helicopters.Count > 0;

    /// <summary>
    /// A helicopter arriving before its guest exists has no passenger to take a speed from, so it
    /// borrows that of the first guest present, or the computed guest speed when there is none.
    /// </summary>
    private float GuestFlySpeedReference =>
        _guests is [var first, ..]
            ? first.MoveSpeed
            : DefaultConfig.GetSpeed(CharacterSpeedType.Guest)
                * CharacterMain.GetTotalStatValue(StatType.GuestMoveSpeedMultiplier);

    public VIPHelicopterPoint? FindNearestVIPHelicopterPoint(ReceiveOrderPoint point) =>
        Nearest.To(point.Node.Position, Stage.VIPHelicopterPoints);

    public async Task PickUpVIPGuestWithHelicopter(BaseCharacter guest, VIPHelicopterPoint pad)
    {
        // Read before the guest is despawned, because the flight away still needs it.
        var speed = guest.MoveSpeed;
        var helicopter = RentHelicopter(pad);
        try
        {
            await Land(helicopter, pad, speed);
            guest.Despawn();
            await FlyAway(helicopter, pad, speed);
        }
        finally
        {
            Release(helicopter);
        }
    }

    private async Task<Guest?> SpawnVIPGuestWithHelicopter(ReceiveOrderPoint point, PendingVIPOrderData order)
    {
        if (FindNearestVIPHelicopterPoint(point) is not { } pad)
        {
            return await SpawnGuest(point, vipOrder: order);
        }

        var helicopter = RentHelicopter(pad);
        Guest? guest;
        // Only a failure releases here; on success the helicopter still has to leave, and
        // FlyAwayAndReleaseHelicopter takes over releasing it.
        try
        {
            await Land(helicopter, pad, GuestFlySpeedReference);
            guest = await SpawnGuest(point, pad.Node.Position, order);
        }
        catch
        {
            // Left listed, it would keep every later VIP away for the rest of the stage.
            Release(helicopter);
            throw;
        }

        // Not awaited, so the caller gets the guest at once, while IsHelicopterBusy stays true
        // until the helicopter is gone.
        FlyAwayAndReleaseHelicopter(helicopter, pad, guest?.MoveSpeed ?? GuestFlySpeedReference).Forget();
        return guest;
    }

    private HelicopterController RentHelicopter(VIPHelicopterPoint pad)
    {
        var helicopter = PoolManager.Instance.Rent<HelicopterController>(PrefabKeys.VipHelicopter);
        _helicopters.Add(helicopter);
        helicopter.SpawnAt(pad.StartPosition);
        return helicopter;
    }

    private async Task Land(HelicopterController helicopter, VIPHelicopterPoint pad, float speed)
    {
        helicopter.FlyToLandingPoint(pad.Node.Position, speed);
        await Wait.Until(() => !helicopter.IsFlying, StageToken);
    }

    private async Task FlyAway(HelicopterController helicopter, VIPHelicopterPoint pad, float speed)
    {
        helicopter.AscendAndFlyTo(pad.EndPosition, speed);
        await Wait.Until(() => !helicopter.IsFlying, StageToken);
    }

    private async Task FlyAwayAndReleaseHelicopter(HelicopterController helicopter, VIPHelicopterPoint pad, float speed)
    {
        try
        {
            await FlyAway(helicopter, pad, speed);
        }
        finally
        {
            Release(helicopter);
        }
    }

    /// <summary>Once only: a stage that was torn down has already sent its helicopters back.</summary>
    private void Release(HelicopterController helicopter)
    {
        if (_helicopters.Remove(helicopter))
        {
            helicopter.Despawn();
        }
    }

    private bool TryReserveNextVIPOrder([NotNullWhen(true)] out PendingVIPOrderData? order)
    {
        // During catch-up the count must reach the ratio first: with a ratio of 2, counts 0 and 1
        // hold the order back and 2 lets it through.
        var isNormalGuestsTurn =
            _isCatchingUpVIPBacklog && _normalGuestsSinceLastVIP < Constants.VipCatchupNormalGuestRatio;
        order =
            IsInEventWorld || IsHelicopterBusy || isNormalGuestsTurn
                ? null
                : General.PendingVIPOrders?.FirstOrDefault(NeedsGuest);
        // Success has a side effect: the id is now reserved, so call this only when a guest will
        // be spawned for the order.
        return order is not null && _reservingVIPOrderIds.Add(order.Id);
    }

    private bool NeedsGuest(PendingVIPOrderData order) =>
        order.CompletedQuantity < order.Order.Quantity
        && !_reservingVIPOrderIds.Contains(order.Id)
        && !_guests.Exists(guest => guest.VIPOrderId == order.Id);

    /// <summary>Several orders left from an earlier run are spread out, with normal guests between them.</summary>
    private void BeginVIPBacklogCatchup()
    {
        _isCatchingUpVIPBacklog = PendingVIPOrderCount > 1;
        _normalGuestsSinceLastVIP = 0;
    }

    /// <summary>
    /// A spawn that gave no guest leaves the count alone. Normal, normal, VIP counts 1, 2, 0.
    /// </summary>
    private void TrackVIPCatchupProgress(Guest? guest)
    {
        if (_isCatchingUpVIPBacklog && guest is not null)
        {
            _normalGuestsSinceLastVIP = guest.IsVIP ? 0 : _normalGuestsSinceLastVIP + 1;
        }
    }
}
