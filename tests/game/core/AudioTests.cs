/*
 * Runs the audio manager on a bare host and watches which voices the mixer starts, first as one
 * track replaces another, then as the settings mute and bring back the music.
 */
namespace Runtime.Tests;

public sealed class AudioTests
{
    [Fact]
    public void The_later_track_wins_and_the_settings_mute_and_restart_it()
    {
        var assets = new AssetCatalog(ContentFolder.BesideExecutable);
        assets.Add("first", () => new Sound(30, () => []));
        assets.Add("second", () => new Sound(30, () => []));
        using var game = new BareHost(assets);
        List<Voice> voices = [];
        game.Host.Mixer.Started += voices.Add;
        var audio = AudioManager.Instance;

        audio.PlayMusic("first");
        game.Run(0.2f);
        audio.PlayMusic("second");
        game.Run(1.2f);
        // A single voice in all means the first track, replaced after 0.2 seconds, never started
        // one.
        var music = Assert.Single(voices);
        var fullVolume = music.Volume;
        Assert.Same(assets.Load<Sound>("second"), music.Sound);
        Assert.True(fullVolume > 0);

        audio.UpdateSettings(music: 0, sound: 0, vibrate: false);
        audio.PlaySfx("first");
        game.Run(1.2f);
        // The second half of the condition catches a voice that doesn't loop even when silent, so
        // the muted effect must not have started at all.
        Assert.DoesNotContain(voices, voice => voice.IsPlaying && voice.Volume > 0 || !voice.Loops);

        audio.UpdateSettings(music: 3, sound: 5, vibrate: false);
        game.Run(1.2f);
        Assert.Equal(fullVolume * 3 / 5, Assert.Single(voices, voice => voice.IsPlaying).Volume, 0.001f);
    }
}
