/*
 * Follows the tutorial's glove through the first stages and checks that it reaches its goals,
 * keeps the screen usable and survives interruptions. Tests start from a lesson or from a chosen
 * set of pending steps, then let the player tap wherever the guide points until a condition holds.
 * The condition is evaluated repeatedly on the way, so many tests also use it to record advice or
 * to cause trouble. Guide.Target is what the glove points at, while Overlay.Target is the button
 * in focus, which shuts out the others. Progress is read from the save and from the analytics log.
 */
using static Runtime.Core.TutorialId;
using static Runtime.Playtest.TutorialShortcuts;

namespace Runtime.Tests;

public sealed class TutorialJourneys
{
    /// <summary>
    /// Suffer turns these into actions. Its switch has no default, so a value without a case there
    /// would do nothing and the tests would pass untroubled.
    /// </summary>
    public enum Mishap
    {
        Escape,
        StrayTaps,
        Resize,
        Restart,
    }

    /// <summary>
    /// Indexed by stage minus one: stage 2 reads entry 1, EquipItem.
    /// </summary>
    private static readonly TutorialId[] LastStepOfStage = [UnlockUpgrade, EquipItem, CollectTip];

    [Fact]
    public void The_first_gold_comes_within_half_a_minute_of_the_first_tap()
    {
        using var player = Player.Start(new PlayerSetup { ClosesAnnouncement = false });
        // Taken from the player's simulated clock, so the half minute is game time and does not
        // depend on how fast the test runs.
        var firstTap = player.Clock.GetUtcNow();
        player.Tap("new-stage/start");
        var trade = new Trade(player);

        // A served guest is required as well as gold, since a balance alone would not show that a
        // sale had taken place.
        player.FollowHandsUntil(() => trade.Served.Count > 0 && player.Gold > 0);

        Assert.InRange((player.Clock.GetUtcNow() - firstTap).TotalSeconds, 0, 30);
    }

    [Theory]
    [InlineData(9f / 16)]
    [InlineData(16f / 9)]
    public void A_newcomer_who_follows_the_hands_opens_a_stall_and_its_machine_and_buys_an_upgrade(float aspect)
    {
        using var player = StartLesson(1, new PlayerSetup { Aspect = aspect });
        var advice = new List<string?>();

        // The advice is noted at each check, so the list holds long runs of repeats and nulls that
        // the comparison below has to thin out.
        player.FollowHandsUntil(() =>
        {
            advice.Add(player.Advice);
            return player.HasFinished(UnlockUpgrade);
        });

        // OfType drops the nulls and Distinct keeps the first appearance of each text, so this
        // compares the order in which advice first came up. A piece that returned later would not
        // show.
        Assert.Equal(
            "first_guest tap_plot open_stall open_crate save_up open_upgrades buy_upgrade",
            string.Join(' ', advice.OfType<string>().Distinct()).Replace("tutorial_", "")
        );
        Assert.Equal([UnlockStall, OpenNewMachine, UnlockUpgrade], player.Data.General.CompletedTutorialIds);
        Assert.Equal(
            [
                "start UNLOCK_STALL 10",
                "complete UNLOCK_STALL 10",
                "start OPEN_NEW_MACHINE 11",
                "complete OPEN_NEW_MACHINE 11",
                "start UNLOCK_UPGRADE 13",
                "complete UNLOCK_UPGRADE 13",
            ],
            Reports(player)
        );
        Assert.Single(player.World.Upgrades);
        Assert.Null(player.TopModal);
        AssertFree(player);

        player.Restart();
        Assert.False(player.Tutorial.IsShowing);
        // Three steps with a start and a completion each make six; a restart that began a finished
        // step again would add more.
        Assert.Equal(6, Reports(player).Count);
    }

