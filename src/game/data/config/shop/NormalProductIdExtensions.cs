/*
 * Maps gacha box ids to shop products.
 */
namespace Runtime.DataConfig;

/// <summary>
/// Box 5 becomes GachaBox4 + 1, so the enum values within each range must stay consecutive. Ids in
/// the gaps, such as 10, give None.
/// </summary>
public static class NormalProductIdExtensions
{
    /// <summary>The shop product that sells a box, or <see cref="NormalProductId.None"/>.</summary>
    public static NormalProductId GetGachaProductId(int gachaBoxId) =>
        gachaBoxId switch
        {
            >= 1 and <= 3 => NormalProductId.GachaBox1 + (byte)(gachaBoxId - 1),
            >= 4 and <= 9 => NormalProductId.GachaBox4 + (byte)(gachaBoxId - 4),
            100 => NormalProductId.GachaBoxPet,
            1000 => NormalProductId.GachaLevelUp,
            2000 => NormalProductId.GachaLevelUpPet,
            _ => NormalProductId.None,
        };
}
