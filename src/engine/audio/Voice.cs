namespace Runtime.Engine;

/// <summary>One playing of a sound.</summary>
public sealed class Voice
{
    // The device plays a little behind the game, so a voice outlives its nominal end by this much.
    private const float DeviceLag = 0.5f;

    private float _age;
    private int _cursor;
    private float _mixedVolume;
    private bool _isStopped;

    internal Voice(Sound sound, float volume, bool loops)
    {
        Sound = sound;
        Volume = _mixedVolume = volume;
        Loops = loops;
    }

    public Sound Sound { get; }
    public bool Loops { get; }
    public float Volume { get; set; }
    public bool IsPaused { get; set; }

    /// <summary>Goes by frame time, so the answer is the same with and without an audio device.</summary>
    public bool IsPlaying => !_isStopped && (Loops || _age < Sound.Seconds);

    internal bool IsSpent => (_isStopped || !Loops) && _age > Sound.Seconds + DeviceLag;

    public void Stop()
    {
        _isStopped = true;
        _age = MathF.Max(_age, Sound.Seconds);
    }

    internal void Advance(float seconds) => _age += IsPaused && !_isStopped ? 0 : seconds;

    internal void MixInto(Span<float> output)
    {
        var isHeld = _isStopped || IsPaused;
        if ((isHeld && _mixedVolume == 0) || Sound.SamplesIfReady is not { Length: > 0 } samples)
        {
            return;
        }

        // The volume glides across the buffer, since a step in it would click.
        var target = isHeld ? 0 : Volume;
        var glide = (target - _mixedVolume) / output.Length;
        for (var i = 0; i < output.Length && (Loops || _cursor < samples.Length); i++)
        {
            _cursor = _cursor == samples.Length ? 0 : _cursor;
            output[i] += samples[_cursor++] * (_mixedVolume + glide * i);
        }

        _mixedVolume = target;
    }
}
