using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Runtime.Playtest;

/// <summary>
/// Kills the real program while it spends and saves, and checks what each restart finds: the game must never lose more
/// than a moment, nor keep half of a change.
/// </summary>
public sealed class KillCommand : ICommand
{
    public string Name => "kill";

    public string Usage =>
        """
            kill [--kills N] [--seed N] [--max-lag SECONDS] [--shots DIR]
              Starts the real game on a stage, driven with xdotool, on a virtual display if there is none; holds a
              stall's level-up button, then taps it now and then, and kills the game with SIGKILL at a random moment,
              N times (100 unless given). Every restart must load a readable store with no debt, at most --max-lag
              (3) s behind the kill, and every commit since the kill before, any of which a kill might have kept, must
              store the levels it raised with the gold that paid for them. --shots keeps a picture of the screen
              before each kill.
            """;

    public bool Run(Arguments arguments)
    {
        var kills = arguments.Option("--kills", 100);
        var seed = arguments.Option("--seed", 0);
        var maxLag = arguments.Option("--max-lag", 3.0);
        var shots = arguments.Option("--shots");
        arguments.Finish();

        using var display = ToolWindow.Open();
        using var stand = KillStand.Prepare(shots);
        var random = new Random(seed);
        var previous = stand.ReadSave();
        var lags = new List<double>();
        var failures = new List<string>();
        var (commits, gaps) = (0, 0);
        for (var kill = 1; kill <= kills; kill++)
        {
            try
            {
                var (killedAt, spending) = stand.PlayAndKill(previous, random);
                var save = stand.ReadSave();
                var lag = (killedAt - save.NewestChange).TotalSeconds;
                lags.Add(lag);
                var problems = save.ProblemsSince(previous, stand.PriceAfter).ToList();
                if (lag > maxLag)
                {
                    problems.Add($"the save is {lag:0.00} s behind the kill");
                }

                // Any commit may be the last before a kill, so each is judged, not only the one that this kill left.
                foreach (var (commit, before, after) in stand.ReadCommits())
                {
                    (commits, gaps) = (commits + 1, gaps + (before is null ? 1 : 0));
                    if (before is not null)
                    {
                        problems.AddRange(
                            after
                                .ProblemsOfCommit(before, stand.PriceAfter)
                                .Select(problem => $"commit {commit}: {problem}")
                        );
                    }
                }

                Console.WriteLine(
                    $"kill {kill}: {spending:0.0} s spending, {lag:0.00} s behind, gold {save.Gold}, levels {save.LevelText}"
                        + (problems.Count > 0 ? $": {string.Join("; ", problems)}" : "")
                );
                failures.AddRange(problems.Select(problem => $"kill {kill}: {problem}"));
                previous = save;
            }
            catch (PlaytestException failure)
            {
                Console.WriteLine($"kill {kill}: {failure.Message}");
                failures.Add($"kill {kill}: {failure.Message}");
                if (stand.TryReadSave() is not { } save)
                {
                    break;
                }

                previous = save;
            }
        }

        try
        {
            stand.BootOnce();
        }
        catch (PlaytestException failure)
        {
            failures.Add($"after the last kill: {failure.Message}");
        }

        var worst = lags.Count > 0 ? lags.Max() : double.NaN;
        var median = lags.Count > 0 ? lags.Order().ElementAt(lags.Count / 2) : double.NaN;
        Console.WriteLine($"kills: {kills}");
        Console.WriteLine($"failures: {failures.Count}");
        Console.WriteLine($"median_lag_s: {median:0.00}");
        Console.WriteLine($"worst_lag_s: {worst:0.00}");
        Console.WriteLine($"levels_bought: {previous.Levels.Values.Sum() - stand.FirstLevels}");
        Console.WriteLine($"commits_judged: {commits - gaps}");
        Console.WriteLine($"commits_unjudged: {gaps}");
        failures.ForEach(Console.WriteLine);
        return failures.Count == 0;
    }
}

/// <summary>A data folder with a stage in play, the real program that plays it, and the points to tap in its window.</summary>
internal sealed class KillStand : IDisposable
{
    private const int World = 1;
    private const int Stage = 7;

    // Enough for every level of the stage, so that a press always buys.
    private const string Fortune = "1ab";

    // More than one kill's hold and taps buy, so that every tap until the kill buys a level.
    private const int LevelsPerKill = 16;

    // Shorter than the least time between two saves, so that every save finds a level to write and the age of the
    // newest saved change is the time since the game last saved. The levels of the stage last 100 kills at this pace.
    private static readonly TimeSpan TapGap = TimeSpan.FromSeconds(1.2);

