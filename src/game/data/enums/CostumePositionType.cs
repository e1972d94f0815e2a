namespace Runtime.Core;

/// <summary>The slot an equipment piece is worn in.</summary>
public enum CostumePositionType : byte
{
    Hat = 0,
    Cloth = 1,
    RightTool = 2,
    LeftTool = 3,
}
