namespace Runtime.Events;

/// <summary>
/// A banner in one tone with its art beside its words, as an offer's. Given a pane much taller than it is wide, as
/// across a wide page, it stands upright: its words at the top, drawn larger, and its art under them as large as the
/// room allows, so that the pane reads as a poster rather than a strip of words in the middle of it.
/// </summary>
internal sealed class UprightBanner : Widget
{
    private const float Spacing = 20;

    // Taller than this share of its width, the banner stands upright.
    private const float UprightShare = 0.8f;

    // Larger, the art's outline would outweigh the words above it.
    private const float MostArtZoom = 2.6f;

    private readonly Widget _art;
    private readonly Widget _words;

    public UprightBanner(Tone tone, Widget art, params ReadOnlySpan<Widget> words)
    {
        _art = Add(Kit.Stack(art.Moving(IdleMotion.Bob), Kit.Sparkles(280)).AtLeast(width: 280));
        _words = Add(Kit.Column(10, words));
        this.On(Skin.Banner(tone)).Padded(new Edges(28, 24, 32, 34)).AtLeast(height: 310);
    }

    /// <summary>Whether it stands upright, as last laid out.</summary>
    public bool IsUpright { get; private set; }

    /// <summary>
    /// Lays words out at the top of an upright pane, drawn larger by as much as leaves the rest of the pane to the
    /// art under them; answers where the art's room begins.
    /// </summary>
    public static float PlaceWordsLarger(Widget words, Rect area)
    {
        const float mostZoom = 1.5f;
        const float mostShare = 0.45f;
        var natural = words.Measure(area.Width).Y;
        var zoom = natural <= 0 ? 1 : Scalar.Clamp(area.Height * mostShare / natural, 1, mostZoom);
        var width = area.Width / zoom;
        var height = words.Measure(width).Y;
        (words.Pivot, words.Scale) = (Anchor.Top, zoom);
        words.PlaceIn(new Rect(area.Center.X - width / 2, area.Min.Y, width, height), Axes.X);
        return area.Min.Y + height * zoom;
    }

    /// <summary>The height that art and words take side by side, the whole width given.</summary>
    public static Vector2 MeasureSideBySide(Widget art, Widget words, float widthLimit, float spacing)
    {
        var artSize = art.Measure(widthLimit);
        var wordsSize = words.Measure(Math.Max(0, widthLimit - artSize.X - spacing));
        return new Vector2(widthLimit, Math.Max(artSize.Y, wordsSize.Y));
    }

    /// <summary>
    /// Lays an upright pane out: the words at the top, drawn larger, and the art under them as large as the room
    /// allows up to <paramref name="mostArtZoom"/>.
    /// </summary>
    public static void StandUpright(Widget words, Widget art, Rect area, float spacing, float mostArtZoom)
    {
        var size = art.Measure(area.Width);
        var top = PlaceWordsLarger(words, area) + spacing;
        var room = new Rect(area.Min.X, top, area.Width, Math.Max(0, area.Max.Y - top));
        art.Scale = Scalar.Clamp(0.8f * Math.Min(room.Width / size.X, room.Height / size.Y), 1, mostArtZoom);
        art.PlaceIn(room);
    }

    protected override Vector2 MeasureContent(float widthLimit) => MeasureSideBySide(_art, _words, widthLimit, Spacing);

    protected override void ArrangeContent(Rect area)
    {
        var art = _art.Measure(area.Width);
        IsUpright = area.Height > area.Width * UprightShare;
        if (!IsUpright)
        {
            (_art.Scale, _words.Scale) = (1, 1);
            _art.PlaceIn(new Rect(area.Min.X, area.Min.Y, art.X, area.Height));
            var left = area.Min.X + art.X + Spacing;
            var words = new Rect(left, area.Min.Y, Math.Max(0, area.Max.X - left), area.Height);
            var height = _words.Measure(words.Width).Y;
            _words.PlaceIn(new Rect(left, words.Center.Y - height / 2, words.Width, height), Axes.X);
            return;
        }

        StandUpright(_words, _art, area, Spacing, MostArtZoom);
    }
}
