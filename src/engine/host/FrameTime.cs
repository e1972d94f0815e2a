namespace Runtime.Engine;

/// <summary>Time as the main loop counts it, in seconds. It stands still while the game is not stepped.</summary>
public sealed class FrameTime
{
    public static FrameTime Current => GameHost.Current.Time;

    /// <summary>Multiplies <see cref="Delta"/> from the next frame on.</summary>
    public float Scale { get; set; } = 1;

    public long FrameNumber { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }

    internal void Advance(float seconds)
    {
        FrameNumber++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
    }
}