    [Theory]
    [InlineData(9f / 16)]
    [InlineData(16f / 9)]
    [InlineData(21f / 9)]
    public void What_the_guide_says_on_the_first_stage_leaves_every_button_of_the_home_screen_in_sight(float aspect)
    {
        using var player = StartLesson(1, new PlayerSetup { Aspect = aspect });
        var covered = new HashSet<string>();

        // Coverage is checked all along the way, as the bubble moves with each piece of advice.
        player.FollowHandsUntil(() =>
        {
            LookForCoveredButtons(player, covered);
            return player.Advice == "tutorial_open_map";
        });

        // The boost joins the row above the dock once the stall is far enough on; the glove then leads to the reward
        // that this has reached, and back to the map.
        var stall = GameplayManager.Instance.CurrentStalls[0];
        // The gold is refilled each round because buying spends it. A purchase that failed would
        // leave the level unchanged and the loop running.
        while (stall.PlayerData.Level < TutorialConstants.BoostAdsUnlockStallLevel)
        {
            player.SetBalance(MoneyType.Gold, 5_000);
            stall.UI.Buy();
        }

        player.Wait(1);
        player.FollowHandsTo("tutorial_open_map");
        LookForCoveredButtons(player, covered);

        Assert.Equal("tutorial_open_map", player.Advice);
        // Shows that the boost button was really on screen, as the empty set below would say
        // nothing about a button that was missing.
        Assert.True(player.Sees("home/boost-ads"));
        Assert.Empty(covered);
    }

    // The map that the glove invites the player to is for looking: the glove waits before it shows the X, and none on
    // the map button brings them in again; once the next stage is paid for and the stage's rewards are claimed, the
    // map button's glove leads to moving on.
    [Theory]
    [InlineData(9f / 16)]
    [InlineData(16f / 9)]
    public void The_glove_leads_into_the_map_once_to_look_and_once_to_move_on_never_back_and_forth(float aspect)
    {
        using var player = StartLesson(1, new PlayerSetup { Aspect = aspect });
        player.FollowHandsTo("tutorial_open_map");

        player.Tap("home/next-stage", wait: 1);
        // One second into the first visit the glove still holds back; three seconds later it is on
        // the X.
        Assert.Null(player.Tutorial.Guide.Target);
        player.Wait(3);
        Assert.Equal("close", (player.Tutorial.Guide.Target as Widget)?.Name);
        player.FollowHand();
        Assert.Null(player.TopModal);
        // The way out must not lead straight back in, which would send the player round in
        // circles.
        Assert.NotEqual("tutorial_open_map", player.Advice);

        // Later visits of the player's own are shown the way out.
        player.Tap("home/next-stage", wait: 1);
        // The same one-second wait now finds the glove on the X already, so the pause belongs to
        // the first visit alone.
        Assert.Equal("close", (player.Tutorial.Guide.Target as Widget)?.Name);
        player.Tap("current-world/close", wait: 1);

        foreach (var stall in GameplayManager.Instance.CurrentStalls)
        {
            // Each stall is bought up to the stage's maximum, with gold refilled before each
            // purchase so that the price never stops the loop.
            while (stall.PlayerData.Level < GameplayManager.Instance.CurrentStallMaxLevel)
            {
                player.SetBalance(MoneyType.Gold, 1_000_000);
                stall.UI.Buy();
            }
        }

        // The rewards that the maxed stalls have reached come first, as the next stage would leave them behind.
        player.SetBalance(MoneyType.Gold, GameplayManager.Instance.CurrentCompleteStageGoldRequired);
        player.Wait(1);
        var mission = player.Host.Canvas.Root.FindBelow<StageMissionBoxInfoControl>()!;
        // Being ready here and no longer ready after the glove has been followed shows that the
        // rewards were claimed on the way to the map.
        Assert.True(mission.IsReady);
        player.FollowHandsTo("tutorial_open_map");
        Assert.False(mission.IsReady);
        player.FollowHand();
        player.Wait(1);
        Assert.Equal("tutorial_move_on", player.Advice);
        Assert.Equal("next-stage", (player.Tutorial.Guide.Target as Widget)?.Name);
    }

