/*
 * Runs the card of a box whose level rises with watched ads, for the pet product and for others
 * alike. A click leads through WatchAd to OnRewarded, which records the ad in Shop, saves, redraws
 * the card and presents the box. The followed timer reports through the IShopGachaLevelUpUI
 * methods: one redraws the level, the ads left and the button, the other writes the waiting text.
 */
namespace Runtime.Shop;

/// <summary>A box opened by watching an ad. Every ad counts towards a level with better contents.</summary>
public sealed class ShopGachaLevelUpItemControl(ShopGachaLevelUpConfigItem row) : ShopCard, IShopGachaLevelUpUI
{
    private CommonAdsButton _watchAdsButton = null!;
    private CommonButton _infoRateButton = null!;
    private Label _currentLevelText = null!;
    private ProgressBar _levelProgressBar = null!;
    private Pill _waitingTime = null!;

    private bool IsForPets => row.ProductId == NormalProductId.GachaLevelUpPet;

    /// <summary>
    /// Used both for the button and for the ad request, so the two name the same placement.
    /// </summary>
    private RewardAdsType Placement => IsForPets ? RewardAdsType.GachaLevelUpAdsPet : RewardAdsType.GachaLevelUpAds;

    public override void Initialize()
    {
        _watchAdsButton.SetClickListener(OnClickWatchAds, Placement);
        if (IsForPets)
        {
            // The tutorial finds the button under this key, so it is registered for the pet card
            // alone.
            TutorialManager.Instance.DefineButton(TutorialKey.GachaPetButton, _watchAdsButton);
        }

        _infoRateButton.SetClickListener(() =>
            WorldMessenger.Publish(
                new ShowModalMessage(ModalIds.GachaLevelUpRateInfo, new GachaLevelUpRateModal.Data(row.ProductId))
            )
        );
        // Either condition is enough: an early opening of the pet box skips the world and stage
        // requirement.
        IsActive =
            Shop.IsPetGachaOpenedEarly(row.ProductId)
            || Saves.PlayerWorldOperation.HasReached(row.UnlockWorldId, row.UnlockStageId);
        if (GameManager.Instance.TryGetGachaLevelUpTimer(row.ProductId, out var timer))
        {
            this.Follow(timer, this);
        }
    }

    public void SetUpShopGachaLevelUp()
    {
        var ladder = Shop.GetGachaLevelUpData(row.ProductId);
        // Levels count from 0 and are capped at MaxLevel, so level 0 reads as 1, and with a
        // MaxLevel of 4 the text stops at 5.
        var level = Math.Min(ladder.CurrentLevel, ladder.MaxLevel);
        // Shows the ads left, not those watched: 2 watched of 5 reads 3/5.
        _watchAdsButton.Label.Text = $"{row.DailyLimit - ladder.CurrentWatchedAds}/{row.DailyLimit}";
        _currentLevelText.Localize("shop_box_level", level + 1);
        // The top level has no next step to measure, so its config is not asked for and the bar is
        // simply filled.
        if (level < ladder.MaxLevel)
        {
            _levelProgressBar.SetProgress(ladder.CurrentExp, row.GetLevelConfig(level).AdsRequiredToNext);
        }
        else
        {
            _levelProgressBar.Value = 1;
            _levelProgressBar.Label.Localize("max");
        }

        _watchAdsButton.IsInteractable = Shop.CanWatchAdsGachaLevelUp(row.ProductId);
        // The waiting pill shows exactly when the button cannot be pressed.
        _waitingTime.IsActive = !_watchAdsButton.IsInteractable;
    }

    public void UpdateCurrentShopGachaLevelUpRemain(double remainTimeToWatchAds, double remainTimeToReset)
    {
        // While the day's ads are not used up, the wait is for the next ad; after that it is for
        // the reset. A negative time rules out its own text, and if neither applies the last text
        // stays.
        if (remainTimeToWatchAds >= 0 && !Shop.IsMaxTimeWatchAdsDailyGachaLevelUp(row.ProductId))
        {
            _waitingTime.Label.Localize("next_in_with_number", remainTimeToWatchAds.GetFormattedTime());
        }
        else if (remainTimeToReset >= 0)
        {
            _waitingTime.Label.Localize("reset_in", remainTimeToReset.GetFormattedTime());
        }
    }

    protected override Widget BuildView()
    {
        var tone = IsForPets ? Tone.Teal : Tone.Navy;
        return Kit.HeroBanner(
                tone,
                ShopKit.Spotlight(UISpriteKeys.GetGachaIconClose(row.GachaBoxId), 250),
                Kit.Row(
                    12,
                    ShopKit.Words(tone, 46, LocalizeKeys.GetShopItemName(row.ProductId)).AlignedStart().Grown(),
                    Kit.InfoButton().As(out _infoRateButton)
                ),
                Kit.Row(
                    16,
                    ShopKit.Words(tone, 38).Named("level").As(out _currentLevelText),
                    Kit.ProgressBar(Tone.Orange).Named("experience").Grown().As(out _levelProgressBar)
                ),
                Kit.Row(
                    12,
                    Kit.Column(
                            4,
                            ShopKit
                                .Words(tone, 34)
                                .Localize(LocalizeKeys.ShopGachaItemNumber, row.NumberOfItems)
                                .AlignedStart(),
                            Kit.TimerPill().Aligned(Anchor.Left).As(out _waitingTime)
                        )
                        .Grown(),
                    Kit.AdsButton().As(out _watchAdsButton)
                )
            )
            .Named(NameOf(row.ProductId));
    }

    private void OnClickWatchAds()
    {
        // A player without a pet who has not completed the pet tutorial gets the box with no ad.
        // Returning here also skips OnRewarded, so this box does not count towards the level.
        if (
            IsForPets
            && !Saves.PlayerPetOperation.HasPet()
            && !Saves.PlayerTrackingOperation.IsCompletedTutorialId(TutorialId.GachaPet)
        )
        {
            PresentBox(row.ProductId).Forget();
            return;
        }

        WatchAd(Placement, OnRewarded);
    }

    private void OnRewarded()
    {
        // Recorded first, so that the save and the redrawn card both include this ad. The box is
        // not added to the wallet; the product id tells the presentation what to open.
        Shop.WatchAdsGachaLevelUp(row.ProductId);
        Saves.Save();
        SetUpShopGachaLevelUp();
        PresentBox(row.ProductId).Forget();
    }
}
