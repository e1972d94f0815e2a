namespace Runtime.LiveOps;

/// <summary>Puts red dots on widgets.</summary>
public static class NotificationExtensions
{
    /// <summary>Adds a red dot that shows by itself whenever one of the rules holds.</summary>
    public static T WithNotification<T>(this T widget, params NotificationType[] types)
        where T : Widget => widget.WithDot(out var dot).With(new NotificationIcon(dot, types));
}
