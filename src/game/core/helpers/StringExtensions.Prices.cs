using System.Collections.Frozen;
using System.Globalization;

namespace Runtime.Core;

public static partial class StringExtensions
{
    private static readonly Lazy<FrozenDictionary<string, string>> s_currencySigns = new(CurrencySigns);

    /// <summary>
    /// A price as the selected language writes money, with the currency's sign: "$1.99", German "1,99 $", Japanese
    /// "$1.99". Every price on a card goes through here, so that a struck-out price and the one paid read alike.
    /// </summary>
    /// <param name="currencyCode">An ISO code such as "USD"; a code without a known sign is written as it is.</param>
    /// <param name="isWhole">Rounds to whole units and shows no decimals: the price before a sale, "$8".</param>
    public static string ToPriceText(this decimal amount, string currencyCode, bool isWhole = false)
    {
        var format = (NumberFormatInfo)LocalizationManager.Culture.NumberFormat.Clone();
        format.CurrencySymbol = s_currencySigns.Value.GetValueOrDefault(currencyCode.ToUpperInvariant(), currencyCode);
        format.CurrencyDecimalDigits = isWhole ? 0 : 2;
        // A price never breaks over two lines.
        return amount.ToString("C", format).Replace(' ', '\u00A0');
    }

    // The sign of each currency in the country that it is named after: USD "$", not Canada's "US$".
    private static FrozenDictionary<string, string> CurrencySigns()
    {
        var regions = CultureInfo
            .GetCultures(CultureTypes.SpecificCultures)
            .Select(culture => new RegionInfo(culture.Name))
            .DistinctBy(region => region.Name)
            .ToList();
        return regions
            .GroupBy(region => region.ISOCurrencySymbol)
            .ToFrozenDictionary(
                currency => currency.Key,
                currency =>
                    (
                        currency.FirstOrDefault(region =>
                            currency.Key.StartsWith(region.TwoLetterISORegionName, StringComparison.Ordinal)
                        ) ?? currency.First()
                    ).CurrencySymbol
            );
    }
}