    private static readonly WindowSize Size = WindowSize.Standard;
    private static readonly TimeSpan BootTimeout = TimeSpan.FromSeconds(90);

    private readonly string _folder = Directory.CreateTempSubdirectory("saltmarket-kill-").FullName;
    private readonly List<(int StallId, Vector2 Stall, Vector2 Buy)> _taps = [];
    private readonly Dictionary<int, (BigInteger Base, float Factor)> _prices = [];
    private readonly List<string> _collections = [];

    // Stays, since records can only be read while a game runs on the thread.
    private Player? _twin;
    private int _shots;
    private (long Commit, Save? Save) _lastCommit;

    public int FirstLevels { get; private set; }

    public int MaxLevel { get; private set; }

    /// <summary>Where to put a picture of the screen just before each kill, if anywhere.</summary>
    public string? Shots { get; init; }

    /// <summary>Plays the stage without a window first, to save it and to learn where its stalls and buttons lie.</summary>
    public static KillStand Prepare(string? shots)
    {
        var stand = new KillStand { Shots = shots };
        try
        {
            stand.Furnish();
            return stand;
        }
        catch
        {
            stand.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Starts the game, holds a stall's level-up button for a moment and then taps it now and then, and kills the game
    /// at a random moment while it buys.
    /// </summary>
    /// <returns>The moment of the kill, and how long the button was held before it.</returns>
    public (DateTime KilledAt, double Spending) PlayAndKill(Save save, Random random)
    {
        int RoomAt(int stallId) => MaxLevel - save.Levels.GetValueOrDefault(stallId);
        var open = _taps.Where(tap => RoomAt(tap.StallId) > 0).ToList();
        if (open.Count == 0)
        {
            throw new PlaytestException("Every stall is at its top level.");
        }

        var roomy = open.Where(tap => RoomAt(tap.StallId) >= LevelsPerKill).ToList();
        var choice = roomy.Count > 0 ? roomy : open;
        var (_, stall, buy) = choice[random.Next(choice.Count)];
        var (hold, killAfter) = (0.2 + (random.NextDouble() * 0.7), 0.5 + (random.NextDouble() * 5.5));

        var starts = Starts();
        using var game = Launch(out var log);
        var window = WaitForHome(game, log, starts);
        Xdotool("mousemove", "--window", window, Pixel(stall.X), Pixel(stall.Y), "click", "1");
        Thread.Sleep(600);
        WaitForIncome(game, save);
        var sincePress = Stopwatch.StartNew();
        Xdotool("mousemove", "--window", window, Pixel(buy.X), Pixel(buy.Y), "mousedown", "1");
        Thread.Sleep(TimeSpan.FromSeconds(Math.Min(hold, killAfter)));
        if (killAfter > hold)
        {
            // Letting go buys a level too.
            Xdotool("mouseup", "1");
            var tapAt = TimeSpan.FromSeconds(hold) + TapGap;
            for (; tapAt.TotalSeconds < killAfter; tapAt += TapGap)
            {
                SleepUntil(sincePress, tapAt);
                Xdotool("click", "1");
            }

            SleepUntil(sincePress, TimeSpan.FromSeconds(killAfter));
        }

        if (Shots is not null)
        {
            using var camera = StartTool(
                new ProcessStartInfo("import", ["-window", "root", Path.Combine(Shots, $"kill-{++_shots}.png")])
            );
            camera.WaitForExit();
        }

        if (game.HasExited)
        {
            throw new PlaytestException($"The game ended by itself: {Tail(log)}");
        }

        var killedAt = DateTime.UtcNow;
        game.Kill();
        game.WaitForExit();
        Xdotool("mouseup", "1");
        if (FirstError(log) is { } error)
        {
            throw new PlaytestException(error);
        }

        return (killedAt, Math.Min(hold, killAfter));
    }

    /// <summary>Starts the game once more, and lets it quit as closing the window does.</summary>
    public void BootOnce()
    {
        var starts = Starts();
        using var game = Launch(out var log);
        WaitForHome(game, log, starts);
        Process.Start("kill", ["-TERM", $"{game.Id}"]).WaitForExit();
        if (!game.WaitForExit(TimeSpan.FromSeconds(30)) || game.ExitCode != 0)
        {
            throw new PlaytestException($"The game did not quit cleanly: {Tail(log)}");
        }

        if (FirstError(log) is { } error)
        {
            throw new PlaytestException(error);
        }
    }

    public Save? TryReadSave()
    {
        try
        {
            return ReadSave();
        }
        catch (PlaytestException)
        {
            return null;
        }
    }

    /// <summary>Reads a copy of the store as it lies on the disk now, so that the reading cannot tidy it.</summary>
    public Save ReadSave() => Save.ReadFolder(_folder, _collections);

    /// <summary>
    /// What the store held after each commit since the last one read so far, each with the state that the commit before
    /// it left, where that is known: a log emptied into the file in the meantime leaves a gap, given as no state before.
    /// </summary>
    public List<(long Commit, Save? Before, Save After)> ReadCommits()
    {
        List<(long, Save?, Save)> commits = [];
        foreach (var (commit, save) in Save.ReadHistory(_folder, _collections, _lastCommit.Commit))
        {
            commits.Add((commit, commit == _lastCommit.Commit + 1 ? _lastCommit.Save : null, save));
            _lastCommit = (commit, save);
        }

        return commits;
    }

    public void Dispose()
    {
        _twin?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>What the level after the given one costs at a stall of the stage.</summary>
    public BigInteger PriceAfter(int stallId, int level)
    {
        var (price, factor) = _prices[stallId];
        return MathHelper.MultiplyCeil(price, Math.Pow(factor, level - 1));
    }

    private void Furnish()
    {
        var setup = new PlayerSetup { Now = DateTimeOffset.UtcNow };
        var player = _twin = StageShortcuts.StartTrading(
            World,
            Stage,
            stallLevel: 1,
            withUpgrades: false,
            setup: setup
        );
        var stage = StageSetup.ForWorld(World, World, Stage);
        MaxLevel = stage.StallMaxLevel;
        player.SetBalance(MoneyType.Gold, Fortune.ParseToBigInteger());
        foreach (var config in stage.Stalls)
        {
            _prices[config.StallId] = (config.BaseGoldUpgradeRequired, stage.UpgradeFactor);
        }

        foreach (var stall in GameplayManager.Instance.CurrentStalls)
        {
            using (player.Host.Enter())
            {
                var point = player.Host.Canvas.FromWorld(
                    stall.Node.FindBelow<Collider>()?.WorldCenter ?? stall.Node.Position
                );
                player.TapAt(point);
                if (
                    player.Host.Canvas.Find($"stall-{stall.StallId}/buy") is { } buy
                    && player.Host.Canvas.Reach(buy) is { IsReachable: true } reach
                )
                {
                    _taps.Add((stall.StallId, point, reach.Point));
                }
            }

            player.Escape();
        }

        if (_taps.Count == 0)
        {
            throw new PlaytestException("No stall's level-up button could be reached.");
        }

        _collections.AddRange(player.Saves.CollectionNames);

        // The offers that it has seen today are noted in the settings, which are written only when asked.
        player.Saves.PlayerSettingsOperation.SaveData();
        var savedAt = DateTimeOffset.UtcNow;
        player.Restart(whileClosed: () =>
        {
            CopyFolder(player.DataFolder, _folder);
            savedAt = player.Clock.GetUtcNow();
        });

        // The game played faster than time passes; its stamps must not lie in the real game's future.
        if (savedAt - DateTimeOffset.UtcNow is { Ticks: > 0 } ahead)
        {
            Thread.Sleep(ahead);
        }

        var first = ReadSave();
        FirstLevels = first.Levels.Values.Sum();
        _lastCommit = (Save.CommitsIn(_folder), first);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var path in Directory.GetFiles(from))
        {
            if (Path.GetFileName(path) != "game.lock")
            {
                File.Copy(path, Path.Combine(to, Path.GetFileName(path)), overwrite: true);
            }
        }
    }

    private Process Launch(out StringWriter log)
    {
        var output = new StringWriter();
        log = output;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { [StartupNotice.QuietVariable] = "1" },
        };
        foreach (
            var argument in (string[])[typeof(GameWindow).Assembly.Location, "--data-dir", _folder, "--size", $"{Size}"]
        )
        {
            start.ArgumentList.Add(argument);
        }

        var game = Process.Start(start) ?? throw new PlaytestException("The game could not be started.");
        game.ErrorDataReceived += (_, line) => Note(line.Data);
        game.OutputDataReceived += (_, line) => Note(line.Data);
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        return game;

        void Note(string? line)
        {
            if (line is not null)
            {
                lock (output)
                {
                    output.WriteLine(line);
                }
            }
        }
    }

    private string WaitForHome(Process game, StringWriter log, int starts)
    {
        var deadline = Stopwatch.StartNew();
        while (Starts() == starts)
        {
            if (game.HasExited || deadline.Elapsed > BootTimeout)
            {
                game.Kill();
                throw new PlaytestException($"The game did not reach its home screen: {Tail(log)}");
            }

            Thread.Sleep(50);
        }

        var window = Xdotool("search", "--sync", "--onlyvisible", "--pid", $"{game.Id}", "--name", "^Saltmarket$");

        // The curtain lifts after the home screen is up.
        Thread.Sleep(1500);
        return window.Split('\n')[0];
    }

    /// <summary>
    /// Waits until the game saves a change that it earned. Income comes only now and then, so the kill that follows
    /// buys at once and then again and again: the age of the newest saved change says how far the save lags behind the
    /// game only while every save has something to write.
    /// </summary>
    private void WaitForIncome(Process game, Save loaded)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < BootTimeout && !game.HasExited)
        {
            Thread.Sleep(250);

            // A copy taken in the middle of a write may lack its end; the next one will not.
            if (TryReadSave() is { } save && save.Gold != loaded.Gold)
            {
                return;
            }
        }

