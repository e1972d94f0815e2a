using System.Text;
using System.Text.RegularExpressions;

namespace Runtime.Playtest;

/// <summary>Every language has every text, translated, with the original's placeholders and tags, in glyphs we ship.</summary>
public sealed partial class TextRule : ILintRule
{
    // Names, units and loan words are often the same as in English.
    private const float MostUntranslated = 0.25f;

    public void Check(LintReport report)
    {
        foreach (var language in Enum.GetValues<SystemLanguage>())
        {
            report.Try(language.GetPath(), () => Check(language, report));
        }
    }

    private static void Check(SystemLanguage language, LintReport report)
    {
        var english = LocalizationManager.LoadTexts(SystemLanguage.English);
        var texts = LocalizationManager.LoadTexts(language);
        foreach (var (key, text) in texts)
        {
            CheckText($"{language.GetPath()} {key}", text, english.GetValueOrDefault(key), report);
        }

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
        report.Try(subject, () => CompositeFormat.Parse(text));
        report.Require(text.Length > 0, subject, "is empty");
        report.Require(undrawable.Length == 0, subject, $"no font has {undrawable}");
        report.Require(
            original is not null && MarksOf(original).SetEquals(MarksOf(text)),
            subject,
            "has no English original with the same placeholders and tags"
        );
    }

    private static HashSet<string> MarksOf(string text) =>
        [.. PlaceholderOrTag().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+[^}]*\}|<[^>]+>")]
    private static partial Regex PlaceholderOrTag();
}
