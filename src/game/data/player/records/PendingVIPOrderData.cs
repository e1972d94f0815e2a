namespace Runtime.DataPlayer;

/// <summary>A VIP order that was accepted and paid for, and is still being served.</summary>
public sealed class PendingVIPOrderData
{
    [Saved("0")]
    public long Id { get; set; }

    [Saved("1")]
    public VIPGuestOrderData Order { get; set; } = new();

    [Saved("2")]
    public int CompletedQuantity { get; set; }

    [Saved("3")]
    public string GuestName { get; set; } = "";
}
