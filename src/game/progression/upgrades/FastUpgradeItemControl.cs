/*
 * Keeps one offer in step with the game: the first uncompleted upgrade that the player's gold does
 * not cover. Initialize subscribes to upgrade and gold changes, and either one reruns UpdateUI,
 * which picks the upgrade, prices it and chooses the button. Its result stays in _upgrade and
 * _requiredGems, which the click handlers read later. A successful purchase by either handler is
 * announced, which leads back to UpdateUI.
 */
namespace Runtime.Progression;

/// <summary>Offers the first upgrade on the list while gold cannot buy it: for an ad now and then, otherwise for gems.</summary>
public sealed class FastUpgradeItemControl : BaseControl
{
    private const int MaxGemRequired = 1000;
    private const int FirstStageId = 4;

    private UpgradeSummary _summary = null!;
    private PriceButton _gemButton = null!;
    private CommonAdsButton _adsButton = null!;
    private StageUpgradeConfigItem? _upgrade;
    private BigInteger _requiredGems;

    private static GameplayManager Gameplay => GameplayManager.Instance;
    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    /// <summary>A step of the price for each interval of waiting that the purchase saves.</summary>
    public static BigInteger CalculateGemPrice(BigInteger goldPrice, BigInteger goldPerSecond, DefaultConfigItem config)
    {
        // Seconds of income that the price is worth, counted in started intervals: 6000 gold at 10
        // a second is 600 seconds, which at an interval of 90 is 6.67, so 7 steps.
        var steps = MathHelper.MultiplyCeil(
            MathHelper.Divide(goldPrice, goldPerSecond),
            1f / config.FastUpgradeInterval
        );
        // At least one step is charged, and the cap applies to the gems, not the steps: 300 steps
        // at 5 gems come to 1500 and are cut to 1000.
        return BigInteger.Min(BigInteger.Max(steps, 1) * config.FastUpgradeIntervalPrice, MaxGemRequired);
    }

    public void Initialize()
    {
        // Where this is false nothing is subscribed, so the panel stays hidden until Initialize
        // runs again.
        IsActive = !Gameplay.IsInEventWorld && Saves.PlayerWorldOperation.HasReached(worldId: 1, FirstStageId);
        if (IsActive)
        {
            _adsButton.SetClickListener(OnClickUpgradeAds, RewardAdsType.FastUpgradeGeneral);
            this.Listen<UpdatedUpgradeMessage>(_ => UpdateUI());
            this.Watch(MoneyType.Gold, UpdateUI);
            // UpgradesModal reads IsActive straight after Initialize to size itself, so the first
            // update cannot wait for a message.
            UpdateUI();
        }
    }

    protected override Widget BuildView() =>
        Kit.Row(
                12,
                new UpgradeSummary().Grown().As(out _summary),
                Kit.PriceButton(MoneyType.Gem, tone: Tone.Blue)
                    .Named("gems")
                    .Wide(260)
                    .OnClick(OnClickUpgrade)
                    .As(out _gemButton),
                Kit.AdsButton("free").Named("ad").Wide(260).As(out _adsButton),
                Kit.Tag(Tone.Plum, "upgrades_get_it_now").At(Anchor.TopRight, -24, -22)
            )
            .Named("fast")
            .On(Skin.Card(Tone.Plum))
            .Padded((18, 8))
            .Tall(UpgradeItemControl.RowHeight);

    private static void Announce(StageUpgradeConfigItem upgrade)
    {
        AudioManager.Instance.PlaySfx(SoundIds.UnlockUpgrade);
        WorldMessenger.Publish(new UpdatedUpgradeMessage(upgrade));
    }

    private void UpdateUI()
    {
        _upgrade = Gameplay.UpgradeConfigItems.FirstOrDefault(upgrade =>
            !Gameplay.IsCompletedUpgrade(upgrade.UpgradeId)
        );
        var offersAd = Saves.PlayerSettingsOperation.ShouldDisplayFastUpgradeByAds();
        var income = Gameplay.CalculateGoldGainInSeconds();
        if (_upgrade is null || Saves.PlayerResourceOperation.IsEnoughResource(MoneyType.Gold, _upgrade.GoldRequired))
        {
            // The subscriptions outlive the hiding, so spending gold can bring the offer back.
            IsActive = false;
            return;
        }

        // Without income, waiting has no length to price, so only an ad can keep the offer up.
        IsActive = offersAd || income > 0;
        _adsButton.IsActive = offersAd;
        _gemButton.IsActive = !offersAd;
        _requiredGems = CalculateGemPrice(_upgrade.GoldRequired, income, Gameplay.DefaultConfig);
        _gemButton.SetPrice(_requiredGems);
        _summary.Show(_upgrade);
    }

    private void OnClickUpgrade()
    {
        // The announcement moves the panel on to the next upgrade and its price.
        var (upgrade, price) = (_upgrade!, _requiredGems);
        if (!Gems.CanAfford(price))
        {
            Gems.OfferMore();
            return;
        }

        // Gems are taken only if the upgrade was completed by this very call.
        if (Saves.PlayerWorldOperation.CompleteUpgrade(upgrade.UpgradeId))
        {
            Announce(upgrade);
            Saves.PlayerResourceOperation.RemoveResource(MoneyType.Gem, price, ResourceSpendSourceType.FastUpgrade);
        }

        Saves.Save();
    }

    private void OnClickUpgradeAds() =>
        RewardedAds.Watch(
            RewardAdsType.FastUpgradeGeneral,
            () =>
            {
                // Read when the callback runs, not when the ad was started, so the offer may have
                // changed or gone by then.
                if (_upgrade is { } upgrade && Saves.PlayerWorldOperation.CompleteUpgrade(upgrade.UpgradeId))
                {
                    // Comes before the announcement, because that reruns UpdateUI, which asks
                    // again whether an ad is on offer.
                    Saves.PlayerSettingsOperation.WatchAdsFastUpgrade();
                    Announce(upgrade);
                }

                Saves.Save();
            }
        );
}
