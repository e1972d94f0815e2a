using System.Globalization;

namespace Runtime.Collection;

/// <summary>Puts a buff into words.</summary>
public static class StatTypeExtensions
{
    public static bool IsPercentValue(this StatType statType) =>
        statType is not (StatType.MoveSpeed or StatType.StartingCash);

    /// <summary>Fills a stat's localised template with the value, as a factor, a percentage or a plain bonus.</summary>
    public static string GetStatDescription(string format, StatType statType, StatModifyType modifyType, float value)
    {
        var culture = LocalizationManager.Culture;
        var text = modifyType switch
        {
            StatModifyType.BaseMultiplyWithBase or StatModifyType.TotalMultiplyWithBase =>
                $"x{value.ToString(culture)}",
            StatModifyType.BaseBonus or StatModifyType.TotalBonus when !statType.IsPercentValue() =>
                $"+{value.ToString(culture)}",
            _ => MathF.Round(value * 100, MidpointRounding.ToEven).ToString(culture).ToPercentText("+"),
        };
        return string.Format(culture, format, text);
    }
}
