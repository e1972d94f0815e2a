/*
 * Lays out an icon and a growing label in a row sized from the one height it is given; the icon
 * stays hidden until SetIcon loads one.
 */
namespace Runtime.UI;

/// <summary>A value in a capsule, with an icon that caps its left end.</summary>
public sealed class Pill : Row
{
    public Pill(Sprite background, string? icon, TextStyle style, float height)
        : base(spacing: 10)
    {
        this.On(background).Tall(height).Padded((height * 0.36f, 0)).Hugging();
        // The negative margin nearly cancels the row's padding: at height 100, 36 less 34 starts
        // the icon 2 from the left edge.
        Icon = Add(Kit.Icon(height * 0.94f).Margined(new Edges(Left: -height * 0.34f)).Hidden());
        Label = Add(new Label(style).Grown());
        if (icon is not null)
        {
            SetIcon(icon);
        }
    }

    public Image Icon { get; }
    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public void SetIcon(string address)
    {
        Icon.Load(address);
        Icon.IsActive = true;
    }
}
