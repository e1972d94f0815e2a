/*
 * Plays stretches of a stage as a player would, by taps on nodes and named widgets with waits
 * between them, then checks the live game objects, balances and saves. Each test starts its own
 * player, with Player.At or on a stage already trading through StageShortcuts, and disposes it at
 * the end. The game's singletons answer for the stage that player runs, so they are read only once
 * it has started, and stage objects are fetched again after a restart.
 */
namespace Runtime.Tests;

public sealed class StageJourneys
{
    /// <summary>
    /// Reads the instance at each use rather than keeping it, so a test that restarts its player
    /// does not hold on to an earlier manager.
    /// </summary>
    private static GameplayManager Gameplay => GameplayManager.Instance;

    [Fact]
    public void First_stall_is_bought_opened_and_earns_gold_that_is_still_there_after_a_restart()
    {
        using var player = Player.At(world: 1, stage: 1);
        var stall = Gameplay.CurrentStalls[0];
        Assert.False(player.Sees("stall-1-tag"));

        player.WaitFor("stall-1-tag");
        Assert.NotEmpty(Gameplay.CurrentGuests[0].Orders);
        Assert.True(stall.Tag.IsNotifying);
        player.Tap(stall.Node);
        player.Tap("stall-1/buy");
        // The gold left once the stall is paid for, against which every later amount is measured.
        // Ten seconds on it is unchanged, as a bought stall earns nothing while its crate stands
        // unopened.
        var change = player.Gold;
        player.Wait(10);
        Assert.Equal(change, player.Gold);

        player.Tap(Assert.Single(player.OnStage<NewBox>()).Node);
        player.WaitUntil(() => Gameplay.CharacterMain.ProducedOrder is not null);
        // Stops at the first rise in gold, so the exact sum below is one dish's base profit; a
        // longer wait could let in a second sale.
        player.WaitUntil(() => player.Gold > change);
        Assert.Equal(change + stall.ConfigData.BaseGoldProfit, player.Gold);

        player.Restart(after: TimeSpan.FromSeconds(5));
        // Equality also shows that the restart itself pays nothing extra.
        Assert.Equal(change + stall.ConfigData.BaseGoldProfit, player.Gold);
        Assert.True(Gameplay.CurrentStalls[0].IsAvailable);
    }

