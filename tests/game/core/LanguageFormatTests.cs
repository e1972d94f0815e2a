/*
 * Checks how amounts, percentages, dates, durations, counts and lists read in a chosen language,
 * and how translated messages are judged and filled. The formatting tests go through InLanguage,
 * which other test classes share, and then call helpers that take no language argument, so the
 * selected locale decides the result. The message tests instead hand a culture to TextFormat,
 * which TextRule.MessageFault uses to judge a translation against its English text. The last test
 * covers the fallback for text that Fill rejects.
 */
namespace Runtime.Tests;

public sealed class LanguageFormatTests
{
    /// <summary>A game whose player chose the language, on a machine set to American English.</summary>
    public static BareHost InLanguage(string language)
    {
        // The caller owns the returned host and must dispose it, which the tests do with using.
        var game = new BareHost();
        // The machine's culture is provided before the locale is selected, because a choice that
        // names no known language falls back to it. A misspelled language here would therefore
        // give English texts rather than an error.
        game.Host.Provide(new AppInfo("1.0.0", "Linux", "en-US"));
        LocalizationManager.SelectLocale(language);
        return game;
    }

    [Theory]
    [InlineData(
        "English",
        "1.23M",
        "Vehicles go 13% faster",
        "12/29/2026\u00A03:04\u202FPM",
        "22h 59m",
        "Spend 1 gem|Spend 3 gems|Spend 11 gems|Spend 1.5K gems"
    )]
    [InlineData(
        "Vietnamese",
        "1,23Tr",
        "Xe chạy nhanh hơn 13%",
        "29/12/2026\u00A015:04",
        "22g 59p",
        "Tiêu 1 ngọc|Tiêu 3 ngọc|Tiêu 11 ngọc|Tiêu 1,5N ngọc"
    )]
    [InlineData(
        "Japanese",
        "1.23M",
        "車の速度が13%アップ",
        "2026/12/29\u00A015:04",
        "22時間59分",
        "ジェムを1個使う|ジェムを3個使う|ジェムを11個使う|ジェムを1.5K個使う"
    )]
    [InlineData(
        "Korean",
        "1.23M",
        "차량 속도 13% 증가",
        "2026.\u00A012.\u00A029.\u00A0오후\u00A03:04",
        "22시간 59분",
        "보석 1개 쓰기|보석 3개 쓰기|보석 11개 쓰기|보석 1.5K개 쓰기"
    )]
    [InlineData(
        "French",
        "1,23\u00A0M",
        "Véhicules 13\u00A0% plus rapides",
        "29/12/2026\u00A015:04",
        "22\u00A0h 59\u00A0min",
        "Dépense 1 gemme|Dépense 3 gemmes|Dépense 11 gemmes|Dépense 1,5\u00A0k gemmes"
    )]
    [InlineData(
        "German",
        "1,23\u00A0Mio.",
        "Fahrzeuge sind 13\u00A0% schneller",
        "29.12.2026\u00A015:04",
        "22h 59min",
        "Gib 1 Juwel aus|Gib 3 Juwelen aus|Gib 11 Juwelen aus|Gib 1,5\u00A0Tsd. Juwelen aus"
    )]
    [InlineData(
        "Indonesian",
        "1,23jt",
        "Kendaraan 13% lebih cepat",
        "29/12/2026\u00A015.04",
        "22j 59m",
        "Pakai 1 permata|Pakai 3 permata|Pakai 11 permata|Pakai 1,5rb permata"
    )]
    [InlineData(
        "Portuguese",
        "1,23\u00A0mi",
        "Veículos 13% mais rápidos",
        "29/12/2026\u00A015:04",
        "22h 59min",
        "Gaste 1 gema|Gaste 3 gemas|Gaste 11 gemas|Gaste 1,5\u00A0mil gemas"
    )]
    [InlineData(
        "Russian",
        "1,23\u00A0млн",
        "Транспорт быстрее на 13%",
        "29.12.2026\u00A015:04",
        "22ч 59мин",
        "Потратьте 1 алмаз|Потратьте 3 алмаза|Потратьте 11 алмазов|Потратьте 1,5\u00A0тыс. алмазов"
    )]
    [InlineData(
        "Thai",
        "1.23M",
        "รถ\u200Bเร็ว\u200Bขึ้น 13%",
        "29/12/2569\u00A015:04",
        "22\u00A0ชม. 59\u00A0นาที",
        "ใช้\u200Bเพชร 1 เม็ด|ใช้\u200Bเพชร 3 เม็ด|ใช้\u200Bเพชร 11 เม็ด|ใช้\u200Bเพชร 1.5K เม็ด"
    )]
    [InlineData(
        "ChineseSimplified",
        "1.23M",
        "车辆速度提升13%",
        "2026/12/29\u00A015:04",
        "22小时59分",
        "花费1颗宝石|花费3颗宝石|花费11颗宝石|花费1.5K颗宝石"
    )]
    [InlineData(
        "ChineseTraditional",
        "1.23M",
        "車輛速度提升13%",
        "2026/12/29\u00A0下午3:04",
        "22小時59分",
        "花費1顆寶石|花費3顆寶石|花費11顆寶石|花費1.5K顆寶石"
    )]
    [InlineData(
        "Arabic",
        "1.23\u00A0مليون",
        "المركبات أسرع بنسبة 13%",
        "29/12/2026\u00A03:04\u00A0م",
        "22\u00A0س 59\u00A0د",
        "أنفق جوهرة واحدة|أنفق 3 جواهر|أنفق 11 جوهرة|أنفق 1.5\u00A0ألف جوهرة"
    )]
    [InlineData(
        "Danish",
        "1,23\u00A0mio.",
        "Køretøjer kører 13\u00A0% hurtigere",
        "29.12.2026\u00A015.04",
        "22t 59m",
        "Brug 1 juvel|Brug 3 juveler|Brug 11 juveler|Brug 1,5\u00A0tus. juveler"
    )]
    [InlineData(
        "Dutch",
        "1,23\u00A0mln.",
        "Voertuigen gaan 13% sneller",
        "29-12-2026\u00A015:04",
        "22u 59m",
        "Besteed 1 juweel|Besteed 3 juwelen|Besteed 11 juwelen|Besteed 1,5\u00A0K juwelen"
    )]
    [InlineData(
        "Italian",
        "1,23\u00A0Mln",
        "Veicoli più veloci del 13%",
        "29/12/2026\u00A015:04",
        "22h 59min",
        "Spendi 1 gemma|Spendi 3 gemme|Spendi 11 gemme|Spendi 1,5\u00A0mila gemme"
    )]
    [InlineData(
        "Swedish",
        "1,23\u00A0mn",
        "Fordon kör 13\u00A0% snabbare",
        "2026-12-29\u00A015:04",
        "22h 59m",
        "Spendera 1 juvel|Spendera 3 juveler|Spendera 11 juveler|Spendera 1,5\u00A0tn juveler"
    )]
    [InlineData(
        "Turkish",
        "1,23Mn",
        "Araçlar %13 hızlanır",
        "29.12.2026\u00A015:04",
        "22sa 59dk",
        "1 elmas harca|3 elmas harca|11 elmas harca|1,5B elmas harca"
    )]
    [InlineData(
        "Spanish",
        "1,23\u00A0M",
        "Vehículos un 13% más rápidos",
        "29/12/2026\u00A015:04",
        "22h 59min",
        "Gasta 1 gema|Gasta 3 gemas|Gasta 11 gemas|Gasta 1,5\u00A0mil gemas"
    )]
    public void Numbers_percentages_dates_durations_and_counts_are_written_as_the_chosen_language_writes_them(
        string language,
        string amount,
        string percentage,
        string date,
        string duration,
        string counts
    )
    {
        using var game = InLanguage(language);
        // The inputs sit on edges. 0.125 must round up to 13%, where rounding half to even would
        // give 12%. 82,740 seconds are exactly 22 h 59 min with no seconds left. The counts 1, 3
        // and 11 pick different plural forms in Russian (алмаз, алмаза, алмазов), and 1500 goes
        // through the quest description, which shortens it to 1.5K. Comparing one tuple shows
        // every mismatch of a language in a single failure.
        Assert.Equal(
            (amount, percentage, date, duration, counts),
            (
                new BigInteger(1_234_567).ParseToString(),
                LocalizationManager.Format("upgrade_des_increase_car_speed", 0.125f),
                new DateTime(2026, 12, 29, 15, 4, 0).ToDateText(),
                82_740L.GetFormattedTime(),
                string.Join(
                    '|',
                    LocalizationManager.Format("quest_spend_gem", 1),
                    LocalizationManager.Format("quest_spend_gem", 3),
                    LocalizationManager.Format("quest_spend_gem", 11),
                    DataUtils.GetQuestDescription(QuestType.SpendGem, 0, 1500)
                )
            )
        );
    }

