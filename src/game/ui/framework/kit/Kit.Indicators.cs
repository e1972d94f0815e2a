namespace Runtime.UI;

public static partial class Kit
{
    /// <summary>Green unless a tone is given. It fills the width of a column.</summary>
    public static ProgressBar ProgressBar(Tone? tone = null, float height = 48) => new(tone ?? Tone.Green, height);

    /// <summary>A row of dashes of which the first few are lit: a level out of a small maximum.</summary>
    public static Pips Pips(int total) =>
        new(Skin.Pill(UiColors.Gold), Skin.Pill(0xF0E4D2), new Vector2(48, 20), total);

    public static Pips Stars(int total, float size = 56) =>
        new(Sprite.Load(IconIds.Star), Sprite.Load(IconIds.StarEmpty), new Vector2(size), total);

    /// <summary>An icon and a value on a dialog's paper, such as a balance.</summary>
    public static Pill Pill(string? icon = null) =>
        new(Skin.Pill(UiColors.Sand), icon, TextStyles.Dark(44), height: 72);

    public static Pill Pill(MoneyType money) => Pill(UISpriteKeys.GetSpriteMoney(money));

    /// <summary>An icon and a value on a dark ground, which reads well over anything.</summary>
    public static Pill DarkPill(string? icon = null, float height = 60) =>
        new(
            Skin.Pill(UiColors.Night, alpha: 225),
            icon,
            new TextStyle(Math.Max(32, height * 0.56f), Rgb.White),
            height
        );

    /// <summary>A clock and the time that is left.</summary>
    public static Pill TimerPill() => DarkPill(IconIds.Clock).Named("timer");

    /// <summary>A word or two on a coloured slip: a rarity, a level, "New".</summary>
    public static Tag Tag(Tone tone, string? key = null) => new(tone, Text(TextStyles.On(tone, 32), key));

    /// <summary>A toothed, tilted disc for a discount or a multiplier.</summary>
    public static Widget Sticker(out Label text, Tone? tone = null, float size = 150) =>
        Stack(Text(TextStyles.On(tone ?? Tone.Red, size * 0.29f)).Lines(2).As(out text))
            .On(Skin.Sticker(tone ?? Tone.Red))
            .Sized(size)
            .Padded(size * 0.13f)
            .Turned(12)
            .Moving(IdleMotion.Pulse);

    /// <summary>A number on a round badge: a rank, a level, a day.</summary>
    public static Widget Medallion(out Label number, Tone? tone = null, float size = 96) =>
        Stack(Text(TextStyles.On(tone ?? Tone.Teal, size * 0.54f)).As(out number))
            .On(Skin.Button(tone ?? Tone.Teal, size / 2, lip: 8))
            .Sized(size, size + 4)
            .Padded(new Edges(12, 0, 12, 8));

    /// <summary>Floats on the top right corner of its parent.</summary>
    public static RedDot RedDot() => new RedDot().Pinned(Anchor.TopRight, -10, 10);
}
