namespace Runtime.Services;

/// <summary>Why a purchase did not happen. The numbers are part of the localisation keys.</summary>
public enum PurchaseFailure
{
    Unavailable = 0,
    AlreadyPending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    ValidationFailed = 7,
    NotConnected = 8,
    PurchaseMissing = 9,
    Unknown = 10,
    NotAuthenticated = 11,
    NotSupported = 12,
    OrderCancelled = 13,
    OrderStateChanged = 14,
}

public sealed class PurchaseException(PurchaseFailure reason, string? details = null)
    : Exception(details ?? $"{reason}")
{
    public PurchaseFailure Reason => reason;
}

public sealed record StoreProduct(string Id, decimal Price, string CurrencyCode, string PriceText);

/// <summary>A paid order. The store delivers it again at every start until it is confirmed.</summary>
public sealed record StoreOrder(string ProductId, string TransactionId);

public interface IStore
{
    IReadOnlyList<StoreOrder> UnconfirmedOrders { get; }

    /// <summary>Offers the products, given with their prices in dollars, and answers as the store lists them.</summary>
    Task<IReadOnlyList<StoreProduct>> Connect(IEnumerable<(string Id, decimal Dollars)> products);

    /// <exception cref="PurchaseException">Nothing was paid.</exception>
    Task<StoreOrder> Purchase(StoreProduct product);

    void Confirm(StoreOrder order);
}

/// <summary>Asks the player to pay. On the desktop the game draws it, and no money moves.</summary>
public interface IPaymentSheet
{
    /// <returns>False if the player cancelled.</returns>
    Task<bool> Ask(string productId, string priceText);
}