    [Theory]
    [InlineData(2, 9f / 16)]
    [InlineData(3, 9f / 16)]
    [InlineData(2, 16f / 9)]
    [InlineData(3, 16f / 9)]
    public void What_the_guide_says_on_the_later_stages_leaves_every_button_of_the_home_screen_in_sight(
        int stage,
        float aspect
    )
    {
        using var player = StartLesson(stage, new PlayerSetup { Aspect = aspect });
        var covered = new HashSet<string>();

        player.FollowHandsUntil(() =>
        {
            LookForCoveredButtons(player, covered);
            // Stage 2 ends with EquipItem and stage 3 with CollectTip. The first stage has a test
            // of its own, which goes on past its last step.
            return player.HasFinished(LastStepOfStage[stage - 1]);
        });

        Assert.Empty(covered);
    }

    [Theory]
    [InlineData(9f / 16)]
    [InlineData(16f / 9)]
    public void The_hands_alone_lead_from_a_new_game_to_the_box_of_the_second_stage(float aspect)
    {
        using var player = StartLesson(1, new PlayerSetup { Aspect = aspect });
        // Longer frames keep this long run affordable: 900 seconds at 0.1 make at most about 9,000
        // steps.
        player.FrameSeconds = 0.1f;

        player.FollowHandsUntil(
            () =>
            {
                // An ad has to be watched from inside the condition, since the glove is not what
                // leads through it. It is dealt with before asking whether the next stage can be
                // started.
                if (player.Sees("house-ad"))
                {
                    player.WatchAd();
                }

                return player.CanTap("new-stage/start");
            },
            timeout: 900
        );
        player.Tap("new-stage/start");
        player.DismissPopups();

        Assert.Equal("tutorial_open_box", player.Advice);
    }

    [Fact]
    public void The_first_box_holds_two_hats_and_the_better_one_is_put_on()
    {
        using var player = StartLesson(2);

        player.FollowHandsUntil(() => player.HasFinished(EquipItem));

        var hats = player.Saves.PlayerCostumeOperation.GetEquipments(CostumeType.Hat);
        // The order counts too: the better hat must come first in the list and be the one worn.
        Assert.Equal([(1002, true), (1001, false)], hats.Select(hat => (hat.CostumeId, hat.IsEquipped)));
        AssertFree(player);
    }

    // The hat is all that the second stage asks for in the character window, and the rest of the stage is out on it:
    // once the hat is on, the glove is on the window's X, where a tap at its fingertip lands and leads back to the
    // stage. Until then, at no frame, even while the window opens for the hat, does it stand on the X.
    [Theory]
    [InlineData(1092, 614)]
    [InlineData(819, 480)]
    [InlineData(540, 960)]
    public void Once_the_hat_is_on_the_glove_shows_the_way_out_of_the_character_window(int width, int height)
    {
        // A newcomer's: the third stage's steps are still to come.
        using var player = StartPending(
            1,
            2,
            [OpenGachaChest, EquipItem, UnlockVault, CollectTip],
            new PlayerSetup { Aspect = (float)width / height },
            saves => saves.PlayerResourceOperation.SetResource(new ResourceId(ResourceType.GachaBox, 1), 1)
        );
        // The player was started with only the aspect ratio; this gives the canvas the exact
        // window size under test.
        player.Host.Canvas.Fit(new Vector2(width, height));
        var guide = player.Tutorial.Guide;
        var early = 0;
        // Looks at each step instead of only at the end, so that a glove resting on the X for a
        // single frame before the hat is on is counted.
        player.Stepped += () =>
            early += !player.HasFinished(EquipItem) && guide.Target is Widget { Name: "close" } ? 1 : 0;

        player.FollowHandsUntil(() => player.HasFinished(EquipItem));
        player.Wait(Player.SettleSeconds);

        Assert.Equal(0, early);
        Assert.Equal(ModalIds.Character, player.TopModal);
        var close = player.Find("character/close");
        Assert.Same(close, guide.Target);
        using (player.Host.Enter())
        {
            var tip = guide.Points!.Value;
            // Tests the point where the fingertip is drawn rather than the centre of the button,
            // so a glove that points at the X but stands beside it fails.
            Assert.True(
                Runtime.UI.Fingertip.TakenBy(close, tip, player.Host.Canvas.Pointers),
                $"a tap at the fingertip {tip} misses the X"
            );
        }

        player.FollowHand();
        Assert.Null(player.TopModal);
    }

