/*
 * Takes a player from one stage or world to the next, through the map window's buttons or by
 * publishing the change message directly. The tests that tap their way on first give the stalls
 * their top level, and the assertions then follow the travel screen, the announcement window and
 * the moment play starts. A stage starts only once its announcement has been answered, so tests
 * wait for that window before they expect guests or a start message.
 */
namespace Runtime.Tests;

public sealed class TravelJourneys
{
    private static readonly ResourceId Box = new(ResourceType.GachaBox, 1);

    private static GameplayManager Gameplay => GameplayManager.Instance;

    [Fact]
    public void Maxed_stalls_and_the_fare_lead_to_the_next_stage_where_play_waits_for_the_announcement()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: int.MaxValue);
        // The list counts from zero, so index 1 is stage 2, the one being played.
        var stage = Gameplay.CurrentStagesInWorldConfig[1];
        player.Tap("home/next-stage");
        player.SetBalance(MoneyType.Gold, stage.CompleteStageGoldRequired - 1);
        Assert.False(player.CanTap("current-world/next-stage"));

        player.SetBalance(MoneyType.Gold, stage.CompleteStageGoldRequired);
        var boxes = player.Balance(Box);
        // A raw tap goes in just ahead of the ordinary one. The box balance below must still grow
        // by a single stage reward, so a double tap may not pay twice.
        player.Host.Input.Tap(player.Find("current-world/next-stage").Center);
        player.Tap("current-world/next-stage");
        Assert.True(player.Sees(ActivityIds.NextStage));
        Assert.Equal(boxes + stage.Chest, player.Balance(Box));

        player.WaitUntil(() => player.TopModal == ModalIds.NewStage && !UIManager.Instance.IsTransitioning);
        Assert.True(player.Sees(ActivityIds.NextStage));
        // This first Escape must leave the announcement up: fifteen seconds later its name can
        // still be read and no guest has come. Only the second one lets play begin.
        player.Escape();
        player.Wait(15);
        Assert.Equal(DataUtils.GetStageName(1, 3), player.TextOf("new-stage/name"));
        Assert.Empty(Gameplay.CurrentGuests);

        player.Escape();
        player.WaitUntil(() => Gameplay.CurrentGuests.Count > 0, timeout: 15);
    }

    [Fact]
    public void Gold_alone_does_not_finish_a_stage_and_the_chart_hides_the_stages_ahead()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 10);
        // Far beyond the fare, so only the stalls, at level 10, can be what keeps the button shut.
        player.SetBalance(MoneyType.Gold, BigInteger.Pow(10, 30));
        player.Tap("home/next-stage");
        Assert.False(player.CanTap("current-world/next-stage"));

        player.Tap("current-world/all-stages");
        Assert.Equal(
            [false, false, true],
            Enumerable.Range(1, 3).Select(stage => player.Sees($"stage-{stage}/unknown"))
        );
    }

    // Seven islands of 290 between paddings of 30: the middle of the second lies 22% down the route and that of the
    // sixth 78%, which the chart takes to the tenth nearer its end, 0.8 and 0.2. Both of those cut the island above
    // through its name, so the chart gives way up to that island's top, the current one still in view.
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(6, 0.33f)]
    [InlineData(7, 0f)]
    public void The_chart_opens_near_the_tenth_of_the_route_where_the_current_island_lies_with_none_cut_at_the_top(
        int stage,
        float position
    )
    {
        using var player = StageShortcuts.StartTrading(1, stage);
        player.Tap("home/next-stage");
        player.Tap("current-world/all-stages");
        player.Wait(0.5f);

        var route = player.Find<ScrollView>("route");
        // Position 1 is the start of the route and 0 its end, so the first two stages share the
        // top and the seventh sits at the bottom.
        Assert.Equal(position, route.NormalizedPosition, 0.01f);
        var view = route.Bounds;
        var islands = Enumerable.Range(1, 7).Select(index => player.Find($"stage-{index}").Bounds).ToList();
        // An island is cut when it starts above the view's top edge and ends below it, with half a
        // unit of slack. With the edge at 100, one from 80 to 370 is cut, while one that ends at
        // 90 is merely out of sight.
        Assert.DoesNotContain(islands, island => island.Min.Y < view.Min.Y - 0.5f && island.Max.Y > view.Min.Y + 0.5f);
        Assert.InRange(islands[stage - 1].Min.Y, view.Min.Y - 0.5f, view.Max.Y);
    }

    [Fact]
    public void After_the_eighth_world_comes_a_ninth_with_the_look_of_the_first()
    {
        // The last stage is counted from the content files, which relies on the stage numbers
        // running from 1 without a gap.
        var lastStage = StagePack.Files(ContentFolder.BesideExecutable).Count(file => file.WorldId == 8);
        using var player = StageShortcuts.StartTrading(8, lastStage, stallLevel: int.MaxValue);
        player.Tap("home/next-stage");
        player.Tap("current-world/next-world");
        Assert.False(player.Sees("next-world/continue"));

        player.Wait(10);
        player.Escape();
        Assert.Equal(ModalIds.NewStage, player.TopModal);
        Assert.StartsWith("World 9", player.TextOf($"{ActivityIds.NextWorld}/name"));
        player.Tap("next-world/continue");
        player.Tap("new-stage/start");

        // The world number goes on to 9 while the visual one comes round to 1.
        Assert.Equal((9, 1, 1), (Gameplay.CurrentWorldId, Gameplay.CurrentVisualWorldId, Gameplay.CurrentStageId));
    }

    [Fact]
    public void Announcement_that_is_closed_by_a_change_of_stage_starts_nothing()
    {
        using var player = Player.At(1, 2, setup: new PlayerSetup { ClosesAnnouncement = false });
        List<int> started = [];
        // Subscribed while stage 2's announcement is still open, so the list would catch a start
        // that closing it set off.
        WorldMessenger.Subscribe<StartStageMessage>(_ => started.Add(Gameplay.CurrentStageId));

        player.Await(WorldMessenger.PublishAsync(new ChangeStageMessage(1, 1, 3, false, true)));
        Assert.Empty(started);

        player.Tap("new-stage/start");
        Assert.Equal([3], started);
    }

    [Fact]
    public void Change_of_stage_during_a_window_transition_is_still_announced()
    {
        using var player = Player.At(1, 2);
        player.Tap("home/next-stage", wait: 0);
        // Guards the premise: without a transition in progress the test would prove nothing.
        Assert.True(UIManager.Instance.IsTransitioning);

        player.Await(WorldMessenger.PublishAsync(new ChangeStageMessage(1, 1, 3, false, true)));

        Assert.Equal(ModalIds.NewStage, Assert.Single(UIManager.Instance.Modals.Windows).Key);
    }
}
