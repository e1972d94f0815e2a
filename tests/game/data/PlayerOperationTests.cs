/*
 * Checks the rules of the player operations (grants, spending, offers, waits, resets) against a
 * game built from RulesOnlyGame, with no screen consulted. A test puts the player in a state
 * through the operations or by writing straight into Saves.PlayerData, moves the game's clock with
 * Pass or Away, and then asks the operations what they now allow. Limits and periods mostly come
 * from DataConfigManager, so the expected values follow the configuration instead of repeating its
 * numbers. Config items built inside a test stand in where exact limits matter. Order counts
 * throughout: stage, stalls and stamps must be in place before the question that depends on them.
 */
namespace Runtime.Tests;

public sealed class PlayerOperationTests : IDisposable
{
    private const ResourceEarnSourceType Gift = ResourceEarnSourceType.GiftCode;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one, theory rows
    /// included, starts from its own game and disposes it afterwards.
    /// </summary>
    private readonly RulesOnlyGame _game = new();

    /// <summary>
    /// Looked up through Instance on each use and not kept in a field, so that a test which calls
    /// Restart goes on with whatever manager is current then.
    /// </summary>
    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    private static PlayerResourceOperation Resources => Saves.PlayerResourceOperation;

    private static PlayerShopOperation Shop => Saves.PlayerShopOperation;

    private static PlayerWorldOperation World => Saves.PlayerWorldOperation;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Grants_go_to_whoever_owns_their_kind()
    {
        // A random kind is settled at the grant: three units give three rows, and the rows
        // returned name the costumes actually drawn. That is why they can be compared, in order,
        // with the equipment stored.
        var drawn = Resources.AddResource(new ResourceId(ResourceType.RandomCostume, (int)RarityType.Epic), 3, Gift);
        Assert.Equal(
            [RarityType.Epic, RarityType.Epic, RarityType.Epic],
            drawn.Select(row => row.ResourceId.GetRarity())
        );
        Assert.Equal(
            drawn.Select(row => (int)row.Id),
            Saves.PlayerData.Resource.Equipments.Values.Select(item => item.CostumeId)
        );

        // Kinds with nothing random come back exactly as given, though each ends up with a
        // different owner. The totals below are 3 drawn costumes plus 1 entry for costume 1005,
        // whose amount of 2 does not make two entries; 1 pet entry for 5 eggs; and 10 starting
        // gems plus 40.
        var outfit = new ResourceId(ResourceType.StaffCostume, 1);
        ResourceData[] bundle =
        [
            new(ResourceType.Costume, 1005, 2),
            new(ResourceType.Egg, 2, 5),
            new(outfit, 1),
            new(MoneyType.Gem, 40),
        ];
        Assert.Equal(bundle, Resources.AddResources(bundle, Gift));
        Assert.Equal(
            (4, 1, 50),
            (
                Saves.PlayerData.Resource.Equipments.Count,
                Saves.PlayerPetOperation.GetPets().Count,
                (int)Resources.GetTotalGemEarned()
            )
        );
        // The staff outfit granted in the bundle is now owned, so it can't be granted again.
        Assert.False(Resources.CanAddMoreResourceId(outfit));

        // In an event world, gold and boosts must land on the event's side. The 3 units of giving
        // gold become 3000 event gold, and the boost must not show in the normal world.
        StageOnPaper.Play().IsInEventWorld = true;
        Resources.AddResources([new(ResourceType.GivingGold, 0, 3), new(ResourceType.BoostProfit, 1, 600)], Gift);
        Assert.Equal(3000, Resources.GetResource(MoneyType.GoldWorldEvent));
        Pass(200);
        Resources.AddResource(new ResourceData(ResourceType.BoostProfit, 1, 1800), Gift);
        // Boosts add up on what is left, not on what was first granted: 600 seconds less the 200
        // passed leaves 400, and 1800 more makes 2200.
        Assert.Equal(2200, Shop.GetRemainBoostProfitTotalSeconds(NormalProductId.BoostProfit1, isInEvent: true));
        Assert.False(Shop.IsActiveNormalBoostProfit(NormalProductId.BoostProfit1, isInEvent: false));
    }

