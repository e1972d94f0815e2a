/*
 * Splits names into words at capitals and spaces and joins them in lower case by an underscore or
 * a hyphen, or capitalised by underscores. Enumeration members are looked up in a table for their
 * type, which the text overload fills through JoinWords. LocalizeKeys, PrefabKeys and ControlIds
 * build keys from the results, so a change to the splitting changes which texts and assets are
 * found.
 */
using System.Text;

namespace Runtime.Core;

/// <summary>Turns names, amounts and durations into text.</summary>
public static partial class StringExtensions
{
    private enum WordState
    {
        /// <summary>
        /// Nothing read yet, or a separator just copied: the next letter gets no separator before
        /// it.
        /// </summary>
        Start,
        Lower,
        Upper,
        NewWord,
    }

    /// <summary>The word that stands for an enumeration member in addresses and text keys.</summary>
    public static string SnakeCase<T>(this T member)
        where T : struct, Enum => SnakeNames<T>.ByMember.GetValueOrDefault(member) ?? member.ToString();

    /// <summary>A run of capitals is one word and digits join the word before them: GPSDevice2 is gps_device2.</summary>
    public static string SnakeCase(this string text) => JoinWords(text, '_');

    /// <summary>
    /// Splits as the snake case does: OldWest is old-west.
    /// </summary>
    public static string KebabCase(this string text) => JoinWords(text, '-');

    /// <summary>Every capital starts a word: OldWest is Old_West, hot_dog is Hot_Dog.</summary>
    public static string ToPascalSnakeCase(this string text)
    {
        var output = new StringBuilder();
        var atWordStart = true;
        foreach (var c in text)
        {
            // Each capital separates, so GPS is G_P_S. The test below drops leading underscores
            // and merges repeated ones, and other marks vanish without starting a word.
            var separates = c == '_' || (char.IsUpper(c) && !atWordStart);
            if (separates && output.Length > 0 && output[^1] != '_')
            {
                output.Append('_');
            }

            if (char.IsLetterOrDigit(c))
            {
                output.Append(atWordStart ? char.ToUpperInvariant(c) : c);
                atWordStart = false;
            }

            atWordStart |= c == '_';
        }

        return output.ToString();
    }

    private static string JoinWords(string text, char separator)
    {
        var output = new StringBuilder();
        var state = WordState.Start;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == ' ')
            {
                // A space is only remembered, so leading and trailing ones leave nothing and
                // several in a row give one separator.
                state = state == WordState.Start ? WordState.Start : WordState.NewWord;
                continue;
            }

            if (c == separator)
            {
                // Going back to Start keeps the capital in Old_West from adding a second
                // underscore.
                output.Append(c);
                state = WordState.Start;
                continue;
            }

            var isUpper = char.IsUpper(c);
            // In GPSDevice the D comes before a small letter and opens a word, while the S before
            // it does not. A capital at the very end stays in its run: OpenGPS is open_gps.
            var endsCapitals = i + 1 < text.Length && !char.IsUpper(text[i + 1]) && text[i + 1] != separator;
            var startsWord = state switch
            {
                WordState.NewWord => true,
                WordState.Lower => isUpper,
                WordState.Upper => isUpper && endsCapitals,
                _ => false,
            };
            if (startsWord)
            {
                output.Append(separator);
            }

            output.Append(char.ToLowerInvariant(c));
            state = isUpper ? WordState.Upper : WordState.Lower;
        }

        return output.ToString();
    }

    private static class SnakeNames<T>
        where T : struct, Enum
    {
        /// <summary>
        /// Built once for each enumeration, at first use. Members that share a value come back from
        /// GetValues as equal entries, and without Distinct the dictionary would throw on the
        /// repeated key.
        /// </summary>
        public static readonly IReadOnlyDictionary<T, string> ByMember = Enum.GetValues<T>()
            .Distinct()
            .ToDictionary(member => member, member => member.ToString().SnakeCase());
    }
}
