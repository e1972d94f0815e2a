/*
 * Keeps one home button in step with the player's boxes and ad offers. UpdateUI decides what is on
 * show: a held box comes first, then the offer that FindOffer returns, and with neither the button
 * hides. Initialize subscribes it to the messages that can change that choice. A tap on a held box
 * opens the presenting window; a tap on an offer goes through WatchAd, and Grant records the
 * reward and opens the same window. A null Reward marks an offer as a level-up box all along this
 * path.
 */
namespace Runtime.Collection;

/// <summary>The home screen's box: the best one that the player holds or, failing that, one that an ad would give.</summary>
public sealed class HomeGachaItemControl() : HomeButtonItem("gacha", icon: null)
{
    private Image _adMarker = null!;
    /// <summary>
    /// Null when the player holds a box as well as when nothing is on offer; OnClick takes null to
    /// mean a held box, since the button is hidden in the other case.
    /// </summary>
    private AdOffer? _offer;
    /// <summary>
    /// Set while an ad has been asked for, so that a second tap does not ask again. It is cleared
    /// by the ad's callback, by a failure to show one and by UpdateUI.
    /// </summary>
    private bool _clickedAds;

    /// <summary>Whether the box on show is one that the player holds.</summary>
    public bool IsShowingFreeGachaBox { get; private set; }

    public override void UpdateUI()
    {
        var held = GachaBox.HighestOwned();
        (_offer, _clickedAds) = (held is null ? FindOffer() : null, false);
        IsShowingFreeGachaBox = Button.Shines = held is not null;
        _adMarker.IsActive = _offer is not null;
        IsActive = held is not null || _offer is not null;
        // Past this point exactly one of held and _offer is set, which is what allows the held!
        // below.
        if ((held?.Id ?? _offer?.BoxId) is not { } boxId)
        {
            return;
        }

        var hasTicket = Owned.Resources.GetResource(MoneyType.AdsTicket) > 0;
        _adMarker.Load(hasTicket ? UISpriteKeys.GetSpriteMoney(MoneyType.AdsTicket) : IconIds.Ad);
        Button.Icon.Load(UISpriteKeys.GetGachaIcon(boxId));
        Button.Icon.Motion = held is null ? IdleMotion.None : IdleMotion.Wiggle;
        // An offer shows the ads left out of the day's limit, so 2 watched of 5 reads 3/5; held
        // boxes show their number, such as x4.
        Button.Label.Text = _offer is { } offer
            ? $"{offer.Limit - offer.Watched}/{offer.Limit}"
            : $"x{held!.NumberOwned}";
    }

    protected override Widget BuildView() =>
        base.BuildView().With(Kit.Icon(56).Pinned(Anchor.TopRight, -10, 10).As(out _adMarker));

    public override void Initialize()
    {
        TutorialManager.Instance.DefineButton(TutorialKey.HomeGachaButton, Button);
        Button.WithHint(
            new HardTutorialHand(1, TutorialConstants.UnlockCharacterStage, TutorialId.OpenGachaChest),
            new TutorialHand(HandRank.Step, "tutorial_open_box") { When = () => IsShowingFreeGachaBox }
        );
        this.Listen<UpdatedResourceMessage>(message =>
        {
            // Other resources change often and have no bearing on the button: boxes decide what it
            // shows, and tickets decide the marker's picture.
            if (message.ResourceId.ResourceType == ResourceType.GachaBox || message.ResourceId == MoneyType.AdsTicket)
            {
                UpdateUI();
            }
        });
        this.Listen<BoughtNormalMessage>(_ => UpdateUI());
        this.Listen<ResetShopNormalMessage>(_ => UpdateUI());
        this.Listen<UpdatedDataShopNormalMessage>(_ => UpdateUI());
        this.Listen<FinishedPrepareStageMessage>(_ => UpdateUI());
        UpdateUI();
    }

