/*
 * Draws a vault as a list row with its icon, name, buff and buy button. Initialize sets the parts
 * that do not change and registers the button with the tutorial, then UpdateUI redraws the rest
 * from the vault's level, at once and after each UpdatedVaultItemMessage.
 */
namespace Runtime.Progression;

/// <summary>A vault as one row of a list, in which it is both unlocked and levelled.</summary>
public sealed class VaultItemControl : BaseControl<VaultConfigItem>
{
    private Image _iconImage = null!;
    private Widget _lockOverlay = null!;
    private Label _nameText = null!;
    private Label _descriptionText = null!;
    private Tag _levelTag = null!;
    private Label _upgradeText = null!;
    private VaultBuyButton _buyButton = null!;

    public override void Initialize(VaultConfigItem data)
    {
        _iconImage.Load(UISpriteKeys.GetVaultIcon(data.VaultId));
        _nameText.Localize(LocalizeKeys.GetVaultName(data.VaultId));
        TutorialManager.Instance.DefineButton(TutorialKey.UnlockVaultButton, _buyButton.Button);
        // The row refreshes for a change to any vault, because unlocking one moves VaultRules.Next
        // on, and the row of the next vault must then show its button.
        this.Listen<UpdatedVaultItemMessage>(_ => UpdateUI(data));
        UpdateUI(data);
    }

    protected override Widget BuildView() =>
        Kit.ListRow(
            Kit.IconTile(out _iconImage, tone: Tone.Plum)
                .With(Kit.LockCover().As(out _lockOverlay), Kit.Tag(Tone.Navy).Pinned(Anchor.Bottom).As(out _levelTag)),
            Kit.Column(
                0,
                Kit.Heading(size: 42).AlignedStart().As(out _nameText),
                Kit.Caption().Lines(3).AlignedStart().As(out _descriptionText),
                Kit.Outlined(size: 36).AlignedStart().As(out _upgradeText)
            ),
            new VaultBuyButton().As(out _buyButton)
        );

    private void UpdateUI(VaultConfigItem vault)
    {
        var isUnlocked = vault.GetLevel() > 0;
        _lockOverlay.IsActive = !isUnlocked;
        _levelTag.IsActive = _upgradeText.IsActive = isUnlocked;
        _levelTag.Label.Localize(LocalizeKeys.LevelWithValue, vault.GetLevel());
        _descriptionText.Bind(vault.GetDescription);
        _upgradeText.Text = vault.GetGrowthText();
        // Locked vaults are sold in order, so of those just the next one has a button. With two
        // unlocked, the third row offers the unlock and the fourth has no button. This hides the
        // whole control; Show chooses between price and max tag inside it.
        _buyButton.IsActive = isUnlocked || vault == VaultRules.Next;
        _buyButton.Show(vault);
    }
}