    [Fact]
    public void Spending_is_unchecked_and_income_is_tallied_as_time()
    {
        // A quest registered by hand serves as the probe for spending: it must count the full 16
        // gems, although only 10 were held.
        var gemQuest = new PlayerQuestData();
        QuestManager.Instance.AddQuest(QuestType.SpendGem.GetQuestIdentityId(0), gemQuest);
        // The two currencies end differently when more is taken than is held. Gems go below zero,
        // 10 - 16 = -6, while pet food ends at 0. Callers therefore have to check the price in
        // gems before they spend.
        Resources.RemoveResource(MoneyType.Gem, 16, ResourceSpendSourceType.Shop);
        Resources.RemoveResource(MoneyType.PetFood, 3, ResourceSpendSourceType.Shop);
        Assert.Equal(
            (-6, 0, 16),
            (
                (int)Resources.GetResource(MoneyType.Gem),
                (int)Resources.GetResource(MoneyType.PetFood),
                gemQuest.CurrentValue
            )
        );

        // Earned gold is tallied as the time the stage would need to earn it. With an income of
        // 10, an order of 50 is worth 5, stored times a billion. The tip added before the income
        // is set and the gift leave no entry, and ignoreTracking does not keep the order out of
        // this tally.
        var stage = StageOnPaper.Play();
        Resources.AddResource(MoneyType.Gold, 50, ResourceEarnSourceType.GetTip);
        stage.Income = 10;
        Resources.AddResource(MoneyType.Gold, 50, ResourceEarnSourceType.CompleteOrder, ignoreTracking: true);
        Resources.AddResource(MoneyType.Gold, 50, Gift);
        Assert.Equal(
            new(ResourceEarnSourceType.CompleteOrder, 5_000_000_000),
            Assert.Single(Saves.PlayerData.General.TimeCurrency)
        );
    }

    [Fact]
    public void A_grant_below_zero_takes_at_most_what_is_held()
    {
        // Gold goes 300, then 200, then 0: the last amount is minus ten to the thirtieth, far
        // beyond a long, so the limit has to hold in BigInteger arithmetic. Pet food takes the
        // same amount without any grant before it.
        StageOnPaper.Play();
        Resources.AddResource(MoneyType.Gold, 300, Gift);
        Resources.AddResource(MoneyType.Gold, -100, Gift);
        Resources.AddResource(MoneyType.PetFood, BigInteger.Parse("-1" + new string('0', 30)), Gift);
        Resources.AddResource(MoneyType.Gold, BigInteger.Parse("-1" + new string('0', 30)), Gift);

        Assert.Equal(
            (0, 0),
            ((int)Resources.GetResource(MoneyType.Gold), (int)Resources.GetResource(MoneyType.PetFood))
        );
    }

    [Fact]
    public void World_number_keeps_rising_when_the_looks_repeat()
    {
        // The first number is the look passed to SetStageId, which runs from 1 to 8 and starts
        // over; the last is the world number expected, which does not. After look 8 in world 8,
        // look 1 means world 9 and look 2 world 10. A change of stage under the same look leaves
        // the world as it is.
        foreach (
            var (look, stage, world) in new[] { (6, 1, 6), (8, 1, 8), (8, 12, 8), (1, 1, 9), (1, 2, 9), (2, 1, 10) }
        )
        {
            // Completed anew before each move, because a move must clear it even when only the
            // stage changes, as from 8-1 to 8-12.
            World.CompleteUpgrade(4);
            World.SetStageId(look, stage);
            Assert.Equal(
                (world, look % 8 + 1, false),
                (World.CurrentWorldId, World.CalculateNextVisualWorldId(), World.IsCompletedUpgrade(4))
            );
        }
    }