    private static AdOffer? FindOffer()
    {
        // The rows are read at each call, so the result fits the shop and the stage at that moment
        // only.
        var (tables, world, shop) = (DataConfigManager.Instance, Saves.PlayerWorldOperation, Owned.Shop);
        if (world is { CurrentWorldId: 1, CurrentStageId: 1 })
        {
            return null;
        }

        // World and stage are compared as a pair, world first: a player at world 2, stage 1 has
        // passed an unlock at world 1, stage 9. A pet box opened early skips this check, but not
        // the limit on ads.
        var levelUps =
            from row in tables.Load<ShopGachaLevelUpConfig>().Items
            where shop.CanWatchAdsGachaLevelUp(row.ProductId)
            where
                shop.IsPetGachaOpenedEarly(row.ProductId)
                || (world.CurrentWorldId, world.CurrentStageId).CompareTo((row.UnlockWorldId, row.UnlockStageId)) >= 0
            select new AdOffer(
                row.ProductId,
                row.GachaBoxId,
                shop.GetGachaLevelUpData(row.ProductId).CurrentWatchedAds,
                row.DailyLimit,
                Reward: null
            );
        // Ordinary boxes unlock by world alone, and the one with the highest id comes first.
        var boxes =
            from row in tables.Load<ShopNormalConfig>().Items
            where
                row.Reward.ResourceType == ResourceType.GachaBox && shop.GetAdsBoughtCount(row.ProductId) < row.AdsLimit
            where shop.IsPetGachaOpenedEarly(row.ProductId) || row.UnlockWorldId <= world.CurrentWorldId
            orderby row.Reward.Id descending
            select new AdOffer(
                row.ProductId,
                row.Reward.Id,
                shop.GetAdsBoughtCount(row.ProductId),
                row.AdsLimit,
                row.Reward
            );
        // Level-up boxes win over ordinary ones, in the order of their table. The queries are
        // lazy, so the second is not run when the first yields an offer.
        return levelUps.Concat(boxes).FirstOrDefault();
    }

    private static async Task Grant(AdOffer offer)
    {
        // A level-up box exists only as its window, so the request for that window must not be dropped.
        await UIManager.Instance.WaitUntilIdle();
        // An ordinary box is added to the player's holdings, where the presenting window finds it
        // as the highest owned. A level-up box is only recorded as watched, and the window itself
        // makes and rolls it from the product.
        if (offer.Reward is { } box)
        {
            Owned.Shop.AddNormalBought(offer.Product, isFromAds: true);
            Owned.Resources.AddResource(box, ResourceEarnSourceType.GachaAdsFromHome, $"{offer.Product}");
        }
        else
        {
            Owned.Shop.WatchAdsGachaLevelUp(offer.Product);
        }

        // Saved before the window opens, so the reward does not depend on the window being shown.
        Owned.Save();
        Open(
            ModalIds.GachaPresenting,
            new GachaPresentingModal.Data(IsGachaLevelUp: offer.Reward is null, offer.Product)
        );
    }

    protected override void OnClick()
    {
        FirebaseManager.Instance.LogButtonClickEvent(ButtonType.HomeGachaButton);
        if (_offer is null)
        {
            Open(ModalIds.GachaPresenting, new GachaPresentingModal.Data());
        }
        else if (!_clickedAds)
        {
            WatchAd(_offer);
        }
    }

    // The offer is captured here: the button may have moved on to another by the time that the ad ends.
    private void WatchAd(AdOffer offer)
    {
        _clickedAds = true;
        var placement = offer.Reward is null ? RewardAdsType.GachaLevelUpAds : RewardAdsType.GachaAds;
        // A false result means that no ad started and the callback cannot be counted on, so the
        // flag is cleared here to let the player try again.
        if (!IAAManager.Instance.ShowAdsRewards(placement, OnCallbackAds))
        {
            _clickedAds = false;
            UIManager.Instance.ShowNoAdsToast();
        }

        void OnCallbackAds(IAACallbackData ad)
        {
            _clickedAds = false;
            // An ad that did not succeed grants nothing and leaves the offer on the button for
            // another tap.
            if (ad.IsSucceed)
            {
                Grant(offer).Forget();
            }
        }
    }

    /// <param name="Reward">Null for a level-up box, which is opened without ever being held.</param>
    private sealed record AdOffer(NormalProductId Product, int BoxId, int Watched, int Limit, ResourceData? Reward);
}