        // The round ends here, so its game goes with it: left running it would hold the data folder's lock against
        // every start after it.
        if (!game.HasExited)
        {
            game.Kill();
        }

        throw new PlaytestException("No income reached the store.");
    }

    private static void SleepUntil(Stopwatch clock, TimeSpan moment)
    {
        if (moment - clock.Elapsed is { Ticks: > 0 } wait)
        {
            Thread.Sleep(wait);
        }
    }

    // Without --debug the game prints only warnings, so the end of its boot is read from its analytics log.
    private int Starts()
    {
        var path = Path.Combine(_folder, "logs", "analytics.jsonl");
        return File.Exists(path)
            ? File.ReadLines(path).Count(line => line.Contains("\"start_game\"", StringComparison.Ordinal))
            : 0;
    }

    private static string? FirstError(StringWriter log) =>
        Text(log)
            .Split('\n')
            .FirstOrDefault(line =>
                line.StartsWith(nameof(LogLevel.Error), StringComparison.Ordinal)
                || line.StartsWith("saltmarket:", StringComparison.Ordinal)
                || line.Contains("Unhandled exception", StringComparison.Ordinal)
            );

    private static string Text(StringWriter log)
    {
        lock (log)
        {
            return log.ToString();
        }
    }

    private static string Tail(StringWriter log) => string.Join(" | ", Text(log).Split('\n').TakeLast(6));

    private static string Pixel(float canvasUnits)
    {
        var viewport = Size.Canvas;
        var canvas = ScreenSizing.Instance.Fitting(new Vector2(viewport.Width, viewport.Height));
        return $"{(int)MathF.Round(canvasUnits * viewport.Width / canvas.X)}";
    }

    private static Process StartTool(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new StartupException($"{start.FileName} is not installed.");
        }
    }

    private static string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        using var tool = StartTool(start);
        var output = tool.StandardOutput.ReadToEnd();
        if (!tool.WaitForExit(TimeSpan.FromSeconds(60)) || tool.ExitCode != 0)
        {
            throw new PlaytestException($"xdotool {string.Join(' ', arguments)} failed.");
        }

        return output.Trim();
    }
}