    /// <summary>
    /// At the unlock stage itself the offer also needs the stall level and the upgrade, and the
    /// first four rows miss one condition each until the fourth meets them all. From stage 6 on
    /// neither is asked for, so level 0 without the upgrade still shows it. The last world is
    /// inclusive: shown in 3, gone in 4.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 99, true, false)]
    [InlineData(2, 5, 9, true, false)]
    [InlineData(2, 5, 10, false, false)]
    [InlineData(2, 5, 10, true, true)]
    [InlineData(2, 6, 0, false, true)]
    [InlineData(3, 1, 0, false, true)]
    [InlineData(4, 1, 0, false, false)]
    public void Offer_shows_from_its_unlock_point_to_its_last_world(
        int world,
        int stage,
        int level,
        bool hasUpgrade,
        bool isShown
    )
    {
        // WorldIdDuration acts as the number of the last world, not as a count from UnlockWorldId:
        // three worlds counted from 2 would still include world 4, where the offer must be hidden.
        var offer = new IAPConfigItem
        {
            UnlockWorldId = 2,
            UnlockStageId = 5,
            RequireStallId = 3,
            RequireStallLevel = 10,
            RequireUpgradeId = 7,
            WorldIdDuration = 3,
        };
        // The stage comes first because moving to a stage clears completed upgrades; set last, it
        // would undo the state prepared here.
        World.SetStageId(world, stage);
        World.Stalls[3] = new PlayerStallData { Level = level };
        // Another upgrade is completed in the negative rows, so that they fail for lacking number
        // 7 and not for having no upgrades at all.
        World.CompleteUpgrade(hasUpgrade ? 7 : 8);

        Assert.Equal(isShown, Shop.CanShowOfferConsideringExpiry(offer));
    }

    [Fact]
    public void Offers_expire_sell_out_and_are_counted_by_their_whole_id()
    {
        World.SetStageId(1, 1);
        var timed = new IAPConfigItem
        {
            ProductId = IAPProductId.PremiumStarterPack,
            ShouldCountTime = true,
            Duration = 100,
        };
        Assert.True(Shop.CanShowOfferConsideringExpiry(timed));
        // The end is inclusive: at exactly 100 seconds the offer still shows, and at 101 it is
        // gone.
        Pass(100);
        Assert.True(Shop.CanShowOfferConsideringExpiry(timed));
        Pass(1);
        Assert.False(Shop.CanShowOfferConsideringExpiry(timed));

        // This check looks at purchases and unlocking but not at time, so the expired offer still
        // passes it. Buying the normal starter pack then closes the premium one too.
        Assert.True(Shop.CanShowOfferBasedOnBuyTimeAndUnlockCondition(timed));
        Shop.AddIAPProduct(IAPProductId.NormalStarterPack);
        Assert.False(Shop.CanShowOfferBasedOnBuyTimeAndUnlockCondition(timed));

        // The purchase has to survive being stored and read back under its own id, without making
        // another product count as bought.
        Shop.AddIAPProduct(IAPProductId.AdsTicket2);
        _game.Restart();
        Assert.Equal(
            (true, false),
            (Shop.IsBought(IAPProductId.AdsTicket2), Shop.IsBought(IAPProductId.FishingEventPass))
        );
    }

    [Fact]
    public void Piggy_bank_fills_once_per_upgrade_to_its_cap_and_resets_on_its_own_beat()
    {
        var bank = DataConfigManager.Instance.Load<PiggyBankConfig>().Data;
        // Completed before the bank is triggered, so it must add nothing: the total after upgrade
        // 901 is a single bonus. Completing 901 a second time returns false and pays nothing.
        World.CompleteUpgrade(900);
        Assert.True(Shop.CheckAndTriggerPiggyBank());
        Assert.Equal((true, false), (World.CompleteUpgrade(901), World.CompleteUpgrade(901)));
        Assert.Equal(bank.BonusEachUpgrade, Shop.GetCurrentPiggyBankGem());
        // One gem short of the cap, so that the next bonus reaches it and anything above is cut
        // off.
        Saves.PlayerData.Shop.PiggyBankData.CurrentGem = bank.MaxGemMilestone - 1;
        World.CompleteUpgrade(902);
        Assert.Equal(bank.MaxGemMilestone, Shop.GetCurrentPiggyBankGem());

        // Resets keep to the rhythm set at the trigger and don't restart from the moment of the
        // reset. After 2.5 periods the next beat is half a period away, which is the hours times
        // 1800 seconds.
        Pass(bank.TimeResetHours * 3600 * 2.5);
        Assert.True(Shop.ShouldResetPiggyBank());
        Shop.ResetPiggyBank();
        Assert.Equal(
            (0, bank.TimeResetHours * 1800d),
            (Shop.GetCurrentPiggyBankGem(), Shop.GetRemainTimeToResetPiggyBank())
        );
    }

