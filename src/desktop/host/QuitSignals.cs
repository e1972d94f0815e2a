using System.Runtime.InteropServices;

namespace Runtime.Desktop;

/// <summary>Turns the system's requests to end the process into a flag, so that the main loop can save first.</summary>
/// <remarks>
/// On Windows these are the events of the console that the game was started from, if it was: Ctrl+C and Ctrl+Break, and
/// its closing. Windows ends the process as soon as the handler of a closing returns, so the handler waits there until
/// the game has saved. Log-off and shutdown come to the window instead.
/// </remarks>
internal sealed class QuitSignals : IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(4);

    private static readonly PosixSignal[] Signals =
    [
        PosixSignal.SIGTERM,
        PosixSignal.SIGINT,
        PosixSignal.SIGHUP,
        PosixSignal.SIGQUIT,
    ];

    private readonly PosixSignalRegistration[] _registrations;
    private readonly ManualResetEventSlim _finished = new();
    private volatile bool _wasRaised;

    public QuitSignals() =>
        _registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Note))];

    public bool WasRaised => _wasRaised;

    /// <summary>Call once everything is saved; the process may end from then on.</summary>
    public void Dispose()
    {
        _finished.Set();
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    // A second signal ends the process the usual way, in case the game hangs.
    private void Note(PosixSignalContext context)
    {
        context.Cancel = !_wasRaised;
        _wasRaised = true;
        if (OperatingSystem.IsWindows() && context.Signal is PosixSignal.SIGHUP or PosixSignal.SIGTERM)
        {
            _finished.Wait(LongestWait);
        }
    }
}
