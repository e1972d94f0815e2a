namespace Runtime.Core;

/// <summary>The colour that stands for each rarity.</summary>
public static class RarityTypeExtensions
{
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
