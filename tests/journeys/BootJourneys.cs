using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Runtime.Tests;

public sealed class BootJourneys
{
    [Fact]
    public void The_start_is_logged_and_events_from_before_analytics_was_ready_are_dropped()
    {
        // The hook runs before the boot, so this event reaches the manager while analytics is not
        // yet ready. It must be dropped, not kept and sent later, which is why the whole log is
        // searched below.
        using var player = Player.Start(new() { BeforeBoot = _ => FirebaseManager.Instance.LogEvent("too_early") });

        var names = Events(player).Select(entry => (string?)entry["name"]).ToList();

        Assert.Contains("start_game", names);
        Assert.DoesNotContain("too_early", names);
    }

    // The game's sign stands over its island, clear of the lighthouse, in a short window as in a tall one.
    [Theory]
    [InlineData(640, 480)]
    [InlineData(1092, 614)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void The_loading_sign_leaves_the_lighthouse_in_view(int width, int height)
    {
        // The boot is over once the player has started, so the loading screen is called up again
        // by message. The canvas takes its size first, so that the screen is laid out for that
        // window, and the animation is left out so that its parts are measured at rest.
        using var player = Player.Start();
        player.Host.Canvas.Fit(new Vector2(width, height));
        WorldMessenger.Publish(new ShowActivityMessage(ActivityIds.Loading, PlayAnimation: false));
        player.Wait(0.5f);

        // Hidden widgets are left out before the search by name, as Single fails on a second match
        // as much as on none.
        var parts = player.Host.Canvas.Root.FindAllBelow<Widget>().Where(part => part.IsActiveInScene).ToList();
        var (sign, island) = (parts.Single(part => part.Name == "sign"), parts.Single(part => part.Name == "island"));

        // The island's picture has sky over the lighthouse's top: a twentieth of its height.
        var overlap = sign.Bounds.Max.Y - island.Bounds.Min.Y;
        // Y grows downwards, so the overlap is how far the sign's bottom edge reaches below the
        // island's top: a bottom at 210 over a top at 200 gives 10, which an island 240 high
        // allows, its limit being 12. A sign wholly above the island gives a negative number and
        // passes.
        Assert.True(
            overlap < island.Bounds.Height / 20,
            $"the sign runs {overlap:F0} into the island's {island.Bounds}"
        );
        // Without this, a sign pushed up out of the window would pass the check above.
        Assert.True(sign.Bounds.Min.Y >= 0, $"the sign is cut at the top: {sign.Bounds}");
    }

    /// <summary>
    /// Start waits for the boot here, so getting past it already shows that missing analytics does
    /// not hold the game up. It costs one error, and no event is written.
    /// </summary>
    [Fact]
    public void The_game_boots_without_analytics()
    {
        using var player = Player.Start(
            new() { BeforeBoot = host => host.Get<LocalAnalytics>().Status = AnalyticsStatus.Unavailable }
        );

        Assert.Contains("Unavailable", Assert.Single(player.TakeErrors()));
        Assert.Empty(Events(player));
    }

    [Fact]
    public void A_step_that_throws_ends_the_boot_and_is_reported_by_name()
    {
        // The boot is made to fail, so the player must not wait for its end; the test lets twenty
        // seconds pass instead.
        using var player = Player.Start(
            new() { WaitsForBoot = false, BeforeBoot = host => host.Provide<INotifications>(new BrokenNotifications()) }
        );

        player.Wait(20);

        var report = Assert.Single(player.Host.Get<LocalCrashReports>().Log.Read());
        // The keys are compared as one JSON text, so their order counts, and a further key in the
        // report would fail the test as well.
        Assert.Equal(
            """{"boot_step":"PushNotificationManager.Initialize","boot_failed":"yes"}""",
            report["keys"]!.ToJsonString()
        );
        Assert.Equal(["[Boot] Failed at step: PushNotificationManager.Initialize"], player.TakeErrors());
        Assert.False(GameManager.Instance.IsBooted);
    }

    /// <summary>
    /// The second value is what the screen must say besides the path. The locale's row only repeats
    /// its path there, so its line number is checked by the pattern further down alone.
    /// </summary>
    [Theory]
    [InlineData("tables/PiggyBankConfig.json", "line 3")]
    [InlineData("tables/DefaultConfig.json", "line 1")]
    [InlineData("locales/en.json", "locales/en.json")]
    public void A_broken_file_is_named_on_a_screen_that_lets_the_player_quit(string path, string where)
    {
        // One table is replaced by control characters, which fail on its first line; the other
        // files keep their first third, so that the JSON breaks off partway through.
        using var content = EditedContent.With(
            path,
            text => path.EndsWith("DefaultConfig.json") ? "\u0001\u0002binary" : text[..(text.Length / 3)]
        );
        using var player = Player.Start(new() { WaitsForBoot = false, Assets = content.Assets });

        player.WaitUntil(() => player.Sees("boot-failure"));
        var told = player.TextOf("boot-failure");
        Assert.Contains(path, told);
        Assert.Contains(where, told);

        // The file and the line, and none of what the parser said.
        Assert.Matches($@"\n\n{Regex.Escape(path)}, line \d+\n\n", told);
        // With the English texts themselves broken, the test looks for the word on the button and
        // not for the advice to install again.
        Assert.Contains(path.StartsWith("locales") ? "Quit" : "Installing the game again mends it.", told);
        player.Tap("boot-failure/quit");
        Assert.True(player.Host.IsQuitRequested);
        // Other errors may be logged beside the boot's own, so this looks for one among them and
        // does not ask for a single one.
        Assert.Contains(player.TakeErrors(), error => error.StartsWith("[Boot] Failed"));
    }

    /// <summary>
    /// A language, or the shipped calendar of events, cut short: the game plays on, and says how to mend it. The texts
    /// before the cut are kept, and English stands in for the rest; a language of which nothing reads whole is English.
    /// </summary>
    [Theory]
    [InlineData("locales/de.json", "de-DE", 2)]
    [InlineData("locales/de.json", "de-DE", 1_000_000)]
    [InlineData("remote.json", "en", 2)]
    public void A_shipped_file_cut_short_gives_way_and_is_named_with_how_to_mend_it(
        string path,
        string culture,
        int share
    )
    {
        // The share divides the length in whole numbers: 2 keeps the first half, while 1,000,000
        // leaves nothing of a text shorter than a million characters, as its length divided so is
        // 0.
        using var content = EditedContent.With(path, text => text[..(text.Length / share)]);
        using var player = Player.Start(
            new()
            {
                Culture = culture,
                SeesPopups = true,
                Assets = content.Assets,
            }
        );

        // Only the German file cut in half leaves texts to use. Emptied, it falls back to English
        // as the selected language too, and the row with the remote file is played in English from
        // the start.
        var isKept = path.StartsWith("locales") && share == 2;
        Assert.Equal(isKept ? SystemLanguage.German : SystemLanguage.English, LocalizationManager.SelectedLanguage);
        // In the half-kept German file one text lies before the cut and one after it, so "Konto"
        // stands beside an English "Your time: 5". The number shows that the text standing in is
        // still filled with its argument.
        Assert.Equal(
            isKept ? ("Konto", "Your time: 5") : ("Account", "Your time: 5"),
            (LocalizationManager.GetLocalize("account"), LocalizationManager.Format("your_time", 5))
        );
        player.WaitUntil(() => player.TopModal == ModalIds.ConfirmAction);
        var told = player.TextOf("confirm-action/description");
        // A locale is named by its path within the game's content, the remote file by its full
        // path on disk.
        Assert.Contains(path.StartsWith("locales") ? path : Path.Combine(content.Root, path), told);
        Assert.EndsWith(isKept ? "mends it." : "Installing the game again mends it.", told);
    }

    /// <summary>
    /// One value of the wrong kind in a shipped table: that row is left out, the rest of the table and the game hold,
    /// and the player is told which file and that installing again mends it.
    /// </summary>
    [Fact]
    public void A_bad_value_in_a_shipped_table_costs_its_row_and_is_named()
    {
        // Rows count from 0 here, so this is the second row, the pet with key 2 in the map below.
        using var content = EditedContent.WithTable(
            DataConfigKeys.Of<PetConfig>(),
            table => table[1]!["collectTipCooldown"] = "soon"
        );
        using var player = Player.Start(new() { SeesPopups = true, Assets = content.Assets });

        var pets = DataConfigManager.Instance.Load<PetConfig>();
        Assert.False(pets.Map.ContainsKey(2));
        Assert.True(pets.Map.ContainsKey(1) && pets.Map.ContainsKey(3));
        // The row is named by its place in the file, $[1], and not by its key, 2; the field that
        // could not be read follows.
        Assert.StartsWith("row $[1]: $[1].collectTipCooldown:", Assert.Single(pets.Dropped));
        player.WaitUntil(() => player.TopModal == ModalIds.ConfirmAction);
        Assert.Equal(
            LocalizationManager.Format("game_file_damaged", "tables/PetConfig.json"),
            player.TextOf("confirm-action/description")
        );
        Assert.True(GameManager.Instance.IsBooted);
    }

    /// <summary>
    /// A prop of the first stage with a value of the wrong kind: it alone is left out, the stage is built and played
    /// with the rest of its file, and the file is named as damaged.
    /// </summary>
    [Fact]
    public void A_bad_entry_in_a_stage_file_costs_that_entry_and_is_named()
    {
        const string path = "stages/1-1.json";
        // The text must match to the space. Were the stage's file laid out otherwise, nothing
        // would be replaced, and the test would fail on finding the crate still among the props.
        using var content = EditedContent.With(path, text => text.Replace("\"yaw\": 170", "\"yaw\": \"aft\""));
        using var player = Player.Start(new() { SeesPopups = true, Assets = content.Assets });

        // The test loads the plan again for itself, to see which props are left. The first two
        // must be there in their order, so the bad entry has not taken its neighbours with it.
        var props = new StageFile(path, 1, 1).LoadPlan().Ground.Props.Select(prop => prop.Name).ToList();
        Assert.DoesNotContain("crate-limes", props);
        Assert.Equal(["barrel", "chalkboard"], props[..2]);
        player.WaitUntil(() => player.TopModal == ModalIds.ConfirmAction);
        Assert.Equal(
            LocalizationManager.Format("game_file_damaged", path),
            player.TextOf("confirm-action/description")
        );
        Assert.True(GameManager.Instance.IsBooted);
    }

    /// <summary>
    /// An icon or a font cut in half, or a font that is not one: each costs itself alone. The game starts and plays,
    /// draws a plain stand-in or another font, and names the file.
    /// </summary>
    [Theory]
    [InlineData("icons/icon-gear.svg", true)]
    [InlineData("fonts/Nunito_900Black.ttf", true)]
    [InlineData("fonts/Nunito_800ExtraBold.ttf", false)]
    public void A_damaged_icon_or_font_is_named_and_the_game_plays_on(string path, bool isCut)
    {
        // A cut file still begins as a real one does, while the replaced font is plain text from
        // its first byte; both ways of being damaged must end alike.
        using var content = isCut ? EditedContent.CutInHalf(path) : EditedContent.With(path, _ => "not a font");
        using var player = StageShortcuts.StartTrading(1, 2, setup: new() { Assets = content.Assets });

        player.Tap("home/settings");
        Assert.True(player.Sees("settings"));
        player.Tap("settings/close");
        player.Wait(5);

        // Opening the settings, closing them and playing on for five seconds must add no second
        // error for the same file.
        var error = Assert.Single(player.TakeErrors());
        Assert.Contains(Path.Combine(content.Root, path), error);
        Assert.True(player.Gold > 0);
    }

    /// <summary>
    /// An icon that reads as XML but not as a picture: one that draws nothing, one that is not SVG at all, one whose
    /// shapes are nonsense. Each is named by its path and drawn as the plain stand-in.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\"><g/></svg>")]
    [InlineData("<html><body><p>gear</p></body></html>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 x y\"><path d=\"M 1e999 Q Q z 3\"/></svg>")]
    public void An_icon_that_reads_as_xml_but_not_as_a_picture_is_named_and_drawn_plain(string svg)
    {
        // This constant hides the Path class within the method, hence the full System.IO.Path
        // below.
        const string Path = "icons/icon-gear.svg";
        using var content = EditedContent.With(Path, _ => svg);
        using var player = StageShortcuts.StartTrading(1, 2, setup: new() { Assets = content.Assets });

        player.Tap("home/settings");
        player.Tap("settings/close");

        var error = Assert.Single(player.TakeErrors());
        Assert.Contains(System.IO.Path.Combine(content.Root, Path), error);
        Assert.Same(Sprite.StandIn, player.Host.Assets.Load<Sprite>("icon-gear"));
    }

    /// <summary>A text that is not a string, as a tool may leave one, costs itself alone and is named.</summary>
    [Fact]
    public void A_translated_text_that_is_not_a_string_gives_way_to_english_and_is_named()
    {
        // The value becomes the number 5, so the file stays valid JSON and only this one text is
        // of the wrong kind.
        using var content = EditedContent.With(
            "locales/de.json",
            text => text.Replace("\"piggy_bank_title\": \"Sparschwein\"", "\"piggy_bank_title\": 5")
        );
        using var player = Player.Start(new() { Culture = "de-DE", Assets = content.Assets });

        // One text from each language: the damaged one is read in English, while its neighbour in
        // the same file stays German.
        Assert.Equal(
            ("Piggy Bank", "Optionen"),
            (LocalizationManager.GetLocalize("piggy_bank_title"), LocalizationManager.GetLocalize("settings"))
        );
        var problem = Assert.Single(player.Host.Get<UnreadableFiles>().Problems);
        Assert.StartsWith("locales/de.json: English stands in for piggy_bank_title", problem);
    }

    [Fact]
    public void A_translation_with_a_broken_brace_gives_way_to_english_for_that_text_and_its_window_opens()
    {
        // The message's last brace is left out.
        using var content = EditedContent.With(
            "locales/de.json",
            text => text.Replace("alle {0} Stunden.}}\"", "alle {0} Stunden.}\"")
        );
        using var player = StageShortcuts.StartTrading(
            1,
            5,
            setup: new() { Culture = "de-DE", Assets = content.Assets }
        );
        player.Data.Shop.PiggyBankData.CurrentGem = 290;
        Assert.Contains("locales/de.json", player.TextOf("confirm-action/description"));
        // The notice about the damaged file is read first, then closed with any other popup, so
        // that the home screen's button can be tapped.
        player.DismissPopups();

        player.Tap("home/piggy-bank");
        player.Tap("piggy-bank/info");

        Assert.Equal(ModalIds.PiggyBankGuide, player.TopModal);
        var shown = player.TextOf("piggy-bank-guide");
        // The broken text comes in English with its {0} filled in as 48, while the word
        // "Sparschwein" in the same window shows that the sound texts stay German.
        Assert.Contains("The bank empties and starts afresh every 48 hours.", shown);
        Assert.Contains("Sparschwein", shown);
        var problem = Assert.Single(player.Host.Get<UnreadableFiles>().Problems);
        Assert.StartsWith("locales/de.json: \"piggy_bank_guide_reset_text\" is broken", problem);
    }

    [Fact]
    public void Broken_english_texts_show_their_own_words_the_game_starts_and_the_player_is_told_once()
    {
        // Two texts lose a brace, one of them shown before the game has started.
        using var content = EditedContent.With(
            "locales/en.json",
            text =>
                text.Replace("\"Version {0}\"", "\"Version {0\"").Replace("every {0} hours.}}\"", "every {0} hours.}\"")
        );
        using var player = StageShortcuts.StartTrading(1, 5, setup: new() { Assets = content.Assets });
        player.Data.Shop.PiggyBankData.CurrentGem = 290;

        // A missing brace inside a text leaves the file readable as JSON, so unlike an English
        // file cut short it must not end the boot.
        Assert.Null(GameManager.Instance.BootFailure);
        player.WaitUntil(() => player.TopModal == ModalIds.ConfirmAction);
        Assert.Equal(
            "Some of the game's texts in locales/en.json are damaged, so a few may read oddly. Installing the game again mends it.",
            player.TextOf("confirm-action/description")
        );
        player.Tap("confirm-action/close");
        // DismissPopups gives back the windows it closed: the notice must not be among them again
        // once the player has closed it.
        Assert.DoesNotContain(ModalIds.ConfirmAction, player.DismissPopups());

        player.Tap("home/piggy-bank");
        player.Tap("piggy-bank/info");
        Assert.Equal(ModalIds.PiggyBankGuide, player.TopModal);
        Assert.Contains("The bank empties and starts afresh every 48 hours.", player.TextOf("piggy-bank-guide"));
        // Two windows are open, the guide over the piggy bank, and both must go before the
        // settings can be tapped.
        player.Escape();
        player.Escape();
        player.Tap("home/settings");
        // The damaged text reads "Version {0" and must still show the number, without the stray
        // brace.
        Assert.Contains($"Version {player.Host.Get<AppInfo>().Version}", player.TextOf("settings"));
        player.Escape();

        // Both broken texts have been shown by now, and showing them must not bring the notice
        // back.
        Assert.DoesNotContain(ModalIds.ConfirmAction, player.DismissPopups());
        // The key is what stands between a problem's first two quotation marks, so splitting at
        // them leaves it at index 1. The order counts: the version's text is met first, before the
        // game has started.
        Assert.Equal(
            ["version", "piggy_bank_guide_reset_text"],
            player.Host.Get<UnreadableFiles>().Problems.Select(problem => problem.Split('"')[1])
        );
    }

    [Fact]
    public void Leaving_schedules_two_reminders_and_coming_back_withdraws_them()
    {
        using var player = Player.Start();
        // Taken before the game is minimised, as the player's clock moves on two hours while it is
        // away and the reminders are due from the moment of leaving.
        var left = player.Clock.Now.UtcDateTime;

        player.Minimise(TimeSpan.FromHours(2));

        // Only the last three entries belong to this absence; the boot may have logged others
        // before them. Two hours away is less than the first reminder's three, so both are still
        // to come when they are withdrawn.
        var log = player.Host.Get<LocalNotifications>().Log.Read().TakeLast(3).ToList();
        Assert.Equal(["schedule", "schedule", "cancel"], log.Select(entry => (string?)entry["kind"]));
        Assert.Equal([3, 24], log.Take(2).Select(entry => ((DateTime)entry["due"]! - left).TotalHours));
    }

    [Fact]
    public void A_stalled_service_is_reported_and_the_boot_goes_on_when_it_answers()
    {
        using var player = Player.Start(
            new() { WaitsForBoot = false, BeforeBoot = host => host.Get<LocalRemoteConfig>().Faults.Set(Fault.Stall) }
        );

        // One second past the fifteen after which a step counts as stalled. The stall is reported,
        // but the boot neither fails nor skips the step: the loading screen stays.
        player.Wait(16);
        var report = Assert.Single(player.Host.Get<LocalCrashReports>().Log.Read());
        Assert.Equal("RemoteConfigManager.Initialize", (string?)report["keys"]!["boot_step"]);
        Assert.Equal(["[Boot] Stalled at step: RemoteConfigManager.Initialize (> 15s)"], player.TakeErrors());
        Assert.True(player.Sees(ActivityIds.Loading));

        // Once the fault is lifted the waiting step gets its answer, and the same boot runs to its
        // end with no restart.
        player.Host.Get<LocalRemoteConfig>().Faults.Clear();
        player.WaitUntil(() => GameManager.Instance.IsBooted && !player.Sees(ActivityIds.Loading));
    }

    /// <summary>
    /// The newest version, 99.0, is above the game's own in both rows, so an update is offered in
    /// both. The lowest one decides: at 0.1 the game is still allowed and may skip it, at 98.0 it
    /// is not.
    /// </summary>
    [Theory]
    [InlineData("0.1", true)]
    [InlineData("98.0", false)]
    public void An_outdated_game_asks_for_an_update_that_only_an_allowed_version_may_skip(string lowest, bool maySkip)
    {
        var remote = $$"""{ "game_newest_version_v2": "99.0", "game_lowest_version_v2": "{{lowest}}" }""";
        List<Uri> opened = [];
        var links = new SystemLinks(opened.Add);
        // The remote settings are written as a file into the player's folder before the start, and
        // links go to a list, so that no browser opens.
        using var player = Player.Start(
            new()
            {
                PrepareFolder = folder => File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.FileName), remote),
                BeforeBoot = host => host.Provide<ILinks>(links),
            }
        );

