/*
 * Decides which paid offers can be shown and records what was bought. A timed offer moves through
 * three steps: its conditions are met, the first question stamps its milestone, and the remaining
 * time is measured from that stamp. AddIAPProduct counts a purchase and may clear the stamp so
 * that the offer can start over. Event passes and boosts are kept apart from these counts, as
 * lists of run ids per event.
 */
namespace Runtime.DataPlayer;

public sealed partial class PlayerShopOperation
{
    public bool IsBoostAllProfit => _data.IAPBought.ContainsKey(IAPProductId.IncreaseAllProfit);

    public bool IsPetUnlockPackDogChosen => _data.IsPetUnlockPackDogChosen;

    /// <summary>
    /// While this is on, offers skip their conditions, their sold-out state and their time window.
    /// </summary>
    private static bool IsInReview => RemoteConfigManager.Instance.GetIAPEnableForReview();

    public void AddIAPProduct(IAPProductId productId)
    {
        var product = DataConfigManager.Instance.Load<IAPConfig>().GetData(productId);
        _data.IAPBought.Increase(productId);
        // A limit of 0 means unlimited in IsSoldOut, so such offers also get a new window. With a
        // limit of 1 the stamp stays.
        if (product.ShouldCountTime && product.Limit != 1)
        {
            // An offer that can be bought again gets a new window when it is next shown.
            _data.TriggeredIAPPackageMilestone.Remove(productId);
        }

        WorldMessenger.Publish(new BoughtIAPMessage(productId, product));
    }

    public bool IsBought(IAPProductId productId) => GetBoughtCount(productId) > 0;

    /// <summary>
    /// Counts paid products. The overload that takes a NormalProductId reads a different
    /// dictionary.
    /// </summary>
    public int GetBoughtCount(IAPProductId productId) => _data.IAPBought.GetValueOrDefault(productId);

    public int GetTotalIAPCount() => _data.IAPBought.Values.Sum();

    /// <summary>An offer's stall and upgrade conditions apply only on the stage that unlocks it.</summary>
    public bool CanShowOfferBasedOnBuyTimeAndUnlockCondition(IAPConfigItem offer) =>
        IsInReview
        || (
            !IsSoldOut(offer)
            && (offer.WorldIdDuration <= 0 || _world.CurrentWorldId <= offer.WorldIdDuration)
            && _world.HasReached(
                offer.UnlockWorldId,
                offer.UnlockStageId,
                offer.RequireStallId,
                offer.RequireStallLevel
            )
            && (
                offer.RequireUpgradeId == 0
                || !_world.IsAt(offer.UnlockWorldId, offer.UnlockStageId)
                || _world.Upgrades.Contains(offer.RequireUpgradeId)
            )
        );

    /// <summary>Asking about a timed offer that may be shown starts its window.</summary>
    public bool CanShowOfferConsideringExpiry(IAPConfigItem offer)
    {
        if (!CanShowOfferBasedOnBuyTimeAndUnlockCondition(offer))
        {
            return false;
        }

        // Leaves before the stamp is set, so an offer shown in review does not start using up its
        // time.
        if (!offer.ShouldCountTime || IsInReview)
        {
            return true;
        }

        // Has to precede the measurement, which reads 0 for an offer without a stamp. For a
        // Duration of 3600, an offer first seen 4000 seconds ago gives -400 and is hidden, while
        // exactly 0 still shows.
        SetTriggeredMilestoneIAPPackage(offer.ProductId);
        return GetRemainTimeToStopTheIAPPackage(offer) >= 0;
    }

    /// <summary>Notes the first sight of an offer. False if it had been seen before.</summary>
    public bool SetTriggeredMilestoneIAPPackage(IAPProductId productId)
    {
        // TryAdd leaves an existing stamp alone, so asking again neither prolongs the window nor
        // repeats the message.
        if (!_data.TriggeredIAPPackageMilestone.TryAdd(productId, Now))
        {
            return false;
        }

        WorldMessenger.Publish(new TriggeredIAPPackageMessage(productId));
        return true;
    }

