namespace Runtime.Shop;

public enum OfferLayout
{
    /// <summary>A banner across the shop, with the pack's picture and name.</summary>
    Wide,

    /// <summary>The same upright, for two side by side.</summary>
    Tall,

    /// <summary>Only contents and price, for a window that shows the pack off itself.</summary>
    Plain,
}

public sealed partial class ShopOfferItemControl
{
    private PriceButton _buyButton = null!;
    private Widget _discount = null!;
    private Label _discountText = null!;
    private Widget _saleTag = null!;
    private Label _saleText = null!;
    private Label _remainBuyTimeText = null!;
    private Pill _remainTime = null!;
    private Widget _rewards = null!;
    private Widget[] _containers = [];

    private float RewardSize => layout == OfferLayout.Wide ? 136 : 156;

    /// <summary>A banner's bottom row is crowded: its countdown is the bare time.</summary>
    private bool IsShortRemainTimeText => layout == OfferLayout.Wide;

    /// <summary>
    /// Whether the rewards go in list order from the first container on; else the last reward leads, from the last
    /// container back. The banner leads with what comes last in a pack, its biggest part.
    /// </summary>
    private bool IsReverseRewardItemInContainer => layout != OfferLayout.Wide;

    protected override Widget BuildView()
    {
        var (picture, tone) = Look();
        var isPlain = layout == OfferLayout.Plain;
        var small = isPlain ? TextStyles.Dark(36) : TextStyles.On(tone, 34);
        _buyButton = ShopKit.StoreButton(isPlain ? ButtonSize.Large : ButtonSize.Medium).Shining();
        _remainTime = (IsShortRemainTimeText ? Kit.TimerPill() : ShopKit.CountdownPill()).Hugging();
        _remainBuyTimeText = Kit.Text(small).Named("limit");
        _containers =
            layout == OfferLayout.Tall
                ? [Kit.Row(12).Named("rewards-1"), Kit.Row(12).Named("rewards-2")]
                : [Kit.Flow(12).Named("rewards-1")];
        _rewards = Kit.Column(12, _containers).Named("rewards");
        _saleTag = Kit.Sticker(out _saleText, size: 136).Named("sale");
        _discount = Kit.Stack(
                Kit.Text(isPlain ? TextStyles.Dark(42) : TextStyles.On(tone, 40))
                    .Named("full-price")
                    .As(out _discountText),
                new Widget()
                    .On(Skin.Plate(UiColors.Bad, radius: 2))
                    .Tall(4)
                    .Turned(-6)
                    .Pinned(Anchor.Center)
                    .Stretched(Axes.X)
            )
            .Hugging();

        var card = layout switch
        {
            OfferLayout.Wide => BuildWide(picture, tone),
            OfferLayout.Tall => BuildTall(picture, tone),
            _ => BuildPlain(),
        };
        return card.Named(NameOf(productId));
    }

    private Widget BuildWide(string picture, Tone tone) =>
        Kit.HeroBanner(
                tone,
                ShopKit.Spotlight(picture, 270),
                Title(tone, 50),
                ShopKit
                    .Words(tone, 36, LocalizeKeys.ShopBoostAllProfitForever)
                    .Lines(2)
                    .Set(label => label.IsActive = productId == IAPProductId.IncreaseAllProfit),
                _rewards,
                new Ends(20, Kit.Column(4, _remainTime, _remainBuyTimeText), Kit.Row(20, _discount, _buyButton))
            )
            .With(_saleTag.Pinned(Anchor.TopLeft, 62, 62));

    private Widget BuildTall(string picture, Tone tone) =>
        Kit.Banner(
            tone,
            Title(tone, 44),
            ShopKit
                .Spotlight(Kit.Icon(picture, 250).Moving(IdleMotion.Bob), 270)
                .With(Kit.Sparkles(280), _saleTag.Pinned(Anchor.TopRight, -50, 56)),
            _rewards,
            _remainTime,
            _remainBuyTimeText,
            _discount,
            _buyButton.Stretched(Axes.X)
        );

    private Widget BuildPlain() =>
        Kit.Column(
            14,
            Kit.Well(_rewards),
            Kit.Row(28, _remainTime, _remainBuyTimeText),
            Kit.Row(28, _discount, _buyButton, _saleTag)
        );

    // A pack's name stands on one line, smaller where it must, and takes a second only where one would not read.
    private Label Title(Tone tone, float size) =>
        ShopKit
            .Words(tone, size, LocalizeKeys.GetOfferTitle(productId))
            .Lines(2)
            .Set(title => title.WrapsWhenCramped = true);

    private (string Picture, Tone Tone) Look() =>
        productId switch
        {
            IAPProductId.IncreaseAllProfit => (ShopPictures.GoldenAnchor, Tone.Navy),
            IAPProductId.NormalStarterPack => (ShopPictures.Gift, Tone.Blue),
            IAPProductId.PremiumStarterPack => (ShopPictures.GrandGift, Tone.Plum),
            IAPProductId.BoxOffer1 => (BoxPicture(), Tone.Orange),
            IAPProductId.BoxOffer2 => (BoxPicture(), Tone.Red),
            IAPProductId.BoxPetOffer1 => (BoxPicture(), Tone.Pink),
            _ => (BoxPicture(), Tone.Teal),
        };

    private string BoxPicture() =>
        productId
            .Row()
            .Rewards.Where(reward => reward.ResourceType == ResourceType.GachaBox)
            .Select(box => UISpriteKeys.GetGachaIcon(box.Id))
            .FirstOrDefault(ShopPictures.Gift);
}
