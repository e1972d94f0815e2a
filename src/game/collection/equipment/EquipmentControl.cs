namespace Runtime.Collection;

/// <summary>The cell of one owned item or one blueprint. A tap opens its details or its recipe.</summary>
public sealed class EquipmentControl(float size = ItemTile.GridSize) : LiveCell<EquipmentControl.Data>
{
    private Button _clickButton = null!;
    private ItemTile _tile = null!;

    /// <summary>Every item and blueprint of a kind, the best first, and a blueprint ahead of its piece.</summary>
    public static List<Data> Inventory(CostumeType type) =>
        [
            .. Owned
                .Costumes.GetEquipments(type)
                .Select(item => new Data(item))
                .Concat(
                    Owned
                        .Costumes.GetBluePrints(type)
                        .SelectMany(held =>
                            Enumerable.Range(0, held.Number).Select(_ => new Data(held.CostumeId, held.RarityType))
                        )
                )
                .OrderByDescending(piece =>
                    (piece.RarityType, piece.CostumeId, piece.IsBluePrint, piece.PlayerData?.CurrentExp)
                ),
        ];

    public static ShowModalMessage DetailsOf(PlayerCostumeData item) =>
        new(
            ModalIds.EquipmentInfo,
            new EquipmentInfoModal.Data(item.CostumeId, item.CostumeUid, NoPlayerData: false, Level: 0)
        );

    protected override Widget BuildView() =>
        Kit.Tappable("item", new ItemTile(size).As(out _tile))
            .OnClick(OnClick)
            .Aligned(Anchor.Center)
            .As(out _clickButton);

    protected override void UpdateUI()
    {
        var (piece, item) = (ControlData, ControlData.PlayerData);
        _tile.Show(
            UISpriteKeys.GetEquipmentIcon(piece.CostumeId),
            piece.RarityType,
            item?.Level ?? 0,
            piece.IsBluePrint
        );
        _tile.IsEquipped = item is { IsEquipped: true };
        _tile.IsNew = item is { IsNew: true } && !piece.ControlByOther;
        _clickButton.IgnoresPointer = piece.ControlByOther;
        if (item is not null && !piece.ControlByOther)
        {
            TutorialManager.Instance.DefineButton(
                new ButtonKey(TutorialKey.EquipmentButton, item.CostumeUid),
                _clickButton
            );
        }
    }

    private void OnClick() =>
        WorldMessenger.Publish(
            ControlData.PlayerData is { } item
                ? DetailsOf(item)
                : new ShowModalMessage(
                    ModalIds.EquipmentForge,
                    new EquipmentForgeModal.Data(ControlData.CostumeId, IsInfo: false)
                )
        );

    /// <summary>A blueprint, unless it is made from an owned item.</summary>
    public sealed class Data(int costumeId, RarityType rarityType) : CellData
    {
        public Data(PlayerCostumeData item)
            : this(item.CostumeId, item.RarityType) => PlayerData = item;

        public int CostumeId => costumeId;
        public RarityType RarityType => rarityType;
        public PlayerCostumeData? PlayerData { get; }
        public bool IsBluePrint => PlayerData is null;

        /// <summary>The cell is only a picture in another window: it takes no taps and is never marked as new.</summary>
        public bool ControlByOther { get; init; }
    }
}
