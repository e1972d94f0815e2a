namespace Runtime.UI;

public sealed partial class BoostInfoModal
{
    private const float ButtonWidth = 270;

    private Button _closeButton = null!;
    private Label _totalText = null!;
    private Label _adBoostText = null!;
    private ProgressBar _adBoostBar = null!;
    private CommonAdsButton _adBoostButton = null!;
    private PriceButton _boostAllButton = null!;
    private Tag _boostAllActive = null!;
    private Row _timedBoosts = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "boost_info_title",
            out _closeButton,
            Kit.HeroBanner(
                Tone.Orange,
                Kit.Icon(IconIds.Bolt, 220),
                Kit.Outlined("boost_info_total", 42),
                Kit.Outlined(size: 120).Named("total").As(out _totalText),
                Kit.Outlined("boost_info_hint", 32).Lines(2)
            ),
            Kit.ListRow(
                Kit.IconTile(IconIds.Ad, 140, Tone.Plum),
                Kit.Column(
                    10,
                    Kit.Heading(size: 42).AlignedStart().As(out _adBoostText),
                    Kit.ProgressBar(Tone.Plum, 46).Named("ad-time").As(out _adBoostBar)
                ),
                Kit.AdsButton().Named("watch").Wide(ButtonWidth).As(out _adBoostButton)
            ),
            Kit.ListRow(
                Kit.IconTile(HomeIcons.BoostAll, 140, Tone.Blue),
                Kit.Column(
                    2,
                    Kit.Heading("boost_info_forever", 42).AlignedStart(),
                    Kit.Caption("boost_info_forever_hint").AlignedStart()
                ),
                Kit.PriceButton(MoneyType.None).Named("forever").Wide(ButtonWidth).As(out _boostAllButton),
                Kit.Tag(Tone.Green, LocalizeKeys.Active).Named("owned").Wide(ButtonWidth).As(out _boostAllActive)
            ),
            Kit.Row(18).As(out _timedBoosts)
        );
}