    /// <summary>
    /// The same letter can mean different amounts: B is a billion in English but a thousand in
    /// Turkish, and M is a million in English but a billion in Indonesian. From 1000 to the fifth
    /// power on, the languages listed here share "aa", still with their own decimal mark and
    /// spacing.
    /// </summary>
    [Theory]
    [InlineData("English", "1.5K 1.5M 1.5B 1.5T 1.5aa")]
    [InlineData("Turkish", "1,5B 1,5Mn 1,5Mr 1,5Tn 1,5aa")]
    [InlineData("Indonesian", "1,5rb 1,5jt 1,5M 1,5T 1,5aa")]
    [InlineData("Vietnamese", "1,5N 1,5Tr 1,5Tỷ 1,5NTỷ 1,5aa")]
    [InlineData("German", "1,5\u00A0Tsd. 1,5\u00A0Mio. 1,5\u00A0Mrd. 1,5\u00A0Bio. 1,5\u00A0aa")]
    [InlineData("Russian", "1,5\u00A0тыс. 1,5\u00A0млн 1,5\u00A0млрд 1,5\u00A0трлн 1,5\u00A0aa")]
    [InlineData("Spanish", "1,5\u00A0mil 1,5\u00A0M 1,5\u00A0mil\u00A0M 1,5\u00A0B 1,5\u00A0aa")]
    [InlineData("Arabic", "1.5\u00A0ألف 1.5\u00A0مليون 1.5\u00A0مليار 1.5\u00A0تريليون 1.5\u00A0aa")]
    public void Thousands_to_trillions_take_letters_that_the_chosen_language_cannot_misread(
        string language,
        string amounts
    )
    {
        using var game = InLanguage(language);
        // Multiplying by 3 before halving keeps the integer division exact: the steps are 1500,
        // 1,500,000 and so on up to 1.5 * 1000^5, one for each suffix in the row.
        var steps = Enumerable.Range(1, 5).Select(step => BigInteger.Pow(1000, step) * 3 / 2);

        Assert.Equal(amounts, string.Join(' ', steps.Select(amount => amount.ParseToString())));
    }

