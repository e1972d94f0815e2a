namespace Runtime.Core;

public static partial class StringExtensions
{
    /// <summary>The two largest units: "1d 1h", "1h 2m", "0m 59s".</summary>
    public static string GetFormattedTime(this TimeSpan span) =>
        span switch
        {
            { Days: > 0 } => $"{span.Days}d {span.Hours}h",
            { Hours: > 0 } => $"{span.Hours}h {span.Minutes}m",
            _ => $"{span.Minutes}m {span.Seconds}s",
        };

    /// <summary>Every unit from the largest that is not zero: "1d 1h 1m 1s", "1h 2m 5s", "0m 59s".</summary>
    public static string GetFormattedTimeFull(this TimeSpan span) =>
        span switch
        {
            { Days: > 0 } => $"{span.Days}d {span.Hours}h {span.Minutes}m {span.Seconds}s",
            { Hours: > 0 } => $"{span.Hours}h {span.Minutes}m {span.Seconds}s",
            _ => $"{span.Minutes}m {span.Seconds}s",
        };

    public static string GetFormattedTime(this double seconds) => TimeSpan.FromSeconds(seconds).GetFormattedTime();

    public static string GetFormattedTime(this long seconds) => TimeSpan.FromSeconds(seconds).GetFormattedTime();

    public static string GetFormattedTimeFull(this double seconds) =>
        TimeSpan.FromSeconds(seconds).GetFormattedTimeFull();

    public static string GetFormattedTimeFull(this long seconds) =>
        TimeSpan.FromSeconds(seconds).GetFormattedTimeFull();
}