    /// <summary>
    /// The clock is put three years ahead, stamps are made there, and the clock is set back. Both
    /// rows must then behave alike: one goes on in the running game, the other reads the stamps
    /// back after a restart.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Times_set_while_the_clock_was_ahead_hold_nothing_back_for_longer_than_their_period(bool isRestarted)
    {
        var bankPeriod = DataConfigManager.Instance.Load<PiggyBankConfig>().Data.TimeResetHours * 3600d;
        var sevenDays = DataConfigManager.Instance.Load<SevenDaysConfig>().Data.Duration;
        var timed = new IAPConfigItem
        {
            ProductId = IAPProductId.PremiumStarterPack,
            ShouldCountTime = true,
            Duration = 100,
        };
        World.SetStageId(1, 1);
        var threeYears = TimeSpan.FromDays(3 * 365.25).TotalSeconds;
        // Earlier marks are dropped here and on the bank below, so that the offer and the bank
        // start counting while the clock is ahead.
        Saves.PlayerData.Shop.TriggeredIAPPackageMilestone.Clear();
        Pass(threeYears);
        Saves.PlayerData.Shop.PiggyBankData.Triggered = false;
        Assert.True(Shop.CheckAndTriggerPiggyBank());
        Assert.True(Shop.CanShowOfferConsideringExpiry(timed));
        var (events, daily) = (Saves.PlayerData.Event, Saves.PlayerData.DailyRewards);
        (events.SevenDaysTriggered, events.SevenDaysTriggeredTime) = (true, TimeManager.Instance.Now);
        daily.LastTimeResetDailySpin = TimeManager.Instance.Now;
        daily.Subscription7DayNextClaimTime = TimeManager.Instance.Now.AddHours(1);
        // Forced, so that the stamps are written before the restarted row has to read them back.
        Saves.Save(forceSave: true);

        _game.Away(TimeSpan.FromSeconds(-threeYears));
        if (isRestarted)
        {
            _game.Restart();
        }

        // Has to run before the daily checks: afterwards the spin stamp equals the present moment
        // exactly, and the subscription's claim is at most a day away.
        Saves.PlayerDailyRewardsOperation.BringBackTimes();
        // The upper bounds are the point: a remaining time worked out from an untouched stamp
        // would be about 94.7 million seconds too long.
        Assert.InRange(Shop.GetRemainTimeToResetPiggyBank(), 1, bankPeriod);
        Assert.InRange(Shop.GetRemainTimeToStopTheIAPPackage(timed), 99, 100);
        Assert.InRange(Saves.PlayerSevenDaysEventOperation.GetRemainTime(), sevenDays - 1, sevenDays);
        Assert.Equal(TimeManager.Instance.Now, Saves.PlayerData.DailyRewards.LastTimeResetDailySpin);
        Assert.InRange(Saves.PlayerDailyRewardsOperation.GetSubscription7DayRemainTime(), 0, TimeConstant.SecondOfDay);

        // One bank period is counted in hours, so it also outlasts the offer's 100 seconds, and
        // one step settles both.
        Pass(bankPeriod + 1);
        Assert.True(Shop.ShouldResetPiggyBank());
        Assert.False(Shop.CanShowOfferConsideringExpiry(timed));
    }

