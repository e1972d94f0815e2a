/*
 * Plays the fishing event through its screen, from the home button to the catch, the refills, the
 * milestones and the way back to the market. A journey casts, holds the action button to reel in,
 * lets go, and then confirms or puts aside the result window. What the labels say is compared with
 * the saved progress and with the stage that is loaded. Progress and stage are reached through
 * static instances, so they belong to the player now running and are read only after that player
 * has started.
 */
namespace Runtime.Tests;

public sealed class FishingJourneys
{
    private const string Result = ModalIds.FishingEventFishResult;

    private static PlayerFishingEventOperation Fishing => SaveLoadManager.Instance.PlayerFishingEventOperation;

    [Fact]
    public void The_angler_is_the_players_chef_in_the_hat_and_clothes_worn_and_holds_only_the_rod()
    {
        int[] worn = [1003, 2003, 3003];
        // Equip takes the uid that AddEquipment hands back, not the costume id, so a piece must be
        // added to the save before it can be worn.
        using var player = Player.At(
            1,
            7,
            edit: saves =>
                Array.ForEach(
                    worn,
                    id => saves.PlayerCostumeOperation.Equip(saves.PlayerCostumeOperation.AddEquipment(id).CostumeUid)
                )
        );
        player.WaitFor("home/fishing");
        player.OpenFishing();
        var angler = player.Host.Scene.Root.FindAllBelow<Node>().Single(node => node.Name == "angler");
        // Names come out in the order of the holders, so the expected list runs hat, then clothes.
        // The hand holders are searched too: if the worn 3003 hung in either hand, the list would
        // be longer and the comparison would fail.
        string[] dressed =
        [
            .. from holder in (string[])["hat-holder", "cloth-holder", "right-hand-holder", "left-hand-holder"]
            from model in angler.GetChild(holder).Children.ToArray()
            select model.Name,
        ];
        Assert.Equal(
            [PrefabKeys.GetEquipment(CostumeType.Hat, 1003), PrefabKeys.GetEquipment(CostumeType.Cloth, 2003)],
            dressed
        );
    }

    [Fact]
    public void The_fish_that_leaps_onto_the_pier_is_the_species_landed()
    {
        using var player = FishingShortcuts.StartFishing();
        var leaper = player.Host.Scene.Root.FindBelow<FishingEventRodController>()!.GetChild("catch").Get<MeshView>();
        Assert.Same(Creatures.Fishes[0], leaper.Mesh);

        player.CastPerfectly();
        player.ReelIn();
        player.Release(wait: 1.2f);
        var landed = FishBatch.GetBest(player.FishingScreen().Context.BatchCatches).FishId;
        Assert.Same(FishPictures.Body(landed), leaper.Mesh);
        // The next species' id, wrapping from the last back to 1: with, say, 12 species, 5 gives 6
        // and 12 gives 1. The check above would prove little if neighbouring species shared one
        // body.
        Assert.NotSame(FishPictures.Body(landed % FishPictures.All.Count + 1), leaper.Mesh);
    }

    [Fact]
    public void A_perfect_cast_lands_a_fish_and_leaving_resumes_the_stage()
    {
        using var player = FishingShortcuts.StartFishing();
        Assert.Null(GameplayManager.Instance.StageContainer);

        player.CastPerfectly();
        Assert.Contains("Perfect", player.TextOf("cast-status"));
        player.ReelIn();
        player.Release(wait: 1.2f);
        // Nothing was caught before this cast, so the one fish is the whole total and its card can
        // be checked against it. The card shows one decimal and the total two, with a no-break
        // space before the unit.
        Assert.Equal($"{Fishing.TotalWeightKg:0.0}\u00A0kg", player.TextOf("best/weight"));
        player.Tap($"{Result}/confirm");

        Assert.True(Fishing.TotalWeightKg > 0);
        Assert.Equal(($"{Fishing.TotalWeightKg:0.00}\u00A0KG", 19), (player.TextOf("total"), (int)Fishing.BaitCount));
        player.Tap($"{ScreenIds.FishingEvent}/close", wait: 1.5f);
        Assert.True(GameplayManager.Instance.StageContainer?.IsReady);
        Assert.Empty(player.OnStage<FishingEventStageContainer>());
        player.WaitFor("stall-1-tag", timeout: 20);
        player.Tap("home/shop");
    }

