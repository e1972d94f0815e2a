namespace Runtime.Collection;

public sealed partial class EquipmentForgeModal
{
    /// <param name="IsInfo">Only shows the recipe.</param>
    public sealed record Data(int CostumeId, bool IsInfo) : IModalData;
}
