using System.Globalization;

namespace Runtime.Core;

public static partial class StringExtensions
{
    private const int FirstLetteredStep = 5;
    private const int Letters = 26;

    /// <summary>
    /// The short text of an amount: 999, 1.5K, 12.3M, 4.56aa. Negative amounts are written out. Thousands to trillions
    /// take the selected language's own abbreviations where the Latin letters would be misread (Turkish "B" is a
    /// thousand, German "T" a thousand and "B" a trillion), and the letters beyond keep the space that those are
    /// written with: German "1,5 Mio." goes on to "1,5 aa".
    /// </summary>
    public static string ParseToString(this BigInteger amount)
    {
        if (amount <= 999)
        {
            return amount.ToString(CultureInfo.InvariantCulture);
        }

        var steps = 1;
        for (; amount >= 1_000_000; steps++)
        {
            amount /= 1000;
        }

        var mantissa = (int)amount / 1000f;
        var decimals = mantissa switch
        {
            > 99 => 0,
            > 9 => 1,
            _ => 2,
        };
        return Math.Round((double)mantissa, decimals).ToString(LocalizationManager.Culture) + Suffix(steps);
    }

    /// <summary>Reads the short text of an amount. Empty text and an unknown one-letter suffix give 0.</summary>
    /// <exception cref="FormatException">The number is malformed, or a long suffix is not in a to z.</exception>
    public static BigInteger ParseToBigInteger(this string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        var split = text.Length;
        while (split > 0 && char.IsLetter(text[split - 1]))
        {
            split--;
        }

        var number = float.Parse(text.AsSpan(0, split), CultureInfo.InvariantCulture);
        return text.AsSpan(split) switch
        {
            [] => new BigInteger(number),
            ['K' or 'k'] => new BigInteger(number * 1e3f),
            ['M' or 'm'] => new BigInteger(number * 1e6f),
            ['B' or 'b'] => new BigInteger(number * 1e9f),
            ['T' or 't'] => new BigInteger(number * 1e12f),
            [_] => 0,
            var suffix => MathHelper.Multiply(BigInteger.Pow(1000, Steps(suffix)), number),
        };
    }

    private static string Suffix(int steps)
    {
        if (steps < FirstLetteredStep)
        {
            return LocalizationManager.AmountSuffixes[steps - 1];
        }

        var last = LocalizationManager.AmountSuffixes[^1];
        var suffix = "";
        for (var rest = steps - FirstLetteredStep; rest > 0 || suffix.Length < 2; rest /= Letters)
        {
            suffix = (char)('a' + rest % Letters) + suffix;
        }

        return last[..^last.TrimStart().Length] + suffix;
    }

    private static int Steps(ReadOnlySpan<char> suffix)
    {
        if (suffix.ContainsAnyExceptInRange('a', 'z'))
        {
            throw new FormatException($"\"{suffix}\" is not the suffix of an amount.");
        }

        var steps = 0;
        foreach (var letter in suffix)
        {
            steps = checked(steps * Letters + (letter - 'a'));
        }

        return FirstLetteredStep + steps;
    }
}
