/*
 * Keeps the boost window current. BaseInitialize fills the ad row, follows the ad boost's timer,
 * adds the timed boosts' cards and prices the permanent one. News from the timer, a card or the
 * store then ends in UpdateValue, which rereads the whole multiplier from the game instead of
 * adding up the boosts on show.
 */
namespace Runtime.UI;

/// <summary>Shows what all the profit boosts come to, and sells each: for an ad, for good, and for gems.</summary>
public sealed partial class BoostInfoModal : BaseModal<EmptyModalData>, IBoostAdsUI
{
    public void SetupBoostAds() => UpdateValue();

    public void UpdateTimeBoostAds(double seconds) => AdBoost.ShowRemaining(_adBoostBar, seconds);

    public void EndTimeBoostAds()
    {
        (_adBoostBar.Value, _adBoostBar.Label.Text) = (0, "");
        UpdateValue();
    }

    protected override void BaseInitialize(EmptyModalData data)
    {
        _adBoostButton.SetClickListener(AdBoost.Watch);
        AdBoost.Describe(_adBoostText, _adBoostButton.Label);
        this.Follow(GameplayManager.Instance.BoostAdsTimer, this);

        foreach (var row in DataConfigManager.Instance.Load<ShopBoostProfitConfig>().Items)
        {
            // The card calls UpdateValue when its boost starts or ends, which keeps the total in
            // step with it.
            _timedBoosts.Add(new ShopBoostInfoItemControl()).Initialize(row, UpdateValue);
        }

        _boostAllButton.Label.Text = IAPManager.Instance.GetLocalizedPriceString(IAPProductId.IncreaseAllProfit);
        _boostAllButton.SetClickListener(OnBuyBoostAllProfit);
        this.Listen<BoughtIAPMessage>(_ => UpdateUIBoostAllProfit());
        UpdateUIBoostAllProfit();
    }

    /// <summary>
    /// The success callback does nothing, because the row changes through BoughtIAPMessage. Only a
    /// failure is answered here, with a toast.
    /// </summary>
    private static void OnBuyBoostAllProfit() =>
        IAPManager.Instance.Purchase(
            DataConfigManager.Instance.Load<IAPConfig>().GetData(IAPProductId.IncreaseAllProfit),
            _ => { },
            reason => WorldMessenger.Publish(new ShowToastMessage(reason, ToastType.Err))
        );

    private void UpdateValue()
    {
        var total = GameplayManager.Instance.GetCurrentProfitMultiplier().AsMultiplier();
        // An unchanged text is skipped, so the bounce plays only when the total visibly changes.
        if (_totalText.Text != total)
        {
            _totalText.Showing(total).Bounce();
        }
    }

    private void UpdateUIBoostAllProfit()
    {
        _boostAllActive.IsActive = SaveLoadManager.Instance.PlayerShopOperation.IsBoostAllProfit;
        _boostAllButton.IsActive = !_boostAllActive.IsActive;
        UpdateValue();
    }
}
