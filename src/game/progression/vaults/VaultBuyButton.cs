/*
 * Builds a price button and a max tag, and Show leaves one of them visible, depending on whether
 * the vault has reached its top level. Nothing here listens for changes, so the owner calls Show
 * again after each one. A click runs the vault's Buy, which checks the sale and works out the
 * price afresh.
 */
namespace Runtime.Progression;

/// <summary>Unlocks or levels a vault. It stays live without the gems, to lead to the shop.</summary>
public sealed class VaultBuyButton : Widget
{
    private readonly PriceButton _button;
    private readonly Tag _maxTag;

    public VaultBuyButton(ButtonSize size = ButtonSize.Medium)
    {
        _button = Add(Kit.PriceButton(MoneyType.Gem, "upgrade", size: size).Named("buy"));
        _maxTag = Add(Kit.Tag(Tone.Orange, LocalizeKeys.LevelMax).Named("max").AtLeast(240).Tall(84));
    }

    public Button Button => _button;

    public void Show(VaultConfigItem vault)
    {
        var price = vault.GetPrice();
        _maxTag.IsActive = vault.IsMaxed();
        _button.IsActive = !vault.IsMaxed();
        _button.Caption!.Localize(vault.GetLevel() > 0 ? "upgrade" : "vault_unlock");
        // A price of 0 drops the gem icon, and the label reads as the localized "free".
        _button.SetMoney(price > 0 ? MoneyType.Gem : MoneyType.None);
        _button.Label.Text = price > 0 ? $"{price}" : LocalizationManager.GetLocalize("free");
        _button.Tone = Gems.CanAfford(price) ? Tone.Green : Tone.Cream;
        _button.Label.Color = Gems.CanAfford(price) ? Rgb.White : UiColors.Bad;
        _button.SetClickListener(vault.Buy);
    }
}
