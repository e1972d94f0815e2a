/*
 * Starts the game on data folders prepared with bad, good or unwritable contents and checks what
 * the player is told, which values take effect and what is left on disk. Files are written through
 * the PrepareFolder hook, so they are in place before the game first reads them. StartWith sets up
 * a single file, and AssertTold waits for the notice, matches its wording, closes it and makes
 * sure that the stall still earns. The full-disk test mounts a small disk over the data folder
 * instead and has to unmount it in a fixed order at the end.
 */
using static Runtime.Tests.SmallDisks;

namespace Runtime.Tests;

/// <summary>Hand-written files of the data folder that are broken: the player hears of it, and the file stays as it was.</summary>
public sealed class DataFileJourneys
{
    /// <summary>
    /// Freshly built settings serve as the expected value for whatever a broken file fails to
    /// supply, so the cases stay right when a default changes.
    /// </summary>
    private static readonly AppSettings Defaults = new();

    /// <summary>A settings file, and the cloud path and support address that are read from it.</summary>
    public static TheoryData<string, string, string> BrokenSettings =>
        new()
        {
            // Nothing of these can be read.
            { "", Defaults.CloudPath, Defaults.SupportEmail },
            { "null", Defaults.CloudPath, Defaults.SupportEmail },
            { "[1, 2]", Defaults.CloudPath, Defaults.SupportEmail },
            // Part of these. A file cut short keeps every setting before the cut.
            { "{ \"cloudPath\": \"shared.db\", ", "shared.db", Defaults.SupportEmail },
            { """{ "cloudPath": "shared.db", "cloudPth": "other.db" }""", "shared.db", Defaults.SupportEmail },
            { """{ "supportEmail": "me@example.org", "storeCurrency": 5 }""", Defaults.CloudPath, "me@example.org" },
            { """{ "cloudPath": null, "supportEmail": "me@example.org", }""", Defaults.CloudPath, "me@example.org" },
        };

    [Theory]
    [MemberData(nameof(BrokenSettings))]
    public void Broken_settings_keep_what_can_be_read_say_so_and_are_never_rewritten(
        string file,
        string cloudPath,
        string supportEmail
    )
    {
        using var player = StartWith(AppSettings.FileName, file);
        // Tells the two wordings of the notice apart by the presence of a quote: the unreadable
        // cases have none, while each partly readable one has quoted keys. A new case must keep to
        // this, or the wrong wording is expected.
        var isWhole = !file.Contains('"');

        var settings = player.Host.Get<AppSettings>();
        Assert.Equal((cloudPath, supportEmail), (settings.CloudPath, settings.SupportEmail));
        AssertTold(player, AppSettings.FileName, isWhole);

        // The second start finds the same text on disk, so neither the first run nor its shutdown
        // wrote the defaults over it, and the player is told again.
        player.Restart();
        Assert.Equal(file, File.ReadAllText(Path.Combine(player.DataFolder, AppSettings.FileName)));
        AssertTold(player, AppSettings.FileName, isWhole);
    }

    /// <summary>
    /// One file is cut short before it gives any value; the other two give a usable region beside
    /// an event that is refused, one with an interval of 0 days and one with no first start.
    /// </summary>
    [Theory]
    [InlineData("{ \"region_id\": ")]
    [InlineData("""{ "region_id": "EU", "moon_world_event": { "first_start": "2030-01-01", "every_days": 0 } }""")]
    [InlineData("""{ "region_id": "EU", "mining_world_event": { "every_days": 3, "lasts_days": 1 } }""")]
    public void A_broken_remote_override_leaves_the_shipped_calendar_and_says_so(string file)
    {
        using var player = StartWith(LocalRemoteConfig.FileName, file);

        var remote = RemoteConfigManager.Instance;
        Assert.True(remote.GetEnableGiftCode());
        // A refused event does not take the region down with it: EU still applies. Only the file
        // that was cut before its value falls back to RAND.
        Assert.Equal(file.Contains("EU") ? "EU" : "RAND", remote.GetRegionCode());
        // An empty folder holds no override, so a second config reading the same shipped content
        // gives the plain calendar to compare with. The folder is deleted without recursion, which
        // works only if the fetch left nothing in it.
        var folder = Directory.CreateTempSubdirectory("saltmarket-").FullName;
        var shipped = player.Await(
            new LocalRemoteConfig(player.Host.Assets.Content, folder, player.Clock, new()).Fetch()
        );
        var read = player.Await(player.Host.Get<LocalRemoteConfig>().Fetch());
        Directory.Delete(folder);
        Assert.All(shipped.Keys.Where(key => key.EndsWith("_event")), key => Assert.Equal(shipped[key], read[key]));
        // Finds the shipped key that the file opens as an object. For the second case this is
        // moon_world_event, and the notice must name it in brackets after the file; the cut file
        // has none and is named alone.
        var refused = shipped.Keys.Where(key => file.Contains($"\"{key}\": {{")).ToList();
        AssertTold(
            player,
            refused.Count > 0 ? $"{LocalRemoteConfig.FileName} ({refused[0]})" : LocalRemoteConfig.FileName,
            isWhole: !file.EndsWith('}')
        );
        Assert.Equal(file, File.ReadAllText(Path.Combine(player.DataFolder, LocalRemoteConfig.FileName)));
    }

