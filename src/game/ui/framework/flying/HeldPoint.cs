namespace Runtime.UI;

/// <summary>
/// A point of the canvas held to the widget painted there when it was taken, at the same place of that widget's box:
/// what rises or flies from a reward goes on from where the reward now stands when a resize moves it, and from the
/// point itself once the reward's window has closed.
/// </summary>
public readonly struct HeldPoint
{
    private readonly Widget? _under;
    private readonly Vector2 _share;
    private readonly Vector2 _point;

    private HeldPoint(Widget? under, Vector2 share, Vector2 point) => (_under, _share, _point) = (under, share, point);

    /// <summary>Holds a point to what is painted there, whatever <paramref name="except"/> paints aside.</summary>
    public static HeldPoint At(Vector2 point, Node? except = null)
    {
        if (Canvas.Current.Paint.PaintedAt(point, except) is not { } under)
        {
            return new HeldPoint(null, default, point);
        }

        return On(under, point);
    }

    /// <summary>Holds a point to a widget, at the place of its box where the point stands now.</summary>
    public static HeldPoint On(Widget widget, Vector2 point)
    {
        var box = widget.Bounds;
        var share = new Vector2(Share(point.X, box.Min.X, box.Size.X), Share(point.Y, box.Min.Y, box.Size.Y));
        return new HeldPoint(widget, share, point);
    }

    /// <summary>Where the point stands now.</summary>
    public Vector2 Now =>
        _under is { IsDestroyed: false, IsActiveInScene: true } under
            ? under.Bounds.Min + under.Bounds.Size * _share
            : _point;

    private static float Share(float at, float start, float length) => length > 0 ? (at - start) / length : 0.5f;
}
