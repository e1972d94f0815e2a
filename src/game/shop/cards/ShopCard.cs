namespace Runtime.Shop;

/// <summary>One thing for sale. It keeps itself current from its set-up until it is cleaned up with its holder.</summary>
public abstract class ShopCard : BaseControl
{
    protected static SaveLoadManager Saves => SaveLoadManager.Instance;

    protected static PlayerShopOperation Shop => Saves.PlayerShopOperation;

    protected static PlayerResourceOperation Wallet => Saves.PlayerResourceOperation;

    protected static GameplayManager Gameplay => GameplayManager.Instance;

    private Edges? _ownPadding;

    public abstract void Initialize();

    /// <summary>
    /// Keeps what a card that reads along one line holds to the middle of a line that is wider than a line reads, by
    /// <paramref name="inset"/> on each side; its backdrop still runs the whole width.
    /// </summary>
    public void ReadAlong(float inset)
    {
        if (Children[0] is not Widget view)
        {
            return;
        }

        var own = _ownPadding ??= view.Padding;
        view.Padding = own with { Left = own.Left + inset, Right = own.Right + inset };
    }

    protected static string NameOf(Enum product) => $"{product}".KebabCase();

    /// <summary>Event worlds have their own prices for gold and boosts.</summary>
    protected static ResourceData Scaled(ResourceData cost) =>
        Gameplay.IsInEventWorld
            ? cost * DataConfigManager.Instance.GetDefaultConfig().Data.EventMultiplyShopPrice
            : cost;

    protected static void ShowCost(PriceButton button, ResourceData cost)
    {
        button.Label.Text = $"{cost.ResourceNumber}";
        button.IsInteractable = Wallet.IsEnoughResource(cost);
    }

    protected static bool TryPay(
        ResourceData cost,
        NormalProductId product,
        ResourceSpendSourceType source = ResourceSpendSourceType.Shop
    )
    {
        if (!Wallet.IsEnoughResource(cost))
        {
            return false;
        }

        Wallet.RemoveResource(cost, source, $"{product}");
        return true;
    }

    protected static void WatchAd(RewardAdsType placement, Action onRewarded)
    {
        if (!TryWatchAd(placement, onRewarded))
        {
            UIManager.Instance.ShowNoAdsToast();
        }
    }

    protected static bool TryWatchAd(RewardAdsType placement, Action onRewarded, int sourceId = 0) =>
        IAAManager.Instance.ShowAdsRewards(
            placement,
            outcome =>
            {
                if (outcome.IsSucceed)
                {
                    onRewarded();
                }
            },
            sourceId
        );

    protected static void FlyToCounter(ResourceData reward, Widget from)
    {
        if (reward.ResourceType == ResourceType.Money)
        {
            WorldMessenger.Publish(
                new DisplayCurrencyParticleMessage(reward.ResourceNumber, from.Center, (MoneyType)reward.Id)
            );
        }
    }

    /// <summary>Opens the boxes that the player holds, or the box of a level-up product.</summary>
    protected static async Task PresentBox(NormalProductId levelUpProduct = NormalProductId.None)
    {
        // A request made during a transition is dropped, and a level-up box exists only as this request.
        await UIManager.Instance.WaitUntilIdle();
        var box = new GachaPresentingModal.Data(levelUpProduct != NormalProductId.None, levelUpProduct);
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.GachaPresenting, box));
    }
}
