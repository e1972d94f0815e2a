using System.Diagnostics.CodeAnalysis;

namespace Runtime.Gameplay;

// How the order flow finds the next guest, worker, counter or rest place. Nothing here reserves what it finds.
public sealed partial class GameplayManager
{
    public bool TryGetReceiveOrderPoint(int id, int rowId, [NotNullWhen(true)] out ReceiveOrderPoint? point) =>
        (point = StageContainer?.FindReceiveOrderPoint(id, rowId)) is not null;

    /// <summary>The guest who has waited longest for someone to take their order.</summary>
    public Guest? FindGuestToProcessOrder() => _guests.Find(static guest => guest.CanReachToProcess);

    public Character? FindStaffToOrderOrServe() =>
        _characters.Find(static staff => staff.IsAvailable && staff.Abilities.CanOrderAndServe);

    public Character? FindStaffToProduce(FoodType food)
    {
        foreach (var staff in _characters)
        {
            if (staff.IsAvailable && staff.Abilities.CanProduce(food))
            {
                return staff;
            }
        }

        return null;
    }

    public bool IsHaveCharacterNearBy(Character? current, Vector3 center, float radius)
    {
        foreach (var other in _characters)
        {
            if (other != current && Vector3.Distance(other.Node.Position, center) < radius)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest free spawn point of the worker's role.</summary>
    public RestPoint? FindRestPoint(Character staff)
    {
        var nearest = new Nearest<RestPoint>(staff.Node.Position);
        if (staff.StaffType == CharacterMain.StaffType && !Stage.MainSpawnPoint.IsSelected)
        {
            nearest.Offer(Stage.MainSpawnPoint);
        }

        foreach (var point in Stage.StaffSpawnPoints)
        {
            if (point.StaffType == staff.StaffType && !point.IsSelected)
            {
                nearest.Offer(point);
            }
        }

        return nearest.Best;
    }
}
