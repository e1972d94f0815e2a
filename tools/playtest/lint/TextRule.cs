using System.Text;
using System.Text.RegularExpressions;

namespace Runtime.Playtest;

/// <summary>Every language has every text, translated, with the original's placeholders and tags, in glyphs we ship.</summary>
public sealed partial class TextRule : ILintRule
{
    // Names, units and loan words are often the same as in English.
    private const float MostUntranslated = 0.25f;

    // Thai is written without spaces between words, so the shaper wraps it only where U+200B marks a word's end.
    // No Thai word is this long, so a longer run of letters is a sentence whose breaks were left out.
    private const int LongestThaiWord = 24;

    // Counts that between them fall in every form of the offered languages, whole and not.
    private static readonly double[] FilledCounts = [0, 1, 1.5, 2, 3, 5, 11, 21, 100];

    public void Check(LintReport report)
    {
        foreach (var language in Enum.GetValues<SystemLanguage>())
        {
            report.Try(language.GetPath(), () => Check(language, report));
        }

        // A file that no language reads is looked at as closely: it may be a language's file under a wrong name, or
        // damaged, and either way it must not ship unnoticed.
        var languages = Enum.GetValues<SystemLanguage>().Select(language => language.GetPath()).ToHashSet();
        var content = report.Assets.Content;
        foreach (var path in content.List("locales", "*.json").Where(path => !languages.Contains(path)))
        {
            var (_, damage, damaged) = JsonEntries.Parse(content.ReadText(path));
            report.Require(
                damage is null,
                path,
                $"is damaged ({string.Join(", ", damaged.DefaultIfEmpty("what"))} does not read whole: {damage})"
            );
            report.Require(
                false,
                path,
                "is no language's file: name it as Locales gives a language's tag, or remove it"
            );
        }
    }

    private static void Check(SystemLanguage language, LintReport report)
    {
        var english = LocalizationManager.LoadTexts(SystemLanguage.English);
        var texts = LocalizationManager.LoadTexts(language);
        var format = new TextFormat(language.GetCulture());
        foreach (var (key, text) in texts)
        {
            var subject = $"{language.GetPath()} {key}";
            CheckText(subject, text, english.GetValueOrDefault(key), report);
            var nameFault = key.StartsWith("upgrade_title_", StringComparison.Ordinal) ? NameBreakFault(text) : null;
            report.Require(nameFault is null, subject, nameFault ?? "");
            var fault = MessageFault(text, english.GetValueOrDefault(key), format);
            report.Require(fault is null, subject, fault ?? "");
        }

        var suffixes = texts.GetValueOrDefault("amount_suffixes", "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        report.Require(
            suffixes is { Length: 4 }
                && suffixes.Distinct().Count() == 4
                && suffixes.All(word => Abbreviation().IsMatch(word))
                && suffixes.Select(word => word[0] is '\u00A0' or '\u202F' ? word[0] : ' ').Distinct().Count() == 1,
            $"{language.GetPath()} amount_suffixes",
            "is not four different abbreviations, as \"K M B T\" or \"\u00A0Tsd. \u00A0Mio. \u00A0Mrd. \u00A0Bio.\", "
                + "all with or all without the same no-break space before them"
        );

        var missing = english.Keys.Except(texts.Keys).ToList();
        var untranslated = texts.Count(entry => entry.Value == english.GetValueOrDefault(entry.Key));
        report.Require(missing.Count == 0, language.GetPath(), $"lacks {string.Join(", ", missing)}");
        report.Require(
            language == SystemLanguage.English || untranslated <= english.Count * MostUntranslated,
            language.GetPath(),
            $"has {untranslated} texts in English"
        );
    }

    private static void CheckText(string subject, string text, string? original, LintReport report)
    {
        var undrawable = string.Concat(text.Where(c => !char.IsControl(c) && !Canvas.Current.CanShow(c)).Distinct());
        if (!TextFormat.IsMessage(text))
        {
            report.Try(subject, () => CompositeFormat.Parse(text));
        }

        report.Require(text.Length > 0, subject, "is empty");
        report.Require(undrawable.Length == 0, subject, $"no font has {undrawable}");
        report.Require(
            original is not null && MarksOf(original).SetEquals(MarksOf(text)),
            subject,
            "has no English original with the same placeholders and tags"
        );
        var thaiFault = ThaiBreakFault(text);
        report.Require(thaiFault is null, subject, thaiFault ?? "");
    }

    /// <summary>
    /// A name made from another one, as "{0} de luxe ×{1}" from a dish's, may break beside the name it holds and nowhere
    /// else: a line that ends "Kokosgarnelen de" leaves "luxe ×2" to read as a word of its own.
    /// </summary>
    public static string? NameBreakFault(string text)
    {
        var added = text.Split("{0}");
        return added.Length > 1 && added.FirstOrDefault(words => words.Trim(' ').Contains(' ')) is { } loose
            ? $"may break inside \"{loose.Trim(' ')}\": join its words with no-break spaces"
            : null;
    }

