namespace Runtime.UI;

/// <summary>The measures of a button. It widens beyond <paramref name="MinWidth"/> to fit its text.</summary>
public sealed record ButtonMetrics(float MinWidth, float Height, float FontSize, float Radius, float Lip = Skin.Lip)
{
    public static ButtonMetrics Of(ButtonSize size) =>
        size switch
        {
            ButtonSize.Small => new(170, 88, 36, 26, Lip: 9),
            ButtonSize.Large => new(420, 148, 58, 44),
            _ => new(248, 120, 46, 32),
        };
}

public enum ButtonSize
{
    Small,
    Medium,
    Large,
}
