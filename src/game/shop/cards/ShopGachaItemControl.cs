/*
 * Offers one box product, with the single purchase beside whichever comes first: a free claim, an
 * ad claim or the bundle of ten. Purchases go through Buy and claims through Claim, and both end
 * in Grant, which adds the boxes, saves and opens them. The reset timer and the world event timer
 * report back through the two interfaces, and the balance of the cost's resource drives the
 * prices.
 */
namespace Runtime.Shop;

/// <summary>Sells a box singly or by the ten, after any free and ad claims of the period.</summary>
public sealed partial class ShopGachaItemControl(ShopNormalConfigItem row) : ShopCard, IShopNormalResetUI, IWorldEventUI
{
    private const int Bundle = 10;

    /// <summary>
    /// The discount is a fraction of the whole: at a cost of 100 and a discount of 0.1, ten cost
    /// 100 * 10 * 0.9 = 900.
    /// </summary>
    private ResourceData TenCost => row.Cost * Bundle * (1 - row.DiscountBuyTen);

    public override void Initialize()
    {
        _buyButton.SetClickListener(() => Buy(row.Cost, row.Reward));
        _buyTenButton.SetClickListener(() => Buy(TenCost, row.Reward * Bundle));
        _freeButton.SetClickListener(() => Claim(isFree: true));
        _watchAdsButton.SetClickListener(
            () => WatchAd(RewardAdsType.GachaAds, () => Claim(isFree: false)),
            RewardAdsType.GachaAds
        );
        _infoRateButton.SetClickListener(() =>
            WorldMessenger.Publish(new ShowModalMessage(ModalIds.GachaRateInfo, new GachaRateModal.Data(row.Reward.Id)))
        );
        // Claim does not choose the buttons anew itself; they follow when this message arrives.
        this.Listen<BoughtNormalMessage>(_ => SetUpShopNormalReset());
        this.Watch(row.Cost.ResourceId, UpdateButton);
        UpdateButton();
        SetUpShopNormalReset();
        if (GameManager.Instance.TryGetShopResetNormalTimer(row.ProductId, out var resetTimer))
        {
            this.Follow(resetTimer, this);
        }

        // Set before the event timer is followed, because SetupWorldEventVisual writes the same
        // IsActive and the event's word has to come last.
        IsActive =
            Saves.PlayerWorldOperation.CurrentWorldId >= row.UnlockWorldId || Shop.IsPetGachaOpenedEarly(row.ProductId);
        if (Gameplay.TryGetWorldEventTimer(row.EventId, out var eventTimer))
        {
            _remainEventTime.IsActive = true;
            this.Follow(eventTimer, this);
        }
    }

    public void SetUpShopNormalReset()
    {
        // With a FreeLimit of 1 and an AdsLimit of 2, the first claim is free, the next two are
        // for ads, and then the bundle takes their place. The countdown joins the bundle just
        // where the box has ad claims to wait for.
        var isFree = Shop.GetFreeBoughtCount(row.ProductId) < row.FreeLimit;
        var isForAd = !isFree && Shop.GetAdsBoughtCount(row.ProductId) < row.AdsLimit;
        _freeButton.IsActive = isFree;
        _watchAdsButton.IsActive = isForAd;
        _buyTenButton.IsActive = !isFree && !isForAd;
        _countdown.IsActive = _buyTenButton.IsActive && row.AdsLimit > 0;
    }

    public void UpdateCurrentShopNormalRemain(double seconds) => _countdown.Text = seconds.GetFormattedTime();

    public void SetupWorldEventVisual(bool isShow, bool isWaiting) => IsActive = isShow;

    public void UpdateWorldEventVisual(double secondsToEnd) =>
        _remainEventTime.Label.Localize(
            LocalizeKeys.EndIn,
            ShopKit.TimeInSentence(Math.Max(0, secondsToEnd).GetFormattedTime())
        );

    public void UpdateWorldEventVisualWaitingNextEvent(double secondsToStart) { }

    private void UpdateButton()
    {
        ShowCost(_buyButton, row.Cost);
        ShowCost(_buyTenButton, TenCost);
    }

    private void Buy(ResourceData cost, ResourceData boxes)
    {
        // The transition is checked first, so a click during one takes no payment.
        if (!UIManager.Instance.IsTransitioning && TryPay(cost, row.ProductId))
        {
            Grant(boxes, ResourceEarnSourceType.ShopNormalBuy);
        }
    }

    private void Claim(bool isFree)
    {
        Shop.AddNormalBought(row.ProductId, isFree, isFromAds: !isFree);
        Grant(row.Reward, isFree ? ResourceEarnSourceType.ShopFree : ResourceEarnSourceType.GachaAds);
    }

    private void Grant(ResourceData boxes, ResourceEarnSourceType source)
    {
        // The boxes are in the wallet and saved before the presentation starts, so they do not
        // depend on it being shown.
        Wallet.AddResource(boxes, source, $"{row.ProductId}");
        Saves.Save();
        PresentBox().Forget();
    }
}
