/*
 * Checks what surrounds the start of the game: its options, the lock on its data folder, its
 * restart with other allocator settings, the place and size of its window, the settings file and
 * the message box for errors. Two tests need real processes and run Saltmarket.dll through dotnet,
 * one of them by way of StartAnotherCopy; the others call the classes directly. Tests that write
 * files make a temporary folder and delete it in a finally block, so no test leans on what another
 * left behind.
 */
using System.Diagnostics;
using Runtime.Core;
using Runtime.Desktop;
using Runtime.Services;

namespace Runtime.Tests;

public sealed class StartupTests
{
    [Fact]
    public void Options_are_read_in_any_order()
    {
        // The flag that takes no value stands first, so a parser that took the next word for its
        // value would lose the size. The folder's name holds a space and must come through as one
        // argument.
        var options = LaunchOptions.Parse(["--debug", "--size", "405x720", "--data-dir", "my saves"]);

        Assert.Equal(("my saves", new WindowSize(405, 720), true), (options.DataFolder, options.Size, options.IsDebug));
    }

    /// <summary>
    /// The line is split at spaces, so "--size 540" arrives as two arguments. The message must name
    /// the option that is unknown or lacks its value, or else the size as typed: one without a
    /// height, one with a width of zero and one far too tall.
    /// </summary>
    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--data-dir", "needs a value")]
    [InlineData("--size 540", "540")]
    [InlineData("--size 0x960", "0x960")]
    [InlineData("--size 540x99999", "540x99999")]
    public void A_bad_command_line_names_its_fault(string line, string named) =>
        Assert.Contains(named, Assert.Throws<StartupException>(() => LaunchOptions.Parse(line.Split(' '))).Message);

    [Fact]
    public void Every_piece_of_the_work_done_ahead_on_spare_cores_runs_without_a_fault()
    {
        // Nothing is asserted, because a piece that throws fails the test with its own exception.
        // They run one after another on the test's own thread.
        foreach (var piece in GameLauncher.Preparations())
        {
            piece();
        }
    }

    [Fact]
    public void The_wake_clock_keeps_the_machines_time_and_never_runs_behind_its_monotonic_clock()
    {
        // The stopwatch starts before the first reading and stops after the second, so its time
        // encloses the gap and can serve as the upper bound.
        var watch = Stopwatch.StartNew();
        var first = WakeClock.Now;
        Thread.Sleep(50);
        var gap = WakeClock.Now - first;
        watch.Stop();

        // Five milliseconds are allowed on each side: if the stopwatch measured 50.6 ms, the gap
        // may lie from 45 to 55.6 ms.
        Assert.InRange(gap, TimeSpan.FromMilliseconds(45), watch.Elapsed + TimeSpan.FromMilliseconds(5));
        if (OperatingSystem.IsLinux())
        {
            // Time since start, asleep or not: at least the time awake, read before it, and not the date.
            var awake = TimeSpan.FromSeconds(Stopwatch.GetTimestamp() / Stopwatch.Frequency);
            // The division of whole numbers drops the part of a second, which can only lower the
            // bound. The year on top rules out a clock that counts from 1970, which would stand
            // decades higher.
            Assert.InRange(WakeClock.Now, awake, awake + TimeSpan.FromDays(365));
        }
    }

