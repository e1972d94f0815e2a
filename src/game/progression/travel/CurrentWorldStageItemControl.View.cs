/*
 * Lays out the stage control from top to bottom: postcard, dishes, progress with its reward, the
 * destination handed to the constructor, and the buttons for leaving. BuildView makes the widgets
 * for all cases at once and keeps them in fields. Initialize and UpdateButtons then fill them and
 * switch them on or off, so a widget added here for one case only needs its switch there.
 */
namespace Runtime.Progression;

public sealed partial class CurrentWorldStageItemControl
{
    private Image _stageImage = null!;
    private Label _stageNameText = null!;
    /// <summary>
    /// Built empty; Initialize adds a tile for each stall it is given, and hides the row if there
    /// are none.
    /// </summary>
    private Widget _foodContainer = null!;
    private ProgressBar _progress = null!;
    /// <summary>
    /// Takes turns with _maxContentContainer: this shows until the stalls are at the top level, and
    /// that one afterwards.
    /// </summary>
    private Label _conditionText = null!;
    private Widget _maxContentContainer = null!;
    /// <summary>
    /// Its words depend on the gold, but it lies in _maxContentContainer and so is seen only once
    /// the stalls are done.
    /// </summary>
    private Label _readyText = null!;
    /// <summary>
    /// Hidden for a stage that gives no boxes.
    /// </summary>
    private Widget _rewardContainer = null!;
    private Label _chestText = null!;
    /// <summary>
    /// This button and _nextWorldButton are not shown together: the last stage of a world hides
    /// this one, and only there can the other appear.
    /// </summary>
    private PriceButton _nextStageButton = null!;
    private CommonButton _nextWorldButton = null!;

    protected override Widget BuildView() =>
        Kit.Column(
            24,
            // The postcard is drawn smaller on a short screen, so that the way on stays in view below.
            new Shrinkable(
                Kit.Stack(
                        Kit.Icon(400).Moving(IdleMotion.Bob).At(Anchor.Top, y: 6).As(out _stageImage),
                        Kit.Outlined(size: 60).AtMost(800).At(Anchor.Bottom, y: -14).As(out _stageNameText)
                    )
                    .On(TravelArt.Postcard)
                    .Tall(460)
            ),
            Kit.Flow(12).As(out _foodContainer),
            Kit.Well(
                Kit.Row(
                    20,
                    Kit.Column(
                            14,
                            Kit.Body().Named("condition").As(out _conditionText),
                            Kit.Row(
                                    12,
                                    Kit.Icon(IconIds.Check, 56),
                                    Kit.Heading(size: 38).Lines(2).AtMost(540).As(out _readyText)
                                )
                                .As(out _maxContentContainer),
                            Kit.ProgressBar(Tone.Orange, 56).Named("progress").As(out _progress)
                        )
                        .Grown(),
                    Kit.Stack(
                            Kit.Glow(220),
                            Kit.Icon(UISpriteKeys.GetGachaIcon(ChestId), 150).Moving(IdleMotion.Wiggle),
                            Kit.Outlined(size: 46).At(Anchor.BottomRight).As(out _chestText)
                        )
                        .Named("chest")
                        .As(out _rewardContainer)
                )
            ),
            destination,
            Kit.PriceButton(MoneyType.Gold, size: ButtonSize.Large)
                .Named("next-stage")
                .OnClick(OnNextStage)
                // From below, so that the glove leaves the next stop's name and the text the finished bar in view.
                .Introducing(TutorialSoftId.UpgradeToNextMap, "tutorial_move_on", PositionType.Bottom)
                .As(out _nextStageButton),
            Kit.Button("current_world_set_sail", size: ButtonSize.Large, icon: IconIds.Ship)
                .Named("next-world")
                .OnClick(OnNextWorld)
                .As(out _nextWorldButton)
        );
}