    [Fact]
    public void The_vault_brings_a_tip_and_collecting_it_ends_the_lesson()
    {
        using var player = StartLesson(3);

        player.FollowHandsUntil(() => player.HasFinished(UnlockVault));
        Assert.True(player.Saves.PlayerVaultOperation.IsUnlockedVault(1));
        AssertFree(player);

        // Stops as soon as the advice appears, before its tap is made, so the next check can show
        // that only collecting the tip ends the step.
        player.FollowHandsTo("tutorial_collect_tip");
        Assert.False(player.HasFinished(CollectTip));
        player.FollowHand();
        Assert.True(player.HasFinished(CollectTip));
    }

    // A stall's panel springs open over the stage in a few frames, under the words asking for the vault, and the
    // guests go on coming and paying: the words hold their place while it springs and move at most once, when it
    // has opened, and not again while nothing but the guests changes.
    [Theory]
    [InlineData(1024, 576)]
    [InlineData(1366, 768)]
    [InlineData(540, 960)]
    public void The_words_hold_still_while_a_stalls_panel_springs_open_and_move_at_most_once(int width, int height)
    {
        using var player = TutorialShots.Shown("open_vault", width, height);
        var stall = GameplayManager.Instance.CurrentStalls[0];
        // Starts with the place before the tap, so that a jump in the very first frame counts as a
        // move.
        var places = new List<Rect> { player.Find("guide/text").Bounds };

        // No wait, because frames played inside the tap would go unrecorded.
        player.Tap(stall.Tag!, wait: 0);
        // Covers three times the settling time. If that were 0.5 seconds with frames of 0.05, the
        // loop would take 30 steps.
        for (var frame = 0; frame < 3 * Player.SettleSeconds / player.FrameSeconds; frame++)
        {
            player.Step();
            places.Add(player.Find("guide/text").Bounds);
        }

        Assert.True(stall.UI.IsFullyShowed, "the stall's panel did not open");
        // Each place is paired with the one after it. A, A, B, B gives one differing pair, while
        // A, B, A gives two, so a move there and back is caught although it ends where it began.
        var moves = places.Zip(places.Skip(1)).Count(pair => pair.First != pair.Second);
        Assert.True(moves <= 1, $"the words moved {moves} times: {string.Join(", ", places.Distinct())}");
    }

    [Theory]
    [InlineData(1, "open_upgrades")]
    [InlineData(1, "buy_upgrade")]
    [InlineData(2, "pick_hat")]
    [InlineData(2, "equip_hat")]
    [InlineData(3, "unlock_vault")]
    public void Nothing_but_the_focused_button_answers(int stage, string advice)
    {
        using var player = StartLesson(stage);
        player.FollowHandsTo($"tutorial_{advice}");
        // Noted before the mishaps, so that the checks compare against the state the player was in
        // when the focus came up.
        var (modal, target) = (player.TopModal, player.Tutorial.Overlay.Target);

        Suffer(player, Mishap.Escape);
        Suffer(player, Mishap.StrayTaps);

        Assert.Equal(modal, player.TopModal);
        var reachable = player.OnStage<Button>().Where(button => player.Host.Canvas.Reach(button).IsReachable);
        // Apart from the buttons named "hole", exactly one may be reachable, and it must be the
        // very button in focus.
        Assert.Same(target, Assert.Single(reachable, button => button.Name != "hole"));
    }

