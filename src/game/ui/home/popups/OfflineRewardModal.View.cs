namespace Runtime.UI;

public sealed partial class OfflineRewardModal
{
    private Button _closeButton = null!;
    private CommonButton _collectButton = null!;
    private CommonAdsButton _confirmButton = null!;
    private Image _goldIcon = null!;
    private Label _goldText = null!;
    private Tag _goldBadge = null!;
    private Tag _timeBadge = null!;
    private ProgressBar _slider = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "offline_title",
            out _closeButton,
            PopupParts.Poster(Tone.Navy, Kit.Icon(HomeIcons.Till, 330), "offline_description"),
            PopupParts
                .Amount(out _goldIcon, out _goldText)
                .With(Kit.Tag(Tone.Green).Named("gold-badge").As(out _goldBadge)),
            Kit.Row(
                14,
                Kit.Icon(IconIds.Clock, 72),
                Kit.ProgressBar(Tone.Blue, 60).Named("time").Grown().As(out _slider),
                Kit.Tag(Tone.Green).Named("time-badge").As(out _timeBadge)
            ),
            Kit.Row(
                28,
                Kit.Button("offline_collect").Named("collect").Grown().As(out _collectButton),
                Kit.AdsButton("offline_double").Named("double").Grown(1.2f).Shining().As(out _confirmButton)
            )
        );
}
