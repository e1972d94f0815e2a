/*
 * Builds the favourite-food dialog once, with the widgets of all its phases in it, and stores
 * those that change in fields. Show later switches them, leaving one of the four large buttons
 * active in each phase. The click handlers and the timer's updates work on the same fields.
 */
namespace Runtime.Progression;

public sealed partial class ActiveSkillsModal
{
    /// <summary>
    /// These fields are filled by the out arguments while BuildView runs, so nothing may use them
    /// earlier.
    /// </summary>
    private Button _closeButton = null!;
    private Widget _rays = null!;
    private Button _selectIconButton = null!;
    private Image _foodIcon = null!;
    private Label _foodNameText = null!;
    private Pill _limitTime = null!;
    private ProgressBar _timeBar = null!;
    private CommonButton _selectButton = null!;
    private CommonButton _startButton = null!;
    private CommonButton _stopButton = null!;
    private CommonButton _delayButton = null!;

    /// <summary>
    /// The resting button is made non-interactable here and has no click handler. Show only toggles
    /// its visibility, so it serves as a label for the phase.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.Dialog(
                "skill_title",
                out _closeButton,
                BuildShowcase(),
                Kit.Body("skill_description").FontSize(38),
                Kit.ProgressBar(height: 60).Named("time").As(out _timeBar),
                Kit.Button("skill_select", Tone.Blue, ButtonSize.Large)
                    .Named("select")
                    .OnClick(OnSelect)
                    .As(out _selectButton),
                Kit.Button("skill_start", size: ButtonSize.Large)
                    .Named("start")
                    .Shining()
                    .OnClick(OnStart)
                    .As(out _startButton),
                Kit.Button("skill_stop", Tone.Red, ButtonSize.Large).Named("stop").OnClick(OnStop).As(out _stopButton),
                Kit.Button("skill_resting", size: ButtonSize.Large)
                    .Named("resting")
                    .Set(button => button.IsInteractable = false)
                    .As(out _delayButton)
            )
            .Themed(Tone.Pink, Tone.Red);

    /// <summary>
    /// The dish opens the picker just as the select button does. It stays usable in the Picked
    /// phase, when that button is hidden, so it is the way to change a choice before starting. The
    /// rays field holds the whole clipped stack, so switching it off hides the sunburst with it.
    /// </summary>
    private Widget BuildShowcase() =>
        Kit.Stack(
                Kit.Stack(Kit.Sunburst(1000, Rgb.White).Faded(0.6f)).Clipped().Fill().Margined(14).As(out _rays),
                Admirer("art/guest_kid", Anchor.Left, x: 140),
                Admirer("art/guest_captain", Anchor.Right, x: -140),
                Kit.Tappable(
                        "dish",
                        Kit.Stack(Kit.Icon(230).Moving(IdleMotion.Bob).As(out _foodIcon))
                            .On(Skin.Button(Tone.Cream, radius: 160))
                            .Sized(320, 330)
                    )
                    .At(Anchor.Top, y: 56)
                    .OnClick(OnSelect)
                    .As(out _selectIconButton),
                Kit.TimerPill().At(Anchor.TopRight, -20, 20).As(out _limitTime),
                Kit.Outlined(size: 48).Named("food").AtMost(800).At(Anchor.Bottom, y: -36).As(out _foodNameText)
            )
            .On(Skin.Banner(Tone.Pink))
            .Tall(510);

    /// <summary>
    /// The sign of x mirrors the two guests: 140 on the left and -140 on the right both move
    /// inward. The heart shifts by 0.4 of it, to 56 or -56, and so leans toward the dish from
    /// either side.
    /// </summary>
    private static Widget Admirer(string guest, Anchor side, float x) =>
        Kit.Stack(
                new Image(Portraits.Of(guest)).Sized(180),
                Kit.Icon(IconIds.Heart, 76).Moving(IdleMotion.Pulse).Pinned(Anchor.Top, x * 0.4f, -20)
            )
            .Pinned(side, x, 20);
}
