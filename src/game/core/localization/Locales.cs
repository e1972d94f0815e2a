using System.Globalization;

namespace Runtime.Core;

/// <summary>Relates the offered languages to their files and to the system's culture names.</summary>
public static class Locales
{
    /// <summary>The language tag, which is also the name of the language's file.</summary>
    public static string GetCode(this SystemLanguage language) =>
        language switch
        {
            SystemLanguage.Vietnamese => "vi",
            SystemLanguage.Japanese => "ja",
            SystemLanguage.Korean => "ko",
            SystemLanguage.French => "fr",
            SystemLanguage.German => "de",
            SystemLanguage.Indonesian => "id",
            SystemLanguage.Portuguese => "pt",
            SystemLanguage.Russian => "ru",
            SystemLanguage.Thai => "th",
            SystemLanguage.ChineseSimplified => "zh-Hans",
            SystemLanguage.ChineseTraditional => "zh-Hant",
            SystemLanguage.Arabic => "ar",
            SystemLanguage.Danish => "da",
            SystemLanguage.Dutch => "nl",
            SystemLanguage.Italian => "it",
            SystemLanguage.Swedish => "sv",
            SystemLanguage.Turkish => "tr",
            SystemLanguage.Spanish => "es",
            _ => "en",
        };

    public static string GetPath(this SystemLanguage language) => $"locales/{language.GetCode()}.json";

    /// <summary>
    /// How the language writes numbers and dates. Arabic keeps the Western digits, points and commas that its numbers
    /// are shown with everywhere else in the game, and the Gregorian calendar.
    /// </summary>
    public static CultureInfo GetCulture(this SystemLanguage language)
    {
        if (language != SystemLanguage.Arabic)
        {
            return CultureInfo.GetCultureInfo(language.GetCode());
        }

        var culture = (CultureInfo)CultureInfo.GetCultureInfo("ar").Clone();
        culture.NumberFormat = (NumberFormatInfo)CultureInfo.GetCultureInfo("ar-AE").NumberFormat.Clone();
        culture.DateTimeFormat.Calendar = new GregorianCalendar();
        return CultureInfo.ReadOnly(culture);
    }

    /// <summary>The offered language of a culture such as "pt-BR" or "zh-TW", if there is one.</summary>
    public static SystemLanguage? FromCulture(string culture)
    {
        var tags = culture.Split('-', '_');
        if (tags[0] == "zh")
        {
            var isTraditional = tags is [_, "Hant" or "TW" or "HK" or "MO", ..];
            return isTraditional ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }

        return Enum.GetValues<SystemLanguage>()
            .Cast<SystemLanguage?>()
            .FirstOrDefault(language => language?.GetCode() == tags[0]);
    }
}
