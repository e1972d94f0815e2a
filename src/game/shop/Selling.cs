using System.Globalization;

namespace Runtime.Shop;

/// <summary>What every seller does alike.</summary>
internal static class Selling
{
    public static IAPConfigItem Row(this IAPProductId product) =>
        DataConfigManager.Instance.Load<IAPConfig>().GetData(product);

    /// <summary>Shows the store's price and buys on a tap. A failure is told in a toast.</summary>
    public static void Sell(this CommonButton button, IAPConfigItem row, Action onSuccess)
    {
        button.Label.Text = IAPManager.Instance.GetLocalizedPriceString(row.ProductId);
        button.SetClickListener(() => IAPManager.Instance.Purchase(row, _ => onSuccess(), ShowFailure));
    }

    public static void ShowFailure(string message) =>
        WorldMessenger.Publish(new ShowToastMessage(message, ToastType.Err));

    public static void LogDisplayed(IAPProductId product) =>
        FirebaseManager.Instance.LogIAPScreenPack($"{product}", "user_click", $"{product}");

    public static void PlayClaimSound() => AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);

    /// <summary>A sale of 0.5 reads "-50%".</summary>
    public static string SaleText(float sale) =>
        (sale * 100).ToString("0.##", LocalizationManager.Culture).ToPercentText("-");
}
