/*
 * Builds the screen's widget tree and fits it to the window. BuildView and its helpers create each
 * part and store it through As(out ...) in the fields, which the rest of the class then switches
 * and fills. Parts that belong to one state start hidden or are set by UpdateUI, so this code
 * holds no rules of the session. On each layout, ArrangeContent shifts the gauges and button and
 * widens the progress plate before the base class arranges the content.
 */
namespace Runtime.Fishing;

public sealed partial class FishingEventScreen
{
    /// <summary>
    /// A blurred red frame, drawn once on a small square and stretched over the screen. It starts
    /// at zero alpha, and WarnOfTension brings it out.
    /// </summary>
    private static readonly Sprite Vignette = Sprite.Picture(
        100,
        100,
        (canvas, box) =>
        {
            using var paint = Brush.Stroke(Tone.Red.Bottom, 10).CreatePaint();
            using var blur = SkiaSharp.SKMaskFilter.CreateBlur(SkiaSharp.SKBlurStyle.Normal, 4);
            paint.MaskFilter = blur;
            canvas.DrawRect(box, paint);
        }
    );

    /// <summary>
    /// These fields are null until BuildView has run; the null! tells the compiler to trust that it
    /// runs before anything reads them.
    /// </summary>
    private Widget _overlayUI = null!;
    private Widget _testContainer = null!;
    private Widget _dangerGlow = null!;
    private CommonButton _closeButton = null!;
    private CommonButton _cutBaitButton = null!;
    private CommonButton _cutLineButton = null!;
    private HudButton _rewardButton = null!;
    private HudButton _getBaitButton = null!;
    private FishingActionButton _actionButton = null!;
    private FishCastingStatus _castingStatus = null!;
    private CastGauge _castingBar = null!;
    private TensionGauge _tensionBar = null!;
    private DistanceMeter _distanceMeter = null!;
    private ProgressBar _progressBar = null!;
    private Image _currentRodIcon = null!;
    private Image _unlockableIcon = null!;
    private Label _currentMapText = null!;
    private Label _currentRodText = null!;
    private Label _unlockableText = null!;
    private Label _nextTargetText = null!;
    private Label _totalCaughtText = null!;
    private Label _biteText = null!;
    private Label _hintText = null!;
    private Widget _hint = null!;
    private Widget _actions = null!;
    private Widget _progress = null!;

    // The gauges and the button stand over the pier's foot, under the angler; in a landscape window, which leaves the
    // angler less height, they stand to the side of the pier's middle so that the angler stays in view.
    private const float ActionsRise = -120;
    private const float ActionsAside = 330;

    // The plate of the rod's progress: its usual width, the pictures and gaps at its ends, and what it keeps from the
    // screen's sides.
    private const float ProgressWidth = 1000;
    /// <summary>
    /// Tile, spacing and padding are used twice, to build the plate and to add up its width. A gap
    /// or picture added to BuildProgress must be counted in ProgressPlateWidth as well, or the
    /// texts get less room than was reckoned.
    /// </summary>
    private const float ProgressTile = 132;
    private const float ProgressSpacing = 20;
    private const float ProgressPadding = 22;
    private const float ProgressMargin = 56;
    /// <summary>
    /// The gaps between the two labels of the upper and the lower row.
    /// </summary>
    private const float NamesSpacing = 32;
    private const float TotalsSpacing = 16;

    protected override void ArrangeContent(Rect area)
    {
        var canvas = Canvas.Current.Size;
        // A square window counts as upright and gets no shift.
        var aside = canvas.X > canvas.Y ? ActionsAside : 0;
        // Facing sides get opposite amounts, which moves the stack without changing its size. The
        // rise is given again because the new margin replaces all four sides.
        _actions.Margin = new Edges(aside, ActionsRise, -aside, -ActionsRise);
        // Set on each layout, since both the window and the texts may have changed since the last
        // one.
        _progress.Width = ProgressPlateWidth(canvas.X);
        base.ArrangeContent(area);
    }

    // The rod's name and the next unlock's stand side by side over the bar, and the weights under it: the plate is as
    // wide as they need at their own size, from its usual width up to the screen's less its margins, so that in a
    // small window, whose least type is larger, one name never runs into the other.
    private float ProgressPlateWidth(float canvasWidth)
    {
        // The two ends take 2 * (132 + 20 + 22) = 348, so the usual 1000 leaves 652 for the texts.
        // If the names need 700, the plate asks for 1048: a canvas of 1200 allows 1088 and grants
        // it, while one of 1080 would allow 968, which is raised to the usual 1000.
        var names = Across(_currentRodText) + NamesSpacing + Across(_unlockableText);
        var totals = Across(_totalCaughtText) + TotalsSpacing + Across(_nextTargetText);
        var ends = 2 * (ProgressTile + ProgressSpacing + ProgressPadding);
        // The usual width is also the floor of the upper limit, so a narrow canvas does not shrink
        // the plate below it.
        var most = Math.Max(ProgressWidth, canvasWidth - 2 * ProgressMargin);
        return Math.Min(most, Math.Max(ProgressWidth, ends + Math.Max(names, totals)));

        // Measured with unlimited room, so the result is the text's own width and not the one it
        // was last given.
        static float Across(Label text) => text.Measure(float.PositiveInfinity).X;
    }

