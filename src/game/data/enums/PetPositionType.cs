namespace Runtime.Core;

/// <summary>The slot a pet is equipped in.</summary>
public enum PetPositionType : byte
{
    Left = 0,
    Right = 1,
}
