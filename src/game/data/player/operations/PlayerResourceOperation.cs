/*
 * Grants pass from AddResource to Grant, which switches on the resource type: outfits, pets and
 * boosts go to their own operations, while gold and plain currencies change the inventory and are
 * announced on WorldMessenger. Random types are first turned into concrete pieces by
 * GrantRandomPieces, and those pieces use the same Grant. Tracking comes after the grant, so the
 * balance it reports is the new one. Spending runs through RemoveResource, which trusts its caller
 * to have asked IsEnoughResource beforehand.
 */
namespace Runtime.DataPlayer;

/// <summary>Every grant and spend in the game. Items and boosts go on to the operations that own them. The caller saves.</summary>
public sealed class PlayerResourceOperation(
    PlayerResourceInventoryData data,
    PlayerCostumeOperation costumes,
    PlayerPetOperation pets,
    PlayerShopOperation shop
)
{
    /// <summary>
    /// Read afresh on each use, and null when no stage is being played, so callers must cope with
    /// both.
    /// </summary>
    private static IPlayedStage? Stage => SaveLoadManager.Instance.PlayedStage;

    /// <summary>
    /// A missing stage fails the pattern and counts as outside the event world, so stage gold then
    /// goes to the normal currency.
    /// </summary>
    private static bool IsInEventWorld => Stage is { IsInEventWorld: true };

    public BigInteger GetResource(ResourceId id) => data.GetResource(id);

    public bool IsEnoughResource(ResourceId id, BigInteger amount) => GetResource(id) >= amount;

    public bool IsEnoughResource(ResourceData cost) => IsEnoughResource(cost.ResourceId, cost.ResourceNumber);

    public BigInteger GetTotalGemEarned() => data.TotalGemEarned;

    /// <summary>False only for a staff outfit that is owned already.</summary>
    public bool CanAddMoreResourceId(ResourceId id) =>
        id.ResourceType != ResourceType.StaffCostume || !data.StaffEquipments.ContainsKey(id.Id);

    public void Gacha(int gachaBoxId, int number) => data.NumberOfGacha.Increase(gachaBoxId, number);

    public int GetCurrentGacha(int gachaBoxId) => data.NumberOfGacha.GetValueOrDefault(gachaBoxId);

    /// <summary>A negative amount is ignored.</summary>
    public void SetResource(ResourceId id, BigInteger amount, bool fireEvent = true)
    {
        data.SetResource(id, amount);
        // The sign test keeps listeners from hearing a balance that was not stored. Neither flag
        // is set in the message, which marks it as a plain overwrite and not a gain or a spend.
        if (fireEvent && amount >= 0)
        {
            WorldMessenger.Publish(new UpdatedResourceMessage(id, amount, IsAdded: false, IsRemoved: false));
        }
    }

    /// <summary>Grants a resource. A named item, a pet or an egg comes as one, whatever the amount.</summary>
    /// <returns>What to show the player: the pieces drawn for a random grant, else the grant itself if a row can hold it.</returns>
    public List<ResourceData> AddResource(
        ResourceId id,
        BigInteger amount,
        ResourceEarnSourceType source,
        string? sourceId = null,
        bool ignoreTracking = false
    )
    {
        List<ResourceData> received = [];
        if (id.ResourceType is ResourceType.RandomCostume or ResourceType.RandomBlueprint)
        {
            GrantRandomPieces(id, amount, received);
        }
        else
        {
            Grant(id, amount);
            // The grant itself has no upper limit, but a row is built from a long. An amount
            // beyond long.MaxValue is still granted and only its row is left out, because the cast
            // below would throw an OverflowException.
            if (BigInteger.Abs(amount) <= long.MaxValue)
            {
                received.Add(new ResourceData(id, (long)amount));
            }
        }

        // Gold goes to the general operation's own count and not to the analytics event, and it is
        // counted even when ignoreTracking is set.
        if (id == MoneyType.Gold || id == MoneyType.GoldWorldEvent || id.ResourceType == ResourceType.GivingGold)
        {
            SaveLoadManager.Instance.PlayerGeneralOperation.TrackGoldEarn(amount, source);
        }
        else if (!ignoreTracking)
        {
            FirebaseManager.Instance.LogEarnResource(
                id.ResourceType,
                $"{id.Id}",
                source,
                sourceId,
                amount,
                GetResource(id)
            );
        }

        return received;
    }

    public List<ResourceData> AddResource(
        ResourceData reward,
        ResourceEarnSourceType source,
        string? sourceId = null,
        bool ignoreTracking = false
    ) => AddResource(reward.ResourceId, reward.ResourceNumber, source, sourceId, ignoreTracking);

    /// <summary>
    /// The spread runs the lazy SelectMany to its end before returning, so the rewards are granted
    /// one after another in their given order, and the rows of random grants are flattened into the
    /// same list.
    /// </summary>
    public List<ResourceData> AddResources(
        IEnumerable<ResourceData> rewards,
        ResourceEarnSourceType source,
        string? sourceId = null,
        bool ignoreTracking = false
    ) => [.. rewards.SelectMany(reward => AddResource(reward, source, sourceId, ignoreTracking))];

    /// <summary>Does not check the balance: ask <see cref="IsEnoughResource(ResourceId, BigInteger)"/> first.</summary>
    public void RemoveResource(
        ResourceId id,
        BigInteger amount,
        ResourceSpendSourceType source,
        string? sourceId = null,
        bool ignoreTracking = false
    )
    {
        data.RemoveResource(id, amount);
        if (id == MoneyType.Gem)
        {
            // CreateSaturating holds a huge amount at long.MaxValue where a plain cast would throw
            // after the gems were already taken.
            QuestManager.Instance.UpdateQuests(QuestType.SpendGem, 0, long.CreateSaturating(amount));
        }

        // Sent after the removal, so the message carries what is left and not what was spent.
        WorldMessenger.Publish(new UpdatedResourceMessage(id, GetResource(id), IsAdded: false, IsRemoved: true));
        if (id != MoneyType.Gold && !ignoreTracking)
        {
            FirebaseManager.Instance.LogSpendResource(
                id.ResourceType,
                id.Id,
                source,
                sourceId,
                amount,
                GetResource(id)
            );
        }
    }

    public void RemoveResource(
        ResourceData cost,
        ResourceSpendSourceType source,
        string? sourceId = null,
        bool ignoreTracking = false
    ) => RemoveResource(cost.ResourceId, cost.ResourceNumber, source, sourceId, ignoreTracking);

    /// <summary>
    /// Changes the holdings without analytics or rows, which AddResource adds around it. The item,
    /// pet and egg cases pass only the id on, so the amount has no effect there.
    /// </summary>
    private void Grant(ResourceId id, BigInteger amount)
    {
        switch (id.ResourceType)
        {
            case ResourceType.Costume:
                costumes.AddEquipment(id.Id);
                break;
            case ResourceType.Blueprint:
                costumes.AddBlueprint(id.Id);
                break;
            case ResourceType.StaffCostume:
                costumes.AddStaffCostume(id.Id);
                break;
            case ResourceType.Pet:
                pets.AddPet(id.Id);
                break;
            case ResourceType.Egg:
                // An egg's id is its rarity, not the number of one particular egg.
                pets.AddEgg((RarityType)id.Id);
                break;
            case ResourceType.BoostProfit:
                // For a boost the amount is the duration to add, and the event flag picks which
                // set of boosts it extends.
                shop.StartBoostProfitBuyTime((NormalProductId)id.Id, (float)amount, IsInEventWorld);
                break;
            case ResourceType.GivingGold:
                var currency = IsInEventWorld ? MoneyType.GoldWorldEvent : MoneyType.Gold;
                // The amount is a multiplier here: a stage gain of 500 with an amount of 3 grants
                // 1500. Without a played stage the gain is 0 and so is the grant.
                var gold = AtMostTheBalance(currency, (Stage?.CalculateInvestorGoldGainWithoutFactor() ?? 0) * amount);
                data.AddResource(currency, gold);
                WorldMessenger.Publish(new UpdatedResourceMessage(currency, gold, IsAdded: true, IsRemoved: false));
                break;
            default:
                data.AddResource(id, AtMostTheBalance(id, amount));
                WorldMessenger.Publish(
                    new UpdatedResourceMessage(id, GetResource(id), IsAdded: true, IsRemoved: false)
                );
                break;
        }
    }

    /// <summary>A grant below zero takes at most what is held: no balance goes into debt.</summary>
    private BigInteger AtMostTheBalance(ResourceId id, BigInteger amount)
    {
        // With 30 held, a grant of -50 would end at -20, so -30 is returned and the balance stops
        // at 0. A grant of -20 passes unchanged.
        var held = GetResource(id);
        if (amount >= 0 || held + amount >= 0)
        {
            return amount;
        }

        Log.Warning(
            $"[Resource] A grant of {amount} {id} would leave {held + amount}, so it takes only the {held} held."
        );
        // The inner Max covers a balance that is already negative: it yields 0, so the grant
        // leaves it alone and does not raise it.
        return -BigInteger.Max(held, 0);
    }

    /// <summary>
    /// The id holds the rarity to draw from. The received list must come in empty, because its
    /// length is also the counter of the loop.
    /// </summary>
    private void GrantRandomPieces(ResourceId id, BigInteger count, List<ResourceData> received)
    {
        var kind = id.ResourceType == ResourceType.RandomCostume ? ResourceType.Costume : ResourceType.Blueprint;
        var candidates = Array.FindAll(
            DataConfigManager.Instance.Load<CostumeConfig>().Items,
            row => row.RarityType == (RarityType)id.Id
        );
        // Must come before the loop, which would otherwise have nothing to pick from. The caller
        // then gets an empty list.
        if (candidates.Length == 0)
        {
            Log.Error($"[Resource] There is no piece to draw for {id}.");
            return;
        }

        // Each draw is made from all candidates again, so the same piece can come up twice. A
        // count of 3 gives three rows of one piece each, and a count of zero or less gives none.
        while (received.Count < count)
        {
            var piece = new ResourceId(kind, RandomSource.Game.Pick(candidates).CostumeId);
            // Goes straight to Grant and not through AddResource, so the tracking sees one entry
            // for the random grant and none for its pieces.
            Grant(piece, 1);
            received.Add(new ResourceData(piece, 1));
        }
    }
}
