namespace Runtime.UI;

public partial class MoneyDisplayControl
{
    private const float IconSize = 100;

    private protected Image _iconImage = null!;
    private protected Label _valueText = null!;
    private CommonButton? _bonusButton;

    protected override Widget BuildView() =>
        Kit.Row(
                4,
                Kit.Heading(size: 46).Named("value").Grown().As(out _valueText),
                Kit.PlusButton(62).OnClick(OnClick).Set(button => _bonusButton = button),
                Kit.Icon(moneyType, IconSize).Pinned(Anchor.Left, 14, -3).As(out _iconImage)
            )
            .Named(moneyType.SnakeCase())
            .On(Skin.Button(Tone.Cream, radius: 42, lip: 8))
            .Padded(new Edges(68, 2, 12, 8))
            .Margined(new Edges(Left: 36))
            .Sized(width - 36, 88);
}
