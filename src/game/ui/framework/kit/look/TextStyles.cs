namespace Runtime.UI;

/// <summary>The type of the game. Nothing is set smaller than 32, and white type is outlined.</summary>
public static class TextStyles
{
    public static readonly TextStyle Title = Outlined(74);
    public static readonly TextStyle Heading = Dark(46);
    public static readonly TextStyle Body = new(36, UiColors.Muted) { IsBold = false };
    public static readonly TextStyle Caption = Body with { Size = 32 };

    /// <summary>For text on a pale surface.</summary>
    public static TextStyle Dark(float size) => new(size, UiColors.Ink);

    /// <summary>For text over anything busy.</summary>
    public static TextStyle Outlined(float size) => new(size, Rgb.White, UiColors.Ink);

    public static TextStyle On(Tone tone, float size) =>
        tone.IsPale ? new TextStyle(size, tone.Outline) : new TextStyle(size, Rgb.White, tone.Outline);
}
