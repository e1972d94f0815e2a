namespace Runtime.UI;

/// <summary>What the small popups of the home screen have in common.</summary>
internal static class PopupParts
{
    /// <summary>A picture in rays of light, over a line or two about it.</summary>
    public static Column Poster(Tone tone, Widget art, string key) =>
        Kit.Banner(
            tone,
            Kit.Stack(Kit.Glow(460, UiColors.PaleGold).Faded(0.7f), art.Moving(IdleMotion.Bob), Kit.Sparkles(420)),
            Kit.Outlined(key, 38).Lines(3)
        );

    /// <summary>A sum of money, written large.</summary>
    public static Row Amount(out Image icon, out Label amount) =>
        Kit.Row(18, Kit.Icon(110).As(out icon), Kit.Heading(size: 84).Named("amount").As(out amount))
            .On(Skin.Well(UiColors.Sand))
            .Padded(20);
}