    [Theory]
    [InlineData(1, Mishap.Escape)]
    [InlineData(1, Mishap.StrayTaps)]
    [InlineData(1, Mishap.Resize)]
    [InlineData(1, Mishap.Restart)]
    [InlineData(2, Mishap.Escape)]
    [InlineData(2, Mishap.StrayTaps)]
    [InlineData(2, Mishap.Resize)]
    [InlineData(2, Mishap.Restart)]
    [InlineData(3, Mishap.Escape)]
    [InlineData(3, Mishap.StrayTaps)]
    [InlineData(3, Mishap.Resize)]
    [InlineData(3, Mishap.Restart)]
    public void A_mishap_at_every_piece_of_advice_leaves_a_way_forward(int stage, Mishap mishap)
    {
        using var player = StartLesson(stage);
        player.FrameSeconds = 0.05f;
        var suffered = new HashSet<string>();

        player.FollowHandsUntil(
            () =>
            {
                // Add is true only the first time a text is seen, so each piece of advice suffers
                // once. It is a loop because a mishap can bring up new advice, which then suffers
                // at once; coming back to a known one ends it.
                while (player.Advice is { } advice && suffered.Add(advice))
                {
                    Suffer(player, mishap);
                }

                return player.HasFinished(LastStepOfStage[stage - 1]);
            },
            timeout: 300
        );

        // The lower bound makes sure that the mishap really struck at several points, as a lesson
        // that gave no advice would otherwise pass.
        Assert.InRange(suffered.Count, 4, 12);
        AssertFree(player);
    }

    [Fact]
    public void An_upgrade_focus_that_a_restart_interrupts_resumes_from_the_home_screen()
    {
        using var player = StartLesson(1);
        player.FollowHandsTo("tutorial_buy_upgrade");

        player.Restart(after: TimeSpan.FromHours(2));
        player.DismissPopups();

        // The focus was on a button inside the upgrades window. The restart closes that window, so
        // the step has to begin again from the button that opens it.
        Assert.Same(player.Find("home/upgrades"), player.Tutorial.Overlay.Target);
        // The finished stall step must not be reported as started a second time.
        Assert.Single(Reports(player), "start UNLOCK_STALL 10");
    }

    [Fact]
    public void A_window_that_comes_up_over_a_focus_can_be_closed_and_the_focus_returns()
    {
        using var player = StartLesson(1);
        player.FollowHandsTo("tutorial_open_upgrades");

        WorldMessenger.Publish(new ShowModalMessage(ModalIds.Settings));
        player.Wait(Player.SettleSeconds);
        // While the window is up the focus must let go, or the player could not close it.
        AssertFree(player);
        player.Escape();

        Assert.Same(player.Find("home/upgrades"), player.Tutorial.Overlay.Target);
    }

    [Fact]
    public void From_the_second_world_Escape_is_dead_until_the_shop_has_been_opened()
    {
        using var player = StartPending(2, 1, [GachaPet]);
        player.Tap("home/character");
        player.Escape();
        // This tap only works if the window is still open, which is the proof that the Escape
        // before it did nothing.
        player.Tap("character/close");

        player.FollowHandsUntil(() => player.HasFinished(GachaPet), timeout: 5);

        // The shop is the only window left to close, and closing it works again now that the step
        // is finished.
        Assert.Equal([ModalIds.Shop], player.DismissPopups());
    }

