/*
 * Builds the boost window's widgets and keeps the ones the modal's logic later fills. The rows,
 * the total and the hint are made once, then the callback given to PopupParts.ByRoom arranges them
 * in one of two frames, by whether there is wide room. Prices, times and multipliers are not
 * written here: BaseInitialize and the update methods do that.
 */
namespace Runtime.UI;

public sealed partial class BoostInfoModal
{
    /// <summary>
    /// Shared by both buttons and the owned tag, so the row keeps its measure when the tag takes
    /// the button's place.
    /// </summary>
    private const float ButtonWidth = 270;

    private Button _closeButton = null!;
    private Label _totalText = null!;
    private Label _adBoostText = null!;
    private ProgressBar _adBoostBar = null!;
    private CommonAdsButton _adBoostButton = null!;
    private PriceButton _boostAllButton = null!;
    private Tag _boostAllActive = null!;
    private Row _timedBoosts = null!;

    /// <summary>
    /// On a phone the total stands over the boosts that make it. Across a landscape window it is a poster beside them,
    /// in rays of the boosts' own orange.
    /// </summary>
    protected override Widget BuildView()
    {
        var adBoost = Kit.ListRow(
            Kit.IconTile(IconIds.Ad, 140, Tone.Plum),
            Kit.Column(
                10,
                Kit.Heading(size: 42).AlignedStart().As(out _adBoostText),
                Kit.ProgressBar(Tone.Plum, 46).Named("ad-time").As(out _adBoostBar)
            ),
            Kit.AdsButton().Named("watch").Wide(ButtonWidth).As(out _adBoostButton)
        );
        // The price button and the tag both sit at the end of this row, and UpdateUIBoostAllProfit
        // shows exactly one of them.
        var boostAll = Kit.ListRow(
            Kit.IconTile(HomeIcons.BoostAll, 140, Tone.Blue),
            Kit.Column(
                2,
                Kit.Heading("boost_info_forever", 42).AlignedStart(),
                Kit.Caption("boost_info_forever_hint").AlignedStart()
            ),
            Kit.PriceButton(MoneyType.None).Named("forever").Wide(ButtonWidth).As(out _boostAllButton),
            Kit.Tag(Tone.Green, LocalizeKeys.Active).Named("owned").Wide(ButtonWidth).As(out _boostAllActive)
        );
        // Starts empty: BaseInitialize adds one card for each configured boost.
        var timedBoosts = Kit.Row(18).As(out _timedBoosts);
        var total = Kit.Outlined(size: 120).Named("total").As(out _totalText);
        var hint = Kit.Outlined("boost_info_hint", 32).Lines(2);
        return PopupParts.ByRoom(wide =>
        {
            // The same label serves both frames, so its size is set for either case and not only
            // for the wide one.
            total.FontSize(wide ? 160 : 120);
            var frame = wide
                ? PopupParts.Panes(
                    "boost_info_title",
                    out _closeButton,
                    Poster(total, hint),
                    Kit.Column(18, adBoost, boostAll, timedBoosts),
                    Tone.Orange.Top
                )
                : Kit.Dialog(
                    "boost_info_title",
                    out _closeButton,
                    Kit.HeroBanner(
                        Tone.Orange,
                        Kit.Icon(IconIds.Bolt, 220),
                        Kit.Outlined("boost_info_total", 42),
                        total,
                        hint
                    ),
                    adBoost,
                    boostAll,
                    timedBoosts
                );
            // Either branch assigns the button through its out argument, so the listener can only
            // be attached after the frame is made.
            _closeButton.SetClickListener(Close);
            return frame;
        });
    }

    /// <summary>
    /// Takes the total made in BuildView instead of making its own, so _totalText is still the
    /// label on show.
    /// </summary>
    private static Widget Poster(Label total, Label hint) =>
        Kit.Banner(
                Tone.Orange,
                Kit.Stack(
                    Kit.Glow(420, UiColors.PaleGold).Faded(0.7f),
                    Kit.Icon(IconIds.Bolt, 260).Moving(IdleMotion.Bob),
                    Kit.Sparkles(380)
                ),
                Kit.Outlined("boost_info_total", 48),
                total,
                hint
            )
            .Stretched();
}
