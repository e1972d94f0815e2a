/*
 * Drives the timed world event through simulated play: entering and leaving its stage, claiming
 * quest rewards, buying packs, ranking, and what happens when a run ends. Each test starts a
 * player in a chosen world and stage, acts mostly by tapping named nodes, then compares what is on
 * screen with the state held by the gameplay singleton. Stage changes and event deadlines take
 * time, so the tests wait for a change to finish or move the player's clock before they assert.
 * Gem rewards are checked as differences from a balance read beforehand, which makes that
 * reading's position part of the test.
 */
namespace Runtime.Tests;

public sealed class WorldEventJourneys
{
    private const string Gate = "world-event-gate";

    private static GameplayManager Gameplay => GameplayManager.Instance;

    /// <summary>
    /// Looked up afresh on each access, so assertions after a stage change or restart see whatever
    /// operation the manager holds at that moment.
    /// </summary>
    private static PlayerWorldEventOperation Event => Gameplay.WorldEventOperation;

    [Fact]
    public void A_visit_to_the_event_world_leaves_the_home_stage_as_it_was()
    {
        using var player = StageShortcuts.StartTrading(1, 5, stallLevel: 12);
        // ToArray fixes the levels now. Without it the query would run only at the final
        // comparison and match the home stage against itself.
        var homeLevels = player.World.Stalls.Values.Select(stall => stall.Level).ToArray();
        player.Tap("home/world-event");
        Assert.False(player.Sees("world_event_ranking") || player.Sees("world_event_exit"));
        Travel(player, "world_event_enter");
        Assert.True(Gameplay.IsInEventWorld);
        Assert.Equal(EventMode.Normal, Event.CurrentEventMode);

        player.SetBalance(MoneyType.GoldWorldEvent, 500);
        player.WaitFor("stall-1-tag");
        player.Tap(Gameplay.CurrentStalls[0].Node);
        player.Tap("stall-1/buy");
        // The first purchase leaves a box on the stage. It is opened, and the stall selected
        // again, before the second purchase; the two together give level 2 and a value of 2 on
        // quest 1.
        player.Tap(player.OnStage<NewBox>()[0].Node, wait: 1);
        player.Tap(Gameplay.CurrentStalls[0].Node);
        player.Tap("stall-1/buy");
        Assert.Equal((2, 2), (Event.PlayerStallLevel, Event.GetQuests()[1].CurrentValue));
        player.DismissPopups();
        // Kept so that the second visit can prove the event stall resumes at this level instead of
        // starting over.
        var levels = Event.PlayerStallLevel;
        player.Tap("home/world-event");
        Travel(player, "world_event_exit");
        Assert.Equal((false, 5), (Gameplay.IsInEventWorld, Gameplay.CurrentStageId));
        Assert.Equal(homeLevels, player.World.Stalls.Values.Select(stall => stall.Level));

        player.SetBalance(MoneyType.GoldWorldEvent, 777);
        player.Tap("home/world-event");
        Travel(player, "world_event_enter");
        Assert.Equal(levels, Event.PlayerStallLevel);
        // A lower bound, so gold gained during the return trip does not fail the test, while a
        // reset of the 777 would.
        Assert.True(player.Balance(MoneyType.GoldWorldEvent) >= 777);
    }

    [Fact]
    public void A_boost_bought_at_home_rests_in_the_event_world_and_counts_again_on_the_return()
    {
        using var player = StageShortcuts.StartTrading(1, 5, stallLevel: 12);
        player.SetBalance(MoneyType.Gem, 50);
        player.Tap("home/boost-info");
        player.Tap("boost-info/boost-2/buy");
        player.Escape();
        Assert.Equal("x5", player.TextOf("home/boost-info"));

        player.Tap("home/world-event");
        Travel(player, "world_event_enter");
        // The boost belongs to the home stage: the label falls from x5 to x1 here, and must read
        // x5 again after the exit without another purchase.
        Assert.Equal("x1", player.TextOf("home/boost-info"));

        player.Tap("home/world-event");
        Travel(player, "world_event_exit");
        Assert.Equal("x5", player.TextOf("home/boost-info"));
    }

