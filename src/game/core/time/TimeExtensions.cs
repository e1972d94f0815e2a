namespace Runtime.Core;

/// <summary>Unix time. Game time is UTC throughout, so a stamp without a time zone is taken to be UTC.</summary>
public static class TimeExtensions
{
    public static long TimeInSeconds(this DateTime time, long delta = 0) => AsInstant(time).ToUnixTimeSeconds() + delta;

    public static long TimeInMilliseconds(this DateTime time, long delta = 0) =>
        AsInstant(time).ToUnixTimeMilliseconds() + delta;

    public static DateTime FromUnixTimeSeconds(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;

    private static DateTimeOffset AsInstant(DateTime time) =>
        new(time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time, TimeSpan.Zero);
}
