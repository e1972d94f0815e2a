/*
 * Shows an accepted order with a bar of served against ordered quantity; it listens for nothing,
 * so the modal calls Initialize again every second to keep the bar current.
 */
namespace Runtime.Progression;

/// <summary>An accepted order, and how much of it has been served.</summary>
public sealed class VIPGuestOnDeliveryItemControl : BaseControl<PendingVIPOrderData>
{
    private VIPOrderSummary _order = null!;
    private ProgressBar _progress = null!;

    public override void Initialize(PendingVIPOrderData data)
    {
        _order.Show(data.Order, data.GuestName);
        _progress.SetProgress(data.CompletedQuantity, data.Order.Quantity);
    }

    protected override Widget BuildView() =>
        Kit.Card(new VIPOrderSummary().As(out _order), Kit.ProgressBar().Named("progress").As(out _progress));
}
