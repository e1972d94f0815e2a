/*
 * Stands in for a real shop: a purchase asks the sheet, then appends an order to a JSON list on
 * the device, and confirming takes it out again. No copy of the list is kept in memory, so both
 * start from what the device holds.
 */
using System.Globalization;
using System.Text.Json;

namespace Runtime.Services;

/// <summary>A store that charges nothing but keeps its books: a paid order is on the device until it is confirmed.</summary>
public sealed class LocalStore(IDeviceStore device, IPaymentSheet sheet, string currencyCode) : IStore
{
    private const string OrdersKey = "store_orders";

    public FaultSwitch Faults { get; } = new("store");

    public IReadOnlyList<StoreOrder> UnconfirmedOrders =>
        device.Read(OrdersKey) is { } json ? JsonSerializer.Deserialize<StoreOrder[]>(json) ?? [] : [];

    public async Task<IReadOnlyList<StoreProduct>> Connect(IEnumerable<(string Id, decimal Dollars)> products)
    {
        await Faults.PassAsync();
        return
        [
            .. products.Select(product => new StoreProduct(
                product.Id,
                product.Dollars,
                currencyCode,
                TextOf(product.Dollars)
            )),
        ];
    }

    public async Task<StoreOrder> Purchase(StoreProduct product)
    {
        if (!await sheet.Ask(product.Id, product.PriceText))
        {
            throw new PurchaseException(PurchaseFailure.UserCancelled);
        }

        try
        {
            Faults.Pass();
            var order = new StoreOrder(product.Id, $"local-{Guid.NewGuid()}");
            // Kept before it is returned, so a caller that stops before confirming still finds it
            // in UnconfirmedOrders.
            Keep([.. UnconfirmedOrders, order]);
            return order;
        }
        catch (ServiceException failure)
        {
            throw new PurchaseException(PurchaseFailure.PaymentDeclined, failure.Message);
        }
    }

    public void Confirm(StoreOrder order)
    {
        Faults.Pass();
        // Records compare by value, so an order read back from JSON matches the caller's instance;
        // an unknown one changes nothing.
        Keep([.. UnconfirmedOrders.Where(other => other != order)]);
    }

    private string TextOf(decimal price)
    {
        // The invariant culture keeps the point on every system: 4.5 gives "$4.50" for USD and
        // "4.50 EUR" for EUR.
        var number = price.ToString("0.00", CultureInfo.InvariantCulture);
        return currencyCode == "USD" ? $"${number}" : $"{number} {currencyCode}";
    }

    /// <summary>
    /// With no orders left it passes null, which UnconfirmedOrders reads as an empty list.
    /// </summary>
    private void Keep(StoreOrder[] orders) =>
        device.Write(OrdersKey, orders.Length > 0 ? JsonSerializer.Serialize(orders) : null);
}
