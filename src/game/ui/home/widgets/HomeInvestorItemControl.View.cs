namespace Runtime.UI;

// A card as narrow as the side buttons, so that it covers no stall on the stage below it.
public sealed partial class HomeInvestorItemControl
{
    private Image _coinImage = null!;
    private Label _rewardText = null!;
    private ProgressBar _slider = null!;
    private CommonAdsButton _clickButton = null!;

    protected override Widget BuildView() =>
        Kit.Column(
                4,
                Kit.Icon(HomeIcons.Investor, 112).Moving(IdleMotion.Bob).Margined(new Edges(Top: -34)),
                // The amount reaches into the card's side padding, which only its rounded rim needs, so that a
                // number with its letter ("+14.4B") fits beside the coin at full size.
                Kit.Row(
                        2,
                        Kit.Icon(30).As(out _coinImage),
                        Kit.Heading(size: 32).Lines(2).Named("amount").As(out _rewardText)
                    )
                    .Margined(new Edges(-4, 0, -4, 0)),
                // The last seconds are the last call to take the offer: they read as large as the offer does.
                Kit.ProgressBar(Tone.Orange, 26)
                    .Set(bar => bar.Label.FontSize(34))
                    .Named("time")
                    .Stretched(Axes.X)
                    .As(out _slider),
                Kit.AdsButton(size: ButtonSize.Small).Named("claim").Stretched(Axes.X).As(out _clickButton)
            )
            .Named("investor")
            .On(Skin.Button(Tone.Cream, radius: 30, lip: 8))
            .Padded(new Edges(8, 0, 8, 14))
            .Wide(152)
            .Margined(new Edges(Top: 40, Bottom: 24))
            .Blocking();
}
