namespace Runtime.Progression;

/// <summary>A vault in the grid. Once it is unlocked, a tap opens its details.</summary>
public sealed class VaultSimpleItemControl : BaseControl<VaultConfigItem>
{
    public const float CellWidth = 204;

    private Widget _cell = null!;
    private Widget _frame = null!;
    private Image _iconImage = null!;
    private Label _nameText = null!;
    private Tag _levelTag = null!;
    private Widget _lockOverlay = null!;
    private VaultConfigItem _vault = null!;

    /// <summary>
    /// How wide the cell must be for its name at the least size that the name may shrink to: in a small window no
    /// text shrinks below a readable size, and a long word there can be wider than the picture.
    /// </summary>
    public float WidthForName => Math.Max(CellWidth, NamedCells.WidthFor(_nameText));

    /// <summary>Sets the cell's width, so that the cells of a grid stay alike.</summary>
    public void Widen(float width) => _cell.Width = width;

    public override void Initialize(VaultConfigItem data)
    {
        _vault = data;
        Name = $"vault-{data.VaultId}";
        _frame.Background = Skin.Frame(Tone.Of(data.RarityType));
        _iconImage.Load(UISpriteKeys.GetVaultIcon(data.VaultId));
        _nameText.Localize(LocalizeKeys.GetVaultShortDescription(data.VaultId));
        this.Listen<UpdatedVaultItemMessage>(OnVaultChanged);
        UpdateUI();
    }

    protected override Widget BuildView() =>
        Kit.Tappable(
                "open",
                Kit.Column(
                        20,
                        Kit.Stack(
                                Kit.Icon(164).As(out _iconImage),
                                Kit.LockCover(iconSize: 72).As(out _lockOverlay),
                                Kit.Tag(Tone.Navy).Pinned(Anchor.Bottom, y: -6).As(out _levelTag)
                            )
                            .Sized(196)
                            .As(out _frame),
                        Kit.Heading(size: 32).Lines(2).As(out _nameText)
                    )
                    .Justified(0)
                    .Sized(CellWidth, 294)
                    .As(out _cell)
            )
            .OnClick(OnClick);

    private void OnVaultChanged(UpdatedVaultItemMessage message)
    {
        if (message.Item.VaultId == _vault.VaultId)
        {
            UpdateUI();
            _frame.Bounce();
        }
    }

    private void UpdateUI()
    {
        var level = _vault.GetLevel();
        _lockOverlay.IsActive = level <= 0;
        _levelTag.IsActive = level > 0;
        _levelTag.Tone = _vault.IsMaxed() ? Tone.Orange : Tone.Navy;
        _levelTag.Label.Localize(_vault.IsMaxed() ? LocalizeKeys.LevelMax : LocalizeKeys.LevelWithValue, level);
    }

    private void OnClick()
    {
        if (_vault.GetLevel() > 0)
        {
            WorldMessenger.Publish(new ShowModalMessage(ModalIds.VaultDetail, new VaultDetailModal.Data(_vault)));
        }
    }
}
