/*
 * Runs one gift card from the claim state that Shop keeps for its type. The followed timer reports
 * through the IShopDailyRewardUI methods, which choose between the free and the ad button and
 * write the status line. A free claim and a watched ad are each recorded in Shop first and then
 * meet in Grant, which pays out, saves, shows the reward and chooses the buttons anew.
 */
namespace Runtime.Shop;

/// <summary>A gift that comes back after a wait, with a few more for ads in the meantime.</summary>
public sealed class ShopDailyRewardItemControl(ShopDailyRewardType type) : ShopCard, IShopDailyRewardUI
{
    // Narrower than this inside its rim, the picture, the words and the button no longer stand beside each other.
    private const float UprightWidth = 800;

    private ResourceItemControl _resourceItemControl = null!;
    private CommonButton _freeButton = null!;
    private CommonAdsButton _watchAdsButton = null!;
    private RedDot _dot = null!;
    private Label _statusText = null!;
    private Label _title = null!;

    /// <summary>
    /// Read from the config by type at each use; the card holds no copy.
    /// </summary>
    private ResourceData Reward => DataConfigManager.Instance.Load<ShopIntervalRewardsConfig>().GetData(type).Reward;

    public override void Initialize()
    {
        _freeButton.SetClickListener(OnClickFree);
        // TryWatchAd is called directly because it takes a source id, here the gift's type, which
        // WatchAd has no parameter for.
        _watchAdsButton.SetClickListener(
            () => TryWatchAd(RewardAdsType.ShopDailyReward, OnRewarded, (int)type),
            RewardAdsType.ShopDailyReward
        );
        _resourceItemControl.Initialize(Reward);
        if (GameManager.Instance.TryGetShopDailyRewardTimer(type, out var timer))
        {
            this.Follow(timer, this);
        }
    }

    public void SetUpVisualShopDailyReward(bool canFreeClaim)
    {
        // One of the two buttons is active at a time. With a free claim ready it is the free one;
        // without it, the ad button while ads are left; with neither, the free button stays in
        // place, dull and not clickable.
        _watchAdsButton.IsActive = !canFreeClaim && Shop.CanWatchAdsDailyRewards(type);
        _freeButton.IsActive = !_watchAdsButton.IsActive;
        _freeButton.IsInteractable = _freeButton.Shines = _dot.IsActive = canFreeClaim;
        UpdateCurrentShopDailyReward(Shop.GetRemainTimeToTheNextDailyRewards(type));
    }

    /// <summary>
    /// The choice of text uses the raw value and the clamp guards the formatting: 90 counts down,
    /// while 0 or -2 reads as ready.
    /// </summary>
    public void UpdateCurrentShopDailyReward(double seconds) =>
        _statusText.Localize(seconds > 0 ? "next_free_in" : "shop_gift_ready", Math.Max(0, seconds).GetFormattedTime());

    // Given no more than a box's width, as beside the boxes in a short window, the gift stands upright as they do,
    // its words in the middle under its picture.
    protected override Widget BuildView() =>
        new FoldingRow(20, foldsBelow: UprightWidth) { Folded = AlignWords }
            .With(
                new ResourceItemControl().As(out _resourceItemControl),
                Kit.Column(
                        4,
                        Kit.Heading($"shop_gift_{type.SnakeCase()}").AlignedStart().As(out _title),
                        Kit.Caption().AlignedStart().Named("status").As(out _statusText)
                    )
                    .Grown(),
                Kit.Button("free").WithDot(out _dot).As(out _freeButton),
                Kit.AdsButton("free").Named("ad").As(out _watchAdsButton)
            )
            .On(Skin.Card(Tone.Orange))
            .Padded(24)
            .Named($"gift-{NameOf(type)}");

    private void AlignWords(bool isUpright)
    {
        foreach (var words in (Label[])[_title, _statusText])
        {
            // Only the alignment is replaced; the rest of each label's style carries over.
            words.Style = words.Style with { Align = isUpright ? TextAlign.Center : TextAlign.Start };
        }
    }

    private void OnClickFree()
    {
        // Recorded before Grant, whose last step asks Shop whether the gift can still be claimed
        // and would otherwise see the old state.
        Shop.ClaimDailyRewards(type);
        Grant(ResourceEarnSourceType.DailyShop);
    }

    private void OnRewarded()
    {
        Shop.WatchAdsDailyReward(type);
        Grant(ResourceEarnSourceType.DailyShopAds);
    }

    private void Grant(ResourceEarnSourceType source)
    {
        Selling.PlayClaimSound();
        Wallet.AddResource(Reward, source, $"{type}");
        Saves.Save();
        // A box is opened in its own presentation, which is not awaited, so the card refreshes at
        // once. Money flies from the picture, and a reward of another type is added without
        // either.
        if (Reward.ResourceType == ResourceType.GachaBox)
        {
            PresentBox().Forget();
        }
        else if (Reward.ResourceType == ResourceType.Money)
        {
            FlyToCounter(Reward, _resourceItemControl);
            WorldMessenger.Publish(
                new DisplayResourceParticleMessage(
                    Reward.ResourceNumber,
                    new Vector3(_resourceItemControl.Center, 0),
                    Reward.ResourceId
                )
            );
        }

        SetUpVisualShopDailyReward(Shop.CanClaimDailyRewards(type));
    }
}
