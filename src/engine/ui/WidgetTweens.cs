namespace Runtime.Engine.UI;

/// <summary>Tweens of a widget's look. Each starts from the value at the call and is owned by the widget.</summary>
public static class WidgetTweens
{
    public static Tween TweenAlpha(this Widget widget, float to, float seconds) =>
        Tween.Between(widget.Alpha, to, seconds, value => widget.Alpha = value).OwnedBy(widget);

    public static Tween TweenScale(this Widget widget, float to, float seconds) =>
        Tween.Between(widget.Scale, to, seconds, value => widget.Scale = value).OwnedBy(widget);

    public static Tween TweenAngle(this Widget widget, float to, float seconds) =>
        Tween.Between(widget.Angle, to, seconds, value => widget.Angle = value).OwnedBy(widget);

    public static Tween TweenOffset(this Widget widget, Vector2 to, float seconds) =>
        Tween.Between(widget.Offset, to, seconds, value => widget.Offset = value).OwnedBy(widget);

    /// <summary>Moves the widget's middle to a point of the canvas.</summary>
    public static Tween TweenCenter(this Widget widget, Vector2 to, float seconds) =>
        Tween.Between(widget.Center, to, seconds, value => widget.Center = value).OwnedBy(widget);

    public static Tween TweenTint(this Widget widget, Rgb to, float seconds)
    {
        var from = widget.Tint;
        return Tween.Run(seconds, t => widget.Tint = from.MixedWith(to, t)).OwnedBy(widget);
    }

    /// <summary>Swells and returns to scale 1. Safe to restart at any moment.</summary>
    public static Tween Bounce(this Widget widget, float amount = 0.2f, float seconds = 0.25f) =>
        Tween.Run(seconds, t => widget.Scale = 1 + amount * float.SinPi(t)).Eased(Ease.Linear).OwnedBy(widget);

    /// <summary>Springs up from nothing to scale 1.</summary>
    public static Tween PopIn(this Widget widget, float delay = 0, float seconds = 0.3f)
    {
        widget.Scale = 0;
        return widget.TweenScale(1, seconds).Eased(Ease.OutBack).Delayed(delay);
    }
}
