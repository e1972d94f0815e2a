namespace Runtime.UI;

/// <summary>
/// How short the game's canvas may be in a short wide window, and how small the stage's markers may be drawn: a unit is
/// half a pixel down to 614 px tall, the first window of a 1366x768 laptop, and type stays readable there.
/// </summary>
public sealed class ScreenSizing : CanvasSizing
{
    // A canvas no wider than about 3:2 keeps at least 1920 units across, as tall as a portrait one: the home screen's
    // rails and dock, and a wide page's panes, have that width to stand in.
    private const float ShortestWithRoomAcross = 1440;

    // A canvas of about 17:10 or wider is at least that much wider than two phone-wide cards side by side with a gap
    // between them, within a page's margins, as a wide page's shelves and lists stand.
    private const float ShortestOfTheWidest = 1228;
    private const float TwoCardsAcross = 2 * Page.PhoneContentWidth + 24 + 2 * Page.ContentInset;

    // The least size in a wide window's pixels of text in the stage's markers, where the canvas can shrink no further.
    private const float LeastMarkerPixels = 12;

    // Narrower than 16:10, the stage is framed tall and its stalls stand close across, so that markers grown past the
    // canvas's own least size would not all keep clear of each other and of the side rails: they keep to it.
    private const float LeastAspectForLargerMarkers = 1.6f;

    // The least size in the window's pixels of any text, in a window so small that a unit is a third of a pixel or less.
    private const float LeastPixels = 10;

    private ScreenSizing() { }

    public static ScreenSizing Instance { get; } =
        new()
        {
            ShortestHeight = ShortestWithRoomAcross,
            ShortestWideHeight = ShortestOfTheWidest,
            LeastWideWidth = TwoCardsAcross,
            LeastTextPixels = LeastPixels,
        };

    /// <summary>
    /// A wide canvas keeps the markers' text readable in a short window, where a unit is half a pixel or less, and a
    /// portrait one in a far view of a crowded stage, which would otherwise shrink a stall's level to a few pixels on a
    /// phone-sized window.
    /// </summary>
    public override float LeastTextSize(Canvas canvas) => Math.Max(canvas.LeastLabelSize, LeastMarkerSize(canvas));

    private static float LeastMarkerSize(Canvas canvas) =>
        canvas.Size.X <= Canvas.Width ? 20
        : canvas.PixelsPerUnit > 0 && canvas.Size.X >= canvas.Size.Y * LeastAspectForLargerMarkers
            ? Math.Max(24, LeastMarkerPixels / canvas.PixelsPerUnit)
        : 24;
}