/// <summary>What a store holds of the player's stage and money.</summary>
public sealed record Save(
    BigInteger Gold,
    Dictionary<int, int> Levels,
    DateTime NewestChange,
    List<string> Debts,
    List<string> Unreadable
)
{
    public string LevelText => string.Join(' ', Levels.OrderBy(stall => stall.Key).Select(stall => stall.Value));

    /// <summary>What is wrong with this save, found after a kill, given the one found after the kill before.</summary>
    /// <param name="priceAfter">What the level after a level costs at a stall.</param>
    public IEnumerable<string> ProblemsSince(Save before, Func<int, int, BigInteger> priceAfter)
    {
        if (Debts.Count > 0)
        {
            yield return $"negative balances: {string.Join(", ", Debts)}";
        }

        if (Unreadable.Count > 0)
        {
            yield return $"unreadable records: {string.Join(", ", Unreadable)}";
        }

        foreach (var problem in SpendingSince(before, priceAfter))
        {
            yield return problem;
        }

        if (NewestChange <= before.NewestChange)
        {
            yield return "nothing was saved while the game ran";
        }
    }

    /// <summary>
    /// What is wrong with what one commit stored, given the state that the commit before it left. A level is bought and
    /// paid for in one frame, and a frame reaches the store in one commit, so a commit that raised a level changed the
    /// gold too, and one that lowered the gold stored what it bought. Other records may be written alone, as opening a
    /// machine's crate writes the world: that is no fault.
    /// </summary>
    public IEnumerable<string> ProblemsOfCommit(Save before, Func<int, int, BigInteger> priceAfter)
    {
        foreach (var problem in SpendingSince(before, priceAfter))
        {
            yield return problem;
        }

        var raised = Levels.Where(stall => stall.Value > before.Levels.GetValueOrDefault(stall.Key)).ToList();
        if (raised.Count > 0 && Gold == before.Gold)
        {
            var stalls = string.Join(", ", raised.Select(stall => $"stall {stall.Key} to level {stall.Value}"));
            yield return $"it raised {stalls} with the gold as it was, {Gold}";
        }
    }

    /// <summary>
    /// Whatever was earned in between, it was not negative: every level stored was paid for with stored gold, and no
    /// level was lost.
    /// </summary>
    private IEnumerable<string> SpendingSince(Save before, Func<int, int, BigInteger> priceAfter)
    {
        var spent = BigInteger.Zero;
        foreach (var (stallId, level) in Levels)
        {
            var old = before.Levels.GetValueOrDefault(stallId);
            if (level < old)
            {
                yield return $"stall {stallId} went down from level {old} to {level}";
            }

            for (var bought = Math.Max(old, 1); bought < level; bought++)
            {
                spent += priceAfter(stallId, bought);
            }
        }

        if (Gold + spent < before.Gold)
        {
            yield return $"the gold fell from {before.Gold} to {Gold}, more than the {spent} that the levels cost";
        }
    }

    /// <summary>What a restart would find in the data folder now, as a crash or a kill left it; the folder is not touched.</summary>
    /// <exception cref="PlaytestException">The store cannot be read.</exception>
    public static Save ReadFolder(string folder, IEnumerable<string> collections)
    {
        var copy = Directory.CreateTempSubdirectory("saltmarket-copy-").FullName;
        try
        {
            foreach (var path in Directory.GetFiles(folder, $"{LocalDeviceStore.FileName}*"))
            {
                File.Copy(path, Path.Combine(copy, Path.GetFileName(path)));
            }

            using var store = new LocalDeviceStore(copy);
            if (store.SetAsidePath is not null)
            {
                throw new PlaytestException("The store cannot be read.");
            }

            return Read(store.Read, collections);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>What the store in the folder held after each of its commits since <paramref name="since"/>, oldest first.</summary>
    public static List<(long Commit, Save Save)> ReadHistory(string folder, IEnumerable<string> collections, long since)
    {
        try
        {
            return
            [
                .. StoreHistory
                    .Read(folder, since)
                    .Select(state => (state.Commit, Read(state.Entries.GetValueOrDefault, collections))),
            ];
        }
        catch (ServiceException failure)
        {
            throw new PlaytestException($"The store's commits cannot be read: {failure.Message}");
        }
    }

    /// <summary>How many commits have made the store in the folder what it is.</summary>
    public static long CommitsIn(string folder) => StoreHistory.Read(folder, since: -1, most: 1)[0].Commit;

    public static Save Read(IDeviceStore store, IEnumerable<string> collections) => Read(store.Read, collections);

    private static Save Read(Func<string, string?> read, IEnumerable<string> collections)
    {
        var resource = Record<PlayerResourceInventoryData>(read, "player_resource");
        var world = Record<PlayerWorldData>(read, "player_world");
        var general = Record<PlayerGeneralData>(read, "player_general");
        List<string> unreadable =
        [
            .. collections.Where(name => !IsWhole(read(name)) || read($"{name}_unreadable") is not null),
        ];
        List<string> debts =
        [
            .. resource
                .Resource.Where(entry => entry.Value.Number < 0)
                .Select(entry => $"resource {entry.Key}: {entry.Value.Number}"),
        ];
        return new Save(
            resource.GetResource(MoneyType.Gold),
            world.Stalls.ToDictionary(stall => stall.Key, stall => stall.Value.Level),
            new[] { resource.SnapshotTime, world.SnapshotTime, general.SnapshotTime }.Max(),
            debts,
            unreadable
        );
    }

    /// <summary>Whether a record's text is all there: a cut one is no longer a JSON object.</summary>
    private static bool IsWhole(string? text)
    {
        try
        {
            return text is not null && JsonNode.Parse(text) is JsonObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static T Record<T>(Func<string, string?> read, string collection)
        where T : BasePlayerComponent =>
        read(collection) is { Length: > 0 } text
            ? JsonService.Deserialize<T>(text)
            : throw new PlaytestException($"The store holds no {collection}.");
}
