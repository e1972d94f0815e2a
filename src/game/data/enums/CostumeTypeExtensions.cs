/*
 * Switches that turn a slot into a kind of equipment and back, though not as exact inverses, since
 * two slots take tools.
 */
namespace Runtime.Core;

/// <summary>Maps between the kinds of equipment and the slots they are worn in.</summary>
public static class CostumeTypeExtensions
{
    public static CostumeType GetCostumeType(this CostumePositionType position) =>
        position switch
        {
            CostumePositionType.Hat => CostumeType.Hat,
            CostumePositionType.Cloth => CostumeType.Cloth,
            CostumePositionType.RightTool or CostumePositionType.LeftTool => CostumeType.Tool,
            _ => CostumeType.None,
        };

    /// <summary>
    /// LeftTool does not survive a round trip: it gives Tool, which gives RightTool. None falls
    /// through to Cloth.
    /// </summary>
    public static CostumePositionType GetPositionType(this CostumeType type) =>
        type switch
        {
            CostumeType.Hat => CostumePositionType.Hat,
            CostumeType.Tool => CostumePositionType.RightTool,
            _ => CostumePositionType.Cloth,
        };
}