    /// <summary>
    /// An ordinary space marks where a line may break, so German has one between number and word.
    /// Spanish has one there too, but keeps a no-break space inside "mil M". English has no space
    /// and so no place to break.
    /// </summary>
    [Theory]
    [InlineData("English", "1.5B")]
    [InlineData("German", "1,5 Mrd.")]
    [InlineData("Spanish", "1,5 mil\u00A0M")]
    public void A_large_amount_may_wrap_between_its_number_and_its_word_but_never_inside_the_word(
        string language,
        string wrapping
    )
    {
        using var game = InLanguage(language);

        Assert.Equal(wrapping, new BigInteger(1_500_000_000).GetWrappingFormatNumber());
    }

    [Theory]
    [InlineData("English", "x1.5", "a, b")]
    [InlineData("German", "x1,5", "a, b")]
    [InlineData("Arabic", "x1.5", "a، b")]
    [InlineData("Japanese", "x1.5", "a、b")]
    public void Multipliers_and_lists_are_written_with_the_marks_of_the_chosen_language(
        string language,
        string multiplier,
        string list
    )
    {
        using var game = InLanguage(language);

        Assert.Equal((multiplier, list), (1.5f.AsMultiplier(), new[] { "a", "b" }.ToListText()));
    }

    /// <summary>
    /// A null fault means that the message must pass. Japanese has a single plural form, so plain
    /// text is enough, while German needs its forms spelled out. The French row "is not a sound
    /// message" because its last brace is missing. French "one" also covers 0, so "chaque seconde"
    /// would be wrong there and belongs under =1. Russian "one" also covers 21 and 31, so =1 does
    /// not replace it.
    /// </summary>
    [Theory]
    [InlineData("ru", "{0, plural, one {{0} алмаз} few {{0} алмаза} many {{0} алмазов} other {{0} алмаза}}", null)]
    [InlineData("ja", "ジェム{0}個", null)]
    [InlineData("ar", "{0, plural, one {جوهرة} other {{0} جوهرة}}", "has the plural forms one, other where")]
    [InlineData("ru", "{0, plural, one {{0} алмаз} few {{0} алмаза} many {{0} алмазов}}", "has the plural forms")]
    [InlineData("de", "{0} Juwelen", "has one form where its language needs")]
    [InlineData("fr", "{0, plural, one {{0} gemme} many {{0} gemmes} other {{0} gemmes}", "is not a sound message")]
    // A form may leave its number out only where it stands for that number alone.
    [InlineData(
        "ar",
        "{0, plural, zero {{0} ثانية} one {ثانية} two {ثانيتين} few {{0} ثوانٍ} many {{0} ثانية} other {{0} ثانية}}",
        null
    )]
    [InlineData(
        "fr",
        "{0, plural, one {chaque seconde} many {toutes les {0} secondes} other {toutes les {0} secondes}}",
        "reads \"chaque seconde\" for 0:"
    )]
    [InlineData(
        "fr",
        "{0, plural, =1 {chaque seconde} one {toutes les {0} seconde} many {toutes les {0} secondes} other {toutes les {0} secondes}}",
        null
    )]
    [InlineData("da", "{0, plural, one {hvert sekund} other {hvert {0}. sekund}}", "reads \"hvert sekund\" for 1:")]
    [InlineData("da", "{0, plural, =1 {hvert sekund} one {hvert {0} sekund} other {hvert {0}. sekund}}", null)]
    [InlineData(
        "ru",
        "{0, plural, =1 {каждую секунду} one {каждую {0} секунду} few {каждые {0} секунды} many {каждые {0} секунд} other {каждые {0} секунды}}",
        null
    )]
    [InlineData(
        "ru",
        "{0, plural, =1 {каждую секунду} few {каждые {0} секунды} many {каждые {0} секунд} other {каждые {0} секунды}}",
        "has the plural forms few, many, other where"
    )]
    public void A_message_has_every_plural_form_that_its_language_needs(string code, string text, string? fault)
    {
        using var game = new BareHost();
        // The cast fails the test at once if a row's code names no supported language.
        var language = (SystemLanguage)Locales.FromCulture(code)!;
        // The second argument is the English message that the translation is held against. The
        // format must be built from the same language as the text, as its culture decides which
        // plural forms are required.
        var found = TextRule.MessageFault(
            text,
            "{0, plural, one {{0} gem} other {{0} gems}}",
            new(language.GetCulture())
        );

        // Only the start of the fault is compared, so a row fixes the kind of fault and leaves the
        // rest of its wording free.
        if (fault is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.StartsWith(fault, found);
        }
    }