    [Fact]
    public void Ad_waits_and_resets_stamped_while_the_clock_was_ahead_wait_at_most_their_own_time()
    {
        const NormalProductId Ladder = NormalProductId.GachaLevelUp;
        var wait = DataConfigManager.Instance.Load<ShopGachaLevelUpConfig>().GetData(Ladder).WaitingTimeInterval;
        var outfit = new StaffCostumeConfigItem { DelayBetweenWatchAds = 100 };
        var shelf = new ShopNormalConfigItem { ProductId = NormalProductId.GachaLevelUp, ResetInterval = 3600 };
        var helper = DataConfigManager.Instance.GetHelperConfig().Data;
        var threeYears = TimeSpan.FromDays(3 * 365.25).TotalSeconds;
        Pass(threeYears);
        Shop.WatchAdsGachaLevelUp(Ladder);
        Saves.PlayerCostumeOperation.WatchAdsStaffCostume(1);
        // Written directly, since these resets are being tested for how they read a stamp, not for
        // how they make it.
        Saves.PlayerData.Shop.LastTimeNormalReset[shelf.ProductId] = TimeManager.Instance.Now;
        (Saves.PlayerData.General.LastTimeFreeResetHelper, Saves.PlayerData.General.LastTimeWatchAdsResetHelper) = (
            TimeManager.Instance.Now,
            TimeManager.Instance.Now
        );

        _game.Away(TimeSpan.FromSeconds(-threeYears));
        Assert.InRange(Shop.GetRemainTimeToWatchAdsGachaLevelUp(Ladder), wait - 1, wait);
        Assert.InRange(Saves.PlayerCostumeOperation.GetRemainTimeToWatchAdsStaffClaim(1, outfit), 99, 100);
        Assert.InRange(Saves.PlayerHelperOperation.RemainTimeToWatchAdsReset(), 1, helper.TimeIntervalToDelay);
        // Setting the clock back must not open the resets at once either: they wait their full
        // interval from now.
        Assert.False(Shop.ShouldResetNormalShop(shelf) || Saves.PlayerHelperOperation.CanResetFree());

        Pass(Math.Max(helper.IntervalToReset, shelf.ResetInterval) + 1);
        Assert.True(Shop.ShouldResetNormalShop(shelf) && Saves.PlayerHelperOperation.CanResetFree());
        // The day's limit of ads may already be reached, depending on the configuration. The wait
        // is over in both cases, so either answer will do.
        Assert.True(Shop.CanWatchAdsGachaLevelUp(Ladder) || Shop.IsMaxTimeWatchAdsDailyGachaLevelUp(Ladder));
        Assert.True(Saves.PlayerCostumeOperation.CanWatchAdsStaffClaim(1, outfit));
    }