    // Letters, perhaps closed by a full stop, after the space that a language puts between a number and its unit; a
    // word of two ("mil M", a thousand million) keeps that space between them too, so that no line breaks inside it.
    [GeneratedRegex(@"^[\u00A0\u202F]?\p{L}+\.?(?:[\u00A0\u202F]\p{L}+\.?)*$")]
    private static partial Regex Abbreviation();

    /// <summary>Why a text's Thai cannot wrap between its words, or null when its word breaks are sound.</summary>
    public static string? ThaiBreakFault(string text)
    {
        var unbroken = ThaiLetters().Matches(text).MaxBy(run => run.Length);
        if (unbroken is { Length: > LongestThaiWord })
        {
            return $"has {unbroken.Length} Thai letters without a break in \"{unbroken.Value}\": mark its words with U+200B";
        }

        // A word never starts with a vowel, tone or mark that sits on the consonant before it, nor ends with a
        // vowel that is written ahead of its consonant.
        var split = BreakInsideSyllable().Match(text);
        return split.Success ? $"breaks a syllable at \"{split.Value.Replace('\u200B', '|')}\"" : null;
    }

    /// <summary>
    /// Why a text's counts cannot be told as its language tells them, or null when they can: a text whose English counts
    /// by plural forms is a message with every form its language needs (or plain, in a language with one form), that
    /// reads for a number of each form; a text whose English is plain stays plain.
    /// </summary>
    public static string? MessageFault(string text, string? original, TextFormat format)
    {
        var (isMessage, wasMessage) = (
            TextFormat.IsMessage(text),
            original is not null && TextFormat.IsMessage(original)
        );
        if (!wasMessage)
        {
            return isMessage ? "has plural forms where English has one text" : null;
        }

        var needed = format.PluralCategories();
        if (!isMessage)
        {
            return needed.Count > 1 ? $"has one form where its language needs {string.Join(", ", needed)}" : null;
        }

        var forms = PluralForm().Matches(text).Select(match => match.Groups[1].Value).ToList();
        var categories = forms.Where(form => form[0] != '=').ToHashSet();
        if (!categories.SetEquals(needed))
        {
            return $"has the plural forms {string.Join(", ", categories)} where its language needs {string.Join(", ", needed)}";
        }

        try
        {
            return FillFault(text, format, forms.Where(form => form[0] == '=').ToHashSet());
        }
        catch (Exception failure)
        {
            return $"is not a sound message: {failure.Message}";
        }
    }

    /// <summary>
    /// Fills a message at counts that fall in different forms in one language or another. A form may leave its number
    /// out only where it stands for that one number: an exact form ("=1 {every second}"), or a category that holds no
    /// other count in the language (English "one"). French "one" also holds 0 and 1.5, so there it must show them.
    /// </summary>
    private static string? FillFault(string text, TextFormat format, HashSet<string> exact)
    {
        var counted = PluralArgument().Matches(text).Select(match => int.Parse(match.Groups[1].Value)).ToHashSet();
        var arguments = Enumerable.Range(0, 10).Select(index => (object?)$"<{index}>").ToArray();
        foreach (var count in FilledCounts)
        {
            foreach (var index in counted)
            {
                arguments[index] = count;
            }

            var filled = format.Fill(text, arguments);
            if (filled.Contains('{') || filled.Contains('}'))
            {
                return $"reads \"{filled}\" for {count}";
            }

            var number = count.ToString(format.Culture);
            var isExact = exact.Contains(FormattableString.Invariant($"={count}"));
            if (!filled.Contains(number) && !isExact && format.CountsInCategory(count) > 1)
            {
                return $"reads \"{filled}\" for {number}: a form without its number stands for other counts too, so give that one number an exact form (=1)";
            }
        }

        return null;
    }

    private static HashSet<string> MarksOf(string text) =>
        TextFormat.IsMessage(text)
            ?
            [
                .. ArgumentOrTag()
                    .Matches(text)
                    .Select(match => match.Value[0] == '<' ? match.Value : $"{{{match.Value}}}"),
            ]
            : [.. PlaceholderOrTag().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"[\u0E00-\u0E7F]+")]
    private static partial Regex ThaiLetters();

    [GeneratedRegex(@"\S?(?:[\u0E40-\u0E44]\u200B|\u200B[\u0E30-\u0E3A\u0E45-\u0E4E])\S?")]
    private static partial Regex BreakInsideSyllable();

    [GeneratedRegex(@"\{\d+[^}]*\}|<[^>]+>")]
    private static partial Regex PlaceholderOrTag();

    // In a message, each argument counts once, whether it chooses the forms or is shown in them.
    [GeneratedRegex(@"(?<=\{)\d+(?=[\s,}])|<[^>]+>")]
    private static partial Regex ArgumentOrTag();

    [GeneratedRegex(@"\{\s*(\d+)\s*,\s*plural\s*,")]
    private static partial Regex PluralArgument();

    [GeneratedRegex(@"(?:^|[\s,])(zero|one|two|few|many|other|=\d+)\s*\{")]
    private static partial Regex PluralForm();
}