    [Fact]
    public void Holding_on_snaps_the_line_and_a_slack_line_loses_the_fish()
    {
        // The first perfect cast past 5 kg is promised a rare fish.
        using var player = FishingShortcuts.StartFishing(caughtKg: 6);
        player.CastPerfectly();
        player.WaitForFight();
        // The button stays down until the result opens, so the pull is never eased and the line
        // snaps. After the second cast nothing is pressed at all, and the fish swims off.
        player.Press("action");
        player.WaitFor(Result);
        player.Release();
        Assert.Contains("snapped", player.TextOf("reason"));

        player.Tap($"{Result}/close");
        Assert.Equal(FishingSessionState.Result, player.FishingScreen().State);
        player.Tap("action");
        player.CastPerfectly();
        player.WaitFor(Result);

        Assert.Contains("swam off", player.TextOf("reason"));
        // Neither fish counts, so the weight stays at the 6 kg given at the start, but both casts
        // are paid for: 20 - 2 = 18 baits.
        Assert.Equal((6, 18), (Fishing.TotalWeightKg, (int)Fishing.BaitCount));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("escape")]
    public void A_catch_put_aside_waits_for_the_next_tap_and_back_still_leaves_the_pier(string dismissal)
    {
        using var player = FishingShortcuts.StartFishing();
        player.LandFish();
        if (dismissal == "escape")
        {
            player.Escape();
        }
        else
        {
            player.Tap($"{Result}/{dismissal}");
        }

        Assert.Null(player.TopModal);
        Assert.Equal(FishingSessionState.Result, player.FishingScreen().State);

        player.Escape(wait: 2);
        Assert.False(player.Sees(ScreenIds.FishingEvent));
        Assert.True(GameplayManager.Instance.StageContainer?.IsReady);
    }

    [Fact]
    public void A_hold_begun_while_the_line_flies_pulls_once_the_fight_starts()
    {
        using var player = FishingShortcuts.StartFishing();
        var cast = player.FishingScreen().Context;
        player.CastPerfectly();

        player.Press("action");
        // Proves that the press came while the line was still flying; without it the last check
        // could pass on a hold begun in the fight itself.
        Assert.Equal(FishingSessionState.Casting, player.FishingScreen().State);
        player.WaitForFight();
        player.Wait(0.2f);

        Assert.True(cast.Reeling.HasHeldOnce);
    }

    [Fact]
    public void A_fivefold_cast_shows_five_cards_best_first_and_its_milestone_swaps_the_ground()
    {
        using var player = FishingShortcuts.StartFishing(caughtKg: 99);
        player.Tap("multiplier");
        player.LandFish();

        // Both queries are lazy and run inside the assertions, so those must stay ahead of the tap
        // on confirm, while the window is still up. Weight decides only between fish of equal
        // rarity.
        var best = player.FishingScreen().Context.BatchCatches.OrderByDescending(fish => (fish.Rarity, fish.WeightKg));
        var weights = player.Find(Result).FindAllBelow<Label>().Where(label => label.Name == "weight");
        Assert.Equal(best.Select(fish => $"{fish.WeightKg:0.0}\u00A0kg"), weights.Select(label => label.Text));
        // One card for each fish, and one bait for each as well: 20 - 5 = 15.
        Assert.Equal((5, 15), (weights.Count(), (int)Fishing.BaitCount));

        player.Tap($"{Result}/confirm");
        Assert.Equal("Coral Shallows", player.TextOf($"{ScreenIds.FishingEvent}/map"));
        // Single also proves that the first ground's container is gone and not merely hidden
        // behind the second.
        Assert.Equal("fishing-stage-2", Assert.Single(player.OnStage<FishingEventStageContainer>()).Name);
    }

    // The angler stays in sight over the cast's button and its gauge, in a short landscape window as in a tall one.
    [Theory]
    [InlineData(1092, 614)]
    [InlineData(1024, 576)]
    [InlineData(2560, 1080)]
    [InlineData(540, 960)]
    public void The_cast_button_and_its_gauge_leave_the_angler_in_sight(int width, int height)
    {
        using var player = FishingShortcuts.StartFishing(setup: new PlayerSetup { Aspect = (float)width / height });
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("action", wait: 0.1f);
        player.Press("action");
        player.Wait(0.2f);
        var angler = player.Host.Scene.Root.FindAllBelow<Node>().Single(node => node.Name == "angler");
        var screen = player.FishingScreen();
        // Three heights on the angler are projected from the world onto the canvas, and the widget
        // found at each is looked up. No widget passes, as does one outside the fishing screen;
        // one that belongs to the screen adds a line naming itself and the height it covers.
        Assert.Empty(
            from rise in (float[])[0.4f, 0.9f, 1.4f]
            let point = player.Host.Canvas.FromWorld(angler.Position + new Vector3(0, rise, 0))
            let cover = player.Host.Canvas.WidgetAt(point)
            where cover is not null && cover.IsWithin(screen)
            select $"{cover.Path} covers the angler {rise} m up"
        );
        player.Release();
    }

