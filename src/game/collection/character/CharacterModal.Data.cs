/*
 * Numbers the wardrobe's tabs and carries the one to open on, hats by default.
 */
namespace Runtime.Collection;

public sealed partial class CharacterModal
{
    public const int HatSheetIndex = 0;
    public const int ClothSheetIndex = 1;
    public const int ToolSheetIndex = 2;
    public const int PetSheetIndex = 3;

    public sealed record Data(int SheetIndex = HatSheetIndex) : IModalData;
}
