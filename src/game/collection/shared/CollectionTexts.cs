using System.Globalization;

namespace Runtime.Collection;

/// <summary>Puts buffs, odds and rarities into words.</summary>
public static class CollectionTexts
{
    public static string Describe(this StatBuffItem buff) =>
        StatTypeExtensions.GetStatDescription(
            LocalizationManager.GetLocalize(LocalizeKeys.GetStatDescription(buff.StatType)),
            buff.StatType,
            buff.StatModifyType,
            buff.StatBuffValue
        );

    /// <summary>The bonus to all profit that every item, pet and staff costume gives.</summary>
    public static string Profit(float bonus) =>
        LocalizationManager.Format(LocalizeKeys.GetStatDescription(StatType.AllProfitMultiplier), $"+{Percent(bonus)}");

    /// <summary>A fraction as a percentage, with as many decimals as it was written with.</summary>
    public static string Percent(float fraction) =>
        (fraction * 100).ToString("0.###", LocalizationManager.Culture).ToPercentText();

    /// <summary>The rarity's name in its own colour, for running text.</summary>
    public static string ColoredName(this RarityType rarity) =>
        $"<color={rarity.GetColorString()}>{LocalizationManager.GetLocalize(LocalizeKeys.GetRarity(rarity))}</color>";

    public static string Level(int level) => LocalizationManager.Format(LocalizeKeys.LevelWithValue, level);
}
