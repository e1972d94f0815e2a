/*
 * Decides which windows the home screen brings up by itself, and in what order.
 * CheckPopupsAndDisplay calls CheckOfflineRewards first, then CheckOffersAndRewards, which runs
 * the other checks; each may add to the shared queue, whose order is the order of showing. Rewards
 * for events and signing in are claimed during the check, so their windows only report what was
 * given. A stage start checks more than a purchase does: past events, the sign-in gift and the
 * daily repeats of packs.
 */
namespace Runtime.UI;

// Stamps and grants happen here, as the popup is queued. The offer windows stamp their own showing.
public sealed partial class HomeScreen
{
    private static PlayerSettingsOperation Settings => Saves.PlayerSettingsOperation;
    private static PlayerShopOperation Shop => Saves.PlayerShopOperation;

    private static IAPConfigItem Offer(IAPProductId product) =>
        DataConfigManager.Instance.Load<IAPConfig>().GetData(product);

    /// <summary>True once a day.</summary>
    private static bool TakeDailyTurn(DailyDisplayPopupType popup)
    {
        // A true result spends the day's turn and saves it at once. Callers therefore test it last
        // in their conditions; placed earlier, it could use up the day with no popup queued.
        if (!Settings.ShouldDailyDisplay(popup))
        {
            return false;
        }

        Settings.SetDisplayPopup(popup);
        Settings.SaveData();
        return true;
    }

    private static void CheckPiggyBank()
    {
        // CheckAndTriggerPiggyBank stands last because it can change the state, and the save
        // follows only when it did. No popup is queued.
        if (
            !Shop.IsTriggeredPiggyBank
            && Shop.CanShowOfferBasedOnBuyTimeAndUnlockCondition(Offer(IAPProductId.PiggyBank))
            && Shop.CheckAndTriggerPiggyBank()
        )
        {
            Saves.Save();
        }
    }

    /// <summary>
    /// Has three outcomes: with no income the absence is measured and dropped, a long enough one
    /// queues the window that pays it, and a shorter one is left as it is.
    /// </summary>
    private void CheckOfflineRewards()
    {
        if (Gameplay.CalculateGoldGainInSeconds() <= 0)
        {
            // An absence that earned nothing must not be paid later, at the rate of stalls bought since.
            MeasureTimeAway();
        }
        else if (Saves.PlayerGeneralOperation.IsEnoughTimeToShowOffline(Gameplay.IsInEventWorld))
        {
            Enqueue(ModalIds.OfflineRewards);
        }
    }

    /// <summary>
    /// Both stall arguments are 0 when no stall was bought, as at a stage start or a repeated
    /// check.
    /// </summary>
    private void CheckOffersAndRewards(bool fromInit, int stallId, int stallLevel)
    {
        CheckPacks(fromInit);
        CheckPiggyBank();
        if (
            !Shop.IsBoostAllProfit
            && HomeBoostAllProfitOfferItemControl.IsUnlocked
            && TakeDailyTurn(DailyDisplayPopupType.BoostAllProfitOffer)
        )
        {
            Enqueue(ModalIds.BoostAllProfitOffer);
        }

        // Claims left from events and the sign-in gift wait for a stage start and are not looked
        // at after a purchase.
        if (fromInit)
        {
            foreach (var worldEvent in Saves.WorldEventOperations)
            {
                CheckRewardNotClaimedEvent(worldEvent);
                CheckRewardRankEvent(worldEvent);
            }

            CheckSaveLoadRewards();
        }

        CheckRating(stallId, stallLevel);
        // Buying a later stall never brings up the event gate, and the day's turn is not spent
        // then.
        if (stallId == 0 && Gameplay.WorldEventOperation.IsCanShow() && TakeDailyTurn(DailyDisplayPopupType.WorldEvent))
        {
            Enqueue(ModalIds.WorldEventGate, onShown: HomeWorldEventControl.LogGateOpened);
        }
    }

