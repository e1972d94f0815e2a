/*
 * Checks the missions of the home world: claiming from the box on the home screen or from the
 * overview, progress across restarts and during an event, and how titles and rows are drawn. Tests
 * set up a stage through StageShortcuts or Player, act by taps or by reporting quests, and compare
 * the screen with what PlayerStageMissionOperation holds. Gameplay and Missions read the
 * singletons of the running game, so a player must be alive, and where two are compared the first
 * is disposed before the second starts.
 */
namespace Runtime.Tests;

public sealed class MissionJourneys
{
    private static GameplayManager Gameplay => GameplayManager.Instance;
    /// <summary>
    /// Looked up afresh on each use, so that after a restart it reads the operation that is then
    /// current.
    /// </summary>
    private static PlayerStageMissionOperation Missions => SaveLoadManager.Instance.PlayerStageMissionOperation;

    [Fact]
    public void The_box_claims_a_reached_milestone_leads_to_the_next_and_the_bar_survives_a_restart()
    {
        using var player = StageShortcuts.StartTrading(1, 1, stallLevel: 1, withUpgrades: false);
        player.WaitFor("home/mission/claim", timeout: 120);
        // Read before the tap, because claiming moves the box on to the next mission, which may
        // have another reward.
        var (gold, reward) = (player.Gold, Missions.CalculateMissionReward());
        // Without a wait no sale can slip in between, so the gold can be compared exactly.
        player.Tap("home/mission", wait: 0);
        Assert.Equal(gold + reward, player.Gold);

        // Enough gold to buy the levels the second mission asks for without waiting for sales.
        player.SetBalance(MoneyType.Gold, 100_000);
        player.Tap("home/mission");
        player.WaitFor("stall-1/buy");
        while (!player.Sees("home/mission/claim"))
        {
            player.Tap("stall-1/buy", wait: 0);
        }

        // The claim appeared as soon as the stall reached level 10, so the loop stopped there.
        Assert.Equal(10, Gameplay.CurrentStalls[0].PlayerData.Level);
        player.Tap("home/mission");
        Assert.Equal(2, ClaimedNodes(player));

        player.Restart();
        // The bar must be rebuilt from the save with the same two marks.
        Assert.Equal(2, ClaimedNodes(player));
        // The third mission has nothing to claim yet, so the box leads to where it is fulfilled,
        // the upgrades window.
        player.Tap("home/mission");
        Assert.Equal(ModalIds.Upgrades, player.TopModal);
    }

    // The list is as tall as its rows: no row's worth of empty paper under the last, however few tracks are open, in a
    // short window and a tall one. Four rows may be more than a short window holds, and scroll.
    [Theory]
    [InlineData(3, 1092, 614)]
    [InlineData(2, 1092, 614)]
    [InlineData(1, 819, 480)]
    [InlineData(3, 819, 480)]
    [InlineData(4, 540, 960)]
    [InlineData(2, 540, 960)]
    public void The_missions_window_ends_under_its_last_row(int open, int width, int height)
    {
        using var player = Player.At(1, 1);
        var claimed = player.Saves.PlayerData.Event.StageMissionClaimedRewardsWithSavedIds;
        var stage = PlayerStageMissionOperation.GetStageKey(1, 1);
        // Closes tracks from the last one on by marking their levels as claimed, until the wanted
        // number is left. The slots are asked for again on each pass, since claiming changes them.
        while (Missions.GetActiveTrackSlots() is { } slots && slots.Count > open)
        {
            var closed = slots[^1].Track;
            // The stage may have no entry yet; an existing one is kept and added to.
            claimed.TryAdd(stage, []);
            claimed[stage].AddRange(closed.Quest.Items.Select(level => closed.Quest.GetSavedId(level.QuestLevel)));
        }

        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/milestones/missions");
        var window = player.Host.Scene.Root.FindAllBelow<StageMissionOverviewPopup>().Single();
        var rows = window.FindAllBelow<StageMissionOverviewItemControl>().Where(row => row.IsActiveInScene).ToList();
        var paper = window.FindBelow<Dialog>()!.Body.Bounds;

        Assert.Equal(open, rows.Count);
        // The paper may reach below the last row by at most half a row: with rows 100 high, a gap
        // of 50 passes and 51 fails.
        Assert.InRange(paper.Max.Y - rows.Max(row => row.Bounds.Max.Y), 0, rows[0].Bounds.Height / 2);
    }

