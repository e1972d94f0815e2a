/*
 * Shows one store product as a tile with its price button and a bonus tag. The button carries the
 * purchase and calls back on success, which plays the reward's flight to the counter and then
 * recomputes the tag. Both the tag and the flown amount depend on the shop's bought count for the
 * product. Nothing here adds the reward to the wallet.
 */
namespace Runtime.Shop;

/// <summary>Sells a store product that holds one reward, with its bonus until it is first bought.</summary>
public sealed class ShopIAPItemControl(IAPConfigItem row, string picture, Tone tone) : ShopCard
{
    private PriceButton _buyButton = null!;
    private Tag _bonus = null!;

    private ResourceData Reward => row.Rewards[0];

    public override void Initialize()
    {
        _buyButton.Sell(row, OnSuccess);
        UpdateUI();
    }

    protected override Widget BuildView() =>
        ShopKit
            .Tile(
                tone,
                ShopKit.Words(tone, 52).Showing(Reward.ResourceNumber.GetFormatNumber()),
                ShopKit
                    .Spotlight(picture, 220)
                    .Margined(new Edges(Bottom: 20))
                    .With(Kit.Tag(Tone.Red).Named("bonus").Turned(-4).Pinned(Anchor.Bottom, y: 0).As(out _bonus)),
                ShopKit.StoreButton().As(out _buyButton)
            )
            .Named($"store-{NameOf(row.ProductId)}");

    protected override void OnActivated()
    {
        base.OnActivated();
        Selling.LogDisplayed(row.ProductId);
    }

    private void UpdateUI()
    {
        // A multiplier of 1 or less leaves nothing extra to promise, so the tag stays hidden.
        _bonus.IsActive = !Shop.IsBought(row.ProductId) && row.FirstTimeProfitMultiplier > 1;
        // The amount is written out again with the text, so that a change of language changes its decimal mark too.
        var bonus = (Reward * (row.FirstTimeProfitMultiplier - 1)).ResourceNumber;
        _bonus.Label.Bind(() => LocalizationManager.Format("shop_first_bonus", bonus.GetFormatNumber()));
    }

    private void OnSuccess()
    {
        // The comparison with 1 relies on this purchase being counted before the callback runs.
        // With a multiplier of 3 and a reward of 100, the first purchase flies 300 and later ones
        // 100.
        var factor = Shop.GetBoughtCount(row.ProductId) == 1 ? Math.Max(row.FirstTimeProfitMultiplier, 1) : 1;
        FlyToCounter(
            Reward with
            {
                ResourceNumber = (long)MathHelper.Multiply(Reward.ResourceNumber, factor),
            },
            _buyButton
        );
        Selling.PlayClaimSound();
        UpdateUI();
    }
}