    [Theory]
    [InlineData(2, "open_character", "character", false)]
    [InlineData(2, "open_character", "character", true)]
    [InlineData(3, "open_vault", "vault", false)]
    public void A_step_left_behind_with_its_stage_never_comes_back(
        int stage,
        string advice,
        string button,
        bool inWindow
    )
    {
        using var player = StartLesson(stage);
        player.FollowHandsTo($"tutorial_{advice}");
        if (inWindow)
        {
            // The button is then still to be armed when the stage ends.
            WorldMessenger.Publish(new ShowModalMessage(ModalIds.Settings));
            WorldMessenger.Publish(new StartStageMessage());
        }

        // Jumps straight to stage 4 while the step is still pending, leaving behind the stage it
        // belongs to.
        WorldMessenger.Publish(new ChangeStageMessage(1, 1, 4, ChangeWorld: false, ShouldApplyStartData: true));
        player.WaitUntil(() => player.CanTap("new-stage/start"));
        player.Tap("new-stage/start");
        player.DismissPopups();
        Assert.Null(player.Advice);
        // This is the button the old step was waiting for, so a step that had survived would show
        // itself here.
        player.Tap($"home/{button}");

        AssertFree(player);
        // One window and no more: the one that belongs to the button.
        Assert.Single(player.DismissPopups());
    }

    [Fact]
    public void A_hat_far_down_the_shelf_is_scrolled_to()
    {
        // Sixty-one pieces make a shelf too long to show at once, so the glove can only reach its
        // hat by scrolling.
        using var player = StartOwning([1001, .. Enumerable.Repeat(1005, 60)]);

        player.FollowHandsUntil(() => player.HasFinished(EquipItem), timeout: 10);

        Assert.True(player.Saves.PlayerCostumeOperation.GetEquipments(CostumeType.Hat)[0].IsEquipped);
    }

    [Fact]
    public void A_player_with_gear_but_no_hat_is_let_go()
    {
        using var player = StartOwning([2001]);

        player.Tap("home/character");

        // Opening the window is enough to finish both steps. Without a hat to put on, a step that
        // held out for one would keep the player locked in.
        Assert.True(player.HasFinished(OpenGachaChest) && player.HasFinished(EquipItem));
        AssertFree(player);
    }

