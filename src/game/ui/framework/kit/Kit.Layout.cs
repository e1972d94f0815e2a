namespace Runtime.UI;

/// <summary>
/// The parts that every window is made of. Each call returns a widget that sizes itself; refine it with the setters of
/// <see cref="WidgetBuilding"/> and <see cref="UIExtensions"/>, and keep it in a field with <c>.As(out _field)</c>.
/// A <c>key</c> is a localisation key, and names the widget; without one, the text is left for code to set.
/// </summary>
public static partial class Kit
{
    public static Row Row(float spacing, params ReadOnlySpan<Widget> children) => new Row(spacing).Holding(children);

    /// <summary>A row of side buttons whose words keep clear of each other's.</summary>
    public static HudRow HudRow(float spacing, params ReadOnlySpan<Widget> children) =>
        new HudRow(spacing).Holding(children);

    public static Column Column(float spacing, params ReadOnlySpan<Widget> children) =>
        new Column(spacing).Holding(children);

    public static Grid Grid(int columns, float spacing, params ReadOnlySpan<Widget> children) =>
        new Grid(columns, spacing).Holding(children);

    /// <summary>
    /// The parts of a long page as panes of a phone's width: one under another on a phone, side by side across a wide
    /// page, as many to a line as it holds. A part begins at each <see cref="SectionHeader"/>.
    /// </summary>
    public static Flow Panes(float spacing, IEnumerable<Widget> parts)
    {
        var panes = new List<Widget>();
        foreach (var part in parts)
        {
            if (panes.Count == 0 || part.Name == SectionName)
            {
                panes.Add(
                    Column(spacing).Justified(0).Wide(UI.Page.PhoneContentWidth).Set(pane => pane.Anchor = Anchor.Top)
                );
            }

            panes[^1].Add(part);
        }

        return Flow(spacing * 2, [.. panes]).Justified(0.5f).Named("panes");
    }

    /// <summary>
    /// A list of rows of one height, as many side by side across a wide page as keep near a phone's width each, so
    /// that a row is never stretched across the window.
    /// </summary>
    public static VerticalRecyclingScroller List(float spacing = 16, bool wholeLinesWhenWide = false) =>
        new(spacing) { LeastCellWidth = UI.Page.LeastRowWidth, ShowsWholeLinesWhenWide = wholeLinesWhenWide };

    /// <summary>A centred row that wraps: for rewards, of which there may be one or twenty.</summary>
    public static Flow Flow(float spacing, params ReadOnlySpan<Widget> children) => new Flow(spacing).Holding(children);

    /// <summary>Children on top of each other, the first at the back.</summary>
    public static Widget Stack(params ReadOnlySpan<Widget> children) => new Widget().Holding(children);

    /// <summary>Takes up the room left over in a row or a column.</summary>
    public static Widget Spacer() => new Widget().Grown();

    /// <summary>
    /// The thumb that a scrolling view shows beside content longer than it: a list whose last whole line ends at its
    /// foot says by it that more follows.
    /// </summary>
    public static Sprite ScrollThumb => Skin.Plate(UiColors.Ink, radius: 4, alpha: 70);

    /// <summary>
    /// How far a scrolling view keeps its content in from its sides. The thumb stands in that gutter, on the paper
    /// beside the content rather than over the rims of its cards, and the view stands out by as much into the room
    /// around it, so that its content lines up with what stands over and under it.
    /// </summary>
    public const float ScrollGutter = 20;

    /// <summary>
    /// Shows the thumb beside a list's rows, in a gutter of <see cref="ScrollGutter"/> on either side; what places the
    /// list stands it out by the gutter.
    /// </summary>
    public static T Thumbed<T>(this T list)
        where T : ScrollView
    {
        list.Thumb = ScrollThumb;
        list.Padding = list.Padding with { Left = ScrollGutter, Right = ScrollGutter };
        return list;
    }

    /// <summary>Scrolls once its dialog or page has no more room for it. It leaves space for shadows and badges.</summary>
    public static ScrollView Scroll(Widget content) =>
        new ScrollView(content)
            .Thumbed()
            .Padded(new Edges(ScrollGutter, 14, ScrollGutter, 20))
            .Margined(new Edges(-ScrollGutter, -8, -ScrollGutter, -14))
            .Grown();

    public static ScrollView ScrollSideways(Widget content) =>
        new ScrollView(content, isHorizontal: true).Padded(20).Margined(-20);

    private static T Holding<T>(this T parent, ReadOnlySpan<Widget> children)
        where T : Widget => parent.With(ReadOnlySpan<SceneObject>.CastUp(children));
}
