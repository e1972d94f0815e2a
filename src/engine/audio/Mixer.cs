namespace Runtime.Engine;

/// <summary>Sums the playing sounds. The game starts voices; a device, if there is one, pulls the mix.</summary>
public sealed class Mixer
{
    // Below this level the mix is untouched; above it, it is bent so that it never reaches full scale.
    private const float Knee = 0.7f;

    private readonly List<Voice> _voices = [];
    private readonly Lock _gate = new();

    public event Action<Voice>? Started;

    public Voice Play(Sound sound, float volume = 1, bool loop = false)
    {
        var voice = new Voice(sound, volume, loop);
        lock (_gate)
        {
            _voices.Add(voice);
        }

        Started?.Invoke(voice);
        return voice;
    }

    /// <summary>Fills a buffer with interleaved stereo. Safe to call from the device's thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                voice.MixInto(output);
            }
        }

        foreach (ref var sample in output)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
            }
        }
    }

    internal void Advance(float seconds)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                voice.Advance(seconds);
            }

            _voices.RemoveAll(static voice => voice.IsSpent);
        }
    }
}