    [Fact]
    public void During_an_event_the_home_worlds_guest_and_hiring_tracks_count_and_are_claimed_there_at_home_prices()
    {
        // The home stage's stalls earn far less than the event's: a claim made there must be priced by the former.
        const int HomeStallLevel = 12;
        BigInteger homeReward;
        // Plays the same home stage outside the event to learn the reward it gives, and closes
        // before the event's player takes over the singletons.
        using (Player.At(1, 7, edit: saves => StageShortcuts.Furnish(saves.PlayerWorldOperation, HomeStallLevel, true)))
        {
            homeReward = Missions.CalculateMissionReward();
        }

        using var player = StageShortcuts.StartInEvent(
            EventId.Moon.GetWorldId(),
            1,
            edit: worldEvent =>
            {
                StageShortcuts.Furnish(worldEvent, stallLevel: 1, withUpgrades: false);
                // The home world is furnished just as in the run above, or the two rewards could
                // not be compared.
                StageShortcuts.Furnish(SaveLoadManager.Instance.PlayerWorldOperation, HomeStallLevel, true);
            }
        );
        // One second of the event's earnings outweighs the whole home reward, so a claim priced by
        // the event could not pass for the right one.
        Assert.True(Gameplay.CalculateGoldGainInSeconds() > homeReward);
        var serving = Missions
            .GetSortedMilestones()
            .First(goal => goal.Track.Quest.QuestType == QuestType.ServeCustomer);
        // Taken before anything is reported, so that the checks below compare growth and not
        // absolute counts.
        var before = Progress();
        Assert.True(player.Sees("home/milestones"));

        // What the event's own stage reports as it is played.
        QuestManager.Instance.UpdateQuests(QuestType.ServeCustomer, 0, serving.Level.QuestRequireNumber);
        QuestManager.Instance.UpdateQuests(QuestType.HireStaff, 0, 1);
        // An upgrade and stall sales belong to the event's stage alone. They are reported here to
        // prove that the home tracks of those kinds do not move.
        StageShortcuts.GrantUpgrade(Gameplay.UpgradeConfigItems[0].UpgradeId);
        foreach (var stall in Gameplay.CurrentStalls)
        {
            QuestManager.Instance.UpdateQuests(QuestType.SellFoodOfStall, stall.StallId, 40);
        }

        player.Wait(1);
        var after = Progress();
        // Guests grow by what the milestone requires and hires by one, exactly as reported above.
        Assert.Equal(
            (
                before[QuestType.ServeCustomer].Count + serving.Level.QuestRequireNumber,
                before[QuestType.HireStaff].Count + 1
            ),
            (after[QuestType.ServeCustomer].Count, after[QuestType.HireStaff].Count)
        );
        // The remaining kinds must match in both count and reached levels.
        Assert.Equal(
            before.Where(type => type.Key is not (QuestType.ServeCustomer or QuestType.HireStaff)),
            after.Where(type => type.Key is not (QuestType.ServeCustomer or QuestType.HireStaff))
        );

        var track = $"track-{serving.Track.Quest.QuestId}";
        player.Tap("home/missions");
        Assert.Equal(homeReward.GetFormatNumber(), player.TextOf($"{track}/reward"));
        // A go button would lead to a home stage that is not on screen during the event.
        Assert.False(player.Sees($"{track}/go"));
        var gold = player.Balance(MoneyType.Gold);
        player.Tap($"{track}/claim");
        Assert.Equal(gold + homeReward, player.Balance(MoneyType.Gold));
        Assert.True(Missions.IsClaimedQuest(serving.Track.Quest.GetSavedId(serving.Level.QuestLevel)));

        // The count of each kind of track, and how many levels it has reached.
        static Dictionary<QuestType, (long Count, int Reached)> Progress() =>
            Missions
                .GetAllTrackSummaries()
                .Where(track => track.Track.Quest.QuestType is not QuestType.UnlockStall)
                .GroupBy(track => track.Track.Quest.QuestType)
                .ToDictionary(
                    type => type.Key,
                    type =>
                        (
                            type.Sum(track => track.Quest?.CurrentValue ?? 0),
                            type.Sum(track => track.Quest?.CanClaimed.Count ?? 0)
                        )
                );
    }

    [Fact]
    public void During_an_event_the_home_worlds_tracks_name_and_picture_the_home_stages_dishes_and_upgrades()
    {
        string[] atHome;
        // The home player is disposed at the end of this block, leaving only plain strings to
        // compare with the event's.
        using (Player.At(1, 7))
        {
            atHome = Looks();
        }

        using var player = StageShortcuts.StartInEvent(EventId.Moon.GetWorldId(), 1);
        Assert.Equal(atHome, Looks());
        var (track, level, _) = Missions.GetCurrentBoxInfoTask()!.Value;
        Assert.Contains(StageMissionTrackVisualHelper.BuildDisplayTitle(track, level), player.TextOf("home/mission"));

        // Joins each milestone's title and icon key, in sorted order, so that a wrong dish,
        // picture or order breaks the comparison.
        static string[] Looks() =>
            [
                .. Missions
                    .GetSortedMilestones()
                    .Select(goal =>
                        $"{StageMissionTrackVisualHelper.BuildDisplayTitle(goal.Track, goal.Level.QuestLevel)} "
                        + StageMissionTrackVisualHelper.ResolveIconSpriteKey(goal.Track)
                    ),
            ];
    }

    [Fact]
    public void The_overview_claims_out_of_order_without_moving_the_bar_and_finds_a_stall()
    {
        using var player = StageShortcuts.StartTrading(1, 1, stallLevel: 1, withUpgrades: false);
        // Fulfils the second track while the first is still open, which sets up a claim out of
        // order.
        StageShortcuts.GrantUpgrade(1);
        player.Tap("home/missions");
        player.Tap("track-2/claim");
        Assert.False(player.Sees("track-2"));
        // The bar follows the missions in order, so a later claim leaves it without a mark.
        Assert.Equal(0, ClaimedNodes(player));

        // Going to the stall also has to close the overview, or the buy button would stay covered.
        player.Tap("track-1/go");
        player.WaitFor("stall-1/buy", timeout: 5);
        Assert.Null(player.TopModal);
    }

