namespace Runtime.Collection;

public sealed partial class EquipmentInfoModal
{
    /// <param name="NoPlayerData">A preview, at <paramref name="Level"/>, of an item that is not owned.</param>
    public sealed record Data(int CostumeId, long CostumeUid, bool NoPlayerData, int Level) : IModalData;
}
