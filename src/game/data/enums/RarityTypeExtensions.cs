/*
 * Turns a rarity into a colour in two steps: a switch picks the colour text from Constants, and a
 * parser turns that text into an Rgb.
 */
using System.Globalization;

namespace Runtime.Core;

/// <summary>The colour that stands for each rarity.</summary>
public static class RarityTypeExtensions
{
    /// <summary>
    /// Text that is not # and six hex digits gives white here rather than an exception.
    /// </summary>
    public static Rgb GetColor(this RarityType rarity) => GetColor(rarity.GetColorString());

    /// <summary>Reads a colour written as #RRGGBB. Anything else is white.</summary>
    public static Rgb GetColor(string text) =>
        text is ['#', _, _, _, _, _, _]
        && int.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, null, out var hex)
            ? hex
            : Rgb.White;

    /// <summary>
    /// None, Common and Mythic have no case of their own, so they share blue with any number
    /// outside the enum. A new rarity also shows blue until it gets a case.
    /// </summary>
    public static string GetColorString(this RarityType rarity) =>
        rarity switch
        {
            RarityType.Rare => Constants.GreenColor,
            RarityType.Epic => Constants.PurpleColor,
            RarityType.Legendary => Constants.YellowColor,
            RarityType.Ultimate => Constants.RedColor,
            RarityType.Green => Constants.VipGreenColor,
            RarityType.Brown => Constants.BrownColor,
            RarityType.Star => Constants.StarColor,
            RarityType.SlotMachineCoin => Constants.SlotMachineCoinColor,
            RarityType.EasterEggCoin => Constants.EasterMachineCoinColor,
            RarityType.SlotMachineMilestone => Constants.SlotMachineMileStone,
            _ => Constants.BlueColor,
        };
}
