/*
 * Shows a two-column grid with one card for each SystemLanguage value, and a tap on a card sets
 * that language and closes the window.
 */
namespace Runtime.Settings;

/// <summary>Lists every language under its own name, so that a player can find theirs from any other.</summary>
public sealed class LanguageModal : BaseModal<EmptyModalData>
{
    private Button _closeButton = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "language",
            out _closeButton,
            Kit.Scroll(Kit.Grid(2, 16, [.. Enum.GetValues<SystemLanguage>().Select(Choice)]))
        );

    protected override void BaseInitialize(EmptyModalData data) => _closeButton.SetClickListener(Close);

    private Widget Choice(SystemLanguage language)
    {
        // Compared once, while the view is built. The mark need not move afterwards, because
        // choosing a language closes the window.
        var isSelected = language == LocalizationManager.SelectedLanguage;
        // The language's snake-case name serves both as the key of the heading and as the name of
        // the tappable card.
        var name = Kit.Heading(language.SnakeCase(), 42);
        var card = isSelected
            ? Kit.Card(Tone.Green, name, Kit.Icon(IconIds.Check, 64).Pinned(Anchor.TopRight, -16, 16))
            : Kit.Card(name);
        return Kit.Tappable(language.SnakeCase(), card.Tall(112))
            .OnClick(() =>
            {
                LocalizationManager.SetLanguage(language);
                Close(animation: false);
            });
    }
}
