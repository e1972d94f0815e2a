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

    /// <summary>Runs a step that does not wait, and so cannot stall.</summary>
    public void Run(string name, Action step)
    {
        CurrentStep = name;
        step();
    }

    /// <summary>Runs a step and reports it, once, if it takes longer than the limit.</summary>
    public async Task RunAsync(string name, Func<Task> step)
    {
        CurrentStep = name;
        var work = step();
        if (await Wait.AtMost(StallTimeoutSeconds, work))
        {
            return;
        }

        var message = string.Create(
            CultureInfo.InvariantCulture,
            $"[Boot] Stalled at step: {name} (> {StallTimeoutSeconds}s)"
        );
        Log.Error(message);
        Report("boot_stalled", new TimeoutException(message));
        await work;
    }

    public void ReportFailure(Exception failure)
    {
        Log.Error($"[Boot] Failed at step: {CurrentStep}", failure);
        Report("boot_failed", failure);
    }

    private void Report(string key, Exception failure) =>
        Log.Guard(() =>
        {
            reports.SetCustomKey("boot_step", CurrentStep);
            reports.SetCustomKey(key, "yes");
            reports.Report(failure);
        });
}