    [Fact]
    public void A_second_copy_is_kept_out_of_a_new_store_set_aside_and_with_the_lock_file_deleted()
    {
        var folder = Directory.CreateTempSubdirectory("saltmarket-").FullName;
        try
        {
            // The lock is held through all that follows, while the files in the folder are made,
            // damaged, moved and deleted. None of that may loosen it.
            using (DataFolderLock.Take(folder))
            {
                // SQLite makes the store and closes descriptors of it; then the store is damaged and set aside.
                using (var store = new LocalDeviceStore(folder))
                {
                    store.Commit(new Dictionary<string, string?> { ["player_settings"] = "{}" });
                }

                var saves = Path.Combine(folder, LocalDeviceStore.FileName);
                // One byte more than SQLite wrote makes the store count as damaged, so the next
                // one opened on the folder sets it aside and tells where in SetAsidePath.
                File.WriteAllBytes(saves, [.. File.ReadAllBytes(saves), 1]);
                using (var store = new LocalDeviceStore(folder))
                {
                    Assert.NotNull(store.SetAsidePath);
                }

                // Does nothing where there is no such file, as on systems that lock the folder
                // itself.
                File.Delete(Path.Combine(folder, "game.lock"));
                // Both kinds of rival are tried: a second taker within this process, and then a
                // process of its own, which must end with code 1 and say why.
                Assert.Throws<StartupException>(() => DataFolderLock.Take(folder));
                var (code, error) = StartAnotherCopy(folder);
                Assert.Equal(1, code);
                Assert.Contains("already running", error);
            }

            // Once the first lock is released the folder can be taken again, so the refusals above
            // came from the lock being held and not from the state of the folder.
            DataFolderLock.Take(folder).Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_folder_in_the_place_of_the_lock_file_is_moved_aside_rather_than_keep_every_start_out()
    {
        // Only Windows keeps the lock in a file; elsewhere the folder itself is locked.
        Assert.SkipUnless(OperatingSystem.IsWindows(), "The lock is a file only on Windows.");
        var folder = Directory.CreateTempSubdirectory("saltmarket-").FullName;
        try
        {
            // The folder holds another, so it cannot be removed as an empty one could. Take must
            // move it with its contents to game.lock.folder-1 and put a file in its place.
            Directory.CreateDirectory(Path.Combine(folder, "game.lock", "inside"));
            using (DataFolderLock.Take(folder))
            {
                Assert.True(File.Exists(Path.Combine(folder, "game.lock")));
                Assert.True(Directory.Exists(Path.Combine(folder, "game.lock.folder-1", "inside")));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The C library's loader tells each start of a program apart when asked to, and the game's own refusal of a bad
    // size shows that its arguments came through.
    [Theory]
    [InlineData(null, 2)]
    [InlineData("glibc.malloc.tcache_count=0", 2)]
    [InlineData("glibc.malloc.arena_max=1", 1)]
    [InlineData("glibc.malloc.tcache_count=0:glibc.malloc.arena_max=1", 1)]
    [InlineData("glibc.malloc.arena_max=16", 2)]
    [InlineData("glibc.malloc.arena_max=1:glibc.malloc.arena_max=4", 2)]
    public async Task The_game_starts_again_once_with_its_threads_held_to_one_pool_and_its_arguments_whole(
        string? tunables,
        int starts
    )
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment =
            {
                [StartupNotice.QuietVariable] = "1",
                ["LD_DEBUG"] = "files",
                ["GLIBC_TUNABLES"] = tunables,
            },
        };
        foreach (
            var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Saltmarket.dll"), "--size", "0x960"]
        )
        {
            start.ArgumentList.Add(argument);
        }

        using var game = Process.Start(start)!;
        // Both streams are read at once, before the wait for the exit. The loader's notes are
        // long, and a pipe left unread would fill up and hold the game still for ever.
        var output = game.StandardOutput.ReadToEndAsync();
        var lines = (await game.StandardError.ReadToEndAsync()).Split('\n');
        _ = await output;
        await game.WaitForExitAsync();

        // The loader writes this line once for each program it starts. Tunables that already hold
        // arena_max to 1 give one start; without it, or where a later entry sets another number,
        // as in arena_max=1 followed by arena_max=4, there are two. There is never a third, so the
        // game started again finds itself content with what it was given.
        Assert.Equal(starts, lines.Count(line => line.Contains("initialize program:", StringComparison.Ordinal)));
        // The refusal appears once even where the program starts twice, so just one of the starts
        // gets as far as judging the size. Its exit code is the one seen here.
        Assert.Single(lines, line => line.Contains("\"0x960\" is not a size", StringComparison.Ordinal));
        Assert.Equal(1, game.ExitCode);
    }

    /// <summary>Another process, as the system's locks tell processes apart.</summary>
    private static (int Code, string Error) StartAnotherCopy(string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { [StartupNotice.QuietVariable] = "1" },
        };
        foreach (
            var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Saltmarket.dll"), "--data-dir", folder]
        )
        {
            // Given as a list, each argument reaches the copy whole, and a folder with spaces in
            // its path needs no quoting.
            start.ArgumentList.Add(argument);
        }

        using var copy = Process.Start(start)!;
        // Reading starts before the wait, so that a long error text cannot fill the pipe and keep
        // the copy from ending.
        var error = copy.StandardError.ReadToEndAsync();
        // A copy that got past the lock would run on as a game and not end by itself. After a
        // minute it is killed, with any process it started, and the caller's check of the exit
        // code fails instead of the test hanging.
        if (!copy.WaitForExit(60_000))
        {
            copy.Kill(entireProcessTree: true);
        }

        // Kill returns before the process is gone, and ExitCode can be read only after it has
        // ended.
        copy.WaitForExit();
        return (copy.ExitCode, error.Result);
    }

    /// <summary>
    /// The canvas is cut only beyond the limits, and what is left over is halved. At 3000x1080 the
    /// widest canvas is 1080 * 12 / 5 = 2592, which leaves (3000 - 2592) / 2 = 204 on the left; at
    /// 270x1030 the tallest is 270 * 12 / 5 = 648, which leaves (1030 - 648) / 2 = 191 at the
    /// bottom.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960, 0, 0)]
    [InlineData(1920, 1080, 1920, 1080, 0, 0)]
    [InlineData(2560, 1080, 2560, 1080, 0, 0)]
    [InlineData(3440, 1440, 3440, 1440, 0, 0)]
    [InlineData(2592, 1080, 2592, 1080, 0, 0)]
    [InlineData(3000, 1080, 2592, 1080, 204, 0)]
    [InlineData(1080, 2560, 1080, 2560, 0, 0)]
    [InlineData(450, 1050, 450, 1050, 0, 0)]
    [InlineData(270, 1030, 270, 648, 0, 191)]
    public void The_canvas_fills_every_shape_from_5_12_to_12_5_and_is_centred_in_any_other(
        int windowWidth,
        int windowHeight,
        int width,
        int height,
        int left,
        int bottom
    ) => Assert.Equal(new Viewport(width, height, left, bottom), new WindowSize(windowWidth, windowHeight).Canvas);

    /// <summary>
    /// In the wide rows the window takes four fifths of each side, rounded down: 1366x728 gives
    /// 1092.8 by 582.4, so 1092x582. The tall and the square one get an upright window of 9 to 16
    /// instead, such as 504x896.
    /// </summary>
    [Theory]
    [InlineData(1920, 1040, 1536, 832)]
    [InlineData(1366, 728, 1092, 582)]
    [InlineData(3440, 1400, 2752, 1120)]
    [InlineData(1080, 1880, 936, 1664)]
    [InlineData(1024, 1024, 504, 896)]
    public void A_first_start_opens_a_window_shaped_for_the_monitor(
        int width,
        int height,
        int openedWidth,
        int openedHeight
    )
    {
        var opened = WindowSize.Fitting(new WindowSize(width, height));
        Assert.Equal(new WindowSize(openedWidth, openedHeight), opened);
        // The margins are halved in whole numbers: 1092x582 on 1366x728 stands at (137, 73).
        Assert.Equal(
            new WindowPlacement((width - openedWidth) / 2, (height - openedHeight) / 2, openedWidth, openedHeight),
            WindowPlacing.Centred(opened, new MonitorArea(0, 0, width, height))
        );
    }

    /// <summary>
    /// Each pair is the place kept and the place to open at, or null where the kept one is of no
    /// use, on the two monitors of the test below. The window at x = 1500 has 420 of its 540 pixels
    /// on the first monitor, so it moves left to 1920 - 540 = 1380. The one at 1800 has 420 on the
    /// second, so it moves right to 1920, and up to 1024 - 960 = 64, as that monitor is lower.
    /// </summary>
    public static TheoryData<WindowPlacement, WindowPlacement?> Placements =>
        new()
        {
            // Where it was, on the second monitor.
            { new(2000, 50, 540, 960), new(2000, 50, 540, 960) },
            // Across two monitors: moved wholly onto the one that holds most of it.
            { new(1500, 100, 540, 960), new(1380, 100, 540, 960) },
            { new(1800, 100, 540, 960), new(1920, 64, 540, 960) },
            // On a monitor that is gone: in the middle of the first, at its size, still filling the screen.
            { new(5000, 100, 540, 960, IsFullScreen: true), new(690, 60, 540, 960, IsFullScreen: true) },
            // Maximised on a larger monitor that is gone: maximised on the first, going back to a place that fits it.
            { new(-2600, 100, 2048, 1152, IsMaximised: true), new(0, 0, 1920, 1080, IsMaximised: true) },
            // Maximised where it was: the place it goes back to is kept.
            { new(2100, 30, 800, 600, IsMaximised: true), new(2100, 30, 800, 600, IsMaximised: true) },
            // Taller than the monitor it is on: shrunk to fit it.
            { new(0, 0, 600, 1400), new(0, 0, 600, 1080) },
            // Too small to have come from the game.
            { new(0, 0, 10, 10), null },
        };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_window_reopens_where_it_was_but_always_on_a_monitor(WindowPlacement last, WindowPlacement? opened)
    {
        MonitorArea[] monitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

        Assert.Equal(opened, WindowPlacing.Restore(last, monitors));
    }

    [Fact]
    public void A_window_opened_while_no_monitor_is_said_to_be_there_opens_where_it_was()
    {
        var last = new WindowPlacement(437, 190, 405, 720, IsMaximised: true);

        Assert.Equal(last, WindowPlacing.Restore(last, []));
        // The check for a size too small to be real holds without monitors too; only the fitting
        // to a monitor is left out.
        Assert.Null(WindowPlacing.Restore(new(0, 0, 10, 10), []));
    }

    [Theory]
    // Given its maximised size and then said to be maximised, once or more: it goes back to where it was shown, or to
    // where the player moved or sized it.
    [InlineData("seen Filling, fitted Filling", "Shown")]
    [InlineData("seen Filling, seen Filling, fitted Filling, fitted Filling", "Shown")]
    [InlineData("seen Moved, seen Filling, fitted Filling", "Moved")]
    [InlineData("seen Moved, seen Resized, seen Filling, fitted Filling", "Resized")]
    // Said to be maximised while it still stands where it was, as when what the desktop says is read ahead of the size
    // it gave, or where the size comes only after.
    [InlineData("fitted Shown", "Shown")]
    [InlineData("fitted Filling", "Shown")]
    [InlineData("seen Moved, fitted Moved", "Moved")]
    // Moved and sized by the player alone.
    [InlineData("seen Moved, seen Resized", "Resized")]
    public void A_window_that_its_desktop_fits_keeps_a_place_it_had(string steps, string kept)
    {
        var places = new Dictionary<string, WindowPlacement>
        {
            ["Shown"] = new(437, 190, 405, 720),
            ["Moved"] = new(700, 40, 405, 720),
            ["Resized"] = new(700, 40, 600, 900),
            ["Filling"] = new(0, 24, 1280, 1076),
        };
        // The window starts at Shown, so that is the place to fall back on when no other was seen
        // before the desktop fitted it.
        var placement = new KeptPlacement(places["Shown"]);

        // Each step is a verb and the name of a place. In "seen Moved, seen Filling, fitted
        // Filling" the filling size first looks like the player's own; the last step tells that it
        // was the desktop's, and Current goes back to Moved. Repeated steps must not push the
        // earlier place out.
        foreach (var step in steps.Split(", ").Select(step => step.Split(' ')))
        {
            if (step[0] == "seen")
            {
                placement.Seen(places[step[1]]);
            }
            else
            {
                placement.Fitted(places[step[1]]);
            }
        }

        Assert.Equal(places[kept], placement.Current);
    }

    [Theory]
    // A lone tile, the whole output; a tile under a title bar; the room left by a panel and a frame.
    [InlineData(1366, 768, true)]
    [InlineData(1362, 740, true)]
    [InlineData(1366, 699, true)]
    // What a player makes of a laptop's window, and what a first start opens there.
    [InlineData(1280, 720, false)]
    [InlineData(1366, 660, false)]
    [InlineData(1092, 614, false)]
    public void A_size_that_fills_the_monitor_is_the_desktops_not_the_windows(int width, int height, bool fills)
    {
        // The limits lie between the rows: 69 pixels short in height still fills the monitor and
        // 108 do not, nor does a window 86 narrower. The second monitor starts at other
        // coordinates, left of zero, which must change nothing.
        Assert.Equal(fills, WindowPlacing.FillsMonitor(width, height, new MonitorArea(0, 0, 1366, 768)));
        Assert.Equal(fills, WindowPlacing.FillsMonitor(width, height, new MonitorArea(-1366, 200, 1366, 768)));
    }

    [Fact]
    public void A_first_start_opens_a_size_of_the_windows_own_on_every_monitor()
    {
        // Holds two rules against each other over 353 widths and 196 heights, upright shapes among
        // them: whatever size Fitting picks must fall short of what FillsMonitor takes for the
        // desktop's doing. A change to either can break the other.
        for (var width = 1024; width <= 3840; width += 8)
        {
            for (var height = 600; height <= 2160; height += 8)
            {
                var opened = WindowSize.Fitting(new WindowSize(width, height));
                Assert.False(
                    WindowPlacing.FillsMonitor(opened.Width, opened.Height, new MonitorArea(0, 0, width, height)),
                    $"{opened} on {width}x{height}"
                );
            }
        }
    }

    [Fact]
    public void The_window_is_kept_in_the_settings_beside_what_the_player_set()
    {
        var folder = Directory.CreateTempSubdirectory("saltmarket-");
        try
        {
            var unreadable = new UnreadableFiles();
            // Called for what it leaves behind: a settings file in the empty folder, which the
            // next lines read and edit.
            AppSettings.Load(folder.FullName, unreadable);
            var path = Path.Combine(folder.FullName, AppSettings.FileName);
            // Plays the player's own edit. SaveWindow must change its own entries in the file and
            // keep this one, as the check of StoreCurrency shows.
            File.WriteAllText(path, File.ReadAllText(path).Replace("\"USD\"", "\"EUR\""));

            AppSettings.SaveWindow(folder.FullName, new WindowPlacement(10, 20, 540, 960, IsFullScreen: true));
            Assert.Empty(AppSettings.Load(folder.FullName, unreadable).WorldPixels);

            // The first key holds spaces and bars, and must come back as the one string it was.
            LearntWorldPixels[] learnt =
            [
                new("1920x1080 Medium a | b | c", 2.25f, 21.5),
                new("540x960 Low a", 1.5f, 9),
            ];
            AppSettings.SaveWindow(folder.FullName, new WindowPlacement(10, 20, 540, 960, true, true), learnt);
            var settings = AppSettings.Load(folder.FullName, unreadable);

            Assert.Equal(new WindowPlacement(10, 20, 540, 960, IsFullScreen: true, IsMaximised: true), settings.Window);
            Assert.Equal(learnt, settings.WorldPixels);
            Assert.Equal("EUR", settings.StoreCurrency);
            Assert.Empty(unreadable.Names);

            // A file that reads as something other than settings is left as the player left it.
            foreach (var other in (string[])["[]", "5", "\"cloudPath\"", "{ \"cloudPath\": "])
            {
                // Three of these are valid JSON but no object, and the last breaks off in the
                // middle. SaveWindow must neither throw nor write a new file over them.
                File.WriteAllText(path, other);
                AppSettings.SaveWindow(folder.FullName, new WindowPlacement(1, 2, 640, 480), learnt);
                Assert.Equal(other, File.ReadAllText(path));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_window_kept_before_maximising_was_noted_reopens_as_a_window()
    {
        var folder = Directory.CreateTempSubdirectory("saltmarket-");
        try
        {
            // The text has no isMaximised and none of the other settings. What is missing must be
            // read as its default, and the file must not be counted among the unreadable ones.
            File.WriteAllText(
                Path.Combine(folder.FullName, AppSettings.FileName),
                """{ "window": { "x": 137, "y": 77, "width": 1092, "height": 614, "isFullScreen": false } }"""
            );
            var unreadable = new UnreadableFiles();

            Assert.Equal(new WindowPlacement(137, 77, 1092, 614), AppSettings.Load(folder.FullName, unreadable).Window);
            Assert.Empty(unreadable.Names);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The quiet variable wins over all else. On Windows the box shows even with no DISPLAY and the
    /// error line not redirected; elsewhere it takes both a DISPLAY to show it on and an error line
    /// sent where the player would miss it. The variables come through a function, so the test need
    /// not touch its own environment.
    /// </summary>
    [Theory]
    [InlineData(null, ":0", true, false, true)]
    [InlineData(null, ":0", false, false, false)]
    [InlineData(null, null, false, true, true)]
    [InlineData(null, null, true, false, false)]
    [InlineData("1", ":0", true, false, false)]
    [InlineData("1", null, false, true, false)]
    public void A_message_box_shows_where_the_error_line_would_be_missed_and_a_box_could_be_seen(
        string? quiet,
        string? display,
        bool isErrorRedirected,
        bool isWindows,
        bool shows
    ) =>
        Assert.Equal(
            shows,
            StartupNotice.WouldBeSeen(
                name =>
                    name == StartupNotice.QuietVariable ? quiet
                    : name == "DISPLAY" ? display
                    : null,
                isErrorRedirected,
                isWindows
            )
        );

    [Fact]
    public void A_message_box_breaks_its_text_between_words()
    {
        // The first line has 31 characters, and the path would bring it to 48, over the 40
        // allowed, so it moves down whole. The second stops at 36 for the same reason; neither
        // slashes nor hyphens are places to break.
        var wrapped = StartupNotice.Wrap(
            "Cannot write to the data folder /home/sam/saves. Choose another with --data-dir.",
            40
        );

        Assert.Equal("Cannot write to the data folder\n/home/sam/saves. Choose another with\n--data-dir.", wrapped);
    }
}
