namespace Runtime.Collection;

public sealed partial class PetMergeModal
{
    private Button _closeButton = null!;
    private Widget _headerContainer = null!;
    private PetMergeRequiredControl _petMergedControl = null!;
    private PetMergeRequiredControl _petResultMergeControl = null!;
    private Row _companionSlots = null!;
    private Label _requiredText = null!;
    private ItemGrid _grid = null!;
    private CommonButton _mergeButton = null!;

    // On a phone the main pet and the result stand in a line across the banner, with the companions under them. The
    // companions are only a little smaller than the main pet across a wide page, which stands them under it.
    private const float PlaceSize = 230;
    private const float CompanionGap = 20;
    private float _companionSize;

    protected override Widget BuildView() =>
        Kit.WidePage(
            "merge",
            Tone.Plum,
            out _closeButton,
            new Widget(Kit.PageHeaderName).Tall(HomeHeaderControl.BarHeight).As(out _headerContainer),
            Kit.Beside(
                Kit.Banner(Tone.Plum, Page.IsWide ? [WidePlaces()] : PhonePlaces()).AtLeast(height: 490),
                Kit.Heading(size: 40).Lines(2).Named("required").As(out _requiredText),
                new ItemGrid(ControlIds.PetMerge, "nothing_to_merge", IconIds.Paw).As(out _grid),
                Kit.Button("merge", size: ButtonSize.Large, icon: IconIds.Swap).Named("confirm").As(out _mergeButton)
            )
        );

    private Widget[] PhonePlaces()
    {
        _companionSize = 150;
        return
        [
            Kit.Row(40, MainPlace(), Kit.Icon(IconIds.ArrowRight, 110).Moving(IdleMotion.Pulse), ResultPlace()),
            Kit.Row(CompanionGap).Margined(new Edges(Top: 12)).As(out _companionSlots),
        ];
    }

    // The companions' row keeps the width of the most that any merge asks for, so that the places keep their size as
    // a main pet is chosen.
    private PetMergeColumn WidePlaces()
    {
        _companionSize = 190;
        return new(
            MainPlace(),
            Kit.Row(CompanionGap)
                .AtLeast(width: MostCompanions * (_companionSize + CompanionGap) - CompanionGap, height: _companionSize)
                .As(out _companionSlots),
            Kit.Icon(IconIds.ArrowDown, 90).Moving(IdleMotion.Pulse),
            ResultPlace()
        );
    }

    private static int MostCompanions =>
        DataConfigManager.Instance.Load<PetRarityConfig>().Items.Max(row => Math.Max(row.PetRequired, row.EggRequired))
        - 1;

    private PetMergeRequiredControl MainPlace() =>
        new PetMergeRequiredControl(PlaceSize, IconIds.Paw).As(out _petMergedControl);

    private Widget ResultPlace() =>
        Kit.Stack(
            Kit.Glow(420),
            new PetMergeRequiredControl(PlaceSize, IconIds.Question).As(out _petResultMergeControl),
            Kit.Sparkles(320)
        );
}
