namespace Runtime.Collection;

public sealed partial class GachaPresentingModal
{
    /// <param name="IsGachaLevelUp">Opens one level-up box of the product, in place of the highest box owned.</param>
    public sealed record Data(bool IsGachaLevelUp = false, NormalProductId ProductId = NormalProductId.None)
        : IModalData;
}
