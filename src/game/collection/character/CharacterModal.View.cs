/*
 * Builds the character window's widgets and keeps those that the rest of the class wires up. The
 * page holds two views, the main character's and the staff's, and the view tabs decide which is
 * active. The main view sets the dressing room beside the sheet tabs and the container for the
 * wardrobe. Tapping a worn slot only selects a sheet tab; the handler that BaseInitialize attaches
 * to the tabs then loads the sheet.
 */
namespace Runtime.Collection;

public sealed partial class CharacterModal
{
    /// <summary>
    /// Passed to the name field as its limit.
    /// </summary>
    private const int LongestName = 16;

    private readonly ParticleBurst _confetti = Kit.Confetti();
    /// <summary>
    /// This field and the null! ones below are filled by the As(out ...) calls while BuildView
    /// runs, so nothing may read them before that.
    /// </summary>
    private Button _closeButton = null!;
    private Widget _headerContainer = null!;
    private SideBySide _mainView = null!;
    private CharacterStaffCostumeControl _staffView = null!;
    private TabBar _viewTabs = null!;
    private TabBar _sheetTabs = null!;
    private CharacterPreview _preview = null!;
    /// <summary>
    /// Kept, like the right pet slot, because BaseInitialize hides both until the player reaches a
    /// certain world.
    /// </summary>
    private HolderControl _leftToolSlot = null!;
    private HolderControl _rightPetSlot = null!;
    private TextInput _nameInput = null!;
    private Pill _profit = null!;

    /// <summary>
    /// Arguments run in order, so the dressing room is built before the sheet tabs exist. Both
    /// views are created here at once, and the staff tab, index 1, carries the badges for new and
    /// introduced staff costumes.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.WidePage(
                "character_title",
                Tone.Teal,
                out _closeButton,
                new Widget(Kit.PageHeaderName).Tall(HomeHeaderControl.BarHeight).As(out _headerContainer),
                new SideBySide(16, BuildDressingRoom(), Kit.Column(16, BuildSheetTabs(), Container.Grown()))
                    .Grown()
                    .As(out _mainView),
                new CharacterStaffCostumeControl().Named("staff").Grown().As(out _staffView),
                Kit.Tabs("tab_player", "tab_staff")
                    .Set(bar =>
                        bar.Tabs[1]
                            .WithNotification(
                                NotificationType.HaveNewStaffCostume,
                                NotificationType.IntroduceStaffCostume
                            )
                    )
                    .As(out _viewTabs)
            )
            .With(_confetti);

    /// <summary>
    /// Layers the room from back to front: glow, figure, then the slots and the bottom rows, pinned
    /// to the corners over the figure. The left column holds hat, cloth and left pet; the right one
    /// holds both tools and the right pet.
    /// </summary>
    private Widget BuildDressingRoom() =>
        Kit.Stack(
                Kit.Glow(640).Faded(0.7f),
                // As tall as the room on a phone: a taller pane beside the wardrobe would only crop the figure.
                new CharacterPreview()
                    .Named("preview")
                    .Fill()
                    .AtMost(height: 760)
                    .Set(preview => preview.Anchor = Anchor.Center)
                    .As(out _preview),
                Kit.Column(
                        22,
                        Slot(CostumePositionType.Hat, HatSheetIndex),
                        Slot(CostumePositionType.Cloth, ClothSheetIndex),
                        Slot(PetPositionType.Left)
                    )
                    .At(Anchor.TopLeft, 30, 32),
                Kit.Column(
                        22,
                        Slot(CostumePositionType.RightTool, ToolSheetIndex),
                        Slot(CostumePositionType.LeftTool, ToolSheetIndex).As(out _leftToolSlot),
                        Slot(PetPositionType.Right).As(out _rightPetSlot)
                    )
                    .At(Anchor.TopRight, -30, 32),
                Kit.Row(
                        12,
                        Kit.TextField("player_name", LongestName).Tall(84).Wide(480).As(out _nameInput),
                        Kit.IconButton(IconIds.Pencil, size: 80).Named("edit").OnClick(() => _nameInput.Focus())
                    )
                    .At(Anchor.BottomLeft, 26, -28),
                Kit.Row(
                        12,
                        Kit.DarkPill(UISpriteKeys.GetSpriteMoney(MoneyType.Gold), height: 76)
                            .AtMost(270)
                            .Named("profit")
                            .As(out _profit),
                        Kit.InfoButton(80)
                            .OnClick(() => WorldMessenger.Publish(new ShowModalMessage(ModalIds.CharacterStatInfo)))
                    )
                    .At(Anchor.BottomRight, -26, -28)
            )
            .On(Skin.Banner(Tone.Blue))
            .AtLeast(height: 670);

    private TabBar BuildSheetTabs()
    {
        // The order must match the sheet index constants and SheetDictionary, because the selected
        // tab's index is what picks the sheet to load. Moving one tab alone would open the wrong
        // sheet.
        _sheetTabs = Kit.Tabs(
            new Tab("tab_hats", UISpriteKeys.GetEquipmentTypeIcon(CostumeType.Hat)),
            new Tab("tab_clothes", UISpriteKeys.GetEquipmentTypeIcon(CostumeType.Cloth)),
            new Tab("tab_tools", UISpriteKeys.GetEquipmentTypeIcon(CostumeType.Tool)),
            new Tab("tab_pets", IconIds.Paw)
        );
        _sheetTabs.Tabs[HatSheetIndex].WithNotification(NotificationType.HaveNewHatCostume);
        _sheetTabs.Tabs[ClothSheetIndex].WithNotification(NotificationType.HaveNewClothCostume);
        _sheetTabs.Tabs[ToolSheetIndex].WithNotification(NotificationType.HaveNewToolCostume);
        return _sheetTabs;
    }

    /// <summary>
    /// The lambda reads _sheetTabs when tapped, not now: the field is still null while the slots
    /// are built. Both tool positions pass the same index, as they share one sheet.
    /// </summary>
    private HolderControl Slot(CostumePositionType position, int sheetIndex) =>
        new EquipmentHolderControl(position, () => _sheetTabs.Selected = sheetIndex).Named(
            $"worn_{position.SnakeCase()}"
        );

    /// <summary>
    /// The suffix keeps pet slots apart from costume slots by name: the left pet's is
    /// "worn_left_pet".
    /// </summary>
    private HolderControl Slot(PetPositionType position) =>
        new PetHolderControl(position, () => _sheetTabs.Selected = PetSheetIndex).Named(
            $"worn_{position.SnakeCase()}_pet"
        );
}
