/*
 * Builds an arched dial from square layers that share one centre. Painting starts at twelve
 * o'clock and runs clockwise; Face then turns the layer so that place 0 lands on the left.
 * Subclasses stack such faces and move a part by setting its angle from AngleOf, without painting
 * it again.
 */
using SkiaSharp;

namespace Runtime.Fishing;

/// <summary>A dial that arches over the action button. Places on it run from 0, on the left, to 1.</summary>
public abstract class ArcGauge : Widget
{
    protected const float Sweep = 130;
    protected const float BandWidth = 62;

    private const float Side = 700;
    private const float Radius = 285;

    protected ArcGauge() => this.Sized(Side).Pinned(Anchor.Center).Set(gauge => gauge.IgnoresPointer = true);

    protected static Sprite Groove { get; } =
        Dial(
            nameof(Groove),
            canvas =>
            {
                // Widest first, since each stroke covers the middle of the one before and leaves a
                // rim.
                PaintArc(canvas, 0, 1, UiColors.Night, BandWidth + 34, SKStrokeCap.Round);
                PaintArc(canvas, 0, 1, Tone.Cream.Top, BandWidth + 22, SKStrokeCap.Round);
                PaintArc(canvas, 0, 1, UiColors.Night, BandWidth + 6, SKStrokeCap.Round);
            }
        );

    /// <summary>A needle across the band, at place 0.</summary>
    protected static Sprite Needle { get; } =
        Dial(
            nameof(Needle),
            canvas =>
            {
                FormattableString needle = $"M{Side / 2} {Side / 2 - Radius - 44}l17 112h-34Z";
                canvas.PaintPath(needle, Brush.Stroke(UiColors.Night, 16));
                canvas.PaintPath(needle, Brush.Stroke(Rgb.White, 5));
                canvas.PaintPath(needle, Brush.Solid(Rgb.White));
            }
        );

    /// <summary>Faces are painted with place 0 at twelve o'clock, where a clockwise fill begins, and turned from there.</summary>
    protected static Image Face(Sprite? sprite = null) => new Image(sprite).Sized(Side).Turned(AngleOf(0));

    /// <summary>
    /// Positive angles lean left: place 0 gives 65 degrees, 0.5 gives 0 and 1 gives -65. Places
    /// outside the range stop at the ends.
    /// </summary>
    protected static float AngleOf(float place) => Sweep * (0.5f - Scalar.Clamp01(place));

    /// <summary>
    /// Keys are joined to the name of ArcGauge, not of the subclass, so all gauges share one set of
    /// keys.
    /// </summary>
    protected static Sprite Dial(object key, Action<SKCanvas> paint) =>
        Sprite.Surface((nameof(ArcGauge), key), margin: 0, (canvas, _) => paint(canvas));

    /// <summary>
    /// Places are not clamped here, so an arc may start below 0. The default cap ends exactly at
    /// its place, while a round one reaches half the width further.
    /// </summary>
    protected static void PaintArc(
        SKCanvas canvas,
        float from,
        float to,
        Rgb color,
        float width = BandWidth,
        SKStrokeCap cap = SKStrokeCap.Butt
    )
    {
        using var paint = Brush.Stroke(color, width).CreatePaint();
        paint.StrokeCap = cap;
        var circle = SKRect.Create(Side / 2 - Radius, Side / 2 - Radius, 2 * Radius, 2 * Radius);
        // Skia counts clockwise from three o'clock, hence the -90 to start at the top.
        canvas.DrawArc(circle, from * Sweep - 90, (to - from) * Sweep, useCenter: false, paint);
    }
}
