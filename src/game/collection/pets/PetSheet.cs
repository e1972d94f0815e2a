namespace Runtime.Collection;

/// <summary>The tab that lists the pets and eggs, and leads to merging them.</summary>
public sealed class PetSheet : BaseSheet<EmptySheetData>
{
    private ItemGrid _grid = null!;

    protected override Widget BuildView() =>
        Kit.Column(
            14,
            new ItemGrid(ControlIds.Pet, "no_pets_yet", IconIds.Paw).As(out _grid),
            Kit.Button("merge", Tone.Plum, icon: IconIds.Swap)
                .OnClick(() => WorldMessenger.Publish(new ShowModalMessage(ModalIds.PetMerge)))
                .PointedAtForMerging("tutorial_merge_pets")
        );

    protected override void BaseInitialize(EmptySheetData data)
    {
        this.Listen<ChangePetsNumberMessage>(_ => LoadItems());
        this.Listen<UpdatedPetMessage>(_ => _grid.Refresh());
        LoadItems();
        WorldMessenger.Publish(new OpenedPetSheetMessage());
    }

    private void LoadItems() => _grid.Generate([.. PetControl.Inventory().Select(pet => new PetControl.Data(pet))]);
}
