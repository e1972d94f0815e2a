/*
 * Mixes a loop and a one-shot into one buffer and checks chosen samples.
 */
namespace Runtime.Tests;

public sealed class MixerTests
{
    [Fact]
    public void Loud_voices_never_clip_and_a_stopped_loop_fades_out_without_a_click()
    {
        var sound = new Sound(0.001f, () => [.. Enumerable.Repeat(0.6f, 88)]);
        Assert.Equal(88, sound.Samples.Length);
        var mixer = new Mixer();
        var loop = mixer.Play(sound, loop: true);
        mixer.Play(sound);
        var buffer = new float[512];

        mixer.Mix(buffer);
        // Two voices of 0.6 add up to 1.2, yet must come out below 1.
        Assert.InRange(buffer[0], 0.9f, 0.999f);
        Assert.Equal(0.6f, buffer[^1]);

        loop.Stop();
        mixer.Mix(buffer);
        // Stopped, the loop falls evenly from 0.6 to silence within one buffer.
        Assert.Equal([0.6f, 0.3f, 0], new[] { buffer[0], buffer[256], buffer[^1] }.Select(v => MathF.Round(v, 2)));
    }
}
