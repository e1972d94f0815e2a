namespace Runtime.Collection;

/// <summary>The cell of one pet or egg. A tap opens its details.</summary>
public sealed class PetControl(float size = ItemTile.GridSize) : LiveCell<PetControl.Data>
{
    private Button _clickButton = null!;
    private ItemTile _tile = null!;

    /// <summary>Every pet and egg, the best first, which puts eggs after the pets of their rarity.</summary>
    public static IEnumerable<PlayerPetData> Inventory() =>
        Owned.Pets.GetPets().OrderByDescending(pet => (pet.PetRarity, pet.PetId, pet.CurrentExp));

    public static ShowModalMessage DetailsOf(PlayerPetData pet) =>
        new(
            ModalIds.PetInfo,
            new PetInfoModal.Data(pet.PetId, pet.PetUid, NoPlayerData: false, Level: 0, pet.PetRarity)
        );

    /// <summary>Makes the cell a picture of the pet as it is now, or as it would be in another rarity.</summary>
    public PetControl Picturing(PlayerPetData pet, RarityType? rarity = null) =>
        this.Set(cell => cell.Initialize(new Data(pet) { ControlByOther = true, RarityType = rarity }));

    // Until a pet has been worn, the hand that led to the pets' tab leads on to a pet, whose details hold the button
    // that puts it on; an egg's hold none.
    protected override Widget BuildView() =>
        Kit.Tappable("pet", new ItemTile(size).As(out _tile))
            .OnClick(() => WorldMessenger.Publish(DetailsOf(ControlData.PlayerData)))
            .Aligned(Anchor.Center)
            .WithHint(
                new TutorialPetHand(TutorialSoftId.IntroduceEquipPet),
                new TutorialHand(HandRank.Feature)
                {
                    When = () => ControlData is { ControlByOther: false, PlayerData.IsEgg: false },
                }
            )
            .As(out _clickButton);

    protected override void UpdateUI()
    {
        var pet = ControlData.PlayerData;
        var rarity = ControlData.RarityType ?? pet.PetRarity;
        _tile.Show(UISpriteKeys.GetPetIcon(pet.PetId, rarity), rarity, pet.Level);
        _tile.IsEquipped = pet.IsEquipped;
        _tile.IsNew = pet.IsNew && !ControlData.ControlByOther;
        _clickButton.IgnoresPointer = ControlData.ControlByOther;
    }

    /// <summary>It copies nothing from the record, which hatching and merging change in place.</summary>
    public sealed class Data(PlayerPetData playerData) : CellData
    {
        public PlayerPetData PlayerData => playerData;

        /// <summary>Shown in place of the record's own.</summary>
        public RarityType? RarityType { get; init; }

        /// <summary>The cell is only a picture in another window: it takes no taps and is never marked as new.</summary>
        public bool ControlByOther { get; init; }
    }
}
