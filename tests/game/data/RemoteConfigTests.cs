/*
 * Boots a whole Player, often with an override file written to its folder first, and checks what
 * RemoteConfigManager then tells the game. Three sources of values are told apart: the shipped
 * configuration, the override laid over it key by key, and the built-in values that remain when
 * the fetch fails. For the shipped values alone, tests fetch from a second LocalRemoteConfig aimed
 * at a folder without an override.
 */
namespace Runtime.Tests;

public sealed class RemoteConfigTests
{
    private static RemoteConfigManager Remote => RemoteConfigManager.Instance;

    [Fact]
    public void Shipped_calendar_always_runs_one_world_event_and_brings_the_others_weekly()
    {
        using var player = Player.Start();
        Assert.True(
            Remote.GetEnableGiftCode() && Remote.GetEnableFastUpgradeStall() && Remote.GetEnableInterstitialAds()
        );
        List<(EventId Event, EventTriggerData Run)> seen = [];
        player.Clock.Now = player.Clock.Now.UtcDateTime.Date;
        // 56 steps of 12 hours cover four weeks from midnight UTC. The configuration is fetched
        // again at each step, because the run reported for an event depends on the clock.
        for (var halfDay = 0; halfDay < 56; halfDay++, player.Clock.Advance(TimeSpan.FromHours(12)))
        {
            player.Await(Remote.Initialize());
            var now = player.Clock.Now;
            var running = Enum.GetValues<EventId>()
                .Select(id => (Event: id, Run: Remote.GetTriggerData(id)))
                .Where(each => each.Run.Id != 0 && each.Run.StartTime <= now && now <= each.Run.EndTime)
                .ToList();
            // Events from Mining upwards are the world events. Both ends of a run count as
            // running, so two runs that met exactly at a sampled midnight or noon would fail here.
            Assert.Single(running, each => each.Event >= EventId.Mining);
            seen.AddRange(running);
        }

        // A run seen at several steps collapses to one entry, provided its data stays equal
        // between fetches. The ids of one event must then differ from run to run, and four weeks
        // must hold at least four runs of each weekly event.
        var runs = seen.Distinct().ToLookup(each => each.Event, each => each.Run.Id);
        Assert.Equal(6, runs.Count);
        Assert.All(runs, ids => Assert.Distinct(ids));
        Assert.All([EventId.Challenge, EventId.Merchant], id => Assert.True(runs[id].Count() >= 4));
    }

    [Fact]
    public void Override_replaces_single_keys_and_a_bad_schedule_spoils_only_itself()
    {
        // Each entry probes a different outcome. The broken challenge text is still a string, so
        // it is logged as an error but not listed as unreadable; the two schedules with 1e300 days
        // are listed and fall back to the shipped ones; a factor of -5 is refused and 77.12
        // applies; the region and the moon window are taken over.
        using var player = StartWith(
            """
            { "region_id": "EU", "challenge_event_v2": "{oops", "russian_convert_factor": -5,
              "mining_world_event": { "first_start": "2026-01-05T00:00:00Z", "every_days": 1e300, "lasts_days": 1e300 },
              "seaport_world_event": { "first_start": "2026-01-08T00:00:00Z", "every_days": 12, "lasts_days": 3,
                "announce_days": 1e300 },
              "moon_world_event": { "id": 3, "start_time": "2030-03-01T00:00:00Z", "end_time": "2030-03-08T00:00:00Z" } }
            """
        );

        Assert.Contains("challenge_event_v2", Assert.Single(player.TakeErrors().Distinct()));
        Assert.Equal(
            "remote.json (mining_world_event, seaport_world_event)",
            Assert.Single(player.Host.Get<UnreadableFiles>().Names)
        );
        // It gets an UnreadableFiles of its own, so this baseline read cannot add names to the
        // player's list.
        var shipped = new LocalRemoteConfig(
            ContentFolder.BesideExecutable,
            Path.Combine(player.DataFolder, "none"),
            player.Clock,
            new UnreadableFiles()
        );
        var (read, wanted) = (player.Await(player.Host.Get<IRemoteConfig>().Fetch()), player.Await(shipped.Fetch()));
        // Indexing throws when a key is missing, so the comparison cannot pass merely because both
        // sides lack it.
        Assert.All(
            ["mining_world_event", "seaport_world_event", "merchant_event_v2", "old_west_world_event"],
            key => Assert.Equal(wanted[key], read[key])
        );
        Assert.Equal(
            ("EU", 77.12f, true),
            (Remote.GetRegionCode(), Remote.GetRussiaRemoteConfigConstant(), Remote.GetEnableGiftCode())
        );
        Assert.Equal(3, SaveLoadManager.Instance.PlayerMoonWorldEventOperation.CurrentId);
    }

