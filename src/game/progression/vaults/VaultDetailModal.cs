/*
 * Shows one vault in a dialog and lets the player buy its next level. BuildView fills the widget
 * fields, so it has to run before BaseInitialize, which sets what stays fixed for the vault:
 * banner, icon, name and short description. What depends on the level is redrawn by UpdateUI, once
 * on opening and again after each UpdatedVaultItemMessage. The buy button does not refresh the
 * dialog itself; the change comes back through that message.
 */
namespace Runtime.Progression;

/// <summary>One unlocked vault: what it gives now, and the price of its next level.</summary>
public sealed class VaultDetailModal : BaseModal<VaultDetailModal.Data>
{
    private Label _nameText = null!;
    private Button _closeButton = null!;
    private Widget _showcase = null!;
    private Image _iconImage = null!;
    private ProgressBar _levelBar = null!;
    private Label _descriptionText = null!;
    private Label _shortDescriptionText = null!;
    private Label _upgradeText = null!;
    private VaultBuyButton _buyButton = null!;
    private VaultConfigItem _vault = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
                out _nameText,
                out _closeButton,
                Kit.Stack(
                        Kit.Stack(Kit.Sunburst(1000, Rgb.White).Faded(0.5f)).Clipped().Fill().Margined(14),
                        Kit.Icon(380).Moving(IdleMotion.Bob).As(out _iconImage),
                        Kit.Sparkles(440),
                        new MoneyDisplayControl(MoneyType.Gem, 250).At(Anchor.TopRight, -14, 14)
                    )
                    .Tall(480)
                    .As(out _showcase),
                Kit.ProgressBar(Tone.Plum, 56).Named("level").As(out _levelBar),
                Kit.Body().FontSize(40).As(out _descriptionText),
                Kit.Plate(
                    Kit.Outlined(size: 36).Colored(UiColors.PaleGold).As(out _shortDescriptionText),
                    Kit.Outlined(size: 64).Named("buff").As(out _upgradeText)
                ),
                new VaultBuyButton(ButtonSize.Large).As(out _buyButton)
            )
            .Themed(Tone.Plum, Tone.Orange);

    protected override void BaseInitialize(Data data)
    {
        _vault = data.ConfigItem;
        _closeButton.SetClickListener(Close);
        _showcase.Background = Skin.Banner(Tone.Of(_vault.RarityType));
        _iconImage.Load(UISpriteKeys.GetVaultIcon(_vault.VaultId));
        _nameText.Localize(LocalizeKeys.GetVaultName(_vault.VaultId));
        _shortDescriptionText.Localize(LocalizeKeys.GetVaultShortDescription(_vault.VaultId));
        this.Listen<UpdatedVaultItemMessage>(_ =>
        {
            UpdateUI();
            _iconImage.Bounce();
        });
        // The message reports later changes, so the first drawing has to be asked for here.
        UpdateUI();
    }

    private void UpdateUI()
    {
        // The cast keeps this from being a whole-number division: level 3 of 10 fills 0.3 of the
        // bar, where integers would give 0 until the top level.
        _levelBar.Value = (float)_vault.GetLevel() / _vault.MaxLevel;
        _levelBar.Label.Localize(LocalizeKeys.LevelWithValue, _vault.GetLevel());
        _descriptionText.Bind(_vault.GetDescription);
        // Reads as the present buff and the next one, or as the present buff alone at the top
        // level.
        _upgradeText.Text = _vault.GetGrowthText();
        _buyButton.Show(_vault);
    }

    public sealed record Data(VaultConfigItem ConfigItem) : IModalData;
}
