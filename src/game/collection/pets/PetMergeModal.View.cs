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

    protected override Widget BuildView()
    {
        new PetMergeRequiredControl(PlaceSize, IconIds.Paw).As(out _petMergedControl);
        new PetMergeRequiredControl(PlaceSize, IconIds.Question).As(out _petResultMergeControl);
        _result = Kit.Stack(Kit.Glow(420), _petResultMergeControl, Kit.Sparkles(320));
        _companionSlots = Kit.Row(CompanionGap);
        return Kit.WidePage(
            "merge",
            Tone.Plum,
            out _closeButton,
            new Widget(Kit.PageHeaderName).Tall(HomeHeaderControl.BarHeight).As(out _headerContainer),
            Kit.Beside(
                Kit.Banner(Tone.Plum, Kit.ByWidth(Places)).AtLeast(height: 490),
                Kit.Heading(size: 40).Lines(2).Named("required").As(out _requiredText),
                new ItemGrid(ControlIds.PetMerge, "nothing_to_merge", IconIds.Paw).As(out _grid),
                Kit.Button("merge", size: ButtonSize.Large, icon: IconIds.Swap).Named("confirm").As(out _mergeButton)
            )
        );
    }

    private Widget _result = null!;

    // The companions' row keeps the width of the most that any merge asks for across a wide page, so that the places
    // keep their size as a main pet is chosen. The companions it holds are made again at the size of the new shape.
    private Widget Places(bool wide)
    {
        _companionSize = wide ? 190 : 150;
        (_companionSlots.Margin, _companionSlots.MinSize) = wide
            ? (default, new Vector2(MostCompanions * (_companionSize + CompanionGap) - CompanionGap, _companionSize))
            : (new Edges(Top: 12), Vector2.Zero);
        ShowCompanions();

        // The column grows the places it holds; a row holds them at their own size.
        _petMergedControl.Scale = _result.Scale = _companionSlots.Scale = 1;
        return wide
            ? new PetMergeColumn(
                _petMergedControl,
                _companionSlots,
                Kit.Icon(IconIds.ArrowDown, 90).Moving(IdleMotion.Pulse),
                _result
            )
            : Kit.Column(
                12,
                Kit.Row(40, _petMergedControl, Kit.Icon(IconIds.ArrowRight, 110).Moving(IdleMotion.Pulse), _result),
                _companionSlots
            );
    }

    private static int MostCompanions =>
        DataConfigManager.Instance.Load<PetRarityConfig>().Items.Max(row => Math.Max(row.PetRequired, row.EggRequired))
        - 1;
}
