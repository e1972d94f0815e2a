/*
 * Changes, suspends, reloads and restarts stages at awkward moments, and checks that one working
 * stage remains. The journeys drive the game with world messages or direct GameplayManager calls
 * and let the player's clock run in between. What survives is judged by counts of stage objects,
 * by the order in which handlers saw the stage id, or by a Trade that must keep flowing. The last
 * two journeys look at the announcement of a new stage: its picture and its place on screens of
 * several shapes.
 */
namespace Runtime.Tests;

public sealed class StageChangeJourneys
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    [Fact]
    public void Changing_stage_at_any_moment_leaves_nothing_of_the_old_one()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 1);
        // The fixed seed repeats the same stages, upgrades and waits on each run, so a failure can
        // be replayed.
        var random = new RandomSource(7);
        var world = player.Saves.PlayerWorldOperation;
        StageShortcuts.EquipPet(10);
        // Taken once the pet is equipped, so that what the pet itself keeps running belongs to the
        // baseline. Leftovers suspends the map, and the first change below brings one back.
        var baseline = Leftovers(player);

        for (var change = 0; change < 200; change++)
        {
            var stage = random.Range(1, 8);
            // The save gets the stage and its stalls before the message goes out, so the stage
            // opens on records that already match it. Changes 0, 3, 6 and so on open without
            // upgrades.
            world.SetStageId(1, stage);
            StageShortcuts.Furnish(world, stallLevel: 30, withUpgrades: change % 3 != 0);
            player.Await(WorldMessenger.PublishAsync(new ChangeStageMessage(1, 1, stage, false, false)));

            player.AcceptVIPOrder(quantity: 1);
            // Picked from the config of the stage that has just opened, so this has to follow the
            // awaited change.
            StageShortcuts.GrantUpgrade(random.Pick(Gameplay.UpgradeConfigItems).UpgradeId);
            if (change % 10 == 0)
            {
                StageShortcuts.InviteHelper();
            }

            // Changes 0, 4, 8 and so on may run for up to 60 seconds, the others for up to 5, so
            // the next change interrupts orders, helpers and walks at different points.
            player.Wait(random.Range(0, change % 4 == 0 ? 60f : 5f));
        }

        // Tuples compare by value: each of the five counts must be back at its baseline number.
        Assert.Equal(baseline, Leftovers(player));
    }

    [Fact]
    public void Second_change_of_stage_waits_for_the_first()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 1);
        List<int> prepared = [];
        // The handler notes the stage id at the moment it runs, so the list shows the order of the
        // changes and which stage was current at each finish.
        WorldMessenger.Subscribe<FinishedPrepareStageMessage>(_ => prepared.Add(Gameplay.CurrentStageId));

        var first = WorldMessenger.PublishAsync(new ChangeStageMessage(1, 1, 2, false, true));
        // A few steps get the first change under way without finishing it, so the second is
        // published in the middle of it.
        player.Step(3);
        var second = WorldMessenger.PublishAsync(new ChangeStageMessage(1, 1, 3, false, true));
        player.Await(first);
        // The first task has ended and the flag is still up, which shows that the second change
        // ran after it and did not end together with it.
        Assert.True(Gameplay.IsChangingStage);
        player.Await(second);

        Assert.Equal([2, 3], prepared);
        Assert.Equal("stage_1_3", Assert.Single(player.OnStage<StageContainer>()).Node.Name);
        Assert.Single(player.OnStage<CharacterMain>());
    }

    [Fact]
    public void Angler_who_was_landing_a_catch_before_leaving_starts_afresh_on_the_next_map()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 2);
        player.WaitUntil(() => Gameplay.CurrentGuests.Any(IsLandingACatch), timeout: 600);
        var angler = Gameplay.CurrentGuests.First(IsLandingACatch);
        // The query is lazy: the three orders are created when the spread below enumerates it,
        // just before the angler receives them.
        var bigOrder = Enumerable.Range(0, 3).Select(_ => new GuestOrder(angler, Gameplay.CurrentStalls[0], false));
        angler.AddOrders([.. bigOrder]);
        angler.WaitForAnotherOrder();

        // Suspending here catches the angler with a catch on the line and several orders open.
        // State carried over to the resumed map would show up as trade that stops flowing.
        Gameplay.SuspendCurrentMap();
        player.Await(Gameplay.ResumeCurrentMapAsync());

        new Trade(player).AssertFlows(300);

        static bool IsLandingACatch(Guest guest) => guest.FishingMan is { IsCatching: true };
    }

    [Fact]
    public void Stage_comes_back_once_when_gameplay_is_restarted_in_the_middle_of_a_change()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 3);
        // Not awaited, so half a second later the dispose lands inside the running change.
        WorldMessenger.Publish(new ChangeStageMessage(1, 1, 3, false, false));
        player.Wait(0.5f);

        Gameplay.Dispose();
        player.Await(Gameplay.Initialize());
        // Published by hand after Initialize has completed, since trade is expected to flow only
        // from a started stage.
        WorldMessenger.Publish(new StartStageMessage());
        new Trade(player).AssertFlows(300);

        Assert.False(Gameplay.IsChangingStage);
        Assert.Single(player.OnStage<CharacterMain>());
    }

    [Fact]
    public void Reload_onto_a_new_stage_keeps_its_announcement_and_starts_it_once()
    {
        // The announcement stays up, so the journey itself decides when the stage starts.
        using var player = Player.At(1, 2, setup: new PlayerSetup { ClosesAnnouncement = false });
        player.Tap("new-stage/start");
        // Subscribed after stage 2 was started by the tap above, so the list holds starts that
        // come from the reload alone.
        List<int> started = [];
        WorldMessenger.Subscribe<StartStageMessage>(_ => started.Add(Gameplay.CurrentStageId));

        player.Await(
            GameReloader.ReloadGame(() =>
            {
                // The save changes inside the reload's callback, so the game comes back on stage 3
                // rather than on the stage it left.
                player.Saves.PlayerWorldOperation.SetStageId(1, 3);
                player.SetBalance(MoneyType.Gold, 0);
                return Task.CompletedTask;
            })
        );
        player.Wait(1);

        Assert.Equal(ModalIds.NewStage, player.TopModal);
        // A second has passed and the announcement is open, yet no start was published: that waits
        // for the tap, which must then bring exactly one.
        Assert.Empty(started);
        player.Tap("new-stage/start");
        player.Wait(1);
        Assert.Equal([3], started);
        player.WaitUntil(() => Gameplay.CurrentGuests.Count > 0);
    }

    // An event's badge names it on a list, but the card that opens its map shows the place, as a world's stage does.
    [Theory]
    [InlineData(EventId.OldWest, 1)]
    [InlineData(EventId.Moon, 1)]
    [InlineData(EventId.Seaport, 1)]
    [InlineData(EventId.Mining, 2)]
    public void An_event_stage_is_announced_with_a_picture_of_its_island(EventId eventId, int stage)
    {
        var world = eventId.GetWorldId();
        using var player = StageShortcuts.StartInEvent(world, stage, new PlayerSetup { ClosesAnnouncement = false });
        Assert.Equal(ModalIds.NewStage, player.TopModal);

        var picture = player.Find<Image>("new-stage/picture");
        Assert.NotNull(picture.Sprite);
        // Compares references, so the picture must be a different sprite object from the one
        // loaded for the world's icon.
        Assert.NotSame(Sprite.Load(UISpriteKeys.GetWorldIcon(world)), picture.Sprite);
    }

    // A laptop's screen and the first window on it, a short wide window, a 4:3 one, and a phone's shape.
    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1280, 720)]
    [InlineData(1092, 614)]
    [InlineData(800, 600)]
    [InlineData(540, 960)]
    public void A_new_stages_announcement_keeps_its_picture_words_and_button_together_over_the_dock(
        int width,
        int height
    )
    {
        using var player = Player.At(1, 3, setup: new PlayerSetup { Aspect = (float)width / height });
        player.Host.Canvas.Fit(new Vector2(width, height));
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.NewStage, new NewStageModal.Data(1, 3)));
        player.Wait(1);
        Assert.Equal(ModalIds.NewStage, player.TopModal);

        var screen = Rect.OfSize(player.Host.Canvas.Size);
        // Y grows downwards, so the smaller minimum is the higher edge. With the bar at 690 and
        // the shop button at 700, the dock begins at 690.
        var dockTop = MathF.Min(player.Find("home/bar").Bounds.Min.Y, player.Find("home/shop").Bounds.Min.Y);
        Assert.All(
            (string[])["new-stage/picture", "new-stage/name", "new-stage/start"],
            path =>
            {
                var place = player.Find(path).Bounds;
                // Cutting a rectangle by the screen leaves it unchanged only if it lies wholly
                // inside.
                Assert.True(screen.Intersect(place) == place, $"{path} at {place} leaves the screen");
                Assert.True(place.Max.Y <= dockTop, $"{path} reaches down to {place.Max.Y}, the dock is at {dockTop}");
            }
        );
        Assert.True(player.CanTap("new-stage/start"));
    }

    /// <summary>What is still running once the map has been taken down.</summary>
    private static (int Rented, int Waits, int Ticking, int Subscriptions, int Tweens) Leftovers(Player player)
    {
        // The map comes down first, and three seconds let what is still finishing run out before
        // the count. The map is left suspended, so a caller that wants to play on must open a
        // stage again.
        Gameplay.SuspendCurrentMap();
        player.Wait(3);
        var host = player.Host;

        // Each home button that has been unlocked meanwhile listens for as long as it shows.
        UIManager.Instance.Screens.IsActive = false;
        // Counted while the screens are off and kept in a local, so the screens can be switched on
        // again before returning.
        var leftovers = (
            player.OnStage<IStageBound>().Count + player.OnStage<WorldPanel>().Count,
            host.Scheduler.PendingWaits,
            TimeManager.Instance.Entries.Count(entry => entry is Component),
            WorldMessenger.CountSubscribers<UpdatedUpgradeMessage>()
                + WorldMessenger.CountSubscribers<UpdatedResourceMessage>()
                + WorldMessenger.CountSubscribers<UpdatedStallLevelMessage>()
                + WorldMessenger.CountSubscribers<UpdatedStaffEquipmentMessage>()
                + WorldMessenger.CountSubscribers<UpdatedPetMessage>(),
            host.Tweens.AliveCount
        );
        UIManager.Instance.Screens.IsActive = true;
        return leftovers;
    }
}
