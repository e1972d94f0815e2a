namespace Runtime.UI;

public static partial class Kit
{
    /// <summary>Green unless a tone is given.</summary>
    public static CommonButton Button(
        string? key = null,
        Tone? tone = null,
        ButtonSize size = ButtonSize.Medium,
        string? icon = null
    )
    {
        var button = new CommonButton(tone ?? Tone.Green, ButtonMetrics.Of(size)).Captioned(key);
        if (icon is not null)
        {
            button.SetIcon(icon);
        }

        return button;
    }

    /// <summary>A currency and an amount, under a caption if there is a key. <see cref="MoneyType.None"/> is a store price.</summary>
    public static PriceButton PriceButton(
        MoneyType money,
        string? key = null,
        Tone? tone = null,
        ButtonSize size = ButtonSize.Medium
    ) =>
        new PriceButton(money, key, tone ?? (money == MoneyType.None ? Tone.Orange : Tone.Green), size).Named(
            key ?? "buy"
        );

    public static CommonAdsButton AdsButton(string? key = null, ButtonSize size = ButtonSize.Medium) =>
        new CommonAdsButton(size).Named("ad").Captioned(key);

    /// <summary>A square button, blue unless a tone is given, and named after its icon.</summary>
    public static CommonButton IconButton(string icon, Tone? tone = null, float size = 104, bool isRound = false)
    {
        var lip = MathF.Round(Math.Min(Skin.Lip, size * 0.1f));
        var button = new CommonButton(
            tone ?? Tone.Blue,
            new ButtonMetrics(size, size + lip / 2, 32, size * (isRound ? 0.5f : 0.3f), lip)
        );
        button.SetIcon(icon);
        button.Icon.Sized(size * (isRound ? 0.5f : 0.58f));
        button.Label.IsActive = false;
        return button.Named(icon).Wide(size).Padded(new Edges(Bottom: lip));
    }

    public static CommonButton CloseButton() => IconButton(IconIds.Close, Tone.Red, isRound: true).Named("close");

    public static CommonButton InfoButton(float size = 68) =>
        IconButton(IconIds.Info, Tone.Blue, size, isRound: true).Named("info");

    public static CommonButton PlusButton(float size = 64) =>
        IconButton(IconIds.Plus, Tone.Green, size, isRound: true).Named("plus");

    /// <summary>A button for the sides of the home screen. Its icon and caption spill over it on purpose.</summary>
    public static HudButton SideButton(string? icon, string? key = null, Tone? tone = null) =>
        new HudButton(tone ?? Tone.Cream, new Vector2(116, 112), icon, iconSize: 96, Outlined(key, 32)).Named(
            key ?? ""
        );

    /// <summary>A button for the dock at the bottom. The main one is larger, and the only orange one.</summary>
    public static HudButton DockButton(string icon, string key, bool isMain = false)
    {
        var (tone, size) = isMain ? (Tone.Orange, new Vector2(284, 186)) : (Tone.Blue, new Vector2(170, 156));
        var button = new HudButton(tone, size, icon, iconSize: 116, Text(TextStyles.On(tone, isMain ? 48 : 38), key));
        button.Icon.Pinned(Anchor.Top, y: isMain ? 48 : 38);
        button.Label.AtMost(size.X - 20).Pinned(Anchor.Bottom, y: isMain ? -52 : -45);
        return button.Named(key);
    }

    /// <summary>Makes anything a button: a card, a tile, a picture.</summary>
    public static Button Tappable(string name, Widget content) => new Button(name).With(content.Stretched());

    /// <summary>An invisible button over the whole of its parent, for "tap anywhere".</summary>
    public static Button TapArea(string name) => new Button(name) { Squashes = false }.Fill();

    public static SwitchToggle Switch(string name) => new SwitchToggle().Named(name);

    public static Toggle Checkbox(string name) => new Checkbox().Named(name);

    /// <summary>Tabs of equal width, named by their keys. None is selected at first.</summary>
    public static TabBar Tabs(params ReadOnlySpan<Tab> tabs) => new(tabs);

    public static Slider Slider(string name, Tone? tone = null)
    {
        const float Knob = 72;
        var bar = ProgressBar(tone, height: 40);
        var knob = new Widget().On(Skin.Button(Tone.Cream, Knob / 2, lip: 8)).Sized(Knob, Knob + 4).Pinned(Anchor.Left);
        var slider = new Slider(name).Padded((Knob / 2, 0)).AtLeast(360, Knob + 8);
        slider.Changed += value => (bar.Value, knob.Anchor) = (value, new Anchor(value, 0.5f));
        return slider.With(Stack(bar.Margined((-12, 0)).Stretched(Axes.X), knob).Stretched());
    }

    private static T Captioned<T>(this T button, string? key)
        where T : CommonButton
    {
        if (key is not null)
        {
            button.Named(key).Label.Localize(key);
        }

        return button;
    }
}
