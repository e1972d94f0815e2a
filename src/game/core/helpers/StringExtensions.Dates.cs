namespace Runtime.Core;

public static partial class StringExtensions
{
    /// <summary>
    /// A date and time of day in the selected language's short form: "12/29/2026 3:04 PM", "29.12.2026 15:04". The marks
    /// that some cultures put in to order a date inside right-to-left text are left out: the text layer orders the
    /// numbers itself.
    /// </summary>
    public static string ToDateText(this DateTime time) =>
        time.ToString("g", LocalizationManager.Culture)
            .Replace("\u200E", "")
            .Replace("\u200F", "")
            .Replace("\u061C", "");
}
