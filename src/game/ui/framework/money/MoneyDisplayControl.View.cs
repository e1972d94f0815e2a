namespace Runtime.UI;

public partial class MoneyDisplayControl
{
    private const float IconSize = 100;

    // What the amount keeps clear on each side, of the icon and of the plus button.
    private const float Gap = 10;

    // The icon caps the pill's left end, half of it out beyond the pill: the pill keeps room for that half, and a gap of
    // its own at either end, so that whatever row it stands in, its icon never meets the pill before it.
    private const float IconOut = 36;
    private const float Apart = 8;

    private protected Image _iconImage = null!;
    private protected Label _valueText = null!;
    private CommonButton? _bonusButton;

    // The pill is as wide as it is given, or wider where the amount needs it: the amount never shrinks to fit.
    protected override Widget BuildView() =>
        Kit.Row(
                4,
                Kit.Heading(size: 46)
                    .Named("value")
                    .Padded((Gap, 0))
                    .Grown()
                    .As(out _valueText)
                    .Set(_ => _roomy = true),
                Kit.PlusButton(62).OnClick(OnClick).Set(button => _bonusButton = button),
                Kit.Icon(moneyType, IconSize).Pinned(Anchor.Left, 14, -3).As(out _iconImage)
            )
            .Named(moneyType.SnakeCase())
            .On(Skin.Button(Tone.Cream, radius: 42, lip: 8))
            .Padded(new Edges(68, 2, 12, 8))
            .Margined(new Edges(Left: IconOut + Apart, Right: Apart))
            .AtLeast(width: width - IconOut - 2 * Apart)
            .Tall(88);
}
