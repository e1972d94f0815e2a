namespace Runtime.UI;

public sealed partial class HomeInvestorItemControl
{
    private Image _coinImage = null!;
    private Label _rewardText = null!;
    private ProgressBar _slider = null!;
    private CommonAdsButton _clickButton = null!;

    protected override Widget BuildView() =>
        Kit.Row(
                14,
                Kit.Icon(HomeIcons.Investor, 150).Moving(IdleMotion.Bob).Pinned(Anchor.Left, 66, -22),
                Kit.Column(
                        2,
                        Kit.Row(
                            6,
                            Kit.Icon(52).As(out _coinImage),
                            Kit.Heading(size: 42).Named("amount").As(out _rewardText)
                        ),
                        Kit.ProgressBar(Tone.Orange, 32).Named("time").As(out _slider)
                    )
                    .Wide(230),
                Kit.AdsButton("claim", ButtonSize.Small).AtMost(230).As(out _clickButton)
            )
            .Named("investor")
            .On(Skin.Button(Tone.Cream, radius: 36, lip: 8))
            .Padded(new Edges(132, 8, 14, 16))
            .Blocking();
}
