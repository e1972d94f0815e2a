using System.ComponentModel;
using System.Diagnostics;

namespace Runtime.Services;

/// <summary>
/// Opens links with the system's handler. Other schemes are refused, since they could start any program.
/// <para>
/// The handler is a program of its own, and starting it takes a tenth of a second on a busy machine, more under Wine: it
/// is started beside the frames, one link after another in the order they were opened, so that no frame waits for it
/// and no click made meanwhile waits behind it. A start that fails is tried once more after a moment, since a refusal can
/// be a passing one; a link that fails twice is logged on the frame's thread.
/// </para>
/// </summary>
/// <param name="launch">Receives each accepted link, off the frame's thread; throws when the handler cannot start.</param>
/// <param name="retryAfter">How long a failed start waits before its second try.</param>
public sealed class SystemLinks(Action<Uri> launch, TimeSpan retryAfter) : ILinks
{
    private readonly Lock _gate = new();
    private Task _started = Task.CompletedTask;

    public SystemLinks()
        : this(StartHandler, TimeSpan.FromMilliseconds(250)) { }

    /// <param name="launch">Receives each accepted link, off the frame's thread.</param>
    public SystemLinks(Action<Uri> launch)
        : this(launch, TimeSpan.Zero) { }

    public FaultSwitch Faults { get; } = new("link handler");

    /// <summary>Completes once every link opened so far has been handed to the handler or logged as failed.</summary>
    public Task Settled
    {
        get
        {
            lock (_gate)
            {
                return _started;
            }
        }
    }

    /// <returns>False when the link is refused or the service is down; true once the link is on its way.</returns>
    public bool Open(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            return false;
        }

        try
        {
            Faults.Pass();
        }
        catch (Exception failure) when (failure is ServiceException or OperationCanceledException)
        {
            return false;
        }

        // The failure is told where the link was opened: the game's log belongs to that thread.
        var frames = SynchronizationContext.Current;
        lock (_gate)
        {
            _started = _started.ContinueWith(
                _ => Start(uri, frames),
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default
            );
        }

        return true;
    }

    private void Start(Uri uri, SynchronizationContext? frames)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                launch(uri);
                return;
            }
            catch (Win32Exception) when (attempt == 1)
            {
                Thread.Sleep(retryAfter);
            }
            catch (Exception failure)
            {
                // A mail link's text carries the player's ids: only where it was going is logged.
                var message = $"No program opened the {uri.Scheme} link to {uri.Host}: {failure.Message}";
                if (frames is null)
                {
                    Log.Warning(message);
                }
                else
                {
                    frames.Post(_ => Log.Warning(message), null);
                }

                return;
            }
        }
    }

    // Despite its name, this flag involves no shell: the runtime passes the link to the handler as one argument.
    private static void StartHandler(Uri uri) =>
        Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose();
}