    [Fact]
    public void Panel_levels_up_by_click_and_by_holding_and_a_star_brings_a_gem_and_a_machine()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 3, stallLevel: 1, withUpgrades: false);
        var stall = Gameplay.CurrentStalls[0];
        player.SetBalance(MoneyType.Gold, 0);
        player.Tap(stall.Node);
        Assert.False(stall.UI.UpgradeButton.IsInteractable);

        // Taken before any level is bought, so the star reached by holding must account for
        // exactly one more of each.
        var (gems, stars) = (player.Balance(MoneyType.Gem), player.Saves.PlayerWorldOperation.TotalStar);
        player.SetBalance(MoneyType.Gold, 1_000_000);
        player.Tap("stall-1/buy");
        Assert.Equal(2, stall.PlayerData.Level);

        // Held down without a release, so the levels up to the star come from the hold alone.
        player.Press("stall-1/buy");
        player.WaitUntil(() => stall.PlayerData.Star == 1, timeout: 3);
        player.Release();
        Assert.Equal(
            (gems + 1, stars + 1),
            (player.Balance(MoneyType.Gem), player.Saves.PlayerWorldOperation.TotalStar)
        );

        // The crate is saved too: it must not open by itself, nor be lost.
        player.Restart();
        // The stall held so far belongs to the game before the restart.
        stall = Gameplay.CurrentStalls[0];
        Assert.Single(stall.Machines, machine => machine.IsRealActive);
        player.Tap(Assert.Single(player.OnStage<NewBox>()).Node);
        Assert.Equal(2, stall.Machines.Count(machine => machine.IsRealActive));
    }

    /// <summary>
    /// Levels 9 and 10 stand on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void The_first_stages_machine_guide_stands_until_the_first_stall_reaches_level_ten(int level, bool isShown)
    {
        using var player = StageShortcuts.StartTrading(1, 1, stallLevel: level);
        player.Wait(1);

        Assert.Equal(isShown, player.Sees("machine-guide"));
    }

    [Fact]
    public void A_gem_ad_offer_counts_its_ten_seconds_down_over_the_machine_and_then_goes()
    {
        using var player = StageShortcuts.StartTrading(1, 3);
        var machine = Gameplay.CurrentStalls[0].Machines[0];
        var offer = machine.ShowGemAds();
        player.Wait(0.1f);
        Assert.InRange(player.Find<ProgressBar>("gem-ads-offer/countdown").Value, 0.97f, 1);

        // About 5.1 of the ten seconds have now gone, which leaves roughly 0.49 of the bar. The
        // wait after the tap brings it to at least 10.6, past the end.
        player.Wait(5);
        Assert.InRange(player.Find<ProgressBar>("gem-ads-offer/countdown").Value, 0.45f, 0.5f);
        player.Tap(offer.Node);
        Assert.True(player.Sees("gem-ads-offer"));
        player.Wait(5.5f);

        Assert.False(player.Sees("gem-ads-offer"));
        Assert.DoesNotContain(offer, player.OnStage<AdsStall>());
    }

    [Fact]
    public void An_angler_who_fished_takes_a_fish_home_and_puts_it_away_when_gone()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 2);
        Guest? leaver = null;
        player.WaitUntil(
            () => (leaver = player.OnStage<Guest>().Find(IsLeavingAfterFishing)) is not null,
            timeout: 900
        );

        // The lambda above keeps the guest it found, so these checks look at the very one that
        // ended the wait.
        Assert.True(leaver!.HaveFish!.IsShown);
        Assert.DoesNotContain(
            player.OnStage<Guest>(),
            guest => guest != leaver && guest is { HasFished: false, HaveFish.IsShown: true }
        );

        player.WaitUntil(() => !leaver.IsAlive, timeout: 120);
        Assert.False(leaver.HaveFish.IsShown);

        static bool IsLeavingAfterFishing(Guest guest) =>
            guest is { HasFished: true, CurrentState: GuestStateType.WalkAway, HaveFish: not null };
    }

    [Fact]
    public void Bought_upgrades_bring_staff_and_open_every_place_for_guests()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 3, withUpgrades: false);
        var stage = Gameplay.StageContainer!;
        // Without a locked point at the start, the check that all places are open at the end would
        // prove nothing.
        Assert.Contains(stage.ReceiveOrderPoints, point => !point.IsUnlocked);

        foreach (var upgrade in Gameplay.UpgradeConfigItems)
        {
            var workers = Gameplay.CurrentCharacters.Count;
            StageShortcuts.GrantUpgrade(upgrade.UpgradeId);
            player.Wait(1);
            // An upgrade alone adds nobody: the count may grow only when its crate is tapped
            // below.
            Assert.Equal(workers, Gameplay.CurrentCharacters.Count);
            player.OnStage<NewBox>().ForEach(crate => player.Tap(crate.Node));
            Assert.Empty(player.OnStage<NewBox>());
        }

        Assert.Equal(1 + stage.StaffSpawnPoints.Count, Gameplay.CurrentCharacters.Count);
        // Inactive places are included, or one still locked and hidden would be passed over.
        Assert.All(stage.Node.FindAllBelow<GuestPlace>(includeInactive: true), place => Assert.True(place.IsUnlocked));
        new Trade(player).AssertFlows(300);
    }

    [Fact]
    public void Vip_lands_by_helicopter_is_served_and_flies_off()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 5);
        // Made before the order is accepted, so that it records all six servings.
        var trade = new Trade(player);
        Assert.True(Gameplay.IsUnlockedInCurrentStage());
        player.AcceptVIPOrder(quantity: 6);

        player.WaitUntil(() => Gameplay.CurrentGuests.Any(guest => guest.IsVIP), timeout: 300);
        var vip = Gameplay.CurrentGuests.Single(guest => guest.IsVIP);
        Assert.InRange(
            Vector3.Distance(Assert.Single(player.OnStage<HelicopterController>()).Node.Position, vip.Node.Position),
            0,
            1
        );

        player.WaitUntil(() => vip.CurrentState == GuestStateType.WalkAway, timeout: 600);
        Assert.Equal(6, trade.Served.Count(serving => serving.IsVIP));
        player.WaitUntil(() => !vip.IsAlive);
        // The helicopter stays busy after its guest is gone, until it has left the stage itself.
        Assert.True(Gameplay.IsHelicopterBusy);
        player.WaitUntil(() => player.OnStage<HelicopterController>().Count == 0);
        Assert.Empty(player.Saves.PlayerGeneralOperation.PendingVIPOrders!);
    }

    [Fact]
    public void Tips_are_collected_by_tap_until_a_pet_takes_over_and_carries_dishes_too()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 3);
        player.Saves.PlayerVaultOperation.UnlockVault(
            DataConfigManager.Instance.Load<VaultConfig>().Data.GetVaultConfigItem(StatType.TipRate)
        );
        var tips = Gameplay.StageContainer!.TipPoints;

        player.WaitUntil(() => tips.Any(point => point.HaveTip), timeout: 300);
        var tip = tips.First(point => point.HaveTip);
        // Worked out before the tap, which empties the point. Sales may add gold meanwhile, hence
        // at least this much rather than exactly.
        var expected = player.Gold + tip.GoldTip;
        player.Tap(tip.Node, wait: 0.05f);
        Assert.False(tip.HaveTip);
        Assert.True(player.Gold >= expected);

        StageShortcuts.EquipPet(10);
        var trade = new Trade(player);
        player.WaitUntil(() => tips.Any(point => point.HaveTip), timeout: 300);
        // Nothing is tapped from here on, so the points can only be emptied by the pet.
        player.WaitUntil(() => !tips.Any(point => point.HaveTip), timeout: 300);
        player.WaitUntil(() => trade.Served.Exists(serving => serving.Deliverer is Pet), timeout: 300);
    }
}
