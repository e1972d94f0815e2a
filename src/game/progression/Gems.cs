namespace Runtime.Progression;

/// <summary>Paying in gems, and sending a player who is short of them to the shop.</summary>
internal static class Gems
{
    private static PlayerResourceOperation Resources => SaveLoadManager.Instance.PlayerResourceOperation;

    public static bool CanAfford(BigInteger price) => Resources.IsEnoughResource(MoneyType.Gem, price);

    /// <summary>Takes the price, or else opens the shop and returns false. The caller saves.</summary>
    public static bool TrySpend(
        BigInteger price,
        ResourceSpendSourceType source,
        string? sourceId = null,
        bool explain = true
    )
    {
        if (!CanAfford(price))
        {
            OfferMore(explain);
            return false;
        }

        Resources.RemoveResource(MoneyType.Gem, price, source, sourceId);
        return true;
    }

    public static void OfferMore(bool explain = true)
    {
        if (explain)
        {
            Toast.Error(LocalizeKeys.NotEnoughResource);
        }

        WorldMessenger.Publish(new ShowModalMessage(ModalIds.Shop, new ShopModal.Data(ShopOpenType.BuyGem)));
    }
}
