namespace Runtime.Core;

/// <summary>Plays one music track, any number of overlapping effects and the haptics, as the player's settings allow.</summary>
public sealed class AudioManager
{
    /// <summary>The top of the scale of the music and sound settings.</summary>
    public const int MaxLevel = 5;

    private const float MusicFadeDuration = 0.5f;
    private const float MusicMaxVolume = 0.5f;
    private const float SoundMaxVolume = 0.8f;

    private int _musicLevel = MaxLevel;
    private int _soundLevel = MaxLevel;
    private bool _vibrates;
    private bool _isGameplay;
    private (string Address, float Factor)? _track;
    private Voice? _music;
    private Voice? _loop;
    private Tween? _fade;

    public static AudioManager Instance => GameHost.Current.GetOrCreate<AudioManager>();

    private float MusicVolume => MusicMaxVolume * _musicLevel / MaxLevel * (_track?.Factor ?? 1);

    private float SoundVolume => SoundMaxVolume * _soundLevel / MaxLevel;

    /// <summary>Applies the settings, with levels from 0 to <see cref="MaxLevel"/>. Unmuting restarts the track.</summary>
    public void UpdateSettings(int music, int sound, bool vibrate)
    {
        var musicChanged = music != _musicLevel;
        var muteChanged = music == 0 != (_musicLevel == 0);
        (_musicLevel, _soundLevel, _vibrates, _isGameplay) = (music, sound, vibrate, true);
        _loop?.Volume = SoundVolume;
        if (muteChanged && _track is var (address, factor))
        {
            PlayMusic(address, factor);
        }
        else if (musicChanged && _fade is not { IsAlive: true })
        {
            _music?.Volume = MusicVolume;
        }
    }

    /// <summary>Fades the playing track out and this one in. Of two quick requests the later wins.</summary>
    public void PlayMusic(string address, float factor = 1)
    {
        _track = (address, factor);
        FadeMusic(to: 0).OnComplete(() => StartTrack(address));
    }

    public void StopMusic() => FadeMusic(to: 0).OnComplete(DropMusic);

    /// <param name="isGameplaySound">A sound of the stage, which stays silent until the settings are known.</param>
    public void PlaySfx(string address, float factor = 1, bool isGameplaySound = false)
    {
        if (_soundLevel > 0 && (_isGameplay || !isGameplaySound))
        {
            Play(address, SoundVolume * factor, loop: false);
        }
    }

    public void PlayClick() => PlaySfx(SoundIds.Click);

    public void PlayLoopSfx(string address)
    {
        StopLoopSfx();
        _loop = Play(address, SoundVolume, loop: true);
    }

    public void StopLoopSfx() => _loop?.Stop();

    public void PlayLightVibrate() => Vibrate(HapticStrength.Light);

    public void PlayMediumVibrate() => Vibrate(HapticStrength.Medium);

    public void SetGameplayMode(bool isGameplay) => _isGameplay = isGameplay;

    // A sound accompanies a purchase or a reward; failing to find it must not interrupt either.
    private static Voice? Play(string address, float volume, bool loop)
    {
        if (AssetCatalog.Current.Has<Sound>(address))
        {
            return GameHost.Current.Mixer.Play(AssetLoader.LoadAudioClip(address), volume, loop);
        }

        Log.Error($"[Audio] There is no sound at the address \"{address}\".");
        return null;
    }

    private void StartTrack(string address)
    {
        DropMusic();
        _music = Play(address, volume: 0, loop: true);
        FadeMusic(to: 1);
    }

    private void DropMusic()
    {
        _music?.Stop();
        _music = null;
    }

    /// <param name="to">A share of the full volume, which is read as the fade goes, since the setting may change.</param>
    private Tween FadeMusic(float to)
    {
        var from = _music?.Volume ?? 0;
        _fade?.Kill();
        return _fade = Tween
            .Run(MusicFadeDuration, t => _music?.Volume = float.Lerp(from, to * MusicVolume, t))
            .Unscaled();
    }

    private void Vibrate(HapticStrength strength)
    {
        if (_vibrates)
        {
            GameHost.Current.Get<IHaptics>().Pulse(strength);
        }
    }
}
