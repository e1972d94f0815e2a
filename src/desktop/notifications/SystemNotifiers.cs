using Runtime.Services;
using Tmds.DBus.Protocol;

namespace Runtime.Desktop;

/// <summary>The notification centre of the system the game runs on.</summary>
internal static class SystemNotifiers
{
    /// <summary>Null where the game knows of none: its reminders then only go to the log.</summary>
    public static ISystemNotifier? ForThisSystem(string appName)
    {
        if (OperatingSystem.IsWindows())
        {
            return ToastNotifier.Open(appName);
        }

        return DBusAddress.Session is { Length: > 0 } address ? new FreedesktopNotifier(address, appName) : null;
    }
}