    [Fact]
    public void Stamps_saved_years_ahead_hold_back_no_claim_ad_or_count_for_longer_than_their_own_period()
    {
        var (data, general) = (Saves.PlayerData, Saves.PlayerGeneralOperation);
        // Settings of the test's own, with a save callback that does nothing, so that their stamps
        // can be set without going through the saved player.
        var device = new PlayerSettingsData();
        var settings = new PlayerSettingsOperation(device, () => { });
        var fishing = Saves.PlayerFishingEventOperation;
        var helper = DataConfigManager.Instance.GetHelperConfig().Data;
        var defaults = DataConfigManager.Instance.GetDefaultConfig().Data;
        var bait = fishing.Config.GeneralTuning.BaitAccrueIntervalSeconds;
        var gemWait = DataConfigManager.Instance.Load<ShopIntervalRewardsConfig>().GetData(ShopDailyRewardType.Gem);
        RemoteConfigManager.Instance.Initialize().Forget();
        // Interstitials need this tutorial and the trigger flag below as well; without them that
        // row would stay shut for a reason other than its stamp.
        data.General.CompletedTutorialIds.Add(TutorialId.UnlockVault);
        data.General.TriggeredInterstitialAds = true;
        var ahead = TimeManager.Instance.Now.AddYears(3);
        var days = general.DaysOfPlaying;

        (string Stamp, double Period, Action SetAhead, Func<bool> IsOpen)[] stamps =
        [
            (
                "the shop's free gems",
                gemWait.IntervalTime,
                () => data.Shop.NextTimeClaimShopDailyRewards[ShopDailyRewardType.Gem] = ahead,
                () => Shop.CanClaimDailyRewards(ShopDailyRewardType.Gem)
            ),
            (
                "the fast upgrade's ad",
                defaults.FastUpgradeAdsInterval,
                () => device.LastTimeShowFastUpgradeAds = ahead,
                settings.ShouldDisplayFastUpgradeByAds
            ),
            (
                "a daily popup",
                TimeConstant.SecondOfDay,
                () => device.DailyDisplayPopups[DailyDisplayPopupType.StarterPack] = ahead.TimeInSeconds() / 86400,
                () => settings.ShouldDailyDisplay(DailyDisplayPopupType.StarterPack)
            ),
            (
                "the spacing of interstitials",
                Constants.InterstitialAdsCooldown,
                () => data.General.LastTimeShowAds = ahead,
                general.ShouldDisplayInterstitialAds
            ),
            (
                "the days of playing",
                TimeConstant.SecondOfDay,
                () => data.General.LastTimeRecordDaysOfPlaying = ahead,
                () =>
                {
                    // Days are counted only while playing time is added, so the question has to
                    // add a second itself. The bait row works likewise and accrues before it
                    // looks.
                    general.AddSecondsOfPlaying(1);
                    return general.DaysOfPlaying > days;
                }
            ),
            (
                "the helper's visit",
                helper.HelperDuration + helper.HelperWaitingInterval,
                () => data.General.LastTimeInviteHelp = ahead,
                Saves.PlayerHelperOperation.IsAvailableToInvite
            ),
            (
                "the fishing bait that comes with time",
                bait,
                () => fishing.Data.LastBaitAccrueTime = ahead,
                () =>
                {
                    fishing.CheckAndAccrueBaitByTime();
                    return fishing.PendingTimeBait > 0 && fishing.GetRemainSecondsToNextTimeBait() <= bait;
                }
            ),
            (
                "the time spent in a world event",
                0,
                () => data.MiningWorldEvent.TimeStartEnterEvent = ahead,
                () => Saves.PlayerMiningWorldEventOperation.GetTimeLastInEvent() is >= 0 and <= 1
            ),
        ];
        // As though saved while the clock was ahead, then set back, and looked at once.
        Assert.All(stamps, stamp => stamp.SetAhead());
        // The answers are dropped on purpose. This first look is where the code meets a stamp from
        // the future, and the periods below are counted from this moment.
        Assert.All(stamps, stamp => stamp.IsOpen());

        // One clock serves all rows, shortest period first, and advances only by the difference. A
        // period of 0 is checked at second 1; two rows of a day each are both checked at 86401,
        // the second after a step of 0.
        var passed = 0d;
        foreach (var (stamp, period, _, isOpen) in stamps.OrderBy(stamp => stamp.Period))
        {
            Pass(period + 1 - passed);
            passed = period + 1;
            Assert.True(isOpen(), $"Still held back after its period: {stamp}.");
        }
    }

    [Fact]
    public void Ad_ladder_climbs_to_its_top_and_a_reset_renews_only_the_allowance()
    {
        const NormalProductId Product = NormalProductId.GachaLevelUp;
        var ladder = DataConfigManager.Instance.Load<ShopGachaLevelUpConfig>().GetData(Product);
        foreach (var level in ladder.Levels[..^1])
        {
            // ToList runs the watches here, once and in order. The first true must be the last
            // answer, so no ad before the required number raises the level. The clock stands still
            // meanwhile: watching counts even where the wait would not yet offer an ad.
            var rises = Enumerable
                .Range(0, level.AdsRequiredToNext)
                .Select(_ => Shop.WatchAdsGachaLevelUp(Product))
                .ToList();
            Assert.Equal(rises.Count - 1, rises.IndexOf(true));
        }

        // The left side really watches one more ad at the top level: it raises nothing, and no
        // further ad is offered until the reset. The reset gives ads back but leaves the level at
        // the top.
        Assert.False(Shop.WatchAdsGachaLevelUp(Product) || Shop.CanWatchAdsGachaLevelUp(Product));
        Shop.ResetGachaLevelUp(Product);
        Assert.True(Shop.CanWatchAdsGachaLevelUp(Product) && !Shop.ShouldResetGachaLevelUp(Product));
        Assert.Equal(ladder.Levels[^1].Level, Shop.GetGachaLevelUpData(Product).GetLevel());
    }

