/*
 * Stacks four buttons in one tile and keeps exactly one of them active: free, ads, price or
 * countdown. SetUpShopNormalReset makes that choice from the shop's counts, and runs at set-up, on
 * BoughtNormalMessage and when the cost's resource changes. The free, ads and price routes all end
 * in ReceiveRewards, which records the claim, pays out and saves.
 */
namespace Runtime.Shop;

/// <summary>Goods that in each period are first free, then had for ads, then sold up to a limit.</summary>
public sealed class ShopNormalItemControl(ShopNormalConfigItem row, string picture, Tone tone)
    : ShopCard,
        IShopNormalResetUI
{
    private CommonButton _freeButton = null!;
    private CommonAdsButton _watchAdsButton = null!;
    private PriceButton _buyButton = null!;
    private CommonButton _countdownButton = null!;

    /// <summary>
    /// A limit of zero or less means no cap. A cost of zero or less is not for sale at all, so such
    /// goods go from ads straight to the countdown.
    /// </summary>
    private bool IsForSale =>
        row.Cost.ResourceNumber > 0 && (row.Limit <= 0 || Shop.GetBoughtCount(row.ProductId) < row.Limit);

    public override void Initialize()
    {
        _freeButton.SetClickListener(() => ReceiveRewards(ResourceEarnSourceType.ShopFree));
        _watchAdsButton.SetClickListener(
            () => WatchAd(RewardAdsType.ShopAds, () => ReceiveRewards(ResourceEarnSourceType.ShopAds)),
            RewardAdsType.ShopDailyReward
        );
        _buyButton.SetClickListener(OnBuyClick);
        this.Listen<BoughtNormalMessage>(_ => SetUpShopNormalReset());
        this.Watch(row.Cost.ResourceId, SetUpShopNormalReset);
        SetUpShopNormalReset();
        // Only a product with a reset timer is attached to one; the countdown's text comes through
        // UpdateCurrentShopNormalRemain.
        if (GameManager.Instance.TryGetShopResetNormalTimer(row.ProductId, out var timer))
        {
            this.Follow(timer, this);
        }
    }

    public void SetUpShopNormalReset()
    {
        var adsLeft = row.AdsLimit - Shop.GetAdsBoughtCount(row.ProductId);
        // The order of the cases is the order of the offers. With a free limit of 1 already used,
        // and 1 of 3 ads watched, adsLeft is 2, so the ads button shows and reads 2/3.
        var shown =
            Shop.GetFreeBoughtCount(row.ProductId) < row.FreeLimit ? _freeButton
            : adsLeft > 0 ? _watchAdsButton
            : IsForSale ? _buyButton
            : _countdownButton;
        foreach (var button in (CommonButton[])[_freeButton, _watchAdsButton, _buyButton, _countdownButton])
        {
            button.IsActive = button == shown;
        }

        _watchAdsButton.Label.Text = $"{adsLeft}/{row.AdsLimit}";
        ShowCost(_buyButton, row.Cost);
    }

    public void UpdateCurrentShopNormalRemain(double seconds) =>
        _countdownButton.Label.Text = seconds.GetFormattedTime();

    protected override Widget BuildView() =>
        ShopKit
            .Tile(
                tone,
                ShopKit.Words(tone, 52).Showing(row.Reward.ResourceNumber.GetFormatNumber()),
                ShopKit.Spotlight(picture, 220),
                Kit.Column(
                    0,
                    Kit.Button("free").With(Kit.RedDot()).Stretched(Axes.X).As(out _freeButton),
                    Kit.AdsButton().With(Kit.RedDot()).Stretched(Axes.X).As(out _watchAdsButton),
                    Kit.PriceButton((MoneyType)row.Cost.Id).Stretched(Axes.X).As(out _buyButton),
                    Kit.Button()
                        .Named("countdown")
                        .Set(button => button.IsInteractable = false)
                        .Stretched(Axes.X)
                        .As(out _countdownButton)
                )
            )
            .Named(NameOf(row.ProductId));

    private void OnBuyClick()
    {
        // The limit is checked again at the click, and before TryPay, so that no payment is
        // attempted once the goods are sold out.
        if (IsForSale && TryPay(row.Cost, row.ProductId))
        {
            ReceiveRewards(ResourceEarnSourceType.ShopNormalBuy);
        }
    }

    private void ReceiveRewards(ResourceEarnSourceType source)
    {
        // The source decides which count goes up; a paid purchase passes false for both flags. The
        // buttons are not refreshed directly from here but through the listeners set in
        // Initialize.
        Shop.AddNormalBought(
            row.ProductId,
            source == ResourceEarnSourceType.ShopFree,
            source == ResourceEarnSourceType.ShopAds
        );
        Wallet.AddResource(row.Reward, source, $"{row.ProductId}");
        // Saving after both the count and the wallet have changed puts the claim and its reward in
        // the same save.
        Saves.Save();
        FlyToCounter(row.Reward, this);
        Selling.PlayClaimSound();
    }
}
