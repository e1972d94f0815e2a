/*
 * Builds the merchant window's widgets: a banner with the coin balance and timer, beside the stock
 * and the offer to reset it. BuildView assigns the fields through its out and As calls, so they
 * are null until it has run, and the class's other members may use them only after that.
 */
namespace Runtime.Events;

public sealed partial class MerchantEventModal
{
    private Button _closeButton = null!;
    private Pill _timer = null!;
    /// <summary>
    /// The shelves are the flow inside the stock's scroll view: cards belong in the first, while
    /// the scroll position belongs to the second.
    /// </summary>
    private Flow _shelves = null!;
    private ScrollView _stock = null!;
    private Label _resetsText = null!;
    private CommonAdsButton _adsButton = null!;
    /// <summary>
    /// StockAndReroll is handed the reset offer in two forms, a row and an upright banner. Each has
    /// its own text and button, so a change to one pair has to be made to the other too.
    /// </summary>
    private Label _paneResetsText = null!;
    private CommonAdsButton _paneAdsButton = null!;

    // Beside the banner the offer of other gear reads along a line under the stock, and needs this much for its words
    // in a small window, whose type keeps to a least size: a 4:3 page narrows the banner for it.
    private const float LeastStockWidth = 1060;

    /// <summary>
    /// The stock's pane enlarges its cards up to twice on a wide page, as far as they all still
    /// fit: in a pane 1000 by 900, a zoom of 1.5 needs them to take at most 600 of height when laid
    /// out about 667 wide. An upright banner changes form by its own room, standing its art under
    /// its words once the height passes 0.8 of the width, as above 480 at a width of 600.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.WidePage(
            "merchant_event",
            Tone.Plum,
            out _closeButton,
            new SideBySide(
                24,
                new UprightBanner(
                    Tone.Plum,
                    Kit.Icon(HomeIcons.Merchant, 260),
                    Kit.Text(TextStyles.On(Tone.Plum, 40), "merchant_event_hint").Lines(2),
                    Kit.Row(
                        20,
                        new MoneyDisplayControl(MoneyType.MerchantCoin, hasBonusButton: false),
                        Kit.InfoButton(76).OnClick(ClickInfo)
                    ),
                    Kit.TimerPill().Hugging().As(out _timer)
                ),
                Kit.Column(
                        24,
                        new StockAndReroll(
                            new FilledPane(Kit.Scroll(Kit.Flow(18).As(out _shelves)).As(out _stock), mostZoom: 2),
                            Kit.ListRow(
                                Kit.IconTile(IconIds.Refresh, 120, Tone.Plum),
                                Kit.Column(
                                    2,
                                    Kit.Heading("merchant_event_reset_hint", 40).AlignedStart(),
                                    Kit.Caption().Named("resets").AlignedStart().As(out _resetsText)
                                ),
                                Kit.AdsButton("merchant_event_reset").As(out _adsButton)
                            ),
                            new UprightBanner(
                                Tone.Plum,
                                Kit.IconTile(IconIds.Refresh, 200, Tone.Plum),
                                Kit.Text(TextStyles.On(Tone.Plum, 44), "merchant_event_reset_hint").Lines(2),
                                Kit.Text(TextStyles.On(Tone.Plum, 32)).Named("resets").As(out _paneResetsText),
                                Kit.AdsButton("merchant_event_reset").Hugging().As(out _paneAdsButton)
                            )
                        )
                    )
                    .Justified(0),
                LeastStockWidth
            )
            {
                LeastLeadWidth = Page.LeastPosterWidth,
            }.Grown()
        );
}
