/*
 * Gives the base slot what depends on the costume position: the icon, the lock reason, the details
 * to open and the worn item's tile. The worn item is looked up in Owned.Costumes on each request
 * instead of being kept, so a redraw can't show an old one.
 */
namespace Runtime.Collection;

/// <summary>The slot of the hat, the cloth or one hand's tool.</summary>
public sealed class EquipmentHolderControl(CostumePositionType positionType, Action openSheet)
    : HolderControl(UISpriteKeys.GetEquipmentTypeIcon(positionType.GetCostumeType()), openSheet)
{
    /// <summary>
    /// Null means that the slot is open. Only the left tool can be locked, as long as the player's
    /// world id is below LeftToolWorldId.
    /// </summary>
    protected override string? LockReason =>
        positionType == CostumePositionType.LeftTool && Owned.WorldId < PlayerCostumeOperation.LeftToolWorldId
            ? LocalizationManager.Format(
                LocalizeKeys.UnlockConditionCostumeSlot,
                PlayerCostumeOperation.LeftToolWorldId
            )
            : null;

    protected override ShowModalMessage? Details =>
        Owned.Costumes.TryGetEquippedData(positionType, out var item) ? EquipmentControl.DetailsOf(item) : null;

    protected override void OnCreated()
    {
        this.Listen<UpdatedEquipmentMessage>(_ => UpdateUI());
        UpdateUI();
    }

    protected override bool TryShowWorn(ItemTile tile)
    {
        // With nothing worn the tile is left untouched, and false tells the caller so.
        if (!Owned.Costumes.TryGetEquippedData(positionType, out var item))
        {
            return false;
        }

        tile.Show(UISpriteKeys.GetEquipmentIcon(item.CostumeId), item.RarityType, item.Level);
        return true;
    }
}
