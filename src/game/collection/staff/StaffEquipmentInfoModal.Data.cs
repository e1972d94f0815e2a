/*
 * Carries one costume's id as modal data, compared by value.
 */
namespace Runtime.Collection;

public sealed partial class StaffEquipmentInfoModal
{
    public sealed record Data(int CostumeId) : IModalData;
}
