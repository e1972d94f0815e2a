namespace Runtime.Shop;

public sealed partial class IAPManager
{
    /// <summary>Gives the player a product, whether it was bought or came with a gift code, and asks for a save.</summary>
    /// <returns>What was credited, but for a subscription's immediate rewards.</returns>
    /// <exception cref="PurchaseException">There is no such product, and nothing has changed.</exception>
    public static List<ResourceData> ProcessPurchaseValid(IAPProductId productId)
    {
        var rewards = Grant(productId);
        Saves.Save(forceSave: false, toCloud: true);
        return rewards;
    }

    private static List<ResourceData> Grant(IAPProductId productId)
    {
        var row =
            Table.Items.FirstOrDefault(row => row.ProductId == productId)
            ?? throw new PurchaseException(PurchaseFailure.ProductUnavailable, $"There is no product {productId}.");
        Unlock(row);
        Saves.PlayerShopOperation.AddIAPProduct(productId);

        List<ResourceData> rewards = [.. TakeExtra(productId), .. row.Rewards];
        Credit(rewards, ResourceEarnSourceType.Iap, productId);
        if (Saves.PlayerShopOperation.GetBoughtCount(productId) == 1 && row.FirstTimeProfitMultiplier > 1)
        {
            ResourceData[] bonus = [.. row.Rewards.Select(reward => reward * (row.FirstTimeProfitMultiplier - 1))];
            Credit(bonus, ResourceEarnSourceType.IAPBonusFirstPurchase, productId);
            rewards.AddRange(bonus);
        }

        QuestManager.Instance.UpdateQuests(QuestType.Purchase, 0, 1);
        return rewards;
    }

    private static void Credit(
        IEnumerable<ResourceData> rewards,
        ResourceEarnSourceType source,
        IAPProductId productId
    ) => Saves.PlayerResourceOperation.AddResources(rewards, source, $"{productId}");

    private static void Unlock(IAPConfigItem row)
    {
        if (row.IsBattlePass && Saves.GetWorldEventOperation(row.EventId) is { } worldEvent)
        {
            // A pass bought after the end is kept under run 0, for the next run to take over.
            var run = Saves.ScheduleOf(row.EventId).Id;
            Saves.PlayerShopOperation.BoughtBattlePassWorldEvent(row.EventId, worldEvent.IsFinished(run) ? 0 : run);
        }

        switch (row.ProductId)
        {
            case IAPProductId.LoopBattlePassPro or IAPProductId.LoopBattlePassElite:
                Saves.PlayerDailyRewardsOperation.BoughtIAPDailyBattlePass(row.ProductId);
                break;
            case IAPProductId.Subscription7DayPack:
                Credit(
                    DataConfigManager.Instance.Load<Subscription7DayPackConfig>().Data.ImmediateRewards,
                    ResourceEarnSourceType.Iap,
                    row.ProductId
                );
                Saves.PlayerDailyRewardsOperation.PurchaseSubscription7DayPack();
                GameManager.Instance.Subscription7DayPackTimer.CheckAndInitialize();
                break;
            case IAPProductId.FishingEventPass:
                Saves.PlayerFishingEventOperation.BuyEventPass();
                break;
        }
    }

    /// <summary>What a product holds beyond its row: the piggy bank's gems, or the chosen pet.</summary>
    private static ResourceData[] TakeExtra(IAPProductId productId)
    {
        var shop = Saves.PlayerShopOperation;
        if (productId == IAPProductId.PiggyBank)
        {
            var gems = shop.GetCurrentPiggyBankGem();
            gems = gems < shop.GetMinCurrentPiggyBankGemAvailable() ? shop.GetMaxCurrentPiggyBankGemAvailable() : gems;
            shop.SetPiggyBankPurchase(true);
            return [new ResourceData(MoneyType.Gem, gems)];
        }

        return productId == IAPProductId.PetUnlockPack && shop.TryGetPetUnlockPackPetReward(out var pet) ? [pet] : [];
    }
}
