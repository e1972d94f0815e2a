namespace Runtime.Core;

public static partial class StringExtensions
{
    /// <summary>
    /// A date and time of day in the selected language's short form: "12/29/2026 3:04 PM", "29.12.2026 15:04". The marks
    /// that some cultures put in to order a date inside right-to-left text are left out: the text layer orders the
    /// numbers itself. Its spaces do not break, so that the time never goes to the next line without its date.
    /// </summary>
    public static string ToDateText(this DateTime time) =>
        time.ToString("g", LocalizationManager.Culture)
            .Replace("\u200E", "")
            .Replace("\u200F", "")
            .Replace("\u061C", "")
            .Replace(' ', '\u00A0');

    /// <summary>Items one after another as the selected language lists them: "a, b", Arabic "a، b", Japanese "a、b".</summary>
    public static string ToListText(this IEnumerable<string> items) =>
        string.Join(LocalizationManager.GetLocalize("list_separator"), items);
}
