namespace Runtime.Core;

/// <summary>The kind of an equipment piece.</summary>
public enum CostumeType
{
    None = 0,
    Hat = 1,
    Cloth = 2,
    Tool = 3,
}