    [Fact]
    public void One_tap_claims_the_whole_track_and_the_pass_adds_the_premium_rewards_once()
    {
        using var player = StageShortcuts.StartTrading(EventId.Mining.GetWorldId(), 1, stallLevel: 1);
        // The first five steps serve both as the number of quests to finish and as the list from
        // which the expected gems are summed.
        var reached = WorldEventTrack.GetSteps(EventId.Mining, EventMode.Normal)[..5];
        EventShortcuts.FinishWorldEventQuests(reached.Count);
        var gems = player.Balance(MoneyType.Gem);
        player.Tap("home/world-event");
        Assert.Equal("Missions 5/15", player.TextOf($"{Gate}/missions"));
        Assert.False(player.Sees("quest-5/premium/claim"));

        player.Tap("quest-5/free/claim");
        Assert.Equal("Bronze badge earned!", player.ToastText);
        Assert.Equal(ModalIds.ReceivedItems, player.TopModal);
        // Only quest 5 was tapped, yet the free rewards of all five steps are expected. The
        // running total then becomes the base for the premium check.
        gems += GemsIn(reached.Select(step => step.FreeReward));
        Assert.Equal(gems, player.Balance(MoneyType.Gem));
        player.DismissAbove(ModalIds.WorldEventGate);
        Assert.False(player.Sees($"{Gate}/claim"));

        player.Tap("track-premium/buy");
        player.Pay();
        player.Tap("quest-1/premium/claim");
        player.DismissAbove(ModalIds.WorldEventGate);
        // Since gems already includes the free rewards, paying any gems from them a second time
        // would push the balance above this sum.
        Assert.Equal(gems + GemsIn(reached.Select(step => step.PremiumReward)), player.Balance(MoneyType.Gem));
        Assert.False(player.Sees($"{Gate}/claim") || player.Sees("track-premium/buy"));

        player.Tap("world_event_badges");
        Assert.Contains("Bronze Glimmer Mine Normal", player.TextOf("world-event-badges/list"));
    }

    [Fact]
    public void A_stall_raised_by_hand_meets_its_quest_which_the_gate_then_pays()
    {
        using var player = StageShortcuts.StartInEvent(EventId.Mining.GetWorldId(), 1);
        player.DismissPopups();
        var quest = WorldEventTrack.GetQuests(EventId.Mining, EventMode.Normal)[0].Data;
        // The target comes from the last item of the quest, and is the stall level at which the
        // loop stops.
        var (stall, target) = (Gameplay.CurrentStalls[0], quest.Items[^1].QuestRequireNumber);
        player.SetBalance(MoneyType.GoldWorldEvent, BigInteger.Pow(10, 12));
        player.WaitFor("stall-1-tag");
        // The cap turns a stall that stops levelling into a failed assertion instead of an endless
        // loop: a target of 10 allows at most 40 rounds.
        for (var taps = 0; stall.PlayerData.Level < target && taps < 4 * target; taps++)
        {
            // When the buy button cannot be tapped, clear what may be in the way: close popups,
            // open boxes, then select the stall again to bring its button back.
            if (!player.CanTap("stall-1/buy"))
            {
                player.DismissPopups();
                player.OnStage<NewBox>().ForEach(box => player.Tap(box.Node, wait: 1));
                player.Tap(stall.Node);
            }

            player.Tap("stall-1/buy", wait: 0.1f);
        }

        Assert.Equal(target, stall.PlayerData.Level);
        Assert.Equal(target, Event.GetQuests()[quest.QuestId].CurrentValue);
        player.DismissPopups();
        var gems = player.Balance(MoneyType.Gem);
        player.Tap("home/world-event");
        Assert.Equal("Missions 1/15", player.TextOf($"{Gate}/missions"));
        Assert.False(player.Sees("quest-2/free/claim"));

        player.Tap("quest-1/free/claim");
        player.DismissAbove(ModalIds.WorldEventGate);
        var step = WorldEventTrack.GetSteps(EventId.Mining, EventMode.Normal)[0];
        // Exactly the first step's free gems, as quest 1 is the only one met.
        Assert.Equal(gems + GemsIn([step.FreeReward]), player.Balance(MoneyType.Gem));
        Assert.False(player.Sees("quest-1/free/claim"));
    }

    [Fact]
    public void The_offer_button_goes_once_every_pack_has_been_bought()
    {
        using var player = StageShortcuts.StartTrading(EventId.Moon.GetWorldId(), 1);
        foreach (var product in WorldEventOfferModal.GetProducts(EventId.Moon).Reverse())
        {
            // Read inside the loop, so each pack is measured against its own rewards alone.
            var gems = player.Balance(MoneyType.Gem);
            Assert.Contains(ModalIds.ReceivedItems, player.BuyEventPack(product));
            Assert.Equal(
                gems + GemsIn(DataConfigManager.Instance.Load<IAPConfig>().GetData(product).Rewards),
                player.Balance(MoneyType.Gem)
            );
        }

        Assert.False(player.Sees("home/event-offer"));

        // The small pack may be had twice in all, the large one only once.
        player.Restart(after: TimeSpan.FromDays(12));
        player.DismissPopups();
        player.Tap("home/event-offer");
        player.Tap("world-event-offer-moon/buy");
        player.Pay();
        player.DismissPopups();
        Assert.False(player.Sees("home/event-offer"));
    }

