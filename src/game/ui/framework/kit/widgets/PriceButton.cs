namespace Runtime.UI;

/// <summary>A button that shows what it costs. While it is disabled, the price is red.</summary>
public sealed class PriceButton : CommonButton
{
    public PriceButton(MoneyType money, string? captionKey, Tone tone, ButtonSize size)
        : base(tone, ButtonMetrics.Of(size))
    {
        SetMoney(money);
        if (captionKey is not null)
        {
            var captionSize = Math.Max(32, Label.Style.Size * 0.66f);
            Caption = Face.Add(Kit.Text(TextStyles.On(tone, captionSize), captionKey));
            Caption.SiblingIndex = 0;
            Height += captionSize * 0.7f;
        }
    }

    /// <summary>The line above the price, if the button was made with one.</summary>
    public Label? Caption { get; }

    /// <summary><see cref="MoneyType.None"/> shows no icon: the label then holds a store's price text.</summary>
    public void SetMoney(MoneyType money)
    {
        Icon.IsActive = money != MoneyType.None;
        if (Icon.IsActive)
        {
            Icon.Load(UISpriteKeys.GetSpriteMoney(money));
        }
    }

    public void SetPrice(BigInteger amount) => Label.Text = amount.ParseToString();

    public void SetPrice(BigInteger amount, bool isAffordable)
    {
        SetPrice(amount);
        IsInteractable = isAffordable;
    }

    protected override void Restyle()
    {
        base.Restyle();
        if (!IsInteractable)
        {
            (Label.Color, Icon.Alpha) = (UiColors.Bad, 1);
        }
    }
}
