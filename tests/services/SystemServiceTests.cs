using System.ComponentModel;
using System.Diagnostics;

namespace Runtime.Tests;

public sealed class SystemServiceTests : InScratchFolder
{
    /// <summary>
    /// A hundred entries go far past the cap of 500 bytes. The last one read must be number 99, and
    /// all files in the folder together must hold 400 to 1000 bytes: the upper bound leaves room
    /// for up to twice the cap, and the lower one catches a log that throws away too much.
    /// </summary>
    [Fact]
    public void A_log_keeps_its_newest_entries_within_its_cap()
    {
        var log = new JsonLinesLog(Path.Combine(Scratch, "events.jsonl"), TimeProvider.System, maxBytes: 500);
        for (var i = 0; i < 100; i++)
        {
            log.Append("count", new() { ["number"] = i });
        }

        Assert.Equal(99, (int)log.Read()[^1]["number"]!);
        Assert.InRange(Directory.GetFiles(Scratch).Sum(file => new FileInfo(file).Length), 400, 1000);
    }

    /// <summary>
    /// Runs the game once to create its files, opens them all to everyone, and runs it again. Modes
    /// are looked at both while the store is open and after its close, since an open store has
    /// files that need not be there later.
    /// </summary>
    [Fact]
    public void Files_an_earlier_run_left_open_to_others_are_closed_to_them_when_the_game_uses_them_again()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var data = Path.Combine(Scratch, "Saltmarket");
        var analytics = new JsonLinesLog(Path.Combine(data, "logs", "analytics.jsonl"), TimeProvider.System);
        var profile = Path.Combine(data, "boot.jitprofile");
        // One run of the game, touching each kind of file it keeps. The callback comes before the
        // store is disposed, so it sees the folder as it is during play.
        void Run(Action<LocalDeviceStore>? whileOpen = null)
        {
            OwnerOnlyFile.CreateFolder(data);
            AppSettings.Load(data, new UnreadableFiles());
            OwnerOnlyFile.Reserve(profile);
            analytics.Append("start_game", []);
            using var store = new LocalDeviceStore(data);
            store.Commit(new Dictionary<string, string?> { ["player_world"] = "{\"stage\":7}" });
            whileOpen?.Invoke(store);
        }

        Run();
        File.WriteAllText(profile, "notes");
        const UnixFileMode Everyone = (UnixFileMode)0b111_111_111;
        // Taken as a list before any mode changes, with the data folder itself added, because the
        // enumeration gives only what lies below it.
        var kept = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Append(data).ToList();
        foreach (var path in kept)
        {
            // Folders get 0777, as the execute bit is what lets them be entered; files get 0666,
            // the same mask without its three execute bits.
            File.SetUnixFileMode(path, Directory.Exists(path) ? Everyone : Everyone & ~(UnixFileMode)0b001_001_001);
        }

        // Shows that OpenToOthers does report every opened path, so that its empty answers below
        // mean something.
        Assert.Equal(kept.Count, OpenToOthers(data).Length);
        string[] whileOpen = [];
        Run(_ => whileOpen = OpenToOthers(data));

