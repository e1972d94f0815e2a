namespace Runtime.Core;

/// <summary>What differs between one run of the game and another: the desktop's, a tool's or a test's.</summary>
/// <param name="DataFolder">Holds the saves, the settings and the logs. It is created if need be.</param>
public sealed record GameOptions(string DataFolder, TimeProvider Clock, int Seed)
{
    /// <summary>The shipped assets unless given.</summary>
    public AssetCatalog? Assets { get; init; }

    public AppInfo App { get; init; } = AppInfo.Detect();

    /// <summary>This machine, under the installation's own id, unless given.</summary>
    public DeviceInfo? Device { get; init; }

    /// <summary>Links go nowhere unless given, so that a test never opens a browser.</summary>
    public ILinks Links { get; init; } = new SystemLinks(launch: _ => { });

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    /// <summary>The system's notification centre; reminders are only logged without one.</summary>
    public ISystemNotifier? Notifier { get; init; }

    /// <summary>The device's vibration motor; a desktop has none.</summary>
    public IHaptics Haptics { get; init; } = new NoHaptics();

    /// <summary>Whether the debug tools are offered.</summary>
    public bool IsDebug { get; init; }

    /// <summary>Hears the log from the start, including what the services report while they open.</summary>
    public Action<LogEntry>? LogListener { get; init; }

    /// <summary>
    /// Runs inside the new host once its services stand and before the boot begins: the moment to listen to its log, to
    /// replace a service or to tell one to fail.
    /// </summary>
    public Action<GameHost>? BeforeBoot { get; init; }
}
