/*
 * Keeps the accepted VIP orders, the miss streak and the cooldown ends. An order is added with a
 * fresh id, and progress and removal then find it by that id. Nothing here checks a cooldown or
 * removes a finished order; that is left to the caller.
 */
namespace Runtime.DataPlayer;

public sealed partial class PlayerGeneralOperation
{
    /// <summary>Null until the first order is accepted.</summary>
    public IReadOnlyList<PendingVIPOrderData>? PendingVIPOrders => data.PendingVIPOrders;

    public int VIPPityMissStreak => data.VIPPityMissStreak;

    public bool VIPTreatmentFirstOpen => data.VIPTreatmentFirstOpen;

    public DateTime VIPLockCooldownEndTime
    {
        get => data.VIPLockCooldownEndTime;
        set => data.VIPLockCooldownEndTime = value;
    }

    public DateTime VIPAutoRefreshCooldownEndTime
    {
        get => data.VIPAutoRefreshCooldownEndTime;
        set => data.VIPAutoRefreshCooldownEndTime = value;
    }

    public void AcceptVIPOrder(VIPGuestOrderData order, string guestName)
    {
        // The list is created on the first order.
        var orders = data.PendingVIPOrders ??= [];

        // The clock alone would give two orders one id if it stood still or was set back.
        var id = Math.Max(Now.Ticks, orders.Count > 0 ? orders[^1].Id + 1 : 0);
        // Adding at the end keeps ids rising, so the last one is the highest: if it is 500 and the
        // clock gives 400, the new id is 501.
        orders.Add(
            new PendingVIPOrderData
            {
                Id = id,
                Order = order,
                GuestName = guestName,
            }
        );
    }

    public void IncrementVIPOrderProgress(long id)
    {
        // An unknown id, or no list yet, is ignored.
        if (data.PendingVIPOrders?.Find(order => order.Id == id) is { } pending)
        {
            // The count is not capped at the amount ordered.
            pending.CompletedQuantity++;
        }
    }

    public void RemoveVIPOrder(long id) => data.PendingVIPOrders?.RemoveAll(order => order.Id == id);

    /// <summary>
    /// Leaves an empty list, not null.
    /// </summary>
    public void ClearPendingVIPOrders() => data.PendingVIPOrders?.Clear();

    public void IncrementPityMissStreak() => data.VIPPityMissStreak++;

    public void ResetPityMissStreak() => data.VIPPityMissStreak = 0;

    public void MarkVIPTreatmentFirstOpen() => data.VIPTreatmentFirstOpen = true;
}
