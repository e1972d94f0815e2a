using System.Globalization;
using System.Text.RegularExpressions;
using Jeffijoe.MessageFormat;

namespace Runtime.Core;

/// <summary>
/// Fills a text's placeholders the way its language writes numbers: a plain text by positional placeholders, in which
/// a format ending in "%" (as "{0:0%}") shows a fraction as that language's percentage; a text with counts as a
/// message whose plural forms follow the language's rules ("{0, plural, one {{0} gem} other {{0} gems}}").
/// </summary>
public sealed partial class TextFormat : IFormatProvider, ICustomFormatter
{
    private readonly MessageFormatter _messages;

    public TextFormat(CultureInfo culture)
    {
        Culture = culture;
        _messages = new MessageFormatter(useCache: true, culture: culture);
    }

    public CultureInfo Culture { get; }

    private const string EveryCategory =
        "{0, plural, zero {zero} one {one} two {two} few {few} many {many} other {other}}";

    // Numbers that between them fall in every plural category of every language.
    private static readonly double[] Samples = [.. Enumerable.Range(0, 220).Select(n => (double)n), 1000, 1e6, 1.5];

    /// <summary>The plural categories that the language tells apart among counts: "one" and "other" in English.</summary>
    public IReadOnlySet<string> PluralCategories()
    {
        return Samples.Select(sample => Fill(EveryCategory, [sample])).ToHashSet();
    }

    /// <summary>How many of the sample counts share the plural category of this one: 1 for English "one".</summary>
    public int CountsInCategory(double count)
    {
        var category = Fill(EveryCategory, [count]);
        return Samples.Count(sample => Fill(EveryCategory, [sample]) == category);
    }

    /// <summary>Whether a text is a message with plural or select forms rather than a plain text.</summary>
    public static bool IsMessage(string text) => Choice().IsMatch(text);

    /// <summary>The arguments of a message by name, each shown by the language while its forms are chosen by value.</summary>
    public string Fill(string text, ReadOnlySpan<object?> values)
    {
        if (!IsMessage(text))
        {
            return string.Format(this, text, values);
        }

        var arguments = new Dictionary<string, object?>(values.Length);
        for (var i = 0; i < values.Length; i++)
        {
            arguments[i.ToString(CultureInfo.InvariantCulture)] = Shown(values[i]);
        }

        return _messages.FormatMessage(text, arguments, Culture);
    }

    /// <summary>
    /// A text that cannot be filled, made readable all the same: a message's last form (its "other") stands for every
    /// form, each placeholder that can still be made out takes its value, stray braces go, and the values that found no
    /// place follow the words.
    /// </summary>
    public string Salvage(string text, ReadOnlySpan<object?> values)
    {
        var words = IsMessage(text) && LastForm().Match(text) is { Success: true } form ? form.Groups[1].Value : text;
        var shown = new string[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            shown[i] = Shown(values[i]) is IFormattable formattable ? formattable.ToString(null, this) : $"{values[i]}";
        }

        var isPlaced = new bool[shown.Length];
        var filled = Placeholder()
            .Replace(
                words,
                match =>
                {
                    var index =
                        !match.Groups[1].Success ? 0
                        : int.TryParse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture, out var number) ? number
                        : -1;
                    if (index < 0 || index >= shown.Length)
                    {
                        return "";
                    }

                    isPlaced[index] = true;
                    return shown[index];
                }
            )
            .Replace("{", "")
            .Replace("}", "");
        var left = shown.Where((_, index) => !isPlaced[index]).ToArray();
        return string.Join(' ', [Spaces().Replace(filled, " ").Trim(), .. left]).Trim();
    }

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(ICustomFormatter) ? this : Culture.GetFormat(formatType);

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) =>
        (format, arg) switch
        {
            ([.. var number, '%'], IConvertible and IFormattable) => (
                Convert.ToDouble(arg, CultureInfo.InvariantCulture) * 100
            )
                .ToString(number, Culture)
                .ToPercentText(),
            (_, IFormattable formattable) => formattable.ToString(format, this),
            _ => arg?.ToString() ?? "",
        };

    private object? Shown(object? value) =>
        value switch
        {
            Count => value,
            int or long or float or double or decimal => new Count(
                Convert.ToDouble(value, CultureInfo.InvariantCulture),
                ((IFormattable)value).ToString(null, Culture)
            ),
            BigInteger amount => new Count((double)amount, amount.ParseToString()),
            IFormattable formattable => formattable.ToString(null, this),
            _ => value,
        };

    [GeneratedRegex(@"\{\s*\d+\s*,\s*(plural|select|selectordinal)\s*,")]
    private static partial Regex Choice();

    // The form is read up to the text's last brace, or to its end where that brace is missing.
    [GeneratedRegex(@"\bother\s*\{(.*?)\}?\s*\}?\s*$", RegexOptions.Singleline)]
    private static partial Regex LastForm();

    // A numbered placeholder, its format and its closing brace, each of the last two if it is there; "#" in a form.
    [GeneratedRegex(@"\{\s*(\d+)(?:\s*:[^{}]*)?(?:\s*\})?|(?<=^|[^{])#")]
    private static partial Regex Placeholder();

    [GeneratedRegex(" {2,}")]
    private static partial Regex Spaces();
}
