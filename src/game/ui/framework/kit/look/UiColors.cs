namespace Runtime.UI;

/// <summary>The flat colours of the interface. Raised surfaces take a <see cref="Tone"/>.</summary>
public static class UiColors
{
    public static readonly Rgb Ink = Palette.Ink;
    public static readonly Rgb Muted = 0x8C6E68;
    public static readonly Rgb Good = 0x3E9E2A;
    public static readonly Rgb Bad = 0xCF5955;
    public static readonly Rgb Gold = Palette.Gold;
    public static readonly Rgb PaleGold = Palette.PaleGold;

    /// <summary>Sunken parts of a dialog's paper.</summary>
    public static readonly Rgb Sand = 0xF3DAB2;

    /// <summary>The ground for white text over anything busy.</summary>
    public static readonly Rgb Night = 0x3A2440;
    public static readonly Rgb Shadow = 0x2A1838;
}