    [Fact]
    public void A_worker_whose_crate_was_still_shut_on_quitting_counts_as_hired()
    {
        using var player = StageShortcuts.StartTrading(1, 1, stallLevel: 1, withUpgrades: false);
        var hiring = Missions.GetSortedMilestones().First(goal => goal.Track.Quest.QuestType == QuestType.HireStaff);
        // Grants the upgrade that triggers the first staff spawn point. Its worker arrives in a
        // crate, so the hire does not count at once.
        StageShortcuts.GrantUpgrade(Gameplay.StageContainer!.StaffSpawnPoints[0].TriggeredUpgradeId);
        Assert.False(Missions.TryGetClaimableLevel(hiring.Track.Quest.QuestId, out _, out _));

        player.Restart();

        // After the restart the worker stands on the stage without a crate to open, and the hire
        // must have been counted on the way.
        Assert.Single(player.OnStage<Staff>());
        Assert.True(Missions.TryGetClaimableLevel(hiring.Track.Quest.QuestId, out _, out _));
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5), InlineData(6), InlineData(7)]
    public void Every_milestone_of_the_first_world_has_a_title_with_nothing_left_to_fill_in(int stage)
    {
        using var player = Player.At(1, stage);
        // The milestones cover only some upgrades, so the others are given a made-up track to have
        // their titles built as well.
        var titles = Missions
            .GetSortedMilestones()
            .Select(goal => StageMissionTrackVisualHelper.BuildDisplayTitle(goal.Track, goal.Level.QuestLevel))
            .Concat(
                Gameplay.UpgradeConfigItems.Select(upgrade =>
                    StageMissionTrackVisualHelper.BuildDisplayTitle(TrackFor(upgrade), 0)
                )
            );

        Assert.True(player.Sees("home/mission"));
        // The pattern refuses braces, the mark of a placeholder left unfilled, and also an empty
        // title.
        Assert.All(titles, title => Assert.Matches("^[^{}]+$", title));

        // A minimal track for one upgrade, with a single default item so that level 0 has
        // something to refer to.
        static StageMissionTrackConfigItem TrackFor(StageUpgradeConfigItem upgrade) =>
            new()
            {
                Quest = new()
                {
                    QuestType = QuestType.UnlockUpgrade,
                    QuestTargetId = upgrade.UpgradeId,
                    Items = [new()],
                },
            };
    }

    [Theory]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("ru")]
    [InlineData("ar")]
    public void The_home_missions_long_title_reads_at_full_size_on_a_laptop_and_keeps_the_phones_card_to_one_line(
        string culture
    )
    {
        // Past the first milestone the mission names a dish and a level, the longest title of the first stage.
        static Player AtSecondMilestone(string culture, int width, int height)
        {
            var setup = new PlayerSetup { Culture = culture, Aspect = (float)width / height };
            var player = StageShortcuts.StartTrading(1, 1, stallLevel: 1, withUpgrades: false, setup);
            player.Host.Canvas.Fit(new Vector2(width, height));
            // The first milestone is reached by trading, which takes game time, hence the long
            // limit.
            player.WaitFor("home/mission/claim", timeout: 120);
            player.Tap("home/mission");
            return player;
        }

        using (var laptop = AtSecondMilestone(culture, 1366, 768))
        {
            var title = (Label)laptop.Find("home/mission/title");
            // Canvas units turned into window pixels. At scale 1 on a canvas 2732 units wide, a
            // title of 30 units is 30 * 1366 / 2732 = 15 pixels and would fail.
            var pixels =
                title.DrawnSize
                * MathF.Sqrt(MathF.Abs(title.ToCanvas.GetDeterminant()))
                * 1366
                / laptop.Host.Canvas.Size.X;
            Assert.True(pixels >= 16, $"\"{title.Text}\" is {pixels:0.#} px");
        }

        float PhoneCardHeight(string language)
        {
            using var phone = AtSecondMilestone(language, 540, 960);
            return phone.Find("home/mission").Bounds.Height;
        }

        // English sets the height of the card. A title that wrapped to a second line would make
        // the card taller than the half unit allowed.
        Assert.Equal(PhoneCardHeight("en"), PhoneCardHeight(culture), 0.5f);
    }

    [Fact]
    public void Later_worlds_have_no_missions()
    {
        using var player = Player.At(2, 1);
        Assert.False(player.Sees("home/mission") || player.Sees("home/milestones"));
    }

    /// <summary>
    /// Counts the claimed marks on the milestone bar by their node name, so renaming that image
    /// would make the count zero.
    /// </summary>
    private static int ClaimedNodes(Player player) =>
        player.Find("home/milestones").FindAllBelow<Image>().Count(node => node.Name == "claimed");
}