        player.Tap(maySkip ? "splash/soft-update/update" : "splash/force-update/update");
        // The links must have settled before the list is read.
        SystemServiceTests.Settle(links);

        Assert.Equal([new Uri(new AppSettings().StorePageUrl)], opened);
        // Tapping the update leaves the offer open, so the button for later can still be looked
        // for afterwards.
        Assert.Equal(maySkip, player.CanTap("splash/later"));
    }

    [Fact]
    public void Bought_gems_are_reported_with_the_new_balance_and_survive_quitting_at_once()
    {
        using var player = Player.Start();
        var saves = SaveLoadManager.Instance;
        saves.Save(forceSave: true);
        var balance = saves.PlayerResourceOperation.GetResource(MoneyType.Gem) + 40;

        saves.PlayerResourceOperation.AddResource(MoneyType.Gem, 40, ResourceEarnSourceType.Iap);
        saves.Save();
        // The list is made at once because the query is lazy: left unread, it would look at the
        // log only after the restart.
        var events = Events(player).TakeLast(2).ToList();
        player.Restart();

        Assert.Equal(["earn_resource", "buy_resource"], events.Select(entry => (string?)entry["name"]));
        Assert.Equal($"{balance}", (string?)events[0]["properties"]!["current_gem"]);
        Assert.Equal("none", (string?)events[1]["parameters"]!["source_id"]);
        // The manager is fetched anew, so that the balance comes from the restarted game and not
        // from the instance held since before it. The save just before quitting was not a forced
        // one, and the gems must survive all the same.
        Assert.Equal(balance, SaveLoadManager.Instance.PlayerResourceOperation.GetResource(MoneyType.Gem));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(Constants.WorldEventId + (int)EventId.Mining, true)]
    public void Gems_spent_in_an_event_world_are_reported_for_the_event_too(int world, bool isEvent)
    {
        using var player = StageShortcuts.StartTrading(world, stage: isEvent ? 1 : 2, stallLevel: 1);
        player.SetBalance(MoneyType.Gem, 50);

        player.Saves.PlayerResourceOperation.RemoveResource(MoneyType.Gem, 20, ResourceSpendSourceType.AdsTicketSpend);

        var last = Events(player).Last();
        Assert.Equal(isEvent ? "event_gem_spend" : "spend_resource", (string?)last["name"]);
        // 50 gems less the 20 spent; the report carries numbers as text.
        Assert.Equal("30", (string?)last["parameters"]!["remaining_value"]);
        // A key that is missing from the JSON reads as null, so in an ordinary world this checks
        // that no event is named.
        Assert.Equal(isEvent ? "Mining" : null, (string?)last["parameters"]!["event_name"]);
    }

    /// <summary>
    /// Keeps only entries of the kind "event", as the log holds other kinds too. The query is lazy
    /// and reads the log when it is run through.
    /// </summary>
    private static IEnumerable<JsonObject> Events(Player player) =>
        player.Host.Get<LocalAnalytics>().Log.Read().Where(entry => (string?)entry["kind"] == "event");

    /// <summary>
    /// Notifications that fail when permission is asked for. The other members do nothing or answer
    /// plainly, so the failed step in the report can only come from that request.
    /// </summary>
    private sealed class BrokenNotifications : INotifications
    {
        /// <summary>
        /// Denied, so that code which asks only when permission is lacking goes on to the request
        /// that throws.
        /// </summary>
        public bool HasPermission => false;

        public void RequestPermission() => throw new InvalidOperationException("The service is down.");

        public void Schedule(Reminder reminder) { }

        public void CancelAll() { }
    }
}