    [Fact]
    public void Two_broken_files_are_told_one_after_the_other()
    {
        string[] names = [AppSettings.FileName, LocalRemoteConfig.FileName];
        using var player = StageShortcuts.StartTrading(
            1,
            2,
            stallLevel: 5,
            setup: new()
            {
                PrepareFolder = folder =>
                {
                    File.WriteAllText(Path.Combine(folder, AppSettings.FileName), "");
                    File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.FileName), "{ \"region_id\": ");
                },
            }
        );

        // The order of the two notices is left open. Each must name exactly one of the files, or
        // Single throws, and the strict comparison then asks for both names once each.
        List<string> told = [];
        foreach (var _ in names)
        {
            player.WaitUntil(() => player.TopModal == ModalIds.ConfirmAction);
            told.Add(names.Single(player.TextOf("confirm-action/description").Contains));
            player.Tap("confirm-action/close");
        }

        Assert.Equivalent(names, told, strict: true);
        // After the two notices other popups may follow, but no third notice.
        Assert.DoesNotContain(ModalIds.ConfirmAction, player.DismissPopups());
    }

    [Fact]
    public void Good_files_bring_no_message()
    {
        using var player = Player.At(
            1,
            2,
            setup: new()
            {
                PrepareFolder = folder =>
                {
                    File.WriteAllText(Path.Combine(folder, AppSettings.FileName), """{ "cloudPath": "shared.db" }""");
                    File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.FileName), """{ "region_id": "EU" }""");
                },
            }
        );

        Assert.Empty(player.DismissPopups());
        // The region shows that the override was really read, so the silence above does not come
        // from the file being passed over.
        Assert.Equal("EU", RemoteConfigManager.Instance.GetRegionCode());
    }

    /// <summary>
    /// A disk that fills up while the game runs: the warning says plainly that the disk is full and which folder needs
    /// the room, and goes by itself once there is room again and the progress is saved.
    /// </summary>
    [Fact]
    public void On_a_full_disk_the_save_warning_says_so_and_where_and_goes_once_there_is_room()
    {
        // Set while the folder is being prepared, when a 1 MB disk is mounted over it. Mounting
        // can be refused on this system, in which case the test is skipped.
        var isMounted = false;
        // Held without a using declaration because the clean-up needs the disk unmounted between
        // the end of the host and the disposal of the player.
        var player = Player.Start(
            new()
            {
                PrepareFolder = folder => isMounted = Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder),
            }
        );
        var filler = Path.Combine(player.DataFolder, "filler");
        try
        {
            Assert.SkipUnless(isMounted, "This system does not let a small disk be mounted here.");
            // The disk is filled only once the game is running, so the start itself succeeds and
            // the forced save is the one that runs out of room.
            FillUp(filler);
            player.Saves.PlayerAuthOperation.SetPlayerName("Ann");
            player.Saves.Save(forceSave: true);
            player.Wait(3);
            Assert.Equal(
                LocalizationManager.Format("saves_disk_full", NoticePaths.Isolated(player.DataFolder)),
                player.TextOf("confirm-action/description")
            );
            // Exactly one error is expected from the failed save, and it is taken here so that it
            // is accounted for.
            Assert.Single(player.TakeErrors());

            // Nothing is saved by hand after the room is freed: the game has to try again by
            // itself within the wait and close its own warning.
            File.Delete(filler);
            player.Wait(7);
            Assert.Null(player.TopModal);
            Assert.Contains("Ann", player.Saves.ExportData("player_auth"));
        }
        finally
        {
            // The host goes first so that it stops using the folder, then the disk is detached,
            // and only then is the player disposed of. The lazy unmount works even if a file on it
            // is still open.
            player.Host.Dispose();
            if (isMounted)
            {
                Run("umount", "-l", player.DataFolder);
            }

            player.Dispose();
        }
    }

    /// <summary>
    /// Writes one file into the data folder before the game starts, then begins with a stall
    /// already trading, which AssertTold needs in order to see gold come in.
    /// </summary>
    private static Player StartWith(string name, string file) =>
        StageShortcuts.StartTrading(
            1,
            2,
            stallLevel: 5,
            setup: new() { PrepareFolder = folder => File.WriteAllText(Path.Combine(folder, name), file) }
        );

    /// <summary>The notice names the file, says whether any of it was read, closes, and play goes on beneath it.</summary>
    private static void AssertTold(Player player, string name, bool isWhole)
    {
        player.WaitUntil(() => player.TopModal == ModalIds.ConfirmAction);
        Assert.StartsWith(
            isWhole
                ? $"{name} could not be read. Default values stand in for all of it"
                : $"Part of {name} could not be read.",
            player.TextOf("confirm-action/description")
        );
        player.Tap("confirm-action/close");
        // A new-stage window may be waiting under the notice. It is started if present, so that
        // the check for leftover popups sees only unexpected ones.
        if (player.CanTap("new-stage/start"))
        {
            player.Tap("new-stage/start");
        }

        Assert.Empty(player.DismissPopups());
        // Gold has to rise within 30 seconds of play, which shows that the broken file did not
        // stop the game behind the notice.
        var gold = player.Gold;
        player.Wait(30);
        Assert.True(player.Gold > gold, "No money came in.");
    }
}
