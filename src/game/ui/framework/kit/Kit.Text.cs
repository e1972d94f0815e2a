namespace Runtime.UI;

public static partial class Kit
{
    public static Label Text(TextStyle style, string? key = null) =>
        key is null ? new Label(style) : new Label(style).Localize(key);

    /// <summary>Huge outlined white type.</summary>
    public static Label Title(string? key = null) => Text(TextStyles.Title, key);

    /// <summary>One line of dark type: the name of a thing, or a number on paper.</summary>
    public static Label Heading(string? key = null, float size = 46) => Text(TextStyles.Dark(size), key);

    /// <summary>Running text that wraps.</summary>
    public static Label Body(string? key = null) => Text(TextStyles.Body, key).Lines(int.MaxValue);

    /// <summary>Small print of up to two lines.</summary>
    public static Label Caption(string? key = null) => Text(TextStyles.Caption, key).Lines(2);

    /// <summary>One line of outlined white type, for use over pictures and colours.</summary>
    public static Label Outlined(string? key = null, float size = 40) => Text(TextStyles.Outlined(size), key);

    /// <summary>A heading between two rules, which opens a part of a long page.</summary>
    public static Row SectionHeader(string key) =>
        Row(22, Divider().Grown(), Heading(key, 42).AtMost(680), Divider().Grown()).Named(SectionName);

    /// <summary>The name of every <see cref="SectionHeader"/>, by which a long page is cut into panes.</summary>
    public const string SectionName = "section";

    public static Widget Divider() => new Widget().On(Skin.Plate(0xE3C39A, radius: 3)).Tall(6);

    /// <summary>A name at the start of a line and its value at the end.</summary>
    public static Row StatLine(string? key, out Label name, out Label value) =>
        Row(16, Body(key).Lines(2).AlignedStart().Grown().As(out name), Heading(size: 38).As(out value));

    public static TextInput TextField(string placeholderKey, int maxLength = 32) =>
        new TextInput(TextStyles.Dark(46), Text(TextStyles.Body, placeholderKey).Faded(0.6f)) { MaxLength = maxLength }
            .Named("input")
            .On(Skin.Field)
            .Padded(new Edges(28, 8, 28, 2))
            .AtLeast(width: 480)
            .Tall(112);
}