    [Fact]
    public void Helper_unlocks_with_its_stalls_then_stays_asks_and_comes_back()
    {
        var config = DataConfigManager.Instance.GetHelperConfig().Data;
        var helper = Saves.PlayerHelperOperation;
        World.SetStageId(config.OpenedWorldId, config.OpenedStageId);
        for (var stall = 1; stall <= config.OpenedStallNumber; stall++)
        {
            Assert.False(helper.IsTriggered);
            // A stall counts only from level 1. The next one is unlocked at level 0, so with a
            // required number of 2 the second pass starts with two unlocked stalls and the helper
            // must still be absent.
            World.Stalls[stall] = new PlayerStallData { IsUnlocked = true, Level = 1 };
            World.Stalls[stall + 1] = new PlayerStallData { IsUnlocked = true };
            helper.CheckAndTriggerInviteHelper(config.OpenedWorldId, config.OpenedStageId, fromSetStage: false);
        }

        // The helper is generated once; asking again straight away changes nothing and returns
        // false.
        Assert.True(helper.IsTriggered && helper.CheckAndRegenerateHelper() && !helper.CheckAndRegenerateHelper());
        helper.StartInvite(1);
        Assert.InRange(helper.GetCurrentHelperConfigItem().RequireWorldId, 1, config.OpenedWorldId);
        // The stay includes its last second, and the question whether to extend follows one second
        // later.
        Pass(config.HelperDuration);
        Assert.Equal((true, false, false), Phase());
        Pass(1);
        Assert.Equal((false, true, false), Phase());
        helper.DeclineExtend();
        Assert.Equal((false, false, false), Phase());
        // The wait runs from the end of the stay, not from the refusal: the second already spent
        // on the question counts, so the interval less 1 is enough.
        Pass(config.HelperWaitingInterval - 1);
        Assert.Equal((false, false, true), Phase());

        (bool, bool, bool) Phase() =>
            (helper.IsInInvitedDuration(), helper.IsInWaitingAskExtendDuration(), helper.IsAvailableToInvite());
    }

    [Fact]
    public void Fast_upgrades_start_at_stage_four_and_are_rationed_by_the_day()
    {
        var settings = Saves.PlayerSettingsOperation;
        RemoteConfigManager.Instance.Initialize().Forget();
        World.SetStageId(1, 3);
        Assert.False(settings.ShouldDisplayFastUpgradeStall(isEvent: false));
        World.SetStageId(1, 4);
        // Uses up the day's allowance exactly, checking before each use that one is left. The
        // event has an allowance of its own, so it still offers upgrades afterwards.
        for (
            var left = DataConfigManager.Instance.GetDefaultConfig().Data.NumberFastUpgradeStallInDay;
            left > 0;
            left--
        )
        {
            Assert.True(settings.ShouldDisplayFastUpgradeStall(isEvent: false));
            settings.WatchAdsFastUpgradeStall(isEvent: false);
        }

        Assert.Equal(
            (false, true),
            (
                settings.ShouldDisplayFastUpgradeStall(isEvent: false),
                settings.ShouldDisplayFastUpgradeStall(isEvent: true)
            )
        );
        Pass(TimeConstant.SecondOfDay);
        Assert.True(settings.ShouldDisplayFastUpgradeStall(isEvent: false));
    }

    [Fact]
    public void Badges_only_improve_and_vip_orders_of_one_instant_stay_apart()
    {
        var general = Saves.PlayerGeneralOperation;
        // None and the bronze that follows silver are refused, since only a better badge replaces
        // the one held. Mining therefore keeps a single row with gold, and the Seaport badge must
        // not appear in it.
        EventBadge[] won = [EventBadge.None, EventBadge.Silver, EventBadge.Bronze, EventBadge.Gold];
        Assert.Equal(
            [false, true, false, true],
            won.Select(badge => general.TrySetBadge(EventId.Mining, EventMode.Hard, badge)).ToArray()
        );
        general.TrySetBadge(EventId.Seaport, EventMode.Normal, EventBadge.Bronze);
        Assert.Equal(new(32, EventBadge.Gold), Assert.Single(general.GetBadges(EventId.Mining)));

        // Both orders are accepted without the clock moving, so an id made from the time alone
        // would be shared. Progress and removal go by id, and Leo's order must be the one that
        // advances and stays.
        general.AcceptVIPOrder(new VIPGuestOrderData(), "Ivy");
        general.AcceptVIPOrder(new VIPGuestOrderData(), "Leo");
        general.IncrementVIPOrderProgress(general.PendingVIPOrders![1].Id);
        general.RemoveVIPOrder(general.PendingVIPOrders[0].Id);
        Assert.True(general.PendingVIPOrders is [{ GuestName: "Leo", CompletedQuantity: 1 }]);
    }

