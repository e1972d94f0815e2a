using System.Text.Json;
using System.Text.Json.Nodes;

namespace Runtime.Shop;

/// <summary>The payment route of one region, which takes the store's place there: an order over HTTP, then a sheet.</summary>
public static class YandexPurchaseService
{
    private const float OrderTimeoutSeconds = 15;
    private const float ResultDelaySeconds = 0.5f;

    public const string Currency = "RUB";

    /// <summary>The route exists on one phone platform only. A setting lets a desktop stand in for it.</summary>
    public static bool IsAvailable => Configuration.StorePlatform == "Android";

    private static AppSettings Configuration => GameHost.Current.Get<AppSettings>();

    /// <summary>Completes when the player has paid, and throws otherwise.</summary>
    public static async Task Purchase(IAPConfigItem item, StoreProduct product)
    {
        if (Configuration.PaymentMerchantId.Length == 0 || Configuration.PaymentApiKey.Length == 0)
        {
            throw new PurchaseException(PurchaseFailure.Unavailable, "YandexPurchaseService is not initialized.");
        }

        var amount = AmountOf(item, product);
        await CreateOrder(product, amount);

        var hasPaid = await GameHost.Current.Get<IPaymentSheet>().Ask(product.Id, PriceText(amount));
        await Wait.Seconds(ResultDelaySeconds);
        if (!hasPaid)
        {
            throw new PurchaseException(PurchaseFailure.UserCancelled);
        }
    }

    /// <summary>What the route charges, in whole kopecks: the amount that the order sends is the one shown.</summary>
    public static float AmountOf(IAPConfigItem item, StoreProduct product)
    {
        // A store price far below the converted one is not in roubles.
        var converted = RemoteConfigManager.Instance.GetRussiaRemoteConfigConstant() * item.Cost;
        var amount = (float)product.Price < (converted + converted) / 3 ? converted : (float)product.Price;
        return (float)Math.Round(amount, 2, MidpointRounding.AwayFromZero);
    }

    public static string PriceText(float amount) => ((decimal)amount).ToPriceText(Currency);

    private static async Task CreateOrder(StoreProduct product, float amount)
    {
        var desk = GameHost.Current.Get<IPaymentOrders>();
        var line = new
        {
            productId = product.Id,
            title = PaymentSheet.TitleOf(product.Id),
            quantity = new { count = 1 },
            total = amount,
        };
        var order = new
        {
            merchantId = Configuration.PaymentMerchantId,
            orderId = desk.NewOrderId(),
            cart = new { items = new[] { line }, total = new { amount } },
            currencyCode = Currency,
            redirectUrls = new { onSuccess = "", onError = "" },
        };
        var reply = await Wait.Answer(OrderTimeoutSeconds, token => desk.Post(JsonSerializer.Serialize(order), token));
        if (string.IsNullOrEmpty((string?)JsonNode.Parse(reply)?["data"]?["paymentUrl"]))
        {
            throw new ServiceException("[YANDEX] The order's reply has no payment page.");
        }
    }
}