    [Fact]
    public void The_ranking_opens_on_the_players_row_and_marks_their_band()
    {
        using var player = StageShortcuts.StartTrading(EventId.Seaport.GetWorldId(), 1, stallLevel: 40);
        player.Restart(after: TimeSpan.FromHours(36));
        player.DismissPopups();
        // The cast avoids integer division, which would give 0 for any level below the total.
        var progress = (float)Event.PlayerStallLevel / Event.TotalLevels;
        // Only rivals strictly ahead count, so a tie does not lower the player: 12 rivals ahead
        // means rank 13.
        var rank = 1 + Event.GetCurrentBotStates().Count(rival => rival.CurrentPercent > progress);
        // Guards the setup: outside this range the "11-25" band expected below would be wrong.
        Assert.InRange(rank, 11, 25);

        player.Tap("home/world-event");
        player.Tap("world_event_ranking", wait: 1.5f);
        Assert.False(player.Sees("world-event-ranking/loading"));
        Assert.Equal($"{rank}", player.TextOf("list/player/rank"));

        player.Tap("world-event-ranking/rewards");
        Assert.Equal("11-25", player.TextOf("world-event-ranking-rewards/player/rank"));
        Assert.True(Event.IsIntroduceRank);
    }

    [Fact]
    public void The_end_sends_the_player_home_and_the_next_launch_pays_rank_and_left_overs_once()
    {
        using var player = StageShortcuts.StartTrading(EventId.Mining.GetWorldId(), 3, stallLevel: 20);
        EventShortcuts.FinishWorldEventQuests(1);
        player.Tap("home/world-event");
        // One second past the deadline: with 100 seconds left, the clock moves 101.
        player.Clock.Advance(TimeSpan.FromSeconds(Event.GetRemainTime() + 1));
        player.WaitUntil(() => !Gameplay.IsInEventWorld && !Gameplay.IsChangingStage);
        // The gate was open when time ran out, so it must not be among the popups closed after the
        // trip home.
        Assert.DoesNotContain(ModalIds.WorldEventGate, player.DismissPopups());

        var gems = player.Balance(MoneyType.Gem);
        player.Restart(after: TimeSpan.FromMinutes(1));
        // Two reward popups are expected, one for the rank and one for the finished quest that was
        // never claimed.
        Assert.Equal(2, player.DismissPopups().Count(key => key == ModalIds.ReceivedItems));
        var paid = player.Balance(MoneyType.Gem);
        Assert.True(paid > gems);

        // A further launch must find nothing left to pay.
        player.Restart(after: TimeSpan.FromMinutes(1));
        Assert.DoesNotContain(ModalIds.ReceivedItems, player.DismissPopups());
        Assert.Equal(paid, player.Balance(MoneyType.Gem));
    }

    [Fact]
    public void A_gate_left_open_past_the_end_lets_nobody_in()
    {
        using var player = Player.At(1, 5);
        player.Tap("home/world-event");
        player.Clock.Advance(TimeSpan.FromSeconds(Event.GetRemainTime() + 1));
        // A plain tap, not Travel, because no stage change should follow.
        player.Tap("world_event_enter");

        Assert.Equal("This event has ended.", player.ToastText);
        Assert.Equal((false, EventMode.None), (Event.IsInEventData, Event.CurrentEventMode));
    }

    [Fact]
    public void Gold_opens_hard_in_the_next_run()
    {
        using var player = StageShortcuts.StartTrading(EventId.Moon.GetWorldId(), 1, stallLevel: 1);
        // Asks for more quests than any track holds, so that all of them are finished before the
        // claim.
        EventShortcuts.FinishWorldEventQuests(int.MaxValue);
        WorldEventTrack.ClaimAll();
        player.Restart(after: TimeSpan.FromDays(12));
        player.DismissPopups();

        player.Tap("home/world-event");
        // This opens the choice of mode; travel begins only with the play button further down.
        player.Tap("world_event_enter");
        Assert.True(player.Sees("mode-hard/recommended"));
        Assert.False(player.Sees("mode-hell") || player.Sees("mode-normal/recommended"));

        player.Tap("mode-hard/info");
        Assert.Equal("Hard Rewards", player.TextOf("world-event-rewards/mode"));
        // Viewing a mode's rewards must not select it.
        Assert.Equal(EventMode.None, Event.CurrentEventMode);
        player.Escape();

        Travel(player, "mode-hard/play");
        Assert.Equal((true, EventMode.Hard), (Gameplay.IsInEventWorld, Event.CurrentEventMode));
    }

    /// <summary>
    /// Other currencies are ignored: 20 gems, 100 gold and 5 gems give 25, and a list without gems
    /// gives 0.
    /// </summary>
    private static long GemsIn(IEnumerable<ResourceData> rewards) =>
        rewards.Where(reward => reward.ResourceId == MoneyType.Gem).Sum(reward => reward.ResourceNumber);

    /// <summary>
    /// The gate must already be open. Popups are closed only once the stage change is over, so
    /// those shown on arrival are cleared too.
    /// </summary>
    private static void Travel(Player player, string button)
    {
        player.Tap(button);
        player.WaitUntil(() => !Gameplay.IsChangingStage);
        player.DismissPopups();
    }
}
