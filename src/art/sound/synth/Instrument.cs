namespace Runtime.Art;

/// <summary>A sine at a multiple of the note's frequency, which falls to a third in <paramref name="Decay"/> seconds.</summary>
internal readonly record struct Overtone(float Ratio, float Gain, float Decay);

/// <summary>Noise in a band round <paramref name="Frequency"/>: a pick, a breath, a drum's rattle.</summary>
internal readonly record struct Hiss(float Frequency, float Gain, float Decay);

/// <summary>A voice made of dying overtones and a little noise. Every note starts and ends at zero, so none clicks.</summary>
internal sealed record Instrument(params Overtone[] Overtones)
{
    private const float Tick = 1f / Sound.SampleRate;
    private const float HighestFrequency = 12_000;
    private const float Inaudible = 0.0005f;
    private const int SineSteps = 8192;
    private const float VibratoRate = 5.2f;

    private static readonly float[] Sine =
    [
        .. Enumerable.Range(0, SineSteps).Select(step => MathF.Sin(step * MathF.Tau / SineSteps)),
    ];

    public float Attack { get; init; } = 0.003f;

    /// <summary>How long a note takes to fade once it is let go.</summary>
    public float Release { get; init; } = 0.15f;

    /// <summary>The waver of a held note, as a fraction of its frequency.</summary>
    public float Vibrato { get; init; }

    /// <summary>How far off its frequency a note starts, as a fraction, and how soon it settles.</summary>
    public (float Offset, float Seconds) Glide { get; init; } = (0, 1);

    public Hiss Hiss { get; init; }

    /// <param name="pitch">In semitones, with middle C at 60.</param>
    public float[] Render(int pitch, float heldSeconds)
    {
        var samples = new float[(int)((heldSeconds + Release) * Sound.SampleRate)];
        var frequency = 440 * MathF.Pow(2, (pitch - 69) / 12f);
        var phases = PhasesOf(frequency, samples.Length);
        foreach (var overtone in Overtones.Where(each => each.Ratio * frequency < HighestFrequency))
        {
            Add(overtone, phases, samples);
        }
        AddHiss(samples);
        Fade(samples);
        return samples;
    }

    private static float FallPerSample(float decay) => MathF.Exp(-Tick / decay);

    private static void Add(Overtone overtone, double[] phases, float[] samples)
    {
        var (ratio, gain, decay) = overtone;
        var fall = FallPerSample(decay);
        for (var index = 0; index < samples.Length && gain > Inaudible; index++)
        {
            samples[index] += gain * Sine[(long)(phases[index] * ratio) & (SineSteps - 1)];
            gain *= fall;
        }
    }

    private double[] PhasesOf(float frequency, int count)
    {
        var phases = new double[count];
        var (offset, fall, vibrato) = (Glide.Offset, FallPerSample(Glide.Seconds), Vibrato);
        for (var index = 1; index < count; index++)
        {
            var time = index * Tick;
            var waver = vibrato == 0 ? 0 : vibrato * MathF.Min(1, time * 3) * MathF.Sin(time * VibratoRate * MathF.Tau);
            offset = MathF.Abs(offset) < Inaudible ? 0 : offset * fall;
            phases[index] = phases[index - 1] + frequency * (1 + offset + waver) * Tick * SineSteps;
        }
        return phases;
    }

    private void AddHiss(float[] samples)
    {
        var noise = new Random(samples.Length);
        var (gain, fall) = (Hiss.Gain, FallPerSample(Hiss.Decay));
        var tuning = 2 * MathF.Sin(MathF.PI * Hiss.Frequency * Tick);
        var (low, band, smooth) = (0f, 0f, 0f);
        for (var index = 0; index < samples.Length && gain > Inaudible; index++)
        {
            low += tuning * band;
            band += tuning * (noise.NextSingle() * 2 - 1 - low - 0.7f * band);
            smooth += 0.5f * (band - smooth);
            samples[index] += gain * smooth;
            gain *= fall;
        }
    }

    private void Fade(float[] samples)
    {
        var rise = Math.Min(samples.Length, (int)(Attack * Sound.SampleRate));
        for (var index = 0; index < rise; index++)
        {
            samples[index] *= (float)index / rise;
        }
        var fall = (int)(Release * Sound.SampleRate);
        for (var index = 0; index < fall; index++)
        {
            var left = (float)index / fall;
            samples[^(index + 1)] *= left * left;
        }
    }
}
