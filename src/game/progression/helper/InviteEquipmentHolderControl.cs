namespace Runtime.Progression;

/// <summary>A piece that a helper wears. A tap tells all about it.</summary>
public sealed class InviteEquipmentHolderControl(CostumePositionType positionType) : BaseControl<HelperLoadout>
{
    // Larger than a reward's tile: the banner that holds the pieces shrinks as a whole in a short window, and a piece's
    // level in its corner keeps as readable as the words under the banner there.
    private const float TileSize = 176;

    private Button _button = null!;
    private RewardTile _tile = null!;

    public override void Initialize(HelperLoadout data)
    {
        var piece = data.At(positionType);
        _button.IsInteractable = piece is not null;
        _tile.IsGrey = piece is null;
        if (piece is not var (row, level))
        {
            _tile.Show(UISpriteKeys.GetEquipmentTypeIcon(positionType.GetCostumeType()));
            return;
        }

        _tile.Show(UISpriteKeys.GetEquipmentIcon(row.CostumeId), $"{level}", row.RarityType);
        var info = new EquipmentInfoModal.Data(row.CostumeId, CostumeUid: 0, NoPlayerData: true, level);
        _button.SetClickListener(() => WorldMessenger.Publish(new ShowModalMessage(ModalIds.EquipmentInfo, info)));
    }

    protected override Widget BuildView() =>
        Kit.Tappable(positionType.SnakeCase(), Kit.RewardTile(TileSize).As(out _tile)).As(out _button);
}
