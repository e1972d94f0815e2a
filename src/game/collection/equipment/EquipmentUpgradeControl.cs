/*
 * Wraps an EquipmentControl in a cell that can be picked for salvage. A tap changes nothing here:
 * it publishes the cell's Data, and EquipmentUpgradeModal flips the selection and redraws.
 */
namespace Runtime.Collection;

public readonly record struct OnToggleSelectUpgradeMessage(EquipmentUpgradeControl.Data Data)
    : IMessage<EquipmentScope>;

/// <summary>An item or a blueprint that can be picked for salvage, unless it is worn.</summary>
public sealed class EquipmentUpgradeControl : PickCell<EquipmentUpgradeControl.Data>
{
    private EquipmentControl _control = null!;

    protected override Widget BuildTile() => new EquipmentControl().As(out _control);

    protected override void UpdateUI()
    {
        base.UpdateUI();
        _control.Initialize(ControlData.Piece);
    }

    protected override void OnClick() => WorldMessenger.Publish(new OnToggleSelectUpgradeMessage(ControlData));

    public sealed class Data(EquipmentControl.Data piece) : PickData
    {
        public EquipmentControl.Data Piece => piece;
        /// <summary>
        /// A blueprint has no PlayerData, so it passes this test and can be picked.
        /// </summary>
        public override bool CanBePicked => piece.PlayerData is not { IsEquipped: true };
    }
}
