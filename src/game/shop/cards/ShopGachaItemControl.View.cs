/*
 * Builds the look of a box card: its name, picture, timers, item count and buttons on a banner in
 * the product's tone. The widgets that change later are captured into fields here, so this has to
 * run before Initialize attaches listeners and texts to them. All four buttons are created
 * together, and SetUpShopNormalReset later decides which of them show.
 */
namespace Runtime.Shop;

public sealed partial class ShopGachaItemControl
{
    private const float ButtonHeight = 116;
    private const float TimerHeight = 60;

    private PriceButton _buyButton = null!;
    private PriceButton _buyTenButton = null!;
    private CommonButton _freeButton = null!;
    private CommonAdsButton _watchAdsButton = null!;
    private CommonButton _infoRateButton = null!;
    private Pill _countdown = null!;
    private Pill _remainEventTime = null!;

    /// <summary>
    /// A product not listed falls back to Navy, so a new box still gets a banner without an entry
    /// here.
    /// </summary>
    private Tone Tone =>
        row.ProductId switch
        {
            NormalProductId.GachaBox1 => Tone.Teal,
            NormalProductId.GachaBox2 => Tone.Blue,
            NormalProductId.GachaBox3 => Tone.Plum,
            NormalProductId.GachaBox8 => Tone.Wood,
            NormalProductId.GachaBox9 => Tone.Orange,
            NormalProductId.GachaBoxPet => Tone.Pink,
            _ => Tone.Navy,
        };

    protected override Widget BuildView()
    {
        // The rates are looked up by the id of the box given as reward, not by the product that
        // sells it.
        var items = DataConfigManager.Instance.Load<GachaRateConfig>().GetData(row.Reward.Id).ItemNumber;
        // The event pill starts hidden and is shown once Initialize finds a timer for the row's
        // event.
        return Kit.Banner(
                Tone,
                ShopKit.Words(Tone, 42, LocalizeKeys.GetShopItemName(row.ProductId)),
                ShopKit
                    .Spotlight(UISpriteKeys.GetGachaIconClose(row.Reward.Id), 220)
                    .With(Kit.InfoButton().Pinned(Anchor.TopRight, -30, 34).As(out _infoRateButton)),
                // Every box keeps the timers' line, so that the boxes of a shelf stay one height, timed or not.
                Kit.Row(
                        12,
                        Kit.DarkPill(IconIds.Ad).Named("countdown").As(out _countdown),
                        ShopKit.CountdownPill().Hidden().As(out _remainEventTime)
                    )
                    .Tall(TimerHeight)
                    .Hugging(),
                ShopKit.Words(Tone, 34).Localize(LocalizeKeys.ShopGachaItemNumber, items),
                Kit.Row(
                    14,
                    Half(Kit.PriceButton((MoneyType)row.Cost.Id, "shop_open_one", size: ButtonSize.Small))
                        .Named("buy")
                        .As(out _buyButton),
                    Half(Kit.PriceButton((MoneyType)row.Cost.Id, "shop_open_ten", size: ButtonSize.Small))
                        .Named("buy-ten")
                        .As(out _buyTenButton),
                    Half(Kit.Button("free", Tone.Blue, ButtonSize.Small)).With(Kit.RedDot()).As(out _freeButton),
                    Half(Kit.AdsButton("free", ButtonSize.Small)).Named("ad").With(Kit.RedDot()).As(out _watchAdsButton)
                )
            )
            .Named(NameOf(row.ProductId));
    }

    /// <summary>
    /// The single purchase stays beside one of the other three, so two growing buttons split the
    /// row evenly. Returning T keeps the button's own type, which the typed fields need at the end
    /// of the chain.
    /// </summary>
    private static T Half<T>(T button)
        where T : Widget => button.Tall(ButtonHeight).Grown();
}
