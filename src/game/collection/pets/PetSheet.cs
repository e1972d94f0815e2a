namespace Runtime.Collection;

/// <summary>The tab that lists the pets and eggs, and leads to merging them.</summary>
public sealed class PetSheet : BaseSheet<EmptySheetData>
{
    private ItemGrid _grid = null!;
    private Widget _merge = null!;
    private Anchor _mergeAnchor;

    // In a short window the merge button stands at the shelf's start, under the page's middle, so that beside it
    // there is room for a guide's words that would else lie over the character's own counters.
    protected override Widget BuildView() =>
        Kit.Column(
            14,
            new ItemGrid(ControlIds.Pet, "no_pets_yet", IconIds.Paw).As(out _grid),
            Kit.Button("merge", Tone.Plum, icon: IconIds.Swap)
                .OnClick(() => WorldMessenger.Publish(new ShowModalMessage(ModalIds.PetMerge)))
                .PointedAtForMerging("tutorial_merge_pets")
                .Set(button => _mergeAnchor = button.Anchor)
                .As(out _merge)
        );

    protected override void LayOut(Canvas canvas) => _merge.Anchor = canvas.IsShort ? Anchor.TopLeft : _mergeAnchor;

    protected override void BaseInitialize(EmptySheetData data)
    {
        this.Listen<ChangePetsNumberMessage>(_ => LoadItems());
        this.Listen<UpdatedPetMessage>(_ => _grid.Refresh());
        LoadItems();
        WorldMessenger.Publish(new OpenedPetSheetMessage());
    }

    private void LoadItems() => _grid.Generate([.. PetControl.Inventory().Select(pet => new PetControl.Data(pet))]);
}
