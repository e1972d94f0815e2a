namespace Runtime.UI;

/// <summary>Says that something is waiting behind a button: "!", or how many things.</summary>
public sealed class RedDot : Widget
{
    private const int LargestCount = 99;

    private readonly Label _label;

    public RedDot()
        : base("dot")
    {
        this.On(Skin.Dot).Tall(48).AtLeast(width: 48).Padded((12, 0)).Moving(IdleMotion.Pulse);
        _label = Add(new Label(new TextStyle(32, Rgb.White), "!"));
    }

    /// <summary>Shows the number, and hides the dot at zero.</summary>
    public void SetCount(int count)
    {
        IsActive = count > 0;
        _label.Text = count > LargestCount ? $"{LargestCount}+" : $"{count}";
    }
}
