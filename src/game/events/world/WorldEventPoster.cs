namespace Runtime.Events;

/// <summary>
/// A world event's landscape with its name and countdown, and its emblem afloat on the right. It is at least as tall as
/// it is made; given a pane much taller than that, as across a wide page, it stands upright: the words at the top and
/// the emblem under them, as large as the room allows.
/// </summary>
public sealed class WorldEventPoster : Widget
{
    private const float Spacing = 8;

    // Taller than this share of its width, the poster stands upright.
    private const float UprightShare = 0.8f;

    // Larger, the emblem's outline would outweigh the words above it.
    private const float MostEmblemZoom = 2.6f;

    // Lying on its side in a tall pane, its emblem and words take up to this share of the height.
    private const float LandscapeShare = 0.6f;

    // Larger, the words would crowd the emblem beside them.
    private const float MostWordsZoom = 1.8f;

    private readonly Image _emblem;
    private readonly Label _nameText;
    private readonly Pill _timer;
    private readonly Widget _words;
    private readonly Widget _art;

    public WorldEventPoster(float height, params ReadOnlySpan<Widget> extras)
    {
        var size = height * 0.68f;
        _emblem = Kit.Icon(size).Moving(IdleMotion.Bob);
        _nameText = Kit.Outlined(size: 64).Named("name");
        // Shown from the first time that it is told.
        _timer = Kit.TimerPill().Hugging().Set(pill => pill.IsActive = false);
        _words = Add(Kit.Column(16, [_nameText, _timer, .. extras]));
        _art = Add(Kit.Stack(Kit.Glow(size * 1.3f).Faded(0.6f), _emblem, Kit.Sparkles(size)));
        this.AtLeast(height: height).Padded((28, 20));
    }

    /// <summary>Whether it stands upright, as last laid out.</summary>
    public bool IsUpright { get; private set; }

    public void Show(EventId eventId) =>
        Show(
            eventId,
            UISpriteKeys.GetWorldEventIcon(eventId),
            () => LocalizationManager.GetLocalize(LocalizeKeys.GetWorldEventName(eventId))
        );

    /// <summary>The event's landscape under a title and an emblem of a page's own, as the ranking's trophy.</summary>
    public void Show(EventId eventId, string emblem, Func<string> title)
    {
        Background = Sprite.Load(UISpriteKeys.GetWorldEventBackground(eventId));
        _emblem.Load(emblem);
        _nameText.Bind(title);
    }

    public void ShowTime(double secondsToEnd)
    {
        _timer.IsActive = true;
        _timer.ShowEventEnd(secondsToEnd);
    }

    protected override Vector2 MeasureContent(float widthLimit) =>
        UprightBanner.MeasureSideBySide(_art, _words, widthLimit, Spacing);

    protected override void ArrangeContent(Rect area)
    {
        var art = _art.Measure(area.Width);
        IsUpright = area.Height > area.Width * UprightShare;
        if (!IsUpright)
        {
            // Given a pane much taller than it is made, as beside a list that keeps to its width on a wide page, it
            // draws its emblem and its words larger, as far as the height allows. A phone keeps it as it is made.
            var grows = Page.IsWide ? LandscapeShare * area.Height : 0;
            var artZoom = Scalar.Clamp(grows / art.Y, 1, MostEmblemZoom);
            var wordsWidth = Math.Max(0, area.Width - art.X * artZoom - Spacing);
            // No larger than keeps the name on its line in the width beside the emblem.
            var fits = wordsWidth / Math.Max(1, _words.Measure(float.PositiveInfinity).X);
            var wordsZoom = Scalar.Clamp(Math.Min(grows / _words.Measure(wordsWidth).Y, fits), 1, MostWordsZoom);
            (_art.Scale, _words.Scale) = (artZoom, wordsZoom);
            if (artZoom == 1 && wordsZoom == 1)
            {
                _words.PlaceIn(new Rect(area.Min.X, area.Min.Y, wordsWidth, area.Height), Axes.X);
                _art.PlaceIn(new Rect(area.Max.X - art.X, area.Min.Y, art.X, area.Height));
                return;
            }

            var artLeft = area.Max.X - art.X * artZoom;
            _art.PlaceIn(new Rect(artLeft + art.X * (artZoom - 1) / 2, area.Min.Y, art.X, area.Height));
            var width = wordsWidth / wordsZoom;
            var height = _words.Measure(width).Y;
            var left = area.Min.X + (wordsWidth - width) / 2;
            (_words.Pivot, _art.Pivot) = (Anchor.Center, Anchor.Center);
            _words.PlaceIn(new Rect(left, area.Center.Y - height / 2, width, height), Axes.X);
            return;
        }

        UprightBanner.StandUpright(_words, _art, area, Spacing, MostEmblemZoom);
    }
}
