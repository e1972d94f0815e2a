namespace Runtime.UI;

public sealed partial class OfflineRewardModal
{
    private CommonButton _collectButton = null!;
    private CommonAdsButton _confirmButton = null!;
    private Image _goldIcon = null!;
    private Label _goldText = null!;
    private Tag _goldBadge = null!;
    private Tag _timeBadge = null!;
    private ProgressBar _slider = null!;

    /// <summary>
    /// On a phone the till, the sum and the buttons stand one under another. Across a landscape window the till's
    /// poster stands beside the sum and the buttons, drawn larger, in the light of the earnings it pours out.
    /// </summary>
    protected override Widget BuildView()
    {
        var till = Kit.Icon(HomeIcons.Till, 330);
        var poster = PopupParts.Poster(Tone.Navy, till, "offline_description");
        var amount = PopupParts
            .Amount(out _goldIcon, out _goldText)
            .With(Kit.Tag(Tone.Green).Named("gold-badge").As(out _goldBadge));
        var time = Kit.Row(
            14,
            Kit.Icon(IconIds.Clock, 72),
            Kit.ProgressBar(Tone.Blue, 60).Named("time").Grown().As(out _slider),
            Kit.Tag(Tone.Green).Named("time-badge").As(out _timeBadge)
        );
        var buttons = Kit.Row(
            28,
            Kit.Button("offline_collect").Named("collect").Grown().As(out _collectButton),
            Kit.AdsButton("offline_double").Named("double").Grown(1.2f).Shining().As(out _confirmButton)
        );
        return PopupParts.PosterPopup(
            "offline_title",
            poster,
            UiColors.PaleGold,
            PayAndClose,
            (till, 330, 400),
            amount,
            time,
            buttons
        );
    }
}
