using System.Text;
using System.Text.RegularExpressions;

namespace Runtime.Playtest;

/// <summary>Every text can be filled in and drawn, and a translation takes the same values as its English original.</summary>
public sealed partial class TextRule : ILintRule
{
    public void Check(LintReport report)
    {
        foreach (
            var language in Enum.GetValues<SystemLanguage>()
                .Where(language => report.Assets.Content.Exists(language.GetPath()))
        )
        {
            report.Try(language.GetPath(), () => Check(language, report));
        }
    }

    private static void Check(SystemLanguage language, LintReport report)
    {
        var english = LocalizationManager.LoadTexts(SystemLanguage.English);
        foreach (var (key, text) in LocalizationManager.LoadTexts(language))
        {
            var subject = $"{language.GetPath()} {key}";
            var undrawable = string.Concat(
                text.Where(c => !char.IsControl(c) && !Canvas.Current.CanShow(c)).Distinct()
            );
            report.Try(subject, () => CompositeFormat.Parse(text));
            report.Require(text.Length > 0, subject, "is empty");
            report.Require(undrawable.Length == 0, subject, $"no font has {undrawable}");
            report.Require(
                english.TryGetValue(key, out var original) && PlaceholdersOf(original).SetEquals(PlaceholdersOf(text)),
                subject,
                "has no English original with the same placeholders"
            );
        }
    }

    private static HashSet<string> PlaceholdersOf(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
