/*
 * Holds device preferences and popup or ad timings as plain saved values. It does not derive from
 * BasePlayerComponent, so it has no snapshot time or hash and declares its own player id, under
 * key 4 rather than 90.
 */
namespace Runtime.DataPlayer;

/// <summary>What belongs to the device. It never goes to the cloud and outlives the player's progress.</summary>
public sealed class PlayerSettingsData
{
    [Saved("0")]
    public int MusicSettings { get; set; }

    [Saved("1")]
    public int SoundSettings { get; set; }

    [Saved("2")]
    public int AmbienceSettings { get; set; }

    [Saved("3")]
    public string? Language { get; set; }

    [Saved("4")]
    public string? PlayerId { get; set; }

    /// <summary>The day on which each daily popup was last shown.</summary>
    [Saved("7")]
    public Dictionary<DailyDisplayPopupType, long> DailyDisplayPopups { get; set; } = [];

    [Saved("6")]
    public DateTime LastTimeWatchAds { get; set; }

    /// <summary>
    /// Stated in the negative, so the default of false on a new record means that vibration is not
    /// disabled.
    /// </summary>
    [Saved("8")]
    public bool DisableVibrateSettings { get; set; }

    [Saved("9")]
    public GraphicQuality GraphicQuality { get; set; }

    /// <summary>
    /// Counted apart from CurrentNumberFastUpgradeStallEvent, so a change to one leaves the other
    /// as it was.
    /// </summary>
    [Saved("10")]
    public int CurrentNumberFastUpgradeStall { get; set; }

    [Saved("11")]
    public DateTime LastTimeResetFastUpgradeStall { get; set; }

    [Saved("12")]
    public bool ShouldReceiveLoginRewards { get; set; }

    [Saved("13")]
    public DateTime LastTimeShowFastUpgradeAds { get; set; }

    [Saved("14")]
    public DateTime LastTimeShowOpenMachineAds { get; set; }

    [Saved("15")]
    public int CurrentNumberFastUpgradeStallEvent { get; set; }

    [Saved("16")]
    public List<OneTimeDisplayPopupType> OneTimeDisplayedPopups { get; set; } = [];
}
