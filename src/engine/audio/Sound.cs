namespace Runtime.Engine;

/// <summary>A sound whose length is known at once and whose samples are made only when a device wants them.</summary>
/// <param name="render">Returns interleaved stereo at <see cref="SampleRate"/>. It may run on any thread.</param>
public sealed class Sound(float seconds, Func<float[]> render)
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    private readonly Lazy<Task<float[]>> _samples = new(() => Task.Run(render));

    public float Seconds => seconds;

    /// <summary>Blocks until the samples are made. For tools and tests; the mixer never waits.</summary>
    public ReadOnlySpan<float> Samples => _samples.Value.GetAwaiter().GetResult();

    /// <summary>Starts the rendering if need be, and gives null until it is done.</summary>
    internal float[]? SamplesIfReady => _samples.Value is { IsCompletedSuccessfully: true } done ? done.Result : null;
}
