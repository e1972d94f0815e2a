using System.Globalization;

namespace Runtime.Core;

public static partial class StringExtensions
{
    /// <summary>A number, already written out, as a percentage in the order of the selected language.</summary>
    /// <param name="sign">Goes before the whole: "+50%" in English, "+%50" in Turkish.</param>
    public static string ToPercentText(this string number, string sign = "") =>
        sign + LocalizationManager.Format("unit_percent", number);

    /// <summary>
    /// A boost's time given in seconds, as whole minutes in the selected language's unit: "7m", French "7 min". A
    /// capital M would read as the million of an amount beside it.
    /// </summary>
    public static string ToBoostMinutesText(this BigInteger seconds) =>
        LocalizationManager.Format("time_minutes", seconds / 60);

    /// <summary>"x2", "x1.5", with the decimal mark of the selected language ("x1,5").</summary>
    public static string AsMultiplier(this float factor) =>
        string.Create(LocalizationManager.Culture, $"x{factor:0.##}");

    /// <summary>A weight, by default with one decimal: "2.5 kg".</summary>
    public static string ToKilogramText(this float kilograms, string format = "0.0") =>
        LocalizationManager.Format("unit_kilograms", kilograms.ToString(format, LocalizationManager.Culture));
}

/// <summary>
/// A fraction for a text to show as a percentage, by a format that ends in "%" (as "{0:0%}"), in the order of the
/// selected language. Any other format shows the fraction itself.
/// </summary>
public readonly record struct Share(float Fraction) : IFormattable
{
    public string ToString(string? format, IFormatProvider? provider) =>
        format is [.. var number, '%']
            ? (Fraction * 100).ToString(number, provider).ToPercentText()
            : Fraction.ToString(format, provider);

    public override string ToString() => ToString(null, LocalizationManager.Culture);
}
