/*
 * Builds the dialog's widgets once and keeps them in fields that the rest of the class writes to.
 * Pets and eggs share one tree: ShowKind switches between the profit line and the egg note, and
 * UpdateUI picks the buttons. A widget that suits only one state therefore needs a visibility rule
 * there. LayOut adjusts the showcase to the window's height.
 */
namespace Runtime.Collection;

public sealed partial class PetInfoModal
{
    /// <summary>
    /// BuildView creates the preview at this height, and LayOut returns to it whenever the canvas
    /// is not short.
    /// </summary>
    private const float ShowcaseHeight = 420;
    private const float ShortShowcaseHeight = 300;

    /// <summary>
    /// BuildView adds this to the finished dialog, and OnUpgrade plays it from the preview's
    /// centre.
    /// </summary>
    private readonly ParticleBurst _confetti = Kit.Confetti();
    private Label _nameText = null!;
    private Button _closeButton = null!;
    private Showcase _showcase = null!;
    private ModelView _preview = null!;
    private Row _mainStat = null!;
    private Label _mainStatText = null!;
    private Column _abilities = null!;
    private Row _eggNote = null!;
    private Label _eggDescriptionText = null!;
    private CommonButton _eggInfoButton = null!;
    /// <summary>
    /// Holds feeding and buttons together, so that a preview of a pet that is not owned hides both
    /// at once; Manage, which gives them their listeners, does not run then.
    /// </summary>
    private Column _care = null!;
    private Column _feeding = null!;
    private Label _sliderTitleText = null!;
    private Pill _petFood = null!;
    private ProgressBar _upgradeSlider = null!;
    private CommonButton _feedButton = null!;
    /// <summary>
    /// Takes the presses on the feed button and calls OnAddExp; _feedButton itself only has its
    /// visibility and interactability set.
    /// </summary>
    private PressedButton _addExpButton = null!;
    private CommonButton _maxFeedButton = null!;
    private CommonButton _upgradeButton = null!;
    private CommonButton _hatchButton = null!;
    private CommonButton _equipButton = null!;
    private CommonButton _unequipButton = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
                out _nameText,
                out _closeButton,
                new Showcase(PetPreview.Create(ShowcaseHeight).Turnable().As(out _preview), ShowcaseHeight).As(
                    out _showcase
                ),
                Showcase.ProfitLine(out _mainStatText).As(out _mainStat),
                Kit.Well().Named("buffs").As(out _abilities),
                Kit.Row(
                        20,
                        Kit.Heading(size: 38).Lines(2).Grown().As(out _eggDescriptionText),
                        Kit.InfoButton(80).As(out _eggInfoButton)
                    )
                    .On(Skin.Card())
                    .Padded((28, 20))
                    .As(out _eggNote),
                Kit.Column(24, BuildFeeding(), BuildButtons()).As(out _care)
            )
            .With(_confetti);

    // A short window's showcase is lower, so that the buttons under a long list of bonuses stay on the screen.
    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        var height = canvas.IsShort ? ShortShowcaseHeight : ShowcaseHeight;
        // The width is derived from the height to keep the preview's proportions, and the showcase
        // around it must get the same height.
        _preview.Sized(height * PetPreview.Aspect, height);
        _showcase.Heighten(height);
    }

    /// <summary>
    /// A column of its own, so that UpdateUI can hide the title, the food and the bar together at
    /// the top level.
    /// </summary>
    private Column BuildFeeding() =>
        Kit.Column(
                12,
                Kit.Row(
                    16,
                    Kit.Heading(size: 38).AlignedStart().Grown().As(out _sliderTitleText),
                    Kit.Pill(MoneyType.PetFood).As(out _petFood)
                ),
                Kit.ProgressBar(Tone.Orange, height: 56).Named("exp").As(out _upgradeSlider)
            )
            .As(out _feeding);

    /// <summary>
    /// The buttons share one row, but UpdateUI shows only those that fit the state. Below a full
    /// bar these are feed, feed_max and either equip or unequip; at a full bar, just upgrade or
    /// hatch; at the top level, just equip or unequip.
    /// </summary>
    private Row BuildButtons() =>
        Kit.Row(
                16,
                Kit.Button("feed", Tone.Orange, icon: UISpriteKeys.GetSpriteMoney(MoneyType.PetFood))
                    .Wide(280)
                    .Holdable(out _addExpButton)
                    .As(out _feedButton),
                Kit.Button("feed_max", Tone.Orange).Wide(280).As(out _maxFeedButton),
                Kit.Button("equip").Wide(280).Introducing(TutorialSoftId.IntroduceEquipPet).As(out _equipButton),
                Kit.Button("unequip", Tone.Red).Wide(280).As(out _unequipButton),
                Kit.Button("upgrade", size: ButtonSize.Large, icon: IconIds.Upgrade).Shining().As(out _upgradeButton),
                Kit.Button("hatch", size: ButtonSize.Large, icon: IconIds.Sparkle).Shining().As(out _hatchButton)
            )
            .Tall(150);
}