    // A landscape window has the room for a whole twentyfold haul in view, with the way on beside the best fish; the
    // screen's own hint to tap on waits until the result is put aside.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1366, 768)]
    public void A_twentyfold_haul_stands_whole_in_a_landscape_window_and_the_hint_waits_behind_it(int width, int height)
    {
        using var player = FishingShortcuts.StartFishing(500, new PlayerSetup { Aspect = (float)width / height });
        player.LandTwenty();
        player.Wait(2);

        var shelf = player.Find(Result).FindAllBelow<ScrollView>().Single();
        // The best fish's card is left out by name, so 20 fish leave 19. A card that had to be
        // scrolled to would reach outside the shelf's bounds and fail.
        var cards = player.Find(Result).FindAllBelow<FishResultItemControl>().Where(card => card.Name != "best");
        Assert.Equal(19, cards.Count());
        Assert.All(cards, card => Assert.True(shelf.Bounds.Contains(card.Bounds), $"{card.Bounds} in {shelf.Bounds}"));
        Assert.False(player.Sees($"{ScreenIds.FishingEvent}/hint"));

        player.Tap($"{Result}/close");
        Assert.Equal("Tap to continue", player.TextOf($"{ScreenIds.FishingEvent}/hint"));
    }

    [Fact]
    public void The_cards_name_each_rarity_in_the_players_language()
    {
        Dictionary<RarityType, string> german = new()
        {
            [RarityType.Common] = "Normal",
            [RarityType.Rare] = "Selten",
            [RarityType.Epic] = "Episch",
            [RarityType.Legendary] = "Legendär",
        };
        using var player = FishingShortcuts.StartFishing(caughtKg: 99, setup: new PlayerSetup { Culture = "de" });
        player.Tap("multiplier");
        player.LandFish();

        var best = player.FishingScreen().Context.BatchCatches.OrderByDescending(fish => (fish.Rarity, fish.WeightKg));
        var rarities = player.Find(Result).FindAllBelow<Label>().Where(label => label.Name == "rarity");
        Assert.Equal(best.Select(fish => german[fish.Rarity]), rarities.Select(label => label.Text));
    }

    [Fact]
    public void Letting_go_after_a_milestone_catch_casts_nothing_and_an_eager_cast_spoils_nothing()
    {
        using var player = FishingShortcuts.StartFishing(caughtKg: 29.9f);
        var screen = player.FishingScreen();
        player.CastPerfectly();
        player.ReelIn();
        player.Release(wait: 0.1f);
        // Read only 0.1 s after letting go: Lobby with 19 baits means the release ended the
        // reeling and was not taken for a new cast, even though the catch has just brought rod 2.
        Assert.Equal((FishingSessionState.Lobby, 2, 19), (screen.State, Fishing.CurrentRodId, (int)Fishing.BaitCount));

        // This tap comes before the catch has been confirmed. The result must still show its best
        // fish, and after the confirm the session is in Casting with just one more bait gone, 19 -
        // 1 = 18.
        player.Tap("action", wait: 1);
        Assert.True(player.Sees($"{Result}/best"));
        player.Tap($"{Result}/confirm");
        Assert.Equal((FishingSessionState.Casting, 18), (screen.State, (int)Fishing.BaitCount));
    }

    [Fact]
    public void Without_bait_a_cast_opens_the_four_refills()
    {
        using var player = FishingShortcuts.StartFishing();
        player.SetBalance(MoneyType.FishingBait, 0);
        player.SetBalance(MoneyType.AdsTicket, 0);
        player.Tap("action");
        Assert.Equal(ModalIds.FishingEventGetBait, player.TopModal);
        Assert.False(player.CanTap("fishing_bait_time/claim") || player.CanTap("fishing_bait_stage/claim"));

        Fishing.AddBaitFromStageComplete();
        player.Clock.Advance(TimeSpan.FromMinutes(61));
        player.Wait(1.1f);
        player.Tap("fishing_bait_time/claim");
        // The counts run on from zero: 4 for the time, 10 more for the stage make 14, 5 for the ad
        // make 19, and 60 from the pack make 79.
        Assert.Equal(4, Fishing.BaitCount);
        player.Tap("fishing_bait_stage/claim");
        Assert.Equal(14, Fishing.BaitCount);
        player.Tap("fishing_bait_ad/free");
        player.WatchAd();
        Assert.Equal(19, Fishing.BaitCount);
        player.Tap("fishing_bait_pack_title/buy");
        player.Pay();
        Assert.Equal(79, Fishing.BaitCount);
    }