    private void CheckPacks(bool fromInit)
    {
        // Only reads the daily stamp, unlike TakeDailyTurn. Daily repeats need a stage start,
        // while a pack not yet introduced may be queued by any check: with OpenedStarterPack
        // incomplete, buying a stall can bring up the starter pack.
        bool IsDueToday(DailyDisplayPopupType popup) => fromInit && Settings.ShouldDailyDisplay(popup);

        if (!TutorialSoftId.OpenedStarterPack.IsCompleted() || IsDueToday(DailyDisplayPopupType.StarterPack))
        {
            EnqueueOffer(IAPProductId.PremiumStarterPack, ModalIds.StarterPack, isReported: true);
        }

        if (
            !TutorialSoftId.OpenedPetUnlockPack.IsCompleted()
            || IsDueToday(IAPProductId.PetUnlockPack.GetDailyDisplayPopupType())
        )
        {
            EnqueueOffer(IAPProductId.PetUnlockPack, ModalIds.PetUnlockPack, isReported: true);
        }

        if (
            Settings.ShouldOneTimeDisplay(OneTimeDisplayPopupType.Subscription7DayPack)
            || IsDueToday(DailyDisplayPopupType.Subscription7DayPack)
        )
        {
            EnqueueOffer(IAPProductId.Subscription7DayPack, ModalIds.Subscription7DayPack, isReported: false);
        }

        if (Settings.ShouldOneTimeDisplay(OneTimeDisplayPopupType.SkipAdPack))
        {
            EnqueueOffer(IAPProductId.SkipAdPack, ModalIds.SkipAdPack, isReported: false);
        }
    }

    private void EnqueueOffer(IAPProductId product, string modal, bool isReported)
    {
        var offer = Offer(product);
        // An entry that comes back under another product's id queues nothing, so a missing offer
        // is not shown in its place.
        if (offer.ProductId == product && Shop.CanShowOfferConsideringExpiry(offer))
        {
            // The report runs when the window's turn comes, so an offer dropped from the queue is
            // not counted as displayed.
            Enqueue(
                modal,
                onShown: isReported ? () => Analytics.LogIAPScreenPack($"{product}", "auto", $"{product}") : null
            );
        }
    }

    private void CheckRewardNotClaimedEvent(PlayerWorldEventOperation worldEvent)
    {
        if (worldEvent.ShouldClaimRewardsNotClaimed())
        {
            // The claim happens while the arguments are built, before the window is queued; the
            // title alone differs from the ranking rewards.
            EnqueueRewards(
                worldEvent.ClaimRewardsNotClaimed(),
                LocalizationManager.GetLocalize(LocalizeKeys.ClaimRewardAfterEventTitle)
            );
        }
    }

    private void CheckRewardRankEvent(PlayerWorldEventOperation worldEvent)
    {
        if (worldEvent.ShouldClaimRewardsRanking())
        {
            // The rank comes from the claim itself and goes into the window's title.
            var (rewards, rank) = worldEvent.ClaimRewardsRank();
            EnqueueRewards(rewards, LocalizationManager.Format(LocalizeKeys.YourRankPreviousEvent, rank));
        }
    }

    private void CheckSaveLoadRewards()
    {
        var general = Saves.PlayerGeneralOperation;
        // Needs a signed-in player, a gift still due in the settings and none noted in the general
        // save; either record alone stops a second one.
        if (
            AuthenticationManager.Instance.NotLoggedIn
            || !Settings.ShouldReceiveLoginRewards
            || general.IsReceivedLoggedInRewards
        )
        {
            return;
        }

        var reward = new ResourceData(MoneyType.Gem, Constants.RewardGemForSaveLoad);
        Saves.PlayerResourceOperation.AddResource(reward, ResourceEarnSourceType.SaveLoadReward);
        // The settings are saved on their own and the general record with Saves.Save. Both are
        // written before the window is queued, so the gift counts as given even if the window
        // never shows.
        Settings.SetShouldReceiveLoginRewards(false);
        Settings.SaveData();
        general.SetReceiveLoginReward();
        Saves.Save();
        // The user is known to exist here, since the guard above has turned away anyone not logged
        // in.
        SignInGift.NoteGivenTo(AuthenticationManager.Instance.CurrentUser!.UserId);
        EnqueueRewards([reward], LocalizationManager.GetLocalize(LocalizeKeys.LoggedInRewardTitle));
    }

    private void EnqueueRewards(ResourceData[] rewards, string title) =>
        Enqueue(ModalIds.ReceivedItems, new ReceivedItemsModal.Data(rewards, title));

    /// <summary>The player is asked on buying the last stall but one.</summary>
    private void CheckRating(int stallId, int stallLevel)
    {
        var trigger = DataConfigManager.Instance.Load<RatingTriggerConfig>().Data;
        // With 6 stalls this matches stallId 5, and only at level 1, so later upgrades of that
        // stall don't ask again. Checks without a purchase carry level 0 and never match. The
        // daily stamp is read here but not set.
        if (
            stallLevel == 1
            && stallId == Gameplay.CurrentStalls.Count - 1
            && Gameplay.CurrentWorldId >= trigger.UnlockWorldId
            && Gameplay.CurrentStageId >= trigger.UnlockStageId
            && Settings.ShouldDailyDisplay(DailyDisplayPopupType.Rating)
        )
        {
            Enqueue(ModalIds.Rating);
        }
    }
}
