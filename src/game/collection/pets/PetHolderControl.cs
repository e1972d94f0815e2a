/*
 * Supplies the pet-specific parts of a slot beside the main character: why it is locked, which
 * details it opens and what its tile shows. Each is read from Owned by positionType when asked
 * for, and UpdatedPetMessage triggers a redraw.
 */
namespace Runtime.Collection;

/// <summary>The slot of the pet on one side of the main character.</summary>
public sealed class PetHolderControl(PetPositionType positionType, Action openSheet)
    : HolderControl(IconIds.Paw, openSheet)
{
    /// <summary>
    /// Null means not locked. The right slot's comparison is strict, so it opens as soon as
    /// Owned.WorldId equals SecondSlotWorldId.
    /// </summary>
    protected override string? LockReason =>
        positionType switch
        {
            PetPositionType.Left when !Owned.Pets.IsOpenedPet() => LocalizationManager.Format(
                LocalizeKeys.UnlockConditionPet,
                PlayerPetOperation.PetWorldId
            ),
            PetPositionType.Right when Owned.WorldId < PlayerPetOperation.SecondSlotWorldId =>
                LocalizationManager.Format(LocalizeKeys.UnlockConditionPetSlot, PlayerPetOperation.SecondSlotWorldId),
            _ => null,
        };

    protected override ShowModalMessage? Details =>
        Owned.Pets.TryGetEquippedData(positionType, out var pet) ? PetControl.DetailsOf(pet) : null;

    protected override void OnCreated()
    {
        this.Listen<UpdatedPetMessage>(_ => UpdateUI());
        UpdateUI();
    }

    /// <summary>
    /// False tells the caller that nothing is worn here, and leaves the tile untouched.
    /// </summary>
    protected override bool TryShowWorn(ItemTile tile)
    {
        if (!Owned.Pets.TryGetEquippedData(positionType, out var pet))
        {
            return false;
        }

        tile.Show(UISpriteKeys.GetPetIcon(pet.PetId, pet.PetRarity), pet.PetRarity, pet.Level);
        return true;
    }
}