    [Fact]
    public void One_claim_pays_every_free_milestone_and_the_pass_opens_the_premium_ones()
    {
        using var player = FishingShortcuts.StartFishing(caughtKg: 25);
        player.SetBalance(MoneyType.Gem, 0);
        player.Tap("rewards");
        Assert.False(player.Sees("milestones/premium/claim"));
        player.Tap("milestones/free/claim");
        player.DismissAbove(ModalIds.FishingEventReward);
        Assert.Equal((5, 25), ((int)player.Balance(MoneyType.Gem), (int)Fishing.BaitCount));
        Assert.False(player.Sees("milestones/free/claim"));

        player.Tap("track-premium/buy");
        player.Pay();
        player.DismissAbove(ModalIds.FishingEventReward);
        // Read after the pass is paid for and its reward dismissed, so the difference of 33 gems
        // is the claim's alone. The 45 baits are a running count that includes the 25 from before.
        var gems = player.Balance(MoneyType.Gem);
        player.Tap("milestones/premium/claim");
        Assert.Equal((33, 45), ((int)(player.Balance(MoneyType.Gem) - gems), (int)Fishing.BaitCount));
    }

    [Fact]
    public void Progress_survives_a_restart_until_the_next_cycle()
    {
        using var player = FishingShortcuts.StartFishing(caughtKg: 110);
        // Each restart moves the clock further on, so the checks fall 1, 5 and 8 days after the
        // start. Progress is kept at the first, the event's button is gone at the second, and the
        // third finds a new cycle with no weight and the first rod.
        player.Restart(after: TimeSpan.FromDays(1));
        player.DismissPopups();
        player.OpenFishing();
        Assert.Equal(("110.00\u00A0KG", "Fibreglass Rod"), (player.TextOf("total"), player.TextOf("rod")));

        player.Restart(after: TimeSpan.FromDays(4));
        player.DismissPopups();
        Assert.False(player.Sees("home/fishing"));

        player.Restart(after: TimeSpan.FromDays(3));
        player.DismissPopups();
        player.OpenFishing();
        Assert.Equal(("0.00\u00A0KG", "Bamboo Rod"), (player.TextOf("total"), player.TextOf("rod")));
    }

    [Fact]
    public void Escape_while_the_ground_loads_returns_to_a_playable_stage()
    {
        using var player = Player.At(1, 7);
        // The short wait lets Escape arrive while the ground is still loading. Wherever the two
        // Escapes land, the stage must be ready and the shop button must answer.
        player.Tap("home/fishing", wait: 0.2f);
        player.Escape(wait: 2);
        player.Escape(wait: 2);

        Assert.True(GameplayManager.Instance.StageContainer?.IsReady);
        player.Tap("home/shop");
    }

    [Fact]
    public void The_market_waits_through_a_long_trip_with_the_game_minimised_meanwhile()
    {
        using var player = HomeShortcuts.StartWithEverything();
        player.AcceptVIPOrder(quantity: 50);
        StageShortcuts.InviteHelper();
        player.OpenFishing();

        player.FrameSeconds = GameHost.LongestFrame;
        player.Wait(TimeSpan.FromMinutes(10));
        player.Minimise(TimeSpan.FromDays(2));
        player.Wait(5);
        player.DismissPopups();
        player.Tap($"{ScreenIds.FishingEvent}/close", wait: 3);
        player.DismissPopups();

        // Noted only after the popups are dismissed, so nothing gained up to then is taken for the
        // market's work. From here the gold has to rise without any further tap.
        var gold = player.Gold;
        player.WaitUntil(() => player.Gold > gold);
    }

    [Fact]
    public void A_world_event_that_ends_during_a_trip_brings_the_player_home_after_it()
    {
        using var player = StageShortcuts.StartInEvent(EventId.Mining.GetWorldId(), stage: 1);
        WorldMessenger.Publish(new ShowScreenMessage(ScreenIds.FishingEvent));
        player.Wait(2);
        // Lasts five seconds longer than the event has left, so it is over when the player
        // returns. Even then no stage may load behind the fishing screen; the change of world
        // waits for the close.
        player.Minimise(TimeSpan.FromSeconds(GameplayManager.Instance.WorldEventOperation.GetRemainTime() + 5));
        player.Wait(5);
        Assert.Null(GameplayManager.Instance.StageContainer);

        player.DismissPopups();
        player.Tap($"{ScreenIds.FishingEvent}/close");
        player.WaitUntil(() => GameplayManager.Instance is { IsInEventWorld: false, StageContainer.IsReady: true });
    }
}
