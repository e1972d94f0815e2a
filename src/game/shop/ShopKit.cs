namespace Runtime.Shop;

/// <summary>The parts that the shop's cards and the offer windows share.</summary>
internal static class ShopKit
{
    /// <summary>Goods in a pool of light.</summary>
    public static Widget Spotlight(Widget goods, float size) =>
        Kit.Stack(Kit.Glow(size * 1.25f).Faded(0.75f), goods).AtLeast(size, size);

    public static Widget Spotlight(string picture, float size) => Spotlight(Kit.Icon(picture, size), size);

    /// <summary>The poster at the top of an offer window: its goods afloat among turning rays.</summary>
    public static Column Poster(Tone tone, Widget goods, params ReadOnlySpan<Widget> words) =>
        Kit.Banner(
                tone,
                [
                    // The goods are drawn smaller on a short screen, so that what to press stays in view below.
                    new Shrinkable(
                        Kit.Stack(Kit.Sunburst(560).Faded(0.7f), goods.Moving(IdleMotion.Bob), Kit.Sparkles(420))
                    ),
                    .. words,
                ]
            )
            .Clipped();

    /// <summary>A third of a shelf: a heading, the goods, and what to press.</summary>
    public static Column Tile(Tone tone, Widget heading, Widget goods, Widget action) =>
        Kit.Banner(tone, heading, goods, action.Stretched(Axes.X)).Padded(new Edges(20, 20, 20, 30));

    public static Label Words(Tone tone, float size, string? key = null) => Kit.Text(TextStyles.On(tone, size), key);

    public static PriceButton StoreButton(ButtonSize size = ButtonSize.Medium) =>
        Kit.PriceButton(MoneyType.None, tone: Tone.Green, size: size);

    /// <summary>A clock and a sentence with the time that is left, on light paper so that the time stands out dark.</summary>
    public static Pill CountdownPill() =>
        new Pill(Skin.Pill(UiColors.Sand), IconIds.Clock, TextStyles.Dark(34), height: 60).Named("timer");

    /// <summary>The time that is left, as it stands in a countdown sentence.</summary>
    public static string TimeInSentence(string time) => $"<color=#1F1F1F>{time}</color>";

    public static void ShowRewards(this Widget holder, IEnumerable<ResourceData> rewards, float size)
    {
        foreach (var reward in rewards)
        {
            holder.Add(new ResourceItemControl(size).Showing(reward));
        }
    }
}
