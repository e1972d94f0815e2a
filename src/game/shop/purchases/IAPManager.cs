namespace Runtime.Shop;

/// <summary>
/// The one way to the store: prices, and one purchase at a time behind the busy overlay. Sellers hear the outcome
/// through their callbacks and decide what to show.
/// </summary>
public sealed partial class IAPManager
{
    private readonly IStore _store = GameHost.Current.Get<IStore>();
    private Dictionary<string, StoreProduct> _products = [];
    private bool _isRussian;

    public static IAPManager Instance => GameHost.Current.GetOrCreate<IAPManager>();

    private static IAPConfig Table => DataConfigManager.Instance.Load<IAPConfig>();
    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    /// <summary>Starts to connect. Until the store answers, prices come from the table and nothing can be bought.</summary>
    public void Load()
    {
        _isRussian = false;
        InitStore().Forget();
    }

    public StoreProduct? GetProduct(IAPProductId productId) => _products.GetValueOrDefault($"{productId}");

    /// <summary>
    /// The price that a purchase would charge, as the selected language writes money; the table's cost in dollars
    /// while the store has not answered.
    /// </summary>
    public string GetLocalizedPriceString(IAPProductId productId) =>
        GetLocalizedPrice(productId).ToPriceText(GetCurrencyCode(productId));

    /// <summary>Another amount in the product's currency, written as its price is: the price before a sale.</summary>
    public string GetPriceText(IAPProductId productId, decimal amount, bool isWhole = false) =>
        amount.ToPriceText(GetCurrencyCode(productId), isWhole);

    public decimal GetLocalizedPrice(IAPProductId productId) =>
        Charged(productId)?.Price ?? (decimal)Table.GetData(productId).Cost;

    public string GetCurrencyCode(IAPProductId productId) =>
        Charged(productId)?.CurrencyCode ?? IAPConstant.DefaultCurrency;

    public void SetRussian(bool isRussian) => _isRussian = isRussian;

    public bool IsRussianRegion(string? currencyCode) =>
        _isRussian
        || (
            !string.IsNullOrEmpty(currencyCode)
            && (
                currencyCode.ToUpperInvariant() is "₽" or "RUB"
                || GameHost.Current.Get<AppInfo>().Culture.EndsWith("-RU", StringComparison.OrdinalIgnoreCase)
            )
        );

    /// <summary>The product as the route that a purchase would take charges for it, so that the price shown is the price paid.</summary>
    private StoreProduct? Charged(IAPProductId productId)
    {
        if (GetProduct(productId) is not { } product || !IsRegionalRoute(product))
        {
            return GetProduct(productId);
        }

        var amount = YandexPurchaseService.AmountOf(Table.GetData(productId), product);
        return product with
        {
            Price = (decimal)amount,
            CurrencyCode = YandexPurchaseService.Currency,
            PriceText = YandexPurchaseService.PriceText(amount),
        };
    }

    private bool IsRegionalRoute(StoreProduct product) =>
        IsRussianRegion(product.CurrencyCode) && YandexPurchaseService.IsAvailable;

    /// <param name="onSuccess">Receives the store's id of the product, once it has been granted.</param>
    /// <param name="onFailure">Receives a text for the player.</param>
    public void Purchase(IAPConfigItem item, Action<string>? onSuccess, Action<string>? onFailure) =>
        RunPurchase(item, onSuccess, onFailure).Forget();

    private static void SendTrackingRevenue(StoreProduct product, string transactionId)
    {
        FirebaseManager.Instance.LogPurchase(product.Id, product.PriceText, product.CurrencyCode, transactionId);
        var revenue = RemoteConfigManager.Instance.GetIAPTrackingFactor() * (double)product.Price;
        GameHost.Current.Get<IAttribution>().TrackPurchase(product.Id, transactionId, revenue, product.CurrencyCode);
    }

    private async Task InitStore()
    {
        try
        {
            var products = await _store.Connect(Table.Items.Select(row => ($"{row.ProductId}", (decimal)row.Cost)));
            _products = products.ToDictionary(product => product.Id);
            foreach (var order in _store.UnconfirmedOrders.Where(order => _products.ContainsKey(order.ProductId)))
            {
                Deliver(order);
            }
        }
        catch (ServiceException failure)
        {
            Log.Warning($"[IAP] Store connection failed: {failure.Message}");
        }
    }

    private async Task RunPurchase(IAPConfigItem item, Action<string>? onSuccess, Action<string>? onFailure)
    {
        Log.Info($"[IAP] Start purchase product={item.ProductId}, storeId={item.AndroidBundleId}");
        WorldMessenger.Publish(new StartIAPProcessMessage());
        try
        {
            await Buy(item);
        }
        catch (Exception failure)
        {
            var reason = (failure as PurchaseException)?.Reason ?? PurchaseFailure.Unavailable;
            Log.Warning($"[IAP] OnPurchaseFailed product={item.ProductId}, reason={reason}, details={failure.Message}");
            WorldMessenger.Publish(new StopIAPProcessMessage());
            onFailure?.Invoke(LocalizationManager.GetLocalize(LocalizeKeys.GetIAPErr((int)reason)));
            return;
        }

        WorldMessenger.Publish(new StopIAPProcessMessage());
        onSuccess?.Invoke($"{item.ProductId}");
    }

    private async Task Buy(IAPConfigItem item)
    {
        var product =
            GetProduct(item.ProductId)
            ?? throw new PurchaseException(
                _products.Count > 0 ? PurchaseFailure.ProductUnavailable : PurchaseFailure.Unavailable
            );
        if (IsRegionalRoute(product))
        {
            await YandexPurchaseService.Purchase(item, product);
            ProcessPurchaseValid(item.ProductId);
            Saves.Save(forceSave: true);
            SendTrackingRevenue(product, "yandex");
            return;
        }

        // The sheet shows the price as the shop did.
        Deliver(await _store.Purchase(product with { PriceText = GetLocalizedPriceString(item.ProductId) }));
    }

    /// <summary>
    /// The order is noted in the same write as its goods, and confirmed only after that write. Wherever the game dies
    /// in between, the next start grants it if it must and never twice.
    /// </summary>
    private void Deliver(StoreOrder order)
    {
        var granted = Saves.PlayerData.Shop.GrantedOrders;
        if (!granted.Contains(order.TransactionId))
        {
            Grant(Enum.Parse<IAPProductId>(order.ProductId));
            granted.Add(order.TransactionId);

            // Not before the order is noted: a save to the cloud writes to the device at once.
            Saves.Save(forceSave: false, toCloud: true);
            SendTrackingRevenue(_products[order.ProductId], order.TransactionId);
        }

        ConfirmOnceSaved(order).Forget();
    }

    private async Task ConfirmOnceSaved(StoreOrder order)
    {
        try
        {
            if (await Saves.SaveAsync(forceSave: true, toCloud: false))
            {
                _store.Confirm(order);
                Saves.PlayerData.Shop.GrantedOrders.Remove(order.TransactionId);
                Saves.Save();
            }
        }
        catch (ServiceException failure)
        {
            Log.Warning($"[IAP] The order stays unconfirmed: {failure.Message}");
        }
    }
}
