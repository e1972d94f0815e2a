namespace Runtime.Engine.UI;

/// <summary>
/// How a canvas takes the size of its window. A portrait window gives it <see cref="Canvas.Width"/> across; one wider
/// than 9:16 gives it <see cref="Canvas.DesignHeight"/> down and as much across as its shape makes it, so that nothing
/// is drawn smaller than at 9:16 of the same height. A short wide window may give it less height, so that what is drawn
/// is larger in the window's pixels: down to <see cref="LeastHeight"/> for its shape, while a unit would be more than
/// <see cref="MostUnitsPerPixel"/> to a pixel. As it stands the canvas keeps the design's height at any size; a game
/// that lays out for shorter canvases says how short with the least sizes, and how small the world's panels' text may
/// be drawn with <see cref="LeastTextSize"/>.
/// </summary>
public class CanvasSizing
{
    /// <summary>A canvas of the design's height at any shape of window.</summary>
    public static CanvasSizing Tall { get; } = new();

    /// <summary>The least height of a wide canvas, whatever its shape.</summary>
    public float ShortestHeight { get; init; } = Canvas.DesignHeight;

    /// <summary>The least height of a wide canvas that is wide enough for <see cref="LeastWideWidth"/> at it.</summary>
    public float ShortestWideHeight { get; init; } = Canvas.DesignHeight;

    /// <summary>The width that a short wide canvas keeps to at least, where its least heights allow.</summary>
    public float LeastWideWidth { get; init; }

    /// <summary>
    /// The least size of text in the window's pixels, once the canvas has been fitted to a window's pixels: in a small
    /// window, where a unit is a third of a pixel or less, text made smaller than this is drawn at it. None as it stands.
    /// </summary>
    public float LeastTextPixels { get; init; }

    /// <summary>A wide canvas is no taller than this many units to a pixel of its window, while it can shrink.</summary>
    public float MostUnitsPerPixel { get; init; } = 2;

    /// <summary>
    /// The height that a wide canvas of this shape keeps to however short its window: <see cref="LeastWideWidth"/>
    /// across, but never under <see cref="ShortestWideHeight"/>, nor over <see cref="ShortestHeight"/>.
    /// </summary>
    public float LeastHeight(float aspect) =>
        Scalar.Clamp(LeastWideWidth / Math.Max(aspect, 0.01f), ShortestWideHeight, ShortestHeight);

    /// <summary>
    /// The size of a canvas that fills a window of so many pixels. Where it is wider than 9:16 and short, the canvas
    /// may be shorter than <see cref="Canvas.DesignHeight"/>, so that what is drawn is larger in the window's pixels.
    /// </summary>
    public Vector2 Fitting(Vector2 pixels)
    {
        var aspect = pixels.X / Math.Max(pixels.Y, 1);
        var tall = Canvas.Fitting(aspect);
        if (tall.Y != Canvas.DesignHeight)
        {
            return tall;
        }

        var height = Scalar.Clamp(pixels.Y * MostUnitsPerPixel, LeastHeight(aspect), Canvas.DesignHeight);
        return height * aspect >= Canvas.Width
            ? new Vector2(height * aspect, height)
            : new Vector2(Canvas.Width, Canvas.Width / aspect);
    }

    /// <summary>
    /// The least size of text in a world panel that gives its <see cref="WorldPanel.SmallestText"/>, however far the
    /// panel is: none as it stands.
    /// </summary>
    public virtual float LeastTextSize(Canvas canvas) => 0;
}