    [Fact]
    public void A_plain_text_stays_plain()
    {
        using var game = new BareHost();
        var format = new TextFormat(SystemLanguage.Russian.GetCulture());

        // The placeholder alone does not call for plural forms, even in Russian, when the English
        // text has none. The next check gives the four Russian forms and must still fail, because
        // the English text is plain.
        Assert.Null(TextRule.MessageFault("Версия {0}", "Version {0}", format));
        Assert.NotNull(TextRule.MessageFault("{0, plural, one {a} few {b} many {c} other {d}}", "Version {0}", format));
    }

    /// <summary>
    /// Salvage still picks the form for the count and drops stray braces. A damaged placeholder
    /// such as "{1 eggs." still takes its value, and a value with no place left goes to the end, as
    /// "gold" does. In the last row {2} has no value and vanishes, and the format in {0:0%} is
    /// ignored. "Version 0}" has no opening brace, so its 0 stays as a word and 1.5K follows it.
    /// </summary>
    [Theory]
    [InlineData("Version {0", "Version 1.5K")]
    [InlineData("Version 0}", "Version 0 1.5K")]
    [InlineData("{0, plural, one {Every day for {0} day} other {Every day for {0} days}", "Every day for 1.5K days")]
    [InlineData("{0, plural, one {# gem} other {# gems}", "1.5K gems")]
    [InlineData("{0, plural, one {Merge {0} {1} egg.} other {Merge {0} {1 eggs.}}", "Merge 1.5K gold eggs.", "gold")]
    [InlineData("{0, plural, one {Merge {0} {1} egg.} other {Merge {0 eggs.}}", "Merge 1.5K eggs. gold", "gold")]
    [InlineData("Merge {2} {0:0%} eggs {", "Merge 1.5K eggs gold", "gold")]
    public void A_text_that_cannot_be_filled_keeps_its_words_and_every_value(
        string text,
        string shown,
        string? name = null
    )
    {
        using var game = InLanguage("English");
        var format = new TextFormat(SystemLanguage.English.GetCulture());
        // Without a name only the count is passed, so placeholder {1} has a value just in the rows
        // that give one.
        object?[] values = name is null ? [Count.Of(1500)] : [Count.Of(1500), name];

        // This proves that the row really is broken; if Fill accepted the text, the salvaged
        // result would show nothing about the fallback.
        Assert.ThrowsAny<Exception>(() => format.Fill(text, values));
        Assert.Equal(shown, format.Salvage(text, values));
    }
}
