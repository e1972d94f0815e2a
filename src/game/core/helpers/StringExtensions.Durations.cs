namespace Runtime.Core;

public static partial class StringExtensions
{
    /// <summary>The two largest units: "1d 1h", "1h 2m", "0m 59s", with the units and the spacing of the selected language.</summary>
    public static string GetFormattedTime(this TimeSpan span) =>
        span switch
        {
            { Days: > 0 } => Units(Days(span), Hours(span)),
            { Hours: > 0 } => Units(Hours(span), Minutes(span)),
            _ => Units(Minutes(span), Seconds(span)),
        };

    /// <summary>Every unit from the largest that is not zero: "1d 1h 1m 1s", "1h 2m 5s", "0m 59s".</summary>
    public static string GetFormattedTimeFull(this TimeSpan span) =>
        span switch
        {
            { Days: > 0 } => Units(Days(span), Hours(span), Minutes(span), Seconds(span)),
            { Hours: > 0 } => Units(Hours(span), Minutes(span), Seconds(span)),
            _ => Units(Minutes(span), Seconds(span)),
        };

    public static string GetFormattedTime(this double seconds) => TimeSpan.FromSeconds(seconds).GetFormattedTime();

    public static string GetFormattedTime(this long seconds) => TimeSpan.FromSeconds(seconds).GetFormattedTime();

    public static string GetFormattedTimeFull(this double seconds) =>
        TimeSpan.FromSeconds(seconds).GetFormattedTimeFull();

    public static string GetFormattedTimeFull(this long seconds) =>
        TimeSpan.FromSeconds(seconds).GetFormattedTimeFull();

    private static string Days(TimeSpan span) => LocalizationManager.Format("time_days", span.Days);

    private static string Hours(TimeSpan span) => LocalizationManager.Format("time_hours", span.Hours);

    private static string Minutes(TimeSpan span) => LocalizationManager.Format("time_minutes", span.Minutes);

    private static string Seconds(TimeSpan span) => LocalizationManager.Format("time_seconds", span.Seconds);

    // Japanese and Chinese run the units together, as they write "22時間59分".
    private static string Units(params ReadOnlySpan<string> units) =>
        string.Join(
            LocalizationManager.SelectedLanguage
                is SystemLanguage.Japanese
                    or SystemLanguage.ChineseSimplified
                    or SystemLanguage.ChineseTraditional
                ? ""
                : " ",
            units
        );
}
