using System.Globalization;

namespace Runtime.Core;

/// <summary>
/// Names the steps of the boot, so that one that hangs or fails on a player's machine can be traced. It only reports:
/// it never cancels, retries or fails a step.
/// </summary>
public sealed class BootWatchdog(ICrashReports reports)
{
    public const float StallTimeoutSeconds = 15;

    /// <summary>The step that is running or ran last.</summary>
    public string CurrentStep { get; private set; } = "";

    /// <summary>Names a step that is not timed, so that a failure in it is reported under its name.</summary>
    public void Mark(string name) => CurrentStep = name;

    /// <summary>Runs a step that does not wait, and reports it, once it is over, if it took longer than the limit.</summary>
    public void Run(string name, Action step)
    {
        CurrentStep = name;
        var clock = GameHost.Current.Clock;
        var start = clock.GetUtcNow();
        step();
        if ((clock.GetUtcNow() - start).TotalSeconds > StallTimeoutSeconds)
        {
            ReportStall(name);
        }
    }

    /// <summary>
    /// Runs a step and reports it, once, if it takes longer than the limit. The boot goes on in the moment the step
    /// ends, not a frame later: the watch only looks on.
    /// </summary>
    public async Task RunAsync(string name, Func<Task> step)
    {
        CurrentStep = name;
        var work = step();
        if (work.IsCompleted)
        {
            await work;
            return;
        }

        using var ended = new CancellationTokenSource();
        WatchForStall(name, ended.Token).Forget();
        try
        {
            await work;
        }
        finally
        {
            ended.Cancel();
        }
    }

    public void ReportFailure(Exception failure)
    {
        Log.Error($"[Boot] Failed at step: {CurrentStep}", failure);
        Report("boot_failed", failure);
    }

    private async Task WatchForStall(string name, CancellationToken ended)
    {
        await Wait.UnscaledSeconds(StallTimeoutSeconds, ended);
        ReportStall(name);
    }

    private void ReportStall(string name)
    {
        var message = string.Create(
            CultureInfo.InvariantCulture,
            $"[Boot] Stalled at step: {name} (> {StallTimeoutSeconds}s)"
        );
        Log.Error(message);
        Report("boot_stalled", new TimeoutException(message));
    }

    private void Report(string key, Exception failure) =>
        Log.Guard(() =>
        {
            reports.SetCustomKey("boot_step", CurrentStep);
            reports.SetCustomKey(key, "yes");
            reports.Report(failure);
        });
}
