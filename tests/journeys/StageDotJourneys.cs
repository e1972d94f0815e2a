/*
 * Checks when the dots on home and event buttons light and go out. Most journeys put stall levels
 * and balances on either side of a threshold, then read the NotificationType condition, the dot on
 * screen, or both. The event journeys follow a dot through its windows or through the claims that
 * put it out. Two journeys also watch Shines, the look of the next-stage button, which can differ
 * from its dot.
 */
namespace Runtime.Tests;

/// <summary>The dots of the home screen's upgrade and next-stage buttons, in home and event worlds.</summary>
public sealed class StageDotJourneys
{
    /// <summary>
    /// A constant because InlineData accepts nothing else. It has to name the same world as
    /// EventId.Mining, since the quest journey uses both side by side.
    /// </summary>
    private const int MiningWorld = 1_000_000_003;
    private const int MiningFinalStage = 3;

    private static GameplayManager Gameplay => GameplayManager.Instance;

    /// <summary>
    /// The second and third rows each miss one condition by a single step: one gold short, or one
    /// level short with a million to spare. Stage 7 stays dark although levels and gold are both
    /// there, while the final event stage lights.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, 0, true)]
    [InlineData(1, 3, 0, -1, false)]
    [InlineData(1, 3, -1, 1_000_000, false)]
    [InlineData(1, 7, 0, 1_000_000, false)]
    [InlineData(MiningWorld, MiningFinalStage, 0, 0, true)]
    [InlineData(MiningWorld, MiningFinalStage, -1, 0, false)]
    public void The_next_stage_dot_wants_every_stall_maxed_and_the_completion_gold_but_no_final_home_stage(
        int world,
        int stage,
        int levelsShort,
        int goldBeyondTarget,
        bool lights
    )
    {
        using var player = StageShortcuts.StartTrading(world, stage, stallLevel: 1000 + levelsShort);
        if (levelsShort != 0)
        {
            // One stall is set just below the maximum, so with a maximum of 100 and levelsShort -1
            // it stands at 99. That alone must keep the dot out, however much gold there is. The
            // level is written straight into the record, so the message is published by hand to
            // tell the listeners.
            var stall = Gameplay.CurrentWorldOperation.Stalls.Values.First();
            stall.Level = Gameplay.CurrentStallMaxLevel + levelsShort;
            WorldMessenger.Publish(new UpdatedStallLevelMessage(stall.StallId, stall.Level));
        }

        player.SetBalance(MoneyType.Gold, Gameplay.CurrentCompleteStageGoldRequired + goldBeyondTarget);
        player.DismissPopups();

        Assert.Equal(lights, NotificationType.CanUpgradeToNextStage.Holds());
        Assert.True(player.Sees("home/next-stage"));
        Assert.Equal(lights, player.Sees("home/next-stage/dot"));
    }

    [Fact]
    public void A_stall_without_a_record_keeps_the_next_stage_dot_out()
    {
        using var player = StageShortcuts.StartTrading(1, 3, stallLevel: 1000);
        player.SetBalance(MoneyType.Gold, Gameplay.CurrentCompleteStageGoldRequired);
        Assert.True(NotificationType.CanUpgradeToNextStage.Holds());

        // The records that remain are still maxed, so the condition has to go through the
        // configured stalls and count one without a record as unfinished.
        player.World.Stalls.Remove(Gameplay.CurrentStallsConfig[^1].StallId);

        Assert.False(NotificationType.CanUpgradeToNextStage.Holds());
    }

    [Fact]
    public void In_an_event_world_the_upgrade_dot_counts_the_events_gold()
    {
        using var player = StageShortcuts.StartTrading(MiningWorld, 1, stallLevel: 1, withUpgrades: false);
        player.DismissPopups();
        var cheapest = Gameplay.UpgradeConfigItems.Min(upgrade => upgrade.GoldRequired);
        // One short in the event's gold, with a thousand times the price in home gold: a dot that
        // read the wrong balance would light here.
        player.SetBalance(MoneyType.GoldWorldEvent, cheapest - 1);
        player.SetBalance(MoneyType.Gold, cheapest * 1000);
        Assert.False(player.Sees("home/upgrades/dot"));

        player.SetBalance(MoneyType.GoldWorldEvent, cheapest);
        Assert.True(player.Sees("home/upgrades/dot"));
    }

