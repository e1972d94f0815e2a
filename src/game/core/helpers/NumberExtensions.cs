namespace Runtime.Core;

/// <summary>The short text of a number, as the player reads it.</summary>
public static class NumberExtensions
{
    public static string GetFormatNumber(this BigInteger amount) => amount.ParseToString();

    public static string GetFormatNumber(this long amount) => new BigInteger(amount).ParseToString();

    public static string GetFormatNumber(this int amount) => new BigInteger(amount).ParseToString();

    /// <summary>
    /// The short text of an amount, where a narrow place may break the line between the number and its word ("14,4"
    /// over "mil M"), but never inside the word.
    /// </summary>
    public static string GetWrappingFormatNumber(this BigInteger amount)
    {
        var text = amount.ParseToString();
        var space = text.AsSpan().IndexOfAny('\u00A0', '\u202F');
        return space < 0 ? text : string.Concat(text.AsSpan(0, space), " ", text.AsSpan(space + 1));
    }
}
