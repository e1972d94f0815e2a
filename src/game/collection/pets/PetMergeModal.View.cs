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

    protected override Widget BuildView() =>
        Kit.Page(
            "merge",
            Tone.Plum,
            out _closeButton,
            new Widget().Tall(HomeHeaderControl.BarHeight).As(out _headerContainer),
            Kit.Beside(
                Kit.Banner(
                        Tone.Plum,
                        Kit.Row(
                            40,
                            new PetMergeRequiredControl(230, IconIds.Paw).As(out _petMergedControl),
                            Kit.Icon(IconIds.ArrowRight, 110).Moving(IdleMotion.Pulse),
                            Kit.Stack(
                                Kit.Glow(420),
                                new PetMergeRequiredControl(230, IconIds.Question).As(out _petResultMergeControl),
                                Kit.Sparkles(320)
                            )
                        ),
                        Kit.Row(20).Margined(new Edges(Top: 12)).As(out _companionSlots)
                    )
                    .AtLeast(height: 490),
                Kit.Heading(size: 40).Lines(2).Named("required").As(out _requiredText),
                new ItemGrid(ControlIds.PetMerge, "nothing_to_merge", IconIds.Paw).As(out _grid),
                Kit.Button("merge", size: ButtonSize.Large, icon: IconIds.Swap).Named("confirm").As(out _mergeButton)
            )
        );
}
