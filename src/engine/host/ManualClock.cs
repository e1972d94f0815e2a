namespace Runtime.Engine;

/// <summary>
/// A wall clock that moves only when told to, in either direction, and a count of the time gone by, which only goes on:
/// letting time pass moves both, setting the clock moves only the wall clock.
/// </summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private long _elapsedTicks;

    /// <summary>Setting it is setting the machine's clock: no time goes by.</summary>
    public DateTimeOffset Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => _elapsedTicks;

    /// <summary>Lets so much time go by. Time never runs back, so a negative span only sets the clock back.</summary>
    public void Advance(TimeSpan span)
    {
        Now += span;
        _elapsedTicks += Math.Max(span.Ticks, 0);
    }
}
