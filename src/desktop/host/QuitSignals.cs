using System.Runtime.InteropServices;

namespace Runtime.Desktop;

/// <summary>Turns the system's requests to end the process into a flag, so that the main loop can save first.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _wasRaised;

    public QuitSignals() =>
        _registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Note))];

    public bool WasRaised => _wasRaised;

    public void Dispose()
    {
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
    }
}
