namespace Runtime.Daily;

/// <summary>
/// A daily feature's poster. Across a phone it is a banner, its picture beside its words; given a pane of its own
/// beside the feature with the height for it, it stands up: the picture large over the words, larger too, the two in
/// the pane's middle.
/// </summary>
public sealed class DailyPoster : Widget
{
    private const float Gap = 20;

    // Standing, the words grow by this much and the picture by as much as a share of the pane allows.
    private const float StandingWordsScale = 1.3f;
    private const float MostArtScale = 2.6f;

    private readonly Widget _art;
    private readonly Column _words;

    /// <param name="art">A picture, which bobs among sparkles.</param>
    public DailyPoster(Tone tone, Widget art, params ReadOnlySpan<Widget> words)
        : this(
            tone,
            Kit.Stack(art.Moving(IdleMotion.Bob), Kit.Sparkles(280)).AtLeast(width: 280),
            Kit.Column(10, words)
        )
    {
        this.Padded(new Edges(28, 24, 32, 34)).AtLeast(height: 280);
    }

    /// <param name="art">What the poster shows, as it is.</param>
    public DailyPoster(Tone tone, Widget art, Column words)
    {
        (_art, _words) = (Add(art), Add(words));
        Background = Skin.Banner(tone);
    }

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var art = _art.Measure(widthLimit);
        var words = _words.Measure(Math.Max(0, widthLimit - art.X - Gap));
        return new Vector2(art.X + Gap + words.X, Math.Max(art.Y, words.Y));
    }

    protected override void ArrangeContent(Rect area)
    {
        var art = _art.Measure(area.Width);
        var wordsWidth = area.Width / StandingWordsScale;
        var words = _words.Measure(wordsWidth) * StandingWordsScale;
        // A banner's height, as a phone gives it, has no room to stand in.
        if (area.Height < art.Y + 3 * Gap + words.Y)
        {
            var wordsLeft = area.Min.X + art.X + Gap;
            _art.PlaceIn(new Rect(area.Min.X, area.Min.Y, art.X, area.Height));
            _words.PlaceIn(new Rect(wordsLeft, area.Min.Y, area.Max.X - wordsLeft, area.Height), Axes.X);
            (_art.Scale, _words.Scale) = (1, 1);
            return;
        }

        var artScale = Scalar.Clamp(
            Math.Min(area.Width * 0.8f / art.X, (area.Height - words.Y - 3 * Gap) * 0.8f / art.Y),
            1,
            MostArtScale
        );
        var height = art.Y * artScale + 3 * Gap + words.Y;
        var top = area.Center.Y - height / 2;
        _art.PlaceIn(Rect.Around(new Vector2(area.Center.X, top + art.Y * artScale / 2), art));
        _words.PlaceIn(
            Rect.Around(
                new Vector2(area.Center.X, top + height - words.Y / 2),
                new Vector2(wordsWidth, words.Y / StandingWordsScale)
            ),
            Axes.X
        );
        (_art.Scale, _words.Scale) = (artScale, StandingWordsScale);
    }
}