    [Fact]
    public void Interval_reward_offers_its_ads_only_during_the_wait()
    {
        var reward = DataConfigManager.Instance.Load<ShopIntervalRewardsConfig>().GetData(ShopDailyRewardType.Gem);
        Assert.Equal((true, false), State());
        Shop.ClaimDailyRewards(reward.Id);
        // The ads neither end nor shorten the wait: once they are used up, the reward can be
        // neither claimed nor sped along until the interval has passed.
        for (var ad = 0; ad < reward.WatchAds; ad++)
        {
            Assert.Equal((false, true), State());
            Shop.WatchAdsDailyReward(reward.Id);
        }

        Assert.Equal((false, false), State());
        Pass(reward.IntervalTime);
        Assert.Equal((true, false), State());

        (bool, bool) State() => (Shop.CanClaimDailyRewards(reward.Id), Shop.CanWatchAdsDailyRewards(reward.Id));
    }

    /// <summary>
    /// The first row is the only one that shows an ad, and each other row changes one thing: 60
    /// seconds is still too soon, 5 rewarded ads mark a keen watcher, and a purchase spares the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(4, 61, false, true)]
    [InlineData(4, 60, false, false)]
    [InlineData(5, 61, false, false)]
    [InlineData(4, 61, true, false)]
    public void Interstitials_spare_payers_and_keen_watchers_and_keep_their_distance(
        int watched,
        int seconds,
        bool hasPaid,
        bool isShown
    )
    {
        // Written before Initialize, which has to find the switch already in the data folder.
        File.WriteAllText(
            Path.Combine(GameHost.Current.Get<GameOptions>().DataFolder, LocalRemoteConfig.FileName),
            """{ "enable_interstitial_ads": true }"""
        );
        RemoteConfigManager.Instance.Initialize().Forget();
        Saves.PlayerData.General.WatchedRewardedAdsTime = watched;
        Saves.PlayerData.Shop.IAPBought[IAPProductId.BuyGem1] = hasPaid ? 1 : 0;
        World.SetStageId(1, 3);
        Saves.PlayerTrackingOperation.CompleteTutorialId(TutorialId.UnlockVault, followFlow: false);
        // Starts the spacing that the seconds are measured against, so it has to come before the
        // clock moves.
        Saves.PlayerGeneralOperation.SetWatchedAds(isRewarded: false);
        Pass(seconds);

        Assert.Equal(isShown, Saves.PlayerGeneralOperation.ShouldDisplayInterstitialAds());
    }

    [Fact]
    public void Vault_levels_only_once_unlocked_and_unlocking_again_keeps_the_level()
    {
        var (vaults, vault) = (Saves.PlayerVaultOperation, new VaultConfigItem { VaultId = 3 });
        // Raising a locked vault does nothing, not even unlock it. Unlocking gives level 1, the
        // raise makes it 2, and the second unlock leaves it at 2.
        vaults.IncreaseVaultLevel(vault);
        Assert.Equal(0, vaults.GetHighestUnlockedVault());
        vaults.UnlockVault(vault);
        vaults.IncreaseVaultLevel(vault);
        vaults.UnlockVault(vault);
        Assert.Equal((3, 2), (vaults.GetHighestUnlockedVault(), vaults.GetVaultLevel(3)));
    }

    /// <summary>
    /// Moves the game's clock instead of sleeping. Tests with exact limits, such as 100 against 101
    /// seconds, rely on it standing still between calls.
    /// </summary>
    private void Pass(double seconds) => _game.Clock.Advance(TimeSpan.FromSeconds(seconds));
}