    [Theory]
    [InlineData("{}", Fault.Fail)]
    [InlineData("{}", Fault.Cancel)]
    [InlineData("{}", Fault.Stall)]
    public void Failed_fetch_is_logged_and_the_game_starts_on_built_in_values(string file, Fault fault)
    {
        // The file itself is valid, so only the fault can cause the failure. Shipped values would
        // have gift codes switched on; finding them off, with no event data, shows that the
        // built-in values are in use.
        using var player = StartWith(file, fault);

        Assert.Contains(player.TakeErrors(), error => error.Contains("built-in"));
        Assert.Equal(("RAND", false), (Remote.GetRegionCode(), Remote.GetEnableGiftCode()));
        Assert.All(Enum.GetValues<EventId>(), id => Assert.Equal(default, Remote.GetTriggerData(id)));
    }

    /// <summary>A value that the game would read as something else, or not at all, costs its entry alone.</summary>
    [Theory]
    [InlineData("enable_gift_code", "\"yes\"")]
    [InlineData("enable_gift_code", "1")]
    [InlineData("iap_tracking_factor", "\"lots\"")]
    [InlineData("region_id", "[\"EU\"]")]
    [InlineData("merchant_event_v2", "12")]
    public void A_value_of_the_wrong_kind_in_the_override_costs_its_entry_alone_and_is_named(string key, string value)
    {
        // The value is pasted in as raw JSON, which is why the test data carries its own quotes.
        // The neighbours must still apply, and the text "false" is accepted as a boolean while
        // "yes" is not.
        using var player = StartWith(
            $$"""{ "enable_interstitial_ads": "false", "russian_convert_factor": 90, "{{key}}": {{value}} }"""
        );

        Assert.Equal($"remote.json ({key})", Assert.Single(player.Host.Get<UnreadableFiles>().Names));
        var shipped = new LocalRemoteConfig(
            ContentFolder.BesideExecutable,
            Path.Combine(player.DataFolder, "none"),
            player.Clock,
            new UnreadableFiles()
        );
        var (read, wanted) = (player.Await(player.Host.Get<IRemoteConfig>().Fetch()), player.Await(shipped.Fetch()));
        // The shipped file may lack the key; then the override must not supply it either.
        Assert.Equal(wanted.GetValueOrDefault(key), read.GetValueOrDefault(key));
        Assert.Equal((false, 90f), (Remote.GetEnableInterstitialAds(), Remote.GetRussiaRemoteConfigConstant()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_testers_schedule_replaces_the_calendar_only_in_a_debug_run(bool isDebug)
    {
        using var player = Player.Start(new PlayerSetup { IsDebug = isDebug });
        player.Saves.PlayerLocalTestOperation.SelectEvent(77, EventId.Moon, 2, TimeManager.Instance.Now);

        // The chosen event is looked at only after a restart. Outside a debug run id 77 must not
        // appear, and in both cases exactly one world event may be showing.
        player.Restart();

        Assert.Equal(isDebug, player.Saves.PlayerMoonWorldEventOperation.CurrentId == 77);
        Assert.Single(player.Saves.WorldEventOperations, each => each.IsCanShow(ignoreStageCondition: true));
    }

    /// <summary>
    /// The second factor is 0.8 held as a float and widened to double, and the comparison has no
    /// tolerance. In the third case the override's 0.5, given as text, wins over the 0.75 of the
    /// store.
    /// </summary>
    [Theory]
    [InlineData("Android", "{}", 0.75)]
    [InlineData("", "{}", 0.800000011920929)]
    [InlineData("Android", """{ "iap_tracking_factor": "0.5" }""", 0.5)]
    public void Purchase_revenue_is_scaled_by_the_stores_share_unless_the_server_says_otherwise(
        string storePlatform,
        string file,
        double factor
    )
    {
        using var player = Player.Start(
            new PlayerSetup
            {
                PrepareFolder = folder =>
                {
                    File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.FileName), file);
                    File.WriteAllText(
                        Path.Combine(folder, AppSettings.FileName),
                        $$"""{ "storePlatform": "{{storePlatform}}" }"""
                    );
                },
            }
        );

        Assert.Equal(factor, Remote.GetIAPTrackingFactor());
    }

    /// <summary>
    /// Both hooks run ahead of the boot: the file has to exist and the fault has to be set before
    /// the first fetch, or the game would start on the shipped values.
    /// </summary>
    private static Player StartWith(string file, Fault fault = Fault.None) =>
        Player.Start(
            new PlayerSetup
            {
                PrepareFolder = folder => File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.FileName), file),
                BeforeBoot = host => host.Get<LocalRemoteConfig>().Faults.Set(fault),
            }
        );
}