    [Fact]
    public void Review_mode_has_no_steps_and_no_hands()
    {
        // With two dollar signs single braces are literal and double ones insert a value, so this
        // yields a JSON object with one key set to true.
        var config = $$"""{ "{{RemoteConfigConstants.GameEnableIAPForReview}}": true }""";
        // The config is written while the folder is being prepared, so that it is already in place
        // when the game reads it.
        using var player = Player.Start(
            new()
            {
                PrepareFolder = folder => File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.FileName), config),
            }
        );

        player.WaitFor("stall-1-tag");
        player.DismissPopups();

        Assert.Empty(player.OnStage<TutorialHand>());
        Assert.Empty(Reports(player));
    }

    [Fact]
    public void The_steps_that_no_stage_lists_can_be_followed_too()
    {
        using var player = StartPending(
            1,
            1,
            [LevelUpStall, BoostAds],
            edit: saves => StageShortcuts.Furnish(saves.PlayerWorldOperation, stallLevel: 1, withUpgrades: false)
        );
        // No stage lists these steps, so they are handed to the tutorial directly; being pending
        // in the save would not start them.
        player.Run(new TutorialStep_LevelUpStall(), new TutorialStep_BoostAds());
        player.SetBalance(MoneyType.Gold, 1_000_000);

        player.FollowHandsUntil(() => player.HasFinished(LevelUpStall), timeout: 10);
        var stall = GameplayManager.Instance.CurrentStalls[0];
        while (stall.PlayerData.Level < TutorialConstants.BoostAdsUnlockStallLevel)
        {
            // The boost step must stay out of the way until the stall reaches its level. Gold is
            // not refilled in this loop, so the million set above has to cover all its purchases.
            Assert.Null(player.Tutorial.Overlay.Target);
            stall.UI.Buy();
        }

        player.FollowHandsUntil(() => player.HasFinished(BoostAds), timeout: 10);

        // The first player is disposed only when the method ends, after this one, so from here on
        // only petOwner is used.
        using var petOwner = StartPending(2, 1, [IntroducePet]);
        petOwner.Run(new TutorialStep_IntroducePet());
        petOwner.Tap("home/character");
        petOwner.FollowHandsUntil(() => petOwner.HasFinished(IntroducePet), timeout: 10);
        AssertFree(petOwner);
    }

    [Fact]
    public void Introductions_wait_for_their_feature_and_leave_once_it_has_been_tried()
    {
        // Taking these two out of the completed list makes their introductions due again. The
        // first is the pet's, the second the ad ticket's.
        TutorialSoftId[] pending = [TutorialSoftId.IntroduceEquipPet, TutorialSoftId.UsedAdTicket];
        using var player = Player.At(
            2,
            1,
            edit: saves => saves.PlayerData.General.CompletedSoftTutorialIds.RemoveAll(pending.Contains)
        );
        // Makes a change and plays a single frame, so the guide has to respond on the very next
        // step. Null means that the glove points at nothing.
        string? PointedAtAfter(Action change)
        {
            change();
            player.Step();
            return player.Tutorial.Guide.Target?.Name;
        }

        Assert.Null(PointedAtAfter(() => player.SetBalance(MoneyType.AdsTicket, 0)));
        Assert.Equal("boost-ads", PointedAtAfter(() => player.SetBalance(MoneyType.AdsTicket, 2)));
        // Both introductions are now possible and the pet's comes first; once it is completed
        // below, the glove falls back to the ad ticket's.
        Assert.Equal("character", PointedAtAfter(() => player.Saves.PlayerPetOperation.AddEgg(RarityType.Common)));
        Assert.Equal(
            "boost-ads",
            PointedAtAfter(() => player.Saves.PlayerTrackingOperation.CompleteSoftTutorialId(pending[0]))
        );
        Assert.Null(PointedAtAfter(() => player.Tap("home/boost-ads")));
    }

    [Fact]
    public void Once_two_pets_could_be_merged_the_hands_lead_to_merging_and_then_leave_it_be()
    {
        using var player = Player.At(
            2,
            1,
            edit: saves => saves.PlayerData.General.CompletedSoftTutorialIds.Remove(TutorialSoftId.IntroduceMergePet)
        );
        player.Pets.AddPet(1);
        player.Pets.AddEgg(RarityType.Common);
        player.Step();
        // One pet and an egg are not a pair, so nothing is pointed at yet.
        Assert.Null(player.Tutorial.Guide.Target);

        player.Pets.AddPet(2);
        List<string?> pointedAt = [];
        player.FollowHandsUntil(() =>
        {
            pointedAt.Add(player.Tutorial.Guide.Target?.Name);
            return player.TopModal == ModalIds.PetMerge;
        });

        // The gaps where the glove is away are dropped, leaving the order in which it first
        // reached each button.
        Assert.Equal(["character", "tab_pets", "merge"], pointedAt.Where(name => name is not null).Distinct());
        player.Escape();
        Assert.Null(player.Tutorial.Guide.Target);
        // Having opened the merge window once must be remembered in the save, or the restart would
        // bring the hand back.
        player.Restart();
        Assert.Null(player.Tutorial.Guide.Target);
    }

    [Fact]
    public void A_hand_leads_to_the_streak_until_it_has_been_seen_whichever_tab_the_rewards_open_on()
    {
        using var player = Player.At(
            1,
            7,
            edit: saves =>
                saves.PlayerData.General.CompletedSoftTutorialIds.Remove(TutorialSoftId.IntroduceOnlineStreak)
        );
        Assert.Equal("daily", player.Tutorial.Guide.Target?.Name);

        // Opens the rewards on the spin tab on purpose, so that the glove has to lead across to
        // the streak's tab.
        WorldMessenger.Publish(
            new ShowModalMessage(ModalIds.DailyRewards, new DailyRewardsModal.Data(DailyRewardsModal.SpinSheetIndex))
        );
        player.Wait(Player.SettleSeconds);
        Assert.Equal("daily_tab_streak", player.Tutorial.Guide.Target?.Name);

        player.FollowHand();
        Assert.True(player.Sees("day-1"));
        Assert.Null(player.Tutorial.Guide.Target);
        player.Escape();
        Assert.Null(player.Tutorial.Guide.Target);
    }

    /// <summary>Notes each shown button of the home screen that the bubble lies over, while no window is open.</summary>
    private static void LookForCoveredButtons(Player player, HashSet<string> covered)
    {
        // With a focus on or a window open, the home buttons are out of reach anyway, so the
        // bubble hides nothing the player could use.
        if (
            player.Advice is not { } advice
            || player.Tutorial.Overlay.Target is not null
            || player.TopModal is not null
        )
        {
            return;
        }

        var bubble = player.Find("guide/text").Bounds;
        var buttons = player.Find(ScreenIds.Home).FindAllBelow<Button>();
        // Hidden or disabled buttons are left out, as covering them takes nothing from the player.
        foreach (var button in buttons.Where(button => button.IsActiveInScene && button.IsInteractable))
        {
            if (!bubble.Intersect(button.Bounds).IsEmpty)
            {
                // The set keeps one entry for each pairing, such as "open_map over upgrades", so a
                // failing test names the advice and the button.
                covered.Add($"{advice.Replace("tutorial_", "")} over {button.Name}");
            }
        }
    }

    /// <summary>
    /// Puts the pieces into the save before play begins, with the box and hat steps still pending.
    /// Repeated ids are added once for each time they appear.
    /// </summary>
    private static Player StartOwning(int[] pieces) =>
        StartPending(
            1,
            2,
            [OpenGachaChest, EquipItem],
            edit: saves => Array.ForEach(pieces, id => saves.PlayerCostumeOperation.AddEquipment(id))
        );

    private static void Suffer(Player player, Mishap mishap)
    {
        var canvas = player.Host.Canvas;
        switch (mishap)
        {
            case Mishap.Escape:
                player.Escape();
                break;
            case Mishap.StrayTaps:
                // The taps land near the left and right edges, 70% of the way down: on a canvas of
                // 1000 by 2000 at (20, 1400) and (980, 1400).
                player.TapAt(canvas.Size * new Vector2(0.02f, 0.7f));
                player.TapAt(canvas.Size * new Vector2(0.98f, 0.7f));
                break;
            case Mishap.Resize:
                // Switches between the design height and 2400, so that repeated calls within one
                // test change the size each time instead of only once.
                canvas.Resize(canvas.Size.Y == Canvas.DesignHeight ? 2400 : Canvas.DesignHeight);
                player.Wait(Player.SettleSeconds);
                break;
            case Mishap.Restart:
                player.Restart();
                break;
        }
    }

    /// <summary>Nothing is darkened or left lifted, and the back key works.</summary>
    private static void AssertFree(Player player)
    {
        Assert.Null(player.Tutorial.Overlay.Target);
        Assert.False(UIManager.Instance.IsBackRestricted);
        Assert.DoesNotContain(player.OnStage<Button>(), button => button.LiftOrder > 0);
    }

    /// <summary>
    /// Keeps only log entries that carry a tutorial name, in log order, and shortens them for
    /// comparison: "start_tutorial" with UNLOCK_STALL and 10 becomes "start UNLOCK_STALL 10".
    /// Entries without parameters are skipped.
    /// </summary>
    private static List<string> Reports(Player player) =>
        [
            .. from entry in player.Host.Get<LocalAnalytics>().Log.Read()
            let values = entry["parameters"]
            where values?["tutorial_name"] is not null
            select $"{entry["name"]} {values["tutorial_name"]} {values["tutorial_order"]}".Replace("_tutorial", ""),
        ];
}
