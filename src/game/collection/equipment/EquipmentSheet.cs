namespace Runtime.Collection;

/// <summary>The tab that lists the items and blueprints of one kind.</summary>
public sealed class EquipmentSheet : BaseSheet<EquipmentSheet.Data>
{
    private ItemGrid _grid = null!;
    private List<EquipmentControl.Data> _pieces = [];

    /// <summary>Brings the cell of an owned item into view.</summary>
    public void ScrollTo(long uid) => _grid.ScrollTo(_pieces.FindIndex(piece => piece.PlayerData?.CostumeUid == uid));

    protected override Widget BuildView() =>
        new ItemGrid(ControlIds.Equipment, "no_equipment_yet", IconIds.Chest).As(out _grid);

    protected override void BaseInitialize(Data data)
    {
        this.Listen<ChangeEquipmentsNumberMessage>(_ => LoadItems());
        this.Listen<UpdatedEquipmentMessage>(_ => _grid.Refresh());
        LoadItems();

        void LoadItems() => _grid.Generate(_pieces = EquipmentControl.Inventory(data.CostumeType));
    }

    public sealed record Data(CostumeType CostumeType) : ISheetData;
}
