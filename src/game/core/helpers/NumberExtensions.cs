namespace Runtime.Core;

/// <summary>The short text of a number, as the player reads it.</summary>
public static class NumberExtensions
{
    public static string GetFormatNumber(this BigInteger amount) => amount.ParseToString();

    public static string GetFormatNumber(this long amount) => new BigInteger(amount).ParseToString();

    public static string GetFormatNumber(this int amount) => new BigInteger(amount).ParseToString();
}
