/*
 * Joins two stages in one window: buying the subscription, with its immediate rewards, and
 * claiming the daily gifts through the embedded control. SetUp fills the rewards and wires both
 * actions. A purchase and a claim each end in UpdateUI, which rereads the saved state to show or
 * hide the buy row and mark the immediate rewards.
 */
namespace Runtime.Shop;

/// <summary>Sells a week of daily gifts, and hands them out while it runs.</summary>
public sealed class Subscription7DayPackModal : OfferModal
{
    private const IAPProductId Product = IAPProductId.Subscription7DayPack;

    private readonly Subscription7DayPackDailyClaimControl _dailyClaimControl = new();
    private Flow _immediateRewards = null!;
    private Widget _buyContainer = null!;
    private PriceButton _buyButton = null!;
    private Widget _saleTag = null!;
    private Label _saleText = null!;

    private static Subscription7DayPackConfigItem Config =>
        DataConfigManager.Instance.Load<Subscription7DayPackConfig>().Data;

    protected override Widget BuildView() =>
        Frame(
            LocalizeKeys.GetOfferTitle(Product),
            Kit.HeroBanner(
                Tone.Blue,
                ShopKit.Spotlight(ShopPictures.Gems(5), 260),
                ShopKit.Words(Tone.Blue, 46).Localize("subscription_pitch", Config.TotalDays).Lines(3)
            ),
            Kit.Card(
                Kit.Heading("subscription_immediate", 42),
                Kit.Flow(16).Named("at-once").As(out _immediateRewards)
            ),
            _dailyClaimControl,
            _buyContainer = Kit.Row(
                24,
                ShopKit.StoreButton(ButtonSize.Large).Shining().As(out _buyButton),
                Kit.Sticker(out _saleText).As(out _saleTag)
            )
        );

    protected override void SetUp()
    {
        var row = Product.Row();
        MarkSeen(DailyDisplayPopupType.Subscription7DayPack);
        MarkSeen(OneTimeDisplayPopupType.Subscription7DayPack);
        _buyButton.Sell(row, OnBuySuccess);
        (_saleTag.IsActive, _saleText.Text) = (row.Sale > 0, Selling.SaleText(row.Sale));
        _immediateRewards.ShowRewards(Config.ImmediateRewards, 156);
        _dailyClaimControl.Initialize(UpdateUI);
        // Has to follow ShowRewards, since UpdateUI sets a state on the reward items that are
        // already in the flow.
        UpdateUI();
    }

    private void UpdateUI()
    {
        _buyContainer.IsActive = Saves.PlayerDailyRewardsOperation.CanBuySubscription7DayPack;
        // The immediate rewards have no flag of their own here: they count as claimed whenever the
        // subscription can't be bought.
        var received = _buyContainer.IsActive ? RewardState.Plain : RewardState.Claimed;
        // The cast needs each child to be a ResourceItemControl; another kind of widget in this
        // flow would throw.
        foreach (var reward in _immediateRewards.Children)
        {
            ((ResourceItemControl)reward).State = received;
        }
        // A second condition, apart from the one that shows the row: the button can be visible and
        // still disabled.
        _buyButton.IsInteractable = Saves.PlayerShopOperation.CanShowOfferBasedOnBuyTimeAndUnlockCondition(
            Product.Row()
        );
    }

    /// <summary>
    /// Credits nothing, because IAPManager.Unlock has already added the immediate rewards during
    /// the grant. This only plays the sound, shows them and refreshes the window.
    /// </summary>
    private void OnBuySuccess()
    {
        Selling.PlayClaimSound();
        DataUtils.DisplayRewards(Config.ImmediateRewards, _buyButton.Center);
        UpdateUI();
    }
}
