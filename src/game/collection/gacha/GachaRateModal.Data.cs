/*
 * Carries the id of the box whose chances GachaRateModal lists.
 */
namespace Runtime.Collection;

public sealed partial class GachaRateModal
{
    public sealed record Data(int GachaBoxId) : IModalData;
}
