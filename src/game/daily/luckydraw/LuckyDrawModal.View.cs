namespace Runtime.Daily;

public sealed partial class LuckyDrawModal
{
    private const int LightCount = 20;
    private const float RimSize = 940;
    private const float FaceSize = 800;
    private const float ColumnWidth = 1000;

    // How far the wheel's stand reaches below the rim.
    private const float StandBelow = 290;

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

    // In a landscape window the wheel stands on a show's stage that reaches every edge; on a phone, over the dimmed
    // home screen. Its bunting keeps clear of a close button in its corner.
    private readonly RevealBackdrop? _stage = Page.IsWide
        ? new RevealBackdrop { ClearsCorners = WheelStage.HasRoomForFlanks }
        : null;

    protected override Axes BodyStretch => Axes.Both;

    // Across a window wider than 2:1 the title stands alone before the wheel, and the close button in the stage's
    // corner, as on every page.
    protected override Widget BuildView()
    {
        var flanks = WheelStage.HasRoomForFlanks;
        var close = Kit.CloseButton().As(out _closeButton);
        var ribbon = Kit.Ribbon(Tone.Red, "lucky_draw").Wide(760);
        Widget[] corner = flanks ? [close.At(Anchor.TopRight, -26, 30)] : [];
        return Kit.Stack([
            _stage ?? new Widget().On(Skin.Dusk(190)).Margined(-300).Fill(),
            Kit.Stack().Sized(930, HomeHeaderControl.BarHeight).At(Anchor.Top, y: 28).As(out _header),
            new PhoneStage()
                .With(
                    new WheelStage(
                        ColumnWidth,
                        flanks
                            ? ribbon.Blocking()
                            : Kit.Stack(ribbon, close.At(Anchor.TopRight, y: 10)).Wide(ColumnWidth).Blocking(),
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
                            .Blocking(),
                        flanks
                    ).Stretched()
                )
                .Fill(),
            .. corner,
            Kit.Confetti().Pinned(Anchor.Center).As(out _confetti),
            new Widget("mask").Fill().Blocking().Hidden().As(out _clickMask),
        ]);
    }

    private static LuckyDrawLightItemControl LightOnRim(int index)
    {
        const float Radius = (RimSize + FaceSize) / 4 - 3;
        var (sin, cos) = float.SinCosPi(2f * index / LightCount);
        return new LuckyDrawLightItemControl().Pinned(Anchor.Center, Radius * sin, -Radius * cos);
    }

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
