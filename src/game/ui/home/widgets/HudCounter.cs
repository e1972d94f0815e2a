namespace Runtime.UI;

/// <summary>A balance in place of a side button's caption. Flying currency lands on it.</summary>
public sealed class HudCounter(MoneyType money) : MoneyDisplayControl(money)
{
    public void Replace(Label caption)
    {
        caption.IsActive = false;
        caption.Parent!.Add(this.Pinned(Anchor.Bottom, y: -8));
    }

    protected override Widget BuildView() =>
        Kit.Row(2, Kit.Icon(MoneyType, 40).As(out _iconImage), Kit.Outlined(size: 32).As(out _valueText));
}
