/*
 * Holds the player's preferences together with the daily and one-time popup notes and the
 * allowances of upgrades offered for ads. The Should methods do more than read: they pull back
 * times stamped ahead of the clock, and the stall question also starts a new day's count. The ad
 * methods and the graphic quality save by themselves through SaveData, whereas the popup notes
 * stay in memory until someone saves.
 */
namespace Runtime.DataPlayer;

/// <summary>The device's settings. A plain setter leaves it to its caller to call <see cref="SaveData"/>.</summary>
public sealed class PlayerSettingsOperation(PlayerSettingsData data, Action write)
{
    /// <summary>
    /// With the stage id below, this is the progress the stall offer waits for. The gate is the
    /// same for the event and the normal stalls.
    /// </summary>
    private const int FastUpgradeWorldId = 1;
    private const int FastUpgradeStageId = 4;

    public string PlayerId => data.PlayerId ?? "";
    public int MusicSettings => data.MusicSettings;
    public int SoundSettings => data.SoundSettings;
    /// <summary>
    /// Stored the other way round, so data in which the flag was never set has vibration on.
    /// </summary>
    public bool VibrateSettings => !data.DisableVibrateSettings;
    public GraphicQuality GraphicQuality => data.GraphicQuality;
    public bool ShouldReceiveLoginRewards => data.ShouldReceiveLoginRewards;

    /// <summary>Null until the player picks one.</summary>
    public string? Language => data.Language;

    private static DefaultConfigItem Defaults => DataConfigManager.Instance.GetDefaultConfig().Data;

    public void SetPlayerId(string playerId) => data.PlayerId = playerId;

    public void SetMusicSettings(int level) => data.MusicSettings = level;

    public void SetSoundSettings(int level) => data.SoundSettings = level;

    public void SetVibrateSettings(bool isOn) => data.DisableVibrateSettings = !isOn;

    public void SetLanguage(string language) => data.Language = language;

    public void SetShouldReceiveLoginRewards(bool isDue) => data.ShouldReceiveLoginRewards = isDue;

    /// <summary>Applies the quality and saves.</summary>
    public void SetGraphicQuality(GraphicQuality quality)
    {
        data.GraphicQuality = quality;
        // A value other than Low or High, even an undefined one, falls to medium.
        Display.Current.Quality = quality switch
        {
            GraphicQuality.Low => RenderQuality.Low,
            GraphicQuality.High => RenderQuality.High,
            _ => RenderQuality.Medium,
        };
        SaveData();
    }

    /// <summary>A day noted while the clock was ahead counts as today.</summary>
    public bool ShouldDailyDisplay(DailyDisplayPopupType popup)
    {
        var today = TimeManager.Instance.NowInDay;
        if (data.DailyDisplayPopups.GetValueOrDefault(popup) > today)
        {
            // Without this, a note from a later day would keep the popup away until that day
            // arrived. Since today is not before today, the popup waits until tomorrow.
            data.DailyDisplayPopups[popup] = today;
        }

        return data.DailyDisplayPopups.GetValueOrDefault(popup) < today;
    }

    public void SetDisplayPopup(DailyDisplayPopupType popup) =>
        data.DailyDisplayPopups[popup] = TimeManager.Instance.NowInDay;

    public bool ShouldOneTimeDisplay(OneTimeDisplayPopupType popup) => !data.OneTimeDisplayedPopups.Contains(popup);

    public void SetOneTimeDisplayed(OneTimeDisplayPopupType popup)
    {
        // Keeps a popup from being entered twice.
        if (ShouldOneTimeDisplay(popup))
        {
            data.OneTimeDisplayedPopups.Add(popup);
        }
    }

    /// <summary>Whether a stall may offer levels for an ad. The first question of a day renews the allowance.</summary>
    public bool ShouldDisplayFastUpgradeStall(bool isEvent)
    {
        if (
            !RemoteConfigManager.Instance.GetEnableFastUpgradeStall()
            || !SaveLoadManager.Instance.PlayerData.World.HasReached(FastUpgradeWorldId, FastUpgradeStageId)
        )
        {
            return false;
        }

        // A day's reset stamped while the clock was ahead counts as today's.
        data.LastTimeResetFastUpgradeStall = data.LastTimeResetFastUpgradeStall.NotAhead();
        // The renewal happens only here and only past the gates above, so ask this before counting
        // an ad, or the ad may land on the previous day's count. Both counters are cleared
        // together under one stamp.
        if (data.LastTimeResetFastUpgradeStall.IsInEarlierInterval(TimeConstant.SecondOfDay))
        {
            data.LastTimeResetFastUpgradeStall = TimeManager.Instance.Now;
            data.CurrentNumberFastUpgradeStall = data.CurrentNumberFastUpgradeStallEvent = 0;
            SaveData();
        }

        // With a limit of 3, counts 0 to 2 offer the stall, and the third ad makes it 3 and hides
        // it.
        return isEvent
            ? data.CurrentNumberFastUpgradeStallEvent < Defaults.NumberFastUpgradeStallInDayEvent
            : data.CurrentNumberFastUpgradeStall < Defaults.NumberFastUpgradeStallInDay;
    }

    public void WatchAdsFastUpgradeStall(bool isEvent)
    {
        if (isEvent)
        {
            data.CurrentNumberFastUpgradeStallEvent++;
        }
        else
        {
            data.CurrentNumberFastUpgradeStall++;
        }

        SaveData();
    }

    /// <summary>
    /// The corrected time is stored as well as measured. With an interval of 300, the offer is
    /// hidden at 299 seconds and returns at 300.
    /// </summary>
    public bool ShouldDisplayFastUpgradeByAds() =>
        (data.LastTimeShowFastUpgradeAds = data.LastTimeShowFastUpgradeAds.NotAhead()).SecondsAgo()
        >= Defaults.FastUpgradeAdsInterval;

    public void WatchAdsFastUpgrade()
    {
        data.LastTimeShowFastUpgradeAds = TimeManager.Instance.Now;
        SaveData();
    }

    /// <summary>Writes the settings at once and lets the volumes take effect.</summary>
    public void SaveData()
    {
        write();
        // Passes the properties, so the audio side receives vibration as on or off and not the
        // stored disabling flag.
        AudioManager.Instance.UpdateSettings(MusicSettings, SoundSettings, VibrateSettings);
    }
}
