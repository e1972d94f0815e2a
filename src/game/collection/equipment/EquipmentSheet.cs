namespace Runtime.Collection;

/// <summary>The tab that lists the items and blueprints of one kind.</summary>
public sealed class EquipmentSheet : BaseSheet<EquipmentSheet.Data>
{
    private ItemGrid _grid = null!;

    protected override Widget BuildView() =>
        new ItemGrid(ControlIds.Equipment, "no_equipment_yet", IconIds.Chest).As(out _grid);

    protected override void BaseInitialize(Data data)
    {
        this.Listen<ChangeEquipmentsNumberMessage>(_ => LoadItems());
        this.Listen<UpdatedEquipmentMessage>(_ => _grid.Refresh());
        LoadItems();

        void LoadItems() => _grid.Generate(EquipmentControl.Inventory(data.CostumeType));
    }

    public sealed record Data(CostumeType CostumeType) : ISheetData;
}
