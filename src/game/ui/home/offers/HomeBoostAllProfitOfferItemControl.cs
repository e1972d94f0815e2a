/*
 * Narrows the base offer button with an unlock rule: world 1, stage 4 and stall 4 at level 5. The
 * base class calls UpdateUI virtually, so its purchase, stage and trigger messages apply this rule
 * too.
 */
namespace Runtime.UI;

/// <summary>Offers the permanent doubling of profit, which never expires.</summary>
public sealed class HomeBoostAllProfitOfferItemControl()
    : HomeNormalIAPPackageItemControl(IAPProductId.IncreaseAllProfit, "boost-all", HomeIcons.BoostAll, Tone.Blue)
{
    private const int IconUnlockWorldId = 1;
    private const int IconUnlockStageId = 4;
    private const int IconUnlockStallId = 4;
    private const int IconUnlockStallLevel = 5;

    public static bool IsUnlocked =>
        Saves.PlayerWorldOperation.HasReached(
            IconUnlockWorldId,
            IconUnlockStageId,
            IconUnlockStallId,
            IconUnlockStallLevel
        );

    public override void Initialize()
    {
        base.Initialize();
        this.Listen<UpdatedStallLevelMessage>(message =>
        {
            // The rule names a single stall, so level changes of the others are skipped.
            if (message.StallId == IconUnlockStallId)
            {
                UpdateUI();
            }
        });
    }

    /// <summary>
    /// Replaces the base's check that considers expiry with one on purchases and unlocking.
    /// </summary>
    public override void UpdateUI() =>
        SetShown(IsUnlocked && Saves.PlayerShopOperation.CanShowOfferBasedOnBuyTimeAndUnlockCondition(ConfigItem));

    protected override void OnClick() => Open(ModalIds.BoostAllProfitOffer);
}
