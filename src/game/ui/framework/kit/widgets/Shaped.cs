namespace Runtime.UI;

/// <summary>
/// Parts that stand in an arrangement of the canvas's shape: the parts are built once, by the window, and
/// <c>arrange</c> puts them in rows and columns of its own for the shape that <c>shapeOf</c> reads from the canvas.
/// When a resize gives another shape, only the arrangement is made anew: the parts move into it, with what the player
/// did in them, and the old one goes, with whatever of its own it held: every arrangement holds every part. It takes
/// the room it is given, as its arrangement would.
/// </summary>
public sealed class Shaped<TShape> : Widget, IShaped
{
    private readonly Func<Canvas, TShape> _shapeOf;
    private readonly Func<TShape, Widget> _arrange;
    private Widget _arrangement;

    public Shaped(Func<Canvas, TShape> shapeOf, Func<TShape, Widget> arrange)
    {
        (_shapeOf, _arrange) = (shapeOf, arrange);

        // Arranged at once, so that the window finds its parts in place while it fills them; the first layout
        // arranges them for the canvas that it is laid out in.
        Shape = shapeOf(Canvas.Current);
        _arrangement = Add(arrange(Shape));
        TakeRoomAs(_arrangement);
    }

    public Widget Arrangement => _arrangement;

    /// <summary>The shape that the parts stand in, as last laid out.</summary>
    public TShape Shape { get; private set; }

    protected override void LayOut(Canvas canvas) => Follow(canvas);

    /// <summary>
    /// Arranges the parts for the canvas now, as the next layout would: for a window that sizes them, in its own
    /// <see cref="Widget.LayOut"/>, which runs before its parts'.
    /// </summary>
    public void Follow(Canvas canvas)
    {
        var shape = _shapeOf(canvas);
        if (EqualityComparer<TShape>.Default.Equals(shape, Shape))
        {
            return;
        }

        // A page hands back a header that it lifted into its awning, so that it comes to the next frame as it was built.
        var old = _arrangement;
        (old as Page)?.Release();
        old.FindAllBelow<Page>(includeInactive: true).ForEach(page => page.Release());
        Shape = shape;
        _arrangement = Add(_arrange(shape));
        old.Destroy();
        TakeRoomAs(_arrangement);
    }

    // A page fills the window where a dialog keeps to its content: the parts' frame may be either.
    private void TakeRoomAs(Widget arrangement) =>
        (Stretch, Grow, Anchor) = (arrangement.Stretch, arrangement.Grow, arrangement.Anchor);

    protected override Vector2 MeasureContent(float widthLimit) => _arrangement.Measure(widthLimit);

    protected override void ArrangeContent(Rect area) => _arrangement.PlaceIn(area, Axes.Both);
}

/// <summary>Parts in an arrangement of the canvas's shape, whatever the shape's type.</summary>
public interface IShaped
{
    /// <summary>The arrangement that the parts stand in now.</summary>
    Widget Arrangement { get; }

    /// <inheritdoc cref="Shaped{TShape}.Follow"/>
    void Follow(Canvas canvas);
}

public static partial class Kit
{
    /// <summary>
    /// Parts in one arrangement on a phone's width and another across a wide window (<see cref="UI.Page.IsWide"/>),
    /// chosen at each layout: see <see cref="Shaped{TShape}"/>.
    /// </summary>
    public static Shaped<bool> ByWidth(Func<bool, Widget> arrange) => new(_ => UI.Page.IsWide, arrange);
}
