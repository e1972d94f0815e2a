/*
 * Runs the same checks on every SystemLanguage value, so a language added to the enum is covered
 * without a new row. Each test selects the language through LanguageFormatTests.InLanguage and
 * then compares texts of that language with one another rather than with fixed translations.
 * Prices are compared by Frame, which hides their numbers.
 */
using System.Text.RegularExpressions;

namespace Runtime.Tests;

/// <summary>Rules that every language's file must keep, checked over all of them.</summary>
public sealed partial class LocaleUnitsTests
{
    public static TheoryData<SystemLanguage> Languages() => [.. Enum.GetValues<SystemLanguage>()];

    // The unit of a duration is written one way wherever it shows: "5min" on a countdown and "5 min" on the offline
    // reward side by side read as two different units.
    private static readonly string[][] s_sameUnit =
    [
        ["time_hours", "offline_hours"],
        ["time_minutes", "offline_minutes", "skill_minutes"],
        ["time_seconds", "stall_seconds"],
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_abbreviation_of_an_amount_or_a_duration_stands_for_two_things(SystemLanguage language)
    {
        using var game = LanguageFormatTests.InLanguage($"{language}");
        string[] units = ["time_days", "time_hours", "time_minutes", "time_seconds"];
        // Amount suffixes and time units go into one pool, stripped of placeholder and outer
        // spaces, so "{0} min" is compared as "min". Grouping respects case: "m" and "M" do not
        // collide.
        var abbreviations = LocalizationManager
            .AmountSuffixes.Select(suffix => ("amount", suffix))
            .Concat(units.Select(key => (key, LocalizationManager.GetLocalize(key).Replace("{0}", ""))))
            .Select(pair => (Key: pair.Item1, Text: pair.Item2.Trim()));

        var collisions = abbreviations
            .GroupBy(abbreviation => abbreviation.Text)
            .Where(same => same.Count() > 1)
            .Select(same => $"\"{same.Key}\": {string.Join(", ", same.Select(abbreviation => abbreviation.Key))}");
        Assert.Empty(collisions);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_unit_of_time_is_written_one_way(SystemLanguage language)
    {
        using var game = LanguageFormatTests.InLanguage($"{language}");

        foreach (var keys in s_sameUnit)
        {
            // One count for every key means a difference can only come from the wording; only the
            // form used for 5 is compared.
            var forms = keys.Select(key => LocalizationManager.Format(key, 5)).ToArray();
            Assert.All(forms, form => Assert.Equal(forms[0], form));
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_price_reads_as_the_amounts_beside_it_and_a_price_before_a_sale_as_the_price(SystemLanguage language)
    {
        using var game = LanguageFormatTests.InLanguage($"{language}");
        var price = 1.99m.ToPriceText("USD");
        var before = 7.96m.ToPriceText("USD", isWhole: true);
        // 1500 is written as "1.5K" or "1,5 ...", so the second character is the decimal mark.
        var decimalMark = new BigInteger(1500).ParseToString()[1];

        Assert.Equal(Frame(price), Frame(before));
        Assert.Contains("$", price);
        Assert.DoesNotContain("USD", price);
        // Only the ordinary space is banned, as a price could wrap there; a no-break space passes.
        Assert.DoesNotContain(' ', price + before);
        Assert.Contains($"1{decimalMark}99", price);
        Assert.Contains("8", before);
        Assert.DoesNotContain(decimalMark, before);
    }

    /// <summary>The text with each number in it replaced by "#": "$#" for "$1.99", "# $" for "1,99 $".</summary>
    public static string Frame(string text) => Number().Replace(text, "#");

    /// <summary>
    /// One fraction at most is taken, so "1,234.50" would become "#.#".
    /// </summary>
    [GeneratedRegex(@"\d+([.,]\d+)?")]
    private static partial Regex Number();
}
