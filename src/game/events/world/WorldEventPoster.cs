namespace Runtime.Events;

/// <summary>A world event's landscape with its name and countdown, and its emblem afloat on the right.</summary>
public sealed class WorldEventPoster : Widget
{
    private readonly Image _emblem;
    private readonly Label _nameText;
    private readonly Pill _timer;

    public WorldEventPoster(float height, params ReadOnlySpan<Widget> extras)
    {
        var size = height * 0.68f;
        _emblem = Kit.Icon(size).Moving(IdleMotion.Bob);
        _nameText = Kit.Outlined(size: 64).Named("name");
        _timer = Kit.TimerPill().Hugging();
        this.Tall(height)
            .Padded((28, 20))
            .With(
                Kit.Row(
                        8,
                        Kit.Column(16, [_nameText, _timer, .. extras]).Grown(),
                        Kit.Stack(Kit.Glow(size * 1.3f).Faded(0.6f), _emblem, Kit.Sparkles(size))
                    )
                    .Stretched()
            );
    }

    public void Show(EventId eventId)
    {
        Background = Sprite.Load(UISpriteKeys.GetWorldEventBackground(eventId));
        _emblem.Load(UISpriteKeys.GetWorldEventIcon(eventId));
        _nameText.Localize(LocalizeKeys.GetWorldEventName(eventId));
    }

    public void ShowTime(double secondsToEnd) => _timer.ShowEventEnd(secondsToEnd);
}
