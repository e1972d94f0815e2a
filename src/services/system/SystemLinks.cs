using System.ComponentModel;
using System.Diagnostics;

namespace Runtime.Services;

/// <summary>Opens links with the system's handler. Other schemes are refused, since they could start any program.</summary>
/// <param name="launch">Receives each accepted link.</param>
public sealed class SystemLinks(Action<Uri> launch) : ILinks
{
    public SystemLinks()
        : this(StartHandler) { }

    public FaultSwitch Faults { get; } = new("link handler");

    public bool Open(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            return false;
        }

        try
        {
            Faults.Pass();
            launch(uri);
            return true;
        }
        catch (Exception failure) when (failure is Win32Exception or ServiceException or OperationCanceledException)
        {
            return false;
        }
    }

    // Despite its name, this flag involves no shell: the runtime passes the link to the handler as one argument.
    private static void StartHandler(Uri uri) =>
        Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose();
}
