using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Runtime.Playtest;

/// <summary>The real program, started in a process of its own and run until its home screen is up.</summary>
public sealed partial class BootedGame : IDisposable
{
    private const int TerminateSignal = 15;
    private static readonly TimeSpan LongestBoot = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan LongestQuit = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly TaskCompletionSource _home = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private string? _lastLine;
    private string? _error;

    private BootedGame(string dataFolder, string? display)
    {
        string[] arguments = [typeof(GameWindow).Assembly.Location, "--debug", "--data-dir", dataFolder];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardError = true,
            Environment = { [StartupNotice.QuietVariable] = "1" },
        };
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        var started = Stopwatch.GetTimestamp();
        _process = Process.Start(start)!;

        // Read to the end, so that a full pipe never holds the game up.
        _process.ErrorDataReceived += (_, line) => Read(line.Data, started);
        _process.BeginErrorReadLine();
        try
        {
            if (!((IAsyncResult)_home.Task).AsyncWaitHandle.WaitOne(LongestBoot))
            {
                throw new PlaytestException($"The game showed no home screen within {LongestBoot.TotalSeconds} s.");
            }

            _home.Task.GetAwaiter().GetResult();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>From the start of the process to the home screen.</summary>
    public TimeSpan BootTime { get; private set; }

    public Process Process => _process;

    /// <param name="display">The X display to open the window on; null for this process's own.</param>
    /// <exception cref="PlaytestException">The game logged an error or ended before its home screen.</exception>
    public static BootedGame Start(string dataFolder, string? display = null) => new(dataFolder, display);

    /// <summary>Asks the game to end, as closing its window does, and waits until it has saved and gone.</summary>
    /// <exception cref="PlaytestException">The game did not end in time; it is then killed.</exception>
    public void Quit()
    {
        if (!OperatingSystem.IsLinux() || SendSignal(_process.Id, TerminateSignal) != 0)
        {
            throw new PlaytestException("The game could not be asked to quit.");
        }

        if (!_process.WaitForExit(LongestQuit))
        {
            throw new PlaytestException($"The game did not quit within {LongestQuit.TotalSeconds} s.");
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
        }

        _process.WaitForExit();
        _process.Dispose();
    }

    /// <exception cref="PlaytestException">The game has logged an error since it started.</exception>
    public void ThrowIfFailed()
    {
        if (_error is { } error)
        {
            throw new PlaytestException(error);
        }
    }

    private void Read(string? line, long started)
    {
        if (line is null)
        {
            var said = _lastLine is null ? "" : $": {_lastLine}";
            _home.TrySetException(new PlaytestException($"The game ended before it showed the home screen{said}"));
        }
        else if (line.StartsWith(nameof(LogLevel.Error), StringComparison.Ordinal))
        {
            _error ??= line;
            _home.TrySetException(new PlaytestException(line));
        }
        else if (line.EndsWith(GameManager.BootedLogLine, StringComparison.Ordinal) && !_home.Task.IsCompleted)
        {
            BootTime = Stopwatch.GetElapsedTime(started);
            _home.TrySetResult();
        }

        _lastLine = line ?? _lastLine;
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int process, int signal);
}