    public bool HasTriggeredIAPPackage(IAPProductId productId) =>
        _data.TriggeredIAPPackageMilestone.ContainsKey(productId);

    /// <summary>An offer first seen while the clock was ahead counts from now, so that it runs at most its own time.</summary>
    public double GetRemainTimeToStopTheIAPPackage(IAPConfigItem offer)
    {
        if (!_data.TriggeredIAPPackageMilestone.TryGetValue(offer.ProductId, out var seen))
        {
            // Zero stands for an offer not seen yet. One that has run out gives a negative number,
            // so the two can be told apart.
            return 0;
        }

        _data.TriggeredIAPPackageMilestone[offer.ProductId] = seen = seen.NotAhead();
        return offer.Duration - seen.SecondsAgo();
    }

    /// <summary>
    /// The lists are created on the first purchase. A currentId of 0 marks a purchase without a
    /// running event, which ValidateBoughtIAP later assigns.
    /// </summary>
    public void BoughtBattlePassWorldEvent(EventId eventId, long currentId) =>
        _data.WorldEventBattlePassBought.GetOrAdd(eventId).Add(currentId);

    public void BoughtBoostProfitWorldEvent(EventId eventId, long currentId, NormalProductId productId) =>
        _data.WorldEventBoostProfitBought.GetOrAdd(eventId).GetOrAdd(productId).Add(currentId);

    /// <summary>Carries purchases made after a run had ended, which are recorded under run 0, over to this run.</summary>
    public void ValidateBoughtIAP(EventId eventId, long currentId)
    {
        // An event without purchases gets a temporary empty list, so nothing is added to the data.
        CarryOver(_data.WorldEventBattlePassBought.GetValueOrDefault(eventId) ?? []);
        foreach (var (_, runs) in _data.WorldEventBoostProfitBought.GetValueOrDefault(eventId) ?? [])
        {
            CarryOver(runs);
        }

        void CarryOver(List<long> runs)
        {
            // Rewrites the first 0 in place: the list 3, 0 becomes 3, 5 for run 5. Without a 0 the
            // list stays as it is, so repeated calls do no harm.
            if (runs.IndexOf(0) is >= 0 and var index)
            {
                runs[index] = currentId;
            }
        }
    }

    /// <summary>
    /// The purchase is required for both products, because the or belongs to the pattern and binds
    /// before the condition that follows.
    /// </summary>
    public bool IsPetGachaOpenedEarly(NormalProductId productId) =>
        productId is NormalProductId.GachaBoxPet or NormalProductId.GachaLevelUpPet
        && IsBought(IAPProductId.PetUnlockPack);

    public void SetPetUnlockPackDogChosen(bool isDog) => _data.IsPetUnlockPackDogChosen = isDog;

    /// <summary>
    /// A configured pet id of 0 or less means there is no pet to give. The reward is then only a
    /// default value, so check the result before using it.
    /// </summary>
    public bool TryGetPetUnlockPackPetReward(out ResourceData reward)
    {
        var defaults = DataConfigManager.Instance.GetDefaultConfig().Data;
        var petId = IsPetUnlockPackDogChosen ? defaults.PetUnlockPackDogPetId : defaults.PetUnlockPackCatPetId;
        reward = petId > 0 ? new ResourceData(new ResourceId(ResourceType.Pet, petId), 1) : default;
        return petId > 0;
    }

    /// <summary>
    /// The two starter packs exclude each other: buying either one sells out both, whatever their
    /// limits say. For the rest, a limit of 2 is reached with the second purchase.
    /// </summary>
    private bool IsSoldOut(IAPConfigItem offer) =>
        offer.ProductId is IAPProductId.NormalStarterPack or IAPProductId.PremiumStarterPack
            ? IsBought(IAPProductId.NormalStarterPack) || IsBought(IAPProductId.PremiumStarterPack)
            : offer.Limit != 0 && GetBoughtCount(offer.ProductId) >= offer.Limit;
}
