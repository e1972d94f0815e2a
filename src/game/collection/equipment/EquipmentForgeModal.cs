/*
 * Shows what a blueprint needs and forges it once the player has enough of everything.
 * BaseInitialize walks the recipe a single time, and that pass both adds the ingredient tiles and
 * works out whether forging is possible. The info button and the ingredient tiles lead to Preview,
 * which opens EquipmentInfoModal through a message. The forging itself is left to Owned.Costumes.
 */
namespace Runtime.Collection;

/// <summary>A blueprint's recipe, with a tick on every ingredient that the player can spare.</summary>
public sealed class EquipmentForgeModal : BaseModal<EquipmentForgeModal.Data>
{
    private Label _nameText = null!;
    private Button _closeButton = null!;
    private Showcase _showcase = null!;
    private ItemTile _blueprint = null!;
    private Image _iconImage = null!;
    private CommonButton _infoButton = null!;
    private Flow _ingredients = null!;
    private CommonButton _forgeButton = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            out _nameText,
            out _closeButton,
            new Showcase(
                Kit.Row(
                    28,
                    new ItemTile(200).Turned(-6).As(out _blueprint),
                    Kit.Icon(IconIds.Hammer, 110).Moving(IdleMotion.Wiggle),
                    Kit.Icon(290).Moving(IdleMotion.Bob).As(out _iconImage)
                )
            )
                .With(Kit.InfoButton(80).At(Anchor.TopRight, -24, 24).As(out _infoButton))
                .As(out _showcase),
            Kit.SectionHeader("forge_ingredients"),
            Kit.Well(Kit.Flow(28).As(out _ingredients), Kit.Caption("forge_hint")),
            Kit.Button("forge", size: ButtonSize.Large, icon: IconIds.Hammer).Named("confirm").As(out _forgeButton)
        );

    protected override void BaseInitialize(Data data)
    {
        var (id, rarity) = (data.CostumeId, RarityOf(data.CostumeId));
        _closeButton.SetClickListener(Close);
        _infoButton.SetClickListener(() => Preview(id));
        _nameText.Localize(LocalizeKeys.GetEquipmentName(id));
        _iconImage.Load(UISpriteKeys.GetEquipmentIcon(id));
        _blueprint.Show(UISpriteKeys.GetEquipmentIcon(id), rarity, isBlueprint: true);
        _showcase.Show(rarity);

        // One ingredient that falls short turns this false for good, whatever the later ones
        // bring.
        var hasAll = true;
        foreach (var required in DataConfigManager.Instance.Load<CostumeForgeConfig>().GetData(id).RequiredItems)
        {
            // Worn pieces are left out of the count, so an equipped item neither ticks a tile nor
            // helps to enable the button.
            var spare = Owned.Costumes.GetEquipmentsButNotEquipped(required.RequiredCostumeId).Count;
            hasAll &= spare >= required.RequiredNumber;
            // Each required copy gets a tile of its own. With 3 required and 2 spare, copies 0 and
            // 1 are ticked, and copy 2 is faded with a question mark.
            for (var copy = 0; copy < required.RequiredNumber; copy++)
            {
                _ingredients.Add(Ingredient(required.RequiredCostumeId, isChecked: copy < spare));
            }
        }

        // With IsInfo the button is hidden even when the player has all the ingredients.
        _forgeButton.IsActive = !data.IsInfo;
        _forgeButton.SetInteractable(hasAll);
        // The button is disabled before the forging starts, so a second tap while the window is
        // still open can't forge again.
        _forgeButton.SetClickListener(() =>
        {
            // The character window closes this one when it hears of the new piece.
            _forgeButton.SetInteractable(false);
            Owned.Costumes.Forge(id);
        });
    }

    private static RarityType RarityOf(int costumeId) =>
        DataConfigManager.Instance.Load<CostumeConfig>().GetData(costumeId).RarityType;

    /// <summary>
    /// The uid of 0 is never looked up, because NoPlayerData makes the info window skip the
    /// player's items. It shows the piece at level 1 without any action buttons.
    /// </summary>
    private static void Preview(int costumeId) =>
        WorldMessenger.Publish(
            new ShowModalMessage(
                ModalIds.EquipmentInfo,
                new EquipmentInfoModal.Data(costumeId, CostumeUid: 0, NoPlayerData: true, Level: 1)
            )
        );

    /// <summary>
    /// Full opacity and a tick mean that a spare copy covers this tile. Either way a tap previews
    /// the ingredient, so the player can also look at one that is missing.
    /// </summary>
    private static Button Ingredient(int costumeId, bool isChecked) =>
        Kit.Tappable(
                $"ingredient.{costumeId}",
                Kit.Stack(
                    new ItemTile(190)
                        .Show(UISpriteKeys.GetEquipmentIcon(costumeId), RarityOf(costumeId))
                        .Faded(isChecked ? 1 : 0.45f),
                    Kit.Icon(isChecked ? IconIds.Check : IconIds.Question, 76).Pinned(Anchor.BottomRight, -20, -24)
                )
            )
            .OnClick(() => Preview(costumeId));

    /// <param name="IsInfo">Only shows the recipe.</param>
    public sealed record Data(int CostumeId, bool IsInfo) : IModalData;
}
