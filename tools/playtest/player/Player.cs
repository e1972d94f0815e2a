namespace Runtime.Playtest;

/// <summary>
/// Plays the real game without a window, in a data folder and on a clock of its own. The newest player's game is the
/// thread's current one, so a test can ask any manager directly. Disposing fails if an error was logged and not taken.
/// </summary>
public sealed partial class Player : IDisposable
{
    private readonly PlayerSetup _setup;
    private readonly List<LogEntry> _errors = [];
    private GameHost.Scope? _firstScope;
    private int _launches;

    private Player(PlayerSetup setup)
    {
        _setup = setup;
        Clock = new ManualClock(setup.Now);
        setup.PrepareFolder?.Invoke(DataFolder);
    }

    /// <summary>The running game; another after each restart.</summary>
    public GameHost Host { get; private set; } = null!;

    /// <summary>Follows the steps, and can be moved besides.</summary>
    public ManualClock Clock { get; }

    /// <summary>What was logged as an error and not yet taken.</summary>
    public IReadOnlyList<LogEntry> Errors => _errors;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("saltmarket-").FullName;

    /// <summary>A first launch, played up to the end of the boot.</summary>
    public static Player Start(PlayerSetup? setup = null) => Start(setup, player => player.FinishBoot());

    /// <summary>Quits as closing the window does, lets time pass, and launches again.</summary>
    /// <param name="after">How long the game stays closed.</param>
    /// <param name="whileClosed">For changing what is in the data folder.</param>
    public void Restart(TimeSpan after = default, Action? whileClosed = null)
    {
        Host.Dispose();
        whileClosed?.Invoke();
        Clock.Advance(after);
        Launch();
        FinishBoot();
    }

    /// <summary>Leaves the game for a while, during which it is not stepped, and comes back.</summary>
    public void Minimise(TimeSpan duration)
    {
        Host.SetFocus(false);
        Clock.Advance(duration);
        MarkPopupsSeen();
        Host.SetFocus(true);
        Step();
    }

    /// <summary>The messages of the errors logged so far, which then count as expected.</summary>
    public string[] TakeErrors()
    {
        string[] messages = [.. _errors.Select(entry => entry.Message)];
        _errors.Clear();
        return messages;
    }

    public void Dispose()
    {
        Host?.Dispose();
        _firstScope?.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        if (_errors.Count > 0)
        {
            throw Failure("The game logged errors.");
        }
    }

    private static Player Start(PlayerSetup? setup, Action<Player> prepare)
    {
        var player = new Player(setup ?? new PlayerSetup());
        try
        {
            player.Launch();
            prepare(player);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    private void Launch()
    {
        Host = GameLauncher.Launch(
            new GameOptions(DataFolder, Clock, _setup.Seed + _launches++)
            {
                Assets = _setup.Assets,
                App = AppInfo.Detect() with { Culture = _setup.Culture },
                IsDebug = _setup.IsDebug,
                Notifier = _setup.Notifier,
                Haptics = _setup.Haptics,
                LogListener = Note,
                BeforeBoot = host =>
                {
                    // Played faster than the wall clock, the game would read the disk's room late by its own time:
                    // here the disk is asked at once, as a window's frame must not.
                    host.Provide(new DiskRoomWatch(DiskRoom.IsFull, static look => look()));
                    KeepPopupsAway();
                    _setup.BeforeBoot?.Invoke(host);
                },
            }
        );

        // Only the first scope knows what the thread was doing before this player came.
        var scope = Host.Enter();
        _firstScope ??= scope;
        Host.Canvas.Fit(_setup.Aspect);
    }

    private void FinishBoot()
    {
        if (_setup.WaitsForBoot)
        {
            WaitForBootUntil(() => GameManager.Instance.IsBooted);
            Wait(SettleSeconds);
            if (_setup.ClosesAnnouncement && CanTap("new-stage/start"))
            {
                Tap("new-stage/start");
            }
        }
    }

    private void WaitForBootUntil(Func<bool> isFarEnough)
    {
        var game = GameManager.Instance;
        WaitUntil(() => isFarEnough() || game.BootFailure is not null, timeout: 120, "the boot has finished");
        if (game.BootFailure is { } failure)
        {
            throw Failure($"The boot failed: {failure}");
        }
    }

    private void Note(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            _errors.Add(entry);
        }
    }

    // The logged errors go along, since they are usually the cause.
    private PlaytestException Failure(string message)
    {
        var errors = _errors.DistinctBy(entry => entry.Message).Take(5).Select(entry => entry.ToString());
        var failure = new PlaytestException(string.Join('\n', [message, .. errors]));
        _errors.Clear();
        return failure;
    }
}
