namespace Runtime.Daily;

/// <summary>
/// The lucky wheel's page. On a phone its title, the wheel and the buttons stand one under another in the middle of the
/// screen. Across a wide window the wheel is drawn larger, as tall as the screen holds under the header, with the title
/// and the buttons beside it, so that the prizes on its wedges still read on a laptop's short screen. Across a window
/// wider than 2:1 the wheel stands in the middle of the show's stage, with the title on one side and the buttons on the
/// other, so that neither side of the stage is left bare.
/// </summary>
public sealed class WheelStage : Widget
{
    private const float Spacing = 36;
    private const float Gap = 80;
    private const float MostZoom = 1.6f;
    private const float SideZoom = 1.3f;

    // Kept clear above for the header with the player's money, and below for the screen's edge.
    private const float ClearAbove = 200;
    private const float ClearBelow = 40;

    private readonly Widget _head;
    private readonly Widget _wheel;
    private readonly Widget _foot;
    private readonly float _width;
    private readonly float _below;

    /// <param name="width">The width of the column on a phone.</param>
    /// <param name="below">How far the wheel's stand reaches below the wheel's own box.</param>
    /// <summary>
    /// In a window with room for it (<see cref="HasRoomForFlanks"/>), the title and the buttons stand on either side
    /// of the wheel.
    /// </summary>
    public WheelStage(float width, Widget head, Widget wheel, float below, Widget foot)
    {
        (_width, _below) = (width, below);
        (_head, _wheel, _foot) = (Add(head), Add(wheel), Add(foot));
    }

    /// <summary>
    /// Whether a window is wide enough for the title and the buttons to stand on either side of the wheel: wider than
    /// 2:1, where a wheel with both at one side leaves a third of the stage bare.
    /// </summary>
    public static bool HasRoomForFlanks => Page.IsWide && Canvas.Current.Size.X > 2 * Canvas.Current.Size.Y;

    /// <summary>How much larger than on a phone the wheel is drawn.</summary>
    public float WheelZoom => _wheel.Scale;

    // The stage takes the room that it is given.
    protected override Vector2 MeasureContent(float widthLimit) => Vector2.Zero;

    protected override void ArrangeContent(Rect area)
    {
        var (head, wheel, foot) = (_head.Measure(_width), _wheel.Measure(_width), _foot.Measure(_width));
        if (!Page.IsWide)
        {
            _head.Scale = _wheel.Scale = _foot.Scale = 1;
            var y = area.Center.Y - (head.Y + wheel.Y + foot.Y + 2 * Spacing) / 2;
            y = Place(_head, area.Center.X, y, head) + Spacing;
            y = Place(_wheel, area.Center.X, y, wheel) + Spacing;
            Place(_foot, area.Center.X, y, foot);
            return;
        }

        // The wheel and its stand stand in the middle of the height that the header leaves; the title and the buttons
        // beside it grow a little with it, and both give way to a window that has little room beside the wheel.
        var room = area.Height - ClearAbove - ClearBelow;
        var zoom = Scalar.Clamp(room / (wheel.Y + _below), 1, MostZoom);
        if (HasRoomForFlanks)
        {
            Flank(area, head, wheel, foot, zoom);
            return;
        }

        var side = new Vector2(Math.Max(head.X, foot.X), head.Y + Spacing + foot.Y);
        var sideZoom = SideZoom;
        var fit = (area.Width - 2 * Gap) / (wheel.X * zoom + Gap + side.X * sideZoom);
        (zoom, sideZoom) = (Math.Max(1, zoom * Math.Min(fit, 1)), Math.Max(1, sideZoom * Math.Min(fit, 1)));

        // A stage held at the size its prizes still read in may have less room than that: the sides then give up their
        // growth, and the margins at the window's edges what they must.
        sideZoom = Math.Max(1, Math.Min(sideZoom, (area.Width - 3 * Gap - wheel.X * zoom) / side.X));
        var left = area.Center.X - (wheel.X * zoom + Gap + side.X * sideZoom) / 2;
        var middle = area.Min.Y + ClearAbove + room / 2;
        Zoom(_wheel, new Vector2(left + wheel.X * zoom / 2, middle - _below * zoom / 2), wheel, zoom);

        var sideMiddle = left + wheel.X * zoom + Gap + side.X * sideZoom / 2;
        var top = middle - side.Y * sideZoom / 2;
        Zoom(_head, new Vector2(sideMiddle, top + head.Y * sideZoom / 2), head, sideZoom);
        Zoom(_foot, new Vector2(sideMiddle, top + (head.Y + Spacing + foot.Y / 2) * sideZoom), foot, sideZoom);
    }

    // The wheel in the middle, the title in the room before it and the buttons in the room after it, each in the middle
    // of its room and level with the wheel's hub; all give way together where the rooms are narrow.
    private void Flank(Rect area, Vector2 head, Vector2 wheel, Vector2 foot, float zoom)
    {
        var side = Math.Max(head.X, foot.X);
        var sideZoom = SideZoom;
        var fit = (area.Width - 2 * Gap) / (wheel.X * zoom + 2 * (Gap + side * sideZoom));
        (zoom, sideZoom) = (Math.Max(1, zoom * Math.Min(fit, 1)), Math.Max(1, sideZoom * Math.Min(fit, 1)));

        var hub = new Vector2(area.Center.X, area.Min.Y + ClearAbove + (area.Height - ClearAbove - ClearBelow) / 2);
        Zoom(_wheel, hub with { Y = hub.Y - _below * zoom / 2 }, wheel, zoom);
        var level = hub.Y - _below * zoom / 2;
        var room = (area.Width - wheel.X * zoom) / 2;
        Zoom(_head, new Vector2(area.Min.X + room / 2, level), head, sideZoom);
        Zoom(_foot, new Vector2(area.Max.X - room / 2, level), foot, sideZoom);
    }

    // Places a part drawn larger about its middle.
    private static void Zoom(Widget part, Vector2 middle, Vector2 size, float zoom)
    {
        (part.Pivot, part.Scale) = (Anchor.Center, zoom);
        part.PlaceIn(Rect.Around(middle, size));
    }

    // Places a part with the middle of its top at the point; returns where it ends below.
    private static float Place(Widget part, float middle, float top, Vector2 size)
    {
        part.PlaceIn(new Rect(middle - size.X / 2, top, size.X, size.Y));
        return top + size.Y;
    }
}
