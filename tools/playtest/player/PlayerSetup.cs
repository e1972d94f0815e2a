namespace Runtime.Playtest;

/// <summary>The circumstances that a <see cref="Player"/> starts in.</summary>
public sealed record PlayerSetup
{
    public int Seed { get; init; } = 1;

    /// <summary>A Monday morning.</summary>
    public DateTimeOffset Now { get; init; } = new(2030, 3, 4, 10, 0, 0, TimeSpan.Zero);

    /// <summary>The system's language, such as "ar" or "zh-Hant".</summary>
    public string Culture { get; init; } = "en";

    public bool IsDebug { get; init; }

    /// <summary>The shape of the screen that the game fills, width over height; a phone's 9:16 unless given.</summary>
    public float Aspect { get; init; } = 9f / 16;

    /// <summary>
    /// This setup in the part of a window of this size that the game fills, which a window wider or narrower than the
    /// game's shapes keeps between bars; fit the canvas to it with <see cref="Player.FitWindow"/>.
    /// </summary>
    public PlayerSetup InWindow(WindowSize size) =>
        this with
        {
            Aspect = (float)size.Canvas.Width / size.Canvas.Height,
        };

    /// <summary>Unless this is set, <see cref="Player.At"/> has seen every offer and earns nothing while away.</summary>
    public bool SeesPopups { get; init; }

    /// <summary>The system's notification centre; none unless given, so reminders are only logged.</summary>
    public ISystemNotifier? Notifier { get; init; }

    /// <summary>The device's vibration motor; none unless given, as on a desktop.</summary>
    public IHaptics Haptics { get; init; } = new NoHaptics();

    /// <summary>The shipped assets unless given.</summary>
    public AssetCatalog? Assets { get; init; }

    /// <summary>Receives the empty data folder before the first launch, to put files in it.</summary>
    public Action<string>? PrepareFolder { get; init; }

    /// <summary>Runs at every launch, when the services stand: the moment to make one fail.</summary>
    public Action<GameHost>? BeforeBoot { get; init; }

    /// <summary>False to take over at the first frame, as for a boot that is meant to fail.</summary>
    public bool WaitsForBoot { get; init; } = true;

    /// <summary>False to be left in front of a new stage's announcement after the boot, with play not yet begun.</summary>
    public bool ClosesAnnouncement { get; init; } = true;
}
