namespace Runtime.UI;

public static partial class Kit
{
    /// <summary>The framed sheet of paper that most modals are. It is as tall as its content, up to the screen.</summary>
    public static Dialog Dialog(string titleKey, out Button close, params ReadOnlySpan<Widget> content)
    {
        var dialog = Dialog(out var title, out close, content);
        title.Localize(titleKey);
        return dialog;
    }

    /// <summary>A dialog whose title is set by code.</summary>
    public static Dialog Dialog(out Label title, out Button close, params ReadOnlySpan<Widget> content)
    {
        var dialog = new Dialog(Column(24, content));
        (title, close) = (dialog.Ribbon.Label, dialog.CloseButton);
        return dialog;
    }

    /// <summary>A whole screen under an awning, for shops, collections and events.</summary>
    public static Page Page(string titleKey, Tone tone, out Button close, params ReadOnlySpan<Widget> content) =>
        Page(inPanes: false, titleKey, tone, out close, content);

    /// <summary>
    /// A page whose content stands in more columns or panes the wider the window, rather than in larger cards: it
    /// takes the whole width of the widest window the game fills.
    /// </summary>
    public static Page WidePage(string titleKey, Tone tone, out Button close, params ReadOnlySpan<Widget> content) =>
        Page(inPanes: true, titleKey, tone, out close, content);

    /// <summary>
    /// The name of a page's first part where it holds the home screen's counters, which the page lifts up into the
    /// awning beside its name where its content lacks room down (see <see cref="UI.Page.Header"/>).
    /// </summary>
    public const string PageHeaderName = "page-header";

    private static Page Page(bool inPanes, string titleKey, Tone tone, out Button close, ReadOnlySpan<Widget> content)
    {
        const float Inset = UI.Page.ContentInset;
        var header = content.Length > 0 && content[0].Name == PageHeaderName ? content[0] : null;
        var column = Column(24, content)
            .Justified(0)
            .Padded(new Edges(Inset, 236, Inset, 32))
            .Fill()
            .AtMost(width: UI.Page.MostContentWidth + 2 * Inset)
            .Set(part => part.Anchor = Anchor.Top);
        var sign = Stack(Text(TextStyles.On(Tone.Wood, 68), titleKey).Named("title"))
            .On(Skin.Signboard)
            .Padded(new Edges(68, 8, 68, 18))
            .AtLeast(width: 440)
            .AtMost(width: 760)
            .Tall(128);
        var page = new Page
        {
            Panes = inPanes ? column : null,
            Header = header,
            Sign = sign,
        }
            .Holding([
                column,
                new Widget().On(Skin.Awning(tone)).Tall(190).At(Anchor.Top).Stretched(Axes.X),
                sign.At(Anchor.Top, y: 22),
                CloseButton().At(Anchor.TopRight, -26, 30).As<Button>(out close),
            ])
            .On(Skin.Paper)
            .Blocking()
            .Fill();
        return page;
    }

    /// <summary>
    /// A page's poster and what follows it: one under the other on a phone, and across a wide page the poster as a pane
    /// of its own at the start, with the rest in a column beside it. It takes the height that the page leaves.
    /// </summary>
    public static SideBySide Beside(Widget poster, params ReadOnlySpan<Widget> rest) =>
        new SideBySide(24, poster, Column(24, rest).Justified(0)).Grown();

    /// <summary>A poster beside what follows it only where the rest has <paramref name="leastRestWidth"/> beside it.</summary>
    public static SideBySide Beside(float leastRestWidth, Widget poster, params ReadOnlySpan<Widget> rest) =>
        new SideBySide(24, poster, Column(24, rest).Justified(0), leastRestWidth).Grown();

    /// <summary>A page's bottom row, which keeps to the middle of a wide page near the width it has on a phone.</summary>
    public static T Footing<T>(this T row)
        where T : Widget =>
        row.AtMost(width: UI.Page.PhoneContentWidth * 1.4f).Set(widget => widget.Anchor = Anchor.Top);

    /// <summary>
    /// A part of a page whose lines hold things at both ends, such as a track of rewards either side of its quests: it
    /// keeps to the middle of a wide page at a width that still reads as one line.
    /// </summary>
    public static T Lined<T>(this T part)
        where T : Widget => part.AtMost(width: UI.Page.MostLineWidth).Set(widget => widget.Anchor = Anchor.Top);

    /// <inheritdoc cref="UI.Celebration"/>
    public static Celebration Celebration(string titleKey, Widget picture, params ReadOnlySpan<Widget> words) =>
        new(titleKey, picture, words);

    public static Ribbon Ribbon(Tone tone, string? key = null)
    {
        var ribbon = new Ribbon(tone);
        if (key is not null)
        {
            ribbon.Label.Localize(key);
        }

        return ribbon;
    }

    /// <summary>Between the parts of a card, one over the other.</summary>
    public const float CardSpacing = 12;

    /// <summary>A white card with its children in a column.</summary>
    public static Column Card(params ReadOnlySpan<Widget> children) =>
        Column(CardSpacing, children).On(Skin.Card()).Padded(20);

    /// <summary>A card that stands out: the player's own row, today's reward, the best offer.</summary>
    public static Column Card(Tone highlight, params ReadOnlySpan<Widget> children) =>
        Card(children).On(Skin.Card(highlight));

    /// <summary>A line of a list: a picture, a column of details that takes the spare room, and an action.</summary>
    public static Row ListRow(Widget leading, Widget details, params ReadOnlySpan<Widget> trailing) =>
        Row(20, [leading, details.Grown(), .. trailing]).On(Skin.Card()).Padded(18);

    /// <summary>A hollow in the paper that groups its children in a column.</summary>
    public static Column Well(params ReadOnlySpan<Widget> children) =>
        Column(16, children).On(Skin.Well(UiColors.Sand)).Padded(new Edges(24, 28, 24, 24));

    /// <summary>A dark plate, for white text over the stage or a picture.</summary>
    public static Column Plate(params ReadOnlySpan<Widget> children) =>
        Column(8, children).On(Skin.Plate(UiColors.Night, radius: 36, alpha: 225)).Padded((28, 16));

    /// <summary>A poster in one tone with its children in a column: an offer, or a card in a shop.</summary>
    public static Column Banner(Tone tone, params ReadOnlySpan<Widget> children) =>
        Column(12, children).On(Skin.Banner(tone)).Padded(new Edges(24, 22, 24, 32));

    /// <summary>The wide poster at the top of an offer or an event: its art on the left, a column of words beside it.</summary>
    public static Row HeroBanner(Tone tone, Widget art, params ReadOnlySpan<Widget> words) =>
        Row(20, Stack(art.Moving(IdleMotion.Bob), Sparkles(280)).AtLeast(width: 280), Column(10, words).Grown())
            .On(Skin.Banner(tone))
            .Padded(new Edges(28, 24, 32, 34))
            .AtLeast(height: 310);

    /// <summary>A speech bubble whose tail points down, or up.</summary>
    public static Column Bubble(bool pointsUp, params ReadOnlySpan<Widget> children) =>
        Column(8, children)
            .On(Skin.Bubble)
            .Padded((32, 24))
            .Hugging()
            .With(
                new Image(Skin.BubbleTail)
                    .Named("tail")
                    .Turned(pointsUp ? 180 : 0)
                    .Pinned(pointsUp ? Anchor.Top : Anchor.Bottom, y: pointsUp ? -11 : 11)
            );
}
