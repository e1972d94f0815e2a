/*
 * Gives a dish model its coat and a floating price label. OnCreated builds the label, which
 * SetData needs, and DishHolder calls SetData after renting the food from the pool.
 */
namespace Runtime.Characters;

/// <summary>A finished dish on the stage, with its price. A perfect one is golden and a divine one pearly.</summary>
public sealed class Food(Node model) : Component
{
    private const float PriceHeight = 0.55f;
    private const float PriceSize = 28;

    private CoinLabel _price = null!;

    /// <summary>
    /// Divine wins when a dish is both divine and perfect. A plain dish sets Coat.None explicitly,
    /// so a reused model does not keep an earlier coat.
    /// </summary>
    public void SetData(GuestProducedOrder dish)
    {
        (Coat Coat, Rgb Color) look =
            dish.Divine ? (Coat.Divine, 0x3A99D1)
            : dish.Perfect ? (Coat.Gold, 0xDAA33B)
            : (Coat.None, Rgb.White);
        model.SetCoat(look.Coat);
        // Replaces the Gold given at creation with the current game's money type.
        _price.Money = GameplayManager.Instance.GoldType;
        _price.Amount = dish.Price;
        _price.Color = look.Color;
    }

    protected override void OnCreated()
    {
        _price = new CoinLabel(MoneyType.Gold, PriceSize);
        Node.Add(StageWidgets.Pin(PriceHeight, _price, MarkerOrder.Ground));
    }

    protected override void OnActivated() => CarriedPrices.Current.Shown.Add(_price);

    protected override void OnDeactivated() => CarriedPrices.Current.Shown.Remove(_price);
}
