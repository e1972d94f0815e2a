/*
 * Builds the lucky draw's wheel page and fits it to the window. BuildView makes the widget tree
 * and keeps in fields the parts that are needed later; LayOut then picks the backdrop and the home
 * of the close button for the canvas, and relies on those fields being filled. BuildWheel nests
 * the face and the slots in one widget, so that they turn together, with the bulbs, hub and
 * pointer outside it.
 */
namespace Runtime.Daily;

public sealed partial class LuckyDrawModal
{
    private const int LightCount = 20;
    private const float RimSize = 940;
    private const float FaceSize = 800;
    private const float ColumnWidth = 1000;

    // How far the wheel's stand reaches below the rim.
    private const float StandBelow = 290;

    /// <summary>
    /// One slot for each wedge of the face picture. A slot fills the whole face and is turned by
    /// SlotDegrees more than the one before, so slot 0 stays upright and the rest go round from it.
    /// </summary>
    private readonly LuckyDrawSlotItemControl[] _slotItems =
    [
        .. Enumerable
            .Range(0, WheelArt.Wedges)
            .Select(i => new LuckyDrawSlotItemControl().Named($"slot-{i}").Turned(-i * SlotDegrees).Fill()),
    ];

    private readonly LuckyDrawLightItemControl[] _lightItems = [.. Enumerable.Range(0, LightCount).Select(LightOnRim)];
    private Widget _header = null!;
    private Widget _wheel = null!;
    private Widget _indicator = null!;
    private ParticleBurst _confetti = null!;
    private CommonButton _closeButton = null!;
    private CommonButton _freeButton = null!;
    private CommonAdsButton _adsButton = null!;
    private Pill _timer = null!;
    private Widget _clickMask = null!;

    private readonly RevealBackdrop _stage = new();
    private Widget _dusk = null!;
    private Widget _title = null!;
    private Widget _body = null!;

    /// <summary>
    /// The view takes the whole window, because the backdrop, the mask and, in very wide windows,
    /// the close button reach out to its edges.
    /// </summary>
    protected override Axes BodyStretch => Axes.Both;

    protected override Widget BuildView()
    {
        var close = Kit.CloseButton().As(out _closeButton);
        var ribbon = Kit.Ribbon(Tone.Red, "lucky_draw").Wide(760);
        // Children are listed from back to front: the mask comes last, so that once shown it lies
        // over the buttons and blocks taps. The free and ads buttons share one stack and therefore
        // one place.
        return Kit.Stack(
                _stage,
                new Widget().On(Skin.Dusk(190)).Margined(-300).Fill().As(out _dusk),
                Kit.Stack().Sized(930, HomeHeaderControl.BarHeight).At(Anchor.Top, y: 28).As(out _header),
                new PhoneStage()
                    .With(
                        new WheelStage(
                            ColumnWidth,
                            Kit.Stack(ribbon, close).Blocking().As(out _title),
                            BuildWheel().Blocking(),
                            StandBelow,
                            Kit.Column(
                                    36,
                                    Kit.Stack(
                                            Kit.Button("free_spin", size: ButtonSize.Large)
                                                .Wide(540)
                                                .Shining()
                                                .As(out _freeButton),
                                            Kit.AdsButton(size: ButtonSize.Large).Wide(540).As(out _adsButton)
                                        )
                                        .Margined(new Edges(Top: 70)),
                                    Kit.Stack(Kit.TimerPill().As(out _timer)).Tall(60)
                                )
                                .Blocking()
                        ).Stretched()
                    )
                    .Fill(),
                Kit.Confetti().Pinned(Anchor.Center).As(out _confetti),
                new Widget("mask").Fill().Blocking().Hidden().As(out _clickMask)
            )
            .As(out _body);
    }

    // In a landscape window the wheel stands on a show's stage that reaches every edge; on a phone, over the dimmed
    // home screen. Across a window wider than 2:1 the title stands alone before the wheel, and the close button in the
    // stage's corner, as on every page, where the bunting keeps clear of it; elsewhere the button is on the title.
    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        var flanks = WheelStage.HasRoomForFlanks;
        (_stage.IsActive, _dusk.IsActive, _stage.ClearsCorners) = (Page.IsWide, !Page.IsWide, flanks);
        _title.Width = flanks ? null : ColumnWidth;
        var home = flanks ? _body : _title;
        if (_closeButton.Parent != home)
        {
            // The button needs its index set after it joins a new parent. In the body it takes the
            // place of the confetti, which keeps it beneath both the confetti and the click mask;
            // on the title, index 1 puts it just after the ribbon.
            home.Add(_closeButton);
            _closeButton.SiblingIndex = flanks ? _confetti.SiblingIndex : 1;
        }

        _closeButton.At(Anchor.TopRight, flanks ? -26 : 0, flanks ? 30 : 10);
    }

    private static LuckyDrawLightItemControl LightOnRim(int index)
    {
        // Halfway between the radii of the rim and the face, 470 and 400, is 435; less 3, the
        // bulbs sit at 432.
        const float Radius = (RimSize + FaceSize) / 4 - 3;
        // Angles start at the top and go clockwise: with 20 bulbs, index 0 lands at (0, -432) and
        // index 5, a quarter turn on, at (432, 0).
        var (sin, cos) = float.SinCosPi(2f * index / LightCount);
        return new LuckyDrawLightItemControl().Pinned(Anchor.Center, Radius * sin, -Radius * cos);
    }

    /// <summary>
    /// The stand's centre lies 100 below the rim's bottom edge and half its height adds 190, which
    /// gives the 290 of StandBelow, so these numbers have to change together.
    /// </summary>
    private Widget BuildWheel() =>
        Kit.Stack([
                Kit.Sunburst(1900, Tone.Pink.Top).Faded(0.8f).Pinned(Anchor.Center, y: 50),
                new Image(WheelArt.Stand).Sized(760, 380).Pinned(Anchor.Bottom, y: 100),
                new Image(WheelArt.Rim).Sized(RimSize),
                Kit.Stack([new Image(WheelArt.Face).Fill(), .. _slotItems])
                    .Named("wheel")
                    .Sized(FaceSize)
                    .As(out _wheel),
                .. _lightItems,
                Kit.Stack(Kit.Icon(IconIds.Star, 116).Moving(IdleMotion.Pulse))
                    .On(Skin.Button(Tone.Red, radius: 100))
                    .Padded(new Edges(Bottom: 12))
                    .Sized(184, 192),
                new Image(WheelArt.Pointer) { Pivot = new Anchor(0.5f, 0.3f) }
                    .Named("pointer")
                    .Sized(110, 143)
                    .Pinned(Anchor.Top, y: 38)
                    .As(out _indicator),
            ])
            .Sized(RimSize);
}
