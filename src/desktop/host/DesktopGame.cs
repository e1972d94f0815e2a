using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime;
using System.Xml;
using Runtime.Core;
using Runtime.Services;

namespace Runtime.Desktop;

/// <summary>Runs the game in a window until it is closed or told to end.</summary>
internal sealed partial class DesktopGame(GameHost host, GameWindow window) : IDisposable
{
    private const string BootProfile = "boot.jitprofile";
    private const string IconPath = "icons/icon-shop.svg";

    // How often a window out of sight looks whether it is back.
    private static readonly TimeSpan AwayPoll = TimeSpan.FromMilliseconds(100);

    // No frame takes this long: the machine has slept.
    private static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(10);

    // How long the end waits for links still on their way to a handler that is slow to start.
    private static readonly TimeSpan LinksAtQuit = TimeSpan.FromSeconds(2);

    private readonly GameRenderer _renderer = new(isInteractive: true);
    private readonly DesktopInput _input = new(host);
    private readonly AudioDevice _audio = new(host.Mixer);
    private FrameReport? _report;
    private bool _isBootRecorded;
    private long _frameStart = Stopwatch.GetTimestamp();
    private TimeSpan _lastStepAt = WakeClock.Now;
    private FrameOrder? _frameOrder;

    /// <returns>The process's exit code.</returns>
    /// <exception cref="StartupException">The data folder or the display cannot be used.</exception>
    public static int Run(LaunchOptions options)
    {
        using var quit = new QuitSignals();
        using var folderLock = DataFolderLock.Take(options.DataFolder);
        RecordBoot(options.DataFolder);

        // Before the first thread that allocates natively starts.
        NativeAllocator.KeepFreedMemory();

        // Spare cores work ahead while the window opens. The icon is the first picture drawn, which readies the library.
        var icon = Task.Run(DrawIcon);
        Task.Run(PrepareAhead);
        using var window = new GameWindow(waitsForMonitor: true);
        using var host = Launch(options);
        using var scope = host.Enter();
        using var game = new DesktopGame(host, window);
        game._report = options.IsDebug ? new FrameReport(game._renderer) : null;
        game._renderer.LearntWorldPixels = host.Get<AppSettings>().WorldPixels;
        if (icon.GetAwaiter().GetResult() is { } drawn)
        {
            window.SetIcon(drawn);
        }
        window.Show(options.Size, host.Get<AppSettings>().Window);
        int? exitCode = null;
        window.SessionEnding += () => Finish();
        while (!window.WasClosed && !quit.WasRaised && !host.IsQuitRequested)
        {
            game.RunFrame();
        }

        return Finish();

        // Saves and keeps the window's place, once, whether the loop ends or the session ends under it.
        int Finish()
        {
            if (exitCode is null)
            {
                exitCode = GameManager.Instance.BootFailure is null ? 0 : 1;
                KeepPlacement(options.DataFolder, window.Placement, game._renderer.LearntWorldPixels);

                // A link clicked just before the window closed still goes to its handler.
                (host.Find<ILinks>() as SystemLinks)?.Settled.Wait(LinksAtQuit);
                host.Dispose();
            }

            return exitCode.Value;
        }
    }

    // A piece at a time to each spare core, in the order of the list, so that what the boot needs first is ready first.
    // One core is left to the window. A piece that fails stops no other: the boot does its work again, and meets and
    // reports the same fault there.
    private static void PrepareAhead() =>
        Parallel.ForEach(
            Partitioner.Create(GameLauncher.Preparations(), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Scalar.Clamp(Environment.ProcessorCount - 1, 1, 4) },
            piece =>
            {
                try
                {
                    piece();
                }
                catch (Exception failure)
                {
                    Console.Error.WriteLine($"Warning: work done ahead of the boot failed: {failure.Message}");
                }
            }
        );

    public void Dispose()
    {
        _audio.Dispose();
        _renderer.Dispose();
    }

    // A window that cannot be placed next time opens in the middle of the screen, which is no reason to fail.
    private static void KeepPlacement(
        string dataFolder,
        WindowPlacement placement,
        IReadOnlyList<LearntWorldPixels> worldPixels
    )
    {
        try
        {
            AppSettings.SaveWindow(dataFolder, placement, worldPixels);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Warning: the window's place was not kept: {failure.Message}");
        }
    }

