namespace Runtime.Collection;

public readonly record struct OnToggleSelectPetMergeMessage(PetMergeControl.Data Data) : IMessage<PetScope>;

/// <summary>A pet or an egg that can be picked for a merge. A worn one can be the main pet, but never a companion.</summary>
public sealed class PetMergeControl : PickCell<PetMergeControl.Data>
{
    private PetControl _control = null!;

    protected override Widget BuildTile() => new PetControl().As(out _control);

    protected override void UpdateUI()
    {
        base.UpdateUI();
        _control.Initialize(new PetControl.Data(ControlData.Pet));
    }

    protected override void OnClick() => WorldMessenger.Publish(new OnToggleSelectPetMergeMessage(ControlData));

    public sealed class Data(PlayerPetData pet, bool isMainSelected) : PickData
    {
        public PlayerPetData Pet => pet;
        public override bool CanBePicked => IsSelected || !isMainSelected || !pet.IsEquipped;
    }
}
