/*
 * Lays a coin image and an outlined amount in a row, both scaled from one size, with setters that
 * change the picture, text and colour afterwards.
 */
namespace Runtime.Gameplay;

/// <summary>An amount of money behind its coin.</summary>
public sealed class CoinLabel : Row
{
    public const float Small = 34;
    public const float Large = 48;

    private readonly Image _coin;
    private readonly Label _amount;

    public CoinLabel(MoneyType money, float size)
        : base(spacing: size / 8)
    {
        this.With(
            new Image().Sized(size * 1.15f).Aligned(Anchor.Center).As(out _coin),
            Kit.Outlined(size: size).Colored(UiColors.PaleGold).As(out _amount)
        );
        // Must follow the composition above, because the setter loads into `_coin`.
        Money = money;
    }

    /// <summary>
    /// Read only when Amount is set, so an object initializer must name it before Amount.
    /// </summary>
    public string Prefix { get; init; } = "";

    public MoneyType Money
    {
        set => _coin.Load(UISpriteKeys.GetSpriteMoney(value));
    }

    public BigInteger Amount
    {
        set => _amount.Text = Prefix + value.ParseToString();
    }

    public Rgb Color
    {
        set => _amount.Color = value;
    }
}
