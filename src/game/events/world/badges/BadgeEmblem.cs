namespace Runtime.Events;

/// <summary>A badge with its event's emblem on it, or the empty place for one.</summary>
public sealed class BadgeEmblem : Widget
{
    private readonly Image _badgeImage;
    private readonly Image _iconImage;

    public BadgeEmblem(float size)
    {
        _badgeImage = Kit.Icon(size);
        _iconImage = Kit.Icon(size * 0.46f).Pinned(Anchor.Center, y: size * -0.06f);
        this.Named("badge").Sized(size).With(_badgeImage, _iconImage);
    }

    public void Show(EventId eventId, EventBadge badge)
    {
        _badgeImage.Load(UISpriteKeys.GetBadgeIcon(badge));
        _iconImage.Load(UISpriteKeys.GetWorldEventIcon(eventId));
        _iconImage.IsActive = badge != EventBadge.None;
    }
}
