namespace Runtime.Shop;

/// <summary>Sells gold for gems: a multiple of the best that an investor would offer now.</summary>
public sealed class ShopBuyGoldItemControl(ShopBuyGoldConfigItem row) : ShopCard
{
    private Image _picture = null!;
    private Pill _goldGet = null!;
    private PriceButton _buyButton = null!;
    private BigInteger _goldCanGet;

    public override void Initialize()
    {
        _picture.Load(Gameplay.IsInEventWorld ? ShopPictures.EventGold : ShopPictures.Gold);
        _goldGet.SetIcon(UISpriteKeys.GetSpriteMoney(Gameplay.GoldType));
        _buyButton.SetClickListener(OnBuy);
        this.Watch(row.Cost.ResourceId, UpdateUI);
        UpdateUI();
    }

    protected override Widget BuildView() =>
        Kit.HeroBanner(
                Tone.Teal,
                ShopKit.Spotlight(Kit.Icon(260).As(out _picture), 250),
                ShopKit.Words(Tone.Teal, 50, LocalizeKeys.GetShopItemName(row.ProductId)),
                ShopKit.Words(Tone.Teal, 34, "shop_gold_description"),
                Kit.Row(
                    20,
                    Kit.Pill(MoneyType.Gold).Named("amount").Grown().As(out _goldGet),
                    Kit.PriceButton((MoneyType)row.Cost.Id).As(out _buyButton)
                )
            )
            .Named(NameOf(row.ProductId));

    private void UpdateUI()
    {
        _goldCanGet = MathHelper.Multiply(Gameplay.CalculateInvestorGoldGain(getMax: true), row.MultiplierInvestor);
        _goldGet.Text = _goldCanGet.ParseToString();
        ShowCost(_buyButton, Scaled(row.Cost));

        // A stage without a stall earns nothing yet, and gems must not buy nothing.
        _buyButton.IsInteractable &= _goldCanGet > 0;
    }

    private void OnBuy()
    {
        // Paying refreshes the offer, and the player is owed the one on show.
        var gold = _goldCanGet;
        if (TryPay(Scaled(row.Cost), row.ProductId))
        {
            Wallet.AddResource(Gameplay.GoldResourceId, gold, ResourceEarnSourceType.BuyGoldShop, ignoreTracking: true);
            Saves.Save();
            WorldMessenger.Publish(new DisplayCurrencyParticleMessage(gold, _buyButton.Center, Gameplay.GoldType));
        }
    }
}