    [Fact]
    public void The_event_quest_dot_waits_for_the_premium_half_once_the_pass_is_bought()
    {
        using var player = StageShortcuts.StartInEvent(MiningWorld, 1);
        player.DismissPopups();
        var worldEvent = Gameplay.WorldEventOperation;
        var quest = WorldEventTrack.GetQuests(EventId.Mining, EventMode.Normal).Last().Data;
        var dot = RedDotIconTests.AddDot(NotificationType.CanClaimWorldEventQuest);
        Assert.False(dot.IsActive);

        // With the pass bought, each reached level carries two claims, a free one and a premium
        // one.
        player.Saves.PlayerShopOperation.BoughtBattlePassWorldEvent(EventId.Mining, worldEvent.CurrentId);
        EventShortcuts.Finish(quest);
        Assert.True(dot.IsActive);
        Assert.True(worldEvent.PlayerRewardMilestone >= 1);

        // Collected into an array before claiming, because claiming may change the CanClaimed list
        // that the query reads. Both loops below also need the same levels.
        var reached = (
            from row in WorldEventTrack.GetQuests(EventId.Mining, EventMode.Normal)
            from level in row.Data.Items
            where worldEvent.GetQuests()[row.Data.QuestId].CanClaimed.Contains(row.Data.GetSavedId(level.QuestLevel))
            select (row.Data, level.QuestLevel)
        ).ToArray();
        foreach (var (row, level) in reached)
        {
            worldEvent.ClaimedQuest(row, level);
        }

        // The free halves are gone and the premium ones still wait, so the dot has to stay lit
        // until the second loop is done.
        Assert.True(dot.IsActive);
        foreach (var (row, level) in reached)
        {
            worldEvent.ClaimedQuestPremium(row, level);
        }

        Assert.False(dot.IsActive);
    }

    /// <summary>
    /// The dots form a chain from the home button through the event window and the ranking to the
    /// rewards. Opening the rewards puts out the innermost one, and each Escape uncovers the next
    /// window, whose dot must be out too.
    /// </summary>
    [Fact]
    public void The_ranking_dots_lead_to_the_rewards_of_the_places_and_go_out_once_they_are_seen()
    {
        using var player = StageShortcuts.StartInEvent(MiningWorld, 1);
        player.DismissPopups();
        Assert.True(player.Sees("home/world-event/dot"));

        player.Tap("home/world-event");
        Assert.True(player.Sees("world_event_ranking/dot"));
        player.Tap("world_event_ranking", wait: 1.5f);
        Assert.True(player.Sees("world-event-ranking/rewards/dot"));
        player.Tap("world-event-ranking/rewards");
        player.Escape();

        Assert.False(player.Sees("world-event-ranking/rewards/dot"));
        player.Escape();
        Assert.False(player.Sees("world_event_ranking/dot"));
        player.Escape();
        Assert.False(player.Sees("home/world-event/dot"));
    }

    [Fact]
    public void The_next_stage_button_keeps_its_look_under_a_window_and_catches_up_when_it_closes()
    {
        using var player = StageShortcuts.StartTrading(1, 3, stallLevel: 1000);
        player.SetBalance(MoneyType.Gold, 0);
        var button = player.Find<HudButton>("home/next-stage");
        Assert.False(button.Shines);

        // The open window covers the home screen while the balance reaches the target. The dot
        // follows at once, but the button's shine waits until the window closes.
        player.Tap("home/upgrades");
        player.SetBalance(MoneyType.Gold, Gameplay.CurrentCompleteStageGoldRequired);
        Assert.False(button.Shines);
        Assert.True(player.Sees("home/next-stage/dot"));

        player.Escape();
        Assert.True(button.Shines);
    }

    [Fact]
    public void A_maxed_final_event_stage_shows_the_plain_button_with_its_dot_and_needs_no_gold()
    {
        using var player = StageShortcuts.StartTrading(MiningWorld, MiningFinalStage, stallLevel: 1000);
        player.DismissPopups();
        // With no gold the dot still lights, unlike on a home stage, where one gold short keeps it
        // out. The button itself must not shine.
        player.SetBalance(MoneyType.Gold, 0);

        Assert.False(player.Find<HudButton>("home/next-stage").Shines);
        Assert.True(player.Sees("home/next-stage/dot"));
    }
}