        Assert.Equal(([], []), (whileOpen, OpenToOthers(data)));
        // Guards the test against passing on too few files: the good copy and the settings must
        // have been among those opened up.
        Assert.Contains(Path.Combine(data, "saves.db.good"), kept);
        Assert.Contains(Path.Combine(data, "settings.json"), kept);
    }

    /// <summary>Each file below the folder, and the folder, that anyone but its owner may use.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static string[] OpenToOthers(string folder) =>
        [
            .. Directory
                .GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Append(folder)
                .Where(path => (File.GetUnixFileMode(path) & (UnixFileMode)0b000_111_111) != 0)
                .Select(path => $"{Path.GetRelativePath(folder, path)} {File.GetUnixFileMode(path)}"),
        ];

    /// <summary>
    /// Takes one settings file through a first start, an edit, a misspelt name, a broken string and
    /// a bad list item. The same UnreadableFiles serves throughout and its problems add up, which
    /// is why the first is checked with Single and later ones with Last.
    /// </summary>
    [Fact]
    public void Settings_are_written_on_the_first_start_and_a_misspelt_one_is_named_and_left_alone()
    {
        var path = Path.Combine(Scratch, AppSettings.FileName);
        var unreadable = new UnreadableFiles();
        var defaults = AppSettings.Load(Scratch, unreadable);
        Assert.Contains("cloudPath", File.ReadAllText(path));
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == OwnerOnly);

        File.WriteAllText(path, """{ "cloudPath": "shared.db" }""");
        // The file names only cloudPath, so supportEmail must come from the defaults, and a
        // setting that is merely absent is not reported.
        var edited = AppSettings.Load(Scratch, unreadable);
        Assert.Equal(("shared.db", defaults.SupportEmail), (edited.CloudPath, edited.SupportEmail));
        Assert.Empty(unreadable.Names);

        const string Misspelt = """{ "cloudPth": "shared.db", "supportEmail": "me@example.org" }""";
        File.WriteAllText(path, Misspelt);
        var misspelt = AppSettings.Load(Scratch, unreadable);
        // The misspelt name leaves cloudPath at its default, while the correctly named setting
        // beside it still counts.
        Assert.Equal((defaults.CloudPath, "me@example.org"), (misspelt.CloudPath, misspelt.SupportEmail));
        Assert.Contains("cloudPth", Assert.Single(unreadable.Problems));
        // The text must be the same to the letter: writing the settings out again would lose the
        // player's misspelt line.
        Assert.Equal(Misspelt, File.ReadAllText(path));
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == OwnerOnly);

        // An editor's slip inside one setting costs that one, and the file is left as the player left it.
        const string Slipped = """
            {
              "cloudPath": "shared.db",
              "supportEmail": "me@example.org,
              "storeCurrency": "EUR"
            }
            """;
        File.WriteAllText(path, Slipped);
        // The closing quote is missing after the address, so supportEmail falls back to its
        // default. The settings on the lines before and after it must still read.
        var slipped = AppSettings.Load(Scratch, unreadable);
        Assert.Equal(
            ("shared.db", defaults.SupportEmail, "EUR"),
            (slipped.CloudPath, slipped.SupportEmail, slipped.StoreCurrency)
        );
        Assert.Contains("supportEmail", unreadable.Problems.Last());
        Assert.Equal(Slipped, File.ReadAllText(path));

        // One item of a list that does not read costs that item alone.
        const string OneBadShape = """
            {
              "storeCurrency": "EUR",
              "worldPixels": [
                { "where": "1920x1080 Medium a", "grant": 2.25, "standardMilliseconds": 21.5 },
                { "where": "1366x768 Low b", "grant": "lots", "standardMilliseconds": 9 },
                { "where": "540x960 Low c", "grant": 1.5, "standardMilliseconds": 9 }
              ]
            }
            """;
        File.WriteAllText(path, OneBadShape);
        var shapes = AppSettings.Load(Scratch, unreadable);
        // The second shape has a word where grant needs a number. The other two stay in their
        // order, and the problem names the lost one by its index counted from zero,
        // worldPixels[1].
        Assert.Equal(["1920x1080 Medium a", "540x960 Low c"], shapes.WorldPixels.Select(learnt => learnt.Where));
        Assert.Equal("EUR", shapes.StoreCurrency);
        Assert.Contains("worldPixels[1]", unreadable.Problems.Last());
        Assert.Equal(OneBadShape, File.ReadAllText(path));
    }

    /// <summary>
    /// A folder under the settings' name can be neither read nor replaced as a file. It must be
    /// moved whole, contents included, and the problem must tell the player its new name.
    /// </summary>
    [Fact]
    public void A_folder_in_the_place_of_the_settings_is_moved_aside_and_they_start_afresh()
    {
        var path = Path.Combine(Scratch, AppSettings.FileName);
        // Creating the inner folder also creates one at the settings' own path, and leaves
        // something in it whose survival can be checked.
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        var unreadable = new UnreadableFiles();

        var settings = AppSettings.Load(Scratch, unreadable);

        Assert.Equal(new AppSettings().CloudPath, settings.CloudPath);
        Assert.Contains("cloudPath", File.ReadAllText(path));
        Assert.True(Directory.Exists(Path.Combine($"{path}.folder-1", "inside")));
        Assert.Contains(".folder-1", Assert.Single(unreadable.Problems));
    }

    /// <summary>
    /// SaveWindow is tried first over a leftover draft with a wider mode, then on a full disk,
    /// where it must throw, leave the old settings as they were and remove its draft.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [Fact]
    public void Settings_stay_the_owners_alone_after_every_close_and_a_full_disk_leaves_no_draft()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The modes of a file are read on Unix.");
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var path = Path.Combine(Scratch, AppSettings.FileName);
        AppSettings.Load(Scratch, new UnreadableFiles());

        // A draft left by an earlier version, readable by all, is not reused with its mode.
        File.WriteAllText($"{path}.new", "");
        File.SetUnixFileMode($"{path}.new", OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // The first round meets the leftover draft, the second whatever the first left behind. The
        // changing position gives each round a different placement to save.
        for (var close = 0; close < 2; close++)
        {
            AppSettings.SaveWindow(Scratch, new WindowPlacement(close, 0, 540, 960));
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(path));
        }

        var small = Directory.CreateDirectory(Path.Combine(Scratch, "small")).FullName;
        // Mounting usually needs privileges, so the rest is skipped where it is refused; the
        // checks above have run by then.
        Assert.SkipUnless(Mount(small), "This system does not let a small disk be mounted here.");
        // From here the disk is mounted, and the finally must take it away even when a check
        // fails, or the scratch folder could not be removed.
        try
        {
            AppSettings.Load(small, new UnreadableFiles());
            var before = File.ReadAllText(Path.Combine(small, AppSettings.FileName));
            using (var filler = File.OpenWrite(Path.Combine(small, "filler")))
            {
                try
                {
                    while (true)
                    {
                        // The disk holds 64 KiB, at most sixteen such blocks, so the loop soon
                        // ends in the IOException. The flush hands each block to the system at
                        // once, so that the refusal comes up inside the loop.
                        filler.Write(new byte[4096]);
                        filler.Flush();
                    }
                }
                catch (IOException) { }
            }

            Assert.ThrowsAny<IOException>(() => AppSettings.SaveWindow(small, new WindowPlacement(1, 2, 540, 960)));
            Assert.Equal(before, File.ReadAllText(Path.Combine(small, AppSettings.FileName)));
            Assert.False(File.Exists(Path.Combine(small, $"{AppSettings.FileName}.new")));
        }
        finally
        {
            Process.Start("umount", small).WaitForExit();
        }
    }

    /// <summary>
    /// Cuts the shipped file and reads it beside the whole one. Entries before the cut must have
    /// the same values as in the whole file, and the damaged file must be named once and not count
    /// as whole.
    /// </summary>
    [Fact]
    public void A_shipped_remote_file_cut_short_keeps_every_value_before_the_cut_and_says_so()
    {
        var shipped = ContentFolder.BesideExecutable.ReadText(LocalRemoteConfig.FileName);
        var content = Directory.CreateDirectory(Path.Combine(Scratch, "content")).FullName;
        // Multiplied before it is divided, in whole numbers: a text of 100 characters keeps 66.
        // The cut falls wherever that lands, quite possibly inside an entry.
        File.WriteAllText(Path.Combine(content, LocalRemoteConfig.FileName), shipped[..(shipped.Length * 2 / 3)]);
        var unreadable = new UnreadableFiles();
        var clock = new ManualClock(new DateTimeOffset(2030, 3, 4, 10, 0, 0, TimeSpan.Zero));

        var whole = Fetch(ContentFolder.BesideExecutable, new UnreadableFiles());
        var cut = Fetch(new ContentFolder(content), unreadable);

        // At least one entry must survive and at least one must be lost; otherwise the comparison
        // below would prove nothing.
        Assert.InRange(cut.Count, 1, whole.Count - 1);
        Assert.All(cut, entry => Assert.Equal(whole[entry.Key], entry.Value));
        Assert.Contains("mining_world_event", cut.Keys);
        Assert.Equal(Path.Combine(content, LocalRemoteConfig.FileName), Assert.Single(unreadable.Names));
        Assert.False(unreadable.IsWhole(unreadable.Names.Single()));

        // Both read at one instant: an event's schedule is answered for the moment it is asked, and two reads a moment
        // apart on either side of a run's start or end would differ in that event alone.
        IReadOnlyDictionary<string, string> Fetch(ContentFolder from, UnreadableFiles told) =>
            new LocalRemoteConfig(from, Scratch, clock, told).Fetch().GetAwaiter().GetResult();
    }

    /// <summary>
    /// Mounts a 64 KiB disk held in memory on the folder. Process.Start throws Win32Exception where
    /// the tool is missing, which counts as false just as a failing exit code does, so the caller
    /// can skip.
    /// </summary>
    private static bool Mount(string folder)
    {
        try
        {
            using var mount = Process.Start(
                new ProcessStartInfo("mount", ["-t", "tmpfs", "-o", "size=64k", "tmpfs", folder])
                {
                    RedirectStandardError = true,
                }
            )!;
            mount.WaitForExit();
            return mount.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// What Open answers and what reaches the handler must agree: a refused link may neither be
    /// reported as accepted nor started. The refused ones are a bare path, a file link and a text
    /// that a program would take for an option.
    /// </summary>
    [Theory]
    [InlineData("https://saltmarket.example/news", true)]
    [InlineData("mailto:support@saltmarket.example?subject=Help", true)]
    [InlineData("/bin/sh", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    public void Only_web_and_mail_links_are_opened(string link, bool opens)
    {
        var launched = false;
        var links = new SystemLinks(_ => launched = true);
        var accepted = links.Open(link);
        // The handler runs in the background, so without this wait a false could mean only that it
        // had not been reached yet.
        Settle(links);
        Assert.Equal((opens, opens), (accepted, launched));
    }

    /// <summary>Waits, on the frame's thread, until the links opened so far have reached their handler.</summary>
    internal static void Settle(SystemLinks links) =>
        Assert.True(SpinWait.SpinUntil(() => links.Settled.IsCompleted, TimeSpan.FromSeconds(30)));

    /// <summary>
    /// The handler is started beside the frames: clicks made while it is slow to start are all taken at once, and their
    /// links reach it one after another in the order of the clicks.
    /// </summary>
    [Fact]
    public async Task Links_go_to_a_slow_handler_in_the_order_of_their_clicks_while_the_frames_go_on()
    {
        // The gate that makes the handler slow: each call blocks on it until the test sets it.
        using var held = new ManualResetEventSlim();
        var opened = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var links = new SystemLinks(uri =>
        {
            held.Wait();
            opened.Enqueue(uri.Query);
        });
        // Each link carries the number of its click as its query, ?0 to ?19, which is what the
        // handler records and the order is judged by.
        string[] clicks = [.. Enumerable.Range(0, 20).Select(click => $"https://saltmarket.example/store?{click}")];
        try
        {
            // A click that waited for the handler would never come back.
            Assert.True(await Task.Run(() => clicks.All(links.Open)).WaitAsync(TimeSpan.FromSeconds(30)));
            // All twenty clicks have returned by now while the handler is still blocked, so
            // nothing can have been recorded.
            Assert.Empty(opened);
        }
        finally
        {
            // Set even when a check above fails, so that a handler is not left waiting on the
            // gate.
            held.Set();
        }

        await links.Settled;
        Assert.Equal(clicks.Select(click => new Uri(click).Query), opened);
    }

    /// <summary>
    /// A handler that refuses a start, as one does under Wine while another is on its way out, is tried once more: the
    /// link opens, once. One that refuses again is logged where the game logs, without the mail link's text, which
    /// carries the player's ids.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(5, 2, 0)]
    public void A_handler_that_refuses_to_start_is_tried_once_more(int refusals, int tries, int opens)
    {
        using var bare = new BareHost();
        List<string> warnings = [];
        // Subscribed before the link is opened, so that no warning is missed; other levels are
        // ignored.
        bare.Host.Logger.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
            {
                warnings.Add(entry.Message);
            }
        };
        var (tried, opened) = (0, 0);
        var links = new SystemLinks(
            _ =>
            {
                // Counts the try before comparing. With one refusal the first try throws (1 <= 1)
                // and the second opens (2 <= 1 is false); with five both tries throw, and tried
                // stops at 2.
                if (++tried <= refusals)
                {
                    throw new Win32Exception(5, "Access is denied.");
                }

                opened++;
            },
            TimeSpan.FromMilliseconds(1)
        );

        Assert.True(links.Open("mailto:support@saltmarket.example?body=User%20ID:%2042"));
        Settle(links);
        // The host takes a step after the link has settled and before the warnings are read, so
        // that a report which waits for a frame has been written.
        bare.Step();

        Assert.Equal((tries, opens), (tried, opened));
        // The warning gives the scheme, the host and the reason, but nothing of the body with its
        // user ID. A refusal made good by the second try leaves no warning.
        Assert.Equal(
            opens == 0 ? ["No program opened the mailto link to saltmarket.example: Access is denied."] : [],
            warnings
        );
    }

    /// <summary>
    /// Plays the race by hand: the second reminder's callback runs only after CancelAll, as if it
    /// had been waiting for the lock. It must show nothing, while a reminder scheduled afterwards
    /// must still appear.
    /// </summary>
    [Fact]
    public void A_reminder_whose_timer_fired_as_the_player_came_back_stays_down()
    {
        var clock = new HeldTimers();
        var desktop = new DesktopNotifications();
        var notifications = new LocalNotifications(
            new JsonLinesLog(Path.Combine(Scratch, "notifications.jsonl"), clock),
            clock,
            desktop
        );
        notifications.RequestPermission();
        notifications.Schedule(new Reminder("Gold", "Waiting", TimeSpan.FromHours(2), "", ""));
        notifications.Schedule(new Reminder("Stalls", "Idle", TimeSpan.FromHours(5), "", ""));

        // Both timers have gone off, but the second one's callback is still waiting for the lock on return.
        clock.RunCallback(0);
        // Gold is already on the desktop with id 1 and has to be withdrawn; Stalls has not been
        // shown, so there is only its callback to stop.
        notifications.CancelAll();
        clock.RunCallback(1);
        notifications.Schedule(new Reminder("Gold", "Waiting again", TimeSpan.FromHours(2), "", ""));
        // Index 2 is the third timer made: cancelled timers keep their places in the list, so the
        // indexes do not move.
        clock.RunCallback(2);

        // No "show Stalls" may appear, and the single withdrawal belongs to the first Gold.
        Assert.Equal(["show Gold", "withdraw 1", "show Gold"], desktop.Calls);
    }

    // Timers that go off only when told, and whose callbacks run even after the timer is disposed, as a callback
    // already taken from the system's queue does.
    private sealed class HeldTimers : TimeProvider
    {
        /// <summary>
        /// In the order in which the timers were made, and nothing is taken out, so an index stays
        /// good for the whole test.
        /// </summary>
        private readonly List<(TimerCallback Callback, object? State)> _callbacks = [];

        public void RunCallback(int index) => _callbacks[index].Callback(_callbacks[index].State);

        /// <summary>
        /// Due time and period are ignored: a callback runs only through RunCallback, on the test's
        /// own thread.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            _callbacks.Add((callback, state));
            return new Held();
        }

        /// <summary>
        /// Disposing does nothing, so a cancelled timer's callback can still be run, and the code
        /// under test must itself notice that it comes too late.
        /// </summary>
        private sealed class Held : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose() { }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }

    /// <summary>
    /// Records shows and withdrawals in one list, so that a test can check their order as well as
    /// their number.
    /// </summary>
    private sealed class DesktopNotifications : ISystemNotifier
    {
        public List<string> Calls { get; } = [];

        public string Show(string title, string body)
        {
            Calls.Add($"show {title}");
            // The id is the number of shows so far, this one included; withdrawals are not
            // counted. After show, withdraw, show, the second show gets id 2.
            return $"{Calls.Count(call => call.StartsWith("show"))}";
        }

        public void Withdraw(string id) => Calls.Add($"withdraw {id}");
    }
}
