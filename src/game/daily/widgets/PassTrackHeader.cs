/*
 * Heads one track of a pass with its icon and name, and below them either a buy button or an
 * active mark. Sell gives the button its product, and SetOwned chooses which of the two shows.
 */
namespace Runtime.Daily;

/// <summary>The name over a column of a pass, with the button that buys the track until it is owned.</summary>
public sealed class PassTrackHeader : Widget
{
    private readonly PriceButton _buyButton;
    private readonly Widget _activeMark;

    public PassTrackHeader(string track, Tone tone, string icon)
    {
        // Starts hidden until SetOwned turns it on. It shares a stack of fixed height with the
        // mark, so buying the track does not resize the header.
        _buyButton = Kit.PriceButton(MoneyType.None, size: ButtonSize.Small).Shining().Hidden();
        _activeMark = Kit.Row(8, Kit.Icon(IconIds.Check, 52), Kit.Text(TextStyles.On(tone, 36), LocalizeKeys.Active));
        this.Named($"track-{track}")
            .On(Skin.Banner(tone))
            .Padded(new Edges(16, 12, 16, 24))
            .Grown()
            .With(
                Kit.Column(
                        4,
                        Kit.Row(8, Kit.Icon(icon, 56), Kit.Text(TextStyles.On(tone, 42), $"pass_track_{track}")),
                        Kit.Stack(_activeMark.Named("active"), _buyButton).Tall(88)
                    )
                    .Stretched()
            );
    }

    public void Sell(IAPProductId product, Action onBought) => _buyButton.Sell(product.Row(), onBought);

    public void SetOwned(bool isOwned) => (_activeMark.IsActive, _buyButton.IsActive) = (isOwned, !isOwned);
}