    /// <summary>
    /// The cast and tension gauges share one stack with the button, which works because UpdateUI
    /// shows the first while casting and the second while reeling. The button itself is not hidden;
    /// it changes its face instead. The hint's label and its plate are kept separately: the label
    /// for its text, the plate to hide the whole while a result is shown.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.Stack(
            new Image(Vignette) { Mode = ImageMode.Stretch }
                .Fill()
                .Faded(0)
                .As(out _dangerGlow),
            BuildOverlay().As(out _overlayUI),
            new DistanceMeter().At(Anchor.Right, -16, -130).Hidden().As(out _distanceMeter),
            new FishCastingStatus().At(Anchor.Top, y: 150).As(out _castingStatus),
            Kit.Outlined("fishing_bite", 120).Pinned(new Anchor(0.5f, 0.36f)).Hidden().As(out _biteText),
            Kit.Stack(
                    new CastGauge().Hidden().As(out _castingBar),
                    new TensionGauge().Hidden().As(out _tensionBar),
                    new FishingActionButton().As(out _actionButton)
                )
                .At(Anchor.Bottom, y: ActionsRise)
                .As(out _actions),
            Kit.Plate(Kit.Outlined(size: 42).Named("hint").As(out _hintText))
                .Padded((36, 8))
                .AtMost(1000)
                .At(Anchor.Bottom, y: -28)
                .As(out _hint),
            CutButton("fishing_cut_bait").As(out _cutBaitButton),
            CutButton("fishing_cut_line").As(out _cutLineButton)
        );

    /// <summary>
    /// Both cut buttons get the same corner. They do not collide, as one is shown while a fish is
    /// hooked and the other while it is reeled in.
    /// </summary>
    private static CommonButton CutButton(string key) =>
        Kit.Button(key, Tone.Red, ButtonSize.Small).AtMost(280).At(Anchor.BottomLeft, 28, -130).Hidden();

    // The pier leaves room beside these, so their captions may run wider than the home screen's.
    private static HudButton Opener(string icon, string key, string modal)
    {
        // The window is asked for by message, so the button needs no more than its id.
        var button = Kit.SideButton(icon, key).OnClick(() => WorldMessenger.Publish(new ShowModalMessage(modal)));
        button.Label.AtMost(212);
        return button;
    }

    private static CommonButton TestButton(string icon, Action action) =>
        Kit.IconButton(icon, Tone.Plum, 88).OnClick(action);

    /// <summary>
    /// All of this goes together with the lobby, because UpdateUI switches the overlay as a whole.
    /// The close button, the openers and the bait count are therefore out of reach during a cast,
    /// and so is the test column, which BaseInitialize also hides outside debug.
    /// </summary>
    private Widget BuildOverlay() =>
        Kit.Stack(
                Kit.Stack(Kit.Text(TextStyles.On(Tone.Wood, 60)).Named("map").As(out _currentMapText))
                    .On(Skin.Signboard)
                    .Padded(new Edges(60, 8, 60, 18))
                    .Sized(620, 120)
                    .At(Anchor.Top, y: 24),
                Kit.CloseButton().At(Anchor.TopRight, -26, 30).As(out _closeButton),
                BuildProgress().At(Anchor.Top, y: 160),
                Kit.Column(
                        56,
                        Opener(IconIds.Gift, "rewards", ModalIds.FishingEventReward).As(out _rewardButton),
                        Opener(FishingIcons.BaitTub, "fishing_get_bait", ModalIds.FishingEventGetBait)
                            .As(out _getBaitButton)
                    )
                    .At(Anchor.TopRight, -56, 400),
                Kit.Column(
                        16,
                        TestButton(IconIds.Trophy, RegisterDebugCatch),
                        TestButton(IconIds.Plus, AddDebugBait),
                        TestButton(IconIds.Refresh, ResetProgress)
                    )
                    .At(Anchor.TopLeft, 40, 400)
                    .As(out _testContainer),
                new MoneyDisplayControl(MoneyType.FishingBait, width: 260, hasBonusButton: false).At(
                    Anchor.BottomLeft,
                    70,
                    -172
                )
            )
            .Fill();

    /// <summary>
    /// The labels of a row grow to share its room, one set to the start and the other to the end.
    /// The width given here is a first value, which ArrangeContent replaces on layout.
    /// </summary>
    private Widget BuildProgress() =>
        Kit.Row(
                ProgressSpacing,
                Kit.IconTile(out _currentRodIcon, ProgressTile, Tone.Blue),
                Kit.Column(
                        4,
                        Kit.Row(
                            NamesSpacing,
                            Kit.Outlined(size: 34).AlignedStart().Named("rod").Grown().As(out _currentRodText),
                            Kit.Outlined(size: 34)
                                .AlignedEnd()
                                .Colored(UiColors.PaleGold)
                                .Named("unlockable")
                                .Grown()
                                .As(out _unlockableText)
                        ),
                        Kit.ProgressBar(Tone.Orange, 40).As(out _progressBar),
                        Kit.Row(
                            TotalsSpacing,
                            Kit.Outlined(size: 42).AlignedStart().Named("total").Grown().As(out _totalCaughtText),
                            Kit.Outlined(size: 34)
                                .AlignedEnd()
                                .Colored(UiColors.PaleGold)
                                .Named("target")
                                .Grown()
                                .As(out _nextTargetText)
                        )
                    )
                    .Grown(),
                Kit.IconTile(out _unlockableIcon, ProgressTile, Tone.Orange)
            )
            .On(Skin.Plate(UiColors.Night, radius: 44, alpha: 215))
            .Padded((ProgressPadding, 14))
            .Wide(ProgressWidth)
            .As<Widget>(out _progress);
}
