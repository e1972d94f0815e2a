namespace Runtime.Desktop;

public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Smallest = new(180, 320);

    /// <summary>Half the canvas's size: what pictures are taken and speed is measured at.</summary>
    public static readonly WindowSize Standard = new(540, 960);

    private const int LongestSide = 8192;
    private const float LandscapeShare = 0.8f;

    /// <summary>
    /// The centred part of a window of this size that the game fills: all of it from the game's narrowest shape to its
    /// widest (<see cref="Engine.UI.Canvas.WidestAspect"/>). Beyond those the bars would be pulled too far apart.
    /// </summary>
    public Viewport Canvas
    {
        get
        {
            var width = Scalar.Clamp((int)MathF.Round(Height * Engine.UI.Canvas.WidestAspect), 1, Math.Max(Width, 1));
            var height = Scalar.Clamp(
                (int)MathF.Round(width / Engine.UI.Canvas.NarrowestAspect),
                1,
                Math.Max(Height, 1)
            );
            return new Viewport(width, height, Left: (Width - width) / 2, Bottom: (Height - height) / 2);
        }
    }

    /// <summary>
    /// Where the top left corner of a canvas of this size stands in the window, in its pixels from the window's top
    /// left, and the window's pixels to a canvas unit: a canvas point is <c>Corner + point * Scale</c> in the window.
    /// </summary>
    public (Vector2 Corner, float Scale) CanvasIn(Vector2 canvasSize)
    {
        var canvas = Canvas;
        var corner = new Vector2(canvas.Left, Height - canvas.Bottom - canvas.Height);
        return (corner, canvas.Width / canvasSize.X);
    }

    /// <exception cref="StartupException">The text is not a usable <c>WxH</c>.</exception>
    public static WindowSize Parse(string text) =>
        text.Split('x', 'X') is [var across, var down]
        && int.TryParse(across, out var width)
        && int.TryParse(down, out var height)
        && width >= Smallest.Width
        && height >= Smallest.Height
        && Math.Max(width, height) <= LongestSide
            ? new WindowSize(width, height)
            : throw new StartupException($"\"{text}\" is not a size from {Smallest} to {LongestSide}x{LongestSide}.");

    /// <summary>
    /// The window a first start opens on a monitor with this much room: on a landscape monitor, four fifths of it each
    /// way, of its shape; on a portrait one, the tallest portrait window that leaves room for the desktop's bars.
    /// </summary>
    public static WindowSize Fitting(WindowSize monitor)
    {
        if (monitor.Width > monitor.Height)
        {
            return new WindowSize(
                Math.Max((int)(monitor.Width * LandscapeShare), Smallest.Width),
                Math.Max((int)(monitor.Height * LandscapeShare), Smallest.Height)
            );
        }

        var unit = Math.Max((int)Math.Min(monitor.Height * 0.89f / 16, monitor.Width / 9f), Smallest.Width / 9);
        return new WindowSize(unit * 9, unit * 16);
    }

    public override string ToString() => $"{Width}x{Height}";
}