    // Much of a boot is spent compiling the game's code. The runtime notes which methods the boot needed, and the next
    // boot compiles them beforehand on idle cores.
    private static void RecordBoot(string dataFolder)
    {
        // The runtime writes the notes with the umask's rights, and keeps those of a file that is there.
        OwnerOnlyFile.Reserve(Path.Combine(dataFolder, BootProfile));
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(BootProfile);
    }

    private static GameHost Launch(LaunchOptions options)
    {
        try
        {
            return GameLauncher.Launch(
                new GameOptions(options.DataFolder, TimeProvider.System, Random.Shared.Next())
                {
                    IsDebug = options.IsDebug,
                    Links = new SystemLinks(),
                    Clipboard = new SystemClipboard(),
                    Notifier = SystemNotifiers.ForThisSystem("Saltmarket"),
                    LogListener = entry => Print(entry, options.IsDebug),
                }
            );
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw StartupException.FromFolder(options.DataFolder, failure.Message);
        }
    }

    /// <summary>The window's icon; none where its file cannot be read, which costs the game nothing else.</summary>
    private static WindowIcon? DrawIcon()
    {
        var content = ContentFolder.BesideExecutable;
        try
        {
            return GameWindow.DrawIcon(content.ReadText(IconPath));
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or InvalidDataException or XmlException)
        {
            Log.Error(
                $"[Assets] The icon {content.FullPath(IconPath)} cannot be read, so the window has none: {failure.Message}"
            );
            return null;
        }
    }

    private static void Print(LogEntry entry, bool isDebug)
    {
        if (isDebug || entry.Level >= LogLevel.Warning)
        {
            Console.Error.WriteLine(entry);
        }
    }

    private FrameOrder Frames =>
        _frameOrder ??= new(
            () => window.Size,
            Step,
            size => _renderer.Draw(host, size),
            window.Present,
            () => window.WasClosed
        );

    private void RunFrame()
    {
        if (window.IsOutOfSight)
        {
            StayAway();
            return;
        }

        // After a sleep only the return is announced: leaving now would count the time asleep as time played. A clock
        // set forward while playing is no sleep: the game reads it at the next return, as it reads one set back.
        if (!host.HasFocus || WakeClock.Now - _lastStepAt > SleepGap)
        {
            _audio.SetPaused(false);
            host.SetFocus(true);
        }

        var start = Stopwatch.GetTimestamp();
        var size = Frames.Run();
        _report?.Add(Stopwatch.GetElapsedTime(start), size);
        if (window.WasClosed)
        {
            return;
        }

        // What runs after the boot is compiled as it is needed, as it would be anyway.
        if (!_isBootRecorded && GameManager.Instance.IsBooted)
        {
            ProfileOptimization.StartProfile(null);
            _isBootRecorded = true;
        }

        var spare = TimeSpan.FromSeconds(1.0 / Display.Current.FramesPerSecond) - Stopwatch.GetElapsedTime(start);
        Frames.IsDrawingBound = spare <= TimeSpan.Zero;
        Thread.Sleep(spare > TimeSpan.Zero ? spare : TimeSpan.Zero);
    }

    /// <summary>Takes the input and steps the game by the time since its last step, in the window's present shape.</summary>
    /// <returns>The shape the game was stepped in, which its picture is to be drawn in.</returns>
    private WindowSize Step()
    {
        var seconds = (float)Stopwatch.GetElapsedTime(_frameStart).TotalSeconds;
        (_frameStart, _lastStepAt) = (Stopwatch.GetTimestamp(), WakeClock.Now);
        var size = window.Size;
        GameRenderer.Fit(host, size.Canvas);
        _input.Deliver(window);
        host.Step(seconds);
        return size;
    }

    private void StayAway()
    {
        if (host.HasFocus)
        {
            host.SetFocus(false);
            _audio.SetPaused(true);
        }

        window.Rest(AwayPoll);
        _frameStart = Stopwatch.GetTimestamp();
    }
}
